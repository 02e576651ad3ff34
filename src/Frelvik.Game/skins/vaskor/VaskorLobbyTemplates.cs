/*
 * Builds two scene trees in code and registers a factory for each: the lobby stage, and the pair
 * of doors used by the stage loader. Build makes the root with its camera, settings and Lobby
 * component, and BuildScreen fills in the screen beneath it. Strip, TopBar and BottomBar create
 * the visible objects and store them in the properties of one shared VaskorSlotsLobbyGUI, which
 * joins the screen after they have run. The class keeps no state of its own. Positions are
 * relative to the parent object, so moving a bar or the strip carries its contents along.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Vaskor;

/// <summary>
/// The Vaskor lobby stage, built in: "stage" under <see cref="VaskorSkin.LOBBY_STAGE"/>, a vault hall
/// whose machines stand in gold frames along a scrolling strip, and the lobby's "StageLoader" (the
/// vault doors) under the stage's name and the lobby's tag.
/// </summary>
public static class VaskorLobbyTemplates
{
    public const string STAGE_TEMPLATE_NAME = "stage";
    public const string STAGE_LOADER_TEMPLATE = "StageLoader";
    /// <summary>
    /// Four columns of 410 units fill this width exactly. Changing it or COLUMN_WIDTH alone can
    /// leave a machine cut off at the right edge while the strip is at its left end.
    /// </summary>
    public const float VIEWPORT_WIDTH = 1640f;
    public const float VIEWPORT_HEIGHT = 560f;
    public const float COLUMN_WIDTH = 410f;

    /// <summary>
    /// Hands over factories, so no tree is built here; each one captures the engine for later. Both
    /// names go under LOBBY_STAGE. VaskorSkin.LOBBY_TAG is defined as that same value, which is why
    /// a request made with the lobby's tag finds the loader; if the two constants ever differ, the
    /// loader has to be registered under the tag.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(engine), VaskorSkin.LOBBY_STAGE);
        engine.Templates.Register(STAGE_LOADER_TEMPLATE, () => StageLoader(engine), VaskorSkin.LOBBY_STAGE);
    }

    /// <summary>A new lobby stage tree: the screen with the lobby core that drives it.</summary>
    public static SceneObject Build(Engine engine)
    {
        var root = new SceneObject("VaskorLobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = VaskorLobbyArt.ScreenSize, ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        // Comparing the nullable chain with true makes missing config data count as having no
        // stage loader.
        root.Add(new LobbyStageSettings
        {
            lobbyTag = VaskorSkin.LOBBY_TAG,
            hasStageLoader = Kernel.Config.GameConfig.data?.HAS_STAGE_LOADER == true,
        });
        // The screen comes first because the Lobby component takes the finished GUI as its
        // lobbyGUI.
        var gui = BuildScreen(root, VaskorSkin.Machines);
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    /// <summary>The screen alone under <paramref name="root"/>, with a button for each machine (the test scene builds this).</summary>
    public static VaskorSlotsLobbyGUI BuildScreen(SceneObject root, IReadOnlyList<string> machines)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(machines);
        var engine = root.Engine;
        // Runs before any of the art below is used. StageLoader makes the same call, since its
        // template can be built without this screen, so Bake has to tolerate being called more
        // than once.
        VaskorLobbyArt.Bake(engine);
        var screen = new SceneObject("VaskorSlotsLobbyGUI", root);
        new SceneObject("Backdrop", screen) { SortingOrder = -100 }.Add(new SpriteView { Sprite = VaskorLobbyArt.BACKDROP, Size = VaskorLobbyArt.ScreenSize });
        // Lies one order below the backdrop and gives a dark surround to whatever the camera shows
        // past the backdrop's edges.
        new SceneObject("BackdropFill", screen) { SortingOrder = -101 }.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = SceneArt.Hex("#070b16") });
        var gui = new VaskorSlotsLobbyGUI { lockedPopupTemplate = LockedPopup(screen) };
        Strip(engine, screen, gui, machines);
        TopBar(screen, gui);
        BottomBar(screen, gui);
        // Added last, when the strip and the bars have filled its properties: its OnCreated reads
        // the balance and level objects, and would go without any that were still unset.
        screen.Add(gui);
        return gui;
    }

    private static void Strip(Engine engine, SceneObject screen, VaskorSlotsLobbyGUI gui, IReadOnlyList<string> machines)
    {
        var area = new SceneObject("Strip", screen) { SortingOrder = 5, LocalPosition = new Vector3(0f, -10f, 0f) };
        // The content is never narrower than the viewport. Three machines need only 1230 units but
        // still get 1640, which leaves nothing to scroll; the six in VaskorSkin.Machines give
        // 2460, which is 820 more than fits.
        var scroll = area.Add(new UiScrollArea
        {
            ViewportSize = new Vector2(VIEWPORT_WIDTH, VIEWPORT_HEIGHT),
            ContentSize = new Vector2(MathF.Max(VIEWPORT_WIDTH, machines.Count * COLUMN_WIDTH), VIEWPORT_HEIGHT),
            Horizontal = true,
            Vertical = false,
        });
        // Shifting the host left by half the viewport, to x -820, puts its origin on the
        // viewport's left edge, so columns can be counted from zero.
        var host = new SceneObject("Machines", area) { LocalPosition = new Vector3(-VIEWPORT_WIDTH / 2f, 0f, 0f) };
        scroll.Content = host;
        for (var i = 0; i < machines.Count; i++)
        {
            // A column is placed by its centre: the first at 205, the second at 615, the sixth at
            // 2255, whose right edge at 2460 meets the end of the content.
            MachineButton(engine, host, machines[i], new Vector3((COLUMN_WIDTH / 2f) + (i * COLUMN_WIDTH), 0f, 0f));
        }

        // The GUI's SetUp searches this host for machine buttons, so one placed elsewhere cannot
        // be found by name. A name listed twice makes two buttons here, of which SetUp keeps the
        // first and logs an error for the other.
        gui.buttonsHost = host;
        gui.scrollableArea = scroll;
        gui.leftArrow = Arrow(screen, "LeftArrow", -1f);
        gui.rightArrow = Arrow(screen, "RightArrow", 1f);
    }

    /// <summary>
    /// The side is -1 or 1 and decides both the position and the flip, so one picture serves both
    /// ends. At x 880 and 90 wide, the right arrow covers 835 to 925, just outside the strip's edge
    /// at 820.
    /// </summary>
    private static ParticleSystem Arrow(SceneObject screen, string name, float side)
    {
        var arrow = new SceneObject(name, screen) { SortingOrder = 30, LocalPosition = new Vector3(side * 880f, -10f, 0f) };
        arrow.Add(new SpriteView { Sprite = VaskorLobbyArt.ARROW, Size = new Vector2(90f, 140f), FlipX = side < 0f });
        // These sparks neither start by themselves nor loop; setScrollArrows emits them one at a
        // time as the strip scrolls. That is why the particle system is returned and not the
        // arrow's object.
        var sparks = SceneArt.Sparkles(arrow, "Sparks", new Vector2(60f, 120f), SceneArt.Hex("#ffe07a"), 31, playOnStart: false);
        sparks.Looping = false;
        return sparks;
    }

    /// <summary>One machine: its face in the gold frame, the lock veil while locked, the download look.</summary>
    public static VaskorSlotsLobbyMachineButton MachineButton(Engine engine, SceneObject host, string machine, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(host);
        var obj = new SceneObject(machine, host) { LocalPosition = at };
        // What should scale with the button hangs under Visual, its ScaleTarget. The collider and
        // the Centre marker belong to the parent, so the touch area and that position hold still
        // while the picture scales.
        var visual = new SceneObject("Visual", obj);
        new SceneObject("Frame", visual) { SortingOrder = 6 }.Add(new SpriteView { Sprite = VaskorLobbyArt.FRAME, Size = VaskorLobbyArt.FrameSize });
        new SceneObject("Face", visual) { SortingOrder = 7, LocalPosition = new Vector3(0f, 25f, 0f) }.Add(new SpriteView { Sprite = SkinMachineFaces.FaceOf(engine, machine), Size = new Vector2(300f, 290f) });
        var enabled = new SceneObject("Enabled", visual) { SortingOrder = 8 };
        SceneArt.Shine(enabled, new Vector2(300f, 40f), new Vector3(0f, 140f, 0f), 8, 0.3f, -20f);
        // The lock picture repeats the face's size and its offset of 25, and its order 9 lies
        // above the face's 7, so it covers the face exactly. Change the two together.
        var disabled = new SceneObject("Disabled", visual) { SortingOrder = 9, LocalPosition = new Vector3(0f, 25f, 0f) };
        disabled.Add(new SpriteView { Sprite = VaskorLobbyArt.LOCK, Size = new Vector2(300f, 290f) });
        var centre = new SceneObject("Centre", obj) { LocalPosition = new Vector3(0f, 25f, 0f) };

        var group = new SceneObject("Download", visual) { SortingOrder = 12 };
        var word = new SceneObject("Downloading", group) { LocalPosition = new Vector3(0f, 25f, 0f), SortingOrder = 13 }.Add(new SpriteView { Sprite = VaskorLobbyArt.DOWNLOADING, Size = new Vector2(260f, 60f) });
        // The clip starts with zero height, so none of the bar shows until the clip is changed.
        var bar = new SceneObject("Bar", group) { LocalPosition = new Vector3(135f, 25f, 0f), SortingOrder = 13 }.Add(new SpriteView { Sprite = VaskorLobbyArt.DOWNLOAD_BAR, Size = new Vector2(40f, 240f), Clip = new RectangleF(0f, 0f, 1f, 0f) });
        obj.Add(new BoxCollider { Size = VaskorLobbyArt.FrameSize });
        var button = obj.Add(new UiButton { ScaleTarget = visual });
        obj.Add(new VaskorSlotsLobbyStageDownloadProgress { downloadGroup = group, downloadingTextSprite = word, progressSprite = bar, stageButton = visual });
        // The GUI finds a button by machineName for lock state, requirements and downloads. The
        // comparison is ordinal, so the name must match the stage name exactly, case included.
        return obj.Add(new VaskorSlotsLobbyMachineButton
        {
            button = button,
            machineName = machine,
            enabledStateObject = enabled,
            disabledStateObject = disabled,
            buttonCenterPlaceholder = centre,
        });
    }

    /// <summary>
    /// The bar covers y 410 to 540, well clear of the strip, whose top edge is at 270.
    /// </summary>
    private static void TopBar(SceneObject screen, VaskorSlotsLobbyGUI gui)
    {
        var bar = new SceneObject("TopBar", screen) { LocalPosition = new Vector3(0f, 475f, 0f), SortingOrder = 20 };
        bar.Add(new SpriteView { Sprite = VaskorLobbyArt.TOP_BAR, Size = new Vector2(1920f, 130f) });
        // Space along the bar is tight: the level track ends at x -340, this plate covers -280 to
        // 280, the store button 305 to 455 and the settings button 765 to 915. A wider plate soon
        // reaches the store button.
        var plate = SceneArt.Rounded(bar, "BalancePlate", new Vector2(560f, 86f), 40f, SceneArt.Hex("#0b1020"), SceneArt.Hex("#1d2a47"), new Vector3(0f, 0f, 0f), 21);
        SceneArt.Coin(new SceneObject("Coin", plate.Object) { LocalPosition = new Vector3(-240f, 0f, 0f) }, 70f, 56f, 28f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#8a5a0b"), 22);
        var balance = SceneArt.Label(plate.Object, "BalanceText", "0", 50f, SceneArt.Hex("#ffe89a"), new Vector3(20f, -2f, 0f), 23);
        balance.OutlineWidth = 3f;
        balance.OutlineColor = SceneArt.Hex("#3b1d00");
        // The GUI is given the label's object and looks up the TextLabel on it in OnCreated;
        // without one it creates no balance component.
        gui.balanceTextObject = balance.Object;
        gui.storeButton = SceneArt.PillButton(bar, "Store", "BUY", new Vector2(150f, 72f), new Vector3(380f, 0f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#8a5a0b"), 22);
        gui.settingsButton = SceneArt.PillButton(bar, "Settings", "MENU", new Vector2(150f, 72f), new Vector3(840f, 0f, 0f), SceneArt.Hex("#94a3b8"), SceneArt.Hex("#334155"), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#8a5a0b"), 22);

        var level = new SceneObject("Level", bar) { LocalPosition = new Vector3(-700f, 0f, 0f), SortingOrder = 21 };
        SceneArt.Ball(level, "Star", new Vector2(100f, 100f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#8a5a0b"), Vector3.Zero, 21);
        gui.levelTextObject = SceneArt.Label(level, "LevelText", "1", 40f, SceneArt.Hex("#3b1d00"), new Vector3(0f, -2f, 0f), 23).Object;
        var track = SceneArt.Rounded(level, "Track", new Vector2(300f, 34f), 17f, SceneArt.Hex("#0b1020"), SceneArt.Hex("#1d2a47"), new Vector3(210f, 0f, 0f), 21);
        // Being 8 units smaller than the track in both directions leaves a rim of 4 around the
        // fill. The progress bar's FullSize repeats this size, so the two must change together.
        var fill = SceneArt.Rounded(track.Object, "Fill", new Vector2(292f, 26f), 13f, SceneArt.Hex("#60a5fa"), SceneArt.Hex("#1d4ed8"), Vector3.Zero, 22);
        gui.levelProgressBar = fill.Object.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(292f, 26f) });
        gui.levelProgressTextObject = SceneArt.Label(track.Object, "Progress", "0%", 24f, Color.White, Vector3.Zero, 24).Object;
    }

    /// <summary>
    /// The bar covers y -540 to -390, which leaves 100 units between it and the strip's lower edge
    /// at -290.
    /// </summary>
    private static void BottomBar(SceneObject screen, VaskorSlotsLobbyGUI gui)
    {
        var bar = new SceneObject("BottomBar", screen) { LocalPosition = new Vector3(0f, -465f, 0f), SortingOrder = 20 };
        bar.Add(new SpriteView { Sprite = VaskorLobbyArt.BOTTOM_BAR, Size = new Vector2(1920f, 150f) });
        gui.comingSoonButton = SceneArt.PillButton(bar, "ComingSoon", "COMING SOON", new Vector2(340f, 90f), new Vector3(600f, 0f, 0f), SceneArt.Hex("#a78bfa"), SceneArt.Hex("#4c1d95"), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#8a5a0b"), 22);

        var collect = new SceneObject("Collect", bar) { SortingOrder = 22 };
        var graphic = new SceneObject("CollectPlate", collect) { SortingOrder = 22 }.Add(new SpriteView { Sprite = VaskorLobbyArt.COLLECT, Size = new Vector2(420f, 120f) });
        // Display switches this object on when the bonus can be collected and off during the
        // countdown, so anything that should show only in the ready state belongs under it.
        var ready = new SceneObject("CollectReady", collect) { SortingOrder = 23 };
        SceneArt.Sparkles(ready, "Sparks", new Vector2(380f, 90f), SceneArt.Hex("#ffe07a"), 23);
        // The collect button's setEnabled looks for a Renderable on this very object to set its
        // alpha to 1 or 0.5. This one-unit shape is the only view added to the object directly.
        ready.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1f, 1f), Color = Color.White });
        var time = SceneArt.Label(collect, "TimeText", string.Empty, 44f, SceneArt.Hex("#ffe89a"), new Vector3(30f, 0f, 0f), 26);
        time.OutlineWidth = 3f;
        time.OutlineColor = SceneArt.Hex("#0b1020");
        collect.Add(new BoxCollider { Size = new Vector2(420f, 120f) });
        var button = collect.Add(new UiButton());
        gui.collectButton = collect.Add(new VaskorSlotsLobbyCollectButton { button = button, text = time, buttonGraphic = graphic, collectSprite = ready });
    }

    // The locked notice: pops out from nothing, stays, and pops back in, reporting each end.
    private static SceneObject LockedPopup(SceneObject screen)
    {
        // Starts at zero scale because the Hidden state has no clip to set one; otherwise an
        // activated notice would stand at full size until PopOut began.
        var popup = new SceneObject("LockedPopup", screen) { SortingOrder = 60, LocalScale = Vector3.Zero };
        popup.Add(new SpriteView { Sprite = VaskorLobbyArt.POPUP, Size = new Vector2(380f, 150f) });
        var text = SceneArt.Label(popup, "Text", string.Empty, 40f, SceneArt.Hex("#ffe89a"), Vector3.Zero, 61);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#0b1020");
        var animator = popup.Add(new Animator());
        var layer = animator.AddLayer("Base");
        layer.DefaultState = "Hidden";
        // The clip length, the divisor in Sample and the event time are the same 0.25 seconds and
        // must change together, here and in PopIn. Halfway, at 0.125, the scale is already 0.75 on
        // the way out, and 0.25 on the way back.
        var popOut = new AnimatorClip("PopOut", 0.25f) { Sample = (o, t) => o.LocalScale = Vector3.One * Ease(t / 0.25f) };
        popOut.AddEvent(0.25f, VaskorSlotsLobbyMachineLockedPopup.POP_OUT_COMPLETED_EVENT);
        var popIn = new AnimatorClip("PopIn", 0.25f) { Sample = (o, t) => o.LocalScale = Vector3.One * (1f - Ease(t / 0.25f)) };
        popIn.AddEvent(0.25f, VaskorSlotsLobbyMachineLockedPopup.POP_IN_COMPLETED_EVENT);
        // Triggers start the two movements, and an exit time of 1 ends each when its clip has
        // played through. Gone has no transition out, so the animator runs this cycle once.
        layer.AddState("Hidden").To("PopOut").When(AnimatorCondition.Trigger(VaskorSlotsLobbyMachineLockedPopup.POP_OUT_TRIGGER));
        layer.AddState("PopOut", popOut).To("Shown").AfterExitTime(1f);
        layer.AddState("Shown").To("PopIn").When(AnimatorCondition.Trigger(VaskorSlotsLobbyMachineLockedPopup.POP_IN_TRIGGER));
        layer.AddState("PopIn", popIn).To("Gone").AfterExitTime(1f);
        layer.AddState("Gone");
        popup.Add(new VaskorSlotsLobbyMachineLockedPopup { text = text });
        // Switched off once complete, so it waits unseen as the template that the GUI passes to
        // its buttons through init.
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Quadratic ease-out: quick at first, slowing to a stop at 1. The clamp matters when a sample
    /// falls past the end, as an unclamped 1.2 would give 0.96 and shrink the notice again.
    /// </summary>
    private static float Ease(float t)
    {
        var c = Math.Clamp(t, 0f, 1f);
        return 1f - ((1f - c) * (1f - c));
    }

    /// <summary>
    /// Each door hangs from its slide object by the inner edge, because it is offset outwards by
    /// half its width. A slide's x is therefore where that edge stands: the opening is 3000 units
    /// wide at first, and the doors would meet in the middle with both slides at 0.
    /// </summary>
    private static SceneObject StageLoader(Engine engine)
    {
        VaskorLobbyArt.Bake(engine);
        // Orders from 200 up lie above the lobby's highest, the locked notice's text at 61.
        var root = new SceneObject("VaskorStageLoader") { SortingOrder = 200 };
        var half = VaskorLobbyArt.DoorSize.X / 2f;
        var left = new SceneObject("LeftDoorSlide", root) { LocalPosition = new Vector3(-1500f, 0f, -1f) };
        new SceneObject("LeftDoor", left) { LocalPosition = new Vector3(-half, 0f, 0f), SortingOrder = 201 }.Add(new SpriteView { Sprite = VaskorLobbyArt.DOOR_LEFT, Size = VaskorLobbyArt.DoorSize });
        var right = new SceneObject("RightDoorSlide", root) { LocalPosition = new Vector3(1500f, 0f, 0f) };
        new SceneObject("RightDoor", right) { LocalPosition = new Vector3(half, 0f, 0f), SortingOrder = 202 }.Add(new SpriteView { Sprite = VaskorLobbyArt.DOOR_RIGHT, Size = VaskorLobbyArt.DoorSize });
        // Reaches far past the screen on all sides, so a touch at any visible point falls within
        // the loader's area.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        root.Add(new VaskorSlotsStageLoader { leftDoor = left, rightDoor = right });
        return root;
    }
}
