/*
 * Places a five-by-five set of reels and drives two sticky animators over it, as steps queued in
 * Create. Place must run first: it fills the reel system and the tornado animator that Record, Run
 * and KoiWilds read. Each run is handed a callback that adds one to a shared counter, and the
 * waits between steps compare that counter with an exact number. A step added, removed or
 * reordered therefore shifts the number the later waits expect.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respins.Tornado;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Themes.Sticky;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The tornado machine's sticky look over its reels: two whirlwinds rise from the storm-eye wild in
/// the middle, spin across to two new stickies (one sound), and the storm wilds fade in where they
/// land; then a third on its own, and the experience's end sweeps the whirlwinds away. Last, the
/// koy joy look on the same reels: two koi wilds, each ringed by a ripple.
/// </summary>
public sealed class StickyThemesTestScene : TestScene
{
    private const string TAG = TornadoTemplates.TORNADO_TAG;

    /// <summary>
    /// Null until the step that runs Place; the lambdas in Create read it only when their own step
    /// runs.
    /// </summary>
    private TornadoSlotsStickySymbolsAnimator animator = null!;
    private ReelSystem reelSystem = null!;
    private KoyJoyStickyAnimationController koi = null!;
    private SceneObject machine = null!;
    /// <summary>
    /// Counts finished runs of both animators and is not reset: the tornado runs bring it to 1, 2
    /// and 3, the koi run to 4.
    /// </summary>
    private int ends;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        AddStep("place the machine's reels, the middle symbol and the sticky animator", () => Place(root));
        // The records are built inside the lambda because Record looks up symbols in reelSystem,
        // which does not exist while Create is still queuing steps.
        AddStep("two new stickies", () => Run(Record(0, 0), Record(4, 3)));
        AddUntilStep("both whirlwinds landed and the storm wilds faded in", () => ends == 1, 300);
        AddStep("a third sticky", () => Run(Record(2, 4)));
        AddUntilStep("its run ended", () => ends == 2, 300);
        // Names the cell of the first sticky again, now not held and with the end flag set, which
        // is what tells the animator to finish.
        AddStep("the experience ends", () => Run(Record(0, 0, held: false, end: true)));
        // The run's callback alone is not enough here: the list of extra prefabs must be empty
        // too, so a whirlwind left behind fails the step.
        AddUntilStep("the whirlwinds are gone", () => ends == 3 && animator.additionalStickyPrefabs.Count == 0, 60);
        AddStep("the koy joy look: two koi wilds held, each ringed by a ripple", KoiWilds);
        AddUntilStep("the koi run ended with its ripples in place", () => ends == 4 && koi.additionalStickyPrefabs.Count == 2, 120);
    }

    private void KoiWilds()
    {
        var experience = machine.Engine.Templates.Instantiate(StickySymbolsSideExperienceDisplayer.TEMPLATE, StickyThemeTemplates.KOYJOY_TAG, machine)!;
        koi = experience.Get<KoyJoyStickyAnimationController>()!;
        // The settings are taken back from the tornado animator, so both looks share one loaded
        // machine and this step depends on Place.
        koi.SetMachineSettings(animator._machineSettings!);
        koi.setReelSystemForAnimation(reelSystem);
        // Takes column then row, but the record's constructor wants row before column. Koi(1, 2)
        // is the second reel's third symbol.
        StickySymbolsSideExperienceSymbolData Koi(int column, int row) =>
            new(true, "WILD", 0, false, false, row, column, false) { symbol = reelSystem.reelsList[column].symbolList[row], reelObject = reelSystem.reelsList[column] };
        koi.RunStickySymbolsAnimation([Koi(1, 2), Koi(3, 1)], () => ends++);
    }

    private void Place(SceneObject root)
    {
        // An already installed resource manager is kept; only without one is a new manager made
        // over the output folder's resources, with the engine's clips as built-in sounds.
        var resources = ResourceManager.Slot.ValueOrNull ?? new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(root.Engine).Clips };
        ResourceManager.Slot.Install(resources);
        var settings = BuiltInMachines.Load(TAG, root.Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        ReelTemplates.Register(root.Engine, settings);
        TornadoTemplates.Register(root.Engine);
        StickyThemeTemplates.Register(root.Engine);
        machine = new SceneObject("Machine", root) { LocalScale = new Vector3(0.78f, 0.78f, 1f), LocalPosition = new Vector3(0f, -10f, 0f) };
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, TAG, machine)!;
        // Sorts left to right, then by falling Y, so the index is column * 5 + row with row 0 at
        // the highest Y. The slicing into reels and the use of index 12 below rely on this order.
        var symbols = reels.GetAllInChildren<Symbol>().OrderBy(s => s.Object.Position.X).ThenByDescending(s => s.Object.Position.Y).ToList();
        // Index 12 is column 2, row 2, the centre. Moving the reels by its offset from the machine
        // puts that symbol on the machine's position.
        reels.Position -= symbols[12].Object.Position - machine.Position;
        OddsData.SYMBOLS[] faces = [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_6];
        for (var i = 0; i < symbols.Count; i++)
        {
            // Spreads seven faces so that neighbours differ: one row down moves 3 places, one
            // column across moves 16, which is 2 modulo 7. The first column takes faces 0, 3, 6, 2
            // and 5, and the second starts at 2.
            var kind = faces[(i * 3 + (i / 5)) % faces.Length];
            symbols[i].setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, root.Engine.Log), settings.HEIGHT_CONFIGURATION);
        }

        // The scene's reels are plain objects: a reel system over them, five columns of five.
        reelSystem = new SceneObject("ReelSystem", machine).Add(new ReelSystem());
        for (var column = 0; column < 5; column++)
        {
            // reelNumber counts from 1, while reelsList and the records' columns count from 0.
            var reel = new SceneObject($"StickyReel{column}", machine).Add(new Reel { reelNumber = column + 1 });
            reel.symbolList = [.. symbols.Skip(column * 5).Take(5)];
            reelSystem.reelsList.Add(reel);
        }

        var middle = root.Engine.Templates.Instantiate(TornadoSlotsSideExperienceDisplayer.MIDDLE_SYMBOL, TAG, machine)!;
        middle.Name = TornadoSlotsSideExperienceDisplayer.MIDDLE_SYMBOL;
        // Read after the reels were shifted, so the middle symbol lands on the centred cell; the
        // offset changes only its depth.
        middle.Position = symbols[12].Object.Position + new Vector3(0f, 0f, -4f);
        var experience = root.Engine.Templates.Instantiate(StickySymbolsSideExperienceDisplayer.TEMPLATE, TAG, machine)!;
        animator = experience.Get<TornadoSlotsStickySymbolsAnimator>()!;
        animator.SetMachineSettings(settings);
        animator.setReelSystemForAnimation(reelSystem);
    }

    /// <summary>
    /// Callers give column then row, and the constructor receives them swapped. The symbol and reel
    /// references must come from the same cell as the numbers, so they are looked up here from the
    /// same two arguments.
    /// </summary>
    private StickySymbolsSideExperienceSymbolData Record(int column, int row, bool held = true, bool end = false) =>
        new(held, "NORMAL_1_STICKY", 0, false, false, row, column, end) { symbol = reelSystem.reelsList[column].symbolList[row], reelObject = reelSystem.reelsList[column] };

    private void Run(params StickySymbolsSideExperienceSymbolData[] records) => animator.RunStickySymbolsAnimation([.. records], () => ends++);
}
