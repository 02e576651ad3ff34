/*
 * Connects the machine's handlers to the app services, the reels' view and the HUD, and
 * disconnects them again. The Wire methods subscribe and put matching undo actions into one shared
 * list, which Unwire runs and empties. OnEnabled wires again only after set-up and only when
 * nothing is wired, while OnDisabled and OnDestroyed unwire. The view and the HUD must exist
 * before their Wire methods run. OnSyncFromServer, one of the handlers wired here, redraws the HUD
 * from the player's state.
 */
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Machines;

// Every subscription of the stage is made here and undone here, so the two stay in step: what was
// subscribed is kept and exactly that is unsubscribed when the component is disabled or destroyed.
public sealed partial class Machine
{
    /// <summary>
    /// Undo actions, run in the order they were added. They capture the object that was subscribed
    /// to, so the right one is released even if machineView, machineGUI or a port has changed
    /// since. The list also answers isWired, so a subscription whose undo is not added here is
    /// invisible to that check.
    /// </summary>
    private readonly List<Action> unwire = [];
    /// <summary>
    /// The undo in WireView reads this field when it runs, not when it is created, so the field
    /// must then still hold the handler that is subscribed to the view.
    /// </summary>
    private Action<ePauseSpotPosition, IMachineView>? pauseSpotHandler;

    /// <summary>True while the stage's view, HUD and app handlers are subscribed.</summary>
    public bool isWired => unwire.Count > 0;

    /// <summary>
    /// The two sources are independent: without app settings the connection and sync events are
    /// still wired.
    /// </summary>
    private void WireApp()
    {
        WireRatingPrompt();
        if (AppSettingsManager.Slot.ValueOrNull is { } economy)
        {
            Action ladder = onBetLadderChanged;
            economy.onAppSettingsRead += ladder;
            unwire.Add(() => economy.onAppSettingsRead -= ladder);
        }

        // With no app port the machine hears neither connection changes nor server syncs until it
        // is wired again.
        if (MachinePorts.App.ValueOrNull is not { } app)
        {
            return;
        }

        Action<eInternetConnectionState> connection = onInternetConnectionStateChanged;
        Action synced = OnSyncFromServer;
        app.OnInternetConnectionStateChanged += connection;
        app.onSyncedFromServer += synced;
        unwire.Add(() => app.OnInternetConnectionStateChanged -= connection);
        unwire.Add(() => app.onSyncedFromServer -= synced);
    }

    /// <summary>
    /// Needs machineView to be set. Running it twice without Unwire between would subscribe each
    /// handler twice, so a line win of 50 would add 100 to the win box.
    /// </summary>
    private void WireView()
    {
        var view = machineView!;
        MachineViewDefinitions.OnDisplayResult display = onSpinResultDisplay;
        MachineViewDefinitions.winCallback win = onWin;
        MachineViewDefinitions.spinEndCallback end = spinEnded;
        MachineViewDefinitions.spinStartCallback start = spinStarted;
        MachineViewDefinitions.OnNextSpinRequest next = onNextSpinRequest;
        MachineViewDefinitions.OnStopSpinAvailable stop = onStopSpinAvailableToPerform;
        MachineViewDefinitions.OnSpinAnimationEnd animationEnd = spinAnimationEnded;
        pauseSpotHandler = onPauseSpot;
        view.onDisplayResult += display;
        view.onWin += win;
        view.onSpinEnd += end;
        view.onSpinStart += start;
        view.onNextSpinRequest += next;
        view.onStopSpinAvailable += stop;
        view.onSpinAnimationEnd += animationEnd;
        view.onPauseSpot += pauseSpotHandler;
        unwire.Add(() =>
        {
            view.onDisplayResult -= display;
            view.onWin -= win;
            view.onSpinEnd -= end;
            view.onSpinStart -= start;
            view.onNextSpinRequest -= next;
            view.onStopSpinAvailable -= stop;
            view.onSpinAnimationEnd -= animationEnd;
            view.onPauseSpot -= pauseSpotHandler;
        });
        // Only a composite service announces active sub-machines; other services need nothing more
        // here.
        if (spinService is SpinEngine.Composite.CompositeSpinService composite)
        {
            // A composite view follows the engine's announcements of the sub-machines that spin.
            Action<int[]> follow = view.onActiveMachinesChange;
            composite.onActiveMachinesChange += follow;
            unwire.Add(() => composite.onActiveMachinesChange -= follow);
        }
    }

