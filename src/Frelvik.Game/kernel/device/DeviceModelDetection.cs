namespace Frelvik.Game.Kernel.Device;

/// <summary>The iOS device-model test; no device is one on this platform.</summary>
public sealed class DeviceModelDetection
{
    public static bool IsIphoneX => false;
}
