/*
 * Runs whole spins on a machine stage rig and checks what the machine does around them: stopping,
 * asking, explaining, losing the connection, syncing and holding wilds. Each test shapes its rig
 * through the settings, the player, the HUD or the seed, confirms the set-up, then acts through
 * the HUD, the machine or the app. Waiting is done by running frames until a condition holds, with
 * a frame limit that names what was awaited. Asserts made with no frame in between show that the
 * effect came within the call itself.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>The stage's handlers along a spin over a built-in machine: auto-spin mid-spin, the premium-coin question, the lost connection, the server sync.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineSpinFlowTests
{
    [Fact]
    public void Auto_spin_pressed_while_the_reels_move_stops_them_and_leaves_auto_spin_off()
    {
        using var rig = new MachineStageRig();
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.DEFAULT);
        // The press has to land on moving reels, as that is the state in which it means stop.
        rig.RunUntil(machine.isReelsStartedMoving, 100, "moving reels");

        rig.Hud.spinButton!.onAutoSpin!.Invoke();

        Assert.False(machine.GetIsAutoSpinOn());
        Assert.True(machine.isStopSpinPressed);
        Assert.Contains(rig.Lines, l => l.Message.EndsWith("Spin stopped", StringComparison.Ordinal));
        Assert.DoesNotContain("AUTO_SPIN", rig.Analytics.Events);
        rig.RunUntil(() => !machine.IsDuringSpin(), 3000, "the spin's end");
        // The extra frames give a wrongly started second spin time to show up before the presses
        // are counted.
        rig.Host.RunFrames(60);
        Assert.Single(rig.Analytics.Events, e => e == "Spin Pressed");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_players_first_premium_spin_waits_for_the_answer_and_the_next_press_spins_without_asking(bool autoSpin, bool approve)
    {
        // The first-visit explanation is marked as seen, so that the only premium screen in this
        // test is the spin question.
        using var rig = new MachineStageRig(configure: s => s.data.currencyType = CurrencyType.PREMIUM_COINS, preparePlayer: p => p.seenPremiumCoinsMachineIndication = true);
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        Assert.False(rig.Player.seenPremiumCoinsSpinIndication);

        Press(rig, autoSpin);
        rig.Host.RunFrames(2);
        var question = Assert.Single(rig.Root.GetAllInChildren<PremiumCoinSpinIndicationScript>());
        Assert.False(machine.IsDuringSpin());
        Assert.DoesNotContain("Spin Pressed", rig.Analytics.Events);
        // The player is marked as asked while the question is still open, so declining it also
        // uses up the one time it is asked.
        Assert.True(rig.Player.seenPremiumCoinsSpinIndication);

        (approve ? question.m_OkButton : question.m_CancelButton)!.SimulateClick();
        // No frame runs between the click and these checks: the approved spin, and auto-spin if
        // that was pressed, begin within the click.
        Assert.Equal(approve, machine.IsDuringSpin());
        Assert.Equal(approve && autoSpin, machine.GetIsAutoSpinOn());
        Assert.Equal(approve && autoSpin, rig.Analytics.Events.Contains("AUTO_SPIN"));
        rig.RunUntil(() => !question.Object.IsAlive, 200, "the question's close");
        // An approved auto-spin would go on spinning and the wait below would not end; after a
        // declined question this changes nothing the test relies on.
        machine.StopAutoSpin();
        rig.RunUntil(() => !machine.IsDuringSpin(), 3000, "the spin's end");

        // The second press spins at once in all four cases, even where the first was declined.
        Press(rig, autoSpin);
        Assert.True(machine.IsDuringSpin());
        Assert.Equal(autoSpin, machine.GetIsAutoSpinOn());
        rig.Host.RunFrames(2);
        Assert.Empty(rig.Root.GetAllInChildren<PremiumCoinSpinIndicationScript>());
    }

    [Fact]
    public void A_coin_machine_never_asks_the_premium_question()
    {
        using var rig = new MachineStageRig();
        MachineStageSpinTests.AssertSetUp(rig);

        Assert.False(rig.Machine.shouldPromptPremiumCoinSpin());
        rig.Hud.spinButton!.onAutoSpin!.Invoke();

        Assert.True(rig.Machine.GetIsAutoSpinOn());
        Assert.False(rig.Player.seenPremiumCoinsSpinIndication);
    }

    [Theory]
    [InlineData(CurrencyType.PREMIUM_COINS, false, true)]
    [InlineData(CurrencyType.PREMIUM_COINS, true, false)]
    [InlineData(CurrencyType.COINS, false, false)]
    public void A_players_first_visit_to_a_premium_machine_explains_it_once_and_OK_closes_the_explanation(CurrencyType currency, bool seenBefore, bool shown)
    {
        // Only the explanation is under test, so the spin question is marked as seen; otherwise it
        // would hold up the spin at the end.
        using var rig = new MachineStageRig(configure: s => s.data.currencyType = currency, preparePlayer: p =>
        {
            p.seenPremiumCoinsMachineIndication = seenBefore;
            p.seenPremiumCoinsSpinIndication = true;
        });
        MachineStageSpinTests.AssertSetUp(rig);
        rig.Host.RunFrames(30);

        var explanations = rig.Root.GetAllInChildren<PremiumCoinMachineIndicationScript>();
        Assert.Equal(shown ? 1 : 0, explanations.Count);
        // On a premium machine the flag ends up true whether it was set before or by this visit;
        // on the coin machine it keeps its starting false.
        Assert.Equal(currency == CurrencyType.PREMIUM_COINS, rig.Player.seenPremiumCoinsMachineIndication);
        Assert.DoesNotContain(rig.Lines, l => l.Message.Contains("launch screen", StringComparison.Ordinal));
        if (!shown)
        {
            return;
        }

        var explanation = explanations[0];
        Assert.NotNull(explanation.screen);
        explanation.m_OkButton!.SimulateClick();
        // A second click on a screen that is already closing must do no harm: it still goes away
        // and none follows it.
        explanation.m_OkButton.SimulateClick();
        rig.RunUntil(() => !explanation.Object.IsAlive, 200, "the explanation's close");
        rig.Host.RunFrames(2);
        Assert.Empty(rig.Root.GetAllInChildren<PremiumCoinMachineIndicationScript>());

        // The queue is free again: the next spin runs.
        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.DEFAULT);
        Assert.True(rig.Machine.IsDuringSpin());
    }

    // running: auto-spin was on and a spin ran when the connection went; due: the lobby's first-time coin-machine experience is due.
    [Theory]
    [InlineData(false, false, 1, 1)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, true, 0, 0)]
    [InlineData(true, true, 0, 0)]
    public void A_lost_connection_runs_the_no_internet_road_at_once_when_idle_and_after_the_spin_otherwise(bool running, bool due, int runsAtOnce, int runsAfterTheSpin)
    {
        using var rig = new MachineStageRig();
        using var lobby = GameServices.Scope();
        if (due)
        {
            lobby.Install(LobbyFirstTimeExperienceQuestion.Slot, new FirstTimeDue());
        }

        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        if (running)
        {
            // The spin begins within this call, so the connection is lost with a spin surely under
            // way.
            machine.onAutoSpin();
            Assert.True(machine.IsDuringSpin());
        }

        rig.App.ChangeState(eInternetConnectionState.Disconnected);

        Assert.Equal(runsAtOnce, rig.App.NoInternetRuns);
        // Auto-spin survives the loss only when the first-time experience is due; in the other
        // running case it is switched off at once, although the spin itself goes on.
        Assert.Equal(running && due, machine.GetIsAutoSpinOn());
        machine.StopAutoSpin();
        rig.RunUntil(() => !machine.IsDuringSpin(), 3000, "the spin's end");
        // Running and not due goes from 0 to 1 here, as the run was put off until the spin ended;
        // idle and not due stays at 1, so it is not run twice; the due rows stay at 0.
        Assert.Equal(runsAfterTheSpin, rig.App.NoInternetRuns);
    }

    [Fact]
    public void A_server_sync_shows_the_balances_level_and_score_that_came_down_without_counting()
    {
        // The built-in HUD has no refresh-coin display: this one carries a bare one.
        using var rig = new MachineStageRig(hud: engine =>
        {
            var hud = engine.Templates.Get(MachineHudTemplates.HUD)!;
            var now = new SceneObject("RefreshNow", hud);
            now.Add(new TextLabel());
            hud.Add(new MachinePremiumCurrencyGUI { premiumRefreshBalanceTextObjectCurrent = now });
            return hud;
        });
        MachineStageSpinTests.AssertSetUp(rig);
        rig.Player.setBalance(4_321_000);
        rig.Player.setPremiumBalance(77);
        // The balance is changed by adding, so the difference is added to reach exactly 5 from
        // whatever the player starts with.
        rig.Player.addPremiumRefreshBalance(5 - rig.Player.getPremiumRefreshBalance());

        rig.App.Sync();

        // No frame has run since the sync, so a label that counted up to its value would still be
        // short of it here.
        Assert.Equal("4,321,000", rig.Hud.balanceLabelText!.Text);
        Assert.Equal(77, rig.Hud.guiPremiumBalanceComponent!.balance);
        Assert.Equal("5", rig.Hud.machinePremiumCurrencyGUI!.premiumRefreshBalanceTextCurrent!.Text);
    }

    [Fact]
    public void Sticky_wilds_get_an_overlay_on_each_held_wild_through_the_free_spins_and_lose_them_after()
    {
        // On this seed the engine deals a scatter win after some spins; during its free spins the landed wilds stay.
        using var rig = new MachineStageRig(seed: 1, configure: s => s.data.enableStickyWilds = true);
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        machine.onAutoSpin();
        // Auto-spin serves only to reach the free spins; once some are left it is stopped, so the
        // wait below can end with them.
        rig.RunUntil(() => machine.spinService!.getCurrentFreeSpins() > 0, 30_000, "free spins");
        machine.StopAutoSpin();

        var held = 0;
        rig.RunUntil(
            () =>
            {
                foreach (var ((reel, row), overlay) in machine.StickyWildSymbols)
                {
                    // The overlay's key is its reel and row, which lead to the symbol lying under
                    // it; the overlay's Z must be one less than that symbol's.
                    var landed = machine.machineView!.getReelSystem()!.reelsList[reel].symbolList[row];
                    Assert.Equal(landed.Object.Position.Z - 1f, overlay.Object.Position.Z, 3);
                }

                // The largest count is kept because the number of overlays varies as the free
                // spins go on, and a test that saw none would pass the depth check without
                // checking anything.
                held = Math.Max(held, machine.StickyWildSymbols.Count);
                return !machine.IsDuringSpin();
            },
            20_000,
            "the end of the free spins");

        Assert.True(held > 0, "no wild was held during the free spins");
        // The overlays are looked for after one more complete spin, by which time none may be
        // left.
        rig.SpinToEnd();
        Assert.Empty(machine.StickyWildSymbols);
    }

    [Fact]
    public void A_premium_question_without_its_answer_script_is_logged_taken_as_declined_and_never_asked_again()
    {
        using var rig = new MachineStageRig(
            configure: s => s.data.currencyType = CurrencyType.PREMIUM_COINS,
            preparePlayer: p => p.seenPremiumCoinsMachineIndication = true,
            hud: engine =>
            {
                // The question's own template name is given a bare object for this machine's tag,
                // so the template is found but has no script to deliver an answer.
                engine.Templates.Register(PremiumCoinSpinIndicationScript.TEMPLATE_NAME, () => new SceneObject("Broken question"), "fv_goldenlines");
                return engine.Templates.Get(MachineHudTemplates.HUD);
            });
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);

        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        rig.Host.RunFrames(2);

        Assert.False(machine.IsDuringSpin());
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains("taken as declined", StringComparison.Ordinal));
        // The broken object must also be gone from the stage, not left standing over the reels.
        Assert.DoesNotContain(rig.Root.GetAllInChildren<SceneObject>(), o => o.Name.StartsWith("Broken question", StringComparison.Ordinal));
        // The player already counts as asked, so this spin has to run to its end without the
        // question coming up again.
        rig.SpinToEnd();
    }

    [Fact]
    public void The_machines_opening_sound_waits_for_the_HUDs_entrance()
    {
        using var rig = new MachineStageRig(configure: s => s.data.hasMachineOpenSound = true);
        MachineStageSpinTests.AssertSetUp(rig);
        var extension = rig.Hud.Object.Get<FVMachineGUIExtension>()!;
        // Whether the sound played is read from the log, by a line ending in the sound's name.
        bool Played() => rig.Lines.Exists(l => l.Message.EndsWith(Frelvik.Game.Machines.Machine.MACHINE_OPEN_SOUND, StringComparison.Ordinal));

        Assert.False(Played());
        rig.RunUntil(Played, 300, "the opening sound");

        // The wait stops at the first check that finds the sound, so the entrance must already be
        // complete by then.
        Assert.True(extension.didCompleteMachineIntroAnimation);
    }

    private static void Press(MachineStageRig rig, bool autoSpin)
    {
        if (autoSpin)
        {
            // The event is raised directly, which skips the one-second hold a player would need.
            rig.Hud.spinButton!.onAutoSpin!.Invoke();
        }
        else
        {
            rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        }
    }

    /// <summary>
    /// Answers that the first-time experience is due on each call; completing it changes nothing,
    /// so the answer holds for the whole test.
    /// </summary>
    private sealed class FirstTimeDue : ILobbyFirstTimeExperienceQuestion
    {
        public bool ShouldStartFirstTimeCoinMachineExperience() => true;

        public void CompleteCoinMachineExperience()
        {
        }
    }
}
