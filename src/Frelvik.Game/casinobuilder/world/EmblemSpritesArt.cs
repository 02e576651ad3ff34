using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The pictures of the "emblem_sprites" bundle, drawn in code and baked into named sprites of that
/// group when the bundle is loaded: crest backgrounds (shields in heraldic patterns), main pictures
/// (crown, dice, cards, star, gem), the defaults of each part and the metal frames, the three rank
/// frames among them. Each picture is a texture of its own. Loop thread only.
/// </summary>
public static partial class EmblemSpritesArt
{
    /// <summary>A background's size in pixels; a frame's hole is a little smaller, so the two meet without a gap.</summary>
    public static readonly Vector2 BackgroundSize = new(224f, 256f);

    public static readonly Vector2 MainSize = new(150f, 150f);

    /// <summary>A frame's size: the shield rim round the background and room above it for the rank's ornament.</summary>
    public static readonly Vector2 FrameSize = new(264f, 372f);

    /// <summary>The outer shield of a frame, centred where the background is.</summary>
    public static readonly Vector2 FrameShield = new(258f, 292f);

    /// <summary>Every picture's name, backgrounds first, then main pictures, then frames.</summary>
    public static IReadOnlyList<string> Names => [.. Jobs().Select(j => j.Name)];

    /// <summary>Bakes the pictures the atlas does not hold yet; the names baked.</summary>
    public static IReadOnlyList<string> Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return SpriteBakes.Bake(engine, EmblemAttribute.SPRITES_BUNDLE, "EmblemSpritesBake", Jobs(), string.Empty);
    }

    private static IEnumerable<(string Name, Vector2 Size, Action<SceneObject> Draw)> Jobs()
    {
        yield return (EmblemAttribute.DEFAULT_BACKGROUND_SPRITE_NAME, BackgroundSize, o => Background(o, Pattern.Radial, "#6f7f93", "#2c3645", "#c9d3de"));
        yield return ("emblem_bg_1", BackgroundSize, o => Background(o, Pattern.Rays, "#d8213a", "#7a0a1c", "#ffd66b"));
        yield return ("emblem_bg_2", BackgroundSize, o => Background(o, Pattern.Quarters, "#2a6fe0", "#0b2a66", "#e8eef8"));
        yield return ("emblem_bg_3", BackgroundSize, o => Background(o, Pattern.Radial, "#2fae57", "#0b4a22", "#ffd66b"));
        yield return ("emblem_bg_4", BackgroundSize, o => Background(o, Pattern.Rays, "#8a3bd6", "#34105e", "#ffcf4a"));
        yield return ("emblem_bg_5", BackgroundSize, o => Background(o, Pattern.Halves, "#c8102e", "#141414", "#ffd66b"));
        yield return (EmblemAttribute.DEFAULT_MAIN_SPRITE_NAME, MainSize, o => Star(o, "#e9eef5", "#8994a3", "#5d6673"));
        yield return ("emblem_main_1", MainSize, Crown);
        yield return ("emblem_main_2", MainSize, Dice);
        yield return ("emblem_main_3", MainSize, Cards);
        yield return ("emblem_main_4", MainSize, o => Star(o, "#fff4b0", "#ffb81c", "#b8650a"));
        yield return ("emblem_main_5", MainSize, Gem);
        yield return (EmblemAttribute.DEFAULT_FRAME_SPRITE_NAME, FrameSize, o => Frame(o, Metal.Steel, Ornament.None, null));
        yield return (CasinoEmblemFrames.BRONZE_FRAME, FrameSize, o => Frame(o, Metal.Bronze, Ornament.Studs, null));
        yield return (CasinoEmblemFrames.SILVER_FRAME, FrameSize, o => Frame(o, Metal.Silver, Ornament.Star, null));
        yield return (CasinoEmblemFrames.GOLDEN_FRAME, FrameSize, o => Frame(o, Metal.Gold, Ornament.Crown, null));
        yield return ("emblem_frame_1", FrameSize, o => Frame(o, Metal.Gold, Ornament.Studs, "#e0112b"));
        yield return ("emblem_frame_2", FrameSize, o => Frame(o, Metal.Gold, Ornament.Studs, "#12b04a"));
        yield return ("emblem_frame_3", FrameSize, o => Frame(o, Metal.Silver, Ornament.Studs, "#1f6fff"));
    }
}
