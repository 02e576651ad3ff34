namespace Frelvik.Platform.Input;

/// <summary>What the primary pointer did this frame.</summary>
public enum PointerPhase
{
    None = 0,
    Began,
    Moved,
    Stationary,
    Ended,
}
