using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The composite machine playing by itself: its sub-machines' reels side by side, each under its
/// numbered id marker, all three active through the test-only feature, spin after spin of the
/// composite engine shown by the composite view, the combined big wins celebrated once each.
/// </summary>
public sealed class CompositeTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const ulong Seed = 21;
    private ReelsDemo? demo;

    public override string? DefaultMachine => "fv_triplecomposite";

    /// <summary>Sub-views whose reels did not stop on their entry of the composite result.</summary>
    public List<string> Mismatches { get; } = [];

    /// <summary>Composite results the view started, and the big wins it raised.</summary>
    public int Shown { get; private set; }

    public int BigWins { get; private set; }

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var resources = Install(root.Engine);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        settings.MACHINE_SETTINGS_LIST.ForEach(sub => MachineSymbolArt.Build(sub));
        Lights(root, settings);
        var cabinet = ReelTemplates.CabinetSize(settings);
        var stand = new SceneObject("Stand", root) { LocalPosition = new Vector3(0f, 40f, 0f), LocalScale = new Vector3(MathF.Min(1f, MathF.Min(1860f / cabinet.X, 880f / cabinet.Y))) };
        var machine = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, settings.machineTag, stand)!;
        if (CompositeMachineView.Create(settings, machine) is not { } view)
        {
            AddAssert("the composite view refused the machine", () => false);
            return;
        }

        var fixture = new SubMachinesFixture(0, 1, 2);
        var service = Service(settings, fixture);
        var grids = service.getCompositeResultSet();
        view.handleInitialCompositeData(grids);
        view.showCompositeSymbols(grids);
        view.onActiveMachinesChange(service.activeMachinesIDs);
        service.onActiveMachinesChange += view.onActiveMachinesChange;
        view.onNextSpinRequest += _ => service.hasFollowUpSpin() != SpinEngine.Features.FOLLOW_UP_SPIN_TYPE.NONE ? service.spin(demo!.Bet, 0, new SpinEngine.Spins.SpinOptions()) : null;
        view.onSpinStart += _ => Shown++;
        view.onWin += (win, from) => BigWins += ReferenceEquals(from, view) && win.getWinType() == WIN_TYPE.BIG_WIN ? 1 : 0;
        view.onSpinAnimationEnd += () => Check(view);
        demo = root.Add(new ReelsDemo { Service = service, Bet = 10, Lines = settings.MACHINE_SETTINGS_LIST.Sum(s => s.NUMBER_OF_LINES) });
        demo.Connect(view);
        Bar(root, demo);

        AddUntilStep("four composite spins were shown to their end", () => demo.SpinsShown >= 4, 9000);
        AddAssert("each sub-view stopped on its own entry of every composite result", () => Mismatches.Count == 0);
        AddAssert("all three sub-machines spun on every composite result", () => fixture.Results.All(r => r.Result.serviceToResultDict.Count == 3));
        AddAssert("every big win of a composite result was raised once", () => BigWins == fixture.Results.Take(demo.SpinsShown).Count(r => r.Result.bigWinType != BIG_WIN_TYPE.NONE));
    }

    private void Check(CompositeMachineView view)
    {
        if (view.compositeSpinResult is not CompositeSpinResult result)
        {
            return;
        }

        foreach (var sub in view.machineViews.Where(v => v.spinDirector?.spinResult is { } shown && result.serviceToResultDict.ContainsValue(shown)))
        {
            Mismatches.AddRange(ReelsCheck.Mismatches(sub.reelSystem!, sub.spinDirector!.spinResult!).Select(m => $"sub-machine {sub.machineViewID}: {m}"));
        }
    }

    private static ResourceManager Install(Engine engine)
    {
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        var clips = AudioService.Of(engine).Clips;
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips };
        ResourceManager.Slot.Install(resources);
        PauseManager.Slot.Install(new PauseManager(engine));
        ToolkitTemplates.Register(engine);
        LineTemplates.Register(engine);
        LineWinContent.RegisterBuiltIn(engine);
        ReelContent.RegisterBuiltIn(engine);
        SoundManager.Slot.Install(SoundManager.Create(engine));
        MachineSceneServices.InstallMissing("composite-scene");
        if (PlayerPreferencesWriter.StoreSlot.ValueOrNull is null)
        {
            PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        }

        return resources;
    }

    private CompositeSpinService Service(MachineSettings machine, SubMachinesFixture fixture)
    {
        var service = new CompositeSpinService(machine, new ReelsDemoMachine(), new SeededRandom(Seed), Engine.Log);
        service.AddCompositeFeature(fixture);
        service.enableReports(false);
        var player = new Player(new ManualWallClock(new DateTime(2026, 12, 27, 0, 0, 0, DateTimeKind.Utc)), new SeededRandom(Seed ^ 0x5EED));
        player.setBalance(5_000_000);
        service.setPlayer(player);
        return service;
    }

    private static void Lights(SceneObject root, MachineSettings machine)
    {
        var accent = Color.TryParseHex(machine.presentation?.accentColour ?? string.Empty, out var parsed) ? parsed : ScenePalette.Gold;
        var halo = new SceneObject("Halo", root) { LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = -50 };
        halo.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(2000f, 900f), Color = accent.WithAlpha(0.2f), Feather = 300f });
    }

    private static void Bar(SceneObject root, ReelsDemo demo)
    {
        var plate = new SceneObject("Meters", root) { LocalPosition = new Vector3(0f, -478f, 0f), SortingOrder = 70 };
        plate.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1240f, 96f), CornerRadius = 30f, Color = Color.FromBytes(30, 22, 46), GradientBottom = Color.FromBytes(12, 8, 20) });
        var rim = new SceneObject("Rim", plate) { SortingOrder = 71 };
        rim.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1240f, 96f), CornerRadius = 30f, Color = ScenePalette.Gold, Filled = false, LineWidth = 4f });
        demo.SpinCount = Label(plate, "SpinCount", new Vector2(-430f, 0f), Meter("SPIN 0", 34f, ScenePalette.Muted));
        demo.WinMeter = Label(plate, "Win", Vector2.Zero, Meter("GOOD LUCK!", 48f, ScenePalette.Gold));
        Label(plate, "Bet", new Vector2(430f, 0f), Meter("BET 10 × " + demo.Lines, 34f, ScenePalette.Muted));
    }

    private static TextLabel Label(SceneObject parent, string name, Vector2 at, TextLabel label)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f), SortingOrder = 72 };
        return obj.Add(label);
    }

    private static TextLabel Meter(string text, float size, Color colour) =>
        new() { Text = text, Font = "bold", FontSize = size, Color = colour, OutlineWidth = 2f, OutlineColor = Color.Black.WithAlpha(0.7f), Box = new Vector2(400f, size * 1.4f), AutoSize = true, WordWrap = false };
}
