using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

/// <summary>The balance tier's screens on the machine: the tier-up gift, the tier popup with its claim, and the first-time tutorial.</summary>
public sealed partial class Machine
{
    public const string TIER_TUTORIAL_GIFT_EVENT = "TIER_TUTORIAL_GIFT_ADDED";
    public const string DELAYED_TUTORIAL_TAG = "nimbrelwheel";

    /// <summary>The tier popup a tap on the bar opened last; none once it has gone.</summary>
    public BalanceTierSystemPopup? tierPopup { get; private set; }

    /// <summary>The tutorial shown on the machine's first opening; none once it has gone.</summary>
    public BalanceTierSystemTutorialScreen? tierTutorialScreen { get; private set; }

    /// <summary>The tier tutorial is open and not closing yet: a tier-up waits for its close.</summary>
    public bool IsTierTutorialShowing => tierTutorialScreen is { IsAlive: true } && !tierTutorialClosed;

    private bool tierTutorialClosed;

    /// <summary>A tap on the HUD's tier bar: the popup with a copy of the bar, the tier and the gems collected.</summary>
    public void onBalanceTierClick(BalanceTierComponentUI clicked)
    {
        ArgumentNullException.ThrowIfNull(clicked);
        if (player is null || balanceTierComponent is not { } tiers || machineGUI is not { } gui)
        {
            return;
        }

        var popup = OpenTierScreen<BalanceTierSystemPopup>(BalanceTierSystemPopup.TEMPLATE);
        if (popup is null)
        {
            return;
        }

        tierPopup = popup;
        popup.onClaimAction += ClaimTierGems;
        popup.setupScreen(Engine.Instantiate(clicked.Object, null), tiers.getCurrentTier(), player.getTierPremiumCurrencyAccumulated(), gui.getPremiumBalanceLabelPosition());
    }

    /// <summary>The claim: the whole gems go to the premium balance (shown rising over 1.5 s); the fraction stays accumulated.</summary>
    public void ClaimTierGems()
    {
        if (player is null)
        {
            return;
        }

        var accumulated = player.getTierPremiumCurrencyAccumulated();
        var whole = WholeGems(accumulated);
        if (whole < 1)
        {
            return;
        }

        player.addPremiumBalance(whole);
        machineGUI?.setPremiumBalance(player.getPremiumBalance(), 1.5f);
        player.setTierPremiumCurrencyAccumulated(accumulated - whole);
        machineGUI?.setTierSystemCollectedPremiumAmount(WholeGems(player.getTierPremiumCurrencyAccumulated()));
    }

    /// <summary>
    /// On a first visit that the lobby's coin-machine walk leads to its first spin, the tutorial waits
    /// until that walk is done (so the new player's first spin comes before the tutorial's pages);
    /// otherwise it starts as <see cref="StartTierTutorial"/> does.
    /// </summary>
    public void StartTierTutorialAfterCoinWalk()
    {
        if (LobbyFirstTimeExperienceQuestion.Slot.ValueOrNull?.ShouldStartFirstTimeCoinMachineExperience() != true)
        {
            StartTierTutorial();
            return;
        }

        void AfterWalk()
        {
            LobbyFirstTimeExperienceQuestion.CoinMachineExperienceCompleted -= AfterWalk;
            if (IsAlive && player is { } p && !p.hasSeenTierSystemTutorial())
            {
                StartTierTutorial();
            }
        }

        LobbyFirstTimeExperienceQuestion.CoinMachineExperienceCompleted += AfterWalk;
        unwire.Add(() => LobbyFirstTimeExperienceQuestion.CoinMachineExperienceCompleted -= AfterWalk);
    }

    /// <summary>The tutorial after the intro on the delayed machines (1 s after it, then 6 s), at once on the others.</summary>
    public void StartTierTutorial()
    {
        if (machineTag.Contains(DELAYED_TUTORIAL_TAG, StringComparison.Ordinal))
        {
            StartRoutine(delayedTierTutorial());
            return;
        }

        tierTutorial();
    }

    public IEnumerator delayedTierTutorial()
    {
        if (machineGUI?.getGuiExtension() is { } extension)
        {
            yield return extension.WaitForMachineIntroAnimationRoutine(1f);
        }

        yield return Wait.Seconds(6);
        tierTutorial();
    }

