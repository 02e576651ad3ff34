/*
 * Runs a scripted chain of three cascade steps through a real machine view and checks what is left
 * on the reels. `Chain` writes the steps and `Step` turns each grid into a spin result. The scene
 * shows the first step itself; the view then asks for the others through `onNextSpinRequest`, and
 * a null answer tells it the chain is over. Event handlers collect landed symbols and spin ends,
 * and the queued steps poll those counters, so the handlers must be attached before the first grid
 * is shown.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A cascade machine's chain of three steps, scripted: the grid drops in reel by reel, the winning middle row
/// vanishes in smoke and the reels refill from above, then a second collapse on the left reels, each step's line
/// shown. The regular animator (fv_gemcascade) falls pooled copies; the match-any one (fv_orchardmatch) its own
/// symbols. <c>--stage cascade --machine TAG</c>.
/// </summary>
public sealed class CascadeTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Gets an entry each time the animator reports a symbol stopped, so a symbol that stops twice
    /// counts twice.
    /// </summary>
    private readonly List<Symbol> landed = [];
    private MachineView? view;
    private SceneObject? stage;
    private int spinEnds;
    /// <summary>
    /// The pool's count of created objects just before the chain starts, compared again at the end.
    /// </summary>
    private int poolBefore;

    public override string? DefaultMachine => "fv_gemcascade";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        // The machine is loaded from the resources this returns, so it has to come first.
        var resources = ReelsTestScene.Install(root.Engine);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        ReelsTestScene.Lights(root, settings);
        var stand = new SceneObject("Stand", root) { LocalPosition = new Vector3(0f, 20f, 0f), LocalScale = new Vector3(ReelsTestScene.Fit(settings)) };
        stage = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, settings.machineTag, stand)!;
        view = MachineView.Create(settings, stage, 0) ?? throw new InvalidOperationException("the cascade machine's view was refused");
        var reels = view.getReelSystem()!;
        // `Chain` indexes kinds 0 to 5, so a machine with fewer than six regular symbols would
        // fail there.
        var kinds = settings.HEIGHT_CONFIGURATION.regularSymbols.Select(s => s.itemIdentifier).Take(6).ToArray();
        var steps = Chain(settings, kinds);
        // Starts at 1 because step 0 is passed to `show` directly. The handler then hands out
        // steps 1 and 2, and null from the third request on.
        var next = 1;
        view.onNextSpinRequest += _ => next < steps.Length ? steps[next++] : null;
        view.onSpinEnd += _ => spinEnds++;
        view.spinAnimator!.onSymbolStoppedOnReel += landed.Add;
        SceneSetup.At(root, "Caption", new Vector2(0f, -478f), new Frelvik.Platform.Rendering.TextLabel
        {
            Text = settings.presentation?.title + "  ·  " + settings.CASCADE_TYPE + " CASCADE",
            Font = "bold",
            FontSize = 40f,
            Color = ScenePalette.Gold,
            OutlineWidth = 2f,
            OutlineColor = Frelvik.Platform.Rendering.Color.Black.WithAlpha(0.7f),
        });

        AddStep("drop the first grid in", () =>
        {
            poolBefore = reels.symbolsPool!.createdObjects;
            view.show(steps[0], SPIN_SPEED_SETTINGS.DEFAULT);
        });
        // The comparison is exact, so a cell that landed twice would push the count past it and
        // let the step time out.
        AddUntilStep("every cell of the first grid landed once", () => landed.Count == Cells(reels), 600);
        // The winning row has five cells, hence at least five puffs at once.
        AddUntilStep("the winning row vanishes in smoke over the machine", () => Smoke() >= 5, 900);
        // Three steps make up one spin, so `onSpinEnd` must be raised once for the whole chain and
        // not once per step.
        AddUntilStep("the chain ended with one spin end", () => spinEnds == 1, 1800);
        AddAssert("the reels show the last step's grid", () => !ReelsCheck.Mismatches(reels, steps[^1]).Any());
        // A falling copy that was not returned would still hang below its reel as a `Symbol`
        // missing from that reel's `symbolList`.
        AddAssert("every reel symbol is shown and every falling copy is back in the pool", () =>
            reels.reelsList.All(r => r.symbolList.All(s => s.Object.ActiveSelf)) && reels.reelsList.All(r => r.Object.GetAllInChildren<Symbol>().All(r.symbolList.Contains)));
        // The cascade type changes the wording alone; both kinds of machine must leave the pool's
        // created count where it was.
        AddAssert(settings.CASCADE_TYPE == CascadeType.MATCH_ANY ? "no symbol was taken from the pool" : "the pool made no symbol beyond its own", () => reels.symbolsPool!.createdObjects == poolBefore);
        AddUntilStep("the smoke removed itself", () => Smoke() == 0, 600);
    }

    /// <summary>
    /// Counts direct children of the stage whose names begin with the puff template's name, and
    /// gives 0 while there is no stage.
    /// </summary>
    private int Smoke() => stage?.Children.Count(c => c.Name.StartsWith(CascadeEffects.SmokePuffTemplate, StringComparison.Ordinal)) ?? 0;

    private static int Cells(ReelSystem reels) => reels.reelsList.Sum(r => r.symbolList.Count);

    // Three steps: a middle row of five of a kind (line 0), three of a kind on the top row's left after it falls (line 1), and a quiet last grid.
    private static CascadingSpinResult[] Chain(MachineSettings settings, string[] k)
    {
        // An inner array is one reel, top first. Index 1 holds `k[0]` on all five reels, which
        // makes the winning middle row.
        string[][] first = [[k[1], k[0], k[2]], [k[3], k[0], k[4]], [k[2], k[0], k[5]], [k[4], k[0], k[1]], [k[5], k[0], k[3]]];
        // What remains after the middle row goes: the top symbol drops to index 1 and a new one
        // enters above. Reel 0 goes from 1, 0, 2 to 3, 1, 2.
        string[][] second = [[k[3], k[1], k[2]], [k[4], k[3], k[4]], [k[5], k[2], k[5]], [k[0], k[4], k[1]], [k[2], k[5], k[3]]];
        string[][] third = [[k[0], k[5], k[2]], [k[1], k[2], k[4]], [k[4], k[1], k[5]], [k[0], k[4], k[1]], [k[2], k[5], k[3]]];
        // Positions are (reel, row from the top), so these are (0, 1) to (4, 1).
        var row = Enumerable.Range(0, 5).Select(r => new Vector2(r, 1)).ToList();
        var left = new List<Vector2> { new(0, 0), new(1, 0), new(2, 0) };
        // The positions one step wins with are the positions the next step lists as collapsed:
        // `row` passes from the first to the second, `left` from the second to the third. Change
        // them in pairs.
        return
        [
            Step(settings, first, null, row, k[0], 0, hasCascade: true, isLast: false),
            Step(settings, second, row, left, k[3], 1, hasCascade: true, isLast: false),
            Step(settings, third, left, null, null, 0, hasCascade: false, isLast: true),
        ];
    }

    /// <summary>
    /// `collapsed` names the cells removed to reach this grid, `winning` the cells this grid pays
    /// for. The first step has no collapsed cells and the last has no win.
    /// </summary>
    private static CascadingSpinResult Step(MachineSettings settings, string[][] grid, List<Vector2>? collapsed, List<Vector2>? winning, string? kind, int line, bool hasCascade, bool isLast)
    {
        var set = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, Engine.Current.Log);
        set.setActualSymbols([.. grid.Select(c => c.Select(s => (string?)s).ToArray())]);
        if (collapsed is not null)
        {
            set.AddSideExperienceResultData(new CascadeSideExperienceData([.. collapsed]));
        }

        var step = new CascadingSpinResult(set) { hasCascade = hasCascade, isLastInSequence = isLast, bet = 1, lines = settings.NUMBER_OF_LINES };
        // A line win needs both the positions and the kind; without them the step keeps its
        // default win amount.
        if (winning is not null && kind is not null)
        {
            var symbol = settings.HEIGHT_CONFIGURATION.getFullSymbolDimensionList()[kind].symbolIdentifier;
            // The 50 of the line win and the step's `winAmount` are written separately and must
            // stay equal.
            step.addLineWin(new WinningSymbolsCombination(line, winning, 50, symbol));
            step.winAmount = 50;
        }

        return step;
    }
}
