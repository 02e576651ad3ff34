using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Races;

/// <summary>The kinds of row the sibling race's leaderboard draws.</summary>
public enum RaceLeaderboardRowKind
{
    /// <summary>A row of the semi board's short list: rank, picture and score.</summary>
    Semi,

    /// <summary>A row of the full board's long list: rank, picture, flag, name and score.</summary>
    Full,

    /// <summary>A seat of the top-three view: picture, name and score over its podium.</summary>
    Podium,
}

/// <summary>
/// One player's row of the sibling race's leaderboard: background, rank frame, picture (and flag),
/// rank, name and score. The leaderboard fills it from the race manager's group.
/// </summary>
public sealed class RaceLeaderboardRow : Component
{
    private Vector3 pictureHome;

    public RaceLeaderboardRowKind kind { get; private set; }

    public SpriteView? background { get; private set; }

    public SpriteView frame { get; private set; } = null!;

    public SpriteView picture { get; private set; } = null!;

    public SpriteView? flag { get; private set; }

    public TextLabel? rankText { get; private set; }

    public TextLabel? nameText { get; private set; }

    public TextLabel scoreText { get; private set; } = null!;

    /// <summary>The picture's place on the template, before a lower rank's shift.</summary>
    public Vector3 pictureTemplatePosition => pictureHome;

    /// <summary>A list row of <paramref name="kind"/> under <paramref name="parent"/>.</summary>
    public static RaceLeaderboardRow Build(SceneObject parent, RaceLeaderboardRowKind kind, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var full = kind == RaceLeaderboardRowKind.Full;
        var size = full ? RaceLeaderboardSprites.FullRow : RaceLeaderboardSprites.SemiRow;
        var node = new SceneObject(full ? "FullRow" : "SemiRow", parent) { SortingOrder = order };
        var row = node.Add(new RaceLeaderboardRow { kind = kind });
        row.background = RaceLeaderboardSprites.View(node, "Background", full ? RaceLeaderboardSprites.ROW_FULL : RaceLeaderboardSprites.ROW_SEMI, size, Vector3.Zero, order);
        var rankX = full ? -160f : -82f;
        var pictureX = full ? -104f : -20f;
        row.rankText = SceneArt.Label(node, "Rank", "1", full ? 24f : 28f, Color.White, new Vector3(rankX, 0f, -1f), order + 3);
        row.rankText.OutlineWidth = 3f;
        row.rankText.OutlineColor = SceneArt.Hex("#0e1a33");
        row.Picture(node, new Vector3(pictureX, 0f, -1f), full ? 56f : 64f, order + 1);
        if (full)
        {
            row.nameText = LeftText(SceneArt.Label(node, "Name", string.Empty, 22f, Color.White, new Vector3(38f, 12f, -1f), order + 3));
            row.scoreText = LeftText(SceneArt.Label(node, "Score", "0", 22f, SceneArt.Hex("#ffd34d"), new Vector3(38f, -14f, -1f), order + 3));
            var flagNode = new SceneObject("Flag", node) { LocalPosition = new Vector3(160f, 0f, -1f), SortingOrder = order + 3 };
            row.flag = flagNode.Add(new SpriteView { Size = new Vector2(36f, 24f), Enabled = false });
        }
        else
        {
            row.scoreText = SceneArt.Label(node, "Score", "0", 24f, SceneArt.Hex("#ffd34d"), new Vector3(56f, 0f, -1f), order + 3);
        }

        return row;
    }

