using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Store.Purchasing;

/// <summary>Asks for a verdict on a purchase's receipt; <see cref="ServerReceiptCheck"/> asks the game server.</summary>
public interface IReceiptCheck
{
    void Check(IPlayer player, PackSnapshot pack, string receipt, Action<PurchaseVerdict> onVerdict);
}
