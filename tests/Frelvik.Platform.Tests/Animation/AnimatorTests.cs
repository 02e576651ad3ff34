/*
 * Checks the animator's state machine frame by frame: transitions, clip events, looping, speed,
 * layers and state behaviours. The constructor builds one animator with two linked states, and
 * tests add further states, layers or conditions before running frames on a headless host.
 * Handlers write into the shared journal, which makes order and time of events comparable as one
 * list. Setting a parameter or trigger changes nothing until the next frame evaluates the
 * transitions, whereas Play takes a state by name without any.
 */
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    // 1/8 s a frame: clip times add up exactly.
    private readonly HeadlessHost host = new(frameSeconds: 0.125);
    private readonly List<string> journal = [];
    private readonly Animator animator;

    /// <summary>
    /// Layer 0: "idle" (loops 1 s) → trigger "win" → "celebrate" (0.5 s, event "Flash" at 0.25 s)
    /// → after one pass → "idle".
    /// </summary>
    public AnimatorTests()
    {
        animator = new SceneObject("symbol").Add(new Animator());
        var layer = animator.AddLayer("base");
        layer.AddState("idle", new AnimatorClip("idle", 1f, loop: true))
            .To("celebrate").When(AnimatorCondition.Trigger("win"));
        layer.AddState("celebrate", new AnimatorClip("celebrate", 0.5f).AddEvent(0.25f, "Flash"))
            .To("idle").AfterExitTime(1f);
        // StateTime is read inside the handler, so the journal shows which time the animator
        // reports while the event is being delivered.
        animator.AddEventHandler("Flash", () => journal.Add($"flash@{animator.StateTime()}"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_trigger_reaches_its_state_fires_its_event_and_the_exit_time_leads_back()
    {
        host.RunFrames(2);
        Assert.Equal("idle", animator.CurrentStateName());

        // The next frame takes the transition, uses the trigger up and leaves "celebrate" at time
        // 0. Two frames later it stands at 0.25, where the event lies.
        animator.SetTrigger("win");
        host.RunFrames(1);
        Assert.Equal("celebrate", animator.CurrentStateName());
        Assert.False(animator.IsTriggerSet("win"));
        Assert.Empty(journal);

        host.RunFrames(2);
        Assert.Equal(["flash@0.25"], journal);

        // Time reaches 0.5, one full pass, so the exit-time transition leads back to "idle"
        // without firing the event again.
        host.RunFrames(2);
        Assert.Equal("idle", animator.CurrentStateName());
        Assert.Equal(["flash@0.25"], journal);
    }

    [Fact]
    public void Entering_and_leaving_states_is_announced_per_layer()
    {
        // Subscribed after the layer was built, yet the entry into "idle" is still heard: the
        // start state is entered in the first frame, not in AddLayer or AddState.
        animator.StateEntered += (layer, state) => journal.Add($"enter {layer}:{state.Name}");
        animator.StateExited += (layer, state) => journal.Add($"exit {layer}:{state.Name}");
        host.RunFrames(1);
        animator.SetTrigger("win");
        host.RunFrames(5);

        Assert.Equal(["enter 0:idle", "exit 0:idle", "enter 0:celebrate", "flash@0.25", "exit 0:celebrate", "enter 0:idle"], journal);
    }

    [Fact]
    public void Speed_zero_pauses_time_events_and_transitions()
    {
        animator.Play("celebrate");
        // After Play the first frame already advances the state, to 0.125. A state reached by a
        // transition is still at 0 when its first frame ends.
        host.RunFrames(1);
        animator.Speed = 0f;
        animator.SetTrigger("unused");
        host.RunFrames(10);

        Assert.Equal("celebrate", animator.CurrentStateName());
        Assert.Equal(0.125f, animator.StateTime());
        Assert.Empty(journal);

        // At double speed one frame covers 0.25 s, from 0.125 to 0.375, and so passes the event at
        // 0.25. The handler still reads 0.25, the event's own time, not the time at the end of the
        // frame.
        animator.Speed = 2f;
        host.RunFrames(1);
        Assert.Equal(["flash@0.25"], journal);
    }

    [Fact]
    public void Looping_clips_fire_their_events_every_pass_and_sample_every_frame()
    {
        var samples = new List<float>();
        // One event at each end of the loop: at every wrap "End" of the old pass must come before
        // "Start" of the new one.
        var pulse = new AnimatorClip("pulse", 0.5f, loop: true).AddEvent(0f, "Start").AddEvent(0.5f, "End");
        pulse.Sample = (obj, t) => samples.Add(t);
        var layer = animator.AddLayer("glow");
        layer.AddState("pulse", pulse);
        animator.AddEventHandler("Start", () => journal.Add("start"));
        animator.AddEventHandler("End", () => journal.Add("end"));

        host.RunFrames(9);

        Assert.Equal(["start", "end", "start", "end", "start"], journal);
        // Ten samples for nine frames: one at 0 on entering, then one per frame. The end of a pass
        // is sampled as 0, never as 0.5.
        Assert.Equal([0f, 0.125f, 0.25f, 0.375f, 0f, 0.125f, 0.25f, 0.375f, 0f, 0.125f], samples);
        // Nine frames are 1.125 s, which is 2.25 passes of the half-second clip; the whole passes
        // are kept in the count, not wrapped away.
        Assert.Equal(2.25f, animator.StatePasses(1));
        Assert.Equal("idle", animator.CurrentStateName(0));
    }

    /// <summary>
    /// The parameters are bool true, int 3 and float 0.75. Greater and Less are strict, so 3 is not
    /// greater than 3, and an int that was never set compares as 0.
    /// </summary>
    [Theory]
    [InlineData("bool", AnimatorComparison.Equal, 1f, true)]
    [InlineData("bool", AnimatorComparison.Equal, 0f, false)]
    [InlineData("int", AnimatorComparison.Equal, 3f, true)]
    [InlineData("int", AnimatorComparison.NotEqual, 3f, false)]
    [InlineData("int", AnimatorComparison.Greater, 2f, true)]
    [InlineData("int", AnimatorComparison.Greater, 3f, false)]
    [InlineData("int", AnimatorComparison.Less, 4f, true)]
    [InlineData("float", AnimatorComparison.Less, 0.5f, false)]
    [InlineData("float", AnimatorComparison.Greater, 0.5f, true)]
    [InlineData("unset", AnimatorComparison.Equal, 0f, true)]
    public void Value_conditions_compare_the_parameters(string parameter, AnimatorComparison comparison, float value, bool taken)
    {
        animator.SetBool("bool", true);
        animator.SetInt("int", 3);
        animator.SetFloat("float", 0.75f);
        // The bool case ignores the comparison and expects true for any value but 0. The last case
        // serves "int" as well as "unset".
        var condition = parameter switch
        {
            "bool" => AnimatorCondition.Bool(parameter, value != 0f),
            "float" => AnimatorCondition.Float(parameter, comparison, value),
            _ => AnimatorCondition.Int(parameter, comparison, (int)value),
        };
        // Added beside the "win" transition, which stays untaken because its trigger is never set
        // here.
        animator.Layers[0].FindState("idle")!.To("celebrate").When(condition);

        // "celebrate" lasts four frames, so after two it cannot yet have returned to "idle" and
        // hidden the result.
        host.RunFrames(2);

        Assert.Equal(taken ? "celebrate" : "idle", animator.CurrentStateName());
    }

    [Fact]
    public void A_transition_needs_all_its_conditions_and_keeps_an_unused_trigger()
    {
        // Extends the existing "win" transition, which from now on needs both the trigger and the
        // flag.
        animator.Layers[0].FindState("idle")!.Transitions[0].When(AnimatorCondition.Bool("ready", true));
        animator.SetTrigger("win");
        host.RunFrames(3);
        Assert.Equal("idle", animator.CurrentStateName());
        Assert.True(animator.IsTriggerSet("win"));

        // The trigger set earlier is still waiting, so the flag alone completes the transition in
        // the next frame.
        animator.SetBool("ready", true);
        host.RunFrames(1);
        Assert.Equal("celebrate", animator.CurrentStateName());
    }

    [Fact]
    public void Playing_a_state_by_name_works_per_layer_and_unknown_names_throw()
    {
        var overlay = animator.AddLayer("overlay");
        overlay.AddState("off");
        // A clip of zero length still fires its event at 0.
        overlay.AddState("on", new AnimatorClip("on", 0f).AddEvent(0f, "Flash"));

        animator.Play("on", layer: 1);
        host.RunFrames(1);

        Assert.Equal("idle", animator.CurrentStateName(0));
        Assert.Equal("on", animator.CurrentStateName(1));
        Assert.Equal(["flash@0"], journal);
        // "celebrate" exists on layer 0 only, and names are looked up within the given layer.
        // Layer 2 does not exist, as the indexes here are 0 and 1. Assert.Throws accepts exactly
        // the named exception type, not a derived one.
        Assert.Throws<ArgumentException>(() => animator.Play("celebrate", layer: 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.Play("idle", layer: 2));
    }

    [Fact]
    public void An_event_hands_its_argument_to_the_handlers_that_take_one_beside_the_plain_ones()
    {
        var chime = new AnimatorClip("chime", 0.375f).AddEvent(0.125f, "playClip", 3).AddEvent(0.25f, "playClip").AddEvent(0.375f, "playClip", -2);
        animator.Layers[0].AddState("chime", chime);
        // A named local function rather than a lambda, so that RemoveEventHandler can be given an
        // equal delegate later.
        void Indexed(int index) => journal.Add($"clip {index}@{animator.StateTime()}");
        animator.AddEventHandler("playClip", Indexed);
        animator.AddEventHandler("playClip", () => journal.Add("plain"));

        animator.Play("chime");
        host.RunFrames(2);
        animator.RemoveEventHandler("playClip", Indexed);
        host.RunFrames(1);

        // Plain handlers run before those taking an argument, although the plain one was added
        // second. An event without an argument hands over 0, and the third event finds only the
        // plain handler left.
        Assert.Equal(["plain", "clip 3@0.125", "plain", "clip 0@0.25", "plain"], journal);
    }

    [Fact]
    public void Events_without_a_handler_or_with_a_failing_one_are_logged_and_play_goes_on()
    {
        var logged = new List<string>();
        host.Engine.Log.LineLogged += e => logged.Add(e.Text);
        // Two events share the time 0.125: one has no handler, the other's handler throws. Neither
        // may stop the later "Flash" at 0.25.
        var clip = new AnimatorClip("noisy", 0.25f).AddEvent(0.125f, "Nobody").AddEvent(0.125f, "Broken").AddEvent(0.25f, "Flash");
        animator.Layers[0].AddState("noisy", clip);
        animator.AddEventHandler("Broken", () => throw new InvalidOperationException("boom"));

        animator.Play("noisy");
        host.RunFrames(2);

        Assert.Contains(logged, l => l.Contains("'Nobody'", StringComparison.Ordinal));
        Assert.Contains(logged, l => l.Contains("'Broken'", StringComparison.Ordinal));
        Assert.Equal(["flash@0.25"], journal);
    }

    [Fact]
    public void A_state_behaviour_hears_its_state_enter_and_exit_on_each_animator_of_its_own()
    {
        var state = animator.Layers[0].FindState("celebrate")!;
        state.AddBehaviour<RunningFlag>();
        // Copied after the behaviour was added, so both animators have the state with a
        // RunningFlag; each must get its own instance, or the trigger on one would mark the other
        // as running.
        var copy = host.Engine.Instantiate(animator.Object).Get<Animator>()!;
        host.RunFrames(1);
        animator.SetTrigger("win");
        host.RunFrames(1);

        var own = animator.GetBehaviour<RunningFlag>()!;
        var copied = copy.GetBehaviour<RunningFlag>()!;
        Assert.NotSame(own, copied);
        Assert.Equal((true, false), (own.Running, copied.Running));

        // Four frames are the clip's 0.5 s, so the state is left in the last of them. Calls holds
        // nothing about "idle", because the behaviour belongs to "celebrate" alone.
        host.RunFrames(4);
        Assert.Equal(["enter 0:celebrate", "exit 0:celebrate"], own.Calls);
        Assert.False(own.Running);
    }

    /// <summary>
    /// Keeps its state in instance members, so an instance shared between two animators would show
    /// at once in the test above.
    /// </summary>
    private sealed class RunningFlag : AnimatorStateBehaviour
    {
        public bool Running { get; private set; }

        public List<string> Calls { get; } = [];

        public override void OnStateEnter(Animator animator, AnimatorState state, int layerIndex)
        {
            Running = true;
            Calls.Add($"enter {layerIndex}:{state.Name}");
        }

        public override void OnStateExit(Animator animator, AnimatorState state, int layerIndex)
        {
            Running = false;
            Calls.Add($"exit {layerIndex}:{state.Name}");
        }
    }
}
