/*
 * Drives the free-spins background changers on a hand-built scene, with no content files. A test
 * usually calls Build for the table and board views, creates a changer with its fields filled in,
 * and hands it to Activate, which attaches it, switches the background on and runs a frame. It
 * then calls ChangeBackground and RestoreBackground, steps the host, and reads sprites, active
 * flags and positions. The shared background starts inactive so that this order holds, and
 * warnings gather in a list that several tests check. Time is counted in frames of 0.1 s unless a
 * test sets another step.
 */
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Game.Themes.Backgrounds;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.Backgrounds;

/// <summary>
/// The themed free-spins looks on a headless background object: the backdrop and board swap each
/// member makes under its swap rule, restores that come with nothing changed, parts the background
/// lacks, and the members' own scenery (lamps, snow, top bar, lanterns, leaves, bats, carpet).
/// </summary>
public sealed class ThemedBackgroundChangerTests : IDisposable
{
    /// <summary>
    /// The four names differ so that a swap of the wrong part, or a restore of the wrong look,
    /// shows in the sprite name. Day names are the starting look and night names the free-spins
    /// art.
    /// </summary>
    private const string DayTable = "day_table";
    private const string DayBoard = "day_board";
    private const string NightTable = "night_table";
    private const string NightBoard = "night_board";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so host, background and error
    /// list start fresh. With 0.1 s a frame, RunFrames(10) is one second of game time.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 5, frameSeconds: 0.1);
    private readonly List<string> errors = [];
    private readonly SceneObject background;

    public ThemedBackgroundChangerTests()
    {
        // Only warnings and worse are kept, so ordinary log lines can't upset the tests that
        // expect exactly one entry or none.
        host.Engine.Log.LineLogged += line =>
        {
            if (line.Level >= LogLevel.Warning)
            {
                errors.Add(line.Text);
            }
        };
        // Kept inactive until Activate, so that parts, scenery and the changer can be put in place
        // before the background goes live.
        background = new SceneObject("Background");
        background.SetActive(false);
    }

    // A member, the board set it swaps (none, "A" or "B") and whether it swaps even when no sprite is set.
    public static TheoryData<string, string, bool> Members() => new()
    {
        { nameof(DazezIzevuzavorFreeSpinBackgroundChanger), "A", true },
        { nameof(NimbrelwildsBackgroundChanger), "", false },
        { nameof(IncanBackgroundChanger), "B", false },
        { nameof(KungFuBackgroundChanger), "", false },
        { nameof(BeverlySlotsBackgroundChanger), "A", false },
        { nameof(BlessedBuddhaBackgroundChanger), "", true },
        { nameof(VampireBackgroundChanger), "", false },
        { nameof(ChristmasStarBackgroundChanger), "B", false },
        { nameof(CinderellaBackgroundChanger), "B", false },
        { nameof(WizardFreeSpinBackgroundChanger), "A", true },
        { nameof(WolvesFreeSpinBackgroundChanger), "A", true },
        { nameof(TreasuresOfPersiaBackgroundChanger), "", false },
        { nameof(DiabloBackgroundChanger), "B", false },
        { nameof(VaderIzazavsFreeSpinBackgroundChanger), "A", true },
        { nameof(ZizezeradoFreeSpinBackgroundChanger), "A", true },
        { nameof(JadedragonBackgroundChanger), "", false },
        { nameof(LadybugBackgroundChanger), "", false },
        { nameof(DaredizodivBackgroundChanger), "B", false },
        { nameof(RhinoFreeSpinBackgroundChanger), "A", true },
        { nameof(VivoruvaBackgroundChanger), "", false },
        { nameof(DuvozidadizidaveBackgroundChanger), "B", false },
    };

