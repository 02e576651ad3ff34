using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The product's plain full level-up screen: the level, the bonus and, when the level unlocks a bet,
/// the new maximum bet (the number alone; the wording is the template's). Each of the three text
/// objects may be absent. OK, close or the back key closes it; the close callback runs after the close animation.
/// </summary>
public sealed class FrelvikLevelUpScreen : AbstarctLevelUpScreen, IBackButtonListener
{
    private bool closing;

    public UiButton? okButton { get; set; }

    public UiButton? closeButton { get; set; }

    /// <summary>The clip played when the screen starts.</summary>
    public string? m_soundEffect { get; set; }

    public SceneObject? levelTextObject { get; set; }

    public SceneObject? bonusTextObject { get; set; }

    public SceneObject? betUnlockedTextObject { get; set; }

    public TextLabel? levelText { get; private set; }

    public TextLabel? bonusText { get; private set; }

    public TextLabel? betUnlockedText { get; private set; }

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        levelText = FirstLabel(levelTextObject);
        bonusText = FirstLabel(bonusTextObject);
        if (betUnlockedTextObject != null)
        {
            betUnlockedTextObject.SetActive(true);
            betUnlockedText = FirstLabel(betUnlockedTextObject);
            betUnlockedTextObject.SetActive(false);
        }

        newLevel = level;
        bonusAmount = bonus;
        onCloseCallback = onClose;
        Tools.placeAtScreenCenter(Object);
        levelText?.Text = level.ToString(CultureInfo.InvariantCulture);
        bonusText?.Text = Tools.getNumericFormatString(bonus);
        if (betUnlockedTextObject != null && LevelComponent.hasBetUnlock(level))
        {
            betUnlockedTextObject.SetActive(true);
            betUnlockedText?.Text = Tools.getNumericFormatString(LevelComponent.getMaxBetForLevel(level));
        }
    }

    /// <summary>Closes the screen once; the close callback runs after its close animation.</summary>
    public void onBackButtonPress() => onClose();

    public void onClose()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        CloseThroughScreen();
    }

    protected override void OnStart()
    {
        StartListening(okButton, closeButton);
        if (!string.IsNullOrEmpty(m_soundEffect))
        {
            SoundManager.instance?.playEffect(m_soundEffect);
        }
    }

    protected override void OnDestroyed() => StopListening(okButton, closeButton);

    protected override void Tapped() => onClose();

    private static TextLabel? FirstLabel(SceneObject? holder) =>
        holder?.Get<TextLabel>() ?? holder?.GetInChildren<TextLabel>(includeInactive: true);
}
