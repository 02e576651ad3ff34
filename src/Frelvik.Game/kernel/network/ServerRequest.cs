using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Kernel.Network;

/// <summary>
/// One form POST to the game server. Fields go on the wire in the order they were added; the
/// request posts to <see cref="AppSettingsManager.HOST"/> + "/" + the endpoint path, waits for
/// the reply in a routine on its own scene object, hands a <see cref="ServerResponse"/> to the
/// completion (any reply, whatever its status) or the failure callback (no reply), and destroys
/// its object one frame later. Destroying the object earlier clears both callbacks, so neither
/// runs. It never retries and never shows anything. Loop thread only; callbacks run inside the
/// reply routine, never inside <see cref="sendRequest(string, OnCompletion?, OnFailure?)"/>.
/// </summary>
public sealed partial class ServerRequest : Component
{
    /// <summary>The server address requests are posted to; the economy settings holder is installed here with itself.</summary>
    public static readonly ServiceSlot<IServerHost> Host = new("ServerRequest.Host");

    private readonly List<KeyValuePair<string, string>> m_Fields = [];
    private OnCompletion? onCompletion;
    private OnFailure? onFailure;
    private bool sent;

    public delegate void OnCompletion(ServerResponse response);

    public delegate void OnFailure(ServerResponse response);

    /// <summary>The fields added so far, in wire order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Fields => m_Fields;

    /// <summary>Creates a scene object "ServerRequest" with a new request on it.</summary>
    public static ServerRequest createRequest() => new SceneObject("ServerRequest").Add<ServerRequest>();

    public void addField(string fieldName, int val) => addField(fieldName, val.ToString(CultureInfo.InvariantCulture));

    /// <summary>Appends the pair; a null name or value is dropped with a warning.</summary>
    public void addField(string? fieldName, string? val)
    {
        if (fieldName == null || val == null)
        {
            LogManager.sharedManager.LogWarnning(string.Format(
                CultureInfo.InvariantCulture, "ServerRequest field key or value is null key:{0} value:{1}", fieldName, val));
            return;
        }

        m_Fields.Add(new(fieldName, val));
    }

    /// <summary>Adds every pair in the map's enumeration order.</summary>
    public void addFields(IEnumerable<KeyValuePair<string, string?>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        foreach (var (name, value) in fields)
        {
            addField(name, value);
        }
    }

    protected override void OnDestroyed()
    {
        onCompletion = null;
        onFailure = null;
    }
}
