using System.Text.Json.Nodes;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// A feature's odds parser, registered with its machine's odds service: it takes the feature's
/// own values from the odds reply and may ask for one of the machine's additional odds tables
/// for the coming spin. Main thread only.
/// </summary>
public interface ISideExperienceOdds
{
    /// <summary>Reads the feature's values from one element of the reply's "sideExperiences" array.</summary>
    void Parse(JsonObject item);

    /// <summary>The feature's odds name (its data type's name, such as "COIN_RAIN"); empty for a parser that takes no server values.</summary>
    string getOddsUniqueName();

    SideExperienceDataType getDataType();

    /// <summary>The identifier of the additional odds table the feature wants for the coming spin; null or empty for none.</summary>
    string? getOddsIdentifier();
}
