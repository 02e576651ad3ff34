using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Presentation.Director;

namespace Frelvik.Game.Features.Catalog;

/// <summary>The spin director's feature-director table as the machine features provide it.</summary>
public sealed class CatalogSideExperienceDirectorTable : ISideExperienceDirectorTable
{
    public IReadOnlyList<SideExperienceDirectorRow> Rows => SideExperienceDirectorCreationTable.Rows;

    /// <summary>A composite machine's own director has the wild-tunes bar's director when its switch asks for it.</summary>
    public IReadOnlyList<SideExperienceDirectorRow> CompositeRows { get; } =
    [
        new(1, x => x.Settings.data.sideExperiencesConfiguration.hasWildTunesSideExperience, _ => new WildTunesSideExperienceDirector()),
    ];

    /// <summary>Installs the table for the spin directors made from now on.</summary>
    public static void Install() => SideExperienceDirectorTable.Slot.Install(new CatalogSideExperienceDirectorTable());
}
