using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Catalog;

/// <summary>The displayers manager's table as the machine features provide it.</summary>
public sealed class CatalogSideExperienceDisplayerTable : ISideExperienceDisplayerTable
{
    public IReadOnlyList<SideExperienceDisplayerRow> Rows => SideExperienceDisplayerCreationTable.Rows;

    /// <summary>Installs the table for the displayer lists made from now on.</summary>
    public static void Install() => SideExperienceDisplayerTable.Slot.Install(new CatalogSideExperienceDisplayerTable());
}
