using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>The items bar's odds object: its name goes with the odds request, but the server sends nothing it reads.</summary>
public sealed class CollectableSymbolSideBarSideExperienceOdds : ISideExperienceOdds
{
    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE);

    public SideExperienceDataType getDataType() => SideExperienceDataType.COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE;

    public string? getOddsIdentifier() => null;
}
