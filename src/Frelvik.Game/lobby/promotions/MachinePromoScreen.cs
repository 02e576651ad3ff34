using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Promotions;

/// <summary>
/// The machine promotion's popup: the server's picture and a Play button that opens one of the promoted
/// machines, drawn at random for each showing. Play asks its own stage opener for the machine, so a
/// missing machine is downloaded first with the progress shown in place of the button; the owner (the
/// machine screen) may decide about leaving through <see cref="onWillChangeStage"/>. A download that ends
/// after the popup was closed opens the machine only when it was local. Loop thread only.
/// </summary>
public sealed partial class MachinePromoScreen : Component, IPromotionScreen
{
    public const string SHOWN_EVENT = "MACHINE_PROMO_ACTION_SHOWN";
    public const string CLICKED_EVENT = "MACHINE_PROMO_ACTION_CLICKED";
    public const string OPEN_STAGE_EVENT = "MACHINE_PROMO_ACTION_OPEN_STAGE";
    public const string NONE = "N/A";
    public const string DOWNLOAD_FAILED_POPUP = "DownloadFailedPopup";

    public Screen? m_Screen { get; set; }

    public SpriteView? m_PromoImageRenderer { get; set; }

    public UiButton? m_PlayBtn { get; set; }

    public UiButton? m_CloseBtn { get; set; }

    public SceneObject? m_DownloadProgressContainer { get; set; }

    public TextLabel? m_DownloadText { get; set; }

    /// <summary>The download-failed notice's template; none: "DownloadFailedPopup" by name.</summary>
    public SceneObject? downloadFailedPopupPrefab { get; set; }

    public StageOpener? m_StageOpener { get; private set; }

    public MachinePromoData? m_Data { get; private set; }

    public IPlayer? m_Player { get; private set; }

    /// <summary>The machine this showing opens; "N/A" until constructed with a machine.</summary>
    public string m_MachineToOpen { get; private set; } = NONE;

    public string m_InstanceId { get; private set; } = NONE;

    public bool m_EnteredStage { get; private set; }

    /// <summary>Open the machine when its download ends; cleared when the popup closes or goes.</summary>
    public bool m_ShouldEnterStageAfterDownload { get; private set; } = true;

    /// <summary>The owner's decision about leaving its stage (the machine screen's exit question); unset, the stage changes at once.</summary>
    public Action<string, MachinePromoScreen>? onWillChangeStage { get; set; }

    /// <summary>Run before the machine is asked for (the lobby cancels its queued screens).</summary>
    public Action? removeScreensOnMachineEnterFromPromo { get; private set; }

    public string MachineToOpen => m_MachineToOpen;

    public void passRemoveScreensAction(Action? action) => removeScreensOnMachineEnterFromPromo = action;

    protected override void OnCreated()
    {
        m_DownloadProgressContainer?.SetActive(false);
        m_PlayBtn?.Object.SetActive(true);
        m_PlayBtn?.Clicked += OnPlayPressed;
        m_CloseBtn?.Clicked += OnClosePressed;
        m_Screen ??= Object.Get<Screen>();
        m_InstanceId = Engine.Random.NextGuid().ToString();
    }

    protected override void OnStart() => Report(SHOWN_EVENT);

