/*
 * Puts a FakeTutorial on the machine's object before set-up and checks both directions of their
 * contract. The machine reads the tutorial's two lock flags and applies them to the HUD, and it
 * fills in onSpinFromTutorial, which the test then invokes to play spins. For each such spin the
 * machine asks shouldAwardWinOnNextSpin once, and the answer decides whether the result is forced
 * to be a win.
 */
using System.Numerics;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>The machine's side of a tutorial on its object, headless over fv_goldenlines: the exit and bet locks it asks for at start, and its spin, forced to a win only when it says so.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineTutorialStageTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void At_start_the_machine_hides_its_exit_and_locks_bet_changes_only_when_the_tutorial_asks(bool disableExit, bool disableBets)
    {
        var tutorial = new FakeTutorial { shouldDisableMachineExit = disableExit, shouldDisableBetChanges = disableBets };
        // The tutorial goes in through prepareMachine because the machine looks it up on its own
        // object while it sets itself up.
        using var rig = new MachineStageRig(prepareMachine: m => m.Object.Add(tutorial));
        MachineStageSpinTests.AssertSetUp(rig);

        Assert.Same(tutorial, rig.Machine.machineTutorial);
        Assert.Equal(!disableExit, rig.Hud.moreGamesButton!.Object.ActiveSelf);
        Assert.Equal(disableBets, rig.Hud.disableBetChanges);
        Assert.Equal(!disableBets, rig.Hud.betUpButton!.Enabled);
        Assert.Equal(!disableBets, rig.Hud.maxBetButton!.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tutorials_spin_presses_spin_and_is_a_win_when_the_tutorial_awards_one(bool award)
    {
        var tutorial = new FakeTutorial { award = award };
        using var rig = new MachineStageRig(prepareMachine: m => m.Object.Add(tutorial));
        MachineStageSpinTests.AssertSetUp(rig);
        var wins = new List<long>();

        // Ten tutorial spins: with the award asked for on each, every one is a forced win.
        for (var i = 0; i < 10; i++)
        {
            // The machine assigns this callback; had it not done so, the call would throw here.
            tutorial.onSpinFromTutorial!.Invoke();
            Assert.True(rig.Machine.isDuringSpin, "the tutorial's spin did not start");
            rig.RunUntil(() => !rig.Machine.isDuringSpin, what: "the spin's end");
            // Read only after the spin has ended, so the amount belongs to this round of the loop
            // and not to the one before.
            wins.Add(((SpinService)rig.Machine.spinService!).LastSpinResult!.winAmount);
        }

        // One question per spin, also when the answer is no.
        Assert.Equal(10, tutorial.asked);
        if (award)
        {
            Assert.All(wins, win => Assert.True(win > 0));
        }
        else
        {
            // Unforced spins may still win, so a single spin without a win among the ten is enough
            // to show that nothing was forced.
            Assert.Contains(0L, wins);
        }
    }

    /// <summary>
    /// A component, so that it can sit on the machine's object. It counts the questions and gives a
    /// fixed answer; the remaining callbacks do nothing.
    /// </summary>
    private sealed class FakeTutorial : Component, IMachineTutorial
    {
        public bool award;
        public int asked;

        public Action? onSpinFromTutorial { get; set; }

        public bool shouldDisableMachineExit { get; init; }

        public bool shouldDisableBetChanges { get; init; }

        public void onChallengeInstructionsClosed(Vector3 spinButtonPosition)
        {
        }

        public void onSpinEnd(SceneObject displayerTransform)
        {
        }

        public bool shouldAwardWinOnNextSpin()
        {
            asked++;
            return award;
        }

        public void onChallengeComplete()
        {
        }
    }
}
