namespace Frelvik.Game.SpinEngine.Content;

/// <summary>How the procedural art draws one symbol of a machine: its shown name and colour ("#RRGGBB").</summary>
public sealed class SymbolPresentation
{
    public string itemIdentifier = string.Empty;
    public string label = string.Empty;
    public string colour = "#FFFFFF";
}
