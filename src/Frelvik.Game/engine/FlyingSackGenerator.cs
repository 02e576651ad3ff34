namespace Frelvik.Game.SpinEngine;

// least form: the in-spin rewards side replaces this
/// <summary>The flying-sack roller of one machine; here only its per-spin outcome record.</summary>
public sealed class FlyingSackGenerator
{
    /// <summary>The flying-sack draw of one spin: a multiplier of the stake (below 1 when no sack) and its kind.</summary>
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
