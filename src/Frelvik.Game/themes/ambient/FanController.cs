using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>A fan that tells its listeners when its opening animation has ended (the animation calls <see cref="finishedOpen"/> at its end).</summary>
public sealed class FanController : Component
{
    /// <summary>Raised once per <see cref="finishedOpen"/>; listeners stay subscribed.</summary>
    public event Action? fanOpened;

    public void finishedOpen() => fanOpened?.Invoke();
}
