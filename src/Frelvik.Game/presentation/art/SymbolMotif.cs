namespace Frelvik.Game.Presentation.Art;

/// <summary>The silhouettes the symbol art can draw; each reads at a glance on a reel.</summary>
public enum SymbolMotif
{
    /// <summary>A playing card with a big letter (the royals).</summary>
    Card,
    Seven,
    Bar,

    /// <summary>A gold bar seen from the side.</summary>
    Ingot,
    Star,
    Cherries,
    Bell,
    Crown,
    Chest,
    Horseshoe,

    /// <summary>A cut stone; its glyph gives the cut.</summary>
    Gem,

    /// <summary>A round fruit; its glyph gives the kind (lemon, orange, plum, melon).</summary>
    Fruit,
    Grapes,
    Coin,

    /// <summary>Coins stacked in three piles.</summary>
    CoinStack,
    Rainbow,

    /// <summary>A pot brimming with coins.</summary>
    Pot,

    /// <summary>A big lit glyph with no frame.</summary>
    Glyph,

    /// <summary>A round medallion with a glyph.</summary>
    Medallion,

    /// <summary>A shield-shaped plaque with a glyph.</summary>
    Shield,

    /// <summary>A diamond-shaped plaque with a glyph.</summary>
    Lozenge,

    /// <summary>A polished chess piece on a checkered plinth; its glyph gives the piece.</summary>
    Chess,

    /// <summary>A card rank on a charred card with flames behind it; its glyph gives the rank.</summary>
    FlameCard,

    /// <summary>A curling chili pepper giving off heat.</summary>
    Chili,

    /// <summary>An iron wok over flames, tossing a stir-fry.</summary>
    Wok,

    /// <summary>A paper lantern with gold caps and a tassel.</summary>
    Lantern,

    /// <summary>A scaled egg with glowing cracks.</summary>
    DragonEgg,

    /// <summary>A molten orb wreathed in flames.</summary>
    FirePearl,

    /// <summary>A golden gong in a lacquered frame.</summary>
    Gong,

    /// <summary>A fire dragon's head face-on in flames.</summary>
    DragonHead,

    /// <summary>A storm's work: its glyph gives a twister ("" or "sticky"), the eye of the storm ("eye") or a thundercloud with its bolt ("bolt").</summary>
    Storm,
}
