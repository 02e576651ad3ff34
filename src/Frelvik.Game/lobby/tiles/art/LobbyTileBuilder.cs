using System.Numerics;
using Frelvik.Game.Features.Collect;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Tiles.Art;

/// <summary>
/// Builds a machine tile over the baked sprites of <see cref="LobbyTileArt"/>: the face, a
/// favourite toggle, the needs-download mark, the lock veil with its level text and tooltip, and
/// the download ring, and on machines with progressive jackpots the golden jackpot's plate.
/// Coming-soon tiles get the face alone.
/// </summary>
public static class LobbyTileBuilder
{
    /// <summary>A tile for <paramref name="machineTag"/> under <paramref name="parent"/>; the tile of a coming-soon entry has no button.</summary>
    public static SceneObject Build(SceneObject parent, string machineTag, int blockSize, bool comingSoon = false, bool progressiveJackpots = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var size = LobbyTileArt.SizeOf(blockSize);
        var root = new SceneObject(machineTag, parent) { SortingOrder = parent.SortingOrder + 1 };
        var order = root.SortingOrder;
        new SceneObject("Face", root) { SortingOrder = order }.Add(new SpriteView { Sprite = comingSoon ? LobbyTileArt.COMING_SOON : LobbyTileArt.FaceName(machineTag, blockSize), Size = size });
        if (comingSoon)
        {
            return root;
        }

        root.Add(new BoxCollider { Size = size });
        var button = root.Add<UiButton>();
        var corner = new Vector3(size.X / 2f - 44f, size.Y / 2f - 44f, 0f);
        var favoriteObject = new SceneObject("Favorite", root) { SortingOrder = order + 3, LocalPosition = corner };
        favoriteObject.Add(new BoxCollider { Size = new Vector2(64f, 64f) });
        var favorite = favoriteObject.Add<UiButton>();
        var on = new SceneObject("On", favoriteObject) { SortingOrder = order + 3 };
        on.Add(new SpriteView { Sprite = LobbyTileArt.FAVORITE_ON, Size = new Vector2(64f, 64f) });
        var off = new SceneObject("Off", favoriteObject) { SortingOrder = order + 3 };
        off.Add(new SpriteView { Sprite = LobbyTileArt.FAVORITE_OFF, Size = new Vector2(64f, 64f) });
        var indicator = new SceneObject("NeedsDownload", root) { SortingOrder = order + 3, LocalPosition = corner };
        indicator.Add(new SpriteView { Sprite = LobbyTileArt.NEEDS_DOWNLOAD, Size = new Vector2(64f, 64f) });
        indicator.SetActive(false);

        var lockObject = new SceneObject("Lock", root) { SortingOrder = order + 4 };
        new SceneObject("Veil", lockObject) { SortingOrder = order + 4 }.Add(new SpriteView { Sprite = LobbyTileArt.LOCK_VEIL, Size = LobbyTileArt.SingleSize });
        var lockText = SceneArt.Label(lockObject, "LockText", string.Empty, 30f, SceneArt.Hex("#ffe07a"), new Vector3(0f, LobbyTileArt.LockPlateY, 0f), order + 5);
        lockText.WordWrap = true;
        lockText.OutlineWidth = 2f;
        lockText.OutlineColor = SceneArt.Hex("#3a0f0f");

        // The tooltip pops over the padlock, clear of the plate's lasting text; both start transparent.
        var tooltipAt = new Vector3(0f, 40f, 0f);
        var tooltip = SceneArt.Rounded(lockObject, "Tooltip", new Vector2(size.X - 40f, 96f), 16f, SceneArt.Hex("#2b1a4d"), SceneArt.Hex("#120a24"), tooltipAt, order + 6);
        tooltip.Color = tooltip.Color.WithAlpha(0f);
        var tooltipText = SceneArt.Label(tooltip.Object, "TooltipText", string.Empty, 28f, SceneArt.Hex("#ffe07a"), Vector3.Zero, order + 7);
        tooltipText.Box = new Vector2(size.X - 60f, 88f);
        tooltipText.WordWrap = true;
        tooltipText.Color = tooltipText.Color.WithAlpha(0f);
        var layer = lockObject.Add(new FVLobbyMachineLockLayer { unlockBackground = tooltip, textComponent = tooltipText, levelText = lockText });
        lockObject.SetActive(false);

        var download = new SceneObject("DownloadLayer", root) { SortingOrder = order + 7 };
        SceneArt.Rounded(download, "Dim", size - new Vector2(32f, 32f), 18f, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0.55f), Vector3.Zero, order + 7);
        var ring = new SceneObject("Ring", download) { SortingOrder = order + 8 };
        SceneArt.Stroke(ring, "Arc", SceneArt.Arc(Vector2.Zero, new Vector2(56f, 56f), 0f, 270f), 10f, SceneArt.Hex("#7fd3ff"), order + 8);
        ring.SetActive(false);
        SceneArt.Label(download, "Percent", string.Empty, 30f, Color.White, Vector3.Zero, order + 9).RichText = true;
        download.Add(new LobbyStageDownloadLayer { rotationObject = ring });
        download.SetActive(false);

