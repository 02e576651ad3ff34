/*
 * Tests the bubble game as its registered template builds it, rather than a hand-wired scene. The
 * nested Game class registers the template, instantiates it on a seeded headless host, starts the
 * bonus with 250 and gives the tests the controller, the spawner and the label texts. Tests act
 * through the controller or the bubbles themselves, then step frames, because nothing moves until
 * the host runs. The sound test also reads the alias file from the test output folder, to go from
 * a sound name to a clip.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Bubbles;
using Frelvik.Game.Content;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Tests.Bonuses.Bubbles;

/// <summary>
/// The bubble game on its built-in template (stepped clock, seeded source): the nine templates in
/// the spawner's order with the sprites the game names, a pile that stays in its tank, a blast
/// whose push tosses its ring without throwing it out, and a whole auto-played game handed back once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BubbleTemplatesTests
{
    private const double Frame = 1.0 / 60.0;

    [Theory]
    [InlineData(0, BUBBLE_TYPE.BUBBLE_S, 1)]
    [InlineData(3, BUBBLE_TYPE.BUBBLE_S, 1)]
    [InlineData(4, BUBBLE_TYPE.BUBBLE_M, 2)]
    [InlineData(5, BUBBLE_TYPE.BUBBLE_L, 2)]
    [InlineData(6, BUBBLE_TYPE.GEM, 2)]
    [InlineData(7, BUBBLE_TYPE.FREEZE_TIME, 2)]
    [InlineData(8, BUBBLE_TYPE.BOMB, 2)]
    public void Each_template_is_a_pressable_body_of_its_kind(int index, BUBBLE_TYPE type, int life)
    {
        using var game = new Game();
        var made = game.Spawner.CreateBubble(index, new Vector3(0f, 0f, 0f))!;

        Assert.Equal(type, made.bubbleType);
        Assert.Equal(life, made.bubbleLife);
        Assert.NotNull(made.popButton);
        Assert.NotNull(made.Object.Get<RigidBody2D>());
        Assert.NotNull(made.Object.Get<CircleCollider2D>());
        Assert.True(game.Host.Engine.Atlas.TryGet(made.sprite!.Sprite, out _), "no sprite " + made.sprite.Sprite);
        // A special bubble first wears one of the four plain bubble sprites and shows its real one
        // only after a click, so the sprite is checked before and after. The atlas is asked again
        // because the second name is a different sprite.
        if (BubbleTypes.IsSpecial(type))
        {
            Assert.Matches("^bubble-[1-4]-hd$", made.sprite.Sprite);
            made.bubbleClick();
            Assert.Equal(BubbleTypes.RealSprite(type), made.sprite.Sprite);
            Assert.True(game.Host.Engine.Atlas.TryGet(made.sprite.Sprite, out _), "no sprite " + made.sprite.Sprite);
        }

        // Only the bomb may have both particle effects; the two sides must agree, so a gem that
        // carried both would fail just as a bomb that lacked one.
        Assert.Equal(type == BUBBLE_TYPE.BOMB, made.bombSparksParticle != null && made.bombBlastParticle != null);
    }

    [Fact]
    public void The_start_panel_waits_with_the_full_time_and_no_bubbles()
    {
        using var game = new Game();
        // Three seconds pass without a press, yet the clock must still read 00:30, which shows
        // that time does not count down behind the start panel.
        game.Run(3);

        Assert.False(game.Bonus.HasStarted);
        Assert.Empty(game.Bonus.bubbleList);
        Assert.True(game.Bonus.startLayer!.ActiveSelf);
        Assert.Equal("00:30", game.Text("TimePlate/Time"));
        Assert.Equal("0", game.Text("ScorePlate/Score"));
    }

    [Fact]
    public void The_fill_settles_inside_the_tank_and_a_blast_tosses_its_ring_up_but_keeps_it_there()
    {
        using var game = new Game();
        game.Bonus.OnPlay();
        game.Run(8);
        AssertInTank(game);

        // A bomb in the place of a plain bubble a little under the top of the pile.
        var top = game.Bonus.bubbleList.Max(b => b.Object.Position.Y);
        // Picks the plain bubble nearest to the point x = 0, 220 below the top, adding the
        // vertical and horizontal distances. With the top at 300, a bubble at (30, 100) scores 20
        // + 30 = 50.
        var replaced = game.Bonus.bubbleList.Where(b => !BubbleTypes.IsSpecial(b.bubbleType))
            .MinBy(b => Math.Abs(b.Object.Position.Y - (top - 220f)) + Math.Abs(b.Object.Position.X))!;
        // The centre is read before the pop, while the bubble still exists, so that the bomb can
        // take over its place in the pile.
        var at = replaced.Centre;
        replaced.popBubble(BubbleHandler.POP_SCORED);
        var bomb = game.Spawner.CreateBubble(8, new Vector3(at.X, at.Y, 0f))!;
        // Template 8 has two lives: the first click uncovers the bomb and the second sets it off.
        bomb.bubbleClick();
        bomb.bubbleClick();
        game.Run(1.95);
        // The bomb has moved with the pile since it was created, so its centre is read again just
        // before the ring is measured.
        at = bomb.Centre;
        // The ring is made of bubbles from 135 up to, but not including, 225 away from the bomb
        // and more than 60 above it, where a push goes upwards. Their starting centres are stored,
        // as the rise is measured from them.
        var ring = game.Bonus.bubbleList.Where(b => b != bomb && Vector2.Distance(b.Centre, at) is >= 135f and < 225f && b.Centre.Y > at.Y + 60f)
            .ToDictionary(b => b, b => b.Centre);
        Assert.NotEmpty(ring);

        var rise = 0f;
        var highest = float.MinValue;
        // Steps about 180 frames one at a time and samples after each, since a look at the end
        // alone would miss the peak of the toss. Bubbles that are no longer alive are left out.
        for (var i = 0; i < 3 / Frame; i++)
        {
            game.Host.RunFrames(1);
            foreach (var (bubble, from) in ring.Where(r => r.Key.IsAlive))
            {
                rise = Math.Max(rise, bubble.Centre.Y - from.Y);
                highest = Math.Max(highest, bubble.Centre.Y);
            }
        }

        // The rise is the largest of the whole ring, so one bubble lifted by more than 40 is
        // enough, whereas the height limit binds all those sampled.
        Assert.True(rise > 40f, "the blast lifted its ring by " + rise + " at most");
        Assert.True(highest < BubbleTemplates.TANK_TOP, "a pushed bubble rose to " + highest + ", out of the tank");
        AssertInTank(game);
    }

    [Fact]
    public void An_auto_played_game_pops_bubbles_until_its_clock_runs_out_and_hands_its_score_back_once()
    {
        using var game = new Game();
        game.Bonus.autoplayButton!.SimulateClick();
        game.Run(20);
        Assert.True(game.Bonus.autoplayIndicationSprite!.ActiveSelf);
        Assert.All(game.Bonus.bubbleList, b => Assert.False(b.popButton!.Enabled));
        Assert.Equal(game.Bonus.score.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("ScorePlate/Score"));
        // Sand clocks the auto-player presses hold the clock for a while, so the end is waited for.
        for (var i = 0; i < 90 / Frame && game.Ends.Count == 0; i++)
        {
            game.Host.RunFrames(1);
        }

        // Two more seconds give a second completion the chance to arrive; the single-entry
        // comparison below would then fail.
        game.Run(2);
        Assert.Equal(0, game.Bonus.time);
        Assert.True(game.Bonus.score > 30, "auto-play made " + game.Bonus.score);
        Assert.Equal([game.Bonus.score], game.Ends);
    }

    [Fact]
    public void Every_sound_the_game_plays_is_named_by_its_bundle_and_the_fuse_and_the_clock_sound_as_long_as_they_run()
    {
        using var game = new Game();
        var library = AudioService.Of(game.Host.Engine).Clips;
        var aliases = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "src", BubbleTemplates.TAG, SoundAliases.ASSET + ".txt"));
        var bonus = game.Bonus;
        foreach (var name in new[] { bonus.bombFuseSound, bonus.bombExplodeSound, bonus.gemBonusSound, bonus.tickTockSound, bonus.comboSound, bonus.bubblePopSound, bonus.backgroundMusic })
        {
            var clip = SoundAliases.Find(aliases, name);
            Assert.True(clip != null && library.Contains(clip), "the bundle has no sound " + name);
        }

        // The clip must last at least as long as the fuse burns, or the bomb would fall silent
        // before its blast; the sand clock's sound is held to the same rule.
        Assert.True(Seconds(library, SoundAliases.Find(aliases, bonus.bombFuseSound)!) >= BubbleHandler.bombBlastDelay);
        Assert.True(Seconds(library, SoundAliases.Find(aliases, bonus.tickTockSound)!) >= BubbleHandler.SAND_CLOCK_DURATION);
    }

    private static double Seconds(SoundLibrary library, string clip)
    {
        Assert.True(library.TryGet(clip, out var sound));
        // The cast keeps the fraction: 66150 samples at a rate of 44100 give 1.5, where
        // whole-number division would give 1.
        return sound!.Samples.Length / (double)sound.SampleRate;
    }

    /// <summary>
    /// Checks object positions, with both limits included. The upper limit is a plain 1200, apart
    /// from TANK_TOP, which the blast test compares with the centres.
    /// </summary>
    private static void AssertInTank(Game game) => Assert.All(game.Bonus.bubbleList, b =>
    {
        Assert.InRange(b.Object.Position.X, -BubbleTemplates.TANK_HALF_WIDTH, BubbleTemplates.TANK_HALF_WIDTH);
        Assert.InRange(b.Object.Position.Y, BubbleTemplates.TANK_FLOOR, 1200f);
    });

    private sealed class Game : IDisposable
    {
        public Game()
        {
            Host = new HeadlessHost(seed: 21, frameSeconds: Frame);
            // Registration has to come before the lookup below, which finds the template by name
            // and tag.
            BubbleTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(BubbleTemplates.TEMPLATE, BubbleTemplates.TAG)!, null);
            Bonus = root.Get<BubbleBonusController>()!;
            Spawner = Bonus.bubbleSpawnerScript!;
            Scene = root.FindByPath("Scene")!;
            Bonus.StartBonus(250, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public BubbleBonusController Bonus { get; }

        public BubbleSpawner Spawner { get; }

        public Frelvik.Platform.Core.SceneObject Scene { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        /// <summary>
        /// The path starts at the Scene object. A missing object or label gives null, so a text
        /// comparison fails with a readable message instead of an exception.
        /// </summary>
        public string? Text(string path) => Scene.FindByPath(path)?.Get<Frelvik.Platform.Rendering.TextLabel>()?.Text;

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }
}