    /// <summary>
    /// Runs the same round for each row of Members. The board column picks the expected board: "A"
    /// and "B" rows must show night_board, while a row with an empty string must leave day_board
    /// alone even though the table changes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void Each_member_swaps_the_backdrop_and_its_board_in_free_spins_and_restores_the_starting_look(string member, string board, bool _)
    {
        var (table, boardView) = Build();
        var changer = Make(member, NightTable, NightBoard);
        Activate(changer);

        // A restore can come before any change. There is no replaced look to bring back then, and
        // the starting sprites must survive it.
        changer.RestoreBackground();
        Assert.Equal((DayTable, DayBoard), (table.Sprite, boardView.Sprite));

        // The second call comes while the night art is already showing. A changer that saved the
        // current sprite on each change would now save night_table as the original, and the
        // restore below would bring back the wrong look.
        changer.ChangeBackground();
        changer.ChangeBackground();
        Assert.Equal(NightTable, table.Sprite);
        Assert.Equal(board.Length > 0 ? NightBoard : DayBoard, boardView.Sprite);

        changer.RestoreBackground();
        changer.RestoreBackground();
        Assert.Equal((DayTable, DayBoard), (table.Sprite, boardView.Sprite));
        Assert.True(table.Enabled && boardView.Enabled);
        // The changer must also be reachable through the interface, and the lookup has to give
        // this very instance.
        Assert.Same(changer, background.Get<IBackgroundChanger>());
        // Narrowed to messages containing "bg_", so a warning about something else does not fail
        // this test.
        Assert.DoesNotContain(errors, e => e.Contains("bg_", StringComparison.Ordinal));
    }

    /// <summary>
    /// With null art the two swap rules part. An always-swapping member takes the null and its view
    /// goes dark: WolvesFreeSpinBackgroundChanger ("A", true) loses table and board,
    /// BlessedBuddhaBackgroundChanger ("", true) only the table. IncanBackgroundChanger ("B",
    /// false) keeps both views enabled.
    /// </summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void Without_free_spins_art_a_member_that_swaps_if_set_keeps_its_backdrop_and_one_that_always_swaps_shows_none(string member, string board, bool always)
    {
        var (table, boardView) = Build();
        var changer = Make(member, null, null);
        Activate(changer);

        changer.ChangeBackground();
        host.RunFrames(1);
        Assert.Equal(!always, table.Enabled);
        Assert.Equal(!(always && board.Length > 0), boardView.Enabled);

        changer.RestoreBackground();
        // The restore has to bring back the enabled flag as well as the sprite, since a view with
        // the right sprite would still show nothing while disabled.
        Assert.True(table.Enabled && boardView.Enabled);
        Assert.Equal((DayTable, DayBoard), (table.Sprite, boardView.Sprite));
    }

    // A member and the part its background lacks.
    [Theory]
    [InlineData(nameof(WolvesFreeSpinBackgroundChanger), BackgroundPart.TABLE)]
    [InlineData(nameof(WolvesFreeSpinBackgroundChanger), BackgroundPart.BOARD)]
    [InlineData(nameof(IncanBackgroundChanger), BackgroundPart.BOARD)]
    [InlineData(nameof(JadedragonBackgroundChanger), BackgroundPart.TABLE)]
    public void A_part_the_background_lacks_is_logged_once_and_the_other_part_still_swaps(string member, string missing)
    {
        var (table, boardView) = Build();
        (missing == BackgroundPart.TABLE ? table : boardView).Object.Destroy();
        // A frame passes after the destroy, so the part is gone before the changer is attached and
        // looks for it.
        host.RunFrames(1);
        var changer = Make(member, NightTable, NightBoard);
        Activate(changer);

        // Three full rounds and one more change give the changer seven occasions to report the
        // missing part. Assert.Single then accepts exactly one message, which must name that part.
        for (var spin = 0; spin < 3; spin++)
        {
            changer.ChangeBackground();
            changer.RestoreBackground();
        }

        changer.ChangeBackground();
        Assert.Contains(missing, Assert.Single(errors), StringComparison.Ordinal);
        // JadedragonBackgroundChanger swaps no board, so with its table gone there is no other
        // part whose sprite could be checked; the log message is its whole result.
        if (missing == BackgroundPart.TABLE && member != nameof(JadedragonBackgroundChanger))
        {
            Assert.Equal(NightBoard, boardView.Sprite);
        }
        else if (missing == BackgroundPart.BOARD)
        {
            Assert.Equal(NightTable, table.Sprite);
        }
    }

    [Fact]
    public void The_line_indicators_light_for_free_spins_and_a_missing_one_is_logged_once_and_left_alone()
    {
        Build();
        // Only the left indicator is created. The right one is missing on purpose, and the single
        // logged error has to name it after one change and two restores.
        var left = new SceneObject(DazezIzevuzavorFreeSpinBackgroundChanger.LEFT_INDICATOR, background).Add(new SpriteView { Sprite = "lines_off" });
        var changer = new DazezIzevuzavorFreeSpinBackgroundChanger { backgroundImageToPut = NightTable, reelsBackgroundToPut = NightBoard, lineIndicatorToPut = "lines_on" };
        Activate(changer);

        changer.ChangeBackground();
        Assert.Equal("lines_on", left.Sprite);
        changer.RestoreBackground();
        changer.RestoreBackground();

        Assert.Equal("lines_off", left.Sprite);
        Assert.Contains(DazezIzevuzavorFreeSpinBackgroundChanger.RIGHT_INDICATOR, Assert.Single(errors), StringComparison.Ordinal);
    }

