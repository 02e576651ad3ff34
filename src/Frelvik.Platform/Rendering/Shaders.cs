namespace Frelvik.Platform.Rendering;

/// <summary>
/// The shaders the window draws sprites, meshes and line strips with (<see cref="Material.Shader"/>).
/// Every one takes the main texture's offset and scale ("_MainTex"): a scale above 1 repeats the
/// texture across the quad, an offset slides it. Coordinates are the texture's own, 0 to 1 from its
/// top left. Shapes and texts draw as ever, whatever their material's shader.
/// </summary>
public static class Shaders
{
    /// <summary>The texture as it is (with its offset and tiling).</summary>
    public const string Default = "Sprites/Default";

    /// <summary>
    /// A soft diagonal band of light across the texture where it is opaque. Offset by
    /// ("_ScrollX", "_ScrollY") it crosses the middle at (0, 0); "_ShineWidth" (0.25 of the
    /// texture), "_ShineSlant" (how far the band leans: 0.5 across per unit down) and
    /// "_ShineColor" (white at 0.8) shape it.
    /// </summary>
    public const string Shine = "Frelvik/Shine";

    /// <summary>
    /// A second texture, "_FXLayer1", added in light over the main one where it is opaque, with its
    /// own offset and scale (repeating) and tinted by "_FXColor"; without a texture of its own it
    /// adds "builtin/shine-band", a diagonal streak.
    /// </summary>
    public const string FxLayer = "Frelvik/FXLayer";

    /// <summary>
    /// The main texture repeating across the quad, slid by ("_ScrollX", "_ScrollY") repeats of it
    /// on top of its offset: a backdrop that scrolls for ever without a seam.
    /// </summary>
    public const string Scroll = "Frelvik/Scroll";

    /// <summary>
    /// A ripple: each texel is read from a place moved by a soft wave pattern, whose tiling (x, y)
    /// and offset (z, w) are "_Displacement_ST"; "_DisplacementStrength" (0.015 of the texture) is
    /// how far. Sliding the offset makes the figure sway; (0, 0, 0, 0) draws it still.
    /// </summary>
    public const string Displace = "Frelvik/Displace";

    /// <summary>
    /// Adds the shader global texture "_GlobalLightingTex" in light over the main texture where it is
    /// opaque, read where the global matrix "_GlobalLightingMVP" (world to the lighting camera's
    /// clip space) puts each pixel; tinted by "_LightingColor" (white). Without the globals it draws
    /// as the default.
    /// </summary>
    public const string GlobalLighting = "Frelvik/GlobalLighting";

    /// <summary>
    /// A flash that comes and goes: the texture as the default draws it, its opacity times
    /// "_FadeOut" (clamped to 0–1; 0, also when never set, hides it, 1 shows it fully). A routine
    /// drives the float on the renderer's own material from frame to frame.
    /// </summary>
    public const string Flash = "Frelvik/Flash";

    /// <summary>
    /// The texture as the default draws it, greyed by the material float "_GrayScale": 1 draws it
    /// grey (its light kept), 0 (also when never set) in its colours, between them a blend.
    /// </summary>
    public const string GrayScale = "Frelvik/GrayScale";

    /// <summary>
    /// A picture in a frame: the material's texture "_ScrollTex" (with its own offset and scale, such
    /// as a downloaded player picture) drawn over the quad in the shape of the main texture (its
    /// opacity times the main texture's, so a round mask makes a round picture), tinted as the
    /// material tints. Without a "_ScrollTex" texture it draws as the default.
    /// </summary>
    public const string ScrollTexture = "Frelvik/ScrollTex";

    /// <summary>The texture property <see cref="ScrollTexture"/> draws.</summary>
    public const string ScrollTex = "_ScrollTex";

    public const string GrayScaleAmount = "_GrayScale";

    public const string FadeOut = "_FadeOut";

    public const string DisplacementST = "_Displacement_ST";

    public const string DisplacementStrength = "_DisplacementStrength";

    public const string GlobalLightingTex = "_GlobalLightingTex";

    public const string GlobalLightingMVP = "_GlobalLightingMVP";

    public const string LightingColor = "_LightingColor";

    public const string ScrollX = "_ScrollX";

    public const string ScrollY = "_ScrollY";

    public const string ShineWidth = "_ShineWidth";

    public const string ShineSlant = "_ShineSlant";

    public const string ShineColor = "_ShineColor";

    public const string FxLayer1 = "_FXLayer1";

    public const string FxColor = "_FXColor";

    /// <summary>Whether the window knows <paramref name="shader"/>.</summary>
    public static bool IsBuiltIn(string shader) => shader is Default or Shine or FxLayer or Scroll or Displace or GlobalLighting or Flash or GrayScale or ScrollTexture;
}
