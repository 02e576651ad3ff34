using Frelvik.Game.Bonuses.Mythology;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.Mythology;

/// <summary>
/// The mythology clouds on the built-in template, stepped clock and seeded source: rows won while the
/// strip lasts, the strike on the next row, Zeus's completion in three parts, picks while a row moves
/// in ignored, and the start score handed back as the close starts.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MythologyBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        public Game(int seed, long score, IReadOnlyList<int>? strip = null)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            MythologyTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(MythologyTemplates.TEMPLATE, MythologyTemplates.TAG)!, null);
            Bonus = root.Get<MythologyBonus>()!;
            Bonus.SetBonusDenominator(25);
            Bonus.StartBonus(score, Ends.Add);
            if (strip != null)
            {
                Bonus.winResults = [.. strip.Select(v => new BonusResultEntry(BonusEntryType.DecimalValue, v))];
            }

            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public MythologyBonus Bonus { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        /// <summary>The rows picked on, in order (index of the row in play at each pick).</summary>
        public List<int> PickedRows { get; } = [];

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        /// <summary>Picks a cloud on every row in play (the second cloud from the left) until the game hands back.</summary>
        public void PlayThrough()
        {
            for (var i = 0; i < 60 * 60 && Ends.Count == 0; i++)
            {
                Host.RunFrames(1);
                if (Bonus.RowInPlay is { IsPickable: true } row)
                {
                    PickedRows.Add(Bonus.m_cloudRowIndex);
                    row.clouds[1].cloudItem!.SimulateClick();
                }
            }
        }

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    [Theory]
    [InlineData(3, 100, new[] { 33, 33, 34 })]
    [InlineData(3, 75, new[] { 25, 25, 25 })]
    [InlineData(3, 0, new[] { 0, 0, 0 })]
    [InlineData(3, 2, new[] { 0, 0, 2 })]
    [InlineData(2, 125, new[] { 62, 63 })]
    public void The_completion_reward_splits_into_equal_parts_the_last_taking_the_rest(int parts, int score, int[] expected) =>
        Assert.Equal(expected, MythologyBonus.devideScoreTo(parts, score));

    // 1 to 3 entries win that many rows and the next row is struck; 5 win all four and Zeus adds the last.
    [Theory]
    [InlineData(new[] { 25 }, 1)]
    [InlineData(new[] { 25, 50, 100 }, 3)]
    [InlineData(new[] { 25, 50, 75, 100, 250 }, 4)]
    public void Rows_are_won_while_the_strip_lasts_then_a_strike_or_zeus_ends_the_game(int[] strip, int rowsWon)
    {
        var score = strip.Sum();
        using var game = new Game(2, score, strip);

        game.PlayThrough();

        Assert.Equal([(long)score], game.Ends);
        var completed = strip.Length == 5;
        Assert.Equal(completed, game.Bonus.Completed);
        Assert.Equal(Enumerable.Range(0, completed ? 4 : rowsWon + 1), game.PickedRows);
        Assert.Equal(score, game.Bonus.displayedScoreProp);
        if (completed)
        {
            Assert.Equal(MythologyBonus.devideScoreTo(3, strip[^1]), game.Bonus.CompletionParts);
            Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Bonus.scoreText!.Text);
        }
        else
        {
            Assert.False(game.Bonus.zeusObject!.IsAlive);
            var fallen = game.Bonus.cloudRows.Take(rowsWon + 1).SelectMany(r => r.clouds);
            Assert.All(fallen, c => Assert.True(c.Object.Position.Y < -MythologyBonus.HalfView.Y, c.Object.Name + " has fallen"));
        }
    }

    [Fact]
    public void A_completion_without_an_entry_adds_nothing_more()
    {
        using var game = new Game(3, 200, [25, 50, 50, 75]);

        game.PlayThrough();

        Assert.True(game.Bonus.Completed);
        Assert.Equal([0, 0, 0], game.Bonus.CompletionParts);
        Assert.Equal(200, game.Bonus.displayedScoreProp);
        Assert.Equal([200L], game.Ends);
    }

    // Drawn strips: always 1–3 or 5 entries summing to the score; the hand-back is the score.
    [Theory]
    [InlineData(1, 500L)]
    [InlineData(2, 1_000L)]
    [InlineData(3, 125L)]
    [InlineData(4, 5_000L)]
    public void A_drawn_strip_is_played_to_its_end_and_the_start_score_comes_back(int seed, long score)
    {
        using var game = new Game(seed, score);
        var strip = game.Bonus.Strip;
        Assert.Equal(score, strip.Sum());
        Assert.Contains(strip.Count, new[] { 1, 2, 3, 5 });

        game.PlayThrough();

        Assert.Equal([score], game.Ends);
        Assert.Equal(strip.Count == 5, game.Bonus.Completed);
    }

    [Fact]
    public void Picks_while_a_row_moves_in_are_ignored_and_the_title_leaves_after_the_first_win_only()
    {
        using var game = new Game(4, 175, [25, 50, 100]);
        while (game.Bonus.RowInPlay is null)
        {
            game.Host.RunFrames(1);
        }

        var titleY = game.Bonus.textBar!.LocalPosition.Y;
        game.Bonus.RowInPlay.clouds[0].cloudItem!.SimulateClick();
        game.Run(0.5);
        Assert.Null(game.Bonus.RowInPlay);
        game.Bonus.cloudRows[1].clouds[0].cloudItem!.SimulateClick();
        game.Bonus.cloudRows[0].clouds[2].cloudItem!.SimulateClick();
        Assert.Equal(25, game.Bonus.score);

        game.Run(3.2);
        Assert.Equal(3 * titleY, game.Bonus.textBar.LocalPosition.Y, 1f);
        Assert.Same(game.Bonus.cloudRows[1], game.Bonus.RowInPlay);
        game.Bonus.RowInPlay!.clouds[3].cloudItem!.SimulateClick();
        game.Run(3.2);
        Assert.Equal(3 * titleY, game.Bonus.textBar.LocalPosition.Y, 1f);
        Assert.Equal(75, game.Bonus.score);
    }
}
