using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards;

// stub: records the calls; the multiplier's progress display comes with the collectors hub
/// <summary>The bar's view of the collectors' bet multiplier.</summary>
public sealed class CollectorsBetMultiplierView : Component, IHudCollectorsView<CollectorsBetMultiplierData>
{
    public CollectorsBetMultiplierData? data { get; private set; }

    public bool buttonEnabled { get; private set; } = true;

    public void Init(CollectorsBetMultiplierData multiplier)
    {
        data = multiplier;
        StubCalls.Record("CollectorsBetMultiplierView.Init");
    }

    public void Reset(CollectorsBetMultiplierData multiplier)
    {
        data = multiplier;
        StubCalls.Record("CollectorsBetMultiplierView.Reset");
    }

    public void OnProgressChanged(CollectorsBetMultiplierData multiplier) => data = multiplier;

    public void SetButtonEnabled(bool isEnabled) => buttonEnabled = isEnabled;
}
