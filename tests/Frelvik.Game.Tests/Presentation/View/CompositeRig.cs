using System.Numerics;
using Frelvik.Game.Features.Catalog;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Presentation.View;

/// <summary>
/// A composite machine of three 3×5 sub-machines built in code on a headless host stepping 1/120 s
/// a frame: one id marker per sub-machine over its reels (a marker can be left out), the sound
/// manager over the recording backend, the stub feature-director table, and a journal of the
/// composite view's events with the stepped time of each.
/// </summary>
internal sealed class CompositeRig : IDisposable
{
    public const float Cell = ReelStage.Cell;

    private readonly GameServicesScope services = GameServices.Scope();

    public CompositeRig()
    {
        Host = new HeadlessHost(frameSeconds: 1.0 / 120.0);
        Logs = new LogCapture();
        ReelStage.InstallServices(services, Host.Engine)
            .Install(SideExperienceDirectorTable.Slot, new CatalogSideExperienceDirectorTable());
        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public SceneObject Machine { get; }

    public CompositeMachineView? View { get; private set; }

    /// <summary>The composite view's events in order, each with the stepped time it came at.</summary>
    public List<(double At, string Event)> Journal { get; } = [];

    /// <summary>What the machine screen answers to a follow-up request; none when it runs out.</summary>
    public Queue<Func<CompositeSpinResult?>> FollowUps { get; } = new();

    /// <summary>Seconds the machine screen holds the view (key "DEFAULT") when a big win or level-up reaches it; 0 holds nothing.</summary>
    public double CelebrationHold { get; set; }

    public double Now => Host.Engine.Time.Time;

    public IEnumerable<string> Events => Journal.Select(e => e.Event);

    public static MachineSettings Composite(Action<MachineSettings>? configure = null) => TestMachines.Make(MachineTableType.TABLE_3X5, settings =>
    {
        settings.machineTag = "fv_testcomposite";
        settings.data.machineType = MachineType.COMPOSITE;
        foreach (var name in new[] { "left", "middle", "right" })
        {
            settings.data.multipleMachineSettings.Add(TestMachines.Make(MachineTableType.TABLE_3X5, sub => sub.machineTag = "fv_testcomposite_" + name));
        }

        configure?.Invoke(settings);
    });

    /// <summary>The composite view over markers for the given ids (all three when none are named), subscribed to the journal.</summary>
    public CompositeMachineView? Create(MachineSettings settings, params int[] markerIDs)
    {
        Machine.SetActive(false);
        foreach (var id in markerIDs.Length == 0 ? [0, 1, 2] : markerIDs)
        {
            var marker = new SceneObject("Machine" + (id + 1), Machine) { LocalPosition = new Vector3(id * 700f, 0f, 0f) };
            marker.Add<IDScript>().itemIdentifier = id;
            ReelStage.AddReels(marker, [3, 3, 3, 3, 3]);
        }

        Machine.SetActive(true);
        View = CompositeMachineView.Create(settings, Machine);
        if (View is { } view)
        {
            Subscribe(view);
        }

        return View;
    }

    private void Subscribe(CompositeMachineView view)
    {
        view.onSpinStart += _ => Note("spin start");
        view.onStopSpinAvailable += () => Note("stop available");
        view.onSpinAnimationEnd += () => Note("animation end");
        view.onDisplayResult += _ => Note("display");
        view.onSpinEnd += from => Note(ReferenceEquals(from, view) ? "spin end" : "spin end elsewhere");
        view.onPauseSpot = (spot, from) => Note($"spot {spot} {Name(from)}");
        view.onNextSpinRequest += from =>
        {
            Note($"next request {Name(from)}");
            return FollowUps.Count > 0 ? FollowUps.Dequeue()() : null;
        };
        view.onWin += (win, from) =>
        {
            Note($"win {win.getWinType()} {win.getWinAmount()} {Name(from)}");
            if (CelebrationHold > 0 && win.getWinType() is WIN_TYPE.BIG_WIN or WIN_TYPE.LEVEL_UP)
            {
                from.Pause();
                Engine.Routines.Start(Release(from));
            }
        };
        var director = view.director!;
        var relay = director.onPauseSpot;
        director.onPauseSpot = (spot, from) =>
        {
            Note($"director {spot}");
            relay?.Invoke(spot, from);
        };
        foreach (var sub in view.machineViews)
        {
            sub.onSpinEnd += _ => Note($"sub end {sub.machineViewID}");
        }
    }

    private System.Collections.IEnumerator Release(IMachineView view)
    {
        yield return Wait.Seconds(CelebrationHold);
        view.Continue();
    }

    private Engine Engine => Host.Engine;

    private string Name(IMachineView view) => ReferenceEquals(view, View) ? "composite" : view is MachineView sub ? "sub" + sub.machineViewID : "other";

    private void Note(string what) => Journal.Add((Now, what));

    /// <summary>A plain result of one sub-machine: one kind on every cell, no win.</summary>
    public SpinResult SubResult(int id)
    {
        var settings = View!.machineViews[id].machineSettings!;
        var dimensions = settings.GetMachineTableDimensions(Logs.Log);
        var item = settings.HEIGHT_CONFIGURATION.regularSymbols[id % settings.HEIGHT_CONFIGURATION.regularSymbols.Count()].itemIdentifier;
        var set = new ResultSet(settings.HEIGHT_CONFIGURATION, dimensions, Logs.Log);
        set.setActualSymbols([.. dimensions.reelLengths.Select(n => Enumerable.Repeat<string?>(item, n).ToArray())]);
        return new SpinResult(set) { bet = 10, lines = settings.NUMBER_OF_LINES };
    }

    /// <summary>A composite result with an entry per id, carrying the given big win and level-up.</summary>
    public CompositeSpinResult Result(IEnumerable<int> ids, long bigWin = 0, long levelUp = 0)
    {
        var entries = ids.ToDictionary(id => id, id => (ISpinResult)SubResult(id));
        var settings = View!._machineSettings!;
        var result = new CompositeSpinResult(entries, CurrencyType.COINS, settings.data.winThresholdConfiguration, new ResultSet(settings.HEIGHT_CONFIGURATION, settings.GetMachineTableDimensions(Logs.Log), Logs.Log));
        if (bigWin > 0)
        {
            result.winAmount = bigWin;
            result.bigWinType = BIG_WIN_TYPE.BIG_WIN;
        }

        if (levelUp > 0)
        {
            result.hasLevelUp = true;
            result.levelUpAmount = levelUp;
        }

        return result;
    }

    /// <summary>Runs until the composite spin ended (or fails after a minute of stepped time).</summary>
    public void RunToSpinEnd(int ends = 1) => Host.RunUntil(() => Events.Count(e => e == "spin end") >= ends, 120 * 60);

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}
