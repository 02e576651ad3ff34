using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Machines;

/// <summary>
/// The balance tier on the machine: the tier component from "BalanceTierPrefab", bets clamped into
/// the tier's band, changes applied at once while idle and at the end of a spin or gamble otherwise,
/// the HUD bar and tooltip, and the premium currency each paid spin sets aside.
/// </summary>
public sealed partial class Machine
{
    public const string BALANCE_TIER_PREFAB = "BalanceTierPrefab";

    /// <summary>The bet adjustment of the latest tier change, run when the change is applied.</summary>
    public Action? tierBetChangeDelayedAction;

    /// <summary>True once the first tier report was handled.</summary>
    public bool wasTierSystemInitialized;

    private bool IsCoinMachine => machineSettings?.CURRENCY_TYPE == CurrencyType.COINS;

    /// <summary>Creates the tier component from the shared template under the machine and keeps it; none when the template has none.</summary>
    public IBalanceTierComponent? createBalanceTierComponent()
    {
        // The machine's content first (its stage bundle), then a built-in template under the tag or bare.
        var template = PrefabLoader.Instance?.LoadPrefab(BALANCE_TIER_PREFAB, machineTag)
            ?? Engine.Templates.Get(BALANCE_TIER_PREFAB, machineTag) ?? Engine.Templates.Get(BALANCE_TIER_PREFAB);
        var holder = template is null ? null : Engine.Instantiate(template, Object);
        balanceTierComponent = holder?.GetAll<IBalanceTierComponent>().FirstOrDefault();
        if (balanceTierComponent is null)
        {
            Log.LogError($"Machine '{machineTag}': \"{BALANCE_TIER_PREFAB}\" gives no balance-tier component; the machine plays without tiers");
            holder?.Destroy();
        }

        return balanceTierComponent;
    }

    // Before the bet index is chosen: the tier component, evaluated for the balance, caps the ladder.
    private void CreateBalanceTier()
    {
        var settings = machineSettings!;
        if (!settings.HAS_BALANCE_TIER_SYSTEM || !player!.getBalanceTierSystemState() || createBalanceTierComponent() is not { } tiers)
        {
            machineGUI?.enableTierComponent(false);
            return;
        }

        tiers.setupTierSystem(player.getBalance());
        if (IsCoinMachine)
        {
            spinService!.initBalanceTierComponent();
        }
    }

    // Once the HUD shows the machine: the first report (never a tier-up), the bar and the collected gems.
    private void StartBalanceTier()
    {
        if (balanceTierComponent is not { } tiers || player is null || machineGUI is not { } gui)
        {
            return;
        }

        gui.enableTierComponent(true);
        if (gui.balanceTierComponentUI is { } bar)
        {
            bar.ensureTierArt ??= Art.BalanceTierArt.EnsureTier;
        }
        gui.setTierSystemCollectedPremiumAmount(WholeGems(player.getTierPremiumCurrencyAccumulated()));
        WireBalanceTier(tiers);
        onBalanceTierChange(tiers.getCurrentTier(), tiers.getTierMinBetIndex(), tiers.getTierMaxBetIndex(), false);
        if (!player.hasSeenTierSystemTutorial())
        {
            StartTierTutorialAfterCoinWalk();
        }
    }

    /// <summary>
    /// Every evaluation of the tier component: the tier-up check, the bet band, applied now or at the
    /// end of the running spin or gamble. A tier-up while the tier tutorial is open is celebrated when
    /// the tutorial closes, not over its pages.
    /// </summary>
    public void onBalanceTierChange(int tier, int minBetIndex, int maxBetIndex, bool shouldShowTierUp)
    {
        if (player is null)
        {
            return;
        }

        if (!didTierUp && shouldShowTierUp && player.getBalanceTier() != -1)
        {
            didTierUp = player.getBalanceTier() < tier;
        }

        if (!wasTierSystemInitialized)
        {
            player.currentTier = tier;
            wasTierSystemInitialized = true;
            updateTierBetsGUI(false);
            updateTierButtonState();
        }

        var lowest = minBetIndex;
        if (isHighRoller)
        {
            lowest = Math.Max(lowest, LevelComponent.getMinimumIndexbyAmount(minimumBetForMachine));
        }

        tierBetChangeDelayedAction = () => ClampBetIntoTier(tier, lowest, maxBetIndex);
        if (!canCalculateTierSystem)
        {
            shouldUpdateOnBalanceTierChange = true;
            return;
        }

        ApplyTierChange();
        if (!shouldShowTierUp || !didTierUp || IsTierTutorialShowing)
        {
            updateTierBetsGUI(false);
            updateTierButtonState();
            return;
        }

        CelebrateTierUp(null);
    }

