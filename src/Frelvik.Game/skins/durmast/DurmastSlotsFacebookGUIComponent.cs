using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>
/// The Durmast lobby's Facebook panel: while logged out a connect invitation (with the connect
/// reward for a player who never connected); while logged in a greeting with the player's first
/// name and picture, the greeting replaced by the gifts entry once the friends reply is in. Names
/// are shown as plain text.
/// </summary>
public sealed class DurmastSlotsFacebookGUIComponent : Component
{
    public const string GIFTS_TEXT = "GIFTS";
    public const string WELCOME = "Welcome ";

    public SceneObject? m_ConnectedStateObj { get; set; }

    public SceneObject? m_NotConnectedStateObj { get; set; }

    public TextLabel? m_UserNameText { get; set; }

    public TextLabel? m_RewardText { get; set; }

    /// <summary>The renderer the player's picture is shown on (as its material's "_ScrollTex").</summary>
    public Renderable? m_UserPicture { get; set; }

    public SceneObject? m_ConnectInfoTextObj { get; set; }

    public SceneObject? ConnectTextObject { get; set; }

    public SceneObject? ribbonObject { get; set; }

    public UiButton? m_LogInBtn { get; set; }

    public UiButton? m_GiftsButton { get; set; }

    public Action? m_OnRequestLogIn { get; private set; }

    public void Create(Action requestLogIn) => m_OnRequestLogIn = requestLogIn;

    public void UpdateState(bool connected, Player? player)
    {
        if (connected)
        {
            if (FacebookManager.Slot.ValueOrNull is { } facebook)
            {
                if (facebook.cachedFaceBookDetails is { } details)
                {
                    setUserDetails(details.firstName, details.profilePicUrl);
                }
                else
                {
                    facebook.getFacebookDetails(player, _ => setUserDetails(FacebookManager.Slot.ValueOrNull?.cachedFaceBookDetails?.firstName, null), null);
                }
            }

            m_ConnectedStateObj?.SetActive(true);
            m_NotConnectedStateObj?.SetActive(false);
            return;
        }

        var before = player?.didConnectToFB() == true;
        m_ConnectInfoTextObj?.SetActive(before);
        ConnectTextObject?.SetActive(before);
        m_RewardText?.Object.SetActive(!before);
        ribbonObject?.SetActive(!before);
        if (!before && player is not null && m_RewardText is { } reward)
        {
            reward.Text = (GameConfig.data?.getFBConnectRewardForPlayer(player) ?? 0).ToString("N0", CultureInfo.InvariantCulture);
        }

        m_ConnectedStateObj?.SetActive(false);
        m_NotConnectedStateObj?.SetActive(true);
    }

    /// <summary>
    /// "Welcome " and the name, as plain text (never markup), or the gifts entry when the friends
    /// reply is already in; the picture from the cached details (the address given is not used),
    /// through the image cache; a failed load changes nothing.
    /// </summary>
    public void setUserDetails(string? name, string? imgUrl)
    {
        if (!IsAlive)
        {
            return;
        }

        if (m_UserNameText is { } label)
        {
            label.RichText = false;
            label.Text = WELCOME + (name ?? string.Empty);
            if (FBGiftsService.Slot.ValueOrNull is { GotResponse: true })
            {
                onSuccessfulGiftsResponse();
            }
        }

        StripFacebookPictures.Load(FacebookManager.Slot.ValueOrNull?.cachedFaceBookDetails?.profilePicUrl, m_UserPicture);
    }

    public void onSuccessfulGiftsResponse()
    {
        if (m_UserNameText is { } label)
        {
            label.Text = GIFTS_TEXT;
            m_GiftsButton?.Enabled = true;
        }
    }

    protected override void OnCreated()
    {
        m_LogInBtn?.Clicked += OnLogIn;
        m_GiftsButton?.Enabled = false;
    }

    protected override void OnDestroyed() => m_LogInBtn?.Clicked -= OnLogIn;

    private void OnLogIn(UiButton pressed)
    {
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() != true)
        {
            m_OnRequestLogIn?.Invoke();
        }
    }
}
