using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

// least form: one page with the player's own avatar, name and balance, the friends the social
// player manager holds (or the notice that there are none yet) and the collect-all of the waiting
// gifts. The social subsystem's own hub (its social, gifts, clubs and chat tabs, the server lists
// and their loading layer and time-out, friend requests, sending gifts and the Facebook connect
// from the hub) is still to come; its Facebook events are declared for the lobby to subscribe.
/// <summary>
/// The social hub, opened from the lobby's social hub button and at the end of the first-time
/// social tutorial. It shows the lists of <see cref="SocialPlayerManager"/> when it starts and
/// raises <see cref="OnClose"/> once when its screen closes, however it closes.
/// </summary>
public sealed partial class FVSocialHub : Component
{
    public const string TEMPLATE_NAME = "SocialHub";
    public const string NO_FRIENDS_TEXT = "NO FRIENDS YET";
    public const string NO_FRIENDS_HINT = "Friends you make will show here";
    public const string NO_GIFTS_TEXT = "NO GIFTS WAITING";

    /// <summary>How many friends the friends area shows.</summary>
    public const int SHOWN_FRIENDS = 5;

    /// <summary>How long the collected coins fly and how hard the force field holds them.</summary>
    public const float COLLECT_SHOOT_LIFETIME = 2.8f;
    public const float COLLECT_SHOOT_DRAG = 0.005f;

    /// <summary>The opener's GUI effects (coin shoot and shown balance).</summary>
    public IGUIExtension? lobbyGUIExtension { get; set; }

    public UiButton? closeButton { get; set; }

    public UiButton? collectAllButton { get; set; }

    /// <summary>The waiting gifts' coins beside the collect-all button.</summary>
    public TextLabel? collectAmountText { get; set; }

    public TextLabel? nameText { get; set; }

    public TextLabel? balanceText { get; set; }

    /// <summary>The own avatar's initial.</summary>
    public TextLabel? avatarInitial { get; set; }

    /// <summary>The notice shown while the player has no friends.</summary>
    public SceneObject? noFriendsObject { get; set; }

    /// <summary>The row the friends' avatars are made in.</summary>
    public SceneObject? friendsContainer { get; set; }

    /// <summary>The hub's own screen, taken when the hub is created.</summary>
    public Screen? screen { get; private set; }

    /// <summary>The gifts were collected from this hub; the button stays off.</summary>
    public bool didCollectAllGifts { get; private set; }

    /// <summary>The friends shown in the friends area, in order.</summary>
    public IReadOnlyList<SocialPlayer> ShownFriends => shownFriends;

    /// <summary>The player collected all waiting gifts, with the coins credited.</summary>
    public event Action<long>? OnCollectAllClicked;

    /// <summary>After a Facebook connect from the hub, the player's picture arrived.</summary>
    public event Action? OnSocialPlayerConnectedToFacebook;

    /// <summary>A Facebook connect from the hub succeeded, with its first-connect reward (0 when none).</summary>
    public event Action<long>? OnSocialPlayerConnectedToFacebookReward;

    /// <summary>The hub started closing (once).</summary>
    public event Action? OnClose;

    private readonly List<SocialPlayer> shownFriends = [];
    private bool closeRaised;

    public void SetLobbyGUIExtension(IGUIExtension? guiExtension) => lobbyGUIExtension = guiExtension;

    /// <summary>The record of the one playing, whose balance the hub shows whether or not the social service runs; null falls back to the social player manager's.</summary>
    public IPlayer? localPlayer { get; set; }

    /// <summary>Fills the page from the social player manager: the own profile, the friends and the waiting gifts.</summary>
    public void Populate()
    {
        var social = SocialPlayerManager.Slot.ValueOrNull;
        var me = social?.Me ?? new SocialPlayer();
        nameText?.Text = string.IsNullOrWhiteSpace(me.Name) ? PlayerCardScreen.NO_NAME : me.Name.Trim();
        avatarInitial?.Text = SocialArt.Initial(me.Name);
        var balance = (localPlayer ?? social?.Player)?.getBalance() ?? me.Balance;
        balanceText?.Text = Math.Max(0, balance).ToString("N0", CultureInfo.InvariantCulture);
        PopulateFriends();
        ShowCollectState();
    }

