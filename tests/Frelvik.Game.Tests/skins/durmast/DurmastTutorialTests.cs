/*
 * Walks the machine tutorial through its tooltips on a small HUD and checks their order, places,
 * timings and completion. Start builds the HUD, opens the tutorial template and sets it up with a
 * callback that counts completions; one test lets MachineFirstTimeExperience do that work instead.
 * A test then alternates between running the clock and clicking a HUD button or tooltip. The waits
 * matter: a spin that comes before a tooltip has faded in is handled differently from one that
 * comes after.
 */
using System.Numerics;
using MachineFirstTimeExperience = Frelvik.Game.Features.Tutorials.MachineFirstTimeExperience;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>The Durmast machine tutorial: the order of its tooltips, what closes each, the max-bet side branch and its timings, and completing once.</summary>
[Collection(GameStatics.Name)]
public sealed class DurmastTutorialTests
{
    // how each step is closed: a spin press, or a tap on the tooltip (the bet and store steps by their HUD buttons)
    [Theory]
    [InlineData("spin")]
    [InlineData("tap")]
    [InlineData("buttons")]
    public void The_tooltips_come_in_the_order_spin_level_bet_store_lobby_and_the_last_close_completes_once(string how)
    {
        using var rig = new DurmastRig();
        var (tutorial, hud, completes) = Start(rig);
        var order = new List<string>();
        for (var step = 0; step < 5; step++)
        {
            // Together with the 1.1 seconds after the last close this gives a tooltip 1.7 seconds
            // to appear and fade in, so the close below counts as a full one and moves the
            // tutorial on.
            rig.Run(0.6);
            var shown = Shown(tutorial);
            order.Add(shown.Object.Name);
            Close(how, shown, tutorial, hud);
            rig.Run(1.1);
        }

        // The end comes some time after the last close, so the clock runs on before the count is
        // read.
        rig.Run(2);
        Assert.Equal(["SpinToolTip", "LevelToolTip", "BetToolTip", "CoinStoreToolTip", "LobbyToolTip"], order);
        Assert.Equal(1, completes());
        Assert.True(tutorial.IsComplete);
        // A spin after the end must not call the completion a second time.
        hud.reelsSpinButton!.SimulateClick();
        rig.Run(2);
        Assert.Equal(1, completes());
    }

    [Fact]
    public void Each_tooltip_stands_at_its_hud_element_plus_its_offset()
    {
        using var rig = new DurmastRig();
        var (tutorial, hud, _) = Start(rig);
        var placed = new List<(Vector3 Expected, Vector3 Actual)>();
        // Both arrays follow the order of the steps, so one index picks the element and its
        // offset.
        var anchors = new[] { hud.reelsSpinButton!.Object.Position, hud.levelLabelObject!.Position, hud.totalBetLabelObject!.Position, hud.openStoreButton!.Object.Position, hud.moreGamesButton!.Object.Position };
        var offsets = new[] { Vector3.Zero, DurmastFirstTimeExperienceAnimator.LevelOffset, DurmastFirstTimeExperienceAnimator.BetOffset, DurmastFirstTimeExperienceAnimator.StoreOffset, DurmastFirstTimeExperienceAnimator.LobbyOffset };
        for (var step = 0; step < 5; step++)
        {
            rig.Run(0.6);
            var shown = Shown(tutorial);
            // The spin tooltip is expected at its offset taken as a position; the others stand at
            // their element plus the offset, for example the level one at (-400, 460, 0) plus
            // LevelOffset. Positions are taken while each tooltip shows and compared after the
            // walk.
            placed.Add((step == 0 ? DurmastFirstTimeExperienceAnimator.SpinOffset : anchors[step] + offsets[step], shown.Object.Position));
            hud.reelsSpinButton.SimulateClick();
            rig.Run(1.1);
        }

        Assert.All(placed, p => Assert.Equal(p.Expected, p.Actual));
    }

    [Fact]
    public void A_spin_before_a_tooltip_has_faded_in_hides_it_and_the_next_spin_moves_on()
    {
        using var rig = new DurmastRig();
        var (tutorial, hud, _) = Start(rig);
        rig.Run(0.6);
        hud.reelsSpinButton!.SimulateClick();
        // After 1.1 seconds the level tooltip is already active but not fully faded in; tests that
        // want the spin to move on wait 1.6 seconds or more.
        rig.Run(1.1);
        Assert.True(IsShown(tutorial.m_LevelToolTip));

        hud.reelsSpinButton.SimulateClick();
        // Three seconds is well over the 1.6 in which the next tooltip would otherwise show, so
        // its absence means the tutorial is waiting for another spin.
        rig.Run(3);
        Assert.False(tutorial.m_LevelToolTip!.Object.ActiveSelf);
        Assert.False(tutorial.m_BetToolTip!.Object.ActiveSelf);

        hud.reelsSpinButton.SimulateClick();
        rig.Run(1.1);
        Assert.True(IsShown(tutorial.m_BetToolTip));
    }

