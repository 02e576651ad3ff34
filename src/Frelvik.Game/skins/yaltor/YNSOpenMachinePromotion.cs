using Frelvik.Game.Lobbies.NewsStands;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor skin's news page that opens a machine: its indicator (a
/// <see cref="YaltorSlotsLobbyStageDownloadLayer"/>) is made at the first positive progress once the
/// page exists; a progress of 0 makes none.
/// </summary>
public sealed class YNSOpenMachinePromotion : OpenMachineNewsPromotion
{
    private readonly YaltorSlotsLobbyGUI? lobbyGui;

    public YNSOpenMachinePromotion(YaltorSlotsLobbyGUI? gui, SwipeAnimationComponent? carousel, SceneObject? indicatorTemplate)
        : base(gui, carousel, indicatorTemplate)
    {
        lobbyGui = gui;
        if (gui != null)
        {
            gui.OnDownloadProgressChange += onDownloadProgress;
            gui.OnDownloadComplete += onDownloadComplete;
        }
    }

    public override void OnDestroy()
    {
        if (lobbyGui != null)
        {
            lobbyGui.OnDownloadProgressChange -= onDownloadProgress;
            lobbyGui.OnDownloadComplete -= onDownloadComplete;
        }
    }

    private void onDownloadProgress(string stage, float progress)
    {
        if (!IsMine(stage))
        {
            return;
        }

        if (stageDownloadLayer is not { IsAlive: true } && progress > 0f)
        {
            EnsureIndicator();
        }

        ShowProgress(progress);
    }
}
