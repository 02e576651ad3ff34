/*
 * Runs the cat game on a scene built in code and compares what the tapped cats show with how the
 * game split the start score. The nested Game builds the host, the bonus and its cats, starts the
 * game, and gathers hand-backs in Ends and errors in Log. Tests click the cats' buttons, read
 * score, Scores and HasEndStarted straight after, and call Run to move the clock. The shown total
 * and the hand-back are separate: the whole start score must come back even when the cats show
 * only part of it, or nothing.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cats;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using CatPiece = Frelvik.Game.Bonuses.Pieces.Cat;

namespace Frelvik.Game.Tests.Bonuses.Cats;

/// <summary>
/// The cat game on a stepped clock with a seeded source: the split of the start score, the values
/// the tapped cats show, the empty cat or the last cat that ends the game, and the start score
/// handed back once, 3 s after the end.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CatBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        public Game(int seed, int catCount, long score)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            var root = new SceneObject("cat");
            Bonus = root.Add(new CatBonus { scoreText = new SceneObject("Score", root).Add(new TextLabel()) });
            // No position is set, so the cats all lie on the same spot; the tests click a chosen
            // cat's own button instead of a point on the field.
            for (var i = 0; i < catCount; i++)
            {
                var holder = new SceneObject("Cat" + i, root);
                var button = new SceneObject("Button", holder);
                button.Add(new BoxCollider { Size = new Vector2(100f, 100f) });
                Cats.Add(holder.Add(new CatPiece
                {
                    catItem = button.Add(new UiButton()),
                    catSprite = holder.Add(new SpriteView { Sprite = "cat_yarn" }),
                    yarn = new SceneObject("Yarn", holder),
                    scoreText = new SceneObject("Win", holder).Add(new TextLabel()),
                }));
            }

            Bonus.StartBonus(score, Ends.Add);
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }

        public CatBonus Bonus { get; }

        public List<CatPiece> Cats { get; } = [];

        public List<long> Ends { get; } = [];

        /// <summary>
        /// Its initializer runs before the constructor body, so the capture is already open when
        /// StartBonus logs a score it cannot split.
        /// </summary>
        public LogCapture Log { get; } = new();

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        /// <summary>Taps the cats in order until the end starts; the values the tapped cats showed (0 for the empty one).</summary>
        public List<long> TapUntilTheEnd()
        {
            var shown = new List<long>();
            foreach (var cat in Cats)
            {
                // The end can start on an empty cat or on the last one, so it is checked before
                // each click and the cats after it stay untapped.
                if (Bonus.HasEndStarted)
                {
                    break;
                }

                // A click adds the cat's value to score at once, so the difference is what this
                // cat showed.
                var before = Bonus.score;
                cat.catItem!.SimulateClick();
                shown.Add(Bonus.score - before);
            }

            return shown;
        }

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    // Whatever the split, the cats show the values until they are used up (then one empty cat ends
    // the game) or until every cat was tapped; the start score is handed back once, 3 s later.
    [Theory]
    [InlineData(1, 5, 25L)]
    [InlineData(2, 5, 125L)]
    [InlineData(3, 5, 500L)]
    [InlineData(4, 2, 125L)]
    [InlineData(5, 3, 10_000L)]
    [InlineData(6, 6, 3_000_000_000L - 25L)]
    public void Tapped_cats_show_the_split_until_it_is_used_up_and_the_start_score_is_handed_back_once(int seed, int catCount, long score)
    {
        using var game = new Game(seed, catCount, score);
        var values = game.Bonus.Scores.ToList();
        // A score above int.MaxValue, here 2_999_999_975, is not split: Scores is empty and the
        // first cat tapped is the empty one.
        var fits = score <= int.MaxValue;
        Assert.Equal(fits, values.Count > 0);
        Assert.InRange(values.Count, fits ? 1 : 0, CatBonus.MAX_STRIP_LENGTH);
        Assert.Equal(fits ? score : 0, values.Sum());
        Assert.All(values, v => Assert.Equal(0, v % 25));

        var shown = game.TapUntilTheEnd();

        // With fewer values than cats, one more tap finds the empty cat: 25 on five cats gives one
        // value and two taps. Otherwise the taps equal the number of cats and none is empty.
        var revealed = Math.Min(values.Count, catCount);
        Assert.Equal(values.Count < catCount ? revealed + 1 : catCount, shown.Count);
        Assert.Equal(values.Order().Take(revealed).Count(), shown.Count(v => v > 0));
        Assert.All(shown.Where(v => v > 0), v => Assert.Contains(v, values));
        // The end displays the cats that were not tapped as well.
        Assert.All(game.Cats, c => Assert.True(c.wasCatDisplayed));
        game.Run(CatBonus.END_SECONDS - 0.1);
        Assert.Empty(game.Ends);
        game.Run(0.2);

        Assert.Equal([score], game.Ends);
        Assert.Equal(shown.Sum(), game.Bonus.displayedScoreProp);
        // With more values than cats some are never shown, so the display equals the start score
        // only when there was a cat for each value.
        if (fits && values.Count <= catCount)
        {
            Assert.Equal(score, game.Bonus.displayedScoreProp);
        }
    }

    [Fact]
    public void A_score_of_one_denomination_shows_it_on_the_first_cat_and_the_second_is_empty()
    {
        using var game = new Game(1, 4, 25);

        var shown = game.TapUntilTheEnd();

        Assert.Equal([25L, 0L], shown);
        // A cat with a value keeps the cat_yarn sprite and has its separate yarn object switched
        // off; the empty cat's sprite changes to cat.
        Assert.Equal(("cat_yarn", "cat"), (game.Cats[0].catSprite!.Sprite, game.Cats[1].catSprite!.Sprite));
        Assert.False(game.Cats[0].yarn!.ActiveSelf);
        game.Run(1.1);
        Assert.Equal("25", game.Bonus.scoreText!.Text);
    }

    [Fact]
    public void A_score_off_the_denomination_is_logged_the_first_cat_is_empty_and_the_full_score_comes_back()
    {
        // 30 is not a multiple of 25, so there is no split to show.
        using var game = new Game(1, 4, 30);

        var shown = game.TapUntilTheEnd();
        // A click after the end has started must neither show a value nor lead to a second
        // hand-back.
        game.Cats[2].catItem!.SimulateClick();
        game.Run(3.2);

        Assert.Contains("cant display bonus", game.Log.Errors);
        Assert.Equal([0L], shown);
        Assert.Equal([30L], game.Ends);
    }

    [Fact]
    public void A_second_tap_on_a_shown_cat_shows_nothing_more()
    {
        using var game = new Game(2, 5, 500);
        var first = game.Cats[0];

        first.catItem!.SimulateClick();
        var after = game.Bonus.score;
        first.catItem.SimulateClick();

        Assert.Equal((after, 1), (game.Bonus.score, game.Bonus.displayedYarns));
        // The game must not have ended while values are still left in Scores.
        Assert.False(game.Bonus.HasEndStarted && game.Bonus.Scores.Count > 0);
    }
}
