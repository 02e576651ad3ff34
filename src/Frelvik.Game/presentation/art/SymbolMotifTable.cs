/*
 * Turns a symbol's label into the silhouette to draw and the glyph that goes with it. For walks
 * Rows from the top and takes the first row whose word begins a word of the label, a test it
 * leaves to WholeWordStart. When no row fits, it works out a plaque shape and an initial from the
 * label's own characters, so a label gets an answer either way, and the third value of the result
 * tells the two cases apart. The motif and glyph are in the form SymbolMotifs.Draw takes, and
 * nothing is remembered between calls.
 */
namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// Which silhouette draws a symbol, from words of its label: the first row whose word the label
/// contains (case ignored) decides, so longer names come before the words inside them. A label no
/// row knows is drawn as a medallion with its initial.
/// </summary>
internal static class SymbolMotifTable
{
    /// <summary>
    /// The order of rows is their priority, so a new row must stand above any row whose word begins
    /// a word of the same labels: "gold bar" is above "bar", or a gold bar would come out as a BAR
    /// plate. The glyph's meaning hangs on the motif. For Card or Gem it is a character, while for
    /// Storm, Lion, Helmet, Fruit and Musketeer it is a key word choosing a variant.
    /// SymbolMotifs.Draw compares "lioness" exactly, so another spelling or case there would give
    /// the maned lion. An empty glyph leaves the picture to the motif.
    /// </summary>
    public static readonly IReadOnlyList<(string Word, SymbolMotif Motif, string Glyph)> Rows =
    [
        // The temple's gorgon, alive and turned to stone.
        ("stone wild", SymbolMotif.StoneWild, string.Empty),
        ("medusa", SymbolMotif.Medusa, string.Empty),

        // The prairie storm's symbols.
        ("sticky tornado", SymbolMotif.Storm, "sticky"),
        ("tornado", SymbolMotif.Storm, string.Empty),
        ("storm eye", SymbolMotif.Storm, "eye"),
        ("storm wild", SymbolMotif.Storm, "bolt"),
        ("storm bolt", SymbolMotif.Storm, "bolt"),

        // Ahead of the card words, so a jackpot symbol's label is not read as a jack.
        ("pagoda", SymbolMotif.Shield, "⌂"),

        // The kitchen's ranks in flames, ahead of the plain cards.
        ("flaming nine", SymbolMotif.FlameCard, "9"),
        ("flaming ten", SymbolMotif.FlameCard, "10"),
        ("flaming jack", SymbolMotif.FlameCard, "J"),
        ("flaming queen", SymbolMotif.FlameCard, "Q"),
        ("flaming king", SymbolMotif.FlameCard, "K"),
        ("flaming ace", SymbolMotif.FlameCard, "A"),
        ("chili", SymbolMotif.Chili, string.Empty),
        ("pepper", SymbolMotif.Chili, string.Empty),
        ("wok", SymbolMotif.Wok, string.Empty),
        ("lantern", SymbolMotif.Lantern, string.Empty),
        ("dragon egg", SymbolMotif.DragonEgg, string.Empty),
        ("dragon wild", SymbolMotif.DragonHead, string.Empty),
        ("fire pearl", SymbolMotif.FirePearl, string.Empty),
        ("gong", SymbolMotif.Gong, string.Empty),

        // The forest's and the ballroom's pictures, ahead of the shorter words inside their names.
        ("acorn", SymbolMotif.Acorn, string.Empty),
        ("mushroom", SymbolMotif.Mushroom, string.Empty),
        ("toadstool", SymbolMotif.Mushroom, string.Empty),
        ("bow", SymbolMotif.Bow, string.Empty),
        ("raccoon", SymbolMotif.RaccoonFace, string.Empty),
        ("golden arrow", SymbolMotif.GoldenArrow, string.Empty),
        ("sack", SymbolMotif.Sack, string.Empty),
        ("rose", SymbolMotif.Rose, string.Empty),
        ("fan", SymbolMotif.Fan, string.Empty),
        ("slipper", SymbolMotif.Slipper, string.Empty),
        ("moon wild", SymbolMotif.Mask, string.Empty),
        ("moon dancer", SymbolMotif.MoonDancer, string.Empty),
        ("full moon", SymbolMotif.FullMoon, string.Empty),
        ("music box", SymbolMotif.MusicBox, string.Empty),
        ("moon", SymbolMotif.FullMoon, string.Empty),

        // Stones named by their colour, each its own cut (ahead of the fruit an "orange gem" would be).
        ("blue gem", SymbolMotif.Gem, "▼"),
        ("green gem", SymbolMotif.Gem, "▰"),
        ("purple gem", SymbolMotif.Gem, "♠"),
        ("orange gem", SymbolMotif.Gem, "●"),
        ("red gem", SymbolMotif.Gem, "♥"),
        ("shard", SymbolMotif.Gem, "▲"),
        ("amber", SymbolMotif.Gem, "●"),
        ("violet", SymbolMotif.Gem, "♠"),
        ("azure", SymbolMotif.Gem, "▼"),
        ("verdant", SymbolMotif.Gem, "▰"),
        ("supernova", SymbolMotif.FirePearl, string.Empty),
        ("nova", SymbolMotif.Gem, "✦"),
        ("castle", SymbolMotif.Shield, "♜"),
        ("planet", SymbolMotif.Planet, string.Empty),
        ("mars", SymbolMotif.Planet, string.Empty),
        ("neptune", SymbolMotif.Planet, string.Empty),
        ("comet", SymbolMotif.Comet, string.Empty),
        ("galaxy", SymbolMotif.Galaxy, string.Empty),
        ("nebula", SymbolMotif.Nebula, string.Empty),
        ("rocket", SymbolMotif.Rocket, string.Empty),
        ("saucer", SymbolMotif.Saucer, string.Empty),
        ("alien", SymbolMotif.Alien, string.Empty),
        ("golden key", SymbolMotif.Key, string.Empty),
        ("key", SymbolMotif.Key, string.Empty),
        ("lamp", SymbolMotif.Lamp, string.Empty),
        ("hat", SymbolMotif.Hat, string.Empty),
        ("pipe", SymbolMotif.Pipe, string.Empty),
        ("lotus", SymbolMotif.Lotus, string.Empty),
        ("flame", SymbolMotif.Blaze, string.Empty),
        ("lava", SymbolMotif.Volcano, string.Empty),
        ("fox", SymbolMotif.Fox, string.Empty),
        ("wolf", SymbolMotif.Wolf, string.Empty),
        ("toucan", SymbolMotif.Toucan, string.Empty),
        ("parrot", SymbolMotif.Parrot, string.Empty),
        ("sled", SymbolMotif.Sled, string.Empty),

        // Ahead of the card words, so a chess queen or king is a piece and not a card.
        ("royal wild", SymbolMotif.Shield, "♚"),
        ("chess queen", SymbolMotif.Chess, "♛"),
        ("chess king", SymbolMotif.Chess, "♚"),
        ("knight", SymbolMotif.Chess, "♞"),
        ("bishop", SymbolMotif.Chess, "♝"),
        ("rook", SymbolMotif.Chess, "♜"),
        ("pawn", SymbolMotif.Chess, "♟"),
        ("sword", SymbolMotif.Glyph, "⚔"),
        ("shield", SymbolMotif.Shield, "✠"),
        ("jackpot gem", SymbolMotif.Gem, "✦"),
        ("ten", SymbolMotif.Card, "10"),
        ("jack", SymbolMotif.Card, "J"),
        ("queen", SymbolMotif.Card, "Q"),
        ("king", SymbolMotif.Card, "K"),
        ("ace", SymbolMotif.Card, "A"),
        ("seven", SymbolMotif.Seven, "7"),
        ("gold bar", SymbolMotif.Ingot, string.Empty),
        ("silver bar", SymbolMotif.Ingot, string.Empty),
        ("triple bar", SymbolMotif.BarStack, "3"),
        ("double bar", SymbolMotif.BarStack, "2"),
        ("blank", SymbolMotif.Blank, string.Empty),
        ("bar", SymbolMotif.Bar, "BAR"),

        // Ahead of "star" and "drum": the reef's starfish and the drum festival's drums.
        ("starfish", SymbolMotif.Starfish, string.Empty),
        ("drumsticks", SymbolMotif.Drumsticks, string.Empty),
        ("snare drum", SymbolMotif.SnareDrum, string.Empty),
        ("bass drum", SymbolMotif.BassDrum, string.Empty),
        ("drum wild", SymbolMotif.DrumWild, string.Empty),
        ("drummer", SymbolMotif.Drummer, string.Empty),
        ("fire wild", SymbolMotif.Star, "★"),
        ("star", SymbolMotif.Star, "★"),
        ("compass", SymbolMotif.Medallion, "✦"),
        ("cherr", SymbolMotif.Cherries, string.Empty),
        ("bell", SymbolMotif.Bell, string.Empty),
        ("crown", SymbolMotif.Crown, string.Empty),
        ("chest", SymbolMotif.Chest, string.Empty),
        ("vault", SymbolMotif.Chest, string.Empty),
        ("ember", SymbolMotif.FirePearl, string.Empty),
        ("horseshoe", SymbolMotif.Horseshoe, string.Empty),
        ("double diamond", SymbolMotif.Gem, "❖"),
        ("diamond", SymbolMotif.Gem, "◆"),
        ("quartz", SymbolMotif.Gem, "▲"),
        ("topaz", SymbolMotif.Gem, "●"),
        ("amethyst", SymbolMotif.Gem, "♠"),
        ("peridot", SymbolMotif.Gem, "■"),
        ("garnet", SymbolMotif.Gem, "◉"),
        ("sapphire", SymbolMotif.Gem, "▼"),
        ("emerald", SymbolMotif.Gem, "▰"),
        ("ruby", SymbolMotif.Gem, "♥"),
        ("prism", SymbolMotif.Gem, "◈"),
        ("geode", SymbolMotif.Medallion, "◉"),
        ("lemon", SymbolMotif.Fruit, "lemon"),
        ("orange", SymbolMotif.Fruit, "orange"),
        ("plum", SymbolMotif.Fruit, "plum"),
        ("melon", SymbolMotif.Fruit, "melon"),
        ("grape", SymbolMotif.Grapes, string.Empty),
        ("gold rush", SymbolMotif.CoinStack, string.Empty),
        ("pot of gold", SymbolMotif.Pot, string.Empty),
        ("coin", SymbolMotif.Coin, "$"),
        ("jade", SymbolMotif.Gem, "■"),
        ("rainbow", SymbolMotif.Rainbow, string.Empty),
        ("aurora", SymbolMotif.Rainbow, string.Empty),
        ("snowflake", SymbolMotif.Glyph, "❄"),
        ("snow globe", SymbolMotif.Medallion, "❅"),
        ("icicle", SymbolMotif.Gem, "▼"),
        ("ice cave", SymbolMotif.Shield, "▲"),
        ("mitten", SymbolMotif.Shield, "☚"),
        ("owl", SymbolMotif.Medallion, "☾"),
        ("yeti", SymbolMotif.Medallion, "☃"),
        ("clover", SymbolMotif.Glyph, "☘"),
        ("leaf", SymbolMotif.Glyph, "❦"),
        ("feather", SymbolMotif.Glyph, "➶"),
        ("mask", SymbolMotif.Shield, "☺"),
        ("drum", SymbolMotif.Medallion, "◎"),
        ("golden idol", SymbolMotif.Coin, "☥"),
        ("idol", SymbolMotif.Shield, "☥"),
        ("jaguar", SymbolMotif.Medallion, "🐱"),
        ("temple", SymbolMotif.Shield, "⌂"),
        ("sun", SymbolMotif.Glyph, "☀"),
        ("dagger", SymbolMotif.Glyph, "⚔"),
        ("scroll", SymbolMotif.Shield, "✍"),
        ("magic carpet", SymbolMotif.Lozenge, "✦"),
        ("rug", SymbolMotif.Lozenge, "▦"),
        ("vase", SymbolMotif.Glyph, "⚱"),
        ("palace", SymbolMotif.Shield, "♜"),
        ("sultan", SymbolMotif.Medallion, "♚"),
        ("genie", SymbolMotif.Medallion, "☽"),
        ("harp", SymbolMotif.Glyph, "♫"),
        ("leprechaun", SymbolMotif.Medallion, "☺"),
        ("pot", SymbolMotif.Pot, string.Empty),
        ("lioness", SymbolMotif.Lion, "lioness"),
        ("lion", SymbolMotif.Lion, string.Empty),
        ("dice", SymbolMotif.Dice, string.Empty),
        ("carrot", SymbolMotif.Carrot, string.Empty),
        ("bunny", SymbolMotif.Bunny, string.Empty),

        // The koi pond's.
        ("koi", SymbolMotif.Koi, string.Empty),
        ("lily pad", SymbolMotif.LilyPad, string.Empty),

        // The power plant's.
        ("fuse", SymbolMotif.Fuse, string.Empty),
        ("insulator", SymbolMotif.Insulator, string.Empty),
        ("gauge", SymbolMotif.Gauge, string.Empty),
        ("breaker", SymbolMotif.Breaker, string.Empty),
        ("tesla coil", SymbolMotif.TeslaCoil, string.Empty),
        ("turbine", SymbolMotif.Turbine, string.Empty),
        ("pylon", SymbolMotif.Pylon, string.Empty),
        ("engineer", SymbolMotif.Engineer, string.Empty),
        ("lightning wild", SymbolMotif.LightningWild, string.Empty),
        ("reactor", SymbolMotif.Reactor, string.Empty),
        ("power core", SymbolMotif.PowerCore, string.Empty),

        // The dynamite canyon's.
        ("pickaxe", SymbolMotif.Pickaxe, string.Empty),
        ("canteen", SymbolMotif.Canteen, string.Empty),
        ("shovel", SymbolMotif.Shovel, string.Empty),
        ("mine cart", SymbolMotif.MineCart, string.Empty),
        ("nugget", SymbolMotif.Nugget, string.Empty),
        ("sheriff badge", SymbolMotif.SheriffBadge, string.Empty),
        ("mule", SymbolMotif.Mule, string.Empty),
        ("prospector", SymbolMotif.Prospector, string.Empty),
        ("dynamite wild", SymbolMotif.DynamiteWild, string.Empty),
        ("powder keg", SymbolMotif.PowderKeg, string.Empty),
        ("tnt crate", SymbolMotif.TntCrate, string.Empty),
        ("casino crate", SymbolMotif.CasinoCrate, string.Empty),

        // The drum festival's.
        ("maracas", SymbolMotif.Maracas, string.Empty),
        ("tambourine", SymbolMotif.Tambourine, string.Empty),
        ("cowbell", SymbolMotif.Cowbell, string.Empty),
        ("cymbal", SymbolMotif.Cymbal, string.Empty),
        ("guitar", SymbolMotif.Guitar, string.Empty),
        ("gold record", SymbolMotif.GoldRecord, string.Empty),

        // The reef's; a treasure chest, vault or sack is drawn as those above.
        ("shell", SymbolMotif.Seashell, string.Empty),
        ("seahorse", SymbolMotif.Seahorse, string.Empty),
        ("anchor", SymbolMotif.Anchor, string.Empty),
        ("octopus", SymbolMotif.Octopus, string.Empty),
        ("turtle", SymbolMotif.SeaTurtle, string.Empty),
        ("shark", SymbolMotif.Shark, string.Empty),
        ("diver", SymbolMotif.Diver, string.Empty),
        ("pearl wild", SymbolMotif.PearlWild, string.Empty),
        ("mermaid", SymbolMotif.Mermaid, string.Empty),
        ("treasure", SymbolMotif.SunkenTreasure, string.Empty),

        // The camel, the phoenix, the mystery boxes, the cat caves and the savannah.
        ("camel", SymbolMotif.Camel, string.Empty),
        ("phoenix", SymbolMotif.Phoenix, string.Empty),
        ("mystery", SymbolMotif.MysteryBox, string.Empty),
        ("lightning claw", SymbolMotif.Claw, string.Empty),
        ("panther", SymbolMotif.Lion, "lioness"),
        ("thunder cat", SymbolMotif.Lion, string.Empty),
        ("storm cloud", SymbolMotif.Glyph, "☁"),
        ("cave", SymbolMotif.Cave, string.Empty),
        ("elephant", SymbolMotif.Elephant, string.Empty),
        ("rhino", SymbolMotif.Rhino, string.Empty),
        ("zebra", SymbolMotif.Zebra, string.Empty),
        ("giraffe", SymbolMotif.Giraffe, string.Empty),
        ("acacia", SymbolMotif.Acacia, string.Empty),

        // The musketeers, each his own.
        ("athos", SymbolMotif.Musketeer, "athos"),
        ("porthos", SymbolMotif.Musketeer, "porthos"),
        ("aramis", SymbolMotif.Musketeer, "aramis"),
        ("d'artagnan", SymbolMotif.Musketeer, "dartagnan"),
        ("royal seal", SymbolMotif.WaxSeal, string.Empty),
        ("fleur-de-lis", SymbolMotif.Glyph, "⚜"),

        // The twin dragons' pearl and dragons.
        ("pearl", SymbolMotif.FirePearl, string.Empty),
        ("dragon", SymbolMotif.DragonHead, string.Empty),

        // The prize wheel's, the street racers' and the monster trucks'.
        ("race wild", SymbolMotif.RaceCar, string.Empty),
        ("race car", SymbolMotif.RaceCar, string.Empty),
        ("prize wheel", SymbolMotif.Wheel, string.Empty),
        ("joker", SymbolMotif.JesterHat, string.Empty),
        ("helmet", SymbolMotif.Helmet, string.Empty),
        ("max", SymbolMotif.Helmet, "face"),
        ("alice", SymbolMotif.Helmet, "long hair"),
        ("trophy", SymbolMotif.Trophy, string.Empty),
        ("nitro", SymbolMotif.Nitro, string.Empty),
        ("flag", SymbolMotif.CheckeredFlag, string.Empty),
        ("toolbox", SymbolMotif.Toolbox, string.Empty),
        ("tackle box", SymbolMotif.Toolbox, string.Empty),
        ("monster truck", SymbolMotif.Truck, string.Empty),
        ("beacon", SymbolMotif.Beacon, string.Empty),
        ("boomerang", SymbolMotif.Boomerang, string.Empty),
        ("fire opal", SymbolMotif.Gem, "⬢"),
        ("salamander", SymbolMotif.Salamander, string.Empty),
        ("volcano", SymbolMotif.Volcano, string.Empty),

        // The pinball palace's; its balls ahead of the plain wild.
        ("bumper", SymbolMotif.Bumper, string.Empty),
        ("flipper", SymbolMotif.Flipper, string.Empty),
        ("wizard", SymbolMotif.WizardHat, string.Empty),
        ("champion", SymbolMotif.Medal, string.Empty),
        ("tilt", SymbolMotif.TiltSign, string.Empty),
        ("bingo ball", SymbolMotif.Ball, "75"),
        ("mega ball", SymbolMotif.Ball, "★"),
        ("wild ball", SymbolMotif.Ball, "✦"),

        // The lakeside's.
        ("lure", SymbolMotif.Lure, string.Empty),
        ("hook", SymbolMotif.Hook, string.Empty),
        ("bobber", SymbolMotif.Bobber, string.Empty),
        ("net", SymbolMotif.Net, string.Empty),
        ("frog", SymbolMotif.Frog, string.Empty),
        ("heron", SymbolMotif.Heron, string.Empty),
        ("bear", SymbolMotif.Bear, string.Empty),
        ("angler", SymbolMotif.FishingRod, string.Empty),
        ("big catch", SymbolMotif.LeapingFish, string.Empty),
        ("golden fish", SymbolMotif.Koi, string.Empty),

        // Last: a wild no word above names is drawn as the plain wild.
        ("wild", SymbolMotif.WildBurst, string.Empty),
    ];

