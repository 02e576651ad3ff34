/*
 * Runs the cabinet's animator graph on a headless host with a fixed frame time. The nested Cabinet
 * registers and instantiates the template, records the relay's events in the order they are
 * raised, and lets a test fire a trigger and then run frames. Layer 0 carries the bonus states and
 * layer 1 the fan. The tests compare the final state, the recorded events, the camera and the
 * fan's angle, and one checks the transition table without running it.
 */
using System.Numerics;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Frenzy;

/// <summary>The cabinet form's animator graph on the built-in template: where each trigger leads, the relay events its clips raise, the camera and the fan.</summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyCabinetGraphTests
{
    private sealed class Cabinet : IDisposable
    {
        /// <summary>
        /// The templates must be registered before Instantiate can find the cabinet. The event
        /// handlers are attached before the first two frames run, so an event raised in those
        /// frames would be recorded too.
        /// </summary>
        public Cabinet(double frameSeconds = 1.0 / 60.0)
        {
            Host = new HeadlessHost(5, frameSeconds);
            var cameraObject = new SceneObject("MainCamera") { LocalPosition = new Vector3(0f, 0f, -10f) };
            Camera = cameraObject.Add(new Camera { IsMain = true });
            FrenzyCabinetTemplates.Register(Host.Engine);
            Root = Host.Engine.Templates.Instantiate(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE, "fv_frenzycabinet")!;
            Animator = Root.GetInChildren<Animator>()!;
            Shots = Root.GetInChildren<FrenzyCabinetShots>()!;
            var relay = Root.GetInChildren<RedovadIradodAnimationController>()!;
            relay.OnBonusWheelIntroEnd += () => Events.Add(nameof(relay.OnBonusWheelIntroEnd));
            relay.OnMoneyDispenserInrto += () => Events.Add(nameof(relay.OnMoneyDispenserInrto));
            relay.OnBonusWheelReelsReturn += () => Events.Add(nameof(relay.OnBonusWheelReelsReturn));
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public Camera Camera { get; }

        public SceneObject Root { get; }

        public Animator Animator { get; }

        public FrenzyCabinetShots Shots { get; }

        public List<string> Events { get; } = [];

        /// <summary>
        /// Finds direct children of the root only; a name that is missing or nested deeper ends in
        /// a null reference exception.
        /// </summary>
        public Vector3 StagePosition(string name) => FindChild(Root, name)!.Position;

        /// <summary>
        /// The default two seconds outlast the intro clip, which ends between 1.5 and 1.7 seconds,
        /// so the next trigger meets a finished intro.
        /// </summary>
        public void Fire(string trigger, double seconds = 2.0)
        {
            Animator.SetTrigger(trigger);
            Seconds(seconds);
        }

        /// <summary>
        /// Turns seconds into whole frames: 0.1 at 1/60 is 6 frames. Rounding keeps a quotient just
        /// under a whole number from losing a frame, and a time below half a frame runs none.
        /// </summary>
        public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / Host.FrameSeconds));

        public void Dispose() => Host.Dispose();

        private static SceneObject? FindChild(SceneObject parent, string name)
        {
            foreach (var child in parent.Children)
            {
                if (child.Name == name)
                {
                    return child;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// These have to be compile-time constants, because the InlineData attributes below join them
    /// with spaces into the expected event list.
    /// </summary>
    private const string IntroEnd = nameof(RedovadIradodAnimationController.OnBonusWheelIntroEnd);
    private const string Dispenser = nameof(RedovadIradodAnimationController.OnMoneyDispenserInrto);
    private const string ReelsReturn = nameof(RedovadIradodAnimationController.OnBonusWheelReelsReturn);

    /// <summary>
    /// Each case fires its triggers in turn, two seconds apart, and names the state and events at
    /// the end. Going through FocusOnBigWheel and back to the close-up adds no event, and both ways
    /// home raise ReelsReturn once. The last two cases fire a trigger that Idle has no way out for:
    /// the state stays Idle and nothing is raised.
    /// </summary>
    [Theory]
    [InlineData("WheelIntro", "WheelIntro", IntroEnd)]
    [InlineData("WheelIntro ZoomInWheel CameraCloseUp", "SmallWheelCameraCloseUp", IntroEnd)]
    [InlineData("WheelIntro ZoomInWheel CameraCloseUp FocusOnBigWheel", "FocusBigWheel", IntroEnd)]
    [InlineData("WheelIntro ZoomInWheel CameraCloseUp FocusOnBigWheel ZoomInWheel CameraCloseUp", "SmallWheelCameraCloseUp", IntroEnd)]
    [InlineData("WheelIntro ZoomInWheel CameraCloseUp SmallWheelToBigWheelMultiplier", "SmallWheelToBigWheelMultiplier", IntroEnd)]
    [InlineData("WheelIntro ZoomInWheel CameraCloseUp SmallWheelToBigWheelMultiplier ExitBigWheelMultiplier", "Idle", IntroEnd + " " + ReelsReturn)]
    [InlineData("WheelIntro ZoomInWheel WheelReelsReturn", "Idle", IntroEnd + " " + ReelsReturn)]
    [InlineData("WheelIntro ZoomInWheel CameraCloseUp MoneyCatchIntro", "MoneyCatchIntro", IntroEnd + " " + Dispenser)]
    [InlineData("WheelIntro ZoomInWheel CameraCloseUp MoneyCatchIntro WheelReelsReturn", "Idle", IntroEnd + " " + Dispenser + " " + ReelsReturn)]
    [InlineData("WheelIntro ZoomInWheel CameraCloseUp FocusOnBigWheel ZoomInWheel CameraCloseUp MoneyCatchIntro WheelReelsReturn", "Idle", IntroEnd + " " + Dispenser + " " + ReelsReturn)]
    [InlineData("ZoomInWheel", "Idle", "")]
    [InlineData("MoneyCatchIntro", "Idle", "")]
    public void Each_trigger_leads_to_its_state_and_the_clips_raise_the_relay_s_events_in_the_bonus_s_order(string triggers, string state, string events)
    {
        using var cabinet = new Cabinet();

        foreach (var trigger in triggers.Split(' '))
        {
            cabinet.Fire(trigger);
        }

        Assert.Equal(state, cabinet.Animator.CurrentStateName(0));
        // RemoveEmptyEntries turns the empty string of the last two cases into an empty list; a
        // plain split would expect one event with an empty name.
        Assert.Equal(events.Split(' ', StringSplitOptions.RemoveEmptyEntries), cabinet.Events);
    }

    /// <summary>
    /// Checks the table itself, so a misspelled state or a transition across layers fails here by
    /// trigger name rather than as a wrong state in a longer run.
    /// </summary>
    [Theory]
    [InlineData("WheelIntro")]
    [InlineData("ZoomInWheel")]
    [InlineData("CameraCloseUp")]
    [InlineData("FocusOnBigWheel")]
    [InlineData("SmallWheelToBigWheelMultiplier")]
    [InlineData("ExitBigWheelMultiplier")]
    [InlineData("MoneyCatchIntro")]
    [InlineData("WheelReelsReturn")]
    [InlineData("FanAnimation")]
    [InlineData("FanStopAnimation")]
    public void Each_trigger_leads_between_states_of_its_own_layer(string trigger)
    {
        var rows = FrenzyCabinetGraph.Transitions.Where(t => t.Trigger == trigger).ToList();

        // Needed because Assert.All passes on an empty list, so a trigger missing from the table
        // would otherwise go unnoticed.
        Assert.NotEmpty(rows);
        Assert.All(rows, t =>
        {
            Assert.Contains(FrenzyCabinetGraph.States, s => s.Layer == t.Layer && s.State == t.From);
            Assert.Contains(FrenzyCabinetGraph.States, s => s.Layer == t.Layer && s.State == t.To);
        });
    }

    [Fact]
    public void The_intro_s_event_comes_when_its_clip_ends_and_the_way_back_raises_its_event_once()
    {
        using var cabinet = new Cabinet();

        // Brackets the end of the intro clip: nothing after 1.5 seconds, the event by 1.7. A
        // change to the clip's length has to stay inside that window or move these numbers.
        cabinet.Fire("WheelIntro", 1.5);
        Assert.Empty(cabinet.Events);
        cabinet.Seconds(0.2);
        Assert.Equal([IntroEnd], cabinet.Events);

        cabinet.Fire("ZoomInWheel");
        // Six seconds instead of two leave time for a repeated event to show up as a second
        // ReelsReturn in the list.
        cabinet.Fire("WheelReelsReturn", 6);

        Assert.Equal([IntroEnd, ReelsReturn], cabinet.Events);
        Assert.Equal("Idle", cabinet.Animator.CurrentStateName(0));
    }

    [Fact]
    public void The_camera_pans_up_to_the_wheel_stage_closes_in_on_the_small_wheel_drops_to_the_money_catch_and_comes_home()
    {
        using var cabinet = new Cabinet();
        // Taken before any trigger, as the pose the camera must return to at the end, depth
        // included.
        var rest = cabinet.Camera.Object.Position;
        var wheel = cabinet.StagePosition(FrenzyCabinetTemplates.WHEEL_STAGE);
        var moneyCatch = cabinet.StagePosition(FrenzyCabinetTemplates.MONEY_CATCH_STAGE);
        Assert.True(wheel.Y > 540f && moneyCatch.Y < -540f, "both stages wait out of the reels' view");

        cabinet.Fire("WheelIntro");
        // Compared without Z, since the camera moves over the stage but keeps a depth of its own.
        // The pan alone leaves the zoom at 1.
        Assert.Equal(new Vector2(wheel.X, wheel.Y), Flat(cabinet.Camera.Object.Position));
        Assert.Equal(1f, cabinet.Camera.Zoom);

        cabinet.Fire("ZoomInWheel");
        var bigWheelZoom = cabinet.Camera.Zoom;
        cabinet.Fire("CameraCloseUp");
        // The zoom has to grow in two steps, first at ZoomInWheel and again at CameraCloseUp, so
        // only the order is fixed and not the exact values.
        Assert.True(cabinet.Camera.Zoom > bigWheelZoom && bigWheelZoom > 1f, $"zoom {bigWheelZoom} then {cabinet.Camera.Zoom}");

        cabinet.Fire("MoneyCatchIntro");
        Assert.Equal(new Vector2(moneyCatch.X, moneyCatch.Y), Flat(cabinet.Camera.Object.Position));
        Assert.True(cabinet.Shots.HoldsCamera);

        cabinet.Fire("WheelReelsReturn");
        Assert.Equal(rest, cabinet.Camera.Object.Position);
        Assert.Equal(1f, cabinet.Camera.Zoom);
        // Letting go of the camera matters as much as the pose: while the shots hold it, other
        // code that moves it would be overruled.
        Assert.False(cabinet.Shots.HoldsCamera);
    }

    [Fact]
    public void Outside_the_bonus_the_camera_is_left_where_the_stage_put_it()
    {
        using var cabinet = new Cabinet();
        // Position and zoom are set to values the cabinet would not choose, so a script that wrote
        // its rest pose on idle frames would be caught within the five seconds.
        cabinet.Camera.Object.Position = new Vector3(40f, -25f, -10f);
        cabinet.Camera.Zoom = 0.8f;

        cabinet.Seconds(5);

        Assert.Equal(new Vector3(40f, -25f, -10f), cabinet.Camera.Object.Position);
        Assert.Equal(0.8f, cabinet.Camera.Zoom);
    }

    /// <summary>
    /// The last case stops a fan that was never started, which must leave it in FanIdle at its
    /// drift speed of 30.
    /// </summary>
    [Theory]
    [InlineData("FanAnimation", "FanSpin", 900f)]
    [InlineData("FanAnimation FanStopAnimation", "FanIdle", 30f)]
    [InlineData("FanStopAnimation", "FanIdle", 30f)]
    public void The_fan_turns_up_on_its_trigger_and_slows_back_to_its_drift_on_the_stop(string triggers, string state, float speed)
    {
        using var cabinet = new Cabinet();
        var blades = cabinet.Shots.m_FanBlades!;

        foreach (var trigger in triggers.Split(' '))
        {
            cabinet.Fire(trigger);
        }

        // The angle is read after the triggers have played out, so the next 0.1 seconds show that
        // the blades still turn, even after a stop. Layer 0 must stay in Idle, as the fan's
        // triggers may not touch the bonus states.
        var before = blades.LocalEulerAngles.Z;
        cabinet.Seconds(0.1);

        Assert.Equal(state, cabinet.Animator.CurrentStateName(1));
        Assert.Equal(speed, cabinet.Shots.FanSpeed);
        Assert.NotEqual(before, blades.LocalEulerAngles.Z);
        Assert.Equal("Idle", cabinet.Animator.CurrentStateName(0));
    }

    [Theory]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 120.0)]
    public void The_fan_turns_as_far_in_a_second_at_any_frame_rate(double frameSeconds)
    {
        // Lets the fan run for a second before measuring the next one. The Z angle falls as the
        // blades turn, hence start minus end; adding 720 before the remainder keeps it positive,
        // so 10 to 350 gives 380 and then 20. Whole turns drop out of the result.
        float Turned(double step)
        {
            using var cabinet = new Cabinet(step);
            cabinet.Fire("FanAnimation", 1.0);
            var start = cabinet.Shots.m_FanBlades!.LocalEulerAngles.Z;
            cabinet.Seconds(1.0);
            return ((start - cabinet.Shots.m_FanBlades!.LocalEulerAngles.Z) + 720f) % 360f;
        }

        // The run at 60 frames a second is the reference for 30 and 120. A turn added per frame
        // instead of per elapsed time would differ in each case.
        Assert.Equal(Turned(1.0 / 60.0), Turned(frameSeconds), 0.5f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
