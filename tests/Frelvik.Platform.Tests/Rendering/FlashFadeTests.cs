/*
 * Checks that the flash shader's FadeOut value scales the alpha a sprite is drawn with, and which
 * shader names count as built in. The fade tests set the value on a material or a property block,
 * run a frame on the headless host and read the tint back through Drawn.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class FlashFadeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected alpha is the tint's 0.8 times the fade held to 0 to 1: 0.25 gives 0.2, 3 gives
    /// 0.8 and -1 gives 0. The null row sets no fade, which counts as 0.
    /// </summary>
    [Theory]
    [InlineData(Shaders.Flash, null, 0f)]
    [InlineData(Shaders.Flash, 0f, 0f)]
    [InlineData(Shaders.Flash, 0.25f, 0.2f)]
    [InlineData(Shaders.Flash, 1f, 0.8f)]
    [InlineData(Shaders.Flash, 3f, 0.8f)]
    [InlineData(Shaders.Flash, -1f, 0f)]
    [InlineData(Shaders.Default, 0f, 0.8f)]
    public void A_flash_is_drawn_as_opaque_as_its_fade_and_other_shaders_ignore_it(string shader, float? fade, float alpha)
    {
        var flash = new SceneObject("Lightning").Add(new SpriteView { Sprite = "builtin/white", Tint = new Color(1f, 1f, 1f, 0.8f) });
        flash.Material.Shader = shader;
        if (fade is { } value)
        {
            flash.Material.SetFloat(Shaders.FadeOut, value);
        }

        host.RunFrames(1);

        Assert.Equal(alpha, Drawn().Command.Tint.A, 1e-4f);
        // The fade goes into alpha alone, so red stays 1.
        Assert.Equal(1f, Drawn().Command.Tint.R);
    }

    // The window logs a shader it does not know as an error and draws it as the default: the flash
    // and the grey shader are its own.
    [Theory]
    [InlineData(Shaders.Flash, true)]
    [InlineData(Shaders.GrayScale, true)]
    [InlineData(Shaders.Shine, true)]
    [InlineData(Shaders.ScrollTexture, true)]
    [InlineData("Custom/Toon", false)]
    public void The_window_knows_its_own_shaders(string shader, bool known) =>
        Assert.Equal(known, Shaders.IsBuiltIn(shader));

    [Fact]
    public void The_fade_set_frame_by_frame_on_the_renderers_own_material_shows_in_each_frame_and_leaves_the_shared_one_alone()
    {
        var shared = new Material("Flash") { Shader = Shaders.Flash };
        shared.SetFloat(Shaders.FadeOut, 1f);
        var flash = new SceneObject("Lightning").Add(new SpriteView { Sprite = "builtin/white", SharedMaterial = shared });
        var seen = new List<float>();

        foreach (var fade in new[] { 0f, 0.5f, 1f, 0.5f, 0f })
        {
            // Material has to be the view's own here: a write that reached the shared one would
            // break the last assertion.
            flash.Material.SetFloat(Shaders.FadeOut, fade);
            host.RunFrames(1);
            seen.Add(Drawn().Command.Tint.A);
        }

        // The block's 0.25 has to win over the material's last value, 0.
        var block = new MaterialPropertyBlock();
        block.SetFloat(Shaders.FadeOut, 0.25f);
        flash.SetPropertyBlock(block);
        host.RunFrames(1);
        seen.Add(Drawn().Command.Tint.A);

        // These fractions are exact in binary, so they compare without a tolerance.
        Assert.Equal([0f, 0.5f, 1f, 0.5f, 0f, 0.25f], seen);
        Assert.Equal(1f, shared.GetFloat(Shaders.FadeOut));
    }

    /// <summary>
    /// Single demands exactly one record, so a flash faded to 0 is still expected in the frame.
    /// </summary>
    private DrawRecord Drawn() => host.Renderer.LastFrame.Single(r => r.ObjectName == "Lightning");
}
