/*
 * Plays one timed challenge from entry to payout over a fixed reel grid, without a spin engine
 * deciding anything. Create loads the machine, shows the grid and makes the displayer, then queues
 * steps that feed it hand-written result records. Entry gives the starting state, and Show
 * presents a spin's record with the symbols it collects. When a win is over the displayer reports
 * its amount to the ended list, and it fetches the next challenge through the callback that Entry
 * stored in the first record.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Collect.TimedChallenges.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using Challenge = Frelvik.Game.Features.Collect.TimedChallenges.TimedChallenge;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The race machine's challenge over its own reels: a "collect 10 Nitro Comets" challenge with
/// 1:05 on the stopwatch counts down, a spin's three comets fly into the bar, then the completing
/// spin fills it and opens the win screen, which counts prize and time bonus; its collect button
/// hands back 1,840 once and the next challenge (reach 3 spins) is shown.
/// </summary>
public sealed class TimedChallengeTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Reel and row count from 0 and point at the three 9s in the grid that Create shows: "5 9 3",
    /// "9 7 1" and "4 5 9". Change the grid and these cells together.
    /// </summary>
    private static readonly (int Reel, int Row)[] CometCells = [(0, 1), (2, 0), (4, 2)];

    /// <summary>
    /// Keeps the amounts in order of arrival, so a pattern such as [0, 1_840] checks the values and
    /// also that neither was reported twice.
    /// </summary>
    private readonly List<long> ended = [];
    private readonly List<Symbol> cells = [];
    private TimedChallengeSideExperienceDisplayer displayer = null!;
    private MachineSettings settings = null!;
    private int starts;

    public override string? DefaultMachine => TimedChallengeTemplates.RACE_TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: true);

        TimedChallengeTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        Track(root);
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Art and reel templates are built from the loaded settings, so both must follow the load
        // and precede the making of the reels.
        MachineSymbolArt.Build(settings);
        ReelTemplates.Register(root.Engine, settings);
        var machine = new SceneObject("Machine", root);
        var stand = new SceneObject("Stand", machine) { LocalPosition = new Vector3(0f, -40f, 0f), LocalScale = new Vector3(680f / 900f) };
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, Machine!, stand)!;
        string[] grid = ["5 9 3", "6 2 8", "9 7 1", "3 6 11", "4 5 9"];
        // Filled reel by reel with three symbols each, the order that the index in Show depends
        // on.
        cells.AddRange(SceneReels.Show(reels, grid, settings, Engine.Log));

        displayer = (TimedChallengeSideExperienceDisplayer)TimedChallengeSideExperienceDisplayer.ForMachine(new SideExperienceDisplayerContext(settings, new() { machine = machine }, false, false, false));
        AddStep("enter with 1:05 left to collect 10 comets", () => displayer.DisplayInitialState(Entry()));
        // Starting from 65 seconds this takes about three seconds. The text must match exactly, so
        // the poll has to fall within the second that shows 01:02.
        AddUntilStep("the stopwatch counts down to 01:02", () => displayer.timerObject?.Text == "01:02", 400);
        // Progress goes from the 3 given on entry to 6. The record sets no winAmount, so this spin
        // ends with 0.
        AddStep("a spin collects three comets", () => Show(new TimedChallengeResultData { challenge = Comets(6) }, CometCells));
        AddUntilStep("the spin's win ended with 0", () => ended is [0], 300);
        // Progress reaches the goal of 10. The total is written by hand and has to stay the sum of
        // its parts: 1,230 + 610 = 1,840.
        AddStep("the completing spin collects the last comets", () => Show(
            new TimedChallengeResultData { challenge = Comets(10), challengeCompleted = true, completedInTime = true, challengePrize = 1_230, challengeBonus = 610, winAmount = 1_840 },
            CometCells));
        AddUntilStep("the win screen is open", () => Bar?.OpenWinScreen is not null, 400);
        AddWaitFrames("the prize and the time bonus count up", 180);
        // The screen is still open after the 180-frame wait, so a second entry here would mean
        // that the win was paid before collect was pressed.
        AddAssert("nothing is handed back before the screen closes", () => ended is [0]);
        AddStep("collect", () => Bar!.OpenWinScreen!.onCollectClick());
        AddUntilStep("the win ended once with prize and bonus", () => ended is [0, 1_840], 400);
        // A count of 1 proves that the callback from Entry ran once, and the type shows that the
        // displayer took up the challenge it returned.
        AddAssert("the next challenge is shown", () => starts == 1 && displayer.currentRunningChallenge?.challengeType == eTimedChallengeType.NUMBER_OF_SPINS);
    }

    /// <summary>
    /// Null while there is no animator or it is of another type, so a wait on it goes on polling
    /// instead of throwing.
    /// </summary>
    private ZuvozodaDovoChallengeAnimator? Bar => displayer.challengeAnimator as ZuvozodaDovoChallengeAnimator;

    /// <summary>
    /// Waits by counting polls. For 180 frames the condition turns true on the 180th poll, just
    /// inside the limit of 181.
    /// </summary>
    private void AddWaitFrames(string name, int frames)
    {
        var left = frames;
        AddUntilStep(name, () => --left <= 0, frames + 1);
    }

    /// <summary>
    /// Returns a new object on each call, so records never share progress. Goal and time stay the
    /// same and progress alone varies.
    /// </summary>
    private static Challenge Comets(int progress) =>
        new() { challengeType = eTimedChallengeType.COLLECT_SYMBOL, symbolToCollect = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.SCATTER, challengeGoal = 10, challengeProgress = progress, remainingDuration = 65 };

    private ResultSet Entry()
    {
        var grid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.GetMachineTableDimensions(Engine.Log), Engine.Log);
        grid.AddSideExperienceResultData(new TimedChallengeResultData
        {
            challenge = Comets(3),
            challengeTimeLeftInSeconds = 65,
            startNewChallenge = () =>
            {
                // Runs when the displayer asks for the next challenge, not while Entry builds the
                // grid.
                starts++;
                return new Challenge { challengeType = eTimedChallengeType.NUMBER_OF_SPINS, challengeGoal = 3, remainingDuration = 65 };
            },
        });
        return grid;
    }

    private void Show(TimedChallengeResultData record, (int Reel, int Row)[] collected)
    {
        // Turns a cell into an index in the flat list: reel 4, row 2 gives 4 * 3 + 2 = 14, the
        // last of 15 symbols.
        var symbols = collected.Select(c => new TimedChallengeSideExperienceSymbolData { symbol = cells[(c.Reel * 3) + c.Row] }).ToList();
        displayer.DisplaySideExperience(new TimedChallengeSideExperienceWin(record.winAmount, symbols, SideExperienceWinPosition.BEFORE_LINE_DISPLAY) { SideExperienceResultData = [record] }, false, ended.Add);
    }

    // The racetrack behind the machine: night asphalt under floodlights with the grandstand's glow.
    private static void Track(SceneObject root)
    {
        // The backdrop uses orders -90 to -88, track, lights, then kerb, so its layers stack in
        // that order behind the machine.
        var track = new SceneObject("Racetrack", root) { SortingOrder = -90 };
        track.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Color.TryParseHex("#1b2238", out var top) ? top : Color.Black, GradientBottom = Color.TryParseHex("#05070d", out var bottom) ? bottom : Color.Black });
        for (var i = 0; i < 6; i++)
        {
            new SceneObject("Floodlight" + i, track) { LocalPosition = new Vector3(-900f + (i * 360f), 500f, 0f), SortingOrder = -89 }
                .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(240f, 140f), Color = (Color.TryParseHex("#cfe3ff", out var cool) ? cool : Color.White).WithAlpha(0.2f), Feather = 70f });
        }

        for (var i = 0; i < 24; i++)
        {
            var dark = i % 2 == 0;
            // 24 tiles of 80 units, centred from -920 to 920, meet edge to edge and cover x -960
            // to 960; even ones are red and odd ones white.
            new SceneObject("Kerb" + i, track) { LocalPosition = new Vector3(-920f + (i * 80f), -505f, 0f), SortingOrder = -88 }
                .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(80f, 40f), Color = dark ? (Color.TryParseHex("#ff3b30", out var red) ? red : Color.White) : Color.White });
        }
    }
}
