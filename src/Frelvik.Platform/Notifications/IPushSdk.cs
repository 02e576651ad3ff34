namespace Frelvik.Platform.Notifications;

/// <summary>
/// The push service's SDK as the game uses it: started once with the build's app id and the two
/// handlers, then told of the device's subscription, its user (the external user id), its tags and
/// e-mail. A push that arrives while the app is in focus reaches the received handler and is not
/// shown; one that arrives in the background is shown by the device, and a click on it reaches the
/// opened handler. Handlers run on the loop thread. <see cref="StandInPush"/> is the desktop's and the tests' one.
/// </summary>
public interface IPushSdk
{
    /// <summary>Starts the SDK with <paramref name="appId"/>; later pushes reach the two handlers.</summary>
    void Initialize(string appId, Action<PushNotification> onReceived, Action<PushNotification> onOpened);

    /// <summary>Asks the system for push permission; the answer comes later on the loop thread.</summary>
    void PromptForPushNotifications(Action<bool> onAnswer);

    /// <summary>Subscribes this device to pushes or takes the subscription away.</summary>
    void SetSubscription(bool subscribed);

    /// <summary>Names the game's user of this device (the player's device id).</summary>
    void SetExternalUserId(string externalUserId);

    /// <summary>Sets user tags, each a name and a text value, in order.</summary>
    void SendTags(IReadOnlyList<KeyValuePair<string, string>> tags);

    /// <summary>Sets the user's e-mail address.</summary>
    void SetEmail(string email);

    /// <summary>Reports an outcome with a value (a purchase with its price).</summary>
    void SendOutcome(string name, double value);
}
