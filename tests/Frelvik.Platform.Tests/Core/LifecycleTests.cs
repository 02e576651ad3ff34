using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_component_wakes_at_once_starts_next_frame_and_dies_at_the_end_of_its_destroy_frame()
    {
        var obj = new SceneObject("a");
        obj.Add(new Probe(journal, "a"));
        Assert.Equal(["a.created@0", "a.enabled@0"], journal);

        host.RunFrames(2);
        obj.Destroy();
        // Destroy only requests the end; the object lives on until the destroy phase of the next
        // frame, and still gets that frame's updates.
        Assert.True(obj.IsAlive);
        host.RunFrames(1);

        Assert.False(obj.IsAlive);
        // The count is 0 both before and during the first frame, so waking and starting carry the
        // same stamp although they happen at different times.
        Assert.Equal(
            ["a.created@0", "a.enabled@0", "a.start@0", "a.update@0", "a.late@0", "a.update@1", "a.late@1",
             "a.update@2", "a.late@2", "a.disabled@2", "a.destroyed@2"],
            journal);
    }

    [Fact]
    public void Destroy_requested_during_an_update_keeps_the_object_until_the_destroy_phase()
    {
        var obj = new SceneObject("a");
        var probe = obj.Add(new Probe(journal, "a"));
        var other = new SceneObject("b").Add(new Probe(journal, "b"));
        host.RunFrames(1);
        journal.Clear();

        probe.OnNextUpdate = p => p.Object.Destroy();
        host.RunFrames(1);

        // b's update and late update of the same frame still run; a gets its own late update too.
        Assert.Equal(["a.update@1", "b.update@1", "a.late@1", "b.late@1", "a.disabled@1", "a.destroyed@1"], journal);
        Assert.True(other.IsAlive);
    }

    [Fact]
    public void An_object_inactive_from_the_start_wakes_only_on_first_activation()
    {
        var parent = new SceneObject("parent");
        // The parent must be inactive before the probe is added, because a component added to an
        // active object wakes at once.
        parent.SetActive(false);
        var child = new SceneObject("child", parent);
        child.Add(new Probe(journal, "c"));
        host.RunFrames(3);
        Assert.Empty(journal);

        parent.SetActive(true);
        // Activation wakes the child immediately, stamped with the last frame run, while its start
        // waits for frame 3.
        Assert.Equal(["c.created@2", "c.enabled@2"], journal);
        host.RunFrames(1);
        Assert.Equal(["c.created@2", "c.enabled@2", "c.start@3", "c.update@3", "c.late@3"], journal);

        parent.SetActive(false);
        parent.SetActive(true);
        // Switching off and on again repeats only the disabled and enabled calls; creation and
        // start happen once.
        Assert.Equal(["c.disabled@3", "c.enabled@3"], journal[^2..]);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_in_the_next_frame()
    {
        var obj = new SceneObject("a");
        var probe = obj.Add(new Probe(journal, "a"));
        host.RunFrames(1);
        journal.Clear();

        probe.OnNextUpdate = p => p.Object.Add(new Probe(journal, "late-comer"));
        host.RunFrames(2);

        // The newcomer wakes in the middle of frame 1 but gets neither update nor late update
        // there. In frame 2 its start comes before the first update of any object.
        Assert.Equal(
            ["a.update@1", "late-comer.created@1", "late-comer.enabled@1", "a.late@1",
             "late-comer.start@2", "a.update@2", "late-comer.update@2", "a.late@2", "late-comer.late@2"],
            journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_and_starts_once_it_is_enabled()
    {
        // Disabled before it is added, the component is still created but not enabled. On an
        // inactive object even the creation call would wait.
        var probe = new Probe(journal, "a") { Enabled = false };
        new SceneObject("a").Add(probe);
        host.RunFrames(2);
        Assert.Equal(["a.created@0"], journal);

        probe.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(["a.created@0", "a.enabled@1", "a.start@2", "a.update@2", "a.late@2"], journal);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        child.Add(new Probe(journal, "c"));
        host.RunFrames(1);

        parent.Destroy();
        host.RunFrames(1);

        Assert.False(child.IsAlive);
        Assert.Contains("c.destroyed@1", journal);
        Assert.DoesNotContain(parent, host.Engine.RootObjects);
    }

    [Fact]
    public void A_delayed_destroy_waits_for_scaled_time()
    {
        var obj = new SceneObject("a");
        obj.Destroy(delaySeconds: 0.5f);
        // Twenty frames are about 0.33 seconds, short of the 0.5 asked for. The rest takes about
        // ten more frames, well within the limit of 20.
        host.RunFrames(20);
        Assert.True(obj.IsAlive);
        host.RunUntil(() => !obj.IsAlive, maxFrames: 20);
        Assert.InRange(host.Engine.Time.Time, 0.49, 0.55);
    }

    [Fact]
    public void Application_messages_reach_components_on_changes_only()
    {
        new SceneObject("a").Add(new Probe(journal, "a"));
        host.RunFrames(1);
        journal.Clear();

        host.Engine.RaisePause(true);
        host.Engine.RaisePause(true);
        host.Engine.RaisePause(false);
        host.Engine.RaiseFocus(true);
        host.Engine.RaiseFocus(false);

        // The engine begins unpaused and focused, so the second pause and the first focus call
        // change nothing and leave no entry.
        Assert.Equal(["a.pause:True@0", "a.pause:False@0", "a.focus:False@0"], journal);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_frame_goes_on()
    {
        var errors = new List<LogEntry>();
        host.Engine.Log.LineLogged += e => errors.Add(e);
        var failing = new SceneObject("bad").Add(new Probe(journal, "bad"));
        new SceneObject("good").Add(new Probe(journal, "good"));
        host.RunFrames(1);
        journal.Clear();

        // The failing object was created first and is updated first, so the other's update at
        // frame 1 proves that the loop went on after the exception.
        failing.OnNextUpdate = _ => throw new InvalidOperationException("boom");
        host.RunFrames(1);

        Assert.Contains("good.update@1", journal);
        // The listener gathers lines of all levels, so the count is taken over errors only.
        var error = Assert.Single(errors, e => e.Level == LogLevel.Error);
        Assert.Contains("boom", error.Text);
        Assert.NotEmpty(error.StackText);
    }
}
