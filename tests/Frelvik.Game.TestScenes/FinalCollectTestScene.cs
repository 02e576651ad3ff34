using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The hourly cycle's last collect: the three-reel slot for an hourly reward of 5,000 with BET ×2 and
/// LOYALTY 1.25. The pay table opens and closes; the handle is pulled, the reels stop left to right,
/// the symbols' amounts (and a three of a kind's bonus) add up, the panels raise the total and the
/// coins fly: the amount handed back is ⌈⌈(R₁ + R₂ + R₃ + B) × 2⌉ × 1.25⌉.
/// </summary>
public sealed class FinalCollectTestScene : TestScene
{
    public override string Name => "FinalCollect";

    protected override void Create(SceneObject root)
    {
        CollectorsSceneServices.Backdrop(root);
        var services = CollectorsSceneServices.Install(Engine, root);
        var template = Engine.Templates.Get(CollectorsHourlyCollectManager.FINAL_COLLECT_SCREEN, CollectorAbstract.COLLECTOR_REQUEST_TAG)!;
        var screen = Engine.Instantiate(template, root).Get<CollectorsRewardsHourlyCollectFinalCollectScreen>()!;
        var handed = new List<long>();
        screen.OnCollect += handed.Add;
        screen.SetMultipliers(new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>
        {
            [eCollectorsDailyBonusMultiplierType.BET] = new(0f, 1, [1f, 2f, 3f]),
            [eCollectorsDailyBonusMultiplierType.LOYALTY] = new(0f, 2, [1f, 1.1f, 1.25f]),
        });
        screen.GUIExtension = services.Coins;
        screen.Init(5000);
        AddAssert("three stopping symbols of tenths of 5,000", () => screen.m_WinningSymbols.Count == 3 && screen.m_WinningSymbols.All(s => s.RewardAmount % 500 == 0 && s.RewardAmount is >= 500 and <= 5000));
        AddStep("open the pay table", () => screen.onInfoButtonClicked());
        AddAssert("the pay table lists = 500 … = 5,000", () => screen.m_InfoScreen!.m_RewardsText[0].Text == "= 500" && screen.m_InfoScreen.m_RewardsText[9].Text == "= 5,000");
        AddStep("the pull is refused under the pay table", () => screen.onSpinButtonClicked());
        AddAssert("no spin under the pay table", () => !screen.HasSpun);
        AddStep("close the pay table", () => screen.m_InfoScreen!.Close());
        var held = 0;
        AddUntilStep("the slot waits for the pull", () => ++held > 60, 90);
        AddStep("pull the handle", () => screen.m_SpinButton!.SimulateClick());
        AddUntilStep("the coins flew and the amount was handed back", () => handed.Count == 1, 3000);
        AddAssert("the amount is the symbols' sum raised by the panels", () =>
        {
            var sum = screen.m_WinningSymbols.Sum(s => s.RewardAmount) + screen.ThreeOfAKindBonus;
            return handed[0] == RewardMath.Multiply(RewardMath.Multiply(sum, 2f), 1.25f) && services.Coins.Shots.SequenceEqual(handed);
        });
    }
}