    /// <summary>Shows the tutorial over the HUD's tier bar, tooltip, balance and premium balance; its close pays the first-time gift and opens the popup.</summary>
    public void tierTutorial()
    {
        if (player is null || balanceTierComponent is not { } tiers || machineGUI is not { } gui)
        {
            return;
        }

        var tutorial = OpenTierScreen<BalanceTierSystemTutorialScreen>(BalanceTierSystemTutorialScreen.TEMPLATE);
        if (tutorial is null)
        {
            return;
        }

        tierTutorialScreen = tutorial;
        tierTutorialClosed = false;
        var bar = gui.balanceTierComponentUI;
        var (minBet, maxBet) = TierBetBand();
        tutorial.setTutorialData(bar?.tooltip, bar?.Object, gui.balanceLabelObject?.Parent, gui.premiumBalanceLabelObject?.Parent, tiers.getCurrentTier(), minBet, maxBet);
        tutorial.onScreenClosing += () => OnTierTutorialClosing(tutorial);
    }

    // The close pays the first-time gift; a tier-up that came while the tutorial was open is
    // celebrated then, and the popup opens after it.
    private void OnTierTutorialClosing(BalanceTierSystemTutorialScreen tutorial)
    {
        tierTutorialClosed = true;
        tutorial.screen?.Close();
        if (player is null)
        {
            return;
        }

        player.setSeenTierSystemTutorial();
        var bonus = AppSettingsManager.Slot.ValueOrNull?.TierFirstTimeBonus ?? 0f;
        machineGUI?.addTierSystemAccumulated(WholeGems(bonus));
        player.setTierPremiumCurrencyAccumulated(player.getTierPremiumCurrencyAccumulated() + bonus);
        Report(TIER_TUTORIAL_GIFT_EVENT, ("tier_premium_added_balance", bonus.ToString(CultureInfo.InvariantCulture)));
        var gui = machineGUI;
        void OpenPopup() => gui?.balanceTierComponentUI?.popupButton?.SimulateClick();
        if (didTierUp && canCalculateTierSystem)
        {
            CelebrateTierUp(OpenPopup);
            return;
        }

        OpenPopup();
    }

    // The tier-up gift at the bar's button: the shown balance counts up with the reward, its completion pays it and pops the tooltip.
    private void CelebrateTierUp(Action? continuation)
    {
        didTierUp = false;
        var screen = OpenTierScreen<BalanceTierUpScreen>(BalanceTierUpScreen.TEMPLATE);
        updateTierButtonState();
        if (screen is null)
        {
            updateTierBetsGUI(true);
            continuation?.Invoke();
            return;
        }

        var gui = machineGUI;
        screen.onCoinsCount += coins => gui?.addToDisplayedBalance(coins, 1f);
        screen.startAnimation(balanceTierComponent!.getCurrentTier(), gui?.getTierButtonPosition() ?? Object.Position, coins =>
        {
            if (coins > 0)
            {
                player?.addBalance(coins);
            }

            updateTierBetsGUI(true);
            continuation?.Invoke();
        });
    }

    // A shared tier screen at the view's centre under the machine; a missing one is logged with the machine.
    private T? OpenTierScreen<T>(string template)
        where T : Component
    {
        var root = Engine.Templates.Instantiate(template, null, Object);
        if (root?.Get<T>() is not { } screen)
        {
            Log.LogError($"Machine '{machineTag}': no \"{template}\" with a {typeof(T).Name}; it is not shown");
            root?.Destroy();
            return null;
        }

        Tools.placeAtScreenCenter(root);
        return screen;
    }

    private void WireBalanceTier(IBalanceTierComponent tiers)
    {
        Action<int, int, int, bool> change = onBalanceTierChange;
        tiers.onTierChange += change;
        Action balance = OnPlayerBalanceChanged;
        player!.onBalanceChanged += balance;
        var owner = player;
        unwire.Add(() =>
        {
            tiers.onTierChange -= change;
            owner.onBalanceChanged -= balance;
        });

        // A settings reply that lands after the machine opened may bring another tier table: the
        // tier is taken again for the same balance (a new table is no rise, so no gift), so the
        // band never stays the one of the old table.
        if (AppSettingsManager.Slot.ValueOrNull is { } economy)
        {
            Action table = () => tiers.setupTierSystem(owner.getBalance());
            economy.onAppSettingsRead += table;
            unwire.Add(() => economy.onAppSettingsRead -= table);
        }
        if (machineGUI is { } gui)
        {
            Action<BalanceTierComponentUI> click = onBalanceTierClick;
            gui.onBalanceTierClicked += click;
            unwire.Add(() => gui.onBalanceTierClicked -= click);
        }

        if (IsCoinMachine && spinService?.getBalanceTierComponent() is { } spinSide)
        {
            Action<float> premium = onSpinServiceBalanceTierChange;
            spinSide.onSpinServiceBalanceTierComponentChange += premium;
            unwire.Add(() => spinSide.onSpinServiceBalanceTierComponentChange -= premium);
        }
    }

    private void OnPlayerBalanceChanged()
    {
        if (player is not null)
        {
            balanceTierComponent?.onplayerBalanceChange(player.getBalance());
        }
    }
}
