/*
 * Queues the steps that work the machine's debug menu and checks the balance after the bonuses it
 * forces. InstallDebugTools puts the tools in place; PlaysDebugTools adds the main run and has
 * PlaysPickedBonus add its steps just before the one that uninstalls the tools. These methods only
 * queue: the lambdas run later, in queue order, and share the fields debugMenu, held and
 * lastTapFrame. The order matters, since one menu button both opens and folds the panel and each
 * part starts from the state the last one left.
 */
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Debug;
using Frelvik.Game.Debug.Machines;
using Frelvik.Game.Debug.Spin;
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// With the argument debugtools: the machine opens with the testers' tools installed as the
/// desktop option does; its debug menu shows with the grid editor, a hand-made grid of wilds is
/// played, then the bonus switch opens a bonus on the next spin and a double skip pays it once,
/// then a game picked on the menu's bonus launcher opens on the next spin and a double skip pays it once.
/// </summary>
public sealed partial class MachineTestScene
{
    /// <summary>
    /// Null until the first assert of PlaysDebugTools has run and assigned it, so only lambdas
    /// queued after that assert may read it.
    /// </summary>
    private DebugMenu debugMenu = null!;
    /// <summary>
    /// Balances read after the first and second click on the skip button, kept for the assert that
    /// follows. The picked bonus overwrites those of the forced one.
    /// </summary>
    private long afterFirstSkip;
    private long afterSecondSkip;

    private bool WithDebugTools => IntArgument("debugtools", 0, 1) == 1;

    /// <summary>
    /// Expects a machine that was opened with the tools installed; the first assert fails
    /// otherwise.
    /// </summary>
    private void PlaysDebugTools()
    {
        // Also fetches the menu for the later steps. The assignment comes after the service check,
        // so without a debug service the field stays null.
        AddAssert("the machine spins on a debug service and carries the debug menu", () =>
            machine.spinService is IDebugSpinService && (debugMenu = (machine.debugMenu as DebugMenu)!) is not null);
        AddStep("open the menu from its upper-right button and the grid editor", () =>
        {
            Pointer().Tap(Position(debugMenu.Button("hideMenuBtn")!.Object));
        });
        AddUntilStep("the menu's panel is open", () => debugMenu.scrollableArea!.ActiveSelf, 60);
        AddStep("open the grid editor and fill it with wilds", () =>
        {
            // This button opens the grid editor here and closes it again two steps later.
            debugMenu.Button("setResultSetButton")!.SimulateClick();
            debugMenu.setCommonResultButton!.button.SimulateClick();
            debugMenu.possibleResults.First(o => o.itemIdentifier == "WILD").button.SimulateClick();
            held = 0;
        });
        // Counts held up once per check from the 0 set above; the limit is ten higher, so the hold
        // ends by its count and not by running out.
        AddUntilStep("the menu and its grid editor stay on screen", () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 10);
        AddStep("play the grid and close the editor", () =>
        {
            // The filled grid is used only while this toggle is on, so it has to be set before the
            // spin is pressed.
            debugMenu.Toggle("resultSetToggle")!.SetOn(true);
            debugMenu.Button("setResultSetButton")!.SimulateClick();
        });
        PressSpin("hand-made grid");
        SpinEnds("hand-made grid");
        // Compares each cell of the last result by its identifier; a null cell fails the check.
        AddAssert("the spin played the hand-made grid of wilds", () => machine.spinService is SpinService { LastSpinResult: { } result }
            && result.resultSet.actualSymbols.SelectMany(c => c).All(cell => cell?.itemIdentifier == "WILD"));

        AddStep("grid off, bonus switch on, the menu folded", () =>
        {
            // The grid goes off first, or the next spin would have both the wilds and the bonus
            // switch asked of it.
            debugMenu.Toggle("resultSetToggle")!.SetOn(false);
            debugMenu.Toggle("bonusToggle")!.SetOn(true);
            Pointer().Tap(Position(debugMenu.Button("hideMenuBtn")!.Object));
        });
        PressSpin("forced bonus");
        // TapWaiting stands first so that it runs on each check, even before the bonus exists. The
        // skip button must be active too, as the next step clicks it at once.
        AddUntilStep("the bonus opens on that spin with the skip button", () => TapWaiting()
            && machine.Object.GetInChildren<AbstractBonus>() is not null && debugMenu.Button("skipBonus")!.Object.ActiveSelf, 900);
        AddStep("skip the bonus twice", () =>
        {
            // Both clicks and both readings share one step, so only the second click lies between
            // the two balances and any difference comes from it.
            var skip = debugMenu.Button("skipBonus")!;
            skip.SimulateClick();
            afterFirstSkip = machine.player!.getBalance();
            skip.SimulateClick();
            afterSecondSkip = machine.player.getBalance();
        });
        // Equal balances show only that the second click added nothing; the amount itself is
        // checked against the ledger by AssertBalance below.
        AddAssert("the second skip paid nothing more and the skip button went", () => afterFirstSkip == afterSecondSkip && !debugMenu.Button("skipBonus")!.Object.ActiveSelf);
        AddStep("bonus switch off", () => debugMenu.Toggle("bonusToggle")!.SetOn(false));
        AddUntilStep("the bonus win is collected", () =>
        {
            // Taps again only when more than 30 frames have passed since the last tap, giving the
            // screen time to react. With no win screen open the step passes at once.
            if (Engine.FindAll<WinBonusScreen>().FirstOrDefault() is { m_CloseButton: { } collect } && Engine.Time.FrameCount - lastTapFrame > 30)
            {
                lastTapFrame = Engine.Time.FrameCount;
                Pointer().Tap(Position(collect.Object));
            }

            return Engine.FindAll<WinBonusScreen>().Count == 0;
        }, 900);
        SpinEnds("forced bonus");
        // One stake leaves and the credited wins come in: from 1000, a stake of 10 and 250
        // credited, 1240 is expected.
        AssertBalance("forced bonus", () => before - Ledger.Spins[spinsBefore].Stake + Credited(spinsBefore));
        PlaysPickedBonus();
        AddStep("take the debug tools out again", DebugTools.Uninstall);
    }

