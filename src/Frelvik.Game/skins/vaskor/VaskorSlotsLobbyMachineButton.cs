using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Vaskor;

/// <summary>
/// One machine of the Vaskor hall. It starts locked and is unlocked by the lobby; a press on a
/// locked machine shows the small locked notice with the level it needs, a press on an unlocked one
/// raises <see cref="onMachinePress"/> with its name. While its machine downloads it takes no press.
/// </summary>
public sealed class VaskorSlotsLobbyMachineButton : Component
{
    public const float POPUP_Z_OFFSET = 10f;

    private bool bound;

    public UiButton? button { get; set; }

    public string machineName { get; set; } = string.Empty;

    public Action<string>? onMachinePress { get; set; }

    public SceneObject? enabledStateObject { get; set; }

    public SceneObject? disabledStateObject { get; set; }

    public SceneObject? buttonCenterPlaceholder { get; set; }

    public VaskorSlotsLobbyStageDownloadProgress? downloadProgress { get; private set; }

    /// <summary>Whether the machine is unlocked (false until the lobby says so).</summary>
    public bool isEnabled { get; private set; }

    /// <summary>The locked notice's text: the level line of the lobby's locked text.</summary>
    public string lockedText { get; private set; } = string.Empty;

    public SceneObject? lockedPopupTemplate { get; private set; }

    public StageRequirements? stageRequirement { get; private set; }

    protected override void OnCreated()
    {
        isEnabled = false;
        enabledStateObject?.SetActive(false);
        disabledStateObject?.SetActive(true);
        downloadProgress = Object.Get<VaskorSlotsLobbyStageDownloadProgress>();
    }

    protected override void OnStart()
    {
        if (button is { } b && !bound)
        {
            bound = true;
            b.Clicked += OnClicked;
        }
    }

    protected override void OnDestroyed()
    {
        if (bound && button is { } b)
        {
            b.Clicked -= OnClicked;
        }
    }

    /// <summary>Keeps the notice's template and the requirement; the text keeps what comes before its last line break.</summary>
    public void init(SceneObject? lockedPopupTemplate, string lockedString, StageRequirements? requirement)
    {
        this.lockedPopupTemplate = lockedPopupTemplate;
        stageRequirement = requirement;
        lockedText = LevelLine(lockedString);
    }

    /// <summary>The text up to its last line break; a text without one stays whole.</summary>
    public static string LevelLine(string? lockedString)
    {
        var text = lockedString ?? string.Empty;
        var end = text.LastIndexOf('\n');
        return end < 0 ? text : text[..end];
    }

    public void updateLockState(bool isLocked)
    {
        isEnabled = !isLocked;
        enabledStateObject?.SetActive(isEnabled);
        disabledStateObject?.SetActive(!isEnabled);
    }

    /// <summary>The machine's download started: the button takes no press and shows the progress.</summary>
    public void onStageDownloadCompleted()
    {
        button?.Enabled = false;
        downloadProgress?.StartDownloadSequence();
    }

    /// <summary>The machine's download ended: the button takes presses again and the progress goes.</summary>
    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        button?.Enabled = true;
        downloadProgress?.FinishDownloadSequence();
    }

    public void setStageDownloadProgress(float progress) => downloadProgress?.SetProgress(progress);

    public void setStageDownloadStatus(bool isDownloading)
    {
        if (isDownloading)
        {
            onStageDownloadCompleted();
        }
    }

    /// <summary>The locked notice over the button's centre, 10 units nearer; the button takes presses again when it closes.</summary>
    public void ShowMachineLockedPopup()
    {
        if (lockedPopupTemplate is not { } template)
        {
            return;
        }

        button?.Enabled = false;
        var popupObject = Engine.Instantiate(template, Object);
        var at = buttonCenterPlaceholder?.Position ?? Object.Position;
        popupObject.Position = at with { Z = at.Z - POPUP_Z_OFFSET };
        popupObject.SetActive(true);
        if (popupObject.Get<VaskorSlotsLobbyMachineLockedPopup>() is not { } popup)
        {
            popupObject.Destroy();
            OnMachineLockedPopupClose();
            return;
        }

        popup.SetText(lockedText);
        popup.OnPopupClosed += OnMachineLockedPopupClose;
        popup.Show();
    }

    public void OnMachineLockedPopupClose() => button?.Enabled = true;

    private void OnClicked(UiButton clicked)
    {
        if (!isEnabled)
        {
            ShowMachineLockedPopup();
            return;
        }

        onMachinePress?.Invoke(machineName);
    }
}
