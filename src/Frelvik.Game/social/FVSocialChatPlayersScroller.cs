using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The partner list of the hub's chat page: one row per chat partner, the senders of unread messages
/// first (in the order of the chat service's last unread poll), each row a <see cref="SocialPlayerAvatarType.FRIEND"/>
/// avatar with its highlight (<see cref="ChatPlayerSelectLayer"/>) and its unread badge
/// (<see cref="PlayerUnreadMessageAlertScript"/>). The rows come from a pool, whose size caps the
/// partners shown. It keeps the current partner across fills; the chat page clears it. Loop thread only.
/// </summary>
public sealed partial class FVSocialChatPlayersScroller : Component
{
    public const string POOL_FULL_ERROR = "error: playerAvatarObject is null! player avatars pool has reached its max capacity limit";

    private readonly List<ChatPlayerSelectLayer> layers = [];
    private readonly List<SceneObject> rows = [];

    /// <summary>Parent of the rows (the scrolled content).</summary>
    public SceneObject? container { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    public GameObjectPooler? playerAvatarsPooler { get; set; }

    /// <summary>The highlight added to a row that has none.</summary>
    public SceneObject? SelectLayerPrefab { get; set; }

    /// <summary>The unread badge added to a row that has none.</summary>
    public SceneObject? unreadAlertIconPrefab { get; set; }

    /// <summary>Distance between rows; negative goes down.</summary>
    public int scrollerYStep { get; set; } = -180;

    /// <summary>The highlights of the current rows, in row order.</summary>
    public IReadOnlyList<ChatPlayerSelectLayer> selectLayers => layers;

    /// <summary>The current rows, in order.</summary>
    public IReadOnlyList<SceneObject> instantiatedPlayers => rows;

    /// <summary>The current partner, or none.</summary>
    public SocialPlayer? activePlayer { get; set; }

    /// <summary>A row was tapped: its avatar, and whether its player was not the current partner.</summary>
    public event Action<FVSocialPlayerAvatar, bool>? OnPlayerClick;

    /// <summary>The avatar of a row.</summary>
    public static FVSocialPlayerAvatar? AvatarOf(SceneObject row) => row.GetInChildren<FVSocialPlayerAvatar>(includeInactive: true);

    /// <summary>The unread badge of a row, or null when it has none.</summary>
    public static PlayerUnreadMessageAlertScript? BadgeOf(SceneObject row) => row.GetInChildren<PlayerUnreadMessageAlertScript>(includeInactive: true);

    /// <summary>The players of the rows, in order.</summary>
    public IEnumerable<SocialPlayer> PlayersInScroller => rows.Select(r => AvatarOf(r)?.SocialPlayerData).OfType<SocialPlayer>();

    /// <summary>The content length of <paramref name="count"/> rows: (count − 0.1) × the row step.</summary>
    public float ContentLength(int count) => (count - 0.1f) * Math.Abs(scrollerYStep);

    /// <summary>
    /// The candidates in partner order: first, for each id of <paramref name="playerOrderList"/> in
    /// order, the first candidate with that social player id (ids without one are skipped, a candidate
    /// is taken once); then every other candidate in the given order.
    /// </summary>
    public static List<SocialPlayer> GetNewOrderedList(IReadOnlyList<SocialPlayer?>? socialPlayers, IReadOnlyList<int>? playerOrderList)
    {
        var candidates = (socialPlayers ?? []).OfType<SocialPlayer>().ToList();
        var ordered = new List<SocialPlayer>(candidates.Count);
        foreach (var id in playerOrderList ?? [])
        {
            if (candidates.FirstOrDefault(p => p.social_player_id == id && !ordered.Contains(p, ReferenceEqualityComparer.Instance)) is { } first)
            {
                ordered.Add(first);
            }
        }

        ordered.AddRange(candidates.Where(p => !ordered.Contains(p, ReferenceEqualityComparer.Instance)));
        return ordered;
    }

    /// <summary>
    /// Rebuilds the rows for <paramref name="playersList"/>: the old rows go back to the pool (badge
    /// hidden, tap unbound); the candidates are ordered by the chat service's unread order; each row gets
    /// its highlight (hidden; shown again for the current partner) and its unread badge (shown with the
    /// count for a sender of unread messages) and is placed a row step below the one before. When the
    /// pool is spent the error is logged and the later candidates get no row.
    /// </summary>
    public void PopulateMembersVerticalScroller(IReadOnlyList<SocialPlayer?>? playersList)
    {
        foreach (var row in rows.Where(r => r.IsAlive))
        {
            row.SetActive(false);
            BadgeOf(row)?.Object.SetActive(false);
            if (AvatarOf(row) is { } avatar)
            {
                avatar.OnAvatarButtonClicked -= AvatarClicked;
            }
        }

        rows.Clear();
        layers.Clear();

        var chat = SocialChatManager.Slot.ValueOrNull;
        var players = GetNewOrderedList(playersList, chat?.socialPlayerOrderList);
        SetContentLength(ContentLength(players.Count));
        var unread = chat?.socialPlayersWithUnredMessages;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            var row = playerAvatarsPooler?.GetPooledObject();
            if (row is null || AvatarOf(row) is not { } avatar)
            {
                row?.SetActive(false);
                SocialLog.Error(POOL_FULL_ERROR);
                return;
            }

            rows.Add(row);
            var layer = row.GetInChildren<ChatPlayerSelectLayer>(includeInactive: true) ?? Made<ChatPlayerSelectLayer>(SelectLayerPrefab, row);
            if (layer is not null)
            {
                layers.Add(layer);
                layer.SetState(false);
            }

            var badge = BadgeOf(row) ?? Made<PlayerUnreadMessageAlertScript>(unreadAlertIconPrefab, row);
            if (badge is not null)
            {
                var count = unread is not null && unread.TryGetValue(player.social_player_id, out var waiting) ? waiting : (int?)null;
                badge.Object.SetActive(count is not null);
                if (count is { } shown)
                {
                    badge.SetNotifications(shown);
                }
            }

            avatar.Construct(SocialPlayerAvatarType.FRIEND, player);
            avatar.OnAvatarButtonClicked -= AvatarClicked;
            avatar.OnAvatarButtonClicked += AvatarClicked;
            row.LocalPosition = new Vector3(0f, i * scrollerYStep, 0f);
            if (activePlayer is { } current && current.social_player_id == player.social_player_id)
            {
                layer?.SetState(true);
            }
        }
    }

