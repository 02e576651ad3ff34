/*
 * Drives the coin-machine walk through CoinWalkRig and checks what it leaves behind: the HUD's
 * click counts, the lobby's calls in order, the amounts the display ended with and the logged
 * errors. Most tests call Open, FocusSpinButton, TouchFocusedSpinButton and EndSpin in that order;
 * Open has to come first, because the rig reads its controller from the displayer made there. Time
 * moves only when the rig runs frames of 0.05 s, so calls written one after another happen in the
 * same frame. The lobby slot and the shared screen manager are static state, and the rig is
 * disposed at the end of each test that makes one.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using C = Frelvik.Game.Features.Tutorials.FVLobbyFirstTimeExperienceSideExperienceAnimationController;

namespace Frelvik.Game.Tests.Features.Tutorials;

/// <summary>
/// The coin-machine walk on the stepped clock: the director's turn at each spin's end while the walk
/// is due, the focus on the spin button after the HUD's intro and the touch that presses spin once,
/// the stops over the HUD 3 s apart (a part the HUD lacks left out, logged), the open or skip choice
/// and the end that asks for the social tutorial, completes the walk and ends the display with 0.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CoinWalkTests
{
    // the moment asked × the walk still due → the walk's zero-coin turn, only at the spin's end
    [Theory]
    [InlineData(SideExperienceWinPosition.BEFORE_SPIN_END, true, true)]
    [InlineData(SideExperienceWinPosition.BEFORE_SPIN_END, false, false)]
    [InlineData(SideExperienceWinPosition.AFTER_LINE_DISPLAY, true, false)]
    [InlineData(SideExperienceWinPosition.AT_SPIN_START, true, false)]
    public void The_director_gives_the_walk_a_turn_at_each_spin_end_while_it_is_due(SideExperienceWinPosition position, bool due, bool expected)
    {
        // The director is built without arguments, so the lobby's answer reaches it only through
        // this slot; it is installed before the director is asked.
        using var services = GameServices.Scope();
        services.Install(LobbyFirstTimeExperienceQuestion.Slot, new CoinWalkRig.RecordingLobby { Due = due });
        var director = new FVLobbyFirstTimeExperienceSideExperienceDirector();

        // The null result is enough here: in these cases the answer depends on the moment and on
        // the lobby alone.
        var win = director.getExperienceWinForPosition(null!, position);

        Assert.Equal(expected, win != null);
        if (win != null)
        {
            Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.FV_LOBBY_FIRST_TIME_EXPERIENCE, 0L), (win.getWinType(), ((ISideExperienceWin)win).getSideWinType(), win.getWinAmount()));
        }

        // The other hooks are checked in each case, even when the walk is due at the spin's end:
        // the turn comes from getExperienceWinForPosition only, and the spin's lines stay enabled.
        Assert.Null(director.getExperienceWinAfterLines(null!));
        Assert.Null(director.getExperienceWinBeforeLineDisplay(null!));
        Assert.False(director.disableSpinEndLines(null!));
    }

    [Fact]
    public void The_spin_button_is_focused_after_the_hud_intro_and_the_touch_presses_spin_once_through_the_hud()
    {
        // Sixty frames pass with IntroDone still false, so a darkening that did not wait for the
        // HUD's intro would be active by now.
        using var rig = new CoinWalkRig();
        rig.Open();
        rig.Run(3.0);
        var controller = rig.Controller!;
        Assert.False(controller.m_darkFocusAnimation!.ActiveSelf);

        rig.FocusSpinButton();
        var spin = rig.Hud.WalkSpinButton!.Object.Position;
        // Z is set to 0 on both sides because only the place on the screen matters; the comparer
        // allows a distance under 0.01.
        Assert.Equal(C.ArrowTipAt(rig.Hud.WalkSpinButton.Object) with { Z = 0f }, controller.m_arrowSprite!.Position with { Z = 0f }, new Vector3Comparer());
        // From left to right stand the info, the arrow and the button.
        Assert.True(controller.m_arrowSprite.Position.X < spin.X && controller.m_spinButtonInfo!.Position.X < controller.m_arrowSprite.Position.X);
        // Half a second lets the arrow fade in; inactive children are included so that no sprite
        // escapes the alpha check.
        rig.Run(0.5);
        Assert.All(controller.m_arrowSprite.GetAllInChildren<SpriteView>(true), s => Assert.Equal(1f, s.Tint.A, 2));
        Assert.Equal(0, rig.Hud.SpinClicks);

        // Both touches fall in one frame. The helper looks for an active click area, so the area
        // must still be there for the second touch, which may not add a press.
        rig.TouchFocusedSpinButton();
        rig.TouchFocusedSpinButton();
        // The press is delayed: none after 0.4 s, exactly one by 0.7 s after the touch, when the
        // darkening is gone too.
        rig.Run(0.4);
        Assert.Equal(0, rig.Hud.SpinClicks);
        rig.Run(0.3);

        Assert.Equal(1, rig.Hud.SpinClicks);
        Assert.False(controller.m_darkFocusAnimation.ActiveSelf);
        Assert.False(controller.isFocusedOnSpinButton);
        // Pressing spin does not finish the walk, so the lobby has not been asked for anything
        // yet.
        Assert.Empty(rig.Lobby.Calls);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_screen_the_machine_opened_first_is_seen_to_its_end_before_the_spin_button_is_focused()
    {
        using var rig = new CoinWalkRig();
        // The screen is opened before the machine and given two frames to register with the shared
        // manager, which the next check confirms.
        var tierTutorial = new SceneObject("TierTutorial").Add(new Screen()).Object;
        rig.Run(0.1);
        Assert.Contains(tierTutorial.Get<Screen>()!, ScreenManager.sharedManager.OpenScreens);
        rig.Open();

        // With the intro over, the open screen is the one thing left that holds the focus back for
        // these 3 s.
        rig.Hud.IntroDone = true;
        rig.Run(3.0);
        Assert.False(rig.Controller!.m_darkFocusAnimation!.ActiveSelf);

        tierTutorial.Get<Screen>()!.Close();
        rig.FocusSpinButton();
        Assert.True(rig.Controller.m_darkFocusAnimation.ActiveSelf);
        Assert.Empty(rig.Errors);
    }

    // parts the HUD lacks → the stops walked in order; the choices come no sooner than the stops' 3 s each and the fades (open only with a player card)
    [Theory]
    [InlineData("", "level,total bet,store,menu,player card", 17.5)]
    [InlineData("store", "level,total bet,menu,player card", 14.0)]
    [InlineData("level", "total bet,store,menu,player card", 14.0)]
    [InlineData("level,total bet,store,menu", "player card", 3.5)]
    [InlineData("player card", "level,total bet,store,menu", 14.5)]
    public void The_walk_steps_over_the_hud_parts_in_turn_and_leaves_out_a_part_the_hud_lacks(string missing, string stops, double choicesAfter)
    {
        // Splitting an empty string gives one empty name, which would later be expected as an
        // error about a nameless part; the empty case therefore becomes an empty array.
        var left = missing.Length == 0 ? [] : missing.Split(',');
        using var rig = new CoinWalkRig(true, left);
        rig.Open();
        rig.FocusSpinButton();
        rig.TouchFocusedSpinButton();
        // One second covers the delayed press of the spin button, so the focus is over before the
        // spin ends.
        rig.Run(1.0);
        var controller = rig.Controller!;

        rig.EndSpin();
        var walked = new List<string>();
        var spotlit = new Dictionary<string, Vector2>();
        var spotlight = controller.m_darkFocusAnimation!;
        // No frame runs between EndSpin and this call, so the elapsed time counts from the start
        // of the walk's turn. The condition is evaluated before each frame and once more in the
        // closing assertion, so it must tolerate repeated calls in one state.
        var elapsed = rig.RunUntil(() =>
        {
            if (controller.currentStop is { } stop)
            {
                // A stop lasts many frames and is noted once. Only the last entry is compared, so
                // a stop visited again later would be listed twice and fail the order check.
                if (walked.Count == 0 || walked[^1] != stop)
                {
                    walked.Add(stop);
                }

                // Overwritten on each frame of the stop, so the value that remains is where the
                // spotlight came to rest, not where it set out from.
                spotlit[stop] = new Vector2(spotlight.Position.X, spotlight.Position.Y);
            }

            return controller.areChoicesShown;
        }, 25.0);

        Assert.Equal(stops, string.Join(",", walked));

        // By the end of each stop the spotlight stands on that stop's part, the player card's too.
        var parts = new Dictionary<string, SceneObject?>
        {
            ["level"] = rig.Hud.WalkLevelDisplay,
            ["total bet"] = rig.Hud.WalkTotalBetLabel,
            ["store"] = rig.Hud.WalkStoreButton?.Object,
            ["menu"] = rig.Hud.WalkMenuButton?.Object,
            ["player card"] = rig.Hud.WalkPlayerCardButton?.Object,
        };
        // Only X and Y are compared, with half a unit of tolerance.
        Assert.All(walked, stop =>
        {
            var at = new Vector2(parts[stop]!.Position.X, parts[stop]!.Position.Y);
            Assert.True(Vector2.Distance(at, spotlit[stop]) < 0.5f, $"{stop}: the spotlight stands at {spotlit[stop]}, the part at {at}");
        });
        // The expected times fit 3.5 s a stop, plus 0.5 s when the player card is missing: five
        // stops give 17.5, four without the store 14.0, four without the player card 14.5. The
        // range allows one frame less and 0.6 s more, so 17.5 accepts 17.45 to 18.1.
        Assert.InRange(elapsed, choicesAfter - 0.05, choicesAfter + 0.6);
        // One error is expected for each missing part, in walking order. An error with other text
        // matches nothing, turns into an empty string and fails the comparison.
        Assert.Equal(left.Select(p => "the HUD has no " + p + ";"), rig.Errors.Select(e => Regex.Match(e, "the HUD has no [a-z ]+;").Value));
        // Skip is offered in every case, open only if there is a player card to open.
        Assert.Equal(!left.Contains("player card"), controller.playerCardOpen!.Object.ActiveSelf);
        Assert.True(controller.playerCardSkip!.Object.ActiveSelf);
        Assert.Empty(rig.Ends);
        Assert.Empty(rig.Lobby.Calls);
    }

    [Fact]
    public void A_hud_part_the_machine_hides_for_now_is_left_out_of_the_walk_without_an_error()
    {
        using var rig = new CoinWalkRig(true, []);
        rig.Open();
        rig.FocusSpinButton();
        rig.TouchFocusedSpinButton();
        rig.Run(1.0);
        var controller = rig.Controller!;
        // The part still exists in the HUD and is merely inactive, unlike a null part, which logs
        // an error. It is hidden before the spin ends, so the walk meets it hidden.
        rig.Hud.WalkMenuButton!.Object.SetActive(false);

        rig.EndSpin();
        var walked = new List<string>();
        rig.RunUntil(() =>
        {
            if (controller.currentStop is { } stop && (walked.Count == 0 || walked[^1] != stop))
            {
                walked.Add(stop);
            }

            return controller.areChoicesShown;
        }, 25.0);

        Assert.Equal("level,total bet,store,player card", string.Join(",", walked));
        Assert.Empty(rig.Errors);
    }

    // the choice → player-card presses, what the lobby is asked, the display's end
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Open_presses_the_player_card_once_and_either_choice_ends_the_walk_with_no_coins(bool open, int cardClicks)
    {
        using var rig = new CoinWalkRig();
        rig.Open();
        rig.FocusSpinButton();
        rig.TouchFocusedSpinButton();
        rig.Run(1.0);
        var controller = rig.Controller!;
        rig.EndSpin();
        rig.RunUntil(() => controller.areChoicesShown, 25.0);
        // The darkening carries a Screen of its own; it is kept here because the controller is
        // gone by the time its closing is checked.
        var screen = controller.m_darkFocusAnimation!.Get<Screen>()!;
        Assert.Contains(screen, ScreenManager.sharedManager.OpenScreens);

        // Three clicks land before the next frame: the choice twice, then the other one. Only the
        // first may count, otherwise the card would be pressed twice or the lobby asked again.
        var choice = open ? controller.playerCardOpen! : controller.playerCardSkip!;
        choice.SimulateClick();
        choice.SimulateClick();
        (open ? controller.playerCardSkip! : controller.playerCardOpen!).SimulateClick();
        rig.Run(1.0);

        Assert.Equal(cardClicks, rig.Hud.PlayerCardClicks);
        // The order matters: the social tutorial is requested before the walk is completed.
        Assert.Equal(["social", "complete"], rig.Lobby.Calls);
        Assert.Equal([0L], rig.Ends);
        Assert.False(controller.IsAlive);
        Assert.DoesNotContain(screen, ScreenManager.sharedManager.OpenScreens);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_spin_that_ends_before_the_spin_button_was_focused_runs_the_walk_and_presses_no_spin()
    {
        using var rig = new CoinWalkRig();
        rig.Open();
        var controller = rig.Controller!;

        // The spin ends while the intro is still running, and the intro ends only afterwards. The
        // late end may not bring back the spin button's focus, so no press and no visible arrow
        // may follow.
        rig.EndSpin();
        rig.Hud.IntroDone = true;
        rig.RunUntil(() => controller.areChoicesShown, 25.0);
        controller.playerCardSkip!.SimulateClick();
        rig.Run(1.0);

        Assert.Equal(0, rig.Hud.SpinClicks);
        // Passes when the arrow was never made, was destroyed or is inactive.
        Assert.False(controller.m_arrowSprite is { IsAlive: true, ActiveSelf: true });
        Assert.Equal([0L], rig.Ends);
        Assert.Equal(["social", "complete"], rig.Lobby.Calls);
    }

    [Fact]
    public void Leaving_the_machine_during_the_walk_stores_nothing_so_the_walk_is_still_due()
    {
        using var rig = new CoinWalkRig();
        rig.Open();
        rig.FocusSpinButton();
        rig.TouchFocusedSpinButton();
        rig.Run(1.0);
        var controller = rig.Controller!;
        rig.EndSpin();
        // The store is the third stop, so the walk is well under way but its choices are not shown
        // yet.
        rig.RunUntil(() => controller.currentStop == "store", 15.0);

        ((FVLobbyFirstTimeExperienceSideExperienceDisplayer)rig.Displayer!).Object.Destroy();
        // A hundred more frames give any step that outlived the displayer the chance to call the
        // lobby or end the display.
        rig.Run(5.0);

        Assert.False(controller.IsAlive);
        Assert.Empty(rig.Lobby.Calls);
        Assert.True(rig.Lobby.Due);
        Assert.Empty(rig.Ends);
        Assert.DoesNotContain(ScreenManager.sharedManager.OpenScreens, s => s.IsAlive);
    }

    [Fact]
    public void Without_the_controller_template_the_walk_is_completed_at_once_and_its_turn_ends_with_no_coins()
    {
        using var rig = new CoinWalkRig(template: false);

        var displayer = rig.Open();
        // No frame runs after this call, so the display has to end within the call itself.
        rig.EndSpin();

        Assert.Null(rig.Controller);
        // Only the completion is asked for, without the social tutorial that follows a finished
        // walk.
        Assert.Equal(["complete"], rig.Lobby.Calls);
        Assert.Equal([0L], rig.Ends);
        Assert.Contains(rig.Errors, e => e.Contains("\"FVFirstExperienceAnimationController\"", StringComparison.Ordinal));
        // Completing set the rig's lobby to not due, so a new director has no turn to give and the
        // machine does not try again.
        Assert.False(new FVLobbyFirstTimeExperienceSideExperienceDirector().getExperienceWinForPosition(null!, SideExperienceWinPosition.BEFORE_SPIN_END) != null);
        Assert.IsType<FVLobbyFirstTimeExperienceSideExperienceDisplayer>(displayer);
    }

    // the win handed over → claimed; a win of another type is logged and never ends the display
    [Theory]
    [InlineData("walk", true, false)]
    [InlineData("other side win", false, false)]
    [InlineData("line win", false, true)]
    public void The_displayer_claims_only_the_walks_own_turn(string kind, bool claims, bool logged)
    {
        using var rig = new CoinWalkRig();
        var displayer = rig.Open();
        IWin win = kind switch
        {
            "walk" => new FVLobbyFirstTimeExperienceSideExperienceWin(),
            "other side win" => new Frelvik.Game.Features.Duel.PVPSideExperienceWin(1, 1),
            _ => new LineLike(),
        };

        Assert.Equal(claims, displayer.hasSideExperienceToDisplay(win));
        // An unclaimed win is handed over all the same: the end callback must stay silent for
        // both, but only LineLike, which is no side-experience win, is logged.
        if (!claims)
        {
            displayer.DisplaySideExperience(win, false, rig.Ends.Add);
            Assert.Empty(rig.Ends);
            Assert.Equal(logged, rig.Errors.Any(e => e.EndsWith(FVLobbyFirstTimeExperienceSideExperienceDisplayer.WRONG_WIN, StringComparison.Ordinal)));
        }
    }

    // the lobby's answers when the machine starts → what the machine's displayers are and what the lobby is asked
    [Theory]
    [InlineData(true, false, true, "")]
    [InlineData(true, true, false, "complete")]
    [InlineData(false, false, false, "")]
    public void A_machine_opened_while_the_walk_is_due_shows_it_unless_the_server_switched_it_off(bool due, bool disabled, bool shown, string calls)
    {
        using var rig = new CoinWalkRig();
        rig.Lobby.Due = due;
        rig.Lobby.Disabled = disabled;
        var manager = new SideExperienceDisplayersManager();

        // The lobby's answers are set beforehand because the displayers are chosen in this call.
        // When the walk is due but disabled, it is completed here without being shown.
        manager.initialize(new PauseKeyView(), TestMachines.Make(MachineTableType.TABLE_3X5), new() { machine = new Frelvik.Platform.Core.SceneObject("Machine") });

        var displayers = Assert.IsType<SideExperienceDisplayHandler>(manager.displayHandler).SideExperienceDisplayers;
        Assert.Equal(shown, displayers.OfType<FVLobbyFirstTimeExperienceSideExperienceDisplayer>().Any());
        Assert.Equal(calls, string.Join(",", rig.Lobby.Calls));
    }

    /// <summary>
    /// Implements IWin but not ISideExperienceWin, which is what leads the displayer to its
    /// wrong-win error.
    /// </summary>
    private sealed class LineLike : IWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.LINE;

        public long getWinAmount() => 40;
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.01f;

        /// <summary>
        /// Equality by distance has no matching hash, so one constant keeps equal vectors from
        /// getting different hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
