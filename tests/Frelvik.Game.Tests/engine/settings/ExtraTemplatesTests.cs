/*
 * Checks how a stage manifest works out extraPrefabs and how symbol sprites are looked up. The
 * first two tests fill in symbol rows through StageManifestRows.Manifest and compare the whole
 * list in order, where an animated sprite appears as its name followed by
 * "_symbol_spriteAnimationPrefab". The third queries SymbolSpritesDefinitions directly, by symbol
 * kind and by identifier. Rows come from the Entry helper.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class ExtraTemplatesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// A constant, because Entry uses it as the default value of a parameter.
    /// </summary>
    private const AnimatedSymbolFactory.AnimatedSymbolType Sprite = AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION;

    [Fact]
    public void Extra_templates_are_the_authors_then_the_generated_graphics_then_one_per_animated_sprite_by_kind_then_by_identifier()
    {
        var stage = StageManifestRows.Manifest(d =>
        {
            d.symbolGeneratedGraphicPrefabDefinitions.symbolsList =
            [
                new SymbolGeneratedGraphicPrefabNames { itemIdentifier = "WILD", GeneratedSymbolPrefabGraphicNames = ["wild_frame", "wild_glow"] },
                new SymbolGeneratedGraphicPrefabNames { itemIdentifier = "BONUS", GeneratedSymbolPrefabGraphicNames = ["bonus_frame"] },
            ];
            // Only two of these rows count: NORMAL_1 has another animation type and NORMAL_3 has
            // no sprite animation. WILD is listed first, yet cherry leads the result, so row order
            // does not decide; within WILD the tall sprite precedes the others.
            d.symbolSpritesDefinitions.symbolsList =
            [
                Entry("WILD", OddsData.SYMBOLS.WILD, ["wild_a", "wild_b"], tall: ["wild_tall"]),
                Entry("NORMAL_2", OddsData.SYMBOLS.NORMAL_2, ["cherry"]),
                Entry("NORMAL_1", OddsData.SYMBOLS.NORMAL_1, ["lemon"], animation: AnimatedSymbolFactory.AnimatedSymbolType.GENERIC),
                Entry("NORMAL_3", OddsData.SYMBOLS.NORMAL_3, ["plum"], animated: false),
            ];
        });
        stage.m_ExtraPrefabs = ["ReelFrame", "wild_frame"];

        // "wild_frame" is expected twice, once from m_ExtraPrefabs and once from the generated
        // graphics, so names from these two sources are not merged.
        Assert.Equal(
            ["ReelFrame", "wild_frame", "wild_frame", "wild_glow", "bonus_frame",
             "cherry_symbol_spriteAnimationPrefab", "wild_tall_symbol_spriteAnimationPrefab",
             "wild_a_symbol_spriteAnimationPrefab", "wild_b_symbol_spriteAnimationPrefab"],
            stage.extraPrefabs);
    }

    [Fact]
    public void Added_symbols_with_animations_add_only_the_sprites_not_listed_yet_and_blank_names_nothing()
    {
        var stage = StageManifestRows.Manifest(d =>
        {
            d.heightConfiguration.addedSymbols = [new SymbolDimensions("fv_gem", 1, 1, 1, OddsData.SYMBOLS.NORMAL_9)];
            // The fv_gem row shares its identifier with the added symbol but not its kind. Its
            // "lemon" is already listed, the second "gem" is a repeat and "blank" gives no name,
            // which leaves gem_tall and gem.
            d.symbolSpritesDefinitions.symbolsList =
            [
                Entry("NORMAL_1", OddsData.SYMBOLS.NORMAL_1, ["blank", "lemon"]),
                Entry("fv_gem", OddsData.SYMBOLS.NORMAL_13, ["lemon", "gem", "gem"], tall: ["gem_tall", "blank"]),
            ];
        });

        Assert.Equal(
            ["lemon_symbol_spriteAnimationPrefab", "gem_tall_symbol_spriteAnimationPrefab", "gem_symbol_spriteAnimationPrefab"],
            stage.extraPrefabs);
    }

    [Fact]
    public void Sprite_lookups_take_the_first_matching_entry_and_log_a_kind_without_sprites()
    {
        using var log = new LogCapture();
        // Both rows have the kind WILD, so a lookup by kind stops at the first and gives "gold",
        // while the identifier "WILD" reaches the second and gives "plain".
        var sprites = new SymbolSpritesDefinitions
        {
            symbolsList =
            [
                Entry("fv_wild_gold", OddsData.SYMBOLS.WILD, ["gold"], tall: ["gold_tall"]),
                Entry("WILD", OddsData.SYMBOLS.WILD, ["plain"], animated: false),
            ],
        };

        Assert.Equal(["gold"], sprites.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, log.Log));
        Assert.Equal(["plain"], sprites.GetSymbolSpriteNames("WILD", log.Log));
        // By identifier the tall names follow the normal ones; by kind the same row gave only
        // "gold".
        Assert.Equal(["gold", "gold_tall"], sprites.GetSymbolSpriteNames("fv_wild_gold", log.Log));
        Assert.True(sprites.SymbolHasSpriteAnimation(OddsData.SYMBOLS.WILD, Sprite));
        Assert.False(sprites.SymbolHasSpriteAnimation("WILD", Sprite));
        // Takes no log and just returns null. The two lookups after it log one error each, which
        // makes up the two expected messages.
        Assert.Null(sprites.GetTallSymbolSpriteNames(OddsData.SYMBOLS.BONUS));
        Assert.Null(sprites.GetSymbolSpriteNames(OddsData.SYMBOLS.NORMAL_3, log.Log));
        Assert.Null(sprites.GetSymbolSpriteNames("fv_none", log.Log));
        Assert.Equal(["Could not find sprite name for:NORMAL_3", "Could not find sprite name for:fv_none"], log.Errors);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The defaults describe an animated row without tall sprites, so a test spells out only what
    /// differs; a null tall list becomes an empty one.
    /// </summary>
    private static SymbolSpriteNames Entry(
        string identifier, OddsData.SYMBOLS symbol, List<string> names, List<string>? tall = null, bool animated = true,
        AnimatedSymbolFactory.AnimatedSymbolType animation = Sprite) => new()
    {
        itemIdentifier = identifier,
        symbol = symbol,
        spriteNames = names,
        tallSpriteNames = tall ?? [],
        hasSpriteAnimation = animated,
        symbolAnimationType = animation,
    };
}