    // How many of the optional objects the content sets (of those the member tests together).
    [Theory]
    [InlineData(nameof(DiabloBackgroundChanger), 2)]
    [InlineData(nameof(DiabloBackgroundChanger), 1)]
    [InlineData(nameof(NimbrelwildsBackgroundChanger), 3)]
    [InlineData(nameof(NimbrelwildsBackgroundChanger), 2)]
    [InlineData(nameof(DuvozidadizidaveBackgroundChanger), 4)]
    [InlineData(nameof(DuvozidadizidaveBackgroundChanger), 3)]
    public void Scenery_that_shows_together_shows_only_when_every_piece_is_set(string member, int set)
    {
        Build();
        var changer = Make(member, NightTable, NightBoard);
        var pieces = new List<SceneObject>();
        // Creates a hidden piece and hands it to the changer only while fewer than the wanted
        // number exist. The count is read before the piece is added, so with set = 2 pieces 0 and
        // 1 are assigned and piece 2 is not. Unassigned pieces still join the list, and the checks
        // below cover them too.
        void Piece(Action<SceneObject> assign)
        {
            var piece = new SceneObject($"piece{pieces.Count}", background);
            piece.SetActive(false);
            if (pieces.Count < set)
            {
                assign(piece);
            }

            pieces.Add(piece);
        }

        // The order of the calls decides which field stays null: the last ones listed for the
        // member. DiabloBackgroundChanger with set = 1 gets a left flame and no right one.
        switch (changer)
        {
            case DiabloBackgroundChanger diablo:
                Piece(p => diablo.LeftFlame = p);
                Piece(p => diablo.RightFlame = p);
                break;
            case NimbrelwildsBackgroundChanger nimbrel:
                Piece(p => nimbrel.LeftFirework = p);
                Piece(p => nimbrel.RightFirework = p);
                Piece(p => nimbrel.spotlights = p);
                break;
            case DuvozidadizidaveBackgroundChanger dust:
                Piece(p => dust.leftDust = p);
                Piece(p => dust.rightDust = p);
                Piece(p => dust.leftParticles = p);
                Piece(p => dust.rightParticles = p);
                break;
        }

        Activate(changer);
        // True only when no piece was held back. With 3 of 4 set, the three assigned pieces must
        // stay hidden along with the fourth, because a partial set shows nothing.
        var complete = set == pieces.Count;

        changer.ChangeBackground();
        Assert.All(pieces, p => Assert.Equal(complete, p.ActiveSelf));
        changer.RestoreBackground();
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
    }

    // Which of the two effects are set; then whether each shows in free spins (the scene starts with the ordinary one shown).
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    public void The_free_spins_effect_takes_the_ordinary_ones_place_only_when_both_are_set(bool setNormal, bool setFree, bool normalInFreeSpins, bool freeInFreeSpins)
    {
        Build();
        var normal = new SceneObject("Normal", background);
        var free = new SceneObject("Free", background);
        free.SetActive(false);
        // A field left null still has its scene object, so the test can see that the object was
        // not touched. With only the free-spins effect set, Normal stays on and Free stays off,
        // just as they were made.
        var changer = new CinderellaBackgroundChanger { normalSpinEffect = setNormal ? normal : null, freeSpinEffect = setFree ? free : null };
        Activate(changer);

        changer.ChangeBackground();
        Assert.Equal((normalInFreeSpins, freeInFreeSpins), (normal.ActiveSelf, free.ActiveSelf));
        changer.RestoreBackground();
        Assert.Equal((true, false), (normal.ActiveSelf, free.ActiveSelf));
    }

