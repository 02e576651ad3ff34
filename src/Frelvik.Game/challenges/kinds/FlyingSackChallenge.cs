/*
 * Keeps its count in the base class's own field, so a catch goes through the accumulated setter
 * and raises the count event.
 */
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>Counts caught flying sacks of its kind that paid something.</summary>
public sealed class FlyingSackChallenge : ChallengeKind
{
    public FlyingSackChallenge(SackWinType sackWinType, int numOfApperance, ChallengeProgressionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        this.sackWinType = sackWinType;
        // The target alone goes to the shared record; the count is neither stored there nor
        // compared with it here.
        data.target = numOfApperance;
    }

    public SackWinType sackWinType { get; }

    public override void handleSpinResultOnFlyingSackEnd(ISpinResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.sackWinType == sackWinType && result.flyingSackWinAmount > 0)
        {
            accumulated++;
        }
    }
}
