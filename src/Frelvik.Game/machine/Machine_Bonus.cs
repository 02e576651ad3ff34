using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    public const string GAMBLE_SCREEN_TEMPLATE = "GambleScreen";
    public const string INFO_SCREEN_TEMPLATE = "InfoScreen";

    /// <summary>The HUD's pay-table button (and the settings screen's): the machine's symbols with what each pays.</summary>
    public void openPayTable()
    {
        if (OpenInfoScreen("pay table"))
        {
            Report("PAY_TABLE_OPEN", ("stage_name", machineTag));
        }
    }

    /// <summary>
    /// Puts the machine's "InfoScreen" over the machine; a pay-table screen on it is given the
    /// machine's symbol pictures and pays, which its template leaves unset (its sprites name none).
    /// False, logged, when the machine has no such template.
    /// </summary>
    private bool OpenInfoScreen(string what)
    {
        var template = ResourceManager.sharedManager.LoadPrefab(INFO_SCREEN_TEMPLATE, machineTag);
        if (template == null)
        {
            LogManager.sharedManager.LogError($"{machineTag}: could not open the {what}, its template is missing: {INFO_SCREEN_TEMPLATE}");
            return false;
        }

        var root = Engine.Instantiate(template, Object);
        if ((root.Get<IInfoScreen>() ?? root.GetInChildren<IInfoScreen>(includeInactive: true)) is { } info)
        {
            var firstSymbol = machineView?.getReelSystem()?.reelsList.FirstOrDefault()?.symbolList.FirstOrDefault();
            var sprites = firstSymbol?.m_tk2dSpriteCollection;
            info.setSymbolSprites(machineSettings is { } settings ? PayTableSprites.For(sprites, settings) : sprites);
            if (spinService != null)
            {
                info.setPayValues(spinService.getPayTable);
            }
        }

        return true;
    }

    /// <summary>The HUD's gamble button: the view holds and the gamble screen opens at the next pause spot.</summary>
    public void openGambleScreen()
    {
        machineView?.Pause();
        machineView?.StopWinCoroutine();
        addPauseLauncher(GAMBLE_SCREEN_TEMPLATE, SetUpGambleScreen);
    }

    /// <summary>One gamble of the gamble screen, answered by the engine; the balance tier waits until the screen closes.</summary>
    public IGambleResult gamble(float odds, long bet)
    {
        canCalculateTierSystem = false;
        return spinService?.gamble(odds, bet) ?? new GambleResult();
    }

    /// <summary>The gamble screen closed: the view goes on and, when something was gambled, the win box shows what is left of the win.</summary>
    public void onGambleEnd(IGambleResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (machineView?.isPaused() == true)
        {
            machineView.Continue();
        }

        if (result.bet != 0)
        {
            currentWinAmount = result.winAmount;
            setWinAmount(eWinTextAnimationType.REGULAR);
            if (player != null)
            {
                machineGUI?.setBalance(player.getBalance());
            }
        }

        canCalculateTierSystem = true;
        if (shouldUpdateOnBalanceTierChange)
        {
            runTierSystemUpdateOnSpinEnd(null);
        }
    }

    private void SetUpGambleScreen(Screen screen)
    {
        if ((screen.Object.Get<IGambleScreen>() ?? screen.Object.GetInChildren<IGambleScreen>(includeInactive: true)) is { } gambleScreen)
        {
            gambleScreen.Show(spinService?.LastWinAmount ?? 0, machineSettings?.CONSTANT_GAMBLE_PAYOUT ?? 0f);
            gambleScreen.onGamble += gamble;
            gambleScreen.onScreenClose += onGambleEnd;
        }

        if (player != null)
        {
            GameAnalytics.Reporter?.reportEvent("GAMBLE_PRESSED", Reporter.makeStandardReport(player));
        }
    }
}
