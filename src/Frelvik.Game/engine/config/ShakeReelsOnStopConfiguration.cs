namespace Frelvik.Game.SpinEngine.Config;

/// <summary>
/// The optional shake of a reel after its landing bounce: a dip of <see cref="downTweenSymbolLength"/>
/// symbol lengths over <see cref="downTweenDuration"/> seconds. The spin animator returns from it by a
/// fixed 0.02 symbol lengths in 0.05 s; the two up fields are kept with the stored definition.
/// </summary>
public sealed class ShakeReelsOnStopConfiguration
{
    public bool shakeReelsOnStop;
    public float downTweenDuration = 0.05f;
    public float downTweenSymbolLength = 0.05f;
    public float upTweenDuration = 0.05f;
    public float upTweenSymbolLength = 0.02f;
}
