/*
 * Pins down what the abstract lobby screen does by itself and what the plain LobbyGUI adds. A
 * table of named calls is run against both, and a second table says which of them end in
 * NotImplementedException, the sign that a skin does not provide an operation. Further tests cover
 * the base class's default answers, the text on locked machines, and the way button presses and
 * balances pass through a plain screen built by hand.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Rewards;
using Frelvik.Game.Store;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The lobby screen contract: what a skin without its own operations does, the lock text, and the plain lobby screen's wiring.</summary>
[Collection(GameStatics.Name)]
public sealed class LobbyGUITests
{
    /// <summary>
    /// Overrides nothing, so what it does is the base class's own behaviour. Locked only opens
    /// getLockedString to the lock text test.
    /// </summary>
    private sealed class BareSkin : AbstractLobbyGUI
    {
        public string Locked(int level, long balance) => getLockedString(level, balance);
    }

    /// <summary>
    /// Calls by name, so that the theory data can hold plain strings. Each name in Calls must be a
    /// key here, or the lookup throws, and an entry without a row in Calls is never run. Overloads
    /// need keys of their own, hence the "(duration)" endings.
    /// </summary>
    private static readonly Dictionary<string, Action<AbstractLobbyGUI>> Operations = new()
    {
        ["setLevelProgress"] = g => g.setLevelProgress(3, 10),
        ["setLevel"] = g => g.setLevel(3),
        ["setCollectState"] = g => g.setCollectState(true, ""),
        ["setCoinStoreCollectState"] = g => g.setCoinStoreCollectState(true, "", false),
        ["disableCoinStoreCollectIndication"] = g => g.disableCoinStoreCollectIndication(),
        ["setBalance"] = g => g.setBalance(5),
        ["setBalanceImmediate"] = g => g.setBalanceImmediate(5),
        ["setBalance(duration)"] = g => g.setBalance(5, 2f),
        ["setPremiumBalance"] = g => g.setPremiumBalance(5),
        ["setPremiumBalanceImmediate"] = g => g.setPremiumBalanceImmediate(5),
        ["setPremiumBalance(duration)"] = g => g.setPremiumBalance(5, 2f),
        ["getCollectButtonPosition"] = g => g.getCollectButtonPosition(),
        ["shootCoinsAnimation"] = g => g.shootCoinsAnimation(),
        ["shootCoinsAnimationFromPosition"] = g => g.shootCoinsAnimationFromPosition(Vector3.Zero, 1, 7),
        ["shootPremiumCoinsAnimationFromPosition"] = g => g.shootPremiumCoinsAnimationFromPosition(Vector3.Zero, 1, 7),
        ["setStageOpenTriggerType"] = g => g.setStageOpenTriggerType(StageOpenTriggerType.OpenedFromAnotherStage),
        ["setStageLockState"] = g => g.setStageLockState("fv_a", true),
        ["setStagesRequirements"] = g => g.setStagesRequirements([]),
        ["setStageDownloadProgress"] = g => g.setStageDownloadProgress("fv_a", 0.5f),
        ["onStageDownloadStarted"] = g => g.onStageDownloadStarted("fv_a"),
        ["onStageDownloadCompleted"] = g => g.onStageDownloadCompleted("fv_a", true, ""),
        ["runStageLaunchAnimationSequence"] = g => g.runStageLaunchAnimationSequence("fv_a", null),
        ["runStageLockedAnimationSequence"] = g => g.runStageLockedAnimationSequence("fv_a", null),
        ["SetUIStatus"] = g => g.SetUIStatus(false),
        ["setStageDownloadStatus"] = g => g.setStageDownloadStatus("fv_a", true),
        ["setStagesButtonEnabledStatus"] = g => g.setStagesButtonEnabledStatus(false),
        ["setFeaturedMachineByName"] = g => g.setFeaturedMachineByName("fv_a", null),
        ["competition"] = g =>
        {
            // Several calls share one entry only where none is expected to throw: the first
            // exception would end the entry and leave the later calls untried.
            g.setCompetitionMachinesByName(["fv_a"]);
            g.clearCompetitionIndications();
            g.setCompetitionTimeLeft("1:00");
            g.setCompetitionNoConnectionState();
            g.setCompetitionOverState();
            g.setCompetitionActive(true);
        },
        ["passed through"] = g =>
        {
            g.SetGoldJackpotText(9);
            // Null arguments will do because these operations are expected to leave them alone; a
            // NullReferenceException would not be caught by Fails and would break the test.
            g.OnShowDailyBonus("lobby", null!, null, null);
            g.initializeTabGui(null!, new RaceManager());
            g.onTabFetchingRequestComplete();
            g.onTabFetchingRequestFailed();
            g.OnLoyaltyTierChanged(new LoyaltyTierData());
            g.DisplayDealButton(new SinglePackDealData());
            g.HideDealButton();
            g.InitCollectorsBetMultiplier(new CollectorsBetMultiplierData());
            g.ResetCollectorsBetMultiplier(new CollectorsBetMultiplierData());
            g.OnLockBoxPollSaturday(true);
            g.onBundledCoinStoreGiftPackageClaim();
            g.UpdateSocialAvatarPic();
            g.OnSocialFacebookConnectReward(5);
            g.showBonusCollectIndiciation("lobby");
            g.destroyBonusCollectIndiciation();
        },
    };

    /// <summary>
    /// True, false marks an operation the base refuses and LobbyGUI provides, such as setLevel.
    /// True, true marks one that neither provides, such as setStageLockState. False, false marks
    /// one that may be called on both without failing, such as setPremiumBalance. When a skin gains
    /// an operation, its row has to change with it.
    /// </summary>
    public static TheoryData<string, bool, bool> Calls => new()
    {
        // operation, a bare skin fails it, the plain lobby screen fails it
        { "setLevelProgress", true, false },
        { "setLevel", true, false },
        { "setCollectState", true, false },
        { "setCoinStoreCollectState", true, false },
        { "disableCoinStoreCollectIndication", true, false },
        { "setBalance", true, false },
        { "setBalanceImmediate", true, false },
        { "setBalance(duration)", true, false },
        { "setPremiumBalance", false, false },
        { "setPremiumBalanceImmediate", false, false },
        { "setPremiumBalance(duration)", false, false },
        { "getCollectButtonPosition", true, true },
        { "shootCoinsAnimation", true, false },
        { "shootCoinsAnimationFromPosition", true, false },
        { "shootPremiumCoinsAnimationFromPosition", true, true },
        { "setStageOpenTriggerType", false, false },
        { "setStageLockState", true, true },
        { "setStagesRequirements", true, true },
        { "setStageDownloadProgress", true, true },
        { "onStageDownloadStarted", true, true },
        { "onStageDownloadCompleted", true, true },
        { "runStageLaunchAnimationSequence", true, true },
        { "runStageLockedAnimationSequence", true, true },
        { "SetUIStatus", true, true },
        { "setStageDownloadStatus", true, true },
        { "setStagesButtonEnabledStatus", false, false },
        { "setFeaturedMachineByName", false, false },
        { "competition", false, false },
        { "passed through", false, false },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void An_operation_a_skin_does_not_provide_fails_and_the_rest_do_nothing(string operation, bool bareFails, bool plainFails)
    {
        using var host = new HeadlessHost();
        var bare = new SceneObject("bare").Add<BareSkin>();
        // None of the screen's texts or buttons are set, so a false in the last column also means
        // that the operation copes without them.
        var plain = new SceneObject("plain").Add<LobbyGUI>();
        host.RunFrames(1);

        Assert.Equal(bareFails, Fails(() => Operations[operation](bare)));
        Assert.Equal(plainFails, Fails(() => Operations[operation](plain)));
    }

    [Fact]
    public void A_bare_skin_answers_for_the_lobby_and_never_holds_up_a_purchase()
    {
        using var host = new HeadlessHost();
        using var services = GameServices.Scope();
        var log = LogManager.Over(host.Engine);
        services.Install(LogManager.Slot, log);
        var skin = new SceneObject("bare").Add<BareSkin>();
        var calls = new List<string>();

        Assert.True(skin.ShouldEnterStageAfterDownload("fv_a"));
        Assert.True(skin.IsNeedFetchMachines);
        Assert.False(skin.OnBackButtonPress());
        Assert.Equal(Lobbies.Tabs.eTabType.ALL, skin.CurrentTabType);
        // The enter and exit sequences do not call back on a bare skin, so a caller that waits for
        // them needs a skin that overrides them.
        skin.runStageEnterAnimationSequence(() => calls.Add("enter"));
        skin.runStageExitAnimationSequence(() => calls.Add("exit"));
        // The purchase message calls back at once, without a frame being run, and the null
        // callback on the next call is accepted. This is what keeps a purchase from waiting on a
        // skin that shows no message.
        skin.displayPurchaseSuccessfulMessage(100, () => calls.Add("closed"));
        skin.displayPurchaseSuccessfulMessage(100, null);
        skin.SetActiveFacebookConnectIncenative(true);

        Assert.Equal(["closed"], calls);
        // This operation leaves a log line instead of throwing, so a missing implementation can
        // still be noticed.
        Assert.Contains(log.getRecentLogs(), l => l.message.Contains("LobbyGUI does not implement SetActiveFacebookConnectIncenative", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(5, 0, "Nivel 5\nPARA JUGAR")]
    [InlineData(0, 1000, "BALANCE 1000\nPARA JUGAR")]
    [InlineData(5, 1000, "Nivel 5 AND BALANCE 1000\nPARA JUGAR")]
    [InlineData(0, 0, "\nPARA JUGAR")]
    [InlineData(-3, -1000, "\nPARA JUGAR")]
    [InlineData(1, 5_000_000_000, "Nivel 1 AND BALANCE 5000000000\nPARA JUGAR")]
    public void The_lock_text_names_the_level_and_the_balance_a_machine_needs(int level, long balance, string text)
    {
        using var host = new HeadlessHost();
        using var services = GameServices.Scope();
        // Holds a Spanish entry for "BALANCE {0}" too, yet the expected texts keep the English
        // word: only the level part and the closing line are looked up.
        var localisation = new LocalizationManager(new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["es"] = new Dictionary<string, string> { ["LEVEL {0}"] = "Nivel {0}", ["REQUIRED TO PLAY"] = "PARA JUGAR", ["BALANCE {0}"] = "SALDO {0}" },
        });
        localisation.ChangeLanguage("es");
        services.Install(LocalizationManager.Slot, localisation);

        // A part appears only when its number is above zero, " AND " only when both do, and the
        // line break stays even with no part at all. Level 5 with 1000 gives "Nivel 5", " AND ",
        // "BALANCE 1000", then the closing line. Five billion is beyond an int, so the balance has
        // to remain a long, and it is written without separators.
        Assert.Equal(text, new SceneObject("bare").Add<BareSkin>().Locked(level, balance));
    }

    [Fact]
    public void The_plain_lobby_screen_raises_its_presses_and_shows_balance_and_collect()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("LobbyGUI");
        var balance = new SceneObject("Balance", root).Add(new TextLabel());
        var store = Button("Store", root);
        var settings = Button("Settings", root);
        var collectObject = new SceneObject("Collect", root);
        collectObject.Add(new BoxCollider());
        var collectUi = collectObject.Add<UiButton>();
        var collect = collectObject.Add<CollectButton>();
        var tiles = new SceneObject("Tiles", root);
        var tileUi = Button("fv_frostpeaks", tiles);
        // The tile is not handed to the screen; it has to be found below root, which the count of
        // one in machineButtons confirms.
        tileUi.Object.Add(new LobbyMachineButton { machineName = "fv_frostpeaks" });
        var gui = root.Add(new LobbyGUI { balanceText = balance, openStoreButton = store, settingsButton = settings, collectButton = collect });
        var presses = new List<string>();
        gui.OnMachinePress += m => presses.Add("machine " + m);
        gui.OnOpenStore += () => presses.Add("store");
        gui.OnSettingsPress += () => presses.Add("settings");
        gui.OnCollectPress += () => presses.Add("collect");
        // The screen connects its buttons during this frame, so clicks simulated earlier would not
        // be reported.
        host.RunFrames(1);

        tileUi.SimulateClick();
        store.SimulateClick();
        settings.SimulateClick();
        gui.setCollectState(true, "");
        collectUi.SimulateClick();
        // With collecting switched off the next click on the same button adds nothing, so
        // "collect" is listed only once.
        gui.setCollectState(false, "00:10:00");
        collectUi.SimulateClick();
        Assert.Equal(["machine fv_frostpeaks", "store", "settings", "collect"], presses);
        Assert.Single(gui.machineButtons);

        gui.setBalanceImmediate(5_000_000_000);
        Assert.Equal(5_000_000_000, gui.guiBalanceComponent!.balance);
        gui.setBalance(10);
        // The new balance can be read at once, with no frame run after setBalance.
        Assert.Equal(10, gui.guiBalanceComponent.balance);

        root.Destroy();
        host.RunFrames(1);
        // The store button object can still be clicked in code after the screen is destroyed; the
        // count staying at four shows that the press is no longer passed on.
        store.SimulateClick();
        Assert.Equal(4, presses.Count);
    }

    private static UiButton Button(string name, SceneObject parent)
    {
        var item = new SceneObject(name, parent);
        item.Add(new BoxCollider());
        return item.Add<UiButton>();
    }

    /// <summary>
    /// True only for NotImplementedException. Other exceptions pass through and fail the test, so a
    /// crash is not mistaken for an operation that a skin leaves out.
    /// </summary>
    private static bool Fails(Action call)
    {
        try
        {
            call();
            return false;
        }
        catch (NotImplementedException)
        {
            return true;
        }
    }
}