    // The launcher: the hi-lo game picked from the screens section's bonus games opens on the very
    // next spin in place of the machine's own bonus, and a double skip pays it once.
    private void PlaysPickedBonus()
    {
        AddStep("open the menu's bonus games and pick the hi-lo game", () =>
        {
            // Gives the launcher a selection with the hi-lo game as its one classic entry, before
            // the launcher is opened. The last step of this method clears the slot again.
            BonusSelectionScreenConfiguration.Slot.Install(new BonusSelectionScreenConfiguration { ClassicBonuses = [new() { BonusName = HiLoBonusTemplates.TEMPLATE }] });
            Pointer().Tap(Position(debugMenu.Button("hideMenuBtn")!.Object));
        });
        AddUntilStep("the menu's panel is open", () => debugMenu.scrollableArea!.ActiveSelf, 60);
        AddStep("open the screens section and its bonus games", () =>
        {
            // Works from the outside in: the screens section, then its bonus games, then the
            // classic group.
            debugMenu.extension!.screenCollapse!.SimulateClick();
            debugMenu.Button("bonusGamesBtn")!.SimulateClick();
            debugMenu.extension.bonusClassicCollapse!.Object.Get<UiButton>()!.SimulateClick();
            held = 0;
        });
        AddUntilStep("the launcher's classic games show over the hidden sections", () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 10);
        AddAssert("the classic group lists the hi-lo game where the sections were", () => !debugMenu.scrollableArea!.ActiveSelf
            && debugMenu.extension!.bonusClassicObject!.FindChild(HiLoBonusTemplates.TEMPLATE) is { ActiveSelf: true });
        AddStep("pick it", () => debugMenu.extension!.bonusClassicObject!.FindChild(HiLoBonusTemplates.TEMPLATE)!.Get<UiButton>()!.SimulateClick());
        // The menu keeps the picked name until a bonus opens; the assert after the spin expects it
        // to be null again.
        AddAssert("the pick waits for the next bonus, the launcher gone and the menu back", () => debugMenu.bonusPick == HiLoBonusTemplates.TEMPLATE
            && !debugMenu.extension!.IsBonusScreenShown && debugMenu.scrollableArea!.ActiveSelf);
        AddStep("fold the menu", () => Pointer().Tap(Position(debugMenu.Button("hideMenuBtn")!.Object)));
        PressSpin("picked bonus");
        AddUntilStep("the picked game opens on that spin with the skip button", () => TapWaiting()
            && machine.Object.GetInChildren<AbstractBonus>() is not null && debugMenu.Button("skipBonus")!.Object.ActiveSelf, 900);
        // A spin enters the ledger when it ends: none has ended since the press, so the pressed spin won it.
        AddAssert("the pressed spin, still running, won the bonus and it is the picked game", () => Ledger.Spins.Count == spinsBefore
            && machine.Object.GetInChildren<AbstractBonus>()!.Object.Name.StartsWith(HiLoBonusTemplates.TEMPLATE, StringComparison.Ordinal));
        AddAssert("the pick is used", () => debugMenu.bonusPick is null);
        AddStep("skip the picked game twice", () =>
        {
            var skip = debugMenu.Button("skipBonus")!;
            skip.SimulateClick();
            afterFirstSkip = machine.player!.getBalance();
            skip.SimulateClick();
            afterSecondSkip = machine.player.getBalance();
        });
        AddAssert("the second skip paid nothing more", () => afterFirstSkip == afterSecondSkip && !debugMenu.Button("skipBonus")!.Object.ActiveSelf);
        AddUntilStep("the picked game's win is collected", () =>
        {
            if (Engine.FindAll<WinBonusScreen>().FirstOrDefault() is { m_CloseButton: { } collect } && Engine.Time.FrameCount - lastTapFrame > 30)
            {
                lastTapFrame = Engine.Time.FrameCount;
                Pointer().Tap(Position(collect.Object));
            }

            return Engine.FindAll<WinBonusScreen>().Count == 0;
        }, 900);
        SpinEnds("picked bonus");
        // The ledger grew by exactly one, so the bonus was played within the pressed spin and cost
        // no further one.
        AddAssert("one spin played the picked bonus", () => Ledger.Spins.Count == spinsBefore + 1);
        AssertBalance("picked bonus", () => before - Ledger.Spins[spinsBefore].Stake + Credited(spinsBefore));
        AddStep("the build's bonus selection goes again", () => BonusSelectionScreenConfiguration.Slot.Install(null));
    }

    /// <summary>
    /// Does nothing without the argument. The hi-lo templates are registered only if the engine
    /// lacks them, so a repeated call does not register them twice.
    /// </summary>
    private void InstallDebugTools()
    {
        if (WithDebugTools)
        {
            DebugTools.InstallAll();
            if (!Engine.Templates.Contains(HiLoBonusTemplates.TEMPLATE, HiLoBonusTemplates.TEMPLATE))
            {
                HiLoBonusTemplates.Register(Engine);
            }
        }
    }
}
