using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Machines;

// stub: the jackpots and the per-frame update are being written
public sealed partial class Machine
{
    /// <summary>Resets the jackpots a jackpot win took (and tells the jackpot component).</summary>
    public void resetWonJackpots(JackpotWin jackpot)
    {
    }
}
