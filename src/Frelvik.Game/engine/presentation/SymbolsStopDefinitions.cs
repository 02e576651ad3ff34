namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>Per-symbol stop sounds and particles of a machine.</summary>
public sealed class SymbolsStopDefinitions
{
    public List<SymbolStopDefinition> symbolsList = [];
}