        var jackpot = progressiveJackpots ? JackpotPlate(root, size, order + 2) : null;
        root.Add(new FVLobbyMachineButton
        {
            machineName = machineTag,
            hasProgressiveJackpots = progressiveJackpots,
            jackpotHolder = jackpot,
            button = button,
            favoriteButton = favorite,
            favoriteOnState = on,
            favoriteOffState = off,
            downloadIndicatorObject = indicator,
            machineLockLayer = layer,
        }).setFavoriteState();
        root.Add(new BlockSize { blockSize = blockSize });
        return root;
    }

    // A gold marquee at the foot of the face's scene, above the title, that carries the golden jackpot's amount.
    private static SceneObject JackpotPlate(SceneObject root, Vector2 size, int order)
    {
        const float Wide = 190f;
        var plate = new SceneObject("ProgressiveJackpot", root) { SortingOrder = order, LocalPosition = new Vector3(0f, LobbyTileArt.JackpotPlateY(size), 0f) };
        SceneArt.Feathered(plate, "Glow", ShapeKind.RoundedRectangle, new Vector2(Wide + 24f, 60f), SceneArt.Hex("#ffd54a").WithAlpha(0.5f), Vector3.Zero, order, 14f).CornerRadius = 26f;
        SceneArt.Rimmed(plate, new Vector2(Wide, 46f), 23f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), new Vector2(Wide - 10f, 36f), 18f, SceneArt.Hex("#3b0d5c"), SceneArt.Hex("#16042a"), order);
        var amount = SceneArt.Label(plate, "Amount", string.Empty, 26f, SceneArt.Hex("#ffe27a"), new Vector3(0f, 1f, 0f), order + 2);
        amount.Box = new Vector2(Wide - 28f, 30f);
        amount.AutoSize = true;
        amount.OutlineWidth = 2f;
        amount.OutlineColor = SceneArt.Hex("#3a1a00");
        plate.SetActive(false);
        return plate;
    }

    /// <summary>The more-games tile: a face and a button, and no machine behind it.</summary>
    public static SceneObject BuildMoreGames(SceneObject? parent, string name)
    {
        var root = new SceneObject(name, parent) { SortingOrder = (parent?.SortingOrder ?? 0) + 1 };
        new SceneObject("Face", root) { SortingOrder = root.SortingOrder }.Add(new SpriteView { Sprite = LobbyTileArt.MORE_GAMES, Size = LobbyTileArt.SingleSize });
        root.Add(new BoxCollider { Size = LobbyTileArt.SingleSize });
        root.Add<UiButton>();
        return root;
    }

    /// <summary>A tile label (hot, new, ...) over one of the baked label sprites; its tile places it in its corner.</summary>
    public static SceneObject BuildLabel(string name, string sprite)
    {
        var root = new SceneObject(name) { SortingOrder = 11 };
        root.Add(new SpriteView { Sprite = sprite, Size = LobbyTileArt.LabelSize });
        return root;
    }

    /// <summary>Where a label sits on a tile of the block size: its upper left corner, over the rim.</summary>
    public static Vector3 LabelCorner(int blockSize)
    {
        var size = LobbyTileArt.SizeOf(blockSize);
        return new Vector3((-size.X / 2f) + (LobbyTileArt.LabelSize.X / 2f) - 8f, (size.Y / 2f) - (LobbyTileArt.LabelSize.Y / 2f) + 6f, 0f);
    }
}
