using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine's built-in win screens one after another, each counted up and closed with a tap:
/// big win, mystery box, a flying sack and the level-up (the free-spins, jackpot and bonus-win
/// screens have scenes of their own).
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

        Show("big win", "MEGA WIN!", "482,750", () => BigWinScreenFactory.Create(settings, BIG_WIN_TYPE.MEGA_WIN, 482_750f, machine, 2_500, false).Show(Closed));
        Show("mystery box", "MYSTERY BOX", "75,000", () => MysteryBoxWinScreen.Construct(Tag, 75_000, machine, Closed));
        Show("flying sack", "DIAMOND SACK", "40,000", () => FlyingSackScreen.Open(Tag, SackWinType.BIG, machine, null, 40_000, 2_500, (_, _, _) => Closed()));
        Show("level-up", "LEVEL UP!", "LEVEL 13", () => LevelUpScreens.Open(Tag, 13, 3_900, false, machine, Closed));
    }

    private void Show(string what, string title, string amount, Action open)
    {
        var before = 0;
        AddStep("open the " + what + " screen", () =>
        {
            before = closed;
            open();
        });
        AddUntilStep("the " + what + " screen counts up to " + amount, () => Panel() is { } p && p.titleLabel?.Text == title && p.amountLabel?.Text == amount);
        AddStep("tap the " + what + " screen", () => Pointer().Tap(Vector2.Zero));
        AddUntilStep("the " + what + " screen closes and calls back once", () => Panel() == null && closed == before + 1);
    }

    private void Closed() => closed++;

    private WinPanel? Panel() => machine.GetInChildren<WinPanel>();

    private static void Install(Engine engine)
    {
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        ToolkitTemplates.Register(engine);
        WinScreenTemplates.Register(engine);
        LevelUpScreen.Register(engine);
        LevelUpScreens.Slot.Install(AbstarctLevelUpScreen.Opener);
    }

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
