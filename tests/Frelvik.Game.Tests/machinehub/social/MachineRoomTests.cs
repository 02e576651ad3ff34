using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.UI.Dialogs;

namespace Frelvik.Game.Tests.MachineHub.Social;

/// <summary>The machine room: who joins it, its events and poll, its invitations, and leaving it by the back button.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineRoomTests
{
    private const string JoinRequest = "SocialRoomManager.JoinRoom_ServerRequest";
    private const string DataRequest = "SocialRoomManager.GetRoomData_ServerRequest";
    private const string InviteRequest = "SocialRoomManager.GetRoomInviteRequest_ServerRequest";
    private const double Frame = 1.0 / 30.0;

    [Theory]
    [InlineData(true, false, "fv_goldenlines", true)]
    [InlineData(false, false, "fv_goldenlines", false)]
    [InlineData(true, true, "fv_goldenlines", false)]
    [InlineData(true, false, "fv_pvp", false)]
    public void Only_a_machine_with_a_room_outside_a_trail_challenge_joins_it_shows_its_avatars_and_polls_it(bool hasSocial, bool trail, string tag, bool joins)
    {
        using var rig = new MachineRoomRig(hasSocial: hasSocial, trail: trail, machineTag: tag);
        Assert.True(rig.Machine.refusal is null, rig.Machine.refusal);

        Assert.Equal(joins ? 1 : 0, rig.Count(JoinRequest));
        Assert.Null(rig.Menu);
        Assert.Equal(joins, SocialRoomManager.AnswerJoinRoom(true));
        Assert.Equal(joins, rig.Menu != null);
        rig.RunFor(8.2);
        Assert.Equal(joins ? 1 : 0, rig.Count(DataRequest));
        Assert.Equal(joins, rig.Machine.isPollingSocialRoom);
    }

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
        using var rig = new MachineRoomRig(joinedFromInvitation: true);

        Assert.Equal(0, rig.Count(JoinRequest));
        Assert.False(SocialRoomManager.isJoinRoomFromInvitation);
        Assert.NotNull(rig.Menu);
        Assert.True(rig.Machine.isPollingSocialRoom);
    }

    [Fact]
    public void A_refused_join_leaves_the_machine_without_a_room()
    {
        using var rig = new MachineRoomRig();

        SocialRoomManager.AnswerJoinRoom(false);
        rig.RunFor(8.2);

        Assert.Null(rig.Menu);
        Assert.Equal(0, rig.Count(DataRequest));
    }

    [Fact]
    public void Three_queued_events_show_at_0_0_8_and_1_6_seconds_and_the_rooms_list_is_empty_once_they_are_scheduled()
    {
        using var rig = new MachineRoomRig();
        var events = SocialPlayerManager.Instance().Me.SocialRoom!.room_events_list;
        events.AddRange([new(RoomEventType.JACKPOT_WIN, -1, 11, 0), new(RoomEventType.LEVEL_UP, -1, 12, 0), new(RoomEventType.MEGA_WIN, -1, 13, 0)]);
        var start = rig.Stage.Engine.Time.Time;

        SocialRoomManager.AnswerJoinRoom(true);

        Assert.Empty(events);
        rig.RunFor(2);
        var shown = rig.Menu!.ShownEvents;
        // A seated sender is named; one who is not is shown by id.
        Assert.Equal(["JACKPOT_WIN ann", "LEVEL_UP bo", "MEGA_WIN 13"], shown.Select(e => e.Type + " " + e.Data));
        Assert.Equal(start, shown[0].Time);
        Assert.InRange(shown[1].Time - start, 0.8 - 1e-6, 0.8 + Frame + 1e-6);
        Assert.InRange(shown[2].Time - start, 1.6 - 1e-6, 1.6 + (2 * Frame) + 1e-6);
    }

    [Fact]
    public void A_polled_answer_refreshes_the_avatars_passes_the_changed_players_on_and_shows_the_new_events()
    {
        using var rig = new MachineRoomRig();
        SocialRoomManager.AnswerJoinRoom(true);
        rig.RunFor(8.2);
        SocialPlayerManager.Instance().Me.SocialRoom!.room_events_list.Add(new(RoomEventType.BIG_WIN, -1, 12, 0));

        Assert.True(SocialRoomManager.AnswerRoomData(2, 5));

        Assert.Contains("FVSocialMachineMenu.PlayerChanged(2,5)", rig.Calls);
        Assert.Equal(2, rig.Count("FVSocialMachineMenu.UpdateAllAvatarsData(False)"));
        Assert.Equal(["BIG_WIN"], rig.Menu!.ShownEvents.Select(e => e.Type));
    }

    [Theory]
    [InlineData(7.9, 0)]
    [InlineData(8.1, 1)]
    [InlineData(24.1, 3)]
    public void The_room_is_polled_for_its_data_and_invitations_every_8_seconds(double seconds, int polls)
    {
        using var rig = new MachineRoomRig();
        SocialRoomManager.AnswerJoinRoom(true);

        rig.RunFor(seconds);

        Assert.Equal(polls, rig.Count(DataRequest));
        Assert.Equal(polls, rig.Count(InviteRequest));
    }

    [Fact]
    public void The_poll_stops_when_the_machine_goes_and_a_late_answer_finds_nothing_to_update()
    {
        using var rig = new MachineRoomRig();
        SocialRoomManager.AnswerJoinRoom(true);
        rig.RunFor(8.2);

        rig.Stage.Root.Destroy();
        rig.RunFor(0.1);
        SocialRoomManager.AnswerRoomData(1);
        rig.RunFor(24);

        Assert.Equal(1, rig.Count(DataRequest));
        Assert.DoesNotContain("FVSocialMachineMenu.PlayerChanged(1)", rig.Calls);
    }

    [Theory]
    [InlineData(true, "APPROVE")]
    [InlineData(false, "DENY")]
    public void A_polled_invitation_is_answered_as_the_player_chose_and_an_accepted_one_closes_the_loading_screen_and_refreshes_the_avatars(bool join, string answer)
    {
        using var rig = new MachineRoomRig();
        var loading = new RecordingLoading();
        using var scope = GameServices.Scope().Install(Frelvik.Game.Store.CoinStoreLoading.Slot, loading);
        SocialRoomManager.AnswerJoinRoom(true);
        SocialRoomManager.SetPendingInvite("room9", "fv_cherryclassic", join);

        rig.RunFor(8.2);

        Assert.Equal(1, rig.Count($"SocialRoomManager.ResponseOnRoomInviteRequest_ServerRequest(room9,{answer})"));
        Assert.Equal(join ? 1 : 0, loading.Stops);
        Assert.Equal(join ? 1 : 0, rig.Count("FVSocialMachineMenu.UpdateAllAvatarsData(True)"));
        Assert.Empty(rig.Stage.App.Replaced);
    }

    [Fact]
    public void The_exit_button_on_a_room_machine_leaves_the_room_and_stops_the_poll_even_when_the_player_then_cancels_and_stays()
    {
        using var rig = new MachineRoomRig();
        SocialRoomManager.AnswerJoinRoom(true);
        rig.Machine.sideExperienceManager.addStageData(new RecordingDisplayer("feature", []) { Prompts = true });
        rig.RunFor(0.1);

        rig.Stage.Hud.MoreGamesPressed();

        Assert.Equal(1, rig.Count("SocialRoomManager.LeaveRoom_ServerRequest"));
        Assert.False(rig.Machine.isPollingSocialRoom);
        var dialog = Assert.Single(rig.Stage.Engine.FindAll<Dialog>());
        dialog.press2();
        rig.RunFor(17);

        Assert.Equal(0, rig.Count(DataRequest));
        Assert.Empty(rig.Stage.App.Replaced);
        Assert.True(rig.Machine.IsAlive);
        Assert.Equal(1, rig.Count("SocialRoomManager.LeaveRoom_ServerRequest"));
    }

    [Fact]
    public void The_back_key_on_a_room_machine_leaves_the_room_and_the_machine_without_asking()
    {
        using var rig = new MachineRoomRig();
        SocialRoomManager.AnswerJoinRoom(true);
        rig.Machine.sideExperienceManager.addStageData(new RecordingDisplayer("feature", []) { Prompts = true });
        rig.RunFor(0.1);

        Assert.True(rig.Machine.OnBackButtonPress());

        Assert.Equal(1, rig.Count("SocialRoomManager.LeaveRoom_ServerRequest"));
        Assert.False(rig.Machine.isPollingSocialRoom);
        Assert.Empty(rig.Stage.Engine.FindAll<Dialog>());
        Assert.Equal(["Lobby"], rig.Stage.App.Replaced);
    }

    [Fact]
    public void A_join_answered_after_back_left_the_room_does_not_enter_it()
    {
        using var rig = new MachineRoomRig();
        rig.Machine.sideExperienceManager.addStageData(new RecordingDisplayer("feature", []) { Prompts = true });
        rig.RunFor(0.1);
        rig.Stage.Hud.MoreGamesPressed();

        SocialRoomManager.AnswerJoinRoom(true);
        rig.RunFor(8.2);

        Assert.Null(rig.Menu);
        Assert.Equal(0, rig.Count(DataRequest));
    }

    [Theory]
    [InlineData(true, "fv_goldenlines", true)]
    [InlineData(false, "fv_goldenlines", false)]
    [InlineData(true, "fv_pvp", false)]
    public void The_machines_room_events_reach_the_room_only_on_a_machine_with_a_room(bool hasSocial, string tag, bool sent)
    {
        using var rig = new MachineRoomRig(hasSocial: hasSocial, social: false);
        using var scope = GameServices.Scope();
        MachinePortsInstaller.Install();

        MachinePorts.Neighbours.Value.SendRoomEvent(tag, "LEVEL_UP");

        Assert.Equal(sent ? 1 : 0, rig.Count("SocialRoomManager.SendEvent_ServerRequest(LEVEL_UP)"));
    }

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
