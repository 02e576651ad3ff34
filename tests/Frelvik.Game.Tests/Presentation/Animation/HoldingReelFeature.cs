using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.Presentation.Animation;

/// <summary>Feature tables of one per-reel part that holds the reel of the given index still on every spin.</summary>
internal sealed class HoldingReelFeature(int heldReel) : IReelSideExperienceTables
{
    public IReadOnlyList<ReelSideExperienceRow> ReelRows { get; } = [new(1, _ => true, (_, _, reel) => new Hold(heldReel))];

    public IReadOnlyList<ReelSystemSideExperienceRow> ReelSystemRows { get; } = [];

    private sealed class Hold(int heldReel) : NeutralReelSideExperience
    {
        public override bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) => reelIndex != heldReel;
    }
}
