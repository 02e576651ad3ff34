using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Machines.Screens;

/// <summary>A flying sack the player may catch; set up in this order, then <see cref="StartMoving"/>.</summary>
public interface IFlyingSackScreen
{
    void setMachineGUI(MachineGUI? hud);

    void setSackType(SackWinType type);

    /// <summary>Called once when the sack is gone: the amount and true when caught, 0 and false when missed.</summary>
    void setOnClosedAction(Action<long, bool, SackWinType>? onClosed);

    void setInitialCoinAmount(long winAmount, long totalBet);

    void informAboutCoinTargetPosition(Vector3 position);

    void StartMoving();
}
