namespace Frelvik.Platform.Notifications;

/// <summary>
/// One push notification as the push SDK hands it to the game: its id, title, message, the
/// additional data the sender put in (each value as its JSON text: a number as its digits, a text
/// as the text itself; null when the push carried none) and whether the app was in focus when it came.
/// </summary>
public sealed record PushNotification(string Id, string Title, string Message, IReadOnlyDictionary<string, string>? AdditionalData, bool IsAppInFocus);
