using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Purchasing;

namespace Frelvik.CrashProbe;

/// <summary>
/// The server's receipt check with the purchase child's kill points on it: at <see cref="PurchaseKillPoint.Delivery"/>
/// the first check (the store screen's, started inside the delivery) kills the process; at
/// <see cref="PurchaseKillPoint.Recorded"/> checks are never sent; at <see cref="PurchaseKillPoint.Granted"/> a valid
/// verdict kills the process before the game hears it. Any other point checks as the server does.
/// </summary>
internal sealed class KillingReceiptCheck(IReceiptCheck inner, PurchaseKillPoint point, Action<PurchaseKillPoint> die) : IReceiptCheck
{
    public void Check(IPlayer player, PackSnapshot pack, string receipt, Action<PurchaseVerdict> onVerdict)
    {
        switch (point)
        {
            case PurchaseKillPoint.Delivery:
                die(point);
                return;
            case PurchaseKillPoint.Recorded:
                return;
            default:
                inner.Check(player, pack, receipt, verdict =>
                {
                    if (point == PurchaseKillPoint.Granted && verdict.Kind == PurchaseVerdictKind.Valid)
                    {
                        die(point);
                    }

                    onVerdict(verdict);
                });
                return;
        }
    }
}
