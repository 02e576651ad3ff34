namespace Frelvik.Game.SpinEngine.Config;

/// <summary>Per-symbol limits of the symbol generator, overriding the machine-wide special-symbol rules.</summary>
public sealed class SymbolGeneratorConfiguration
{
    public List<SymbolLimitConfiguration> symbolLimits = [];
}
