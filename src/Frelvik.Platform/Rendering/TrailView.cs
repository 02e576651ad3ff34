using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A streak left behind its moving object: the world points the object passed through during the
/// last <see cref="Time"/> seconds (engine time), drawn newest first on the object's
/// <see cref="LineStripView"/> (added when missing), <see cref="Width"/> wide at the object and
/// narrowing to nothing at the oldest point, in <see cref="Material"/>. A time of 0 or less forgets
/// every point and draws nothing; set back, the trail starts again from where the object then is,
/// so no streak joins the old place to the new. Points are taken after the frame's updates.
/// </summary>
public sealed class TrailView : Component
{
    private readonly List<(Vector3 At, double When)> points = [];
    private LineStripView? strip;
    private float time = 0.5f;
    private float width = 10f;
    private Material? material;

    /// <summary>How long, in seconds, a passed point stays in the trail; 0 or less hides the trail.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = float.IsFinite(value) ? value : 0f;
            if (time <= 0f)
            {
                Forget();
            }
        }
    }

    /// <summary>The trail's width at the object, in units.</summary>
    public float Width
    {
        get => width;
        set
        {
            width = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            if (strip is not null)
            {
                strip.StartWidth = width;
            }
        }
    }

    /// <summary>The material the trail is drawn in (its "_MainTex" stretched along the trail).</summary>
    public Material? Material
    {
        get => material;
        set
        {
            material = value;
            if (strip is not null)
            {
                strip.SharedMaterial = value;
            }
        }
    }

    /// <summary>The line the trail is drawn on.</summary>
    public LineStripView Strip => strip ??= MakeStrip();

    protected override void OnCreated() => strip = MakeStrip();

    protected override void OnEnabled() => Forget();

    protected override void OnLateUpdate()
    {
        if (time <= 0f)
        {
            Forget();
            return;
        }

        var now = Engine.Time.Time;
        points.Add((Object.Position, now));
        // A point exactly the trail's time old stays (the small margin absorbs the clock's rounding).
        points.RemoveAll(p => now - p.When > time + 1e-6);
        var line = Strip;
        line.PositionCount = points.Count;
        for (var i = 0; i < points.Count; i++)
        {
            line.SetPosition(i, points[points.Count - 1 - i].At);
        }
    }

    protected override void OnCloned(Component original)
    {
        points.Clear();
        strip = null;
    }

    private void Forget()
    {
        points.Clear();
        if (strip is not null)
        {
            strip.PositionCount = 0;
        }
    }

    private LineStripView MakeStrip()
    {
        var line = Object.Get<LineStripView>() ?? Object.Add(new LineStripView());
        line.UseWorldSpace = true;
        line.StartWidth = width;
        line.EndWidth = 0f;
        line.SharedMaterial = material;
        line.PositionCount = points.Count;
        return line;
    }
}
