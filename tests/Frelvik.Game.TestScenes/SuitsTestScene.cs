/*
 * Plays one winning royal suits spin through the feature's displayer, with fixed data in place of
 * a calculated result. Create loads the machine, builds reels from its plain faces and lines up
 * the steps. Land makes the spin's records and puts the badges on the reels, then Show hands the
 * same records to the displayer twice, before and after the line display. The steps share their
 * state through fields: the first one fills spin, so the later ones depend on running after it,
 * and ended collects the coins reported at the end of each display.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.Suits;
using Frelvik.Game.Features.Collect.Suits.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;
using static Frelvik.Game.Features.Collect.Suits.SuitsSideExperience.eSuitType;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The royal suits look over the machine's reels, through the feature's displayer and reel part:
/// four suits land and get their badges, stay through the lines, pulse and fly onto the royal win
/// screen over the darkened machine; the SPIN button turns the wheel of 38 prizes, which stops on
/// 10 FREE SPINS, and the win ends once with its coins.
/// </summary>
public sealed class SuitsTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const int HOLD_FRAMES = 90;

    /// <summary>
    /// One entry for each end callback of Show. The two Show steps give two entries, so index 1
    /// belongs to the win screen.
    /// </summary>
    private readonly List<long> ended = [];
    private SuitsSideExperienceDisplayer displayer = null!;
    private ReelSystem reels = null!;
    private MachineSettings settings = null!;
    private (SuitsSideExperienceResultData Record, List<SuitsSideExperienceSymbolData> Cells) spin;
    private int held;

    public override string? DefaultMachine => SuitsTemplates.ROYAL_TAG;

    protected override void Create(SceneObject root)
    {
        // Install comes first because it supplies the resources for loading the machine and
        // registers the suits templates with the engine.
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Royal suits", "all four suits in one spin turn the royal wheel of coins, free spins or the bonus");
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Sprite names of the scatter, bonus and jackpot symbols, kept aside so that the reels
        // below are dealt ordinary faces.
        var special = settings.data.symbolSpritesDefinitions.symbolsList
            .Where(e => e.symbol is OddsData.SYMBOLS.SCATTER or OddsData.SYMBOLS.BONUS or OddsData.SYMBOLS.JACKPOT)
            .SelectMany(e => e.spriteNames).ToHashSet(StringComparer.Ordinal);
        // Build returns the grayed-out twins and the shine sprites along with the faces; all of
        // these would otherwise turn up as symbols of their own on the reels.
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal) && !special.Contains(n)).ToList();
        var machine = new SceneObject("Machine", root);
        reels = SceneReels.Build(machine, faces, 3, 1f);
        displayer = SuitsSideExperienceDisplayer.Create(machine, settings);

        // Each entry is reel, row and suit. The four suits differ and lie on four different reels,
        // which makes the full set in one spin.
        AddStep("four suits land", () => spin = Land((0, 0, CLUB), (1, 2, DIAMOND), (3, 1, HEART), (4, 0, SPADE)));
        AddAssert("each landed cell carries its badge", () => spin.Cells.All(c => c.SuitSymbol is { IsAlive: true }));
        Hold("the badges on the reels");
        AddStep("the lines: the badges stay beside the reels", () => Show(SideExperienceWinPosition.BEFORE_LINE_DISPLAY));
        AddStep("the spin's end", () => Show(SideExperienceWinPosition.AFTER_LINE_DISPLAY));
        // The pattern is also false while there is no controller or no button, so the wait covers
        // the screen's creation as well as the button's enabling.
        AddUntilStep("the win screen waits with its SPIN button", () => Controller() is { m_startWinAnimationBtn: { Enabled: true } }, 400);
        Hold("the win screen");
        AddStep("press SPIN", () => Controller()!.m_startWinAnimationBtn!.SimulateClick());
        Hold("the wheel turning");
        // The count must be exactly 2: one end from the display before the lines and one from the
        // win screen, whose coins are the 2,500 passed in by Show.
        AddUntilStep("the wheel stops on the prize and the win ends once with its coins", () => ended.Count == 2 && ended[1] == 2_500, 600);
    }

    /// <summary>
    /// Keeps a look on screen by counting in the condition itself: the first step resets held, then
    /// each check adds one and the 90th passes. The limit of 95 leaves five to spare.
    /// </summary>
    private void Hold(string name)
    {
        AddStep("hold: " + name, () => held = 0);
        AddUntilStep(name, () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 5);
    }

    private void Show(SideExperienceWinPosition position) =>
        displayer.DisplaySideExperience(new SuitsSideExperienceWin(spin.Record, 2_500, spin.Cells, position), false, ended.Add);

    /// <summary>
    /// Builds a cell and a suit record for each entry and lets the reel part put the badge on the
    /// matching symbol. The same record object goes into the cell and the returned list, so the
    /// badge check can read SuitSymbol from the list afterwards.
    /// </summary>
    private (SuitsSideExperienceResultData, List<SuitsSideExperienceSymbolData>) Land(params (int Reel, int Row, SuitsSideExperience.eSuitType Suit)[] suits)
    {
        var cells = new List<SuitsSideExperienceSymbolData>();
        foreach (var (reel, row, suit) in suits)
        {
            var cell = new ResultSymbolData("NORMAL_1", 1, null);
            var record = new SuitsSideExperienceSymbolData(suit);
            cell.AddSideExperienceData(record);
            new ReelSuitsSideExperience(settings.machineTag ?? string.Empty, settings, reels.reelsList[reel]).HandleResultSymbol(reels.reelsList[reel].symbolList[row], cell);
            cells.Add(record);
        }

        var prizes = new[] { new SuitsSideExperience.Reward(eRewardType.COINS, 2_500), new SuitsSideExperience.Reward(eRewardType.FREE_SPINS, 8), new SuitsSideExperience.Reward(eRewardType.BONUS, 1), new SuitsSideExperience.Reward(eRewardType.COINS, 5_000) };
        // Fills the wheel by repeating the four prizes in turn: place 0 gets 2,500 coins, place 3
        // gets 5,000 coins and place 5 gets 8 free spins again.
        var rewards = Enumerable.Range(0, SuitsSideExperience.REWARDS_LIST_SIZE).Select(i => prizes[i % prizes.Length]).ToList();
        return (new SuitsSideExperienceResultData(true, new SuitsSideExperience.Reward(eRewardType.FREE_SPINS, 10), rewards), cells);
    }

    private SuitsSideExperienceAnimationController? Controller() => displayer.m_AnimationController;

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        ToolkitTemplates.Register(engine);
        SuitsTemplates.Register(engine);
        return resources;
    }
}
