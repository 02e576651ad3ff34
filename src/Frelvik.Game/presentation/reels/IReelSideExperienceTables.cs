namespace Frelvik.Game.Presentation.Reels;

/// <summary>The features' parts that the reels create, each table in creation order.</summary>
public interface IReelSideExperienceTables
{
    /// <summary>The per-reel parts, created by every reel when it is initialised.</summary>
    IReadOnlyList<ReelSideExperienceRow> ReelRows { get; }

    /// <summary>The reel-system parts, created once per reel system.</summary>
    IReadOnlyList<ReelSystemSideExperienceRow> ReelSystemRows { get; }
}
