using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Tiers;

/// <summary>
/// The balance-tier popup, opened by a tap on the HUD's tier bar: an enlarged copy of the bar with
/// the tier's colour name and the whole gems collected. Claiming flies seven gems to the premium
/// balance (input blocked meanwhile); the first arrival pays through <see cref="onClaimAction"/>,
/// the last closes the popup. Under one whole gem it offers "keep playing" and only closes.
/// </summary>
public sealed partial class BalanceTierSystemPopup : Component
{
    public const string TEMPLATE = "TierSystemPopupScreen";
    public const string CLAIM_EVENT = "TIER_PREMIUM_CLAIM";

    private long shownGems;

    public SceneObject? progressBarObjectLocation { get; set; }

    public TextLabel? colorText { get; set; }

    public TextLabel? premiumCurrencyText { get; set; }

    public SceneObject? premiumCurrencyContainer { get; set; }

    public SceneObject? premiumCurrencyGem { get; set; }

    public UiButton? claimButton { get; set; }

    public UiButton? exitButton { get; set; }

    public UiButton? infoButton { get; set; }

    /// <summary>Runs when the claim is paid (the first gem's arrival); the machine credits the gems.</summary>
    public event Action? onClaimAction;

    public string? gemCollect { get; set; }

    public string? claimSound { get; set; }

    public SceneObject? claimButtonState { get; set; }

    public SceneObject? keepPlayingButtonState { get; set; }

    public SceneObject? gemPrefab { get; set; }

    /// <summary>Where the colour name stands from the bar copy (the layout's choice; none puts it on the copy).</summary>
    public Vector3 colorTextOffset { get; set; }

    public SceneObject? infoScreenPrefab { get; set; }

    public SceneObject? tierObject { get; private set; }

    public Screen? screen { get; private set; }

    public string dynamicColorText { get; private set; } = string.Empty;

    public long fullPremiumCurrencyAmount { get; private set; }

    public Vector3 premiumCurrencyLabelLocation { get; private set; }

    /// <summary>True while the gem flight holds the input blocked.</summary>
    public bool isBlockingInput { get; private set; }

    /// <summary>True once the claim has been paid.</summary>
    public bool wasClaimPaid { get; private set; }

    /// <summary>The gems shown in the row; setting it writes them group-separated.</summary>
    public long gemAccumulatedProperty
    {
        get => shownGems;
        set
        {
            shownGems = value;
            premiumCurrencyText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>
    /// Takes the bar copy (destroyed when the popup closes), shows it at 1.6 times its size without its
    /// slider, crown, progress bar and mask, the tier's colour name and the whole gems collected.
    /// </summary>
    public void setupScreen(SceneObject tierBarObject, int currentTier, float premiumCurrencyCollected, Vector3 premiumGemPos)
    {
        ArgumentNullException.ThrowIfNull(tierBarObject);
        premiumCurrencyLabelLocation = premiumGemPos;
        tierObject = tierBarObject;
        tierBarObject.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        tierBarObject.SetParent(Object, keepWorldPosition: true);
        var at = progressBarObjectLocation?.Position ?? Object.Position;
        tierBarObject.Position = at with { Z = at.Z - 1f };
        dynamicColorText = BalanceTierColors.NameOf(currentTier);
        fullPremiumCurrencyAmount = float.IsFinite(premiumCurrencyCollected) ? (long)MathF.Max(0f, MathF.Floor(premiumCurrencyCollected)) : 0;
        gemAccumulatedProperty = fullPremiumCurrencyAmount;
        if (tierBarObject.Get<BalanceTierComponentUI>() is { } bar)
        {
            // The copy only shows: its taps must not open another popup.
            bar.onPopupClicked = null;
            bar.popupButton?.Object.Get<Collider>()?.Enabled = false;
            bar.tierGemSlider?.SetActive(false);
            bar.crown?.Object.SetActive(false);
            bar.progBar?.Object.Parent?.SetActive(false);
            bar.maskObject?.SetActive(false);
            bar.tooltip?.SetActive(false);
        }

        if (colorText is not null)
        {
            colorText.Text = dynamicColorText;
            var named = tierBarObject.Position + colorTextOffset;
            colorText.Object.Position = named with { Z = tierBarObject.Position.Z - 1f };
        }

        var nothing = fullPremiumCurrencyAmount < 1;
        keepPlayingButtonState?.SetActive(nothing);
        claimButtonState?.SetActive(!nothing);
        premiumCurrencyContainer?.SetActive(!nothing);
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        screen?.onClose += OnScreenClose;
        exitButton?.Clicked += OnExit;
        claimButton?.Clicked += OnClaim;
        infoButton?.Clicked += OnInfo;
    }

    protected override void OnDestroyed()
    {
        exitButton?.Clicked -= OnExit;
        claimButton?.Clicked -= OnClaim;
        infoButton?.Clicked -= OnInfo;
        ReleaseInput();
        onClaimAction = null;
    }

    private void OnScreenClose(Screen closed)
    {
        if (tierObject is { IsAlive: true } copy)
        {
            copy.Destroy();
        }
    }

    private void OnExit(UiButton button) => CloseScreen();

    private void OnClaim(UiButton button)
    {
        if (isBlockingInput || wasClaimPaid)
        {
            return;
        }

        if (fullPremiumCurrencyAmount < 1 || onClaimAction is null)
        {
            CloseScreen();
            return;
        }

        PlaySound(claimSound);
        StartRoutine(GemFlight());
    }

    private void OnInfo(UiButton button)
    {
        if (infoScreenPrefab is not null)
        {
            var info = Engine.Instantiate(infoScreenPrefab, null);
            info.SetActive(true);
            if (info.GetInChildren<TextLabel>(includeInactive: true) is { } text)
            {
                text.Text = Format(text.Text, AppSettingsManager.Slot.ValueOrNull?.BalanceTiersDefinitionsList.Count ?? 0);
            }
        }

        CloseScreen();
    }

    private void CloseScreen()
    {
        if (screen is { IsAlive: true, isClosing: false } open)
        {
            open.Close();
        }
        else if (screen is null)
        {
            Object.Destroy();
        }
    }

    private void ReleaseInput()
    {
        if (!isBlockingInput)
        {
            return;
        }

        isBlockingInput = false;
        ScreenManager.Slot.ValueOrNull?.enableInput();
    }

    private static void PlaySound(string? clip)
    {
        if (!string.IsNullOrEmpty(clip))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(clip);
        }
    }

    /// <summary>The text with {0} replaced by <paramref name="count"/>; a text that is no format stays as it is.</summary>
    internal static string Format(string text, int count)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, count);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
