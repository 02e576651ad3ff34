/*
 * Drives a machine's room bar through RoomBarRig and checks what a player would see, by clicking
 * its buttons or handing it room events and then stepping frames. Timing is simulated, so a test
 * runs to just before and just after a moment and asserts on both sides of it. The scripted server
 * answers when a test tells it to, which lets a test look at the state between a request and its
 * answer. Ann and Bo name the avatars of slots 2 and 3, not people, so they stay valid when
 * another player takes the seat.
 */
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.SocialHub;

namespace Frelvik.Game.Tests.MachineHub.Social;

/// <summary>The machine's room bar on a machine stage: events on their senders' avatars, likes and treats in flight and where treats stick, the like lock, paying for treats, seats that change, hiding the groups and the race leaderboard.</summary>
[Collection(GameStatics.Name)]
public sealed class RoomBarTests
{
    private const int Me = 10;
    /// <summary>
    /// Must equal the rig's frame step, because the tolerances below are counted in whole frames.
    /// </summary>
    private const double Frame = 1.0 / 30.0;

    // sender, receiver → direction (the player is 10)
    [Theory]
    [InlineData(10, 11, FVSocialMachineMenu.ShootDirection.ME_TO_OTHER)]
    [InlineData(11, 10, FVSocialMachineMenu.ShootDirection.OTHER_TO_ME)]
    [InlineData(11, 12, FVSocialMachineMenu.ShootDirection.OTHER_TO_OTHER)]
    public void A_like_or_treat_goes_from_the_player_to_the_player_or_between_two_others(int sender, int receiver, FVSocialMachineMenu.ShootDirection direction) =>
        Assert.Equal(direction, FVSocialMachineMenu.GetShootDirection(new RoomEvent(RoomEventType.SEND_TREAT, 0, sender, receiver), Me));

    // event, sender, receiver → likes flying a second later, who holds a treat three seconds later
    [Theory]
    [InlineData(RoomEventType.SEND_LIKE, 11, 10, 1, "nobody")]
    [InlineData(RoomEventType.SEND_LIKE, 10, 11, 0, "nobody")]
    [InlineData(RoomEventType.SEND_LIKE, 11, 12, 0, "nobody")]
    [InlineData(RoomEventType.SEND_TREAT, 11, 12, 0, "bo")]
    [InlineData(RoomEventType.SEND_TREAT, 11, 10, 0, "me")]
    [InlineData(RoomEventType.SEND_TREAT, 10, 11, 0, "nobody")]
    public void Only_likes_to_the_player_fly_and_treats_fly_to_their_receiver_unless_the_player_sent_them(RoomEventType type, int sender, int receiver, int likes, string holder)
    {
        // A new rig per case keeps treats and locks of one case from reaching the next.
        using var rig = new RoomBarRig();

        // A like carries no treat, so its treat id is -1.
        rig.Bar.ShowEvent(new RoomEvent(type, type == RoomEventType.SEND_TREAT ? (int)SocialTreatType.Cupcake : -1, sender, receiver));
        // Two looks are needed: after 1 s a like is still in the air, while a treat is handed over
        // at about 2.04 s and is therefore found by the second look at 3 s.
        rig.RunFor(1);
        Assert.Equal(likes, rig.LikesInFlight);
        rig.RunFor(2);

        // All three holders are searched, so a treat that sticks to the wrong avatar fails the
        // case too. A treat event sent by the player sticks to nobody, because the click that
        // sends a treat already makes it fly.
        var holders = new[] { ("ann", rig.Ann.stickyTreat!), ("bo", rig.Bo.stickyTreat!), ("me", rig.OwnHolder) }.Where(h => h.Item2.IsActive).Select(h => h.Item1).ToList();
        Assert.Equal(holder == "nobody" ? [] : [holder], holders);
    }

