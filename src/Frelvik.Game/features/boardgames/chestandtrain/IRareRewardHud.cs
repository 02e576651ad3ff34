using System.Numerics;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>What the chest and train scenes ask of the machine's HUD: coin and gem flights to the balances and the balances counted up (the machine screen's HUD implements it).</summary>
public interface IRareRewardHud
{
    void shootCoinsAnimationFromPosition(Vector3 source, float duration, int coins);

    void shootPremiumCoinsAnimationFromPosition(Vector3 source, float duration, int coins);

    void setBalance(long balance, float duration);

    void setPremiumBalance(long balance, float duration);
}
