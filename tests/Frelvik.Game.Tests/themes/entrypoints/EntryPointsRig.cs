using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.EntryPoints;

/// <summary>
/// A headless machine object for the entry-point animators: a seeded source, a stepped clock of
/// 2.5 ms a frame unless told otherwise (so the lamps' 25 ms holds land on frames), the machine's settings on the
/// machine object, and the errors the animators log.
/// </summary>
internal sealed class EntryPointsRig : IDisposable
{
    public const double DefaultFrame = 0.0025;

    public EntryPointsRig(string machineTag = "fv_entrypoints", ulong seed = 7, double frame = DefaultFrame)
    {
        Frame = frame;
        Host = new HeadlessHost(seed: seed, frameSeconds: frame);
        Host.Engine.Log.LineLogged += line =>
        {
            if (line.Level >= LogLevel.Error)
            {
                Errors.Add(line.Text);
            }
        };
        Machine = new SceneObject(machineTag);
        Machine.Add(new MachineSettings { machineTag = machineTag });
        Tag = machineTag;
    }

    public HeadlessHost Host { get; }

    /// <summary>Seconds a frame.</summary>
    public double Frame { get; }

    public SceneObject Machine { get; }

    public string Tag { get; }

    public List<string> Errors { get; } = [];

    /// <summary>The errors that name the machine, as the animators' own lines do.</summary>
    public IEnumerable<string> MachineErrors => Errors.Where(e => e.Contains($"'{Tag}'", StringComparison.Ordinal));

    /// <summary>Adds the component on a new object of the machine, waking it as the stage does.</summary>
    public T Add<T>(T component, string name = "EntryPoints")
        where T : Component
    {
        var holder = new SceneObject(name, Machine);
        holder.SetActive(false);
        holder.Add(component);
        holder.SetActive(true);
        Host.RunFrames(1);
        return component;
    }

    /// <summary>The named node of the machine's stage source, built under the machine object.</summary>
    public SceneObject Stage(string node)
    {
        var built = StageContent.Build(Machine, Tag, node) ?? throw new InvalidOperationException($"{Tag} has no stage node {node}");
        Host.RunFrames(1);
        return built;
    }

    /// <summary>Steps until the condition holds; the seconds it took.</summary>
    public double Until(Func<bool> condition, double maxSeconds = 10)
    {
        var frames = 0;
        while (!condition())
        {
            Host.RunFrames(1);
            if (++frames * Frame > maxSeconds)
            {
                throw new TimeoutException($"not within {maxSeconds} s");
            }
        }

        return frames * Frame;
    }

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    /// <summary>Shapes to stand for bars or lamps: <paramref name="count"/> renderables under a new object.</summary>
    public ShapeView[] Bars(string side, int count)
    {
        var parent = new SceneObject(side, Machine);
        return Enumerable.Range(0, count).Select(i => new SceneObject($"{side}{i}", parent).Add(new ShapeView())).ToArray();
    }

    /// <summary>A result whose line wins come to <paramref name="lineWin"/> at <paramref name="bet"/> a line.</summary>
    public static SpinResult Result(long bet, long lineWin) =>
        new(new CalcRig().Grid("N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7")) { bet = bet, lineWinAmount = lineWin };

    public void Dispose() => Host.Dispose();
}
