/*
 * Builds the lobby stage and the big-win panel wholly in code, as trees of scene objects with
 * their components wired together. Register hands the engine a factory; when it runs, Build makes
 * the root and BuildScreen fills it. A panel exists twice: as a solid in a 3D field, which a
 * perspective camera draws into a picture, and as a 2D touch item that NimbrelMachineCarousel
 * moves over the solid's shown place. The backdrop and the panel sheet are baked into the engine's
 * atlas under fixed names, so a later build finds them there and skips the bake.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>
/// The Nimbrel lobby stage, built in: "stage" under <see cref="NimbrelSkin.LOBBY_STAGE"/>, a night
/// sky over a carousel of machine panels drawn in 3D (a perspective camera into a picture the
/// screen shows, the panels solids on <see cref="CAROUSEL_LAYER"/>), turned by dragging; and the
/// twins' big-win panel.
/// </summary>
public static class NimbrelLobbyTemplates
{
    public const string STAGE_TEMPLATE_NAME = "stage";
    /// <summary>
    /// Joins the two halves of the stage: the perspective camera draws into this name and the
    /// "Picture" sprite shows the same name, so both must use this constant.
    /// </summary>
    public const string PICTURE = "nimbrel/carousel";
    public const string BACKDROP = "nimbrel_backdrop";
    public const string LIGHTS_MATERIAL = "nimbrel/lights";
    /// <summary>
    /// The same string as BACKDROP, so the baked night sky is also what the lobby screen gets as
    /// its reflection map. Renaming one means renaming the other.
    /// </summary>
    public const string REFLECTION_MAP = "nimbrel_backdrop";
    /// <summary>
    /// Bit 12 of the culling masks. The main camera leaves this layer out and the perspective
    /// camera draws only it, so a 3D object left off the layer would show up in the flat view and
    /// be missing from the picture.
    /// </summary>
    public const int CAROUSEL_LAYER = 12;
    /// <summary>
    /// Distance from the turning axis to a panel. With 22° steps, neighbouring centres lie 2 × 1700
    /// × sin 11° ≈ 649 apart, which leaves about 105 between light frames 544 wide. A smaller
    /// radius or step closes that gap.
    /// </summary>
    public const float RADIUS = 1700f;
    /// <summary>
    /// NimbrelMachineCarousel.MAX_ROTATION is 110, which is five of these steps, so the panels at
    /// index 0 to 5 can be brought to the front. Change the two together.
    /// </summary>
    public const float STEP_DEGREES = 22f;
    public const string PANEL_SHEET = "nimbrel_panels";
    public const int SHEET_COLUMNS = 3;
    public const float PANEL_SHINE = 0.12f;
    public const float HUB_SHINE = 0.5f;

    /// <summary>The height the panels' looks are drawn for: a panel facing the player is shown about this high.</summary>
    public const float LOOK_HEIGHT = 440f;

    /// <summary>
    /// World units, not pixels. The front panel stands 1700 from the eye; if the 40° field of view
    /// is vertical, 2 × 1700 × tan 20° ≈ 1237 units fill the 1080-high screen, and 503 of them show
    /// about 439 high. That is where LOOK_HEIGHT fits in, so a new size, radius or eye position
    /// calls for a new LOOK_HEIGHT.
    /// </summary>
    public static readonly Vector2 PanelSize = new(520f, 503f);
    /// <summary>
    /// Pixels for one machine on the sheet. 340 / 329 and 520 / 503 are both about 1.033, so a cell
    /// fills the panel without visible stretching; keep the ratios equal.
    /// </summary>
    public static readonly Size SHEET_CELL = new(340, 329);

    /// <summary>
    /// Only stores the factory under the stage name and the lobby tag; no scene object is made
    /// until the template is built.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(engine), NimbrelSkin.LOBBY_STAGE);
    }

    /// <summary>
    /// The screen is built before Lobby and NimbrelLobby are added, because both are given its
    /// NimbrelLobbyGui.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        var root = new SceneObject("NimbrelLobby");
        // The mask is all bits but the carousel's, so the solids reach the player through the
        // picture sprite and are not drawn a second time by this camera.
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true, CullingMask = ~(1 << CAROUSEL_LAYER) });
        root.Add(new LobbyStageSettings { lobbyTag = NimbrelSkin.LOBBY_STAGE });
        // The order of the twins sets each machine's index, and with it the panel's angle and its
        // cell on the sheet.
        var gui = BuildScreen(root, [.. NimbrelSkin.Twins.Select(t => t.Tag)]);
        root.Add(new Lobby { lobbyGUI = gui });
        root.Add(new NimbrelLobby { m_GUI = gui });
        return root;
    }

    /// <summary>The screen alone under <paramref name="root"/>, a panel for each machine (the test scene builds this).</summary>
    public static NimbrelLobbyGui BuildScreen(SceneObject root, IReadOnlyList<string> machines)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(machines);
        var engine = root.Engine;
        // Comes first because the backdrop sprite and the reflection map both refer to the baked
        // sky by name.
        Bake(engine);
        var screen = new SceneObject("NimbrelLobbyGui", root);
        new SceneObject("Backdrop", screen) { SortingOrder = -100 }.Add(new SpriteView { Sprite = BACKDROP, Size = new Vector2(1920f, 1080f) });
        // Lies over the backdrop and under the touch items. The carousel maps viewport points onto
        // this sprite's position and size, so moving or resizing it moves the touch areas too.
        var picture = new SceneObject("Picture", screen) { SortingOrder = -50 }.Add(new SpriteView { Sprite = PICTURE, Size = new Vector2(1920f, 1080f) });
        // One material instance goes to all the light frames and to the gui, so a change made to
        // it shows on the whole carousel at once.
        var lights = engine.Materials.TryGet(LIGHTS_MATERIAL, out var shared) ? shared : new Material(LIGHTS_MATERIAL);

        // The 3D field: the eye looks along +z at the carousel turning about its up axis.
        var field = new SceneObject("Field", screen) { Layer = CAROUSEL_LAYER };
        // The front panel is 1700 away and the far side of the ring about 5100, both inside the
        // near and far planes. The clear colour has zero alpha so the backdrop shows around the
        // panels, and the 1280 × 720 target keeps the 16:9 shape of the 1920 × 1080 sprite.
        new SceneObject("Eye", field) { Layer = CAROUSEL_LAYER, LocalPosition = new Vector3(0f, 160f, -3400f) }.Add(new PerspectiveCamera
        {
            FieldOfView = 40f,
            NearPlane = 10f,
            FarPlane = 8000f,
            CullingMask = 1 << CAROUSEL_LAYER,
            ClearColor = new Color(0f, 0f, 0f, 0f),
            TargetTexture = PICTURE,
            TargetSize = new Size(1280, 720),
        });
        // The one object the carousel rotates. Hub and spokes hang below it and turn together,
        // while the eye sits beside it under the field and stays still.
        var turned = new SceneObject("Turned", field) { Layer = CAROUSEL_LAYER };
        // The box's corners reach 1200 × √2 ≈ 1697 from the axis, just inside RADIUS, and its top
        // at -310 stays below the light frames, which end at about -264.
        new SceneObject("Hub", turned) { Layer = CAROUSEL_LAYER, LocalPosition = new Vector3(0f, -330f, 0f) }.Add(new SolidView { Shape = SolidShape.Box, Size = new Vector3(2400f, 40f, 2400f), Tint = SceneArt.Hex("#3b0764"), Reflectivity = HUB_SHINE });

        // The 2D side: the carousel's touch area, each panel's touch item, the bars.
        var carouselObject = new SceneObject("Carousel", screen) { SortingOrder = -40 };
        // Covers y from -380 to 380. The bottom bar ends at -400 and the top bar starts at 420, so
        // a press on a bar does not land on this area and start a drag.
        carouselObject.Add(new BoxCollider { Size = new Vector2(1920f, 760f) });
        // Must be on the object before NimbrelMachineCarousel is added, since its OnCreated looks
        // up the UiButton beside it and turns off its press scaling.
        carouselObject.Add(new UiButton());
        var sheet = PanelSheet(engine, machines);
        for (var i = 0; i < machines.Count; i++)
        {
            Panel(turned, carouselObject, machines[i], i, lights, sheet);
        }

        var carousel = carouselObject.Add(new NimbrelMachineCarousel { m_CarouselObject = turned, picture = picture, lookDesignHeight = LOOK_HEIGHT });
        // Until this is set the carousel's OnLateUpdate returns early and the touch items stay
        // where they were built. The lookup goes by name, so renaming "Eye" above breaks it.
        carousel.panelCamera = field.FindByPath("Eye")!.Get<PerspectiveCamera>();
        var gui = new NimbrelLobbyGui { m_MachineButtonsContainer = carouselObject, m_MachineLightsMat = lights, m_ReflectionCubeMap = REFLECTION_MAP };
        // Fills in the gui's remaining buttons and labels before the component is attached to the
        // screen.
        Bars(screen, gui);
        screen.Add(gui);
        return gui;
    }

    /// <summary>
    /// Makes both halves of one machine's panel: the solids on a spoke under the turned object, and
    /// the touch item under the carousel's own object. They share no parent, and m_Panel is the
    /// link the carousel follows to lay the second over the first.
    /// </summary>
    private static void Panel(SceneObject turned, SceneObject carouselObject, string machine, int index, Material lights, SpriteCollection sheet)
    {
        // The minus sign lets a positive carousel angle bring later panels to the front: index 2
        // sits at -44°, and turning the carousel to 44° puts it at 0°, facing the eye.
        var spoke = new SceneObject("Spoke_" + machine, turned) { Layer = CAROUSEL_LAYER, LocalEulerAngles = new Vector3(0f, -index * STEP_DEGREES, 0f) };
        var face = new SceneObject("Panel", spoke) { Layer = CAROUSEL_LAYER, LocalPosition = new Vector3(0f, 0f, -RADIUS) };
        var solid = face.Add(new SolidView { Shape = SolidShape.Quad, Size = new Vector3(PanelSize.X, PanelSize.Y, 0f), Unlit = true, Reflectivity = PANEL_SHINE });
        // Four units nearer the axis than the face, so it lies behind it as seen from the front.
        // Being 24 larger each way, it shows as a 12-unit rim.
        var frame = new SceneObject("Lights", spoke) { Layer = CAROUSEL_LAYER, LocalPosition = new Vector3(0f, 0f, -RADIUS + 4f) };
        frame.Add(new SolidView { Shape = SolidShape.Quad, Size = new Vector3(PanelSize.X + 24f, PanelSize.Y + 24f, 0f), Unlit = true, SharedMaterial = lights });

        var touch = new SceneObject(machine, carouselObject) { SortingOrder = -30 };
        // Only a starting size: the carousel's OnLateUpdate replaces it with the panel's shown
        // bounds.
        touch.Add(new BoxCollider { Size = new Vector2(320f, 300f) });
        // Press scaling is off because the panel the player sees is a solid in another branch,
        // which scaling this object would not reach.
        var button = touch.Add(new UiButton { PressScaleEnabled = false });
        // The carousel hides this group when the panel faces away and scales it by shown height
        // over LOOK_HEIGHT. The lock and the download sit beneath it with active flags of their
        // own, so the two kinds of hiding do not overwrite each other.
        var look = new SceneObject("Look", touch) { SortingOrder = -20 };
        var lockLook = LockLook(look);
        // LockLook returns its object switched off, so the search must include inactive ones. It
        // takes the first label found, so another label placed ahead of the hint would be picked
        // instead.
        var hint = lockLook.GetInChildren<TextLabel>(includeInactive: true)!;
        var download = new SceneObject("Download", look) { SortingOrder = -18 };
        SceneArt.Ball(download, "Plate", new Vector2(170f, 170f), SceneArt.Hex("#312e81").WithAlpha(0.92f), SceneArt.Hex("#0f0a2a").WithAlpha(0.92f), Vector3.Zero, -18);
        var percent = SceneArt.Label(download, "Percent", "0%", 50f, SceneArt.Hex("#fde68a"), new Vector3(0f, -2f, 0f), -17);
        percent.OutlineWidth = 3f;
        var layer = download.Add(new YaltorSlotsLobbyStageDownloadLayer { progressText = percent });
        download.SetActive(false);
        // Added last because it refers to the parts made above. The sheet's cells are named by
        // machine, while m_PictureName is the face sprite's own name; the two are not
        // interchangeable.
        touch.Add(new NimbrelLobbyMachineButton
        {
            machineName = machine,
            m_PictureName = SkinMachineFaces.FaceOf(turned.Engine, machine),
            m_AtlasCollection = sheet,
            button = button,
            m_Panel = solid,
            m_PanelLook = look,
            m_LevelLockedStateObject = lockLook,
            m_LeveLockTextObject = hint.Object,
            m_StageDownloadLayer = layer,
        });
    }

    // The lock over a panel, drawn for a panel shown LOOK_HEIGHT high: a padlock on a violet disc and,
    // below it, the level hint (the look's first text) on its ribbon, which shows and goes with it.
    private static SceneObject LockLook(SceneObject look)
    {
        var lockLook = new SceneObject("Lock", look) { SortingOrder = -20 };
        var hint = SceneArt.Label(lockLook, "Hint", "LOCKED", 30f, Color.White, new Vector3(0f, -140f, 0f), -17);
        hint.OutlineWidth = 3f;
        hint.OutlineColor = SceneArt.Hex("#1e1b4b");
        // The ribbon is a child of the hint's object, so hiding the hint hides it too.
        SceneArt.Rounded(hint.Object, "Ribbon", new Vector2(360f, 64f), 32f, SceneArt.Hex("#7c3aed").WithAlpha(0.95f), SceneArt.Hex("#3b0764").WithAlpha(0.95f), Vector3.Zero, -19);
        var badge = new SceneObject("Padlock", lockLook) { LocalPosition = new Vector3(0f, 20f, 0f), SortingOrder = -19 };
        SceneArt.Feathered(badge, "Glow", ShapeKind.Ellipse, new Vector2(230f, 230f), SceneArt.Hex("#a78bfa").WithAlpha(0.45f), Vector3.Zero, -20, 40f);
        SceneArt.Ball(badge, "Disc", new Vector2(170f, 170f), SceneArt.Hex("#6d28d9"), SceneArt.Hex("#2e1065"), Vector3.Zero, -19);
        // An outline whose corner radius is half its width, which makes the top a round arch. It
        // spans y -16 to 68, and the body drawn over it reaches up to 21, so the lower end is
        // hidden.
        var shackle = SceneArt.Shape(badge, "Shackle", ShapeKind.RoundedRectangle, new Vector2(66f, 84f), SceneArt.Hex("#e5e7eb"), new Vector3(0f, 26f, 0f), -18);
        shackle.Filled = false;
        shackle.LineWidth = 13f;
        shackle.CornerRadius = 33f;
        SceneArt.Rounded(badge, "Body", new Vector2(96f, 74f), 14f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), new Vector3(0f, -16f, 0f), -17);
        SceneArt.Shape(badge, "Keyhole", ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Hex("#451a03"), new Vector3(0f, -10f, 0f), -16);
        // Spans y -35 to -13 and overlaps the round hole, which ends at -18. In the same colour
        // the two read as one keyhole.
        SceneArt.Shape(badge, "KeySlot", ShapeKind.Rectangle, new Vector2(7f, 22f), SceneArt.Hex("#451a03"), new Vector3(0f, -24f, 0f), -16);
        lockLook.SetActive(false);
        return lockLook;
    }

    /// <summary>
    /// The panels' shared sheet: every machine's picture baked side by side into one sprite, and the
    /// collection naming each machine's place on it (one bake per list of machines).
    /// </summary>
    public static SpriteCollection PanelSheet(Engine engine, IReadOnlyList<string> machines)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machines);
        // At least one column and one row, so an empty list still gives a sheet with a real size.
        // Seven machines give 3 columns and (7 + 2) / 3 = 3 rows, a sheet of 1020 × 987; two
        // machines give 2 columns and 1 row.
        var columns = Math.Clamp(machines.Count, 1, SHEET_COLUMNS);
        var rows = Math.Max(1, (machines.Count + SHEET_COLUMNS - 1) / SHEET_COLUMNS);
        var width = columns * SHEET_CELL.Width;
        var height = rows * SHEET_CELL.Height;
        // The whole list in order is the bake's name, because a machine's cell depends on its
        // position. The same machines in another order get a bake of their own.
        var name = PANEL_SHEET + ":" + string.Join("|", machines);
        var sheet = new SpriteCollection(PANEL_SHEET, name, width, height);
        for (var i = 0; i < machines.Count; i++)
        {
            // Cells count from the sheet's top left: index 4 is column 1, row 1, so its corner is
            // at (340, 329).
            sheet.Add(new SpriteDefinition(machines[i], new RectangleF(i % SHEET_COLUMNS * SHEET_CELL.Width, i / SHEET_COLUMNS * SHEET_CELL.Height, SHEET_CELL.Width, SHEET_CELL.Height)));
        }

        // The collection is filled before this check, so a caller gets complete cells even when
        // the picture was baked earlier; only the drawing is skipped.
        if (engine.Atlas.Contains(name))
        {
            return sheet;
        }

        var holder = new SceneObject("NimbrelPanelSheet");
        holder.Add<BakeSources>();
        var root = new SceneObject("Sheet", holder);
        // Switched off so the source sprites do not appear in the running scene.
        root.SetActive(false);
        for (var i = 0; i < machines.Count; i++)
        {
            // Cell centres measured from the middle of the sheet, with y upwards, so rows count
            // down from the top edge. On the 1020 × 987 sheet, index 4 gives x = -510 + 1.5 × 340
            // = 0 and y = 493.5 - 1.5 × 329 = 0, the centre of the cell at (340, 329). This must
            // keep matching the rectangles above, or machines show each other's pictures.
            var x = (-width / 2f) + ((i % SHEET_COLUMNS) + 0.5f) * SHEET_CELL.Width;
            var y = (height / 2f) - ((i / SHEET_COLUMNS) + 0.5f) * SHEET_CELL.Height;
            new SceneObject(machines[i], root) { LocalPosition = new Vector3(x, y, 0f) }.Add(new SpriteView { Sprite = SkinMachineFaces.FaceOf(engine, machines[i]), Size = new Vector2(SHEET_CELL.Width, SHEET_CELL.Height) });
        }

        // The region has the same size as the pixel target, so one unit is one pixel.
        engine.Atlas.Bake(name, PANEL_SHEET, root, new RectangleF(-width / 2f, -height / 2f, width, height), width, height);
        return sheet;
    }

    /// <summary>
    /// Builds both bars and stores on the gui the objects it drives. The texts set here are only
    /// what shows until they are replaced.
    /// </summary>
    private static void Bars(SceneObject screen, NimbrelLobbyGui gui)
    {
        var bar = new SceneObject("TopBar", screen) { LocalPosition = new Vector3(0f, 480f, 0f), SortingOrder = 20 };
        SceneArt.Rounded(bar, "Face", new Vector2(1920f, 120f), 0f, SceneArt.Hex("#4c1d95"), SceneArt.Hex("#1e1b4b"), Vector3.Zero, 20);
        var plate = SceneArt.Rounded(bar, "BalancePlate", new Vector2(560f, 80f), 38f, SceneArt.Hex("#0f0a2a"), SceneArt.Hex("#2e1065"), Vector3.Zero, 21);
        var balance = SceneArt.Label(plate.Object, "BalanceText", "0", 48f, SceneArt.Hex("#a7f3d0"), new Vector3(20f, -2f, 0f), 23);
        balance.OutlineWidth = 3f;
        gui.balanceTextObject = balance.Object;
        gui.coinsStoreButton = SceneArt.PillButton(bar, "Store", "BUY", new Vector2(150f, 70f), new Vector3(380f, 0f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"), SceneArt.Hex("#a7f3d0"), SceneArt.Hex("#065f46"), 22);
        gui.settingsButton = SceneArt.PillButton(bar, "Settings", "MENU", new Vector2(150f, 70f), new Vector3(840f, 0f, 0f), SceneArt.Hex("#c084fc"), SceneArt.Hex("#581c87"), SceneArt.Hex("#a7f3d0"), SceneArt.Hex("#065f46"), 22);
        var level = new SceneObject("Level", bar) { LocalPosition = new Vector3(-700f, 0f, 0f), SortingOrder = 21 };
        SceneArt.Ball(level, "Orb", new Vector2(96f, 96f), SceneArt.Hex("#a7f3d0"), SceneArt.Hex("#065f46"), Vector3.Zero, 21);
        gui.levelLabelObject = SceneArt.Label(level, "LevelText", "1", 40f, SceneArt.Hex("#052e16"), new Vector3(0f, -2f, 0f), 23).Object;
        var track = SceneArt.Rounded(level, "Track", new Vector2(300f, 34f), 17f, SceneArt.Hex("#0f0a2a"), SceneArt.Hex("#2e1065"), new Vector3(210f, 0f, 0f), 21);
        var fill = SceneArt.Rounded(track.Object, "Fill", new Vector2(292f, 26f), 13f, SceneArt.Hex("#34d399"), SceneArt.Hex("#047857"), Vector3.Zero, 22);
        // FullSize repeats the fill sprite's own size, so change both together. The 300 × 34 track
        // leaves a 4-unit border around it.
        gui.levelProgress = fill.Object.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(292f, 26f) });
        gui.levelProgressLabelObject = SceneArt.Label(track.Object, "Progress", "0%", 24f, Color.White, Vector3.Zero, 24).Object;

        var bottom = new SceneObject("BottomBar", screen) { LocalPosition = new Vector3(0f, -470f, 0f), SortingOrder = 20 };
        SceneArt.Rounded(bottom, "Face", new Vector2(1920f, 140f), 0f, SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#4c1d95"), Vector3.Zero, 20);
        var collect = new SceneObject("Collect", bottom) { SortingOrder = 22 };
        SceneArt.Rounded(collect, "Plate", new Vector2(440f, 110f), 52f, SceneArt.Hex("#34d399"), SceneArt.Hex("#065f46"), Vector3.Zero, 22);
        var word = SceneArt.Label(collect, "CollectLabel", "COLLECT", 48f, Color.White, Vector3.Zero, 24);
        // Shares the centre of the plate with COLLECT. It starts empty, so the word reads alone
        // until a time is written, and showing both would overlap them.
        var time = SceneArt.Label(collect, "TimeText", string.Empty, 44f, SceneArt.Hex("#fde68a"), Vector3.Zero, 24);
        collect.Add(new BoxCollider { Size = new Vector2(440f, 110f) });
        collect.Add(new UiButton());
        var animator = collect.Add(new Animator());
        var states = animator.AddLayer("Base");
        // A single bool drives both directions: setting READY_BOOL moves Waiting to Ready, and
        // clearing it moves back.
        states.AddState("Waiting").To("Ready").When(AnimatorCondition.Bool(NimbrelLobbyCollectBonus.READY_BOOL, true));
        states.AddState("Ready").To("Waiting").When(AnimatorCondition.Bool(NimbrelLobbyCollectBonus.READY_BOOL, false));
        // Added after the collider, button and animator so that they are already on the object.
        gui.collectButton = collect.Add(new NimbrelLobbyCollectBonus { m_TimeTextObject = time.Object, m_CollectLabelObject = word.Object });
        Video(bottom, gui);
        Facebook(bottom, gui);
    }

    // The video button: a play badge and FREE COINS, lit while a video waits, greyed otherwise.
    private static void Video(SceneObject bottom, NimbrelLobbyGui gui)
    {
        var video = new SceneObject("VideoButton", bottom) { LocalPosition = new Vector3(600f, 0f, 0f), SortingOrder = 22 };
        video.Add(new BoxCollider { Size = new Vector2(330f, 100f) });
        // The button sits on the parent of both looks, so swapping Active and Disabled leaves it
        // in place.
        gui.m_VideoPromotionBtn = video.Add(new UiButton());
        var active = new SceneObject("Active", video) { SortingOrder = 22 };
        SceneArt.Rounded(active, "Plate", new Vector2(330f, 100f), 48f, SceneArt.Hex("#f472b6"), SceneArt.Hex("#9d174d"), Vector3.Zero, 22);
        VideoFace(active, SceneArt.Hex("#fde68a"), Color.White);
        var disabled = new SceneObject("Disabled", video) { SortingOrder = 22 };
        SceneArt.Rounded(disabled, "Plate", new Vector2(330f, 100f), 48f, SceneArt.Hex("#6b7280"), SceneArt.Hex("#374151"), Vector3.Zero, 22);
        VideoFace(disabled, SceneArt.Hex("#d1d5db"), SceneArt.Hex("#e5e7eb"));
        gui.m_VideoBtnActiveState = active;
        gui.m_VideoBtnDisabledState = disabled;
    }

    private static void VideoFace(SceneObject state, Color badge, Color text)
    {
        SceneArt.Ball(state, "Badge", new Vector2(70f, 70f), badge, badge.WithAlpha(0.6f), new Vector3(-110f, 0f, 0f), 23);
        var play = SceneArt.Shape(state, "Play", ShapeKind.Polyline, Vector2.One, SceneArt.Hex("#9d174d"), new Vector3(-110f, 0f, 0f), 24);
        // A triangle pointing right, in units around the badge's centre. Its corners average to x
        // ≈ -1.7, so it looks centred although it reaches further right than left.
        play.Points.AddRange([new Vector2(-11f, -16f), new Vector2(17f, 0f), new Vector2(-11f, 16f)]);
        play.Closed = true;
        play.LineWidth = 9f;
        play.Join = LineJoin.Round;
        SceneArt.Label(state, "Caption", "FREE COINS", 32f, text, new Vector3(44f, -1f, 0f), 24).OutlineWidth = 3f;
    }

    // The Facebook panel: CONNECT while not logged in, the player's first name once connected.
    private static void Facebook(SceneObject bottom, NimbrelLobbyGui gui)
    {
        var panel = new SceneObject("FacebookPanel", bottom) { LocalPosition = new Vector3(-600f, 0f, 0f), SortingOrder = 22 };
        var connected = new SceneObject("Connected", panel) { SortingOrder = 22 };
        SceneArt.Rounded(connected, "Plate", new Vector2(330f, 100f), 48f, SceneArt.Hex("#312e81"), SceneArt.Hex("#1e1b4b"), Vector3.Zero, 22);
        SceneArt.Label(connected, "Hello", "HELLO", 24f, SceneArt.Hex("#a7f3d0"), new Vector3(0f, 24f, 0f), 24);
        var name = SceneArt.Label(connected, "UserName", string.Empty, 36f, Color.White, new Vector3(0f, -14f, 0f), 24);
        name.OutlineWidth = 2f;
        // Starts hidden while NotConnected stays on, so a new lobby shows CONNECT first.
        connected.SetActive(false);
        var notConnected = new SceneObject("NotConnected", panel) { SortingOrder = 22 };
        var login = SceneArt.PillButton(notConnected, "FacebookLogIn", "CONNECT", new Vector2(330f, 100f), Vector3.Zero, SceneArt.Hex("#60a5fa"), SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#bfdbfe"), SceneArt.Hex("#1e40af"), 22);
        // Sits on the panel, not on either state object, so switching those off does not switch
        // off the component.
        gui.m_FacecookConnectComponent = panel.Add(new NimbrelFBGuiComponent { m_ConnectedStateObj = connected, m_NotConnectedStateObj = notConnected, m_UserNameTextObj = name.Object, m_LogInBtn = login });
    }

    /// <summary>The twins' big-win panel: a dim, the amount counting up and COLLECT.</summary>
    public static SceneObject BigWin(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var (root, content, dim) = SceneArt.DimStage(NimbrelSkin.BIG_WIN_TEMPLATE, SceneArt.Hex("#7c3aed"), 700, 0.9f);
        SceneArt.GoldPanel(content, new Vector2(760f, 440f), SceneArt.Hex("#2e1065"), Vector3.Zero, SceneArt.Hex("#a7f3d0"), SceneArt.Hex("#065f46"), 720);
        SceneArt.Label(content, "Title", "BIG WIN", 90f, SceneArt.Hex("#a7f3d0"), new Vector3(0f, 130f, 0f), 730).OutlineWidth = 5f;
        var amount = SceneArt.Label(content, "Amount", "0", 84f, SceneArt.Hex("#fde68a"), new Vector3(0f, 0f, 0f), 730);
        amount.OutlineWidth = 5f;
        var button = SceneArt.PillButton(content, "CollectButton", "COLLECT", new Vector2(320f, 100f), new Vector3(0f, -150f, -1f), SceneArt.Hex("#4ae07a"), SceneArt.Hex("#0b5a2a"), SceneArt.Hex("#a7f3d0"), SceneArt.Hex("#065f46"), 740);
        // Only the content scales in and slides out; the dim fades where it is. A slide of 1400
        // takes the 440-high panel fully below a 1080-high view, which needs 540 + 220 = 760.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.9f, fadeDuration = 0.35f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f, slidesOut = true, slideOutMovement = new Vector3(0f, -1400f, 0f) });
        root.Add(new NimbrelBigWinScreen { m_CollectBtn = button, m_WinTextObject = amount.Object });
        return root;
    }

    /// <summary>
    /// Draws the night sky once per atlas; a later call finds the name and returns before making
    /// any objects.
    /// </summary>
    private static void Bake(Engine engine)
    {
        if (engine.Atlas.Contains(BACKDROP))
        {
            return;
        }

        var holder = new SceneObject("NimbrelLobbyBakes");
        holder.Add<BakeSources>();
        var sky = new SceneObject(BACKDROP, holder);
        sky.SetActive(false);
        SceneArt.Shape(sky, "Night", ShapeKind.Rectangle, new Vector2(1920f, 1080f), SceneArt.Hex("#312e81"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#0b0620");
        SceneArt.Feathered(sky, "Aurora", ShapeKind.Ellipse, new Vector2(1800f, 420f), SceneArt.Hex("#34d399").WithAlpha(0.25f), new Vector3(0f, 300f, 0f), 1, 200f);
        // The fixed seed gives the same stars at each bake. Each star takes four draws in order
        // (size, alpha, x, y), so adding or moving a draw shifts the stars that follow.
        var random = new Random(7);
        for (var i = 0; i < 90; i++)
        {
            // Between 3 and 9 units across; the alpha runs from 0.5 to 1, and the position covers
            // the whole 1920 × 1080 region around the centre.
            var size = 3f + (float)(random.NextDouble() * 6f);
            SceneArt.Shape(sky, "Star" + i, ShapeKind.Ellipse, new Vector2(size, size), Color.White.WithAlpha(0.5f + (float)(random.NextDouble() * 0.5f)), new Vector3((float)(random.NextDouble() * 1920f) - 960f, (float)(random.NextDouble() * 1080f) - 540f, 0f), 2);
        }

        engine.Atlas.Bake(BACKDROP, "NimbrelLobby", sky, new RectangleF(-960f, -540f, 1920f, 1080f), 1920, 1080);
    }
}
