using System.Numerics;
using Frelvik.Game.Bonuses.Pinata;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.Pinata;

/// <summary>
/// The pinata on its built-in template with real 2D bodies, stepped clock and seeded source: the
/// bats really strike the hinged pinata, each strike revealing the next strip value; the strike
/// that adds the last value breaks it without the win sound, and the started score is handed back
/// once after the close.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PinataTests
{
    private const double Frame = 1.0 / 60.0;
    private static readonly string[] Clips = ["pinata_music", "pinata_punch", "pinata_win", "pinata_gameover"];

    private sealed class Game : IDisposable
    {
        public Game(int seed, long startScore, int denominator = 1)
        {
            Rig = new ToolkitRig(Frame);
            Rig.Engine.Random = new Frelvik.Platform.Core.SeededRandom((ulong)seed);
            foreach (var clip in Clips)
            {
                AudioService.Of(Rig.Engine).Clips.Register(new SoundClip(clip, new short[64]));
            }

            PinataTemplates.Register(Rig.Engine);
            var root = Rig.Engine.Instantiate(Rig.Engine.Templates.Get(PinataTemplates.TEMPLATE, PinataTemplates.TAG)!, null);
            Bonus = root.Get<PinataGameController>()!;
            Bonus.SetBonusDenominator(denominator);
            Bonus.StartBonus(startScore, Ends.Add);
            Rig.Host.RunFrames(2);
        }

        public ToolkitRig Rig { get; }

        public PinataGameController Bonus { get; }

        public List<long> Ends { get; } = [];

        public List<int> Strip => [.. Bonus._bonusResults.Select(e => e.EntryValue)];

        public int Played(string clip) => Rig.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

        public Vector3 PinataAt => Bonus._pinata!.Object.Position;

        public void Run(double seconds) => Rig.Host.RunFrames((int)Math.Round(seconds / Frame));

        public void Go()
        {
            Bonus._startDialog!._goButton!.Object.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();
            Rig.Host.RunFrames(1);
        }

        public static void Press(Frelvik.Game.UI.Widgets.HitButton? button) => button!.Object.Get<UiButton>()!.SimulateClick();

        /// <summary>Swings the bat on the side the pinata hangs nearer, once it is near the middle and the bat at rest, until <paramref name="done"/> or the time runs out.</summary>
        public void Strike(Func<bool> done, double seconds = 600)
        {
            for (var i = 0; i < seconds / Frame && !done(); i++)
            {
                var left = PinataAt.X <= 0f;
                var bat = left ? Bonus._leftBat! : Bonus._rightBat!;
                if (MathF.Abs(PinataAt.X) < 60f && bat._animator!.IsInState("Idle") && Bonus.HitButtonsOn)
                {
                    Press(left ? Bonus._leftHitButton : Bonus._rightHitButton);
                }

                Rig.Host.RunFrames(1);
            }
        }

        public void Dispose() => Rig.Dispose();
    }

    // The strip has 20 to 60 values (fewer only when the score has fewer units) summing to the score;
    // one strike reveals one value, the last breaks the pinata without the win sound or a coin burst,
    // and the started score, whole beyond 32 bits, is handed back once after the 5 s and the close.
    [Theory]
    [InlineData(1, 500L, 25, 20, 20)]
    [InlineData(2, 1500L, 25, 20, 60)]
    [InlineData(3, 250L, 25, 10, 10)]
    [InlineData(4, 5_000_000_000L, 25, 20, 60)]
    public void Each_strike_reveals_the_next_value_and_the_last_one_breaks_the_pinata(int seed, long score, int denominator, int fewest, int most)
    {
        using var game = new Game(seed, score, denominator);
        var strip = game.Strip;
        Assert.InRange(strip.Count, fewest, most);
        Assert.All(strip, v => Assert.True(v > 0 && v % denominator == 0));
        Assert.Equal(Math.Min(score, int.MaxValue) / denominator * denominator, strip.Sum(v => (long)v));

        game.Go();
        var damage = new List<uint>();
        var shown = new List<string>();
        var counts = new List<int>();
        void Record(object? sender, BatHitEventArgs e)
        {
            counts.Add(game.Bonus._hitCount);
            damage.Add(game.Bonus._pinata!.DamageLevel);
            shown.Add(game.Bonus._scoreBar!._scoreTextMesh!.Text);
        }

        game.Bonus._leftBat!.OnHit += Record;
        game.Bonus._rightBat!.OnHit += Record;
        game.Strike(() => game.Bonus._currState == PinataGameController.State.GameOver);

        Assert.Equal(PinataGameController.State.GameOver, game.Bonus._currState);
        Assert.Equal(strip.Count, game.Bonus._hitCount);
        Assert.Equal([.. Enumerable.Range(1, strip.Count)], counts);
        Assert.Equal([.. Enumerable.Range(1, strip.Count).Select(k => k == strip.Count ? PinataScript.MaxDamageLevel : PinataScript.LevelFor(k))], damage);
        Assert.Equal([.. Enumerable.Range(1, strip.Count).Select(k => strip.Take(k).Sum().ToString(System.Globalization.CultureInfo.InvariantCulture))], shown);
        Assert.Equal(strip.Count, game.Played("pinata_punch"));
        Assert.Equal(strip.Count - 1, game.Played("pinata_win"));
        Assert.Equal(1, game.Played("pinata_gameover"));
        Assert.Equal(strip.Count, game.Bonus.Bursts.Count);
        Assert.False(game.Bonus.HitButtonsOn);
        Assert.Empty(game.Ends);

        game.Run(PinataGameController.GAME_OVER_SECONDS + 2);
        Assert.Equal([score], game.Ends);
        Assert.Contains(game.Rig.Lines, l => l.Message.Contains("Bonus Win=" + Math.Min(score, int.MaxValue) + ", Results: " + string.Concat(strip.Select(v => v + ", ")), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, 0u)]
    [InlineData(4, 0u)]
    [InlineData(5, 1u)]
    [InlineData(14, 1u)]
    [InlineData(15, 2u)]
    [InlineData(59, 2u)]
    public void The_damage_shows_from_five_and_from_fifteen_strikes(int hits, uint level) =>
        Assert.Equal(level, PinataScript.LevelFor(hits));

    [Theory]
    [InlineData(0u, false, "pinata_body")]
    [InlineData(1u, true, "pinata_body")]
    [InlineData(2u, true, "pinata_body")]
    [InlineData(3u, false, "pinata_broken")]
    public void A_damage_level_shows_its_overlay_or_the_broken_pinata(uint level, bool overlay, string body)
    {
        using var game = new Game(5, 500);
        var pinata = game.Bonus._pinata!;
        pinata.SetDamageLevel(level);
        Assert.Equal(overlay, pinata._damageSpriteObj!.ActiveSelf);
        Assert.Equal(body, pinata.Object.Get<Frelvik.Platform.Rendering.SpriteView>()!.Sprite);
        if (overlay)
        {
            Assert.Equal(level == 1 ? PinataScript.DAMAGE_1 : PinataScript.DAMAGE_2, pinata._damageSprite!.Sprite);
        }

        pinata.SetDamageLevel(7);
        Assert.Equal(level, pinata.DamageLevel);
    }

    // A score below one denomination splits into nothing: the first strike ends the game adding nothing.
    [Fact]
    public void An_empty_strip_ends_the_game_at_the_first_strike_adding_nothing()
    {
        using var game = new Game(6, 10, 25);
        Assert.Empty(game.Strip);
        game.Go();
        game.Strike(() => game.Bonus._hitCount > 0);

        Assert.Equal(PinataGameController.State.GameOver, game.Bonus._currState);
        Assert.Equal(0, game.Bonus._currWin);
        Assert.Equal("0", game.Bonus._scoreBar!._scoreTextMesh!.Text);
        Assert.Equal(PinataScript.MaxDamageLevel, game.Bonus._pinata!.DamageLevel);
        Assert.Equal(0, game.Played("pinata_win"));
        game.Run(PinataGameController.GAME_OVER_SECONDS + 2);
        Assert.Equal([10L], game.Ends);
    }

    // Before the go and after the end the hit buttons swing no bat; a swing that meets nothing reveals nothing.
    [Fact]
    public void Presses_before_the_go_or_after_the_end_and_swings_that_miss_add_nothing()
    {
        using var game = new Game(7, 75, 25);
        Game.Press(game.Bonus._leftHitButton);
        game.Bonus._leftBat!.Hit();
        game.Run(1);
        Assert.Equal(0, game.Bonus._hitCount);

        var early = game.Bonus._leftBat.Strikes;
        game.Go();
        var pinataCollider = game.Bonus._pinata!.Object.Get<BoxCollider2D>()!;
        pinataCollider.Enabled = false;
        Game.Press(game.Bonus._leftHitButton);
        game.Run(1);
        Assert.Equal(0, game.Bonus._hitCount);
        Assert.Equal(early, game.Bonus._leftBat.Strikes);
        Assert.False(game.Bonus._leftBat.IsStriking);
        Assert.True(game.Bonus._leftBat._animator!.IsInState("Idle"));

        pinataCollider.Enabled = true;
        game.Strike(() => game.Bonus._currState == PinataGameController.State.GameOver);
        var hits = game.Bonus._hitCount;
        game.Run(3);
        Game.Press(game.Bonus._leftHitButton);
        Game.Press(game.Bonus._rightHitButton);
        game.Run(2);
        Assert.Equal(hits, game.Bonus._hitCount);
        game.Run(PinataGameController.GAME_OVER_SECONDS);
        Assert.Equal([75L], game.Ends);
    }

    // A strike knocks the pinata away on its hinge; it swings back under the hook, and one swing strikes once.
    [Fact]
    public void A_strike_knocks_the_pinata_away_and_it_swings_back_under_the_hook()
    {
        using var game = new Game(8, 500, 25);
        game.Go();
        var rest = game.PinataAt;
        Game.Press(game.Bonus._leftHitButton);
        var farthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            game.Rig.Host.RunFrames(1);
            farthest = MathF.Max(farthest, game.PinataAt.X - rest.X);
        }

        Assert.Equal(1, game.Bonus._hitCount);
        Assert.Equal(1, game.Bonus._leftBat!.Strikes);
        Assert.True(farthest > 60f, "the pinata was knocked " + farthest + " units");
        Assert.True(game.Bonus._pinata!.Object.Get<HingeJoint2D>()!.IsHolding);

        game.Run(12);
        Assert.InRange(game.PinataAt.X, rest.X - 30f, rest.X + 30f);
        Assert.InRange(game.PinataAt.Y, rest.Y - 30f, rest.Y + 30f);
        Assert.Equal(1, game.Bonus._hitCount);
    }
}
