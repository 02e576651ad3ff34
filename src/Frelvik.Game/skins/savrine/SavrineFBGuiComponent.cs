using System.Text.Json.Nodes;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>
/// The Savrine Facebook panel: when connected, the first name and picture asked of the Facebook
/// graph; when not, the log-in look, with the reward ribbon for a player who never connected.
/// Replies that are malformed change nothing. Loop thread only.
/// </summary>
public sealed class SavrineFBGuiComponent : StripFacebookPanel
{
    public const string NAME_QUERY = "/me?fields=first_name";
    public const string PICTURE_QUERY = "/me/picture?type=square&type=normal&redirect=0";

    /// <summary>The whole not-connected look.</summary>
    public SceneObject? m_NotConnectedObj { get; set; }

    public SceneObject? m_NotConnectedRewardStateObj { get; set; }

    public SceneObject? m_NotConnectedStateObj { get; set; }

    public override void UpdateState(bool connected, Player? player)
    {
        m_NotConnectedObj?.SetActive(!connected);
        m_ConnectedStateObj?.SetActive(connected);
        var reward = player?.didConnectToFB() != true || connected;
        m_NotConnectedRewardStateObj?.SetActive(reward);
        m_NotConnectedStateObj?.SetActive(!reward);
        if (!connected || FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            return;
        }

        facebook.GraphGet(NAME_QUERY, reply =>
        {
            if (IsAlive && ParseObject(reply)?["first_name"] is JsonValue name && name.TryGetValue<string>(out var text))
            {
                m_UserNameText?.Text = text;
            }
        }, null);
        facebook.GraphGet(PICTURE_QUERY, reply =>
        {
            if (IsAlive && ParseObject(reply)?["data"] is JsonObject data && data["url"] is JsonValue url && url.TryGetValue<string>(out var address))
            {
                StripFacebookPictures.Load(address, m_UserPicture);
            }
        }, null);
    }

    private static JsonObject? ParseObject(string? reply)
    {
        try
        {
            return string.IsNullOrEmpty(reply) ? null : JsonNode.Parse(reply) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
