/*
 * Checks how clip rectangles set on scene objects combine down the hierarchy into a world clip,
 * and that hit tests respect the result. Clips are given in local space, so an object's position,
 * scale and rotation shape them before they are intersected with those of its parents.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;

namespace Frelvik.Platform.Tests.Ui;

public sealed class ClipTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Nested_clips_intersect_and_follow_their_objects_transforms()
    {
        var list = new SceneObject("list") { LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(200, 400)) };
        var row = new SceneObject("row", list)
        {
            LocalPosition = new Vector3(50, 0, 0),
            LocalScale = new Vector3(2, 1, 1),
            LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(100, 100)),
        };
        var cell = new SceneObject("cell", row);

        // The list spans x -100 to 100; the row, doubled in width and centred at 50, spans -50 to
        // 150. They share -50 to 100, and the row's height limits y to ±50.
        Assert.Equal(new ClipRect(new Vector2(-50, -50), new Vector2(100, 50)), cell.WorldClip);
        Assert.Null(new SceneObject("free").WorldClip);

        // Turned a quarter: the 200 × 100 clip stands 100 × 200.
        row.LocalEulerAngles = new Vector3(0, 0, 90);
        // The row now spans x 0 to 100 and y -100 to 100, which lies wholly inside the list. The
        // tolerance allows for rounding in the rotation.
        var turned = cell.WorldClip!.Value;
        Assert.True(Vector2.Distance(new Vector2(0, -100), turned.Min) < 0.001f, $"{turned}");
        Assert.True(Vector2.Distance(new Vector2(100, 100), turned.Max) < 0.001f, $"{turned}");
    }

    [Fact]
    public void Disjoint_clips_leave_nothing_to_hit()
    {
        var outer = new SceneObject("outer") { LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(100, 100)) };
        var inner = new SceneObject("inner", outer)
        {
            LocalPosition = new Vector3(300, 0, 0),
            LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(100, 100)),
        };
        // The collider reaches from x = -200 to 800 and so covers both tested points; only the
        // empty clip can make the hits fail.
        inner.Add(new BoxCollider { Size = new Vector2(1000, 1000) });

        Assert.True(inner.WorldClip!.Value.IsEmpty);
        Assert.Null(host.Engine.HitTest(new Vector2(300, 0)));
        Assert.Null(host.Engine.HitTest(Vector2.Zero));
    }
}
