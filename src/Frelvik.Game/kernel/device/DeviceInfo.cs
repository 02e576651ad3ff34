using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Kernel.Device;

/// <summary>What the system reports about the device, as the standard fields send it. The host installs the real values at start.</summary>
public sealed record DeviceInfo(string Model, string UniqueIdentifier, string OperatingSystem)
{
    /// <summary>Where the device in use is kept.</summary>
    public static readonly ServiceSlot<DeviceInfo> Slot = new("DeviceInfo.current");

    /// <summary>The device in use; installed by the host.</summary>
    public static DeviceInfo current => Slot.Value;
}
