using Frelvik.Game.SpinEngine.Config;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// How a machine's reels stop: the bounce after the landing (depths in symbol lengths, durations in
/// seconds), the optional shake after it, the pop of oversized symbols, whether the reels go back
/// to their measured positions when the spin animation ends, and the blur look while scrolling.
/// </summary>
public sealed class ReelAnimationSettings
{
    public ShakeReelsOnStopConfiguration shakeReelsConfiguration = new();
    public float reelStopTweenPositionDownDuration = 0.1f;
    public float reelStopTweenPositionUpDuration = 0.22f;
    public float tweenDownSymbolLength = 0.5f;
    public float tweenUpSymbolLength = 0.5f;
    public OverSizedSymbolsConfig overSizedSymbolsConfig = new();
    public bool resetReelPositionOnSpinEnd = true;
    public bool motionBlur;
}
