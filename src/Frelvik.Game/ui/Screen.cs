using Frelvik.Game.App;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI;

// least form: open and close animations and sounds come with the UI toolkit
/// <summary>A screen on the screen manager's stack; it closes once and then removes its object.</summary>
public sealed class Screen : Component
{
    private bool closed;

    /// <summary>Raised once with the screen when it has closed (also when its object is destroyed).</summary>
    public event Action<Screen>? onClose;

    /// <summary>False for a screen that must not take the back key as the top screen.</summary>
    public bool IsTopScreen { get; set; } = true;

    /// <summary>Closes the screen: runs <paramref name="onAnimationComplete"/>, raises <see cref="onClose"/> and destroys the object. Later calls do nothing.</summary>
    public void Close(Action? onAnimationComplete = null)
    {
        if (closed)
        {
            return;
        }

        closed = true;
        onAnimationComplete?.Invoke();
        onClose?.Invoke(this);
        Object.Destroy();
    }

    protected override void OnStart() => AppEnvironment.instance?.unloadUnusedAssets();

    protected override void OnDestroyed()
    {
        if (!closed)
        {
            closed = true;
            onClose?.Invoke(this);
        }

        AppEnvironment.instance?.unloadUnusedAssets();
    }
}
