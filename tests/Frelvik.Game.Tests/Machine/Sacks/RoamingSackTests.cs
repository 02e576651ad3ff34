/*
 * Checks the roaming sack and how a sack screen is opened, through FlyingSackScreens.Open as
 * SackRig calls it. RecordingSack takes the place of a real screen to log the order of the calls
 * Open makes; the tests of the sack itself run the built-in templates and step frames until hops,
 * a catch or a report appear. Hops are compared with the integer draws in rig.Random, so the seed,
 * the draw ranges and the draw order all take part in the result. The instructions depend on the
 * preferences store that the rig installs, which is why the rig can be told whether they were
 * seen.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Sacks;

/// <summary>The sack screens' contract as the machine drives it, and the roaming sack: entry, hops, catch, close, instructions.</summary>
[Collection(GameStatics.Name)]
public sealed class RoamingSackTests
{
    /// <summary>
    /// No template is registered under this tag unless a test does so; Open then falls back to the
    /// built-in sack templates.
    /// </summary>
    private const string Bare = "sacktest";

    [Fact]
    public void The_machine_sets_a_sack_up_in_the_contract_order_and_starts_it_last()
    {
        using var rig = new SackRig();
        var log = new CallLog();
        // The factory's copies share one log, and the object, not the component, is what a
        // template has to return.
        rig.Engine.Templates.Register(FlyingSackScreens.SMALL_TEMPLATE, () => new SceneObject("sack").Add(new RecordingSack(log)).Object, Bare);

        rig.Open(Bare, SackWinType.SMALL);

        // 800 and 100 are the win and the bet that rig.Open passes by default. StartMoving must
        // come last, so that the target, amount and callback are in place before the sack moves.
        Assert.Equal(["setMachineGUI", "setSackType SMALL", "setOnClosedAction", "setInitialCoinAmount 800 100", "informAboutCoinTargetPosition", "StartMoving"], log.Calls);
    }

    [Theory]
    [InlineData(SackWinType.NONE, true)]
    [InlineData(SackWinType.SMALL, false)]
    public void A_sack_that_cannot_be_shown_is_logged_and_reported_missed_at_once(SackWinType kind, bool withTemplates)
    {
        using var rig = new SackRig();
        if (!withTemplates)
        {
            // A template whose object carries no IFlyingSackScreen can't be shown either; the NONE
            // row covers a kind that fails even with the built-in templates in place.
            rig.Engine.Templates.Register(FlyingSackScreens.SMALL_TEMPLATE, () => new SceneObject("not a sack"), Bare);
        }

        Assert.Null(rig.Open(Bare, kind));

        Assert.Equal([(0L, false, kind)], rig.Reports.Select(r => (r.Amount, r.Caught, r.Kind)));
        Assert.Contains(rig.Errors, e => e.Contains("Could not show flying sack", StringComparison.Ordinal));
    }

    // On a 2000 × 1000 screen.
    [Theory]
    [InlineData(1000f, 200f, 2.5f)] // across: dx ÷ width × 5
    [InlineData(600f, 100f, 1.5f)]
    [InlineData(360f, 50f, 1.5f)]   // 0.9 s is below 1: 1.5 s
    [InlineData(400f, 50f, 1f)]     // exactly 1 s stays 1 s
    [InlineData(200f, 500f, 1.5f)]  // up: dy ÷ height × 3
    [InlineData(500f, 500f, 1.5f)]  // equal distances take the height rule (the width rule would give 1.25)
    [InlineData(100f, 800f, 2.4f)]
    public void A_hop_lasts_by_the_longer_distance_and_never_less_than_a_second(float dx, float dy, float seconds) =>
        Assert.Equal(seconds, FlyingSackScreen.HopSeconds(dx, dy, 2000f, 1000f), 3);

    [Fact]
    public void The_sack_enters_from_the_drawn_edge_and_its_hops_replay_from_the_engine_s_seed()
    {
        using var rig = new SackRig(seed: 7);
        var sack = (FlyingSackScreen)rig.Open(Bare, SackWinType.SMALL)!;

        Assert.True(rig.RunUntil(() => sack.Hops.Count >= 12, 60), "the sack made " + sack.Hops.Count + " hops");

        // Only the side draw, 1 to 4, and the coordinate draws, 100 to 900, are kept, so other
        // integer draws can't shift the indexes used below.
        var mine = rig.Random.Draws.Where(d => (d.Min, d.Max) is (1, 5) or (100, 901)).ToList();
        Assert.Equal((1, 5, sack.EntrySide), mine[0]);
        var centre = Tools.viewportToWorldPoint(new Vector2(0.5f, 0.5f));
        for (var hop = 0; hop < 12; hop++)
        {
            // Draw 0 is the side, then each hop takes x and y: hop 3 uses draws 7 and 8, and a
            // value of 250 means 0.25 of the viewport. After the last allowed movement the target
            // is the centre.
            var expected = hop < FlyingSackScreen.k_MAXIMUM_SACK_MOVEMENTS
                ? Tools.viewportToWorldPoint(new Vector2(mine[1 + (hop * 2)].Value / 1000f, mine[2 + (hop * 2)].Value / 1000f))
                : centre;
            Assert.Equal(expected, new Vector2(sack.Hops[hop].Point.X, sack.Hops[hop].Point.Y));
        }

        // Hops to the centre draw nothing more and keep the duration of the last drawn one.
        Assert.Equal(1 + (2 * FlyingSackScreen.k_MAXIMUM_SACK_MOVEMENTS), mine.Count);
        Assert.All(sack.Hops.Skip(FlyingSackScreen.k_MAXIMUM_SACK_MOVEMENTS), h => Assert.Equal(sack.Hops[FlyingSackScreen.k_MAXIMUM_SACK_MOVEMENTS - 1].Seconds, h.Seconds));
        Assert.Empty(rig.Reports);

        using var again = new SackRig(seed: 7);
        var replay = (FlyingSackScreen)again.Open(Bare, SackWinType.SMALL)!;
        again.RunUntil(() => replay.Hops.Count >= 12, 60);
        Assert.Equal(sack.EntrySide, replay.EntrySide);
        Assert.Equal(sack.Hops.Take(12), replay.Hops.Take(12));
    }

    [Fact]
    public void The_sack_comes_in_after_the_particles_and_the_background_loop()
    {
        using var rig = new SackRig();
        var sack = (FlyingSackScreen)rig.Open(Bare, SackWinType.SMALL)!;
        var edge = sack.EntrySide;

        // No hop at 1.4 s and one at 1.6 s put the entry between the two.
        rig.Run(1.4);
        Assert.Empty(sack.Hops);
        rig.Run(0.2);
        Assert.Single(sack.Hops);
        Assert.InRange(edge, 1, 4);
        Assert.True(sack.m_SackObject!.Get<Frelvik.Platform.Animation.Animator>()!.IsInState(FlyingSackScreen.START_WINGS_STATE));
    }

    [Theory]
    [InlineData(SackWinType.SMALL, 800L)]
    [InlineData(SackWinType.BIG, 12_500L)]
    [InlineData(SackWinType.PREMIUM, 40L)]
    public void A_caught_sack_flies_out_shows_its_amount_and_closes_four_seconds_later_reporting_once_with_the_spin_sound_back(SackWinType kind, long amount)
    {
        using var rig = new SackRig();
        rig.PlaySpinSound();
        var sack = (FlyingSackScreen)rig.Open(Bare, kind, amount)!;
        rig.Run(3);
        Assert.Equal(0f, rig.SpinVolume);
        var caughtAt = rig.Now;
        sack.m_CloseButton!.SimulateClick();
        // The second click must be ignored; the extra second run after the first report would let
        // a repeated one show up.
        sack.m_CloseButton.SimulateClick();

        Assert.True(sack.m_sackWasPressed);
        Assert.False(sack.m_instructionsScreen!.ActiveSelf);
        Assert.True(rig.RunUntil(() => sack.scoreText!.Object.ActiveSelf, 2), "the amount never showed");
        Assert.Equal("+" + amount, sack.scoreText!.Text);
        // The rig aims the coins at (300, -420), and the caught sack must end within 40 units of
        // that point.
        Assert.Equal(new Vector2(300f, -420f), new Vector2(sack.m_sackSpriteRelativePosition.X, sack.m_sackSpriteRelativePosition.Y), new ToleranceComparer(40f));
        Assert.False(sack.m_CoinObject!.ActiveSelf);

        Assert.True(rig.RunUntil(() => rig.Reports.Count > 0, 5));
        rig.Run(1);
        var report = Assert.Single(rig.Reports);
        Assert.Equal((amount, true, kind), (report.Amount, report.Caught, report.Kind));
        // The delay counts from the click, not from the moment the amount appears.
        Assert.Equal(caughtAt + FlyingSackScreen.CLOSE_AFTER_CATCH_SECONDS, report.At, 0.05);
        Assert.False(sack.IsAlive);
        Assert.Equal(1f, rig.SpinVolume);
    }

    [Fact]
    public void Without_a_closed_action_the_caught_sack_still_closes()
    {
        using var rig = new SackRig();
        // rig.Open hands over a callback, so the screen is opened directly here to pass null.
        var sack = (FlyingSackScreen)FlyingSackScreens.Open(Bare, SackWinType.SMALL, rig.Machine, null, 800, 100, Vector3.Zero, null)!;
        rig.Run(2);
        sack.Catch();
        rig.Run(5);

        Assert.False(sack.IsAlive);
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_instructions_show_on_the_first_sack_only_and_store_the_key(bool seenBefore, bool shown)
    {
        using var rig = new SackRig(seenInstructions: seenBefore);
        var sack = (FlyingSackScreen)rig.Open(Bare, SackWinType.SMALL)!;

        Assert.Equal(shown, sack.m_instructionsScreen!.ActiveSelf);
        Assert.Equal("yes", PlayerPreferencesWriter.GetString(FlyingSackScreen.FLYING_SACK_HAS_SEEN_INSTRUCTIONS_TAG));
        // Opened while the first sack is still up: the key is already stored on opening, so the
        // first need not close for the instructions to stay hidden.
        var next = (FlyingSackScreen)rig.Open(Bare, SackWinType.BIG)!;
        Assert.False(next.m_instructionsScreen!.ActiveSelf);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// A constant hash keeps the rule that equal items have equal hashes, as points within the
        /// tolerance may have unlike coordinates.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    // Shared by a template and its copies (a list would be copied with them).
    private sealed class CallLog
    {
        public List<string> Calls { get; } = [];
    }

    // Lists every contract call in the order it came.
    private sealed class RecordingSack(CallLog log) : Component, IFlyingSackScreen
    {
        private List<string> calls => log.Calls;

        public void setMachineGUI(MachineGUI? hud) => calls.Add("setMachineGUI");

        public void setSackType(SackWinType type) => calls.Add("setSackType " + type);

        public void setOnClosedAction(Action<long, bool, SackWinType>? onClosed) => calls.Add("setOnClosedAction");

        public void setInitialCoinAmount(long winAmount, long totalBet) => calls.Add($"setInitialCoinAmount {winAmount} {totalBet}");

        public void informAboutCoinTargetPosition(Vector3 position) => calls.Add("informAboutCoinTargetPosition");

        public void StartMoving() => calls.Add("StartMoving");
    }
}
