/*
 * Builds the list behind extraPrefabs, anew on every read. Names derived from sprites are first
 * gathered in a working list, from the symbol kinds and then from the identifiers of the full
 * dimension list, and get their template suffix only at the end. Without a definition, the
 * author's own names are the whole result.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.SpinEngine.Settings;

public sealed partial class MachineStageSettings
{
    private const AnimatedSymbolFactory.AnimatedSymbolType SpriteAnimation = AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION;

    /// <summary>
    /// The author's extra templates, the generated graphics of each symbol, then one sprite-animation
    /// template per sprite name of every kind with a sprite animation ("blank" names none). No
    /// exclusion or duplicate removal applies.
    /// </summary>
    private List<string> ExtraPrefabsOf(MachineSettings? settings)
    {
        // A copy, because the names added below would otherwise pile up in m_ExtraPrefabs with
        // each read.
        var names = new List<string>(m_ExtraPrefabs);
        if (settings is null)
        {
            return names;
        }

        var data = settings.data;
        foreach (var generated in data.symbolGeneratedGraphicPrefabDefinitions.symbolsList)
        {
            Append(names, true, [.. generated.GeneratedSymbolPrefabGraphicNames]);
        }

        var sprites = data.symbolSpritesDefinitions;
        var animated = new List<string>();
        foreach (var symbol in Enum.GetValues<OddsData.SYMBOLS>().Order())
        {
            if (sprites.SymbolHasSpriteAnimation(symbol, SpriteAnimation))
            {
                var tall = sprites.GetTallSymbolSpriteNames(symbol);
                // Tall sprite names replace the ordinary ones when there are any; a null result
                // counts as no names.
                animated.AddRange(tall is { Count: > 0 } ? tall : sprites.GetSymbolSpriteNames(symbol, Engine.Log) ?? []);
            }
        }

        var dimensions = data.heightConfiguration;
        dimensions.Refreash(Engine.Log);
        foreach (var identifier in dimensions.getFullSymbolDimensionList().Keys)
        {
            if (sprites.SymbolHasSpriteAnimation(identifier, SpriteAnimation))
            {
                foreach (var name in sprites.GetSymbolSpriteNames(identifier, Engine.Log) ?? [])
                {
                    // Skips names already gathered. The pass over the kinds has no such check, so
                    // two kinds sharing a sprite name list it twice.
                    if (!animated.Contains(name))
                    {
                        animated.Add(name);
                    }
                }
            }
        }

        foreach (var name in animated.Where(n => !string.IsNullOrEmpty(n) && n != "blank"))
        {
            // A sprite named "abc" gives "abc_symbol_spriteAnimationPrefab".
            names.Add(name + "_symbol_spriteAnimationPrefab");
        }

        return names;
    }
}
