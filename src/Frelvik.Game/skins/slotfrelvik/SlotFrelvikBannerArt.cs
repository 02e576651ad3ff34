/*
 * Draws a machine's banner as layers under one root, back to front. The frame for the machine's
 * type comes first, taken from SlotFrelvikLobbyArt, then a face and glow in the machine's own
 * colours, its key symbols, and last the title plate with sparkles. Positions are measured from
 * the tile's centre, and the tall or one-slot size decides both the area and how many symbols fit.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// A paged-lobby machine's banner, drawn at one pixel a unit over a one-slot or a tall tile: its
/// type's frame, the machine's key symbols fanned over the face and its title on a marquee plate.
/// Shot by the banner test scene into the local server's content folder (tools/slotfrelvik).
/// </summary>
public static class SlotFrelvikBannerArt
{
    /// <summary>Draws <paramref name="machineTag"/>'s banner under <paramref name="root"/> from its machine's <paramref name="look"/>.</summary>
    public static void Draw(SceneObject root, string machineTag, SlotFrelvikMachineBlockSize size, LobbyTileLook look)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        FontLibrary.Shared.AddGlyphs("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789!%&,.'+- ");
        var tall = size == SlotFrelvikMachineBlockSize.BlockSizeTwo;
        var area = tall ? SlotFrelvikLobbyArt.TallTileSize : SlotFrelvikLobbyArt.TileSize;
        var frame = new SceneObject("Frame", root);
        SlotFrelvikLobbyArt.Frame(frame, area, SlotFrelvikLobbyConstants.getMachineTypeFromName(machineTag));

        var accent = SceneArt.Hex(look.Presentation.accentColour);
        // The frame's own pieces use orders up to 10, so the face starts at 11 to cover the type's
        // emblem. On a one-slot tile it is 360 by 190, centred 30 above the middle.
        SceneArt.Rounded(root, "Face", area - new Vector2(40f, 120f), 16f, SceneArt.Hex(look.Presentation.frameColour).WithAlpha(0.92f), SceneArt.Hex(look.Presentation.backgroundColour), new Vector3(0f, 30f, 0f), 11);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(area.X * 0.8f, area.X * 0.6f), accent.WithAlpha(0.45f), new Vector3(0f, 40f, 0f), 12, 90f);
        // The limits 5 and 3 equal the lengths of the two place tables below, which keeps
        // places[i] in range. With fewer symbols just the first places are used.
        var symbols = look.KeySymbols.Take(tall ? 5 : 3).ToList();
        var places = tall
            ? new[] { (0f, 200f, 1.15f, 0f), (-90f, 40f, 0.9f, 10f), (90f, 40f, 0.9f, -10f), (-70f, -120f, 0.8f, -6f), (70f, -120f, 0.8f, 6f) }
            : new[] { (0f, 40f, 0.95f, 0f), (-115f, 25f, 0.7f, 12f), (115f, 25f, 0.7f, -12f) };
        // Runs from last to first, and the sorting order 30 - i agrees: symbol 0 gets 30 and lies
        // on top, symbol 2 gets 28.
        for (var i = symbols.Count - 1; i >= 0; i--)
        {
            var (x, y, scale, tilt) = places[i];
            var holder = new SceneObject("Symbol" + i, root) { LocalPosition = new Vector3(x, y, 0f), LocalScale = new Vector3(scale, scale, 1f), LocalEulerAngles = new Vector3(0f, 0f, tilt), SortingOrder = 30 - i };
            MachineSymbolArt.Draw(holder, symbols[i]);
        }

        // The same height as the frame's ribbon: -155 + 52 = -103 on a one-slot tile, -278 on a
        // tall one. At 340 by 62 the plate hides the 330 by 50 ribbon with the type's name.
        var plateY = (-area.Y / 2f) + 52f;
        var plate = SceneArt.Rounded(root, "Plate", new Vector2(area.X - 60f, 62f), 31f, SceneArt.Hex("#2a0636"), SceneArt.Hex("#0a0010"), new Vector3(0f, plateY, 0f), 40);
        SceneArt.Outline(root, "PlateRim", ShapeKind.RoundedRectangle, plate.Size, 4f, SlotFrelvikLobbyArt.Gold, plate.Object.LocalPosition, 41, 31f);
        var title = SceneArt.Label(root, "Title", look.Title.ToUpperInvariant(), 34f, Color.White, plate.Object.LocalPosition, 42);
        title.Gradient = new TextGradient(SceneArt.Hex("#ffffff"), SceneArt.Hex("#ffffff"), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#ff8a1a"));
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#2a0636");
        // The plate is 340 wide and the box 310, which leaves 15 units free at each end.
        title.Box = new Vector2(area.X - 90f, 48f);
        title.AutoSize = true;
        SceneArt.Sparkles(root, "Sparkles", area * 0.7f, SceneArt.Hex("#fff1a8"), 45);
    }
}
