using System.Globalization;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Machines;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Testing;

namespace Frelvik.Game.Debug.Autoplay;

/// <summary>What a soak run ended with: whether it held, why not, and its figures.</summary>
public sealed record SoakReport(bool Passed, string Failure, long Frames, long Spins, int Machines, long Balance)
{
    /// <summary>The report's line: the figures, and the failure when there was one.</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{(Passed ? "the soak held" : "the soak failed: " + Failure)}; {Frames} frames, {Spins} spins, {Machines} machines, final balance {Balance}");
}

/// <summary>
/// A soak test of the whole game on a headless host: an automatic player plays it from where it
/// stands (lobby → machines → lobby) while the soak watches for the first error, assertion or
/// exception log entry (with its stack), an exception out of a frame, an unhandled exception of the process, or a
/// machine on which no spin ended for <see cref="StallSeconds"/> game seconds (then it names the
/// open screens). It stops at the first of them, or after the frames it was given. While a content
/// bundle downloads the frames keep to the wall's pace, so a download over the real local server is
/// not outrun by the stepped clock. Loop thread only.
/// </summary>
public sealed class AutoplaySoak : IDisposable
{
    /// <summary>Game seconds a machine may go with no spin ending.</summary>
    public const double StallSeconds = 120;

    private readonly HeadlessHost host;
    private readonly EngineLog log;
    private readonly Lock gate = new();
    private string? failure;
    private Machine? machine;
    private double lastProgress;

    /// <summary>Starts an automatic player on the host's scene and begins watching.</summary>
    public AutoplaySoak(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        log = host.Engine.Log;
        log.LineLogged += OnLine;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        Player = AIPlayer.Create();
        Player.spinEnded += OnSpinEnded;
    }

    /// <summary>The automatic player the soak runs.</summary>
    public AIPlayer Player { get; }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>The first failure seen, or null.</summary>
    public string? Failure
    {
        get
        {
            lock (gate)
            {
                return failure;
            }
        }
    }

    /// <summary>Runs up to <paramref name="frames"/> frames, stopping at the first failure; the report.</summary>
    public SoakReport Run(long frames)
    {
        for (var i = 0L; i < frames && Failure is null; i++)
        {
            try
            {
                host.RunFrames(1);
            }
            catch (Exception ex)
            {
                Fail($"an exception out of frame {Frames + 1}: {ex}");
                break;
            }

            Frames++;
            CheckStall();
            if (AssetBundleManager.Slot.ValueOrNull is { isAnyAssetBundleLoading: true })
            {
                Thread.Sleep(TimeSpan.FromSeconds(host.FrameSeconds));
            }
        }

        return Report();
    }

    /// <summary>The report as things stand.</summary>
    public SoakReport Report() =>
        new(Failure is null, Failure ?? string.Empty, Frames, Player.totalSpins, Player.machinesVisited, AppEnvironment.instance?.player?.getBalance() ?? 0);

    public void Dispose()
    {
        log.LineLogged -= OnLine;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        Player.spinEnded -= OnSpinEnded;
        if (Player.IsAlive)
        {
            Player.Object.Destroy();
        }
    }

    /// <summary>What the player faces: the stage, the open screens, on a machine its spin and what covers its spin button, and the dialogs.</summary>
    public static string DescribeScene()
    {
        var parts = new List<string> { "stage: " + (AppEnvironment.instance?.currentStage?.Object.Name ?? "none") };
        if (ScreenManager.Slot.ValueOrNull is { } screens)
        {
            var open = screens.OpenScreens.Where(s => s.IsAlive).Select(s => s.Object.Name + (s.isClosing ? " (closing)" : string.Empty)).ToList();
            parts.Add("open screens: " + (open.Count == 0 ? "none" : string.Join(", ", open)));
        }

        if (AppEnvironment.instance?.currentStage is Machine { IsAlive: true } machine)
        {
            var spin = machine.machineGUI?.spinButton?.UIButton;
            var area = spin?.Object.Get<Frelvik.Platform.Input.Collider>();
            parts.Add($"spin running: {(machine.isDuringSpin ? "yes" : "no")}, bonus showing: {(machine.isShowingBonus ? "yes" : "no")}, auto-spin: {(machine.isAutoSpinOn ? "on" : "off")}");
            parts.Add("spin button: " + (spin is null || area is null ? "none"
                : (PlayerReach.IsPressable(area) ? "enabled" : "disabled") + (PlayerReach.CoverOf(area) is { } cover ? ", covered by " + AIPlayer.PathOf(cover.Object) : string.Empty)));
        }

        var dialogs = Engine.Current.FindAll<Dialog>().Where(d => d.IsAlive).Select(d => d.dialogName).ToList();
        if (dialogs.Count > 0)
        {
            parts.Add("dialogs: " + string.Join(", ", dialogs));
        }

        return string.Join("; ", parts);
    }

    // A machine with no spin ending for too long: the stall, with what stands in the way.
    private void CheckStall()
    {
        var now = host.Engine.Time.Time;
        var open = AppEnvironment.instance?.currentStage as Machine;
        if (open != machine)
        {
            machine = open;
            lastProgress = now;
            return;
        }

        if (machine is not null && now - lastProgress > StallSeconds)
        {
            Fail(string.Create(CultureInfo.InvariantCulture, $"no spin ended on {machine.machineTag} for {StallSeconds:0} game seconds; {DescribeScene()}"));
        }
    }

    private void OnSpinEnded() => lastProgress = host.Engine.Time.Time;

    private void OnLine(LogEntry entry)
    {
        var type = IntegrationTestRunner.TypeOf(entry);
        if (type is TestLogType.Error or TestLogType.Assert or TestLogType.Exception)
        {
            var stack = entry.StackText;
            Fail($"{type.ToString().ToLowerInvariant()} entry: {entry.Text}" + (stack.Length == 0 ? string.Empty : Environment.NewLine + stack.TrimEnd()));
        }
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs args) => Fail("an unhandled exception: " + args.ExceptionObject);

    private void Fail(string why)
    {
        lock (gate)
        {
            failure ??= why;
        }
    }
}