    // treat → how long it sticks, from its hand-over at three quarters of its 1.25 s flight (which starts 1.1 s after the throw)
    [Theory]
    [InlineData(SocialTreatType.Watch, 60f)]
    [InlineData(SocialTreatType.Espresso, 15f)]
    [InlineData(SocialTreatType.Ring, 50f)]
    public void A_treat_between_two_others_is_handed_over_at_three_quarters_of_its_flight_and_sticks_for_its_types_time(SocialTreatType treat, float seconds)
    {
        using var rig = new RoomBarRig();
        // 1.1 s before the flight plus 0.9375 s of it gives 2.0375 s after the throw.
        var handOver = 1.1 + (0.75 * 1.25);
        var holder = rig.Bo.stickyTreat!;

        rig.Bar.ShowEvent(new RoomEvent(RoomEventType.SEND_TREAT, (int)treat, 11, 12));
        // Stops two frames early, at about 1.97 s, and the next three frames end one frame past
        // the hand-over, which pins the moment to within three frames.
        rig.RunFor(handOver - (2 * Frame));
        Assert.False(holder.IsActive);
        rig.RunFor(3 * Frame);
        Assert.True(holder.IsActive);
        Assert.Equal(seconds, holder.stickyDuration);
        Assert.Equal(RoomTreatArt.SpriteName((int)treat), holder.activeStickyTreat!.GetInChildren<Frelvik.Platform.Rendering.SpriteView>()!.Sprite);
        // At hand-over 0.3125 s of the flight is left, so after one more second the treat has its
        // final scale and place.
        rig.RunFor(1);
        var landed = holder.activeStickyTreat!;
        Assert.Equal(FVSocialMachineMenu.TREAT_LANDED_SCALE, landed.LocalScale.X, 3);
        // The resting place is 100 units above the avatar's origin and 5 nearer on Z; one unit of
        // slack covers rounding and small movement.
        Assert.InRange(System.Numerics.Vector3.Distance(landed.Position, rig.Bo.Object.Position + new System.Numerics.Vector3(0f, 100f, -5f)), 0f, 1f);
        // One frame and one second of the sticking time are already used. For the 60 s treat this
        // run ends at about 59.83 s, still stuck, and the 0.3 s after it at about 60.13 s, when it
        // must be gone.
        rig.RunFor(seconds - 1.2);
        Assert.True(holder.IsActive);
        rig.RunFor(0.3);
        Assert.False(holder.IsActive);
    }

    // the like's answer → a like flies from the HUD to ann
    [Theory]
    [InlineData("taken", 1)]
    [InlineData("refused", 0)]
    [InlineData("failed", 0)]
    public void A_like_locks_its_button_for_40_minutes_and_flies_only_when_the_server_took_it(string answer, int likes)
    {
        using var rig = new RoomBarRig();
        var like = rig.Ann.likeButton!;
        Assert.True(rig.Ann.IsLikeEnabled);

        // The click alone sends the request; the like flies only after the answer, which is why
        // the answer is given before any frame is run.
        like.SimulateClick();
        var sent = rig.Room.Server.Requests.Last();
        Assert.Equal(("SEND_EVENT", "SEND_LIKE", "-1", "11"), (sent.Action, Field(sent, "event_type"), Field(sent, "treat_id"), Field(sent, "receiver_social_id")));
        // A null answer plays the failed request, as opposed to a refusal, which is a reply that
        // carries an error.
        rig.Room.Server.Answer(SocialRoomManager.SEND_EVENT, answer switch
        {
            "taken" => ScriptedRoomServer.Plain(SocialRoomManager.SEND_EVENT),
            "refused" => ScriptedRoomServer.Error(SocialRoomManager.SEND_EVENT, "likes are locked"),
            _ => null,
        });
        rig.RunFor(1.2);
        Assert.Equal(likes, rig.LikesInFlight);

        // The server's flag cannot unlock it before the 40 minutes are up; after them the next refresh can.
        rig.Ann.EnableLike(true);
        Assert.False(rig.Ann.IsLikeEnabled);
        Assert.True(rig.Ann.is_like_clicked);
        // The cap on a frame's time must rise together with the frame length, or the 10-second
        // frames would be cut short and the 40 minutes would not pass.
        rig.Room.Stage.Engine.Time.MaximumDeltaTime = 10f;
        rig.Room.Stage.Host.FrameSeconds = 10;
        // 238 frames make 2,380 s, with the 1.2 s before them still under the lock's 2,400 s;
        // three more frames reach about 2,411 s.
        rig.Room.Stage.Host.RunFrames(238);
        Assert.True(rig.Ann.is_like_clicked);
        rig.Room.Stage.Host.RunFrames(3);
        Assert.False(rig.Ann.is_like_clicked);
        // The end of the lock clears the clicked mark but leaves the button off. It takes the next
        // EnableLike(true) to turn it on.
        Assert.False(rig.Ann.IsLikeEnabled);
        rig.Ann.EnableLike(true);
        Assert.True(rig.Ann.IsLikeEnabled);
    }

