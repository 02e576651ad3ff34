using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>
/// The product's news page that opens a machine: its indicator (a <see cref="Content.LobbyStageDownloadItem"/>)
/// is made when the download starts or at its first progress; events that come before the page
/// exists are ignored.
/// </summary>
public sealed class FVOpenMachinePromotion : OpenMachineNewsPromotion
{
    private readonly FVLobbyGUI? lobbyGui;

    public FVOpenMachinePromotion(FVLobbyGUI? gui, SwipeAnimationComponent? carousel, SceneObject? indicatorTemplate)
        : base(gui, carousel, indicatorTemplate)
    {
        lobbyGui = gui;
        if (gui != null)
        {
            gui.OnDownloadStarted += onDownloadStarted;
            gui.OnDownloadProgressChange += onDownloadProgress;
            gui.OnDownloadComplete += onDownloadComplete;
        }
    }

    public override void OnDestroy()
    {
        if (lobbyGui != null)
        {
            lobbyGui.OnDownloadStarted -= onDownloadStarted;
            lobbyGui.OnDownloadProgressChange -= onDownloadProgress;
            lobbyGui.OnDownloadComplete -= onDownloadComplete;
        }
    }

    private void onDownloadStarted(string stage)
    {
        if (IsMine(stage) && EnsureIndicator())
        {
            stageDownloadLayer!.StartDownloadSequence();
        }
    }

    private void onDownloadProgress(string stage, float progress)
    {
        if (IsMine(stage) && EnsureIndicator())
        {
            ShowProgress(progress);
        }
    }
}
