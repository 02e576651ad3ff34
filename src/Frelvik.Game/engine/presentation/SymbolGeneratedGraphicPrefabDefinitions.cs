namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>Extra graphic templates per item identifier, loaded by the reels.</summary>
public sealed class SymbolGeneratedGraphicPrefabDefinitions
{
    public List<SymbolGeneratedGraphicPrefabNames> symbolsList = [];
}
