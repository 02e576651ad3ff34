/*
 * Assembles the small unlock notice and the queue object that holds it as its prefab. Build makes
 * the queue root and calls Notice, which creates a clipped popup, puts the artwork and controls in
 * an inner container, and finally adds the display component with references to those parts.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using static Frelvik.Game.Skins.Durmast.Machines.DurmastMachineArt;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>"SmallStageUnlock": the queue of Durmast unlock notices, each a panel that slides down from behind the top bar (its window clips it) with the machine's picture, download or play, and the progress bar.</summary>
internal static class DurmastUnlockTemplate
{
    public static readonly Vector3 NoticePosition = new(-540f, 250f, -2f);

    private const int Order = 650;

    public static SceneObject Build(Engine engine)
    {
        var root = new SceneObject(SmallStageUnlock.PREFAB_NAME) { SortingOrder = Order };
        root.Add(new QueuedSmallStageUnlock { m_QueuedSmallStageUnlockDisplayPrefab = Notice(engine) });
        return root;
    }

    public static SceneObject Notice(Engine engine)
    {
        // The clip belongs to the popup while the artwork sits in the container below it, so
        // moving the container slides the notice through a fixed window. The window is the panel's
        // own size centred on the popup, so a container at its origin is fully visible.
        var popup = new SceneObject("DurmastStageUnlockDisplay")
        {
            LocalPosition = NoticePosition,
            SortingOrder = Order,
            LocalClip = new ClipRect(-PanelSize / 2f, PanelSize / 2f),
        };
        var container = new SceneObject("Container", popup) { SortingOrder = Order };
        DurmastMachineKit.Sprite(container, "Panel", UNLOCK_PANEL, PanelSize, Vector3.Zero, Order);
        var picture = DurmastMachineKit.Sprite(container, "MachineSprite", string.Empty, PictureSize, new Vector3(-92f, -18f, 0f), Order + 2);
        // Play, download and the progress bar share the position (96, -40), so they are
        // alternatives for one place and would cover each other if shown together.
        var play = DurmastMachineKit.SpriteButton(container, "PlayButton", PLAY, UnlockButtonSize, new Vector3(96f, -40f, 0f), Order + 3);
        var download = DurmastMachineKit.SpriteButton(container, "DownloadButton", DOWNLOAD, UnlockButtonSize, new Vector3(96f, -40f, 0f), Order + 3);
        var progress = new SceneObject("DownloadProgress", container) { LocalPosition = new Vector3(96f, -40f, 0f), SortingOrder = Order + 3 };
        DurmastMachineKit.Sprite(progress, "Back", PROGRESS_BACK, ProgressSize, Vector3.Zero, Order + 3);
        // Same size and position as the back but one order higher, so the fill covers the back as
        // far as it is drawn.
        var fill = DurmastMachineKit.Sprite(progress, "Fill", PROGRESS_FILL, ProgressSize, Vector3.Zero, Order + 4);
        var text = new SceneObject("DownloadText", progress) { LocalPosition = new Vector3(0f, 32f, 0f), SortingOrder = Order + 5 };
        var label = SceneArt.Label(text, "Label", "0%", 22f, Cream, Vector3.Zero, Order + 5);
        label.OutlineWidth = 2f;
        label.OutlineColor = DeepRoyal;
        var caption = SceneArt.Label(container, "Caption", "PLAY IT NOW!", 22f, Turquoise, new Vector3(96f, 26f, 0f), Order + 3);
        caption.OutlineWidth = 2f;
        caption.OutlineColor = DeepRoyal;
        // Added last because its initializer needs the finished parts; a new part the display must
        // control has to be created above and assigned here.
        popup.Add(new DurmastStageUnlockDisplay
        {
            m_Container = container,
            m_PlayBtn = play,
            m_DownloadBtn = download,
            m_DownloadProgressContainer = progress,
            m_DownloadProgressFill = fill,
            m_MachineSprite = picture,
            m_DownloadTextObject = label.Object,
            m_EnterSound = DurmastMachineKit.Clip(engine, DurmastMachineKit.UNLOCK_ENTER),
            m_DownloadCompleteSound = DurmastMachineKit.Clip(engine, DurmastMachineKit.UNLOCK_DOWNLOADED),
        });
        return popup;
    }
}