    /// <summary>
    /// Needs machineGUI to be set. The menu buttons add their own undo, so the one below covers
    /// just the events subscribed in this method.
    /// </summary>
    private void WireHud()
    {
        var gui = machineGUI!;
        Action betDown = betDownPressed, betUp = betUpPressed, linesUp = linesUpPressed, linesDown = linesDownPressed, lines = linesPressed, maxBet = maxBetPressed;
        Action<Presentation.Animation.SPIN_SPEED_SETTINGS> spinPress = spinPressed, speed = onSpinspeedChanged;
        Action moreGames = moreGamesPressed, payTable = openPayTable, gamble = openGambleScreen, autoSpin = onAutoSpin, autoSpinStopped = StopAutoSpin;
        gui.onBetDownPressed += betDown;
        gui.onBetUpPressed += betUp;
        gui.onLinesUpPressed += linesUp;
        gui.onLinesDownPressed += linesDown;
        gui.onLinesPressed += lines;
        gui.onMaxBetPressed += maxBet;
        gui.onSpinPressed += spinPress;
        gui.onSpinSpeedChanged += speed;
        gui.onMoreGamesPressed += moreGames;
        gui.onPayTableButtonPressed += payTable;
        gui.onGambleButtonPressed += gamble;
        gui.onAutoSpin += autoSpin;
        gui.onAutoSpinStopped += autoSpinStopped;
        WireMenuHudEvents(gui);
        WireHub();
        // A new HUD event needs a line above and its twin here. Without the twin a disabled
        // machine would go on answering the button, and one enabled again would answer it twice.
        unwire.Add(() =>
        {
            gui.onBetDownPressed -= betDown;
            gui.onBetUpPressed -= betUp;
            gui.onLinesUpPressed -= linesUp;
            gui.onLinesDownPressed -= linesDown;
            gui.onLinesPressed -= lines;
            gui.onMaxBetPressed -= maxBet;
            gui.onSpinPressed -= spinPress;
            gui.onSpinSpeedChanged -= speed;
            gui.onMoreGamesPressed -= moreGames;
            gui.onPayTableButtonPressed -= payTable;
            gui.onGambleButtonPressed -= gamble;
            gui.onAutoSpin -= autoSpin;
            gui.onAutoSpinStopped -= autoSpinStopped;
        });
    }

    // The HUD's menu and money buttons: collect, the stores, Facebook, settings, fan page, contact and more coins.
    private void WireMenuHudEvents(Hud.MachineGUI gui)
    {
        Action collect = collectPressed;
        Action store = pressCoinStore;
        Action premiumStore = OnOpenPremiumStore;
        // The store port learns of this machine only if it is present at wiring. The store buttons
        // are wired either way, because tryOpenCoinStore looks the port up at each press and
        // records the call when there is none.
        if (MachinePorts.Store.ValueOrNull is { } storePort)
        {
            storePort.Attach(this);
            unwire.Add(() => storePort.Detach(this));
        }

        Action facebook = onFacebookConnectToggleClick;
        Action settings = openSettings;
        Action fanPage = openFanPage;
        Action contactUs = openContactUs;
        Action moreCoins = openFreeCoinsPromotionScreen;
        gui.onCollectPressed += collect;
        gui.onOpenStorePressed += store;
        gui.onOpenPremiumStorePressed += premiumStore;
        gui.OnFacebookConnectPressed += facebook;
        gui.onSettingsPressed += settings;
        gui.onFanPagePressed += fanPage;
        gui.onContactUsPressed += contactUs;
        gui.onMoreCoinsPressed += moreCoins;
        unwire.Add(() =>
        {
            gui.onCollectPressed -= collect;
            gui.onOpenStorePressed -= store;
            gui.onOpenPremiumStorePressed -= premiumStore;
            gui.OnFacebookConnectPressed -= facebook;
            gui.onSettingsPressed -= settings;
            gui.onFanPagePressed -= fanPage;
            gui.onContactUsPressed -= contactUs;
            gui.onMoreCoinsPressed -= moreCoins;
        });
    }

    /// <summary>
    /// Harmless when nothing is wired, so OnDestroyed may call it after OnDisabled already has. An
    /// undo action must not add to the list, since changing it during the loop throws.
    /// </summary>
    private void Unwire()
    {
        foreach (var undo in unwire)
        {
            undo();
        }

        // Without this isWired would stay true, OnEnabled would skip the wiring and the machine
        // would stay deaf after being enabled again.
        unwire.Clear();
    }

    // A stage disabled and enabled again listens again to what it listened to.
    protected override void OnEnabled()
    {
        // isSetUp keeps an early enable from wiring a view or HUD that may not exist yet; isWired
        // keeps the handlers from being subscribed twice.
        if (isSetUp && !isWired)
        {
            WireApp();
            WireView();
            WireHud();
            // The balance tier is optional, and a machine without one is fully wired by the three
            // calls above.
            if (balanceTierComponent is { } tiers)
            {
                WireBalanceTier(tiers);
            }
        }
    }

    // The banners queued on this machine go with it.
    protected override void OnDisabled()
    {
        // The handlers are detached even when there is no minimised-screen queue to tell.
        Unwire();
        MinimizedScreenManager.Slot.ValueOrNull?.OnMachineDisable();
    }

    protected override void OnDestroyed()
    {
        StoreHeldChanges();
        Unwire();
        // The art is released by machine tag, and only if this machine baked it. Disabling alone
        // keeps it, because the machine may be enabled again and still need its symbols.
        if (bakedSymbolArt)
        {
            MachineSymbolArt.Release(machineTag);
        }
    }

    /// <summary>The view can take a stop again.</summary>
    public void onStopSpinAvailableToPerform() => isStopSpinPressed = false;

    /// <summary>After the player's saved state came down again, the HUD shows it without animation and the balance tier is set up again.</summary>
    public void OnSyncFromServer()
    {
        // A sync can arrive while the player or the HUD is absent; there is then nothing to
        // redraw.
        if (player is null || machineGUI is null)
        {
            return;
        }

        // The values are read from player, so it must already hold the synced state when this
        // handler runs.
        machineGUI.setLevel(player.getLevel());
        machineGUI.setBalanceImmediate(player.getBalance());
        machineGUI.setPremiumBalanceImmediate(player.getPremiumBalance());
        machineGUI.machinePremiumCurrencyGUI?.setPremiumRefreshBalance(player.getPremiumRefreshBalance());
        machineGUI.setScore(player.getScore(), player.getLevel(), false);
        // The tiers are set up from the balance, so a balance changed by the sync would otherwise
        // leave them on the old one.
        balanceTierComponent?.setupTierSystem(player.getBalance());
    }
}
