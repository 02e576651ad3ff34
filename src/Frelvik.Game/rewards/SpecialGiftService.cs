using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Rewards;

// stub: records the check and finds no gift; the server check comes with the gifts
/// <summary>Asks the server whether the player has a special gift.</summary>
public sealed class SpecialGiftService
{
    public bool m_HasSpecialGift { get; set; }

    public ISpecialGift m_Gift { get; set; } = new SpecialGift(string.Empty);

    public void checkForSpecialGift(Player player, Action onResponseFromServer) => StubCalls.Record("SpecialGiftService.checkForSpecialGift");
}
