using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The HUD's balance-tier panel in its least form: the tier number on <see cref="levelObj"/>, the
/// tier's bet range on <see cref="coinsObj"/>, the accumulated premium coins on <see cref="gemsObj"/>,
/// and the popup button. <see cref="follow"/> keeps it on a balance-tier component's changes.
/// </summary>
public sealed class BalanceTierComponentUI : Component
{
    private IBalanceTierComponent? followed;
    private Func<long>? balanceOf;

    public UiButton? popupButton { get; set; }

    public Action? onPopupClicked { get; set; }

    public SceneObject? levelObj { get; set; }

    public SceneObject? gemsObj { get; set; }

    public SceneObject? coinsObj { get; set; }

    public Vector3 movementVector { get; set; }

    public int tier { get; private set; }

    public float progress { get; private set; }

    public bool isMaxTier { get; private set; }

    public long accumulatedPremiumAmount { get; private set; }

    public void setTier(int newTier, float newProgress, bool maxTier)
    {
        (tier, progress, isMaxTier) = (newTier, Math.Clamp(newProgress, 0f, 1f), maxTier);
        Write(levelObj, (newTier + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void popUpChangingTier(int newTier, long minBet, long maxBet, bool forcePopup)
    {
        tier = newTier;
        Write(coinsObj, Tools.getNumericFormatString(minBet) + " - " + Tools.getNumericFormatString(maxBet));
    }

    public void setAccumulatedPremiumAmount(long amount)
    {
        accumulatedPremiumAmount = amount;
        Write(gemsObj, Tools.getNumericFormatString(amount));
    }

    public void addToAccumulatedPremiumAmount(long amount) => setAccumulatedPremiumAmount(accumulatedPremiumAmount + amount);

    /// <summary>The flight of the accumulated premium coins; in this form it completes at once.</summary>
    public void shootPremiumCurrencyAnimation(Action? onComplete) => onComplete?.Invoke();

    /// <summary>Shows every tier evaluation of <paramref name="component"/>, with the progress of the balance <paramref name="balance"/> gives.</summary>
    public void follow(IBalanceTierComponent component, Func<long> balance)
    {
        ArgumentNullException.ThrowIfNull(component);
        unfollow();
        followed = component;
        balanceOf = balance;
        component.onTierChange += OnTierChange;
    }

    protected override void OnCreated() => popupButton?.Clicked += OnPopup;

    protected override void OnDestroyed()
    {
        popupButton?.Clicked -= OnPopup;
        unfollow();
    }

    private static void Write(SceneObject? holder, string text) => holder?.GetInChildren<TextLabel>(includeInactive: true)?.Text = text;

    private void unfollow()
    {
        followed?.onTierChange -= OnTierChange;
        followed = null;
    }

    private void OnTierChange(int newTier, int minBetIndex, int maxBetIndex, bool tierUp)
    {
        if (followed is { } component)
        {
            setTier(newTier, component.getCurrentProgress(balanceOf?.Invoke() ?? 0), component.isMaxTier());
        }
    }

    private void OnPopup(UiButton button) => onPopupClicked?.Invoke();
}
