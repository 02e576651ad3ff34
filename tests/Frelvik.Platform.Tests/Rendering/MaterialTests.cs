/*
 * Checks how material values reach the recorded draws: shader values, render queue, per-renderer
 * property blocks and copies of materials. A test makes sprites through the Sprite helper, sets
 * values on their own or a shared material, runs a frame, and reads the outcome by object name
 * through Record or Drawn. Two rules run through the cases: what was recorded or handed over is a
 * snapshot that later edits do not reach, and a property block overrides its one renderer without
 * writing to the shared material.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_recording_keeps_the_shader_values_a_sprite_was_drawn_with()
    {
        var frame = Sprite("Frame");
        // The sprite was given no material, so reading Material supplies one of its own that can
        // be edited in place.
        var material = frame.Material;
        material.Shader = Shaders.FxLayer;
        material.SetFloat(Shaders.ScrollX, 0.4f);
        material.SetTextureOffset(Shaders.FxLayer1, new Vector2(-0.25f, -0.25f));
        material.SetTextureScale(Material.MainTexture, new Vector2(3f, 1f));
        material.RenderQueue = 3100;
        host.RunFrames(1);

        // Later changes must not reach what the frame recorded.
        material.SetFloat(Shaders.ScrollX, 0.9f);
        var drawn = Drawn("Frame");
        Assert.Equal(Shaders.FxLayer, drawn.Shader);
        Assert.Equal(0.4f, drawn.GetFloat(Shaders.ScrollX));
        // Values nobody set read as neutral ones: 0 for a float here and a scale of one below, so
        // a missing value never has to be told apart by the reader.
        Assert.Equal(0f, drawn.GetFloat(Shaders.ScrollY));
        Assert.Equal(new Vector2(-0.25f, -0.25f), drawn.GetTextureOffset(Shaders.FxLayer1));
        Assert.Equal(new Vector2(3f, 1f), drawn.GetTextureScale(Material.MainTexture));
        Assert.Equal(Vector2.One, drawn.GetTextureScale(Shaders.FxLayer1));
        Assert.Equal(3100, drawn.RenderQueue);

        // A new frame picks up 0.9, while the record held from the first frame still says 0.4.
        host.RunFrames(1);
        Assert.Equal(0.9f, Drawn("Frame").GetFloat(Shaders.ScrollX));
        Assert.Equal(0.4f, drawn.GetFloat(Shaders.ScrollX));
    }

    [Fact]
    public void A_renderer_without_a_material_records_none_and_draws_at_the_default_queue()
    {
        Sprite("Plain");
        host.RunFrames(1);

        var record = host.Renderer.LastFrame.Single(r => r.ObjectName == "Plain");
        // Read through Record, as Drawn is typed to return values that are there. The command
        // nevertheless has a queue, so sprites without a material can be sorted among those with
        // one.
        Assert.Null(record.Material);
        Assert.Equal(Material.DefaultRenderQueue, record.Command.RenderQueue);
    }

    /// <summary>
    /// Equal queues keep the hierarchy order. In the last row -1 draws after 2999, so it is not
    /// compared as the plain number, which would have put First in front.
    /// </summary>
    [Theory]
    [InlineData(3000, 3000, new[] { "First", "Second" })]
    [InlineData(3100, 3000, new[] { "Second", "First" })]
    [InlineData(2000, 3000, new[] { "First", "Second" })]
    [InlineData(-1, 2999, new[] { "Second", "First" })]
    public void Among_equal_depth_and_order_the_lower_render_queue_draws_first(int first, int second, string[] order)
    {
        Sprite("First").Material.RenderQueue = first;
        Sprite("Second").Material.RenderQueue = second;
        host.RunFrames(1);

        Assert.Equal(order, host.Renderer.Sprites.Select(r => r.ObjectName));
    }

    [Fact]
    public void Depth_and_sorting_order_still_come_before_the_render_queue()
    {
        var near = Sprite("Near");
        near.Object.Position = new Vector3(0f, 0f, -1f);
        // The queues are set against the expected order: Near and Above have 1000 and Back has
        // 4000, so sorting by queue first would draw Back last. A smaller z is nearer and draws
        // later, and depth outranks even Above's sorting order of 5.
        near.Material.RenderQueue = 1000;
        var above = Sprite("Above");
        above.Object.SortingOrder = 5;
        above.Material.RenderQueue = 1000;
        Sprite("Back").Material.RenderQueue = 4000;
        host.RunFrames(1);

        Assert.Equal(["Back", "Above", "Near"], host.Renderer.Sprites.Select(r => r.ObjectName));
    }

    [Fact]
    public void A_property_block_overrides_one_renderer_and_leaves_the_shared_material_untouched()
    {
        var shared = new Material("Slice");
        shared.SetFloat(Shaders.ScrollX, 0.1f);
        shared.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, 0.5f));
        var dimmed = Sprite("Dimmed", shared);
        Sprite("Lit", shared);
        // Taken after the last edit to the shared material, so an unchanged number at the end
        // shows that neither the block nor the drawing wrote to it.
        var version = shared.Version;

        var block = new MaterialPropertyBlock();
        block.SetColor(Material.TintColorProperty, new Color(0.5f, 0.5f, 0.5f, 1f));
        block.SetFloat(Shaders.ScrollX, 0.7f);
        dimmed.SetPropertyBlock(block);
        host.RunFrames(1);

        Assert.Equal(0.7f, Drawn("Dimmed").GetFloat(Shaders.ScrollX));
        // The block's tint replaces the material's and is not multiplied with it: a product would
        // have brought the alpha down to 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Record("Dimmed").Color);
        Assert.Equal(0.1f, Drawn("Lit").GetFloat(Shaders.ScrollX));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), Record("Lit").Color);
        // The override does not give the sprite a material of its own; it still draws with the
        // shared one.
        Assert.Same(shared, dimmed.DrawnMaterial);
        Assert.Equal(version, shared.Version);
        Assert.Equal(0.1f, shared.GetFloat(Shaders.ScrollX));
    }

    [Fact]
    public void A_renderer_keeps_the_values_of_the_block_it_was_given_until_it_is_given_one_again()
    {
        var wheel = Sprite("Wheel", new Material("Slice"));
        var block = new MaterialPropertyBlock();
        block.SetColor(Material.ColorProperty, Color.Red);
        wheel.SetPropertyBlock(block);

        // The sprite took the values when the block was set, so editing the same block object
        // afterwards has no effect until it is set again.
        block.SetColor(Material.ColorProperty, Color.Blue);
        host.RunFrames(1);
        Assert.Equal(Color.Red, Record("Wheel").Color);

        wheel.SetPropertyBlock(block);
        var read = new MaterialPropertyBlock();
        wheel.GetPropertyBlock(read);
        host.RunFrames(1);
        Assert.Equal(Color.Blue, Record("Wheel").Color);
        Assert.Equal(Color.Blue, read.GetColor(Material.ColorProperty));

        // Null removes the overrides. GetPropertyBlock then empties the block passed in, which
        // still held blue from the earlier read, so stale values do not survive.
        wheel.SetPropertyBlock(null);
        wheel.GetPropertyBlock(read);
        host.RunFrames(1);
        Assert.Equal(Color.White, Record("Wheel").Color);
        Assert.True(read.IsEmpty);
        Assert.False(wheel.HasPropertyBlock);
    }

    [Fact]
    public void A_copied_renderer_takes_its_own_copy_of_the_overrides()
    {
        var original = Sprite("Light", new Material("Bulb"));
        var block = new MaterialPropertyBlock();
        block.SetFloat(Shaders.ScrollY, 1f);
        original.SetPropertyBlock(block);
        // Copied after the block was set, so the copy starts with the overrides of the original.
        var copy = host.Engine.Instantiate(original.Object, null).Get<SpriteView>()!;

        block.SetFloat(Shaders.ScrollY, 2f);
        // The same block object, now holding 2, goes to the copy alone; the original must keep 1,
        // which fails if the two share their stored overrides.
        copy.SetPropertyBlock(block);
        host.RunFrames(1);

        // Sorted by value, so the test does not depend on which of the two sprites draws first.
        Assert.Equal([1f, 2f], host.Renderer.Sprites.Select(r => r.Material!.GetFloat(Shaders.ScrollY)).Order());
    }

    [Fact]
    public void A_copy_of_a_material_carries_every_value_and_changes_apart_from_it()
    {
        var rope = new Material("Rope") { Shader = Shaders.Shine, Blend = BlendMode.Additive, RenderQueue = 2500 };
        rope.SetTexture(Material.MainTexture, "rope.png");
        rope.SetTextureScale(Material.MainTexture, new Vector2(8f, 1f));
        rope.SetTextureOffset(Material.MainTexture, new Vector2(0.5f, 0f));
        rope.SetFloat(Shaders.ShineWidth, 0.3f);
        rope.SetColor(Shaders.ShineColor, Color.Yellow);
        rope.SetVector(Shaders.DisplacementST, new Vector4(1f, 2f, 3f, 4f));

        var copy = rope.Copy();
        // One value is overwritten and one texture's scale changed on the copy; the asserts on
        // rope at the end fail if either table is shared between the two.
        copy.SetVector(Shaders.DisplacementST, Vector4.Zero);
        copy.SetTextureScale(Material.MainTexture, new Vector2(4f, 1f));

        Assert.Equal((Shaders.Shine, BlendMode.Additive, 2500), (copy.Shader, copy.Blend, copy.RenderQueue));
        Assert.Equal("rope.png", copy.GetTexture(Material.MainTexture));
        // The offset of the same texture keeps its copied value although the scale beside it was
        // changed.
        Assert.Equal(new Vector2(0.5f, 0f), copy.GetTextureOffset(Material.MainTexture));
        Assert.Equal(0.3f, copy.GetFloat(Shaders.ShineWidth));
        Assert.Equal(Color.Yellow, copy.GetColor(Shaders.ShineColor));
        Assert.Equal(new Vector2(8f, 1f), rope.GetTextureScale(Material.MainTexture));
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), rope.GetVector(Shaders.DisplacementST));
    }

    [Fact]
    public void A_vector_is_drawn_as_the_renderers_block_overrides_it()
    {
        var shared = new Material("Queen") { Shader = Shaders.Displace };
        shared.SetVector(Shaders.DisplacementST, new Vector4(1f, 1f, 0f, 0.25f));
        var swaying = Sprite("Swaying", shared);
        Sprite("Still", shared);
        var block = new MaterialPropertyBlock();
        block.SetVector(Shaders.DisplacementST, new Vector4(1f, 1f, 0f, -0.5f));
        swaying.SetPropertyBlock(block);
        host.RunFrames(1);

        Assert.Equal(new Vector4(1f, 1f, 0f, -0.5f), Drawn("Swaying").GetVector(Shaders.DisplacementST));
        Assert.Equal(new Vector4(1f, 1f, 0f, 0.25f), Drawn("Still").GetVector(Shaders.DisplacementST));
        // A vector that was never set reads as zero and does not throw.
        Assert.Equal(Vector4.Zero, Drawn("Still").GetVector("_Unset"));
    }

    /// <summary>
    /// Without a shared material the sprite starts with none, which the test of plain sprites
    /// relies on.
    /// </summary>
    private SpriteView Sprite(string name, Material? shared = null) =>
        new SceneObject(name).Add(new SpriteView { Sprite = "builtin/white", SharedMaterial = shared });

    /// <summary>
    /// Reads the latest frame only, and Single throws when the name is missing or used twice, so
    /// names must be unique within a test.
    /// </summary>
    private DrawRecord Record(string name) => host.Renderer.LastFrame.Single(r => r.ObjectName == name);

    private MaterialValues Drawn(string name) => Record(name).Material!;
}
