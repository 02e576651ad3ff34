namespace Frelvik.Game.UI.Sound;

/// <summary>A blocked effect tag: blocked for <see cref="secondsInterval"/> from <see cref="lastPlayed"/> (unscaled seconds of the engine).</summary>
public sealed record BlockingSoundForIntervalEntry(string entryTag, float secondsInterval, double lastPlayed);
