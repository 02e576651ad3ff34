using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// The rhino machines' level-up screen: the level and the reward, both group-separated; a level
/// without a bet unlock hides the max-bet row and moves the reward row to its place-holder. The
/// screen or close button closes it, the callback after the close animation.
/// </summary>
public sealed class RhinoLevelUpScreen : AbstarctLevelUpScreen
{
    private bool closing;

    public SceneObject? levelTextObject { get; set; }

    public SceneObject? rewardTextObject { get; set; }

    public SceneObject? maxBetObject { get; set; }

    public SceneObject? rewardPlaceHolder { get; set; }

    public UiButton? screenButton { get; set; }

    public UiButton? closeButton { get; set; }

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        newLevel = level;
        bonusAmount = bonus;
        onCloseCallback = onClose;
        LevelUpTexts.Write(rewardTextObject, LevelUpTexts.Grouped(bonus));
        LevelUpTexts.Write(levelTextObject, LevelUpTexts.Grouped(level));
        if (!LevelComponent.hasBetUnlock(level))
        {
            maxBetObject?.Parent?.SetActive(false);
            var row = LevelUpTexts.LabelOf(rewardTextObject)?.Object.Parent;
            if (row != null && rewardPlaceHolder != null)
            {
                row.Position = rewardPlaceHolder.Position;
            }
        }
    }

    protected override void OnStart() => StartListening(screenButton, closeButton);

    protected override void OnDestroyed() => StopListening(screenButton, closeButton);

    protected override void Tapped()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        CloseThroughScreen();
    }
}
