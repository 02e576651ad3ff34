/*
 * Runs a level-up screen that takes two taps to leave. Construct fills in the texts and lays out
 * the rows, and OnStart hooks up the buttons and the fan. The first tap, on collect or close,
 * plays the fan's animation and sound; when the fan reports that it has opened, the screen button
 * is activated, and a tap on that ends the screen through CloseThroughScreen. The flags fanStarted
 * and closing let each step run once.
 */
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// The Yaltor fan level-up screen: COLLECT (or close) sweeps the fan; once it has opened the screen
/// button appears, and a tap on it closes the screen, the callback after the close animation. A
/// level without a bet unlock hides the bet row and moves the collect-bonus and reward rows up.
/// </summary>
public sealed class YaltorLevelUpScreen : AbstarctLevelUpScreen
{
    public const string CLOSE_FAN_STATE = "closeFan";

    private bool fanStarted;
    private bool closing;

    public SceneObject? levelTextObject { get; set; }

    public SceneObject? rewardTextObject { get; set; }

    public SceneObject? betUnlockedTextObject { get; set; }

    public SceneObject? collectBonusTextObject { get; set; }

    public SceneObject? newCollectPlaceHolder { get; set; }

    public SceneObject? rewardPlaceHolder { get; set; }

    public UiButton? collectButton { get; set; }

    public UiButton? closeButton { get; set; }

    public UiButton? screenButton { get; set; }

    public Animator? fanAnimator { get; set; }

    public FanController? fan { get; set; }

    public SoundClip? fanSound { get; set; }

    public ParticleSystem? twinkles { get; set; }

    public bool FanStarted => fanStarted;

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        newLevel = level;
        bonusAmount = bonus;
        onCloseCallback = onClose;
        LevelUpTexts.Write(rewardTextObject, LevelUpTexts.Grouped(bonus));
        LevelUpTexts.Write(levelTextObject, "LEVEL " + LevelUpTexts.Grouped(level));
        LevelUpTexts.Write(collectBonusTextObject, string.Empty);
        if (LevelComponent.hasBetUnlock(level))
        {
            LevelUpTexts.Write(betUnlockedTextObject, LevelUpTexts.Grouped(LevelComponent.getMaxBetForLevel(level)));
            return;
        }

        RowOf(betUnlockedTextObject)?.SetActive(false);
        MoveTo(RowOf(collectBonusTextObject), newCollectPlaceHolder);
        MoveTo(RowOf(rewardTextObject), rewardPlaceHolder);
    }

    protected override void OnStart()
    {
        screen = Object.Get<Frelvik.Game.UI.Screens.Screen>();
        collectButton?.Clicked += OnFanTapped;
        closeButton?.Clicked += OnFanTapped;
        screenButton?.Clicked += OnScreenTapped;
        fan?.fanOpened += FanOpened;
    }

    protected override void OnDestroyed()
    {
        collectButton?.Clicked -= OnFanTapped;
        closeButton?.Clicked -= OnFanTapped;
        screenButton?.Clicked -= OnScreenTapped;
        fan?.fanOpened -= FanOpened;
        twinkles = null;
    }

    /// <summary>
    /// Takes the parent of the object holding the label as its row; the result is null when there
    /// is no label or no parent, and the callers then leave the layout as it is.
    /// </summary>
    private static SceneObject? RowOf(SceneObject? label) => LevelUpTexts.LabelOf(label)?.Object.Parent;

    private static void MoveTo(SceneObject? row, SceneObject? placeHolder)
    {
        if (row != null && placeHolder != null)
        {
            // Uses Position rather than LocalPosition, so the row and its placeholder need not
            // share a parent.
            row.Position = placeHolder.Position;
        }
    }

    private void OnFanTapped(UiButton _)
    {
        if (fanStarted)
        {
            return;
        }

        fanStarted = true;
        // Both buttons lead here, so both are unhooked after the first tap; removing them again in
        // OnDestroyed does nothing.
        collectButton?.Clicked -= OnFanTapped;
        closeButton?.Clicked -= OnFanTapped;
        fanAnimator?.Play(CLOSE_FAN_STATE);
        SoundManager.instance?.playEffectFromClip(fanSound);
    }

    private void FanOpened() => screenButton?.Object.SetActive(true);

    private void OnScreenTapped(UiButton _)
    {
        // Taps that arrive while the close animation runs are dropped, so the close is requested
        // once.
        if (closing)
        {
            return;
        }

        closing = true;
        // The sparkles are detached before the close begins; a system that has already been
        // destroyed is skipped.
        if (twinkles is { IsAlive: true } sparkle)
        {
            sparkle.DetachAndFinish();
        }

        CloseThroughScreen();
    }
}
