using System.Numerics;
using Frelvik.Game.Bonuses.Roulette;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>A toolkit host stepping 0.05 s frames (or as given) with the roulette template registered, seeded as asked, and one roulette bonus opened from it.</summary>
internal sealed class RouletteRig : IDisposable
{
    public const double FRAME = 0.05;

    private readonly ToolkitRig toolkit;

    public RouletteRig(ulong seed = 1, double frame = FRAME)
    {
        Frame = frame;
        toolkit = new ToolkitRig(frame);
        Engine.Random = new SeededRandom(seed);
        RouletteBonusTemplate.Register(Engine);
        Machine = new SceneObject("Machine");
        Root = Engine.Instantiate(Engine.Templates.Get(RouletteBonusTemplate.TEMPLATE)!, Machine);
        Bonus = Root.Get<RoulletteBonus>()!;
    }

    /// <summary>Seconds a frame steps.</summary>
    public double Frame { get; }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public SceneObject Machine { get; }

    public SceneObject Root { get; }

    public RoulletteBonus Bonus { get; }

    public List<long> Ends { get; } = [];

    public IEnumerable<string> Lines => toolkit.Lines.Select(l => l.Message);

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    /// <summary>Seconds run since the press.</summary>
    public double SincePress { get; private set; }

    public void Start(long score)
    {
        Bonus.StartBonus(score, Ends.Add);
        Host.RunFrames(1);
    }

    public void PressSpin()
    {
        Host.TapWorld(RouletteBonusTemplate.SpinButtonAt);
        Host.RunFrames(1);
        SincePress = 0;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="seconds"/> have passed; the seconds run.</summary>
    public double RunUntil(Func<bool> condition, double seconds)
    {
        var start = SincePress;
        while (!condition() && SincePress - start < seconds)
        {
            Host.RunFrames(1);
            SincePress += Frame;
        }

        return SincePress - start;
    }

    /// <summary>The ball's angle about the wheel's centre, in the pocket walls' own frame.</summary>
    public float BallAngleInWalls()
    {
        var centre = Bonus.BallController!.Parent!.Position;
        var at = Bonus.BallController.Position - centre;
        var degrees = MathF.Atan2(at.Y, at.X) * 180f / MathF.PI;
        return Wrap(degrees - Bonus.Spikes!.LocalEulerAngles.Z);
    }

    public float BallRadius()
    {
        var centre = Bonus.BallController!.Parent!.Position;
        return new Vector2(Bonus.BallController.Position.X - centre.X, Bonus.BallController.Position.Y - centre.Y).Length();
    }

    public static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    public void Dispose() => toolkit.Dispose();
}