    /// <summary>The motif and glyph of a label; unknown labels give a medallion with their initial.</summary>
    public static (SymbolMotif Motif, string Glyph, bool Known) For(string label)
    {
        // A null label is treated as an empty one, so it doesn't throw in the search below. An
        // empty label contains none of the words, passes through the whole table and ends as a
        // Medallion with "?" and Known false: its character sum is 0, and 0 % 3 picks the first
        // plaque.
        label ??= string.Empty;
        // The scan goes by the table's order and not by where a word stands in the label. "Diamond
        // Star" tries the "star" row before the "diamond" row and so becomes a Star, although
        // "Diamond" comes first in the text. Moving a row can therefore change the picture of
        // labels that hold two known words, even when neither word is inside the other.
        foreach (var (word, motif, glyph) in Rows)
        {
            // Contains is a first filter that drops rows whose word is nowhere in the label;
            // WholeWordStart then decides. Both must ignore case in the same ordinal way, or a
            // label could pass one and fail the other. "Rainbow" shows why the second test
            // matters: it contains "bow", whose row comes earlier, but there the word follows the
            // letter "n", so the scan goes on to the "rainbow" row.
            if (label.Contains(word, StringComparison.OrdinalIgnoreCase) && WholeWordStart(label, word))
            {
                // Known is true even when the glyph is empty, so callers should test Known, not
                // the glyph, to learn whether a row matched. "Orange Gem" gives Gem, "●" and true,
                // because the "orange gem" row is reached before the "orange" row that would have
                // made it a fruit.
                return (motif, glyph, true);
            }
        }

        // Only labels no row matched get here. Trimming first keeps a leading space from becoming
        // the initial, and a label that is empty or all white space gets "?", since taking one
        // character of an empty string would throw. The invariant upper case makes the letter the
        // same under any system language: "ufo" gives "U".
        var initial = label.Trim().Length > 0 ? label.Trim()[..1].ToUpperInvariant() : "?";
        // The place in this array is part of the result, because the remainder below is used as
        // its index: 0 is Medallion, 1 is Shield, 2 is Lozenge. Reordering or adding entries would
        // change the plaque of labels already in use. SymbolMotifs.Draw has no arm of its own for
        // these three and sends them to Plaque, which gets the initial as its glyph.
        SymbolMotif[] plaques = [SymbolMotif.Medallion, SymbolMotif.Shield, SymbolMotif.Lozenge];
        // Adds up the character codes, which are never negative, so the remainder is a valid
        // index. The sum rests on the text alone and stays the same from run to run, unlike
        // string.GetHashCode in .NET. "Ufo" is 85 + 102 + 111 = 298, and 298 % 3 = 1 gives a
        // Shield; "ufo" is 330, remainder 0, a Medallion with the same "U". Case and outer spaces
        // count here, though they don't change the initial.
        return (plaques[label.Sum(c => c) % plaques.Length], initial, false);
    }

