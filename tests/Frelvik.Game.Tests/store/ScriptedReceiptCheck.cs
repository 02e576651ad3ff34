using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Store;

/// <summary>A receipt check that answers with the next scripted verdict at once, or keeps the callback for the test to answer.</summary>
internal sealed class ScriptedReceiptCheck(Engine engine) : IReceiptCheck
{
    /// <summary>Verdicts given at once, in turn; when empty, the check waits for <see cref="Answer"/>.</summary>
    public Queue<PurchaseVerdict> Verdicts { get; } = new();

    /// <summary>Each check's unscaled time and pack.</summary>
    public List<(double Time, PackSnapshot Pack, string Receipt)> Calls { get; } = [];

    public Action<PurchaseVerdict>? Waiting { get; private set; }

    public void Check(IPlayer player, PackSnapshot pack, string receipt, Action<PurchaseVerdict> onVerdict)
    {
        Calls.Add((engine.Time.UnscaledTime, pack, receipt));
        if (Verdicts.TryDequeue(out var verdict))
        {
            onVerdict(verdict);
            return;
        }

        Waiting = onVerdict;
    }

    public void Answer(PurchaseVerdict verdict)
    {
        var waiting = Waiting ?? throw new InvalidOperationException("no check is waiting");
        Waiting = null;
        waiting(verdict);
    }
}
