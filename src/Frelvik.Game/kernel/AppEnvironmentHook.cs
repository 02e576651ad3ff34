namespace Frelvik.Game.Kernel;

/// <summary>
/// Where the app root makes itself known: it sets <see cref="root"/> when it is created and
/// clears it when it is destroyed. Null means no root object exists.
/// </summary>
public static class AppEnvironmentHook
{
    public static IAppEnvironment? root { get; set; }
}
