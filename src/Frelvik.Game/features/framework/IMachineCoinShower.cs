using System.Numerics;

namespace Frelvik.Game.Features.Framework;

/// <summary>The HUD's coin flight a displayer may ask for once its feature's coins are in the shown win (the machine screen's HUD implements it).</summary>
public interface IMachineCoinShower
{
    /// <summary>Where the HUD's win label stands.</summary>
    Vector3 getWinTextPosition();

    /// <summary>Flies <paramref name="coins"/> coins from <paramref name="source"/> to the balance over <paramref name="duration"/> seconds.</summary>
    void shootCoinsAnimationFromPosition(Vector3 source, float duration, int coins);
}
