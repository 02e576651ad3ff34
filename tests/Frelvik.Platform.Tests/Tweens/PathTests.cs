/*
 * Checks path shapes and the tweens that move an object by path or shake. The path tests call
 * PointAt directly with a progress from 0 to 1. The tween tests play a config on a host and read
 * the object's position after set frames. The shake test compares two runs with equal seeds, each
 * on its own host.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class PathTests : IDisposable
{
    private readonly TweenHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row holds a path and its points at 0, 0.5 and 1. The quadratic middle is half the
    /// control point plus a quarter of each end: (1, 1, 0). The polyline's three legs get equal
    /// shares of progress whatever their length, so 0.5 is the middle of the second leg, (2, 2, 2).
    /// </summary>
    public static TheoryData<TweenPath, Vector3, Vector3, Vector3> Paths => new()
    {
        { new QuadraticBezierPath(Vector3.Zero, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f)), Vector3.Zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f) },
        { new CubicBezierPath(Vector3.Zero, Vector3.UnitY, new Vector3(1f, 1f, 0f), Vector3.UnitX), Vector3.Zero, new Vector3(0.5f, 0.75f, 0f), Vector3.UnitX },
        { new CatmullRomPath([Vector3.Zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f)]), Vector3.Zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f) },
        { new PolylinePath([Vector3.Zero, new Vector3(2f, 2f, 0f), new Vector3(2f, 2f, 4f), Vector3.One]), Vector3.Zero, new Vector3(2f, 2f, 2f), Vector3.One },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_starts_ends_and_passes_its_midpoint(TweenPath path, Vector3 start, Vector3 middle, Vector3 end)
    {
        Assert.Equal(start, path.PointAt(0f));
        Assert.Equal(middle, path.PointAt(0.5f));
        Assert.Equal(end, path.PointAt(1f));
    }

    [Fact]
    public void A_catmull_rom_path_passes_through_every_point_smoothly()
    {
        var points = new[] { Vector3.Zero, new Vector3(1f, 2f, 0f), new Vector3(3f, 2f, 0f), new Vector3(4f, 0f, 0f) };
        var path = new CatmullRomPath(points);

        for (var i = 0; i < points.Length; i++)
        {
            // Four points make three segments with equal shares of progress, so point i lies at
            // i/3. That fraction is not exact in a float, hence the tolerance.
            Assert.True(Vector3.Distance(points[i], path.PointAt(i / 3f)) < 1e-5f);
        }

        // Between the two middle points the curve bulges above the straight line at y = 2.
        Assert.True(path.PointAt(0.5f).Y > 2f);
    }

    [Fact]
    public void A_path_tween_moves_the_object_along_the_path_in_world_space()
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(10f, 0f, 0f) };
        var mover = new SceneObject("mover", parent);
        var path = new QuadraticBezierPath(Vector3.Zero, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f));
        host.Tweens.Play(mover, 1f, new TweenConfig().Path(path));

        host.RunSeconds(0.5);
        // Path points are world positions, so the parent's offset of 10 must not be added. At the
        // end, world X 2 therefore means local X 2 − 10 = -8.
        Assert.Equal(new Vector3(1f, 1f, 0f), mover.Position);
        host.RunSeconds(0.5);
        Assert.Equal(new Vector3(-8f, 0f, 0f), mover.LocalPosition);
    }

    [Fact]
    public void A_shake_draws_seeded_offsets_that_decay_and_ends_where_it_began()
    {
        var first = Shake(seed: 7);
        var again = Shake(seed: 7);

        Assert.Equal(first, again);
        // The strength is zero on X and Z, so these axes must not move at all.
        Assert.All(first, p => Assert.Equal((0f, 0f), (p.X, p.Z)));
        for (var frame = 0; frame < 7; frame++)
        {
            // The limit shrinks linearly with progress: 5 × 7/8 = 4.375 after the first frame and
            // 0.625 after the seventh. The eighth is checked for an exact return below.
            Assert.InRange(MathF.Abs(first[frame].Y - 3f), 0f, 5f * (1f - ((frame + 1) / 8f)));
        }

        // Without this, a shake that never moves the object would pass the range checks.
        Assert.Contains(first, p => p.Y != 3f);
        Assert.Equal(new Vector3(0f, 3f, 0f), first[^1]);
    }

    /// <summary>
    /// Builds a new host per call so that the random sequence starts from the seed again, then
    /// records the position after each of 8 frames, which together last the tween's one second.
    /// </summary>
    private static List<Vector3> Shake(ulong seed)
    {
        using var host = new TweenHost(seed);
        var target = new SceneObject { LocalPosition = new Vector3(0f, 3f, 0f) };
        host.Tweens.Play(target, 1f, new TweenConfig().Shake(new Vector3(0f, 5f, 0f)));
        var positions = new List<Vector3>();
        for (var i = 0; i < 8; i++)
        {
            host.RunSeconds(TweenHost.Frame);
            positions.Add(target.LocalPosition);
        }

        return positions;
    }
}
