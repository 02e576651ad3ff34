using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// A flying sack the player may catch. The machine sets it up right after making it, in the order
/// <see cref="setMachineGUI"/>, <see cref="setSackType"/>, <see cref="setOnClosedAction"/>,
/// <see cref="setInitialCoinAmount"/>, <see cref="informAboutCoinTargetPosition"/>, then <see cref="StartMoving"/>.
/// </summary>
public interface IFlyingSackScreen
{
    void setMachineGUI(MachineGUI? hud);

    void setSackType(SackWinType type);

    /// <summary>Called once, when the screen closes: the amount and true when caught, 0 and false when missed; the machine credits only a caught amount.</summary>
    void setOnClosedAction(Action<long, bool, SackWinType>? onClosed);

    /// <summary>The sack's amount (premium coins for a premium sack) and the spin's bet per line × lines.</summary>
    void setInitialCoinAmount(long winAmount, long totalBet);

    /// <summary>The world position of the machine's win field, where the coins fly.</summary>
    void informAboutCoinTargetPosition(Vector3 position);

    void StartMoving();
}
