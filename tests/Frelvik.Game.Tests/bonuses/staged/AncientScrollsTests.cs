/*
 * Plays the ancient-scrolls bonus through the StagedGame harness, which builds the scene from a
 * template and collects hand-backs in Ends. Begin starts the game and closes the popup, then Open
 * clicks one scroll and waits until it reaches removedScrolls, by which time its gem is counted in
 * the bars. Opening goes on until HasEndStarted, after which the tests step through the gem
 * flight, reveal, fade and pay waits by the bonus's own constants. Two tests change the bars' slot
 * lists first to force a double win or no win, and the last one tries a GemsBar alone.
 */
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.Bonuses.Scrolls;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.Staged;

/// <summary>
/// The ancient-scrolls game from its built-in template on a stepped clock with seeded scrolls:
/// each opened scroll feeds the bar of its colour (a wild feeds all four), the game ends at the
/// first full bar or bars, and the reward plus the completed prizes come back whatever the start
/// score; scrolls used up with no full bar end with the reward alone, logged.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class AncientScrollsTests
{
    /// <summary>
    /// The seed decides which symbols the scrolls carry, so a test that needs a certain symbol
    /// depends on its seed.
    /// </summary>
    private static StagedGame<AncientScrollsBonus> NewGame(int seed) =>
        new(seed, AncientScrollsTemplates.Register, AncientScrollsTemplates.SCENE, AncientScrollsTemplates.TAG);

    private static void Begin(StagedGame<AncientScrollsBonus> game, long score)
    {
        game.Start(score);
        game.Bonus.okButton!.SimulateClick();
        Assert.False(game.Bonus.popup!.ActiveSelf);
    }

    /// <summary>
    /// A click must lock every scroll at once, so a second cannot be opened meanwhile. The first
    /// assertion of the next call shows that the buttons come back afterwards.
    /// </summary>
    private static void Open(StagedGame<AncientScrollsBonus> game, Scroll scroll)
    {
        Assert.True(scroll.Object.Get<Frelvik.Platform.Ui.UiButton>()!.Enabled);
        scroll.Object.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();
        Assert.All(game.Bonus.scrolls, s => Assert.False(s.Object.Get<Frelvik.Platform.Ui.UiButton>()!.Enabled));
        game.RunUntil(() => game.Bonus.removedScrolls.Contains(scroll), 4, "the scroll to open");
    }

    /// <summary>
    /// A bar is full when currentIndex equals the number of positions, so cutting the list lowers
    /// the gems it needs. Asking for more slots than the bar has throws, since the count to remove
    /// turns negative.
    /// </summary>
    private static void Truncate(GemsBar bar, int slots) => bar.listOfPositions.RemoveRange(slots, bar.listOfPositions.Count - slots);

    [Theory]
    [InlineData(1, 75L)]
    [InlineData(2, 500L)]
    [InlineData(3, 10_000L)]
    [InlineData(4, 0L)]
    [InlineData(5, 250L)]
    [InlineData(6, 125L)]
    public void Opened_scrolls_feed_their_bars_until_one_is_full_and_its_prize_comes_back_whatever_the_score(int seed, long score)
    {
        using var game = NewGame(seed);
        Begin(game, score);
        var bars = game.Bonus.listOfGemsBar;
        Assert.Equal(AncientScrollsTemplates.ROWS * AncientScrollsTemplates.COLUMNS, game.Bonus.scrolls.Count);
        var opened = 0;
        while (!game.Bonus.HasEndStarted)
        {
            // An opened scroll leaves the list, so index 0 is the next unopened one each time
            // round.
            var scroll = game.Bonus.scrolls[0];
            var before = bars.Select(b => b.currentIndex).ToList();
            Open(game, scroll);
            opened++;
            for (var i = 0; i < bars.Count; i++)
            {
                // The number behind symbolType is the index of the bar it feeds. WILD is tested
                // first because it feeds every bar.
                var fed = scroll.symbolType == Scroll.eSymbolType.WILD || (int)scroll.symbolType == i;
                Assert.Equal(before[i] + (fed ? 1 : 0), bars[i].currentIndex);
            }

            Assert.False(scroll.Object.Get<Frelvik.Platform.Ui.UiButton>()!.Enabled);
        }

        // An ordinary scroll can fill one bar at most, so several full bars here mean the last
        // scroll was a wild.
        var full = bars.Where(b => b.currentIndex == b.listOfPositions.Count).ToList();
        Assert.NotEmpty(full);
        Assert.Equal(full, game.Bonus.CompletedBars);
        var closed = game.Bonus.scrolls.ToList();
        // Stops inside the reveal wait, when the unopened scrolls must show their symbols. The
        // next run adds the rest, ending 0.2 s past flight and reveal together.
        game.Run(AncientScrollsBonus.GEM_FLIGHT_SECONDS + 2.5);
        Assert.All(closed, s => Assert.True(s.symbol!.ActiveSelf && s.symbol.Get<SpriteView>()!.Tint.A > 0.5f));
        game.Run(AncientScrollsBonus.REVEAL_WAIT_SECONDS - 2.3);
        // Prize places are grouped by how many bars won, so one full bar uses the first row and
        // four use the last.
        var rows = new[] { game.Bonus.oneWinSymbolRewardPositions, game.Bonus.twoWinSymbolRewardPositions, game.Bonus.threeWinSymbolRewardPositions, game.Bonus.fourWinSymbolRewardPositions };
        Assert.Equal(rows[full.Count - 1].Select(p => p.Position), game.Bonus.PrizeTargets);
        game.Run(AncientScrollsBonus.FADE_SECONDS + 0.1);
        Assert.All(game.Bonus.scrolls, s => Assert.Equal(0f, s.Object.Get<SpriteView>()!.Tint.A, 2));
        Assert.Empty(game.Ends);
        game.Run(AncientScrollsBonus.PAY_WAIT_SECONDS);

        // The expected sum holds bar prizes alone, so the bonus's own reward adds nothing in these
        // rows, and neither does the start score.
        Assert.Equal([(long)full.Sum(b => b.reward)], game.Ends);
        // Each scroll feeds at least one bar, so the bars can lack one gem each at worst before
        // the next scroll fills one. Four bars of three slots, for example, would take 8 scrolls
        // unfilled and be won by the ninth at the latest.
        Assert.True(opened <= AncientScrollsTemplates.Bars.Sum(b => b.Slots - 1) + 1);
    }

    [Fact]
    public void A_wild_that_fills_two_bars_pays_both_at_the_two_bar_places()
    {
        using var game = NewGame(11);
        Begin(game, 300);
        var bars = game.Bonus.listOfGemsBar;
        // With one slot left in bars 1 and 3, a single wild fills both, while bars 0 and 2 receive
        // a gem and stay open.
        Truncate(bars[1], 1);
        Truncate(bars[3], 1);
        // Seed 11 has to deal at least one wild; the check below reports it plainly if the dealing
        // changes.
        var wild = game.Bonus.scrolls.FirstOrDefault(s => s.symbolType == Scroll.eSymbolType.WILD);
        Assert.NotNull(wild);

        Open(game, wild);
        Assert.True(game.Bonus.HasEndStarted);
        Assert.All(bars, b => Assert.Equal(1, b.currentIndex));
        game.Run(AncientScrollsBonus.GEM_FLIGHT_SECONDS + AncientScrollsBonus.REVEAL_WAIT_SECONDS + AncientScrollsBonus.PAY_WAIT_SECONDS + 1);

        Assert.Equal([bars[1], bars[3]], game.Bonus.CompletedBars);
        Assert.Equal(game.Bonus.twoWinSymbolRewardPositions.Select(p => p.Position), game.Bonus.PrizeTargets);
        Assert.Equal([(long)(bars[1].reward + bars[3].reward)], game.Ends);
        Assert.Equal(GemsBar.PRIZE_SCALE, bars[1].symbolSprite!.LocalScale.X, 2);
    }

    [Fact]
    public void Scrolls_used_up_with_no_full_bar_end_with_the_reward_logged()
    {
        using var game = NewGame(2);
        Begin(game, 300);
        // A value other than 0 shows that the reward itself is handed back, and not the start
        // score of 300 or nothing.
        game.Bonus.reward = 30;
        foreach (var bar in game.Bonus.listOfGemsBar)
        {
            // Twenty more slots per bar put a full bar out of reach of the scrolls dealt.
            bar.listOfPositions.AddRange(Enumerable.Range(0, 20).Select(i => new Frelvik.Platform.Core.SceneObject("Extra" + i, bar.Object)));
        }

        while (game.Bonus.scrolls.Count > 0)
        {
            Open(game, game.Bonus.scrolls[0]);
        }

        Assert.True(game.Bonus.HasEndStarted);
        Assert.Contains(game.Log.Errors, e => e.Contains("no gem bar is full", StringComparison.Ordinal));
        game.Run(AncientScrollsBonus.GEM_FLIGHT_SECONDS + AncientScrollsBonus.REVEAL_WAIT_SECONDS + AncientScrollsBonus.PAY_WAIT_SECONDS + 1);
        Assert.Equal([30L], game.Ends);
    }

    [Fact]
    public void A_bar_fills_its_slots_in_order_and_is_complete_right_after_the_last()
    {
        using var host = new Frelvik.Platform.Hosting.HeadlessHost();
        var root = new Frelvik.Platform.Core.SceneObject("Bar");
        var slots = Enumerable.Range(0, 3).Select(i => new Frelvik.Platform.Core.SceneObject("Slot" + i, root) { LocalPosition = new System.Numerics.Vector3(i * 10f, 5f, 0f) }).ToList();
        var bar = root.Add(new GemsBar { listOfPositions = slots });

        // The tuple is evaluated from left to right, so the flag is read after its gem was added.
        // ToList runs the calls once and in order, giving x 0, 10 and 20, with the flag true at
        // the third.
        var filled = Enumerable.Range(0, 3).Select(_ => (bar.AddGem().X, bar.didCollectAllGems)).ToList();

        Assert.Equal([(0f, false), (10f, false), (20f, true)], filled);
    }
}
