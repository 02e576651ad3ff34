/*
 * Opens one of several challenge screens under a bare machine object and drives it through its
 * buttons. Create installs the services, configuration and templates, then picks one scenario
 * method by the screen argument. Each scenario queues steps that run in order: the first creates
 * the screen and stores it in a captured local, and the later ones read that local, so they cannot
 * come before it. The trail, jungle and medal screens report back through the resumed and exited
 * counters, while the instructions use a counter of their own.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The in-machine challenge screens over a backdrop, set up as the challenge's displayer sets them
/// up. "--arg screen=trail" (the default): the third star of a wild challenge is reached; the
/// complete screen drops its header, flies the star in, counts 45,000 up and resume closes it.
/// "screen=locked": the challenge is done on a machine of level 30 for a player of level 12: the
/// banner greys behind the lock and only exit shows, centred. "screen=simple": the medal screen.
/// "screen=open": the instructions at entry, closed by GO. "screen=details": the side bar's details.
/// "screen=jungle": the jungle trail's complete screen, its friends board filled from a reply.
/// </summary>
public sealed class ChallengeCompleteTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const string TAG = "fv_goldenlines_trail";
    /// <summary>
    /// A separate template set from TAG, registered with a leaderboard; the two strings differ by
    /// one underscore, so use the constants.
    /// </summary>
    public const string JUNGLE_TAG = "fv_goldenlinestrail";
    private const string MachineTag = "fv_goldenlines";

    private SceneObject machine = null!;
    /// <summary>
    /// Raised by the callbacks given to the screens. Tests compare with exactly 1, so a callback
    /// raised twice fails the wait.
    /// </summary>
    private int resumed;
    private int exited;

    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments { get; } =
    [
        new("screen", "trail", "trail (the trail complete screen), locked (its machine locked), simple (the medal screen), open (the instructions), details (the side bar's details) or jungle (the jungle trail's screen with its friends board)"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        var values = GameConfigLoader.BuiltIn();
        // Drops any built-in entry for this machine and adds one that needs level 30, so the lock
        // depends only on the player level set in Trail. It must happen before the values go to
        // GameConfig.Create.
        values.stageRequirements = [.. values.stageRequirements.Where(r => r.stageName != MachineTag), new StageRequirements { stageName = MachineTag, requiredLevel = 30, requiredAssetBundles = [MachineTag] }];
        GameConfig.Create(new SceneObject("GameConfig", root), values);
        ChallengeScreenTemplates.Register(engine, TAG);
        ChallengeScreenTemplates.Register(engine, JUNGLE_TAG, withLeaderBoard: true);
        TrailLeaderBoardArt.Register(engine);
        // The tag built here must match the one Simple instantiates with.
        ChallengeScreenTemplates.RegisterSimpleComplete(engine, MachineTag + "_symbols");
        SceneSetup.CameraAndBackdrop(root);
        machine = new SceneObject("Machine", root);
        switch (Argument("screen"))
        {
            case "open":
                Open();
                break;
            case "details":
                Details();
                break;
            case "simple":
                Simple();
                break;
            case "jungle":
                Jungle();
                break;
            // Takes "trail", "locked" and any value not listed above; only "locked" turns the lock
            // on.
            default:
                Trail(Argument("screen") == "locked");
                break;
        }
    }

    /// <summary>
    /// Builds a new challenge on each call, so a scenario may alter its copy. Milestones at 10, 25
    /// and 45 give spans of 10, 15 and 20 wins: 12 lies in the second span, 25 completes it, 30
    /// lies in the third and 45 completes that.
    /// </summary>
    private static ChallengeConstructorData Data(int accumulated, eChallengeType type) => new("challenge_4", type, "WILD WINNER", "Win {0} times with a wild symbol", MachineTag, 45)
    {
        accumulated = accumulated,
        targetMilestones = [new ChallengeTargetMilestone(10, 1), new ChallengeTargetMilestone(25, 2), new ChallengeTargetMilestone(45, 3)],
        prefabRequestTag = TAG,
        lobbyTag = FVTrailContent.LOBBY_TAG,
        symbolToCollect = OddsData.SYMBOLS.WILD,
    };

    // The displayer's order: leaderboard, balance refresh, lock or details, then Create.
    private void Trail(bool locked)
    {
        TrailChallengeCompleteScreen? screen = null;
        AddStep("open the complete screen", () =>
        {
            var data = Data(45, eChallengeType.WIN_WITH_WILD_CHALLENGE);
            screen = Engine.Templates.Instantiate(TrailChallengeCompleteScreen.PREFAB_NAME, TAG, machine)!.Get<TrailChallengeCompleteScreen>()!;
            screen.setupLeaderboardForWinScreen(data, null, null);
            var details = screen.Object.GetInChildren<ChallengeDetailsDisplay>()!;
            var panel = screen.Object.GetInChildren<TrailMachineLockComponent>()!;
            // Level 12 is below the required 30 and level 40 is above it, which decides the branch
            // below. Player and machine are both set before getShouldDisablePlay is asked.
            panel.setPlayerDetails(locked ? 12 : 40, 2_000_000, false);
            panel.setMachineComponent(new TrailChallengesData(data) { machine = MachineTag });
            // Only one of the two parts stays in view: the lock panel when play is disabled,
            // otherwise the challenge details.
            if (panel.getShouldDisablePlay())
            {
                details.Object.SetActive(false);
                screen.lockMachinePlay();
            }
            else
            {
                details.Display(data, null, TAG);
                panel.Object.SetActive(false);
            }

            // The 45,000 passed here is the reward the next step waits to see, written with its
            // thousands separator.
            screen.Create(new ChallengeWin(null, 45, 45_000, 45, true, true), data, () => resumed++, () => exited++, machine);
        });
        AddUntilStep("the reward counts up to 45,000", () => screen!.m_RewardText!.Text == "45,000", 900);
        if (locked)
        {
            // Centring is checked on the local X with a tolerance of 1, so small rounding does not
            // fail it.
            AddAssert("only exit shows, centred", () => !screen!.m_ResumeButton!.Object.ActiveSelf && Math.Abs(screen.m_ExitButton!.Object.LocalPosition.X) < 1f);
            AddStep("tap exit", () => screen!.m_ExitButton!.SimulateClick());
            AddUntilStep("the screen closes and leaves once", () => !screen!.IsAlive && exited == 1, 300);
        }
        else
        {
            // The step counts the last span only: 45 - 25 = 20 wins, all made.
            AddAssert("three stars, the step 20/20", () => screen!.m_StarText!.Text == "20/20" && screen.Stars.All(s => s!.ActiveSelf));
            AddStep("tap resume", () => screen!.m_ResumeButton!.SimulateClick());
            AddUntilStep("the screen closes and resumes once", () => !screen!.IsAlive && resumed == 1, 300);
        }
    }

    // The board asks nobody here (no player): a reply is handed in as the server would send it.
    private void Jungle()
    {
        TrailChallengeCompleteScreen? screen = null;
        AddStep("open the jungle complete screen", () =>
        {
            var data = Data(25, eChallengeType.WIN_WITH_WILD_CHALLENGE);
            // Replaces the lobby tag Data sets, on this scenario's own copy.
            data.lobbyTag = "yaltortrail";
            screen = Engine.Templates.Instantiate(TrailChallengeCompleteScreen.PREFAB_NAME, JUNGLE_TAG, machine)!.Get<TrailChallengeCompleteScreen>()!;
            // The board is set up before the reply is handed to it, and the lock panel is hidden
            // without asking whether the machine is locked.
            screen.setupLeaderboardForWinScreen(data, null, null);
            screen.leaderBoard!.onLeaderBoardReply("""{"success":true,"friends":[{"name":"Ann","score":45,"is_fb_friend":true},{"name":"ME","is_sender":true,"score":25},{"name":"Björn","score":12},{"name":"Cleo","score":4}]}""");
            screen.Object.GetInChildren<ChallengeDetailsDisplay>()!.Display(data, null, JUNGLE_TAG);
            screen.Object.GetInChildren<TrailMachineLockComponent>()!.Object.SetActive(false);
            screen.Create(new ChallengeWin(null, 25, 25_000, 25, true, true), data, () => resumed++, () => exited++, machine);
        });
        AddUntilStep("the reward counts up to 25,000", () => screen!.m_RewardText!.Text == "25,000", 900);
        // All four entries of the reply count, the sender's own included. The scenario ends here
        // with the screen still open, so neither callback is checked.
        AddAssert("the board shows four friends", () => screen!.leaderBoard!.leaderBoardGUI!.numberOfPlayers == 4);
    }

    private void Simple()
    {
        ChallengeCompleteScreen? screen = null;
        AddStep("open the medal screen", () =>
        {
            screen = Engine.Templates.Instantiate(ChallengeCompleteScreen.PREFAB_NAME, MachineTag + "_symbols", machine)!.Get<ChallengeCompleteScreen>()!;
            screen.Create(new ChallengeWin(null, 30, 1_500, 30, true, true), Data(30, eChallengeType.SYMBOL_COLLECTION_CHALLENGE), () => resumed++, () => exited++, machine);
        });
        // The tap comes only after the medal has reached full scale and been held for 120 checks,
        // below that wait's limit of 150.
        AddUntilStep("the medal has grown in", () => screen!.m_Medal!.Object.LocalScale.X >= 1f, 300);
        AddAssert("it shows 1,500", () => screen!.winAmountText!.Text == "1,500");
        var frames = 0;
        AddUntilStep("look at it a moment", () => ++frames >= 120, 150);
        AddStep("tap collect", () => screen!.m_CloseButton!.SimulateClick());
        // Both callbacks were passed in, so checking that resumed is still 0 shows that collect
        // leads to exit and not to resume.
        AddUntilStep("the screen takes the exit path once", () => !screen!.IsAlive && exited == 1 && resumed == 0, 300);
    }

    private void Open()
    {
        ChallengeOpenScreen? screen = null;
        var went = 0;
        AddStep("open the instructions", () =>
        {
            screen = ChallengeOpenScreen.Create(Data(12, eChallengeType.WIN_WITH_WILD_CHALLENGE), null, TAG)!;
            // The factory is not given the machine, so the screen is moved under it afterwards,
            // where the other scenarios create theirs directly.
            screen.Object.SetParent(machine);
            screen.onGoClick = () => went++;
        });
        // Twelve wins lie in the second span, and the text gives that span's full length, 25 - 10
        // = 15, not the 13 still missing.
        AddAssert("they ask for the second span", () => screen!.instructionsText!.Text == "Win 15 times with a wild symbol");
        var frames = 0;
        AddUntilStep("look at it a moment", () => ++frames >= 90, 120);
        AddStep("tap GO", () => screen!.m_GoButton!.SimulateClick());
        // Ends once the screen is gone and GO has been raised exactly once, both seen in the same
        // check.
        AddUntilStep("the screen closes, then GO is raised", () => !screen!.IsAlive && went == 1, 300);
    }

    private void Details()
    {
        // Held as the base Screen because the scenario needs only its details display, which it
        // finds among the children.
        Screen? screen = null;
        AddStep("open the details", () =>
        {
            screen = Engine.Templates.Instantiate(ChallengeScreenTemplates.DESCRIPTION_SCREEN, TAG, machine)!.Get<Screen>()!;
            screen.Object.GetInChildren<ChallengeDetailsDisplay>()!.Display(Data(30, eChallengeType.WINNING_STREAKS_CHALLENGE), null, TAG);
        });
        // The expected 20 is the whole third span, 45 - 25, although 30 are already accumulated.
        // The text is also in capitals here, unlike the instructions screen's.
        AddAssert("they ask for what is left of the third span", () => screen!.Object.GetInChildren<ChallengeDetailsDisplay>()!.descriptionText!.Text == "WIN 20 SPINS IN A ROW AFTER A WIN");
    }
}
