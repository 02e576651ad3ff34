/*
 * Checks the life of a machine's social room: joining, showing avatars and events, polling for
 * changes and invitations, and leaving. Each test starts a machine in a MachineRoomRig, whose
 * scripted server holds requests until the test answers them, so the test decides when a join or
 * poll completes. Time moves only through RunFor, in steps of 1/30 s, and the waits are chosen
 * around the 8-second poll. Results are read from the server's request counts, the avatar menu and
 * the player's SocialRoom. The room state is static, so the class runs in the GameStatics
 * collection.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.Tests.SocialHub;
using Frelvik.Game.UI.Dialogs;

namespace Frelvik.Game.Tests.MachineHub.Social;

/// <summary>The machine room: who joins it, its events and poll, its invitations, and leaving it by the back button.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineRoomTests
{
    /// <summary>
    /// These are the action names by which the scripted server counts and answers requests.
    /// </summary>
    private const string JoinRequest = SocialRoomManager.JOIN_ROOM;
    private const string DataRequest = SocialRoomManager.GET_ROOM_DATA;
    private const string InviteRequest = SocialRoomManager.GET_ROOM_INVITE_REQUEST;
    private const string LeaveRequest = SocialRoomManager.LEAVE_ROOM;
    /// <summary>
    /// The rig's frame step, used as tolerance: something due between two frames shows on the later
    /// one.
    /// </summary>
    private const double Frame = 1.0 / 30.0;

    /// <summary>
    /// Each row after the first breaks one condition: the build has no social part, the machine
    /// runs in a trail challenge, or its tag has no room.
    /// </summary>
    [Theory]
    [InlineData(true, false, "fv_goldenlines", true)]
    [InlineData(false, false, "fv_goldenlines", false)]
    [InlineData(true, true, "fv_goldenlines", false)]
    [InlineData(true, false, "fv_pvp", false)]
    public void Only_a_machine_with_a_room_outside_a_trail_challenge_joins_it_shows_its_avatars_and_polls_it(bool hasSocial, bool trail, string tag, bool joins)
    {
        using var rig = new MachineRoomRig(hasSocial: hasSocial, trail: trail, machineTag: tag);
        // Rules out a machine that refused to start, which would also send no join and make the
        // negative rows pass for the wrong reason.
        Assert.True(rig.Machine.refusal is null, rig.Machine.refusal);

        Assert.Equal(joins ? 1 : 0, rig.Server.Count(JoinRequest));
        // Avatars wait for the server's answer; the request alone shows nothing.
        Assert.Null(rig.Menu);
        // AnswerJoin returns false when no join is waiting, so this also proves that the other
        // machines never asked.
        Assert.Equal(joins, rig.AnswerJoin());
        Assert.Equal(joins, rig.Menu != null);
        // Just past the first poll at 8 seconds, so exactly one data request is expected.
        rig.RunFor(8.2);
        Assert.Equal(joins ? 1 : 0, rig.Server.Count(DataRequest));
        Assert.Equal(joins, rig.Machine.isPollingSocialRoom);
    }

    /// <summary>
    /// The tag is matched whole, not by prefix: fv_pvp has no room, but fv_pvp_two does.
    /// </summary>
    [Theory]
    [InlineData("fv_pvp", false)]
    [InlineData("fv_vorezediveda", false)]
    [InlineData("fv_ruvezeradiziro", false)]
    [InlineData("fv_goldenlines", true)]
    [InlineData("fv_pvp_two", true)]
    public void The_duel_and_the_two_machines_that_show_their_own_players_have_no_room(string tag, bool hasRoom) =>
        Assert.Equal(hasRoom, SocialRoomManager.IsEnabled(tag));

    [Fact]
    public void A_room_entered_by_accepting_an_invitation_is_not_joined_again_and_shows_at_once()
    {
        // The flag has to be set before the machine starts, which the rig does first thing in its
        // constructor. The room shown is the one the rig has already given the player.
        using var rig = new MachineRoomRig(joinedFromInvitation: true);

        Assert.Equal(0, rig.Server.Count(JoinRequest));
        // The machine uses the flag up, so the next machine entered joins its room in the normal
        // way.
        Assert.False(SocialRoomManager.isJoinRoomFromInvitation);
        Assert.NotNull(rig.Menu);
        Assert.True(rig.Machine.isPollingSocialRoom);
    }

    // how the join ends → whether the player still holds the room held before
    [Theory]
    [InlineData("no room", false)]
    [InlineData("refused", true)]
    [InlineData("failed", true)]
    [InlineData("unreadable", true)]
    public void A_join_that_seats_the_player_nowhere_shows_no_avatars_and_polls_nothing(string how, bool keepsRoom)
    {
        using var rig = new MachineRoomRig();
        // The rig seats the player in room 31 beforehand, which makes a kept room distinguishable
        // from a cleared one.
        var before = SocialPlayerManager.Instance().Me.SocialRoom;

        // Only a readable answer saying there is no room clears the held one. An error, a null
        // answer and a reply that cannot be used leave it as it was.
        rig.Server.Answer(JoinRequest, how switch
        {
            "no room" => ScriptedRoomServer.NoRoom(JoinRequest),
            "refused" => ScriptedRoomServer.Error(JoinRequest, "rooms are closed"),
            "unreadable" => "{\"action\":\"JOIN_ROOM\",\"data\":{\"room_data\":{\"is_room_exist\":true,\"room_id\":5}}}",
            _ => null,
        });
        // Runs past the time of the first poll, so a poll started by mistake would be counted.
        rig.RunFor(8.2);

        Assert.Null(rig.Menu);
        Assert.Equal(0, rig.Server.Count(DataRequest));
        Assert.False(rig.Machine.isPollingSocialRoom);
        Assert.Equal(keepsRoom ? before : null, SocialPlayerManager.Instance().Me.SocialRoom);
    }

    /// <summary>
    /// Events are spaced 0.8 seconds apart, with the first shown at once.
    /// </summary>
    [Fact]
    public void Three_queued_events_show_at_0_0_8_and_1_6_seconds_and_the_rooms_list_is_empty_once_they_are_scheduled()
    {
        using var rig = new MachineRoomRig();
        var start = rig.Stage.Engine.Time.Time;

        // Sender 13 sits in none of the room's seats, so that event has no name to show.
        rig.AnswerJoin(("JACKPOT_WIN", -1, 11, null), ("LEVEL_UP", -1, 12, null), ("MEGA_WIN", -1, 13, null));

        // Checked before any frame runs: the list is emptied when the events are scheduled, not as
        // they appear, so a later pass cannot show them twice.
        Assert.Empty(SocialPlayerManager.Instance().Me.SocialRoom!.room_events_list);
        rig.RunFor(2);
        var shown = rig.Menu!.ShownEvents;
        // A seated sender is named; one who is not is shown by id.
        Assert.Equal(["JACKPOT_WIN ann", "LEVEL_UP bo", "MEGA_WIN 13"], shown.Select(e => e.Type + " " + e.Data));
        // The first event carries the very time of the answer, with no frame in between.
        Assert.Equal(start, shown[0].Time);
        // A wait can end up to one frame late, and the third event follows two waits, so it is
        // allowed two frames. The 1e-6 absorbs rounding.
        Assert.InRange(shown[1].Time - start, 0.8 - 1e-6, 0.8 + Frame + 1e-6);
        Assert.InRange(shown[2].Time - start, 1.6 - 1e-6, 1.6 + (2 * Frame) + 1e-6);
    }

    [Fact]
    public void A_poll_with_a_changed_seat_passes_the_seat_on_and_drops_its_events_and_the_next_one_refreshes_the_avatars_and_shows_its_events()
    {
        // The built-in templates supply the avatar bar as well, so the rig's bare menu is left
        // out; the avatars' ids are read from the real bar.
        using var rig = new MachineRoomRig(menuTemplate: false, card: CardTemplate.BuiltIn);
        rig.AnswerJoin();
        rig.RunFor(8.2);
        var me = SocialPlayerManager.Instance().Me;
        var cy = new SocialPlayer { social_player_id = 13, Name = "cy" };

        // Seat 2 goes from ann (11) to cy (13). Because a seat changed, the MEGA_WIN sent along is
        // not shown.
        Assert.True(rig.AnswerRoomData([me, cy, rig.Bo], ("MEGA_WIN", -1, 12, null)));
        rig.RunFor(8);
        // The seats now equal the ones held, so this answer's event is shown, and its sender is
        // already known as cy.
        Assert.True(rig.AnswerRoomData([me, cy, rig.Bo], ("BIG_WIN", -1, 13, null)));
        rig.RunFor(0.1);

        // The changed seat's avatar took its new player (the bar's seat change); the others stayed.
        Assert.Equal([10, 13, 12], rig.Menu!.avatarsInMachine.Select(a => a.GetAvatarSocialId()));
        Assert.Equal(["BIG_WIN cy"], rig.Menu!.ShownEvents.Select(e => e.Type + " " + e.Data));
        // The room itself was updated too, while its id stayed the same.
        Assert.Equal("cy", me.SocialRoom!.Player_02!.Name);
        Assert.Equal(MachineRoomRig.RoomId, me.SocialRoom.room_id);
    }

    /// <summary>
    /// Polls fall at 8, 16 and 24 seconds, so 24.1 seconds gives three. None is answered here,
    /// which shows that the next poll does not wait for the last one's answer.
    /// </summary>
    [Theory]
    [InlineData(7.9, 0)]
    [InlineData(8.1, 1)]
    [InlineData(24.1, 3)]
    public void The_room_is_polled_for_its_data_and_invitations_every_8_seconds(double seconds, int polls)
    {
        using var rig = new MachineRoomRig();
        rig.AnswerJoin();

        rig.RunFor(seconds);

        Assert.Equal(polls, rig.Server.Count(DataRequest));
        Assert.Equal(polls, rig.Server.Count(InviteRequest));
    }

    [Fact]
    public void The_poll_stops_when_the_machine_goes_and_a_late_answer_finds_nothing_to_update()
    {
        using var rig = new MachineRoomRig();
        rig.AnswerJoin();
        // Leaves one data request open, to be answered after the machine is gone.
        rig.RunFor(8.2);

        rig.Stage.Root.Destroy();
        rig.RunFor(0.1);
        // Seat 2 is empty in this answer, a change that would be passed to the menu if the room
        // were still listening.
        rig.AnswerRoomData([SocialPlayerManager.Instance().Me, null, rig.Bo]);
        // Long enough for three more polls if the timer had survived the machine.
        rig.RunFor(24);

        Assert.Equal(1, rig.Server.Count(DataRequest));
        Assert.DoesNotContain("FVSocialMachineMenu.PlayerChanged(2)", rig.Calls);
    }

    [Theory]
    [InlineData(true, "APPROVE")]
    [InlineData(false, "DENY")]
    public void A_polled_invitation_is_answered_as_the_player_chose_and_an_accepted_one_closes_the_loading_screen_and_refreshes_the_avatars(bool join, string answer)
    {
        // The built-in bar is needed because the test looks at a single avatar's visibility after
        // the refresh.
        using var rig = new MachineRoomRig(menuTemplate: false, card: CardTemplate.BuiltIn);
        var loading = new RecordingLoading();
        // Installed only to count how often the loading screen is told to stop.
        using var scope = GameServices.Scope().Install(Frelvik.Game.Store.CoinStoreLoading.Slot, loading);
        rig.Stage.Engine.Templates.Register(SocialToastMessage.toastPrefabName, () => SocialToastMessage.Build(rig.Stage.Engine), SocialTemplates.REQUEST_TAG);
        rig.AnswerJoin();
        // Invitations are fetched by the same 8-second poll, so the request must be open before it
        // can be answered.
        rig.RunFor(8.2);
        rig.Server.Answer(InviteRequest, ScriptedRoomServer.Invitation(9, "fv_cherryclassic", new SocialPlayerBasicData(14, "dee", 3, null)));
        rig.RunFor(0.5);

        // The left button accepts and the right one declines.
        var toast = SocialToastMessage.activeToastInstance!;
        (join ? toast.actionLeftButton : toast.actionRightButton)!.SimulateClick();
        if (join)
        {
            // The accepted room is number 9, with ann in seat 2 and nobody in seat 3, so both the
            // room id and the third avatar must change.
            rig.Server.Answer(SocialRoomManager.RESPONSE_ON_ROOM_INVITE_REQUEST, ScriptedRoomServer.Room(SocialRoomManager.RESPONSE_ON_ROOM_INVITE_REQUEST, 9, [SocialPlayerManager.Instance().Me, rig.Ann, null]));
        }

        // Gives the toast time to slide out, which the count for a declined invitation depends on.
        rig.RunFor(2);

        // A declined invitation is denied by the decline and again when its toast has slid out.
        Assert.Equal(join ? 1 : 2, rig.Server.Calls.Count(c => c == $"RESPONSE_ON_ROOM_INVITE_REQUEST(9,{answer})"));
        Assert.Equal(join ? 0 : 2, rig.Server.Calls.Count(c => c.EndsWith(",DENY)", StringComparison.Ordinal)));
        Assert.Equal(join ? 1 : 0, loading.Stops);
        // The accepted room seats nobody in slot 3: the refreshed bar hides that avatar.
        Assert.Equal(!join, rig.Menu!.avatarsInMachine[2].Object.ActiveSelf);
        // Declining keeps the player in room 31; accepting moves to room 9.
        Assert.Equal(join ? 9 : MachineRoomRig.RoomId, SocialPlayerManager.Instance().Me.SocialRoom!.room_id);
        // Accepting changes the room but not the scene, although the invitation carries another
        // machine's tag.
        Assert.Empty(rig.Stage.App.Replaced);
    }

    /// <summary>
    /// The room is left on the press, before the player answers the prompt, and cancelling does not
    /// undo it.
    /// </summary>
    [Fact]
    public void The_exit_button_on_a_room_machine_leaves_the_room_and_stops_the_poll_even_when_the_player_then_cancels_and_stays()
    {
        using var rig = new MachineRoomRig();
        rig.AnswerJoin();
        // A displayer with Prompts set makes the exit button ask first; without one there would be
        // no dialog to cancel.
        rig.Machine.sideExperienceManager.addStageData(new RecordingDisplayer("feature", []) { Prompts = true });
        rig.RunFor(0.1);

        rig.Stage.Hud.MoreGamesPressed();

        Assert.Equal(1, rig.Server.Count(LeaveRequest));
        Assert.False(rig.Machine.isPollingSocialRoom);
        var dialog = Assert.Single(rig.Stage.Engine.FindAll<Dialog>());
        dialog.press2();
        // Covers two poll times, at 8 and 16 seconds, so a poll that was still running would be
        // seen.
        rig.RunFor(17);

        Assert.Equal(0, rig.Server.Count(DataRequest));
        Assert.Empty(rig.Stage.App.Replaced);
        Assert.True(rig.Machine.IsAlive);
        // Cancelling sends no second leave request.
        Assert.Equal(1, rig.Server.Count(LeaveRequest));
    }

    /// <summary>
    /// Uses the same prompting displayer as the exit button's test, to show that the back key
    /// passes over the prompt and goes straight to the lobby.
    /// </summary>
    [Fact]
    public void The_back_key_on_a_room_machine_leaves_the_room_and_the_machine_without_asking()
    {
        using var rig = new MachineRoomRig();
        rig.AnswerJoin();
        rig.Machine.sideExperienceManager.addStageData(new RecordingDisplayer("feature", []) { Prompts = true });
        rig.RunFor(0.1);

        // True tells the caller that the press was handled.
        Assert.True(rig.Machine.OnBackButtonPress());

        Assert.Equal(1, rig.Server.Count(LeaveRequest));
        Assert.False(rig.Machine.isPollingSocialRoom);
        Assert.Empty(rig.Stage.Engine.FindAll<Dialog>());
        Assert.Equal(["Lobby"], rig.Stage.App.Replaced);
    }

    /// <summary>
    /// The join is still open when the exit button is pressed. Its late answer must not bring back
    /// avatars or polling for a room already left.
    /// </summary>
    [Fact]
    public void A_join_answered_after_back_left_the_room_does_not_enter_it()
    {
        using var rig = new MachineRoomRig();
        rig.Machine.sideExperienceManager.addStageData(new RecordingDisplayer("feature", []) { Prompts = true });
        rig.RunFor(0.1);
        rig.Stage.Hud.MoreGamesPressed();

        rig.AnswerJoin();
        rig.RunFor(8.2);

        Assert.Null(rig.Menu);
        Assert.Equal(0, rig.Server.Count(DataRequest));
    }

    /// <summary>
    /// The rig's machine is the same in all rows. The decision rests on the build's social setting
    /// and on the tag given with the event, so fv_pvp is turned down even though the rig runs
    /// fv_goldenlines.
    /// </summary>
    [Theory]
    [InlineData(true, "fv_goldenlines", true)]
    [InlineData(false, "fv_goldenlines", false)]
    [InlineData(true, "fv_pvp", false)]
    public void The_machines_room_events_reach_the_room_only_on_a_machine_with_a_room(bool hasSocial, string tag, bool sent)
    {
        // The rig's own social road is left out so that the ports installed below are the ones
        // under test.
        using var rig = new MachineRoomRig(hasSocial: hasSocial, social: false);
        using var scope = GameServices.Scope();
        MachinePortsInstaller.Install();

        MachinePorts.Neighbours.Value.SendRoomEvent(tag, "LEVEL_UP");

        // The caller gives only a tag and an event type; the -1 and the receiver ALL are filled in
        // on the way to the server.
        Assert.Equal(sent ? 1 : 0, rig.Server.Calls.Count(c => c == "SEND_EVENT(LEVEL_UP,-1,ALL)"));
    }

    /// <summary>
    /// Counts stops and does nothing else: the start methods drop their time-out callback, so no
    /// time-out can fire during a test.
    /// </summary>
    private sealed class RecordingLoading : Frelvik.Game.Store.ICoinStoreLoading
    {
        public int Stops { get; private set; }

        public void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse)
        {
        }

        public void startCoinStoreLoading(float timeout, string? loadingText, Action? onTimeOutResponse)
        {
        }

        public void stopLoading() => Stops++;
    }
}
