using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// A receipt check that answers with the next scripted verdict at once, or keeps the callback for the
/// test to answer. A verdict given by its kind alone grants what the checked pack holds, as the
/// server does for a pack it sells; a test that needs other amounts answers a whole verdict.
/// </summary>
internal sealed class ScriptedReceiptCheck(Engine engine) : IReceiptCheck
{
    /// <summary>Verdicts given at once, in turn; when empty, the check waits for <see cref="Answer(PurchaseVerdictKind)"/>.</summary>
    public Queue<PurchaseVerdictKind> Verdicts { get; } = new();

    /// <summary>Each check's unscaled time and pack.</summary>
    public List<(double Time, PackSnapshot Pack, string Receipt)> Calls { get; } = [];

    public Action<PurchaseVerdict>? Waiting { get; private set; }

    private PackSnapshot? waitingPack;

    /// <summary>The verdict of <paramref name="kind"/> on <paramref name="pack"/>: a valid one grants its coins and premium coins.</summary>
    public static PurchaseVerdict Of(PurchaseVerdictKind kind, PackSnapshot pack) => kind switch
    {
        PurchaseVerdictKind.Valid => PurchaseVerdict.Granted(pack.TotalCoins, pack.TotalPremiumCoins, 0),
        PurchaseVerdictKind.ValidatedBefore => PurchaseVerdict.GrantedBefore(pack.TotalCoins, pack.TotalPremiumCoins, 0),
        PurchaseVerdictKind.Invalid => PurchaseVerdict.Invalid,
        _ => PurchaseVerdict.NoAnswer,
    };

    public void Check(IPlayer player, PackSnapshot pack, string receipt, Action<PurchaseVerdict> onVerdict)
    {
        Calls.Add((engine.Time.UnscaledTime, pack, receipt));
        if (Verdicts.TryDequeue(out var kind))
        {
            onVerdict(Of(kind, pack));
            return;
        }

        Waiting = onVerdict;
        waitingPack = pack;
    }

    public void Answer(PurchaseVerdictKind kind) => Answer(Of(kind, waitingPack ?? throw new InvalidOperationException("no check is waiting")));

    public void Answer(PurchaseVerdict verdict)
    {
        var waiting = Waiting ?? throw new InvalidOperationException("no check is waiting");
        Waiting = null;
        waitingPack = null;
        waiting(verdict);
    }
}