    /// <summary>
    /// Differs from a lock that runs out: here the like is enabled again without a further
    /// EnableLike call, and the waiting routine is cleared, so it cannot act later on an avatar
    /// that is shown again.
    /// </summary>
    [Fact]
    public void Hiding_an_avatar_during_the_like_lock_ends_the_lock_and_gives_the_like_back()
    {
        using var rig = new RoomBarRig();
        rig.Ann.likeButton!.SimulateClick();
        Assert.False(rig.Ann.IsLikeEnabled);

        // The like is still unanswered and its lock has just begun, so anything released below
        // comes from hiding and not from time.
        rig.Ann.Hide(null);
        rig.RunFor(0.5);

        Assert.False(rig.Ann.Object.ActiveSelf);
        Assert.False(rig.Ann.is_like_clicked);
        Assert.Null(rig.Ann.m_LikeRoutine);
        Assert.True(rig.Ann.IsLikeEnabled);
    }

    // balance, the treat's answer → balance after, a treat request sent, the toast
    [Theory]
    [InlineData(1_000_000, "taken", 995_000, true, false)]
    [InlineData(1_000_000, "refused", 1_000_000, true, false)]
    [InlineData(1_000_000, "failed", 1_000_000, true, false)]
    [InlineData(4_999, "none", 4_999, false, true)]
    public void A_treat_is_paid_once_and_a_failed_or_refused_one_gives_its_price_back_once(long balance, string answer, long after, bool sent, bool toast)
    {
        using var rig = new RoomBarRig();
        // The balance is set before the treats screen opens, so the price check sees it. The last
        // case has 4,999 coins, one short of the espresso's 5,000.
        PlayerCommit.Run(rig.Room.Stage.Player, () => rig.Room.Stage.Player.setBalance(balance));
        // Remembers how many requests came before, so that those of the join are skipped in the
        // counts below.
        var requests = rig.Room.Server.Requests.Count;

        var screen = OpenTreats(rig, rig.Ann);
        screen.socialTreats.Single(t => t.treatType == SocialTreatType.Espresso).treatSendButton!.SimulateClick();
        rig.RunFor(0.1);
        // The price leaves the balance at the click, before the server has answered. A refusal or
        // failure then has to add exactly these 5,000 back.
        Assert.Equal(sent ? balance - 5_000 : balance, rig.Room.Stage.Player.getBalance());
        if (sent)
        {
            var request = rig.Room.Server.Requests.Skip(requests).Single(r => r.Action == SocialRoomManager.SEND_EVENT);
            Assert.Equal(("SEND_TREAT", "0", "11"), (Field(request, "event_type"), Field(request, "treat_id"), Field(request, "receiver_social_id")));
            rig.Room.Server.Answer(SocialRoomManager.SEND_EVENT, answer switch
            {
                "taken" => ScriptedRoomServer.Plain(SocialRoomManager.SEND_EVENT),
                "refused" => ScriptedRoomServer.Error(SocialRoomManager.SEND_EVENT, "no treats now"),
                _ => null,
            });
        }

        // Long enough for a second refund or a repeated request to show up, and short enough that
        // the espresso, which sticks for 15 s, is still on ann's avatar at the end.
        rig.RunFor(3);
        Assert.Equal(after, rig.Room.Stage.Player.getBalance());
        Assert.Equal(sent ? 1 : 0, rig.Room.Server.Requests.Skip(requests).Count(r => r.Action == SocialRoomManager.SEND_EVENT));
        Assert.Equal(toast, rig.Room.Stage.Engine.FindAll<SocialToastMessage>().Any(t => t.MessageText?.Text == FVSocialMachineMenu.NOT_ENOUGH_COINS_TEXT));
        // The screen may be at any stage of going away, so closing, marked for destruction and
        // already dead all pass. This holds for the unpaid case too.
        Assert.True(screen.Object.IsDestroyRequested || !screen.Object.IsAlive || screen.screenComponent!.isClosing);

        // The treat flew at once, whatever the server answers.
        Assert.Equal(sent, rig.Ann.stickyTreat!.IsActive);
    }

