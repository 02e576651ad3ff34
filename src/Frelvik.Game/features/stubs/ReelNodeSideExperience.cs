
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the graph-driven feature's per-reel part comes with the flow-graph runtime of the feature framework
/// <summary>The per-reel part of the graph-driven feature, neutral until the feature is built.</summary>
public sealed class ReelNodeSideExperience : NeutralReelSideExperience;
