/*
 * Scripts a visual check of the postcard puzzle, from a piece landing on a reel symbol to the
 * payout of the full postcard. Create builds the reels and the displayer at once, then queues
 * steps that run later in order and share the fields. Land makes a win with its piece on a reel,
 * Show hands it to the displayer, and the displayer reports the payout into ended, which the waits
 * read by count and index. The bag keeps its pieces from step to step, so the steps depend on
 * their order.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.Puzzle;
using Frelvik.Game.Features.Collect.Puzzle.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The postcard puzzle over the travel machine's reels, through the feature's displayer and reel
/// part: a harbour piece lands on a symbol, glows, the satchel opens and the piece flies into its
/// slot of the postcard; the bag closes with its count. With nine pieces already in the bag the
/// tenth completes the postcard, which turns over to its reward; collect closes the bag and the win
/// ends once with the reward, the frame back to 0/10.
/// </summary>
public sealed class PuzzleTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const int HOLD_FRAMES = 90;
    public const long REWARD = 1_234;

    /// <summary>
    /// Payouts in the order the wins ended: index 0 is the single piece's 0, index 1 the completed
    /// postcard's REWARD.
    /// </summary>
    private readonly List<long> ended = [];
    private PuzzleSideExperienceDisplayer displayer = null!;
    private ReelSystem reels = null!;
    private MachineSettings settings = null!;
    /// <summary>
    /// Counter shared by the holds; a step of its own sets it to zero before each wait.
    /// </summary>
    private int held;

    public override string? DefaultMachine => "fv_postcardtrail";

    protected override void Create(SceneObject root)
    {
        // Comes first because the settings and the displayer below are built on the resources and
        // templates it sets up.
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Postcard puzzle", "pieces found on the reels fly into the satchel's postcard; the tenth pays a share of the bets");
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Sprite names of the scatter, bonus and jackpot symbols, gathered so that the faces below
        // leave them out and the reels show ordinary symbols.
        var special = settings.data.symbolSpritesDefinitions.symbolsList
            .Where(e => e.symbol is OddsData.SYMBOLS.SCATTER or OddsData.SYMBOLS.BONUS or OddsData.SYMBOLS.JACKPOT)
            .SelectMany(e => e.spriteNames).ToHashSet(StringComparer.Ordinal);
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal) && !special.Contains(n)).ToList();
        var machine = new SceneObject("Machine", root);
        reels = SceneReels.Build(machine, faces, 3, 1f);
        displayer = PuzzleSideExperienceDisplayer.Create(machine, settings.machineTag ?? string.Empty, PuzzleTemplates.TAG);

        AddUntilStep("the bag is ready", () => displayer.puzzleBag is { } bag && bag.IsAlive, 10);
        AddStep("a piece lands on a symbol", () => Show(Land(2, 1, "item_03", PostcardArt.HARBOUR)));
        Hold("the piece glowing on its reel", 40);
        AddUntilStep("the satchel opens on the postcard", () => displayer.puzzleBag!.isOpen, 120);
        Hold("the piece in flight", 50);
        AddUntilStep("the win ends with 0 once the bag has closed", () => ended.Count == 1 && ended[0] == 0 && !displayer.puzzleBag!.isOpen, 400);
        AddAssert("the bag counts the piece", () => displayer.puzzleBag!.currentPieces == 1);
        AddStep("eight more pieces in the bag", () =>
        {
            // Skips 3, which has already landed, and 10, which lands next: 1 + 8 = 9 pieces, so
            // the next one completes the postcard.
            foreach (var number in new[] { 1, 2, 4, 5, 6, 7, 8, 9 })
            {
                displayer.puzzleBag!.AddItem(PuzzleSideExperience.PieceName(number));
            }
        });
        AddStep("the tenth piece lands", () => Show(Land(4, 0, "item_10", PostcardArt.HARBOUR, REWARD)));
        AddUntilStep("the postcard turns over to its reward", () => displayer.puzzleBag!.puzzleFrame!.CollectMenu is { ActiveInHierarchy: true }, 600);
        Hold("the full postcard's reward", HOLD_FRAMES);
        AddStep("press COLLECT", () => displayer.puzzleBag!.puzzleFrame!.collectButtonObject!.SimulateClick());
        // The count must be exactly 2: a second report of the same win before the bag empties
        // would make it 3, and the wait would run out.
        AddUntilStep("the win ends once with the reward and the bag is empty again", () => ended.Count == 2 && ended[1] == REWARD && displayer.puzzleBag!.currentPieces == 0, 200);
    }

    private void Hold(string name, int frames)
    {
        AddStep("hold: " + name, () => held = 0);
        // The condition counts its own checks and holds on check number frames; the limit of
        // frames + 5 leaves a little slack.
        AddUntilStep(name, () => ++held >= frames, frames + 5);
    }

    private void Show(PuzzleSideExperienceWin win) => displayer.DisplaySideExperience(win, false, ended.Add);

    /// <summary>
    /// Puts a piece on one reel cell and returns the matching win. The same record goes into the
    /// cell and is read afterwards, so HandleResultSymbol has to run before puzzlePieceObject is
    /// taken from it. A reward of 0 stands for a piece that doesn't complete the postcard.
    /// </summary>
    private PuzzleSideExperienceWin Land(int reel, int row, string piece, string picture, long reward = 0)
    {
        var cell = new ResultSymbolData("NORMAL_1", 1, null);
        var record = new PuzzleSideExperienceSymbolData(piece, picture);
        cell.AddSideExperienceData(record);
        new ReelPuzzleSideExperience(settings.machineTag ?? string.Empty, PuzzleTemplates.TAG).HandleResultSymbol(reels.reelsList[reel].symbolList[row], cell);
        return new PuzzleSideExperienceWin(record.puzzlePieceObject, reward, piece, picture);
    }

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        ToolkitTemplates.Register(engine);
        PuzzleTemplates.Register(engine);
        return resources;
    }
}
