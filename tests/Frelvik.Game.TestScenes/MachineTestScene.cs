using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine stage over a built-in machine's definition, its HUD and reels, playing a script of
/// grids as a player would, pressing spin and tapping the screens that wait: a plain line win, a
/// big win (every cell the same symbol) and, on machines with scatters, three scatters into free
/// spins that win on every spin to their end. Each moment is held on screen a while, and the
/// balance (the player's and the HUD's) is checked after each.
/// </summary>
public sealed partial class MachineTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>Frames each moment stays on screen before the scene goes on.</summary>
    public const int HOLD_FRAMES = 90;

    private const long START_BALANCE = 1_000_000;
    private Machine machine = null!;
    private MachineGUI hud = null!;
    private ScriptedSpins scripted = null!;
    private GridScript gridScript = null!;
    private ScenePointer? pointer;
    private long before;
    private int spinsBefore;
    private int held;
    private bool bigWinOpened;
    private bool bigWinSeenWaiting;
    private bool freeSpinsScreenOpened;
    private int freeSpinsAwarded;
    private long lastTapFrame = -100;

    public override string? DefaultMachine => "fv_goldenlines";

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("bonusonly", "0", "1: play only the machine's bonus game, straight after the machine opens"),
        new("respinrun", "0", "1: play one respin run with held wilds to its end screen (respin machines)"),
        new("barcount", "0", "symbols the machine's side bar holds when it opens (side-bar machines; 0: as a new player)"),
        new("paytable", "0", "1: open only the machine's pay table from the HUD's button, then close it"),
        new("debugtools", "0", "1: open the machine with the testers' tools: its debug menu and grid editor, a hand-made grid, a forced bonus skipped"),
        new("challenge", "0", "1: open the machine for a trail challenge (winning spins, 10/25/50 at 8) with its dial"),
    ];

    protected override void Create(SceneObject root)
    {
        var player = Install(root.Engine, START_BALANCE);
        SceneSetup.CameraAndBackdrop(root);
        var settings = Settings(Machine);
        var table = settings.MACHINE_TABLE_DIMENSIONS;
        var hasScatter = MachineGrids.HasScatter(settings);
        var script = MachineGrids.For(settings, Engine.Log);
        // A cascade lays a scripted grid at every step of its chain: each win is followed by a losing grid that ends the chain.
        var cascade = settings.MACHINE_TYPE == MachineType.CASCADE;
        string[][] Chain(string[] grid) => cascade ? [grid, script.Lose(table.numOfColumns, table.numOfRows)] : [grid];
        var grids = new List<string[]>([.. Chain(script.LineWin(table.numOfColumns, table.numOfRows)), .. Chain(script.AllAlike(table.numOfColumns, table.numOfRows))]);
        if (hasScatter)
        {
            grids.Add(script.Scatters(table.numOfColumns, table.numOfRows));
            grids.AddRange(Enumerable.Repeat(script.LineWin(table.numOfColumns, table.numOfRows), 40).SelectMany(Chain));
        }

        if (IntArgument("barcount", 0, 10_000) is > 0 and var barCount)
        {
            PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.NUMBER_OF_CURRENTLY_COLLECTED_SYMBOLS + Machine, barCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        scripted = ScriptedSpins.Install();
        var bonusOnly = IntArgument("bonusonly", 0, 1) == 1;
        var respinRun = IntArgument("respinrun", 0, 1) == 1;
        gridScript = scripted.ScriptNextMachine(bonusOnly || WithDebugTools ? [] : respinRun ? RespinRunGrids(settings) : [.. grids]);
        InstallDebugTools();
        RegisterBundleSounds();
        var stage = new SceneObject(Machine, root);
        stage.Add(new MachineSettings { machineTag = Machine });
        machine = new Machine { machineGUIPrefab = Engine.Templates.Get(Machines.Art.MachineHudTemplates.HUD) };
        stage.Add(machine);
        PlaceStageTemplates(stage);
        machine.Background = PlaceBackground(stage);
        PlaceDisplayGraph(stage);
        LineWinSceneContent.Place(Engine, Machine, stage);
        if (IntArgument("challenge", 0, 1) == 1)
        {
            Frelvik.Game.Challenges.InMachine.ChallengeTrailTemplates.Register(Engine);
            machine.setStageData(new Frelvik.Game.Challenges.ChallengeConstructorData
            {
                id = "challenge_0",
                title = "WINNING SPINS",
                m_challengeType = Frelvik.Game.Challenges.eChallengeType.WINNING_SPINS_CHALLENGE,
                accumulated = 8,
                challengeMachineTag = Machine!,
                prefabRequestTag = Frelvik.Game.Challenges.InMachine.ChallengeTrailTemplates.BUNDLE,
                targetMilestones = [new(10, 0), new(25, 0), new(50, 0)],
            });
        }

        machine.setPlayer(player);

        AddUntilStep("the machine opens with its HUD, its reels and the player's balance", () => machine.isSetUp && machine.machineGUI is { } gui && Label(gui.balanceLabelText) == Tools.getNumericFormatString(START_BALANCE), 300);
        AddStep("note the HUD", () => hud = machine.machineGUI!);
        if (ShowsPayTable)
        {
            PlaysPayTable();
            return;
        }

        if (bonusOnly)
        {
            PlaysItsBonus(settings, gridScript);
            return;
        }

        if (WithDebugTools)
        {
            PlaysDebugTools();
            return;
        }

        if (respinRun)
        {
            PlaysRespinRun(settings);
            return;
        }

        // A plain line win: three of a kind from the left on the top row.
        PressSpin("line win");
        SpinEnds("line win");
        AddAssert("the line win is paid and is no big win", () => Spin(0).Win > 0 && Spin(0).Win < 8 * Spin(0).Stake && !bigWinSeenWaiting);
        AssertBalance("line win", () => before - Spin(0).Stake + Credited(spinsBefore));
        Hold("line win", () => true);

        // A big win: every cell alike.
        PressSpin("big win");
        AddUntilStep("the big-win screen opens and counts up to the win", () => BigWinScreenScenes.IsCounted(BigWinScreenScenes.Find(machine.Object)) && BigWinScreenScenes.AmountOf(BigWinScreenScenes.Find(machine.Object)) != "0" && (bigWinOpened = true), 900);
        Hold("big win", () => BigWinScreenScenes.Find(machine.Object) is not null);
        AddStep("tap the big-win screen", () => TapBigWin());
        SpinEnds("big win");
        AddAssert("the big-win screen closed, tapped", () => bigWinOpened && BigWinScreenScenes.Find(machine.Object) is null);
        AssertBalance("big win", () => before - Ledger.Spins[spinsBefore].Stake + Credited(spinsBefore));

        if (hasScatter)
        {
            PlaysFreeSpins();
        }
        else
        {
            Engine.Log.Info($"MachineTestScene: {Machine} has no scatter symbol; it shows no free spins");
        }

        PlaysItsBonus(settings, gridScript);
    }

    private void PlaysFreeSpins()
    {
        // Three scatters: the free-spins screen, the counter, the spins with their wins, the end.
        PressSpin("free spins");
        AddUntilStep("the free-spins screen opens and shows its spins", () => FreeSpinsScreen() is { IsIntroOver: true } s && s.FreeSpins > 0 && (freeSpinsScreenOpened = true), 900);
        AddStep("tap the free-spins screen's spin button", () =>
        {
            freeSpinsAwarded = Ledger.Spins[^1].FreeSpinsAwarded;
            Pointer().Tap(Position(FreeSpinsScreen()!.m_CloseButton!.Object));
        });
        AddUntilStep("the free spins run under their counter, and the second shows its line win", () =>
            TapWaiting() && Ledger.Spins.Count >= spinsBefore + 3 && Ledger.Spins[^1].FreeSpin && hud.IsfreeSpinsContainerActive() &&
            ShowsWins(), 3000);
        Hold("free spins", () => true);
        SpinEnds("free spins", 6000);
        AddAssert("the scatters awarded free spins, every one ran, and each of them won", () =>
            freeSpinsScreenOpened && freeSpinsAwarded > 0 && machine.spinService!.getCurrentFreeSpins() == 0 &&
            Ledger.Spins.Skip(spinsBefore + 1).All(s => s.FreeSpin && s.Win > 0) &&
            Ledger.Spins.Skip(spinsBefore).Sum(s => s.FreeSpinsAwarded) == Ledger.Spins.Count - spinsBefore - 1);
        AssertBalance("free spins", () => before - Ledger.Spins[spinsBefore].Stake + Credited(spinsBefore));
    }

    private void PressSpin(string what)
    {
        AddUntilStep("the machine stands idle before the " + what, () => TapWaiting() && !machine.isDuringSpin && hud.spinButton!.Enabled && hud.spinButton.UIButton?.Enabled != false, 600);
        AddStep("press spin for the " + what, () =>
        {
            before = machine.player!.getBalance();
            spinsBefore = Ledger.Spins.Count;
            Pointer().Tap(Position(hud.spinButton!.Object));
        });
        AddUntilStep("the " + what + " spin starts", () => machine.isDuringSpin || Ledger.Spins.Count > spinsBefore, 120);
    }

    private void SpinEnds(string what, int maxFrames = 1800) =>
        AddUntilStep("the " + what + " spin ends (screens that wait are tapped)", () => TapWaiting() && !machine.isDuringSpin && Ledger.Spins.Count > spinsBefore, maxFrames);

    private void AssertBalance(string what, Func<long> expected)
    {
        AddAssert("after the " + what + " the balance is the start less the stake plus what was credited", () => machine.player!.getBalance() == expected());
        AddUntilStep("after the " + what + " the HUD's balance label shows the balance", () => Label(hud.balanceLabelText) == Tools.getNumericFormatString(machine.player!.getBalance()), 600);
    }

    // Holds a moment on screen and logs the frames it is shown in, for a screenshot.
    private void Hold(string what, Func<bool> still)
    {
        AddStep("hold the " + what, () =>
        {
            held = 0;
            var spin = Ledger.Spins[^1];
            Engine.Log.Info($"MachineTestScene: the {what} is on screen from frame {Engine.Time.FrameCount} for {HOLD_FRAMES} frames " +
                $"(spin {Ledger.Spins.Count}, win {spin.Win}, free spins left {machine.spinService!.getCurrentFreeSpins()}, balance {machine.player!.getBalance()})");
        });
        AddUntilStep("the " + what + " stays on screen", () => still() && ++held >= HOLD_FRAMES, HOLD_FRAMES + 10);
    }

    private SpinLedgerEntry Spin(int index) => Ledger.Spins[index];

    // The machine's view shows a spin's wins; on a composite, any of its sub-machines' views.
    private bool ShowsWins() => machine.machineView switch
    {
        MachineView view => view.IsDisplayingWinResults(),
        CompositeMachineView composite => composite.machineViews.Exists(v => v.IsDisplayingWinResults()),
        _ => false,
    };

    // The machine's service that lays the script (on a composite, the first sub-machine's).
    private SpinLedger Ledger => scripted.LedgerOf(gridScript);

    // What the engine credited from spin index on: wins and level-up coins.
    private long Credited(int from) => Ledger.Spins.Skip(from).Sum(s => s.Win + s.LevelUpBonus);

    private FVWinScatterScreen? FreeSpinsScreen() => machine.Object.GetInChildren<FVWinScatterScreen>();

    // Taps a screen that waits for the player (a free-spins end, a big win, a won crate, the pots' information); always true.
    private bool TapWaiting()
    {
        // The free-spins summary waits for its COLLECT.
        if (Engine.FindAll<FVFreeSpinsSummaryScreen>().Find(s => s.IsWaitingForCollect) is { m_CloseButton: { } collect } && Engine.Time.FrameCount - lastTapFrame > 10)
        {
            lastTapFrame = Engine.Time.FrameCount;
            Pointer().Tap(Position(collect.Object));
        }

        if (BigWinScreenScenes.Find(machine.Object) is not null)
        {
            bigWinSeenWaiting = true;
            TapBigWin();
        }

        // A crate won on a crate machine waits for its collect once its skip delay is over.
        if (machine.Object.Get<CasinoBuilder.Machines.CrateSideExperienceDisplayer>()?.winScreen is { CanClose: true, m_CloseButton: { } crateCollect } && Engine.Time.FrameCount - lastTapFrame > 10)
        {
            lastTapFrame = Engine.Time.FrameCount;
            Pointer().Tap(Position(crateCollect.Object));
        }

        // A progressive machine opens with its pots' information screen: closed, the bet left as it is.
        if (machine.Object.GetInChildren<Features.Progressive.ProgressiveJackpotScreen>() is { m_CloseButton: { } close, m_screen.isClosing: false } && Engine.Time.FrameCount - lastTapFrame > 10)
        {
            lastTapFrame = Engine.Time.FrameCount;
            Pointer().Tap(Position(close.Object));
        }

        return true;
    }

    private void TapBigWin()
    {
        if (BigWinScreenScenes.CloseOf(BigWinScreenScenes.Find(machine.Object)) is { } close && Engine.Time.FrameCount - lastTapFrame > 10)
        {
            lastTapFrame = Engine.Time.FrameCount;
            Pointer().Tap(Position(close.Object));
        }
    }

    private static Vector2 Position(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    private static string Label(Platform.Rendering.TextLabel? label) => label?.Text ?? string.Empty;

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
