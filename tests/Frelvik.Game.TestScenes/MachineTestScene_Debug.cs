using Frelvik.Game.Bonuses;
using Frelvik.Game.Debug;
using Frelvik.Game.Debug.Machines;
using Frelvik.Game.Debug.Spin;
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.SpinEngine.Service;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// With the argument debugtools: the machine opens with the testers' tools installed as the
/// desktop option does; its debug menu shows with the grid editor, a hand-made grid of wilds is
/// played, then the bonus switch opens a bonus on the next spin and a double skip pays it once.
/// </summary>
public sealed partial class MachineTestScene
{
    private DebugMenu debugMenu = null!;
    private long afterFirstSkip;
    private long afterSecondSkip;

    private bool WithDebugTools => IntArgument("debugtools", 0, 1) == 1;

    private void PlaysDebugTools()
    {
        AddAssert("the machine spins on a debug service and carries the debug menu", () =>
            machine.spinService is IDebugSpinService && (debugMenu = (machine.debugMenu as DebugMenu)!) is not null);
        AddStep("open the menu from its upper-right button and the grid editor", () =>
        {
            Pointer().Tap(Position(debugMenu.Button("hideMenuBtn")!.Object));
        });
        AddUntilStep("the menu's panel is open", () => debugMenu.scrollableArea!.ActiveSelf, 60);
        AddStep("open the grid editor and fill it with wilds", () =>
        {
            debugMenu.Button("setResultSetButton")!.SimulateClick();
            debugMenu.setCommonResultButton!.button.SimulateClick();
            debugMenu.possibleResults.First(o => o.itemIdentifier == "WILD").button.SimulateClick();
            held = 0;
        });
        AddUntilStep("the menu and its grid editor stay on screen", () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 10);
        AddStep("play the grid and close the editor", () =>
        {
            debugMenu.Toggle("resultSetToggle")!.SetOn(true);
            debugMenu.Button("setResultSetButton")!.SimulateClick();
        });
        PressSpin("hand-made grid");
        SpinEnds("hand-made grid");
        AddAssert("the spin played the hand-made grid of wilds", () => machine.spinService is SpinService { LastSpinResult: { } result }
            && result.resultSet.actualSymbols.SelectMany(c => c).All(cell => cell?.itemIdentifier == "WILD"));

        AddStep("grid off, bonus switch on, the menu folded", () =>
        {
            debugMenu.Toggle("resultSetToggle")!.SetOn(false);
            debugMenu.Toggle("bonusToggle")!.SetOn(true);
            Pointer().Tap(Position(debugMenu.Button("hideMenuBtn")!.Object));
        });
        PressSpin("forced bonus");
        AddUntilStep("the bonus opens on that spin with the skip button", () => TapWaiting()
            && machine.Object.GetInChildren<AbstractBonus>() is not null && debugMenu.Button("skipBonus")!.Object.ActiveSelf, 900);
        AddStep("skip the bonus twice", () =>
        {
            var skip = debugMenu.Button("skipBonus")!;
            skip.SimulateClick();
            afterFirstSkip = machine.player!.getBalance();
            skip.SimulateClick();
            afterSecondSkip = machine.player.getBalance();
        });
        AddAssert("the second skip paid nothing more and the skip button went", () => afterFirstSkip == afterSecondSkip && !debugMenu.Button("skipBonus")!.Object.ActiveSelf);
        AddStep("bonus switch off", () => debugMenu.Toggle("bonusToggle")!.SetOn(false));
        AddUntilStep("the bonus win is collected", () =>
        {
            if (Engine.FindAll<WinBonusScreen>().FirstOrDefault() is { m_CloseButton: { } collect } && Engine.Time.FrameCount - lastTapFrame > 30)
            {
                lastTapFrame = Engine.Time.FrameCount;
                Pointer().Tap(Position(collect.Object));
            }

            return Engine.FindAll<WinBonusScreen>().Count == 0;
        }, 900);
        SpinEnds("forced bonus");
        AssertBalance("forced bonus", () => before - Ledger.Spins[spinsBefore].Stake + Credited(spinsBefore));
        AddStep("take the debug tools out again", DebugTools.Uninstall);
    }

    private void InstallDebugTools()
    {
        if (WithDebugTools)
        {
            DebugTools.InstallAll();
        }
    }
}
