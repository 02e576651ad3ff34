/*
 * Checks how a symbol's size, value and identifier, together with the machine's sprite entries and
 * two switches, decide its kind of animation, and how the pool reuses the objects it makes. The
 * theory puts one dimension to three factory methods and expects them to agree. The pool tests
 * depend on call order: whether Instantiate gives a new object or a used one follows from the
 * Destroy calls before it.
 */
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Themes.LineWins;
using Frelvik.Platform.Core;
using Type = Frelvik.Game.SpinEngine.Presentation.AnimatedSymbolFactory.AnimatedSymbolType;

namespace Frelvik.Game.Tests.Presentation.Symbols;

/// <summary>Which animated symbol a symbol gets, and how a reel's pool hands them out and takes them back.</summary>
[Collection(GameStatics.Name)]
public sealed class AnimatedSymbolFactoryTests
{
    // Machine entries: WILD has a sprite animation, "fv_wild_gold" (a NORMAL_4 kind) one found by identifier,
    // NORMAL_2 the generic kind, NORMAL_3 a sprite animation switched off.
    [Theory]
    [InlineData(2, 2, "NORMAL_3", "NORMAL_3", false, false, Type.HUGE)]
    [InlineData(3, 2, "WILD", "WILD", false, false, Type.HUGE)]
    [InlineData(1, 3, "WILD", "WILD", false, false, Type.SPRITE_ANIMATION)]
    [InlineData(3, 1, "WILD", "fv_wild_gold", false, false, Type.SPRITE_ANIMATION)]
    [InlineData(1, 1, "WILD", "fv_wild_plain", false, true, Type.NONE)]
    [InlineData(1, 1, "NORMAL_1", "fv_wild_gold", false, true, Type.SPRITE_ANIMATION)]
    [InlineData(1, 1, "NORMAL_1", "fv_wild_gold", false, false, Type.NONE)]
    [InlineData(1, 1, "NORMAL_2", "NORMAL_2", true, false, Type.GENERIC)]
    [InlineData(1, 1, "NORMAL_2", "NORMAL_2", false, false, Type.NONE)]
    [InlineData(1, 1, "NORMAL_3", "NORMAL_3", true, false, Type.NONE)]
    [InlineData(1, 1, "BONUS", "BONUS", true, false, Type.NONE)]
    public void The_kind_is_huge_then_sprite_animation_then_generic_then_none(
        int width, int height, string symbol, string identifier, bool lineAnimations, bool byIdentifier, Type expected)
    {
        // Size is judged first, and in these rows only symbols wider and taller than 1 are HUGE.
        // The 2 by 2 NORMAL_3 is HUGE although its entry is switched off, and the 3 by 2 WILD is
        // HUGE in spite of its sprite animation, while 1 by 3 and 3 by 1 go on to the sprite
        // entries.
        using var rig = Machine(lineAnimations, byIdentifier);
        // With byIdentifier on, the identifier decides instead of the value: WILD with
        // "fv_wild_plain" gets NONE although WILD has an entry, and NORMAL_1 with "fv_wild_gold"
        // gets the gold entry's animation. With it off, that same NORMAL_1 gets NONE.
        var dimension = new SymbolDimensions(identifier, width, height, 1, Enum.Parse<OddsData.SYMBOLS>(symbol));
        var symbolObject = new SceneObject("graphic");

        var added = AnimatedSymbolFactory.addAnimatedSymbolToObject(symbolObject, dimension, rig.Machine);

        Assert.Equal(expected, AnimatedSymbolFactory.getAnimationTypeForSymbol(dimension, rig.Machine));
        Assert.Equal(expected != Type.NONE, AnimatedSymbolFactory.hasSymbolAnimation(dimension, rig.Machine));
        // A null result stands for NONE, and in that case no animated component may have been left
        // on the object.
        Assert.Equal(expected, added?.animationType ?? Type.NONE);
        Assert.Equal(added is null ? 0 : 1, symbolObject.Components.OfType<IAnimatedSymbol>().Count());
        // Reached only by the NORMAL_2 row with line animations on; the generic symbol must hold
        // the same machine instance, not an equal one.
        if (added is GenericSymbolAnimation generic)
        {
            Assert.Same(rig.Machine, generic.m_Settings);
        }
    }