    /// <summary>
    /// Makes the tapped row's player the current partner: every highlight is hidden; then (with an
    /// avatar) its unread badge hides, its highlight shows and <see cref="OnPlayerClick"/> is raised,
    /// telling whether the partner changed. With no avatar only the highlights are hidden.
    /// </summary>
    public void onPlayerClicked(FVSocialPlayerAvatar? avatar)
    {
        disableAllLayers();
        if (avatar is null)
        {
            return;
        }

        var player = avatar.SocialPlayerData;
        var changed = !(activePlayer is { } current && player is not null && current.social_player_id == player.social_player_id);
        activePlayer = player;
        var row = rows.FirstOrDefault(r => r.IsAlive && AvatarOf(r) == avatar);
        if (row is not null)
        {
            BadgeOf(row)?.Object.SetActive(false);
            row.GetInChildren<ChatPlayerSelectLayer>(includeInactive: true)?.SetState(true);
        }

        OnPlayerClick?.Invoke(avatar, changed);
    }

    /// <summary>Hides every highlight.</summary>
    public void disableAllLayers()
    {
        foreach (var layer in layers.Where(l => l.IsAlive))
        {
            layer.SetState(false);
        }
    }

    private void AvatarClicked(FVSocialPlayerAvatar avatar) => onPlayerClicked(avatar);

    private void SetContentLength(float length)
    {
        if (scrollableArea is { } area)
        {
            area.ContentSize = new Vector2(area.ViewportSize.X, Math.Max(0f, length));
        }
    }

    private T? Made<T>(SceneObject? prefab, SceneObject row)
        where T : class
    {
        if (prefab is null)
        {
            return null;
        }

        var made = Engine.Instantiate(prefab, row);
        made.LocalPosition = prefab.LocalPosition;
        return made.GetInChildren<T>(includeInactive: true);
    }
}
