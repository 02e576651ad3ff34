using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The flat emblem (on the HUD, the machine panels and the stage loader): the background picture
/// with the main picture over it. A picture the "emblem_sprites" group lacks shows nothing in its
/// renderer. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikEmblemView : Component
{
    public SpriteView? backgroundSpriteRenderer { get; set; }

    public SpriteView? mainSpriteRenderer { get; set; }

    /// <summary>Shows <paramref name="emblem"/>'s pictures; a part with no item shows its default picture.</summary>
    public void LoadSprites(PlayerEmblem emblem)
    {
        ArgumentNullException.ThrowIfNull(emblem);
        EmblemSpritesArt.Bake(Engine);
        Show(backgroundSpriteRenderer, emblem.HasBackgroundItem ? PictureOf(emblem.backgroundItemId) : EmblemAttribute.DEFAULT_BACKGROUND_SPRITE_NAME);
        Show(mainSpriteRenderer, emblem.HasMainItem ? PictureOf(emblem.mainItemId) : EmblemAttribute.DEFAULT_MAIN_SPRITE_NAME);
    }

    private static string PictureOf(string itemId) => ItemManager.GetItemForId(itemId)?.emblemAttribute.spriteName ?? string.Empty;

    private void Show(SpriteView? renderer, string picture)
    {
        if (renderer is null)
        {
            return;
        }

        if (EmblemAttribute.LoadSprite(picture) is null)
        {
            Engine.Log.Warning($"Casino emblem picture '{picture}' is not in '{EmblemAttribute.SPRITES_BUNDLE}'; the flat emblem shows nothing there.");
            renderer.Sprite = string.Empty;
            renderer.Enabled = false;
            return;
        }

        renderer.Sprite = picture;
        renderer.Enabled = true;
    }
}
