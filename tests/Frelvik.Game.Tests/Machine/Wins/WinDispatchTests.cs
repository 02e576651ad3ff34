/*
 * Sends one win record at a time into the machine and checks what comes out at each end: the pause
 * key, the analytics report, the journal order, the win box and the player's balance. WinOf builds
 * the record for a kind and AssertInOrder compares journals; the missing-template tests use
 * AssertInOrder as well. Further tests cover feature wins claimed by a displayer, a free-spins
 * retrigger, the line-win sounds and the five-of-a-kind screen.
 */
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Features.Framework;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>Each win record reaches its screen or sequence, is handed back to the engine, fills the win box and lets the view go on.</summary>
[Collection(GameStatics.Name)]
public sealed class WinDispatchTests
{
    private const string Sack = Machine.FLYING_SACK_PAUSE_KEY;

    /// <summary>
    /// A row holds the kind for WinOf, the pause key expected right after onWin, the report as a
    /// tag with key=value pairs, the journal entries in order, the win box and the balance gain. A
    /// null key skips the early pause check, and a null report means that nothing at all may be
    /// reported or journalled.
    /// </summary>
    public static TheoryData<string, string?, string?, string[], long, long> Routes => new()
    {
        { "scatter", "DEFAULT", "SCATTER free_spins=10", ["pause DEFAULT", "scatter effect True", "add free spins 0", "view result", "continue DEFAULT"], 0, 0 },
        { "jackpot", "DEFAULT", "JACKPOT win=5000 jackpot_type=GOLD", ["pause DEFAULT", "room JACKPOT_WIN", "promotion Jackpot Win", "continue DEFAULT", "rating JACKPOT_WIN"], 5000, 0 },
        { "jackpot without screen", null, "JACKPOT win=5000 jackpot_type=SILVER", ["pause DEFAULT", "continue DEFAULT", "room JACKPOT_WIN"], 5000, 0 },
        { "mystery box", "DEFAULT", "MYSTERY_BOX win=700", ["pause DEFAULT", "continue DEFAULT"], 700, 0 },
        { "big win", "DEFAULT", "BIG_WIN win=9000 type=MEGA_WIN", ["pause DEFAULT", "room MEGA_WIN", "promotion Mega Win", "continue DEFAULT", "rating BIG_WIN"], 0, 0 },
        // The product's banner lets the view go on while it shows: the pause is over before the win's report.
        { "level up", null, "LEVEL_UP win=2500", ["pause DEFAULT", "interstitial Level Up", "promotion Level Up", "continue DEFAULT", "room LEVEL_UP"], 0, 2500 },
        { "sack", Sack, "FLYING_SACK win=800", ["pause " + Sack, "sack True 800", "view result", "continue " + Sack], 800, 0 },
        { "premium sack", Sack, "FLYING_PREMIUM_SACK win=80", ["pause " + Sack, "sack True 80", "continue " + Sack], 0, 0 },
        { "bonus", "DEFAULT", "BONUS score=30 win_amount=300", ["pause DEFAULT", "sliding offers paused", "sliding offers resumed", "bonus 30", "view result", "continue DEFAULT", "rating BONUS_WIN"], 300, 0 },
        { "line", null, null, [], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_win_type_reaches_its_sequence_and_the_view_goes_on(string kind, string? pauseKey, string? report, string[] journal, long winBox, long balanceGain)
    {
        using var rig = new MachineRig();
        // The count stands at the ten spins of the scatter record, and that row expects "add free
        // spins 0", so nothing comes on top.
        rig.Spin.FreeSpins = 10;
        var balance = rig.Player.getBalance();

        rig.Machine.onWin(WinOf(kind), rig.View);
        // Checked before a frame has run, so the machine must take the pause inside onWin itself.
        if (pauseKey != null)
        {
            Assert.Contains(pauseKey, rig.View.Keys);
        }

        rig.PlayUntilViewGoesOn();

        Assert.False(rig.View.isPaused(), string.Join(" | ", rig.Journal));
        AssertInOrder(journal, rig.Journal);
        Assert.Equal(winBox, rig.Machine.currentWinAmount);
        Assert.Equal(balanceGain, rig.Player.getBalance() - balance);
        // A line win has no sequence of its own here. Returning now also keeps the null report
        // away from the split below.
        if (report == null)
        {
            Assert.Empty(rig.Analytics.Events);
            Assert.Empty(rig.Journal);
            return;
        }

        // "JACKPOT win=5000 jackpot_type=GOLD" becomes the tag and two pairs. Spaces and equals
        // signs separate the parts, so a value in a row must not contain either.
        var parts = report.Split(' ');
        var reported = rig.Analytics.Last(parts[0]);
        foreach (var pair in parts.Skip(1).Select(p => p.Split('=')))
        {
            // A missing parameter throws here, while extra parameters in the report are accepted.
            Assert.Equal(pair[1], reported[pair[0]]);
        }
    }

    [Theory]
    [InlineData(true, 120L)]
    [InlineData(false, 0L)]
    public void A_feature_win_holds_the_view_only_while_a_displayer_that_claims_it_shows_it(bool claims, long winBox)
    {
        var displayers = new List<string>();
        var displayer = new RecordingDisplayer("feature", displayers) { Claims = claims };
        using var rig = new MachineRig(displayers: displayer);

        rig.Machine.onWin(new FeatureWin(), rig.View);

        Assert.Equal(claims, rig.View.isPaused());
        // The displayer hears of the win whether or not it claims it; the free-spins update must
        // reach it only after a claim.
        Assert.Contains("feature win gain", displayers);
        Assert.Equal(claims, displayers.Contains("feature free spins update"));
        if (claims)
        {
            // The box is filled with the 120 passed here and not with the 50 the record itself
            // names. No frames follow, so the view must be released within this call.
            displayer.End(120);
        }

        Assert.False(rig.View.isPaused());
        Assert.Equal(winBox, rig.Machine.currentWinAmount);
    }

    [Fact]
    public void A_retrigger_during_free_spins_replaces_the_award_and_shows_the_count_plus_one_for_half_a_second()
    {
        // Set through configure, so the retrigger rules are in the settings before the machine
        // receives them.
        using var rig = new MachineRig(configure: s =>
        {
            s.SCATTER_CONFIGURATION.hasRetrigger = true;
            s.SCATTER_CONFIGURATION.freeSpinsRetrigger = 5;
        });
        // The award of 10 is already in the 14. The machine takes it off and adds the retrigger of
        // 5, which leaves 14 - 10 + 5 = 9.
        rig.Spin.FreeSpins = 14;

        rig.Machine.onWin(new ScatterWin(10, false), rig.View);
        rig.Host.RunFrames(2);

        AssertInOrder(["decrease free spins 10", "add free spins 5", "view result"], rig.Journal);
        Assert.Equal(9, rig.Spin.FreeSpins);
        Assert.True(rig.View.isPaused());
        // One more than the 9 spins left. The count drops to 9 once the half second is over, which
        // the six further frames cover.
        Assert.Equal("10", rig.Hud.freeSpinsAmount!.Text);
        rig.Host.RunFrames(6);
        Assert.False(rig.View.isPaused());
        Assert.Equal("9", rig.Hud.freeSpinsAmount.Text);
        Assert.Equal("5", rig.Analytics.Last("SCATTER")["free_spins"]);
    }

    /// <summary>
    /// A threshold still belongs to the quieter step: with 3 and 10, a win of 3 bets keeps the
    /// first sound and 4 bets gets the second, 10 keeps the second and 11 gets the third. No win
    /// gives no sound.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, null)]
    [InlineData(1, 3, 10, Machine.WIN_SOUND_1)]
    [InlineData(3, 3, 10, Machine.WIN_SOUND_1)]
    [InlineData(4, 3, 10, Machine.WIN_SOUND_2)]
    [InlineData(10, 3, 10, Machine.WIN_SOUND_2)]
    [InlineData(11, 3, 10, Machine.WIN_SOUND_3)]
    public void The_line_win_sound_rises_with_the_bets_per_line_won_past_each_threshold(long betsWon, int low, int high, string? sound)
    {
        using var rig = new MachineRig();
        // The win is given as a multiple of the machine's bet, so the rows hold whatever that bet
        // is.
        var result = ResultOf(rig, rig.Machine.getBet() * betsWon, low, high);

        Assert.Equal(sound, rig.Machine.LineWinSoundOf(result));
        rig.Machine.onSpinResultDisplay(result);
        Assert.Equal(rig.Machine.getBet() * betsWon, rig.Machine.currentWinAmount);
    }

    [Theory]
    [InlineData(SYMBOLS.SCATTER, false)]
    [InlineData(SYMBOLS.BONUS, false)]
    [InlineData((SYMBOLS)3, true)]
    public void Five_of_a_kind_holds_the_view_for_its_screen_but_not_for_scatters_or_bonuses(SYMBOLS symbol, bool shown)
    {
        using var rig = new MachineRig(configure: s => s.data.hasFiveOfAKindScreen = true);
        var result = ResultOf(rig, 500, 3, 10);
        // The same five positions and the same win in each row, so only the symbol decides whether
        // the screen is called for.
        result.lineWinsList.Add(new WinningSymbolsCombination(0, [.. Enumerable.Range(0, 5).Select(i => new System.Numerics.Vector2(i, 1))], 500, symbol));

        rig.Machine.onSpinResultDisplay(result);

        Assert.Equal(shown, rig.View.Keys.Contains(Machine.FIVE_OK_A_KIND_PAUSE_KEY));
        // Nothing is tapped or pressed here, so the hold must end by itself within three frames.
        rig.Host.RunFrames(3);
        Assert.False(rig.View.isPaused());
    }

    /// <summary>
    /// A kind not listed becomes a line win instead of failing, so a mistyped name in a row would
    /// be tested as "line".
    /// </summary>
    internal static IWin WinOf(string kind) => kind switch
    {
        "scatter" => new ScatterWin(10, false),
        "jackpot" => new JackpotWin(5000, eJackpotType.GOLD, true),
        "jackpot without screen" => new JackpotWin(5000, eJackpotType.SILVER, false),
        "mystery box" => new MysteryBoxWin(700),
        "big win" => new BigWin(9000, BIG_WIN_TYPE.MEGA_WIN),
        "level up" => new LevelUp(2500),
        "sack" => new FlyingSackWin(800, SackWinType.SMALL),
        "premium sack" => new FlyingSackWin(80, SackWinType.PREMIUM),
        "bonus" => new BonusWin(0, 30, 1, null, false),
        _ => new LineWin(50),
    };

    /// <summary>
    /// Passes when the entries occur in this order with anything in between: "a", "c" matches "a",
    /// "b", "c" but not "c", "a". Each search starts after the last match, so an entry expected
    /// twice must occur twice. An empty list passes on any journal.
    /// </summary>
    internal static void AssertInOrder(IEnumerable<string> expected, List<string> journal)
    {
        var at = 0;
        foreach (var entry in expected)
        {
            var found = journal.IndexOf(entry, at);
            Assert.True(found >= 0, $"'{entry}' missing after position {at} in: {string.Join(" | ", journal)}");
            at = found + 1;
        }
    }

    /// <summary>
    /// A result with a line-win amount and thresholds but no winning combinations; a test that
    /// needs one adds it to lineWinsList itself.
    /// </summary>
    private static SpinResult ResultOf(MachineRig rig, long lineWin, int low, int high) =>
        new(new ResultSet(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.MACHINE_TABLE_DIMENSIONS, new Frelvik.Platform.Core.EngineLog()))
        {
            lineWinAmount = lineWin,
            lowPayoutThreshold = low,
            highPayoutThreshold = high,
        };

    /// <summary>
    /// A record whose type sends it to the side-experience displayers. Its amount of 50 differs
    /// from the 120 the displayer ends with, which shows which of the two reaches the win box.
    /// </summary>
    private sealed class FeatureWin : IWin
    {
        public List<Frelvik.Game.SpinEngine.Features.ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

        public long getWinAmount() => 50;
    }
}
