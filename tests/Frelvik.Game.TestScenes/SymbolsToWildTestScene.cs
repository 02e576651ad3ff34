/*
 * Runs the Easter side reel through two spins, with made-up wins and three plain cards in place of
 * reel symbols. The first step creates the side reel and the cards; OnSpinStart then sets the
 * highlight cycling and OnSpinEnd brings it to rest for the win it is given. The same three Symbol
 * objects pass through the first win and on into the sticky records, so the order of the steps
 * matters. The second win turns no symbols and checks where the highlight rests when no card
 * matches.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Easter machine's side reel of egg cards beside three stand-in K symbols: the highlight
/// cycles while "the reels spin", comes to rest on the K card for a win of NORMAL_6, the three
/// symbols shrink under the glare and come back as wilds, which stick under the machine's sticky
/// wilds; then a win of a symbol on no card rests on J and turns nothing, the sticky wilds staying.
/// </summary>
public sealed class SymbolsToWildTestScene : TestScene
{
    private YaltorEasterSideExperienceAnimationController reel = null!;
    /// <summary>
    /// Filled by the first step, then shared by the winning spin, the check for wilds and the
    /// sticky records.
    /// </summary>
    private readonly List<Symbol> symbols = [];
    /// <summary>
    /// The running OnSpinEnd routine. The second win replaces it, so each wait looks at its own
    /// spin's ending.
    /// </summary>
    private Routine? look;
    private YaltorEasterStickySideExperienceAnimationController sticky = null!;
    private int stickyDone;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        // Both sets of templates must be registered before the steps look them up by name and
        // machine tag.
        SymbolsToWildTemplates.Register(root.Engine);
        StickySymbolsTemplates.Register(root.Engine);
        AddStep("place the side reel and three K symbols", () =>
        {
            // The machine's own symbol art, so its sticky wilds show its wild.
            var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
            MachineSymbolArt.Build(BuiltInMachines.Load(SymbolsToWildTemplates.EASTER_TAG, root.Engine.Log, resources).Settings);
            var template = root.Engine.Templates.Get(SymbolsToWildSideExperienceDisplayer.TEMPLATE, SymbolsToWildTemplates.EASTER_TAG)!;
            var instance = root.Engine.Instantiate(template, root);
            instance.Position = new Vector3(-420f, 0f, 0f);
            instance.LocalScale = Vector3.One;
            reel = instance.Get<YaltorEasterSideExperienceAnimationController>()!;
            // The side reel gets settings that hold just the machine tag; the fully loaded
            // settings above serve to bake the art.
            reel.Setup(new MachineSettings { machineTag = SymbolsToWildTemplates.EASTER_TAG });
            for (var i = 0; i < 3; i++)
            {
                // Puts the cards on a rising diagonal: (-40, -120), (190, 0) and (420, 120).
                symbols.Add(StandIn(root, new Vector3(-40f + (i * 230f), (i - 1) * 120f, 0f)));
            }
        });
        AddStep("the reels spin: the highlight cycles", () => reel.StartRoutine(reel.OnSpinStart()));
        // FrameCount is the engine's own running count, not one begun by this step, so the running
        // flag is needed as well to show that the highlight is cycling.
        AddUntilStep("the highlight has jumped a while", () => reel.m_SideReelAnimationRunning && root.Engine.Time.FrameCount > 90, 240);
        // The false says that the stop button was not pressed; the second win passes true.
        AddStep("a win of NORMAL_6 over the three symbols", () => look = reel.StartRoutine(reel.OnSpinEnd(Win("NORMAL_6", symbols), false)));
        // Waits for the routine to end as well as for its results. Index 1 is the K card, and the
        // scale must be back at one after the shrinking.
        AddUntilStep("the highlight rests on K and the symbols came back as wilds", () => look is { IsRunning: false } && reel.m_SideReelIndex == 1 && symbols.All(s => s.symbolIndex == (int)WILD && s.Object.LocalScale == Vector3.One), 600);
        AddStep("the three wilds stick", () =>
        {
            var template = root.Engine.Templates.Get(StickySymbolsSideExperienceDisplayer.TEMPLATE, YaltorEasterStickyTemplates.EASTER_TAG)!;
            sticky = root.Engine.Instantiate(template, root).Get<YaltorEasterStickySideExperienceAnimationController>()!;
            // Each record points to its turned symbol, which gives the sticky animation the symbol
            // to work over.
            var records = symbols.Select((s, i) => new StickySymbolsSideExperienceSymbolData(true, "WILD", 0, false, false, i, i, false) { symbol = s }).ToList();
            sticky.RunStickySymbolsAnimation(records, () => stickyDone++);
        });
        // One callback for the whole run, but one pending wild for each of the three records.
        AddAssert("a sticky wild waits over each of them", () => stickyDone == 1 && sticky.m_PendingStickyWilds.Count == 3);
        AddStep("spin again", () => reel.StartRoutine(reel.OnSpinStart()));
        AddUntilStep("the highlight cycles again", () => reel.m_SideReelAnimationRunning, 60);
        // An empty list means that there is nothing to turn, so this spin is about the resting
        // place alone.
        AddStep("a win of a symbol on no card, the stop button pressed", () => look = reel.StartRoutine(reel.OnSpinEnd(Win("NORMAL_1", []), true)));
        AddUntilStep("the highlight rests on J", () => look is { IsRunning: false } && reel.m_SideReelIndex == 3, 600);
    }

    /// <summary>
    /// The tag picks the card on which the highlight rests, while the list names the symbols to
    /// turn. Their records are made with NORMAL_6 whatever the tag, which suits the one win here
    /// that has symbols.
    /// </summary>
    private static SymbolsToWildSideExperienceWin Win(string tag, List<Symbol> turned)
    {
        var win = new SymbolsToWildSideExperienceWin { sharedSymbolTag = tag };
        win.symbolsData.AddRange(turned.Select(s => new SymbolsToWildSideExperienceSymbolData((int)NORMAL_6) { symbol = s }));
        return win;
    }

    // A plain K card where a reel symbol would stand.
    private static Symbol StandIn(SceneObject parent, Vector3 position)
    {
        // The Symbol sits on this parent object, so scaling it shrinks the plate and the letter
        // together.
        var card = new SceneObject("K", parent) { Position = position };
        new SceneObject("Card", card) { SortingOrder = 40 }.Add(new ShapeView
        {
            Kind = ShapeKind.RoundedRectangle,
            Size = new Vector2(150f, 170f),
            CornerRadius = 18f,
            Color = new Color(0.88f, 0.95f, 0.95f, 1f),
            GradientBottom = new Color(0.5f, 0.8f, 0.77f, 1f),
        });
        // Sorted one above the plate's 40, so the letter is drawn over it.
        new SceneObject("Letter", card) { SortingOrder = 41 }.Add(new TextLabel { Text = "K", FontSize = 90f, Color = new Color(0f, 0.41f, 0.36f, 1f), Font = "bold", WordWrap = false });
        return card.Add(new Symbol());
    }
}