    /// <summary>
    /// At the end of a spin (with its continuation) or a gamble (without): the waiting change is
    /// applied, with its tier-up celebration when one is due. True when a celebration runs, whose
    /// completion then runs the continuation; otherwise the caller runs it. While the tier tutorial
    /// is open the celebration stays due for its close, and the spin ends at once.
    /// </summary>
    public bool runTierSystemUpdateOnSpinEnd(Action? continuation)
    {
        var celebrating = false;
        ApplyTierChange();
        if (didTierUp && !IsTierTutorialShowing)
        {
            celebrating = true;
            CelebrateTierUp(continuation);
        }
        else
        {
            updateTierBetsGUI(false);
            updateTierButtonState();
        }

        shouldUpdateOnBalanceTierChange = false;
        return celebrating;
    }

    /// <summary>The HUD bar: the component's tier, the top-tier flag and the balance's progress.</summary>
    public void updateTierButtonState()
    {
        if (balanceTierComponent is { } tiers && player is not null)
        {
            machineGUI?.setTierChange(tiers.getCurrentTier(), tiers.isMaxTier(), tiers.getCurrentProgress(player.getBalance()));
        }
    }

    /// <summary>The tier's lowest and highest bet in the HUD's tooltip (coin machines only).</summary>
    public void updateTierBetsGUI(bool forcePopup)
    {
        if (balanceTierComponent is not { } tiers || !IsCoinMachine)
        {
            return;
        }

        var (minBet, maxBet) = TierBetBand();
        machineGUI?.popOutTierTooltip(tiers.getCurrentTier(), minBet, maxBet, forcePopup);
    }

    /// <summary>The premium currency a paid spin set aside: a whole gem completed flies into the bar, which then counts it; the accumulation always grows.</summary>
    public void onSpinServiceBalanceTierChange(float gemPercentage)
    {
        if (player is null || !float.IsFinite(gemPercentage) || gemPercentage <= 0f)
        {
            return;
        }

        var accumulated = player.getTierPremiumCurrencyAccumulated();
        var added = (accumulated - MathF.Floor(accumulated)) + gemPercentage;
        if (added >= 1f && machineGUI is { } gui)
        {
            var whole = (long)MathF.Floor(added);
            gui.shootTierPremiumCurrencyAnimation(() => gui.addTierSystemAccumulated(whole));
        }

        player.setTierPremiumCurrencyAccumulated(accumulated + gemPercentage);
    }

    /// <summary>The tier's bets: the lowest (raised for a high roller to the machine's minimum bet) and the highest allowed.</summary>
    public (long Min, long Max) TierBetBand()
    {
        var bets = getPossibleBetsForMachine();
        if (balanceTierComponent is not { } tiers || bets.Count == 0)
        {
            return (0, 0);
        }

        var lowest = tiers.getTierMinBetIndex();
        if (isHighRoller)
        {
            lowest = Math.Max(lowest, LevelComponent.getMinimumIndexbyAmount(minimumBetForMachine));
        }

        return (bets[Math.Clamp(lowest, 0, bets.Count - 1)], bets[Math.Clamp(getMaximalBetIndex(), 0, bets.Count - 1)]);
    }

    internal static long WholeGems(float amount) => float.IsFinite(amount) && amount > 0f ? (long)MathF.Floor(amount) : 0;

    // Coin machines take the waiting bet adjustment (and show it); the others only take the tier.
    private void ApplyTierChange()
    {
        if (!IsCoinMachine)
        {
            if (balanceTierComponent is { } tiers)
            {
                player!.currentTier = tiers.getCurrentTier();
            }

            tierBetChangeDelayedAction = null;
            return;
        }

        var adjust = tierBetChangeDelayedAction;
        tierBetChangeDelayedAction = null;
        adjust?.Invoke();
        handleBetChange(true);
    }

    private void ClampBetIntoTier(int tier, int lowest, int highest)
    {
        player!.currentTier = tier;
        var before = currentBetIndex;
        if (currentBetIndex < lowest)
        {
            currentBetIndex = lowest;
        }
        else if (currentBetIndex > highest && !isHighRoller)
        {
            currentBetIndex = highest;
        }

        if (before != currentBetIndex && isAutoSpinOn)
        {
            StopAutoSpin();
        }
    }
}
