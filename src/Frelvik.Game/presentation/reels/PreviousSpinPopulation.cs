using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>A drum reel's logic strip of the spin before: its first entries are the result that drum shows now.</summary>
public sealed class PreviousSpinPopulation(SymbolDimensions?[] previousDimensions)
{
    public SymbolDimensions?[] previousDimensions { get; } = previousDimensions ?? throw new ArgumentNullException(nameof(previousDimensions));
}