    public void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? player)
    {
        m_Player = player;
        m_StageOpener?.Unsubscribe();
        m_StageOpener = new StageOpener(onDownloadCompleted, onDownloadStarted, onProgressChange, openStage, shouldOpenAfterDownload);
        m_Data = promotionData as MachinePromoData;
        if (m_Data?.Machines is { Count: > 0 } machines)
        {
            m_MachineToOpen = machines[Engine.Random.Next(0, machines.Count)];
        }
        else
        {
            // The record is never ready without a machine; a screen handed one anyway has nothing to open.
            LogManager.sharedManager.LogError("MachinePromoScreen: the promotion has no machine to open");
            m_PlayBtn?.Object.SetActive(false);
        }

        PromotionPictureView.Show(m_PromoImageRenderer, backgroundImage);
        PromotionPictureView.PlaceCloseButton(m_CloseBtn?.Object, m_PromoImageRenderer?.Object, backgroundImage);
    }

    /// <summary>Play: reported, the owner's screens removed, and the machine asked for (downloaded first when needed).</summary>
    public void onPlayClick()
    {
        if (m_MachineToOpen == NONE || m_EnteredStage || m_Screen is { isClosing: true })
        {
            return;
        }

        Report(CLICKED_EVENT);

        // One request at a time: the button comes back only when the owner keeps its stage.
        m_PlayBtn?.Object.SetActive(false);
        removeScreensOnMachineEnterFromPromo?.Invoke();
        m_StageOpener?.startOpenStageRequest(m_MachineToOpen, m_Player, null);
    }

    /// <summary>Leaves for <paramref name="stageName"/> (the promoted machine only): the transition starts, the music fades, the stage opens and the popup goes.</summary>
    public void ChangeStage(string stageName)
    {
        if (stageName != m_MachineToOpen || m_EnteredStage)
        {
            return;
        }

        Report(OPEN_STAGE_EVENT);
        AdManager.Slot.ValueOrNull?.startTransition();
        SoundManager.Slot.ValueOrNull?.fadeOutSecondryBackgroundMusic(1f);
        StageOpener.openStage(stageName);
        m_EnteredStage = true;
        Object.Destroy();
    }

    /// <summary>The owner kept its stage: the Play button comes back.</summary>
    public void ChangeStageCanceled()
    {
        m_DownloadProgressContainer?.SetActive(false);
        m_PlayBtn?.Object.SetActive(true);
    }

    public void Close()
    {
        m_ShouldEnterStageAfterDownload = false;
        if (m_Screen is { IsAlive: true, isClosing: false })
        {
            m_Screen.Close();
        }
    }

    protected override void OnDestroyed()
    {
        m_ShouldEnterStageAfterDownload = false;
        m_StageOpener?.Unsubscribe();
        m_PlayBtn?.Clicked -= OnPlayPressed;
        m_CloseBtn?.Clicked -= OnClosePressed;
    }

    private void OnPlayPressed(UiButton button) => onPlayClick();

    private void OnClosePressed(UiButton button) => Close();

    private void onDownloadStarted(string stageName)
    {
        if (stageName != m_MachineToOpen)
        {
            return;
        }

        m_DownloadProgressContainer?.SetActive(true);
        m_PlayBtn?.Object.SetActive(false);
        m_DownloadText?.Text = "0%";
    }

    private void onProgressChange(string stageName, float progress)
    {
        if (stageName == m_MachineToOpen)
        {
            m_DownloadText?.Text = ProgressText(progress);
        }
    }

    /// <summary>The progress as whole percent, truncated toward zero: 0.999 → "99%" (outside 0..1 held at its ends).</summary>
    public static string ProgressText(float progress) =>
        ((int)(Math.Clamp(float.IsFinite(progress) ? progress : 0f, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private void onDownloadCompleted(string stageName, bool succeeded, string result)
    {
        if (stageName != m_MachineToOpen || succeeded || !IsAlive)
        {
            return;
        }

        ShowDownloadFailedPopup(Close);
    }

    private bool shouldOpenAfterDownload(DownloadCompletionInfo info) =>
        info.stageName == m_MachineToOpen && (info.localDownload || m_ShouldEnterStageAfterDownload);

    private void openStage(string stageName, object? caller)
    {
        if (stageName != m_MachineToOpen || m_EnteredStage)
        {
            return;
        }

        if (onWillChangeStage != null)
        {
            onWillChangeStage(stageName, this);
            return;
        }

        ChangeStage(stageName);
    }

    // The failure notice in front of the popup; when it has gone the promotion closes. Without a notice it closes at once.
    private void ShowDownloadFailedPopup(Action onPopupClose)
    {
        var template = downloadFailedPopupPrefab ?? ResourceManager.Slot.ValueOrNull?.LoadPrefab(DOWNLOAD_FAILED_POPUP, m_MachineToOpen) ?? Engine.Templates.Get(DOWNLOAD_FAILED_POPUP);
        if (template == null)
        {
            LogManager.sharedManager.LogError("MachinePromoScreen: no download failure notice to show for " + m_MachineToOpen);
            onPopupClose();
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        popup.LocalPosition = popup.LocalPosition with { Z = -10f };
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            LogManager.sharedManager.LogError("MachinePromoScreen: the download failure notice cannot be shown for " + m_MachineToOpen);
            popup.Destroy();
            onPopupClose();
            return;
        }

        notice.Show(onPopupClose);
    }

    private void Report(string eventTag) =>
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(eventTag,
        [
            new("saleid", m_Data?.SaleId),
            new("placement", m_Data?.Placement),
            new("type", AdManager.MACHINE_PROMOTION),
            new("stage_entered", m_MachineToOpen),
            new("instance_id", m_InstanceId),
        ]);
}