    [Fact]
    public void A_restore_during_the_first_lamp_pattern_lets_it_finish_and_then_every_lamp_stays_off()
    {
        Build();
        var lamps = Enumerable.Range(0, 4).Select(i => new SceneObject($"lamp{i}", background).Add(new SpriteView { Sprite = "lamp" })).ToArray();
        var changer = new BeverlySlotsBackgroundChanger { lampsArray = lamps };
        Activate(changer);
        Assert.Null(changer.lampsRoutine);
        // The finer step lets the end of the pattern be timed to a sixtieth of a second; 60 frames
        // are now one second.
        host.FrameSeconds = 1.0 / 60.0;

        changer.ChangeBackground();
        // No frame has run since the change, so the first step of the pattern must be lit within
        // the call itself. One second later the lamps are expected exactly inverted.
        Assert.Equal([true, false, false, true], Lit(lamps));
        host.RunFrames(60);
        Assert.Equal([false, true, true, false], Lit(lamps));

        changer.RestoreBackground();
        // Collects the frame numbers, counted from the restore, at which some lamp is lit. The
        // largest one divided by 60 is how many seconds the show went on: 8.8 - 1 = 7.8 s is about
        // frame 468, well inside the 600 frames watched.
        var litAfterRestore = new List<int>();
        for (var frame = 0; frame < 600; frame++)
        {
            host.RunFrames(1);
            if (Lit(lamps).Any(on => on))
            {
                litAfterRestore.Add(frame);
            }
        }

        // The pattern began 1 s before the restore and runs 8.8 s in all: lamps go on until it ends.
        Assert.InRange(litAfterRestore.Max() / 60.0, 7.6, 8.2);
        Assert.Equal([false, false, false, false], Lit(lamps));
        Assert.Null(changer.lampsRoutine);
    }

    [Fact]
    public void A_second_change_restarts_the_lamp_show_from_the_first_pattern()
    {
        Build();
        var lamps = Enumerable.Range(0, 4).Select(i => new SceneObject($"lamp{i}", background).Add(new SpriteView { Sprite = "lamp" })).ToArray();
        // The changer gets only the first three of the four lamps. The fourth is out of its reach
        // and stays active as created, so the last true in the expected array below is not part of
        // the pattern.
        var changer = new BeverlySlotsBackgroundChanger { lampsArray = lamps[..3] };
        Activate(changer);

        changer.ChangeBackground();
        // Held in a local because the next change puts a new routine in the field. The old one
        // must have stopped, or two shows would switch the same lamps against each other.
        var first = changer.lampsRoutine;
        host.RunFrames(100);
        changer.ChangeBackground();

        Assert.False(first!.IsRunning);
        Assert.True(changer.lampsRoutine!.IsRunning);
        Assert.Equal([true, false, false, true], Lit(lamps));
    }

    [Fact]
    public void The_snow_stops_at_the_restore_and_is_gone_five_seconds_later_and_a_second_change_lets_the_older_copy_go_the_same_way()
    {
        Build();
        var snow = new SceneObject("FallingSnow");
        // PlayOnStart is off, so a clone found playing was started by the changer and not by its
        // own start.
        snow.Add(new ParticleSystem { PlayOnStart = false });
        snow.SetActive(false);
        var changer = new WolvesFreeSpinBackgroundChanger { backgroundImageToPut = NightTable, reelsBackgroundToPut = NightBoard, fallingSnow = snow };
        Activate(changer);

        // No clone exists yet, so this restore must cope with having nothing to stop.
        changer.RestoreBackground();
        changer.ChangeBackground();
        // The clones are kept in locals because the field moves on to the newer copy at the second
        // change and is null after the restore, while the objects themselves live on for a time.
        var first = changer.fallingSnowClone!;
        host.RunFrames(2);
        Assert.True(first.Get<ParticleSystem>()!.IsPlaying);

        changer.ChangeBackground();
        var second = changer.fallingSnowClone!;
        Assert.NotSame(first, second);
        Assert.False(first.Get<ParticleSystem>()!.IsPlaying);
        Assert.True(second.Get<ParticleSystem>()!.IsPlaying);

        host.RunFrames(20);
        changer.RestoreBackground();
        Assert.False(second.Get<ParticleSystem>()!.IsPlaying);
        Assert.Null(changer.fallingSnowClone);

        // The older copy goes 5 s after the second change, the newer 5 s after the restore.
        host.RunFrames(35);
        // 20 + 35 frames put this 5.5 s after the second change, past the older copy's 5 s, but
        // only 3.5 s after the restore, so the newer copy is still there. Another 20 frames bring
        // that one to 5.5 s as well.
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
        host.RunFrames(20);
        Assert.False(second.IsAlive);
        // The object handed to the changer is a template: its copies are destroyed, and it must
        // outlast them to be copied again.
        Assert.True(snow.IsAlive);
    }