    // type → the animation placed on ann's avatar while it plays (none: nothing placed)
    [Theory]
    [InlineData(RoomEventType.JOIN, FVSocialPlayerMachineAvatarMenu.JOIN_ANIMATION)]
    [InlineData(RoomEventType.BIG_WIN, FVSocialPlayerMachineAvatarMenu.BIG_WIN_ANIMATION)]
    [InlineData(RoomEventType.MEGA_WIN, FVSocialPlayerMachineAvatarMenu.MEGA_WIN_ANIMATION)]
    [InlineData(RoomEventType.FRELVIK_WIN, FVSocialPlayerMachineAvatarMenu.FRELVIK_WIN_ANIMATION)]
    [InlineData(RoomEventType.JACKPOT_WIN, FVSocialPlayerMachineAvatarMenu.JACKPOT_WIN_ANIMATION)]
    [InlineData(RoomEventType.LEVEL_UP, null)]
    [InlineData(RoomEventType.LEAVE, null)]
    public void A_room_event_plays_its_animation_on_its_senders_avatar_and_the_avatar_comes_back_after_it(RoomEventType type, string? animation)
    {
        using var rig = new RoomBarRig();
        // The badge's resting place is read before the event, since a level-up moves the badge and
        // must put it back exactly.
        var badge = rig.Ann.avatarLevel!;
        var rest = badge.LocalPosition;

        rig.Bar.ShowEvent(new MachineRoomEvent(type.ToString(), "ann", -1, 11, 0));
        // 0.9 s falls in the middle of an animation, when the avatar has already shrunk out of
        // sight and its button is off.
        rig.RunFor(0.9);

        // An instance's name is its template's name plus "(Clone)", which is cut off to compare.
        // With no animator both sides are null.
        Assert.Equal(animation, rig.Ann.eventAnimator?.Object.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));
        Assert.Equal(animation != null, rig.Ann.eventAnimationContainer!.ActiveSelf);
        Assert.Equal(animation != null, rig.Ann.avatarZoomContainer!.LocalScale.X < 0.01f);
        Assert.Equal(animation == null, rig.Ann.playerAvatar!.avatarButton!.Enabled);
        // A level-up places no animation but lifts the badge by more than 20 units; the other
        // types must leave it lower than that.
        Assert.Equal(type == RoomEventType.LEVEL_UP, badge.LocalPosition.Y > rest.Y + 20f);
        // LEAVE is the one type here that ends in a log line about a missing animation. LEVEL_UP
        // has none to place either, yet must not log it.
        Assert.Equal(type == RoomEventType.LEAVE, rig.Room.Stage.Lines.Any(l => l.Message.Contains("no event animation for LEAVE", StringComparison.Ordinal)));
        Assert.Null(rig.Bo.eventAnimator);
        // By 4.9 s the event is over, and everything it changed must be back: scale, button, badge
        // and the playing flag.
        rig.RunFor(4);
        Assert.Null(rig.Ann.eventAnimator);
        Assert.False(rig.Ann.isDuringEventAnimation);
        Assert.True(rig.Ann.playerAvatar.avatarButton.Enabled);
        Assert.Equal(1f, rig.Ann.avatarZoomContainer.LocalScale.X, 3);
        Assert.Equal(rest, badge.LocalPosition);
    }

    [Fact]
    public void Two_events_of_one_avatar_0_8_seconds_apart_play_one_after_the_other()
    {
        using var rig = new RoomBarRig();
        var starts = new List<(string Name, double Time)>();
        var start = rig.Room.Stage.Engine.Time.Time;

        rig.Bar.ShowEvent(new RoomEvent(RoomEventType.BIG_WIN, -1, 11, 0));
        for (var frame = 0; frame < 200; frame++)
        {
            // Frame 24 at 30 frames a second is 0.8 s, well inside the first animation.
            if (frame == 24)
            {
                rig.Bar.ShowEvent(new RoomEvent(RoomEventType.MEGA_WIN, -1, 11, 0));
            }

            rig.Room.Stage.Host.RunFrames(1);
            // Notes a start only when the shown name changes, so the many frames of one animation
            // give one entry.
            if (rig.Ann.eventAnimator is { } shown && (starts.Count == 0 || starts[^1].Name != shown.Object.Name))
            {
                starts.Add((shown.Object.Name, rig.Room.Stage.Engine.Time.Time - start));
            }
        }

        Assert.Equal([FVSocialPlayerMachineAvatarMenu.BIG_WIN_ANIMATION, FVSocialPlayerMachineAvatarMenu.MEGA_WIN_ANIMATION], starts.Select(s => s.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)));
        // The second event waits for the first to finish: the starts lie 2.5 s apart, not 0.8 s,
        // give or take two frames.
        Assert.InRange(starts[1].Time - starts[0].Time, 2.5 - (2 * Frame), 2.5 + (2 * Frame));
    }

    [Fact]
    public void A_big_win_sent_with_the_join_plays_on_its_sender_once_the_avatar_came_in()
    {
        // The event travels in the join's answer, before bo's avatar is on screen, so it has to be
        // kept until the avatar has come in.
        using var rig = new RoomBarRig(("BIG_WIN", -1, 12, null));

        rig.RunFor(0.5);

        Assert.Equal(FVSocialPlayerMachineAvatarMenu.BIG_WIN_ANIMATION + "(Clone)", rig.Bo.eventAnimator?.Object.Name);
        Assert.Null(rig.Ann.eventAnimator);
    }

    [Fact]
    public void A_seat_emptied_hides_only_its_avatar_and_a_seat_taken_plays_the_join_on_its_new_player()
    {
        using var rig = new RoomBarRig();
        var me = SocialPlayerManager.Instance().Me;
        var cy = new SocialPlayer { social_player_id = 13, Name = "cy", Level = 7 };
        rig.RunFor(8.2);

        // Positions in the list are slots: the player stays in the first, cy replaces ann in the
        // second, and null empties bo's.
        Assert.True(rig.Room.AnswerRoomData([me, cy, null]));
        rig.RunFor(1.2);

        Assert.True(rig.Bar.avatarsInMachine[0].Object.ActiveSelf);
        Assert.False(rig.Bo.Object.ActiveSelf);
        Assert.True(rig.Ann.Object.ActiveSelf);
        // Ann is the avatar of slot 2, which now shows cy; the same object is reused for the new
        // player.
        Assert.Equal("cy", rig.Ann.playerAvatar!.Name);
        Assert.Equal(FVSocialPlayerMachineAvatarMenu.JOIN_ANIMATION + "(Clone)", rig.Ann.eventAnimator?.Object.Name);
        rig.RunFor(4.5);
        Assert.Null(rig.Ann.eventAnimator);
        Assert.Equal(13, rig.Ann.GetAvatarSocialId());
    }

    [Fact]
    public void The_hide_button_slides_both_groups_out_and_a_tab_brings_them_back_each_reported_with_the_avatars_shown()
    {
        using var rig = new RoomBarRig();
        // Both home positions are read before the click, because the slide is checked as an offset
        // from them and the return as an exact match.
        var left = rig.Bar.leftMenuContainer!.LocalPosition;
        var right = rig.Bar.rightMenuContainer!.LocalPosition;
        Assert.False(rig.Bar.toggleAvatarsLeftMenuButton!.Object.ActiveSelf);

        // The button belongs to ann's avatar on one side, but both groups must leave: the left by
        // minus the offset, the right by plus the offset.
        rig.Ann.hideAvatarMenuButton!.SimulateClick();
        rig.RunFor(0.5);
        Assert.Equal(left - rig.Bar.menuOffsetVector, rig.Bar.leftMenuContainer.LocalPosition);
        Assert.Equal(right + rig.Bar.menuOffsetVector, rig.Bar.rightMenuContainer.LocalPosition);
        Assert.Contains("HIDE_BUBBLES", rig.Room.Stage.Analytics.Events);

        // One tab is enough to bring both groups back, and it hides itself again afterwards.
        rig.Bar.toggleAvatarsRightMenuButton!.SimulateClick();
        rig.RunFor(0.5);
        Assert.Equal(left, rig.Bar.leftMenuContainer.LocalPosition);
        Assert.Equal(right, rig.Bar.rightMenuContainer.LocalPosition);
        Assert.Contains("SHOW_BUBBLES", rig.Room.Stage.Analytics.Events);
        Assert.False(rig.Bar.toggleAvatarsRightMenuButton.Object.ActiveSelf);
    }

    [Fact]
    public void The_race_leaderboard_takes_slot_ones_place_and_buttons_until_it_is_minimised()
    {
        using var rig = new RoomBarRig();
        var slotOne = rig.Bar.avatarsInMachine[0];
        var home = rig.Bar.leftMenuContainer!.LocalPosition;

        rig.Bar.UpdateRoomAvatarOnToggleFrelvikRace(true);
        // Checked without running a frame: the buttons go off and the group takes the race's depth
        // within the call itself.
        Assert.Equal((false, false, FVSocialMachineMenu.RACE_DEPTH), (slotOne.playerAvatar!.avatarButton!.Enabled, rig.Bar.InvitesBtnList[0].Enabled, rig.Bar.leftMenuContainer.LocalPosition.Z));
        Assert.True(rig.Ann.playerAvatar!.avatarButton!.Enabled);

        // The buttons return at once, but the group keeps the race's depth for a while: it is
        // still there after 0.5 s and home again by 0.6 s.
        rig.Bar.UpdateRoomAvatarOnToggleFrelvikRace(false);
        Assert.True(slotOne.playerAvatar.avatarButton.Enabled && rig.Bar.InvitesBtnList[0].Enabled);
        rig.RunFor(0.5);
        Assert.Equal(FVSocialMachineMenu.RACE_DEPTH, rig.Bar.leftMenuContainer.LocalPosition.Z);
        rig.RunFor(0.1);
        Assert.Equal(home, rig.Bar.leftMenuContainer.LocalPosition);
    }

    [Fact]
    public void The_profile_button_opens_the_card_with_the_rooms_record_when_the_server_does_not_answer_within_5_seconds()
    {
        using var rig = new RoomBarRig();
        rig.Ann.playerAvatar!.avatarButton!.SimulateClick();

        // The avatar's menu has to be open before its profile button is used, and the click closes
        // it without waiting for the card.
        rig.Ann.profileCardButton!.SimulateClick();
        Assert.False(rig.Ann.IsMenuOpen);
        // No answer is ever given. At 4.8 s there is still no card; at 5.2 s the wait has run out
        // and the card shows player 11 from the data the room already holds.
        rig.RunFor(4.8);
        Assert.Empty(rig.Room.Stage.Engine.FindAll<PlayerCardScreen>());
        rig.RunFor(0.4);

        Assert.Equal(11, rig.Room.Stage.Engine.FindAll<PlayerCardScreen>().Single().player?.social_player_id);
    }

    // online friends → the invitation screen opens with the first of them chosen
    [Theory]
    [InlineData(2, 21)]
    [InlineData(0, null)]
    public void An_invite_button_asks_for_the_online_friends_and_opens_the_invitation_screen_with_them(int friends, int? chosen)
    {
        using var rig = new RoomBarRig();
        // Hiding bo frees slot 3, whose invite button has the same index, 2.
        rig.Bo.Hide(null);
        rig.RunFor(0.5);

        rig.Bar.InvitesBtnList[2].SimulateClick();
        Assert.Equal(SocialRoomManager.GET_FRIENDS_LIST_TO_INVITE_TO_ROOM, rig.Room.Server.Requests.Last().Action);
        // Friends get the ids 21, 22 and so on, so the first of two is 21.
        var list = Enumerable.Range(0, friends).Select(i => new SocialPlayerBasicData(21 + i, "friend" + i, 3 + i, null)).ToArray();
        rig.Room.Server.Answer(SocialRoomManager.GET_FRIENDS_LIST_TO_INVITE_TO_ROOM, ScriptedRoomServer.Friends(list, []));
        rig.RunFor(0.5);

        var screen = rig.Bar.Object.GetInChildren<FVSocialRoomInviteScreen>();
        // With no friends online no screen opens at all; the null checks below then count as no
        // choice and zero boxes. The click is reported in both cases.
        Assert.Equal(chosen != null, screen != null);
        Assert.Equal(chosen, screen?.currentFriendInviteBox?.social_id);
        Assert.Equal(friends, screen?.friendsInvitesScroller?.BoxesInScroller.Count ?? 0);
        Assert.Contains("INVITE_BUBBLE_CLICKED", rig.Room.Stage.Analytics.Events);
    }

    /// <summary>
    /// Goes the way a player does, through the avatar's menu, and checks that the menu closes when
    /// the treats screen opens. It throws if no screen appears, so a caller never gets null.
    /// </summary>
    private static FVSocialTreatsScreen OpenTreats(RoomBarRig rig, FVSocialPlayerMachineAvatarMenu avatar)
    {
        avatar.playerAvatar!.avatarButton!.SimulateClick();
        Assert.True(avatar.IsMenuOpen);
        avatar.treatButton!.SimulateClick();
        rig.RunFor(0.1);
        Assert.False(avatar.IsMenuOpen);
        return rig.Bar.Object.GetInChildren<FVSocialTreatsScreen>() ?? throw new InvalidOperationException("no treats screen");
    }

    /// <summary>
    /// Gives null for a field the request lacks, since the default pair has a null value; a missing
    /// field therefore fails a comparison instead of throwing.
    /// </summary>
    private static string? Field((string Action, IReadOnlyList<KeyValuePair<string, string?>> Fields) request, string name) =>
        request.Fields.FirstOrDefault(f => f.Key == name).Value;
}
