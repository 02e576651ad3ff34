using System.Text.Json.Nodes;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// The odds parser of a feature whose server values are not read yet: it answers with the
/// feature's odds name and data type and asks for no additional odds table.
/// </summary>
public sealed class NamedOddsParser(SideExperienceDataType dataType) : ISideExperienceOdds
{
    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => dataType.ToString();

    public SideExperienceDataType getDataType() => dataType;

    public string? getOddsIdentifier() => null;
}
