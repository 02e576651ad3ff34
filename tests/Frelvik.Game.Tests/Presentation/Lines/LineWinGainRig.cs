using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>
/// A line-win gain animator for a test machine on the line rig with frames of 0.05 s: the machine's
/// "LineWinAmountText" is a text that flies as asked (its delay from a
/// <see cref="LineWinGainAnimationData"/> when given), or the built-in one. Keeps each landing and
/// sound with the seconds since the rig was made.
/// </summary>
internal sealed class LineWinGainRig : IDisposable
{
    public const string TAG = "fv_gaintest";
    public const string FLYING = "FlyingAmount";
    public const double FRAME = 0.05;

    public static readonly Vector3 Start = new(-200f, 100f, -2f);
    public static readonly Vector3 WinText = new(400f, -300f, -5f);
    public static readonly Color Gold = Color.FromBytes(255, 206, 70);

    public LineWinGainRig(LineWinFlight flight, float? delay = null)
    {
        Rig = new LineRig(registerContent: false, frameSeconds: FRAME);
        if (flight == LineWinFlight.BuiltIn)
        {
            LineWinAmountTemplate.Register(Engine);
        }
        else if (flight != LineWinFlight.Missing)
        {
            Engine.Templates.Register(LineWinAmountTemplate.TEMPLATE, () => Template(flight, delay), TAG);
        }

        Animator = new LineWinGainAnimator(WinText, TAG) { OnPlayLineWinSound = () => Sounds.Add(Now) };
    }

    public LineRig Rig { get; }

    public Engine Engine => Rig.Engine;

    public LineWinGainAnimator Animator { get; }

    public List<(long Amount, double At)> Landed { get; } = [];

    public List<double> Sounds { get; } = [];

    public double Now => Engine.Time.Time;

    /// <summary>The copies of the machine's template now in the scene.</summary>
    public List<SceneObject> Flying => Engine.RootObjects.Where(o => o.IsAlive && (o.Name.StartsWith(LineWinAmountTemplate.TEMPLATE, StringComparison.Ordinal) || o.Name.StartsWith(FLYING, StringComparison.Ordinal))).ToList();

    public void Show(long win) => Animator.ShowLineWinGain(win, amount => Landed.Add((amount, Now)));

    public void Run(double seconds) => Rig.RunFrames((int)Math.Round(seconds / FRAME));

    /// <summary>Asserts an event expected <paramref name="expected"/> seconds in happened in the frame that reached it.</summary>
    public static void At(double expected, double actual) => Assert.InRange(actual, expected - 1e-6, expected + FRAME + 1e-6);

    public void Dispose() => Rig.Dispose();

    private static SceneObject Template(LineWinFlight flight, float? delay)
    {
        var root = new SceneObject(FLYING) { LocalPosition = Start };
        root.Add(new TextLabel { Color = Gold, FontSize = 40f });
        if (flight == LineWinFlight.Down)
        {
            root.Add<LineWinScaleDown>();
        }
        else if (flight == LineWinFlight.Up)
        {
            root.Add<LineWinScaleUp>();
        }

        if (delay is { } seconds)
        {
            root.Add(new LineWinGainAnimationData { DelayBeforeDisplayingLineWin = seconds });
        }

        return root;
    }
}
