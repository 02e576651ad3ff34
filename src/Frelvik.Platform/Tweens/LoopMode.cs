namespace Frelvik.Platform.Tweens;

/// <summary>What a tween does at the end of one iteration when more follow.</summary>
public enum LoopMode
{
    /// <summary>The next iteration starts again from the start values.</summary>
    Restart,

    /// <summary>Iterations alternate direction: out, back, out, …</summary>
    PingPong,
}
