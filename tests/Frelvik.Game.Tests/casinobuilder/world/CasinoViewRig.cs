/*
 * Builds and steps the scene that the camera, selection and view tests act on. The constructor
 * installs a log and an empty view slot in a service scope, assembles the world under an inactive
 * stage, wakes it, hands each item its view and placement, and runs one frame. Tests then send
 * input through Host at points converted by Screen, let time pass with Run, and read failures from
 * Errors. Nothing moves between those calls, because the clock advances only with frames.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>
/// A small casino world on a headless host stepping 0.05 s a frame: a stage object holding the view,
/// its camera at (0, 0) with the ground control, the long-press indicator and two spots, "bar" at
/// (300, 0) and "plant" at (−300, 0), each with a touchable item of 100 × 100.
/// </summary>
internal sealed class CasinoViewRig : IDisposable
{
    /// <summary>
    /// Times given to Run are rounded to whole frames of this length, so 1.3 s is 26 frames and
    /// 0.45 s is 9.
    /// </summary>
    public const float FRAME = 0.05f;
    public static readonly Vector2 BarAt = new(300f, 0f);
    public static readonly Vector2 PlantAt = new(-300f, 0f);

    private readonly GameServicesScope scope = GameServices.Scope();

    public CasinoViewRig()
    {
        Host = new HeadlessHost(frameSeconds: FRAME);
        Log = new LogManager(null, () => DateTime.MinValue);
        // Installed before any scene object exists, so errors logged while the world is built or
        // woken are caught too.
        scope.Install(LogManager.Slot, Log);
        scope.Install(CasinoView.Slot, null);
        var stage = new SceneObject("Stage");

        // The world is put together inactive and woken at once, as a template's copy is.
        stage.SetActive(false);
        World = new SceneObject("CasinoWorld", stage);
        View = World.Add<CasinoView>();
        var cameraObject = new SceneObject("WorldCamera", World) { LocalPosition = new Vector3(0f, 0f, -930f) };
        cameraObject.Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        // Local depth 980 under a camera at −930 puts the ground at 50, behind the items at 0, so
        // an item is nearer to the camera than the ground. As the camera's child it also travels
        // with every pan.
        var ground = new SceneObject("Ground", cameraObject) { LocalPosition = new Vector3(0f, 0f, 980f) };
        ground.Add(new BoxCollider { Size = new Vector2(9000f, 6000f) });
        Ground = ground.Add(new UiButton { PressScale = 1f });
        Camera = cameraObject.Add(new DragabbleCamera { backgroundUIItem = Ground });
        var indicator = new SceneObject("Indicator", World) { LocalPosition = new Vector3(0f, 0f, -40f) };
        Indicator = indicator.Add(new SpriteView { Sprite = "ring", Size = new Vector2(100f, 100f) });
        indicator.SetActive(false);
        (Bar, BarItem) = Spot("bar", BarAt);
        (Plant, PlantItem) = Spot("plant", PlantAt);
        // Set while the stage is still inactive, so the view already has its indicator when it
        // wakes.
        View.selectionRoutineSprite = Indicator;
        stage.SetActive(true);
        // Items are initialised only after the stage is active, when the view they are given has
        // been woken.
        foreach (var (placement, item) in new[] { (Bar, BarItem), (Plant, PlantItem) })
        {
            item.Init(View, placement);
        }

        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public LogManager Log { get; }

    public SceneObject World { get; }

    public CasinoView View { get; }

    public DragabbleCamera Camera { get; }

    public UiButton Ground { get; }

    public SpriteView Indicator { get; }

    public CasinoViewPlacement Bar { get; }

    public CasinoViewItem BarItem { get; }

    public CasinoViewPlacement Plant { get; }

    public CasinoViewItem PlantItem { get; }

    /// <summary>
    /// The log is read anew on each access, so errors logged after an earlier look are included.
    /// </summary>
    public IEnumerable<string> Errors => Log.getRecentLogs().Where(l => l.type == LogType.Error).Select(l => l.message);

    /// <summary>Runs for <paramref name="seconds"/> of the stepped clock.</summary>
    public void Run(float seconds) => Host.RunFrames((int)MathF.Round(seconds / FRAME));

    /// <summary>
    /// The result depends on where the camera is now; convert again after a pan or zoom.
    /// </summary>
    public Vector2 Screen(Vector2 world) => Host.Engine.WorldToScreen(world);

    public void Dispose()
    {
        // The host goes first, while the log and view slots are still installed for anything its
        // teardown touches.
        Host.Dispose();
        scope.Dispose();
    }

    private (CasinoViewPlacement, CasinoViewItem) Spot(string tag, Vector2 at)
    {
        var spot = new SceneObject(tag, World) { LocalPosition = new Vector3(at, 0f) };
        var placement = spot.Add(new CasinoViewPlacement { placementTag = tag });
        var itemObject = new SceneObject(tag + "_item", spot);
        itemObject.Add(new BoxCollider { Size = new Vector2(100f, 100f) });
        itemObject.Add(new UiButton { PressScale = 1f });
        return (placement, itemObject.Add<CasinoViewItem>());
    }
}
