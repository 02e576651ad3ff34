using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The casino world's word on a single sprite: the sorting layer it is drawn in (the floor's
/// "Pavement" or the default one) and whether a floor sprite is nevertheless darkened with its
/// locked section. A sprite without one is on the default layer.
/// </summary>
public sealed class CasinoSpriteExtension : Component
{
    /// <summary>The sorting layer of the casino's floor sprites, which a locked section's tint leaves alone.</summary>
    public const string PAVEMENT_LAYER = "Pavement";

    public const string DEFAULT_LAYER = "Default";

    /// <summary>The sorting layer the sprite is drawn in.</summary>
    public string sortingLayerName { get; set; } = DEFAULT_LAYER;

    /// <summary>A "Pavement" sprite that is darkened with its section all the same.</summary>
    public bool isEffectedBySectionFade { get; set; }

    /// <summary>The sorting layer of the sprite on <paramref name="obj"/>.</summary>
    public static string SortingLayerOf(SceneObject obj) => obj.Get<CasinoSpriteExtension>()?.sortingLayerName ?? DEFAULT_LAYER;

    /// <summary>Whether the section tint reaches the sprite on <paramref name="obj"/>: every sprite off the "Pavement" layer, and "Pavement" ones with the flag.</summary>
    public static bool TakesSectionTint(SceneObject obj) =>
        obj.Get<SpriteView>() is not null
        && (obj.Get<CasinoSpriteExtension>() is not { } extension
            || extension.sortingLayerName != PAVEMENT_LAYER
            || extension.isEffectedBySectionFade);
}
