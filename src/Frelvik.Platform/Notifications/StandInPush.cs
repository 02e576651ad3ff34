using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;
using Frelvik.Platform.Net;

namespace Frelvik.Platform.Notifications;

/// <summary>
/// The desktop's push SDK. Its device subscription (<see cref="SubscriptionId"/>, kept by the host)
/// and every call (the subscription switch, the external user id, tags, e-mail, outcomes) go to the
/// local game server's "standin/push.php", fire and forget; that path is no game endpoint (no token,
/// no standard fields): the server links the subscription to its player by the external user id.
/// Once started, it asks the server every <see cref="FetchSeconds"/> s of unscaled time for the
/// pushes due to this subscription: in focus each reaches the received handler; in the background the
/// notification centre shows it and a click reaches the opened handler. With no server (offline)
/// calls are only kept. Loop thread only.
/// </summary>
public sealed class StandInPush : IPushSdk, IFrameSystem
{
    /// <summary>The stand-in endpoint's path under the server's address.</summary>
    public const string Path = "standin/push.php";

    /// <summary>Seconds between two fetches of due pushes.</summary>
    public const double FetchSeconds = 30;

    /// <summary>How many recent calls are kept for tests and the debug view.</summary>
    public const int MaxKept = 200;

    private readonly Engine engine;
    private readonly LocalNotificationCenter center;
    private readonly IHttpTransport? transport;
    private readonly string? serverAddress;
    private readonly List<KeyValuePair<string, string>> tags = [];
    private readonly List<string> calls = [];
    private Action<PushNotification>? onReceived;
    private Action<PushNotification>? onOpened;
    private double nextFetch;
    private bool fetching;

