/*
 * Plays the registered archery scene on a headless host, frame by frame, and checks the raccoon's
 * turn, the landed arrows and the shoot button. xUnit builds a new instance for each test case, so
 * the constructor is the setup: it wires the random source and log, instantiates the template and
 * starts the bonus. Tests then press the button through CallRaccoon or ShootAt, which set the
 * needle, click and run frames until the turn is over. What happened is read from the lists that
 * the event, log and end callbacks fill.
 */
using Frelvik.Game.Bonuses.BowAndArrow;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using static Frelvik.Game.Bonuses.BowAndArrow.BowAndArrowBonus;

namespace Frelvik.Game.Tests.Bonuses.BowAndArrow;

/// <summary>
/// The built-in game as it is drawn and played: the raccoon is a bone rig whose animator's "Start"
/// plays its skeletal clip, the clip's keyed events driving its turn at any frame step; landed
/// arrows stand on the target's face; the shoot button greys while a turn runs.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BowAndArrowBuiltInTests : IDisposable
{
    /// <summary>
    /// Compared with the whole of heard, so a missing, repeated or misplaced event fails the test.
    /// </summary>
    private static readonly string[] Turn =
        [RaccoonScript.START_EVENT, RaccoonScript.START_SHOOTING_EVENT, RaccoonScript.SHOTS_FIRED_EVENT, RaccoonScript.COMPLETE_EVENT];

    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(seed: 5);
    private readonly BowRig.ScriptedRandom random = new(5);
    private readonly List<string> lines = [];
    private readonly List<string> heard = [];
    /// <summary>
    /// A list rather than a single value, so a second call of the end callback would show as a
    /// second entry.
    /// </summary>
    private readonly List<long> ended = [];
    private readonly BowAndArrowBonus bonus;
    private readonly SceneObject raccoon;
    private readonly SkeletonAnimation skeleton;
    /// <summary>
    /// Set by CallRaccoon, and meaningless before that call.
    /// </summary>
    private int leavesAtEntrance;

    public BowAndArrowBuiltInTests()
    {
        // The random source and the log go in before the scene is instantiated, so that draws and
        // messages made while it is being built already pass through them.
        host.Engine.Random = random;
        var log = LogManager.Over(host.Engine);
        log.onMessageLogged += (message, _, _) => lines.Add(message);
        services.Install(LogManager.Slot, log).Install(ScreenManager.Slot, new ScreenManager());
        BowAndArrowTemplates.Register(host.Engine);
        var root = host.Engine.Instantiate(host.Engine.Templates.Get(BowAndArrowTemplates.TEMPLATE, BowAndArrowTemplates.TAG)!, null);
        bonus = root.GetInChildren<BowAndArrowBonus>(includeInactive: true)!;
        raccoon = bonus.raccoonObject!;
        skeleton = raccoon.Get<SkeletonAnimation>()!;
        skeleton.EventRaised += (_, name) => heard.Add(name);
        // One frame passes between building the scene and StartBonus; the 30 after it bring the
        // game to the point where it awaits a shot, which ShootAt asserts.
        host.RunFrames(1);
        bonus.StartBonus(500, ended.Add);
        host.RunFrames(30);
    }

    public void Dispose()
    {
        // The host goes first, so the installed log and screen manager are still in place while it
        // shuts down.
        host.Dispose();
        services.Dispose();
    }

    [Theory]
    // clip frames per game frame: about one at a time, jumping over keyed frames, the whole clip in one step
    [InlineData(1f)]
    [InlineData(9.5f)]
    [InlineData(120f)]
    public void Start_plays_the_skeletal_clip_whose_keys_raise_the_four_events_in_order_once_each(float timeScale)
    {
        skeleton.TimeScale = timeScale;

        CallRaccoon();

        // At 120 clip frames per game frame several keys are passed in one step, and they must
        // still be raised singly and in order.
        Assert.Equal(Turn, heard);
        Assert.Contains(skeleton.Calls, c => c.Name == BowAndArrowTemplates.RACCOON_CLIP);
        Assert.False(raccoon.ActiveSelf);
        // The raccoon's three arrows cost the player nothing: the tries are still full after its
        // turn.
        Assert.Equal(TRIES, bonus.tries);
        Assert.Equal([HitArea.RED, HitArea.RED, HitArea.RED], bonus.Hits.Select(h => h.Ring));
        Assert.All(bonus.Hits, h => Assert.True(h.ByRaccoon));
        Assert.DoesNotContain(lines, l => l.Contains("completes at once", StringComparison.Ordinal));
        Assert.Equal(1, leavesAtEntrance);

        // The raccoon's three reds stand at 300 and the player's three add 300, which gives 600.
        // The second check on heard shows that red shots do not call the raccoon again.
        ShootAt(0f, 0f, 0f);
        Assert.Equal([600L], ended);
        Assert.Equal(Turn, heard);
    }

    [Fact]
    public void A_skeletal_clip_without_the_complete_key_ends_the_raccoons_turn_at_once_and_logs_it()
    {
        // A clip of 20 frames at 30 a second with a start key on frame 5 and no other key, so its
        // turn can't be ended by the clip.
        skeleton.AddClip("no_end", LayerClip.Parse("""{ "frameRate": 30, "length": 20, "layers": [] }""", "no_end"));
        skeleton.AddEventKey("no_end", 5, RaccoonScript.START_EVENT);
        // The animator state is pointed at the new clip before the press, so the turn plays this
        // clip instead of the built-in one.
        raccoon.Get<SpineAnimatonState>()!.name = "no_end";

        CallRaccoon();

        Assert.True(bonus.AwaitsShot);
        Assert.False(raccoon.ActiveSelf);
        // Ending early must not lose the arrows: all three still land, and the final payout is the
        // same 600 as for a full clip.
        Assert.Equal(3, bonus.Hits.Count(h => h.ByRaccoon));
        Assert.Contains(lines, l => l.Contains(RaccoonScript.COMPLETE_EVENT, StringComparison.Ordinal) && l.Contains("completes at once", StringComparison.Ordinal));
        ShootAt(0f, 0f, 0f);
        Assert.Equal([600L], ended);
    }

    [Fact]
    public void Landed_arrows_lie_in_their_rings_in_front_of_the_target()
    {
        // Two tries of three on red and yellow (no raccoon there), so the game is still on screen.
        ShootAt(0f, 75f);

        var target = bonus.Object.FindDescendant("Target")!;
        var rings = bonus.bowScript!.hitAreas;
        // Checked before the loop, because zipping an empty list would run no assertions and pass.
        Assert.Equal(2, bonus.bowScript.Arrows.Count);
        foreach (var (arrow, hit) in bonus.bowScript.Arrows.Zip(bonus.Hits))
        {
            Assert.True(arrow.ActiveInHierarchy);
            // Single also fails the test if a ring is missing from the bow's hit areas or listed
            // twice.
            var ring = rings.Single(r => r.hitArea == hit.Ring);
            var offset = new System.Numerics.Vector2(arrow.Position.X - target.Position.X, arrow.Position.Y - target.Position.Y);
            // The distance is measured in the plane of the target, without z, and half a unit of
            // slack covers rounding at a ring's edge.
            Assert.InRange(offset.Length(), ring.radiousStart - 0.5f, ring.radiousEnd + 0.5f);

            // Drawn nearer than the target's face and behind nothing of the scene's backdrop.
            Assert.True(arrow.Position.Z < target.Position.Z, $"arrow at z {arrow.Position.Z}, target at z {target.Position.Z}");
        }
    }

    [Fact]
    public void The_shoot_button_greys_while_a_turn_runs_and_gets_its_colours_back_after_it()
    {
        // Picks the button's fill by colour, as the shape whose red exceeds its blue the most, so
        // it must be looked up before the button greys.
        var fill = bonus.shootButton!.Object.GetAllInChildren<Frelvik.Platform.Rendering.ShapeView>().OrderByDescending(v => v.Color.R - v.Color.B).First();
        var colour = fill.Color;
        var needle = bonus.bowPowerBar!.powerBarNiddle!;
        // Height 0 is red, which keeps the raccoon out of this turn.
        needle.LocalPosition = needle.LocalPosition with { Y = 0f };
        bonus.shootButton.SimulateClick();
        host.RunFrames(36);

        Assert.False(bonus.shootButton.Enabled);
        // Grey means equal channels, so the test does not depend on how dark the grey is.
        Assert.Equal(fill.Color.R, fill.Color.G, 0.01f);
        Assert.Equal(fill.Color.G, fill.Color.B, 0.01f);

        for (var i = 0; i < 600 && !bonus.AwaitsShot; i++)
        {
            host.RunFrames(1);
        }

        // The colours need not be back on the frame that the next shot opens, so some more frames
        // run before the exact comparison.
        host.RunFrames(20);
        Assert.True(bonus.shootButton.Enabled);
        Assert.Equal(colour, fill.Color);
    }

    // A green press with the raccoon's draw below 33 and its three arrows drawn into red.
    private void CallRaccoon()
    {
        // Draws are taken in queue order: 0 decides that the raccoon comes, then each 97 places
        // one of its arrows.
        foreach (var p in new[] { 0f, 97f, 97f, 97f })
        {
            random.Percent.Enqueue(p);
        }

        var needle = bonus.bowPowerBar!.powerBarNiddle!;
        needle.LocalPosition = needle.LocalPosition with { Y = 150f };
        bonus.shootButton!.SimulateClick();
        // Counted right after the click and before another frame runs, so it covers just the
        // leaves that the press itself sets off.
        leavesAtEntrance = bonus.Object.GetAllInChildren<ParticleSystem>(includeInactive: false).Count(p => p.Object.Name.StartsWith("RaccoonLeaves", StringComparison.Ordinal));
        // Both conditions are needed: three arrows landed and the next press open. Running out of
        // the 600 frames does not fail here; the caller's assertions do that.
        for (var i = 0; i < 600 && (bonus.Hits.Count < 3 || !bonus.AwaitsShot); i++)
        {
            host.RunFrames(1);
        }
    }

    private void ShootAt(params float[] needleHeights)
    {
        foreach (var y in needleHeights)
        {
            // Heights are those of the built-in bar, where 75 is yellow; the same height on
            // BowRig's bar would be dark green.
            Assert.True(bonus.AwaitsShot);
            var needle = bonus.bowPowerBar!.powerBarNiddle!;
            needle.LocalPosition = needle.LocalPosition with { Y = y };
            bonus.shootButton!.SimulateClick();
            for (var i = 0; i < 600 && !bonus.AwaitsShot && !bonus.IsEnding; i++)
            {
                host.RunFrames(1);
            }
        }

        // Skipped when tries remain, as after two shots, so a test can look at a game still in
        // progress.
        for (var i = 0; i < 900 && bonus.IsEnding && ended.Count == 0; i++)
        {
            host.RunFrames(1);
        }
    }
}
