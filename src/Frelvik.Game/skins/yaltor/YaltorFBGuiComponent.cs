using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor lobby's Facebook panel: connected, the player's first name (shown as plain text, so
/// a name cannot carry markup) and picture; not connected, the connect invitation with its reward
/// for a player who never connected, or a plain connect line for one who did. Its log-in button asks
/// for a log-in only while Facebook is not logged in.
/// </summary>
public sealed class YaltorFBGuiComponent : Component
{
    public const string NAME_QUERY = "/me?fields=first_name";
    public const string PICTURE_QUERY = "/me/picture?type=square&type=normal&redirect=0";
    public const string PICTURE_TEXTURE = "_ScrollTex";

    private bool hooked;

    public SceneObject? m_ConnectedStateObj { get; set; }

    public SceneObject? m_NotConnectedStateObj { get; set; }

    public TextLabel? m_UserNameText { get; set; }

    public TextLabel? m_RewardText { get; set; }

    public SceneObject? m_ConnectInfoTextObj { get; set; }

    public SceneObject? m_ConnectInfoAndWinTextObj { get; set; }

    public Renderable? m_UserPicture { get; set; }

    public UiButton? m_LogInBtn { get; set; }

    public Action? m_OnRequestLogIn { get; private set; }

    /// <summary>Keeps the request the log-in button makes.</summary>
    public void Create(Action? requestLogIn) => m_OnRequestLogIn = requestLogIn;

    /// <summary>Shows the connected state (and asks for the name and picture) or the invitation.</summary>
    public void UpdateState(bool connected, Player? player)
    {
        Hook();
        if (connected)
        {
            QueryNameAndPicture();
            m_ConnectedStateObj?.SetActive(true);
            m_NotConnectedStateObj?.SetActive(false);
            return;
        }

        var connectedBefore = player?.didConnectToFB() == true;
        m_ConnectInfoTextObj?.SetActive(connectedBefore);
        m_ConnectInfoAndWinTextObj?.SetActive(!connectedBefore);
        m_RewardText?.Object.SetActive(!connectedBefore);
        if (!connectedBefore && m_RewardText != null)
        {
            var reward = player != null ? GameConfig.data?.getFBConnectRewardForPlayer(player) ?? 0 : 0;
            m_RewardText.Text = Tools.getNumericFormatString(reward);
        }

        m_ConnectedStateObj?.SetActive(false);
        m_NotConnectedStateObj?.SetActive(true);
    }

    /// <summary>The log-in button: a log-in is asked for only while Facebook is not logged in.</summary>
    public void onClick()
    {
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true)
        {
            return;
        }

        m_OnRequestLogIn?.Invoke();
    }

    /// <summary>The first name of a graph reply, when it is a string and the reply no error.</summary>
    public static string? FirstNameOf(string? reply) =>
        JsonTree.ParseObject(reply, out _) is { } json && json["error"] is null && json["first_name"] is JsonValue value && value.TryGetValue<string>(out var name) ? name : null;

    protected override void OnCreated()
    {
        m_UserNameText?.RichText = false;
        Hook();
    }

    protected override void OnDestroyed()
    {
        if (hooked)
        {
            hooked = false;
            m_LogInBtn?.Clicked -= LogInPressed;
        }
    }

    private void Hook()
    {
        if (hooked || m_LogInBtn == null)
        {
            return;
        }

        hooked = true;
        m_LogInBtn.Clicked += LogInPressed;
    }

    private void QueryNameAndPicture()
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            return;
        }

        facebook.GraphGet(NAME_QUERY, reply =>
        {
            if (IsAlive && m_UserNameText is { IsAlive: true } text && FirstNameOf(reply) is { } name)
            {
                text.RichText = false;
                text.Text = name;
            }
        }, null);
        facebook.GraphGet(PICTURE_QUERY, reply =>
        {
            if (!IsAlive || SocialPlayerManager.PictureUrlOf(reply) is not { } address)
            {
                return;
            }

            CachingManager.globalCachingManager?.LoadImageFromCacheOrWeb(address, this, (picture, _) =>
            {
                // The picture may come after the panel or its renderer has gone.
                if (picture is null || !IsAlive || m_UserPicture is not { IsAlive: true } renderer)
                {
                    return;
                }

                renderer.Material.SetTexture(PICTURE_TEXTURE, picture.Name);
                if (renderer is SpriteView sprite)
                {
                    sprite.Collection = null;
                    sprite.Sprite = picture.Name;
                }
            }, null);
        }, null);
    }

    private void LogInPressed(UiButton pressed) => onClick();
}
