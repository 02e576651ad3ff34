using System.Text.Json.Nodes;
using Frelvik.Game.Players.Economy;

namespace Frelvik.Game.Social;

/// <summary>Hands the remote settings' club definitions to the social club manager of the moment.</summary>
public sealed class SocialClubDefinitions : IClubDefinitions
{
    /// <inheritdoc />
    public void UpdateClubDataFromJson(JsonObject clubDefinitions) => SocialClubManager.Instance().UpdateClubDataFromJson(clubDefinitions);
}
