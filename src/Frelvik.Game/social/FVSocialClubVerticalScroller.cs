using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// A vertical list of club rows made from one box template: the members, the join requests or the
/// activity wall of the player's club, the members of another club, or the clubs list. The kind of
/// the first data pack picks the fill; fills add rows below those already there (callers reset
/// before a reload). The list forwards its rows' events to its own; the owning screen subscribes
/// before it fills. Rows are destroyed, not pooled. Loop thread only.
/// </summary>
public sealed partial class FVSocialClubVerticalScroller : Component
{
    /// <summary>Extra steps of content below the last row of a player list.</summary>
    public const float PLAYERS_TAIL = 1.75f;

    /// <summary>Extra steps of content below the last row of the clubs list.</summary>
    public const float CLUBS_TAIL = 1f;

    public const string EMPTY_PACKS_LOG = "data Packs list is empty. aborting scroller population";

    private readonly List<IFVSocialClubScrollerBox> boxes = [];
    private TweenFlow? entryFlow;
    private Tween? backToTop;

    public SceneObject? boxPrefab { get; set; }

    public SceneObject? boxesPrefabsContainer { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    public SocialPlayerAvatarType scrollerAvatarType { get; set; } = SocialPlayerAvatarType.PLAYER_ASK_TO_JOIN_CLUB;

    /// <summary>Distance between rows; negative goes down.</summary>
    public int scrollerYStep { get; set; } = -125;

    public event Action<FVSocialPlayerAvatar>? OnJoinRequestApproved;

    public event Action<FVSocialPlayerAvatar>? OnJoinRequestDeclined;

    public event Action<FVSocialPlayerAvatar>? OnAddFriend;

    public event Action<FVSocialPlayerAvatar>? OnRemoveMember;

    public event Action<FVSocialPlayerAvatar>? OnMakeOwner;

    public event Action<FVSocialPlayerAvatar>? OnAvatarClicked;

    public event Action<SocialClub>? OnClubAvatarClicked;

    public event Action<SocialClub>? OnPublicClubJoinClicked;

    public event Action<SocialClub>? OnPrivateClubJoinClicked;

    /// <summary>The rows now in the list, top to bottom.</summary>
    public IReadOnlyList<IFVSocialClubScrollerBox> ClubPlayerBoxesInScroller => boxes;

    public TweenFlow? EntryFlow => entryFlow;

    /// <summary>The running scroll back to the top after a members fill; none when idle.</summary>
    public Tween? BackToTop => backToTop;

    /// <summary>Fills from packs of one kind (the first pack's); an empty or missing list is logged and changes nothing.</summary>
    public void PopulateVerticalScroller(IReadOnlyList<IFVSocialClubScrollerBoxDataPack?>? packs)
    {
        if (packs is null || packs.Count == 0 || packs[0] is not { } first)
        {
            SocialLog.Info(EMPTY_PACKS_LOG);
            return;
        }

        switch (first.PackType)
        {
            case FVSocialClubScrollerBoxDataPackType.MEMBER_SCROLLER_BOX:
                PopulateMembersVerticalScroller([.. packs.OfType<FVSocialClubMemberScrollerBoxDataPack>()]);
                break;
            case FVSocialClubScrollerBoxDataPackType.ACTIVITY_SCROLLER_BOX:
                PopulateActivityVerticalScroller([.. packs.OfType<FVSocialClubActivityScrollerBoxDataPack>()]);
                break;
            case FVSocialClubScrollerBoxDataPackType.OTHER_CLUB_MEMBER_SCROLLER_BOX:
                PopulateOtherClubMembersVerticalScroller([.. packs.OfType<FVSocialOtherClubMemberScrollerBoxDataPack>()]);
                break;
            default:
                PopulateClubsListVerticalScroller([.. packs.OfType<FVSocialClubBoxDataPack>()]);
                break;
        }
    }

    /// <summary>Members (or join requests) of the player's club, ranked 1 to n; the first pack's owner mode goes to every row; the list then scrolls back to the top.</summary>
    public void PopulateMembersVerticalScroller(IReadOnlyList<FVSocialClubMemberScrollerBoxDataPack> membersDataPack)
    {
        if (!Begin(membersDataPack?.Count ?? 0, PLAYERS_TAIL))
        {
            return;
        }

        var ownerMode = membersDataPack![0].isOwnerMode;
        foreach (var pack in membersDataPack)
        {
            if (MakeBox() is not { } box)
            {
                return;
            }

            SetActions(box, pack.socialPlayer, null);
            if (box is FVSocialClubMemberBox member)
            {
                member.SetRankText(boxes.Count);
                if (ownerMode)
                {
                    member.SetClubOwnerMode();
                }
            }
        }

        ScrollBackToTop();
    }

    /// <summary>The activity wall: each row the event's player and its text.</summary>
    public void PopulateActivityVerticalScroller(IReadOnlyList<FVSocialClubActivityScrollerBoxDataPack> activityDataPack)
    {
        if (!Begin(activityDataPack?.Count ?? 0, PLAYERS_TAIL))
        {
            return;
        }

        foreach (var pack in activityDataPack!)
        {
            if (MakeBox() is not { } box)
            {
                return;
            }

            SetActions(box, pack.ActivityEvent.social_player, null);
            (box as FVSocialClubActivityBox)?.SetActivityText(pack.ActivityEvent.event_description);
        }
    }

    /// <summary>The members of another club (its card).</summary>
    public void PopulateOtherClubMembersVerticalScroller(IReadOnlyList<FVSocialOtherClubMemberScrollerBoxDataPack> membersDataPack)
    {
        if (!Begin(membersDataPack?.Count ?? 0, PLAYERS_TAIL))
        {
            return;
        }

        foreach (var pack in membersDataPack!)
        {
            if (MakeBox() is not { } box)
            {
                return;
            }

            SetActions(box, pack.socialPlayer, null);
        }
    }

    /// <summary>The clubs list: one row per club with its action button set from the pending request.</summary>
    public void PopulateClubsListVerticalScroller(IReadOnlyList<FVSocialClubBoxDataPack> clubsDataPacks)
    {
        if (!Begin(clubsDataPacks?.Count ?? 0, CLUBS_TAIL))
        {
            return;
        }

        foreach (var pack in clubsDataPacks!)
        {
            if (MakeBox() is not { } box)
            {
                return;
            }

            SetActions(box, null, pack.socialClub);
            (box as FVSocialClubBox)?.SetActionButton(pack.hasJoinClubPendingRequest);
        }
    }

    /// <summary>Destroys every row.</summary>
    public void ResetScroller()
    {
        foreach (var box in boxes)
        {
            if (box.BoxObject.IsAlive)
            {
                box.BoxObject.Destroy();
            }
        }

        boxes.Clear();
    }

    /// <summary>Puts the rows showing the player with that public id in their answered look; rows without an avatar are skipped.</summary>
    public void DisablePlayerBoxActionButtons(string? uniqueDeviceId)
    {
        foreach (var box in boxes.Where(b => b.BoxObject.IsAlive && b.GetPlayerAvatar()?.SocialPlayerData?.Unique_device_id == uniqueDeviceId && b.GetPlayerAvatar() != null))
        {
            box.DisableActionButtons();
        }
    }

    /// <summary>The pop-in: the k-th row squashes at 0.06 k s and springs back at 0.06 k + 0.15 s.</summary>
    public void AnimateScrollerItems()
    {
        var flow = new TweenFlow();
        var t = 0f;
        foreach (var box in boxes.Where(b => b.BoxObject.IsAlive))
        {
            var tweens = box.AnimateBox();
            flow.Insert(t, tweens[0]);
            flow.Insert(t + 0.15f, tweens[1]);
            t += 0.06f;
        }

        entryFlow?.Destroy();
        entryFlow = flow;
        flow.OnComplete = _ => entryFlow = null;
        flow.Play();
    }

    /// <summary>Content length = (<paramref name="numberOfPlayersInScroller"/> + <paramref name="yStepMultiplier"/>) × the step.</summary>
    public void SetupScrollerContentLength(int numberOfPlayersInScroller, float yStepMultiplier)
    {
        if (scrollableArea != null)
        {
            scrollableArea.ContentSize = new Vector2(scrollableArea.ContentSize.X, (numberOfPlayersInScroller + yStepMultiplier) * Math.Abs(scrollerYStep));
        }
    }

    protected override void OnDestroyed()
    {
        entryFlow?.Destroy();
        backToTop?.Destroy();
    }

    private bool Begin(int count, float tail)
    {
        if (count == 0)
        {
            SocialLog.Info(EMPTY_PACKS_LOG);
            return false;
        }

        if (boxPrefab is null)
        {
            SocialLog.Error("FVSocialClubVerticalScroller: no box template; the list stays as it is");
            return false;
        }

        SetupScrollerContentLength(boxes.Count + count, tail);
        return true;
    }

    private IFVSocialClubScrollerBox? MakeBox()
    {
        var copy = Engine.Instantiate(boxPrefab!, boxesPrefabsContainer ?? Object);
        copy.SetActive(true);
        copy.LocalPosition = new Vector3(0f, boxes.Count * scrollerYStep, 0f);
        if (copy.GetInChildren<FVSocialClubScrollerBoxBase>(includeInactive: true) is { } box)
        {
            return box;
        }

        SocialLog.Error("FVSocialClubVerticalScroller: the box template carries no club box");
        copy.Destroy();
        return null;
    }

    private void SetActions(IFVSocialClubScrollerBox box, SocialPlayer? player, SocialClub? club)
    {
        box.Construct(player, scrollerAvatarType, club);
        box.OnJoinRequestApproved += a => Forward(OnJoinRequestApproved, "OnJoinRequestApprovedClicked", a);
        box.OnJoinRequestDeclined += a => Forward(OnJoinRequestDeclined, "OnJoinRequestDeclinedClicked", a);
        box.OnAddFriend += a =>
        {
            if (a.SocialPlayerData is { } friend)
            {
                friend.SocialPlayerType = SocialPlayerType.PLAYER_I_SENT_REQUEST;
            }

            Forward(OnAddFriend, "OnAddFriendClicked", a);
        };
        box.OnRemoveMember += a => Forward(OnRemoveMember, "OnRemoveMemberClicked", a);
        box.OnMakeOwner += a => Forward(OnMakeOwner, "OnMakeOwnerClicked", a);
        box.OnAvatarClicked += a => Forward(OnAvatarClicked, "OnAvatarPlayerClicked", a);

        // The club events go to the subscribers the list has now: the screen subscribes before it fills.
        if (OnClubAvatarClicked is { } picture)
        {
            box.OnClubAvatarClicked += picture;
        }

        if (OnPublicClubJoinClicked is { } join)
        {
            box.OnPublicClubJoinClicked += join;
        }

        if (OnPrivateClubJoinClicked is { } request)
        {
            box.OnPrivateClubJoinClicked += request;
        }

        boxes.Add(box);
    }

    private static void Forward(Action<FVSocialPlayerAvatar>? to, string what, FVSocialPlayerAvatar avatar)
    {
        var player = avatar.SocialPlayerData;
        SocialLog.Info(string.Format(CultureInfo.InvariantCulture, "{0} - player id: {1}, name: {2}", what, player?.social_player_id ?? 0, player?.Name));
        to?.Invoke(avatar);
    }

    // After a members fill on screen: from where the list was, back to the top (0.2 s wait, 0.6 s, sine in-out).
    private void ScrollBackToTop()
    {
        if (scrollableArea is not { } area || !Object.ActiveInHierarchy || area.Scroll == Vector2.Zero)
        {
            return;
        }

        backToTop?.Destroy();
        var mover = new ScrollMover(area);
        backToTop = new Tween(mover, 0.6f) { Ease = Ease.SineInOut, Delay = 0.2f }.Add(new FloatProperty(nameof(ScrollMover.Share), 1f));
        backToTop.OnComplete = _ => backToTop = null;
        backToTop.Play();
    }

    /// <summary>Moves a scroll area from its scroll at the start towards the top as <see cref="Share"/> goes from 0 to 1.</summary>
    private sealed class ScrollMover(UiScrollArea area)
    {
        private readonly Vector2 from = area.Scroll;
        private float share;

        public float Share
        {
            get => share;
            set
            {
                share = value;
                if (area.IsAlive)
                {
                    area.Scroll = Vector2.Lerp(from, Vector2.Zero, value);
                }
            }
        }
    }
}
