namespace Frelvik.Game.App.Device;

/// <summary>The installed package's version as the Android package manager reports it.</summary>
public sealed record AndroidPackageVersion(int versionCode, string versionName);
