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
    public const string PICTURE = "nimbrel/carousel";
    public const string BACKDROP = "nimbrel_backdrop";
    public const string LIGHTS_MATERIAL = "nimbrel/lights";
    public const string REFLECTION_MAP = "nimbrel_backdrop";
    public const int CAROUSEL_LAYER = 12;
    public const float RADIUS = 1700f;
    public const float STEP_DEGREES = 22f;
    public static readonly Vector2 PanelSize = new(520f, 503f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(engine), NimbrelSkin.LOBBY_STAGE);
    }

    public static SceneObject Build(Engine engine)
    {
        var root = new SceneObject("NimbrelLobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true, CullingMask = ~(1 << CAROUSEL_LAYER) });
        root.Add(new LobbyStageSettings { lobbyTag = NimbrelSkin.LOBBY_STAGE });
        var gui = BuildScreen(root, [.. NimbrelSkin.Twins.Select(t => t.Tag)]);
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    /// <summary>The screen alone under <paramref name="root"/>, a panel for each machine (the test scene builds this).</summary>
    public static NimbrelLobbyGui BuildScreen(SceneObject root, IReadOnlyList<string> machines)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(machines);
        var engine = root.Engine;
        Bake(engine);
        var screen = new SceneObject("NimbrelLobbyGui", root);
        new SceneObject("Backdrop", screen) { SortingOrder = -100 }.Add(new SpriteView { Sprite = BACKDROP, Size = new Vector2(1920f, 1080f) });
        var picture = new SceneObject("Picture", screen) { SortingOrder = -50 }.Add(new SpriteView { Sprite = PICTURE, Size = new Vector2(1920f, 1080f) });
        var lights = engine.Materials.TryGet(LIGHTS_MATERIAL, out var shared) ? shared : new Material(LIGHTS_MATERIAL);

        // The 3D field: the eye looks along +z at the carousel turning about its up axis.
        var field = new SceneObject("Field", screen) { Layer = CAROUSEL_LAYER };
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
        var turned = new SceneObject("Turned", field) { Layer = CAROUSEL_LAYER };
        new SceneObject("Hub", turned) { Layer = CAROUSEL_LAYER, LocalPosition = new Vector3(0f, -330f, 0f) }.Add(new SolidView { Shape = SolidShape.Box, Size = new Vector3(2400f, 40f, 2400f), Tint = SceneArt.Hex("#3b0764") });

        // The 2D side: the carousel's touch area, each panel's touch item, the bars.
        var carouselObject = new SceneObject("Carousel", screen) { SortingOrder = -40 };
        carouselObject.Add(new BoxCollider { Size = new Vector2(1920f, 760f) });
        carouselObject.Add(new UiButton());
        for (var i = 0; i < machines.Count; i++)
        {
            Panel(engine, turned, carouselObject, machines[i], i, lights);
        }

        var carousel = carouselObject.Add(new NimbrelMachineCarousel { m_CarouselObject = turned, picture = picture });
        carousel.panelCamera = field.FindByPath("Eye")!.Get<PerspectiveCamera>();
        var gui = new NimbrelLobbyGui { m_MachineButtonsContainer = carouselObject, m_MachineLightsMat = lights, m_ReflectionCubeMap = REFLECTION_MAP };
        Bars(screen, gui);
        screen.Add(gui);
        return gui;
    }

    private static void Panel(Engine engine, SceneObject turned, SceneObject carouselObject, string machine, int index, Material lights)
    {
        var spoke = new SceneObject("Spoke_" + machine, turned) { Layer = CAROUSEL_LAYER, LocalEulerAngles = new Vector3(0f, -index * STEP_DEGREES, 0f) };
        var face = new SceneObject("Panel", spoke) { Layer = CAROUSEL_LAYER, LocalPosition = new Vector3(0f, 0f, -RADIUS) };
        var solid = face.Add(new SolidView { Shape = SolidShape.Quad, Size = new Vector3(PanelSize.X, PanelSize.Y, 0f), Unlit = true });
        var frame = new SceneObject("Lights", spoke) { Layer = CAROUSEL_LAYER, LocalPosition = new Vector3(0f, 0f, -RADIUS + 4f) };
        frame.Add(new SolidView { Shape = SolidShape.Quad, Size = new Vector3(PanelSize.X + 24f, PanelSize.Y + 24f, 0f), Unlit = true, SharedMaterial = lights });

        var touch = new SceneObject(machine, carouselObject) { SortingOrder = -30 };
        touch.Add(new BoxCollider { Size = new Vector2(320f, 300f) });
        var button = touch.Add(new UiButton { PressScaleEnabled = false });
        var lockLook = new SceneObject("Lock", touch) { SortingOrder = -20 };
        SceneArt.Rounded(lockLook, "Veil", new Vector2(300f, 80f), 30f, SceneArt.Hex("#1e1b4b").WithAlpha(0.85f), SceneArt.Hex("#0f0a2a").WithAlpha(0.9f), new Vector3(0f, -170f, 0f), -20);
        var hint = SceneArt.Label(lockLook, "Hint", "LOCKED", 30f, Color.White, new Vector3(0f, -170f, 0f), -19);
        lockLook.SetActive(false);
        var download = new SceneObject("Download", touch) { SortingOrder = -18 };
        var percent = SceneArt.Label(download, "Percent", "0%", 44f, SceneArt.Hex("#fde68a"), Vector3.Zero, -18);
        var layer = download.Add(new YaltorSlotsLobbyStageDownloadLayer { progressText = percent });
        download.SetActive(false);
        touch.Add(new NimbrelLobbyMachineButton
        {
            machineName = machine,
            m_PictureName = SkinMachineFaces.FaceOf(engine, machine),
            button = button,
            m_Panel = solid,
            m_LevelLockedStateObject = lockLook,
            m_LeveLockTextObject = hint.Object,
            m_StageDownloadLayer = layer,
        });
    }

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
        gui.levelProgress = fill.Object.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(292f, 26f) });
        gui.levelProgressLabelObject = SceneArt.Label(track.Object, "Progress", "0%", 24f, Color.White, Vector3.Zero, 24).Object;

        var bottom = new SceneObject("BottomBar", screen) { LocalPosition = new Vector3(0f, -470f, 0f), SortingOrder = 20 };
        SceneArt.Rounded(bottom, "Face", new Vector2(1920f, 140f), 0f, SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#4c1d95"), Vector3.Zero, 20);
        var collect = new SceneObject("Collect", bottom) { SortingOrder = 22 };
        SceneArt.Rounded(collect, "Plate", new Vector2(440f, 110f), 52f, SceneArt.Hex("#34d399"), SceneArt.Hex("#065f46"), Vector3.Zero, 22);
        var word = SceneArt.Label(collect, "CollectLabel", "COLLECT", 48f, Color.White, Vector3.Zero, 24);
        var time = SceneArt.Label(collect, "TimeText", string.Empty, 44f, SceneArt.Hex("#fde68a"), Vector3.Zero, 24);
        collect.Add(new BoxCollider { Size = new Vector2(440f, 110f) });
        collect.Add(new UiButton());
        var animator = collect.Add(new Animator());
        var states = animator.AddLayer("Base");
        states.AddState("Waiting").To("Ready").When(AnimatorCondition.Bool(NimbrelLobbyCollectBonus.READY_BOOL, true));
        states.AddState("Ready").To("Waiting").When(AnimatorCondition.Bool(NimbrelLobbyCollectBonus.READY_BOOL, false));
        gui.collectButton = collect.Add(new NimbrelLobbyCollectBonus { m_TimeTextObject = time.Object, m_CollectLabelObject = word.Object });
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
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.9f, fadeDuration = 0.35f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f, slidesOut = true, slideOutMovement = new Vector3(0f, -1400f, 0f) });
        root.Add(new NimbrelBigWinScreen { m_CollectBtn = button, m_WinTextObject = amount.Object });
        return root;
    }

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
        var random = new Random(7);
        for (var i = 0; i < 90; i++)
        {
            var size = 3f + (float)(random.NextDouble() * 6f);
            SceneArt.Shape(sky, "Star" + i, ShapeKind.Ellipse, new Vector2(size, size), Color.White.WithAlpha(0.5f + (float)(random.NextDouble() * 0.5f)), new Vector3((float)(random.NextDouble() * 1920f) - 960f, (float)(random.NextDouble() * 1080f) - 540f, 0f), 2);
        }

        engine.Atlas.Bake(BACKDROP, "NimbrelLobby", sky, new RectangleF(-960f, -540f, 1920f, 1080f), 1920, 1080);
    }
}
