namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>Per-symbol line animations of a machine.</summary>
public sealed class SymbolLineAnimationsConfig
{
    public bool useSymbolLineAnimations;
    public SymbolLineAnimationSettings[] animations = [];
}
