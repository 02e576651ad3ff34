/*
 * Serves tests a gift with amounts they choose, and its loadData calls exactly one of the two
 * callbacks before it returns, so no frames need to pass between the request and its answer.
 */
using Frelvik.Game.Rewards;

namespace Frelvik.Game.Tests.MachineHub.Gifts;

/// <summary>A special gift whose pictures load, or fail, at once.</summary>
internal sealed class TestGift(long coins, long premium, int levels, bool loads = true) : ISpecialGift
{
    public string Message => "A gift from the team";

    public long Coins => coins;

    public long PremiumCoins => premium;

    public int Levels => levels;

    public long AddedCoinsNotFromGift => 0;

    public void loadData(Action onLoaded, Action onFailed)
    {
        if (loads)
        {
            onLoaded();
        }
        else
        {
            onFailed();
        }
    }
}
