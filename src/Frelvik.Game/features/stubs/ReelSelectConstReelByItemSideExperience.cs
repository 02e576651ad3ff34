using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the reel-set choice by item feature's per-reel part comes with the respin, sticky, reel-set and free-spin features
/// <summary>The per-reel part of the reel-set choice by item feature, neutral until the feature is built.</summary>
public sealed class ReelSelectConstReelByItemSideExperience(string machineTag, MachineSettings settings) : NeutralReelSideExperience(machineTag: machineTag, settings: settings);
