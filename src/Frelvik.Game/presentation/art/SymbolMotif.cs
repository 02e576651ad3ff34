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

    /// <summary>A lion's head drawn in shapes: a maned lion, or a lioness without the mane.</summary>
    Lion,

    /// <summary>An acorn under its scaled cap, with an oak leaf.</summary>
    Acorn,

    /// <summary>A spotted toadstool in a tuft of grass.</summary>
    Mushroom,

    /// <summary>A longbow with an arrow nocked.</summary>
    Bow,

    /// <summary>A masked raccoon's face under an archer's hood, in a gold ring.</summary>
    RaccoonFace,

    /// <summary>A golden arrow struck into an archery target.</summary>
    GoldenArrow,

    /// <summary>A tied burlap sack spilling gold coins.</summary>
    Sack,

    /// <summary>A rose in bloom on a leafy stem.</summary>
    Rose,

    /// <summary>A pleated hand fan spread open.</summary>
    Fan,

    /// <summary>A glass slipper with a bow.</summary>
    Slipper,

    /// <summary>A masquerade mask on a stick, feathered, with a crescent above.</summary>
    Mask,

    /// <summary>A ballerina on the horn of a crescent moon.</summary>
    MoonDancer,

    /// <summary>A glowing full moon with craters and a wisp of cloud.</summary>
    FullMoon,

    /// <summary>An open music box with a turning dancer.</summary>
    MusicBox,

    /// <summary>A banded planet in a ring.</summary>
    Planet,

    /// <summary>A comet with a streaming tail.</summary>
    Comet,

    /// <summary>A spiral galaxy.</summary>
    Galaxy,

    /// <summary>A glowing cloud of gas and stars.</summary>
    Nebula,

    /// <summary>A rocket climbing on its flame.</summary>
    Rocket,

    /// <summary>A flying saucer with its pilot over a tractor beam.</summary>
    Saucer,

    /// <summary>A little alien with antennae and big dark eyes.</summary>
    Alien,

    /// <summary>An ornate golden key with a jewelled bow.</summary>
    Key,

    /// <summary>A golden oil lamp with a wisp of smoke.</summary>
    Lamp,

    /// <summary>A buckled top hat with a clover.</summary>
    Hat,

    /// <summary>A curved smoking pipe.</summary>
    Pipe,

    /// <summary>A lotus in bloom on a lily pad.</summary>
    Lotus,

    /// <summary>Tongues of fire over glowing coals.</summary>
    Blaze,

    /// <summary>An erupting volcano.</summary>
    Volcano,

    /// <summary>A fox's head face-on.</summary>
    Fox,

    /// <summary>A wolf's head face-on.</summary>
    Wolf,

    /// <summary>A toucan on a branch, its great beak bright.</summary>
    Toucan,

    /// <summary>A parrot on a branch, its beak hooked.</summary>
    Parrot,

    /// <summary>A wooden sled on iron runners.</summary>
    Sled,

    /// <summary>A storm's work: its glyph gives a twister ("" or "sticky"), the eye of the storm ("eye") or a thundercloud with its bolt ("bolt").</summary>
    Storm,

    /// <summary>A white die showing five pips.</summary>
    Dice,

    /// <summary>A carrot with its green fronds.</summary>
    Carrot,

    /// <summary>A white bunny's head with long pink-lined ears.</summary>
    Bunny,
    /// <summary>The gorgon's face under a crown of serpents.</summary>
    Medusa,

    /// <summary>A gorgon turned to stone, under a "WILD" ribbon.</summary>
    StoneWild,

    /// <summary>A classic reel's blank: the bare strip with a faint stitch across it.</summary>
    Blank,

    /// <summary>Bar plates stacked one above another; the glyph gives how many ("2" or "3").</summary>
    BarStack,

    /// <summary>A koi seen from above, its tail fanned and its back patched in the colour's light.</summary>
    Koi,

    /// <summary>A lily pad with its notch, veins and a drop of water.</summary>
    LilyPad,

    /// <summary>A race car at speed, its number on the side.</summary>
    RaceCar,

    // The power plant's pictures.
    Fuse,
    Insulator,
    Gauge,
    Breaker,
    TeslaCoil,
    Turbine,
    Pylon,
    Engineer,
    LightningWild,
    Reactor,
    PowerCore,

    // The dynamite canyon's pictures.
    Pickaxe,
    Canteen,
    Shovel,
    MineCart,
    Nugget,
    SheriffBadge,
    Mule,
    Prospector,
    DynamiteWild,
    PowderKeg,
    TntCrate,
    CasinoCrate,

    // The drum festival's pictures.
    Drumsticks,
    Maracas,
    Tambourine,
    Cowbell,
    SnareDrum,
    Cymbal,
    Guitar,
    Drummer,
    DrumWild,
    GoldRecord,
    BassDrum,

    // The reef's pictures.
    Seashell,
    Starfish,
    Seahorse,
    Anchor,
    Octopus,
    SeaTurtle,
    Shark,
    Diver,
    PearlWild,
    Mermaid,
    SunkenTreasure,

    Camel,
    Phoenix,
    Elephant,
    Rhino,
    Zebra,
    Giraffe,
    Acacia,
    Salamander,
    Frog,
    Heron,
    Bear,
    LeapingFish,
    Claw,
    Cave,
    MysteryBox,

    /// <summary>A plumed musketeer; its glyph names which of the four.</summary>
    Musketeer,
    WaxSeal,
    Wheel,
    JesterHat,

    /// <summary>A plain wild: a gold star burst on rays.</summary>
    WildBurst,

    /// <summary>A racing helmet; with a glyph, a driver's face looks out of it ("long hair" for hers).</summary>
    Helmet,
    Trophy,
    Nitro,
    CheckeredFlag,

    /// <summary>A toolbox, or a tackle box.</summary>
    Toolbox,

    /// <summary>A glossy ball with its glyph on a white face.</summary>
    Ball,
    Beacon,
    Boomerang,
    Truck,
    Bumper,
    Flipper,
    WizardHat,
    Medal,
    TiltSign,
    Lure,
    Hook,
    Bobber,
    Net,
    FishingRod,
}
