
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the puzzle feature's per-reel part comes with the collect-bar and progress features
/// <summary>The per-reel part of the puzzle feature, neutral until the feature is built.</summary>
public sealed class ReelPuzzleSideExperience(string machineTag, string requestTag) : NeutralReelSideExperience(machineTag: machineTag)
{
    public string RequestTag { get; } = requestTag;
}
