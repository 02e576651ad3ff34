using Frelvik.Platform.Core;

namespace Frelvik.Game.App;

// least form: the loading screens come with content; this keeps only the time-out
/// <summary>The loading screen: started with a time-out whose callback runs when it passes unstopped (unscaled time, so it runs while the game is paused).</summary>
public sealed class LoadingManager
{
    private Routine? timeout;

    public static LoadingManager sharedManager { get; set; } = new();

    public bool IsLoading { get; private set; }

    public void startLoading(float timeoutSeconds, string? text, Action? onTimeout)
    {
        stopLoading();
        IsLoading = true;
        timeout = Engine.Current.Routines.Start(TimeOut(timeoutSeconds, onTimeout));
    }

    public void stopLoading()
    {
        IsLoading = false;
        timeout?.Stop();
        timeout = null;
    }

    private System.Collections.IEnumerator TimeOut(float seconds, Action? onTimeout)
    {
        yield return Wait.SecondsUnscaled(seconds);
        timeout = null;
        IsLoading = false;
        onTimeout?.Invoke();
    }
}
