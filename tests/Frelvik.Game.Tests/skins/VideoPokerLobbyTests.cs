/*
 * Drives the video poker lobby screen through the calls a lobby core makes and checks its buttons,
 * texts, coins and callbacks. The constructor builds one screen from its template for each test
 * and collects the pressed stage names in a list; two tests instantiate a further screen on the
 * same host. Animated results appear only as the host runs frames, so the number of frames run
 * before an assertion is part of the test. Dispose takes the host down before the services its log
 * was installed in.
 */
using Frelvik.Game.CardGames;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Skins.Yaltor.VideoPoker;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Skins;

/// <summary>The video-poker lobby screen as the lobby core drives it, built from its template on a headless host.</summary>
[Collection(GameStatics.Name)]
public sealed class VideoPokerLobbyTests : IDisposable
{
    private const string Screen = "rig-videopokerlobby";
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly EconomyStatics statics = new();
    private readonly HeadlessHost host = new(7);
    private readonly List<string> pressed = [];
    private readonly VideoPokerLobbyGUI gui;

    public VideoPokerLobbyTests()
    {
        services.Install(LogManager.Slot, LogManager.Over(host.Engine));
        // The template has to be registered under this name before Instantiate can find it.
        host.Engine.Templates.Register(Screen, () => VideoPokerLobbyTemplate.BuildScreen(host.Engine));
        gui = host.Engine.Templates.Instantiate(Screen)!.GetInChildren<VideoPokerLobbyGUI>()!;
        gui.OnMachinePress += pressed.Add;
        // Gives the new screen its first frames before a test touches it.
        host.RunFrames(2);
    }

    /// <summary>
    /// A part whose number is 0 is left out, and AND stands only between two parts. The balance is
    /// written without separators: 1_000_000 gives 1000000.
    /// </summary>
    public static TheoryData<int, long, string> LockedTexts => new()
    {
        { 12, 5000, "AT LEVEL 12 AND 5000" },
        { 0, 5000, "5000" },
        { 12, 0, "AT LEVEL 12" },
        { 0, 0, "" },
        { 3, 1_000_000, "AT LEVEL 3 AND 1000000" },
    };

    [Theory]
    [MemberData(nameof(LockedTexts))]
    public void A_tables_locked_text_joins_its_level_and_balance_parts(int level, long balance, string expected)
    {
        // The same stage is listed twice with different limits, and the first entry must win: 99
        // may not show up in the text.
        gui.setStagesRequirements(
        [
            new StageRequirements { stageName = CardGameStages.DUCES_WILD, requiredLevel = level, requiredBalance = balance },
            new StageRequirements { stageName = CardGameStages.DUCES_WILD, requiredLevel = 99, requiredBalance = 99 },
        ]);

        Assert.Equal(expected, gui.buttonsOf(CardGameStages.DUCES_WILD)[0].lockedString);
        // A stage without an entry keeps an empty text and not null.
        Assert.Equal(string.Empty, gui.buttonsOf(CardGameStages.JACKS_OR_BETTER)[0].lockedString);
    }

    [Fact]
    public void Every_button_of_a_stage_opens_it_and_only_those_stages_open_after_a_download()
    {
        host.Engine.Templates.Register(Screen + "2", () =>
        {
            var screen = VideoPokerLobbyTemplate.BuildScreen(host.Engine);
            var tables = screen.GetInChildren<VideoPokerLobbyGUI>(includeInactive: true)!.buttonsHost!;
            // The second button for the same stage is added while the template is being built, so
            // it is already there when the lobby is instantiated.
            new SceneObject("SecondJacks", tables).Add(new VideoPokerLobbyMachineButton { machineName = CardGameStages.JACKS_OR_BETTER });
            return screen;
        });
        var twice = host.Engine.Templates.Instantiate(Screen + "2")!.GetInChildren<VideoPokerLobbyGUI>()!;
        twice.OnMachinePress += pressed.Add;
        host.RunFrames(2);

        foreach (var button in twice.buttonsOf(CardGameStages.JACKS_OR_BETTER))
        {
            // Calls the button's handler directly with its own machine name, so the test covers
            // the way from the button to OnMachinePress and not the click itself.
            button.onMachinePress!(button.machineName);
        }

        Assert.Equal(2, twice.buttonsOf(CardGameStages.JACKS_OR_BETTER).Count);
        // Each of the two buttons raises the lobby's event once, with the name of the stage they
        // share.
        Assert.Equal([CardGameStages.JACKS_OR_BETTER, CardGameStages.JACKS_OR_BETTER], pressed);
        Assert.True(twice.ShouldEnterStageAfterDownload(CardGameStages.JACKS_OR_BETTER));
        Assert.False(twice.ShouldEnterStageAfterDownload("fv_goldenlines"));
    }

    [Fact]
    public void The_balance_counts_up_and_a_lower_one_shows_at_once()
    {
        gui.setBalanceImmediate(1_000_000);
        // The target is above the int maximum of 2,147,483,647, so a balance cut to 32 bits
        // anywhere on the way would fail here.
        gui.setBalance(3_000_000_000);
        host.RunFrames(10);
        var midway = gui.displayedBalance;
        host.RunFrames(200);

        // Both ends are left out of the range: after 10 frames the count must have begun and must
        // not have finished.
        Assert.InRange(midway, 1_000_001, 2_999_999_999);
        Assert.Equal(3_000_000_000, gui.displayedBalance);
        Assert.Equal("3,000,000,000", gui.balanceTextObject!.Get<TextLabel>()!.Text);

        gui.setBalance(20);
        // No frame runs after the call, so a lower balance has to be in place at once and not
        // counted down.
        Assert.Equal(20, gui.displayedBalance);
    }

