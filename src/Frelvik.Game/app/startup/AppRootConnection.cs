using Frelvik.Game.Kernel.Network;

namespace Frelvik.Game.App.Startup;

/// <summary>The connection questions the stages' ports forward to the run's app root.</summary>
internal static class AppRootConnection
{
    /// <summary>The app root's answer, or Undefined at once when no root runs.</summary>
    public static void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback)
    {
        if (AppEnvironment.instance is { } root)
        {
            root.GetCurrentInternetConnectionState(callback);
            return;
        }

        callback(eInternetConnectionState.Undefined);
    }
}