    // "ace" must not match "palace", nor "ten" "kitten": a word counts where it starts a word of the label.
    private static bool WholeWordStart(string label, string word)
    {
        // Looks at each place the word occurs, since the first may lie inside another word while a
        // later one stands free. For "Palace Ace" and "ace", the hit at 3 follows an "l" and is
        // passed over, then the search from 4 finds the one at 7 after a space. Stepping on by one
        // character keeps overlapping hits in view and makes sure the loop ends.
        for (var at = label.IndexOf(word, StringComparison.OrdinalIgnoreCase); at >= 0; at = label.IndexOf(word, at + 1, StringComparison.OrdinalIgnoreCase))
        {
            // The test for 0 must come first, as there is no character before the start of the
            // label to read. Anything but a letter counts as a boundary, so a space, hyphen,
            // apostrophe or digit before the word will do. The end of the word is not checked,
            // which lets "cherr" match both "Cherry" and "Cherries", but also means a short word
            // matches longer ones that begin with it.
            if (at == 0 || !char.IsLetter(label[at - 1]))
            {
                // One free-standing hit is enough, so later ones needn't be looked at.
                return true;
            }
        }

        // Reached when each hit follows a letter, or when there is no hit at all and the loop
        // never runs. "Kitten" and "ten" meet only at 3, after a "t"; the next search returns -1
        // and the "ten" row is refused.
        return false;
    }
}
