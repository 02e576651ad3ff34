/*
 * Runs a progressive machine on scripted grids from its information screen to a paid gold pot,
 * then puts a quick-hit bar and a fortune-frenzy cabinet in its place. Create builds the machine
 * at once but only queues the steps, which run later in order and pass state on through fields
 * such as the machine, the bar and the saved gold text. Hold keeps a moment on screen by counting
 * polls, and Tap sends the pointer to an object's position. TapJackpotScreen is polled while the
 * spin ends, to close whatever waits for the player.
 */
using System.Numerics;
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Features.QuickHit;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The jackpot views on a progressive machine playing scripted grids: the information screen that
/// opens with the machine (its gold pot pressed), the bronze, silver and gold panel under the HUD
/// with its banners, the tab that slides it away and back, five JACKPOT symbols paying gold with the
/// panel dropping once the jackpot screen opens, the lock screen, and then the quick-hit bar with a
/// tooltip naming the bet that qualifies.
/// </summary>
public sealed class JackpotsTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>Frames each moment stays on screen before the scene goes on.</summary>
    public const int HOLD_FRAMES = 90;

    /// <summary>
    /// Given to the player at installation and used again in the payout check, so both must read
    /// the same value.
    /// </summary>
    private const long START_BALANCE = 5_000_000;
    private Machine machine = null!;
    private ScriptedSpins scripted = null!;
    private ScenePointer? pointer;
    private ProgressiveJackpotsLockScreen? lockScreen;
    private QuickHitJackpotGUI? bar;
    /// <summary>
    /// Gold label as it read while the pot was held during the spin; compared once the jackpot
    /// screen has opened.
    /// </summary>
    private string goldBeforeScreen = string.Empty;
    /// <summary>
    /// Shared by every Hold, which is why each one resets it in a step of its own before counting.
    /// </summary>
    private int held;
    /// <summary>
    /// Starts far enough below zero that the first tap passes the gap test even at frame 0: 0 -
    /// (-100) = 100, which is over 30.
    /// </summary>
    private long lastTapFrame = -100;

    public override string? DefaultMachine => "fv_goldpots";

    protected override void Create(SceneObject root)
    {
        var player = Install(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, Content.ResourceManager.Slot.Value).Settings;
        var table = settings.MACHINE_TABLE_DIMENSIONS;
        var grids = MachineGrids.For(settings, Engine.Log);
        var line = grids.LineWin(table.numOfColumns, table.numOfRows);
        // Writes five J symbols over the line-win grid: two on each of the first two reels and one
        // on the third, 2 + 2 + 1 = 5. A reel "ABCD" becomes "JJCD" in the first two places and
        // "JBCD" in the third; later reels stay as they are.
        string[] fiveJackpots = [.. line.Select((reel, i) => i < 2 ? "JJ" + reel[2..] : i == 2 ? "J" + reel[1..] : reel)];
        scripted = ScriptedSpins.Install();
        // Queued before the machine below is created, since the script is meant for the next
        // machine. The jackpot grid comes first, so the first spin is the one that pays gold.
        scripted.ScriptNextMachine([fiveJackpots, line, line]);
        player.setLastBetIndex(2);
        var stage = new SceneObject(Machine, root);
        stage.Add(new MachineSettings { machineTag = Machine });
        machine = new Machine { machineGUIPrefab = Engine.Templates.Get(Machines.Art.MachineHudTemplates.HUD) };
        stage.Add(machine);
        machine.setPlayer(player);

        AddUntilStep("the machine opens with the pots' information screen", () => machine.isSetUp && InformationScreen() is { } s && s.m_screen is { isClosing: false }, 600);
        Hold("information screen", () => InformationScreen() is not null);
        AddStep("press the gold pot", () => Tap(InformationScreen()!.m_GoldButton!.Object));
        // First returns the lowest qualifying bet only if the possible bets are in ascending
        // order: with 100, 500 and 1,000 and a minimum of 400 it gives 500.
        AddUntilStep("the screen closes on the lowest bet that reaches the gold pot", () => InformationScreen() is null && machine.getBet() == machine.getPossibleBetsForMachine().First(b => b >= GoldPot().minimumBet), 300);

        AddAssert("the panel shows bronze, silver and gold under the HUD", () => Panel() is { jackpotShowing: true } p && p.getItemByJacpotType(eJackpotType.GOLD) is not null);
        Hold("progressive panel", () => true);
        AddStep("press the panel's tab", () => Tap(Panel()!.hideJackpotObject!));
        // Waiting for isMoving to clear as well keeps the next tap on the tab from landing in the
        // middle of the slide.
        AddUntilStep("the panel slides away and its tab points down", () => Panel() is { jackpotShowing: false, isMoving: false, arrowSpriteName: ProgressiveJackpotsGUI.ARROW_DOWN }, 200);
        Hold("hidden panel", () => true);
        AddStep("press the tab again", () => Tap(Panel()!.hideJackpotObject!));
        AddUntilStep("the panel is back with its tab pointing up", () => Panel() is { jackpotShowing: true, isMoving: false, arrowSpriteName: ProgressiveJackpotsGUI.ARROW_UP }, 200);

        // The spin button must be enabled before the next step taps it, as that step presses only
        // once.
        AddUntilStep("the machine stands idle", () => !machine.isDuringSpin && machine.machineGUI!.spinButton!.Enabled, 300);
        AddStep("press spin for five JACKPOT symbols", () => Tap(machine.machineGUI!.spinButton!.Object));
        // The assignment inside the condition is deliberate in its place: it runs only once the
        // pot is held, so the text saved is the held amount.
        AddUntilStep("the spin holds the gold pot's amount on the panel", () => machine.isDuringSpin && machine.progressiveJackpotComponent!.held.Contains(eJackpotType.GOLD) && (goldBeforeScreen = GoldText()).Length > 0, 120);
        AddUntilStep("the jackpot screen opens", () => Engine.FindAll<AbstractJackpotWinScreen>().Any(s => s.IsAlive), 1200);
        AddAssert("the panel's gold pot dropped as the screen opened", () => machine.progressiveJackpotComponent!.held.Count == 0 && GoldText() != goldBeforeScreen);
        Hold("jackpot screen", () => true);
        // TapJackpotScreen returns true whatever it does and stands first, so it runs on each poll
        // even while the spin is still going.
        AddUntilStep("the spin ends (the screens that wait tapped)", () => TapJackpotScreen() && !machine.isDuringSpin && scripted.Ledger.Spins.Count == 1, 3000);
        // For example, a stake of 1,000, a win of 250,000 and no level-up bonus must leave
        // 5,000,000 - 1,000 + 250,000 = 5,249,000. The bonus is added because a level gained on
        // the spin also changes the balance.
        AddAssert("the gold pot is paid: the balance is the start less the stake plus the win", () =>
            scripted.Ledger.Spins[0].Win > 0 && machine.player!.getBalance() == START_BALANCE - scripted.Ledger.Spins[0].Stake + scripted.Ledger.Spins[0].Win + scripted.Ledger.Spins[0].LevelUpBonus);

        AddStep("open the lock screen a low level sees", () =>
        {
            var template = Engine.Templates.Get(ProgressiveJackpotsLockScreen.TEMPLATE)!;
            lockScreen = Engine.Instantiate(template, machine.Object).Get<ProgressiveJackpotsLockScreen>();
            lockScreen!.SetLevelToUnlock(12);
        });
        Hold("lock screen", () => lockScreen is { IsAlive: true });
        AddStep("press the lock screen's OK", () => Tap(lockScreen!.closeButton!.Object));
        AddUntilStep("the lock screen closes", () => lockScreen is not { IsAlive: true }, 200);

        AddStep("show the quick-hit bar in place of the machine", () =>
        {
            machine.Object.SetActive(false);
            SceneSetup.Heading(root, "QUICK-HIT JACKPOTS", "The pots climb spin by spin; a dimmed pot names the total bet that qualifies");
            bar = QuickHitBar(root);
        });
        AddStep("press the bar", () => bar!.onBarClicked());
        // The 9-symbol pot asks 50 a line on 20 lines, which is 1,000; the tax of 0.1 adds 100,
        // giving the 1,100 in the text.
        AddUntilStep("a dimmed pot's tooltip names its bet", () => bar!.ItemOf(eJackpotType.QUICK_HIT_JACKPOT_9) is { isTooltipShowing: true, tooltipText.Text: "MIN BET: 1,100 TO QUALIFY" }, 60);
        Hold("quick-hit tooltip", () => true);

        AddFrenzyCounters(root);
    }

    // The fortune-frenzy cabinet after the bar: its intro, the four prizes at bet × base, spins
    // growing them and the wheel paying MAJOR.
    private void AddFrenzyCounters(SceneObject root)
    {
        // Assigned when the first step below runs, not when the steps are queued, so the later
        // steps can use it only in this order.
        FrenzyPrizesShowcase? showcase = null;
        AddStep("show the fortune-frenzy cabinet in place of the bar", () =>
        {
            bar!.Object.SetActive(false);
            // ToList takes a snapshot, so the loop does not walk the live child collection while
            // it changes the children.
            foreach (var child in root.Children.Where(c => c.Name is "Title" or "Caption").ToList())
            {
                child.SetActive(false);
            }

            showcase = FrenzyPrizesShowcase.Build(new SceneObject("FrenzyMachine", root));
            showcase.Open();
        });
        AddUntilStep("the intro plays and gives the spin button back", () => !showcase!.Counters.IsPlayingIntro, 900);
        AddStep("a thousand spins grow the prizes", () => showcase!.Spin(1000));
        Hold("fortune-frenzy prizes", () => true);
        AddStep("the wheel lands on MAJOR", () => showcase!.PayMajor());
        Hold("MAJOR paid", () => true);
    }

    private Players.Record.Player Install(SceneObject root)
    {
        var player = MachineTestScene.Install(root.Engine, START_BALANCE);
        SceneSetup.CameraAndBackdrop(root);
        return player;
    }

    // The bar on its own: pots 4 to 9 and 3, the 9-symbol pot asking 50 a line on 20 lines with a tax of 0.1.
    private QuickHitJackpotGUI QuickHitBar(SceneObject root)
    {
        var barObject = Engine.Templates.Instantiate(QuickHitJackpotGUI.TEMPLATE, parent: root)!;
        barObject.LocalPosition = new Vector3(0f, 120f, -8f);
        barObject.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        var gui = barObject.Get<QuickHitJackpotGUI>()!;
        int[] counts = [3, 4, 5, 6, 7, 8, 9];
        // The offset from the 4-symbol pot needs the enum values for 4 to 9 to be consecutive; 3
        // is named separately. Minimum bets rise by 5 from 5 for three symbols to 30 for eight,
        // and nine takes 50.
        var pots = counts.Select(n => new QuickHitJackpotParams
        {
            jackpotType = n == 3 ? eJackpotType.QUICK_HIT_JACKPOT_3 : eJackpotType.QUICK_HIT_JACKPOT_4 + (n - 4),
            minimumBet = n == 9 ? 50 : (n - 2) * 5,
        }).ToList();
        gui.setJackpotsBetRequirements(pots, 20, 0.1);
        foreach (var n in counts)
        {
            var kind = n == 3 ? eJackpotType.QUICK_HIT_JACKPOT_3 : eJackpotType.QUICK_HIT_JACKPOT_4 + (n - 4);
            gui.setQuickHitJackpotAmount(kind, n * 25_000L);
            // Each status is set to true first, so the 9-symbol pot goes from true to false and
            // ends up as the dimmed one, while the others stay true.
            gui.setQuickHitJackpotStatus(kind, true);
            gui.setQuickHitJackpotStatus(kind, n < 9);
        }

        return gui;
    }

    private ProgressiveJackpotScreen? InformationScreen() => machine.Object.GetInChildren<ProgressiveJackpotScreen>();

    private ProgressiveJackpotsGUI? Panel() => machine.machineGUI?.m_ProgressiveJackpotsGUI;

    /// <summary>
    /// Takes the first configured pot as gold, so it depends on the order of the configuration
    /// list.
    /// </summary>
    private ProgressiveJackpotParams GoldPot() => machine.machineSettings!.JACKPOT_CONFIGURATION.progressiveJackpotConfig!.progressiveJackpots[0];

    /// <summary>
    /// Needs the panel and its gold item to exist; the cast throws if the item is of another type.
    /// </summary>
    private string GoldText() => ((ProgressiveJackpItem)Panel()!.getItemByJacpotType(eJackpotType.GOLD)!).label!.Text;

    // Taps what waits for the player: the jackpot screen's button, a win panel that has counted up, the big-win screen; always true.
    private bool TapJackpotScreen()
    {
        // Leaves more than 30 frames between taps: after one at frame 500 the next can come at
        // 531. This gives a tapped screen time to react before it is tapped again.
        if (Engine.Time.FrameCount - lastTapFrame <= 30)
        {
            return true;
        }

        // An open FVJackpotWinScreen comes first: its background button is used while active in
        // the hierarchy, and its close button after that. JackpotWinScreen is looked for only when
        // no such screen is open.
        SceneObject? target = Engine.FindAll<FVJackpotWinScreen>().FirstOrDefault(s => s.IsAlive && s.m_screen is { isClosing: false }) is { } won
            ? (won.m_backgroundButton is { Object.ActiveInHierarchy: true } skip ? skip.Object : won.m_closeButton?.Object)
            : Engine.FindAll<JackpotWinScreen>().FirstOrDefault(s => s.IsAlive && !s.isClosing)?.m_CloseButton?.Object;
        target ??= BigWinScreenScenes.CloseOf(BigWinScreenScenes.Find(machine.Object))?.Object;
        if (target is not null)
        {
            lastTapFrame = Engine.Time.FrameCount;
            Tap(target);
        }

        return true;
    }

    // Holds a moment on screen and logs the frames it is shown in, for a screenshot.
    private void Hold(string what, Func<bool> still)
    {
        AddStep("hold the " + what, () =>
        {
            held = 0;
            Engine.Log.Info($"JackpotsTestScene: the {what} is on screen from frame {Engine.Time.FrameCount} for {HOLD_FRAMES} frames");
        });
        // Polls where still() is false are not counted but do not reset the count either. The
        // limit of 100 leaves ten spare polls beyond the 90 needed.
        AddUntilStep("the " + what + " stays on screen", () => still() && ++held >= HOLD_FRAMES, HOLD_FRAMES + 10);
    }

    private void Tap(SceneObject target) => Pointer().Tap(new Vector2(target.Position.X, target.Position.Y));

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