    [Fact]
    public void The_pool_makes_objects_when_empty_and_hands_a_returned_one_out_again_reset_and_active()
    {
        using var rig = Machine(lineAnimations: false, byIdentifier: false);
        var wild = new SymbolDimensions("WILD", 1, 1, 1, OddsData.SYMBOLS.WILD);
        var pool = new AnimatedSymbolPool();

        var first = pool.Instantiate(wild, rig.Machine)!;
        var second = pool.Instantiate(wild, rig.Machine)!;
        // Gives the symbol something to lose, so that the empty list further down proves a reset.
        first.addUnderlyingSymbol(rig.Symbol("wild"));
        pool.Destroy(first);

        Assert.NotSame(first.getTransform, second.getTransform);
        Assert.Equal(AnimatedSymbolPool.GeneratedSymbolPoolName, first.getTransform.Name);
        Assert.False(first.getTransform.ActiveSelf);
        var again = pool.Instantiate(wild, rig.Machine)!;
        Assert.Same(first, again);
        Assert.True(again.getTransform.ActiveSelf);
        Assert.Empty(again.underlyingSymbols);
        // BONUS has no sprite entry, so its kind is NONE and the pool returns null.
        Assert.Null(pool.Instantiate(new SymbolDimensions("BONUS", 1, 1, 1, OddsData.SYMBOLS.BONUS), rig.Machine));
    }

    [Fact]
    public void The_pool_queues_a_returned_symbol_once_and_destroys_objects_it_did_not_make()
    {
        using var rig = Machine(lineAnimations: false, byIdentifier: false);
        var wild = new SymbolDimensions("WILD", 1, 1, 1, OddsData.SYMBOLS.WILD);
        var pool = new AnimatedSymbolPool();
        var pooled = pool.Instantiate(wild, rig.Machine)!;
        var graphic = new SceneObject("tall_graphic");
        // Made by the factory on an object of the test's own, so the pool must not keep it for
        // reuse.
        var own = AnimatedSymbolFactory.addAnimatedSymbolToObject(graphic, wild, rig.Machine)!;

        pool.Destroy(pooled);
        pool.Destroy(pooled);
        pool.Destroy(own);
        // The graphic is checked a frame later, so a destruction carried out during the frame
        // counts too.
        rig.Frames(1);

        Assert.False(graphic.IsAlive);
        // Had the second Destroy queued the symbol again, both of these calls would return it and
        // two reel positions would share one object.
        Assert.Same(pooled, pool.Instantiate(wild, rig.Machine));
        Assert.NotSame(pooled, pool.Instantiate(wild, rig.Machine));
    }

    /// <summary>
    /// The caller owns the returned rig and must dispose it. Each call fills a new machine, so the
    /// switches of one test do not reach another.
    /// </summary>
    private static AnimatedSymbolRig Machine(bool lineAnimations, bool byIdentifier)
    {
        var rig = new AnimatedSymbolRig();
        rig.SpriteEntry(OddsData.SYMBOLS.WILD, "WILD", Type.SPRITE_ANIMATION);
        // No row asks for the value NORMAL_4, so this entry can only be found through its
        // identifier.
        rig.SpriteEntry(OddsData.SYMBOLS.NORMAL_4, "fv_wild_gold", Type.SPRITE_ANIMATION);
        rig.SpriteEntry(OddsData.SYMBOLS.NORMAL_2, "NORMAL_2", Type.GENERIC);
        rig.SpriteEntry(OddsData.SYMBOLS.NORMAL_3, "NORMAL_3", Type.SPRITE_ANIMATION, animated: false);
        rig.Machine.data.symbolSpritesDefinitions.shouldCheckSpriteAnimationByItemIdentifier = byIdentifier;
        rig.Machine.data.specialEffects.symbolLineAnimationsConfig.useSymbolLineAnimations = lineAnimations;
        return rig;
    }
}
