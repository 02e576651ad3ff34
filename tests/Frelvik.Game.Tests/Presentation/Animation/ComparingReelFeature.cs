using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.Presentation.Animation;

/// <summary>A reel feature on every reel that notes, for each reel asked, the top cell of the previous and of the current grid it was handed.</summary>
internal sealed class ComparingReelFeature(List<(string? Previous, string? Current)> seen) : IReelSideExperienceTables
{
    public IReadOnlyList<ReelSideExperienceRow> ReelRows { get; } = [new(1, _ => true, (_, _, _) => new Compare(seen))];

    public IReadOnlyList<ReelSystemSideExperienceRow> ReelSystemRows { get; } = [];

    private sealed class Compare(List<(string? Previous, string? Current)> seen) : NeutralReelSideExperience
    {
        public override bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex)
        {
            seen.Add((previousSpinResult?.resultSet?.actualSymbols[reelIndex][0]?.itemIdentifier, currentSpinResult.resultSet?.actualSymbols[reelIndex][0]?.itemIdentifier));
            return true;
        }
    }
}
