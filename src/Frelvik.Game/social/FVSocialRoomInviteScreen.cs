using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The room invitation screen, opened by the room bar's invite buttons with the room's friends to
/// invite: the player picks one friend (exactly one box is selected while the list is not empty) and
/// INVITE sends the invitation through the rooms service without waiting for its answer, reports it
/// and closes the screen; the close button closes it too. Made from the template
/// <see cref="TEMPLATE_NAME"/> of the shared social bundle. Loop thread only.
/// </summary>
public sealed partial class FVSocialRoomInviteScreen : Component
{
    public const string TEMPLATE_NAME = "SocialRoomInviteScreen";

    private bool closed;

    public FVSocialRoomFriendInvitesScroller? friendsInvitesScroller { get; set; }

    public UiButton? closeButton { get; set; }

    public UiButton? inviteButton { get; set; }

    /// <summary>The screen behaviour, taken when the screen is created.</summary>
    public Screen? m_Screen { get; private set; }

    /// <summary>The selected friend's box; none while the list is empty.</summary>
    public FVSocialFriendInviteBox? currentFriendInviteBox { get; private set; }

    /// <summary>Fills the list with <paramref name="friendsToInvite"/> (the first selected), plays its entrance and wires INVITE.</summary>
    public void Construct(IReadOnlyList<SocialPlayerBasicData>? friendsToInvite)
    {
        var current = currentFriendInviteBox;
        friendsInvitesScroller?.PopulateVerticalScroller(friendsToInvite, ref current, FriendClicked);
        currentFriendInviteBox = current;
        friendsInvitesScroller?.AnimateScrollerItems();
        inviteButton?.Clicked -= OnInviteButtonClicked;
        inviteButton?.Clicked += OnInviteButtonClicked;
    }

    /// <summary>Selects <paramref name="box"/> and deselects the one before; the selected friend's box changes nothing.</summary>
    public void FriendClicked(FVSocialFriendInviteBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        if (currentFriendInviteBox != null && box.social_id == currentFriendInviteBox.social_id)
        {
            return;
        }

        box.Select(true);
        currentFriendInviteBox?.Select(false);
        currentFriendInviteBox = box;
    }

    /// <summary>Invites the selected friend ("INVITE_TO_ROOM", no callback), reports it and closes; nothing with an empty list.</summary>
    public void OnInviteButtonClicked(UiButton? pressed = null)
    {
        if (currentFriendInviteBox is not { } chosen || closed)
        {
            return;
        }

        SocialRoomManager.Slot.ValueOrNull?.InviteToRoom_ServerRequest(chosen.social_id, null);
        FVSocialReporter.Instance.rep_INVITE_USER(chosen.social_id);
        OnCloseButtonClicked();
    }

    /// <summary>Reports the list closed and closes the screen (once).</summary>
    public void OnCloseButtonClicked(UiButton? pressed = null)
    {
        if (closed)
        {
            return;
        }

        closed = true;
        closeButton?.Clicked -= OnCloseButtonClicked;
        inviteButton?.Clicked -= OnInviteButtonClicked;
        FVSocialReporter.Instance.rep_INVITE_LIST_CLOSED();
        if (m_Screen is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else if (m_Screen is null && Object.IsAlive)
        {
            Object.Destroy();
        }
    }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        closeButton?.Clicked += OnCloseButtonClicked;
    }

    protected override void OnDestroyed()
    {
        closeButton?.Clicked -= OnCloseButtonClicked;
        inviteButton?.Clicked -= OnInviteButtonClicked;
    }
}