    /// <summary>A seat of the top-three view for <paramref name="rank"/>.</summary>
    public static RaceLeaderboardRow BuildPodium(SceneObject parent, string name, int rank, Vector3 at, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        var row = node.Add(new RaceLeaderboardRow { kind = RaceLeaderboardRowKind.Podium });
        row.Picture(node, Vector3.Zero, rank == 1 ? 96f : 80f, order);
        row.frame.Sprite = "frame_" + rank.ToString(CultureInfo.InvariantCulture);
        row.nameText = SceneArt.Label(node, "Name", RaceLeaderboardList.SEARCHING_FOR_PLAYER, 20f, Color.White, new Vector3(0f, rank == 1 ? -66f : -58f, -1f), order + 3);
        row.nameText.OutlineWidth = 3f;
        row.nameText.OutlineColor = SceneArt.Hex("#0e1a33");
        row.scoreText = SceneArt.Label(node, "Score", RaceLeaderboardList.NO_SCORE_STRING, 20f, SceneArt.Hex("#ffd34d"), new Vector3(0f, rank == 1 ? -90f : -82f, -1f), order + 3);
        row.scoreText.OutlineWidth = 3f;
        row.scoreText.OutlineColor = SceneArt.Hex("#0e1a33");
        var flagNode = new SceneObject("Flag", node) { LocalPosition = new Vector3(30f, 30f, -2f), SortingOrder = order + 3 };
        row.flag = flagNode.Add(new SpriteView { Size = new Vector2(30f, 20f), Enabled = false });
        return row;
    }

    /// <summary>Shows a player's picture (a downloaded one) or the searching picture when there is none.</summary>
    public void ShowPicture(Picture? shown)
    {
        if (shown != null)
        {
            picture.Collection = null;
            picture.Sprite = shown.Name;
        }
        else
        {
            picture.Collection = RaceLeaderboardSprites.Sheet(Engine);
            picture.Sprite = RaceLeaderboardSprites.SEARCHING;
        }
    }

    /// <summary>Shows the country flag when there is one, nothing otherwise.</summary>
    public void ShowFlag(Picture? shown)
    {
        if (flag == null)
        {
            return;
        }

        flag.Enabled = shown != null;
        flag.Sprite = shown?.Name ?? string.Empty;
    }

    /// <summary>Moves the picture (with its frame) by <paramref name="shift"/> from its template place.</summary>
    public void ShiftPicture(Vector2 shift)
    {
        var at = pictureHome + new Vector3(shift, 0f);
        picture.Object.LocalPosition = at;
        frame.Object.LocalPosition = at + new Vector3(0f, 0f, 0.5f);
    }

    // Left-aligned in a 200-unit box whose left edge is 100 units left of the label's place.
    private static TextLabel LeftText(TextLabel label)
    {
        label.Alignment = TextAlignment.Left;
        label.Box = new Vector2(200f, 30f);
        return label;
    }

    private void Picture(SceneObject node, Vector3 at, float size, int order)
    {
        pictureHome = at;
        frame = RaceLeaderboardSprites.View(node, "Frame", RaceLeaderboardSprites.FRAME, new Vector2(size + 12f, size + 12f), at + new Vector3(0f, 0f, 0.5f), order + 1);
        picture = RaceLeaderboardSprites.View(node, "Picture", RaceLeaderboardSprites.SEARCHING, new Vector2(size - 6f, size - 6f), at, order + 2);
    }
}

/// <summary>Rows of one kind kept for reuse: a list build takes rows from it and gives back the ones it replaced.</summary>
public sealed class RaceLeaderboardRowPool(RaceLeaderboardRowKind kind, int order)
{
    private readonly Stack<RaceLeaderboardRow> spare = new();

    public RaceLeaderboardRowKind kind { get; } = kind;

    /// <summary>Rows made so far; it grows only when more rows are shown at once than were before.</summary>
    public int made { get; private set; }

    /// <summary>A row under <paramref name="content"/>, shown.</summary>
    public RaceLeaderboardRow Take(SceneObject content)
    {
        ArgumentNullException.ThrowIfNull(content);
        while (spare.Count > 0)
        {
            var row = spare.Pop();
            if (row.IsAlive)
            {
                row.Object.SetParent(content, keepWorldPosition: false);
                row.Object.SetActive(true);
                return row;
            }
        }

        made++;
        return RaceLeaderboardRow.Build(content, kind, order);
    }

    /// <summary>Hides a row and keeps it for the next build.</summary>
    public void Give(RaceLeaderboardRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (!row.IsAlive)
        {
            return;
        }

        row.Object.SetActive(false);
        spare.Push(row);
    }
}
