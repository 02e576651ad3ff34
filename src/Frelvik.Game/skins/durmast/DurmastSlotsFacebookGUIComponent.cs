using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast;

// least form: the player's picture is not loaded into the panel
/// <summary>
/// The Durmast lobby's Facebook panel: while logged out a connect invitation (with the connect
/// reward for a player who never connected); while logged in a greeting with the player's first
/// name, replaced by the gifts entry once the friends reply is in. Names are shown as plain text.
/// </summary>
public sealed class DurmastSlotsFacebookGUIComponent : Component
{
    public const string GIFTS_TEXT = "GIFTS";
    public const string WELCOME = "Welcome ";

    public SceneObject? m_ConnectedStateObj { get; set; }

    public SceneObject? m_NotConnectedStateObj { get; set; }

    public TextLabel? m_UserNameText { get; set; }

    public TextLabel? m_RewardText { get; set; }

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
            if (FacebookManager.Slot.ValueOrNull?.cachedFaceBookDetails is { } details)
            {
                setUserDetails(details.firstName, string.Empty);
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

    /// <summary>"Welcome " and the name, as plain text (never markup).</summary>
    public void setUserDetails(string? name, string? imgUrl)
    {
        if (m_UserNameText is not { } label)
        {
            return;
        }

        label.RichText = false;
        label.Text = WELCOME + (name ?? string.Empty);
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
