namespace Frelvik.Game.TestScenes;

internal sealed partial class ScriptedSocialClient
{
    private const string ClubsPath = "Social/SocialClubs.php";

    /// <summary>Opens a club with this player as its owner; the club's id.</summary>
    public string OpenClub(string name, string motto, int picture, bool isPrivate)
    {
        var reply = Social(ClubsPath, "OPEN", ("club_name", name), ("club_description", motto), ("club_image_id", picture.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("is_private", isPrivate ? "1" : "0"));
        return reply["data"]?["club"]?["club_id"]?.ToString() ?? throw new InvalidOperationException(Name + " opened no club: " + reply.ToJsonString());
    }

    /// <summary>Joins the club (a public one) or asks to (a private one).</summary>
    public void JoinClub(string clubId) => Social(ClubsPath, "JOIN", ("clubid", clubId));

    /// <summary>The owner's answer to <paramref name="asker"/>'s join request: "approved" or "declined".</summary>
    public void AnswerJoinRequest(string clubId, ScriptedSocialClient asker, string answer) =>
        Social(ClubsPath, "RESPONSE_JOIN_REQUEST", ("clubid", clubId), ("frienduniquedeviceid", asker.PublicId), ("request_response", answer));
}