    [Fact]
    public void Max_bet_while_the_spin_tooltip_shows_shows_the_max_bet_tooltip_for_4_seconds_then_the_level_one_a_second_later_and_only_once()
    {
        using var rig = new DurmastRig();
        var (tutorial, hud, _) = Start(rig);
        rig.Run(0.6);
        hud.maxBetToggleButton!.SimulateClick();
        // The max-bet tooltip replaces the spin one almost at once, without the pause that lies
        // between ordinary steps.
        rig.Run(0.1);
        Assert.False(IsShown(tutorial.m_SpinToolTip));
        Assert.True(IsShown(tutorial.m_MaxBetToolTip));
        Assert.Equal(hud.maxBetToggleButton.Object.Position + DurmastFirstTimeExperienceAnimator.MaxBetOffset, tutorial.m_MaxBetToolTip!.Object.Position);

        // Brackets the four seconds: 0.1 + 3.7 = 3.8 after the click the tooltip still shows, and
        // at 4.1 it is gone. The level tooltip is not active yet and follows within the next 1.1
        // seconds.
        rig.Run(3.7);
        Assert.True(IsShown(tutorial.m_MaxBetToolTip));
        rig.Run(0.3);
        Assert.False(IsShown(tutorial.m_MaxBetToolTip));
        Assert.False(tutorial.m_LevelToolTip!.Object.ActiveSelf);
        rig.Run(1.1);
        Assert.True(IsShown(tutorial.m_LevelToolTip));

        // The side branch runs once per tutorial, so a second click on max bet brings nothing up.
        hud.maxBetToggleButton.SimulateClick();
        rig.Run(1);
        Assert.False(tutorial.m_MaxBetToolTip.Object.ActiveSelf);
    }

    [Fact]
    public void Bet_up_or_down_closes_the_bet_tooltip_without_a_spin_and_outside_its_step_changes_nothing()
    {
        using var rig = new DurmastRig();
        var (tutorial, hud, _) = Start(rig);
        rig.Run(0.6);
        // Bet and store buttons close only their own steps, so during the spin step both are
        // ignored.
        hud.betDownPress();
        hud.openStoreButton!.SimulateClick();
        rig.Run(0.5);
        Assert.True(IsShown(tutorial.m_SpinToolTip));

        // Two spins, each with time for the next tooltip to fade in, lead past the level step to
        // the bet step.
        hud.reelsSpinButton!.SimulateClick();
        rig.Run(1.6);
        hud.reelsSpinButton.SimulateClick();
        rig.Run(1.6);
        Assert.True(IsShown(tutorial.m_BetToolTip));
        hud.betDownPress();
        rig.Run(1.6);

        Assert.False(tutorial.m_BetToolTip!.Object.ActiveSelf);
        Assert.True(IsShown(tutorial.m_CoinStoreToolTip));
    }

    [Fact]
    public void When_the_max_bet_tooltip_still_shows_as_the_store_step_begins_the_store_tooltip_waits_5_seconds()
    {
        using var rig = new DurmastRig();
        var (tutorial, hud, _) = Start(rig);
        rig.Run(0.6);
        hud.reelsSpinButton!.SimulateClick();
        rig.Run(1.6);
        hud.reelsSpinButton.SimulateClick();
        rig.Run(1.6);
        Assert.True(IsShown(tutorial.m_BetToolTip));
        // Max bet can also be pressed during the bet step; its tooltip then stands beside the bet
        // one, which can still be tapped.
        hud.maxBetToggleButton!.SimulateClick();
        rig.Run(0.6);
        Assert.True(IsShown(tutorial.m_MaxBetToolTip));

        tutorial.m_BetToolTip!.SimulateClick();
        // The max-bet tooltip has been up for about 0.6 seconds, so its four seconds end some 3.4
        // after the tap. The store tooltip is still absent at 4.7 and shows by 5.3, so it waits a
        // fixed five seconds and does not appear as soon as the other has gone.
        rig.Run(4.7);
        Assert.False(tutorial.m_CoinStoreToolTip!.Object.ActiveSelf);
        rig.Run(0.6);
        Assert.True(IsShown(tutorial.m_CoinStoreToolTip));
        Assert.False(IsShown(tutorial.m_MaxBetToolTip));
    }