    [Fact]
    public void The_top_bar_rises_with_every_change_and_the_restore_puts_it_back_where_it_was_made()
    {
        var (table, boardView) = Build();
        var bar = new SceneObject("TopBar", background) { LocalPosition = new Vector3(0f, 400f, 0f) }.Add(new SpriteView { Sprite = "bar_day" });
        // The systems don't start by themselves, so one that plays after the change or the restore
        // was started by the changer.
        ParticleSystem System(string name) => new SceneObject(name, background).Add(new ParticleSystem { PlayOnStart = false });
        var changer = new MedusaBackgroundChanger
        {
            backgroundImageToPut = NightTable,
            reelsBackgroundToPut = NightBoard,
            backgroundTable = table.Object,
            backgroundBoard = boardView.Object,
            topBar = bar.Object,
            topBarToPut = "bar_night",
            yOffestForTopBarOnChange = 30f,
            freeSpinsSystemOne = System("free1"),
            freeSpinsSystemTwo = System("free2"),
            regularSpinsSystemOne = System("regular1"),
            regularSpinsSystemTwo = System("regular2"),
        };
        Activate(changer);

        changer.ChangeBackground();
        changer.ChangeBackground();
        // Unlike the sprite swap, the lift adds up: 400 + 2 × 30 = 460 after two changes. The
        // restore must go back to 400 in one step and not merely undo the last 30.
        Assert.Equal(460f, bar.Object.LocalPosition.Y, 3);
        Assert.Equal("bar_night", bar.Sprite);
        Assert.True(changer.freeSpinsSystemOne!.IsPlaying && changer.freeSpinsSystemTwo!.IsPlaying);
        Assert.False(changer.regularSpinsSystemOne!.IsPlaying);
        Assert.Equal((NightTable, NightBoard), (table.Sprite, boardView.Sprite));

        changer.RestoreBackground();
        Assert.Equal(400f, bar.Object.LocalPosition.Y, 3);
        Assert.Equal("bar_day", bar.Sprite);
        Assert.False(changer.freeSpinsSystemOne.IsPlaying);
        Assert.True(changer.regularSpinsSystemOne.IsPlaying && changer.regularSpinsSystemTwo!.IsPlaying);
        Assert.Equal((DayTable, DayBoard), (table.Sprite, boardView.Sprite));

        // The shake of the changes settles the background where it stood.
        host.RunFrames(40);
        // 40 frames are 4 s, time enough for the shake to end. The position must be exactly zero,
        // since any leftover offset would shift the whole background and could grow with later
        // changes.
        Assert.Equal(Vector3.Zero, background.LocalPosition);
        Assert.Empty(errors);
    }

    [Fact]
    public void Lanterns_rise_one_a_second_in_free_spins_and_the_restore_stops_every_flight_the_changes_started()
    {
        Build();
        var fishLeft = Animated("fishLeft");
        var fishRight = Animated("fishRight");
        var lanterns = Enumerable.Range(0, 3).Select(i => new SceneObject($"lantern{i}", background) { LocalPosition = new Vector3(i * 100f, 0f, 0f) }).ToList();
        // The lanterns start hidden, so one seen active later was released by the changer.
        lanterns.ForEach(l => l.SetActive(false));
        var changer = new KungFuBackgroundChanger { goldenFishLeftAnimator = fishLeft, goldenFishRightAnimator = fishRight, lanternsList = lanterns };
        Activate(changer);

        // Without a change before it, a restore must still leave the ordinary scene: both fish
        // shown and no lantern.
        changer.RestoreBackground();
        Assert.True(fishLeft.Object.ActiveSelf && fishRight.Object.ActiveSelf);
        Assert.All(lanterns, l => Assert.False(l.ActiveSelf));

        changer.ChangeBackground();
        // A second change while the first is still releasing lanterns. Flights from both calls
        // have to be stopped by the one restore below.
        changer.ChangeBackground();
        host.RunFrames(25);
        Assert.False(fishLeft.Object.ActiveSelf || fishRight.Object.ActiveSelf);
        Assert.All(lanterns, l => Assert.True(l.ActiveSelf));
        Assert.Contains(lanterns, l => l.LocalPosition.Y > 0f);

        changer.RestoreBackground();
        // Waits 6 s before looking, because a release that outlived the restore would show or move
        // a lantern only later. Height 0 is where the lanterns were made, so halted flights must
        // also be put back.
        host.RunFrames(60);
        Assert.All(lanterns, l => Assert.False(l.ActiveSelf));
        Assert.All(lanterns, l => Assert.Equal(0f, l.LocalPosition.Y));
        Assert.True(fishLeft.Object.ActiveSelf && fishRight.Object.ActiveSelf);
    }

