using Frelvik.Game.Players.Record;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// How the odds services ask the game server for odds: the host installs one in
/// <see cref="OddsRequesters"/> (the game's sends it over HTTP; tools record it instead).
/// </summary>
public interface IOddsRequester
{
    /// <summary>
    /// Sends the player's standard request fields, then <paramref name="fields"/> in order, to
    /// <paramref name="endpoint"/>. Returns at once; <paramref name="onReply"/> hears the reply's
    /// text or its failure when it arrives.
    /// </summary>
    void Send(string endpoint, IPlayer player, IReadOnlyList<KeyValuePair<string, string?>> fields, Action<OddsServerReply> onReply);
}
