using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Device;

/// <summary>The installed package's version code and name, through the Android bridge; offered, not called by the game.</summary>
public sealed class AndroidJNIHelper : Component
{
    /// <summary>The version code; throws <see cref="InvalidOperationException"/> where the runtime gives no package (the caller receives the failure).</summary>
    public static int GetVersionCode() => Package().versionCode;

    /// <summary>The version name; fails like <see cref="GetVersionCode"/>.</summary>
    public static string GetVersionName() => Package().versionName;

    private static AndroidPackageVersion Package() =>
        AndroidBridge.InstalledPackage ?? throw new InvalidOperationException("no Android package manager on this platform");
}
