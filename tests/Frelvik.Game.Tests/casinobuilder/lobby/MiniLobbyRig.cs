using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// A small mini lobby on the toolkit rig (frames of 0.1 s) with the component's own default
/// distances (columns 100 apart, rows 150): a container with the first button at (10, 20) (a
/// picture, a task mark, a lock mark and a lock hint), close and page buttons, a scroller and its screen.
/// </summary>
internal sealed class MiniLobbyRig : IDisposable
{
    public static readonly Vector3 FirstButton = new(10f, 20f, 0f);

    public MiniLobbyRig()
    {
        var root = new SceneObject("MiniLobby");
        var grid = new SceneObject("Grid", root);
        var content = new SceneObject("Content", grid);
        var container = new SceneObject("Container", content);
        var area = grid.Add(new UiScrollArea { Content = content, ViewportSize = new Vector2(400f, 300f), ContentSize = new Vector2(400f, 300f), Horizontal = true, Vertical = false });
        Screen = root.Add(new Screen());
        MiniLobby = root.Add(new CasinoFrelvikMiniLobby
        {
            machineButton = NewButton(container, FirstButton),
            m_Container = container,
            m_CloseButton = NewUiButton(root, "Close"),
            m_NextPage = NewUiButton(root, "Next"),
            m_PrevPage = NewUiButton(root, "Prev"),
            m_scrollableArea = area,
        });
        Toolkit.Host.RunFrames(1);
    }

    public ToolkitRig Toolkit { get; } = new();

    public CasinoFrelvikMiniLobby MiniLobby { get; }

    public Screen Screen { get; }

    public List<CasinoFrelvikMiniLobbyMachineButton> Buttons => MiniLobby.getMachineButtonsList()!;

    /// <summary>Machine names "m0", "m1", … of the count.</summary>
    public static string[] Machines(int count) => [.. Enumerable.Range(0, count).Select(i => "m" + i)];

    /// <summary>A button with its picture, marks and lock hint (and a download mark and layer when asked), under <paramref name="parent"/> at <paramref name="at"/>.</summary>
    public static CasinoFrelvikMiniLobbyMachineButton NewButton(SceneObject? parent, Vector3 at, bool withDownload = false)
    {
        var root = new SceneObject("Button", parent) { LocalPosition = at };
        var ui = root.Add<UiButton>();
        var picture = new SceneObject("Picture", root).Add(new SpriteView());
        var mark = new SceneObject("TaskMark", root);
        mark.SetActive(false);
        var locked = new SceneObject("LockMark", root);
        locked.SetActive(false);
        var hint = new SceneObject("Hint", root);
        var text = hint.Add(new TextLabel { Text = "LOCKED" });
        var buttonLock = hint.Add(new CasinoFrelvikMachineButtonLock { spriteToFade = picture, textMesh = text });
        var fade = new SceneObject("Fade", root).Add(new SpriteView());
        SceneObject? downloadMark = null;
        SceneObject? downloadLayer = null;
        if (withDownload)
        {
            downloadMark = new SceneObject("DownloadMark", root);
            downloadMark.Add(new SpriteView { Tint = Color.White.WithAlpha(0f) });
            downloadMark.Add<DurmastSlotsDownloadIndication>();
            downloadLayer = new SceneObject("DownloadLayer", root);
            downloadLayer.Add(new DurmastSlotsStageDownloadLayer());
            downloadLayer.SetActive(false);
        }

        return root.Add(new CasinoFrelvikMiniLobbyMachineButton { _downloadIndication = downloadMark, stageDownloadLayerPrefab = downloadLayer, isStageDownloadLayerIsPrefab = false, button = ui, challengeIndication = mark, lockedIndication = locked, buttonLock = buttonLock, fadeLayer = fade });
    }

    public void Run(double seconds) => Toolkit.Host.RunFrames((int)Math.Round(seconds * 10));

    public void Dispose() => Toolkit.Dispose();

    private static UiButton NewUiButton(SceneObject parent, string name) => new SceneObject(name, parent).Add<UiButton>();
}
