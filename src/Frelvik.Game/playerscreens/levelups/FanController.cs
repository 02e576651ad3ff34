using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>The Yaltor level-up fan: its animation's event "finishedOpen" calls <see cref="finishedOpen"/> when the fan has swept open.</summary>
public sealed class FanController : Component
{
    public const string FINISHED_OPEN_EVENT = "finishedOpen";

    private Animator? animator;

    /// <summary>Raised when the fan has opened.</summary>
    public event Action? fanOpened;

    public void finishedOpen() => fanOpened?.Invoke();

    protected override void OnCreated()
    {
        animator = Object.Get<Animator>();
        animator?.AddEventHandler(FINISHED_OPEN_EVENT, finishedOpen);
    }

    protected override void OnDestroyed() => animator?.RemoveEventHandler(FINISHED_OPEN_EVENT, finishedOpen);
}
