using System.Globalization;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Odds;

public static partial class RemoteOddsControl
{
    public const string GET_REMOTE_ODDS_URL = "GetRemoteOdds.php";
    public const string PLACEMENT_FIELD = "placement";
    public const string PRICE_FIELD = "price";

    /// <summary>
    /// Asks the game server which odds set the player gets next: the standard request, then
    /// "placement" (its name) and "price" (the coin pack's price rounded up to a whole number;
    /// 0 at session start). Returns at once; the reply lands on the state in force now, even
    /// when it arrives after a scope has ended. A failed request changes nothing; a faulty reply is logged to <paramref name="log"/>.
    /// </summary>
    public static void RequestServerOddsForMachine(IPlayer player, eRemoteOddsRequestPlacement placement, double coinPackPrice, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(log);
        var target = State;
        OddsRequesters.Current.Send(
            GET_REMOTE_ODDS_URL,
            player,
            [new(PLACEMENT_FIELD, placement.ToString()), new(PRICE_FIELD, PriceText(coinPackPrice))],
            response => RemoteOddsReply.onRemoteOddsReply(response.Text, log, target));
    }

    /// <summary>The price rounded up to a whole number as decimal text (4.99 → "5", 20 → "20"); a price that is not a finite number is sent as "0".</summary>
    public static string PriceText(double coinPackPrice) =>
        double.IsFinite(coinPackPrice)
            ? ((long)Math.Ceiling(coinPackPrice)).ToString(CultureInfo.InvariantCulture)
            : "0";
}
