using System.Text.Json.Nodes;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.BoardGames.LuckyCall;

/// <summary>The lucky call: its server values, the roll of a spin behind the bundle gate, what it pays and the director's win.</summary>
[Collection(GameStatics.Name)]
public sealed class LuckyCallExperienceTests
{
    private static readonly string[] Rows = ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];

    private sealed class Rig
    {
        private readonly CalcRig calc = new();

        public Rig(bool bundleCurrent = true, string bundle = "")
        {
            Feature = new LuckyCallExperience(new LuckyCallSideExperienceConfigurations { hasLuckyCallSideExperience = true, bundleName = bundle }, Random, name =>
            {
                Asked.Add(name);
                return !BundleCurrent;
            });
            BundleCurrent = bundleCurrent;
        }

        public ScriptedRandom Random { get; } = new();

        public LuckyCallExperience Feature { get; }

        public bool BundleCurrent { get; set; }

        public List<string> Asked { get; } = [];

        public void Serve(string item) => Feature.m_Odds.Parse(JsonNode.Parse(item)!.AsObject());

        /// <summary>One spin with the draw <paramref name="roll"/>, paid and reset as the spin service does; the grid and the paid coins.</summary>
        public (ResultSet Grid, long Paid) Spin(float roll, long stake = 1_000, long totalBet = 1_000)
        {
            Random.QueueFloats(roll);
            var grid = calc.Grid(Rows);
            Feature.ModifyResultSetAfterCalculation(grid, stake, false, 0, totalBet, totalBet);
            long paid = 0;
            if (Feature.canCompleteExperience())
            {
                paid = Feature.getReward();
                Feature.Reset();
            }

            return (grid, paid);
        }
    }

    public static TheoryData<string[], float, int> Items => new()
    {
        { [], LuckyCallOdds.DEFAULT_ODDS, 500 },
        { ["""{ "type": "LUCKY_CALL_DATA", "odds": 0.25 }"""], 0.25f, 500 },
        { ["""{ "type": "LUCKY_CALL_DATA", "multiplier": 2.9 }"""], LuckyCallOdds.DEFAULT_ODDS, 2 },
        { ["""{ "type": "LUCKY_CALL_DATA", "multiplier": 0 }"""], LuckyCallOdds.DEFAULT_ODDS, 1 },
        { ["""{ "type": "LUCKY_CALL_DATA", "multiplier": -5 }"""], LuckyCallOdds.DEFAULT_ODDS, 1 },
        { ["""{ "type": "LUCKY_CALL_DATA", "odds": "1", "multiplier": "7" }"""], LuckyCallOdds.DEFAULT_ODDS, 500 },
        { ["""{ "type": "COIN_RAIN", "odds": 1, "multiplier": 7 }"""], LuckyCallOdds.DEFAULT_ODDS, 500 },
        { ["""{ "type": "LUCKY_CALL_DATA", "odds": 0.5, "multiplier": 40 }""", """{ "type": "LUCKY_CALL_DATA", "odds": 0.1 }"""], 0.1f, 40 },
    };

    // Each field is taken on its own and stays for later items that lack it; a multiplier below 1 is 1.
    [Theory]
    [MemberData(nameof(Items))]
    public void Each_served_field_is_taken_alone_and_a_multiplier_is_truncated_and_at_least_one(string[] items, float odds, int multiplier)
    {
        var rig = new Rig();
        foreach (var item in items)
        {
            rig.Serve(item);
        }

        Assert.Equal((odds, multiplier), (rig.Feature.m_Odds.odds, rig.Feature.m_Odds.multiplier));
        Assert.Equal("LUCKY_CALL_DATA", rig.Feature.getSideExperinceOddsParser()!.getOddsUniqueName());
        Assert.Null(rig.Feature.m_Odds.getOddsIdentifier());
    }

    public static TheoryData<float, float, long> Rolls => new()
    {
        { 0f, 0f, 0 },
        { 1f, 0.9999f, 1_000 * 500 },
        { 1f, 1f, 0 },
        { 2f, 1f, 1_000 * 500 },
        { LuckyCallOdds.DEFAULT_ODDS, 0.00001f, 1_000 * 500 },
        { LuckyCallOdds.DEFAULT_ODDS, 0.00002f, 0 },
    };

    // A spin wins when its draw in [0, 1] is below the chance: odds 0 never, odds 1 all but a draw of exactly 1, above 1 always.
    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_spin_wins_the_total_bet_times_the_multiplier_when_its_draw_is_below_the_chance(float odds, float roll, long paid)
    {
        var rig = new Rig();
        rig.Serve($$"""{ "type": "LUCKY_CALL_DATA", "odds": {{odds.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}} }""");

        var (grid, reward) = rig.Spin(roll);

        Assert.Equal(paid, reward);
        var record = grid.GetSideExperiencesResultData().OfType<LuckyCallData>().SingleOrDefault();
        Assert.Equal(paid, record?.win ?? 0);
        Assert.False(rig.Feature.m_DidWin);
        Assert.Equal(0, rig.Feature.m_PendingReward);
    }

    // Free spins take no stake but carry the total bet, so the call pays them in full.
    [Fact]
    public void A_free_spin_pays_the_full_total_bet_times_the_multiplier()
    {
        var rig = new Rig();
        rig.Serve("""{ "type": "LUCKY_CALL_DATA", "odds": 1, "multiplier": 3 }""");

        Assert.Equal(2_500 * 3, rig.Spin(0f, stake: 0, totalBet: 2_500).Paid);
    }

    // The draw is made on every spin, bundle or not; no spin wins until the bundle is found current,
    // the first spin after can, and once found it is never asked again.
    [Fact]
    public void No_spin_wins_before_the_bundle_is_current_and_once_it_is_the_call_stays_open()
    {
        var rig = new Rig(bundleCurrent: false);
        rig.Serve("""{ "type": "LUCKY_CALL_DATA", "odds": 1 }""");

        Assert.Equal([0L, 0L], [rig.Spin(0f).Paid, rig.Spin(0f).Paid]);
        Assert.Equal(2, rig.Random.FloatDraws);

        rig.BundleCurrent = true;
        Assert.Equal(500_000, rig.Spin(0f).Paid);
        rig.BundleCurrent = false;
        Assert.Equal(500_000, rig.Spin(0f).Paid);
        Assert.Equal(["luckycall", "luckycall", "luckycall"], rig.Asked);
        Assert.True(rig.Feature.m_IsDownloaded);
    }

    [Fact]
    public void A_machine_naming_its_own_bundle_waits_for_that_one()
    {
        var rig = new Rig(bundle: "luckycall_gold");
        rig.Spin(0.5f);

        Assert.Equal(["luckycall_gold"], rig.Asked);
    }

    [Fact]
    public void The_director_raises_the_spins_call_after_the_lines_only()
    {
        var rig = new Rig();
        rig.Serve("""{ "type": "LUCKY_CALL_DATA", "odds": 1, "multiplier": 10 }""");
        var director = new LuckyCallDirector();
        var won = new SpinResult(rig.Spin(0f).Grid);
        var lost = new SpinResult(rig.Spin(1f).Grid);

        var win = Assert.IsType<LuckyCallWin>(director.getExperienceWinAfterLines(won));
        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.LUCKY_CALL, 10_000L), (win.getWinType(), win.getSideWinType(), win.getWinAmount()));
        Assert.Null(director.getExperienceWinAfterLines(lost));
        Assert.Null(director.getExperienceWinBeforeLineDisplay(won));
        Assert.Null(director.getExperienceWinForPosition(won, SideExperienceWinPosition.AFTER_BIG_WIN_DISPLAY));
        win.SideExperienceResultData = [new LuckyCallData(1)];
        Assert.Null(win.SideExperienceResultData);
    }
}
