using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Symbols.Animated;

// least form: the pooled overlays per animated-symbol type are missing; no overlay is handed out
// and one handed back is destroyed.

/// <summary>A reel's idle symbol overlays, reused between spins.</summary>
public sealed class AnimatedSymbolPool
{
    public const string GeneratedSymbolPoolName = "PoolGeneratedSymbolGraphic";

    public IAnimatedSymbol? Instantiate(SymbolDimensions symbolDimension, MachineSettings machineSettings) => null;

    public void Destroy(IAnimatedSymbol animatedSymbol)
    {
        ArgumentNullException.ThrowIfNull(animatedSymbol);
        animatedSymbol.getTransform.Destroy();
    }
}