    // Leaves on the left, landing points on the left, leaves on the right, landing points on the right.
    [Theory]
    [InlineData(3, 3, 2, 2)]
    [InlineData(3, 1, 2, 0)]
    [InlineData(0, 2, 2, 2)]
    [InlineData(0, 0, 0, 0)]
    public void Leaves_fall_only_where_a_leaf_has_a_landing_point_and_the_right_one_a_second_after_the_left(int leftLeaves, int leftLandings, int rightLeaves, int rightLandings)
    {
        // A side can use as many leaves as it has pairs of leaf and landing point, the smaller of
        // the two counts. Row (3, 1, 2, 0) leaves one usable leaf on the left and none on the
        // right; row (0, 0, 0, 0) has nothing to drop and must pass without an error.
        Build();
        var leftList = Enumerable.Range(0, leftLeaves).Select(i => Animated($"leafL{i}")).ToList();
        var rightList = Enumerable.Range(0, rightLeaves).Select(i => Animated($"leafR{i}")).ToList();
        SceneObject Landing(string name) => new(name, background) { LocalPosition = new Vector3(0f, -500f, 0f) };
        var changer = new IncanBackgroundChanger
        {
            leftLeafAnimatorsList = leftList,
            rightLeafAnimatorsList = rightList,
            leftLeafEndPosList = [.. Enumerable.Range(0, leftLandings).Select(i => Landing($"landL{i}"))],
            rightLeafEndPosList = [.. Enumerable.Range(0, rightLandings).Select(i => Landing($"landR{i}"))],
        };
        Activate(changer);
        Assert.All(leftList.Concat(rightList), l => Assert.False(l.Object.ActiveSelf));

        changer.ChangeBackground();
        host.RunFrames(5);
        // Leaves start at height 0 and the landing points lie at -500, so a negative Y marks a
        // leaf that is falling. At 0.5 s the left side has begun and the right side has not.
        var movingLeft = leftList.Where(l => l.Object.LocalPosition.Y < 0f).ToList();
        var movingRight = rightList.Where(l => l.Object.LocalPosition.Y < 0f).ToList();
        // At most one leaf a side is in the air at this point, hence the cap of 1 on the number of
        // pairs.
        Assert.Equal(Math.Min(1, Math.Min(leftLeaves, leftLandings)), movingLeft.Count);
        Assert.Empty(movingRight);
        // A leaf is paired with the landing point of the same index, so a moving leaf must have an
        // index below the number of landings.
        Assert.All(movingLeft, l => Assert.Contains(leftList.IndexOf(l), Enumerable.Range(0, leftLandings)));

        host.RunFrames(10);
        // Now 1.5 s after the change, past the one-second delay of the right side.
        Assert.Equal(Math.Min(1, Math.Min(rightLeaves, rightLandings)), rightList.Count(l => l.Object.LocalPosition.Y < 0f));
        Assert.All(leftList.Concat(rightList), l => Assert.True(l.Object.ActiveSelf));

        changer.RestoreBackground();
        // The 10 s wait would expose a fall that was still pending at the restore and switched its
        // leaf on again.
        host.RunFrames(100);
        Assert.All(leftList.Concat(rightList), l => Assert.False(l.Object.ActiveSelf));
        Assert.Empty(errors);
    }

