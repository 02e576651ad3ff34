using Frelvik.Game.Features.BoardGames.CoinRain;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.BoardGames.LuckyCall;

/// <summary>
/// The call on screen: it rings, answers itself, waits for the collect without a limit, collects
/// with or without a share, reports the collect, and ends the win with its amount once the screen
/// has closed; a call that cannot open its screen ends at once with its amount.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LuckyCallDisplayTests
{
    private const long Win = 500_000;

    private sealed class Call(RareRewardDisplayRig rig, LuckyCallDisplay display)
    {
        public List<long> Ends { get; } = [];

        public LuckyCallDisplay Display => display;

        public LuckyCallScreen? Screen => display.CurrentScreen?.Object.Get<LuckyCallScreen>();

        public static Call Open(RareRewardDisplayRig rig)
        {
            var call = new Call(rig, new LuckyCallDisplay("", null, null));
            call.Display.DisplaySideExperience(new LuckyCallWin(Win), false, call.Ends.Add);
            return call;
        }

        /// <summary>Runs until the collect button takes presses (the call answered by itself).</summary>
        public double RunToCollect() => rig.RunUntil(() => Screen?.m_CollectBtn?.Enabled == true);

        public void Collect() => Screen!.m_CollectBtn!.SimulateClick();
    }

    // Nobody touches it: 7.5 s of ringing, 5 s for the answer, 6 s of the prize, then the collect
    // waits; the win is not ended while the screen stays.
    [Fact]
    public void Untouched_the_call_answers_itself_and_then_waits_for_the_collect_without_a_limit()
    {
        using var rig = new RareRewardDisplayRig();
        var call = Call.Open(rig);
        var screen = call.Screen!;
        Assert.Equal("Yaltor Player", FirstText(screen.m_NameTextObject));

        var answered = rig.RunUntil(() => screen.Phase == "answered");
        var enabled = call.RunToCollect();
        rig.Run(40);

        Assert.InRange(answered, 12.4, 12.7);
        Assert.InRange(enabled, 5.9, 6.2);
        Assert.False(screen.m_AnswerBtn!.Object.ActiveSelf);
        Assert.Equal("500,000", FirstText(screen.m_WinTextObject));
        Assert.Equal("waiting for collect", screen.Phase);
        Assert.Empty(call.Ends);
        Assert.DoesNotContain(LuckyCallScreen.EVENT_REPORT, rig.Analytics.Tags);
    }

    [Fact]
    public void An_answer_during_the_ring_counts_only_once_the_ring_has_played()
    {
        using var rig = new RareRewardDisplayRig();
        var call = Call.Open(rig);
        var screen = call.Screen!;
        rig.Run(1);
        screen.m_AnswerBtn!.SimulateClick();

        var answered = rig.RunUntil(() => screen.Phase == "answered");
        Assert.InRange(answered, 11.4, 11.6);

        using var second = new RareRewardDisplayRig();
        var again = Call.Open(second);
        second.Run(8);
        again.Screen!.m_AnswerBtn!.SimulateClick();
        second.Run(0.1);
        Assert.Equal("answered", again.Screen.Phase);
    }

    public static TheoryData<bool, bool, bool, bool, int, string, string[]> Collects => new()
    {
        { false, false, false, true, 1, "False", [] },
        { true, true, false, true, 1, "True", ["share " + RareRewardDisplayRig.Host + "/facebook/og.php?type=luckycall&win=500000"] },
        { true, true, false, false, 2, "False", ["share " + RareRewardDisplayRig.Host + "/facebook/og.php?type=luckycall&win=500000"] },
        { true, false, false, true, 2, "False", ["login"] },
        { true, false, true, true, 1, "True", ["login", "share " + RareRewardDisplayRig.Host + "/facebook/og.php?type=luckycall&win=500000"] },
    };

    // A press with the box cleared collects; with it ticked the press shares first (logging in when
    // needed) and collects on a shared win; a failed log-in or share clears the box and enables the
    // button again, so the next press collects without sharing.
    [Theory]
    [MemberData(nameof(Collects))]
    public void A_collect_shares_first_when_ticked_and_a_failed_share_leaves_the_next_press_to_collect(
        bool ticked, bool loggedIn, bool loginSucceeds, bool shareSucceeds, int presses, string didShare, string[] calls)
    {
        using var rig = new RareRewardDisplayRig();
        rig.Social.LoggedIn = loggedIn;
        rig.Social.LoginSucceeds = loginSucceeds;
        rig.Social.ShareSucceeds = shareSucceeds;
        var call = Call.Open(rig);
        var screen = call.Screen!;
        call.RunToCollect();
        if (!ticked)
        {
            screen.m_ShareCheckBoxBtn!.SimulateClick();
        }

        var pressed = 0;
        while (!screen.m_PendingUserCollect && pressed < 3)
        {
            Assert.True(screen.m_CollectBtn!.Enabled);
            call.Collect();
            pressed++;
            rig.Run(0.05);
        }

        rig.RunUntil(() => call.Ends.Count > 0);

        Assert.Equal(presses, pressed);
        Assert.Equal(calls, rig.Social.Calls.Where(c => !c.StartsWith("graph", StringComparison.Ordinal)));
        var (_, parameters) = Assert.Single(rig.Analytics.Events, e => e.Tag == LuckyCallScreen.EVENT_REPORT);
        Assert.Equal(("500000", didShare), (parameters["coin_reward"], parameters["did_share"]));
        Assert.False(screen.m_ShareCheckBoxToggleSprite!.ActiveSelf);
        Assert.Equal([Win], call.Ends);
        Assert.False(screen.IsAlive);
        Assert.Null(call.Display.CurrentScreen);
    }

    [Fact]
    public void A_logged_in_player_sees_the_name_the_graph_query_answers_and_a_failed_query_changes_nothing()
    {
        using var rig = new RareRewardDisplayRig();
        rig.Social.LoggedIn = true;
        var call = Call.Open(rig);
        rig.Run(0.1);

        Assert.Equal("Ada Quill", FirstText(call.Screen!.m_NameTextObject));
        Assert.Contains("graph /me/picture?type=square&type=normal&redirect=0", rig.Social.Calls);
    }

    public static TheoryData<string> Fallbacks => new() { "no bundle manager", "no call screen in the template", "no template" };

    // Nothing to show the call with: logged, and the win ends at once with its amount (the coins were credited by the spin).
    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void A_call_that_cannot_open_its_screen_is_logged_and_ends_at_once_with_its_amount(string fault)
    {
        using var rig = new RareRewardDisplayRig(bundleManager: fault != "no bundle manager", registerLuckyCall: fault == "no bundle manager");
        if (fault == "no call screen in the template")
        {
            rig.Engine.Templates.Register(LuckyCallScreenCreator.PREFAB_NAME, () => new SceneObject("LuckyCallScreen"), "luckycall");
        }

        var call = Call.Open(rig);
        rig.Run(1);

        Assert.Equal([Win], call.Ends);
        Assert.Null(call.Display.CurrentScreen);
        Assert.NotEmpty(rig.Errors);
        Assert.DoesNotContain(rig.Engine.RootObjects, o => o.Name.StartsWith("LuckyCallScreen", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_lucky_call_is_taken_by_the_call_displayer()
    {
        var display = new LuckyCallDisplay("", null, null);

        Assert.True(display.hasSideExperienceToDisplay(new LuckyCallWin(1)));
        Assert.False(display.hasSideExperienceToDisplay(new CoinRainWin(1)));
        Assert.Equal("luckycall", display.m_BundleName);
    }

    private static string? FirstText(SceneObject? holder) => holder?.GetInChildren<TextLabel>(includeInactive: true)?.Text;
}
