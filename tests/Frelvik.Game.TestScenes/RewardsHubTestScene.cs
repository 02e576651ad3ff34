/*
 * Drives the rewards hub through one whole visit: three server replies, the opened hub, and an
 * instant gift collected from it. Create builds the lobby button and the hub services, then adds
 * the steps, whose order matters because each works on the state the earlier ones left. The locals
 * hub and gift are filled by the until-steps that wait for those screens, and the later lambdas
 * read them.
 */
using System.Numerics;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.Rewards.Collectors.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The rewards hub as the lobby's rewards button opens it: the daily bonus counting down, the hourly
/// collect ready on its third pip and the instant gift ready; the badge shows 2. The instant gift's
/// collect opens its gift box screen, which raises the gift by the BET and LOYALTY panels and hands the
/// amount back; the hub cannot close meanwhile.
/// </summary>
public sealed class RewardsHubTestScene : TestScene
{
    public override string Name => "RewardsHub";

    protected override void Create(SceneObject root)
    {
        CollectorsSceneServices.Backdrop(root);
        var services = CollectorsSceneServices.Install(Engine, root);
        var button = CollectorsBarArt.RewardsButton(root, new Vector3(-760f, -430f, 0f), 200);
        button.Attach(services.Hub);
        // The duration of 3725 seconds is 1 hour, 2 minutes and 5 seconds, the "01:02:05" the
        // timer assert expects; the other two replies carry 0 and are expected to be ready.
        const string Daily = """{"rewards":[5000,7500,10000,12500,15000,20000,25000,30000,40000,50000,60000,75000,100000,150000,250000],"duration":3725,"end_date":1900000000,"claim_id":"d1","reward_index":7,"streak_bonus":5000,"concurrent_days_played":3}""";
        const string Hourly = """{"rewards":[5000],"duration":0,"end_date":1800000000,"claim_id":"h1","collect_number":2,"collect_interval_seconds":3600}""";
        const string Instant = """{"rewards":[2500],"duration":0,"end_date":1800000000,"claim_id":"i1"}""";
        CollectorsRewardsHubScreen? hub = null;
        AddStep("the server answers the three collectors", () =>
        {
            services.Reply(CollectorsHub.INSTANT_GIFT, Instant);
            services.Reply(CollectorsHub.HOURLY_COLLECT, Hourly);
            services.Reply(CollectorsHub.DAILY_BONUS, Daily);
        });
        AddAssert("the badge counts two ready rewards", () => button.BadgeShown && button.BadgeText == "2");
        AddStep("press the rewards button", () => button.OnPressed());
        // The condition also stores the screen in hub, so the steps after it can use hub without a
        // null check.
        AddUntilStep("the hub is open", () => (hub = services.Hub.m_RewardsScreen) is { IsAlive: true }, 30);
        // The name check comes first and demands exactly three rows, so Zip, which stops at the
        // shorter sequence, cannot pass on a missing card. The rows lie 100 units apart.
        AddAssert("the cards stand at their places in hub order", () =>
            hub!.Rows.Select(r => r.Object.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)).SequenceEqual(["DailyBonus", "HourlyCollect", "InstantGift"])
            && hub.Rows.Select(r => r.Object.LocalPosition.Y).Zip([177.15f, 77.15f, -22.85f]).All(p => MathF.Abs(p.First - p.Second) < 0.001f));
        AddAssert("the daily bonus counts down, the other two offer their collect", () =>
            hub!.Rows[0].m_TimerText!.Text == "01:02:05" && hub.Rows[1].m_CollectButton!.Object.ActiveSelf && hub.Rows[2].m_CollectButton!.Object.ActiveSelf);
        var held = 0;
        AddUntilStep("the hub shows itself", () => ++held > 90, 120);
        CollectorsRewardsGiftScreen? gift = null;
        AddStep("collect the instant gift", () => hub!.Rows[2].PressCollect());
        AddUntilStep("its gift screen opens", () => (gift = Engine.FindAll<CollectorsRewardsGiftScreen>().FirstOrDefault(s => s.IsAlive)) != null, 30);
        // Close is called while the gift is still running; the next assert needs both the screen
        // alive and the hub still holding that same screen.
        AddStep("try to close the hub", () => hub!.Close());
        AddAssert("the hub stays open while the gift runs", () => hub!.IsAlive && services.Hub.m_RewardsScreen == hub);
        AddUntilStep("the gift hands its amount back", () => gift!.HasHandedBack, 1500);
        // One shot of 2500 matches the single reward in the instant reply, so a second payout
        // would fail here.
        AddAssert("the coins flew for the gift's amount", () => services.Coins.Shots.Count == 1 && services.Coins.Shots[0] == 2500);
        AddAssert("the badge counts one ready reward", () => button.BadgeShown && button.BadgeText == "1");
    }
}
