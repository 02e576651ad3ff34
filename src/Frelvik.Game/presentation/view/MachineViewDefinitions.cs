using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Presentation.View;

/// <summary>The callback types of a machine view's events.</summary>
public static class MachineViewDefinitions
{
    public delegate void OnDisplayResult(ISpinResult spinResult);

    /// <summary>A record to celebrate and the view that raised it.</summary>
    public delegate void winCallback(IWin win, IMachineView machineView);

    public delegate void spinEndCallback(IMachineView machineView);

    public delegate void spinStartCallback(ISpinResult spinResult);

    /// <summary>The follow-up spin to show at once, or none when no follow-up spin is due.</summary>
    public delegate ISpinResult? OnNextSpinRequest(IMachineView machineView);

    public delegate void OnStopSpinAvailable();

    public delegate void OnSpinAnimationEnd();
}
