/*
 * Tests VisitorsManager as the owner of the guests and of the list of free machines. Machines
 * enter that list when they start, decideAction takes one out for the guest it sends, and the end
 * of the stay puts it back. Guests who leave are switched off at the entrance and return later,
 * while destroying the manager writes their records to savedVisitors, from which the next manager
 * restores them. Most tests set _actionOdds to a single non-zero weight, or none, so that a random
 * choice becomes a certain one.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using VisitorState = Frelvik.Game.CasinoBuilder.Characters.Visitor.VisitorState;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>How many guests come, which machines they may play, how they choose and how they come back.</summary>
[Collection(GameStatics.Name)]
public sealed class VisitorsManagerTests
{
    /// <summary>
    /// The count is the smallest of members, 3 and free machines: 10 members with 5 machines give 3
    /// guests, and with 1 machine just 1.
    /// </summary>
    public static TheoryData<int, int, int> Counts => new()
    {
        // members, free machines, guests
        { 2, 5, 2 },
        { 10, 1, 1 },
        { 10, 5, 3 },
        { 3, 0, 0 },
        { 0, 5, 0 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Guests_are_as_many_as_the_members_capped_at_three_and_by_the_free_machines(int members, int machines, int guests)
    {
        using var rig = new GuestRig(members);
        for (var i = 0; i < machines; i++)
        {
            rig.Machine("hall", new Vector3(60f + (40f * i), 350f, 0f));
        }

        // Guests arrive one after another with a delay, so the run is long enough for more than
        // the allowed number to have come.
        rig.RunSeconds(30);

        Assert.Equal(guests, rig.Manager.m_visitors.Count);
        Assert.Equal(Enumerable.Range(0, guests), rig.Manager.m_visitors.Select(v => v.visitorID));
    }

    /// <summary>
    /// The rig opens "hall" and "newest" in that order, and the last one opened is held back.
    /// </summary>
    [Theory]
    [InlineData("hall", true)]
    [InlineData("newest", false)]
    [InlineData("locked", false)]
    public void A_machine_is_offered_only_from_an_open_section_that_is_not_the_newest(string section, bool offered)
    {
        using var rig = new GuestRig();
        var machine = rig.Machine(section, new Vector3(100f, 350f, 0f));
        rig.Host.RunFrames(2);

        Assert.Equal(offered, rig.Manager.interactables.Contains(machine));
        // Adding by hand goes through the same check and does not enter a machine twice, so the
        // count stays 1 or 0.
        rig.Manager.AddInteractable(machine);
        Assert.Equal(offered ? 1 : 0, rig.Manager.interactables.Count);
    }

    /// <summary>
    /// With a free machine the weights sum to 160, giving shares of 0.5, 0.0625 and 0.4375. Without
    /// one the play weight drops out and the other two share 90, about 0.89 and 0.11.
    /// </summary>
    [Theory]
    [InlineData(true, 80, 10, 70)]
    [InlineData(false, 80, 10, 0)]
    public void The_next_action_follows_the_weights(bool freeMachine, int stroll, int leave, int play)
    {
        using var rig = new GuestRig();
        var machine = rig.Machine("hall", new Vector3(100f, 350f, 0f));
        rig.Host.RunFrames(2);
        if (!freeMachine)
        {
            rig.Manager.interactables.Clear();
        }

        var guest = rig.Manager.SpawnVisitorInPosition(GuestRig.Entrance, 0, 0, 0)!;
        var counts = new int[3];
        const int draws = 4000;
        for (var i = 0; i < draws; i++)
        {
            rig.Manager.decideAction(guest);
            // A decision is recognised by its trace: leaving sets pendingAction, and playing takes
            // the machine off the free list. Each trace is undone at once so that every draw
            // starts from the same state.
            if (guest.pendingAction is not null)
            {
                counts[1]++;
                guest.pendingAction = null;
            }
            else if (!rig.Manager.interactables.Contains(machine) && freeMachine)
            {
                counts[2]++;
                rig.Manager.interactables.Add(machine);
            }
            else
            {
                // Whatever left neither trace counts as a stroll.
                counts[0]++;
            }
        }

        var total = (double)(stroll + leave + play);
        // Over 4000 draws the random spread of a share is below 0.01, so a tolerance of 0.03 is
        // not met by chance with noticeably wrong weights.
        Assert.Equal(stroll / total, counts[0] / (double)draws, 0.03);
        Assert.Equal(leave / total, counts[1] / (double)draws, 0.03);
        Assert.Equal(play / total, counts[2] / (double)draws, 0.03);
    }

    [Fact]
    public void A_chosen_machine_leaves_the_free_list_until_its_guest_has_played_it_and_walks_on()
    {
        using var rig = new GuestRig();
        rig.Manager._actionOdds = new ActionOdds { stayIdle = 0f, moveAround = 0f, exitCasino = 0f, playMachine = 1f };
        var machine = rig.Machine("hall", new Vector3(100f, 350f, 0f));
        rig.Host.RunFrames(2);
        var first = rig.Manager.SpawnVisitorInPosition(GuestRig.Entrance, 0, 0, 0)!;
        var second = rig.Manager.SpawnVisitorInPosition(GuestRig.Entrance + new Vector3(30f, 0f, 0f), 1, 1, 1)!;
        rig.RunSeconds(0.1);

        rig.Manager.decideAction(first);
        // The first guest has already taken the only machine, so this decision finds the list
        // empty even though playing has the only weight.
        rig.Manager.decideAction(second);
        Assert.Empty(rig.Manager.interactables);
        Assert.Equal(machine.position, first.getDestination());

        rig.Host.RunUntil(() => first.State == VisitorState.PLAY_MACHINE, 400);
        rig.Host.RunUntil(() => rig.Manager.interactables.Contains(machine), 800);
        // After its plays the guest is sent on to a checkpoint, although the weights allow nothing
        // but playing; going straight back to the odds could put it on the same machine again.
        Assert.Contains(first.getDestination(), GuestRig.CheckPoints);
    }

    [Fact]
    public void A_leaver_goes_out_at_the_door_with_a_new_look_and_comes_back_after_three_spawn_delays()
    {
        using var rig = new GuestRig();
        rig.Manager._actionOdds = new ActionOdds { stayIdle = 0f, moveAround = 0f, exitCasino = 1f, playMachine = 0f };
        var guest = rig.Manager.SpawnVisitorInPosition(new Vector3(200f, 200f, 0f), 0, 0, 0)!;
        rig.RunSeconds(0.1);
        rig.Manager.decideAction(guest);
        Assert.Equal(GuestRig.Entrance, guest.getDestination());

        rig.Host.RunUntil(() => !guest.Object.ActiveSelf, 400);
        // The wait is bracketed: still away after 5.5 s, back by 6.5 s.
        rig.RunSeconds(5.5);
        Assert.False(guest.Object.ActiveSelf);
        rig.RunSeconds(1.0);

        Assert.True(guest.Object.ActiveSelf);
        // The look is checked against the guest's own material index, so the new texture and the
        // number that gets saved cannot drift apart.
        Assert.Equal(rig.Manager.textures[guest.SharedMaterialID], guest.texture);
        Assert.Contains(guest.getDestination(), GuestRig.CheckPoints);
        Assert.Null(guest.pendingAction);
    }

    [Fact]
    public void Guests_left_behind_come_back_with_their_looks_and_checkpoints_near_the_spawn_centres_and_extra_records_are_dropped()
    {
        var saved = new List<VisitorData>();
        // The first rig is disposed before the second is built, because each installs its casino
        // model in the shared services.
        using (var first = new GuestRig(members: 3))
        {
            first.Manager.savedVisitors = saved;
            for (var i = 0; i < 3; i++)
            {
                first.Machine("hall", new Vector3(60f + (40f * i), 350f, 0f));
            }

            first.RunSeconds(30);
            Assert.Equal(3, first.Manager.m_visitors.Count);
            // Destroying the manager is what writes the records, and it needs a frame to take
            // effect.
            first.Manager.Object.Destroy();
            first.Host.RunFrames(1);
        }

        Assert.Equal(3, saved.Count);
        using var rig = new GuestRig(members: 2);
        rig.Manager.savedVisitors = saved;
        // Copied before the restore, which empties the saved list, including the third record that
        // two members leave no room for.
        var kept = saved.Take(2).ToArray();
        rig.Machine("hall", new Vector3(60f, 350f, 0f));
        rig.Machine("hall", new Vector3(100f, 350f, 0f));
        rig.Manager.RandomPositionVisitors();
        rig.Host.RunFrames(3);

        Assert.Equal(kept, rig.Manager.m_visitors.Select(v => v.getVisitorData()));
        Assert.Empty(saved);
        // The band is centred on 150 units from the rig's single spawn centre. Moving a point to
        // the nearest node of a 10-unit grid shifts it by at most about 7.1, which fits in the 10
        // allowed on each side.
        Assert.All(rig.Manager.m_visitors, v => Assert.InRange(Vector2.Distance(new Vector2(v.Object.Position.X, v.Object.Position.Y), new Vector2(200f, 200f)), 140f, 160f));
    }

    [Fact]
    public void A_restored_guest_without_a_free_point_starts_at_an_entrance_point()
    {
        using var rig = new GuestRig(members: 1);
        rig.Manager.savedVisitors.Add(new VisitorData(4, 2, 1));
        rig.Manager.m_AvailableSpwanPoints.Clear();
        // The grid ends near 400, so no node lies around this centre and the search for a free
        // point has to fail.
        rig.Manager.m_AvailableSpwanPoints.Add(new Vector3(5000f, 5000f, 0f));
        rig.Machine("hall", new Vector3(60f, 350f, 0f));
        rig.Manager.RandomPositionVisitors();
        rig.Host.RunFrames(3);

        var guest = Assert.Single(rig.Manager.m_visitors);
        Assert.Equal(new VisitorData(4, 2, 1), guest.getVisitorData());
        // The record's second number is the index of the look, so 2 picks the third texture.
        Assert.Equal("look_c", guest.texture);
        Assert.Equal(GuestRig.Entrance.X, guest.Object.Position.X, 1);
        Assert.Equal(GuestRig.Entrance.Y, guest.Object.Position.Y, 1);
    }

    [Fact]
    public void Stopped_guests_stand_and_resumed_ones_walk_on_or_get_a_fresh_decision_a_quarter_second_later()
    {
        using var rig = new GuestRig();
        rig.Manager._actionOdds = new ActionOdds { stayIdle = 0f, moveAround = 0f, exitCasino = 0f, playMachine = 0f };
        var walker = rig.Manager.SpawnVisitorInPosition(GuestRig.Entrance, 0, 0, 0)!;
        // This guest starts on a checkpoint and, with all weights at zero, gets no further walk,
        // so it is standing when the stop comes.
        var idler = rig.Manager.SpawnVisitorInPosition(GuestRig.CheckPoints[1], 1, 1, 1)!;
        rig.RunSeconds(0.3);
        Assert.Equal(VisitorState.MOVING, walker.State);
        rig.Manager.StopVisitors();
        Assert.Equal(VisitorState.PAUSED, walker.State);
        Assert.False(walker.animator!.GetBool(Visitor.WALKING_FLAG));
        var stoodAt = walker.Object.Position;
        var target = walker.getDestination();
        rig.RunSeconds(2);
        Assert.Equal(stoodAt, walker.Object.Position);

        Assert.Equal(VisitorState.IDLE, idler.State);
        // Strolling is allowed only from here on, so the idler's later movement can come only from
        // the decision made on resuming.
        rig.Manager._actionOdds = new ActionOdds { stayIdle = 0f, moveAround = 1f, exitCasino = 0f, playMachine = 0f };
        rig.Manager.ResumeVisitors();
        // At 0.2 s the walker is still paused and at 0.3 s it walks, which brackets the delay of a
        // quarter second.
        rig.RunSeconds(0.2);
        Assert.Equal(VisitorState.PAUSED, walker.State);
        rig.RunSeconds(0.1);

        Assert.Equal(VisitorState.MOVING, walker.State);
        // The paused walker goes on to its old target; it is not given a new decision as the idler
        // is.
        Assert.Equal(target, walker.getDestination());
        Assert.Equal(VisitorState.MOVING, idler.State);
    }

    [Fact]
    public void Killing_the_guests_destroys_them_and_saves_none()
    {
        using var rig = new GuestRig();
        var saved = new List<VisitorData>();
        rig.Manager.savedVisitors = saved;
        var guest = rig.Manager.SpawnVisitorInPosition(GuestRig.Entrance, 0, 0, 0)!;
        // Killing empties the manager's list first, so destroying the manager afterwards finds no
        // guest to record.
        rig.Manager.KillVisitors();
        rig.Manager.Object.Destroy();
        rig.Host.RunFrames(1);

        Assert.False(guest.IsAlive);
        Assert.Empty(rig.Manager.m_visitors);
        Assert.Empty(saved);
    }
}
