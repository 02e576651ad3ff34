using Frelvik.Game.Content;
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Machines;

/// <summary>
/// The progressive pots on the machine screen: the panel's binding, fed on opening, by the pots'
/// timer, on bet changes and after a won pot is shown, and the information or lock screen that
/// opens once with the machine.
/// </summary>
public sealed partial class Machine
{
    /// <summary>The progressive pots' binding to the HUD's panel; none on other machines.</summary>
    public ProgressiveJackpotMachineComponent? progressiveJackpotComponent { get; private set; }

    // After the pots' first values are stored: the panel shows them, then the screen about them is queued.
    private void SetUpProgressiveJackpotPanel()
    {
        var settings = machineSettings!;
        if (!settings.JACKPOT_CONFIGURATION.hasProgressiveJackpots || player is null)
        {
            return;
        }

        var component = new ProgressiveJackpotMachineComponent(player, settings) { jackpotMachineGUIObjet = machineGUI?.getJackpotGUI() };
        component.setJackpotGUI();
        progressiveJackpotComponent = component;
        if (progressiveJackpots is not null)
        {
            progressiveJackpots.AmountShown += component.showAmount;
        }

        component.setJackpots(getBet());
        component.refreshJackpots(getBet());
        if (!player.showMachinePreviewScreen)
        {
            QueueProgressiveJackpotScreen();
        }
    }

    // The information screen, or the lock screen while the player's top bet is below the bronze pot's; a missing template opens nothing.
    private void QueueProgressiveJackpotScreen()
    {
        var settings = machineSettings!;
        var pots = settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig?.progressiveJackpots ?? [];
        var bronze = pots.FirstOrDefault(p => p.jackpotType == eJackpotType.BRONZE)?.minimumBet ?? 0;
        var resources = ResourceManager.Slot.ValueOrNull;
        if (LevelComponent.getMaxBetForLevel(player!.getLevel()) < bronze)
        {
            if (resources?.LoadPrefab(ProgressiveJackpotsLockScreen.TEMPLATE, machineTag) is not null)
            {
                addPauseLauncher(ProgressiveJackpotsLockScreen.TEMPLATE, screen => screen.Object.Get<ProgressiveJackpotsLockScreen>()?.SetLevelToUnlock(LevelComponent.getLevelNeededForBet(bronze)));
            }

            return;
        }

        if (resources?.LoadPrefab(ProgressiveJackpotScreen.TEMPLATE, machineTag) is null)
        {
            return;
        }

        var symbols = settings.data.symbolSpritesDefinitions.symbolsList.FirstOrDefault(e => e.symbol == SYMBOLS.JACKPOT)?.spriteNames ?? [];
        addPauseLauncher(ProgressiveJackpotScreen.TEMPLATE, screen => screen.Object.Get<ProgressiveJackpotScreen>()?.init(settings, pots, player!, symbols, applyProgressiveJackpotBet, BetForPot));
    }

    /// <summary>
    /// The bet per line the machine plays for a pot that asks <paramref name="potBet"/>: the lowest
    /// bet of the player's list that reaches it, inside the indices the player may bet at; none when
    /// no such bet reaches it.
    /// </summary>
    public long? BetForPot(long potBet) => PotBetIndex(potBet) is { } index ? getPossibleBetsForMachine()[index] : null;

    /// <summary>A pot chosen on the information screen: the bet <see cref="BetForPot"/> gives for its bet per line; nothing when there is none.</summary>
    public void applyProgressiveJackpotBet(long bet)
    {
        if (!isSetUp || PotBetIndex(bet) is not { } index || index == currentBetIndex)
        {
            return;
        }

        currentBetIndex = index;
        refreshGUIBetInfo();
        updateBetButtonsState();
        SaveBetIndex();
    }

    // The index of the lowest bet reaching a pot's bet per line, clamped to the indices the player may
    // bet at; none when the list reaches no such bet or the clamp leaves it below the pot's bet.
    private int? PotBetIndex(long potBet)
    {
        var bets = getPossibleBetsForMachine();
        if (bets.Count == 0 || bets[^1] < potBet)
        {
            return null;
        }

        var low = getMinimalBetIndex();
        var index = Math.Min(Math.Clamp(LevelComponent.getMinimumIndexbyAmount(potBet), low, Math.Max(low, getMaximalBetIndex())), bets.Count - 1);
        return index >= 0 && bets[index] >= potBet ? index : null;
    }

    // On a bet change: the banners by bet, and the amounts at the new bet's multiplier.
    private void RefreshProgressiveJackpots()
    {
        if (progressiveJackpotComponent is not { } component)
        {
            return;
        }

        component.refreshJackpots(getBet());
        if (machineSettings!.JACKPOT_CONFIGURATION.progressiveJackpotConfig?.hasBetMultiplier == true)
        {
            component.setJackpots(getBet());
        }
    }

    // Spin start: a pot the spin won keeps the amount it shows until its jackpot screen opens.
    private void OnProgressiveSpin(long bet, ISpinResult? result)
    {
        if (progressiveJackpotComponent is not { } component)
        {
            return;
        }

        component.updateOnSpin(bet);
        if (result is { hasJackpot: true })
        {
            component.holdWonPots(result.jackpotType);
        }
    }

    // The jackpot screen opened: the won pots drop to what is stored for them.
    private void OnProgressiveJackpotShown(JackpotWin jackpot)
    {
        if (progressiveJackpotComponent is not { } component)
        {
            return;
        }

        component.holdWonPots(jackpot.JackpotType);
        component.setJackpotsOnJackpotWin(getBet());
    }
}
