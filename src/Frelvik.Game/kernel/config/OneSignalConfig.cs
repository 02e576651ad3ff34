/*
 * Holds plain settable values: the app id starts empty, and both notification switches start off,
 * independently.
 */
namespace Frelvik.Game.Kernel.Config;

/// <summary>Push and local notification settings.</summary>
public sealed class OneSignalConfig
{
    public string OneSignalAppID { get; set; } = string.Empty;

    public bool HasOneSignalPushNotifications { get; set; }

    public bool HasOneSignalLocalNotifications { get; set; }
}