    [Fact]
    public void The_first_time_experience_finds_the_durmast_tutorial_under_the_machine_tag_and_stores_the_flag_at_its_end()
    {
        using var rig = new DurmastRig();
        var hud = Hud(rig);
        // Takes the place of Start: the experience itself makes the tutorial from the template
        // registered under the tag, beneath the machine.
        var experience = new MachineFirstTimeExperience(hud, DurmastRig.TAG, rig.Machine);
        var tutorial = Assert.IsType<DurmastFirstTimeExperienceAnimator>(experience.m_Animator);
        rig.Run(0.6);
        for (var step = 0; step < 5; step++)
        {
            hud.reelsSpinButton!.SimulateClick();
            rig.Run(1.6);
        }

        Assert.True(tutorial.IsComplete);
        // The rig installs a new memory store for each test, so the flag can only come from this
        // run.
        Assert.True(Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.GetBool(MachineFirstTimeExperience.DID_SEE_FIRST_TIME_EXPERIENCE_KEY));
    }

    /// <summary>
    /// A tooltip that is null, disabled or inactive counts as not shown. Tests that need the object
    /// itself gone read ActiveSelf instead.
    /// </summary>
    private static bool IsShown(UiButton? tip) => tip is { Enabled: true } && tip.Object.ActiveSelf;

    /// <summary>
    /// Single throws unless exactly one of the five is shown, so each call also checks that two
    /// steps never overlap. The max-bet tooltip is left out because it may stand beside another.
    /// </summary>
    private static UiButton Shown(DurmastFirstTimeExperienceAnimator tutorial) =>
        new[] { tutorial.m_SpinToolTip, tutorial.m_LevelToolTip, tutorial.m_BetToolTip, tutorial.m_CoinStoreToolTip, tutorial.m_LobbyToolTip }.Single(IsShown)!;

    private static void Close(string how, UiButton shown, DurmastFirstTimeExperienceAnimator tutorial, MachineGUI hud)
    {
        // With "buttons" only the bet and store steps have a HUD button of their own; the spin,
        // level and lobby tooltips fall through to the default and are tapped, as with "tap".
        switch (how)
        {
            case "spin":
                hud.reelsSpinButton!.SimulateClick();
                break;
            case "buttons" when shown == tutorial.m_BetToolTip:
                hud.betUpPress();
                break;
            case "buttons" when shown == tutorial.m_CoinStoreToolTip:
                hud.openStoreButton!.SimulateClick();
                break;
            default:
                shown.SimulateClick();
                break;
        }
    }

    private static (DurmastFirstTimeExperienceAnimator Tutorial, MachineGUI Hud, Func<int> Completes) Start(DurmastRig rig)
    {
        var hud = Hud(rig);
        var tutorial = rig.Open<DurmastFirstTimeExperienceAnimator>(MachineFirstTimeExperience.TEMPLATE);
        // One frame lets the opened tutorial start before it is set up.
        rig.Run(0.05);
        var completes = 0;
        tutorial.SetupAnimator(hud, DurmastRig.TAG, () => completes++);
        // The count is returned as a function because the callback raises it later; a plain number
        // would stay at 0.
        return (tutorial, hud, () => completes);
    }

    // A HUD with the buttons and labels the tutorial points at, spread over the screen.
    private static MachineGUI Hud(DurmastRig rig)
    {
        // The elements stand at different places, so a tooltip placed at the wrong one gives a
        // wrong position.
        var root = new SceneObject("HUD");
        UiButton Button(string name, Vector3 at)
        {
            var obj = new SceneObject(name, root) { LocalPosition = at };
            obj.Add(new BoxCollider { Size = new Vector2(80f, 80f) });
            return obj.Add(new UiButton());
        }

        var hud = root.Add(new MachineGUI
        {
            reelsSpinButton = Button("ReelsSpin", Vector3.Zero),
            openStoreButton = Button("Store", new Vector3(300f, 450f, 0f)),
            moreGamesButton = Button("Lobby", new Vector3(-850f, 450f, 0f)),
            maxBetToggleButton = Button("MaxBet", new Vector3(500f, -450f, 0f)),
            levelLabelObject = new SceneObject("Level", root) { LocalPosition = new Vector3(-400f, 460f, 0f) },
            totalBetLabelObject = new SceneObject("TotalBet", root) { LocalPosition = new Vector3(-130f, -450f, 0f) },
        });
        // One frame lets the HUD and its buttons start before a tutorial is set up on them.
        rig.Run(0.05);
        return hud;
    }
}
