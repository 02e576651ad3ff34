using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Features.Catalog;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The machines' reel, director and displayer tables as this game installs them: the machine
/// features' rows with the casino builder's and the crates', which stand above the machines' floor,
/// in their places by row number. The host installs them (<see cref="Install"/>); so do the tests' baseline and the scene viewer.
/// </summary>
public static class GameSideExperienceTables
{
    public static void Install()
    {
        InstallReels();
        InstallDirectors();
        InstallDisplayers();
    }

    public static void InstallReels() => ReelSideExperienceTables.Slot.Install(new Reels(new CatalogReelSideExperienceTables()));

    public static void InstallDirectors() => SideExperienceDirectorTable.Slot.Install(new Directors(new CatalogSideExperienceDirectorTable()));

    public static void InstallDisplayers() => SideExperienceDisplayerTable.Slot.Install(new Displayers(new CatalogSideExperienceDisplayerTable()));

    /// <summary>The director rows with the casino builder's.</summary>
    public sealed class Directors(ISideExperienceDirectorTable machines) : ISideExperienceDirectorTable
    {
        public IReadOnlyList<SideExperienceDirectorRow> Rows { get; } = [.. machines.Rows.Append(CasinoBuilderMachineRows.Director).Append(CrateMachineRows.Director).OrderBy(r => r.Number)];

        public IReadOnlyList<SideExperienceDirectorRow> CompositeRows => machines.CompositeRows;
    }

    /// <summary>The displayer rows with the casino builder's.</summary>
    public sealed class Displayers(ISideExperienceDisplayerTable machines) : ISideExperienceDisplayerTable
    {
        public IReadOnlyList<SideExperienceDisplayerRow> Rows { get; } = [.. machines.Rows.Append(CasinoBuilderMachineRows.Displayer).Append(CrateMachineRows.Displayer).Append(CasinoMachinePanelTemplates.TutorialDisplayer).OrderBy(r => r.Number)];
    }

    /// <summary>The reels' rows with the crates'.</summary>
    public sealed class Reels(IReelSideExperienceTables machines) : IReelSideExperienceTables
    {
        public IReadOnlyList<ReelSideExperienceRow> ReelRows { get; } = [.. machines.ReelRows.Append(CrateMachineRows.Reel).OrderBy(r => r.Number)];

        public IReadOnlyList<ReelSystemSideExperienceRow> ReelSystemRows { get; } = [.. machines.ReelSystemRows.Append(CrateMachineRows.ReelSystem).OrderBy(r => r.Number)];
    }
}
