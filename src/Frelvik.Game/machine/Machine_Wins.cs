using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Machines;

// stub: the win dispatch is being written
public sealed partial class Machine
{
    /// <summary>The view showed the line wins of <paramref name="spinResult"/>.</summary>
    public void onSpinResultDisplay(ISpinResult spinResult)
    {
    }

    /// <summary>A win record that needs its own screen or sequence; the view waits when it is paused.</summary>
    public void onWin(IWin win, IMachineView view)
    {
    }

    /// <summary>Shows <see cref="currentWinAmount"/> in the win box (fast while a follow-up spin is pending).</summary>
    public void setWinAmount(eWinTextAnimationType animationType)
    {
    }
}
