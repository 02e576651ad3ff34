/*
 * Builds the small announcement in two parts: a root that carries the queue, and a popup kept
 * aside as the queue's template. The queue makes a copy of the popup for each waiting machine,
 * switches it on and gives it the machine's name and callbacks. The popup's layout is fixed here,
 * and its movable parts are passed to FVSmallStageUnlock.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.Lobbies.Unlock;

public static partial class StageUnlockTemplates
{
    /// <summary>Where the popups stand: the view's left edge beside the reels, clear of the HUD's buttons.</summary>
    public static readonly Vector3 CornerPosition = new(-760f, -40f, 0f);

    /// <summary>
    /// Size of the inner panel; the rim and halo are derived from it, but the positions inside are
    /// fixed numbers that must be adjusted by hand when it changes.
    /// </summary>
    public static readonly Vector2 PopupSize = new(370f, 200f);

    /// <summary>The queue of corner popups: the queue on the root, one popup's template beside it.</summary>
    public static SceneObject BuildSmall(Engine engine, string? machineTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The tree is the same for every machine, since the queue names the machine only when it
        // shows a popup.
        _ = machineTag;
        var root = new SceneObject(SmallStageUnlock.PREFAB_NAME) { SortingOrder = Order };
        // The popup has no parent and is held only as the template; the queue puts its copies
        // under its own object.
        root.Add(new QueuedSmallStageUnlock { m_QueuedSmallStageUnlockDisplayPrefab = BuildPopup() });
        return root;
    }

    /// <summary>One corner popup: the machine's theme in a gold frame, its title, download or play, maximize, OK and the progress bar.</summary>
    public static SceneObject BuildPopup()
    {
        var popup = new SceneObject("SmallStageUnlockPopup") { LocalPosition = CornerPosition, SortingOrder = Order };
        var container = new SceneObject("Container", popup) { SortingOrder = Order };
        SceneArt.Feathered(container, "Halo", ShapeKind.RoundedRectangle, PopupSize + new Vector2(90f, 80f), Gold.WithAlpha(0.2f), Vector3.Zero, Order, 50f).CornerRadius = 60f;
        SceneArt.Rimmed(container, PopupSize + new Vector2(14f, 14f), 34f, Cream, Bronze, PopupSize, 28f, SceneArt.Hex("#5b1fa6"), SceneArt.Hex("#1a0638"), Order + 1);
        // The picture covers -177 to -7 across, which leaves the right half free for the title and
        // buttons centred on x = 86.
        var picture = new SceneObject("Machine", container) { LocalPosition = new Vector3(-92f, -4f, 0f), SortingOrder = Order + 3 };
        SceneArt.Rounded(picture, "Rim", new Vector2(170f, 168f), 22f, Cream, Bronze, Vector3.Zero, Order + 3);
        var machineSprite = new SceneObject("Theme", picture) { SortingOrder = Order + 4 }.Add(new SpriteView { Size = new Vector2(158f, 156f) });
        var title = Word(container, "Title", "NEW MACHINE", 26f, new Vector3(86f, 58f, 0f), Order + 6);
        title.Box = new Vector2(170f, 34f);
        title.AutoSize = true;
        Text(container, "Caption", "UNLOCKED!", 26f, new Vector3(86f, 24f, 0f), Order + 6, Gold);
        // Play, download, OK and the progress bar share one place, so the popup component must
        // show one at a time.
        var play = Pill(container, "PlayButton", "PLAY", new Vector2(166f, 60f), SceneArt.Hex("#7ee04a"), SceneArt.Hex("#1f7a12"), new Vector3(86f, -50f, 0f), Order + 8);
        var download = Pill(container, "DownloadButton", "DOWNLOAD", new Vector2(166f, 60f), SceneArt.Hex("#5ec8ff"), SceneArt.Hex("#1548a8"), new Vector3(86f, -50f, 0f), Order + 8);
        var ok = Pill(container, "OkButton", "OK", new Vector2(166f, 60f), SceneArt.Hex("#ffb547"), SceneArt.Hex("#b45309"), new Vector3(86f, -50f, 0f), Order + 8);
        var progress = new SceneObject("DownloadProgress", container) { LocalPosition = new Vector3(86f, -50f, 0f), SortingOrder = Order + 8 };
        SceneArt.Rounded(progress, "Well", new Vector2(170f, 28f), 14f, SceneArt.Hex("#0d0320"), SceneArt.Hex("#2d0b52"), Vector3.Zero, Order + 8);
        // The holder puts the fill's origin at the left end of the bar's track, 7 units inside the
        // 170 wide well.
        var fillHolder = new SceneObject("FillHolder", progress) { LocalPosition = new Vector3(-78f, 0f, 0f), SortingOrder = Order + 9 };
        // Starts at zero width, so the bar is empty until the fill is scaled along x.
        var fill = new SceneObject("Fill", fillHolder) { SortingOrder = Order + 9, LocalScale = new Vector3(0f, 1f, 1f) };
        // The bar is 156 wide and shifted by half of that, so its left edge sits on the fill's
        // origin and scaling grows it to the right only. At a scale of 0.5 it covers -78 to 0 in
        // the well, and at 1 it ends at 78.
        SceneArt.Rounded(fill, "Bar", new Vector2(156f, 18f), 9f, SceneArt.Hex("#9ae6ff"), SceneArt.Hex("#1d77d0"), new Vector3(78f, 0f, 0f), Order + 9);
        Text(progress, "Downloading", "DOWNLOADING", 18f, new Vector3(0f, 28f, 0f), Order + 10, Cream);
        var maximize = new SceneObject("MaximizeButton", container) { LocalPosition = new Vector3(182f, 96f, 0f), SortingOrder = Order + 10 };
        // The click radius of 28 is slightly larger than the drawn rim, whose radius is 26.
        maximize.Add(new CircleCollider { Radius = 28f });
        var maximizeButton = maximize.Add(new UiButton());
        SceneArt.Ball(maximize, "Rim", new Vector2(52f, 52f), Cream, Bronze, Vector3.Zero, Order + 10);
        SceneArt.Ball(maximize, "Face", new Vector2(42f, 42f), SceneArt.Hex("#7ee04a"), SceneArt.Hex("#1f7a12"), Vector3.Zero, Order + 11);
        SceneArt.Outline(maximize, "Frame", ShapeKind.RoundedRectangle, new Vector2(20f, 20f), 4f, Color.White, Vector3.Zero, Order + 12, 3f);
        popup.Add(new FVSmallStageUnlock
        {
            m_Container = container,
            m_PlayBtn = play,
            m_DownloadBtn = download,
            m_OkButton = ok,
            m_MaximizeButton = maximizeButton,
            m_DownloadProgressContainer = progress,
            m_DownloadProgressFill = fill,
            m_MachineSprite = machineSprite,
        });
        // The template stays switched off so that it is not shown itself. The queue therefore
        // searches its copy with inactive children included and activates it before calling Init.
        popup.SetActive(false);
        return popup;
    }
}
