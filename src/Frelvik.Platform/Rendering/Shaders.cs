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

    public const string ScrollX = "_ScrollX";

    public const string ScrollY = "_ScrollY";

    public const string ShineWidth = "_ShineWidth";

    public const string ShineSlant = "_ShineSlant";

    public const string ShineColor = "_ShineColor";

    public const string FxLayer1 = "_FXLayer1";

    public const string FxColor = "_FXColor";

    /// <summary>Whether the window knows <paramref name="shader"/>.</summary>
    public static bool IsBuiltIn(string shader) => shader is Default or Shine or FxLayer;
}
