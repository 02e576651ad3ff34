using Frelvik.Game.Kernel;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Players.AppExtensions;

/// <summary>
/// A component on the app root's object that hears about the player, the end of start-up, focus
/// changes and exit. Every hook is empty here. It stands below the app and the screens, so the
/// providers of any floor above derive from it; what an extension needs of the root itself it
/// reaches through the kernel's <see cref="IAppEnvironment"/> (<see cref="root"/>). Loop thread only.
/// </summary>
public abstract class AppEnvironmentExtension : Component
{
    /// <summary>The app root this extension serves, or null while none exists.</summary>
    protected static IAppEnvironment? root => AppEnvironmentHook.root;

    public virtual void OnAppExit()
    {
    }

    public virtual void OnAppLostFocus()
    {
    }

    public virtual void OnAppGainedFocus()
    {
    }

    public virtual void OnAppStart()
    {
    }

    public virtual void SetPlayer(Player player)
    {
    }
}
