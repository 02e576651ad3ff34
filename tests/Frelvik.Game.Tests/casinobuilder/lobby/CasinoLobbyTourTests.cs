/*
 * The tests build a CasinoFrelvikLobbyTutorial on a bare scene object with Tutorial(), trigger a
 * step through Start or a direct call, and move time by running frames, counted as 60 a second. A
 * focus step goes through a wait, a shrinking darkening (activeDarken), a popup with an arrow
 * (activeInstructionPopup), a tap and a growing darkening before its action runs. Handlers write
 * what happened into the actions list, whose content and order are then compared. xUnit makes a
 * new instance for each case, so the player, host and lists start fresh, while the services sit in
 * shared slots that the scope gives back.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.CasinoBuilder.Story;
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

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The casino lobby's guided tour on its own, headless with a stepped clock over a real player's
/// seen flags and the built-in darkening, popup and arrow: where each focus step opens, what its
/// tap does and when, the story chosen at the lobby's start, the emblem close, and the steps that
/// find nothing to focus on.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoLobbyTourTests : IDisposable
{
    /// <summary>
    /// The expected places in Steps follow from these: a button's darkening keeps its x and y and
    /// lies 10 or 20 lower in z, so the challenges button at z -4 gives -14 and the play button
    /// gives -24.
    /// </summary>
    private static readonly Vector3 ChallengesButton = new(400f, 300f, -4f);
    private static readonly Vector3 EmblemButton = new(-420f, 310f, -4f);
    private static readonly Vector3 PlayButton = new(430f, -300f, -4f);
    private static readonly Vector3 MachineButton = new(-300f, 100f, -8f);
    /// <summary>
    /// The task step uses both places: its darkening is centred 120 to the right of the row (x -100
    /// gives 20), while the click area sits on the play button.
    /// </summary>
    private static readonly Vector3 TaskRow = new(-100f, 120f, -6f);
    private static readonly Vector3 TaskPlay = new(260f, 110f, -7f);

    private readonly PlayerStore store = new();
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly List<string> errors = [];
    private readonly List<string> actions = [];
    private readonly ScreenManager screens = new();

    public CasinoLobbyTourTests()
    {
        var log = LogManager.Over(host.Engine);
        // Only errors are kept, so one test can demand none and another exactly one without other
        // log lines disturbing the count.
        log.onMessageLogged += (message, _, type) =>
        {
            if (type == LogType.Error)
            {
                errors.Add(message);
            }
        };
        // The loader installed here answers from the engine on which the templates below are
        // registered, so both must use the same host.Engine for a template to be found through the
        // slot.
        scope.Install(LogManager.Slot, log)
            .Install(ScreenManager.Slot, screens)
            .Install(PrefabLoader.Slot, new EngineTemplates(host.Engine));
        ToolkitTemplates.Register(host.Engine);
        CasinoMachinePanelTemplates.Register(host.Engine);
        CasinoLobbyTutorialTemplates.Register(host.Engine);
        // Tutorial() hands this same CasinoData to the tutorial, so a test can set seen flags
        // before building it and read the marks back afterwards.
        Casino = store.NewPlayer().CasinoPlayerData!;
    }

    private CasinoData Casino { get; }

    /// <summary>
    /// Input counts as held while a blank screen is alive and not yet asked to be destroyed;
    /// without the second check a screen waiting for its removal would still read as blocking.
    /// </summary>
    private bool InputBlocked => host.Engine.FindAll<Screen>().Any(s => s.IsAlive && !s.Object.IsDestroyRequested && s.Object.Name.StartsWith(ToolkitTemplates.BLANK_SCREEN, StringComparison.Ordinal));

    /// <summary>
    /// The host goes first, while the services and the player store that its objects may use are
    /// still there.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        scope.Dispose();
        store.Dispose();
    }

    // step; darkening centre; window; click centre; click size; popup text; popup position; where
    // the arrow starts and its bob (a 50 move towards the control and back). The card's scale, the
    // wait before the darkening and what the tap does are in Extras.
    public static TheoryData<string, Vector3, Vector2, Vector2, Vector2, string, Vector3, Vector3, Vector3> Steps => new()
    {
        { "challenges", new(400f, 300f, -14f), new(300f, 300f), new(400f, 300f), new(150f, 100f), CasinoTutorialKeys.TASK_LIST_TEXT, new(0f, 0f, -19f), new(600f, 300f, -23f), new(-50f, 0f, 0f) },
        { "play", new(430f, -300f, -24f), new(300f, 300f), new(430f, -300f), new(175f, 200f), CasinoTutorialKeys.CASINO_PLAY_BUTTON_TEXT, new(0f, 0f, -29f), new(430f, -100f, -33f), new(0f, -50f, 0f) },
        { "emblem", new(-420f, 310f, -14f), new(500f, 300f), Vector2.Zero, new(3000f, 3000f), CasinoTutorialKeys.CASINO_EMBLEM_BUTTON_TEXT, new(0f, 0f, -19f), new(-420f, 210f, -23f), new(0f, -50f, 0f) },
        { "machine", new(-300f, 100f, -28f), new(400f, 400f), new(-300f, 100f), new(400f, 400f), CasinoTutorialKeys.CASINO_MINI_LOBBY_SELECT_TEXT, new(-300f, 300f, -41f), new(-300f, -100f, -42f), new(0f, 50f, 0f) },
        { "task", new(20f, 120f, -16f), new(1100f, 400f), new(260f, 110f), new(170f, 100f), CasinoTutorialKeys.FINISH_FIRST_TASK_TEXT, new(0f, -184f, -21f), new(260f, 10f, -28f), new(0f, -50f, 0f) },
    };

    /// <summary>
    /// One case runs per row of Steps. The row gives the geometry, Extras the timing and the
    /// action, and the body follows the step from the held input to the finished tap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void A_focus_step_opens_where_its_row_says_and_its_tap_acts_only_once_the_darkening_is_gone(
        string step, Vector3 darkenAt, Vector2 window, Vector2 clickAt, Vector2 clickSize, string text, Vector3 popupAt, Vector3 arrowFrom, Vector3 bob)
    {
        var (cardScale, wait, action) = Extras(step);
        var tutorial = Tutorial();
        Start(tutorial, step);

        // Input is held from the start of the wait; the darkening comes after it, ten times too large.
        RunUntil(() => tutorial.activeDarken != null, wait + 0.2);
        Assert.True(InputBlocked);
        var darken = tutorial.activeDarken!;
        Assert.Equal(darkenAt, darken.Object.Position);
        // RunUntil stops on the first frame that has a darkening, so the scale is still near ten;
        // the range leaves room for the shrinking already done in that frame.
        Assert.InRange(darken.Object.LocalScale.X, 9f, 10f);
        // Vertices 0 and 3 are the window's top left and bottom right corners, measured from its
        // centre: a 300 by 300 window gives (-150, 150) and (150, -150).
        Assert.Equal(new Vector2(-window.X / 2f, window.Y / 2f), darken.mesh!.Vertices[0]);
        Assert.Equal(new Vector2(window.X / 2f, -window.Y / 2f), darken.mesh.Vertices[3]);
        Assert.Null(tutorial.activeInstructionPopup);

        // Closed in after 0.5 s: click area, popup and arrow, and the input back.
        RunUntil(() => tutorial.activeInstructionPopup != null, 0.6);
        Assert.Equal(Vector3.One, darken.Object.LocalScale);
        Assert.False(InputBlocked);
        var button = darken.actionButton!;
        // The click area is independent of the window: the emblem's is 3000 by 3000 around the
        // origin although its window is 500 by 300, so a tap far from the emblem still counts.
        Assert.Equal(clickSize, button.Get<BoxCollider>()!.Size);
        Assert.Equal(clickAt, new Vector2(button.Position.X, button.Position.Y));
        var popup = tutorial.activeInstructionPopup!;
        Assert.Equal(text, popup.GetInChildren<TextLabel>()!.Text);
        Assert.Equal(popupAt, popup.Position);
        Assert.Equal(cardScale, popup.Get<Screen>()!.objectToAnimate!.LocalScale.X, 3);
        var arrow = popup.Children.Single(c => c.Name.StartsWith(CasinoLobbyTutorialTemplates.ARROW_TEMPLATE, StringComparison.Ordinal));
        Assert.Equal(arrowFrom.Z, arrow.Position.Z, 3);
        var along = new List<float>();
        // 66 frames are 1.1 s, long enough for the arrow to be seen both near its start and near
        // the far end of its bob.
        for (var frame = 0; frame < 66; frame++)
        {
            var off = arrow.Position - arrowFrom;
            // The cross product divided by the bob's length of 50 is the distance from the bob's
            // line, so a value near zero means the arrow never drifts sideways.
            var cross = (off.X * bob.Y) - (off.Y * bob.X);
            Assert.Equal(0f, cross / 50f, 1);
            // The dot product over 50 squared is the share of the bob covered: an offset of (-25,
            // 0) on a bob of (-50, 0) gives 1250 / 2500 = 0.5.
            along.Add(Vector3.Dot(off, bob) / (50f * 50f));
            host.RunFrames(1);
        }

        Assert.InRange(along.Min(), -0.05f, 0.1f);
        Assert.InRange(along.Max(), 0.9f, 1.05f);
        Assert.Empty(actions);

        // The tap: the popup closes while the darkening grows to twenty times in 1 s, then the action.
        button.Get<UiButton>()!.SimulateClick();
        // The second click checks that a double tap runs the action once; the comparison with a
        // single entry below would fail otherwise.
        button.Get<UiButton>()!.SimulateClick();
        RunSeconds(0.5);
        // Halfway through the growth the scale must have left 1 without reaching 20, and the
        // action must still be waiting.
        Assert.InRange(darken.Object.LocalScale.X, 2f, 19.9f);
        Assert.Empty(actions);
        RunSeconds(0.6);

        Assert.False(darken.IsAlive);
        Assert.Equal([action], actions);
        Assert.True(errors.Count == 0, string.Join(" | ", errors));
    }

    [Fact]
    public void The_taps_of_the_first_task_and_the_first_machine_mark_their_steps_seen()
    {
        var tutorial = Tutorial();
        Start(tutorial, "task");
        TapThrough(tutorial);
        Start(tutorial, "machine");
        TapThrough(tutorial);

        // The order matters here: the task's tap is recorded before the machine's, each by its
        // control's own handler.
        Assert.Equal(["task play", "machine fv_firstmachine"], actions);
        Assert.True(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_ON_FIRST_MISSION_COMPLETED));
        Assert.True(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_FIRST_TIME_CHALLENGES_SCREEN));
        Assert.True(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_FIRST_TIME_MINI_LOBBY));
        // A flag belonging to neither step stays unset, which shows that the taps mark selected
        // steps and not the whole tour.
        Assert.False(Casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_CASINO_START));
    }

    [Fact]
    public void The_members_focus_turns_its_page_on_the_first_tap_and_ends_on_the_second_with_nothing_after()
    {
        var tutorial = Tutorial();
        var ended = 0;
        tutorial.focusScreenOnMembers(() => ended++);
        RunUntil(() => tutorial.activeInstructionPopup != null, 2.4);
        var darken = tutorial.activeDarken!;
        Assert.Equal(new Vector3(-420f, 310f, -14f), darken.Object.Position);
        // The corner (-150, 75) means a window of 300 by 150, smaller than the 500 by 300 the
        // emblem step opens at the same place.
        Assert.Equal(new Vector2(-150f, 75f), darken.mesh!.Vertices[0]);
        Assert.Equal(new Vector2(3000f, 3000f), darken.actionButton!.Get<BoxCollider>()!.Size);
        var text = tutorial.activeInstructionPopup!.GetInChildren<TextLabel>()!;
        Assert.Equal(CasinoTutorialKeys.GET_MORE_MEMBERS_TEXT_1, text.Text);
        var tap = darken.actionButton.Get<UiButton>()!;

        // Waiting 1.2 s outlasts the 1 s growth that ends a focus, so a darkening still alive
        // afterwards proves that this tap only changed the text.
        tap.SimulateClick();
        RunSeconds(1.2);
        Assert.True(darken.IsAlive);
        Assert.Equal(CasinoTutorialKeys.GET_MORE_MEMBERS_TEXT_2, text.Text);

        tap.SimulateClick();
        RunSeconds(1.2);
        Assert.False(darken.IsAlive);
        // The focus reports its end through the callback alone; the emblem handler must not run,
        // although the darkening stands on the emblem button.
        Assert.Equal(1, ended);
        Assert.Empty(actions);
    }

    // "casinoStart" seen, "casinoBackFromMachine" seen; pending; the story started; whether the challenges focus follows it
    // A darkening over a top screen (the mini lobby) stands in front of the screens' top depth.
    [Fact]
    public void A_popup_keeps_its_own_depth_in_front_of_a_darkening_over_a_top_screen()
    {
        var tutorial = Tutorial();

        // The popup is shown directly, without a darkening, at a z far below those in Steps. Being
        // listed among the open screens must not move it to another depth.
        tutorial.ShowInstructionPopup(new Vector3(0f, 200f, -415f), CasinoTutorialKeys.CASINO_MINI_LOBBY_SELECT_TEXT, 0.8f);
        host.RunFrames(3);

        var popup = tutorial.activeInstructionPopup!;
        Assert.Contains(popup.Get<Screen>()!, screens.OpenScreens);
        Assert.Equal(-415f, popup.Position.Z);
    }

    /// <summary>
    /// With the start flag unset the first story plays whatever the second flag says. With only the
    /// start flag set the fourth plays and a focus follows, and with both set nothing is pending
    /// and no story starts.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, "R0_tutorial_1", false)]
    [InlineData(false, true, true, "R0_tutorial_1", false)]
    [InlineData(true, false, true, "R0_tutorial_4", true)]
    [InlineData(true, true, false, null, false)]
    public void The_lobby_start_plays_the_story_the_flags_ask_for(bool start, bool back, bool pending, string? story, bool focusAfter)
    {
        if (start)
        {
            Casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_CASINO_START);
        }

        if (back)
        {
            Casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_ON_FIRST_MISSION_COMPLETED);
        }

        var tutorial = Tutorial();
        // The question is put before onLobbyStart, as the answer describes what that call is about
        // to play.
        Assert.Equal(pending, tutorial.hasTutorialToShow());

        // The built-in stories play through here (no lobby for their nodes to act on).
        tutorial.onLobbyStart();
        RunSeconds(2.5);

        // Behaviour is null when no story was started, which is what the row with both flags set
        // expects.
        Assert.Equal(story, tutorial.sequencePlayer!.Behaviour?.Name);
        Assert.Equal(focusAfter, tutorial.activeDarken != null);
    }

    [Fact]
    public void The_emblem_sequence_arms_one_emblem_close_and_its_tap_opens_the_emblem_screen()
    {
        var tutorial = Tutorial();
        var stories = new List<string?>();
        tutorial.sequencePlayer!.Finished += _ => stories.Add(tutorial.sequencePlayer.Behaviour?.Name);
        // A close before the sequence has armed the event must play nothing, so the story recorded
        // later can only come from an armed close.
        tutorial.onEmblemScreenClosed();
        RunSeconds(0.5);
        Assert.Empty(stories);

        var completed = false;
        tutorial.runCasinoEmblemSequence(() => completed = true);
        Assert.True(tutorial.shouldRunOnEmblemCloseEvent);
        TapThrough(tutorial);
        Assert.Equal(["emblem True"], actions);

        tutorial.onEmblemScreenClosed();
        RunSeconds(0.5);
        // The first close uses up the armed event; this second one must leave the list at a single
        // story.
        tutorial.onEmblemScreenClosed();
        RunSeconds(0.5);

        Assert.Equal([CasinoFrelvikLobbyTutorial.EMBLEM_STORY], stories);
        Assert.False(tutorial.shouldRunOnEmblemCloseEvent);
        // The callback given to runCasinoEmblemSequence stays uncalled through the tap and both
        // closes.
        Assert.False(completed);
    }

    [Fact]
    public void Screens_opened_after_their_steps_were_seen_add_no_focus()
    {
        Casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_FIRST_TIME_CHALLENGES_SCREEN);
        Casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_FIRST_TIME_MINI_LOBBY);
        // The reset wipes marks, and only the challenges mark is set again after it. The mini
        // lobby must add no focus all the same, so its step has to stay quiet after a reset too.
        Casino.resetTutorialsSeen();
        Casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_FIRST_TIME_CHALLENGES_SCREEN);
        var tutorial = Tutorial();

        tutorial.onChallengesScreenOpen(Trophies(withRow: true));
        tutorial.OnMiniLobbyScreenOpen(MiniLobby(withButton: true));
        RunSeconds(1);

        Assert.Null(tutorial.activeDarken);
        Assert.Empty(host.Engine.FindAll<CasinoFrelvikDarkenMesh>());
        Assert.False(InputBlocked);
    }

    [Theory]
    [InlineData("task")]
    [InlineData("machine")]
    public void A_step_with_nothing_to_focus_on_gives_the_input_back_and_is_logged(string step)
    {
        var tutorial = Tutorial();
        if (step == "task")
        {
            tutorial.onChallengesScreenOpen(Trophies(withRow: false));
        }
        else
        {
            tutorial.OnMiniLobbyScreenOpen(MiniLobby(withButton: false));
        }

        RunSeconds(1);

        Assert.Empty(host.Engine.FindAll<CasinoFrelvikDarkenMesh>());
        Assert.False(InputBlocked);
        // Exactly one error must tell of the skipped step; a second would mean it was tried again,
        // none that it vanished silently.
        Assert.Single(errors, e => e.Contains("is skipped", StringComparison.Ordinal));
        Assert.Empty(actions);
    }

    /// <summary>
    /// The step is (0, -50) turned by the rotation: -90 degrees gives (-50, 0), and 180 and -180
    /// both give (0, 50). The comparison is exact, so no rounding remainder may be left in either
    /// coordinate.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -50f)]
    [InlineData(-90f, -50f, 0f)]
    [InlineData(180f, 0f, 50f)]
    [InlineData(-180f, 0f, 50f)]
    public void The_arrow_bobs_along_its_own_direction(float rotation, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0f), CasinoFrelvikLobbyTutorial.ArrowStep(rotation));

    /// <summary>
    /// Builds the tutorial with three buttons at known places and recording handlers. The sequence
    /// player joins the root first, and both references are set before the tutorial itself is
    /// added.
    /// </summary>
    private CasinoFrelvikLobbyTutorial Tutorial()
    {
        var root = new SceneObject("CasinoLobby");
        var tutorial = root.Add(new CasinoFrelvikLobbyTutorial { casinoData = Casino, sequencePlayer = root.Add(new StorySequencePlayer()) });
        // The completion callback writes to the same list, so an unexpected call would break the
        // tests that compare actions.
        tutorial.init(Button("Trophies", ChallengesButton), Button("Emblem", EmblemButton), Button("Slots", PlayButton), () => actions.Add("tutorial 3 done"));
        tutorial.onChallengesClick = () => actions.Add("challenges");
        tutorial.onEnterMachine = () => actions.Add("play");
        tutorial.onEmblemClick = fromTutorial => actions.Add("emblem " + fromTutorial);
        return tutorial;
    }

    // The card's scale, the wait before the darkening, what the tap does.
    private static (float CardScale, double Wait, string Action) Extras(string step) => step switch
    {
        "challenges" => (1f, 1.2, "challenges"),
        "play" => (1f, 1.7, "play"),
        "emblem" => (1f, 1.7, "emblem True"),
        "machine" => (0.8f, 0.05, "machine fv_firstmachine"),
        _ => (1f, 0.5, "task play"),
    };

    /// <summary>
    /// The machine and task steps start by opening their screens, as these steps look for their
    /// control inside the screen; the other three focus on buttons already given to init.
    /// </summary>
    private void Start(CasinoFrelvikLobbyTutorial tutorial, string step)
    {
        switch (step)
        {
            case "challenges":
                tutorial.runChallengesScreenFocus();
                break;
            case "play":
                tutorial.runPlayFocus();
                break;
            case "emblem":
                tutorial.runEmblemScreenFocus();
                break;
            case "machine":
                tutorial.OnMiniLobbyScreenOpen(MiniLobby(withButton: true));
                break;
            default:
                tutorial.onChallengesScreenOpen(Trophies(withRow: true));
                break;
        }
    }

    /// <summary>
    /// The 2.5 s limit covers the longest wait plus the closing in (1.7 + 0.5 s), and the 1.1 s
    /// after the tap covers the 1 s growth, so the action has run on return.
    /// </summary>
    private void TapThrough(CasinoFrelvikLobbyTutorial tutorial)
    {
        RunUntil(() => tutorial.activeInstructionPopup != null, 2.5);
        tutorial.activeDarken!.actionButton!.Get<UiButton>()!.SimulateClick();
        RunSeconds(1.1);
    }

    private static SceneObject Button(string name, Vector3 at)
    {
        var button = new SceneObject(name) { Position = at };
        button.Add(new UiButton());
        return button;
    }

    /// <summary>
    /// Builds a challenges screen with one task row, or with none for the skipped step.
    /// </summary>
    private SceneObject Trophies(bool withRow)
    {
        var root = new SceneObject("ChallengesInbox");
        var screen = root.Add(new TrophiesScreen());
        if (withRow)
        {
            var row = new SceneObject("Row", root) { Position = TaskRow };
            var play = Button("Play", TaskPlay);
            play.SetParent(row);
            var playButton = play.Get<UiButton>()!;
            // The entry comes from the row's own button, so it appears only if the tap on the
            // darkening's click area is passed on to that button.
            playButton.Clicked += _ => actions.Add("task play");
            screen.m_ChallengeDisplays.Add(row.Add(new ChallengeRowDisplay { playButton = playButton }));
        }

        return root;
    }

    /// <summary>
    /// Without a button neither machineButton nor Setup is touched, which leaves the mini lobby
    /// with nothing to focus on.
    /// </summary>
    private SceneObject MiniLobby(bool withButton)
    {
        var root = new SceneObject("MiniLobby");
        var lobby = root.Add(new CasinoFrelvikMiniLobby());
        if (withButton)
        {
            var first = new SceneObject("Machine", root) { Position = MachineButton }
                .Add(new CasinoFrelvikMiniLobbyMachineButton());
            lobby.machineButton = first;
            lobby.Setup(["fv_firstmachine"]);
            // Set after Setup, so that this recorder is the handler in place when the press comes.
            first.onMachinePress = name => actions.Add("machine " + name);
        }

        return root;
    }

    /// <summary>
    /// Rounds up to whole frames: 0.5 s is 30 frames, and 0.03 s is 2 rather than 1.8.
    /// </summary>
    private void RunSeconds(double seconds) => host.RunFrames((int)Math.Ceiling(seconds * 60));

    /// <summary>
    /// Checks before each frame, so a condition already met costs no time, and checks once more
    /// after the last frame before failing with the limit in the message.
    /// </summary>
    private void RunUntil(Func<bool> done, double seconds)
    {
        for (var frame = 0; frame < (int)Math.Ceiling(seconds * 60) && !done(); frame++)
        {
            host.RunFrames(1);
        }

        Assert.True(done(), "not there within " + seconds + " s");
    }

    /// <summary>
    /// Passes each lookup on to the engine's template registry and returns what that gives, null
    /// included.
    /// </summary>
    private sealed class EngineTemplates(Engine engine) : IPrefabLoader
    {
        public SceneObject? LoadPrefab(string name, string requestTag) => engine.Templates.Get(name, requestTag);
    }
}
