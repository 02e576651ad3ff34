using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.App.Network;

/// <summary>The game's odds requester: the player's standard server request with the odds fields, sent to the game server over HTTP.</summary>
public sealed class ServerOddsRequester : IOddsRequester
{
    /// <summary>Installs a new one for the odds services.</summary>
    public static void Install() => OddsRequesters.Slot.Install(new ServerOddsRequester());

    public void Send(string endpoint, IPlayer player, IReadOnlyList<KeyValuePair<string, string?>> fields, Action<OddsServerReply> onReply)
    {
        ArgumentNullException.ThrowIfNull(onReply);
        Reporter.getStandardServerRequestWithParameters(player, fields)
            .sendRequest(endpoint, response => onReply(new OddsServerReply(response.text, response.error)));
    }
}
