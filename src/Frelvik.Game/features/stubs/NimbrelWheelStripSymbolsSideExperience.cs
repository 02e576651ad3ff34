
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the Nimbrel wheel feature's reel-system part comes with the board, wheel and reward games on the machine
/// <summary>The reel-system part of the Nimbrel wheel feature, neutral until the feature is built.</summary>
public sealed class NimbrelWheelStripSymbolsSideExperience : NeutralReelSystemSideExperience;
