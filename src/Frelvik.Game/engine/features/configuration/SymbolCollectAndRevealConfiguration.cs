namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the symbol collect-and-reveal feature; it has no settings.</summary>
public sealed class SymbolCollectAndRevealConfiguration
{
}
