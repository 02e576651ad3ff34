/*
 * Plays the space-gem game end to end on a hand-built scene: taps go through the host, beams meet
 * items through 2D triggers, and the results are read from the controller, the beams and the
 * recorded sounds. Rig builds two cannons with their beams, starts the bonus and presses go, so a
 * test begins with the countdown running. Catches pass through three moments the tests keep apart:
 * the item dies when grabbed, the beam carries its picture back, and the score and gem count
 * change once it is home. The close waits for that last step before the final score reaches Ends.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.SpaceGem;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.SpaceGem;

/// <summary>
/// The space-gem game's taps, cannons and beams with real 2D triggers on a stepped clock: the
/// cannons fire in their order, a beam keeps only the first item it meets and books it when it is
/// back, a potion doubles both pulls for five seconds, the saucer pays 40 without holding the end,
/// and a catch still on a beam holds the close until it is booked.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LaserBeamTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Built by a field initialiser, so the host exists before the constructor creates its
        /// first scene object.
        /// </summary>
        private readonly ToolkitRig toolkit = new(Frame);

        public Rig(float seconds = 30f)
        {
            Host = toolkit.Host;
            Root = new SceneObject("spacegem");
            Left = Cannon("Laser1", -300f);
            Right = Cannon("Laser2", 300f);
            var ship = new SceneObject("Ship", Root) { Position = new Vector3(0f, 450f, 0f) };
            var scoreText = new SceneObject("ScoreText", Root);
            scoreText.Add(new TextLabel());
            // Hidden from the start, so a ScoreText child found active later was put up by a
            // booking.
            scoreText.SetActive(false);
            Game = Root.Add(new spaceGemController
            {
                time = seconds,
                winText = Label("win"),
                timeText = Label("time"),
                goButton = new SceneObject("go", Root).Add(new UiButton()),
                laser1 = Left.Object,
                laser2 = Right.Object,
                spaceShip = ship,
                scoreTextObject = scoreText,
                beamShoot = SoundKeys.CascadePuff,
                gemBigSound = SoundKeys.WinBig,
                gemSmallSound = SoundKeys.WinSmall,
                gemMediumSound = SoundKeys.Coin,
                asteroidSound = SoundKeys.ButtonTap,
                potionSound = SoundKeys.ChimeBig,
                timeFrozen = SoundKeys.LevelUp,
            });
            // The started score of 777 does not come back: Ends receives what was caught, such as
            // 35 or 40.
            Game.StartBonus(777, Ends.Add);
            Host.RunFrames(2);
            Game.goButton!.SimulateClick();
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public SceneObject Root { get; }

        public spaceGemController Game { get; }

        public LaserCannon Left { get; }

        public LaserCannon Right { get; }

        public List<long> Ends { get; } = [];

        /// <summary>
        /// Rounds to whole frames: 0.12 s is 7.2 frames and runs 7.
        /// </summary>
        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        public int Played(string clip) => toolkit.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

        public void TapAt(float x, float y)
        {
            // Sends the tap through the host's input instead of calling Fire, then gives it two
            // frames to take effect.
            Host.TapWorld(new Vector2(x, y));
            Host.RunFrames(2);
        }

        /// <summary>An item resting at (<paramref name="x"/>, <paramref name="y"/>), counted by the game as a spawned one is.</summary>
        public GemObject Item(GemInfo info, float x, float y, bool counted = true)
        {
            var item = new SceneObject(info.SpriteName, Root) { Position = new Vector3(x, y, 0f) };
            item.Add(new SpriteView { Sprite = info.SpriteName, Size = new Vector2(80f, 80f) });
            item.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
            item.Add(new CircleCollider2D { Radius = 40f, IsTrigger = true });
            // The kind is set by the test and StartTween is not called, so the item rests where it
            // was placed.
            var gem = item.Add(new GemObject { gem = info });
            if (counted)
            {
                // Subscription and count belong together: removing an item that was not added
                // would throw off the number the close waits on.
                gem.gemDestoryed += Game.RemoveGemFromList;
                Game.AddGemToList();
            }

            return gem;
        }

        private LaserCannon Cannon(string name, float x)
        {
            var cannon = new SceneObject(name, Root) { Position = new Vector3(x, 400f, 0f) };
            // Hangs 60 below the cannon at height 400, so the 40-unit trigger starts centred at
            // 340 and turns with its parent.
            var beamObject = new SceneObject("Beam", cannon) { LocalPosition = new Vector3(0f, -60f, 0f) };
            beamObject.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
            beamObject.Add(new BoxCollider2D { Size = new Vector2(40f, 40f), IsTrigger = true });
            var main = new SceneObject("Main", beamObject).Add(new SpriteView { Size = new Vector2(20f, 0f) });
            var strong = new SceneObject("Strong", beamObject).Add(new SpriteView { Size = new Vector2(30f, 0f) });
            strong.Object.SetActive(false);
            var carried = new SceneObject("Carried", beamObject);
            carried.Add(new SpriteView());
            carried.SetActive(false);
            beamObject.Add(new LaserBeam { cannon = cannon, mainLazer = main, strengthLazer = strong, draggableGem = carried, relativeGemPosition = new Vector3(0f, -30f, 0f) });
            // The beam rests switched off, the state a finished shot must return to.
            beamObject.SetActive(false);
            return cannon.Add(new LaserCannon { laserBeam = beamObject });
        }

        private SceneObject Label(string name)
        {
            var holder = new SceneObject(name, Root);
            holder.Add(new TextLabel());
            return holder;
        }

        public void Dispose() => toolkit.Dispose();
    }

    /// <summary>
    /// Shared instances, which lets a test check that a beam carries the very object its item was
    /// given.
    /// </summary>
    private static readonly GemInfo BigGem = new(GEM_TYPE.BIG_GEM, "gem3-hd", 25);
    private static readonly GemInfo SmallGem = new(GEM_TYPE.SMALL_GEM, "diamonds1-hd", 35);
    private static readonly GemInfo Potion = new(GEM_TYPE.STRENGTH_POTION, "potion-hd", 0);

    [Fact]
    public void Taps_fire_the_first_cannon_then_the_second_and_are_lost_while_both_beams_are_out()
    {
        using var rig = new Rig();
        // From the left cannon at (-300, 400) this is 200 across and 400 down, and the arctangent
        // of 0.5 is about 26.57 degrees.
        rig.TapAt(-100f, 0f);
        Assert.True(rig.Left.beam!.isRunning);
        Assert.False(rig.Right.beam!.isRunning);
        Assert.InRange(rig.Left.Object.LocalEulerAngles.Z, 26.5f, 26.6f);

        // Level with the right cannon, so the plain angle would be 90 degrees and the limit of 65
        // applies.
        rig.TapAt(900f, 400f);
        Assert.True(rig.Right.beam.isRunning);
        Assert.Equal(65f, rig.Right.Object.LocalEulerAngles.Z, 0.01f);
        // A refused shot makes no sound either, so the puff count below stays at two.
        Assert.False(rig.Game.Fire(new Vector2(10f, 10f)));
        Assert.Equal(2, rig.Played(SoundKeys.CascadePuff));

        // An empty shot runs out 0.6 s and back 0.6 s, then the cannon may fire again.
        rig.Run(1.3);
        Assert.False(rig.Left.beam.isRunning);
        Assert.False(rig.Left.beam.Object.ActiveSelf);
        Assert.False(rig.Left.beam.didGrab);
        Assert.True(rig.Left.CanShoot());
        Assert.Equal(0, rig.Game.score);
    }

    [Fact]
    public void A_beam_keeps_the_first_item_it_meets_and_pays_it_only_once_pulled_back()
    {
        using var rig = new Rig();
        var first = rig.Item(BigGem, -300f, 100f);
        // Its circle tops out at 100 and the first one's at 140, so a beam coming straight down
        // touches the first item earlier, though the two overlap.
        var second = rig.Item(SmallGem, -300f, 60f);
        rig.TapAt(-300f, -200f);
        rig.Host.RunUntil(() => !first.IsAlive, 60);

        var beam = rig.Left.beam!;
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
        Assert.True(beam.didGrab);
        Assert.Same(BigGem, beam.Carried);
        Assert.Equal("gem3-hd", beam.draggableGem!.Get<SpriteView>()!.Sprite);
        // The item lay 300 units from the cannon, and at the plain pull of 250 units a second that
        // takes 1.2 s.
        Assert.InRange(beam.LastCarryingTime, 1.1f, 1.3f);
        Assert.Equal(0, rig.Game.score);
        // Still two, although the first item is dead: the count drops when the catch is booked,
        // and that is what keeps the close waiting for a loaded beam.
        Assert.Equal(2, rig.Game.gemCount);
        Assert.Equal(0, rig.Played(SoundKeys.WinBig));

        rig.Run(1.3);
        Assert.Equal(25, rig.Game.score);
        Assert.Equal(1, rig.Played(SoundKeys.WinBig));
        Assert.Equal(0, rig.Played(SoundKeys.WinSmall));
        Assert.Equal(1, rig.Game.gemCount);
        Assert.False(beam.isRunning);
        Assert.True(second.IsAlive);
        var drop = Assert.Single(rig.Root.Children, c => c.Name.StartsWith("ScoreText", StringComparison.Ordinal) && c.ActiveSelf);
        Assert.Equal("+25", drop.Get<TextLabel>()!.Text);
        rig.Run(2.3);
        Assert.False(drop.IsAlive);
    }

    [Fact]
    public void A_potion_doubles_both_pulls_for_five_seconds_and_shows_the_strong_ray()
    {
        using var rig = new Rig();
        // Given straight to the game, without a catch, so both beams are at rest when the power
        // starts.
        rig.Game.AddPower(Potion);
        foreach (var cannon in new[] { rig.Left, rig.Right })
        {
            Assert.Equal(2f * LaserBeam.INIT_PULL_STRENGTH, cannon.beam!.pullStrength);
            Assert.True(cannon.beam.strengthLazer!.Object.ActiveSelf);
            Assert.False(cannon.beam.mainLazer!.Object.ActiveSelf);
        }

        var item = rig.Item(BigGem, -300f, 0f);
        rig.TapAt(-300f, -200f);
        rig.Host.RunUntil(() => !item.IsAlive, 60);
        // The 400 units would take 1.6 s at the plain pull; doubled, they take about 0.8 s.
        Assert.InRange(rig.Left.beam!.LastCarryingTime, 0.7f, 0.85f);

        // The power began before the shot, so five more seconds are sure to pass its end, and the
        // catch is booked by then as well.
        rig.Run(5);
        Assert.Equal(LaserBeam.INIT_PULL_STRENGTH, rig.Right.beam!.pullStrength);
        Assert.True(rig.Right.beam.mainLazer!.Object.ActiveSelf);
        Assert.Equal(25, rig.Game.score);
    }

    [Fact]
    public void A_catch_after_the_countdown_holds_the_close_until_it_is_booked_and_the_cannons_are_then_switched_off()
    {
        using var rig = new Rig(seconds: 2f);
        var far = rig.Item(SmallGem, -300f, -600f);
        rig.Run(1.5);
        // The countdown set to 2 already stands at 0 after about a second and a half, so the waits
        // in these tests cannot be worked out from the set seconds alone.
        Assert.Equal(0f, rig.Game.time);

        // The countdown is over but the start still stands, so a tap still fires.
        rig.TapAt(-300f, -600f);
        Assert.True(rig.Left.beam!.isRunning);
        rig.Host.RunUntil(() => !far.IsAlive, 60);
        Assert.False(far.IsAlive);

        // 1,000 units from the cannon: four seconds of pull, longer than the close's two-second wait.
        rig.Run(3.5);
        Assert.Empty(rig.Ends);
        // Brings the total past the four-second pull: the catch is now paid and the cannons are
        // off, while the score is handed over during the next wait.
        rig.Run(1);
        Assert.Equal(35, rig.Game.score);
        Assert.True(rig.Left.off);
        Assert.True(rig.Right.off);
        Assert.False(rig.Left.CanShoot());
        rig.Run(2.5);
        Assert.Equal([35L], rig.Ends);
    }

    [Fact]
    public void A_saucer_caught_by_a_beam_already_out_in_the_last_wait_is_paid_before_the_close()
    {
        using var rig = new Rig(seconds: 2f);
        // The window is narrow: the tap must land while the cannon can still fire, and 0.12 s
        // later the cannons must be off. Changing either wait, or the countdown, can break the
        // setup.
        rig.Run(0.85);
        rig.TapAt(-300f, -700f);
        Assert.True(rig.Left.beam!.isRunning);
        rig.Run(0.12);
        // Being off stops new shots but not a beam already out, which can still catch and pay.
        Assert.True(rig.Left.off);

        // The saucer crosses the beam's way after the cannons are off; its catch is paid, then the close.
        var saucerObject = new SceneObject("Saucer", rig.Root) { Position = new Vector3(-280f, -400f, 0f) };
        saucerObject.Add(new SpriteView { Size = new Vector2(160f, 80f) });
        saucerObject.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        saucerObject.Add(new CircleCollider2D { Radius = 40f, IsTrigger = true });
        saucerObject.Add(new flyingSauce());
        rig.Host.RunUntil(() => !saucerObject.IsAlive, 60);
        Assert.False(saucerObject.IsAlive);
        rig.Run(8);
        Assert.Equal([40L], rig.Ends);
        Assert.Equal(40, rig.Game.score);
    }

    [Fact]
    public void The_saucer_pays_40_without_holding_the_end_while_it_crosses()
    {
        using var rig = new Rig(seconds: 3f);
        var saucerObject = new SceneObject("Saucer", rig.Root) { Position = new Vector3(-300f, -100f, 0f) };
        saucerObject.Add(new SpriteView { Size = new Vector2(160f, 80f) });
        saucerObject.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        saucerObject.Add(new CircleCollider2D { Radius = 40f, IsTrigger = true });
        var saucer = saucerObject.Add(new flyingSauce());
        // One frame is enough for the saucer to have its own item info; the test gives it none.
        rig.Host.RunFrames(1);
        Assert.Equal(GEM_TYPE.FLYING_SAUCER, saucer.gem!.Type);
        // The saucer is not in the gem count, so the close does not wait for one that is merely
        // crossing.
        Assert.Equal(0, rig.Game.gemCount);

        rig.TapAt(-300f, -300f);
        rig.Host.RunUntil(() => !saucer.IsAlive, 60);
        Assert.False(saucer.IsAlive);
        rig.Run(2.5);
        Assert.Equal(40, rig.Game.score);
        Assert.Equal(1, rig.Played(SoundKeys.WinBig));
        Assert.Equal(0, rig.Game.gemCount);
        rig.Run(3);
        Assert.Equal([40L], rig.Ends);
    }
}
