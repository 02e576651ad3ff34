using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.TestScenes;

/// <summary>The reels scene plays its machine's own odds: odds polls are dropped, and no reply comes.</summary>
internal sealed class ReelsDemoOdds : IOddsRequester
{
    public void Send(string endpoint, IPlayer player, IReadOnlyList<KeyValuePair<string, string?>> fields, Action<OddsServerReply> onReply)
    {
    }
}
