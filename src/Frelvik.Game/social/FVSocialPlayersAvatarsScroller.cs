using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// A horizontally scrolling grid of <see cref="FVSocialPlayerAvatar"/>s in columns of
/// <see cref="numOfRows"/>: the hub's all-players, friends, collect and send grids. The avatars come
/// from a pool and go back to it on <see cref="ResetScrollerItems"/>; a fill without a reset goes on
/// to the right of the last. Two lists (club members, then players) are parted by separators. The
/// grid owns neither the players (the social service's lists) nor the avatars (the pool). Loop
/// thread only.
/// </summary>
public sealed partial class FVSocialPlayersAvatarsScroller : Component
{
    public const string NULL_LIST_ERROR = "error: failed to fetch social players list (null)";
    public const string POOL_FULL_ERROR = "error: playerAvatarObject is null! player avatars pool has reached its max capacity limit";

    /// <summary>The width a separator takes.</summary>
    public const int SeparatorPadding = 60;

    /// <summary>What the content grows by when the second of two lists has players.</summary>
    public const float SECOND_LIST_EXTRA = 180f;

    /// <summary>The entry animation drops in this many columns; the ones after appear in place.</summary>
    public const int ANIMATED_COLUMNS = 5;

    public const float DROP_HEIGHT = 545f;
    public const float DROP_SECONDS = 0.75f;
    public const float COLUMN_STAGGER = 0.22f;

    private readonly List<FVSocialPlayerAvatar> placed = [];
    private readonly List<SceneObject> separators = [];
    private TweenFlow? entryFlow;

