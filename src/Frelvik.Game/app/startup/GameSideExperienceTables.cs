using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Features.Catalog;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Director;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The machines' director and displayer tables as this game installs them: the machine features'
/// rows with the casino builder's, which stands above the machines' floor, in its place by row
/// number. The host installs them (<see cref="Install"/>); so do the tests' baseline and the scene viewer.
/// </summary>
public static class GameSideExperienceTables
{
    public static void Install()
    {
        InstallDirectors();
        InstallDisplayers();
    }

    public static void InstallDirectors() => SideExperienceDirectorTable.Slot.Install(new Directors(new CatalogSideExperienceDirectorTable()));

    public static void InstallDisplayers() => SideExperienceDisplayerTable.Slot.Install(new Displayers(new CatalogSideExperienceDisplayerTable()));

    /// <summary>The director rows with the casino builder's.</summary>
    public sealed class Directors(ISideExperienceDirectorTable machines) : ISideExperienceDirectorTable
    {
        public IReadOnlyList<SideExperienceDirectorRow> Rows { get; } = [.. machines.Rows.Append(CasinoBuilderMachineRows.Director).OrderBy(r => r.Number)];

        public IReadOnlyList<SideExperienceDirectorRow> CompositeRows => machines.CompositeRows;
    }

    /// <summary>The displayer rows with the casino builder's.</summary>
    public sealed class Displayers(ISideExperienceDisplayerTable machines) : ISideExperienceDisplayerTable
    {
        public IReadOnlyList<SideExperienceDisplayerRow> Rows { get; } = [.. machines.Rows.Append(CasinoBuilderMachineRows.Displayer).OrderBy(r => r.Number)];
    }
}
