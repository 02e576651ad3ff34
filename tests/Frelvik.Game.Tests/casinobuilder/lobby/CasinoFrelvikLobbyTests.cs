/*
 * Opens the casino lobby stage through a rig and checks what the lobby, its HUD, the casino model
 * and the player hold afterwards. A test first shapes the model or installs services, then calls
 * Open, which takes the stage through creation, arrival and start. Time moves only as the test
 * runs it, so the start, the gift's sequence and the coin timer are followed by running seconds.
 * Leave ends the stage while the model and the player stay, which lets a test open it again. Two
 * nested classes replace the tutorial and the gift, so that a test decides what they answer.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Challenges;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The casino lobby stage against the real local server: what its creation, the player's arrival
/// and its start set up and in which order, the first-time data of a first and a later opening, the
/// start's 1.5 seconds, the reception gift, the coin pile and the subscriptions that end with it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoFrelvikLobbyTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each one has its own rig. Changes to the
    /// model that the opening should see have to be made before Open.
    /// </summary>
    private readonly CasinoStageRig rig = new(firstTaskDone: true);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The checks use Assert.Same because equal copies would not do: the story player has to drive
    /// the very view and HUD the lobby holds, or its sequences would play on objects nobody sees.
    /// </summary>
    [Fact]
    public void Creation_makes_the_world_under_the_stage_and_wires_its_view_guests_and_story_player()
    {
        var lobby = rig.Open();

        Assert.Same(lobby.Object, lobby.m_CasinoWorld!.Parent);
        Assert.Same(lobby.m_CasinoWorld.Get<CasinoView>(), lobby.m_CasinoView);
        Assert.Same(lobby.m_CasinoWorld.GetInChildren<VisitorsManager>(), lobby.m_VisitorsManager);
        var story = lobby.Object.Get<StorySequencePlayer>()!;
        Assert.Same(story, lobby.m_StorySequencePlayer);
        Assert.Equal((lobby, lobby.m_CasinoView, lobby.m_LobbyGUI), (story.lobby, story.casinoView, story.gui));
        Assert.Same(lobby, lobby.m_LobbyExtension);
        Assert.Same(lobby.Object.Get<CasinoFrelvikLobbyTutorial>(), lobby.LobbyTutorialManager);
    }

    // A screen opened on the stage's object or at the root (laid out around the origin) comes in
    // front of the casino's camera, wherever it looks and however far it is zoomed, and goes along
    // while the world is dragged; one opened elsewhere (under the HUD) stays where it was put.
    [Fact]
    public void A_screen_opened_on_the_stage_or_the_root_comes_in_front_of_the_casino_camera_and_goes_along_with_it()
    {
        var lobby = rig.Open();
        // Lets the start's 1.5 seconds pass before the camera is moved by hand, as the start
        // places the camera itself.
        rig.RunSeconds(2);
        var camera = lobby.UICamera!;
        camera.Object.Position = camera.Object.Position with { X = 640f, Y = -180f };
        camera.Zoom = 0.5f;

        var popup = new SceneObject("Popup", lobby.Object) { LocalPosition = new Vector3(12f, 34f, 0f) }.Add(new Frelvik.Game.UI.Screens.Screen());
        var atRoot = new SceneObject("AtRoot") { LocalPosition = new Vector3(-20f, 0f, 0f) }.Add(new Frelvik.Game.UI.Screens.Screen());
        var onHud = new SceneObject("OnHud", lobby.m_LobbyGUI!.Object) { LocalPosition = new Vector3(12f, 34f, 0f) }.Add(new Frelvik.Game.UI.Screens.Screen());
        rig.RunSeconds(0.1);

        // The screen's offset is divided by the zoom and added to the camera. At zoom 0.5 the
        // offset (12, 34) becomes (24, 68), so (640, -180) gives (664, -112), and the root
        // screen's (-20, 0) becomes (-40, 0), giving (600, -180). The scale of 2 cancels the zoom,
        // so the screen keeps its size to the player.
        Assert.Equal(new Vector2(664f, -112f), new Vector2(popup.Object.Position.X, popup.Object.Position.Y));
        Assert.Equal(new Vector2(600f, -180f), new Vector2(atRoot.Object.Position.X, atRoot.Object.Position.Y));
        Assert.Equal(2f, popup.Object.LossyScale.X, 3);
        camera.Object.Position = camera.Object.Position with { X = 700f, Y = -100f };
        camera.Zoom = 1f;
        rig.RunSeconds(0.1);
        // At zoom 1 the offset counts as it is: (700, -100) plus (12, 34) is (712, -66). The
        // screen has to follow each camera change, not just the one at its opening.
        Assert.Equal(new Vector2(712f, -66f), new Vector2(popup.Object.Position.X, popup.Object.Position.Y));
        Assert.Equal(1f, popup.Object.LossyScale.X, 3);
        Assert.Same(lobby.m_LobbyGUI.Object, onHud.Object.Parent);
        Assert.Equal(new Vector2(12f, 34f), new Vector2(onHud.Object.LocalPosition.X, onHud.Object.LocalPosition.Y));
        atRoot.Object.Destroy();
    }

    [Fact]
    public void A_first_opening_copies_the_chapters_adds_the_six_emblem_pictures_and_lists_and_saves_the_latest_section()
    {
        var lobby = rig.Open();

        Assert.NotEmpty(rig.Casino.CasinoChallengesChaptersList);
        Assert.Equal("R0_Build_Reception", rig.Casino.CasinoChallengesChaptersList[0].ChallengesList[0].ChallengeID);
        Assert.Equal(CasinoFrelvikLobby.StartingEmblemItems, rig.Casino.CollectibleItems.Select(i => i.itemName));
        Assert.Equal([CasinoStageRig.Reception], rig.Casino.m_AvailableSectionsIDs);
        Assert.True(CasinoData.EventCounter >= 0);
        // The rig's view has two sections, and the reception alone is open after a first visit, so
        // the second one stays unavailable.
        Assert.Equal([true, false], lobby.m_CasinoView!.m_Sections.Select(s => s.IsSectionAvailable));
        // The first task completed by itself at the start.
        Assert.DoesNotContain(lobby.getAvailableChallenges()!, t => t.ChallengeID == "R0_Build_Reception");

        // What was saved reads back: a second model over the same store holds the section and the first task done.
        var stored = new CasinoData();
        stored.ReadBackStored();
        Assert.Equal([CasinoStageRig.Reception], stored.m_AvailableSectionsIDs);
        Assert.True(stored.CasinoChallengesChaptersList[0].ChallengesList[0].CasinoMissionData.Finished);
    }

    [Fact]
    public void A_later_opening_keeps_the_players_chapters_items_and_sections()
    {
        // A chapter list that is not empty is what marks a later opening. The made-up chapter
        // "mine" and the single item would be joined by the standard chapters and emblem items if
        // the first-time data were added again.
        rig.Casino.CasinoChallengesChaptersList.Clear();
        rig.Casino.CasinoChallengesChaptersList.Add(new CasinoChallengesChapter { ChapterID = "mine" });
        rig.Casino.CollectibleItems.Add(new CollectibleItem("bar_counter"));
        rig.Casino.m_AvailableSectionsIDs.AddRange([CasinoStageRig.Reception, CasinoStageRig.Bar]);

        var lobby = rig.Open();

        Assert.Equal(["mine"], rig.Casino.CasinoChallengesChaptersList.Select(c => c.ChapterID));
        Assert.Equal(["bar_counter"], rig.Casino.CollectibleItems.Select(i => i.itemName));
        Assert.Equal([CasinoStageRig.Reception, CasinoStageRig.Bar], rig.Casino.m_AvailableSectionsIDs);
        Assert.Equal([true, true], lobby.m_CasinoView!.m_Sections.Select(s => s.IsSectionAvailable));
    }

    /// <summary>
    /// The expected calls are in order: the spawn points come first because the guests are placed
    /// and spawned on them. With 0 members the points are still set, but nobody is brought in.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "SetAvailableSpwanPoints" })]
    [InlineData(3, new[] { "SetAvailableSpwanPoints", "RandomPositionVisitors", "Spawn" })]
    public void The_players_arrival_gives_the_guests_the_open_spawn_points_and_brings_them_in_only_for_members(int members, string[] calls)
    {
        // The provider has to exist before Open, because the stage hands the reminder texts over
        // while it opens.
        var reminders = new SceneObject("Root").Add(new CasinoFrelvikLocalNotificationProvider());
        rig.Casino.Members = members;
        // A chapter whose first task is not the one the start completes by itself (which would bring guests in).
        rig.Casino.CasinoChallengesChaptersList.Add(new CasinoChallengesChapter
        {
            ChapterID = "mine",
            ChallengesList = [new CasinoChallengeNode { CasinoChallengeNodeID = "welcome", notificationConfiguration = new TaskNotificationConfiguration { notificationHeader = "Hello", notificationBody = "Come in" } }],
        });

        var lobby = rig.Open();

        Assert.Equal(calls, lobby.m_VisitorsManager!.Calls);
        // No section was set up by the test, so the opening adds the reception and its centre
        // becomes the one spawn point, at the world's depth.
        Assert.Equal([new Vector3(CasinoStageRig.ReceptionCentre, CasinoFrelvikLobby.WORLD_DEPTH)], lobby.m_VisitorsManager.m_AvailableSpwanPoints);
        // The HUD's members count is read after a little more than a second, not straight after
        // the opening.
        rig.RunSeconds(1.1);
        Assert.Equal(members, lobby.m_LobbyGUI!.Members);

        // The first available task's reminder texts go to the reminders.
        var first = rig.Casino.CasinoChallengesChaptersList[0].ChallengesList.First(t => !t.CasinoMissionData.Completed).notificationConfiguration;
        // A task may have no header or body; the reminders then hold empty strings, not null.
        Assert.Equal((first.notificationHeader ?? string.Empty, first.notificationBody ?? string.Empty), (reminders.notificationHeader, reminders.currentTaskName));
    }

    /// <summary>
    /// The latest section is the last one in the list. With an empty list the opening adds the
    /// reception first, so the first two rows end at the same centre, while the third goes to the
    /// bar.
    /// </summary>
    public static TheoryData<string[], Vector2> Sections => new()
    {
        { [], CasinoStageRig.ReceptionCentre },
        { [CasinoStageRig.Reception], CasinoStageRig.ReceptionCentre },
        { [CasinoStageRig.Reception, CasinoStageRig.Bar], CasinoStageRig.BarCentre },
    };

    [Theory]
    [MemberData(nameof(Sections))]
    public void The_start_centres_the_camera_and_the_characters_on_the_latest_section_keeping_the_cameras_depth(string[] open, Vector2 centre)
    {
        rig.Casino.m_AvailableSectionsIDs.AddRange(open);

        var lobby = rig.Open();

        var camera = lobby.m_CasinoView!.Camera!.Object.LocalPosition;
        // Only X and Y come from the section. Z stays at the default camera depth, since moving
        // the camera to the section's own plane would change what it can see.
        Assert.Equal(new Vector3(centre, CasinoFrelvikLobbyPersistentData.DefaultCameraPosition.Z), camera);
        var characters = lobby.m_CasinoWorld!.GetInChildren<CharactersManager>()!;
        // The characters wander within 150 units of the same centre, at depth 0 and not at the
        // camera's depth.
        Assert.Equal((new Vector3(centre, 0f), 150f), (characters.wanderingArea, characters.wanderingRadius));
    }

    /// <summary>
    /// The checks at 1.4 and 1.6 seconds lie on either side of the 1.5 seconds. The handed-over
    /// answer may open the challenges screen only once input is free again, so the screen must
    /// still be missing at 1.4.
    /// </summary>
    [Fact]
    public void The_start_blocks_input_for_its_one_and_a_half_seconds_then_resolves_the_handed_over_data()
    {
        var lobby = rig.Open(FirstMilestone);

        Assert.True(rig.InputBlocked);
        // The next task evaluation completed the first task; the timed tasks' routine runs.
        Assert.True(rig.Casino.CasinoChallengesChaptersList[0].ChallengesList[0].CasinoMissionData.Finished);
        Assert.NotNull(lobby.m_CurrenttimedTaskRoutine);
        rig.RunSeconds(1.4);
        Assert.True(rig.InputBlocked);
        Assert.Null(lobby.m_LobbyGUI!.TrophiesScreen);

        rig.RunSeconds(0.2);

        Assert.False(rig.InputBlocked);
        Assert.NotNull(lobby.m_LobbyGUI.TrophiesScreen);
        Assert.False(lobby.tutorialRanOnStart);
    }

    [Fact]
    public void After_a_tutorial_ran_the_handed_over_data_may_not_open_the_challenges_screen()
    {
        // A first visit: the first task waits to complete by itself.
        rig.Casino.CasinoChallengesChaptersList.Clear();
        // The stage gets a tutorial that reports it has something to show, which sends the start
        // down its tutorial branch. Compare the test above: the same answer is handed over there,
        // and the challenges screen does open.
        rig.RegisterStage("WithTour", root => root.Add(new PendingTutorial()));

        var lobby = rig.Open(FirstMilestone, "WithTour");
        rig.RunSeconds(1.6);

        Assert.True(((PendingTutorial)lobby.LobbyTutorialManager!).Started);
        Assert.True(lobby.tutorialRanOnStart);
        // No next task evaluation, the timed tasks' routine, and the list stays shut.
        Assert.False(rig.Casino.CasinoChallengesChaptersList[0].ChallengesList[0].CasinoMissionData.Completed);
        Assert.NotNull(lobby.m_CurrenttimedTaskRoutine);
        Assert.Null(lobby.m_LobbyGUI!.TrophiesScreen);
    }

    [Fact]
    public void The_tutorial_gets_the_huds_buttons_the_story_player_and_the_lobbys_operations()
    {
        var lobby = rig.Open();
        var tutorial = lobby.LobbyTutorialManager!;

        Assert.True(tutorial.IsInitialised);
        Assert.Same(lobby.m_StorySequencePlayer, tutorial.sequencePlayer);
        // The test calls the tutorial's callbacks by hand, without playing any step, so it proves
        // that the lobby has connected them. The results are the mini lobby, the challenges screen
        // and a task reward screen.
        tutorial.onEnterMachine!();
        Assert.True(lobby.m_MiniLobby is { IsAlive: true }, "the tutorial's enter-machine step opens the mini lobby");
        tutorial.onChallengesClick!();
        tutorial.onTutorial3Ended();
        Assert.NotNull(lobby.m_LobbyGUI!.TrophiesScreen);
        Assert.NotEmpty(rig.Engine.FindAll<FVCasinoBuilderTaskRewardScreen>());
    }

    /// <summary>
    /// The rows are: nothing to collect; a gift already on its spot, whose button can be used
    /// without a sequence; and a gift still to be brought in, where the button exists only after
    /// the sequence has built it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void The_reception_gift_is_offered_only_when_collectable_after_its_sequence_when_the_spot_is_empty(bool collectable, bool placed)
    {
        var gift = new SceneObject("Root").Add(new TestGift { collectable = collectable });
        // The gift pays this player when collected; without one its Collect pays nothing and
        // returns 0.
        gift.SetPlayer(rig.Player);
        if (placed)
        {
            rig.Casino.module.SetItemForPlacement(CasinoStageRig.GiftItem, CasinoStageRig.GiftItem, true);
        }

        var lobby = rig.Open();
        var spot = lobby.m_CasinoView!.GetPlacementByName(CasinoStageRig.GiftItem)!;
        // Six seconds cover both the start and the gift's sequence; the checks below confirm that
        // no sequence is running any more.
        rig.RunSeconds(6);

        // An empty spot first plays the sequence that brings the gift in (it builds the gift on the
        // spot); the gift's button is looked for when it ends, and the lobby leaves cut-scene mode.
        var button = spot.PlacementObject!.Get<CasinoFrelvikLobbyGiftCollect>();
        // The null-conditional lets one check cover two cases: a spot with no button at all, and a
        // button without a handler. Either counts as no gift on offer.
        Assert.Equal(collectable, button?.OnGiftCollect != null);
        Assert.DoesNotContain(rig.Errors, e => e.Contains("Could not find story sequence with name : ", StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Errors, e => e.Contains("the reception gift has no collect button", StringComparison.Ordinal));
        Assert.True(lobby.worldClicksEnabled);
        Assert.False(lobby.m_StorySequencePlayer!.isSequenceRunning);
        if (!collectable)
        {
            return;
        }

        // The balance is read just before the collect, so coins credited during the opening do not
        // disturb the sum.
        var before = rig.Player.getBalance();
        button!.OnGiftCollect!(button.button!.Object);
        rig.Sync.Host.RunFrames(1);

        // Paid once, the spot emptied to its default look, and the casino saved so.
        const string empty = CasinoStageRig.GiftItem + CasinoViewPlacement.DEFAULT_ITEM_SUFFIX;
        Assert.Equal(before + TestGift.Amount, rig.Player.getBalance());
        Assert.Equal(empty, spot.CurrentItem);
        Assert.Equal(empty, rig.Casino.module.GetPlacementByName(CasinoStageRig.GiftItem)!.Value.item);
        // Collecting empties the spot but does not replace the gift object, which is still the
        // registered instance.
        Assert.Same(gift, CasinoFrelvikGiftCollectExtension.instance);
    }

    /// <summary>
    /// The last row holds 250 coins above the maximum: the maximum is credited and the pile still
    /// goes to 0, so the extra 250 are not carried over.
    /// </summary>
    public static TheoryData<long, long, long> Piles => new()
    {
        // pile, coins credited, pile after
        { 0, 0, 0 },
        { 400, 400, 0 },
        { CasinoStageRig.PileMaximum + 250, CasinoStageRig.PileMaximum, 0 },
    };

    [Theory]
    [MemberData(nameof(Piles))]
    public void A_tap_on_the_pile_credits_at_most_its_maximum_empties_it_and_sets_the_date_once_it_holds_coins(long pile, long credited, long left)
    {
        var lobby = rig.Open();
        rig.Player.addProgressiveCollectBalance(pile);
        var date = rig.Player.getLastProgressiveCoinCollectDate();
        var coins = rig.Player.getBalance();
        var handler = lobby.m_CasinoView!.getCollectDataHandler()!;

        handler.triggerButton!.SimulateClick();

        Assert.Equal((coins + credited, left), (rig.Player.getBalance(), rig.Player.getProgressiveCoinsBalance()));
        // The date is set to now only when coins were collected. An empty pile keeps its old date,
        // so a tap on it does not throw away the time already waited, and no analytics event is
        // reported for it.
        Assert.Equal(pile > 0 ? rig.Engine.WallClock.Now : date, rig.Player.getLastProgressiveCoinCollectDate());
        var reports = rig.Sync.Analytics.Reported.Where(r => r.EventTag == CasinoFrelvikLobby.COLLECT_EVENT).ToList();
        Assert.Equal(pile > 0 ? [credited.ToString(System.Globalization.CultureInfo.InvariantCulture)] : [], reports.Select(r => r.Parameters["coins"]));
    }

    [Theory]
    [InlineData(0, 30, 3)]
    [InlineData(CasinoStageRig.PileMaximum, 0, 0)]
    public void The_piles_coins_are_added_and_the_date_moves_on_by_the_whole_steps_only_while_it_can_still_grow(long pile, long added, int minutesMoved)
    {
        var lobby = rig.Open();
        var collect = lobby.m_ProgressiveCollectComponent!;
        // Adds only the difference to what the opening left in the pile, so the pile holds exactly
        // the row's amount before the steps are added.
        rig.Player.addProgressiveCollectBalance(pile - rig.Player.getProgressiveCoinsBalance());
        var date = rig.Player.getLastProgressiveCoinCollectDate();

        // Three whole steps of a minute, 10 coins each.
        collect.AddCoins(3);

        Assert.Equal(pile + added, rig.Player.getProgressiveCoinsBalance());
        // Three steps give 3 x 10 = 30 coins and move the date by 3 minutes, not to now, so a part
        // of a minute already passed still counts towards the next step. A full pile gets no coins
        // and its date stays.
        Assert.Equal(date + TimeSpan.FromMinutes(minutesMoved), rig.Player.getLastProgressiveCoinCollectDate());
    }

    [Fact]
    public void A_player_who_never_collected_finds_the_pile_filled_by_the_time_away()
    {
        rig.Open();
        // One hour is 60 steps of 10 coins, which makes 600. The two seconds run afterwards give
        // the timer a chance to notice the jump and are too short for another step.
        rig.Sync.Host.WallClock.Advance(TimeSpan.FromHours(1));
        rig.RunSeconds(2);

        // Ten coins a minute.
        Assert.Equal(600, rig.Player.getProgressiveCoinsBalance());
    }

    [Fact]
    public void The_collect_component_and_the_camera_position_live_on_into_the_next_visit()
    {
        var first = rig.Open();
        var collect = first.m_ProgressiveCollectComponent!;
        var camera = first.m_CasinoView!.Camera!.Object;
        // Any place other than a section's centre will do here: it shows that the second visit
        // restores the player's own position and does not centre on the latest section again.
        camera.LocalPosition = new Vector3(333f, -77f, camera.LocalPosition.Z);
        rig.Leave();

        var second = rig.Open();

        Assert.Same(collect, second.m_ProgressiveCollectComponent);
        Assert.True(collect.IsAlive && collect.IsTimerRunning);
        Assert.Equal(CasinoFrelvikProgressiveCollect.OBJECT_NAME, collect.Object.Name);
        Assert.Equal(new Vector2(333f, -77f), new Vector2(second.m_CasinoView!.Camera!.Object.LocalPosition.X, second.m_CasinoView.Camera.Object.LocalPosition.Y));

        // A section opened meanwhile: the camera goes to it.
        rig.Leave();
        // A new latest section outweighs the remembered position, so the third visit starts at the
        // bar and not at (333, -77).
        rig.Casino.m_AvailableSectionsIDs.Add(CasinoStageRig.Bar);
        var third = rig.Open();
        Assert.Equal(CasinoStageRig.BarCentre, new Vector2(third.m_CasinoView!.Camera!.Object.LocalPosition.X, third.m_CasinoView.Camera.Object.LocalPosition.Y));
    }

    [Fact]
    public void Nothing_reaches_a_stage_that_was_left()
    {
        var facebook = new FacebookManager();
        // The manager is installed before Open so that the lobby subscribes to this one, and the
        // scope ends with the test.
        using var services = Frelvik.Game.Kernel.Registry.GameServices.Scope();
        services.Install(FacebookManager.Slot, facebook);
        var lobby = rig.Open();
        var collect = lobby.m_ProgressiveCollectComponent!;
        var gui = lobby.m_LobbyGUI!;
        // Lets the opening's own requests finish first. Otherwise one of them could still be found
        // below and be taken for a poll started by the log-in.
        rig.Sync.RunUntilSent();
        rig.Leave();
        // The balances are read after Leave, so anything the stage did while it lived is already
        // in them.
        var (coins, premium, pile) = (rig.Player.getBalance(), rig.Player.getPremiumBalance(), rig.Player.getProgressiveCoinsBalance());

        facebook.RaiseFBConnectedEvent();
        InboxService.RaiseBalanceAdd(500, Vector3.Zero);
        InboxService.RaisePremiumBalanceAdd(5, Vector3.Zero);
        // The collect component lives on after the stage, so this call does reach it. The pile
        // must stay as it is because the stage that would have credited the steps is gone.
        collect.AddCoins(4);
        RaiseEvent(gui, nameof(CasinoFrelvikLobbyGUI.OnCoinBalanceChangeFromScreen), 70L);
        rig.Sync.Host.RunFrames(2);

        Assert.Equal((coins, premium, pile), (rig.Player.getBalance(), rig.Player.getPremiumBalance(), rig.Player.getProgressiveCoinsBalance()));
        Assert.Null(rig.Engine.Find("ServerRequest"));
        Assert.DoesNotContain(rig.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void While_the_stage_lives_the_inbox_and_the_screens_credit_the_player_and_a_facebook_log_in_polls_the_inbox()
    {
        var facebook = new FacebookManager();
        using var services = Frelvik.Game.Kernel.Registry.GameServices.Scope();
        services.Install(FacebookManager.Slot, facebook);
        var lobby = rig.Open();
        rig.Sync.RunUntilSent();
        var (coins, premium) = (rig.Player.getBalance(), rig.Player.getPremiumBalance());

        InboxService.RaiseBalanceAdd(500, Vector3.Zero);
        InboxService.RaisePremiumBalanceAdd(5, Vector3.Zero);
        RaiseEvent(lobby.m_LobbyGUI!, nameof(CasinoFrelvikLobbyGUI.OnCoinBalanceChangeFromScreen), 70L);
        facebook.RaiseFBConnectedEvent();

        // The coins are the inbox's 500 plus the screen's 70; the 5 go to the premium balance
        // alone. This is the counterpart of the test above and shows that the same events do have
        // an effect while the stage lives.
        Assert.Equal((coins + 570, premium + 5), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        Assert.NotNull(rig.Engine.Find("ServerRequest"));
    }

    // The HUD raises its screens' balance changes only from the screens themselves.
    private static void RaiseEvent(object target, string name, long value)
    {
        // Outside its class a C# event can only be subscribed to, so the delegate is fetched from
        // the private field of the same name. That works for an event without its own accessors,
        // declared on the target's own type, since private fields of a base class are not found.
        // With no subscriber the value is null and nothing is called.
        var field = target.GetType().GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        ((Action<long>?)field.GetValue(target))?.Invoke(value);
    }

    // A machine's answer after the first milestone of its task.
    private static ChallengeStageResponse FirstMilestone => new(true, false, false, "task_1");

    /// <summary>
    /// Reports a tutorial to show and only notes that it was started. The base start is not called,
    /// so no tutorial step plays during the test.
    /// </summary>
    private sealed class PendingTutorial : CasinoFrelvikLobbyTutorial
    {
        public bool Started { get; private set; }

        public override bool hasTutorialToShow() => true;

        public override void onLobbyStart() => Started = true;
    }

    /// <summary>
    /// A gift whose readiness the test sets directly, so the offer depends on no clock or saved
    /// date.
    /// </summary>
    private sealed class TestGift : CasinoFrelvikGiftCollectExtension
    {
        public const int Amount = 10000;

        public bool collectable { get; set; }

        public override bool CanCollect() => collectable;

        public override int Collect()
        {
            // The flag is cleared before the coins are paid, so a second call returns 0 and pays
            // nothing.
            if (!collectable || player == null)
            {
                return 0;
            }

            collectable = false;
            player.addBalance(Amount);
            return Amount;
        }
    }
}
