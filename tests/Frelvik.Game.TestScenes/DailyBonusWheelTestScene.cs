using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The daily bonus wheel as the lobby pops it up: 15 amounts, the server's sector 7, BET ×1.5 and
/// LOYALTY 1.25, a streak bonus of 5,000 on day 3 and the magic wand. Untouched it spins by itself,
/// stops on 10,000, the panels raise it to 18,750, and the claim shoots 18,750 and 5,000 and one wand
/// and hands back 23,750 once.
/// </summary>
public sealed class DailyBonusWheelTestScene : TestScene
{
    public override string Name => "DailyBonusWheel";

    protected override void Create(SceneObject root)
    {
        CollectorsSceneServices.Backdrop(root);
        var services = CollectorsSceneServices.Install(Engine, root);
        var template = Engine.Templates.Get(CollectorsDailyBonusManager.REWARD_SCREEN, CollectorAbstract.COLLECTOR_REQUEST_TAG)!;
        var screen = Engine.Instantiate(template, root).Get<CollectorsDailyBonusScreen>()!;
        var handed = new List<long>();
        screen.OnCollect += handed.Add;
        var records = new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>
        {
            [eCollectorsDailyBonusMultiplierType.BET] = new(0.4f, 1, [1f, 1.5f, 2f]),
            [eCollectorsDailyBonusMultiplierType.LOYALTY] = new(0f, 2, [1f, 1.1f, 1.25f, 1.5f, 2f]),
            [eCollectorsDailyBonusMultiplierType.STREAK] = new(3f, 0, [5000f]),
            [eCollectorsDailyBonusMultiplierType.MAGIC_WAND] = new(0f, 0, [0f]),
        };
        long[] wheel = [1000, 2000, 2500, 3000, 4000, 5000, 7500, 10000, 12500, 15000, 20000, 25000, 50000, 75000, 100000];
        screen.SetMultipliers(records);
        screen.GUIExtension = services.Coins;
        screen.Init(wheel, null, 7);
        AddAssert("the wheel shows the fifteen amounts", () => screen.m_WheelComponent!.m_RewardsText[7].Text == "10,000" && screen.m_WheelComponent.m_RewardIndex == 7);
        AddUntilStep("the wheel spins by itself", () => screen.Stage == "spinning", 600);
        AddUntilStep("the panels have raised the win and the claim is offered", () => screen.Stage == "claim" && screen.m_CollectButton!.Enabled, 2400);
        AddAssert("the win is 10,000 × 1.5 × 1.25", () => screen.m_Reward!.RewardAmount == 18750);
        AddStep("claim", () => screen.m_CollectButton!.SimulateClick());
        AddAssert("one collect event of 23,750", () => handed.SequenceEqual([23750L]));
        AddAssert("two coin shots and one wand", () => services.Coins.Shots.SequenceEqual([18750L, 5000L]) && services.Coins.Wands == 1);
        AddUntilStep("the screen closes", () => screen.Stage == "closed", 600);
    }
}
