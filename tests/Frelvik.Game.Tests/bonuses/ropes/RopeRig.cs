using System.Numerics;
using Frelvik.Game.Bonuses.Ropes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.Ropes;

/// <summary>
/// A scene of real 2D bodies for the rope pieces: a link template 20 wide (spacing 19), a builder
/// between two posts, and a cutter driven by the simulated pointer. One frame is one physics step.
/// </summary>
internal sealed class RopeRig : IDisposable
{
    public const double Frame = 0.02;
    public const float LinkWidth = 20f;
    public const float Spacing = LinkWidth / 2f * 1.9f;

    public RopeRig()
    {
        Host.Engine.Log.LineLogged += entry =>
        {
            if (entry.Level == LogLevel.Warning)
            {
                Warnings.Add(entry.Text);
            }
        };

        Template = new SceneObject("Link") { Tag = RopeCutter.ROPE_TAG };
        Template.Add(new SpriteView { Size = new Vector2(LinkWidth, 8f) });
        Template.Add(new RigidBody2D());
        Template.Add(new BoxCollider2D { Size = new Vector2(LinkWidth, 8f) });
        Template.Add(new HingeJoint2D());
        Template.SetActive(false);
    }

    public HeadlessHost Host { get; } = new(seed: 3, frameSeconds: Frame);

    public List<string> Warnings { get; } = [];

    public SceneObject Template { get; }

    public static SceneObject Post(string name, float x, float y) => new(name) { LocalPosition = new Vector3(x, y, 0f) };

    /// <summary>A builder with the rig's template between two posts (or none), started.</summary>
    public RuntimeRope Builder(SceneObject? a, SceneObject? b, Action<RuntimeRope>? setUp = null)
    {
        var rope = new RuntimeRope { chainObject = Template, pointA = a, pointB = b, delay = 0.01f };
        setUp?.Invoke(rope);
        new SceneObject("Builder").Add(rope);
        Host.RunFrames(1);
        return rope;
    }

    /// <summary>Presses C (or another key) and runs until every rope started is built.</summary>
    public void Press(Key key, int frames = 80)
    {
        Host.Input.PressKey(key);
        Host.RunFrames(frames);
    }

    public static List<SceneObject> Links(SceneObject holder) => [.. holder.Children];

    /// <summary>A cutter with a 15-unit trigger, a trail of 0.5 s and a sound source.</summary>
    public RopeCutter Cutter(Action<RopeCutter>? setUp = null)
    {
        var obj = new SceneObject("Cutter") { LocalPosition = new Vector3(0f, 2000f, -1f) };
        obj.Add(new CircleCollider2D { Radius = 15f, IsTrigger = true });
        obj.Add(new TrailView { Time = 0.5f, Width = 10f });
        var cutter = new RopeCutter();
        setUp?.Invoke(cutter);
        obj.Add(cutter);
        Host.RunFrames(1);
        return cutter;
    }

    /// <summary>Drags the pointer across from one world point to another in 20 frames, then lifts it.</summary>
    public void Sweep(Vector2 from, Vector2 to, int steps = 20)
    {
        Host.Input.Press(Host.Engine.WorldToScreen(from));
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.MoveTo(Host.Engine.WorldToScreen(Vector2.Lerp(from, to, i / (float)steps)));
        }

        Host.Input.Release();
        Host.RunFrames(steps + 3);
    }

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    public void Dispose() => Host.Dispose();
}
