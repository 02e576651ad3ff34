namespace Frelvik.Game.App.Device;

/// <summary>
/// The game's way into the Android runtime. A desktop build has none: binding a class gives
/// nothing and there is no installed package; an Android host installs both.
/// </summary>
public static class AndroidBridge
{
    /// <summary>Binds a Java class by its full name; none when the runtime has no such class.</summary>
    public static Func<string, IAndroidPluginClass?> BindClass { get; set; } = _ => null;

    /// <summary>The installed package's version; none without an Android runtime.</summary>
    public static AndroidPackageVersion? InstalledPackage { get; set; }
}
