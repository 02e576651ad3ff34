/*
 * Drives a GemObject along its path on a fixed 60-per-second clock and watches where it goes, when
 * it dies and how often it reports its removal. The first test records the position after each
 * frame to check the legs; the second compares an early exit through a GemDestroyer with the plain
 * end of the path. Both keep stepping after the item is gone, so that a second report would be
 * caught.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.SpaceGem;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.SpaceGem;

/// <summary>A drifting item's three legs on a stepped clock, and its removal at the end of a path that no remover covers.</summary>
[Collection(GameStatics.Name)]
public sealed class GemObjectTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void An_item_runs_its_three_legs_and_is_removed_once_at_the_end_of_its_path()
    {
        using var host = new HeadlessHost(seed: 5, frameSeconds: Frame);
        var item = new SceneObject("item") { Position = new Vector3(-1000f, 300f, 0f) };
        item.Add(new SpriteView());
        var gem = item.Add(new GemObject());
        var reports = 0;
        gem.gemDestoryed += () => reports++;
        host.RunFrames(1);
        // The heights of the first and last points have no effect: from 300 the item is raised to
        // 350 and crosses to x -200 there, and it ends at (1000, -100) although the last point
        // lies at 0.
        gem.StartTween(new Vector3(-200f, 0f, 0f), new Vector3(200f, -100f, 0f), new Vector3(1000f, 0f, 0f));
        Assert.NotNull(gem.gem);
        Assert.Equal(gem.gem!.SpriteName, item.Get<SpriteView>()!.Sprite);

        var track = new List<(double At, Vector2 Where)>();
        // The cap of 600 frames, ten seconds, makes an item that is not removed fail the check
        // below instead of looping forever.
        while (item.IsAlive && track.Count < 600)
        {
            host.RunFrames(1);
            track.Add((host.Engine.Time.Time, new Vector2(item.Position.X, item.Position.Y)));
        }

        // Raised by half its 100-unit picture, across at that height to A, down to B, then across
        // at B's height to C, then gone.
        Assert.False(item.IsAlive);
        Assert.Contains(track, p => Vector2.Distance(p.Where, new Vector2(-200f, 350f)) < 1f);
        Assert.Contains(track, p => Vector2.Distance(p.Where, new Vector2(200f, -100f)) < 1f);
        // The last entry was recorded after the frame that removed the item, so the one before it
        // holds the final position in flight.
        Assert.Equal(new Vector2(1000f, -100f), track[^2].Where, new Vector2Comparer(1f));
        Assert.InRange(track[^1].At - track[0].At, 4.9, 5.2);
        host.RunFrames(10);
        Assert.Equal(1, reports);
    }

    [Theory]
    [InlineData(true, 4.0, 4.8)]
    [InlineData(false, 4.95, 5.2)]
    public void An_item_leaves_inside_a_remover_on_entering_it_or_else_at_its_path_end_and_is_counted_off_once(bool remover, double fromSeconds, double toSeconds)
    {
        using var host = new HeadlessHost(seed: 5, frameSeconds: Frame);
        if (remover)
        {
            // The box spans x 910 to 1010 and y -170 to 70. An item of radius 45 on the last leg
            // at y -100 touches it near x 865, well short of the path's end at 1000, hence the
            // earlier time range.
            var destroyer = new SceneObject("destroyer") { Position = new Vector3(960f, -50f, 0f) };
            destroyer.Add(new BoxCollider2D { Size = new Vector2(100f, 240f), IsTrigger = true });
            destroyer.Add(new GemDestroyer());
        }

        var item = new SceneObject("item") { Position = new Vector3(-1000f, 300f, 0f) };
        item.Add(new SpriteView());
        item.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        item.Add(new CircleCollider2D { Radius = 45f, IsTrigger = true });
        var gem = item.Add(new GemObject());
        var reports = 0;
        gem.gemDestoryed += () => reports++;
        host.RunFrames(1);
        // Taken after the warm-up frame, so the range measures the path alone.
        var started = host.Engine.Time.Time;
        gem.StartTween(new Vector3(-200f, 0f, 0f), new Vector3(200f, -100f, 0f), new Vector3(1000f, 0f, 0f));
        host.RunUntil(() => !item.IsAlive, 600);

        Assert.False(item.IsAlive);
        Assert.InRange(host.Engine.Time.Time - started, fromSeconds, toSeconds);
        host.RunFrames(10);
        Assert.Equal(1, reports);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal though their own hashes would differ, so
        /// one shared hash keeps the two methods consistent.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