    [Fact]
    public void Bats_are_hidden_until_free_spins_and_a_bat_without_a_landing_point_never_flies()
    {
        Build();
        var bats = Enumerable.Range(0, 3).Select(i => Animated($"bat{i}")).ToList();
        // One landing point for three bats, so only index 0 has somewhere to go. It lies at X =
        // 300 and the bats start at 0, so a positive X means a bat is flying.
        var changer = new VampireBackgroundChanger { batAnimatorsList = bats, batEndPosList = [new SceneObject("land0", background) { LocalPosition = new Vector3(300f, 0f, 0f) }] };
        Activate(changer);
        Assert.All(bats, b => Assert.False(b.Object.ActiveSelf));

        changer.ChangeBackground();
        // Sampled on each of the 200 frames (20 s) and gathered in a set, because a look at the
        // end alone could miss a bat that had flown and returned.
        var flew = new HashSet<int>();
        for (var frame = 0; frame < 200; frame++)
        {
            host.RunFrames(1);
            flew.UnionWith(Enumerable.Range(0, 3).Where(i => bats[i].Object.LocalPosition.X > 0f));
        }

        Assert.Equal([0], flew);
        // Bats 1 and 2 never move but are shown with the rest: having no landing point stops the
        // flight, not the display.
        Assert.All(bats, b => Assert.True(b.Object.ActiveSelf));
        changer.RestoreBackground();
        Assert.All(bats, b => Assert.False(b.Object.ActiveSelf));
    }

