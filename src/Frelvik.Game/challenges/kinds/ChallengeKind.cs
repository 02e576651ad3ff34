using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>Base of the kinds that keep their count in a field of their own: every feed does nothing until a kind overrides it.</summary>
public abstract class ChallengeKind : IChallenge
{
    private int m_Accumulated;

    public event Action<int>? onAccumulated;

    public virtual int accumulated
    {
        get => m_Accumulated;
        set
        {
            m_Accumulated = value;
            onAccumulated?.Invoke(value);
        }
    }

    public virtual bool IsChallengeComplete => false;

    public virtual float ChallengeProgress => 0;

    public virtual void handleSpinResult(ISpinResult result)
    {
    }

    public virtual void handleSpinResultOnBonusEnd(ISpinResult result)
    {
    }

    public virtual void handleSpinResultOnFlyingSackEnd(ISpinResult result)
    {
    }

    public virtual void handleResultSet(ResultSet result)
    {
    }

    public virtual void handleSpinAfterCalculation(ResultSet result, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet)
    {
    }

    public virtual void HandleSpinResultAfterCascade(ResultSet result, List<ResultSymbolData> cascadedSymbols)
    {
    }

    /// <summary>Raises the count event for kinds whose count lives elsewhere.</summary>
    protected void RaiseAccumulated(int value) => onAccumulated?.Invoke(value);
}
