using System.Text.Json.Nodes;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>
/// The Savrine Facebook panel: when connected, the first name and picture asked of the Facebook
/// graph; when not, the log-in look, with the reward ribbon for a player who never connected.
/// Replies that are malformed change nothing. Loop thread only.
/// </summary>
public sealed class SavrineFBGuiComponent : Component, IStripFacebookPanel
{
    public const string NAME_QUERY = "/me?fields=first_name";
    public const string PICTURE_QUERY = "/me/picture?type=square&type=normal&redirect=0";

    private bool bound;

    public SceneObject? m_ConnectedStateObj { get; set; }

    /// <summary>The whole not-connected look.</summary>
    public SceneObject? m_NotConnectedObj { get; set; }

    public SceneObject? m_NotConnectedRewardStateObj { get; set; }

    public SceneObject? m_NotConnectedStateObj { get; set; }

    public SceneObject? m_UserNameTextObj { get; set; }

    public TextLabel? m_UserNameText { get; private set; }

    public Renderable? m_UserPicture { get; set; }

    public UiButton? m_LogInBtn { get; set; }

    public Action? m_OnRequestLogIn { get; set; }

    public void Create(Action? requestLogIn) => m_OnRequestLogIn = requestLogIn;

    public void UpdateState(bool connected, Player? player)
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

    protected override void OnCreated()
    {
        m_UserNameText = m_UserNameTextObj?.Get<TextLabel>();
        if (m_UserNameText != null)
        {
            m_UserNameText.RichText = false;
        }

        if (m_LogInBtn != null && !bound)
        {
            bound = true;
            m_LogInBtn.Clicked += LogInPressed;
        }
    }

    protected override void OnDestroyed()
    {
        if (bound && m_LogInBtn != null)
        {
            m_LogInBtn.Clicked -= LogInPressed;
        }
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

    private void LogInPressed(UiButton _)
    {
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() != true)
        {
            m_OnRequestLogIn?.Invoke();
        }
    }
}
