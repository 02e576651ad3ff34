using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The built-in lobby screen, drawn in code over 1920 × 1080 world units: the backdrop, the top bar
/// (level, balances, the coin and premium store buttons and settings), the tab bar, the grid of tiles, the home/all button and the bottom bar.
/// The grid is drawn at <see cref="GRID_SCALE"/>, so its own units keep the tiles' sizes (single
/// 300 × 290, double 300 × 600) while two rows fill the height between the tab strip and the bottom bar.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const string GUI_OBJECT_NAME = "FVLobbyGUI";
    public const string CUSTOM_TAB_TEMPLATE = "FVLobbyCustomTab";
    public const string ART_GROUP = "LobbyGUI";

    /// <summary>The design frame's height; the lobby's camera shows the whole 1920 × 1080 frame at every window size.</summary>
    public const float DESIGN_HEIGHT = 1080f;
    public const float TOP_BAR_Y = 478f;
    public const float TAB_BAR_Y = 372f;
    public const float GRID_SCALE = 1.25f;

    /// <summary>The grid's view runs from the tab strip's lower edge to the bottom bar's top, so no tile runs under either bar.</summary>
    public const float GRID_TOP = TAB_BAR_Y - (FVLobbyGUIArt.TabStripHeight / 2f);
    public const float GRID_Y = (GRID_TOP + BOTTOM_BAR_TOP) / 2f;
    public const float GRID_VIEW_HEIGHT = (GRID_TOP - BOTTOM_BAR_TOP) / GRID_SCALE;
    public const float COLUMN_PITCH = 320f;
    public const float ROW_OFFSET = 155f;
    public const float FIRST_COLUMN_X = 185f;
    private const string TAB_PILL = "TabPill";

    /// <summary>The loyalty badge button the player's screens register.</summary>
    public const string LOYALTY_PROFILE_BUTTON_TEMPLATE = "LoyaltyProfileButton";
    private const float TAB_PILL_PADDING = 26f;

    /// <summary>Builds the whole screen under the lobby's root and returns its component, not yet started.</summary>
    public static FVLobbyGUI Build(SceneObject lobbyRoot, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(lobbyRoot);
        var engine = lobbyRoot.Engine;
        FVLobbyGUIArt.Build(engine);
        RegisterTemplates(engine, lobbyTag);
        var root = new SceneObject(GUI_OBJECT_NAME, lobbyRoot);
        FVLobbyGUIArt.Backdrop(root);
        var content = new SceneObject("LobbyContent", root);
        var top = new SceneObject("TopBar", root) { LocalPosition = new Vector3(0f, TOP_BAR_Y, 0f) };
        var gui = root.Add(new FVLobbyGUI
        {
            LobbyTag = lobbyTag,
            horizontalDistanceForMachineBanners = COLUMN_PITCH,
            upperBannerYDistance = ROW_OFFSET,
            lowerBannerYdistance = ROW_OFFSET,
            topBarContainer = top,
            customTabTemplate = engine.Templates.Get(CUSTOM_TAB_TEMPLATE, lobbyTag),
        });
        ThemeWipe(root, gui);
        TopBar(top, gui);
        LoyaltyBadge(top);
        TopBarExtras(top, gui);
        TabBar(content, gui);
        TrailEntry(content, gui);
        CasinoEntry(content, gui);
        EntryDock(gui);
        Grid(content, gui);
        UseBuiltInLabels(gui, engine, lobbyTag);
        HomeAllButton(root, gui);
        BottomBar(root, gui);
        Flourishes(gui);
        RegisterFocusTemplate(engine, lobbyTag, gui);
        Extension(root);
        return gui;
    }

    private static void RegisterTemplates(Engine engine, string lobbyTag)
    {
        engine.Templates.Register(CUSTOM_TAB_TEMPLATE, () => TabButton(null, CUSTOM_TAB_TEMPLATE, "TAB").Object, lobbyTag);
        engine.Templates.Register(FAVORITES_INSTRUCTIONS, FVLobbyGUIArt.FavoritesInstructions, lobbyTag);
        RegisterBarTemplates(engine, lobbyTag);
    }

    private static void TopBar(SceneObject top, FVLobbyGUI gui)
    {
        FVLobbyGUIArt.TopBarPlate(top);
        var star = new SceneObject("LevelStar", top) { LocalPosition = new Vector3(-860f, 0f, 0f) };
        FVLobbyGUIArt.LevelBadge(star);
        gui.levelLabel = Value(star, "Level", "1", 40f, new Vector3(0f, -6f, 0f), new Vector2(72f, 46f));
        var track = new SceneObject("XpTrack", top) { LocalPosition = new Vector3(-680f, -4f, 0f) };
        var fill = FVLobbyGUIArt.XpTrack(track, new Vector2(240f, 40f));
        gui.levelProgress = track.Add(new ProgressBar { clippedSprite = fill, FullSize = fill.Size });
        gui.levelProgressLabel = Value(track, "Score", "0%", 24f, Vector3.Zero, new Vector2(200f, 30f));
        FVLobbyGUIArt.Logo(top, new Vector3(-330f, 0f, 0f));
        var balance = new SceneObject("Balance", top) { LocalPosition = new Vector3(275f, 0f, 0f) };
        FVLobbyGUIArt.BalancePanel(balance, new Vector2(380f, 78f));
        gui.balanceText = Value(balance, "BalanceText", "0", 44f, new Vector3(30f, 0f, 0f), new Vector2(280f, 56f));
        gui.balanceText.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fffbe0"), FVLobbyGUIArt.Gold, SceneArt.Hex("#ff9a1a"));
        gui.openStoreButton = Button(top, "StoreButton", new Vector3(585f, 0f, 0f), new Vector2(210f, 84f), FVLobbyGUIArt.StoreButton);
        gui.openPremiumStoreButton = Button(top, "PremiumStoreButton", new Vector3(752f, 0f, 0f), new Vector2(88f, 88f), FVLobbyGUIArt.PremiumStoreButton);
        gui.settingsButton = Button(top, "SettingsButton", new Vector3(880f, 0f, 0f), new Vector2(88f, 88f), FVLobbyGUIArt.SettingsButton);
    }

    // The loyalty tier badge that opens the profile, between the level track and the logo, when loyalty is on.
    private static void LoyaltyBadge(SceneObject top)
    {
        if (GameConfig.data?.LOYALTY_CONFIG.IsEnabled != true || top.Engine.Templates.Get(LOYALTY_PROFILE_BUTTON_TEMPLATE) is not { } template)
        {
            return;
        }

        var badge = top.Engine.Instantiate(template, top);
        badge.Name = LOYALTY_PROFILE_BUTTON_TEMPLATE;
        badge.LocalPosition = new Vector3(-510f, 0f, 0f);
        badge.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        RaiseOrder(badge, 60);
    }

    // Over the top bar's plate (sorting orders are not relative to the parent).
    private static void RaiseOrder(SceneObject node, int by)
    {
        node.SortingOrder += by;
        foreach (var child in node.Children)
        {
            RaiseOrder(child, by);
        }
    }

    private static void TabBar(SceneObject content, FVLobbyGUI gui)
    {
        var bar = new SceneObject("TabBar", content) { LocalPosition = new Vector3(0f, TAB_BAR_Y, 0f) };
        FVLobbyGUIArt.TabStrip(bar);
        var scrolled = new SceneObject("TabContent", bar);
        var row = new SceneObject("TabRow", scrolled);
        gui.tabsBarContainer = row;
        gui.tabsBarScrollArea = bar.Add(new UiScrollArea
        {
            Content = scrolled,
            Horizontal = true,
            Vertical = false,
            ViewportSize = new Vector2(3840f, 80f),
            Bounds = ScrollBounds.Clamped,
        });
        gui.allTabButton = TabButton(row, "AllTab", "ALL GAMES");
        gui.favoritesTabButton = TabButton(row, "FavoritesTab", "FAVORITES");
    }

    // The trail lobby's entry at the tab bar's right end, when the build has a trail: a gold-rimmed
    // pill with the trail's pin; its tile shows the trail's download.
    private static void TrailEntry(SceneObject content, FVLobbyGUI gui)
    {
        if (TrailTag.Length == 0)
        {
            return;
        }

        var size = new Vector2(280f, 66f);
        var entry = SceneArt.Pill(content, "TrailEntry", "ADVENTURE", size, new Vector3(812f, TAB_BAR_Y, 0f),
            SceneArt.Hex("#2fbf4a"), SceneArt.Hex("#0b6b22"), SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, 20);
        var caption = entry.FindChild("Label")?.Get<TextLabel>();
        caption?.Object.LocalPosition = new Vector3(22f, 0f, 0f);
        var pin = new SceneObject("Pin", entry) { LocalPosition = new Vector3(-110f, 2f, 0f), SortingOrder = 25 };
        SceneArt.Ball(pin, "Head", new Vector2(44f, 44f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a00012"), Vector3.Zero, 25);
        SceneArt.Ball(pin, "Dot", new Vector2(18f, 18f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#e0a400"), Vector3.Zero, 26);
        var download = new SceneObject("DownloadLayer", entry) { SortingOrder = 27 };
        SceneArt.Rounded(download, "Dim", size, size.Y / 2f, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0.55f), Vector3.Zero, 27);
        var ring = new SceneObject("Ring", download) { SortingOrder = 28, LocalPosition = new Vector3(-110f, 0f, 0f) };
        SceneArt.Stroke(ring, "Arc", SceneArt.Arc(Vector2.Zero, new Vector2(20f, 20f), 0f, 270f), 6f, SceneArt.Hex("#7fd3ff"), 28);
        ring.SetActive(false);
        SceneArt.Label(download, "Percent", string.Empty, 28f, Color.White, new Vector3(24f, 0f, 0f), 29).RichText = true;
        download.Add(new Tiles.LobbyStageDownloadLayer { rotationObject = ring });
        download.SetActive(false);
        entry.Add(new BoxCollider { Size = size });
        var button = entry.Add(new UiButton());
        entry.Add(new Tiles.FVLobbyMachineButton { machineName = TrailTag, button = button, m_text = caption });
        gui.m_TrailButton = button;
    }

    // The casino builder's entry left of the trail's, when the build carries the casino stage: a
    // purple pill with a casino chip; its tile shows the casino's download.
    private static void CasinoEntry(SceneObject content, FVLobbyGUI gui)
    {
        if (GameConfig.data?.STAGES_REQUIREMENTS.Exists(r => r.stageName == CASINO_BUILDER_TAG) != true)
        {
            return;
        }

        // Beside the trail's entry it stays clear of the tabs a lobby shows without scrolling.
        var size = new Vector2(210f, 66f);
        var entry = SceneArt.Pill(content, "CasinoEntry", "CASINO", size, new Vector3(TrailTag.Length > 0 ? 553f : 812f, TAB_BAR_Y, 0f),
            SceneArt.Hex("#b04cff"), SceneArt.Hex("#4a0f8a"), SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, 20);
        var caption = entry.FindChild("Label")?.Get<TextLabel>();
        caption?.Object.LocalPosition = new Vector3(20f, 0f, 0f);
        CasinoChip(new SceneObject("Chip", entry) { LocalPosition = new Vector3(-74f, 1f, 0f), SortingOrder = 25 });
        var download = new SceneObject("DownloadLayer", entry) { SortingOrder = 27 };
        SceneArt.Rounded(download, "Dim", size, size.Y / 2f, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0.55f), Vector3.Zero, 27);
        var ring = new SceneObject("Ring", download) { SortingOrder = 28, LocalPosition = new Vector3(-74f, 0f, 0f) };
        SceneArt.Stroke(ring, "Arc", SceneArt.Arc(Vector2.Zero, new Vector2(20f, 20f), 0f, 270f), 6f, SceneArt.Hex("#7fd3ff"), 28);
        ring.SetActive(false);
        SceneArt.Label(download, "Percent", string.Empty, 28f, Color.White, new Vector3(24f, 0f, 0f), 29).RichText = true;
        download.Add(new Tiles.LobbyStageDownloadLayer { rotationObject = ring });
        download.SetActive(false);
        entry.Add(new BoxCollider { Size = size });
        var button = entry.Add(new UiButton());
        entry.Add(new Tiles.FVLobbyMachineButton { machineName = CASINO_BUILDER_TAG, button = button, m_text = caption });
        gui.m_CasinoButton = button;
    }

    // The trail and casino entries stand at the tab bar's right end: the tabs' window ends before
    // them, so a tab scrolled that far is hidden instead of drawn over an entry.
    private static void EntryDock(FVLobbyGUI gui)
    {
        var entries = new[] { gui.m_TrailButton, gui.m_CasinoButton }.Where(b => b != null).Select(b => b!.Object).ToList();
        if (entries.Count == 0 || gui.tabsBarScrollArea is not { } tabs)
        {
            return;
        }

        tabs.ClipMaxX = entries.Min(e => e.LocalPosition.X - ((e.Get<BoxCollider>()?.Size.X ?? 0f) / 2f)) - 12f - tabs.Object.LocalPosition.X;
    }

    // A casino chip: a red disc with a gold rim, six white edge marks and a cream centre.
    private static void CasinoChip(SceneObject chip)
    {
        SceneArt.Ball(chip, "Rim", new Vector2(50f, 50f), SceneArt.Hex("#ffe27a"), FVLobbyGUIArt.DeepGold, Vector3.Zero, 25);
        SceneArt.Ball(chip, "Face", new Vector2(42f, 42f), SceneArt.Hex("#ff5a5a"), SceneArt.Hex("#9c0a1e"), Vector3.Zero, 26);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            var at = new Vector3(MathF.Cos(angle) * 17f, MathF.Sin(angle) * 17f, 0f);
            SceneArt.Rounded(chip, "Mark" + i, new Vector2(7f, 7f), 2f, Color.White, SceneArt.Hex("#ffe9e9"), at, 27);
        }

        SceneArt.Ball(chip, "Centre", new Vector2(22f, 22f), SceneArt.Hex("#fff6dc"), SceneArt.Hex("#e8c98a"), Vector3.Zero, 27);
        SceneArt.Ball(chip, "Pip", new Vector2(9f, 9f), SceneArt.Hex("#ff5a5a"), SceneArt.Hex("#9c0a1e"), Vector3.Zero, 28);
    }

    private static void Grid(SceneObject content, FVLobbyGUI gui)
    {
        var grid = new SceneObject("MachinesGrid", content)
        {
            LocalPosition = new Vector3(0f, GRID_Y, 0f),
            LocalScale = new Vector3(GRID_SCALE, GRID_SCALE, 1f),
        };
        var edge = new SceneObject("GridLeftEdge", grid);
        var container = new SceneObject("MachinesContainer", edge);
        var marker = new SceneObject("MachineInstantiationPoint", container) { LocalPosition = new Vector3(FIRST_COLUMN_X, 0f, 0f) };
        gui.machineButtonsContainer = container;
        gui.machineInstantiationPoint = marker;
        gui.gridLeftEdge = edge;
        gui.machinesScrollArea = grid.Add(new UiScrollArea
        {
            Content = container,
            Horizontal = true,
            Vertical = false,
            ViewportSize = new Vector2(1920f / GRID_SCALE, GRID_VIEW_HEIGHT),
        });
    }

    private static void HomeAllButton(SceneObject root, FVLobbyGUI gui)
    {
        var at = new Vector3(860f, GRID_Y, 0f);
        var home = new SceneObject("HomeAllButton", root) { LocalPosition = at, SortingOrder = 90 };
        new SceneObject("Sprite", home) { SortingOrder = 90 }.Add(new SpriteView { Sprite = HOME_SPRITE, Size = FVLobbyGUIArt.HomeSize, Tint = Color.White.WithAlpha(0f) });
        home.Add(new CircleCollider { Radius = FVLobbyGUIArt.HomeSize.X / 2f, Enabled = false });
        gui.homeAllButton = home.Add(new UiButton { Enabled = false });
    }

    /// <summary>A pill tab: its first text (lit, on a gold pill) shows while selected, its second (dim pill) otherwise.</summary>
    private static UiButton TabButton(SceneObject? parent, string name, string text)
    {
        var tab = new SceneObject(name, parent) { SortingOrder = 62 };
        var selected = SceneArt.Label(tab, "SelectedText", text, 30f, SceneArt.Hex("#3a0b55"), Vector3.Zero, 64);
        FVLobbyGUIArt.TabPill(selected.Object, TAB_PILL + "Selected", true, 63);
        var unselected = SceneArt.Label(tab, "UnselectedText", text, 30f, SceneArt.Hex("#e6d6ff"), Vector3.Zero, 64);
        FVLobbyGUIArt.TabPill(unselected.Object, TAB_PILL + "Unselected", false, 63);
        selected.Object.SetActive(false);
        tab.Add(new BoxCollider { Size = new Vector2(200f, DEFAULT_BUTTON_HEIGHT) });
        return tab.Add(new UiButton());
    }

    private static UiButton Button(SceneObject parent, string name, Vector3 position, Vector2 size, Action<SceneObject, Vector2> art)
    {
        var button = new SceneObject(name, parent) { LocalPosition = position, SortingOrder = 110 };
        art(button, size);
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    private static TextLabel Value(SceneObject parent, string name, string text, float size, Vector3 position, Vector2 box)
    {
        var label = SceneArt.Label(parent, name, text, size, Color.White, position, 120);
        label.Box = box;
        label.AutoSize = true;
        label.OutlineWidth = 2.5f;
        label.OutlineColor = SceneArt.Hex("#24063d");
        return label;
    }

    /// <summary>Keeps the grid's left edge on the screen's left edge, whatever the screen's width.</summary>
    private void PlaceGridEdge()
    {
        if (gridLeftEdge != null && machinesScrollArea != null)
        {
            gridLeftEdge.LocalPosition = gridLeftEdge.LocalPosition with { X = -machinesScrollArea.ViewportSize.X / 2f };
        }

        if (tabsBarScrollArea != null)
        {
            tabsBarScrollArea.ViewportSize = tabsBarScrollArea.ViewportSize with { X = Tools.getScreenWidth() / MathF.Max(tabsBarScrollArea.Object.LossyScale.X, 0.001f) };
        }
    }

    /// <summary>The object between the grid's scroll area and its container that puts the container's origin on the screen's left edge.</summary>
    public SceneObject? gridLeftEdge { get; set; }
}
