namespace Frelvik.Game.Kernel.Device;

/// <summary>What the system reports about the device, as the standard fields send it. The host installs the real values at start.</summary>
public sealed record DeviceInfo(string Model, string UniqueIdentifier, string OperatingSystem)
{
    /// <summary>The device in use.</summary>
    public static DeviceInfo current { get; set; } = new("unknown", "unknown", "unknown");
}
