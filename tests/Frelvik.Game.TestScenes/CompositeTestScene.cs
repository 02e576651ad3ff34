/*
 * Connects a composite machine view to its spin service through events and lets a ReelsDemo play
 * them while scripted steps judge the run. Create works in a fixed order: settings and art, the
 * cabinet, the service, the opening symbols, the event handlers, and last the demo that drives the
 * spins. The handlers keep running tallies of results shown and big wins raised, and Check gathers
 * reel mismatches when a spin animation ends. The closing assertions compare those tallies with
 * the results recorded by the fixture.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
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
        var resources = ReelsTestScene.Install(root.Engine, "composite-scene");
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        Lights(root, settings);
        var cabinet = ReelTemplates.CabinetSize(settings);
        // The cabinet is shrunk to fit 1860 by 880 but never enlarged: a cabinet of 2480 by 880
        // gives ratios of 0.75 and 1, so the scale is 0.75, while a smaller cabinet stays at 1.
        var stand = new SceneObject("Stand", root) { LocalPosition = new Vector3(0f, 40f, 0f), LocalScale = new Vector3(MathF.Min(1f, MathF.Min(1860f / cabinet.X, 880f / cabinet.Y))) };
        var machine = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, settings.machineTag, stand)!;
        // When no view is created, an assertion that cannot pass is added, so the scene fails with
        // a message instead of going on without a view.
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
        // The subscription below only brings later changes, so the ids that are active now are
        // passed by hand once.
        view.onActiveMachinesChange(service.activeMachinesIDs);
        service.onActiveMachinesChange += view.onActiveMachinesChange;
        // Answers with a follow-up spin at the demo's bet while the service has one pending, and
        // with null otherwise. The demo is assigned further down, which works because the field is
        // read when the handler runs, not when it is attached.
        view.onNextSpinRequest += _ => service.hasFollowUpSpin() != SpinEngine.Features.FOLLOW_UP_SPIN_TYPE.NONE ? service.spin(demo!.Bet, 0, new SpinEngine.Spins.SpinOptions()) : null;
        view.onSpinStart += _ => Shown++;
        // Only a big win whose source is the composite view itself counts; one reported with
        // another source adds 0, which keeps the tally comparable with the combined results.
        view.onWin += (win, from) => BigWins += ReferenceEquals(from, view) && win.getWinType() == WIN_TYPE.BIG_WIN ? 1 : 0;
        view.onSpinAnimationEnd += () => Check(view);
        // The line count is the sum over the sub-machines' settings, so three entries of 20 lines
        // would give 60.
        demo = root.Add(new ReelsDemo { Service = service, Bet = 10, Lines = settings.MACHINE_SETTINGS_LIST.Sum(s => s.NUMBER_OF_LINES) });
        demo.Connect(view);
        ReelsTestScene.Bar(root, demo);

        AddUntilStep("four composite spins were shown to their end", () => demo.SpinsShown >= 4, 9000);
        AddAssert("each sub-view stopped on its own entry of every composite result", () => Mismatches.Count == 0);
        AddAssert("all three sub-machines spun on every composite result", () => fixture.Results.All(r => r.Result.serviceToResultDict.Count == 3));
        // The fixture may already hold a result that has not been shown yet, so only the first
        // SpinsShown results are compared with the tally.
        AddAssert("every big win of a composite result was raised once", () => BigWins == fixture.Results.Take(demo.SpinsShown).Count(r => r.Result.bigWinType != BIG_WIN_TYPE.NONE));
    }

    private void Check(CompositeMachineView view)
    {
        if (view.compositeSpinResult is not CompositeSpinResult result)
        {
            return;
        }

        // A sub-view is checked only if the result it holds is one of the current composite
        // result's entries; a sub-view without a director or a result, or with a result from
        // elsewhere, is passed over.
        foreach (var sub in view.machineViews.Where(v => v.spinDirector?.spinResult is { } shown && result.serviceToResultDict.ContainsValue(shown)))
        {
            Mismatches.AddRange(ReelsCheck.Mismatches(sub.reelSystem!, sub.spinDirector!.spinResult!).Select(m => $"sub-machine {sub.machineViewID}: {m}"));
        }
    }

    /// <summary>
    /// The same fixed seed feeds the random source and the demo player, so the draws repeat from
    /// run to run. The fixture is added here, before Create asks for the first result set.
    /// </summary>
    private CompositeSpinService Service(MachineSettings machine, SubMachinesFixture fixture)
    {
        var service = new CompositeSpinService(machine, new ReelsDemoMachine(), new SeededRandom(Seed), Engine.Log);
        service.AddCompositeFeature(fixture);
        service.enableReports(false);
        service.setPlayer(ReelsTestScene.DemoPlayer(Seed));
        return service;
    }

    private static void Lights(SceneObject root, MachineSettings machine)
    {
        // A missing presentation or accent colour is passed on as an empty string, and whatever
        // TryParseHex rejects falls back to gold.
        var accent = Color.TryParseHex(machine.presentation?.accentColour ?? string.Empty, out var parsed) ? parsed : ScenePalette.Gold;
        var halo = new SceneObject("Halo", root) { LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = -50 };
        halo.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(2000f, 900f), Color = accent.WithAlpha(0.2f), Feather = 300f });
    }
}
