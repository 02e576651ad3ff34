namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>Per-symbol line animations of a machine.</summary>
public sealed class SymbolLineAnimationsConfig
{
    /// <summary>What the template name of a line animation adds to the symbol's sprite name.</summary>
    public const string PREFAB_NAME_SUFFIX = "_SymbolEventAnimation";

    public bool useSymbolLineAnimations;
    public SymbolLineAnimationSettings[] animations = [];
}
