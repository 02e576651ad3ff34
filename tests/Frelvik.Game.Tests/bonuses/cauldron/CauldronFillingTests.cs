using System.Numerics;
using Frelvik.Game.Bonuses.Cauldron;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.Cauldron;

/// <summary>
/// Cauldron filling on its built-in template, stepped clock and seeded source: real ingredients
/// fall into the cauldron the player slides by one finger, each catch paying the strip's next
/// value, the cauldron's picture filling in three stages, the end after the last value, and the
/// started score handed back once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CauldronFillingTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        private bool holding;

        public Game(int seed, long startScore, int denominator = 1, int? maxLength = null)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            CauldronTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(CauldronTemplates.TEMPLATE, CauldronTemplates.TAG)!, null);
            Bonus = root.Get<CauldronFillingBonus>()!;
            if (maxLength is { } max)
            {
                Bonus.maxIngredientsToCollect = max;
            }

            Bonus.SetBonusDenominator(denominator);
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public CauldronFillingBonus Bonus { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        public SceneObject Pot => Bonus.cauldron!;

        public List<int> Strip => [.. Bonus.bonusResults.Select(e => e.EntryValue)];

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        // Plays as a player: holds a finger on the cauldron and slides it under the lowest ingredient.
        public void PlayUntilEnding(double seconds = 240)
        {
            for (var i = 0; i < seconds / Frame && Bonus.phase == CauldronFillingBonus.Phase.Dropping; i++)
            {
                if (!holding)
                {
                    Host.Input.Press(Host.Engine.WorldToScreen(new Vector2(Pot.Position.X, Pot.Position.Y)));
                    holding = true;
                }
                else if (Bonus.generatedItems.Where(g => g.IsAlive && g.ActiveSelf && g.Position.Y > Pot.Position.Y).OrderBy(g => g.Position.Y).FirstOrDefault() is { } lowest)
                {
                    Host.Input.MoveTo(Host.Engine.WorldToScreen(new Vector2(lowest.Position.X, Pot.Position.Y)));
                }

                Host.RunFrames(1);
            }

            Host.Input.Release();
        }

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    // Every catch pays the next value in order; the last ends the game with the pot full, and the
    // started score, whole even past 32 bits, is handed back once when the 3.5 s ending is over.
    [Theory]
    [InlineData(1, 500L, 1)]
    [InlineData(2, 1200L, 25)]
    [InlineData(3, 75L, 5)]
    [InlineData(4, 5_000_000_000L, 1)]
    public void Each_caught_ingredient_pays_the_next_value_and_the_last_one_ends_the_game(int seed, long score, int denominator)
    {
        using var game = new Game(seed, score, denominator);
        var strip = game.Strip;
        Assert.InRange(strip.Count, Math.Min(CauldronFillingBonus.MIN_STRIP_LENGTH, Math.Min(score, int.MaxValue) / denominator), game.Bonus.maxIngredientsToCollect);
        Assert.Equal(Math.Min(score, int.MaxValue) / denominator * denominator, strip.Sum(v => (long)v));
        Assert.Contains("bonus final win amount: " + score, game.Log.Infos);

        game.Bonus.goButton!.SimulateClick();
        game.PlayUntilEnding();

        Assert.Equal(CauldronFillingBonus.Phase.Ending, game.Bonus.phase);
        Assert.Equal(strip, game.Bonus.paid);
        Assert.Equal(strip.Sum(), game.Bonus.score);
        Assert.Equal("cauldron3", game.Bonus.cauldraonSwitchingLayer!.Sprite);
        game.Run(CauldronFillingBonus.GLIDE_SECONDS + CauldronFillingBonus.END_PAUSE_SECONDS - 0.2);
        Assert.Empty(game.Ends);
        Assert.Equal(strip.Sum().ToString(System.Globalization.CultureInfo.InvariantCulture), game.Bonus.scoreTextObject!.Text);
        Assert.Equal(new Vector3(0f, 0f, -2f), game.Pot.LocalPosition);

        game.Run(1);
        Assert.Equal([score], game.Ends);
    }

    // The filling picture after each catch of a strip of n: "cauldron1" from n/4, "cauldron2" from
    // n/2, "cauldron3" at the last; before the first quarter it stays as it was.
    [Theory]
    [InlineData(14, "0,0,1,1,1,1,2,2,2,2,2,2,2,3")]
    [InlineData(1, "3")]
    [InlineData(4, "1,2,2,3")]
    [InlineData(8, "0,1,1,2,2,2,2,3")]
    public void The_cauldron_fills_at_a_quarter_a_half_and_the_last_catch(int length, string levels)
    {
        using var game = new Game(5, length * 10L, denominator: 10, maxLength: length);
        Assert.Equal(length, game.Strip.Count);
        game.Bonus.startGame();
        var shown = new List<string>();
        for (var i = 0; i < length; i++)
        {
            game.Bonus.CollisionDetected();
            shown.Add(game.Bonus.cauldraonSwitchingLayer!.Sprite[^1..]);
        }

        Assert.Equal(levels.Split(','), shown);
        Assert.Equal(CauldronFillingBonus.Phase.Ending, game.Bonus.phase);
    }

    // Two catches in the step of the last value, or one during the ending, pay nothing more and do
    // not end the game again; the hand-back is made once.
    [Fact]
    public void Catches_after_the_last_value_are_ignored()
    {
        using var game = new Game(6, 30L, denominator: 10);
        game.Bonus.startGame();
        for (var i = 0; i < game.Strip.Count + 3; i++)
        {
            game.Bonus.CollisionDetected();
        }

        Assert.Equal(game.Strip, game.Bonus.paid);
        game.Run(2);
        game.Bonus.CollisionDetected();
        game.Run(3);
        Assert.Equal(game.Strip, game.Bonus.paid);
        Assert.Equal([30L], game.Ends);
    }

    // A score below one denomination gives no strip: the first catch ends the game, paying nothing,
    // and the score given is handed back.
    [Theory]
    [InlineData(0L, 1)]
    [InlineData(4L, 5)]
    public void An_empty_strip_ends_the_game_at_the_first_catch(long score, int denominator)
    {
        using var game = new Game(7, score, denominator);
        Assert.Empty(game.Strip);
        game.Bonus.startGame();
        game.PlayUntilEnding(30);
        Assert.Equal(CauldronFillingBonus.Phase.Ending, game.Bonus.phase);
        Assert.Empty(game.Bonus.paid);
        Assert.Equal(0, game.Bonus.score);
        game.Run(4);
        Assert.Equal([score], game.Ends);
    }

    // The strip has at least 14 values when the score has that many denominations and the longest
    // length allows it; a shorter longest length, or fewer denominations, is the length itself.
    [Theory]
    [InlineData(10, 1000L, 1, 10, 10)]
    [InlineData(20, 5L, 1, 5, 5)]
    [InlineData(20, 1000L, 25, 14, 20)]
    [InlineData(30, 10_000L, 5, 14, 30)]
    public void The_strip_is_at_least_fourteen_long_when_it_can_be(int maxLength, long score, int denominator, int least, int most)
    {
        using var game = new Game(8, score, denominator, maxLength);
        Assert.InRange(game.Strip.Count, least, most);
        Assert.All(game.Strip, v => Assert.True(v > 0 && v % denominator == 0));
    }

    // Before go nothing drops; go acts once; once the ending starts the ingredients in the air go and
    // no new ones drop.
    [Fact]
    public void Ingredients_drop_only_between_go_and_the_end()
    {
        using var game = new Game(9, 50L);
        game.Run(5);
        Assert.Empty(game.Bonus.generatedItems);
        Assert.True(game.Bonus.instructionScreen!.ActiveSelf);

        game.Bonus.goButton!.SimulateClick();
        game.Bonus.startGame();
        Assert.False(game.Bonus.instructionScreen.ActiveSelf);
        game.Run(4);
        var dropped = game.Bonus.generatedItems.Count;
        Assert.InRange(dropped, 3, 14);
        Assert.All(game.Bonus.generatedItems.Where(g => g.IsAlive), g => Assert.Matches("^item[1-4]$", g.Get<Frelvik.Platform.Rendering.SpriteView>()!.Sprite));

        game.Bonus.endGame();
        game.Run(0.1);
        Assert.All(game.Bonus.generatedItems, g => Assert.False(g.IsAlive));
        var atEnd = game.Bonus.generatedItems.Count;
        game.Run(3);
        Assert.Equal(atEnd, game.Bonus.generatedItems.Count);
    }

    // Each ingredient drops from one of the four points, drawn evenly, with that point's picture,
    // 1.3 nearer than its marker.
    [Fact]
    public void An_ingredient_drops_from_one_of_four_points_with_that_points_picture()
    {
        using var game = new Game(11, 500L);
        var drops = Enumerable.Range(0, 400).Select(_ => game.Bonus.generateItem()!).ToList();
        var markers = new[] { game.Bonus.leftMostPos!, game.Bonus.leftPos!, game.Bonus.rightPos!, game.Bonus.rightMostPos! };
        for (var k = 0; k < markers.Length; k++)
        {
            var marker = markers[k].Position;
            var from = drops.Where(d => d.Get<Frelvik.Platform.Rendering.SpriteView>()!.Sprite == "item" + (k + 1)).ToList();
            Assert.InRange(from.Count, 70, 130);
            Assert.All(from, d => Assert.Equal(new Vector3(marker.X, marker.Y, marker.Z - CauldronFillingBonus.DROP_Z_OFFSET), d.Position));
        }
    }

    // An ingredient landing on the rim, beside the opening, rings one of the first three hit sounds;
    // a catch rings none.
    [Fact]
    public void An_ingredient_striking_the_rim_plays_a_hit_sound()
    {
        using var game = new Game(12, 500L);
        game.Bonus.hitSounds = ["a", "b", "c", "never"];
        game.Bonus.startGame();
        game.Bonus.generateIngredients = false;
        var pot = game.Pot.Position;
        var item = game.Bonus.generatedItems[0];
        item.Position = new Vector3(pot.X, item.Position.Y, item.Position.Z);
        game.Host.RunUntil(() => !item.IsAlive, 600);
        Assert.Single(game.Bonus.paid);
        Assert.Empty(game.Bonus.hitSoundsPlayed);

        for (var i = 0; i < 12; i++)
        {
            var rim = game.Bonus.generateItem()!;
            rim.Position = new Vector3(pot.X + ((i % 2 == 0 ? 1f : -1f) * 150f), rim.Position.Y, rim.Position.Z);
            game.Run(1.6);
        }

        Assert.InRange(game.Bonus.hitSoundsPlayed.Count, 12, 60);
        Assert.Subset(new HashSet<string> { "a", "b", "c" }, game.Bonus.hitSoundsPlayed.ToHashSet());
    }

    // A missed ingredient lands on the floor, stops colliding and fades out, paying nothing.
    [Fact]
    public void A_missed_ingredient_fades_on_the_floor_and_pays_nothing()
    {
        using var game = new Game(10, 500L);
        game.Pot.Position = new Vector3(CauldronTemplates.BOUND_X, game.Pot.Position.Y, game.Pot.Position.Z);
        game.Bonus.startGame();
        var item = game.Bonus.generatedItems[0];
        Assert.True(item.Position.X < CauldronTemplates.BOUND_X - 200f);
        game.Host.RunUntil(() => !item.IsAlive || !item.Get<Frelvik.Platform.Physics.CircleCollider2D>()!.Enabled, 600);
        Assert.True(item.IsAlive);
        Assert.True(item.Position.Y < CauldronTemplates.FLOOR_Y + 100f);
        game.Run(0.4);
        Assert.False(item.IsAlive);
        Assert.Empty(game.Bonus.paid);
    }
}
