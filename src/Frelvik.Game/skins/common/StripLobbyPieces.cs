/*
 * Builds the scene objects the strip lobbies have in common, as plain looks without game logic.
 * Tile makes one machine button and takes its picture from FaceOf, Strip makes the scrolling
 * container, SlotOf gives each button its place in it, and Bars makes the top and bottom bars.
 * These return their parts so that a skin can attach its own components, and pieces such as the
 * lock and the download group start hidden until something switches them on. The prefix chooses
 * the skin's sprites, and the layout numbers assume a screen 1920 by 1080 with its origin in the
 * centre.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Common;

/// <summary>The parts of one machine button's look, for the skin to hang its components on.</summary>
public sealed record StripTileParts(SceneObject Root, UiButton Button, SpriteView Face, SceneObject LockObject, TextLabel Requirement, TextLabel Tooltip, TextLabel TooltipNumber, SceneObject DownloadGroup, SpriteView Mask, SpriteView Bar, TextLabel Percent, SceneObject HighRoller);

/// <summary>The parts of a strip lobby's bars, for the skin's screen to take.</summary>
public sealed record StripBarParts(SceneObject Top, SceneObject Bottom, TextLabel Balance, TextLabel Premium, TextLabel Level, ProgressBar LevelBar, TextLabel LevelProgress, UiButton Store, UiButton Settings, UiButton MoreGames);

/// <summary>
/// The built-in looks the strip lobbies share, drawn over a skin's sprites (<see cref="StripLobbyArt"/>):
/// a machine button (face, frame, title ribbon, lock veil with padlock and tooltip, download mask
/// and bar), the top and bottom bars with the balances, level and buttons, the strip's drag. Each
/// skin hangs its own components on the parts.
/// </summary>
public static class StripLobbyPieces
{
    /// <summary>
    /// Distance between the centres of neighbouring buttons; SlotOf and the content width in Strip
    /// both depend on it.
    /// </summary>
    public const float TILE_PITCH = 380f;
    public const float STRIP_Y = 10f;
    /// <summary>
    /// With a pitch of 380 the first four centres are -570, -190, 190 and 570, so four buttons sit
    /// evenly about the middle of the screen.
    /// </summary>
    public const float FIRST_SLOT_X = -570f;

    /// <summary>A sprite on a new child.</summary>
    public static SpriteView Sprite(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Returns the view rather than the object; callers that need a parent for more children
        // take its Object, as Bars does for the balance plates.
        return new SceneObject(name, parent) { SortingOrder = order, LocalPosition = at }.Add(new SpriteView { Sprite = sprite, Size = size });
    }

    /// <summary>The face of a machine: its base's lobby picture (made once), or the skin's coming-soon face for a decorative button.</summary>
    public static string FaceOf(Engine engine, string prefix, string machineName)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // An empty machine name is what marks a button as decorative, here and in Tile.
        if (string.IsNullOrEmpty(machineName))
        {
            return prefix + StripLobbyArt.COMING_SOON;
        }

        // The picture belongs to the base, so machines that share a base tag share one face.
        var baseTag = BuiltInMachines.BaseTagOf(machineName);
        LobbyTileLook look;
        try
        {
            // Reading the look means loading the machine's settings, and either step may throw.
            look = LobbyTileLook.Of(BuiltInMachines.Load(baseTag, engine.Log, ResourceManager.sharedManager).Settings, engine.Log);
        }
        catch (InvalidOperationException e)
        {
            // A machine that cannot be read is logged and given a plain look, so one bad machine
            // does not stop the lobby from being built. Only InvalidOperationException is handled
            // this way; other exceptions reach the caller.
            engine.Log.Error("StripLobbyPieces: no look for " + baseTag + " (" + e.Message + ")");
            look = LobbyTileLook.Plain(baseTag, null);
        }

        // The face must be built before its name is used as a sprite, and both calls need the same
        // tag and number 1.
        LobbyTileArt.Build(engine, [(baseTag, 1, look)]);
        return LobbyTileArt.FaceName(baseTag, 1);
    }

    /// <summary>A machine button's look under <paramref name="parent"/> (named by its machine, or "ComingSoon" + index).</summary>
    public static StripTileParts Tile(Engine engine, SceneObject parent, string prefix, string machineName, string title, Vector3 at, Color text, Color textOutline)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var size = StripLobbyArt.TileSize;
        // The child count is read before the new object joins the parent, and it includes machine
        // buttons: after two machines the first decorative button is ComingSoon2. This keeps names
        // apart as a host fills up.
        var root = new SceneObject(string.IsNullOrEmpty(machineName) ? "ComingSoon" + parent.Children.Count : machineName, parent) { SortingOrder = 5, LocalPosition = at };
        // The collider has the full tile size, so a press counts on the frame and ribbon as well
        // as on the face.
        root.Add(new BoxCollider { Size = size });
        var button = root.Add(new UiButton { PressScale = 0.96f });
        // Sorting orders rise from here in layers: face 6, frame 8, ribbon 9, title 10,
        // high-roller plate 11, lock 12 to 15, download 16 to 19. A new piece needs a number that
        // fits between its neighbours.
        var face = Sprite(root, "Theme", FaceOf(engine, prefix, machineName), StripLobbyArt.FaceSize, new Vector3(0f, 50f, 0f), 6);
        Sprite(root, "Frame", prefix + StripLobbyArt.FRAME, size, Vector3.Zero, 8);
        Sprite(root, "Ribbon", prefix + StripLobbyArt.RIBBON, StripLobbyArt.RibbonSize, new Vector3(0f, -140f, 0f), 9);
        var name = SceneArt.Label(root, "Title", title, 30f, text, new Vector3(0f, -136f, 0f), 10);
        name.OutlineWidth = 2.5f;
        name.OutlineColor = textOutline;
        name.Box = new Vector2(250f, 44f);
        name.AutoSize = true;
        var play = SceneArt.Pill(root, "Play", string.IsNullOrEmpty(machineName) ? "SOON" : "SPIN NOW", new Vector2(190f, 56f), new Vector3(0f, -196f, 0f), SceneArt.Hex("#7cf06a"), SceneArt.Hex("#178a1b"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#7a4a05"), 10);
        // The plate shows only on buttons with a machine.
        play.SetActive(!string.IsNullOrEmpty(machineName));
        var highRoller = SceneArt.Pill(root, "HighRoller", "HIGH ROLLER", new Vector2(200f, 42f), new Vector3(0f, 200f, 0f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#b36a06"), SceneArt.Hex("#fff6d0"), SceneArt.Hex("#5a3200"), 11);
        // Hidden by default; the skin gets the object in the returned parts and decides when to
        // show it.
        highRoller.SetActive(false);

        // Everything that belongs to the locked look hangs under this one object, so a single
        // SetActive shows or hides it all.
        var lockObject = new SceneObject("Lock", root) { SortingOrder = 12 };
        Sprite(lockObject, "Veil", prefix + StripLobbyArt.VEIL, size, Vector3.Zero, 12);
        // Padlock and requirement line share a holder, which lets them be moved or hidden together
        // while the veil and tooltip stay.
        var holder = new SceneObject("Requirement", lockObject) { SortingOrder = 13, LocalPosition = new Vector3(0f, 40f, 0f) };
        Sprite(holder, "Padlock", prefix + StripLobbyArt.PADLOCK, StripLobbyArt.PadlockSize, new Vector3(0f, 30f, 0f), 13);
        var requirement = SceneArt.Label(holder, "RequirementText", string.Empty, 30f, text, new Vector3(0f, -54f, 0f), 14);
        requirement.OutlineWidth = 2.5f;
        requirement.OutlineColor = Color.Black;
        requirement.Box = new Vector2(300f, 40f);
        requirement.AutoSize = true;
        var tooltip = SceneArt.Label(lockObject, "Tooltip", string.Empty, 24f, Color.White, new Vector3(0f, -60f, 0f), 15);
        tooltip.OutlineWidth = 2f;
        tooltip.OutlineColor = Color.Black;
        tooltip.Box = new Vector2(300f, 40f);
        tooltip.AutoSize = true;
        var number = SceneArt.Label(lockObject, "TooltipNumber", string.Empty, 34f, text, new Vector3(0f, -100f, 0f), 15);
        number.OutlineWidth = 2.5f;
        number.OutlineColor = Color.Black;
        // Starts unlocked in looks; the texts are empty until requirements are known.
        lockObject.SetActive(false);

        // Lies over the lock's layers, so the mask covers the whole tile while a download runs.
        var download = new SceneObject("Download", root) { SortingOrder = 16 };
        var mask = Sprite(download, "Mask", prefix + StripLobbyArt.MASK, size, Vector3.Zero, 16);
        Sprite(download, "BarFrame", prefix + StripLobbyArt.BAR_FRAME, StripLobbyArt.BarSize, new Vector3(0f, -20f, 0f), 17);
        var bar = Sprite(download, "Bar", prefix + StripLobbyArt.BAR_FILL, StripLobbyArt.BarSize, new Vector3(0f, -20f, 0f), 18);
        // The clip has full height but no width, so the bar starts empty, in line with the 0%
        // label. Progress is shown by widening the clip, not by resizing the sprite.
        bar.Clip = new System.Drawing.RectangleF(0f, 0f, 0f, 1f);
        var percent = SceneArt.Label(download, "Percent", "0%", 30f, Color.White, new Vector3(0f, 30f, 0f), 19);
        percent.OutlineWidth = 2.5f;
        percent.OutlineColor = Color.Black;
        download.SetActive(false);
        return new StripTileParts(root, button, face, lockObject, requirement, tooltip, number, download, mask, bar, percent, highRoller);
    }

    /// <summary>The strip: a drag over the screen's width whose content is the container of the buttons.</summary>
    public static (UiScrollArea Area, SceneObject Container) Strip(SceneObject parent, int tiles)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // The host stays in place and carries the drag, while its child container is what scrolls.
        // Buttons must go under the container or they will not move.
        var host = new SceneObject("Strip", parent) { LocalPosition = new Vector3(0f, STRIP_Y, 0f), SortingOrder = 4 };
        var container = new SceneObject("MachineButtonsContainer", host);
        // The last bracket is -570 + 960 - 190 - 120 = 80, so the width is 380 per button plus
        // 320: 200 before the first tile's slot and 120 after the last. Ten buttons give 4120,
        // while four give 1840, less than the 1920 viewport. Changing FIRST_SLOT_X shifts the left
        // margin and is taken into account here.
        var width = (tiles * TILE_PITCH) + 240f + (FIRST_SLOT_X + 960f - (TILE_PITCH / 2f) - 120f);
        var area = host.Add(new UiScrollArea
        {
            Content = container,
            ViewportSize = new Vector2(1920f, 560f),
            ContentSize = new Vector2(width, 560f),
            Horizontal = true,
            Vertical = false,
        });
        // Matches the viewport, so a drag can also begin in the gaps between buttons.
        host.Add(new BoxCollider { Size = new Vector2(1920f, 560f) });
        return (area, container);
    }

    /// <summary>Where the <paramref name="index"/>th button sits in the container (the first one left of centre).</summary>
    public static Vector3 SlotOf(int index) => new(FIRST_SLOT_X + (index * TILE_PITCH), 0f, 0f);

    /// <summary>The top bar (level, balance, premium balance, store, settings) and the bottom bar.</summary>
    public static StripBarParts Bars(SceneObject parent, string prefix, StripPalette palette)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(palette);
        // The screen's upper edge is at 540, so the bar's centre lies 65 below it. Its order of 30
        // and up keeps it over the tiles, which end at 19.
        var top = new SceneObject("TopBar", parent) { LocalPosition = new Vector3(0f, 475f, 0f), SortingOrder = 30 };
        Sprite(top, "Plate", prefix + StripLobbyArt.TOP_BAR, StripLobbyArt.TopBarSize, Vector3.Zero, 30);

        var level = new SceneObject("Level", top) { LocalPosition = new Vector3(-760f, 0f, 0f), SortingOrder = 31 };
        SceneArt.Ball(level, "Star", new Vector2(96f, 96f), SceneArt.Lighter(palette.Accent, 0.35f), palette.AccentDark, Vector3.Zero, 32);
        SceneArt.Outline(level, "StarRim", ShapeKind.Ellipse, new Vector2(96f, 96f), 5f, palette.RimLight, Vector3.Zero, 33);
        var levelText = SceneArt.Label(level, "LevelText", "1", 40f, Color.White, Vector3.Zero, 34);
        levelText.OutlineWidth = 3f;
        levelText.OutlineColor = Color.Black;
        Sprite(level, "Track", prefix + StripLobbyArt.BAR_FRAME, StripLobbyArt.BarSize, new Vector3(190f, 0f, 0f), 32);
        // Eight units smaller than the track in both directions, which leaves a rim of 4 on each
        // side.
        var fill = SceneArt.Rounded(level, "Fill", StripLobbyArt.BarSize - new Vector2(8f, 8f), 13f, SceneArt.Lighter(palette.Accent, 0.4f), palette.AccentDark, new Vector3(190f, 0f, 0f), 33);
        // FullSize must equal the size of the fill sprite it clips; change the two together.
        var bar = fill.Object.Add(new ProgressBar { clippedSprite = fill, FullSize = StripLobbyArt.BarSize - new Vector2(8f, 8f) });
        var progress = SceneArt.Label(level, "Progress", "0%", 22f, Color.White, new Vector3(190f, 0f, 0f), 35);
        progress.OutlineWidth = 2f;
        progress.OutlineColor = Color.Black;

        var balance = Sprite(top, "BalancePlate", prefix + StripLobbyArt.PLATE, StripLobbyArt.PlateSize, new Vector3(-60f, 0f, 0f), 31).Object;
        Sprite(balance, "Coin", prefix + StripLobbyArt.COIN, new Vector2(70f, 70f), new Vector3(-190f, 0f, 0f), 33);
        var balanceText = SceneArt.Label(balance, "BalanceText", "0", 46f, SceneArt.Hex("#fff7d6"), new Vector3(20f, 0f, 0f), 34);
        balanceText.OutlineWidth = 3f;
        balanceText.OutlineColor = Color.Black;

        // Uses the same plate sprite as the balance at its own size. It spans X 190 to 490, just
        // short of the store button, which begins at 505.
        var premium = Sprite(top, "PremiumPlate", prefix + StripLobbyArt.PLATE, new Vector2(300f, 76f), new Vector3(340f, 0f, 0f), 31).Object;
        Sprite(premium, "Gem", prefix + StripLobbyArt.GEM, new Vector2(58f, 58f), new Vector3(-120f, 0f, 0f), 33);
        var premiumText = SceneArt.Label(premium, "PremiumText", "0", 40f, SceneArt.Hex("#e6f7ff"), new Vector3(15f, 0f, 0f), 34);
        premiumText.OutlineWidth = 3f;
        premiumText.OutlineColor = Color.Black;

        var store = SceneArt.PillButton(top, "Store", "BUY COINS", new Vector2(230f, 78f), new Vector3(620f, 0f, 0f), SceneArt.Hex("#7cf06a"), SceneArt.Hex("#178a1b"), palette.RimLight, palette.RimDark, 32);
        // Spans X 760 to 910, within the screen's right edge at 960 and 25 clear of the store
        // button.
        var settings = SceneArt.PillButton(top, "Settings", "MENU", new Vector2(150f, 78f), new Vector3(835f, 0f, 0f), SceneArt.Lighter(palette.Accent, 0.2f), palette.AccentDark, palette.RimLight, palette.RimDark, 32);

        var bottom = new SceneObject("BottomBar", parent) { LocalPosition = new Vector3(0f, -465f, 0f), SortingOrder = 30 };
        Sprite(bottom, "Plate", prefix + StripLobbyArt.BOTTOM_BAR, StripLobbyArt.BottomBarSize, Vector3.Zero, 30);
        var more = SceneArt.PillButton(bottom, "MoreGames", "MORE GAMES", new Vector2(280f, 86f), new Vector3(740f, 0f, 0f), SceneArt.Hex("#7fd3ff"), SceneArt.Hex("#1d5fc0"), palette.RimLight, palette.RimDark, 32);
        return new StripBarParts(top, bottom, balanceText, premiumText, levelText, bar, progress, store, settings, more);
    }

    /// <summary>The coin a shower flies (hidden until a flight starts).</summary>
    public static SceneObject Coin(string prefix)
    {
        // Made without a parent, as something to copy from. The object itself is active;
        // shootCoinsAnimation switches each copy off until its flight. Order 60 puts the coins
        // over the bars they fly to.
        var coin = new SceneObject("coinToShoot") { SortingOrder = 60 };
        coin.Add(new SpriteView { Sprite = prefix + StripLobbyArt.COIN, Size = new Vector2(60f, 60f) });
        return coin;
    }

    /// <summary>The mark of a machine still to be downloaded.</summary>
    public static SceneObject DownloadMark(SceneObject parent, string prefix)
    {
        var mark = new SceneObject("DownloadMark", parent) { SortingOrder = 40 };
        mark.Add(new SpriteView { Sprite = prefix + StripLobbyArt.MARK, Size = StripLobbyArt.MarkSize });
        // Kept inactive so that the template itself is not seen; whoever copies it must activate
        // the copy, as setDownloadIndicationForButton does.
        mark.SetActive(false);
        return mark;
    }
}
