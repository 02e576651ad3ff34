using System.Numerics;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>The symbol a symbol-collection challenge counts, shown on a challenge screen from the machine's "Symbol" template.</summary>
public static class ChallengeSymbolIcon
{
    public const string SYMBOL_TEMPLATE = "Symbol";

    /// <summary>
    /// Creates the "Symbol" template of <paramref name="requestTag"/> under <paramref name="location"/>
    /// at its place, scaled by <paramref name="scale"/>, showing the first sprite the machine's
    /// definitions give <paramref name="symbol"/>. Null when the template or the location is missing
    /// (the loader logs a missing template); a symbol without a sprite keeps the template's.
    /// </summary>
    public static SceneObject? Place(SceneObject? location, SymbolSpritesDefinitions? definitions, string requestTag, OddsData.SYMBOLS symbol, Vector3 scale)
    {
        if (location is not { IsAlive: true } || PrefabLoader.Instance?.LoadPrefab(SYMBOL_TEMPLATE, requestTag ?? string.Empty) is not { } template)
        {
            return null;
        }

        var icon = location.Engine.Instantiate(template, location);
        icon.LocalPosition = Vector3.Zero;
        icon.LocalScale = scale;
        if (definitions?.GetSymbolSpriteNames(symbol, location.Engine.Log) is [var first, ..] && icon.GetInChildren<SpriteView>(true) is { } sprite)
        {
            sprite.Sprite = first;
        }

        return icon;
    }
}
