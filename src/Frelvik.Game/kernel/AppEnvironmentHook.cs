using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Kernel;

/// <summary>
/// Where the app root makes itself known: it sets <see cref="root"/> when it is created and
/// clears it when it is destroyed. Null means no root object exists.
/// </summary>
public static class AppEnvironmentHook
{
    /// <summary>Where the root is kept; the root installs itself when created and empties it when destroyed.</summary>
    public static readonly ServiceSlot<IAppEnvironment> Slot = new("AppEnvironmentHook.root");

    /// <summary>The root, or null while none exists.</summary>
    public static IAppEnvironment? root => Slot.ValueOrNull;
}
