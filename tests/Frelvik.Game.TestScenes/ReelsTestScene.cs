using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Cascade.Service;
using Frelvik.Game.SpinEngine.Service;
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
/// A machine of the build playing by itself: its reels built from its settings and content, the
/// opening grid drawn by its engine, then spin after spin of the engine's results shown by the spin
/// animator, with the reel sounds; every third spin quick, every fourth stopped early by the player.
/// A cascade machine plays each spin's whole chain of steps, dropped in and collapsed.
/// </summary>
public sealed class ReelsTestScene : Frelvik.Platform.Hosting.TestScene
{
    // The engine's first spins on this seed show line wins and a scatter win with its build-up on the
    // default machine.
    private const ulong Seed = 3;
    private ReelsDemo? demo;
    private MachineSettings? settings;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var resources = Install(root.Engine);
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        Lights(root, settings);
        // Reels measure their window where they are created, so the cabinet is placed first.
        var stand = new SceneObject("Stand", root) { LocalPosition = new Vector3(0f, 40f, 0f), LocalScale = new Vector3(Fit(settings)) };
        var machine = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, settings.machineTag, stand)!;
        if (MachineView.Create(settings, machine, 0) is not { } view)
        {
            SceneSetup.At(root, "Refused", new Vector2(0f, -470f), Meter("This machine's reels are not shown yet", 36f, ScenePalette.Muted));
            AddAssert("the machine view refused the machine and built no reels", () => machine.GetInChildren<ReelSystem>(includeInactive: true)?.symbolsPool is null);
            return;
        }

        var service = Service(settings);
        var reels = view.getReelSystem()!;
        view.handleInitialData(reels.showInitialResultSet(service)!);
        demo = root.Add(new ReelsDemo { Service = service, Reels = reels, Lines = settings.NUMBER_OF_LINES, PlaysChains = settings.MACHINE_TYPE == MachineType.CASCADE });
        demo.Connect(view);
        Bar(root, demo);

        AddUntilStep("four spins of the engine were shown to their end", () => demo.SpinsShown >= 4, 6000);
        AddAssert("every reel stopped on the result it was spun to", () => demo.Mismatches.Count == 0);
        if (settings.MACHINE_TYPE == MachineType.CASCADE)
        {
            // A cascade step cannot be stopped: what shows instead is a chain going on past its drop-in.
            AddUntilStep("a chain went on past its drop-in", () => demo.FollowUps >= 1, 30000);
            AddAssert("a quick spin was shown and every step landed on its grid", () => demo.QuickSpins >= 1 && demo.Mismatches.Count == 0);
        }
        else
        {
            AddAssert("a quick spin and a stop press were shown", () => demo.QuickSpins >= 1 && demo.StopPresses >= 1);
        }

        if (settings.CALCULATION_TYPE != CalculationType.MATCH_ANY)
        {
            // Match-any wins are framed cells, not lines. The seed's first spins need not win on every
            // machine (on the frenzy machines the first four lose), so the scene plays on until one does.
            AddUntilStep("line wins were shown", () => demo.LineWinSpins.Count > 0, 30000);
        }

        if (Machine == DefaultMachine)
        {
            // What the seed deals on the default machine: a scatter win with its build-up, then free spins.
            AddAssert("a scatter build-up ran and a scatter win was raised", () => demo.BuildUps > 0 && demo.Wins.Contains(WIN_TYPE.SCATTER));
        }
    }

    // The cabinet (the window plus its frame, title and foot) fits between the top of the screen and the meters.
    internal static float Fit(MachineSettings machine)
    {
        var table = machine.MACHINE_TABLE_DIMENSIONS;
        var rows = Enumerable.Range(0, table.numOfColumns).Select(c => ReelTemplates.ReelLength(table, c)).DefaultIfEmpty(table.numOfRows).Max();
        var cabinet = ReelTemplates.WindowSize(table.numOfColumns, rows) + new Vector2(150f, 300f);
        return MathF.Min(1f, MathF.Min(1800f / cabinet.X, 880f / cabinet.Y));
    }

    internal static ResourceManager Install(Engine engine, string scene = "reels-scene")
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
        Themes.FortuneFrenzy.FrenzyDrumReelsTemplates.Register(engine);
        SoundManager.Slot.Install(SoundManager.Create(engine));
        MachineSceneServices.InstallMissing(scene);

        if (PlayerPreferencesWriter.StoreSlot.ValueOrNull is null)
        {
            // The demo player's record is kept for the scene only.
            PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        }

        return resources;
    }

    private ISpinService Service(MachineSettings machine)
    {
        ISpinService service = machine.MACHINE_TYPE == MachineType.CASCADE
            ? new CascadingSpinService(machine, new ReelsDemoMachine(), new SeededRandom(Seed), Engine.Log)
            : new SpinService(machine, new ReelsDemoMachine(), new SeededRandom(Seed), Engine.Log);
        service.enableReports(false);
        service.setPlayer(DemoPlayer(Seed));
        return service;
    }

    // A player of the scene only, rich enough for every bet, on a fixed clock.
    internal static Player DemoPlayer(ulong seed)
    {
        var player = new Player(new ManualWallClock(new DateTime(2026, 12, 27, 0, 0, 0, DateTimeKind.Utc)), new SeededRandom(seed ^ 0x5EED));
        player.setBalance(5_000_000);
        return player;
    }

    // A warm glow behind the cabinet in the machine's accent colour.
    internal static void Lights(SceneObject root, MachineSettings machine)
    {
        var accent = Color.TryParseHex(machine.presentation?.accentColour ?? string.Empty, out var parsed) ? parsed : ScenePalette.Gold;
        var halo = new SceneObject("Halo", root) { LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = -50 };
        halo.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1700f, 1000f), Color = accent.WithAlpha(0.22f), Feather = 260f });
    }

    // The meters under the cabinet: the spin count, the win and the bet.
    internal static void Bar(SceneObject root, ReelsDemo demo)
    {
        var plate = new SceneObject("Meters", root) { LocalPosition = new Vector3(0f, -478f, 0f), SortingOrder = 70 };
        plate.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1240f, 96f), CornerRadius = 30f, Color = Color.FromBytes(30, 22, 46), GradientBottom = Color.FromBytes(12, 8, 20) });
        var rim = new SceneObject("Rim", plate) { SortingOrder = 71 };
        rim.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1240f, 96f), CornerRadius = 30f, Color = ScenePalette.Gold, Filled = false, LineWidth = 4f });
        demo.SpinCount = Label(plate, "SpinCount", new Vector2(-430f, 0f), Meter("SPIN 0", 34f, ScenePalette.Muted));
        demo.WinMeter = Label(plate, "Win", Vector2.Zero, Meter("GOOD LUCK!", 48f, ScenePalette.Gold));
        Label(plate, "Bet", new Vector2(430f, 0f), Meter("BET " + demo.Bet + " × " + demo.Lines, 34f, ScenePalette.Muted));
    }

    private static TextLabel Label(SceneObject parent, string name, Vector2 at, TextLabel label)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f), SortingOrder = 72 };
        return obj.Add(label);
    }

    private static TextLabel Meter(string text, float size, Color colour) =>
        new() { Text = text, Font = "bold", FontSize = size, Color = colour, OutlineWidth = 2f, OutlineColor = Color.Black.WithAlpha(0.7f), Box = new Vector2(400f, size * 1.4f), AutoSize = true, WordWrap = false };
}
