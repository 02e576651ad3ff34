using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// The Nimbrel level-up screen: the coins and, when the level unlocks one, the new bet (its line
/// shows only then; the level itself is not written); its animator gets "ShowA" with a bet reward, "ShowB" without. Only the
/// collect button closes it, and stays enabled.
/// </summary>
public sealed class NimbrelLevelUpScreen : SkinLevelUpScreen
{
    public const string WITH_BET_TRIGGER = "ShowA";
    public const string WITHOUT_BET_TRIGGER = "ShowB";

    public SceneObject? betTextObject { get; set; }

    public Animator? animator { get; set; }

    public bool HasBetReward { get; private set; }

    protected override bool DisablesButtons => false;

    protected override IEnumerable<UiButton?> CloseButtons => [collectButton];

    protected override void Fill(int level, long bonus)
    {
        LevelUpTexts.Write(coinsTextObject, LevelUpTexts.Grouped(bonus));
        HasBetReward = LevelComponent.hasBetUnlock(level);
        betUnlockObject?.SetActive(HasBetReward);
        if (HasBetReward)
        {
            LevelUpTexts.Write(betTextObject, LevelUpTexts.Grouped(LevelComponent.getMaxBetForLevel(level)));
        }
    }

    protected override void OnCreated() => animator ??= Object.Get<Animator>();

    protected override void OnStart()
    {
        base.OnStart();
        animator?.SetTrigger(HasBetReward ? WITH_BET_TRIGGER : WITHOUT_BET_TRIGGER);
    }
}
