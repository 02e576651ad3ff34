
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the symbol side bar feature's per-reel part comes with the collect-bar and progress features
/// <summary>The per-reel part of the symbol side bar feature, neutral until the feature is built.</summary>
public sealed class ReelSymbolSideBarSideExperience(string machineTag) : NeutralReelSideExperience(machineTag: machineTag);
