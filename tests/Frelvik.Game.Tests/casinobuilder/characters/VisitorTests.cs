/*
 * Follows single guests of a GuestRig through walking, arriving, playing and pausing. An arrival
 * runs the callback given to moveToTarget or the guest's pendingAction, and otherwise the manager
 * is asked for the next action after a short wait. A play goes through IInteractable: the guest
 * asks how many plays to make, starts each one and waits on the returned routine. Real machines
 * check timing and odds, while FixedMachine removes both so that only the guest's reaction is
 * left. Times are counted in the rig's frames of 0.05 s.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Platform.Core;
using VisitorState = Frelvik.Game.CasinoBuilder.Characters.Visitor.VisitorState;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>One guest: its facing, its arrivals, its plays at a machine and the machine's plays.</summary>
[Collection(GameStatics.Name)]
public sealed class VisitorTests
{
    /// <summary>
    /// The turn is -45 times the sector plus one, with sectors counted anticlockwise from +X.
    /// Walking at 30 degrees rounds to sector 1 and turns -90; walking at 315 degrees is sector 7
    /// and turns -360, which is kept as it is and not folded to 0.
    /// </summary>
    public static TheoryData<Vector3, float, string, bool> Facings => new()
    {
        // walking direction (y up the screen), figure turn, picture, mirrored
        { new Vector3(1f, 0f, 0f), -45f, "side", false },
        { new Vector3(0.866f, 0.5f, 0f), -90f, "back", false },
        { new Vector3(0f, 1f, 0f), -135f, "back", false },
        { new Vector3(-1f, 0f, 0f), -225f, "side", true },
        { new Vector3(-0.866f, -0.5f, 0f), -270f, "front", true },
        { new Vector3(0f, -1f, 0f), -315f, "front", false },
        { new Vector3(1f, -1f, 0f), -360f, "front", false },
    };

    [Theory]
    [MemberData(nameof(Facings))]
    public void A_walker_faces_the_sector_of_its_walking_direction(Vector3 direction, float turn, string picture, bool mirrored)
    {
        // The two halves are chained: the direction gives the turn, and the picture is then chosen
        // from the turn alone, as the figure does not know the direction.
        Assert.Equal(turn, Visitor.FacingAngle(Visitor.FacingSector(direction)));
        Assert.Equal((picture, mirrored), GuestFigure.PictureFor(GuestFigure.SectorOf(turn)));
    }

    [Fact]
    public void A_walk_sets_the_walking_flag_faces_the_way_and_an_arrival_asks_for_the_next_action_after_a_fifth_of_a_second()
    {
        using var rig = new GuestRig();
        var guest = rig.Manager.SpawnVisitorInPosition(GuestRig.Entrance, 0, 0, 0)!;
        guest.moveToTarget(new Vector3(300f, 20f, 0f));
        rig.RunSeconds(0.2);
        Assert.Equal(VisitorState.MOVING, guest.State);
        Assert.True(guest.animator!.GetBool(Visitor.WALKING_FLAG));
        Assert.Equal(-45f, guest.characterTrasnform!.LocalEulerAngles.Y, 3);

        rig.Host.RunUntil(() => guest.State == VisitorState.IDLE, 100);
        Assert.False(guest.animator.GetBool(Visitor.WALKING_FLAG));
        var arrivedAt = guest.getDestination();
        // Three frames are 0.15 s, still inside the wait of 0.2 s; the two after them pass it, and
        // the guest has a new destination.
        rig.Host.RunFrames(3);
        Assert.Equal(arrivedAt, guest.getDestination());
        rig.Host.RunFrames(2);

        Assert.NotEqual(arrivedAt, guest.getDestination());
    }

    [Fact]
    public void An_arrival_that_starts_a_play_is_not_sent_elsewhere_and_the_stay_lasts_four_and_a_half_seconds_a_play()
    {
        using var rig = new GuestRig();
        // The section is not open, so the manager does not offer this machine and only the
        // callback below leads the guest to it.
        var machine = rig.Machine("locked", new Vector3(100f, 350f, 0f));
        var guest = rig.Manager.SpawnVisitorInPosition(GuestRig.Entrance, 0, 0, 0)!;
        // The machine is built with seed 3 as well, so this draw foretells how many plays it will
        // ask for, from 3 to 6.
        var plays = new SeededRandom(3).Next(3, 7);
        var ended = -1.0;
        guest.moveToTarget(machine.position, () => guest.Interact(machine, () => ended = rig.Engine.Time.Time));
        rig.Host.RunUntil(() => guest.State == VisitorState.PLAY_MACHINE, 200);
        var started = rig.Engine.Time.Time;
        Assert.Equal(-135f, guest.characterTrasnform!.LocalEulerAngles.Y, 3);

        rig.Host.RunUntil(() => ended >= 0, 1000);

        // Seconds have passed since the arrival, so a decision after the usual fifth of a second
        // would have shown up as another state or destination.
        Assert.Equal(VisitorState.PLAY_MACHINE, guest.State);
        Assert.Equal(machine.position, guest.getDestination());
        // Each play may run up to three frames over, because waits end only on a frame. Four plays
        // would have to take between 18 and about 18.6 s.
        Assert.InRange(ended - started, plays * 4.5, (plays * 4.5) + (plays * 3 * GuestRig.Frame) + 0.001);
    }

    [Fact]
    public void A_pending_exit_runs_on_arrival_and_the_gone_guest_gets_no_decision()
    {
        using var rig = new GuestRig();
        var guest = rig.Manager.SpawnVisitorInPosition(GuestRig.Entrance, 0, 0, 0)!;
        var ran = 0;
        guest.pendingAction = () =>
        {
            ran++;
            // Switching the object off imitates a guest leaving through the door, so no delayed
            // decision may be left running for it.
            guest.Object.SetActive(false);
        };
        guest.moveToTarget(new Vector3(100f, 20f, 0f));

        rig.Host.RunUntil(() => ran == 1, 200);
        // One second is well past the 0.2 s wait, so a decision still scheduled would have run by
        // now.
        rig.RunSeconds(1);

        Assert.Null(guest.pendingAction);
        Assert.Null(guest._coroutine);
        Assert.Equal(VisitorState.IDLE, guest.State);
    }

    [Fact]
    public void Pausing_drops_the_pending_action_and_only_a_paused_guest_resumes()
    {
        using var rig = new GuestRig();
        var guest = rig.Manager.SpawnVisitorInPosition(GuestRig.Entrance, 0, 0, 0)!;
        guest.pendingAction = () => { };
        guest.pause();
        Assert.Equal(VisitorState.IDLE, guest.State);
        Assert.Null(guest.pendingAction);
        // Pausing an idle guest left it idle, not paused, so resuming has nothing to act on.
        guest.resume();
        Assert.Equal(VisitorState.IDLE, guest.State);

        // A busy guest falls back to idle as well; a pause is remembered only for a walk, as the
        // manager's stop test shows.
        guest.State = VisitorState.BUSY;
        guest.pause();
        Assert.Equal(VisitorState.IDLE, guest.State);
    }

    [Fact]
    public void A_machine_play_lasts_a_second_and_a_half_and_is_won_or_lost_evenly_and_a_stay_is_three_to_six_plays()
    {
        using var rig = new GuestRig();
        var machine = rig.Machine("locked", new Vector3(100f, 350f, 0f), seed: 11);
        var results = new List<InteractionFeeling>();
        var wins = 0;
        for (var i = 0; i < 200; i++)
        {
            machine.Interact(null);
            Assert.True(machine.isInteractionRunning);
            var waiting = machine.waitForInteractionEnd();
            rig.RunSeconds(1.45);
            Assert.True(machine.isInteractionRunning);
            rig.Host.RunUntil(() => !waiting.IsRunning, 5);
            results.Add(machine.interactionResult);
            if (machine.animator!.IsTriggerSet(InteractableMachine.WIN_TRIGGER))
            {
                wins++;
                // The trigger stays set until it is cleared, so leaving it would count the next
                // lost play as a win.
                machine.animator.ResetTrigger(InteractableMachine.WIN_TRIGGER);
            }
        }

        Assert.Equal(results.Count(r => r == InteractionFeeling.Happy), wins);
        // 200 even plays average 100 wins with a spread of about 7, so 80 to 120 is wide but still
        // rules out a lopsided draw. The seed makes the result repeatable.
        Assert.InRange(wins, 80, 120);
        Assert.Equal([3, 4, 5, 6], Enumerable.Range(0, 400).Select(_ => machine.generateNumberOfInteractions()).Distinct().Order());
    }

    /// <summary>
    /// Of 80 lost plays about 40 should bring a sulk; 25 to 55 leaves room for the random draw.
    /// </summary>
    [Theory]
    [InlineData(InteractionFeeling.Sad, 25, 55)]
    [InlineData(InteractionFeeling.Happy, 0, 0)]
    public void A_guest_sulks_at_about_half_of_its_lost_plays_and_never_at_a_win(InteractionFeeling result, int least, int most)
    {
        using var rig = new GuestRig();
        // With all weights at zero the manager gives the guest nothing else to do while the plays
        // are counted.
        rig.Manager._actionOdds = new ActionOdds { stayIdle = 0f, moveAround = 0f, exitCasino = 0f, playMachine = 0f };
        var guest = rig.Manager.SpawnVisitorInPosition(GuestRig.Entrance, 0, 0, 0)!;
        var machine = new SceneObject("Fake", rig.Manager.Object).Add(new FixedMachine { result = result, plays = 80 });
        var ended = false;
        var sulks = 0;
        guest.Interact(machine, () => ended = true);
        // The frame limit turns a stay that does not end into a failed assertion instead of a
        // hang.
        for (var frame = 0; !ended && frame < 10000; frame++)
        {
            rig.Host.RunFrames(1);
            if (guest.animator!.IsTriggerSet(Visitor.SAD_TRIGGER))
            {
                sulks++;
                guest.animator.ResetTrigger(Visitor.SAD_TRIGGER);
            }
        }

        Assert.True(ended);
        Assert.InRange(sulks, least, most);
    }

    // A machine whose every play ends at once with the same result.
    private sealed class FixedMachine : Component, IInteractable
    {
        public InteractionFeeling result;
        public int plays;

        public Vector3 position => Object.Position;

        public Vector3 interactionDirection => Vector3.UnitY;

        public InteractionFeeling interactionResult => result;

        public string sectionID => "hall";

        public int generateNumberOfInteractions() => plays;

        /// <summary>
        /// The callback is left uncalled; the guest learns of the end through the routine below and
        /// then reads interactionResult.
        /// </summary>
        public void Interact(Action<InteractionFeeling>? onEnd)
        {
        }

        public Routine waitForInteractionEnd() => StartRoutine(OneFrame());

        private static IEnumerator OneFrame()
        {
            // One frame is the shortest wait a routine can make, so 80 plays pass without the 1.5
            // s of a real machine.
            yield return null;
        }
    }
}