    /// <summary>Closes the hub; its <see cref="OnClose"/> is raised as the screen closes.</summary>
    public void CloseSocialHub()
    {
        if (screen is { IsAlive: true, isClosing: false } own)
        {
            own.Close();
        }
        else if (screen == null)
        {
            RaiseClose();
            Object.Destroy();
        }
    }

    /// <summary>
    /// Collects the waiting gifts: the button goes grey at once and the social player manager asks the
    /// server to collect them. When the server's reply has credited its coins, they fly into the
    /// opener's balance and <see cref="OnCollectAllClicked"/> is raised with them (nothing flies for 0).
    /// Nothing happens when nothing waits or they were collected here already.
    /// </summary>
    public void OnCollectAllGifts()
    {
        if (didCollectAllGifts || SocialPlayerManager.Slot.ValueOrNull is not { } social || social.CollectGiftsAmount <= 0)
        {
            ShowCollectState();
            return;
        }

        LogManager.Slot.ValueOrNull?.Log("FVSocialHub - OnCollectAllGifts");
        didCollectAllGifts = true;
        ShowCollectState();
        social.ReportCollectGifts(GiftsCollected);
    }

    private void GiftsCollected(long amount)
    {
        if (amount <= 0)
        {
            return;
        }

        if (IsAlive && lobbyGUIExtension != null)
        {
            var from = collectAllButton?.Object.Position ?? Object.Position;
            // The extension runs the shoot on itself, so it finishes even when the hub closes first.
            StartRoutine(lobbyGUIExtension.runCoinShootAnimation(amount, from, null, COLLECT_SHOOT_LIFETIME, COLLECT_SHOOT_DRAG));
        }

        OnCollectAllClicked?.Invoke(amount);
    }

    /// <summary>A Facebook connect from the hub succeeded with <paramref name="reward"/> (the opener credits it).</summary>
    public void RaiseConnectedToFacebookReward(long reward) => OnSocialPlayerConnectedToFacebookReward?.Invoke(reward);

    /// <summary>The player's Facebook picture arrived after a connect from the hub.</summary>
    public void RaiseConnectedToFacebook() => OnSocialPlayerConnectedToFacebook?.Invoke();

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        screen?.onClose += ScreenClosed;
        closeButton?.Clicked += ClosePressed;
        collectAllButton?.Clicked += CollectPressed;
    }

    protected override void OnStart() => Populate();

    protected override void OnDestroyed()
    {
        screen?.onClose -= ScreenClosed;
        closeButton?.Clicked -= ClosePressed;
        collectAllButton?.Clicked -= CollectPressed;
    }

    private void PopulateFriends()
    {
        shownFriends.Clear();
        if (friendsContainer != null)
        {
            foreach (var child in friendsContainer.Children.ToList())
            {
                child.Destroy();
            }
        }

        shownFriends.AddRange((SocialPlayerManager.Slot.ValueOrNull?.Friends ?? []).Where(f => f != null).Take(SHOWN_FRIENDS));
        noFriendsObject?.SetActive(shownFriends.Count == 0);
        if (friendsContainer == null)
        {
            return;
        }

        for (var i = 0; i < shownFriends.Count; i++)
        {
            FriendAvatar(friendsContainer, shownFriends[i], i, shownFriends.Count);
        }
    }

    private void ShowCollectState()
    {
        var waiting = didCollectAllGifts ? 0 : SocialPlayerManager.Slot.ValueOrNull?.CollectGiftsAmount ?? 0;
        collectAmountText?.Text = waiting > 0 ? waiting.ToString("N0", CultureInfo.InvariantCulture) : NO_GIFTS_TEXT;
        if (collectAllButton != null)
        {
            SocialArt.SetButtonEnabled(collectAllButton, waiting > 0);
        }
    }

    private void ClosePressed(UiButton pressed) => CloseSocialHub();

    private void CollectPressed(UiButton pressed) => OnCollectAllGifts();

    private void ScreenClosed(Screen closed) => RaiseClose();

    private void RaiseClose()
    {
        if (closeRaised)
        {
            return;
        }

        closeRaised = true;
        OnClose?.Invoke();
    }
}
