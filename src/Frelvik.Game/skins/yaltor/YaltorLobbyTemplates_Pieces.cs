/*
 * Builds, in code, the scene objects the Yaltor lobby uses as templates: machine tiles, the
 * favourites, unlock and preview popups, the stage-change curtain and a few small badges. Each
 * builder that takes the engine has YaltorLobbyArt.Build run before it names a sprite, so that
 * call is repeated and must tolerate it. A builder then stacks shapes and labels by sorting order
 * and adds a component that receives references to the pieces it will drive. Popup supplies the
 * dimmed backdrop and panel for the three popups, and UnlockScreen also embeds a copy of a Tile.
 * Pieces that depend on state are mostly built empty or switched off, for those components to fill
 * in later.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Yaltor;

public static partial class YaltorLobbyTemplates
{
    /// <summary>
    /// Only the first half of the message: the level itself goes in the separate "Requirement"
    /// label below the name band, which Tile leaves empty.
    /// </summary>
    public const string LOCK_CAPTION = "UNLOCKS AT LEVEL";

    /// <summary>
    /// Builds one lobby tile, full size for a blockSize of 2 and half size for any other value.
    /// MORE_GAMES and COMING_SOON return early with just face and frame, so they carry no
    /// YaltorSlotsLobbyMachineButton; code that asks a tile for that component must expect none on
    /// these two. Real machines go on to get the jackpot plate, lock and download layers. Their
    /// sorting orders rise in that order (10 to 12, 12 to 16, 17 to 20), so a running download
    /// covers the lock, and the lock covers the jackpot.
    /// </summary>
    private static SceneObject Tile(Engine engine, string machineName, int blockSize)
    {
        YaltorLobbyArt.Build(engine);
        var size = blockSize == 2 ? YaltorLobbyArt.TileSize : YaltorLobbyArt.HalfTileSize;
        var root = new SceneObject(machineName) { SortingOrder = 6 };
        root.Add(new BoxCollider { Size = size });
        var button = root.Add(new UiButton { PressScale = 0.96f });
        var faceSprite = machineName switch
        {
            YaltorTabLobbyProvider.MORE_GAMES => LobbyTileArt.MORE_GAMES,
            YaltorTabLobbyProvider.COMING_SOON => LobbyTileArt.COMING_SOON,
            _ => FaceOf(engine, machineName, blockSize),
        };
        // These two faces bypass FaceOf, so their pictures are built here, with an empty list,
        // before the face sprite below refers to them.
        if (machineName is YaltorTabLobbyProvider.MORE_GAMES or YaltorTabLobbyProvider.COMING_SOON)
        {
            LobbyTileArt.Build(engine, []);
        }

        // The face is 26 smaller than the tile each way, leaving a 13 margin on every side for the
        // frame drawn over it. NameBand subtracts the same 26 to find its scale, so change both
        // together or the veils will miss the name.
        var face = Sprite(root, "Theme", faceSprite, size - new Vector2(26f, 26f), Vector3.Zero, 6);
        Sprite(root, "Frame", YaltorLobbyArt.TILE_FRAME, size, Vector3.Zero, 8);
        if (machineName is YaltorTabLobbyProvider.MORE_GAMES)
        {
            root.Add<MoreGamesYaltorLobbySwipeObject>();
        }

        if (machineName is YaltorTabLobbyProvider.MORE_GAMES or YaltorTabLobbyProvider.COMING_SOON)
        {
            return root;
        }

        // The plate is 44 high and centred 40 below the tile's top edge, so it starts 18 below
        // that edge whatever the tile size.
        var jackpot = new SceneObject("Jackpot", root) { SortingOrder = 10, LocalPosition = new Vector3(0f, (size.Y / 2f) - 40f, 0f) };
        SceneArt.Rounded(jackpot, "Plate", new Vector2(size.X - 30f, 44f), 22f, SceneArt.Hex("#4a1a00"), SceneArt.Hex("#1a0800"), Vector3.Zero, 10);
        SceneArt.Outline(jackpot, "Rim", ShapeKind.RoundedRectangle, new Vector2(size.X - 30f, 44f), 2.5f, SceneArt.Hex("#ffd35a"), Vector3.Zero, 11, 22f);
        SceneArt.Label(jackpot, "Amount", "1,000,000", 24f, SceneArt.Hex("#ffe07a"), Vector3.Zero, 12).OutlineWidth = 1.5f;

        // The veil dims the picture and the play ribbon but leaves the machine's name band clear, so
        // a locked machine is still known by its name: the padlock and caption above, the level below.
        var (nameTop, nameBottom) = NameBand(size, blockSize);
        var lockObject = new SceneObject("Lock", root) { SortingOrder = 12 };
        var top = size.Y / 2f;
        // The upper veil runs from the tile's top edge down to nameTop and the lower one from
        // nameBottom to the bottom edge; each is centred on the middle of its own stretch. For
        // example, with a tile 400 high and a band from -66 to -190, the upper veil is 266 high
        // centred at 67, and the lower is 10 high centred at -195.
        Sprite(lockObject, "Veil", YaltorLobbyArt.LOCK_VEIL, new Vector2(size.X, top - nameTop), new Vector3(0f, (top + nameTop) / 2f, 0f), 12);
        Sprite(lockObject, "VeilBelow", YaltorLobbyArt.LOCK_VEIL, new Vector2(size.X, nameBottom + top), new Vector3(0f, (nameBottom - top) / 2f, 0f), 12);
        // Half the upper veil's height, capped at 70, so the padlock shrinks on small tiles. Its
        // lower edge always stands 40 above the name band, which leaves room for the caption at
        // 22.
        var padlock = Math.Min(70f, (top - nameTop) * 0.5f);
        SceneArt.Ball(lockObject, "Padlock", new Vector2(padlock, padlock), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#9a5a08"), new Vector3(0f, nameTop + 40f + (padlock / 2f), 0f), 13);
        SceneArt.Label(lockObject, "Caption", LOCK_CAPTION, 18f, SceneArt.Hex("#d9ffd0"), new Vector3(0f, nameTop + 22f, 0f), 14);
        var requirement = SceneArt.Label(lockObject, "Requirement", string.Empty, 34f, SceneArt.Hex("#ffe07a"), new Vector3(0f, (nameBottom - top) / 2f, 0f), 14);
        requirement.OutlineWidth = 2f;
        var tooltip = SceneArt.Rounded(lockObject, "Tooltip", new Vector2(size.X - 20f, 60f), 14f, SceneArt.Hex("#1a3a10"), SceneArt.Hex("#081a04"), new Vector3(0f, (-size.Y / 2f) + 40f, 0f), 15);
        // The tooltip starts fully transparent rather than inactive, and its text is made with
        // alpha 0 too, so showing it means raising the alpha.
        tooltip.Color = tooltip.Color.WithAlpha(0f);
        var tooltipText = SceneArt.Label(lockObject, "TooltipText", "KEEP PLAYING!", 20f, Color.White.WithAlpha(0f), new Vector3(0f, (-size.Y / 2f) + 40f, 0f), 16);
        var layer = lockObject.Add(new YaltorSlotsLobbyMachineLockLayer { textComponent = requirement, unlockBackground = tooltip, lockType = eLobbyLockType.LEVEL });
        layer.textComponent = requirement;
        _ = tooltipText;
        // Switched off only after the layer has its references. The tile starts out looking
        // unlocked, and the lock shows once something activates this object; the download layer
        // below is handled the same way.
        lockObject.SetActive(false);

        var download = new SceneObject("Download", root) { SortingOrder = 17, LocalPosition = new Vector3(0f, -30f, 0f) };
        SceneArt.Rounded(download, "Backing", YaltorLobbyArt.BarSize + new Vector2(30f, 70f), 20f, Color.Black.WithAlpha(0.6f), Color.Black.WithAlpha(0.75f), new Vector3(0f, 12f, 0f), 17);
        var progress = new SceneObject("Progress", download) { SortingOrder = 18 };
        progress.Add(new SpriteView { Sprite = YaltorLobbyArt.BAR_FRAME, Size = YaltorLobbyArt.BarSize });
        var fill = new SceneObject("Fill", progress) { SortingOrder = 19 }.Add(new SpriteView { Sprite = YaltorLobbyArt.BAR_FILL, Size = YaltorLobbyArt.BarSize });
        var percent = SceneArt.Label(download, "Percent", "0%", 22f, Color.White, new Vector3(0f, 36f, 0f), 20);
        var downloadLayer = download.Add(new YaltorSlotsLobbyStageDownloadLayer { progressObject = progress, progressBar = fill, progressText = percent });
        download.SetActive(false);

        // A machine that is not among the twins gives null here, which compares as false, so it
        // simply gets no jackpot plate. The same flag goes to the button as
        // hasProgressiveJackpots, keeping the plate and the button in agreement.
        var isProgressive = YaltorSkin.Twins.FirstOrDefault(t => t.Tag == machineName)?.BaseTag == "fv_goldpots";
        jackpot.SetActive(isProgressive);
        root.Add(new YaltorSlotsLobbyMachineButton
        {
            button = button,
            machineName = machineName,
            m_themeSprite = face,
            machineLockLayer = layer,
            stageDownloadLayer = downloadLayer,
            jackpotPlate = jackpot,
            hasProgressiveJackpots = isProgressive,
        });
        return root;
    }

    // Where the face's name band stands on a tile of this size: its top and bottom, from the tile's centre.
    private static (float Top, float Bottom) NameBand(Vector2 size, int blockSize)
    {
        var face = LobbyTileArt.SizeOf(blockSize);
        // Converts from the face picture's own units to tile units, using the height at which Tile
        // draws the face.
        var scale = (size.Y - 26f) / face.Y;
        // Centre and half height of the band in the face picture's units, measured from its middle
        // with up positive. Before scaling, a full tile's band runs from -66 down to -190 and a
        // half tile's from -7 down to -73. These follow the drawn faces, so moving the name in the
        // art means changing them here.
        var (centre, half) = blockSize == 2 ? (-128f, 62f) : (-40f, 33f);
        return ((centre + half) * scale, (centre - half) * scale);
    }

    /// <summary>
    /// Makes the shared popup base: a 1920 by 1080 collider and dim layer on the root, with the rim
    /// and face on a child panel. Only the panel is given to Screen to scale in, so the dim does
    /// not grow with it. Callers put their content under the returned panel, so that it scales too,
    /// and sort it from 84 up to stay above the face at 82. Components that run the popup go on the
    /// root.
    /// </summary>
    private static SceneObject Popup(string name, Vector2 size, out SceneObject panel)
    {
        var root = new SceneObject(name) { SortingOrder = 80 };
        root.Add(new BoxCollider { Size = new Vector2(1920f, 1080f) });
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(1920f, 1080f), Color.Black.WithAlpha(0.6f), Vector3.Zero, 80);
        panel = new SceneObject("Panel", root) { SortingOrder = 81 };
        SceneArt.Rounded(panel, "Rim", size, 40f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), Vector3.Zero, 81);
        SceneArt.Rounded(panel, "Face", size - new Vector2(24f, 24f), 32f, SceneArt.Hex("#2f9e4a"), SceneArt.Hex("#0c3a18"), Vector3.Zero, 82);
        root.Add(new Screen { scalesIn = true, scaleTime = 0.3f, objectToAnimate = panel });
        return root;
    }

    private static SceneObject Favorites(Engine engine)
    {
        YaltorLobbyArt.Build(engine);
        var root = Popup(YaltorSlotsLobbyMachineButton.FAVORITE_TEMPLATE, new Vector2(720f, 480f), out var panel);
        var banner = Sprite(panel, "Banner", YaltorLobbyArt.PANEL, new Vector2(560f, 150f), new Vector3(0f, 120f, 0f), 84);
        // The add and remove dialogs hold their buttons at the same spot and neither is switched
        // off here, so which one shows has to be settled after the build.
        var add = new SceneObject("AddDialog", panel);
        var addButton = SceneArt.PillButton(add, "Add", "ADD TO FAVORITES", new Vector2(420f, 90f), new Vector3(0f, -60f, 0f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#c07a10"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 85);
        var remove = new SceneObject("RemoveDialog", panel);
        var removeButton = SceneArt.PillButton(remove, "Remove", "REMOVE FAVORITE", new Vector2(420f, 90f), new Vector3(0f, -60f, 0f), SceneArt.Hex("#ff8a7a"), SceneArt.Hex("#a3140a"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 85);
        var text = SceneArt.Label(panel, "Dialog", string.Empty, 30f, Color.White, new Vector3(0f, 20f, 0f), 86);
        // The close button's centre is 30 in from the panel's corner, here 360 by 240 less 30 each
        // way, so the 80 wide button overhangs the edge by 10. The other popups keep the same
        // offset; move the button along with any change of panel size.
        var close = SceneArt.PillButton(panel, "Close", "X", new Vector2(80f, 80f), new Vector3(330f, 210f, 0f), SceneArt.Hex("#ff5a45"), SceneArt.Hex("#a3140a"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 86);
        var ok = SceneArt.PillButton(panel, "Ok", "OK", new Vector2(200f, 80f), new Vector3(0f, -180f, 0f), SceneArt.Hex("#8cf06a"), SceneArt.Hex("#1f7a14"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 86);
        root.Add(new YaltorSlotsLobbyFavoritesScreen
        {
            m_BannerSprite = banner,
            addDialog = add,
            removeDialog = remove,
            addButton = addButton,
            removeButton = removeButton,
            dialogText = text,
            closeButton = close,
            okButton = ok,
        });
        return root;
    }

    /// <summary>
    /// Builds the countdown badge with two alternative plates. The root has no component holding
    /// its children, so whoever updates the badge must find them in the tree; look for uses of the
    /// names "sprite", "sprite_days", "days" and "time" before renaming any.
    /// </summary>
    private static SceneObject TimedUnlock(Engine engine)
    {
        YaltorLobbyArt.Build(engine);
        var root = new SceneObject(YaltorSlotsLobbyMachineLockLayer.TIMED_UNLOCK_TEMPLATE) { SortingOrder = 20, LocalPosition = new Vector3(0f, -60f, 0f) };
        var plate = new SceneObject("sprite", root) { SortingOrder = 20 };
        SceneArt.Rounded(plate, "Plate", new Vector2(200f, 60f), 28f, SceneArt.Hex("#ffb13a"), SceneArt.Hex("#d2401a"), Vector3.Zero, 20);
        var daysPlate = new SceneObject("sprite_days", root) { SortingOrder = 20 };
        // Spans -32 to 68, tall enough for the days line at 40 above the time at 0. The plain
        // plate spans only -30 to 30 and has room for the time alone.
        SceneArt.Rounded(daysPlate, "Plate", new Vector2(200f, 100f), 28f, SceneArt.Hex("#ffb13a"), SceneArt.Hex("#d2401a"), new Vector3(0f, 18f, 0f), 20);
        var days = new SceneObject("days", root) { SortingOrder = 21, LocalPosition = new Vector3(0f, 40f, 0f) };
        days.Add(new TextLabel { Text = string.Empty, FontSize = 24f, Color = Color.White });
        var time = new SceneObject("time", root) { SortingOrder = 21 };
        time.Add(new TextLabel { Text = "0:00:00", FontSize = 30f, Color = Color.White });
        return root;
    }

    /// <summary>
    /// Builds the curtain drawn over a stage change: six leaves in three rows, one from each side
    /// per row, slid in by a 24 frame clip at 30 frames a second, or 0.8 s. Sorting from 200 puts
    /// it above the popups, which stay below 100.
    /// </summary>
    private static SceneObject StageLoader(Engine engine)
    {
        YaltorLobbyArt.Build(engine);
        var root = new SceneObject("YaltorStageLoader") { SortingOrder = 200 };
        var leaves = new List<SpriteView>();
        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Integer division pairs the leaves into rows: i of 0 and 1 give y 360, 2 and 3 give
            // 0, 4 and 5 give -360. At x 2000 a 1300 wide leaf has its inner edge at 1350, outside
            // a 1920 wide screen. This must match what Pose gives for frame 0, or the leaves jump
            // when the clip starts.
            var leaf = Sprite(root, "Leaf" + i, YaltorLobbyArt.LEAF, new Vector2(1300f, 780f), new Vector3(side * 2000f, 360f - (i / 2 * 360f), 0f), 200 + i);
            leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, side < 0 ? 0f : 180f);
            leaves.Add(leaf);
        }

        var clip = root.Add(new YaltorStageLoaderClip { FrameCount = 24, FrameRate = 30f });
        clip.Pose = frame =>
        {
            // A clip whose last frame is 0 goes straight to the closed pose, which also avoids
            // dividing zero by zero and placing the leaves at NaN.
            var t = clip.LastFrame == 0 ? 1f : frame / (float)clip.LastFrame;
            for (var i = 0; i < leaves.Count; i++)
            {
                var side = i % 2 == 0 ? -1f : 1f;
                // Eases out, fast at first and slow at the end: t of 0.5 gives 0.75, which puts a
                // leaf at 762.5 from the centre. At t of 1 it rests at 350, where its inner edge
                // passes the middle by 300, so left and right leaves overlap.
                var eased = 1f - ((1f - t) * (1f - t));
                leaves[i].Object.LocalPosition = new Vector3(side * (2000f - (eased * 1650f)), 360f - (i / 2 * 360f), 0f);
            }
        };
        root.Add(new YaltorSlotsStageLoader { stageLoaderAnimation = clip });
        return root;
    }

    /// <summary>
    /// The unlock popup as a machine shows it at a level-up: the same popup with the unlock flow on
    /// it, which the machine sets up with the machine to announce and which leaves for it on play.
    /// </summary>
    internal static SceneObject MachineUnlockScreen(Engine engine)
    {
        var root = UnlockScreen(engine);
        root.Add(new Lobbies.Unlock.StageUnlock());
        return root;
    }

    private static SceneObject UnlockScreen(Engine engine)
    {
        YaltorLobbyArt.Build(engine);
        var root = Popup("YaltorStageUnlockScreen", new Vector2(900f, 700f), out var panel);
        SceneArt.Label(panel, "Title", "NEW MACHINE UNLOCKED!", 48f, SceneArt.Hex("#ffe07a"), new Vector3(0f, 280f, 0f), 84).OutlineWidth = 3f;
        var theme = Sprite(panel, "Theme", YaltorLobbyArt.PANEL, new Vector2(460f, 300f), new Vector3(-150f, 40f, 0f), 84);
        // Tile returns an object without a parent, so a copy is instantiated under the panel,
        // where it scales in with the rest. The tag has to be a real machine's, because the
        // component handed over below is read from this copy and the two placeholder tiles lack
        // it. First throws if there are no twins.
        var tile = Engine.Current.Instantiate(Tile(engine, YaltorSkin.Twins.First().Tag, 2), panel);
        tile.LocalPosition = new Vector3(260f, 40f, 0f);
        tile.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var play = SceneArt.PillButton(panel, "PlayNow", "PLAY NOW", new Vector2(360f, 100f), new Vector3(0f, -240f, 0f), SceneArt.Hex("#8cf06a"), SceneArt.Hex("#1f7a14"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 86);
        var ok = SceneArt.PillButton(panel, "Ok", "OK", new Vector2(240f, 100f), new Vector3(0f, -240f, 0f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#c07a10"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 86);
        // OK shares its place with PLAY NOW, so one of them must be off; the popup starts out
        // offering play.
        ok.Object.SetActive(false);
        var close = SceneArt.PillButton(panel, "Close", "X", new Vector2(80f, 80f), new Vector3(420f, 320f, 0f), SceneArt.Hex("#ff5a45"), SceneArt.Hex("#a3140a"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 86);
        root.Add(new YaltorStageUnlockScreen
        {
            popup = panel,
            playNowButton = play,
            okButton = ok,
            closeButton = close,
            themeSprite = theme,
            yaltorSlotsLobbyMachineButton = tile.Get<YaltorSlotsLobbyMachineButton>(),
        });
        return root;
    }

    /// <summary>
    /// Builds the preview popup with two empty holders, for the description and the buttons. The
    /// default and premium button lists are two separate objects outside the panel, passed on as
    /// templates rather than as visible content.
    /// </summary>
    private static SceneObject PreviewScreen(Engine engine)
    {
        YaltorLobbyArt.Build(engine);
        var root = Popup("YaltorPreviewScreen", new Vector2(1100f, 760f), out var panel);
        var description = new SceneObject("Description", panel) { LocalPosition = new Vector3(0f, 140f, 0f) };
        var buttons = new SceneObject("Buttons", panel) { LocalPosition = new Vector3(0f, -200f, 0f) };
        var close = SceneArt.PillButton(panel, "Close", "X", new Vector2(80f, 80f), new Vector3(520f, 350f, 0f), SceneArt.Hex("#ff5a45"), SceneArt.Hex("#a3140a"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 86);
        root.Add(new YaltorPreviewScreen
        {
            closeButton = close,
            m_ButtonsHolder = buttons,
            m_MachineDescriptionHolder = description,
            m_DefaultButtonListTemplate = ButtonList(4),
            m_PremiumButtonListTemplate = ButtonList(4),
        });
        return root;
    }

    /// <summary>
    /// Builds a row of bet buttons plus the "LastBet" button above it. It takes no engine, so the
    /// caller must have built the lobby art first, as PreviewScreen does.
    /// </summary>
    private static SceneObject ButtonList(int count)
    {
        var list = new SceneObject("ButtonList") { SortingOrder = 86 };
        var row = list.Add(new YaltorPreviewScreenButtonList());
        for (var i = 0; i < count; i++)
        {
            // The step of 220 leaves 20 between buttons 200 wide. Starting at -330 centres exactly
            // four of them (-330, -110, 110, 330); another count needs another start.
            row.buttonList.Add(PreviewButton(list, "Bet" + i, new Vector3(-330f + (i * 220f), 0f, 0f)));
        }

        row.lastBetButton = PreviewButton(list, "LastBet", new Vector3(0f, 120f, 0f));
        return list;
    }

    /// <summary>
    /// Builds one bet button whose collider matches its face, 200 by 90. Both labels start empty
    /// and are handed over as label and as object, so either can be written to or switched off. The
    /// bet label sits 16 right of centre to make room for the coin.
    /// </summary>
    private static YaltorPreviewScreenButton PreviewButton(SceneObject parent, string name, Vector3 at)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = 86 };
        obj.Add(new BoxCollider { Size = new Vector2(200f, 90f) });
        var sprite = Sprite(obj, "Face", YaltorLobbyArt.TAB_ON, new Vector2(200f, 90f), Vector3.Zero, 86);
        var coin = Sprite(obj, "Coin", YaltorLobbyArt.COIN, new Vector2(40f, 40f), new Vector3(-70f, 0f, 0f), 87).Object;
        var text = SceneArt.Label(obj, "Text", string.Empty, 18f, Color.White, Vector3.Zero, 88);
        var bet = SceneArt.Label(obj, "Bet", string.Empty, 28f, Color.White, new Vector3(16f, 0f, 0f), 88);
        // The initialiser runs before the outer Add, so the UiButton is already on the object when
        // YaltorPreviewScreenButton is attached.
        return obj.Add(new YaltorPreviewScreenButton
        {
            m_UiItem = obj.Add(new UiButton { PressScale = 0.95f }),
            buttonSprite = sprite,
            coinSprite = coin,
            m_TextObject = text.Object,
            m_Text = text,
            m_BetTextObject = bet.Object,
            m_BetText = bet,
        });
    }

    /// <summary>
    /// Builds the hint for an empty favourites list. Its name comes from the YaltorSlotsLobbyGUI
    /// constant, so that class and this template stay in step if the name changes.
    /// </summary>
    private static SceneObject FavoritesInstructions(Engine engine)
    {
        YaltorLobbyArt.Build(engine);
        var root = new SceneObject(YaltorSlotsLobbyGUI.FAVORITES_INSTRUCTIONS) { SortingOrder = 30, LocalPosition = new Vector3(60f, -40f, 0f) };
        SceneArt.Rounded(root, "Plate", new Vector2(900f, 200f), 40f, SceneArt.Hex("#3b1d05").WithAlpha(0.9f), SceneArt.Hex("#1a0b00").WithAlpha(0.9f), Vector3.Zero, 30);
        SceneArt.Label(root, "Line1", "NO FAVORITES YET", 44f, SceneArt.Hex("#ffe07a"), new Vector3(0f, 36f, 0f), 31);
        SceneArt.Label(root, "Line2", "HOLD A MACHINE TO ADD IT HERE", 30f, Color.White, new Vector3(0f, -30f, 0f), 31);
        return root;
    }

    private static SceneObject RaceMark(Engine engine)
    {
        YaltorLobbyArt.Build(engine);
        // The position is an offset from whatever parent the mark is put under. Sorting at 22 and
        // 23 keeps it above a tile's own layers, which end at 20.
        var root = new SceneObject(YaltorSlotsLobbyGUI.RACE_MARK_TEMPLATE) { SortingOrder = 22, LocalPosition = new Vector3(70f, 80f, 0f) };
        SceneArt.Ball(root, "Flag", new Vector2(70f, 70f), SceneArt.Hex("#ff7a3c"), SceneArt.Hex("#b3160c"), Vector3.Zero, 22);
        SceneArt.Label(root, "Race", "RACE", 18f, Color.White, Vector3.Zero, 23);
        return root;
    }
}
