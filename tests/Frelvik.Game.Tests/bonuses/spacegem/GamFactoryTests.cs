/*
 * Pins how GamFactory turns random numbers into items, by handing it scripted draws and comparing
 * the outcome. The first draw picks the kind out of 100 and a second picks the sprite where a kind
 * has several, so the order of the scripted numbers matters. A seeded run then checks many items
 * against the sprites allowed for their kind, and the saucer is checked through its own method.
 */
using Frelvik.Game.Bonuses.SpaceGem;
using Frelvik.Game.Tests.Presentation.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses.SpaceGem;

/// <summary>The item draws: the kind each draw in [0, 100) gives at the shares' edges, and the sprite variant and points of each kind.</summary>
public sealed class GamFactoryTests
{
    /// <summary>
    /// Rows probe both ends of the shares, which come to 2, 2, 5, 5, 11, 30 and 45 and fill the
    /// 100. Changing one share moves the edges of those after it.
    /// </summary>
    [Theory]
    [InlineData(0, GEM_TYPE.TIME_FREEZE)]
    [InlineData(1, GEM_TYPE.TIME_FREEZE)]
    [InlineData(2, GEM_TYPE.STRENGTH_POTION)]
    [InlineData(3, GEM_TYPE.STRENGTH_POTION)]
    [InlineData(4, GEM_TYPE.SMALL_GEM)]
    [InlineData(8, GEM_TYPE.SMALL_GEM)]
    [InlineData(9, GEM_TYPE.BIG_ASTEROID)]
    [InlineData(13, GEM_TYPE.BIG_ASTEROID)]
    [InlineData(14, GEM_TYPE.SMALL_ASTEROID)]
    [InlineData(24, GEM_TYPE.SMALL_ASTEROID)]
    [InlineData(25, GEM_TYPE.BIG_GEM)]
    [InlineData(54, GEM_TYPE.BIG_GEM)]
    [InlineData(55, GEM_TYPE.MEDIUM_GEM)]
    [InlineData(99, GEM_TYPE.MEDIUM_GEM)]
    public void A_draw_gives_the_kind_of_its_share(int draw, GEM_TYPE type)
    {
        var factory = new GamFactory(new ScriptedRandom(draw));
        Assert.Equal(type, factory.GetRandomGemtype());
    }

    // The second scripted draw is the sprite variant; its asked range shows which variants can come.
    [Theory]
    [InlineData(0, 0, "clock-hd", 0, GEM_TYPE.TIME_FREEZE, 0)]
    [InlineData(3, 0, "potion-hd", 0, GEM_TYPE.STRENGTH_POTION, 0)]
    [InlineData(5, 2, "diamonds2-hd", 35, GEM_TYPE.SMALL_GEM, 3)]
    [InlineData(10, 3, "asteroids3-hd", 5, GEM_TYPE.BIG_ASTEROID, 4)]
    [InlineData(20, 9, "asteroids9-hd", 1, GEM_TYPE.SMALL_ASTEROID, 10)]
    [InlineData(30, 4, "gem4-hd", 25, GEM_TYPE.BIG_GEM, 5)]
    [InlineData(70, 1, "gem1-hd", 10, GEM_TYPE.MEDIUM_GEM, 3)]
    public void An_item_carries_its_variant_sprite_and_points(int kindDraw, int variant, string sprite, int score, GEM_TYPE type, int variantRangeEnd)
    {
        var random = new ScriptedRandom(kindDraw, variant);
        var gem = new GamFactory(random).InitGem();
        Assert.Equal(new GemInfo(type, sprite, score), gem);
        // A range end of 0 in the row means no second draw is asked for. Small asteroids ask for
        // 10, so a variant draw of 9 is the highest and gives asteroids9-hd.
        Assert.Equal(variantRangeEnd == 0 ? [100] : [100, variantRangeEnd], random.Ranges);
    }

    [Fact]
    public void Seeded_variants_stay_inside_their_ranges_and_the_saucer_pays_forty()
    {
        var factory = new GamFactory(new SeededRandom(11));
        var allowed = new Dictionary<GEM_TYPE, string[]>
        {
            [GEM_TYPE.SMALL_GEM] = ["diamonds1-hd", "diamonds2-hd"],
            [GEM_TYPE.MEDIUM_GEM] = ["gem1-hd", "gem2-hd"],
            [GEM_TYPE.BIG_GEM] = ["gem3-hd", "gem4-hd"],
            [GEM_TYPE.SMALL_ASTEROID] = ["asteroids4-hd", "asteroids5-hd", "asteroids6-hd", "asteroids7-hd", "asteroids8-hd", "asteroids9-hd"],
            [GEM_TYPE.BIG_ASTEROID] = ["asteroids1-hd", "asteroids2-hd", "asteroids3-hd"],
            [GEM_TYPE.TIME_FREEZE] = ["clock-hd"],
            [GEM_TYPE.STRENGTH_POTION] = ["potion-hd"],
        };
        // The rarest kinds hold 2 draws in 100, so about 40 of each can be expected here. A kind
        // missing from the table would fail at the lookup.
        for (var i = 0; i < 2000; i++)
        {
            var gem = factory.InitGem();
            Assert.Contains(gem.SpriteName, allowed[gem.Type]);
        }

        Assert.Equal(new GemInfo(GEM_TYPE.FLYING_SAUCER, "flying-spaceship-hd", 40), factory.InitSpaceship());
    }
}
