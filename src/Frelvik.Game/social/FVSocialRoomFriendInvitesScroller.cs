using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The vertical list of the room invitation screen: one <see cref="FVSocialFriendInviteBox"/> per
/// friend that may be invited, in list order, <see cref="scrollerYStep"/> apart from the top. It
/// makes its boxes from the box template and owns them. Loop thread only.
/// </summary>
public sealed class FVSocialRoomFriendInvitesScroller : Component
{
    /// <summary>Extra share of a step the content length adds below the last box.</summary>
    public const float CONTENT_TAIL = 0.25f;

    /// <summary>Seconds after opening that the first box's entrance starts; each next one 0.06 s later.</summary>
    public const float ENTRANCE_DELAY = 0.3f;

    private readonly List<FVSocialFriendInviteBox> boxes = [];
    private TweenFlow? entryFlow;

    public SceneObject? boxTemplate { get; set; }

    public SceneObject? boxesContainer { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    /// <summary>Distance between boxes; negative goes down.</summary>
    public int scrollerYStep { get; set; } = -125;

    public IReadOnlyList<FVSocialFriendInviteBox> BoxesInScroller => boxes;

    /// <summary>
    /// Makes a box per entry of <paramref name="socialPlayers"/> (a missing list counts as empty: no box,
    /// no selection), each with <paramref name="friendInviteBoxClicked"/>; the content length becomes
    /// (entries + 0.25) × the step. The first box is selected and becomes <paramref name="currentFriendInviteBox"/>.
    /// </summary>
    public void PopulateVerticalScroller(IReadOnlyList<SocialPlayerBasicData>? socialPlayers, ref FVSocialFriendInviteBox? currentFriendInviteBox, Action<FVSocialFriendInviteBox>? friendInviteBoxClicked)
    {
        var entries = socialPlayers ?? [];
        if (entries.Count == 0)
        {
            return;
        }

        if (boxTemplate is null)
        {
            SocialLog.Error("FVSocialRoomFriendInvitesScroller: no invite box template; the friends are not shown");
            return;
        }

        if (scrollableArea != null)
        {
            scrollableArea.ContentSize = new Vector2(scrollableArea.ContentSize.X, (entries.Count + CONTENT_TAIL) * Math.Abs(scrollerYStep));
        }

        for (var i = 0; i < entries.Count; i++)
        {
            var copy = Engine.Instantiate(boxTemplate, boxesContainer ?? Object);
            copy.SetActive(true);
            copy.LocalPosition = new Vector3(0f, i * scrollerYStep, 0f);
            if (copy.Get<FVSocialFriendInviteBox>() is not { } box)
            {
                SocialLog.Error("FVSocialRoomFriendInvitesScroller: the invite box template has no invite box");
                copy.Destroy();
                return;
            }

            box.Construct(entries[i], friendInviteBoxClicked);
            boxes.Add(box);
        }

        currentFriendInviteBox = boxes[0];
        boxes[0].Select(true);
    }

    /// <summary>Box by box in list order, 0.3 s after now and 0.06 s apart: each squashes and springs back 0.15 s later.</summary>
    public void AnimateScrollerItems()
    {
        var flow = new TweenFlow();
        var t = ENTRANCE_DELAY;
        foreach (var box in boxes.Where(b => b.IsAlive))
        {
            var (squash, spring) = box.AnimateBox();
            flow.Insert(t, squash);
            flow.Insert(t + 0.15f, spring);
            t += 0.06f;
        }

        entryFlow?.Destroy();
        entryFlow = flow;
        flow.OnComplete = _ => entryFlow = null;
        flow.Play();
    }

    protected override void OnDestroyed() => entryFlow?.Destroy();
}
