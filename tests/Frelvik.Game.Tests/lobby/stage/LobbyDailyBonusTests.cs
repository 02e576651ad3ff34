/*
 * Checks when the lobby queues its daily bonus screen, what the screen's rows hold, and how the
 * collect progress is set in a first session. DailyRig builds a started lobby with the bonus
 * configured and a bare screen template registered; a test then raises the manager's event and
 * runs frames so that the queue can open screens. The wheel-grant test configures its own rig and
 * swaps the static collect extension for a recorder. That static and the stored preferences
 * outlive a lobby, so the order of set-up matters.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby's daily bonus and collect state: the daily bonus screen only with a manager on its
/// stage, cancelled by a machine press while it waits, with its multiplier rows; the first-session
/// wheel grant once per installation.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyDailyBonusTests : IDisposable
{
    /// <summary>
    /// Read as the test object is built, before a test body can replace the static, so that Dispose
    /// can put the same instance back for later tests.
    /// </summary>
    private readonly CollectAppEnvironmentExtension kept = CollectAppEnvironmentExtension.instance;

    public void Dispose() => CollectAppEnvironmentExtension.instance = kept;

    [Theory]
    [InlineData(false, "lobby", false)]
    [InlineData(true, "fv_frostpeaks", false)]
    [InlineData(true, "lobby", true)]
    public void The_daily_bonus_screen_is_queued_only_with_a_manager_on_its_stage(bool hasDailyBonus, string relatedStage, bool queued)
    {
        using var rig = DailyRig(hasDailyBonus, relatedStage);
        // Tells the manager which stage is current before it is asked to display. The conditional
        // calls allow for a lobby that has no manager.
        rig.Stage.m_dailyBonusManager?.OnStageReplaced("lobby");

        rig.Stage.m_dailyBonusManager?.RaiseDisplay();
        rig.Stage.showDailyBonus();
        rig.Frames(2);

        // The manager's event and the direct call each queue a launcher, hence 2. Only one screen
        // is open, because the second launcher waits its turn while the first still counts in the
        // list.
        Assert.Equal(queued ? 2 : 0, rig.Stage.pauseScreenLaunchers.Count(l => l.getPrefabName() == Lobbies.Lobby.DAILY_BONUS_SCREEN));
        Assert.Equal(queued ? [Lobbies.Lobby.DAILY_BONUS_SCREEN] : [], rig.OpenScreens());
    }

    [Fact]
    public void A_daily_bonus_screen_waiting_in_the_queue_is_cancelled_by_a_machine_press()
    {
        using var rig = DailyRig(true, "lobby");
        rig.ScreenTemplate("Blocker");
        // Queued first so that it holds the queue: the daily bonus raised next has to wait, which
        // is the state the machine press must cancel.
        rig.Stage.addPauseLauncher("Blocker", null);

        rig.Stage.m_dailyBonusManager!.RaiseDisplay();
        rig.Gui.Press(LobbyStageRig.Open);
        rig.CloseScreen("Blocker");
        rig.Frames(3);

        Assert.Empty(rig.OpenScreens());
        // Looks for the component across the engine as well, so a screen that was created but not
        // listed as open would also fail the test.
        Assert.DoesNotContain(rig.Engine.FindAll<CollectorsDailyBonusScreen>(), s => s.IsAlive);
        Assert.Empty(rig.Stage.pauseScreenLaunchers);
    }

    [Fact]
    public void The_daily_bonus_rows_carry_the_bet_multiplier_each_tiers_loyalty_option_at_index_0_with_loyalty_off_and_the_wand()
    {
        using var rig = DailyRig(true, "lobby", tiers: [1f, 1.5f, 2f]);

        rig.Stage.m_dailyBonusManager!.RaiseDisplay();
        rig.Frames(3);

        var rows = rig.Engine.FindAll<CollectorsDailyBonusScreen>().Single(s => s.IsAlive).Rows;
        // The options follow the configured tiers in order. The index stays 0 because DailyRig
        // turns loyalty off, whatever the number of tiers.
        Assert.Equal([1f, 1.5f, 2f], rows[eCollectorsDailyBonusMultiplierType.LOYALTY].MultiplierOptions);
        Assert.Equal(0, rows[eCollectorsDailyBonusMultiplierType.LOYALTY].MultiplierIndex);
        Assert.Equal((0, 0f), (rows[eCollectorsDailyBonusMultiplierType.BET].MultiplierIndex, rows[eCollectorsDailyBonusMultiplierType.BET].Progress));
        Assert.Equal([0f], rows[eCollectorsDailyBonusMultiplierType.MAGIC_WAND].MultiplierOptions);
        Assert.Contains(eCollectorsDailyBonusMultiplierType.STREAK, rows.Keys);
    }

    [Fact]
    public void The_first_session_wheel_grant_sets_the_progress_one_short_once_per_installation()
    {
        var collect = new RecordingCollect();
        // Replaced before the rig is built and started, so that the lobby's start already meets
        // the recorder.
        CollectAppEnvironmentExtension.instance = collect;
        using var rig = new LobbyStageRig(configure: v =>
        {
            v.hasLobby = true;
            v.shouldGrantHourlyWheelBonusOnFirstSession = true;
            v.numberOfCollectsRequiredForBonus = 5;
        }).Start();

        // Two collect changes reach the first lobby, one counting down and one ready. Both go on
        // to its GUI, while the progress may be set only once between them.
        rig.App.RaiseCollectChange("00:59:59", false);
        rig.App.RaiseCollectChange("COLLECT", true);

        // A later lobby of the same installation.
        rig.Stage.Object.Destroy();
        rig.Frames();
        // Built by hand on the same engine and app, so only what was stored can tell this lobby
        // that the grant was already made.
        var next = new Platform.Core.SceneObject("NextLobby");
        next.Add(new Lobbies.LobbyStageSettings { lobbyTag = "lobby" });
        var nextGui = new Platform.Core.SceneObject("GUI", next).Add<RecordingLobbyGUI>();
        next.Add(new Lobbies.Lobby { lobbyGUI = nextGui }).setPlayer(rig.Player);
        rig.Frames();
        rig.App.RaiseCollectChange("00:30:00", false);

        // With 5 collects required the progress is set to 5 - 1 = 4, leaving one collect to go. A
        // second entry would mean that the later lobby granted again.
        Assert.Equal([4], collect.Progressions);
        Assert.True(PlayerPreferencesWriter.GetBool(Lobbies.Lobby.ALREADY_GRANTED_HOURLY_WHEEL_BONUS_ON_FIRST_SESSION));
        Assert.Equal(["setCollectState(False,00:59:59)", "setCollectState(True,COLLECT)"], rig.Gui.Calls.Where(c => c.StartsWith("setCollectState(", StringComparison.Ordinal)));
        Assert.Contains("setCollectState(False,00:30:00)", nextGui.Calls);
        next.Destroy();
    }

    /// <summary>
    /// Builds and starts a lobby whose bonus belongs to relatedStage. Each multiplier in tiers
    /// becomes a loyalty tier numbered by its position, so [1, 1.5, 2] gives tiers 0, 1 and 2; null
    /// gives a single tier of 1.
    /// </summary>
    private static LobbyStageRig DailyRig(bool hasDailyBonus, string relatedStage, float[]? tiers = null)
    {
        var rig = new LobbyStageRig(
            settings: s => s.dailyBonusConfig = new Lobbies.DailyBonusConfig { HasDailyBonus = hasDailyBonus, LevelRequired = 2, RelatedStageName = relatedStage },
            configure: v => v.m_loyaltyConfig = new LoyaltyConfig { IsEnabled = false, Tiers = [.. (tiers ?? [1f]).Select((m, i) => new LoyaltyTierData { Index = i, DailyBonusMultiplier = m })] });
        // Played today already: the local consecutive-days rule does not queue a bonus of its own at the start.
        rig.Player.setConcurrentDaysPlayed(1);
        rig.Player.setLastPlayedDate(rig.Engine.WallClock.Now);
        // Registered before the start, so that the template is there whenever a launcher asks for
        // it. It carries both the general Screen and the daily bonus component that the tests look
        // up.
        rig.Engine.Templates.Register(Lobbies.Lobby.DAILY_BONUS_SCREEN, () =>
        {
            var template = new Platform.Core.SceneObject(Lobbies.Lobby.DAILY_BONUS_SCREEN);
            template.Add<Screen>();
            template.Add<CollectorsDailyBonusScreen>();
            return template;
        });
        return rig.Start();
    }

    /// <summary>A collect extension that records the progress it is set to.</summary>
    private sealed class RecordingCollect : CollectAppEnvironmentExtension
    {
        public List<int> Progressions { get; } = [];

        public override void setCollectProgression(int progression) => Progressions.Add(progression);
    }
}