    /// <summary>Parent of the separators and of the entry animation's column holders (the scrolled content).</summary>
    public SceneObject? socialPlayersPrefabsContainer { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    public GameObjectPooler? playerAvatarsPooler { get; set; }

    public SceneObject? clubSeparatorPrefab { get; set; }

    public SceneObject? friendsSeparatorPrefab { get; set; }

    /// <summary>The look every avatar of this grid gets.</summary>
    public SocialPlayerAvatarType scrollerAvatarType { get; set; } = SocialPlayerAvatarType.FULL;

    public int numOfRows { get; set; } = 3;

    public int scrollerXStep { get; set; } = 225;

    /// <summary>Distance between rows; negative goes down.</summary>
    public int scrollerYStep { get; set; } = -180;

    /// <summary>Local x of the current column.</summary>
    public int _xStep { get; private set; }

    /// <summary>Local y of the next row.</summary>
    public int _yStep { get; private set; }

    /// <summary>The avatars placed, in placement order.</summary>
    public IReadOnlyList<FVSocialPlayerAvatar> SocialPlayersInScroller => placed;

    public int NumberOfPlayersInScroller => placed.Count;

    /// <summary>The separators placed since the last reset.</summary>
    public IReadOnlyList<SceneObject> Separators => separators;

    /// <summary>The entry animation's flow while it plays.</summary>
    public TweenFlow? EntryFlow => entryFlow;

    /// <summary>Raised with a placed avatar when it is clicked.</summary>
    public event Action<FVSocialPlayerAvatar>? OnAvatarClick;

    /// <summary>The content length of <paramref name="count"/> players: (columns − 0.1) × the column step.</summary>
    public float ContentLength(int count) => (Columns(count) - 0.1f) * scrollerXStep;

    /// <summary>Places one list; the content length becomes (columns − 0.1) × the column step. A missing list is logged and changes nothing.</summary>
    public void PopulateAvatarsScroller(IReadOnlyList<SocialPlayer?>? players)
    {
        if (players is null)
        {
            SocialLog.Error(NULL_LIST_ERROR);
            return;
        }

        var columns = Columns(players.Count);
        SetContentLength(ContentLength(players.Count));
        if (players.Count > 0)
        {
            PopulateScrollerWithList(players, columns);
        }

        SetAllAvatarsInScrollerActive(true);
    }

    /// <summary>
    /// Places the club members after the club separator, then the players after the friends
    /// separator (only when there were club members); 180 more content when there are players.
    /// A missing player list is logged and changes nothing; missing club members count as none.
    /// </summary>
    public void PopulateAvatarsScrollerWithTwoLists(IReadOnlyList<SocialPlayer?>? players, IReadOnlyList<SocialPlayer?>? clubMembers)
    {
        if (players is null)
        {
            SocialLog.Error(NULL_LIST_ERROR);
            return;
        }

        var members = clubMembers ?? [];
        var length = ContentLength(players.Count + members.Count);
        if (members.Count > 0)
        {
            InstantiateScrollerSeparator(clubSeparatorPrefab);
            PopulateScrollerWithList(members, Columns(members.Count));
        }

        if (players.Count > 0)
        {
            length += SECOND_LIST_EXTRA;
            if (members.Count > 0)
            {
                InstantiateScrollerSeparator(friendsSeparatorPrefab);
            }

            PopulateScrollerWithList(players, Columns(players.Count));
        }

        SetContentLength(length);
        SetAllAvatarsInScrollerActive(true);
    }

    /// <summary>
    /// Places <paramref name="list"/> column after column, top to bottom, from the cursor on. A
    /// friends grid marks the players it sent a request to as pending. When the pool is spent each
    /// remaining column logs the error once and places nothing.
    /// </summary>
    public void PopulateScrollerWithList(IReadOnlyList<SocialPlayer?> list, int columns)
    {
        ArgumentNullException.ThrowIfNull(list);
        var next = 0;
        for (var column = 0; column < columns && next < list.Count; column++)
        {
            for (var row = 0; row < numOfRows && next < list.Count; row++)
            {
                var avatarObject = playerAvatarsPooler?.GetPooledObject();
                var avatar = avatarObject?.Get<FVSocialPlayerAvatar>();
                if (avatar is null)
                {
                    SocialLog.Error(POOL_FULL_ERROR);
                    avatarObject?.SetActive(false);
                    break;
                }

                var player = list[next++];
                avatarObject!.LocalPosition = new Vector3(_xStep, _yStep, 0f);
                var kind = scrollerAvatarType == SocialPlayerAvatarType.FRIEND && player?.SocialPlayerType == SocialPlayerType.PLAYER_I_SENT_REQUEST
                    ? SocialPlayerAvatarType.PENDING_FRIEND_REQUEST
                    : scrollerAvatarType;
                avatar.Construct(kind, player);
                avatar.OnAvatarButtonClicked -= AvatarClicked;
                avatar.OnAvatarButtonClicked += AvatarClicked;
                placed.Add(avatar);
                _yStep += scrollerYStep;
            }

            _xStep += scrollerXStep;
            _yStep = 0;
        }
    }

    /// <summary>Moves the cursor on by the separator's width and makes a separator there; nothing without a template.</summary>
    public void InstantiateScrollerSeparator(SceneObject? template)
    {
        if (template is null)
        {
            return;
        }

        _xStep += SeparatorPadding;
        var parent = socialPlayersPrefabsContainer ?? Object;
        var separator = Engine.Instantiate(template, parent);
        separator.SetActive(true);
        separator.LocalPosition = new Vector3(_xStep - 15f, -35f, -2f);
        separators.Add(separator);
    }

    public void SetAllAvatarsInScrollerActive(bool active)
    {
        foreach (var avatar in placed.Where(a => a.IsAlive))
        {
            avatar.Object.SetActive(active);
        }
    }

    /// <summary>
    /// Drops the first five columns in from 545 units above, 0.22 s apart (0.75 s each, back-out);
    /// the avatars after them show in place at once.
    /// </summary>
    public void AnimateScrollerItems()
    {
        var queue = new Queue<FVSocialPlayerAvatar>(placed.Where(a => a.IsAlive));
        var parent = socialPlayersPrefabsContainer ?? Object;
        var flow = new TweenFlow();
        var start = 0f;
        for (var column = 0; column < ANIMATED_COLUMNS && queue.Count > 0; column++)
        {
            var holder = new SceneObject("Reel Container", parent) { SortingOrder = parent.SortingOrder };
            holder.Position = queue.Peek().Object.Position;
            for (var row = 0; row < numOfRows && queue.Count > 0; row++)
            {
                queue.Dequeue().Object.SetParent(holder, keepWorldPosition: true);
            }

            holder.LocalPosition += new Vector3(0f, DROP_HEIGHT, 0f);
            flow.Insert(start, new Tween(holder, DROP_SECONDS) { Ease = Ease.BackOut }.Add(new LocalPositionProperty(new Vector3(0f, -DROP_HEIGHT, 0f), isRelative: true)));
            start += COLUMN_STAGGER;
        }

        SetAllAvatarsInScrollerActive(true);
        entryFlow?.Destroy();
        entryFlow = flow;
        flow.OnComplete = _ => entryFlow = null;
        flow.Play();
    }

    /// <summary>Enables or disables every placed avatar of the player with that public id.</summary>
    public void UpdateAvatarActiveState(string? deviceId, bool active)
    {
        foreach (var avatar in placed.Where(a => a.IsAlive && a.SocialPlayerData?.Unique_device_id == deviceId))
        {
            avatar.UpdateAvatarActiveState(active);
        }
    }

    /// <summary>
    /// Returns every placed avatar to the pool (deactivated, its click detached, moved back under
    /// the pool from an entry animation's holder), empties the list, resets the cursor and removes
    /// the separators, so a refill lays out afresh.
    /// </summary>
    public void ResetScrollerItems()
    {
        entryFlow?.CompleteNow();
        entryFlow = null;
        _xStep = 0;
        _yStep = 0;
        foreach (var avatar in placed.Where(a => a.IsAlive))
        {
            avatar.OnAvatarButtonClicked -= AvatarClicked;
            avatar.Object.SetActive(false);
            if (playerAvatarsPooler is { IsAlive: true } pool && avatar.Object.Parent != pool.Object)
            {
                avatar.Object.SetParent(pool.Object, keepWorldPosition: false);
            }
        }

        placed.Clear();
        foreach (var separator in separators.Where(s => s.IsAlive))
        {
            separator.Destroy();
        }

        separators.Clear();
    }

    /// <summary>Scrolls back to the start.</summary>
    public void ResetScrollerPosition()
    {
        if (scrollableArea != null)
        {
            scrollableArea.Scroll = Vector2.Zero;
        }
    }

    public void SetScrollerItemsPosYStep(int yStep) => scrollerYStep = yStep;

    protected override void OnDestroyed()
    {
        entryFlow?.Destroy();
        foreach (var avatar in placed.Where(a => a.IsAlive))
        {
            avatar.OnAvatarButtonClicked -= AvatarClicked;
        }
    }

    private int Columns(int count) => numOfRows <= 0 ? 0 : (count + numOfRows - 1) / numOfRows;

    private void SetContentLength(float length)
    {
        if (scrollableArea != null)
        {
            scrollableArea.ContentSize = new Vector2(length, scrollableArea.ContentSize.Y);
        }
    }

    private void AvatarClicked(FVSocialPlayerAvatar avatar) => OnAvatarClick?.Invoke(avatar);
}
