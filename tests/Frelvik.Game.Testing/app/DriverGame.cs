using Frelvik.Game.TestScenes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Purchasing;
using Frelvik.Platform.Storage;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The whole game on the in-process server with every content bundle on offer, logged in and in the
/// lobby, with the scripted-results seam installed and a player driver over it. Dispose stops it all.
/// </summary>
internal sealed class DriverGame : IDisposable
{
    /// <summary>The coins the player is given in the lobby, enough for a few hundred spins at the opening bets.</summary>
    public const long START_BALANCE = 50_000_000;

    private bool missionsHooked;

    private readonly bool ownsServer;

    /// <param name="server">A server that outlives this game (for a restart); a new one owned by the game when null.</param>
    /// <param name="store">The player's settings store (for a restart); a memory store when null.</param>
    /// <param name="keepBalance">Leaves the balance the player came back with (a restart) instead of giving <see cref="START_BALANCE"/>.</param>
    /// <param name="storeScript">What the in-app store stand-in answers.</param>
    /// <param name="serverAddress">The address the game talks to, given the server's (a front before it); the server's own when null.</param>
    /// <param name="balanceTiers">False plays with balance tiers off (tests of exact bets and credits that a tier's bet band or tier-up gift would change): the player's stored state says off, and a server made here says so too (a given server must).</param>
    /// <param name="firstTimeWalkDone">False leaves a fresh player's lobby to walk them to the first machine (tests of the walk).</param>
    /// <param name="seenTierTutorial">Marks the balance-tier tutorial seen before any machine opens (tests not about it), as the player's own record does.</param>
    /// <param name="promisesKept">False plays as a new player, whose early spins the build's promises steer (tests of the promises).</param>
    /// <param name="identityFile">The install's identity file, as the desktop program keeps it; none when null.</param>
    /// <param name="restoreFromServer">Starts with the restore from the server pending, as the desktop program does for a store that lost the player its identity file names.</param>
    /// <param name="beforeStart">Runs on the host before the game starts (to listen to its log from the first line).</param>
    /// <param name="passLoginOffer">False leaves the Facebook login stage's offer to the test (else it is passed with Later).</param>
    /// <param name="receiptKey">The key the in-app store signs its receipts with; the servers' key (<see cref="AppRig.ReceiptKey"/>) when null, so another key forges every receipt.</param>
    /// <param name="ads">The outside ad networks' SDKs (a stand-in); null: networks that never fill.</param>
    /// <param name="casinoTourDone">Marks the casino lobby's guided tour taken (tests not about it); false: a new player's casino opens with the tour.</param>
    public DriverGame(InProcessServer? server = null, ISettingsStore? store = null, bool keepBalance = false, string storeScript = StoreScript.Default, Func<string, string>? serverAddress = null,
        GameConfigValues? configuration = null, bool seenTierTutorial = true, bool balanceTiers = true, bool firstTimeWalkDone = true, bool promisesKept = true,
        InstallIdentityFile? identityFile = null, bool restoreFromServer = false, Action<Frelvik.Platform.Hosting.HeadlessHost>? beforeStart = null, byte[]? receiptKey = null,
        string installId = AppRig.InstallId, bool missionsSeenToday = true, Frelvik.Platform.Facebook.FacebookScript? facebookScript = null,
        Frelvik.Platform.Ads.AdSdks? ads = null, bool passLoginOffer = true, bool casinoTourDone = true)
    {
        ownsServer = server is null;
        Server = server ?? new InProcessServer(settingsFile: balanceTiers ? null : NoTierEconomySettings.Path);
        foreach (var bundle in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.bundle"))
        {
            File.Copy(bundle, Path.Combine(Server.ContentFolder, Path.GetFileName(bundle)), overwrite: true);
        }

        // The lobby may start before the app settings reply is in, and then the reply's tier state is
        // kept for the next session: a player whose earlier session was given the state plays with it
        // in this one either way, so whether the tiers are on does not depend on which came first.
        store ??= new MemorySettingsStore();
        if (!store.HasKey(GameData.BALANCE_TIER_SYSTEM_NEXT_SESSION_STATE))
        {
            store.SetInt(GameData.BALANCE_TIER_SYSTEM_NEXT_SESSION_STATE, balanceTiers ? 1 : 0);
        }

        Rig = new AppRig(serverAddress?.Invoke(Server.HostAddress) ?? Server.HostAddress, store, configuration, cacheFolder: Path.Combine(Server.Folder, "cache"), storeScript: storeScript, firstTimeWalkDone: firstTimeWalkDone, promisesKept: promisesKept,
            identityFile: identityFile, restoreFromServer: restoreFromServer, beforeStart: beforeStart, receiptKey: receiptKey, installId: installId, facebookScript: facebookScript, ads: ads, passLoginOffer: passLoginOffer);
        // The build's lobby: the product's, or a sibling app's own lobby stage.
        Rig.RunUntil(() => HookMissions(missionsSeenToday) && Rig.Root.currentStage is LobbyStage, "the lobby");
        Rig.RunUntil(() => HookMissions(missionsSeenToday) && Rig.Reports("SYNC_FROM_SERVER").Count == 1, "the saved state download");
        // The server's app settings carry the bet ladder: the tests open the machine on the ladder they will play.
        Rig.RunUntil(() => HookMissions(missionsSeenToday) && AppSettingsManager.Instance.wereAppSettingsFetched, "the app settings");
        TakeStoredTablesWhenKeptForNextSession(AppSettingsManager.Instance);
        if (!keepBalance)
        {
            Rig.Root.player!.setBalance(START_BALANCE);
        }

        if (seenTierTutorial)
        {
            Rig.Root.player!.setSeenTierSystemTutorial();
        }

        if (casinoTourDone && Rig.Root.player!.CasinoPlayerData is { } casino)
        {
            casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_CASINO_START);
            casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_ON_FIRST_MISSION_COMPLETED);
        }

