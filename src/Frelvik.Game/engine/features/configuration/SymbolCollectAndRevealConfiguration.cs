namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the symbol collect-and-reveal feature; it has no settings, a block of the machine's feature configuration.</summary>
public sealed class SymbolCollectAndRevealConfiguration
{
}
