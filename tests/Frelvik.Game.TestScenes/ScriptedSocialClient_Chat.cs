/*
 * Talks to the club and chat endpoints on behalf of one scripted player, turning typed arguments
 * into string form fields and checking the replies that matter. Both public write methods go
 * through Chat, which adds this player's own SocialId as sender and throws when the server does
 * not confirm. Joining a club ignores its reply, so a failed join shows only in what follows.
 */
using System.Globalization;

namespace Frelvik.Game.TestScenes;

internal sealed partial class ScriptedSocialClient
{
    /// <summary>Opens a public club and answers its id.</summary>
    public int OpenPublicClub(string name, string motto, int picture)
    {
        var reply = Social("Social/SocialClubs.php", "OPEN", ("club_name", name), ("club_description", motto), ("club_image_id", picture.ToString(CultureInfo.InvariantCulture)), ("is_private", "0"));
        // A missing node at any level becomes null and throws with the whole reply in the message.
        // GetValue<string> also needs the id to be a JSON string; a bare number throws here.
        var id = reply["data"]?["club"]?["club_id"]?.GetValue<string>() ?? throw new InvalidOperationException(name + " was not opened: " + reply.ToJsonString());
        return int.Parse(id, CultureInfo.InvariantCulture);
    }

    /// <summary>Joins the public club <paramref name="clubId"/>.</summary>
    public void JoinClub(int clubId) => Social("Social/SocialClubs.php", "JOIN", ("clubid", clubId.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Writes <paramref name="message"/> to the friend <paramref name="to"/>.</summary>
    public void Write(ScriptedSocialClient to, string message) => Chat(message, to.SocialId.ToString(CultureInfo.InvariantCulture), string.Empty, "false");

    /// <summary>Writes <paramref name="message"/> into the club <paramref name="clubId"/>'s conversation.</summary>
    public void WriteToClub(int clubId, string message) => Chat(message, string.Empty, clubId.ToString(CultureInfo.InvariantCulture), "true");

    private void Chat(string message, string recipient, string club, string isClub)
    {
        var reply = Social("Social/SocialChat.php", "SEND_MESSAGE", ("sender", SocialId.ToString(CultureInfo.InvariantCulture)), ("recipient", recipient), ("club_id", club), ("is_club_context", isClub), ("message", message));
        // A reply without a success field gives null, which counts as refused too.
        if (reply["success"]?.GetValue<bool>() != true)
        {
            throw new InvalidOperationException(Name + "'s message was refused: " + reply.ToJsonString());
        }
    }
}