    [Fact]
    public void The_carpet_flies_by_night_only_while_free_spins_run()
    {
        Build();
        var carpet = new SceneObject("carpet", background).Add(new SpriteAnimation());
        carpet.Clips.Add(new SpriteClip(TreasuresOfPersiaBackgroundChanger.DAY_CLIP, ["d1", "d2"], 10f));
        carpet.Clips.Add(new SpriteClip(TreasuresOfPersiaBackgroundChanger.NIGHT_CLIP, ["n1", "n2"], 10f));
        var changer = new TreasuresOfPersiaBackgroundChanger { carpetAnimator = carpet };
        Activate(changer);
        Assert.Equal(TreasuresOfPersiaBackgroundChanger.DAY_CLIP, carpet.CurrentClip?.Name);

        changer.ChangeBackground();
        // The clip is read only after 10 s and not right after the call, which leaves a flight
        // under way room to finish before the night clip takes over. The wait after the restore
        // does the same for the day clip.
        host.RunFrames(100);
        Assert.False(changer.isDay);
        Assert.Equal(TreasuresOfPersiaBackgroundChanger.NIGHT_CLIP, carpet.CurrentClip?.Name);

        changer.RestoreBackground();
        host.RunFrames(100);
        Assert.Equal(TreasuresOfPersiaBackgroundChanger.DAY_CLIP, carpet.CurrentClip?.Name);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_restore_before_any_change_puts_out_the_fires_and_shows_the_lions()
    {
        Build();
        var left = new SceneObject("leftLion", background).Add(new SpriteView { Sprite = "lion" });
        var right = new SceneObject("rightLion", background).Add(new SpriteView { Sprite = "lion" });
        var fire = new SceneObject("fire", background).Add(new ParticleSystem());
        var changer = new BlessedBuddhaBackgroundChanger { leftLion = left, rightLion = right, fireSystems = [fire] };
        Activate(changer);
        // The fire starts by itself when the background goes live. The restore below therefore has
        // something to put out although no change came before it, so it can't be skipped as having
        // nothing to undo.
        Assert.True(fire.IsPlaying);

        changer.RestoreBackground();
        Assert.False(fire.IsPlaying);
        Assert.True(left.Object.ActiveSelf && right.Object.ActiveSelf);

        changer.ChangeBackground();
        Assert.True(fire.IsPlaying);
        Assert.False(left.Object.ActiveSelf || right.Object.ActiveSelf);
    }

    [Fact]
    public void The_road_fires_are_out_until_free_spins_and_burn_only_while_they_run()
    {
        var left = new SceneObject("leftFire", background).Add(new ParticleSystem());
        var right = new SceneObject("rightFire", background).Add(new ParticleSystem());
        // Neither table nor board is built here, and the changer is driven through the interface
        // alone.
        IBackgroundChanger changer = Activate(new HotRoadBackgroundChanger { m_LeftFire = left, m_RightFire = right });
        host.RunFrames(2);
        // Both systems were made with their default settings and would be free to play on start;
        // after two frames they must have been kept out.
        Assert.False(left.IsPlaying || right.IsPlaying);

        changer.ChangeBackground();
        Assert.True(left.IsPlaying && right.IsPlaying);
        changer.RestoreBackground();
        changer.RestoreBackground();
        Assert.False(left.IsPlaying || right.IsPlaying);
    }

    [Fact]
    public void The_ways_signs_and_the_dashboards_that_are_set_show_their_free_spins_art_and_come_back()
    {
        Build();
        SpriteView Sign(string name, string sprite) => new SceneObject(name, background).Add(new SpriteView { Sprite = sprite });
        var left = Sign("leftWays", "ways_l");
        var right = Sign("rightWays", "ways_r");
        var upper = Sign("upper", "dash_u");
        var changer = new RhinoFreeSpinBackgroundChanger
        {
            leftWaysSign = left,
            rightWaysSign = right,
            leftWaysSprite = "ways_l_fs",
            rightWaysSprite = "ways_r_fs",
            upperDashboard = upper,
            upperDashBoardSprite = "dash_u_fs",
            bottomDashboardSprite = "dash_b_fs",
        };
        Activate(changer);

        changer.ChangeBackground();
        Assert.Equal(("ways_l_fs", "ways_r_fs", "dash_u_fs"), (left.Sprite, right.Sprite, upper.Sprite));
        changer.RestoreBackground();
        Assert.Equal(("ways_l", "ways_r", "dash_u"), (left.Sprite, right.Sprite, upper.Sprite));
        Assert.Null(changer.originalBottomDashboardSprite);
    }

    [Fact]
    public void The_sock_fades_in_for_free_spins_and_out_after()
    {
        Build();
        // The sock starts fully transparent. The fade is read from the tint's alpha, 1.2 s after
        // each call and to two decimals, so the object's active flag plays no part.
        var sock = new SceneObject("sock", background).Add(new SpriteView { Sprite = "sock", Tint = new Color(1f, 1f, 1f, 0f) });
        var changer = new ChristmasStarBackgroundChanger { multiplierSock = sock.Object };
        Activate(changer);

        changer.ChangeBackground();
        host.RunFrames(12);
        Assert.Equal(1f, sock.Tint.A, 2);

        changer.RestoreBackground();
        host.RunFrames(12);
        Assert.Equal(0f, sock.Tint.A, 2);
    }

    /// <summary>
    /// A lamp counts as lit when its object is active; the sprite stays the same throughout.
    /// </summary>
    private static bool[] Lit(SpriteView[] lamps) => [.. lamps.Select(l => l.Object.ActiveSelf)];

    private SpriteAnimation Animated(string name)
    {
        var animation = new SceneObject(name, background).Add(new SpriteView { Sprite = "a" }).Object.Add(new SpriteAnimation());
        animation.Clips.Add(new SpriteClip("play", ["a", "b"], 10f));
        return animation;
    }

    /// <summary>
    /// Looks the member up by name in the namespace and assembly of ThemedBackgroundChanger, so a
    /// row works only for a type that lives there, derives from that class and has a parameterless
    /// constructor. An unknown name makes CreateInstance throw.
    /// </summary>
    private static ThemedBackgroundChanger Make(string member, string? table, string? board)
    {
        var type = typeof(ThemedBackgroundChanger).Assembly.GetType($"{typeof(ThemedBackgroundChanger).Namespace}.{member}")!;
        var changer = (ThemedBackgroundChanger)Activator.CreateInstance(type)!;
        changer.backgroundImageToPut = table;
        // The board art has a different field in each of the two base classes. A member of neither
        // has no place for it, and the value is dropped, which is why its board is expected to
        // keep the day sprite.
        switch (changer)
        {
            case ReelsBackgroundChanger a:
                a.reelsBackgroundToPut = board;
                break;
            case ReelsImageBackgroundChanger b:
                b.reelsImageToPut = board;
                break;
        }

        return changer;
    }

    /// <summary>
    /// Adds the two parts under the names the changers look for and returns their views for the
    /// checks. Call it before Activate, so that the parts are there when the changer goes live.
    /// </summary>
    private (SpriteView Table, SpriteView Board) Build()
    {
        var table = new SceneObject(BackgroundPart.TABLE, background).Add(new SpriteView { Sprite = DayTable, Size = new Vector2(1920f, 1080f) });
        var board = new SceneObject(BackgroundPart.BOARD, background).Add(new SpriteView { Sprite = DayBoard });
        return (table, board);
    }

    /// <summary>
    /// Attaches the changer while the background is still inactive, then switches the background on
    /// and runs one frame so that start-up work is done before the test goes on. Fields set on the
    /// changer must be filled in before this call.
    /// </summary>
    private T Activate<T>(T changer)
        where T : Component
    {
        background.Add(changer);
        background.SetActive(true);
        host.RunFrames(1);
        return changer;
    }

    public void Dispose() => host.Dispose();
}
