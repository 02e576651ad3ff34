namespace Frelvik.Game.SpinEngine.Presentation;

// least form: runOn (when the animation runs) is missing.

/// <summary>The line animation of one item identifier; its template is the identifier plus "_SymbolEventAnimation".</summary>
public sealed class SymbolLineAnimationSettings
{
    public string itemIdentifier = string.Empty;
    public float offsetFromSymbol;
}
