using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The vertical list of the hub's requests sub-tab: one <see cref="FVSocialFriendRequest"/> box per
/// friend request waiting for the player's answer, then one per club invitation (the inviting
/// owner, whose <see cref="SocialPlayer.SocialClub"/> is the club). It makes its boxes from the box
/// template, forwards their answers and avatar taps, and owns them. Loop thread only.
/// </summary>
public sealed partial class FVSocialFriendsRequestsScroller : Component
{
    /// <summary>Extra share of a step the content length adds below the last box.</summary>
    public const float CONTENT_TAIL = 0.25f;

    private readonly List<FVSocialFriendRequest> boxes = [];
    private TweenFlow? entryFlow;

    public SceneObject? socialFriendRequestPrefab { get; set; }

    public SceneObject? friendsRequestsPrefabsContainer { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    public SocialPlayerAvatarType scrollerAvatarType { get; set; } = SocialPlayerAvatarType.FRIEND_REQUEST;

    /// <summary>Distance between boxes; negative goes down.</summary>
    public int scrollerYStep { get; set; } = -125;

    public IReadOnlyList<FVSocialFriendRequest> RequestsInScroller => boxes;

    public int NumberOfRequestsInScroller => boxes.Count;

    public TweenFlow? EntryFlow => entryFlow;

    public event Action<FVSocialPlayerAvatar>? OnFriendRequestApproved;

    public event Action<FVSocialPlayerAvatar>? OnFriendRequestDeclined;

    public event Action<SocialClub?>? OnClubInviteApproved;

    public event Action<SocialClub?>? OnClubInviteDeclined;

    public event Action<FVSocialPlayerAvatar>? OnFriendRequestAvatarClicked;

    /// <summary>
    /// Makes a box per friend request, then per club invitation, <see cref="scrollerYStep"/> apart
    /// from the top; the content length becomes (boxes + 0.25) × the step. Missing lists count as
    /// empty; with neither, nothing happens.
    /// </summary>
    public void PopulateVerticalScroller(IReadOnlyList<SocialPlayer?>? socialPlayers, IReadOnlyList<SocialPlayer?>? clubsOwnersInvites)
    {
        var requests = socialPlayers ?? [];
        var invites = clubsOwnersInvites ?? [];
        if (requests.Count == 0 && invites.Count == 0)
        {
            return;
        }

        if (socialFriendRequestPrefab is null)
        {
            SocialLog.Error("FVSocialFriendsRequestsScroller: no request box template; the requests are not shown");
            return;
        }

        var step = Math.Abs(scrollerYStep);
        if (scrollableArea != null)
        {
            scrollableArea.ContentSize = new Vector2(scrollableArea.ContentSize.X, (requests.Count + invites.Count + CONTENT_TAIL) * step);
        }

        var y = boxes.Count * scrollerYStep;
        foreach (var player in requests)
        {
            if (MakeBox(y) is not { } box)
            {
                return;
            }

            box.Construct(scrollerAvatarType, player);
            box.OnRequestApproveButtonClicked += a => OnFriendRequestApproved?.Invoke(a);
            box.OnRequestDeclineButtonClicked += a => OnFriendRequestDeclined?.Invoke(a);
            box.OnAvatarClicked += a => OnFriendRequestAvatarClicked?.Invoke(a);
            boxes.Add(box);
            y += scrollerYStep;
        }

        foreach (var owner in invites)
        {
            if (MakeBox(y) is not { } box)
            {
                return;
            }

            box.ConstructAsClubInvite(scrollerAvatarType, owner);
            box.OnClubInviteApproveButtonClicked += c => OnClubInviteApproved?.Invoke(c);
            box.OnClubInviteDeclineButtonClicked += c => OnClubInviteDeclined?.Invoke(c);
            box.OnAvatarClicked += a => OnFriendRequestAvatarClicked?.Invoke(a);
            boxes.Add(box);
            y += scrollerYStep;
        }
    }

    /// <summary>Each box in turn squashes flat (0.16 s, sine-in) and springs back to full size (0.16 s, quad-out), 0.06 s after the one above.</summary>
    public void AnimateScrollerItems()
    {
        var flow = new TweenFlow();
        var t = 0f;
        foreach (var box in boxes.Where(b => b.IsAlive))
        {
            flow.Insert(t, new Tween(box.Object, 0.16f) { Ease = Ease.SineIn }.Add(new ScaleProperty(new Vector3(0f, -1.3f, 0f), isRelative: true)));
            flow.Insert(t + 0.15f, new Tween(box.Object, 0.16f) { Ease = Ease.QuadOut }.Add(new ScaleProperty(Vector3.One)));
            t += 0.06f;
        }

        entryFlow?.Destroy();
        entryFlow = flow;
        flow.OnComplete = _ => entryFlow = null;
        flow.Play();
    }

    /// <summary>Scrolls back to the top.</summary>
    public void ResetScrollerPosition()
    {
        if (scrollableArea != null)
        {
            scrollableArea.Scroll = Vector2.Zero;
        }
    }

    /// <summary>Puts the box of the player with that public id in its answered look, sending no answer (the player was befriended elsewhere).</summary>
    public void DisableFriendRequestState(string? uniqueDeviceId)
    {
        foreach (var box in boxes.Where(b => b.IsAlive && b.playerAvatar?.SocialPlayerData?.Unique_device_id == uniqueDeviceId))
        {
            box.DisableActionButtons();
        }
    }

    protected override void OnDestroyed() => entryFlow?.Destroy();

    private FVSocialFriendRequest? MakeBox(int y)
    {
        var parent = friendsRequestsPrefabsContainer ?? Object;
        var copy = Engine.Instantiate(socialFriendRequestPrefab!, parent);
        copy.SetActive(true);
        copy.LocalPosition = new Vector3(0f, y, 0f);
        if (copy.Get<FVSocialFriendRequest>() is { } box)
        {
            return box;
        }

        SocialLog.Error("FVSocialFriendsRequestsScroller: the request box template has no request box");
        copy.Destroy();
        return null;
    }
}
