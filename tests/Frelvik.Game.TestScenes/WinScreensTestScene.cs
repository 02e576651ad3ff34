using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine's built-in win screens one after another, each counted up and closed with a tap:
/// the generic big-win screen on a mega win, the product's big, mega and ultra screens, then
/// nothing else (the free-spins, jackpot, bonus-win, summary, level-up, sack and mystery-box screens
/// have scenes of their own).
/// </summary>
public sealed class WinScreensTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string Tag = "fv_goldenlines";
    private SceneObject machine = null!;
    private ScenePointer? pointer;
    private int closed;

    protected override void Create(SceneObject root)
    {
        Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        machine = new SceneObject("Machine", root);
        var settings = new MachineSettings { machineTag = Tag };

        ShowBigWin(WinBigScreen.TEMPLATE, BIG_WIN_TYPE.MEGA_WIN, 482_750f);
        ShowBigWin(FVWinBigScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN, 125_400f);
        ShowBigWin(FVWinMegaScreen.TEMPLATE, BIG_WIN_TYPE.MEGA_WIN, 482_750f);
        ShowBigWin(FVWinUltraScreen.TEMPLATE, BIG_WIN_TYPE.ULTRA_WIN, 1_250_000f);
    }

    // A big-win screen: counted up, then its close button tapped (the generic one may need the press twice).
    private void ShowBigWin(string template, BIG_WIN_TYPE type, float amount)
    {
        var before = 0;
        var text = BigWinScreenScenes.Formatted(amount);
        var settings = BigWinScreenScenes.SettingsFor(template);
        AddStep("open the " + template + " screen", () =>
        {
            before = closed;
            BigWinScreenFactory.Create(settings, type, amount, machine, 2_500, false)!.Show(Closed);
        });
        AddUntilStep("the " + template + " screen counts up to " + text, () => BigWinScreenScenes.AmountOf(BigWinScreenScenes.Find(machine)) == text, 1200);
        AddStep("tap its close button", () => Pointer().Tap(Position(BigWinScreenScenes.CloseOf(BigWinScreenScenes.Find(machine))!.Object)));
        AddUntilStep("the " + template + " screen closes and calls back once", () => BigWinScreenScenes.Find(machine) == null && closed == before + 1, 300);
    }

    private static Vector2 Position(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    private void Closed() => closed++;

    private static void Install(Engine engine)
    {
        BigWinScreenScenes.Install(engine);
    }

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
