/*
 * Draws commands whose material asks for more than a plain textured quad, such as tiling, a shine
 * band, an added layer, displacement, lighting or greying. BeginMaterial flushes the batch,
 * switches to one shared shader and sets its uniforms; the sprite's vertices are sent next, and
 * EndMaterial, given BeginMaterial's result, draws them, goes back to the blend's shader and
 * undoes the texture wrapping. Uniforms are reached through locations, which is filled when the
 * shader is first loaded. SetLighting also depends on the projection, target height and frame
 * globals held by the renderer.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    // One program serves the built-in shaders: the main texture's offset and tiling, the shine band
    // and the additive layer, each switched on by a uniform. "region" is the part of the bound
    // texture the sprite shows (an atlas sprite's place on its page), so the effects and the tiling
    // run over the sprite's own 0-1 coordinates; inside a region the repeat is done here, a whole
    // texture repeats by its GL wrap.
    private const string MaterialShaderSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D fxTexture;
        uniform vec4 colDiffuse;
        uniform vec4 region;
        uniform vec4 mainST;
        uniform int tiled;
        uniform int wrapInRegion;
        uniform int shine;
        uniform vec2 scroll;
        uniform float shineWidth;
        uniform float shineSlant;
        uniform vec4 shineColor;
        uniform int fxLayer;
        uniform vec4 fxST;
        uniform vec4 fxColor;
        uniform int premultiply;
        uniform int displace;
        uniform vec4 displaceST;
        uniform float displaceStrength;
        uniform int lighting;
        uniform sampler2D lightTexture;
        uniform vec3 lightU;
        uniform vec3 lightV;
        uniform vec4 lightColor;
        uniform int grayScale;
        uniform float grayAmount;
        uniform int scrollTex;
        out vec4 finalColor;
        void main()
        {
            vec2 local = (fragTexCoord - region.xy) / region.zw;
            vec2 uv = fragTexCoord;
            if (tiled == 1)
            {
                vec2 t = local * mainST.xy + mainST.zw;
                uv = wrapInRegion == 1 ? region.xy + fract(t) * region.zw : t;
            }

            if (displace == 1)
            {
                vec2 p = local * displaceST.xy + displaceST.zw;
                vec2 moved = vec2(sin(p.y * 6.2831853 + p.x * 3.1415927), sin(p.x * 6.2831853 + p.y * 3.1415927)) * displaceStrength;
                uv = region.xy + clamp(local + moved, 0.0, 1.0) * region.zw;
            }

            vec4 c = texture(texture0, uv) * colDiffuse * fragColor;
            if (scrollTex == 1)
            {
                vec4 p = texture(fxTexture, local * fxST.xy + fxST.zw);
                c = vec4(p.rgb * colDiffuse.rgb * fragColor.rgb, p.a * c.a);
            }
            if (shine == 1)
            {
                vec2 s = local + scroll;
                float d = (s.x - 0.5) + shineSlant * (s.y - 0.5);
                float band = 1.0 - smoothstep(0.0, max(shineWidth * 0.5, 0.0001), abs(d));
                c.rgb += shineColor.rgb * shineColor.a * band * c.a;
            }

            if (fxLayer == 1)
            {
                vec4 l = texture(fxTexture, local * fxST.xy + fxST.zw) * fxColor;
                c.rgb += l.rgb * l.a * c.a;
            }

            if (lighting == 1)
            {
                vec3 f = vec3(gl_FragCoord.xy, 1.0);
                vec2 l = vec2(dot(lightU, f), dot(lightV, f));
                if (l.x >= 0.0 && l.x <= 1.0 && l.y >= 0.0 && l.y <= 1.0)
                {
                    vec4 light = texture(lightTexture, l) * lightColor;
                    c.rgb += light.rgb * light.a * c.a;
                }
            }

            if (grayScale == 1)
            {
                float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
                c.rgb = mix(c.rgb, vec3(g), clamp(grayAmount, 0.0, 1.0));
            }

            c.rgb = min(c.rgb, vec3(1.0));
            finalColor = premultiply == 1 ? vec4(c.rgb * c.a, c.a) : c;
        }
        """;

    /// <summary>
    /// Stands for a full texture. BeginMaterial compares with it exactly, so any other rectangle
    /// takes the shader's own wrapping instead of GL's.
    /// </summary>
    private static readonly RectangleF Whole = new(0f, 0f, 1f, 1f);
    private static readonly Rendering.Color DefaultShineColor = new(1f, 1f, 1f, 0.8f);

    /// <summary>
    /// Add returns false for a name already present, so an unknown shader is logged once and not on
    /// every command.
    /// </summary>
    private readonly HashSet<string> unknownShaders = new(StringComparer.Ordinal);
    private readonly List<Texture2D> repeated = [];
    private Shader? materialShader;
    private ShaderGlobals? frameGlobals;
    /// <summary>
    /// With drawingHeight, lets SetLighting turn a fragment's position back into a world point, so
    /// both must match the camera whose commands are being drawn.
    /// </summary>
    private Rendering.CameraProjection drawingProjection;
    private int drawingHeight;
    /// <summary>
    /// Valid only once materialShader is loaded: until then each entry is 0, which can be a real
    /// uniform's location.
    /// </summary>
    private MaterialLocations locations;

    /// <summary>Whether a command needs the material program: a shader other than the default, or a tiled or slid main texture.</summary>
    private static bool NeedsMaterial(DrawCommand command) =>
        command.Material is not null && (command.Shader != Shaders.Default || IsTiled(command));

    /// <summary>
    /// The scroll shader counts as tiled even at scale 1 and offset 0, because its shift is added
    /// later, in BeginMaterial. For other shaders the comparison is exact, so scale (2, 1) alone is
    /// enough.
    /// </summary>
    private static bool IsTiled(DrawCommand command) =>
        command.Shader == Shaders.Scroll
        || command.GetTextureScale(Rendering.Material.MainTexture) != Vector2.One || command.GetTextureOffset(Rendering.Material.MainTexture) != Vector2.Zero;

    /// <summary>
    /// Starts drawing <paramref name="command"/> with its material over <paramref name="region"/> of
    /// <paramref name="texture"/> (in the texture coordinates the painter sends); false when it draws
    /// as ever. What was batched before draws first, since the uniforms are the command's alone.
    /// </summary>
    private bool BeginMaterial(DrawCommand command, Texture2D texture, RectangleF region)
    {
        if (!NeedsMaterial(command))
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var shader = materialShader ??= LoadMaterialShader();
        RL.BeginShaderMode(shader);
        var name = command.Shader;
        // An unknown name matches none of the effect switches below, so they go to 0 and the
        // sprite draws plainly, though its scale and offset still apply.
        if (!Shaders.IsBuiltIn(name) && unknownShaders.Add(name))
        {
            log.Error($"Unknown shader '{name}' on material '{command.Material!.Name}': drawn as '{Shaders.Default}'.");
        }

        var tiled = IsTiled(command);
        var inRegion = region != Whole;
        // For a whole texture the shader passes coordinates beyond 0-1 on to the sampler, so the
        // texture itself has to repeat. In a region it wraps with fract: with a region starting at
        // 0.25 and 0.5 wide, and scale 2, local 0.75 gives 1.5, then fract 0.5, then coordinate
        // 0.5.
        if (tiled && !inRegion)
        {
            Repeat(texture);
        }

        var scale = command.GetTextureScale(Rendering.Material.MainTexture);
        var offset = command.GetTextureOffset(Rendering.Material.MainTexture);
        if (name == Shaders.Scroll)
        {
            offset += new Vector2(command.GetFloat(Shaders.ScrollX), command.GetFloat(Shaders.ScrollY));
        }

        Set(shader, locations.Region, new Vector4(region.X, region.Y, region.Width, region.Height));
        Set(shader, locations.MainST, new Vector4(scale, offset.X, offset.Y));
        Set(shader, locations.Tiled, tiled ? 1 : 0);
        Set(shader, locations.WrapInRegion, inRegion ? 1 : 0);
        // Under the multiply blend the shader multiplies colour by alpha itself, since it has
        // taken the place of the program EndMaterial goes back to.
        Set(shader, locations.Premultiply, currentBlend == Rendering.BlendMode.Multiply ? 1 : 0);
        // These methods run for every material command, on or off: a uniform keeps its value
        // between draws, so a skipped switch would leave an earlier command's effect running.
        SetShine(shader, command, name == Shaders.Shine);
        SetLayer(shader, command, name == Shaders.FxLayer);
        SetDisplacement(shader, command, name == Shaders.Displace);
        SetLighting(shader, command, name == Shaders.GlobalLighting);
        Set(shader, locations.GrayScale, name == Shaders.GrayScale ? 1 : 0);
        Set(shader, locations.GrayAmount, command.GetFloat(Shaders.GrayScaleAmount));
        SetScrollTexture(shader, command, name == Shaders.ScrollTexture);
        return true;
    }

    /// <summary>Draws the command alone and goes back to the blend's own program; repeated textures clamp again.</summary>
    private void EndMaterial(bool begun)
    {
        if (!begun)
        {
            return;
        }

        // The vertices must go out while the command's shader, textures and repeat wrapping are
        // still in force, so this flush precedes the resets below.
        Rlgl.DrawRenderBatchActive();
        if (premultiplying && premultiply is { } shader)
        {
            RL.BeginShaderMode(shader);
        }
        else
        {
            RL.EndShaderMode();
        }

        foreach (var texture in repeated)
        {
            textures.UseWrap(texture, false);
        }

        repeated.Clear();
    }

    private void SetShine(Shader shader, DrawCommand command, bool on)
    {
        Set(shader, locations.Shine, on ? 1 : 0);
        if (!on)
        {
            return;
        }

        // The scroll is added to the sprite's coordinates before the distance to the band is
        // measured, so a positive X moves the band left: 0.5 takes its centre, halfway down the
        // sprite, to the left edge.
        Set(shader, locations.Scroll, new Vector2(command.GetFloat(Shaders.ScrollX), command.GetFloat(Shaders.ScrollY)));
        // HasFloat tells an unset value from an explicit 0, which is kept. At the default 0.25 the
        // band fades out 0.125 from its centre line.
        Set(shader, locations.ShineWidth, command.HasFloat(Shaders.ShineWidth) ? command.GetFloat(Shaders.ShineWidth) : 0.25f);
        Set(shader, locations.ShineSlant, command.HasFloat(Shaders.ShineSlant) ? command.GetFloat(Shaders.ShineSlant) : 0.5f);
        Set(shader, locations.ShineColor, ToVector(command.HasColor(Shaders.ShineColor) ? command.GetColor(Shaders.ShineColor) : DefaultShineColor));
    }

    private void SetLayer(Shader shader, DrawCommand command, bool on)
    {
        Set(shader, locations.FxLayer, on ? 1 : 0);
        if (!on)
        {
            return;
        }

        var layer = textures.Get(command.Material!.GetTexture(Shaders.FxLayer1) ?? ProceduralImages.ShineBand).Texture;
        // The shader samples the layer at local * scale + offset without fract, so its repeat has
        // to come from the texture's wrap.
        Repeat(layer);
        var scale = command.GetTextureScale(Shaders.FxLayer1);
        var offset = command.GetTextureOffset(Shaders.FxLayer1);
        Set(shader, locations.FxST, new Vector4(scale, offset.X, offset.Y));
        Set(shader, locations.FxColor, ToVector(command.GetColor(Shaders.FxColor)));
        // raylib binds an extra texture when the batch is drawn and then forgets it, so this is
        // needed for each command, before EndMaterial's flush.
        RL.SetShaderValueTexture(shader, locations.FxTexture, layer);
    }

    // The picture shares the layer's sampler: the two shaders never draw together.
    private void SetScrollTexture(Shader shader, DrawCommand command, bool on)
    {
        // Without a picture the switch stays 0 and the sprite keeps its own texture. With one, the
        // colour comes from the picture and the sprite's alpha still multiplies in, which keeps
        // its shape.
        var name = on ? command.Material!.GetTexture(Shaders.ScrollTex) : null;
        Set(shader, locations.ScrollTex, name is null ? 0 : 1);
        if (name is null)
        {
            return;
        }

        var scale = command.GetTextureScale(Shaders.ScrollTex);
        var offset = command.GetTextureOffset(Shaders.ScrollTex);
        Texture2D picture;
        if (atlas is not null && atlas.TryGet(name, out var named))
        {
            // A baked sprite is read from its place on its page.
            picture = textures.AtlasPage(named.Page);
            var uv = named.Uv;
            // Folds scale and offset into the sprite's place on the page. For a place starting at
            // 0.5 and 0.25 wide, with scale 1 and offset 0, this sends 0.25 and 0.5, so local 0 to
            // 1 reads 0.5 to 0.75.
            Set(shader, locations.FxST, new Vector4(scale.X * uv.Width, scale.Y * uv.Height, uv.X + (offset.X * uv.Width), uv.Y + (offset.Y * uv.Height)));
        }
        else
        {
            var entry = textures.Get(name);
            picture = entry.Texture;
            // A flipped texture needs 1 - (y * scale.Y + offset.Y), which equals y * -scale.Y + (1
            // - offset.Y), so the flip fits the same uniform.
            Set(shader, locations.FxST, entry.FlipV ? new Vector4(scale.X, -scale.Y, offset.X, 1f - offset.Y) : new Vector4(scale, offset.X, offset.Y));
        }

        RL.SetShaderValueTexture(shader, locations.FxTexture, picture);
    }

    /// <summary>
    /// The shader works out the displaced coordinate from the sprite's own 0-1 position, clamped to
    /// stay in the region, so displacement replaces the main texture's tiling instead of adding to
    /// it.
    /// </summary>
    private void SetDisplacement(Shader shader, DrawCommand command, bool on)
    {
        Set(shader, locations.Displace, on ? 1 : 0);
        if (!on)
        {
            return;
        }

        Set(shader, locations.DisplaceST, command.GetVector(Shaders.DisplacementST));
        // The strength is a share of the sprite's size: 0.015 moves a lookup by at most 1.5
        // percent of its width or height.
        Set(shader, locations.DisplaceStrength, command.HasFloat(Shaders.DisplacementStrength) ? command.GetFloat(Shaders.DisplacementStrength) : 0.015f);
    }

    // The lighting texture is read where the global matrix puts the pixel's world point: the
    // fragment's place in the target (GL rows from the bottom) goes back to the world through the
    // camera drawing now, then to the lighting camera's clip space and its texture (y up, as GL
    // stores a drawn target). All of it is affine, so two rows of three carry it.
    private void SetLighting(Shader shader, DrawCommand command, bool on)
    {
        var globals = frameGlobals;
        var texture = globals?.GetTexture(Shaders.GlobalLightingTex);
        // Lighting needs a global texture name, a target that exists under it and the matrix; if
        // one is lacking, the sprite draws unlit.
        var ready = on && texture is not null && textures.HasTarget(texture) && globals!.TryGetMatrix(Shaders.GlobalLightingMVP, out _);
        Set(shader, locations.Lighting, ready ? 1 : 0);
        if (!ready)
        {
            return;
        }

        globals!.TryGetMatrix(Shaders.GlobalLightingMVP, out var mvp);
        var projection = drawingProjection;
        var a = 1f / projection.PixelsPerUnit;
        var pixels = projection.ViewportPixels;
        var midX = pixels.X + (pixels.Width / 2f);
        var midY = pixels.Y + (pixels.Height / 2f);
        // World x of fragment 0, so that world = a * fragment + bx. With a viewport 1920 wide from
        // 0, a = 0.01 and the camera at 0, bx is -9.6 and fragment 960 lands on 0.
        var bx = projection.Center.X - (midX * a);
        // Viewport rows count from the top and fragments from the bottom, hence the subtracted
        // height. For a viewport filling 1080 rows, a = 0.01 and the camera at 0, by is -5.4 and
        // fragment 540 lands on 0.
        var by = projection.Center.Y + ((midY - drawingHeight) * a);
        // Chains fragment to world with the matrix column for clip x, then halves and adds 0.5 to
        // turn clip -1 to 1 into texture 0 to 1. World z counts as 0 and nothing divides by w, so
        // the matrix must be orthographic. Fragments landing outside 0-1 get no light.
        Set(shader, locations.LightU, new Vector3(0.5f * a * mvp.M11, 0.5f * a * mvp.M21, (0.5f * ((bx * mvp.M11) + (by * mvp.M21) + mvp.M41)) + 0.5f));
        Set(shader, locations.LightV, new Vector3(0.5f * a * mvp.M12, 0.5f * a * mvp.M22, (0.5f * ((bx * mvp.M12) + (by * mvp.M22) + mvp.M42)) + 0.5f));
        Set(shader, locations.LightColor, ToVector(command.GetColor(Shaders.LightingColor)));
        RL.SetShaderValueTexture(shader, locations.LightTexture, textures.Get(texture!).Texture);
    }

    /// <summary>
    /// Wrapping belongs to the texture and not to the command, so each texture switched here is
    /// noted for EndMaterial to switch back.
    /// </summary>
    private void Repeat(Texture2D texture)
    {
        textures.UseWrap(texture, true);
        repeated.Add(texture);
    }

    private Shader LoadMaterialShader()
    {
        var shader = RL.LoadShaderFromMemory(null, MaterialShaderSource);
        // The names must match the uniforms in MaterialShaderSource: an unmatched one gives
        // location -1, where GL ignores values without an error. raylib sets texture0 and
        // colDiffuse itself.
        locations = new MaterialLocations(
            Region: RL.GetShaderLocation(shader, "region"),
            MainST: RL.GetShaderLocation(shader, "mainST"),
            Tiled: RL.GetShaderLocation(shader, "tiled"),
            WrapInRegion: RL.GetShaderLocation(shader, "wrapInRegion"),
            Shine: RL.GetShaderLocation(shader, "shine"),
            Scroll: RL.GetShaderLocation(shader, "scroll"),
            ShineWidth: RL.GetShaderLocation(shader, "shineWidth"),
            ShineSlant: RL.GetShaderLocation(shader, "shineSlant"),
            ShineColor: RL.GetShaderLocation(shader, "shineColor"),
            FxLayer: RL.GetShaderLocation(shader, "fxLayer"),
            FxTexture: RL.GetShaderLocation(shader, "fxTexture"),
            FxST: RL.GetShaderLocation(shader, "fxST"),
            FxColor: RL.GetShaderLocation(shader, "fxColor"),
            Premultiply: RL.GetShaderLocation(shader, "premultiply"),
            Displace: RL.GetShaderLocation(shader, "displace"),
            DisplaceST: RL.GetShaderLocation(shader, "displaceST"),
            DisplaceStrength: RL.GetShaderLocation(shader, "displaceStrength"),
            Lighting: RL.GetShaderLocation(shader, "lighting"),
            LightTexture: RL.GetShaderLocation(shader, "lightTexture"),
            LightU: RL.GetShaderLocation(shader, "lightU"),
            LightV: RL.GetShaderLocation(shader, "lightV"),
            LightColor: RL.GetShaderLocation(shader, "lightColor"),
            GrayScale: RL.GetShaderLocation(shader, "grayScale"),
            GrayAmount: RL.GetShaderLocation(shader, "grayAmount"),
            ScrollTex: RL.GetShaderLocation(shader, "scrollTex"));
        return shader;
    }

    /// <summary>
    /// Clearing the field makes a second call do nothing and lets the next material command load
    /// the program again.
    /// </summary>
    private void UnloadMaterialShader()
    {
        if (materialShader is { } shader)
        {
            RL.UnloadShader(shader);
            materialShader = null;
        }
    }

    private static Vector4 ToVector(Rendering.Color color) => new(color.R, color.G, color.B, color.A);

    private static void Set(Shader shader, int location, Vector4 value) => RL.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);

    private static void Set(Shader shader, int location, Vector3 value) => RL.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    private static void Set(Shader shader, int location, Vector2 value) => RL.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec2);

    private static void Set(Shader shader, int location, float value) => RL.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);

    /// <summary>
    /// The argument's C# type picks the overload and so the GL type: a switch must be passed as 1,
    /// not 1f, since GL rejects a float for an int uniform.
    /// </summary>
    private static void Set(Shader shader, int location, int value) => RL.SetShaderValue(shader, location, value, ShaderUniformDataType.Int);

    private readonly record struct MaterialLocations(
        int Region, int MainST, int Tiled, int WrapInRegion, int Shine, int Scroll, int ShineWidth, int ShineSlant, int ShineColor,
        int FxLayer, int FxTexture, int FxST, int FxColor, int Premultiply,
        int Displace, int DisplaceST, int DisplaceStrength, int Lighting, int LightTexture, int LightU, int LightV, int LightColor,
        int GrayScale, int GrayAmount, int ScrollTex);
}
