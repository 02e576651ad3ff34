using Frelvik.Game.SpinEngine.Config;

namespace Frelvik.Game.SpinEngine.Presentation;

// least form: stop tweens, oversized symbols, reset of the reel position and motion blur are missing.

/// <summary>How a machine's reels move and stop.</summary>
public sealed class ReelAnimationSettings
{
    public ShakeReelsOnStopConfiguration shakeReelsConfiguration = new();
}
