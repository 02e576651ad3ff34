using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Catalog;

/// <summary>The reels' feature tables as the machine features provide them.</summary>
public sealed class CatalogReelSideExperienceTables : IReelSideExperienceTables
{
    public IReadOnlyList<ReelSideExperienceRow> ReelRows => ReelSideExperienceCreationTable.ReelRows;

    public IReadOnlyList<ReelSystemSideExperienceRow> ReelSystemRows => ReelSideExperienceCreationTable.ReelSystemRows;

    /// <summary>Installs the tables for the reel systems made from now on.</summary>
    public static void Install() => ReelSideExperienceTables.Slot.Install(new CatalogReelSideExperienceTables());
}
