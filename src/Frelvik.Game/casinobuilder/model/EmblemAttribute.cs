using Frelvik.Platform.Atlas;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>An item as a part of the casino emblem: which part and its sprite.</summary>
public struct EmblemAttribute
{
    public const string DEFAULT_FRAME_SPRITE_NAME = "default_frame_0";
    public const string DEFAULT_MAIN_SPRITE_NAME = "default_main_0";
    public const string DEFAULT_BACKGROUND_SPRITE_NAME = "default_background_0";

    /// <summary>The atlas group the emblem pictures are baked into when their bundle is loaded.</summary>
    public const string SPRITES_BUNDLE = "emblem_sprites";

    public EmblemPlacement placement { get; set; }

    public string spriteName { get; set; }

    /// <summary>The sprite name, or the default picture of the attribute's part when it is empty.</summary>
    public readonly string SpriteNameOrDefault => !string.IsNullOrEmpty(spriteName) ? spriteName : DefaultFor(placement);

    /// <summary>The default picture of a part of the emblem.</summary>
    public static string DefaultFor(EmblemPlacement placement) => placement switch
    {
        EmblemPlacement.Main => DEFAULT_MAIN_SPRITE_NAME,
        EmblemPlacement.Frame => DEFAULT_FRAME_SPRITE_NAME,
        _ => DEFAULT_BACKGROUND_SPRITE_NAME,
    };

    /// <summary>The emblem picture <paramref name="name"/> (a sprite of the "emblem_sprites" group); null when the group has none of that name. Loop thread only.</summary>
    public static AtlasSprite? LoadSprite(string name) =>
        Engine.CurrentOrNull is { } engine && engine.Atlas.TryGet(name, out var sprite) && sprite.Group == SPRITES_BUNDLE ? sprite : null;

    /// <summary>This attribute's picture, or its part's default when it names none.</summary>
    public readonly AtlasSprite? LoadSprite() => LoadSprite(SpriteNameOrDefault);
}
