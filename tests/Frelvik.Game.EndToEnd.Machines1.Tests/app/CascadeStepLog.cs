using Frelvik.Game.Machines;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Stands between a cascade machine's spin animator and its symbol animator and writes down each step it is handed
/// ("drop-in" or "collapse") with the player's balance at that moment; the steps themselves play as they would.
/// </summary>
internal sealed class CascadeStepLog(ICascadingAnimatorComponent inner, Func<long> balance) : ICascadingAnimatorComponent
{
    public List<(string Kind, long Balance)> Steps { get; } = [];

    public float setDelayFactor
    {
        set => inner.setDelayFactor = value;
    }

    /// <summary>Puts a log between the machine view's spin animator and its symbol animator.</summary>
    public static CascadeStepLog Attach(Machine machine)
    {
        var animator = (CascadingSpinAnimator)((MachineView)machine.machineView!).spinAnimator!;
        var log = new CascadeStepLog(animator.cascadeAnimator!, () => machine.player!.getBalance());
        animator.cascadeAnimator = log;
        return log;
    }

    public void setResourceRequestTag(string resourceRequestTag) => inner.setResourceRequestTag(resourceRequestTag);

    public void CascadeAllSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult spinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        Steps.Add(("drop-in", balance()));
        inner.CascadeAllSymbols(reelSystem, machineSettings, spinResult, onSymbolStopped, OnComplete);
    }

    public void CascadeCollapsingSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult previouspSpinResult, ISpinResult nextSpinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        Steps.Add(("collapse", balance()));
        inner.CascadeCollapsingSymbols(reelSystem, machineSettings, previouspSpinResult, nextSpinResult, onSymbolStopped, OnComplete);
    }
}
