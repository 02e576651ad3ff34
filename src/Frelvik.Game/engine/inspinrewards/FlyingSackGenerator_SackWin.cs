using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

public sealed partial class FlyingSackGenerator
{
    /// <summary>
    /// The sack rolled with one result grid: the multiplier of the total bet (0 when no sack) and
    /// its kind. The win calculation may turn a premium sack into a big one.
    /// </summary>
    public sealed class SackWin
    {
        public SackWin(int winAmount, SackWinType sackType)
        {
            this.winAmount = winAmount;
            this.sackType = sackType;
        }

        public int winAmount { get; set; }

        public SackWinType sackType { get; set; }

        public void ChangeSackType(SackWinType newType) => sackType = newType;
    }
}
