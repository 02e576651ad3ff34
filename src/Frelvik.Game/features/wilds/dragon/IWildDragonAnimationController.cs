using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>A machine theme's wild dragon: the passes that burn its cells into wilds on the reels.</summary>
public interface IWildDragonAnimationController
{
    /// <summary>Receives what the dragon shakes: the stage's background and the object holding the reels' symbols (either may be missing).</summary>
    void Init(SceneObject? background, SceneObject? symbolsCollection);

    void SetMachineSettings(MachineSettings machineSettings);

    /// <summary>Two fire-breathing passes, one each way, each burning the cells of its half; then the cells turn wild and <paramref name="onCompletion"/> is called once.</summary>
    void RunSymbolsBurnAnimation(List<Symbol> symbolsList, Action onCompletion);

    /// <summary>The small dragon over the first cell, which burns and turns back into its wild; then <paramref name="onCompletion"/> is called once.</summary>
    void RunBuildUpBurnAnimation(List<Symbol> symbolsList, Action onCompletion);
}
