namespace Frelvik.Game.SpinEngine.Config;

/// <summary>The dip and bounce of a reel when it stops; lengths in symbol heights, durations in seconds.</summary>
public sealed class ShakeReelsOnStopConfiguration
{
    public bool shakeReelsOnStop;
    public float downTweenDuration = 0.05f;
    public float downTweenSymbolLength = 0.05f;
    public float upTweenDuration = 0.05f;
    public float upTweenSymbolLength = 0.02f;
}
