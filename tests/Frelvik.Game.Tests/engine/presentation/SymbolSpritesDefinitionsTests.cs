/*
 * Checks which entry of a SymbolSpritesDefinitions list answers a lookup by symbol value, by item
 * identifier or by both, and what comes back when none matches. One fixture with two WILD entries
 * and a SCATTER entry serves the whole class, built anew for each test case. The first theory
 * picks an overload from a text label, the second tests the animation flag and kind, and the last
 * test checks which returned lists are the entry's own.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>How symbol values and item identifiers turn into sprite names: first entry in list order, identifier before value.</summary>
[Collection(GameStatics.Name)]
public sealed class SymbolSpritesDefinitionsTests
{
    private const AnimatedSymbolFactory.AnimatedSymbolType Sprite = AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION;
    private const AnimatedSymbolFactory.AnimatedSymbolType Generic = AnimatedSymbolFactory.AnimatedSymbolType.GENERIC;

    /// <summary>
    /// The order matters: both WILD entries share a value, so a lookup by value stops at gold, and
    /// plain can be reached by its identifier alone. The two WILD entries set no animation type and
    /// rely on the default, which the tests below expect to be SPRITE_ANIMATION.
    /// </summary>
    private readonly SymbolSpritesDefinitions sprites = new()
    {
        symbolsList =
        [
            new() { itemIdentifier = "fv_wild_gold", symbol = OddsData.SYMBOLS.WILD, spriteNames = ["gold"], tallSpriteNames = ["gold_tall"], hasSpriteAnimation = true },
            new() { itemIdentifier = "WILD", symbol = OddsData.SYMBOLS.WILD, spriteNames = ["plain"] },
            new() { itemIdentifier = "SCATTER", symbol = OddsData.SYMBOLS.SCATTER, spriteNames = ["star_a", "star_b"], hasSpriteAnimation = true, symbolAnimationType = Generic },
        ],
    };

    /// <summary>
    /// Columns are the overload, symbol, identifier, expected names and the text expected in the
    /// error. With both keys given, a known identifier beats the value: SCATTER with "WILD" gives
    /// plain. An unknown one falls back to the value, so "fv_wild_blue" gives gold. Identifiers are
    /// case-sensitive, as "fv_WILD_GOLD" shows. The lookup by identifier alone joins normal and
    /// tall names. The tall lookups return null on a miss and log nothing.
    /// </summary>
    [Theory]
    [InlineData("value", "WILD", null, "gold", null)]
    [InlineData("value", "NORMAL_3", null, null, "NORMAL_3")]
    [InlineData("value and identifier", "WILD", "WILD", "plain", null)]
    [InlineData("value and identifier", "WILD", "fv_wild_blue", "gold", null)]
    [InlineData("value and identifier", "SCATTER", "WILD", "plain", null)]
    [InlineData("value and identifier", "NORMAL_3", "fv_none", null, "NORMAL_3")]
    [InlineData("identifier", null, "fv_wild_gold", "gold,gold_tall", null)]
    [InlineData("identifier", null, "SCATTER", "star_a,star_b", null)]
    [InlineData("identifier", null, "fv_WILD_GOLD", null, "fv_WILD_GOLD")]
    [InlineData("identifier", null, "fv_wild_blue", null, "fv_wild_blue")]
    [InlineData("tall by value", "WILD", null, "gold_tall", null)]
    [InlineData("tall by value", "BONUS", null, null, null)]
    [InlineData("tall by identifier", null, "WILD", "", null)]
    [InlineData("tall by identifier", null, "fv_none", null, null)]
    [InlineData("tall by dimensions", "WILD", "fv_wild_blue", "gold_tall", null)]
    [InlineData("tall by dimensions", "WILD", "WILD", "", null)]
    [InlineData("tall by dimensions", "BONUS", "fv_none", null, null)]
    public void Sprite_names_come_from_the_first_matching_entry_and_a_miss_logs_what_was_asked(
        string lookup, string? symbol, string? identifier, string? expected, string? missing)
    {
        using var log = new LogCapture();
        // The cases without a symbol use overloads that take just the identifier, so the default
        // value is not looked up.
        var value = symbol is null ? default : Enum.Parse<OddsData.SYMBOLS>(symbol);
        var names = lookup switch
        {
            "value" => sprites.GetSymbolSpriteNames(value, log.Log),
            "value and identifier" => sprites.GetSymbolSpriteNames(value, identifier, log.Log),
            "identifier" => sprites.GetSymbolSpriteNames(identifier, log.Log),
            "tall by value" => sprites.GetTallSymbolSpriteNames(value),
            "tall by identifier" => sprites.GetTallSymbolSpriteNames(identifier),
            _ => sprites.GetTallSymbolSpriteNames(new SymbolDimensions { itemIdentifier = identifier!, symbolIdentifier = value }),
        };

        // Keeps two results apart: null means no entry matched, while an empty string means an
        // entry matched but has no names, as for the tall names of "WILD".
        Assert.Equal(expected, names is null ? null : string.Join(',', names));
        Assert.Equal(missing is null ? [] : ["Could not find sprite name for:" + missing], log.Errors);
    }

    /// <summary>
    /// The same text gives different answers by key: the value WILD hits the gold entry, which has
    /// the flag, while the identifier "WILD" hits the plain entry, which has not. SCATTER has the
    /// flag but its kind is GENERIC, so asking for SPRITE_ANIMATION gives false. A missing entry
    /// also gives false.
    /// </summary>
    [Theory]
    [InlineData("WILD", null, Sprite, true)]
    [InlineData(null, "WILD", Sprite, false)]
    [InlineData(null, "fv_wild_gold", Sprite, true)]
    [InlineData("SCATTER", null, Sprite, false)]
    [InlineData("SCATTER", null, Generic, true)]
    [InlineData(null, "SCATTER", Generic, true)]
    [InlineData("BONUS", null, Sprite, false)]
    [InlineData(null, "fv_none", Sprite, false)]
    public void A_sprite_animation_needs_the_flag_and_the_kind_on_the_first_entry(
        string? symbol, string? identifier, AnimatedSymbolFactory.AnimatedSymbolType type, bool expected)
    {
        var has = symbol is not null
            ? sprites.SymbolHasSpriteAnimation(Enum.Parse<OddsData.SYMBOLS>(symbol), type)
            : sprites.SymbolHasSpriteAnimation(identifier, type);
        Assert.Equal(expected, has);
    }

    /// <summary>
    /// The lists returned by value and the tall lists belong to the entry, so a caller that edits
    /// them changes the definitions. The identifier lookup has to join two lists and so returns a
    /// new one.
    /// </summary>
    [Fact]
    public void Lookups_hand_out_the_entrys_lists_except_the_identifier_one_which_is_a_new_list()
    {
        using var log = new LogCapture();
        var gold = sprites.symbolsList[0];

        Assert.Same(gold.spriteNames, sprites.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, log.Log));
        Assert.Same(gold.tallSpriteNames, sprites.GetTallSymbolSpriteNames("fv_wild_gold"));
        var combined = sprites.GetSymbolSpriteNames("fv_wild_gold", log.Log)!;
        // Empties and refills the joined list; a second lookup and both lists of the entry must
        // come out unchanged.
        combined.Clear();
        combined.Add("changed");

        Assert.Equal(["gold", "gold_tall"], sprites.GetSymbolSpriteNames("fv_wild_gold", log.Log));
        Assert.Equal(["gold"], gold.spriteNames);
        Assert.Equal(["gold_tall"], gold.tallSpriteNames);
    }
}
