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

        var symbol = settings.data.symbolSpritesDefinitions.symbolsList.FirstOrDefault(e => e.symbol == SYMBOLS.JACKPOT)?.spriteNames.FirstOrDefault();
        addPauseLauncher(ProgressiveJackpotScreen.TEMPLATE, screen => screen.Object.Get<ProgressiveJackpotScreen>()?.init(settings, pots, player!, symbol, applyProgressiveJackpotBet));
    }

    /// <summary>A pot chosen on the information screen: the lowest bet of the player's list that reaches its bet per line; nothing when the list reaches none.</summary>
    public void applyProgressiveJackpotBet(long bet)
    {
        var bets = getPossibleBetsForMachine();
        if (!isSetUp || bets.Count == 0 || bets[^1] < bet)
        {
            return;
        }

        var index = Math.Clamp(LevelComponent.getMinimumIndexbyAmount(bet), getMinimalBetIndex(), getMaximalBetIndex());
        if (index == currentBetIndex)
        {
            return;
        }

        currentBetIndex = index;
        refreshGUIBetInfo();
        updateBetButtonsState();
        SaveBetIndex();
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
