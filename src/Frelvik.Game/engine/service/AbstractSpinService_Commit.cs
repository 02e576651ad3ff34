using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Service;

/// <summary>
/// The commit points of the spin services: a spin (stake, win, XP, the spin's counters and
/// jackpot pots) and each hand-back is one commit of the settings store, so a kill at any
/// moment leaves the player before or after it, never a stake without its outcome. The calls
/// and their arguments are kept in fields, so a spin makes no delegate.
/// </summary>
public abstract partial class AbstractSpinService
{
    private Action? runCommitted;
    private Func<ISpinResult>? committedWork;
    private ISpinResult? committedResult;

    /// <summary>The kept hand-back calls and the arguments of the one running.</summary>
    protected Func<ISpinResult>? sackCall { get; set; }

    protected Func<ISpinResult>? bonusCall { get; set; }

    protected bool handBackCaught { get; set; }

    protected long handBackAmount { get; set; }

    /// <summary>Runs <paramref name="work"/> as one commit of the player's writes and returns its result; see <see cref="PlayerCommit"/>.</summary>
    protected ISpinResult InOneCommit(Func<ISpinResult> work)
    {
        var (outerWork, outerResult) = (committedWork, committedResult);
        committedWork = work;
        runCommitted ??= () =>
        {
            committedResult = committedWork!();
            KeepPendingBonus(committedResult);
        };
        try
        {
            PlayerCommit.Run(player, runCommitted);
            return committedResult!;
        }
        finally
        {
            (committedWork, committedResult) = (outerWork, outerResult);
        }
    }

    /// <summary>
    /// The spin's own form of <see cref="InOneCommit"/> for a player with no commit to make (see
    /// <see cref="PlayerCommit.CommitsNothing"/>): the caller ran the work itself, without a
    /// delegate; this finishes it as the commit would.
    /// </summary>
    protected ISpinResult Uncommitted(ISpinResult result)
    {
        KeepPendingBonus(result);
        return result;
    }

    // In the same commit as the spin or the hand-back: a bonus won and not yet paid is stored,
    // a paid one cleared, so a kill in between leaves it to be paid once at the next start.
    // Over a store that keeps nothing there is nothing to keep or clear.
    private void KeepPendingBonus(ISpinResult? result)
    {
        if (!PendingBonus.CanStore)
        {
            return;
        }

        if (BonusPending && result?.bonusResult is { bonusWin: 0 } bonus)
        {
            PendingBonus.Store(new PendingBonus(machineSettings.machineTag ?? string.Empty, bonus.bonusScore, bonus.bonusMultiplier, result.bet));
        }
        else if (!BonusPending)
        {
            PendingBonus.Clear();
        }
    }
}
