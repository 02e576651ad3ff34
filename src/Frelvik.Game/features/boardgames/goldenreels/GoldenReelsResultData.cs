using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

/// <summary>The golden game of one triggering spin: its spins in play order and its total.</summary>
public sealed class GoldenReelsResultData(IEnumerable<GoldenReelsSideExperience.SpinEvent> spinEvents, long win) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.GOLDEN_REELS_DATA;

    public bool hasSpecialFeature { get; set; }

    public List<GoldenReelsSideExperience.SpinEvent> spinEvents { get; } = [.. spinEvents];

    public long win { get; } = win;
}
