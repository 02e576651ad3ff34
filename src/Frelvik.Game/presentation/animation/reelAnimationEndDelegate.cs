namespace Frelvik.Game.Presentation.Animation;

/// <summary>A reel has completely finished its stop and its strip has been reset.</summary>
public delegate void reelAnimationEndDelegate(int reelIndex);
