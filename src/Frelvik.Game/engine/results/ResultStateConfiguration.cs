namespace Frelvik.Game.Engine;

/// <summary>
/// A target state of some reels, filled from the machine definition: a reel matches when every
/// position that exists both in the reel's visible part and in its listed symbols holds that item
/// name. The reel-state features raise <see cref="triggerEvent"/> on a match or rewrite the reels
/// when it was raised.
/// </summary>
public sealed partial class ResultStateConfiguration
{
    public string triggerEvent = string.Empty;

    public ReelStateConfiguration[] reelStates = [];
}
