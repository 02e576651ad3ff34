namespace Frelvik.Platform.Tweens;

/// <summary>Where a <see cref="Motion"/> is in its life. Pausing is a separate flag and does not change it.</summary>
public enum MotionState
{
    /// <summary>Made but not yet playing (or, inside a chain or flow, not yet reached).</summary>
    Idle,

    /// <summary>Advancing (its delay counts as running).</summary>
    Running,

    /// <summary>Reached its end; its completion callback has run.</summary>
    Complete,

    /// <summary>Stopped before its end; no further callbacks run.</summary>
    Destroyed,
}
