/*
 * Queues the steps that fill the lobby's bars, show a deal and fly coins, premium coins and wands
 * into place. Steps store the game time and the balances in fields, and later waits and assertions
 * measure against them, so a capture has to run before its check. The shoots come from the GUI's
 * FVLobbyGUIExtension and run as routines side by side.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Store;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The bars' part of the lobby scene: balances, a running deal, the store's indications, the bonus indication, the all-machines-open banner and the four shoots.</summary>
public sealed partial class LobbyGUITestScene
{
    private const long ShotCoins = 250_000;
    private const long ShotPremium = 40;
    private long coinsBeforeShoot;
    private long premiumBeforeShoot;
    private SceneObject? wandSource;
    /// <summary>
    /// Game time of the latest timed step; both waits measure from it, so each such step sets it
    /// anew.
    /// </summary>
    private double since;

    private void AddBarsSteps(FVLobbyGUI gui)
    {
        var extension = gui.Object.Get<FVLobbyGUIExtension>()!;
        AddStep("show the bars' values and the indications", () =>
        {
            gui.setPremiumBalanceImmediate(1_250);
            gui.canStoreBeDisplayed = () => true;
            gui.setCoinStoreCollectState(true, string.Empty, false);
            gui.m_storeGiftIndicator?.SetActive(true);
            gui.showBonusCollectIndiciation("lobby");
            gui.enableAllMachinesUnlockedGraphics();
            since = gui.Engine.Time.Time;
        });
        AddAssert("the store shows its free collect and the bar its all-open banner", () => gui.coinStoreCollectIndication!.Object.ActiveSelf && gui.m_AllMachinesOpenBanner!.ActiveInHierarchy);
        AddUntilStep("the indications show for a moment", () => gui.Engine.Time.Time - since > 0.8, 120);
        AddStep("a deal arrives", () =>
        {
            // 26 hours and 754 seconds are 1 day, 2 hours, 12 minutes and 34 seconds. The
            // countdown leaves out the day, hence the expected 02:12:34.
            gui.DisplayDealButton(new SinglePackDealData { saleId = "scene_deal", m_durationInSeconds = (26 * 3600) + 754, m_endDateInSeconds = 4_000_000_000 });
            // The balances are read before the shoots start, so the final check compares the rise
            // and not fixed totals.
            coinsBeforeShoot = gui.guiBalanceComponent!.balance;
            premiumBeforeShoot = gui.guiPremiumBalanceComponent!.balance;
        });
        AddAssert("the deal shows its countdown without the day", () => gui.m_dealButton is FVDealAndStoreButton { m_type: FVDealAndStoreButton.eType.STORE_AND_DEAL, m_timerText.Text: "02:12:34" } && !gui.openStoreButton!.Object.ActiveSelf);
        AddStep("shoot coins, premium coins, a golden and a silver wand", () =>
        {
            var from = new Vector3(-420f, -120f, -20f);
            gui.StartRoutine(extension.runCoinShootAnimation(ShotCoins, from, null, 2.8f, 0.005f));
            gui.StartRoutine(extension.runPremiumCoinShootAnimation(ShotPremium, new Vector3(420f, -160f, -20f), null));
            // Held in a field because the last assertion looks at it again; the silver wand's
            // source is not checked and stays local.
            wandSource = new SceneObject("WandSource", gui.Object) { Position = new Vector3(0f, -200f, -20f) };
            gui.StartRoutine(extension.runWandShootAnimation(wandSource, eWandTypeToShoot.GOLD));
            var silverSource = new SceneObject("SilverWandSource", gui.Object) { Position = new Vector3(-160f, -260f, -20f) };
            gui.StartRoutine(extension.runWandShootAnimation(silverSource, eWandTypeToShoot.SILVER));
            since = gui.Engine.Time.Time;
        });
        // The wait goes by game time alone; whether the amounts arrived is left to the next
        // assertion.
        AddUntilStep("the shoots land", () => gui.Engine.Time.Time - since > 2.6, 300);
        AddAssert("the balances rose by the shot amounts", () =>
            gui.guiBalanceComponent!.balance == coinsBeforeShoot + ShotCoins && gui.guiPremiumBalanceComponent!.balance == premiumBeforeShoot + ShotPremium);
        AddAssert("the golden wand hid its source", () => wandSource is { ActiveSelf: false });
    }
}
