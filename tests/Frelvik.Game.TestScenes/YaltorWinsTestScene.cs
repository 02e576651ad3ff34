/*
 * Create registers one twin's templates, names the three win panels in the machine settings and
 * queues the panels one after another under a single machine object. The big, mega and ultra wins
 * share Collect, which waits for the button, taps it and checks the closing; the jackpot repeats
 * that path with its own screen type. A panel must be gone before the next is opened, because
 * lookups search below the machine and the closing checks expect it to have no children.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Skins.Yaltor.Machines;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The four Yaltor win panels in turn, as the machine opens them: the big win (an early tap brings
/// COLLECT), the mega win, the ultra win with its three-word title, fireworks and mascot, and the
/// jackpot with its dragons; each waits for COLLECT and calls back once.
/// </summary>
public sealed class YaltorWinsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private SceneObject machine = null!;
    /// <summary>
    /// Callbacks received over the whole scene, never reset: the panels must bring it to 1, 2, 3
    /// and finally 4, so a second callback from one panel makes a later check fail.
    /// </summary>
    private int closed;

    public override string Name => "YaltorWins";

    protected override void Create(SceneObject root)
    {
        WinSceneServices.Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var twin = YaltorSkin.Twins.First();
        YaltorMachineTemplates.RegisterTwin(root.Engine, twin.Tag, twin.BaseTag);
        machine = new SceneObject("Machine", root);
        var pointer = ScenePointer.For(root.Engine);
        var settings = new MachineSettings { machineTag = twin.Tag };
        // The factory gets these settings with each win type, so each type needs its template
        // named here.
        settings.data.winScreensDefinitions = new WinScreensDefinitions
        {
            bigWinScreen = new WinScreenPrefabNames { mainPrefab = YaltorBigWinScreen.TEMPLATE },
            megaWinScreen = new WinScreenPrefabNames { mainPrefab = YaltorMegaWinScreen.TEMPLATE },
            ultraWinScreen = new WinScreenPrefabNames { mainPrefab = YaltorUltraWinScreen.TEMPLATE },
        };

        AddStep("a big win of 250,000", () => BigWinScreenFactory.Create(settings, BIG_WIN_TYPE.BIG_WIN, 250_000f, machine, 5_000, false)!.Show(() => closed++));
        AddUntilStep("the big panel shows 250,000", () => Find()?.amountText?.Text == "250,000", 30);
        // Closing is asked for while the amount has just been reached; it brings the button
        // instead of ending the panel, so the wait after it is 60 frames against 260 for the
        // untouched mega win.
        AddStep("an early tap brings COLLECT", () => Find()!.onCloseWinScreen());
        Collect(pointer, 1, 60);
        AddStep("a mega win of 1,200,000", () => BigWinScreenFactory.Create(settings, BIG_WIN_TYPE.MEGA_WIN, 1_200_000f, machine, 5_000, false)!.Show(() => closed++));
        Collect(pointer, 2, 260);
        AddStep("an ultra win of 8,750,000", () => BigWinScreenFactory.Create(settings, BIG_WIN_TYPE.ULTRA_WIN, 8_750_000f, machine, 5_000, false)!.Show(() => closed++));
        AddUntilStep("the three words land and the fireworks fly", () => Find() is YaltorUltraWinScreen { FireworksStarted: true, titlePulseStarted: true }, 400);
        Collect(pointer, 3, 300);
        AddStep("a jackpot of 25,000,000", () => AbstractJackpotWinScreen.Create(twin.Tag, machine, 25_000_000, () => closed++, false));
        AddUntilStep("the dragons fly in", () => machine.GetInChildren<YaltorJackpotWinScreen>() is { DragonsIn: true }, 300);
        // The jackpot is looked up by its own type, which Find does not cover.
        AddUntilStep("the jackpot's COLLECT pops in", () => machine.GetInChildren<YaltorJackpotWinScreen>() is { CollectShown: true } s && s.collectButton!.Object.LocalScale.X > 0.99f, 300);
        AddStep("COLLECT the jackpot", () => pointer.Tap(At(machine.GetInChildren<YaltorJackpotWinScreen>()!.collectButton!.Object)));
        AddUntilStep("the jackpot closes and calls back once", () => closed == 4 && machine.Children.Count == 0, 200);
    }

    private void Collect(ScenePointer pointer, int closes, int waitFrames)
    {
        // The flag alone is not enough: the button is still growing when it is set, so the tap
        // waits until its scale is nearly 1.
        AddUntilStep("COLLECT pops in", () => Find() is { collectShown: true } s && s.collectButton!.Object.LocalScale.X > 0.99f, waitFrames);
        // Local to this call, so each panel gets its own pause: the condition holds on the 46th
        // check, within the limit of 50.
        var frames = 0;
        AddUntilStep("the panel celebrates", () => ++frames > 45, 50);
        AddStep("COLLECT", () => pointer.Tap(At(Find()!.collectButton!.Object)));
        AddUntilStep("the panel closes and calls back once", () => closed == closes && machine.Children.Count == 0, 200);
    }

    /// <summary>
    /// Searched anew on each use, since each win opens another panel; null while none is up.
    /// </summary>
    private YaltorWinScreen? Find() => machine.GetInChildren<YaltorWinScreen>();

    /// <summary>
    /// The tap point is the object's position without its depth.
    /// </summary>
    private static Vector2 At(SceneObject obj) => new(obj.Position.X, obj.Position.Y);
}
