using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.TestScenes;

public sealed partial class MachineTestScene
{
    // A first reel of the machine's trigger symbol starts the run; wilds land on its respins (and are held where the machine holds them).
    private static string[][] RespinRunGrids(MachineSettings settings) =>
    [
        [new string(TriggerCode(settings), 3), "567", "234", "567", "234"],
        ["234", "5W7", "282", "567", "234"],
        ["234", "567", "2W4", "567", "234"],
        ["234", "567", "234", "W67", "234"],
        ["234", "567", "234", "567", "234"],
    ];

    // The grid code of the machine's first respin symbol ("NORMAL_8" is '8'); golden keys when it names none.
    private static char TriggerCode(MachineSettings settings) =>
        settings.data.sideExperiencesConfiguration.respinSideExperienceConfiguration.symbolConfigs.FirstOrDefault()?.respinSymbol is { Length: > 7 } symbol && symbol.StartsWith("NORMAL_", StringComparison.Ordinal) && symbol.Length == 8
            ? symbol[7]
            : '8';

    /// <summary>
    /// On a respin machine: a first reel of its trigger symbol starts a run, wilds landing on the
    /// respins are held, and the run closes in its end screen counting the run's win, which the
    /// scene collects; the balance is checked after.
    /// </summary>
    private void PlaysRespinRun(MachineSettings settings)
    {
        PressSpin("respin run");
        if (!settings.data.sideExperiencesConfiguration.hasStickySymbolsSideExperience)
        {
            // Respins alone: the run plays its popups and closes by itself, without an end screen.
            AddUntilStep("the run's respins follow", () => TapWaiting() && Ledger.Spins.Count >= spinsBefore + 3, 3000);
            SpinEnds("respin run", 3000);
            AssertBalance("respin run", () => before - Spin(spinsBefore).Stake + Credited(spinsBefore));
            return;
        }

        AddUntilStep("the run's first respin stops showing its held wild and its win", () =>
            TapWaiting() && Ledger.Spins.Count >= spinsBefore + 2 && ShowsWins(), 3000);
        Hold("respin run's holds", () => true);
        AddUntilStep("the run's end screen opens and counts its win", () => EndScreen() is { winAmountText.Text: not ("" or "0") }, 3000);
        Hold("respin end screen", () => EndScreen() is not null);
        // The screen takes its presses only once it has counted; the scene presses until it closes.
        AddUntilStep("collect the run's win", () =>
        {
            if (EndScreen()?.m_CollectButton is { } collect && Engine.Time.FrameCount - lastTapFrame > 15)
            {
                lastTapFrame = Engine.Time.FrameCount;
                Pointer().Tap(Position(collect.Object));
            }

            return EndScreen() is null;
        }, 900);
        SpinEnds("respin run", 3000);
        AddAssert("the end screen closed", () => EndScreen() is null);
        AssertBalance("respin run", () => before - Spin(spinsBefore).Stake + Credited(spinsBefore));
    }

    private RespinEndScreen? EndScreen() => Engine.FindAll<RespinEndScreen>().FirstOrDefault(s => s.IsAlive);
}
