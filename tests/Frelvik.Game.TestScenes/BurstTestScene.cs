using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A bursting machine's burst, again and again, through its machine view's cascading spin animator: a
/// grid drops in with charges riding on two symbols (one on a super-bursting machine), the next step
/// blasts them (the super-bursting charge flashes and shoots across its row and reel), the symbols
/// to cascade explode and the gaps close on the next grid. `--machine` picks the bursting machine.
/// </summary>
public sealed class BurstTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly string[] Kinds = ["NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "NORMAL_5", "NORMAL_6", "NORMAL_7", "NORMAL_8"];

    private CascadingSpinAnimator? animator;
    private MachineSettings? settings;
    private int round;
    private int bursts;

    public override string? DefaultMachine => "fv_crystalburst";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var resources = Install(root.Engine);
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        var accent = Color.TryParseHex(settings.presentation?.accentColour ?? string.Empty, out var parsed) ? parsed : ScenePalette.Gold;
        var halo = new SceneObject("Halo", root) { LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = -50 };
        halo.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1700f, 1000f), Color = accent.WithAlpha(0.22f), Feather = 260f });
        var stand = new SceneObject("Stand", root) { LocalPosition = new Vector3(0f, 20f, 0f), LocalScale = new Vector3(0.95f) };
        var machine = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, settings.machineTag, stand)!;
        if (MachineView.Create(settings, machine, 0) is not { spinAnimator: CascadingSpinAnimator cascading })
        {
            SceneSetup.At(root, "Refused", new Vector2(0f, -470f), new TextLabel { Text = "This machine does not burst", FontSize = 36f, Color = ScenePalette.Muted });
            return;
        }

        animator = cascading;
        animator.onAnimationEnd = Next;
        Next();

        var charged = settings.CASCADE_TYPE == CascadeType.SUPER_BURSTING ? 1 : 2;
        AddUntilStep("the grid drops in with its charges riding on their symbols", () => Count<BurstingMainExplosionAnimation>() + Count<SuperBurstingMainExplosionAnimation>() == charged);
        AddUntilStep("the charges blast and the symbols to cascade explode", () => Count<BurstingSecondayExplosionAnimation>() + Count<SuperBurstingSecondayExplosionAnimation>() > 0);
        AddUntilStep("the gaps close on the next grid and the next burst begins", () => bursts >= 2, 2400);
        AddAssert("no explosion is left over between bursts", () => round % 2 == 1 || Count<BurstingSecondayExplosionAnimation>() + Count<SuperBurstingSecondayExplosionAnimation>() == 0);
    }

    private static ResourceManager Install(Engine engine)
    {
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        var clips = AudioService.Of(engine).Clips;
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips };
        ResourceManager.Slot.Install(resources);
        PauseManager.Slot.Install(new PauseManager(engine));
        ReelContent.RegisterBuiltIn(engine);
        SoundManager.Slot.Install(SoundManager.Create(engine));
        MachineSceneServices.InstallMissing("burst-scene");
        return resources;
    }

    private int Count<T>()
        where T : Component => Engine.FindAll<T>().Count;

    // Even rounds drop a charged grid in; odd rounds burst it onto a fresh grid.
    private void Next()
    {
        var grid = Grid(round);
        var step = new CascadingSpinResult(grid);
        if (round % 2 == 0)
        {
            var logic = new BurstingLogic(settings!.CASCADE_TYPE, Engine.Random);
            var mains = settings.CASCADE_TYPE == CascadeType.SUPER_BURSTING ? new List<Vector2> { new(2, 1) } : [new(1, 1), new(3, 0)];
            grid.AddSideExperienceResultData(new BurstingResultData(logic.getAllCollapsesByMainCollapses(grid.actualSymbols, mains), mains));
            step.hasCascade = true;
        }
        else
        {
            bursts++;
            step.isLastInSequence = true;
        }

        round++;
        // The next step starts in the frame after this one ended, as the director would start it.
        Engine.Routines.Start(Later(step));
    }

    private System.Collections.IEnumerator Later(CascadingSpinResult step)
    {
        yield return Wait.Seconds(round % 2 == 1 ? 0.6 : 0.9);
        animator!.animateSpin(step, SPIN_SPEED_SETTINGS.DEFAULT);
    }

    // Five reels of three of the machine's regular kinds, shifted each round so the grid changes.
    private ResultSet Grid(int shift)
    {
        var result = new ResultSet(settings!.HEIGHT_CONFIGURATION, settings.GetMachineTableDimensions(Engine.Log), Engine.Log);
        result.setActualSymbols([.. Enumerable.Range(0, 5).Select(r => Enumerable.Range(0, 3).Select(c => (string?)Kinds[((r * 3) + c + (shift * 5)) % Kinds.Length]).ToArray())]);
        return result;
    }
}
