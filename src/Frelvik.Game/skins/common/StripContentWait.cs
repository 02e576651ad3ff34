using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// A wait on something the content plays (a close animation, a slide) whose end carries the
/// screen on. The end runs once: when the content reports it, or after <see cref="SECONDS"/>,
/// logged, should the content never do so. The wait belongs to its owner and dies with it.
/// </summary>
public sealed class StripContentWait
{
    public const float SECONDS = 5f;

    private readonly string what;
    private Action? finish;
    private Routine? timeout;

    private StripContentWait(string what, Action finish)
    {
        this.what = what;
        this.finish = finish;
    }

    /// <summary>Whether the end has run.</summary>
    public bool IsDone => finish is null;

    /// <summary>Whether the end ran because the content never reported it.</summary>
    public bool TimedOut { get; private set; }

    /// <summary>Starts a wait owned by <paramref name="owner"/>; <paramref name="finish"/> runs once, at <see cref="Complete"/> or at the timeout.</summary>
    public static StripContentWait Start(Component owner, string what, Action finish)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(finish);
        var wait = new StripContentWait(what, finish);
        wait.timeout = owner.StartRoutine(wait.Timeout());
        return wait;
    }

    /// <summary>The content's end: runs the end unless it ran already.</summary>
    public void Complete()
    {
        timeout?.Stop();
        timeout = null;
        Run();
    }

    private IEnumerator Timeout()
    {
        yield return Wait.Seconds(SECONDS);
        if (finish is null)
        {
            yield break;
        }

        LogManager.sharedManager.LogWarnning($"{what} did not end within {SECONDS} s; going on without it");
        timeout = null;
        TimedOut = true;
        Run();
    }

    private void Run()
    {
        var end = finish;
        finish = null;
        end?.Invoke();
    }
}