    [Fact]
    public void The_collect_button_changes_state_only_on_a_change_and_counts_one_press_per_ready_state()
    {
        var collect = gui.collectButton!;
        var collects = 0;
        gui.OnCollectPress += () => collects++;

        // The waiting state comes first, so the later change to ready is a real change of state.
        gui.setCollectState(false, "01:00:00");
        Assert.Equal(VideoPokerLobbyCollectButton.TIMER_STATE, collect.previousState);
        Assert.Equal(VideoPokerLobbyArt.COLLECT_WAITING, collect.collectSprite!.Sprite);
        Assert.False(collect.button!.Enabled);

        gui.setCollectState(true, string.Empty);
        Press(collect.button);
        // The second press falls in the same ready state and must not raise the event again;
        // otherwise one bonus could be collected twice.
        Press(collect.button);
        Assert.Equal(1, collects);
        Assert.True(collect.m_coin!.ActiveSelf);
        Assert.Equal(VideoPokerLobbyArt.COLLECT_READY, collect.collectSprite.Sprite);

        // Going through the waiting state arms the button again, so the next press counts and the
        // total becomes 2.
        gui.setCollectState(false, "00:59:59");
        gui.setCollectState(true, string.Empty);
        Press(collect.button);
        Assert.Equal(2, collects);
    }

    [Fact]
    public void The_shower_flies_fifteen_coins_one_after_another_and_leaves_none()
    {
        gui.shootCoinsAnimation();
        host.RunFrames(1);
        // Counted after a single frame: all the coins already exist then, even though they fly one
        // after another.
        var flying = Coins();
        host.RunFrames(120);

        Assert.Equal(VideoPokerLobbyGUI.SHOWER_COINS, flying);
        // The 120 frames are enough for the last coin to land and be removed.
        Assert.Equal(0, Coins());
    }

    [Fact]
    public void The_launch_completes_at_once_the_locked_sequence_never_and_the_lobby_shows_no_locks_or_downloads()
    {
        var launched = 0;
        var locked = 0;

        // No frame runs in this test, so the launch callback has to be called within this very
        // call.
        gui.runStageLaunchAnimationSequence(CardGameStages.JACKS_OR_BETTER, () => launched++);
        gui.runStageLockedAnimationSequence(CardGameStages.JACKS_OR_BETTER, () => locked++);
        // The lock and download calls have nothing to show in this lobby; they only have to be
        // accepted without an exception.
        gui.setStageLockState(CardGameStages.JACKS_OR_BETTER, true);
        gui.onStageDownloadStarted(CardGameStages.JACKS_OR_BETTER);
        gui.setStageDownloadProgress(CardGameStages.JACKS_OR_BETTER, 0.5f);
        gui.SetUIStatus(false);

        Assert.Equal((1, 0), (launched, locked));
        // SetUIStatus(false) has to reach the machine buttons and the store button alike.
        Assert.All(gui.machineButtons, b => Assert.False(b.button!.Enabled));
        Assert.False(gui.storeButton!.Enabled);
    }

    [Fact]
    public void The_stage_settings_answer_every_list_the_base_would_throw_for()
    {
        var settings = new VideoPokerLobbyStageSettings { hasStageLoader = true, hasDailyBonus = true, usesCustomScreens = true };

        // Reading a list is a test in itself, since a property left to the base would throw.
        Assert.Empty(settings.extraSounds);
        Assert.Empty(settings.excludedRequiredPrefabs);
        Assert.Empty(settings.excludedRequiredSounds);
        Assert.Equal(["collect_sound"], settings.requiredSounds);
        // The first 14 prefabs are there whatever the flags say; the three flags set above add
        // these three behind them, in this order.
        Assert.Equal(["StageLoader", "SettingsScreen", "DailyBonusScreen"], settings.requiredPrefabs.Skip(14));
        Assert.Equal("CoinStoreScreen", settings.requiredPrefabs[0]);
        // Each read gives a new list, so a caller that changes the one it got does not change the
        // next answer.
        Assert.NotSame(settings.requiredPrefabs, settings.requiredPrefabs);
    }

    [Fact]
    public void The_lobby_state_sits_on_a_root_object_that_outlives_the_lobby_and_is_shared_with_the_next_one()
    {
        var kept = gui.persistentData!;
        Assert.Same(kept, host.Engine.Find(VideoPokerLobbyGUI.PERSISTENT_DATA_OBJECT)!.Get<YaltorSlotsLobbyPersistentData>());
        // Without a parent the object is no part of the screen's tree, so destroying the lobby's
        // root below leaves it standing.
        Assert.Null(kept.Object.Parent);
        // Serves as a marker: the next lobby can show this tab only if it takes over the same
        // data.
        kept.m_currentTabType = eTabType.ALL;

        gui.Object.Root.Destroy();
        host.RunFrames(1);
        var next = host.Engine.Templates.Instantiate(Screen)!.GetInChildren<VideoPokerLobbyGUI>()!;
        host.RunFrames(2);

        Assert.Same(kept, next.persistentData);
        Assert.Equal(eTabType.ALL, next.persistentData!.m_currentTabType);
        // The second lobby must find the kept object and not add another of the same name.
        Assert.Single(host.Engine.RootObjects, r => r.Name == VideoPokerLobbyGUI.PERSISTENT_DATA_OBJECT);
    }

    /// <summary>
    /// Looks only at direct children of the lobby object that are still alive, so a destroyed coin
    /// no longer counts.
    /// </summary>
    private int Coins() => gui.Object.Children.Count(c => c.IsAlive && c.Name == "ShowerCoin(Clone)");

    private static void Press(UiButton button) => button.SimulateClick();

    public void Dispose()
    {
        host.Dispose();
        statics.Dispose();
        services.Dispose();
    }
}
