/*
 * Builds the Ostvale lobby stage as a tree of scene objects wired entirely in code. Register hands
 * the engine a factory, and Build makes the root, the camera, the stage settings and the screen,
 * then passes the finished GUI to the Lobby component. BuildScreen creates one
 * OstvaleSlotsLobbyGUI and sends it through Strip, TopBar and BottomBar, which fill its references
 * before it joins the scene. Strip places the panels and gives each its focus scroll from the same
 * column measures that size the strip. The animators made here supply the states and triggers
 * named by constants on the panel and popup classes.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>
/// The Ostvale lobby stage, built in: "stage" under <see cref="OstvaleSkin.LOBBY_STAGE"/>, a sunset
/// sky harbour whose machine panels stand along one scrolling strip, each behind a golden gate,
/// with dotted level paths between them, the airship drifting above and the collect banner below.
/// </summary>
public static class OstvaleLobbyTemplates
{
    /// <summary>
    /// This name and the lobby stage constant together form the key under which Register files the
    /// factory.
    /// </summary>
    public const string STAGE_TEMPLATE_NAME = "stage";
    public const float VIEWPORT_WIDTH = 1700f;
    public const float VIEWPORT_HEIGHT = 640f;
    /// <summary>
    /// One panel's share of the strip. Panel positions, StripLength and FocusOf all multiply by it,
    /// so changing it moves the panels and their focus points together. The level path inside Panel
    /// uses fixed offsets and has to be adjusted by hand.
    /// </summary>
    public const float COLUMN_WIDTH = 480f;
    public const float STRIP_MARGIN = 100f;
    public const int TICKS = 10;

    /// <summary>
    /// Only the factory is stored here, so no scene object exists until the template is asked for
    /// and Build runs. A null engine is refused at once rather than inside the later callback.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(engine), OstvaleSkin.LOBBY_STAGE);
    }

    public static SceneObject Build(Engine engine)
    {
        var root = new SceneObject("OstvaleLobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = OstvaleLobbyArt.ScreenSize, ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        // The tag is the same constant that Register passes with the template name, so the stage
        // and its lobby go by one name.
        root.Add(new LobbyStageSettings { lobbyTag = OstvaleSkin.LOBBY_STAGE });
        var gui = BuildScreen(root, OstvaleSkin.Machines);
        // Lobby needs the finished GUI, so it is added after BuildScreen has returned.
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    /// <summary>The strip's scroll (0..1) that centres the panel at <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static float FocusOf(int index, int count)
    {
        // The distance the strip can travel. Five machines give 2600 - 1700 = 900 units. Three
        // give 1640 - 1700 = -60, meaning that everything fits, and the early return below also
        // keeps the division away from zero.
        var max = StripLength(count) - VIEWPORT_WIDTH;
        if (max <= 0f)
        {
            return 0f;
        }

        // With five machines, index 2 has its centre at 100 + 240 + 960 = 1300, so the scroll is
        // (1300 - 850) / 900 = 0.5. Index 0 gives a negative value and index 3 gives 930 / 900, so
        // the clamp turns them into 0 and 1: panels near the ends cannot be centred, and the strip
        // stops at its edge.
        var centre = STRIP_MARGIN + (COLUMN_WIDTH / 2f) + (index * COLUMN_WIDTH);
        return Math.Clamp((centre - (VIEWPORT_WIDTH / 2f)) / max, 0f, 1f);
    }

    /// <summary>
    /// A margin at both ends plus one column per machine: five machines make 200 + 2400 = 2600
    /// units, and an empty list leaves the 200 of the margins.
    /// </summary>
    private static float StripLength(int count) => (2f * STRIP_MARGIN) + (count * COLUMN_WIDTH);

    /// <summary>The screen alone under <paramref name="root"/>, a panel for each machine (the test scene builds this).</summary>
    public static OstvaleSlotsLobbyGUI BuildScreen(SceneObject root, IReadOnlyList<string> machines)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(machines);
        var engine = root.Engine;
        // The art is baked before any sprite view below names it.
        OstvaleLobbyArt.Bake(engine);
        var screen = new SceneObject("OstvaleSlotsLobbyGUI", root);
        new SceneObject("Backdrop", screen) { SortingOrder = -100 }.Add(new SpriteView { Sprite = OstvaleLobbyArt.BACKDROP, Size = OstvaleLobbyArt.ScreenSize });
        // A plain fill one step behind the backdrop and larger than the top bar's 1920 width, so
        // areas the backdrop leaves uncovered show a matching dark colour.
        new SceneObject("BackdropFill", screen) { SortingOrder = -101 }.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = SceneArt.Hex("#2a0f2e") });
        Airship(screen);
        // Only the locked notice gets a template here. The download failure template stays null,
        // which makes ShowDownloadFailedPopup turn to the resource manager.
        var gui = new OstvaleSlotsLobbyGUI { lockedPopupTemplate = LockedPopup(screen) };
        Strip(engine, screen, gui, machines);
        TopBar(screen, gui);
        BottomBar(screen, gui);
        // The GUI is added last because its OnCreated reads the balance and level widgets, and its
        // set-up walks machinePanels. Those references come from the calls above.
        screen.Add(gui);
        return gui;
    }

    private static void Strip(Engine engine, SceneObject screen, OstvaleSlotsLobbyGUI gui, IReadOnlyList<string> machines)
    {
        var area = new SceneObject("Strip", screen) { SortingOrder = 5, LocalPosition = new Vector3(0f, -20f, 0f) };
        // The content is never narrower than the viewport: three machines need 1640 units and
        // still get 1700. Only horizontal scrolling is on, which matches scrollValue in the GUI,
        // where Y is written as 0.
        var scroll = area.Add(new UiScrollArea
        {
            ViewportSize = new Vector2(VIEWPORT_WIDTH, VIEWPORT_HEIGHT),
            ContentSize = new Vector2(MathF.Max(VIEWPORT_WIDTH, StripLength(machines.Count)), VIEWPORT_HEIGHT),
            Horizontal = true,
            Vertical = false,
        });
        // Shifting the host left by half the viewport puts its zero at the viewport's left edge,
        // so panel positions can be counted from the strip's start. The first panel, at 340,
        // appears at -510 from the viewport's centre when unscrolled.
        var host = new SceneObject("Panels", area) { LocalPosition = new Vector3(-VIEWPORT_WIDTH / 2f, 0f, 0f) };
        scroll.Content = host;
        var panels = new List<OstvaleSlotsLobbyMachinePanel>();
        // The list keeps the order of the machine names, which FocusPanel later relies on when it
        // takes the last reachable panel. The final panel gets no marker, as no panel follows it.
        for (var i = 0; i < machines.Count; i++)
        {
            var at = new Vector3(STRIP_MARGIN + (COLUMN_WIDTH / 2f) + (i * COLUMN_WIDTH), 0f, 0f);
            panels.Add(Panel(engine, host, machines[i], at, FocusOf(i, machines.Count), i < machines.Count - 1));
        }

        gui.machinePanels = [.. panels];
        gui.scrollableArea = scroll;
    }

    /// <summary>One panel: its board with the gate's animator, the machine's face with the icon's animator, its title, download look and (between panels) the level path.</summary>
    public static OstvaleSlotsLobbyMachinePanel Panel(Engine engine, SceneObject host, string machine, Vector3 at, float focus, bool withMarker)
    {
        ArgumentNullException.ThrowIfNull(host);
        var obj = new SceneObject("Panel_" + machine, host) { LocalPosition = at };
        // Sorting orders rise through the panel: board 6, icon 8, title plate 9, gate 10, level
        // path 11, download look 12. A shut gate therefore covers the machine's face, while the
        // download look stays above it. Keep that order when adding a layer.
        var back = new SceneObject("BackPanel", obj) { SortingOrder = 6 };
        back.Add(new SpriteView { Sprite = OstvaleLobbyArt.BACK_PANEL, Size = OstvaleLobbyArt.PanelSize });
        var gateHolder = new SceneObject("GateHolder", back) { LocalPosition = new Vector3(0f, 210f, 0f), SortingOrder = 10 };
        // A vertical scale of 0 is the open gate. The sprite's pivot is at its top edge, so
        // raising the scale to 1 lets the gate grow downwards from the holder at y 210 instead of
        // from its middle.
        var gate = new SceneObject("Gate", gateHolder) { SortingOrder = 10, LocalScale = new Vector3(1f, 0f, 1f) };
        gate.Add(new SpriteView { Sprite = OstvaleLobbyArt.GATE, Size = OstvaleLobbyArt.GateSize, Pivot = new Vector2(0.5f, 1f) });
        // The animator sits on the board, not on the gate, so its clip has to reach the gate by
        // path from here.
        back.Add(GateAnimator());

        var icon = new SceneObject(machine, obj) { SortingOrder = 8, LocalPosition = new Vector3(0f, 25f, 0f) };
        icon.Add(new SpriteView { Sprite = SkinMachineFaces.FaceOf(engine, machine), Size = new Vector2(340f, 329f) });
        // The collider matches the sprite's 340 by 329, so the whole face of the machine takes the
        // press. Change both sizes together.
        icon.Add(new BoxCollider { Size = new Vector2(340f, 329f) });
        var button = icon.Add(new UiButton());
        var machineButton = icon.Add(new LobbyMachineButton { button = button, machineName = machine });
        icon.Add(IconAnimator());

        var title = new SceneObject("Title", obj) { SortingOrder = 9, LocalPosition = new Vector3(0f, -215f, 0f) };
        var titleSprite = title.Add(new SpriteView { Sprite = OstvaleLobbyArt.TITLE, Size = OstvaleLobbyArt.TitleSize });
        var label = SceneArt.Label(title, "Name", TitleOf(engine, machine), 30f, Color.White, new Vector3(0f, -2f, 0f), 10);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#7c2d12");

        var word = new SceneObject("Downloading", obj) { SortingOrder = 12, LocalPosition = new Vector3(0f, 25f, 0f) }.Add(new SpriteView { Sprite = OstvaleLobbyArt.DOWNLOADING, Size = new Vector2(260f, 60f) });
        // The clip rectangle has zero height, so the bar starts out empty; the download progress
        // component added below receives this sprite.
        var bar = new SceneObject("Bar", obj) { SortingOrder = 12, LocalPosition = new Vector3(185f, 25f, 0f) }.Add(new SpriteView { Sprite = OstvaleLobbyArt.DOWNLOAD_BAR, Size = new Vector2(36f, 300f), Clip = new RectangleF(0f, 0f, 1f, 0f) });
        obj.Add(new OstvaleSlotsLobbyStageDownloadProgress { downloadingTextSprite = word, progressSprite = bar });

        OstvaleSlotsLobbyLevelMarker? marker = null;
        if (withMarker)
        {
            var markerObject = new SceneObject("LevelMarker", obj) { LocalPosition = new Vector3(150f, -275f, 0f), SortingOrder = 11 };
            // The path starts at x 150 in the panel and spans 180 units, so its middle node lies
            // at 240, half a column, exactly on the border with the next panel. The dip of 22
            // units there gives the row of dots its curve.
            markerObject.Add(new TweenPathNodes { Nodes = [new Vector3(0f, 0f, 0f), new Vector3(90f, -22f, 0f), new Vector3(180f, 0f, 0f)] });
            var tick = new SceneObject("Tick", markerObject) { SortingOrder = 11 };
            tick.Add(new SpriteView { Sprite = OstvaleSlotsLobbyLevelMarker.EMPTY_SPRITE, Size = new Vector2(18f, 18f) });
            // The tick is a pattern for the marker component, which also receives the empty Ticks
            // group, so the pattern itself stays hidden.
            tick.SetActive(false);
            var ticks = new SceneObject("Ticks", markerObject) { SortingOrder = 11 };
            marker = markerObject.Add(new OstvaleSlotsLobbyLevelMarker { numberOfTicks = TICKS, tickTemplate = tick, ticksGroup = ticks });
        }

        return obj.Add(new OstvaleSlotsLobbyMachinePanel
        {
            backPanel = back,
            machineButton = machineButton,
            machineTitle = titleSprite,
            levelMarker = marker,
            scrollFocusPosition = focus,
        });
    }

    /// <summary>
    /// A tile title may be broken over several lines, but the plate has room for one, so "A\nB"
    /// becomes "A B".
    /// </summary>
    private static string TitleOf(Engine engine, string machine) => LobbyTileLook.Load(engine, machine).Title.Replace('\n', ' ');

    // Layer 0 holds the icon: it shrinks away and comes back to rest.
    private static Animator IconAnimator()
    {
        var animator = new Animator();
        var layer = animator.AddLayer("Icon");
        layer.DefaultState = OstvaleSlotsLobbyMachinePanel.IDLE_STATE;
        // The scale falls evenly from 1 to 0.75 over 0.35 s; halfway, at 0.175 s, it is 0.875. The
        // clamp holds the end value if the sample time runs past the clip.
        var closing = new AnimatorClip(OstvaleSlotsLobbyMachinePanel.CLOSING_ICON_STATE, 0.35f)
        {
            Sample = (o, t) => o.LocalScale = Vector3.One * (1f - (0.25f * Math.Clamp(t / 0.35f, 0f, 1f))),
        };
        layer.AddState(OstvaleSlotsLobbyMachinePanel.IDLE_STATE).To(OstvaleSlotsLobbyMachinePanel.CLOSING_ICON_STATE).When(AnimatorCondition.Trigger(OstvaleSlotsLobbyMachinePanel.CLOSE_ICON_TRIGGER));
        layer.AddState(OstvaleSlotsLobbyMachinePanel.CLOSING_ICON_STATE, closing).To(OstvaleSlotsLobbyMachinePanel.IDLE_STATE).AfterExitTime(1f);
        return animator;
    }

    // Layer 1 holds the gate: it drops from the top of the board over the panel and stays shut.
    private static Animator GateAnimator()
    {
        var animator = new Animator();
        // This one-state layer is added first so that the gate's layer gets index 1. Removing it
        // would move the gate to index 0.
        animator.AddLayer("Board").AddState("Shown");
        var layer = animator.AddLayer("Gate");
        layer.DefaultState = "Open";
        var closing = new AnimatorClip(OstvaleSlotsLobbyMachinePanel.CLOSING_GATE_STATE, 0.6f)
        {
            Sample = (o, t) =>
            {
                // The path has to match the object names given in Panel. If either is renamed, the
                // lookup finds nothing and the gate stays open without an error, while the states
                // still advance.
                if (o.FindByPath("GateHolder/Gate") is { } gate)
                {
                    var k = Math.Clamp(t / 0.6f, 0f, 1f);
                    gate.LocalScale = new Vector3(1f, Easing.Evaluate(Ease.BounceOut, k), 1f);
                }
            },
        };
        layer.AddState("Open").To(OstvaleSlotsLobbyMachinePanel.CLOSING_GATE_STATE).When(AnimatorCondition.Trigger(OstvaleSlotsLobbyMachinePanel.CLOSE_GATE_TRIGGER));
        layer.AddState(OstvaleSlotsLobbyMachinePanel.CLOSING_GATE_STATE, closing).To(OstvaleSlotsLobbyMachinePanel.GATE_CLOSED_STATE).AfterExitTime(1f);
        // The closed state has no way out, so a gate that has shut stays shut for the life of this
        // animator.
        layer.AddState(OstvaleSlotsLobbyMachinePanel.GATE_CLOSED_STATE);
        return animator;
    }

    private static void Airship(SceneObject screen)
    {
        var ship = new SceneObject("MoreGamesAirship", screen) { SortingOrder = -50, LocalPosition = new Vector3(0f, 330f, 0f) };
        ship.Add(new SpriteView { Sprite = "airship_left", Size = OstvaleLobbyArt.AirshipSize });
        // The active trail sits to the right of a ship that starts with its left-facing sprite, so
        // the puffs follow behind it. The mirrored trail starts inactive, and both are handed to
        // the airship component.
        var left = new SceneObject("TrailLeft", ship) { LocalPosition = new Vector3(150f, -50f, 0f), SortingOrder = -51 };
        SceneArt.Sparkles(left, "Puffs", new Vector2(20f, 20f), SceneArt.Hex("#ffffff"), -51);
        var right = new SceneObject("TrailRight", ship) { LocalPosition = new Vector3(-150f, -50f, 0f), SortingOrder = -51 };
        SceneArt.Sparkles(right, "Puffs", new Vector2(20f, 20f), SceneArt.Hex("#ffffff"), -51);
        right.SetActive(false);
        ship.Add(new OstvaleSlotsLobbyMoreGamesAirship { leftParticles = left, rightParticles = right });
    }

    private static void TopBar(SceneObject screen, OstvaleSlotsLobbyGUI gui)
    {
        var bar = new SceneObject("TopBar", screen) { LocalPosition = new Vector3(0f, 480f, 0f), SortingOrder = 20 };
        bar.Add(new SpriteView { Sprite = OstvaleLobbyArt.BAR, Size = new Vector2(1920f, 120f) });
        var plate = SceneArt.Rounded(bar, "BalancePlate", new Vector2(560f, 80f), 38f, SceneArt.Hex("#2a0f2e"), SceneArt.Hex("#4a1e5c"), Vector3.Zero, 21);
        SceneArt.Coin(new SceneObject("Coin", plate.Object) { LocalPosition = new Vector3(-240f, 0f, 0f) }, 66f, 52f, 26f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#9a5b13"), 22);
        // The texts set in this method are starting values. The GUI holds the scene objects, and
        // its OnCreated fetches the TextLabel from each to build the balance and level components.
        var balance = SceneArt.Label(plate.Object, "BalanceText", "0", 48f, SceneArt.Hex("#ffe89a"), new Vector3(20f, -2f, 0f), 23);
        balance.OutlineWidth = 3f;
        balance.OutlineColor = SceneArt.Hex("#3b1d00");
        gui.balanceTextObject = balance.Object;
        gui.storeButton = SceneArt.PillButton(bar, "Store", "BUY", new Vector2(150f, 70f), new Vector3(380f, 0f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"), SceneArt.Hex("#ffd166"), SceneArt.Hex("#9a5b13"), 22);
        gui.settingsButton = SceneArt.PillButton(bar, "Settings", "MENU", new Vector2(150f, 70f), new Vector3(840f, 0f, 0f), SceneArt.Hex("#c084fc"), SceneArt.Hex("#581c87"), SceneArt.Hex("#ffd166"), SceneArt.Hex("#9a5b13"), 22);
        var level = new SceneObject("Level", bar) { LocalPosition = new Vector3(-700f, 0f, 0f), SortingOrder = 21 };
        SceneArt.Ball(level, "Star", new Vector2(96f, 96f), SceneArt.Hex("#ffd166"), SceneArt.Hex("#9a5b13"), Vector3.Zero, 21);
        gui.levelTextObject = SceneArt.Label(level, "LevelText", "1", 40f, SceneArt.Hex("#3b1d00"), new Vector3(0f, -2f, 0f), 23).Object;
        var track = SceneArt.Rounded(level, "Track", new Vector2(300f, 34f), 17f, SceneArt.Hex("#2a0f2e"), SceneArt.Hex("#4a1e5c"), new Vector3(210f, 0f, 0f), 21);
        // The fill is 8 units smaller than its track both ways, leaving a rim of 4 on each side.
        // The progress bar's FullSize repeats the fill's size, so the two must change together.
        var fill = SceneArt.Rounded(track.Object, "Fill", new Vector2(292f, 26f), 13f, SceneArt.Hex("#fb923c"), SceneArt.Hex("#c2410c"), Vector3.Zero, 22);
        gui.levelProgressBar = fill.Object.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(292f, 26f) });
        gui.levelProgressTextObject = SceneArt.Label(track.Object, "Progress", "0%", 24f, Color.White, Vector3.Zero, 24).Object;
    }

    private static void BottomBar(SceneObject screen, OstvaleSlotsLobbyGUI gui)
    {
        var bottom = new SceneObject("BottomBar", screen) { LocalPosition = new Vector3(0f, -480f, 0f), SortingOrder = 20 };
        bottom.Add(new SpriteView { Sprite = OstvaleLobbyArt.BAR, Size = new Vector2(1920f, 120f), FlipY = true });
        gui.moreGamesButton = SceneArt.PillButton(bottom, "MoreGames", "MORE GAMES", new Vector2(320f, 84f), new Vector3(650f, 0f, 0f), SceneArt.Hex("#60a5fa"), SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#ffd166"), SceneArt.Hex("#9a5b13"), 22);

        // The collect banner slides up from behind the bar; its own object is the button.
        var holder = new SceneObject("CollectHolder", bottom) { LocalPosition = new Vector3(-100f, 24f, 0f), SortingOrder = 19 };
        // The holder carries the fixed offset, leaving the panel's own local position free for the
        // slide. Order 19 keeps the banner behind the bar at 20. Shown at local y 61, its centre
        // is at -480 + 24 + 61 = -395 on the screen.
        var panel = new SceneObject("CollectPanel", holder) { SortingOrder = 19 };
        panel.Add(new SpriteView { Sprite = OstvaleLobbyArt.COLLECT, Size = new Vector2(520f, 130f) });
        var word = SceneArt.Label(panel, "CollectText", "COLLECT", 48f, Color.White, new Vector3(40f, 0f, 0f), 23);
        word.OutlineWidth = 3f;
        word.OutlineColor = SceneArt.Hex("#9d174d");
        // It shares its place with the COLLECT word, because the collect panel shows one of the
        // two at a time.
        var time = SceneArt.Label(panel, "CollectTime", string.Empty, 44f, SceneArt.Hex("#ffe89a"), new Vector3(40f, 0f, 0f), 23);
        panel.Add(new BoxCollider { Size = new Vector2(520f, 130f) });
        gui.collectButton = panel.Add(new UiButton());
        gui.collectPanel = panel.Add(new OstvaleSlotsLobbyCollectPanel { collectTextObject = word.Object, collectTimeText = time });
    }

    // The locked notice: pops out from nothing, stays, and pops back in, reporting each end.
    private static SceneObject LockedPopup(SceneObject screen)
    {
        // Scale zero keeps the notice invisible until its first clip grows it, even once the
        // object is active.
        var popup = new SceneObject("LockedPopup", screen) { SortingOrder = 60, LocalScale = Vector3.Zero };
        popup.Add(new SpriteView { Sprite = OstvaleLobbyArt.POPUP, Size = new Vector2(380f, 150f) });
        var text = SceneArt.Label(popup, "Text", string.Empty, 30f, SceneArt.Hex("#ffe89a"), Vector3.Zero, 61);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#2a0f2e");
        var animator = popup.Add(new Animator());
        var layer = animator.AddLayer("Base");
        layer.DefaultState = "Hidden";
        var popOut = new AnimatorClip("PopOut", 0.25f) { Sample = (o, t) => o.LocalScale = Vector3.One * Easing.Evaluate(Ease.BackOut, Math.Clamp(t / 0.25f, 0f, 1f)) };
        // Each event sits at its clip's very end, 0.25 s, so the popup component hears of it when
        // the movement is over. Changing a clip's length means changing its event time and the
        // divisor in its sample as well.
        popOut.AddEvent(0.25f, OstvaleSlotsLobbyMachineLockedPopup.POP_OUT_COMPLETED_EVENT);
        var popIn = new AnimatorClip("PopIn", 0.25f) { Sample = (o, t) => o.LocalScale = Vector3.One * (1f - Math.Clamp(t / 0.25f, 0f, 1f)) };
        popIn.AddEvent(0.25f, OstvaleSlotsLobbyMachineLockedPopup.POP_IN_COMPLETED_EVENT);
        layer.AddState("Hidden").To("PopOut").When(AnimatorCondition.Trigger(OstvaleSlotsLobbyMachineLockedPopup.POP_OUT_TRIGGER));
        layer.AddState("PopOut", popOut).To("Shown").AfterExitTime(1f);
        layer.AddState("Shown").To("PopIn").When(AnimatorCondition.Trigger(OstvaleSlotsLobbyMachineLockedPopup.POP_IN_TRIGGER));
        layer.AddState("PopIn", popIn).To("Gone").AfterExitTime(1f);
        // Nothing leads out of this state, so one popup object goes through the sequence once.
        layer.AddState("Gone");
        popup.Add(new OstvaleSlotsLobbyMachineLockedPopup { text = text });
        // The object serves as a template: the GUI passes it to each panel's Init, and it stays
        // inactive itself.
        popup.SetActive(false);
        return popup;
    }
}
