using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// A machine button of a strip lobby: it carries its machine's stage name, opens it when pressed,
/// plays its lock tooltip while locked and shows the download of the machine's content. A button
/// with an empty name is decoration. Loop thread only; the picture and the lock layer's hand-over
/// happen on first use, as the children may not be attached when the button is created.
/// </summary>
public abstract class StripMachineButton : Component
{
    public const float MARK_GROW_SECONDS = 0.1f;
    public const float MARK_SHRINK_SECONDS = 0.4f;
    public static readonly Color LockedTint = new(1f, 1f, 1f, 0.8f);

    private SpriteView? picture;
    private bool prepared;
    private bool bound;

    public UiButton? button { get; set; }

    /// <summary>The stage name; empty on a decorative button.</summary>
    public string machineName { get; set; } = string.Empty;

    public Action<string>? onMachinePress { get; set; }

    public LobbyStageDownloadItem? stageDownloadLayer { get; set; }

    public StripLockLayer? machineLockLayer { get; set; }

    /// <summary>Shown on an unlocked balance-locked (high-roller) machine.</summary>
    public SceneObject? highRollerIndic { get; set; }

    /// <summary>The download mark the lobby puts on the button, or none.</summary>
    public SceneObject? downloadIndication { get; set; }

    public StageRequirements? RequirementsForStage { get; set; }

    public string lockedString { get; set; } = string.Empty;

    /// <summary>The machine's picture; the first sprite among the children when not set.</summary>
    public SpriteView? m_themeSprite { get => Picture; set => picture = value; }

    public bool stageLocked { get; private set; }

    public bool isDownloading { get; protected set; }

    protected SpriteView? Picture
    {
        get
        {
            Prepare();
            return picture;
        }
    }

    /// <summary>Whether unlocking turns the picture white again (Savrine) or leaves its colour (Brackmere).</summary>
    protected abstract bool WhitensOnUnlock { get; }

    public void init(string lockedText) => lockedString = lockedText ?? string.Empty;

    public bool isMachineLocked() => stageLocked;

    public void setButtonStatus(bool enabled) => button?.Enabled = enabled;

    /// <summary>The press: nothing while downloading; the tooltip while locked; else the machine's press.</summary>
    public void OnMachinePress()
    {
        if (isDownloading)
        {
            return;
        }

        if (stageLocked)
        {
            machineLockLayer?.Show(RequirementsForStage);
            return;
        }

        onMachinePress?.Invoke(machineName);
    }

    public void updateLockState(bool isLocked)
    {
        stageLocked = isLocked;
        var shown = Picture;
        if (isLocked)
        {
            shown?.Tint = LockedTint;
            machineLockLayer?.SetLockLayer(lockedString);
        }
        else if (WhitensOnUnlock)
        {
            shown?.Tint = Color.White;
        }

        if (shown != null && machineLockLayer is { lockType: eLobbyLockType.BALANCE } layer)
        {
            shown.Object.SetActive(!isLocked);
            highRollerIndic?.SetActive(!isLocked);
            layer.Object.GetInChildren<YaltorLobbyButtonMeshAdjuster>(includeInactive: true)?.color = isLocked ? LockedTint : Color.White;
        }

        machineLockLayer?.Object.SetActive(isLocked);
    }

    /// <summary>The download mark pops and goes; the download layer starts.</summary>
    public virtual void onStageDownloadStarted()
    {
        if (downloadIndication is { IsAlive: true } mark)
        {
            downloadIndication = null;
            var chain = new TweenChain();
            chain.Append(new Tween(mark, MARK_GROW_SECONDS).Add(new ScaleProperty(new System.Numerics.Vector3(1.2f, 1.2f, 1f))));
            chain.Append(new Tween(mark, MARK_SHRINK_SECONDS).Add(new ScaleProperty(System.Numerics.Vector3.Zero)));
            chain.OnComplete = _ => mark.Destroy();
            chain.Play();
        }

        stageDownloadLayer?.StartDownloadSequence();
        isDownloading = true;
    }

    public void setStageDownloadProgress(float progress)
    {
        if (progress > 0f)
        {
            isDownloading = true;
        }

        stageDownloadLayer?.SetProgress(progress);
    }

    public virtual void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        stageDownloadLayer?.FinishDownloadSequence();
        isDownloading = false;
    }

    public void setStageDownloadStatus(bool downloading)
    {
        if (downloading)
        {
            onStageDownloadStarted();
        }
    }

    protected override void OnCreated() => button?.Enabled = true;

    protected override void OnStart()
    {
        Prepare();
        Bind(true);
    }

    protected override void OnDestroyed() => Bind(false);

    /// <summary>Takes the picture (the set one, else the first sprite among the children) and hands it to the lock layer.</summary>
    protected virtual void Prepare()
    {
        if (prepared || !Object.ActiveInHierarchy)
        {
            return;
        }

        prepared = true;
        picture ??= Object.GetInChildren<SpriteView>(includeInactive: true);
        PreparePicture(picture);
        machineLockLayer?.init(picture);
    }

    /// <summary>A skin's own touch on the picture when it is taken.</summary>
    protected virtual void PreparePicture(SpriteView? themePicture)
    {
    }

    private void Bind(bool on)
    {
        if (button == null || on == bound)
        {
            return;
        }

        bound = on;
        if (on)
        {
            button.Clicked += Clicked;
        }
        else
        {
            button.Clicked -= Clicked;
        }
    }

    private void Clicked(UiButton _) => OnMachinePress();
}
