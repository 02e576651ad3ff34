namespace Frelvik.Platform.Animation;

public enum SkeletonCallKind
{
    /// <summary>Track 0 set to an animation, replacing what played.</summary>
    Set,

    /// <summary>An animation queued on track 0.</summary>
    Add,
}
