using System.Text.Json.Nodes;

namespace Frelvik.Game.Players.Economy;

/// <summary>
/// Takes the club definitions the remote settings carry. The social clubs implement it and the app
/// installs it in <see cref="ClubDefinitions"/>.
/// </summary>
public interface IClubDefinitions
{
    /// <summary>Applies the definitions; throws <see cref="FormatException"/>, changing nothing, when they cannot be read.</summary>
    void UpdateClubDataFromJson(JsonObject clubDefinitions);
}
