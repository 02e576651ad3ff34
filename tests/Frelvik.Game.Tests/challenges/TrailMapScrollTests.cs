using System.Numerics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>The trail map while the player scrolls: the chapter window following the view, and the distance marker pointing back to the pin.</summary>
[Collection(GameStatics.Name)]
public sealed class TrailMapScrollTests
{
    private sealed class Map : IDisposable
    {
        private readonly IDisposable services = GameServices.Scope();

        public Map(string progress)
        {
            Host = new HeadlessHost();
            var scene = new TrailTestScene();
            Assert.True(scene.TryConfigure(null, new Dictionary<string, string> { ["progress"] = progress }, out var error), error);
            scene.Load(Host.Engine);
            Trail = scene.Manager!;
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public FVTrailManager Trail { get; }

        public FVTrailDistanceMarkerScript Badge => Trail.playerDistanceMarker!;

        public int[] Window => [.. Trail.chapters.Keys.Order()];

        public void ScrollTo(float x)
        {
            // One frame moves the window and the badge, the next starts what they made.
            Trail.scrollArea!.Scroll = new Vector2(x, 0f);
            Host.RunFrames(2);
        }

        public void Dispose()
        {
            Host.Dispose();
            services.Dispose();
        }
    }

    [Fact]
    public void The_chapter_window_follows_the_view_one_chapter_at_a_time_and_builds_nothing_beyond_the_ends()
    {
        using var map = new Map("fresh");
        Assert.Equal([0, 1], map.Window);
        Assert.Equal(0, map.Trail.middleChapterObject!.chapterID);
        var first = map.Trail.chapters[0];
        var pin = map.Trail.playerMarker!;

        // Past chapter 0's right edge: chapter 1 is the middle and chapter 2 is built, locked.
        map.ScrollTo(1000f);
        Assert.Equal([0, 1, 2], map.Window);
        Assert.Equal(1, map.Trail.middleChapterObject!.chapterID);
        Assert.All(map.Trail.chapters[2].chapterNodes, n => Assert.False(n.isUnlocked));

        // Into the last chapter: chapter 0 goes (and the pin with its node), nothing follows the last.
        map.ScrollTo(2 * FVTrailChapter.WIDTH);
        Assert.Equal([1, 2], map.Window);
        Assert.Null(map.Trail.nextChapterObject);
        Assert.False(first.IsAlive);
        Assert.False(pin.Object.ActiveSelf);

        // One jump back to the start passes two edges: the window shifts twice, chapter 0 comes back with its state and the pin.
        map.ScrollTo(0f);
        Assert.Equal([0, 1], map.Window);
        Assert.Null(map.Trail.previousChapterObject);
        var node = map.Trail.getNodeFromNodeAndChapterIDs(0, 0)!;
        Assert.True(node.isUnlocked);
        Assert.True(pin.Object.ActiveSelf);
        Assert.Same(node, pin.currentMarkerNode);

        // A rebuilt chapter's nodes still open their challenge.
        node.button!.SimulateClick();
        Assert.Equal("challenge_0", map.Trail.currentChallengeScreen?.challenge?.id);
    }

    // The pin of a first visit stands on chapter 0's first node, 720 left of its centre; the
    // "far" pin stands a chapter or more to the right.
    [Theory]
    [InlineData("fresh", 0f, null)]
    [InlineData("fresh", 250f, null)]
    [InlineData("fresh", 400f, false)]
    [InlineData("fresh", 3840f, false)]
    [InlineData("far", 0f, true)]
    public void The_distance_marker_shows_at_the_corner_toward_a_pin_more_than_1000_from_the_view_s_centre(string progress, float scroll, bool? up)
    {
        using var map = new Map(progress);
        map.ScrollTo(scroll);
        var badge = map.Badge;

        Assert.Equal(up.HasValue, badge.Object.ActiveSelf);
        if (up is { } toward)
        {
            var corner = toward ? badge.upperDistanceMarkerPosition! : badge.lowerDistanceMarkerPosition!;
            Assert.Equal(corner.Position, badge.Object.Position);
            Assert.Equal(toward, badge.pointsUp);
            Assert.Equal(toward
                ? badge.arrowPositionOrigin + new Vector3(FVTrailDistanceMarkerScript.UP_SHIFT, 0f, 0f)
                : badge.arrowPositionOrigin - new Vector3(FVTrailDistanceMarkerScript.DOWN_SHIFT, 0f, 0f), badge.arrowObject!.LocalPosition);
            Assert.Equal(toward ? 1f : -1f, badge.arrowObject.LocalScale.X);
        }
    }

    [Fact]
    public void A_tap_on_the_distance_marker_brings_the_pin_back_into_view_or_reopens_the_trail_when_its_chapter_is_gone()
    {
        using var map = new Map("fresh");
        var opened = new List<string>();
        map.Trail.onStageOpen += (stage, _, _) => opened.Add(stage);
        map.ScrollTo(700f);
        Assert.True(map.Badge.Object.ActiveSelf);

        map.Badge.distanceMarkerButton!.SimulateClick();
        map.Host.RunFrames(60);
        Assert.Equal(Vector2.Zero, map.Trail.scrollArea!.Scroll);
        Assert.False(map.Badge.Object.ActiveSelf);
        Assert.Empty(opened);

        map.ScrollTo(2 * FVTrailChapter.WIDTH);
        map.Badge.distanceMarkerButton.SimulateClick();
        Assert.Equal([map.Trail.lobbyTag], opened);
    }
}
