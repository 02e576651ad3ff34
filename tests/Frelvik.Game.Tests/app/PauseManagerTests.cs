/*
 * Plays short scripts of pauses and releases against a PauseManager on a headless engine, then
 * compares its state, the engine's time scale and the number of events raised.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>The pause holds while any named holder holds it; each id counts once.</summary>
[Collection(GameStatics.Name)]
public sealed class PauseManagerTests
{
    /// <summary>
    /// "+id" pauses and "-id" releases. In "+exit +exit -exit" the second pause adds no holder, so
    /// one release ends it with one event each way. Releasing an id that holds nothing, as in
    /// "+exit -unirate", changes nothing.
    /// </summary>
    [Theory]
    [InlineData("+exit +chartboost -exit", true, 1, 0)]
    [InlineData("+exit +chartboost -exit -chartboost", false, 1, 1)]
    [InlineData("-exit", false, 0, 0)]
    [InlineData("+exit +exit -exit", false, 1, 1)]
    [InlineData("+exit -unirate", true, 1, 0)]
    [InlineData("+exit -exit +exit", true, 2, 1)]
    public void Pause_holds_while_any_holder_holds_it(string steps, bool paused, int pauses, int unpauses)
    {
        using var host = new HeadlessHost();
        using var log = LogManager.Over(host.Engine);
        using var services = GameServices.Scope().Install(LogManager.Slot, log);
        var manager = new PauseManager(host.Engine);
        // Counts transitions, not calls: two holders in a row raise OnPause once, and OnUnPause
        // waits for the last of them to leave.
        var (pauseEvents, unpauseEvents) = (0, 0);
        manager.OnPause += () => pauseEvents++;
        manager.OnUnPause += () => unpauseEvents++;

        foreach (var step in steps.Split(' '))
        {
            if (step[0] == '+')
            {
                manager.Pause(step[1..]);
            }
            else
            {
                manager.UnPause(step[1..]);
            }
        }

        Assert.Equal(paused, manager.isPaused);
        Assert.Equal(paused ? 0f : 1f, host.Engine.Time.TimeScale);
        Assert.Equal((pauses, unpauses), (pauseEvents, unpauseEvents));
        Assert.Equal(manager.PausingObjects.Count, manager.pauseCount);
    }
}
