/*
 * Checks the darkening mesh, the popup frame, the spotlight and the picture wipe by comparing
 * vertices, draw records, callback times and counters with worked values. The tests run on a
 * headless host whose frames last 0.01 s, so a frame count is also a time: 60 frames are 0.6 s.
 * Spotlight and Wipe build the scene objects a test needs, and error lines from the engine's log
 * gather in a list that the missing-picture test reads. xUnit makes a new instance of the class
 * for each test case, so host and list start fresh and Dispose ends the host.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The darkening mesh, the tutorial spotlight over it and the theme picture wipe.</summary>
public sealed class FocusAndWipeTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.01);
    private readonly List<string> errors = [];

    public FocusAndWipeTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level == LogLevel.Error)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 200u, 100u)]
    [InlineData(300f, -40f, 0u, 0u)]
    public void The_darkening_is_a_window_and_four_bands_out_to_the_fixed_square(float x, float y, uint width, uint height)
    {
        var darken = new SceneObject("Darken").Add(new CasinoFrelvikDarkenMesh());

        darken.buildMesh(new Vector3(x, y, 99f), width, height);
        // Built a second time with the same values: the eight points and ten triangles asserted
        // below hold only if a rebuild replaces the earlier geometry instead of adding to it.
        darken.buildMesh(new Vector3(x, y, 99f), width, height);
        host.RunFrames(1);

        var drawn = host.Renderer.LastFrame.Single(r => r.Kind == DrawKind.Mesh);
        float a = width / 2f, b = height / 2f;
        // The window's corners come first, then those of the outer square. At size 0 × 0 the first
        // four points fall together on (300, -40), while the outer square stays centred on zero.
        Assert.Equal([new(x - a, y + b), new(x + a, y + b), new(x - a, y - b), new(x + a, y - b), new(-2000f, 2000f), new(2000f, 2000f), new(-2000f, -2000f), new(2000f, -2000f)], drawn.Points);
        Assert.Equal(10, drawn.Triangles.Count);
        // Areas are summed without sign, so a gap between window and bands would lower the total
        // and an overlap would raise it. An empty window adds nothing, and the bands then cover
        // the full 16,000,000.
        var area = drawn.Triangles.Sum(t => Area(drawn.Points[t.A], drawn.Points[t.B], drawn.Points[t.C]));
        Assert.Equal(4000f * 4000f, area, 1f);
    }

    // A darkening drawn through a camera that looks from afar reaches that much further; a reach
    // below one or not a number keeps the fixed square.
    [Theory]
    [InlineData(2f, 4000f)]
    [InlineData(0.5f, 2000f)]
    [InlineData(float.NaN, 2000f)]
    public void The_bands_reach_out_by_the_darkenings_reach(float reach, float corner)
    {
        var darken = new SceneObject("Darken").Add(new CasinoFrelvikDarkenMesh { bandReach = reach });

        darken.buildMesh(Vector3.Zero, 100u, 100u);

        // Skips the four window corners. No frame is run first, because buildMesh has filled the
        // mesh by the time it returns.
        Assert.Equal([new(-corner, corner), new(corner, corner), new(-corner, -corner), new(corner, -corner)], darken.mesh!.Vertices.Skip(4));
    }

    [Theory]
    [InlineData(0u, 0u)]
    [InlineData(520u, 300u)]
    public void The_popup_frame_surrounds_its_inner_size_with_43_unit_tiles_over_a_fill_reaching_12_under_them(uint width, uint height)
    {
        var popup = new SceneObject("Popup");
        var frame = popup.Add(new CasinoFrelvikPopupScreenMesh { width = width, height = height, order = 7 });
        host.RunFrames(1);

        var drawn = host.Renderer.LastFrame.Single(r => r.Kind == DrawKind.Mesh);
        float w = width, h = height;
        Assert.Equal((24, 22, 7), (drawn.Points.Count, drawn.Triangles.Count, popup.SortingOrder));
        Assert.Equal(new Vector2((w / 2f) + 43f, (h / 2f) + 43f), drawn.Points[7]);
        var fill = drawn.Triangles.Take(6).Sum(t => Area(drawn.Points[t.A], drawn.Points[t.B], drawn.Points[t.C]));
        var border = drawn.Triangles.Skip(6).Sum(t => Area(drawn.Points[t.A], drawn.Points[t.B], drawn.Points[t.C]));
        // The first six triangles are the fill: a rectangle 12 larger on each side, less 72 (half
        // of 12 × 12) at four corners. For 520 × 300 that is 544 × 324 - 288 = 175,968.
        Assert.Equal(((w + 24f) * (h + 24f)) - (4f * 72f), fill, 1f);
        // The other sixteen triangles form a ring 43 wide around the inner size: 606 × 386 - 520 ×
        // 300 = 77,916, or 86 × 86 = 7,396 when the inner size is zero.
        Assert.Equal(((w + 86f) * (h + 86f)) - (w * h), border, 1f);
        Assert.All(frame.mesh!.Uvs, uv => Assert.InRange(uv.X, 0f, 1f));
    }

    [Theory]
    // delay → seconds after the scaling ends that the callback comes, or null for never
    [InlineData(0f, 0.01f)]
    [InlineData(0.5f, 0.51f)]
    [InlineData(-1f, null)]
    public void The_spotlight_closes_in_with_a_hole_larger_than_its_click_area(float delay, float? after)
    {
        var (focus, darken, button) = Spotlight();
        double? calledAt = null;

        focus.FocusOnTarget(new Vector3(100f, 50f, 0f), new Vector3(80f, 41f, 1f), new Vector3(15f, 15f, 1f), 0.3f, () => calledAt = host.Engine.Time.Time, delay, true, null);
        // The starting scale must be in place before any frame runs; otherwise the wait below
        // could end at once on a scale that is still one.
        Assert.Equal(new Vector3(15f, 15f, 1f), focus.Object.LocalScale);
        host.RunUntil(() => focus.Object.LocalScale == Vector3.One);
        var scaled = host.Engine.Time.Time;
        // 1.2 s outlasts the longest delay tried, so a callback still missing afterwards counts as
        // never coming.
        host.RunFrames(120);

        // Half sizes of 100 and 51 make a hole of 200 × 102 for a click area of 80 × 41. The
        // points are centred on zero although the target lies at (100, 50).
        Assert.Equal([new(-100f, 51f), new(100f, 51f)], darken.mesh!.Vertices.Take(2));
        Assert.Equal(new Vector2(80f, 41f), button.Get<BoxCollider>()!.Size);
        Assert.Equal(new Vector2(100f, 50f), new Vector2(button.Position.X, button.Position.Y));
        Assert.Equal(-2f, button.LocalPosition.Z);
        Assert.True(button.ActiveSelf);
        Assert.Equal(-50f, focus.Object.Position.Z);
        if (after is { } seconds)
        {
            Assert.InRange(calledAt!.Value - scaled, seconds - 0.001, seconds + 0.02);
        }
        else
        {
            Assert.Null(calledAt);
        }
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(0.2f, true)]
    public void Moving_the_spotlight_calls_back_only_after_a_positive_delay(float delay, bool called)
    {
        var (focus, _, _) = Spotlight();
        var target = new SceneObject("Target") { Position = new Vector3(-300f, 200f, 7f) };
        var raised = false;

        focus.MoveToTarget(target, 0.1f, () => raised = true, delay);
        // The 0.1 s move and the 0.2 s delay end well within these 0.6 s. A delay of zero brings
        // no callback here, whereas FocusOnTarget does call back with zero.
        host.RunFrames(60);

        Assert.Equal(called, raised);
        // Only x and y follow the target; its depth of 7 is not taken over.
        Assert.Equal(new Vector3(-300f, 200f, 0f), focus.Object.Position, new Vec3Near());
    }

    [Fact]
    public void The_last_machine_asked_for_is_the_picture_finally_shown()
    {
        var (wipe, sounds) = Wipe();
        Theme a = new("a"), b = new("b"), c = new("c");
        var started = new List<string>();
        void Started(IWipeTheme t) => started.Add(t.machineName);

        wipe.animate(a, Started);
        // The first picture has nothing to wipe over, so it is shown at once, with progress
        // already at its end value.
        Assert.Equal((WipeAnimator.MIN_WIPE, false), (wipe.progressProp, wipe.isAnimating));
        Assert.Equal("rt/wipe2", wipe.Texture1);
        wipe.animate(b, Started);
        host.RunFrames(5);
        Assert.True(wipe.isAnimating);
        Assert.Equal("rt/wipe1", wipe.Texture1);
        // Asked for while the wipe to b is still running: progress is back at MAX_WIPE and c is
        // current straight away. The repeated request for c adds no second start.
        wipe.animate(c, Started);
        wipe.animate(c, Started);

        Assert.Equal(["a", "b", "c"], started);
        Assert.Same(c, wipe.currentTexture);
        Assert.Equal(WipeAnimator.MAX_WIPE, wipe.progressProp);
        Assert.Equal(2, wipe.Themes.Count);
        host.RunFrames(60);
        Assert.Equal((WipeAnimator.MIN_WIPE, false, 1f), (wipe.progressProp, wipe.isAnimating, wipe.Edge));
        Assert.Equal(["b", "c"], wipe.Themes.Select(t => t.Name));
        // Once the last wipe ends, only the previous and the shown theme are kept, and the object
        // made for a has been destroyed.
        Assert.False(a.Made!.IsAlive);
        Assert.Equal(1, sounds());
        Assert.Equal("rt/wipe2", wipe.Texture1);
    }

    [Fact]
    public void Wipe_sounds_play_only_more_than_their_gap_apart()
    {
        var (wipe, sounds) = Wipe();
        wipe.animate(new Theme("a"), null);
        wipe.animate(new Theme("b"), null);
        // The first picture is silent and the next two wipes start 0.6 s apart, which gives two
        // sounds. In the test above the wipes start 0.05 s apart and only one sounds.
        host.RunFrames(60);
        wipe.animate(new Theme("c"), null);
        host.RunFrames(60);

        Assert.Equal(2, sounds());
    }

    [Fact]
    public void A_tile_without_a_theme_picture_is_logged_and_the_picture_stays()
    {
        var (wipe, _) = Wipe();
        wipe.animate(new Theme("a"), null);
        var shown = wipe.Texture1;
        var started = false;

        wipe.animate(new Theme("pellidor", makes: false), _ => started = true);
        host.RunFrames(60);

        Assert.False(started);
        Assert.Equal(shown, wipe.Texture1);
        Assert.Single(wipe.Themes);
        Assert.Contains(errors, e => e.Contains("pellidor", StringComparison.Ordinal));
    }

    /// <summary>
    /// Half the absolute cross product of two edges, so the winding of a triangle does not matter:
    /// (0, 0), (2, 0), (0, 2) gives 4 / 2 = 2.
    /// </summary>
    private static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2f;

    private (DarkFocusAnimation Focus, CasinoFrelvikDarkenMesh Darken, SceneObject Button) Spotlight()
    {
        var root = new SceneObject("DarkenScreen");
        var button = new SceneObject("ActionButton", root);
        button.Add(new BoxCollider());
        button.Add(new UiButton());
        var darken = root.Add(new CasinoFrelvikDarkenMesh { actionButton = button });
        return (root.Add(new DarkFocusAnimation()), darken, button);
    }

    private (WipeAnimator Wipe, Func<int> Sounds) Wipe()
    {
        var root = new SceneObject("Wipe");
        var wipe = root.Add(new WipeAnimator { textureSpot1 = new SceneObject("Spot1"), textureSpot2 = new SceneObject("Spot2"), wipeSound = "lobby_wipe" });
        var played = 0;
        wipe.SoundPlayed += () => played++;
        // Sounds are returned as a function because the count goes on changing after this method
        // returns; a plain number would stay at zero.
        return (wipe, () => played);
    }

    private sealed class Theme(string name, bool makes = true) : IWipeTheme
    {
        public string machineName => name;

        public SceneObject? Made { get; private set; }

        public SceneObject? createBigThemePrefab() => makes ? Made = new SceneObject(name) : null;
    }

    private sealed class Vec3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.01f;

        /// <summary>
        /// Vectors that are near each other count as equal, so they must share a hash code; a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
