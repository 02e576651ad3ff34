using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>The app-quit flag: when the engine reports the quit, <see cref="onApplicationQuit"/> runs, then the flag is set.</summary>
public sealed class AppStateManager : Component
{
    /// <summary>Name of the manager's scene object.</summary>
    public const string OBJECT_NAME = "AppQuitManager";

    /// <summary>Where the manager is kept; the start-up installs it on its own object <see cref="OBJECT_NAME"/>.</summary>
    public static readonly ServiceSlot<AppStateManager> Slot = new("AppStateManager.sharedManager");

    public static event Action? onApplicationQuit;

    public static bool IsApplicationQuiting { get; private set; }

    /// <summary>The instance on its own scene object "AppQuitManager"; installed by the start-up.</summary>
    public static AppStateManager sharedManager => Slot.Value;

    /// <summary>Forgets the flag and the listeners (between runs in one process; the slot is emptied with the others).</summary>
    public static void Reset()
    {
        IsApplicationQuiting = false;
        onApplicationQuit = null;
    }

    protected override void OnAppQuit()
    {
        onApplicationQuit?.Invoke();
        IsApplicationQuiting = true;
    }
}
