using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Sim;

/// <summary>An odds requester that records every request and sends nothing: headless runs never touch the network, and no reply ever arrives.</summary>
public sealed class RecordingOddsRequester : IOddsRequester
{
    /// <summary>The endpoint and fields of each request, in order.</summary>
    public List<(string Endpoint, IReadOnlyList<KeyValuePair<string, string?>> Fields)> Requests { get; } = [];

    public void Send(string endpoint, IPlayer player, IReadOnlyList<KeyValuePair<string, string?>> fields, Action<OddsServerReply> onReply) =>
        Requests.Add((endpoint, [.. fields]));
}
