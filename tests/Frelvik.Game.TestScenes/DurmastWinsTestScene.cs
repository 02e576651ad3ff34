/*
 * Plays the win screens one after another under a shared machine object and checks that each shows
 * its amount and goes away. Create first installs services and registers the twin's templates,
 * because the later steps instantiate from them. Panel queues the same run of steps for each of
 * the three big win sizes; the jackpot, wheel, banner and unlock notice are written out in place.
 * Two things tie the steps together: closed, the running count of close callbacks, and the
 * machine's child count, which must fall to zero before the next celebration opens.
 */
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Durmast celebrations in turn, as the machine and the collect wheel open them: the big, mega
/// and ultra panels (the back key ends the intro, completes the count, then closes), the jackpot,
/// the wheel's win, the five-of-a-kind banner and the small unlock notice.
/// </summary>
public sealed class DurmastWinsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private SceneObject machine = null!;
    /// <summary>
    /// Running total of close callbacks over the three panels and the jackpot. It is never reset,
    /// so a check compares it with the total expected by then.
    /// </summary>
    private int closed;

    public override string Name => "DurmastWins";

    protected override void Create(SceneObject root)
    {
        WinSceneServices.Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var tag = BuiltInMachines.TwinsOf(BuiltInMachines.DURMAST_APP_ID).First().Tag;
        DurmastMachineTemplates.RegisterTwin(root.Engine, tag);
        machine = new SceneObject("Machine", root);
        var settings = new MachineSettings { machineTag = tag };
        // The factory in Panel receives these settings, so each win type needs its template name
        // here before a panel opens.
        settings.data.winScreensDefinitions = new WinScreensDefinitions
        {
            bigWinScreen = new WinScreenPrefabNames { mainPrefab = DurmastMachineTemplates.BIG_WIN_TEMPLATE },
            megaWinScreen = new WinScreenPrefabNames { mainPrefab = DurmastMachineTemplates.MEGA_WIN_TEMPLATE },
            ultraWinScreen = new WinScreenPrefabNames { mainPrefab = DurmastMachineTemplates.ULTRA_WIN_TEMPLATE },
        };

        // The last argument is the total that closed must reach after this panel, so the three
        // calls must keep this order; the jackpot then expects 4.
        Panel(settings, BIG_WIN_TYPE.BIG_WIN, 250_000f, 1);
        Panel(settings, BIG_WIN_TYPE.MEGA_WIN, 1_200_000f, 2);
        Panel(settings, BIG_WIN_TYPE.ULTRA_WIN, 8_750_000f, 3);
        AddStep("a jackpot of 25,000,000", () => AbstractJackpotWinScreen.Create(tag, machine, 25_000_000, () => closed++, false));
        // The pattern is simply false while no jackpot screen exists or its amount text is null,
        // so polling can begin before the count has finished.
        AddUntilStep("the jackpot counts for 3 s", () => machine.GetInChildren<DurmastSlotsJackpotWinScreen>() is { amountText.Text: "25,000,000" }, 260);
        AddStep("the back key collects", () => machine.GetInChildren<DurmastSlotsJackpotWinScreen>()!.onBackButtonPress());
        // The equality is strict: a second callback would make closed 5 and the step would not
        // pass.
        AddUntilStep("the jackpot closes and calls back once", () => closed == 4 && machine.Children.Count == 0, 200);

        // Declared outside the steps because one step assigns it and later ones read it; it is
        // null until the opening step has run.
        DurmastSlotsProgressiveBonusWinScreen? wheel = null;
        AddStep("the wheel's win of 3,400,000", () =>
        {
            wheel = root.Engine.Templates.Instantiate(DurmastMachineTemplates.PROGRESSIVE_BONUS_TEMPLATE, tag, machine)!.Get<DurmastSlotsProgressiveBonusWinScreen>()!;
            wheel.runWinCount(3_400_000);
        });
        AddUntilStep("it counts up", () => wheel!.amountText!.Text == "3,400,000", 200);
        AddStep("COLLECT twice closes it", () => wheel!.collectButton!.SimulateClick());
        AddUntilStep("the wheel's win closes", () => machine.Children.Count == 0, 200);

        AddStep("a five-of-a-kind banner", () => root.Engine.Templates.Instantiate(DurmastMachineTemplates.FIVE_OF_A_KIND_TEMPLATE, tag, machine));
        // Nothing here presses a button or ends the banner, so the child count drops only when the
        // banner removes itself.
        AddUntilStep("it slides away by itself", () => machine.Children.Count == 0, 480);

        DurmastStageUnlockDisplay? notice = null;
        AddStep("a machine unlocked", () =>
        {
            var host = root.Engine.Templates.Instantiate(SmallStageUnlock.PREFAB_NAME, tag, machine)!.Get<QueuedSmallStageUnlock>()!;
            // Two instantiations are needed: the template gives a host that carries the display's
            // prefab, and the notice is then made from that prefab under the host.
            notice = root.Engine.Instantiate(host.m_QueuedSmallStageUnlockDisplayPrefab!, host.Object).Get<DurmastStageUnlockDisplay>()!;
            // The callback captures the variable, which was assigned on the line above, so it
            // finds the notice when it is called later.
            notice.Init(BuiltInMachines.TwinsOf(BuiltInMachines.DURMAST_APP_ID).Last().Tag, () => notice!.onStageDownloadStarted(), null, null);
        });
        AddUntilStep("the notice slides down", () => notice!.m_Container!.LocalPosition.Y < 1f, 60);
        AddStep("download", () => notice!.m_DownloadBtn!.SimulateClick());
        AddStep("the download halfway", () => notice!.onDownloadProgressChange(0.56f));
        // Counts checks to leave the halfway bar on view: the condition first holds at the 41st
        // check, within the limit of 50.
        var frames = 0;
        AddUntilStep("the progress shows", () => ++frames > 40, 50);
        AddStep("the download done", () => notice!.onDownloadCompleted());
        AddAssert("PLAY is offered", () => notice!.m_PlayBtn!.Object.ActiveSelf);
    }

    /// <summary>
    /// Queues one panel's whole life from opening to close. Three back key presses drive it, and a
    /// wait or check after each confirms the stage reached, since the same key does something
    /// different in each stage.
    /// </summary>
    private void Panel(MachineSettings settings, BIG_WIN_TYPE type, float win, int closes)
    {
        // Each call gets its own variable, so the steps of one panel cannot pick up the screen of
        // another.
        DurmastSlotsWinScreen? screen = null;
        // The invariant culture fixes the comma as separator, so 250000 reads "250,000" on a
        // machine with any locale. The check further down compares against text made the same way.
        AddStep("a " + type + " of " + win.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), () =>
        {
            screen = (DurmastSlotsWinScreen)BigWinScreenFactory.Create(settings, type, win, machine, 50_000, false)!;
            screen.Show(() => closed++);
        });
        var frames = 0;
        AddUntilStep("the intro pops the panel in", () => ++frames > 40, 50);
        AddStep("the back key ends the intro", () => screen!.onBackButtonPress());
        // The loop state shows that the intro is over; pressing the key again before that would
        // not test the count.
        AddUntilStep("the title pulses in its loop", () => screen!.animator!.IsInState(screen.LoopState), 30);
        AddStep("the back key completes the count", () => screen!.onBackButtonPress());
        // The wins stay below 16,777,216, up to which a float holds whole numbers exactly, so
        // 8,750,000 comes out as text without rounding.
        AddAssert("the whole win shows", () => screen!.countCompleted && screen.amountText!.Text == win.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        var shown = 0;
        AddUntilStep("the panel celebrates", () => ++shown > 45, 50);
        AddStep("the back key closes", () => screen!.onBackButtonPress());
        AddUntilStep("the panel closes and calls back once", () => closed == closes && machine.Children.Count == 0, 200);
    }
}