    public StandInPush(Engine engine, LocalNotificationCenter center, string subscriptionId, IHttpTransport? transport, string? serverAddress)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(center);
        ArgumentException.ThrowIfNullOrEmpty(subscriptionId);
        this.engine = engine;
        this.center = center;
        this.transport = transport;
        this.serverAddress = serverAddress;
        SubscriptionId = subscriptionId;
    }

    /// <summary>This device's subscription, as the push service would issue it.</summary>
    public string SubscriptionId { get; }

    public bool Initialized { get; private set; }

    /// <summary>The subscription switch as last set (none set yet: null).</summary>
    public bool? Subscribed { get; private set; }

    public string ExternalUserId { get; private set; } = string.Empty;

    public string Email { get; private set; } = string.Empty;

    /// <summary>Every tag as last set, in the order first set.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Tags => tags;

    /// <summary>The recent calls, oldest first, as "call(arguments)".</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>The value of tag <paramref name="name"/>, or null when never set.</summary>
    public string? Tag(string name) => tags.FirstOrDefault(t => t.Key == name).Value;

    public void Initialize(string appId, Action<PushNotification> onReceived, Action<PushNotification> onOpened)
    {
        ArgumentNullException.ThrowIfNull(onReceived);
        ArgumentNullException.ThrowIfNull(onOpened);
        this.onReceived = onReceived;
        this.onOpened = onOpened;
        Keep("initialize(" + appId + ")");
        if (!Initialized)
        {
            Initialized = true;
            nextFetch = engine.Time.UnscaledTime + FetchSeconds;
            engine.AddSystem(FramePhase.Update, this);
        }
    }

    /// <summary>The desktop grants push permission at once.</summary>
    public void PromptForPushNotifications(Action<bool> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        Keep("prompt");
        engine.MainThread.Post(() => onAnswer(true));
    }

    public void SetSubscription(bool subscribed)
    {
        Subscribed = subscribed;
        Post("subscription", [new("subscribed", subscribed ? "True" : "False")]);
    }

    public void SetExternalUserId(string externalUserId)
    {
        ExternalUserId = externalUserId ?? string.Empty;
        Post("external_user_id", [new("external_user_id", ExternalUserId)]);
    }

    public void SendTags(IReadOnlyList<KeyValuePair<string, string>> tags)
    {
        ArgumentNullException.ThrowIfNull(tags);
        foreach (var (name, value) in tags)
        {
            var at = this.tags.FindIndex(t => t.Key == name);
            if (at >= 0)
            {
                this.tags[at] = new(name, value ?? string.Empty);
            }
            else
            {
                this.tags.Add(new(name, value ?? string.Empty));
            }
        }

        Post("tags", tags.Select(t => new KeyValuePair<string, string>(t.Key, t.Value ?? string.Empty)).ToList());
    }

    public void SetEmail(string email)
    {
        Email = email ?? string.Empty;
        Post("email", [new("email", Email)]);
    }

    public void SendOutcome(string name, double value) =>
        Post("outcome", [new("name", name ?? string.Empty), new("value", value.ToString("R", CultureInfo.InvariantCulture))]);

    /// <summary>
    /// A push reaches this device: in focus, the received handler; in the background the notification
    /// centre shows it, and a click on it reaches the opened handler. Before <see cref="Initialize"/> it is dropped.
    /// </summary>
    public void Deliver(string id, string title, string message, IReadOnlyDictionary<string, string>? additionalData)
    {
        if (onReceived is not { } received || onOpened is not { } opened)
        {
            Keep("dropped(" + id + ")");
            return;
        }

        if (engine.IsFocused)
        {
            Keep("received(" + id + ")");
            received(new PushNotification(id, title, message, additionalData, true));
            return;
        }

        Keep("shown(" + id + ")");
        center.ShowNow(title, message, "notification_small", () =>
        {
            Keep("opened(" + id + ")");
            opened(new PushNotification(id, title, message, additionalData, false));
        });
    }

    public void Tick(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Time.UnscaledTime < nextFetch)
        {
            return;
        }

        nextFetch = engine.Time.UnscaledTime + FetchSeconds;
        Fetch();
    }

    /// <summary>Asks the server for the pushes due to this subscription now (one request at a time).</summary>
    public void Fetch()
    {
        if (transport is null || serverAddress is null || fetching)
        {
            return;
        }

        fetching = true;
        transport.Send(NetRequest.PostForm(serverAddress + "/" + Path, [new("call", "fetch"), new("subscription_id", SubscriptionId)]), result =>
        {
            fetching = false;
            if (!result.IsSuccessStatus || JsonTree.ParseObject(result.Text, out _) is not { } reply || reply["notifications"] is not JsonArray due)
            {
                engine.Log.Debug($"push stand-in: the fetch of due pushes failed ({result.State} {result.StatusCode})");
                return;
            }

            foreach (var push in due.OfType<JsonObject>())
            {
                Deliver(push.ReadString("id"), push.ReadString("title"), push.ReadString("message"), DataOf(push));
            }
        });
    }

    private static Dictionary<string, string>? DataOf(JsonObject push)
    {
        if (push["data"] is not JsonObject data || data.Count == 0)
        {
            return null;
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in data)
        {
            values[key] = value is JsonValue text && text.TryGetValue<string>(out var plain) ? plain : value?.ToJsonString() ?? "null";
        }

        return values;
    }

    private void Post(string call, IReadOnlyList<KeyValuePair<string, string>> arguments)
    {
        Keep(call + "(" + string.Join(",", arguments.Select(a => a.Key + "=" + a.Value)) + ")");
        if (transport is null || serverAddress is null)
        {
            return;
        }

        List<KeyValuePair<string, string>> fields = [new("call", call), new("subscription_id", SubscriptionId), .. arguments];
        transport.Send(NetRequest.PostForm(serverAddress + "/" + Path, fields), result =>
        {
            if (!result.IsSuccessStatus)
            {
                engine.Log.Debug($"push stand-in: {call} did not reach the server ({result.State} {result.StatusCode})");
            }
        });
    }

    private void Keep(string call)
    {
        calls.Add(call);
        if (calls.Count > MaxKept)
        {
            calls.RemoveAt(0);
        }
    }
}
