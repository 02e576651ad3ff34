/*
 * Drives the maze bonus as a player would and checks what it shows, logs and hands back. Tests get
 * a rig from Create, start it with a score, then either let Play tap through the whole maze or
 * step the engine themselves with RunUntil and RunSeconds. The seed fixes the draw, so two rigs
 * with the same seed and score can be compared. Smaller tests skip Start and exercise a single
 * room, exit door, flare or static formula. Hand-backs collect in rig.Ends, so comparing the whole
 * list proves both the amount and that it came once.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Maze;
using Frelvik.Game.Tests.Bonuses.Cards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.Maze;

/// <summary>The maze bonus from its built-in board under its screen: the draw, the chests by value, the walk, the prize room, the exit and the single hand-back.</summary>
[Collection(GameStatics.Name)]
public sealed class MazeBonusTests
{
    /// <summary>
    /// The rig comes back unstarted, which lets a test change the bonus first or use its engine and
    /// templates alone; the caller disposes it.
    /// </summary>
    private static PickRig<Maze3DScreen> Create(ulong seed = 1) =>
        new(MazeTemplates.Register, MazeTemplates.NAME, MazeTemplates.BOARD, MazeTemplates.TAG, seed);

    /// <summary>What a played maze showed: the chests' values and templates in order, the headings of the rooms made, and whether it left by the exit.</summary>
    private sealed record Played(List<int> Shown, List<string> Chests, List<float> Headings, bool ByExit, int Taps);

    /// <summary>Plays as a player: taps the picture whenever a chest may open, else the next arrow of <paramref name="choices"/> (l or r, repeated) when the arrows show.</summary>
    private static Played Play(PickRig<Maze3DScreen> rig, string choices = "l")
    {
        // Requires a started rig whose maze was built, since the maze is dereferenced here without
        // a check.
        var maze = rig.Bonus.maze!;
        var shown = new List<int>();
        var chests = new List<string>();
        var taps = 0;
        var turn = 0;
        // The cap of 20 taps keeps a maze that fails to end from looping forever; the caller's
        // assertions then report the failure.
        while (!rig.Bonus.IsEnding && taps < 20)
        {
            // Waits for whichever comes first: the ending, a chest that may open with the walk
            // over, or the arrows. The left arrow stands for both, as they are shown together.
            rig.RunUntil(() => rig.Bonus.IsEnding || (maze.canOpenChest && !maze.IsWalking) || rig.Bonus.arrowLeft!.Object.ActiveInHierarchy, 30);
            if (rig.Bonus.IsEnding)
            {
                break;
            }

            taps++;
            if (maze.canOpenChest)
            {
                // The room is held in a local so that the wait and the reading below concern the
                // room that was tapped, whatever the maze makes current while frames run.
                var room = maze.mazeRoom!;
                chests.Add(room.mazeChest?.Object.Name ?? "none");
                rig.Tap(rig.Bonus.meshRenderer!);
                // A room without a chest counts as shown, which ends the wait at once instead of
                // running into its limit.
                rig.RunUntil(() => room.mazeChest?.IsShown ?? true, 10);
                if (room.mazeChest is { } chest)
                {
                    // Skips the leading sign before parsing, so a text of "+150" is recorded as
                    // 150.
                    shown.Add(int.Parse(chest.winText!.Text[1..], System.Globalization.CultureInfo.InvariantCulture));
                }

                // Opening a chest uses up no choice; turn moves on for arrows alone.
                continue;
            }

            // The choices repeat through the remainder: "lr" gives left for turn 0, right for turn
            // 1 and left again for turn 2.
            var left = choices[turn++ % choices.Length] == 'l';
            rig.Tap(left ? rig.Bonus.arrowLeft! : rig.Bonus.arrowRight!);
        }

        // The ending starts before the score is handed back, so the result is read after a further
        // wait for the hand-back.
        rig.RunUntil(() => rig.Ends.Count > 0, 20);
        return new Played(shown, chests, [.. maze.Rooms.Select(r => r.Object.LocalEulerAngles.Y)], maze.Exit is not null, taps);
    }

    /// <summary>
    /// Tries seeds 1 to 199 until a draw includes the completion prize. The rig returned is already
    /// started and belongs to the caller; rejected ones are disposed here.
    /// </summary>
    private static PickRig<Maze3DScreen> PrizeDraw(int score)
    {
        for (var seed = 1UL; seed < 200UL; seed++)
        {
            var rig = Create(seed).Start(score);
            if (rig.Bonus.maze!.hasWonPrize)
            {
                return rig;
            }

            rig.Dispose();
        }

        throw new InvalidOperationException("no seed completes the maze");
    }

    [Theory]
    [InlineData(75, 1UL)]
    [InlineData(150, 2UL)]
    [InlineData(275, 3UL)]
    [InlineData(400, 4UL)]
    [InlineData(600, 5UL)]
    [InlineData(600, 6UL)]
    [InlineData(25, 7UL)]
    public void The_draw_holds_one_two_or_four_ascending_multiples_of_25_that_sum_to_the_score_and_the_start_score_goes_back_once(int score, ulong seed)
    {
        using var rig = Create(seed).Start(score);
        var maze = rig.Bonus.maze!;
        // Copied before play because opening a chest takes its value off maze.Scores.
        var values = maze.Scores.ToList();

        Assert.Contains(values.Count, new[] { 1, 2, 4 });
        Assert.Equal(score, values.Sum());
        // Comparing with the sorted list allows equal neighbours: 50, 50 would pass, 100, 50 would
        // not.
        Assert.Equal(values.Order(), values);
        Assert.All(values, v => Assert.Equal(0, v % 25));
        Assert.Equal(values.Count == 4, maze.hasWonPrize);
        Assert.Contains(rig.Lines, l => l.EndsWith("scores:" + values.Count, StringComparison.Ordinal));

        var played = Play(rig);

        // Every value but a completion prize comes out of a chest, in the order drawn, each from the chest its size asks.
        var chestValues = maze.hasWonPrize ? values.Take(3).ToList() : values;
        Assert.Equal(chestValues, played.Shown);
        // The index counts from 0 and the template names from 1: a value of 150 has index 1 and so
        // must come from the chest numbered 2.
        Assert.Equal(chestValues.Select(v => MazeTemplates.CHEST + (MazeRoom.ChestIndexFor(v) + 1) + "(Clone)"), played.Chests);
        Assert.Equal(!maze.hasWonPrize, played.ByExit);
        Assert.Equal([score], rig.Ends);
        // Missing audio clips are the one kind of error tolerated here.
        Assert.DoesNotContain(rig.Errors, e => !e.Contains("could not find audio clip", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases sit on both sides of each threshold, 124 against 125 and 299 against 300, so a
    /// comparison that is off by one fails.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(124, 0)]
    [InlineData(125, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(600, 2)]
    public void A_room_takes_the_small_chest_up_to_124_the_middle_one_to_299_and_the_large_one_from_300(int value, int index)
    {
        // The bonus is not started; a lone room is made from its template and given its chest
        // directly.
        using var rig = Create();
        var room = rig.Engine.Templates.Instantiate(MazeTemplates.ROOM, MazeTemplates.TAG)!.Get<MazeRoom>()!;

        room.SetRoomChest(value);

        Assert.Equal(MazeTemplates.CHEST + (index + 1) + "(Clone)", room.mazeChest!.Object.Name);
        Assert.Same(room.chestMountPoint, room.mazeChest.Object.Parent);
    }

    /// <summary>
    /// The three points lie on 0.9 + 0.2 * value / 600, so 300 gives 0.9 + 0.1 = 1.0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f)]
    [InlineData(300, 1.0f)]
    [InlineData(600, 1.1f)]
    public void The_win_sound_rises_from_pitch_0_9_to_1_1_over_the_score_range(int value, float pitch)
    {
        Assert.Equal(pitch, MazeSounds.WinPitch(value), 4);
    }

    [Theory]
    [InlineData("l")]
    [InlineData("r")]
    [InlineData("lr")]
    [InlineData("rl")]
    public void The_values_shown_do_not_depend_on_the_choices_and_left_then_right_brings_back_the_first_heading(string choices)
    {
        // Both rigs use seed 11 and score 450 and therefore hold the same draw; the path walked is
        // the one difference between them.
        using var reference = Create(11).Start(450);
        var expected = Play(reference, "l").Shown;
        using var rig = Create(11).Start(450);

        var played = Play(rig, choices);

        Assert.Equal(expected, played.Shown);
        // Room i was reached by arrow i, and each arrow adds its turn to the heading so far: "l"
        // expects -45, then -90, each normalized before it is compared with the room's Euler
        // angle.
        var heading = 0f;
        for (var i = 0; i < played.Headings.Count; i++)
        {
            heading += choices[i % choices.Length] == 'l' ? -45f : 45f;
            Assert.Equal(EulerMath.Normalize(heading), played.Headings[i], 3);
        }

        // Opposite turns cancel, -45 + 45 = 0, in the second room made. A draw too short to make a
        // second room skips the check.
        if (choices is "lr" or "rl" && played.Headings.Count >= 2)
        {
            Assert.Equal(0f, played.Headings[1], 3);
        }
    }

    /// <summary>
    /// 110 and 30 are not multiples of 25, and 0 draws no values; the three share one fallback but
    /// 0 has its own log line.
    /// </summary>
    [Theory]
    [InlineData(110, Maze3D.CANT_DISPLAY)]
    [InlineData(30, Maze3D.CANT_DISPLAY)]
    [InlineData(0, "maze: no values drawn for a score of 0; one chest holds it")]
    public void A_score_no_strip_takes_is_logged_shown_in_one_chest_and_the_next_choice_leads_out(int score, string logged)
    {
        using var rig = Create().Start(score);

        var played = Play(rig);

        Assert.Contains(rig.Lines, l => l.EndsWith(logged, StringComparison.Ordinal));
        Assert.Equal([score], played.Shown);
        Assert.True(played.ByExit);
        // Rooms lists those made after a choice. The starting room is not in it, and neither is
        // the exit, so one chest followed by the exit leaves it empty.
        Assert.Empty(rig.Bonus.maze!.Rooms);
        Assert.Equal([(long)score], rig.Ends);
    }

    [Theory]
    [InlineData("maze")]
    [InlineData("room")]
    [InlineData("exit")]
    public void A_missing_template_is_logged_and_the_bonus_still_ends_handing_back_its_score_once(string missing)
    {
        // The seed matters: with a score of 600 it must draw more than one value, or no further
        // room is asked for, and must not win the prize, or no exit is.
        using var rig = Create(4);
        switch (missing)
        {
            case "maze":
                // This name has to change before Start, which builds the maze from it; the room
                // and exit names live on the maze and can be changed only once it exists.
                rig.Bonus.mazeTemplate = "no_such_maze";
                break;
        }

        rig.Start(600);
        // Without a maze there is nothing to play, so that case goes straight to waiting for the
        // hand-back.
        if (rig.Bonus.maze is { } maze)
        {
            maze.mazeRoomObject = missing == "room" ? "no_such_room" : maze.mazeRoomObject;
            // Both room names are replaced so that the next room is missing whichever kind the
            // draw calls for.
            maze.mazePrizeRoomObject = missing == "room" ? "no_such_room" : maze.mazePrizeRoomObject;
            maze.mazeEndObject = missing == "exit" ? "no_such_exit" : maze.mazeEndObject;
            Play(rig);
        }

        rig.RunUntil(() => rig.Ends.Count > 0, 10);
        // The extra second gives a second hand-back time to show up in Ends.
        rig.RunSeconds(1);
        Assert.Equal([600L], rig.Ends);
        Assert.Contains(rig.Errors, e => e.Contains("'no_such_" + missing + "' is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void The_prize_room_opens_by_itself_shows_the_prize_and_the_maze_ends_3_s_after_the_walk_out()
    {
        using var rig = PrizeDraw(600);
        var maze = rig.Bonus.maze!;
        // The fourth value is the completion prize. It is read before play, while the list is
        // still whole.
        var prize = maze.Scores[3];
        var taps = 0;
        // Three chests and three arrows take turns, so the prize room is reached after six taps;
        // the limit of ten stops a maze that does not get there.
        while (maze.mazeRoom is not MazePrizeRoom && taps++ < 10)
        {
            rig.RunUntil(() => (maze.canOpenChest && !maze.IsWalking) || rig.Bonus.arrowRight!.Object.ActiveInHierarchy, 30);
            rig.Tap(maze.canOpenChest ? rig.Bonus.meshRenderer! : rig.Bonus.arrowRight!);
        }

        var room = (MazePrizeRoom)maze.mazeRoom!;
        // Two chest rooms and the prize room; the starting room is not counted.
        Assert.Equal(3, maze.Rooms.Count);
        rig.RunUntil(() => room.scoreToDisplay == prize, 20);
        Assert.False(maze.canOpenChest);
        Assert.True(room.Diamond!.ActiveSelf);
        Assert.Contains(rig.Lines, l => l.EndsWith("Display Chest With Score:" + prize, StringComparison.Ordinal));

        // Comparing the waypoints tells the walk out from the walk in, which also sets IsWalking.
        rig.RunUntil(() => maze.IsWalking && maze.currentWaypoints.SequenceEqual(room.WaypointsToLeft), 3);
        rig.RunUntil(() => !maze.IsWalking, 6);
        // 2.8 s is still short of the end and the 0.4 s run below brings it to 3.2 s, which
        // brackets the 3 s delay.
        rig.RunSeconds(2.8);
        Assert.False(rig.Bonus.IsEnding);
        Assert.True(room.IsRevealed);
        Assert.False(room.Diamond.ActiveSelf);
        Assert.Equal("+" + prize, room.textMesh!.Text);
        Assert.True(room.textMesh.Object.ActiveInHierarchy);
        rig.RunSeconds(0.4);
        Assert.True(rig.Bonus.IsEnding);
        Assert.False(rig.Bonus.arrowLeft!.Object.ActiveSelf);
        rig.RunUntil(() => rig.Ends.Count > 0, 5);
        Assert.Equal([600L], rig.Ends);
        Assert.Null(maze.Exit);
    }

    [Fact]
    public void The_arrows_stay_hidden_until_a_chest_has_opened_and_a_second_press_takes_no_second_step()
    {
        using var rig = Create(3).Start(600);
        var maze = rig.Bonus.maze!;
        Assert.False(rig.Bonus.arrowLeft!.Object.ActiveSelf);
        Assert.False(rig.Bonus.arrowRight!.Object.ActiveSelf);
        // A move before the first chest has opened must be ignored, so no room appears.
        maze.Move(true);
        Assert.Empty(maze.Rooms);

        rig.RunUntil(() => maze.canOpenChest && !maze.IsWalking, 10);
        Assert.False(rig.Bonus.arrowLeft.Object.ActiveSelf);
        var values = maze.Scores.Count;
        rig.Tap(rig.Bonus.meshRenderer!);
        // The second tap lands on a chest already opening and must not take another value, as the
        // count of values - 1 below confirms.
        rig.Tap(rig.Bonus.meshRenderer!);
        rig.RunUntil(() => rig.Bonus.arrowLeft.Object.ActiveSelf, 10);
        Assert.True(rig.Bonus.arrowRight.Object.ActiveSelf);

        // Three requests in a row, two through the screen and one on the maze itself; the first
        // hides the arrows and the others must do nothing.
        rig.Bonus.OnClickLeft();
        rig.Bonus.OnClickRight();
        maze.Move(false);

        Assert.Equal(values - 1, maze.Scores.Count);
        // With one value drawn the step leads to the exit, which adds no room; otherwise it makes
        // exactly one.
        Assert.Equal(values > 1 ? 1 : 0, maze.Rooms.Count);
        Assert.False(rig.Bonus.arrowLeft.Object.ActiveSelf);
    }

    [Fact]
    public void The_camera_walks_to_the_chest_facing_it_and_draws_the_maze_into_its_picture_which_goes_with_the_bonus()
    {
        using var rig = Create().Start(300);
        var maze = rig.Bonus.maze!;
        rig.RunUntil(() => maze.canOpenChest && !maze.IsWalking, 10);
        rig.RunSeconds(1);

        var camera = maze.mazeCamera!;
        var stop = maze.mazeRoom!.waypointsToChest[^1].Position;
        Assert.True(Vector3.Distance(stop, camera.Position) < 1e-3f);
        // Turns the forward axis by the camera's rotation; a dot product above 0.999 allows about
        // 2.5 degrees off straight ahead.
        var facing = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
        Assert.True(Vector3.Dot(facing, Vector3.UnitZ) > 0.999f);
        var view = Assert.Single(rig.Host.Renderer.LastPerspectives);
        Assert.Equal(rig.Bonus.m_TargetTexture, view.TargetTexture);
        Assert.Equal(rig.Bonus.m_TargetTexture, rig.Bonus.meshRenderer!.Sprite);
        Assert.Equal(new System.Drawing.Size(Maze3DScreen.PICTURE_WIDTH, Maze3DScreen.PICTURE_HEIGHT), view.TargetSize);
        // Aims 0.4 above the mount point, so the space where the chest stands has to be in view,
        // not just the floor under it.
        Assert.True(view.Projection.Sees(maze.mazeRoom.chestMountPoint!.Position + new Vector3(0f, 0.4f, 0f)));
        Assert.Contains(rig.Host.Renderer.DrawnBy(view), r => r.Kind == DrawKind.Solid && r.ObjectName == "Box");

        // Destroying the screen in the middle of a game must release the picture and still hand
        // the score back.
        rig.Root.Destroy();
        rig.RunSeconds(0.2);
        Assert.Contains(rig.Bonus.m_TargetTexture, rig.Host.Renderer.ReleasedTargets);
        Assert.Empty(rig.Host.Renderer.LastPerspectives);
        Assert.Equal([300L], rig.Ends);
    }

    /// <summary>
    /// The first leg wins over the last: a path of one leg eases in and does not ease out.
    /// </summary>
    [Theory]
    [InlineData(0, 1, Frelvik.Platform.Tweens.Ease.SineIn)]
    [InlineData(0, 3, Frelvik.Platform.Tweens.Ease.SineIn)]
    [InlineData(1, 3, Frelvik.Platform.Tweens.Ease.Linear)]
    [InlineData(2, 3, Frelvik.Platform.Tweens.Ease.SineOut)]
    public void A_path_starts_easing_in_ends_easing_out_and_walks_straight_between(int index, int count, Frelvik.Platform.Tweens.Ease ease)
    {
        Assert.Equal(ease, Maze3D.EaseOf(index, count));
    }

    /// <summary>
    /// The limit is exclusive: at 13 the door stays closed, at 12.9 it opens.
    /// </summary>
    [Theory]
    [InlineData(14f, false)]
    [InlineData(13f, false)]
    [InlineData(12.9f, true)]
    [InlineData(0f, true)]
    public void The_exit_door_opens_and_its_light_shows_once_the_player_is_nearer_than_13_units(float distance, bool open)
    {
        using var rig = Create();
        var exit = rig.Engine.Templates.Instantiate(MazeTemplates.END, MazeTemplates.TAG)!.Get<MazeEnd>()!;
        var player = new SceneObject("Player") { LocalPosition = new Vector3(0f, 0f, -distance) };
        exit.setTransformForFlare(player);
        Assert.False(exit.flareIntensifier!.Object.ActiveSelf);

        rig.RunSeconds(0.2);

        Assert.Equal(open, exit.didOpenDoor);
        Assert.Equal(open, exit.flareIntensifier.Object.ActiveSelf);
        Assert.Equal(open ? "Open" : "Closed", exit.DoorAnimator!.CurrentStateName());
    }

    /// <summary>
    /// Inside 20 units the brightness is 0.3 + (1.3 - 0.3) * (1 - distance / 20), so 10 gives 0.8.
    /// At 30 the glow keeps the 0.3 it was created with.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.3f)]
    [InlineData(20f, 0.3f)]
    [InlineData(10f, 0.8f)]
    [InlineData(0f, 1.3f)]
    public void The_flare_brightens_linearly_inside_its_distance_and_keeps_its_brightness_outside(float distance, float brightness)
    {
        using var rig = Create();
        var flare = new SceneObject("Flare").Add(new FlareIntensifier { minFlareIntensity = 0.3f, maxFlareIntensity = 1.3f, flareIntenityDistance = 20f });
        var glow = flare.Object.Add(new BillboardView { Brightness = 0.3f });
        flare.intensifyFor = new SceneObject("Player") { LocalPosition = new Vector3(distance, 0f, 0f) };

        rig.RunSeconds(0.1);

        Assert.Equal(brightness, glow.Brightness, 4);
    }
}
