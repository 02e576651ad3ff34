using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// The mirrored-spins feature's odds parser: it takes no server values and names the feature's
/// own odds table while the mirrored spins are drawn.
/// </summary>
public sealed class LindqualMagicSideExperienceOdds : ISideExperienceOdds
{
    /// <summary>The additional odds table of the coming spin; null or empty for the regular odds.</summary>
    public string? m_Oddsidentifier { get; set; }

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => getDataType().ToString();

    public SideExperienceDataType getDataType() => SideExperienceDataType.LINDQUAL_MAGIC_EXPERIENCE;

    public string? getOddsIdentifier() => m_Oddsidentifier;
}
