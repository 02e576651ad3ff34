using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.Cards;

/// <summary>
/// A pick board from its built-in scene under its screen root, as its bundle template stands, on
/// a seeded toolkit host stepping 0.05 s frames; started with a score, it records every hand-back.
/// </summary>
internal sealed class PickRig<TBonus> : IDisposable
    where TBonus : AbstractBonus
{
    public const double FRAME = 0.05;

    private readonly ToolkitRig toolkit;

    public PickRig(Action<Engine> register, string name, string scene, string tag, ulong seed = 1)
    {
        ArgumentNullException.ThrowIfNull(register);
        toolkit = new ToolkitRig(FRAME);
        Engine.Random = new SeededRandom(seed);
        register(Engine);
        Root = PickTemplates.Wrap(Engine, name, scene, tag);
        Bonus = Root.GetInChildren<TBonus>(includeInactive: true) ?? throw new InvalidOperationException("no " + typeof(TBonus).Name + " in " + scene);
        Bonus.SetResourceRequestTag(tag);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public SceneObject Root { get; }

    public TBonus Bonus { get; }

    public List<long> Ends { get; } = [];

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public IEnumerable<string> Lines => toolkit.Lines.Select(l => l.Message);

    /// <summary>Starts the game with <paramref name="score"/> and runs the frames that wake it.</summary>
    public PickRig<TBonus> Start(long score)
    {
        Bonus.StartBonus(score, Ends.Add);
        Host.RunFrames(2);
        return this;
    }

    /// <summary>Taps the middle of <paramref name="target"/>'s object through the pointer and runs the two frames of the press and the release.</summary>
    public void Tap(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var at = target.Object.Position;
        Host.TapWorld(new Vector2(at.X, at.Y));
        Host.RunFrames(2);
    }

    /// <summary>Runs until <paramref name="condition"/> holds; throws when it never did within <paramref name="seconds"/>.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 20) => Host.RunUntil(condition, (int)(seconds / FRAME));

    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / FRAME));

    public void Dispose() => toolkit.Dispose();
}
