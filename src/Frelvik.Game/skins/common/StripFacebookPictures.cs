/*
 * Passes an address to the image cache and, when a picture arrives, assigns its name to the
 * renderer's material and, for a sprite view, to the sprite too.
 */
using Frelvik.Game.Content;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Common;

/// <summary>Puts a downloaded Facebook picture on a panel's renderer (texture "_ScrollTex"); a failed load changes nothing.</summary>
public static class StripFacebookPictures
{
    public const string SCROLL_TEX = "_ScrollTex";

    public static void Load(string? address, Renderable? renderer)
    {
        if (string.IsNullOrEmpty(address) || renderer == null)
        {
            return;
        }

        CachingManager.globalCachingManager?.LoadImageFromCacheOrWeb(address, renderer, (picture, _) =>
        {
            // The callback can run after the panel is gone, so the renderer is checked again here.
            if (picture is null || !renderer.IsAlive)
            {
                return;
            }

            renderer.Material.SetTexture(SCROLL_TEX, picture.Name);
            if (renderer is SpriteView sprite)
            {
                sprite.Collection = null;
                sprite.Sprite = picture.Name;
            }
        }, null);
    }
}
