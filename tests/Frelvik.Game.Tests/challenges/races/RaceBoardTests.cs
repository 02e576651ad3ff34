/*
 * Checks race boards from outside: a test sets the player's level, installs a race client, lets
 * the displayer factory build the board, then feeds JSON replies and clock time through the rig
 * and reads the board's public state. The rig, the service scope and one machine object are shared
 * by each test's helpers, so the level, the seen-unlock flag and the client must be in place
 * before the board is made. Requests are observed through the log, where the tests compare counts
 * before and after a step.
 */
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Challenges.Races;

/// <summary>
/// The race boards on a machine: made through the installed displayer factory for the table's race
/// rows, rows reused from the pool, the locked look below level 20, the calculating look and the win
/// screen's count-up, the unlock, and every handler gone when the machine goes.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RaceBoardTests : IDisposable
{
    private readonly RaceRig rig = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly SceneObject machine = new("Machine");

    public RaceBoardTests()
    {
        services.Install(RaceDisplayers.Slot, new ChallengeRaceDisplayers());
    }

    public void Dispose()
    {
        services.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Packs the shared machine and the rig's player into the context a displayer is made from. The
    /// machine tag is the one RaceRig names as in the build, and only the trail flag and the stage
    /// data vary.
    /// </summary>
    private SideExperienceDisplayerContext Context(bool trail = false, Frelvik.Game.SpinEngine.Stages.IStageData? stage = null) =>
        new(new MachineSettings { machineTag = RaceRig.InBuild },
            new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = machine, player = rig.Player, isTrailcontext = trail, stageData = stage },
            false, false, false);

    /// <summary>
    /// Sets the level and installs the client before asking the factory for the board, because the
    /// board's first look depends on both. The returned client is the one in the slot, so a reply
    /// given to it reaches the returned display.
    /// </summary>
    private (FrelvikRaceManager Race, FrelvikRaceSideExperienceDisplayer Display) Product(int level = 20)
    {
        rig.Player.setLevel(level);
        var race = rig.Frelvik(subscribed: false);
        services.Install(FrelvikRaceManager.Slot, race);
        var display = Assert.IsType<FrelvikRaceSideExperienceDisplayer>(RaceDisplayers.Slot.Value.CreateProductRace(Context()));
        return (race, display);
    }

    /// <summary>
    /// Short amounts are cut, not rounded: 1,999,999 gives 1.99M and not 2M. Trailing zeros are
    /// dropped as well, so 1,000,000 is 1M and 2,500,000,000 is 2.5B.
    /// </summary>
    [Theory]
    [InlineData(1_999_999L, "1.99M")]
    [InlineData(999_999L, "999,999")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(2_500_000_000L, "2.5B")]
    [InlineData(0L, "0")]
    public void Amounts_past_a_million_are_short_and_below_it_in_full(long amount, string text) =>
        Assert.Equal(text, RaceBoard.ShortAmount(amount));

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_product_race_row_adds_a_board_to_every_machine_but_a_trail_challenge_while_the_race_client_exists(bool trail, bool noClient, bool board)
    {
        // With noClient the slot stays empty, which is how the row's condition is made to answer
        // no on a machine that is otherwise eligible.
        if (!noClient)
        {
            services.Install(FrelvikRaceManager.Slot, rig.Frelvik(subscribed: false));
        }

        // Single also fails the test when number 62 is missing from the table or appears twice.
        var row = SideExperienceDisplayerCreationTableRows().Single(r => r.Number == 62);
        var context = Context(trail);

        Assert.Equal(board, row.Condition(context));
        if (board)
        {
            Assert.IsType<FrelvikRaceSideExperienceDisplayer>(row.Create(context));
        }
    }

    // The drawn rectangles of a subtree in machine units (soft glows and shadows left out: they may overlap).
    private static IEnumerable<SceneObject> Shown(SceneObject root) =>
        root.ActiveSelf ? root.Children.SelectMany(Shown).Prepend(root) : [];

    /// <summary>
    /// Collects the rectangles of enabled shapes under a root. An inactive object ends the walk for
    /// its whole subtree, so hidden children never count as drawn.
    /// </summary>
    private static List<System.Drawing.RectangleF> Drawn(SceneObject root) =>
        [.. Shown(root).SelectMany(o => o.Components.OfType<Frelvik.Platform.Rendering.ShapeView>())
            .Where(v => v.Enabled && v.Object.Name is not ("Glow" or "Shadow") && v.Feather == 0f)
            .Select(v =>
            {
                // A view's position is its centre and its size is unscaled, so the size is scaled
                // first and half of it taken off. A 100 by 40 shape at scale 0.5 centred on (10,
                // 0) becomes 50 by 20, from x -15 to 35.
                var size = v.Size * new System.Numerics.Vector2(v.Object.LossyScale.X, v.Object.LossyScale.Y);
                return new System.Drawing.RectangleF(v.Object.Position.X - size.X / 2f, v.Object.Position.Y - size.Y / 2f, size.X, size.Y);
            })];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_duel_machine_the_product_board_and_its_unlock_overlay_stand_clear_of_the_duels_column_and_clock(bool sawUnlock)
    {
        rig.Player.setLevel(20);
        var race = rig.Frelvik(subscribed: false);
        // The flag must be set before the board is created: with false the display comes with its
        // unlock overlay, with true it has none, and both layouts have to clear the duel.
        race.didSeeRaceUnlockExperienceUserPref = sawUnlock;
        services.Install(FrelvikRaceManager.Slot, race);
        Frelvik.Game.Challenges.ChallengeTemplates.Register(rig.Host.Engine);
        var settings = new MachineSettings { machineTag = RaceRig.InBuild };
        settings.data.sideExperiencesConfiguration.pvpConfiguration.hasPVP = true;
        var duel = Frelvik.Game.Features.Duel.Themes.DuelTemplates.Display();
        // Parenting the duel to the same machine puts its rectangles and the board's in one space,
        // without which the overlap test would mean nothing.
        duel.SetParent(machine, false);
        var context = new SideExperienceDisplayerContext(settings,
            new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = machine, player = rig.Player }, false, false, false);

        var display = Assert.IsType<FrelvikRaceSideExperienceDisplayer>(RaceDisplayers.Slot.Value.CreateProductRace(context));
        var duelParts = new[] { "DuelColumn", "ClockPanel" }.SelectMany(n => Drawn(Shown(duel).Single(o => o.Name == n))).ToList();
        var raceParts = Drawn(display.board.Object).Concat(display.raceUnlockedScript is { } overlay ? Drawn(overlay.Object) : []).ToList();

        // Guards the overlap check below, which would pass on an empty list if the duel drew
        // nothing.
        Assert.NotEmpty(duelParts);
        Assert.Equal(!sawUnlock, display.raceUnlockedScript != null);
        Assert.DoesNotContain(raceParts, r => duelParts.Any(d => d.IntersectsWith(r)));
        Assert.All(raceParts, r => Assert.InRange(r.Right, -960f, 960f));
    }

    [Fact]
    public void Each_reply_refreshes_the_rows_round_the_player_from_the_pool_and_makes_none_per_refresh()
    {
        var (race, display) = Product();
        race.onRaceInfoReply(RaceRig.FrelvikRace(place: 2));
        // Holds the entries of the first reply. They are read after four more replies, the last
        // with the player at place 0, and must still show the player third. Places count from 0
        // here, so place 2 is index 2.
        var first = display.board.entries;

        for (var i = 0; i < 4; i++)
        {
            race.onRaceInfoReply(RaceRig.FrelvikRace(place: i % 3, score: 100 + i));
        }

        Assert.Equal([1, 2, 3], first.Select(e => e.Place));
        Assert.True(first[2].IsPlayer);
        // Five replies of three rows each leave the count of rows made at three, so later replies
        // take their rows from the pool.
        Assert.Equal(3, display.board.rowsMade);
        Assert.Equal("8,000", display.board.prizePool!.Text);
        Assert.Equal(5000, first[0].Prize);
    }

    [Fact]
    public void Below_level_20_the_board_is_locked_and_shows_no_rows()
    {
        // Level 15 is under the limit of 20, so even a valid race reply must leave the entries
        // empty and only the locked texts showing.
        var (race, display) = Product(level: 15);

        race.onRaceInfoReply(RaceRig.FrelvikRace());

        Assert.Empty(display.board.entries);
        Assert.Equal("LOCKED", display.board.timer!.Text);
        Assert.Equal("REACH LEVEL 20", display.board.status!.Text);
    }

    [Fact]
    public void The_race_end_shows_the_calculating_look_and_the_credited_prize_counts_up_on_the_win_screen()
    {
        var (race, display) = Product();
        // The race has 2 s left, so running the clock for 2 s below brings it to its end before
        // any reward reply has come.
        race.onRaceInfoReply(RaceRig.FrelvikRace(left: 2));
        var balance = rig.Player.getBalance();

        rig.Seconds(2);
        var calculating = display.board.isCalculating;
        // The amount arrives as a string and the rank carries markup, so the reply also exercises
        // the parsing of both.
        race.onRewardReply("""{"reward_type":0,"amount":"2500000","rank":"2<b>nd</b>","race_id":"frelvik_1"}""");
        // At 0.75 s the count-up must still be short of the full amount, and at 1.75 s it must
        // have reached it.
        rig.Seconds(0.75);
        var midway = display.board.winAmountText;
        rig.Seconds(1);
        var counted = display.board.winAmountText;
        display.board.Collect();

        Assert.True(calculating);
        Assert.False(display.board.isCalculating);
        Assert.NotEqual("2,500,000", midway);
        Assert.Equal("2,500,000", counted);
        Assert.False(display.board.isWinScreenOpen);
        Assert.Equal(balance + 2_500_000, rig.Player.getBalance());
    }

    [Fact]
    public void The_unlock_sets_its_flag_and_asks_for_a_reward_3_s_later()
    {
        var (race, display) = Product(level: 25);
        // An empty listener is enough, since the test counts requests in the log and not their
        // results.
        race.onRaceRewardPollingSuccess += (_, _, _) => { };
        int Asks() => rig.Log.getRecentLogs().Count(l => l.message.EndsWith("FrelvikRace - checkForReward - sending server request for reward", StringComparison.Ordinal));

        // The board on a machine outside the race has asked once already (the reward loop's first pass).
        var before = Asks();
        race.onFrelvikRaceUnlocked();
        // The two waits bracket the 3 s delay: no request at 2.75 s, exactly one at 3.25 s. The
        // status text is taken at the first point, while the unlock look is still on.
        rig.Seconds(2.75);
        var early = (Asks() - before, display.board.status!.Text);
        rig.Seconds(0.5);

        Assert.True(race.didSeeRaceUnlockExperienceUserPref);
        Assert.Equal((0, FrelvikRaceSideExperienceDisplayer.UNLOCK_TEXT), early);
        Assert.Equal(1, Asks() - before);
    }

    /// <summary>
    /// The columns are: still paused, level, reward requests, race polls, calculating look. Staying
    /// paused asks for nothing. At level 15 both requests still go out, but the locked board does
    /// not show the calculating look.
    /// </summary>
    [Theory]
    [InlineData(true, 20, 0, 0, false)]
    [InlineData(false, 20, 1, 1, true)]
    [InlineData(false, 15, 1, 1, false)]
    public void Back_from_the_background_the_board_asks_for_the_race_and_a_waiting_prize_and_calculates_until_the_reply(bool paused, int level, int rewardAsks, int polls, bool calculating)
    {
        var (race, display) = Product(level);
        // Marks the unlock as seen so that its own delayed reward request cannot mix into the
        // counts.
        race.didSeeRaceUnlockExperienceUserPref = true;
        race.onRaceInfoReply(RaceRig.FrelvikRace());
        race.onRaceRewardPollingSuccess += (_, _, _) => { };
        // Lets requests made so far fail and be logged before the baseline is taken.
        rig.Host.RunFrames(1);
        int Count(string end) => rig.Log.getRecentLogs().Count(l => l.message.EndsWith(end, StringComparison.Ordinal));
        const string Ask = "FrelvikRace - checkForReward - sending server request for reward";
        // A race poll is recognised by its failure line, which is logged a frame after the
        // request. That is why one more frame runs before the counts are compared.
        const string Poll = "Failed to connect to frelvikrace server!";
        rig.Host.Engine.RaisePause(true);
        var before = (Count(Ask), Count(Poll));

        if (!paused)
        {
            rig.Host.Engine.RaisePause(false);
        }

        // Until the reply (this rig's requests fail on the next frame).
        var untilReply = display.board.isCalculating;
        rig.Host.RunFrames(1);

        Assert.Equal((rewardAsks, polls), (Count(Ask) - before.Item1, Count(Poll) - before.Item2));
        Assert.Equal(calculating, untilReply);
    }

    [Fact]
    public void The_boards_handlers_go_when_the_machine_is_destroyed_or_exits()
    {
        var (race, display) = Product();
        // Taken while the board is alive. The expected 10 shows that handlers were really
        // attached, so that the later 0 proves a removal.
        var withBoards = race.Listeners;

        machine.Destroy();
        // The destruction gets a frame to take effect. The reply and the machine exit that follow
        // then meet a display that has already let go, and neither may throw or subscribe again.
        rig.Host.RunFrames(1);
        race.onRaceInfoReply(RaceRig.FrelvikRace());
        display.OnMachineExit();

        Assert.Equal(10, withBoards);
        Assert.Equal(0, race.Listeners);
        Assert.False(display.isSubscribed);
    }

    private static IReadOnlyList<SideExperienceDisplayerRow> SideExperienceDisplayerCreationTableRows() =>
        Frelvik.Game.Features.Catalog.SideExperienceDisplayerCreationTable.Rows;
}
