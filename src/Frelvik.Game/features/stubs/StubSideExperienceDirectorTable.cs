using Frelvik.Game.Presentation.Director;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The spin director's feature-director table as the machine features provide it.</summary>
public sealed class StubSideExperienceDirectorTable : ISideExperienceDirectorTable
{
    public IReadOnlyList<SideExperienceDirectorRow> Rows => SideExperienceDirectorCreationTable.Rows;

    /// <summary>Installs the table for the spin directors made from now on.</summary>
    public static void Install() => SideExperienceDirectorTable.Slot.Install(new StubSideExperienceDirectorTable());
}
