/*
 * Sends hand-made start and reward records through the director and displayer, and drives the
 * alien pick with real pointer taps. Start and Reward build the spin results, Show turns one into
 * a win and displays it, and the steps then watch the controller, the pick screen and the ended
 * list. Entries in that list are read by position, so the order of the Show calls matters. The
 * displayer, the director and the reels are shared by both runs, which lets the second begin from
 * what the first left behind.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.RewardOnTrigger;
using Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;
using Frelvik.Game.Features.Respins.StickyLines.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The alien reward over a machine's reels, through the feature's director, displayer and reel
/// part: a run starts and the spaceship lands on the middle cell (the start's second call only
/// completes); the run's end sends it off, shakes the machine and opens the pick: tapping the third
/// alien reveals +12,500 coins, the win display plays and the win ends once with its coins. A
/// second run ends in 2 respins: the popup shows them and the spaceship stays for the new run.
/// </summary>
public sealed class RewardOnTriggerAnimatorTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// How long each look lasts, counted in checks of the waiting step.
    /// </summary>
    public const int HOLD_FRAMES = 90;

    /// <summary>
    /// Coins by order of ending: 0 and 1 are the first start's two calls, 2 is the 12,500 reward, 3
    /// is the second start and 4 the respins reward.
    /// </summary>
    private readonly List<long> ended = [];
    private readonly RewardOnTriggerSideExperienceDirector director = new();
    private RewardOnTriggerSideExperienceDisplayer displayer = null!;
    private ReelSystem reels = null!;
    private ScenePointer? pointer;
    private int held;

    public override string? DefaultMachine => AlienRewardTemplates.ALIEN_TAG;

    protected override void Create(SceneObject root)
    {
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Alien reward", "a spaceship lands on the run's middle wild; its end is a pick of four aliens");
        // The machine's settings feed the special-symbol filter, the reel faces and the displayer
        // alike.
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // The reels show the machine's plain symbols: scatter, bonus and jackpot kinds stay off them, as on the alien machine's reels.
        var special = settings.data.symbolSpritesDefinitions.symbolsList
            .Where(e => e.symbol is OddsData.SYMBOLS.SCATTER or OddsData.SYMBOLS.BONUS or OddsData.SYMBOLS.JACKPOT)
            .SelectMany(e => e.spriteNames).ToHashSet(StringComparer.Ordinal);
        // Leaves out the grayed-out and shine variants and every sprite name listed for a special
        // symbol.
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal) && !special.Contains(n)).ToList();
        var machine = new SceneObject("Machine", root);
        // An object with the controller's background name goes under the machine before the
        // displayer is built over that machine.
        new SceneObject(YaltorAlienRewardOnTriggerAnimationController.BACKGROUND, machine);
        (reels, _) = RespinReels.Build(machine, faces, settings, faces.FirstOrDefault() ?? string.Empty);
        displayer = new RewardOnTriggerSideExperienceDisplayer(settings, machine);

        AddStep("a run starts: the start record before the lines", () => Show(Start(), before: true));
        AddUntilStep("the spaceship stands on the middle cell and the start ends at once", () => Controller() is { spaceShipIsSet: true } && ended.Count == 1 && Ships() == 1, 10);
        AddStep("the start record again after the lines", () => Show(Start(), before: false));
        // An assert does not wait: the second call must already have ended in the step before, and
        // the ship count must still be 1.
        AddAssert("the second call completes at once and lands nothing", () => ended.Count == 2 && Ships() == 1);
        Hold("the spaceship");
        // The amount is passed in ready-made; the 5 is not multiplied here.
        AddStep("the run ends with 5 line bets: 12,500 coins", () => Show(Reward(RewardType.BET_MULTIPLIER, 5, 12_500), before: false));
        // Waits until all the aliens are enabled, as a tap before that might not count as a pick.
        // A screen without its Screen component is taken as closing here, so the wait goes on.
        AddUntilStep("the aliens wait for a pick", () => Picking() is { m_Picked: false } p && p.aliens.All(a => a.Enabled) && !(p.Object.Get<Screen>()?.isClosing ?? true), 600);
        Hold("the aliens");
        AddStep("tap the third alien", () => Pointer().Tap(Centre(Picking()!.aliens[2].Object)));
        // The scale test holds the step until the reward text has grown to nearly full size, so
        // the look that follows shows it settled.
        AddUntilStep("the reward shows: +12,500 coins won", () => Picking() is { PickedIndex: 2 } p && p.winTextText?.Text == "12,500\nCOINS WON!" && p.plusSign!.ActiveSelf && p.winTextObj!.LocalScale.X > 0.99f, 200);
        Hold("the revealed reward");
        AddUntilStep("the win display plays and the win ends once with its coins", () => ended.Count == 3 && ended[2] == 12_500, 600);
        AddAssert("the spaceship went to its reel", () => Controller() is { spaceShipIsSet: false });
        // Waits until no live child of the controller bears the win template's name, so the second
        // run starts on a clear machine.
        AddUntilStep("the win display has flown off", () => Controller() is { } c && !c.Object.Children.Any(o => o.IsAlive && o.Name.StartsWith(AlienRewardTemplates.WIN_TEMPLATE, StringComparison.Ordinal)), 400);

        AddStep("a new run starts", () => Show(Start(), before: true));
        // Follows the new start with no wait between, so the reward is shown right after the start
        // record.
        AddStep("it ends with 2 respins", () => Show(Reward(RewardType.RESPINS, 2, 0), before: false));
        AddUntilStep("the aliens wait again", () => Picking() is { m_Picked: false } p && p.aliens.All(a => a.Enabled), 600);
        AddStep("tap the first alien", () => Pointer().Tap(Centre(Picking()!.aliens[0].Object)));
        AddUntilStep("the respins popup shows 2", () => Engine.FindAll<RespinPopup>().Any(p => p.IsAlive && p.CurrentLook == "first" && p.Text?.Text == "2"), 600);
        // The fifth entry must be 0, as respins pay no coins, and the ship must still be set,
        // unlike after the coin reward.
        AddUntilStep("the reward ends once with no coins and the spaceship stays", () => ended.Count == 5 && ended[4] == 0 && Controller() is { spaceShipIsSet: true }, 600);
    }

    /// <summary>
    /// Queues a reset and a wait. The reset is a step of its own because the holds share one
    /// counter; the wait passes on its 90th check, within a limit of 95.
    /// </summary>
    private void Hold(string name)
    {
        AddStep("hold: " + name, () => held = 0);
        AddUntilStep(name, () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 5);
    }

    /// <summary>
    /// Picks the director's method for before or after the lines. A null win is not expected here,
    /// so each result must carry a record that the director turns into one.
    /// </summary>
    private void Show(SpinResult spin, bool before)
    {
        var win = before ? director.getExperienceWinBeforeLineDisplay(spin) : director.getExperienceWinAfterLines(spin);
        displayer.DisplaySideExperience(win!, false, ended.Add);
    }

    // A start record over the middle cell, linked to its reel symbol by the feature's reel part.
    private SpinResult Start()
    {
        // Start runs as an argument of Show, so the reel symbol is linked to its record before the
        // win is displayed.
        var grid = Grid();
        // Column 2, row 1 is the middle of the 5 by 3 grid and holds WILD; the same indexes pick
        // the reel symbol below.
        var cell = grid.actualSymbols[2][1]!;
        var record = new RewardOnTriggerSideExperienceSymbolData();
        // The cell and the result set are given the same record object, which ties the win to this
        // cell.
        cell.AddSideExperienceData(record);
        grid.AddSideExperienceResultData(new RewardOnTriggerSideExperienceResultData([record]));
        new ReelRewardOnTriggerSideExperience(reels.reelsList[2]).HandleResultSymbol(reels.reelsList[2].symbolList[1], cell);
        return new SpinResult(grid);
    }

    /// <summary>
    /// Carries the reward in the result set only, with no cell marked. For respins the value is
    /// their number and the amount is 0.
    /// </summary>
    private static SpinResult Reward(RewardType type, int value, long amount)
    {
        var grid = Grid();
        grid.AddSideExperienceResultData(new RewardOnTriggerSideExperienceResultData(new RewardItem(type, value, 1), amount));
        return new SpinResult(grid);
    }

    private static ResultSet Grid()
    {
        var dimensions = new MachineTableDimensions(3, 5, [3, 3, 3, 3, 3]);
        var grid = new ResultSet(new HeightConfiguration(), dimensions, new EngineLog());
        var cells = Enumerable.Range(0, 5).Select(_ => new ResultSymbolData?[] { new("NORMAL_1", 1, null), new("WILD", 0, null), new("NORMAL_3", 3, null) }).ToArray();
        grid.actualSymbolsArray = new SymbolsArray(cells, dimensions);
        return grid;
    }

    /// <summary>
    /// Gives null when the animator is missing or of another type, so the waiting steps go on
    /// checking instead of throwing.
    /// </summary>
    private YaltorAlienRewardOnTriggerAnimationController? Controller() => displayer.animator as YaltorAlienRewardOnTriggerAnimationController;

    /// <summary>
    /// Passes over a screen that is closing, so the second run's wait cannot take the first run's
    /// screen for its own.
    /// </summary>
    private YaltorAlienPickingScreen? Picking() => Engine.FindAll<YaltorAlienPickingScreen>().FirstOrDefault(p => p.IsAlive && !(p.Object.Get<Screen>()?.isClosing ?? false));

    private int Ships() => Engine.FindAll<YaltorAlienMiddleWild>().Count(s => s.IsAlive);

    private static Vector2 Centre(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        ToolkitTemplates.Register(engine);
        RespinTemplates.Register(engine);
        AlienRewardTemplates.Register(engine);
        YaltorAlienTemplates.Register(engine);
        return resources;
    }

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
