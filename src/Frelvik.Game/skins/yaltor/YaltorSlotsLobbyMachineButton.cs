/*
 * Turns the button events of one lobby tile into machine launches, lock tooltips or a favourites
 * popup. OnCreated subscribes to the button and OnDestroyed unsubscribes; in between, each press
 * down starts a timed routine for the long press, while a click goes to OnMachinePress. Two flags
 * steer the outcome: stageLocked, set by updateLockState, and isDownloading, set and cleared by
 * the download callbacks. The tile opens nothing itself for a normal click, it only passes
 * machineName to the onMachinePress callback. Pop and indication animations are kept in fields so
 * a new one, or the tile's destruction, can end the old one.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// One machine tile of the Yaltor strip: a press opens the machine (a locked one shows its lock
/// tooltip, a downloading one does nothing), a long press of 0.7 s opens the favourites popup, and
/// the tile shows its lock, its download and, on progressive machines, the gold jackpot.
/// </summary>
public sealed class YaltorSlotsLobbyMachineButton : Component, ISwipeableAnimationObject, IGoldJackpotTile
{
    public const string FAVORITE_TEMPLATE = "AddToFavorite";
    public const float LOCKED_ALPHA = 0.6f;

    private Routine? longPress;
    private TweenChain? pop;
    private TweenChain? indicationChain;

    public UiButton? button { get; set; }

    public string machineName { get; set; } = string.Empty;

    public Action<string>? onMachinePress { get; set; }

    public Action<string, eFavoriteMachineAction>? onMachineFavoritePress { get; set; }

    public YaltorSlotsLobbyStageDownloadLayer? stageDownloadLayer { get; set; }

    public YaltorSlotsLobbyMachineLockLayer? machineLockLayer { get; set; }

    public SceneObject? jackpotPlate { get; set; }

    /// <summary>
    /// Stays null until OnCreated finds the label under jackpotPlate, and on tiles without a
    /// progressive jackpot.
    /// </summary>
    public TextLabel? m_ProgressiveJackpotText { get; private set; }

    /// <summary>The face shown while unlocked; optional.</summary>
    public SceneObject? animatedButtonGraphic { get; set; }

    /// <summary>The face shown while locked; optional.</summary>
    public SceneObject? buttonGraphic { get; set; }

    public bool hasProgressiveJackpots { get; set; }

    /// <summary>Seconds gathered toward the next gold jackpot rise.</summary>
    public float progJackpotTickCounter { get; set; }

    public SceneObject? highRollerIndic { get; set; }

    /// <summary>The "needs a download" mark, placed by the lobby screen.</summary>
    public SceneObject? downloadIndication { get; set; }

    public bool IsFavoriteMachine { get; set; }

    /// <summary>
    /// Handed to the lock layer at the moment updateLockState(true) runs, so a text set later shows
    /// only after another such call.
    /// </summary>
    public string lockedString { get; set; } = string.Empty;

    public string RequestTag { get; set; } = string.Empty;

    /// <summary>The machine picture; the first sprite below the tile when not set.</summary>
    public SpriteView? m_themeSprite { get; set; }

    public bool stageLocked { get; private set; }

    public bool isDownloading { get; private set; }

    /// <summary>
    /// Filled in OnCreated for progressive machines with a jackpotPlate whose settings prefab
    /// loads; otherwise null, and getMachineSettings returns null too.
    /// </summary>
    public MachineSettings? buttonMachineSettings { get; private set; }

    /// <summary>
    /// Seconds the button must be held before LongPress acts.
    /// </summary>
    public float timeTrashold { get; set; } = 0.7f;

    /// <summary>The favourites popup the last long press opened.</summary>
    public YaltorSlotsLobbyFavoritesScreen? favoritesScreen { get; private set; }

    public void init(string? lockedString) => this.lockedString = lockedString ?? string.Empty;

    public bool canBeSkipped() => !isDownloading;

    public MachineSettings? getMachineSettings() => buttonMachineSettings;

    /// <summary>
    /// The download check comes first, so a tile that is both locked and downloading does not show
    /// its tooltip.
    /// </summary>
    public void OnMachinePress()
    {
        if (isDownloading)
        {
            return;
        }

        if (stageLocked)
        {
            machineLockLayer?.Show();
            return;
        }

        onMachinePress?.Invoke(machineName);
    }

    public void OnButtonDown()
    {
        // Ends the timer of the previous press. Without this, a tap at 0 s followed by a new press
        // at 0.5 s would open the popup at 0.7 s, after only 0.2 s of holding.
        StopRoutine(longPress);
        longPress = StartRoutine(LongPress());
    }

    /// <summary>Opens the "AddToFavorite" popup for this machine.</summary>
    public void openFavoritePopup()
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(FAVORITE_TEMPLATE, RequestTag);
        if (template == null)
        {
            return;
        }

        favoritesScreen = Engine.Instantiate(template).GetInChildren<YaltorSlotsLobbyFavoritesScreen>(includeInactive: true);
        // The popup receives the current favourite state and reports the player's choice through
        // the two callbacks below.
        favoritesScreen?.SetupScreen(machineName, IsFavoriteMachine, onMachineAddedToFavorites, onMachineRemovedFromFavorites);
    }

    public void onMachineAddedToFavorites()
    {
        // The flag changes before the callback runs, so a listener that reads IsFavoriteMachine
        // sees the new value.
        IsFavoriteMachine = true;
        onMachineFavoritePress?.Invoke(machineName, eFavoriteMachineAction.AddedMachineToFavorites);
    }

    public void onMachineRemovedFromFavorites()
    {
        IsFavoriteMachine = false;
        onMachineFavoritePress?.Invoke(machineName, eFavoriteMachineAction.RemovedMachineFromFavorites);
    }

    public void updateLockState(bool isLocked)
    {
        stageLocked = isLocked;
        // The button and collider are switched on for locked tiles as well, because the lock
        // tooltip is reached through a normal click.
        button?.Enabled = true;
        if (Object.Get<Collider>() is { } collider)
        {
            collider.Enabled = true;
        }

        var tint = isLocked ? Color.White.WithAlpha(LOCKED_ALPHA) : Color.White;
        if (m_themeSprite != null)
        {
            m_themeSprite.Tint = tint;
        }

        if (isLocked)
        {
            machineLockLayer?.SetLockLayer(lockedString);
        }

        // With a balance lock the picture is hidden altogether rather than just dimmed, the high
        // roller mark goes with it, and the lock layer's mesh adjuster takes the same tint.
        if (m_themeSprite != null && machineLockLayer?.lockType == eLobbyLockType.BALANCE)
        {
            m_themeSprite.Object.SetActive(!isLocked);
            highRollerIndic?.SetActive(!isLocked);
            if (machineLockLayer.Object.GetInChildren<YaltorLobbyButtonMeshAdjuster>(includeInactive: true) is { } adjuster)
            {
                adjuster.color = tint;
            }
        }

        // The two faces swap only when an animated one is set; without it, buttonGraphic keeps
        // whatever state it had.
        if (animatedButtonGraphic != null)
        {
            animatedButtonGraphic.SetActive(!isLocked);
            buttonGraphic?.SetActive(isLocked);
        }

        machineLockLayer?.Object.SetActive(isLocked);
    }

    public void setButtonStatus(bool enabled)
    {
        // Ignored while locked, so disabling the tiles cannot take away the click that shows the
        // lock tooltip.
        if (!stageLocked)
        {
            button?.Enabled = enabled;
        }
    }

    public void ShowMachineLockedPopup()
    {
    }

    public void OnMachineLockedPopupClose() => button?.Enabled = true;

    public void onStageDownloadStarted()
    {
        // The mark grows to 1.2 for 0.1 s, shrinks to nothing over 0.4 s and is destroyed after
        // about 0.5 s. The local variable keeps it reachable for the chain, since the property is
        // cleared at once so that a second call does not animate it again.
        if (downloadIndication is { IsAlive: true } indication)
        {
            indicationChain?.Destroy();
            indicationChain = new TweenChain();
            indicationChain.Append(new Tween(indication, 0.1f) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(1.2f, 1.2f, 1f))));
            indicationChain.Append(new Tween(indication, 0.4f) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.Zero)));
            indicationChain.OnComplete = _ => indication.Destroy();
            indicationChain.Play();
            downloadIndication = null;
        }

        stageDownloadLayer?.StartDownloadSequence();
        isDownloading = true;
    }

    /// <summary>
    /// Success and failure end alike here: the layer finishes and the tile accepts presses again.
    /// Neither argument is read.
    /// </summary>
    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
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

    public void setStageDownloadProgress(float progress) => stageDownloadLayer?.SetProgress(progress);

    public void RunPopOutAnimation()
    {
        // Pop out and pop in share one field, so starting either ends the other and two chains do
        // not drive the same tile.
        pop?.Destroy();
        pop = SiblingTilePop.PopOut(Object);
    }

    public void RunPopInAnimation()
    {
        pop?.Destroy();
        pop = SiblingTilePop.PopIn(Object);
    }

    public void onGoldenJackpotChanged(long amount)
    {
        // An amount that arrives before OnCreated has found the label is dropped, not stored.
        if (hasProgressiveJackpots && m_ProgressiveJackpotText != null)
        {
            m_ProgressiveJackpotText.Text = Tools.getNumericFormatString(amount);
        }
    }

    protected override void OnCreated()
    {
        isDownloading = false;
        button ??= Object.Get<UiButton>();
        if (button != null)
        {
            button.Pressed += Down;
            button.Clicked += Click;
            button.Enabled = true;
        }

        m_themeSprite ??= Object.GetInChildren<SpriteView>(includeInactive: true);
        m_themeSprite?.Tint = m_themeSprite.Tint.WithAlpha(1f);
        if (jackpotPlate == null)
        {
            return;
        }

        // hasProgressiveJackpots and machineName are read here once, so they must be set before
        // this runs for the plate and the settings to match the machine.
        jackpotPlate.SetActive(hasProgressiveJackpots);
        if (!hasProgressiveJackpots)
        {
            return;
        }

        m_ProgressiveJackpotText = jackpotPlate.GetInChildren<TextLabel>(includeInactive: true);
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(MachineSettings.PREFAB_NAME, machineName) is { } template)
        {
            buttonMachineSettings = Engine.Instantiate(template, Object).Get<MachineSettings>();
        }
    }

    protected override void OnDestroyed()
    {
        if (button != null)
        {
            button.Pressed -= Down;
            button.Clicked -= Click;
        }

        // Ends running chains so they do not go on animating a tile that is gone.
        pop?.Destroy();
        indicationChain?.Destroy();
    }

    private void Down(UiButton pressed) => OnButtonDown();

    private void Click(UiButton pressed) => OnMachinePress();

    private IEnumerator LongPress()
    {
        yield return Wait.Seconds(timeTrashold);
        // Nothing opens if the finger has lifted by now, or if the machine is locked and not a
        // favourite; a locked favourite still gets the popup.
        if (button is not { IsPressed: true } held || (stageLocked && !IsFavoriteMachine))
        {
            yield break;
        }

        // The popup opens over the tile: the finger's lift must not count as a press on it.
        held.CancelPress();
        openFavoritePopup();
    }
}
