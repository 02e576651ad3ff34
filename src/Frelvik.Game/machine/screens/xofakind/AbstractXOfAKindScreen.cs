using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens.XOfAKind;

/// <summary>The base of the small x-of-a-kind popups over the reels; the popup calls <see cref="RaiseComplete"/> when it is done.</summary>
public abstract class AbstractXOfAKindScreen : Component
{
    /// <summary>Raised once, when the popup is done (or taken away).</summary>
    public event Action? onComplete;

    protected void RaiseComplete()
    {
        var complete = onComplete;
        onComplete = null;
        complete?.Invoke();
    }

    protected override void OnDestroyed() => RaiseComplete();
}
