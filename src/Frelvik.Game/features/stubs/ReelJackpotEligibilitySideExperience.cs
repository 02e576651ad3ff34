using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the jackpot eligibility feature's per-reel part comes with the in-spin rewards and outcome control features
/// <summary>The per-reel part of the jackpot eligibility feature, neutral until the feature is built.</summary>
public sealed class ReelJackpotEligibilitySideExperience(MachineSettings settings) : NeutralReelSideExperience(settings: settings)
{
    /// <summary>Whether the bet makes the jackpot reachable; a reel starts eligible.</summary>
    public bool isEligible { get; set; } = true;
}
