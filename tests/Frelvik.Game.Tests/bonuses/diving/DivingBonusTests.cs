/*
 * Checks the diving bonus on a scene assembled by hand in the nested Dive class, which wires the
 * bonus to its markers, diver, labels and chests and starts it. A test then calls Begin to leave
 * the tutorial, moves the clock with Run, and steers with PressWorld or reports a contact directly
 * through ContactEnter. The payments collect in Ends, which shows both the amount and how often it
 * was paid. The win, oxygen and facing rules are also checked on their own as static functions.
 * GameState is static, so these tests share a collection that keeps them from running in parallel.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Diving;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.Diving;

/// <summary>
/// The dive on a small scene (stepped clock, seeded source, no camera so screen and world differ
/// only by the screen's centre): the win rule, the countdown and its blink, the early end after the
/// last chest, the empty tank's forced ascent and refill, the press limits, late contacts and the
/// camera put back.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DivingBonusTests
{
    private const double Frame = 1.0 / 60.0;
    private const float Surface = 200f;
    private const float Lowest = -400f;

    private sealed class Dive : IDisposable
    {
        public Dive(int chests = 2, bool camera = false)
        {
            Host = new HeadlessHost(seed: 11, frameSeconds: Frame);
            var root = Host.Engine.Instantiate(new SceneObject("Dive"), null);
            SceneObject Child(SceneObject parent, string name, Vector3 at = default) =>
                Host.Engine.Instantiate(new SceneObject(name) { Position = at }, parent);
            var horizon = Child(root, "Horizon", new Vector3(0f, Surface, 0f));
            var lowest = Child(root, "Lowest", new Vector3(0f, Lowest, 0f));
            var diverObject = Child(root, "Diver");
            var popup = Child(root, "Popup");
            var play = Child(popup, "Play").Add(new UiButton());
            var timer = Child(root, "Timer").Add(new TextLabel());
            var score = Child(root, "Score").Add(new TextLabel());
            var background = Child(root, "Background").Add(new SpriteView());
            // The trigger box on a kinematic body is what meets the chests' colliders when the
            // diver really swims into one.
            diverObject.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
            diverObject.Add(new BoxCollider2D { Size = new Vector2(40f, 40f), IsTrigger = true });
            var bonus = root.Add(new DivingUnderwaterBonus
            {
                m_HorizonPosition = horizon,
                m_MinUnderwaterPosition = lowest,
                m_Player = diverObject.Add(new Diver()),
                m_TutorialPopup = popup,
                m_PlayButton = play,
                m_TimerText = timer,
                m_ScoreText = score,
                m_Background = background,
            });
            // Chests stand 300 apart at y -100, so the first is at x 0 and the second at x 300.
            for (var i = 0; i < chests; i++)
            {
                var chest = Child(root, "Chest" + i, new Vector3(300f * i, -100f, 0f));
                chest.Add(new BoxCollider2D { Size = new Vector2(40f, 40f) });
                bonus.m_AllChests.Add(chest.Add(new Chest()));
            }

            if (camera)
            {
                var eye = Host.Engine.Instantiate(new SceneObject("Camera") { Position = new Vector3(0f, 50f, -10f) }, null);
                eye.Add(new Camera { IsMain = true });
            }

            Root = root;
            Bonus = bonus;
            // 999 is only the start score; the tests expect payments worked out from what the dive
            // collected.
            Bonus.StartBonus(999, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public SceneObject Root { get; }

        public DivingUnderwaterBonus Bonus { get; }

        public Diver Diver => Bonus.m_Player!;

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        public void Begin()
        {
            // The countdown waits for this click; before it the timer stays at 30 however many
            // frames run.
            Bonus.m_PlayButton!.SimulateClick();
            Host.RunFrames(1);
        }

        /// <summary>Presses the screen at the world point (sx, sy) measured from the screen's centre.</summary>
        public void PressWorld(float x, float y)
        {
            // Screen y grows downwards and world y upwards, so y is subtracted from half the
            // height while x is added to half the width; (0, 0) lands on the centre.
            Host.Input.Tap(new Vector2(x + (Host.Engine.Screen.Width / 2f), (Host.Engine.Screen.Height / 2f) - y));
            Host.RunFrames(2);
        }

        public void Dispose()
        {
            Log.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>
    /// Below 150 the total gets 150 added, from 150 on it is paid as it is: 149 gives 299, 150
    /// gives 150.
    /// </summary>
    [Theory]
    [InlineData(0, 150)]
    [InlineData(140, 290)]
    [InlineData(149, 299)]
    [InlineData(150, 150)]
    [InlineData(400, 400)]
    public void A_total_below_the_least_win_is_raised_by_it(long total, long win) =>
        Assert.Equal(win, DivingUnderwaterBonus.WinFor(total));

    [Theory]
    [InlineData(0, 150)]
    [InlineData(140, 290)]
    public void The_dive_pays_its_own_total_once_after_the_time_runs_out(int collected, long paid)
    {
        using var dive = new Dive(chests: 1);
        Assert.Equal("30", dive.Bonus.m_TimerText!.Text);
        dive.Run(5);
        Assert.Equal("30", dive.Bonus.m_TimerText.Text);
        dive.Begin();
        // Feeds the total in directly, so the amount does not depend on a chest's random score.
        dive.Bonus.updateScoreAmount(collected);
        // Stopping half a second after a tick keeps the check clear of the moment the label
        // changes: ten ticks from 30 leave 20.
        dive.Run(10.5);
        Assert.Equal("20", dive.Bonus.m_TimerText.Text);
        // Together with the 10.5 s above this makes 37.8 s, which is 7.8 s past the end of the
        // countdown and enough for the closing waits.
        dive.Run(20 + 3 + 0.3 + 3 + 1);
        Assert.Equal([paid], dive.Ends);
        Assert.Equal("0", dive.Bonus.m_TimerText.Text);
        dive.Run(10);
        Assert.Single(dive.Ends);
    }

    [Fact]
    public void The_timer_blinks_red_six_times_from_five_seconds_left()
    {
        using var dive = new Dive();
        dive.Begin();
        // After 24 ticks the timer shows 6, one short of the alert, so no colour may have been set
        // yet.
        dive.Run(24.5);
        Assert.Empty(dive.Bonus.TimerColors);
        dive.Run(8);
        var red = DivingUnderwaterBonus.TimerAlertColor;
        // Twelve entries are expected in strict alternation, red and then the original colour, so
        // the label ends in its own colour.
        Assert.Equal(Enumerable.Repeat(new[] { red, dive.Bonus.m_OriginalTimerTextColor }, 6).SelectMany(c => c), dive.Bonus.TimerColors);
    }

    [Fact]
    public void The_last_chest_with_twenty_seconds_left_ends_the_dive_at_the_next_tick()
    {
        using var dive = new Dive(chests: 2);
        dive.Begin();
        dive.Run(10.5);
        // Collecting a chest removes it from m_AllChests, so the loop needs a copy; changing the
        // list while enumerating it would throw.
        var chests = dive.Bonus.m_AllChests.ToList();
        foreach (var chest in chests)
        {
            dive.Diver.ContactEnter(chest);
        }

        var sum = chests.Sum(c => c.ScoreAmount);
        // The upper limit is exclusive, hence the minus one.
        Assert.All(chests, c => Assert.InRange(c.ScoreAmount, Chest.MIN_SCORE_AMOUNT, Chest.MAX_SCORE_AMOUNT - 1));
        Assert.Equal(sum.ToString(System.Globalization.CultureInfo.InvariantCulture), dive.Bonus.m_ScoreText!.Text);
        Assert.Equal(DivingUnderwaterBonus.eGameState.End, DivingUnderwaterBonus.GameState);
        // This brings the clock to 11.1 s, past the tick that would have shown 19; a timer still
        // at 20 proves that the countdown stopped.
        dive.Run(0.6);
        Assert.Equal("20", dive.Bonus.m_TimerText!.Text);
        dive.Run(3 + 0.3 + 3 + 0.5);
        Assert.Equal([DivingUnderwaterBonus.WinFor(sum)], dive.Ends);
        Assert.Equal("20", dive.Bonus.m_TimerText.Text);
    }

    [Fact]
    public void A_chest_reached_after_the_end_pays_nothing_and_stays()
    {
        using var dive = new Dive(chests: 2);
        dive.Begin();
        // One second past the 30 s countdown, so the contact below arrives when the dive is
        // already over.
        dive.Run(31);
        var late = dive.Bonus.m_AllChests[0];
        dive.Diver.ContactEnter(late);
        Assert.False(late.IsDead);
        Assert.True(late.Object.ActiveSelf);
        dive.Run(8);
        // Nothing was collected, so the payment is the rule's result for a total of 0.
        Assert.Equal([150L], dive.Ends);
    }

    [Fact]
    public void Swimming_into_a_chest_collects_it_through_the_trigger()
    {
        using var dive = new Dive(chests: 2);
        dive.Begin();
        var chest = dive.Bonus.m_AllChests[0];
        // Here the contact has to come from the physics step, not from a direct ContactEnter call.
        dive.PressWorld(chest.Object.Position.X + 1f, chest.Object.Position.Y);
        dive.Run(4);
        Assert.True(chest.IsDead);
        // This field holds the plain sum collected, before the least-win rule is applied.
        Assert.Equal(chest.ScoreAmount, dive.Bonus.m_FinalWinScoreAmount);
        Assert.Single(dive.Bonus.m_AllChests);
    }

    [Fact]
    public void A_chest_touched_twice_pays_once()
    {
        // With a second chest left the dive goes on after the first contact, so the repeat is
        // refused because the chest is dead and not because the game has ended.
        using var dive = new Dive(chests: 2);
        dive.Begin();
        var chest = dive.Bonus.m_AllChests[0];
        dive.Diver.ContactEnter(chest);
        dive.Diver.ContactEnter(chest);
        Assert.Equal(chest.ScoreAmount, dive.Bonus.m_FinalWinScoreAmount);
        Assert.True(chest.IsDead);
    }

    /// <summary>
    /// x is held within -780 to 780 and y within -400 to 201, one unit above the surface; the last
    /// row lies inside both ranges and passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(-950f, -100f, -780f, -100f)]
    [InlineData(950f, -100f, 780f, -100f)]
    [InlineData(100f, 500f, 100f, Surface + 1f)]
    [InlineData(-100f, -530f, -100f, Lowest)]
    [InlineData(50f, -200f, 50f, -200f)]
    public void A_press_steers_inside_the_side_margins_and_the_depth_limits(float x, float y, float toX, float toY)
    {
        using var dive = new Dive();
        dive.Begin();
        dive.PressWorld(x, y);
        Assert.Equal(new Vector3(toX, toY, Diver.StartDepth(dive.Bonus.m_HorizonPosition)), dive.Diver.m_Destination);
    }

    /// <summary>
    /// One second under water costs 1/15, leaving 14/15, while 0.1 s above it restores half a tank.
    /// The 20 s row and the last row show the clamping at 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true, 14f / 15f)]
    [InlineData(1f, 20f, true, 0f)]
    [InlineData(0f, 0.1f, false, 0.5f)]
    [InlineData(0f, 0.2f, false, 1f)]
    [InlineData(0.9f, 1f, false, 1f)]
    public void The_tank_drains_over_fifteen_seconds_and_refills_in_a_fifth(float oxygen, float seconds, bool underWater, float after) =>
        Assert.Equal(after, Diver.NextOxygen(oxygen, seconds, underWater), 4);

    [Fact]
    public void An_empty_tank_lifts_the_diver_tilted_at_top_speed_ignoring_presses_then_refills()
    {
        using var dive = new Dive();
        dive.Begin();
        dive.PressWorld(100f, Lowest);
        // Half a second more than a full tank lasts.
        dive.Run(15.5);
        Assert.Equal(Diver.eActionType.NeedGoOverWater, dive.Diver.m_Action);
        Assert.Equal(dive.Diver.m_MaxSpeed, dive.Diver.m_Speed);
        // C#'s remainder keeps the sign, so 360 is added before the second remainder: -30 and 330
        // both read as 330.
        Assert.Equal(330f, ((dive.Diver.Object.LocalEulerAngles.Z % 360f) + 360f) % 360f, 1);
        var red = dive.Bonus.m_BackgroundColorAlert;
        var normal = dive.Bonus.m_OriginalBackgroundColor;
        var y = dive.Diver.Object.Position.Y;
        dive.PressWorld(400f, Lowest);
        // The press at x 400 must leave no trace: the target stays straight above the diver, one
        // unit over the surface.
        Assert.Equal(new Vector3(dive.Diver.Object.Position.X, Surface + 1f, Diver.StartDepth(dive.Bonus.m_HorizonPosition)), dive.Diver.m_Destination);
        dive.Run(0.5);
        // The height was read before the press ran its two frames, so about 0.53 s have passed. At
        // 200 units a second that is roughly 107 units, inside the allowed 90 to 121.
        Assert.InRange(dive.Diver.Object.Position.Y - y, 0.5f * 200f * 0.9f, 0.55f * 200f * 1.1f);
        // Even from the lowest point the climb is 601 units, about 3 s, and the refill takes 0.2 s
        // more.
        dive.Run(4);
        Assert.Equal(Diver.eActionType.IdleOverWater, dive.Diver.m_Action);
        Assert.Equal(1f, dive.Diver.OxygenTankAmount, 3);
        Assert.Equal([red, normal, red, normal], dive.Bonus.BackgroundColors);
    }

    /// <summary>
    /// Targets are chosen near the current angle so that a turn never sweeps the long way: facing
    /// left from yaw 190 goes to 360, 170 degrees away, instead of back to 0. Likewise a roll of
    /// 330 levels out at 360 but -30 at 0. The x angle of 5 is kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, eDivingEntityMoveDirection.Top, 0f, -30f)]
    [InlineData(0f, 330f, eDivingEntityMoveDirection.Top, 0f, 330f)]
    [InlineData(180f, 330f, eDivingEntityMoveDirection.Left, 0f, 360f)]
    [InlineData(0f, -30f, eDivingEntityMoveDirection.Right, 180f, 0f)]
    [InlineData(180f, -30f, eDivingEntityMoveDirection.Default, 180f, 0f)]
    [InlineData(190f, 0f, eDivingEntityMoveDirection.Left, 360f, 0f)]
    public void A_facing_turns_the_short_way_round(float yaw, float roll, eDivingEntityMoveDirection direction, float toYaw, float toRoll)
    {
        var to = Diver.FacingAngles(new Vector3(5f, yaw, roll), direction);
        Assert.Equal(new Vector3(5f, toYaw, toRoll), to);
    }

    [Fact]
    public void The_back_key_does_nothing_and_the_camera_is_put_back()
    {
        using var dive = new Dive(camera: true);
        var camera = dive.Host.Engine.MainCamera!.Object;
        dive.Begin();
        dive.PressWorld(0f, -300f);
        dive.Run(3);
        // The camera must have left its starting height of 50 first, or the check that it is put
        // back would prove nothing.
        Assert.NotEqual(50f, camera.Position.Y);
        dive.Bonus.onBackButtonPress();
        Assert.Equal(DivingUnderwaterBonus.eGameState.Play, DivingUnderwaterBonus.GameState);
        // Destroying the root in mid-dive must both restore the camera and still call the end
        // callback exactly once.
        dive.Root.Destroy();
        dive.Host.RunFrames(1);
        Assert.Equal(new Vector3(0f, 50f, -10f), camera.Position);
        Assert.Single(dive.Ends);
    }
}
