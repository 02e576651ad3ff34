using Frelvik.Game.App;
using Frelvik.Game.Players;

namespace Frelvik.Game.SpinEngine;

// stub: records the request; server odds come with the spin data
/// <summary>Server odds asked for at moments such as the session start or a purchase.</summary>
public static partial class RemoteOddsControl
{
    public const string SESSION_START = "SESSION_START";

    public static void RequestServerOddsForMachine(IPlayer player, string placement, float price) =>
        StubCalls.Record($"RemoteOddsControl.RequestServerOddsForMachine({placement},{price.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
}
