using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Device;

/// <summary>The iOS log forwarder; does nothing on this platform.</summary>
public sealed class IOSHelper
{
    public static void LogIOS(string logString, string stackTrace, LogLevel type)
    {
        _ = (logString, stackTrace, type);
    }
}
