using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>
/// A news page that opens a machine ("OPEN_MACHINE", its "machine"): the tap raises the lobby
/// screen's machine press, so the lobby downloads, previews or opens it as from its tile. While
/// that machine downloads, a download indicator stands on the page and the page holds the
/// carousel (<see cref="NewsStandItem.lockOnSwipe"/>); when the download ends the carousel may move
/// on, and the indicator stays for a later download. The skins differ only in when the indicator
/// is made. Subscribed to the lobby screen's download events from construction to
/// <see cref="NewsStandPromotion.OnDestroy"/>. Loop thread only.
/// </summary>
public abstract class OpenMachineNewsPromotion : NewsStandPromotion
{
    /// <summary>The indicator's place on the page: centred, just in front of the picture.</summary>
    public static readonly Vector3 IndicatorPosition = new(0f, 0f, -1.01f);

    private readonly Action tap;

    protected OpenMachineNewsPromotion(AbstractLobbyGUI? gui, SwipeAnimationComponent? carousel, SceneObject? indicatorTemplate)
    {
        this.gui = gui;
        animationComponent = carousel;
        stageDownloadLayerTemplate = indicatorTemplate;
        m_PromoId = "N/A";
        tap = openMachine;
    }

    /// <summary>The machine's stage name; null when the entry named none.</summary>
    public string? machineToLoad { get; private set; }

    public AbstractLobbyGUI? gui { get; }

    /// <summary>The news stand's carousel.</summary>
    public SwipeAnimationComponent? animationComponent { get; }

    /// <summary>The page's component, once the news stand made the page.</summary>
    public NewsStandItem? myItem { get; private set; }

    public SceneObject? stageDownloadLayerTemplate { get; }

    /// <summary>The indicator, once made.</summary>
    public LobbyStageDownloadItem? stageDownloadLayer { get; private set; }

    public override string promotionType => "yns_open_machine";

    public override string promotionName => "Yaltor News Stand Open Machine Promotion";

    public override Action? onClick => tap;

    public void openMachine()
    {
        if (machineToLoad != null)
        {
            gui?.pressMachine(machineToLoad);
        }

        ReportAction(new KeyValuePair<string, string?>("stage_entered", machineToLoad));
    }

    public override void SetItem(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        myItem = item.Get<NewsStandItem>();
    }

    protected override bool ReadOwnFields(JsonObject data) => ReadString(data, "machine", v => machineToLoad = v);

    /// <summary>Whether a download event is about this page's machine.</summary>
    protected bool IsMine(string stage) => machineToLoad != null && string.Equals(stage, machineToLoad, StringComparison.Ordinal);

    /// <summary>Makes the indicator on the page when there is none; false without a page or template.</summary>
    protected bool EnsureIndicator()
    {
        if (stageDownloadLayer is { IsAlive: true })
        {
            return true;
        }

        if (myItem is not { IsAlive: true } page || stageDownloadLayerTemplate == null)
        {
            return false;
        }

        var indicator = page.Engine.Instantiate(stageDownloadLayerTemplate, page.Object);
        indicator.LocalPosition = IndicatorPosition;
        stageDownloadLayer = indicator.GetInChildren<LobbyStageDownloadItem>(includeInactive: true);
        return stageDownloadLayer != null;
    }

    /// <summary>A progress of the machine's download: the page holds the carousel and the indicator shows it.</summary>
    protected void ShowProgress(float progress)
    {
        if (stageDownloadLayer is not { IsAlive: true } indicator)
        {
            return;
        }

        myItem?.lockOnSwipe = true;
        indicator.SetProgress(progress);
    }

    /// <summary>The machine's download ended, however: the indicator plays out and the carousel may move on.</summary>
    protected void onDownloadComplete(string stage, bool succeeded)
    {
        if (!IsMine(stage) || stageDownloadLayer is not { IsAlive: true } indicator)
        {
            return;
        }

        indicator.FinishDownloadSequence();
        myItem?.lockOnSwipe = false;
    }
}
