using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Cascade;

/// <summary>
/// A cascade symbol animator that moves nothing: it keeps each call ("all" or "collapse", the factor and the kind
/// reel 0's top symbol shows at the call) and reports the end <see cref="Frames"/> frames later.
/// </summary>
internal sealed class RecordingCascadeAnimator : ICascadingAnimatorComponent
{
    public int Frames { get; set; } = 10;

    public List<string> Calls { get; } = [];

    public float setDelayFactor
    {
        set => Calls.Add($"factor {value:0.00}");
    }

    public void setResourceRequestTag(string resourceRequestTag) => Calls.Add("tag " + resourceRequestTag);

    public void CascadeAllSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult spinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        Calls.Add($"all shows {reelSystem.getSymbol(0, 0).symbolIndex}");
        Later(OnComplete);
    }

    public void CascadeCollapsingSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult previouspSpinResult, ISpinResult nextSpinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        Calls.Add($"collapse shows {reelSystem.getSymbol(0, 0).symbolIndex}");
        Later(OnComplete);
    }

    private void Later(Action? done) => Engine.Current.Routines.Start(Wait(done));

    private IEnumerator<object?> Wait(Action? done)
    {
        yield return Frelvik.Platform.Core.Wait.Frames(Frames);
        done?.Invoke();
    }
}
