/*
 * Drives the casino machine tutorial through the calls a machine makes on it and reads back its
 * darkening, its popup and the player's seen flags. The constructor installs the services and
 * registers the templates first, because Tutorial() takes its popup and arrow from them. Casino is
 * the state shared within a test: a flag set through one tutorial is met by the next, which is how
 * a later machine visit is played. Time passes only through RunSeconds, so a check straight after
 * a call sees the state before any further frame.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.Machines;

/// <summary>
/// The casino machine tutorial, headless with a stepped clock over a real player's seen flags and
/// the built-in darkening, hint and arrow templates: the exit and bet locks, the forced first win,
/// the spin focus and its tap, the progress focus and its tap, and each hint once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoMachineTutorialTests : IDisposable
{
    /// <summary>
    /// The depth matters to the spin focus test: the darkening is expected ten lower, at -14.
    /// </summary>
    private static readonly Vector3 SpinButton = new(300f, -200f, -4f);

    private readonly PlayerStore store = new();
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope scope = GameServices.Scope();
    /// <summary>
    /// Collects messages of error level only: the spin focus must leave it empty, and a missing
    /// template must put its name here.
    /// </summary>
    private readonly List<string> errors = [];
    private readonly EngineTemplates templates;

    public CasinoMachineTutorialTests()
    {
        var log = LogManager.Over(host.Engine);
        log.onMessageLogged += (message, _, type) =>
        {
            if (type == LogType.Error)
            {
                errors.Add(message);
            }
        };
        // The loader is assigned to the field inside the chain, so a test that adds to Missing
        // changes the same loader the services hand out.
        scope.Install(LogManager.Slot, log)
            .Install(ScreenManager.Slot, new ScreenManager())
            .Install(PrefabLoader.Slot, templates = new EngineTemplates(host.Engine));
        ToolkitTemplates.Register(host.Engine);
        CasinoMachinePanelTemplates.Register(host.Engine);
        Casino = store.NewPlayer().CasinoPlayerData!;
    }

    private CasinoData Casino { get; }

    public void Dispose()
    {
        host.Dispose();
        scope.Dispose();
        store.Dispose();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Exit_and_bet_changes_are_held_exactly_while_casino_start_is_unseen_and_the_tasks_completion_lifts_them(bool startSeen, bool held)
    {
        if (startSeen)
        {
            // Set before the tutorial is created, so the new component meets the flag from its
            // first moment.
            Casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_CASINO_START);
        }

        var tutorial = Tutorial();
        Assert.Equal((held, held), (tutorial.shouldDisableMachineExit, tutorial.shouldDisableBetChanges));

        tutorial.onChallengeComplete();

        Assert.True(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_CASINO_START));
        // Two new tutorials ask again: the locks must stay lifted through the player's flag and
        // not only in the component that saw the completion.
        Assert.Equal((false, false), (Tutorial().shouldDisableMachineExit, Tutorial().shouldDisableBetChanges));
    }

    [Fact]
    public void The_forced_win_is_answered_once_per_player_across_machine_visits()
    {
        // The two answers come from two separate tutorials, so the second can be false only if the
        // first left its mark with the player.
        Assert.Equal([true, false], new[] { Tutorial().shouldAwardWinOnNextSpin(), Tutorial().shouldAwardWinOnNextSpin() });
        Assert.True(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_FIRST_SPIN_WIN));
    }

    [Fact]
    public void The_spin_focus_closes_in_on_the_spin_button_and_its_tap_lifts_it_and_spins_once()
    {
        var tutorial = Tutorial();
        var spins = 0;
        tutorial.onSpinFromTutorial += () => spins++;

        tutorial.onChallengeInstructionsClosed(SpinButton);

        var darken = tutorial.activeDarken!;
        // Placed at the button's x and y with depth -4 - 10 = -14. It starts at ten times its size
        // and has shrunk to one when the 0.6 s below have passed.
        Assert.Equal(new Vector3(300f, -200f, -14f), darken.Object.Position);
        Assert.Equal(new Vector3(10f, 10f, 1f), darken.Object.LocalScale);
        // Vertices 0 and 3 are opposite corners, so they span 400 by 250 centred on the
        // darkening's own origin.
        Assert.Equal(new Vector2(-200f, 125f), darken.mesh!.Vertices[0]);
        Assert.Equal(new Vector2(200f, -125f), darken.mesh.Vertices[3]);
        // The step counts as seen once the focus opens, before any tap, while the popup is still
        // to come.
        Assert.True(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_SPIN_BUTTON_FOCUS));
        Assert.Null(tutorial.activeInstructionPopup);

        RunSeconds(0.6);

        Assert.Equal(Vector3.One, darken.Object.LocalScale);
        var button = darken.actionButton!;
        Assert.Equal(new Vector2(150f, 100f), button.Get<BoxCollider>()!.Size);
        // X and Y are checked in the world, where they match the spin button, but Z is local to
        // the button's parent.
        Assert.Equal((300f, -200f, -2f), (button.Position.X, button.Position.Y, button.LocalPosition.Z));
        var popup = tutorial.activeInstructionPopup!;
        Assert.Equal(CasinoTutorialKeys.SPIN_BUTTON_TUTORIAL_TEXT, popup.GetInChildren<TextLabel>()!.Text);
        // Matched by prefix, so an instance may carry more after the template's name.
        var arrow = popup.Children.Single(c => c.Name.StartsWith(CasinoMachinePanelTemplates.ARROW_TEMPLATE, StringComparison.Ordinal));
        Assert.Equal(300f, arrow.Position.X, 3);
        // The button is at y -200, so this range puts the arrow 100 to 150 units above it.
        Assert.InRange(arrow.Position.Y, -100f, -50f);

        // The second tap comes before any frame has run and must not count. The spin is raised
        // between 0.9 s and 1.2 s after the tap, once.
        button.Get<UiButton>()!.SimulateClick();
        button.Get<UiButton>()!.SimulateClick();
        RunSeconds(0.9);
        Assert.Equal(0, spins);
        RunSeconds(0.3);

        Assert.Equal(1, spins);
        Assert.False(darken.IsAlive);
        // The popup may be gone already or still playing its close; either shows that the tap
        // dismissed it.
        Assert.True(!popup.IsAlive || popup.Get<Screen>()!.isClosing);

        // The seen flag now stops the same call from opening a second focus.
        tutorial.onChallengeInstructionsClosed(SpinButton);
        Assert.Null(tutorial.activeDarken);
        Assert.True(errors.Count == 0, string.Join(" | ", errors));
    }

    [Fact]
    public void The_progress_focus_closes_in_on_the_task_display_takes_a_tap_anywhere_and_does_not_spin()
    {
        var tutorial = Tutorial();
        var spins = 0;
        tutorial.onSpinFromTutorial += () => spins++;
        // The focus goes to the child Dial and not to the display's own origin: (-790, 60) plus
        // (10, 20) gives (-780, 80), and the depth is again ten lower, from -5 to -15.
        var display = new SceneObject("TaskDisplay") { Position = new Vector3(-790f, 60f, -5f) };
        _ = new SceneObject("Dial", display) { LocalPosition = new Vector3(10f, 20f, 0f) };

        tutorial.onSpinEnd(display);
        RunSeconds(0.6);

        var darken = tutorial.activeDarken!;
        Assert.Equal(new Vector3(-780f, 80f, -15f), darken.Object.Position);
        Assert.Equal(new Vector2(-225f, 150f), darken.mesh!.Vertices[0]);
        // Here the button is 3000 by 3000 where the spin focus has 150 by 100, which is what lets
        // a tap anywhere count.
        Assert.Equal(new Vector2(3000f, 3000f), darken.actionButton!.Get<BoxCollider>()!.Size);
        Assert.True(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS));

        // The first 0.6 s cover the quiet half second before the darkening appears; this second
        // stretch leaves time for the closing in, after which the popup is there.
        RunSeconds(0.6);
        var popup = tutorial.activeInstructionPopup!;
        Assert.Equal(CasinoTutorialKeys.COLLECTING_CHALLENGE_TUTORIAL_TEXT, popup.GetInChildren<TextLabel>()!.Text);
        var arrow = popup.Children.Single(c => c.Name.StartsWith(CasinoMachinePanelTemplates.ARROW_TEMPLATE, StringComparison.Ordinal));
        Assert.Equal(180f, arrow.EulerAngles.Z, 2);

        darken.actionButton.Get<UiButton>()!.SimulateClick();
        RunSeconds(1.2);

        Assert.Equal(0, spins);
        Assert.False(darken.IsAlive);
        tutorial.onSpinEnd(display);
        Assert.Null(tutorial.activeDarken);
    }

    [Fact]
    public void The_progress_focus_waits_for_an_open_screen_to_close_and_then_for_a_quiet_half_second()
    {
        var tutorial = Tutorial();
        // Blocked input plays the part of an open screen.
        ScreenManager.sharedManager.blockInput();

        tutorial.onSpinEnd(new SceneObject("TaskDisplay"));
        // Two seconds are far beyond the half second, so only the block can be holding the hint
        // back. The flag must stay unset meanwhile, or the hint would be lost without having been
        // shown.
        RunSeconds(2.0);
        Assert.Null(tutorial.activeDarken);
        Assert.False(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS));

        ScreenManager.sharedManager.enableInput();
        // The wait starts when input is enabled, and the blocked time does not count: 0.3 s is too
        // short, and 0.3 + 0.4 = 0.7 s is past the half second.
        RunSeconds(0.3);
        Assert.Null(tutorial.activeDarken);
        RunSeconds(0.4);
        Assert.NotNull(tutorial.activeDarken);
        Assert.True(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS));
    }

    [Theory]
    [InlineData(CasinoTutorialKeys.TUTORIAL_SPIN_BUTTON_FOCUS)]
    [InlineData(CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS)]
    public void A_hint_already_seen_shows_nothing(string step)
    {
        Casino.setTutorialSeen(step);
        var tutorial = Tutorial();

        tutorial.onChallengeInstructionsClosed(SpinButton);
        tutorial.onSpinEnd(new SceneObject("TaskDisplay"));
        // Long enough for the progress focus, which opens only after its half second; the spin
        // focus opens at once.
        RunSeconds(0.6);

        var other = step == CasinoTutorialKeys.TUTORIAL_SPIN_BUTTON_FOCUS ? CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS : CasinoTutorialKeys.TUTORIAL_SPIN_BUTTON_FOCUS;
        // The other step's flag shows that its hint did open, so the single darkening counted next
        // belongs to it and the seen step made none.
        Assert.True(Casino.getTutorialSeen(other));
        Assert.Single(host.Engine.FindAll<CasinoFrelvikDarkenMesh>());
    }

    [Fact]
    public void Without_the_darkening_template_the_hint_is_logged_and_left_for_a_later_visit()
    {
        templates.Missing.Add(CasinoFrelvikMachineTutorial.DARKEN_TEMPLATE);
        var tutorial = Tutorial();

        tutorial.onChallengeInstructionsClosed(SpinButton);

        Assert.Null(tutorial.activeDarken);
        // The flag is left unset when the darkening cannot be loaded, so a later visit can still
        // show the hint.
        Assert.False(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_SPIN_BUTTON_FOCUS));
        Assert.Contains(errors, e => e.Contains(CasinoFrelvikMachineTutorial.DARKEN_TEMPLATE, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each call makes a new machine object with its own component, as a new visit would, while the
    /// seen flags stay with Casino. Popup and arrow come straight from the engine, so names in
    /// Missing affect only what is loaded through the prefab loader.
    /// </summary>
    private CasinoFrelvikMachineTutorial Tutorial() => new SceneObject("Machine").Add(new CasinoFrelvikMachineTutorial
    {
        popupTooltip = host.Engine.Templates.Get(CasinoMachinePanelTemplates.POPUP_TEMPLATE),
        arrowTooltip = host.Engine.Templates.Get(CasinoMachinePanelTemplates.ARROW_TEMPLATE),
    });

    /// <summary>
    /// Counts sixty frames to the second and rounds up, so at least the time asked for is run: 0.6
    /// s is 36 frames.
    /// </summary>
    private void RunSeconds(double seconds) => host.RunFrames((int)Math.Ceiling(seconds * 60));

    private sealed class EngineTemplates(Engine engine) : IPrefabLoader
    {
        public HashSet<string> Missing { get; } = [];

        /// <summary>
        /// A name in Missing gives null, as an absent template would; other names go on to the
        /// engine's templates.
        /// </summary>
        public SceneObject? LoadPrefab(string name, string requestTag) => Missing.Contains(name) ? null : engine.Templates.Get(name, requestTag);
    }
}