        // Tests not about the store's free collect play as a player who took it once: for a player
        // who never did, the store darkens over its packs until the free coins are taken.
        Rig.Root.player!.hasTakenCoinStoreBonus = true;

        // Tests not about the sacks' instructions play as a player who has seen them.
        FlyingSackInstructions.MarkSeen();
        Scripted = ScriptedSpins.Install();
        Driver = new PlayerDriver(Rig);

        // The lobby starts (makes its tiles and gives them their locks) in the first frame after it
        // became the stage, and the replies waited for above may all be in before that frame runs.
        // Every test gets the lobby started, so what a test changes afterwards always meets a lobby
        // that has already read the player's state.
        Rig.RunUntil(() => HookMissions(missionsSeenToday) && Rig.Reports(LobbyStage.LOBBY_LOADED_EVENT).Count > 0, "the lobby to start");
    }

    // Tests not about the daily missions play as a player who has seen the day's missions: their
    // view, which shows by itself once a server day, then stays shut unless opened. The day is the
    // server's, so it is stored as each missions answer comes in, listened to from the manager's
    // making on (before the lobby's own check); always true, so it can sit in a wait's condition.
    private bool HookMissions(bool seenToday)
    {
        if (!seenToday || missionsHooked || Rig.Host.Engine.Find(LobbyStage.DAILY_MISSIONS_MANAGER_OBJECT)?.Get<Frelvik.Game.Challenges.DailyMissions.DailyMissionsManager>() is not { } missions)
        {
            return true;
        }

        missionsHooked = true;
        void Seen()
        {
            if (missions.m_IsDataPolledOnce && !missions.IsMainViewOpen)
            {
                PlayerPreferencesWriter.SetString(Frelvik.Game.Challenges.DailyMissions.DailyMissionsManager.DATE_TIME_SAVE_TAG,
                    missions.m_Configuration.ServerDateTime.Date.ToString("yyyy-MM-dd'T'HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), Frelvik.Game.Challenges.DailyMissions.DailyMissionsManager.PREFAB_NAME);
            }
        }

        missions.OnDailyMissionsDataChanged += Seen;
        Seen();
        return true;
    }

    // A lobby that starts before the app settings reply is in keeps the reply's bet ladder and tier
    // tables for the next session (it stores them). The tests play as a player whose earlier session
    // was given them, so the stored tables are read back now, as the next start would: which of the
    // lobby and the reply came first then decides nothing a test plays on.
    private static void TakeStoredTablesWhenKeptForNextSession(AppSettingsManager settings)
    {
        if (!settings.setTierForNextSession)
        {
            return;
        }

        if (PlayerPreferencesWriter.TryGetString(StoredEconomyTables.BET_UNLOCK_DICTIONARY, out var ladder)
            && StoredEconomyTables.DecodeBetLadder(ladder) is { Count: > 0 } stored)
        {
            settings.CompleteBetUnlockSortedDictionary = stored;
        }

        settings.setDefaultBalanceTierConfiguration(null);
        settings.setDefaultBalanceTierUpValues(null);
    }

    public InProcessServer Server { get; }

    public AppRig Rig { get; }

    public ScriptedSpins Scripted { get; }

    public PlayerDriver Driver { get; }

    public Player Player => Rig.Root.player!;

    /// <summary>Marks the casino machine tutorial's hints seen (tests of casino task machines not about it): no focus covers the spin button, no spin is forced to win.</summary>
    public void SeeCasinoMachineTutorial()
    {
        foreach (var step in new[] { CasinoTutorialKeys.TUTORIAL_SPIN_BUTTON_FOCUS, CasinoTutorialKeys.TUTORIAL_FIRST_SPIN_WIN, CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS, CasinoTutorialKeys.TUTORIAL_CASINO_START })
        {
            Player.CasinoPlayerData!.setTutorialSeen(step);
        }
    }

    /// <summary>
    /// Unlocks the machine for good, as an announced unlock stores it, and has the open lobby give
    /// its tiles their locks again, as it does whenever the player's state changes: a tile keeps
    /// the lock it was given, so a stored unlock alone leaves it locked until the lobby looks again.
    /// </summary>
    public void UnlockMachine(string tag)
    {
        StageLockRules.setStageUnlockedToPlayerPreferences(tag);
        LobbyTiles.Lobby(Rig).updateLocksState();
    }

    /// <summary>Presses the machine's button in the lobby and waits until the machine stands idle, ready for the player.</summary>
    public Machine OpenMachine(string tag)
    {
        Driver.Press(tag);
        Driver.RunUntil(
            () => Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.Get<MachineSettings>()?.machineTag == tag && Driver.IsIdle(),
            () => "the machine " + tag + " to open and stand idle" + TileState(tag),
            tapScreens: true);
        return (Machine)Rig.Root.currentStage!;
    }

    /// <summary>
    /// Plays auto-spins on the open machine until <paramref name="count"/> spins have ended, lets it
    /// settle, and checks that at least that many ended, that it stands idle, and that the balance is
    /// <paramref name="start"/> less every stake plus every credit: the spins' credits and the
    /// balance-tier gifts a rise of the balance paid on the way (no spin records those). The spins' ledger.
    /// </summary>
    public SpinLedger PlayAccountedAutoSpins(long start, int count = 200)
    {
        var ledger = Scripted.Ledger;
        var tierGifts = TierUpGifts();
        Driver.CountSpinsWith(() => ledger.Spins.Count);
        Driver.PlayAutoSpins(count);
        Driver.Settle();
        Assert.True(ledger.Spins.Count >= count, ledger.Spins.Count + " spins ended");
        Assert.True(Driver.IsIdle());
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + (TierUpGifts() - tierGifts), Player.getBalance());
        return ledger;
    }

    /// <summary>The coins of every balance-tier gift paid so far, as their reports name them.</summary>
    public long TierUpGifts() =>
        Rig.Analytics.Reported
            .Where(r => r.EventTag == Frelvik.Game.Machines.Screens.Tiers.BalanceTierUpScreen.TIER_UP_EVENT)
            .Sum(r => long.Parse(r.Parameters["coin_reward"] ?? "0", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Presses the exit button, answers EXIT if the progress-loss question shows, and waits for the lobby.</summary>
    public void Leave()
    {
        Driver.Press("MoreGamesButton");
        Driver.RunUntil(
            () =>
            {
                if (Driver.Labelled("EXIT") is not null)
                {
                    Driver.PressLabelled("EXIT");
                }

                return Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby;
            },
            "the lobby after leaving the machine");
        Driver.RunFrames(2);
    }

    /// <summary>Closes the window as a player would: the pause path saves and uploads, then the game quits.</summary>
    public void Close()
    {
        Rig.Host.Input.RequestClose();
        Rig.RunUntil(() => Rig.Host.Engine.QuitRequested, "the game to quit after the window closed");
    }

    // Why a press on a lobby tile may have opened nothing: the tile showed its lock, or waited for a download.
    private string TileState(string tag) =>
        Rig.Root.currentStage is LobbyStage { lobbyGUI: FVLobbyGUI gui } && gui.machineButtonsDictionary.TryGetValue(tag, out var tiles) && tiles.Find(t => t.IsAlive) is { } tile
            ? $" (its lobby tile is {(tile.stageLocked ? "locked" : "unlocked")}{(tile.isDownloading ? " and downloading" : string.Empty)})"
            : string.Empty;

    public void Dispose()
    {
        Driver.Dispose();
        Scripted.Dispose();
        Rig.Dispose();
        if (ownsServer)
        {
            Server.Dispose();
        }
    }
}
