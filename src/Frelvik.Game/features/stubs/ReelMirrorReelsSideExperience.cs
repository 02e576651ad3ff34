
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the mirror reels feature's per-reel part comes with the wild and symbol-transformation features
/// <summary>The per-reel part of the mirror reels feature, neutral until the feature is built.</summary>
public sealed class ReelMirrorReelsSideExperience : NeutralReelSideExperience
{
    /// <summary>Set by the reel that creates it: the first free spin is still to be checked.</summary>
    public bool isFirstFreeSpinCheck { get; set; }
}
