using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Rewards;

// stub: records the call; the toast's template, sound and four-second show come with the push notifications
/// <summary>The toast telling the player that a push gift waits in the lobby.</summary>
public static class PushNotificationToast
{
    public const string TEMPLATE_NAME = "PushNotificationToast";

    public static void Show() => StubCalls.Record("PushNotificationToast.Show");
}
