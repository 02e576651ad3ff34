namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>The extra graphic templates of one item identifier.</summary>
public sealed class SymbolGeneratedGraphicPrefabNames
{
    public string itemIdentifier = string.Empty;
    public List<string> GeneratedSymbolPrefabGraphicNames = [];
}
