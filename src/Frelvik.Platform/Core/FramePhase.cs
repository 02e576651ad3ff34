namespace Frelvik.Platform.Core;

/// <summary>
/// The phases of one frame, in the order <c>Engine.Step</c> runs them. Services that
/// are not components (tweens, audio, physics) register for a phase with <c>Engine.AddSystem</c>.
/// </summary>
public enum FramePhase
{
    /// <summary>The input source is polled and pointer presses are dispatched to colliders.</summary>
    Input = 0,

    /// <summary>Work posted from other threads runs (<see cref="MainThreadQueue"/>).</summary>
    MainThread = 1,

    /// <summary>Components enabled since the last frame get their start call.</summary>
    Start = 2,

    /// <summary>Fixed-step updates, zero or more times to catch up with scaled time.</summary>
    FixedUpdate = 3,

    /// <summary>Per-frame updates of every enabled component, in creation order.</summary>
    Update = 4,

    /// <summary>Step-wise routines resume.</summary>
    Routines = 5,

    /// <summary>Tweens advance.</summary>
    Tweens = 6,

    /// <summary>Late updates, then routines waiting for the end of the frame.</summary>
    LateUpdate = 7,

    /// <summary>Destroys requested during the frame take effect.</summary>
    Destroy = 8,

    /// <summary>The scene is drawn through the renderer.</summary>
    Draw = 9,
}
