/*
 * Runs BackdropBake in a headless engine and checks it by what it leaves behind: the atlas entry,
 * the active flags of the tree, the renderer's last frame and the error log. Each test gets its
 * tree from Source, which switches it on only when complete, and steps frames before it looks at
 * the atlas or the picture. xUnit makes a new instance of the class, and so a new host, for each
 * test and disposes it afterwards.
 */
using System.Numerics;
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines.Backgrounds;

/// <summary>
/// A backdrop drawn as shapes in content becomes the sprite a background part shows: baked when
/// created at its pixel size, its source tree hidden, and gone from the atlas with its stage unless
/// a newer stage of the same machine has baked it again.
/// </summary>
public sealed class BackdropBakeTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 3, frameSeconds: 1.0 / 60.0);

    [Fact]
    public void The_drawn_tree_is_baked_into_its_sprite_and_no_longer_drawn_itself()
    {
        var source = Source("night", out var stars);

        host.RunFrames(2);

        Assert.True(host.Engine.Atlas.TryGet("night", out var sprite));
        Assert.Equal((640, 360), (sprite.Width, sprite.Height));
        Assert.False(source.ActiveSelf);
        // Only the root is switched off: the child keeps its own flag and is hidden through its
        // parent.
        Assert.True(stars.ActiveSelf);
        Assert.DoesNotContain(host.Renderer.LastFrame, r => r.ObjectName == "Stars");
    }

    [Fact]
    public void The_sprite_leaves_with_its_stage_unless_a_newer_stage_baked_it_again()
    {
        var first = Source("night", out _);
        host.RunFrames(1);
        first.Destroy();
        host.RunFrames(1);
        Assert.False(host.Engine.Atlas.Contains("night"));

        var older = Source("night", out _);
        host.RunFrames(1);
        var newer = Source("night", out _);
        host.RunFrames(1);
        // Both stages baked under one name, so the older one's end must not take away the sprite
        // the newer one shows.
        older.Destroy();
        host.RunFrames(1);
        Assert.True(host.Engine.Atlas.Contains("night"));

        newer.Destroy();
        host.RunFrames(1);
        Assert.False(host.Engine.Atlas.Contains("night"));
    }

    [Fact]
    public void A_bake_without_a_sprite_name_is_logged_and_its_tree_still_hidden()
    {
        var errors = new List<string>();
        // Attached before Source is called, because the error is logged while Source switches the
        // tree on; no frame is run here.
        host.Engine.Log.LineLogged += line =>
        {
            if (line.Level == LogLevel.Error)
            {
                errors.Add(line.Text);
            }
        };

        var source = Source(string.Empty, out _);

        Assert.False(source.ActiveSelf);
        Assert.Contains("sprite name", Assert.Single(errors), StringComparison.Ordinal);
    }

    private static SceneObject Source(string name, out SceneObject stars)
    {
        var source = new SceneObject("FreeSpinsArt");
        source.SetActive(false);
        // The 1920 by 1080 area goes into 640 by 360 pixels, a third each way, so a sprite made at
        // Size would fail the first test.
        source.Add(new BackdropBake { spriteName = name, Size = new Vector2(1920f, 1080f), pixelWidth = 640, pixelHeight = 360 });
        stars = new SceneObject("Stars", source);
        stars.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(40f, 40f) });
        source.SetActive(true);
        return source;
    }

    public void Dispose() => host.Dispose();
}
