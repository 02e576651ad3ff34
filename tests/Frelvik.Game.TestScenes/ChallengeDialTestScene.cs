/*
 * Stages a fixed reel window with a challenge bar beside it and drives the bar with wins built by
 * hand, so no spin is ever played. Create prepares resources, templates, reels and the displayer,
 * then queues steps that run later. Those steps go through Show, which turns cell positions into
 * symbol marks and hands them to the displayer with a running total. The displayer's callback
 * fills ended, and the waiting steps pair that count with the text on the bar to know when a
 * display is over.
 */
using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A trail challenge's side bar beside fv_goldenlines' reels. "--arg bar=dial" (the default): the
/// dial of a three-milestone wild collection (10, 25, 50) at 8; three wilds fly in and cross the
/// first milestone (star 1, the gauge back to empty, 1 of 15), then a spin of 19 crosses the second
/// (star 2) and stops at 5 of 25. "bar=symbols": the symbol bar of a ten-wild collection at 4;
/// three wilds fly into its medal and it grows to 7/10.
/// </summary>
public sealed class ChallengeDialTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string Tag = "fv_goldenlines";

    /// <summary>
    /// Zero-based positions that must match where the grid in Create puts the wild number: (2, 0),
    /// for instance, is the first entry of the third string.
    /// </summary>
    private static readonly (int Reel, int Row)[] WildCells = [(0, 1), (2, 0), (4, 2)];

    /// <summary>
    /// Not cleared between steps, so the dial's second wait expects a count of 2, not 1.
    /// </summary>
    private readonly List<long> ended = [];
    private readonly List<Symbol> cells = [];
    private ChallengeDisplayer displayer = null!;

    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments { get; } =
    [
        new("bar", "dial", "dial (the trail's three-star dial) or symbols (the symbol machine's bar)"),
    ];

    public override string? DefaultMachine => Tag;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: true);
        ChallengeTrailTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Tag, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        ReelTemplates.Register(root.Engine, settings);
        var machine = new SceneObject("Machine", root);
        var stand = new SceneObject("Stand", machine) { LocalPosition = new Vector3(90f, -40f, 0f), LocalScale = new Vector3(680f / 900f) };
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, Tag, stand)!;
        // The grid strings hold numbers one above the enum values, so the wild needs the same + 1.
        var wild = ((int)OddsData.SYMBOLS.WILD + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string[] grid = ["5 " + wild + " 3", "6 2 8", wild + " 7 1", "3 6 4", "4 5 " + wild];
        cells.AddRange(SceneReels.Show(reels, grid, settings, Engine.Log));

        // Only the exact value "symbols" picks the symbol bar; any other argument gives the dial.
        var symbols = Argument("bar") == "symbols";
        var data = new ChallengeConstructorData
        {
            id = "challenge_9",
            title = "WILD HUNT",
            m_challengeType = eChallengeType.SYMBOL_COLLECTION_CHALLENGE,
            symbolToCollect = OddsData.SYMBOLS.WILD,
            accumulated = symbols ? 4 : 8,
            challengeMachineTag = Tag,
            prefabRequestTag = symbols ? ChallengeTrailTemplates.SYMBOL_BUNDLE : ChallengeTrailTemplates.BUNDLE,
            targetMilestones = symbols ? [new ChallengeTargetMilestone(10, 0)] : [new ChallengeTargetMilestone(10, 0), new ChallengeTargetMilestone(25, 0), new ChallengeTargetMilestone(50, 0)],
        };
        displayer = ChallengeDisplayer.Create(null, settings, data, Tag, machine, null);
        displayer.Object.LocalPosition = new Vector3(-650f, 20f, -5f);

        if (symbols)
        {
            AddStep("three wilds fly into the bar", () => Show(7, WildCells));
            // 4 + 3 = 7 of 10, so this win is not flagged as completed. The soft cast makes the
            // condition false, not an exception, while the bar is of another type.
            AddUntilStep("the bar shows 7/10", () => (displayer.m_BarAnimator as ChallengeProgressBar)?.progressText?.Text == "7/10" && ended.Count == 1, 300);
            return;
        }

        // Totals are cumulative but the gauge counts from the last milestone: 8 + 3 = 11 passes
        // 10, which leaves 11 - 10 = 1 of 25 - 10 = 15.
        AddStep("three wilds fly in and cross the first milestone", () => Show(11, WildCells, completed: true));
        AddUntilStep("star 1 pops and the gauge shows 1 of 15", () => ended.Count == 1 && Dial.m_CollectTextIndication?.Text == "1/<#b2e33e>15</color>", 400);
        // 11 + 19 = 30 passes 25 and leaves 30 - 25 = 5 of 50 - 25 = 25. The empty cell list means
        // no symbol is marked for this win.
        AddStep("a spin of 19 crosses the second milestone", () => Show(30, [], completed: true));
        AddUntilStep("star 2 pops and the gauge stops at 5 of 25", () => ended.Count == 2 && Dial.m_CollectTextIndication?.Text == "5/<#b2e33e>25</color>", 400);
        AddAssert("two stars show and the fill stands at -42 degrees", () => Dial.m_Star1!.ActiveSelf && Dial.m_Star2!.ActiveSelf && !Dial.m_Star3!.ActiveSelf && Math.Abs(Dial.FillDegrees + 42f) < 0.01f);
    }

    /// <summary>
    /// The hard cast holds only in the dial mode; the symbols branch returns from Create before any
    /// step that uses this is added.
    /// </summary>
    private TrailChallengeProgressBarAnimator Dial => (TrailChallengeProgressBarAnimator)displayer.m_BarAnimator!;

    private void Show(int accumulated, (int Reel, int Row)[] collected, bool completed = false)
    {
        // Cells lie reel after reel with three rows each, so (4, 2) is index 4 * 3 + 2 = 14. A
        // grid with another row count would need another factor.
        var marks = collected.Select(c => (IChallengeSymbolData)new SymbolCollectionChallengeSymbolData { Symbol = cells[(c.Reel * 3) + c.Row] }).ToList();
        displayer.DisplaySideExperience(new ChallengeWin(marks, accumulated, 0, 0, completed, false), false, ended.Add);
    }
}
