using Frelvik.Game.Bonuses.Flower;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;
using Kind = Frelvik.Game.Bonuses.Flower.FlowersSymbolFirstStage.eSymbolType;
using RowKind = Frelvik.Game.Bonuses.Flower.FlowersSymbolSecondStage.eSymbolType;

namespace Frelvik.Game.Tests.Bonuses.Flower;

/// <summary>
/// The flower game on its built-in template, stepped clock and seeded source: gems into their bars,
/// a wild filling two bars, the extra-bonus row (one forced wasp, its points the score), flowers used
/// up with no full bar, the butterflies' multipliers each used once, and the product handed back
/// once the screen has closed, whatever score the game was started with.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FlowerBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        public Game(int seed, long startScore = 1_000)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            FlowerTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(FlowerTemplates.TEMPLATE, FlowerTemplates.TAG)!, null);
            Bonus = root.Get<FlowerBonusFirstStage>()!;
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public FlowerBonusFirstStage Bonus { get; }

        public FlowersBonusSecondStage Row => Bonus.m_secondStage!;

        public FlowerBonusFinalStage Final => Bonus.m_finalStage!;

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        /// <summary>The kinds the tapped flowers drew, in tap order.</summary>
        public List<Kind> Drawn { get; } = [];

        public int RowScore { get; private set; } = -1;

        /// <summary>Only these flowers stay in the field (the others are taken away before the start).</summary>
        public void KeepFlowers(int count)
        {
            foreach (var flower in Bonus.m_symbols.Skip(count).ToList())
            {
                Bonus.m_symbols.Remove(flower);
                flower.Object.Destroy();
            }

            Host.RunFrames(1);
        }

        /// <summary>Every flower left draws only <paramref name="kind"/> (until the extra bonus is removed from its weights).</summary>
        public void Force(Kind kind, int first = 0, int count = int.MaxValue)
        {
            foreach (var flower in Bonus.m_symbols.Skip(first).Take(count))
            {
                flower.m_symbolProbabilities = [.. Enumerable.Range(0, 6).Select(k => k == (int)kind ? 1 : 0)];
            }
        }

        /// <summary>Presses OK and plays every stage, as a player taps, until the game hands back.</summary>
        public void PlayThrough()
        {
            Row.OnStageFinished += s => RowScore = s;
            Bonus.m_okButton!.SimulateClick();
            for (var i = 0; i < 120 * 60 && Ends.Count == 0; i++)
            {
                Host.RunFrames(1);
                if (Final.AwaitsButterfly)
                {
                    Final.m_butterfliesButtons[1].SimulateClick();
                }
                else if (Row.AwaitsItem)
                {
                    Row.m_symbolsButtons.First(b => b.IsTouchEnabled).m_symbolButton!.SimulateClick();
                }
                else if (Bonus.AwaitsFlower)
                {
                    var flower = Bonus.m_symbols.First(f => f.IsTouchEnabled);
                    flower.OnSymbolRevealed += s => Drawn.Add(((FlowersSymbolFirstStage)s).SymbolType);
                    flower.m_symbolButton!.SimulateClick();
                }
            }
        }

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    // Whatever the draws: the field ends when a bar is full; the hand-back is (row points + full
    // bars' rewards) × the picked multiplier, and the three butterflies held 2, 3 and 4.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_played_game_hands_back_its_points_and_full_bars_times_the_picked_multiplier(int seed)
    {
        using var game = new Game(seed);

        game.PlayThrough();

        Assert.NotEmpty(game.Bonus.FullBars);
        Assert.All(game.Bonus.FullBars, b => Assert.True(b.DidCollectAllGems));
        Assert.True(game.Drawn.Count(k => k == Kind.EXTRA_BONUS) <= 1);
        var points = Math.Max(0, game.RowScore);
        Assert.Equal(game.Drawn.Contains(Kind.EXTRA_BONUS), game.RowScore >= 0);
        var expected = (points + game.Bonus.FullBars.Sum(b => b.Reward)) * game.Final.PickedMultiplier;
        Assert.Equal([(long)expected], game.Ends);
        Assert.Equal([2, 3, 4], game.Final.ShownMultipliers.Append(game.Final.PickedMultiplier).Order());
        Assert.Empty(game.Final.m_multipliers);
    }

    [Fact]
    public void The_start_score_never_reaches_the_result()
    {
        var paid = new List<long>();
        foreach (var start in new[] { 0L, 25L, 9_999_975L })
        {
            using var game = new Game(4, start);
            game.PlayThrough();
            paid.Add(Assert.Single(game.Ends));
        }

        Assert.Single(paid.Distinct());
    }

    // Bars 0 and 1 (three gems each) hold two gems; a wild lights a gem in all four and fills both.
    [Fact]
    public void A_wild_that_fills_two_bars_pays_both_rewards()
    {
        using var game = new Game(7);
        foreach (var bar in game.Bonus.m_listOfGemsBar.Take(2))
        {
            bar.AddGem();
            bar.AddGem();
        }

        game.Force(Kind.WILD);

        game.PlayThrough();

        Assert.Equal([Kind.WILD], game.Drawn);
        Assert.Equal(game.Bonus.m_listOfGemsBar.Take(2), game.Bonus.FullBars);
        Assert.Equal([1, 1], game.Bonus.m_listOfGemsBar.Skip(2).Select(b => b.m_currentIndex));
        var rewards = FlowerTemplates.Bars[0].Reward + FlowerTemplates.Bars[1].Reward;
        Assert.Equal([(long)(rewards * game.Final.PickedMultiplier)], game.Ends);
    }

    // The first flower is the extra bonus; every later one would be too, but the game has found it.
    [Fact]
    public void Once_the_extra_bonus_is_found_no_later_flower_of_the_game_is_the_extra_bonus_but_a_new_game_offers_it()
    {
        using (var game = new Game(2))
        {
            game.Force(Kind.EXTRA_BONUS);
            game.PlayThrough();

            Assert.Equal(Kind.EXTRA_BONUS, game.Drawn[0]);
            Assert.DoesNotContain(Kind.EXTRA_BONUS, game.Drawn.Skip(1));
            Assert.True(game.Bonus.WasExtraBonusSymbolCollected);
        }

        using var next = new Game(2);
        Assert.False(next.Bonus.WasExtraBonusSymbolCollected);
        next.Force(Kind.EXTRA_BONUS);
        next.PlayThrough();
        Assert.Equal(Kind.EXTRA_BONUS, next.Drawn[0]);
    }

    // Two flowers: the extra bonus and one red gem; no bar fills, so the field ends with the row's points.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Flowers_used_up_with_no_full_bar_end_the_field_with_the_score_so_far(int seed)
    {
        using var game = new Game(seed);
        game.KeepFlowers(2);
        game.Force(Kind.EXTRA_BONUS, 0, 1);
        game.Force(Kind.FIRST_SYMBOL, 1, 1);

        game.PlayThrough();

        Assert.Equal([Kind.EXTRA_BONUS, Kind.FIRST_SYMBOL], game.Drawn);
        Assert.Empty(game.Bonus.FullBars);
        Assert.True(game.RowScore >= 0);
        Assert.Equal([(long)(game.RowScore * game.Final.PickedMultiplier)], game.Ends);
        Assert.Contains(game.Log.Errors, e => e.Contains("ran out of flowers", StringComparison.Ordinal));
    }

    // With the default values, good picks of kinds 1, 3 and 2 before the wasp score 6; a revealed item stays off.
    [Fact]
    public void The_extra_bonus_row_adds_its_good_items_until_the_wasp_and_reports_their_points()
    {
        using var game = new Game(3);
        RowKind[] kinds = [RowKind.GOOD_ITEM_0, RowKind.GOOD_ITEM_2, RowKind.GOOD_ITEM_1, RowKind.BAD_ITEM, RowKind.BAD_ITEM, RowKind.BAD_ITEM];
        for (var i = 0; i < kinds.Length; i++)
        {
            game.Row.m_symbolsButtons[i].Initiallize(kinds[i]);
        }

        var reported = new List<int>();
        game.Row.OnStageFinished += reported.Add;
        game.Row.StartStage();
        for (var pick = 0; pick < 4; pick++)
        {
            game.Host.RunFrames((int)(1.2 / Frame));
            Assert.All(game.Row.m_symbolsButtons.Take(pick), b => Assert.False(b.IsTouchEnabled));
            game.Row.m_symbolsButtons[pick].m_symbolButton!.SimulateClick();
            game.Host.RunFrames((int)(1.6 / Frame));
        }

        game.Host.RunFrames((int)(2.2 / Frame));

        Assert.Equal([6], reported);
        Assert.Equal(game.Row.m_startingPosition, game.Row.Object.LocalPosition);
    }

    // The butterflies' stage lies over the field from the start: until it is called its butterflies take no touch.
    [Fact]
    public void Hidden_butterflies_neither_show_nor_take_a_touch_until_their_stage_starts()
    {
        using var game = new Game(9);
        static bool Touchable(Frelvik.Platform.Ui.UiButton b) => b.Enabled && b.Object.Get<Frelvik.Platform.Input.BoxCollider>() is { Enabled: true };

        Assert.DoesNotContain(game.Final.m_butterfliesButtons, Touchable);
        game.Bonus.m_okButton!.SimulateClick();
        game.Host.RunFrames(30);
        Assert.True(game.Final.IsHidden);
        game.Final.StartStage(10);
        game.Host.RunFrames((int)(1.2 / Frame));
        Assert.All(game.Final.m_butterfliesButtons, b => Assert.True(Touchable(b)));
    }

    [Fact]
    public void Butterflies_beyond_the_multipliers_show_none_and_a_score_of_zero_stays_zero()
    {
        using var game = new Game(9);
        game.Final.m_multipliers = [3];
        game.Final.StartStage(0);
        game.Host.RunFrames((int)(1.2 / Frame));
        Assert.True(game.Final.AwaitsButterfly);

        game.Final.m_butterfliesButtons[0].SimulateClick();
        game.Host.RunFrames((int)(3 / Frame));

        Assert.Equal(3, game.Final.PickedMultiplier);
        Assert.Equal([0, 0], game.Final.ShownMultipliers);
        Assert.All(game.Final.m_butterfliesButtons.Skip(1), b => Assert.Equal(string.Empty, b.Object.GetInChildren<Frelvik.Platform.Rendering.TextLabel>()!.Text));
        Assert.Equal(0, game.Final.m_reward);
    }
}
