/*
 * Builds the picture of one symbol as shapes under a root object that the caller supplies. Draw is
 * the way in: it chooses a drawing method by motif, hands it the root, the colour and, where the
 * motif uses one, the glyph, then runs it. Seven, Star and BigGlyph show the usual layering, with
 * a soft glow at BaseOrder, the glyph one step above it, and highlights higher still. Motif and
 * glyph may come from SymbolMotifTable.For or, as in SymbolArt, straight from a caller.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// Draws one symbol silhouette as a shape tree in a given colour, centred on its root and about
/// 180 units across (a cell of 200), lit from the top left with outline, gradient and shine.
/// </summary>
internal static partial class SymbolMotifs
{
    /// <summary>The glyphs motifs draw of their own (beside a look's glyph), which the font must hold when they are baked.</summary>
    public const string OwnGlyphs = "★✦♛☾?";

    /// <summary>The sorting order the motifs start at (above a tile face).</summary>
    public const int BaseOrder = 10;

    /// <summary>The characters beyond Latin text the silhouettes draw of their own (their table's glyphs aside).</summary>
    public const string DrawnGlyphs = "■◆●★♟♪♫✦";

    /// <summary>
    /// The result is what gets added under root; Draw doesn't clear the root first, so give it a
    /// fresh one for each symbol, as SymbolArt.Build does. What glyph does depends on the motif: it
    /// is drawn as text for Card, picks a variant for Lion or BarStack, and is ignored by Seven and
    /// Star.
    /// </summary>
    public static void Draw(SceneObject root, SymbolMotif motif, Color colour, string glyph)
    {
        // A missing root is refused here, before any shape is made, whereas a missing glyph is
        // accepted and replaced.
        ArgumentNullException.ThrowIfNull(root);
        // Several arms read glyph.Length, which would throw on null. From here null and empty act
        // alike: Bar falls back to "BAR", Gem to "◆", Coin to "$", Chess to "♟" and FlameCard to
        // "A", while Card, Glyph and Ball pass the empty text on.
        glyph ??= string.Empty;
        // The drawing methods are called for their effect, and a switch expression must yield a
        // value, so each arm yields an action and nothing is drawn yet. Medallion, Shield and
        // Lozenge have no arm and fall to the last one, where Plaque receives the motif to tell
        // them apart. A new motif without an arm would also land there, with no error to show it.
        // BarStack draws three plates for "3" and two for any other glyph.
        Action draw = motif switch
        {
            SymbolMotif.Card => () => Card(root, colour, glyph),
            SymbolMotif.Seven => () => Seven(root, colour),
            SymbolMotif.Bar => () => Bar(root, colour, glyph.Length > 0 ? glyph : "BAR"),
            SymbolMotif.Ingot => () => Ingot(root, colour),
            SymbolMotif.Star => () => Star(root, colour),
            SymbolMotif.Cherries => () => Cherries(root, colour),
            SymbolMotif.Bell => () => Bell(root, colour),
            SymbolMotif.Crown => () => Crown(root, colour),
            SymbolMotif.Chest => () => Chest(root, colour),
            SymbolMotif.Horseshoe => () => Horseshoe(root, colour),
            SymbolMotif.Gem => () => Gem(root, colour, glyph.Length > 0 ? glyph : "◆"),
            SymbolMotif.Fruit => () => Fruit(root, colour, glyph),
            SymbolMotif.Grapes => () => Grapes(root, colour),
            SymbolMotif.Coin => () => Coin(root, colour, glyph.Length > 0 ? glyph : "$", Vector3.Zero, 1f, BaseOrder),
            SymbolMotif.CoinStack => () => CoinStack(root, colour),
            SymbolMotif.Rainbow => () => Rainbow(root, colour),
            SymbolMotif.Pot => () => Pot(root, colour),
            SymbolMotif.Glyph => () => BigGlyph(root, colour, glyph),
            SymbolMotif.Chess => () => ChessPiece(root, colour, glyph.Length > 0 ? glyph : "♟"),
            SymbolMotif.FlameCard => () => FlameCard(root, colour, glyph.Length > 0 ? glyph : "A"),
            SymbolMotif.Chili => () => Chili(root, colour),
            SymbolMotif.Wok => () => Wok(root, colour),
            SymbolMotif.Lantern => () => Lantern(root, colour),
            SymbolMotif.DragonEgg => () => DragonEgg(root, colour),
            SymbolMotif.FirePearl => () => FirePearl(root, colour),
            SymbolMotif.Gong => () => Gong(root, colour),
            SymbolMotif.DragonHead => () => DragonHead(root, colour),
            SymbolMotif.Lion => () => LionHead(root, colour, maned: glyph != "lioness"),
            SymbolMotif.Acorn => () => Acorn(root, colour),
            SymbolMotif.Mushroom => () => Mushroom(root, colour),
            SymbolMotif.Bow => () => Bow(root, colour),
            SymbolMotif.RaccoonFace => () => RaccoonFace(root, colour),
            SymbolMotif.GoldenArrow => () => GoldenArrow(root, colour),
            SymbolMotif.Sack => () => Sack(root, colour),
            SymbolMotif.Rose => () => Rose(root, colour),
            SymbolMotif.Fan => () => Fan(root, colour),
            SymbolMotif.Slipper => () => Slipper(root, colour),
            SymbolMotif.Mask => () => Mask(root, colour),
            SymbolMotif.MoonDancer => () => MoonDancer(root, colour),
            SymbolMotif.FullMoon => () => FullMoon(root, colour),
            SymbolMotif.MusicBox => () => MusicBox(root, colour),
            SymbolMotif.Planet => () => Planet(root, colour),
            SymbolMotif.Comet => () => Comet(root, colour),
            SymbolMotif.Galaxy => () => Galaxy(root, colour),
            SymbolMotif.Nebula => () => Nebula(root, colour),
            SymbolMotif.Rocket => () => Rocket(root, colour),
            SymbolMotif.Saucer => () => Saucer(root, colour),
            SymbolMotif.Alien => () => Alien(root, colour),
            SymbolMotif.Key => () => Key(root, colour),
            SymbolMotif.Lamp => () => Lamp(root, colour),
            SymbolMotif.Hat => () => Hat(root, colour),
            SymbolMotif.Pipe => () => Pipe(root, colour),
            SymbolMotif.Lotus => () => Lotus(root, colour),
            SymbolMotif.Blaze => () => Blaze(root, colour),
            SymbolMotif.Volcano => () => Volcano(root, colour),
            SymbolMotif.Fox => () => Fox(root, colour),
            SymbolMotif.Wolf => () => Wolf(root, colour),
            SymbolMotif.Toucan => () => Toucan(root, colour),
            SymbolMotif.Parrot => () => Parrot(root, colour),
            SymbolMotif.Sled => () => Sled(root, colour),
            SymbolMotif.Storm => () => Storm(root, colour, glyph),
            SymbolMotif.Dice => () => Dice(root, colour),
            SymbolMotif.Carrot => () => Carrot(root, colour),
            SymbolMotif.Bunny => () => Bunny(root, colour),
            SymbolMotif.Koi => () => Koi(root, colour),
            SymbolMotif.LilyPad => () => LilyPad(root, colour),
            SymbolMotif.Medusa => () => Medusa(root, colour, stone: false),
            SymbolMotif.StoneWild => () => Medusa(root, colour, stone: true),
            SymbolMotif.Blank => () => Blank(root, colour),
            SymbolMotif.BarStack => () => BarStack(root, colour, glyph == "3" ? 3 : 2),
            SymbolMotif.Fuse => () => Fuse(root, colour),
            SymbolMotif.Insulator => () => Insulator(root, colour),
            SymbolMotif.Gauge => () => Gauge(root, colour),
            SymbolMotif.Breaker => () => Breaker(root, colour),
            SymbolMotif.TeslaCoil => () => TeslaCoil(root, colour),
            SymbolMotif.Turbine => () => Turbine(root, colour),
            SymbolMotif.Pylon => () => Pylon(root, colour),
            SymbolMotif.Engineer => () => Engineer(root, colour),
            SymbolMotif.LightningWild => () => LightningWild(root, colour),
            SymbolMotif.Reactor => () => Reactor(root, colour),
            SymbolMotif.PowerCore => () => PowerCore(root, colour),
            SymbolMotif.Pickaxe => () => Pickaxe(root, colour),
            SymbolMotif.Canteen => () => Canteen(root, colour),
            SymbolMotif.Shovel => () => Shovel(root, colour),
            SymbolMotif.MineCart => () => MineCart(root, colour),
            SymbolMotif.Nugget => () => Nugget(root, colour),
            SymbolMotif.SheriffBadge => () => SheriffBadge(root, colour),
            SymbolMotif.Mule => () => Mule(root, colour),
            SymbolMotif.Prospector => () => Prospector(root, colour),
            SymbolMotif.DynamiteWild => () => DynamiteWild(root, colour),
            SymbolMotif.PowderKeg => () => PowderKeg(root, colour),
            SymbolMotif.TntCrate => () => TntCrate(root, colour),
            SymbolMotif.CasinoCrate => () => CasinoCrate(root, colour),
            SymbolMotif.Drumsticks => () => Drumsticks(root, colour),
            SymbolMotif.Maracas => () => Maracas(root, colour),
            SymbolMotif.Tambourine => () => Tambourine(root, colour),
            SymbolMotif.Cowbell => () => Cowbell(root, colour),
            SymbolMotif.SnareDrum => () => SnareDrum(root, colour),
            SymbolMotif.Cymbal => () => Cymbal(root, colour),
            SymbolMotif.Guitar => () => Guitar(root, colour),
            SymbolMotif.Drummer => () => Drummer(root, colour),
            SymbolMotif.DrumWild => () => DrumWild(root, colour),
            SymbolMotif.GoldRecord => () => GoldRecord(root, colour),
            SymbolMotif.BassDrum => () => BassDrum(root, colour),
            SymbolMotif.Seashell => () => Seashell(root, colour),
            SymbolMotif.Starfish => () => Starfish(root, colour),
            SymbolMotif.Seahorse => () => Seahorse(root, colour),
            SymbolMotif.Anchor => () => Anchor(root, colour),
            SymbolMotif.Octopus => () => Octopus(root, colour),
            SymbolMotif.SeaTurtle => () => SeaTurtle(root, colour),
            SymbolMotif.Shark => () => Shark(root, colour),
            SymbolMotif.Diver => () => Diver(root, colour),
            SymbolMotif.PearlWild => () => PearlWild(root, colour),
            SymbolMotif.Mermaid => () => Mermaid(root, colour),
            SymbolMotif.SunkenTreasure => () => SunkenTreasure(root, colour),
            SymbolMotif.Camel => () => Camel(root, colour),
            SymbolMotif.Phoenix => () => Phoenix(root, colour),
            SymbolMotif.Elephant => () => Elephant(root, colour),
            SymbolMotif.Rhino => () => Rhino(root, colour),
            SymbolMotif.Zebra => () => Zebra(root, colour),
            SymbolMotif.Giraffe => () => Giraffe(root, colour),
            SymbolMotif.Acacia => () => Acacia(root, colour),
            SymbolMotif.Salamander => () => Salamander(root, colour),
            SymbolMotif.Frog => () => Frog(root, colour),
            SymbolMotif.Heron => () => Heron(root, colour),
            SymbolMotif.Bear => () => Bear(root, colour),
            SymbolMotif.LeapingFish => () => LeapingFish(root, colour),
            SymbolMotif.Claw => () => Claw(root, colour),
            SymbolMotif.Cave => () => Cave(root, colour),
            SymbolMotif.MysteryBox => () => MysteryBox(root, colour),
            SymbolMotif.Musketeer => () => Musketeer(root, colour, glyph),
            SymbolMotif.WaxSeal => () => WaxSeal(root, colour),
            SymbolMotif.Wheel => () => Wheel(root, colour),
            SymbolMotif.JesterHat => () => JesterHat(root, colour),
            SymbolMotif.WildBurst => () => WildBurst(root, colour),
            SymbolMotif.RaceCar => () => RaceCar(root, colour),
            SymbolMotif.Helmet => () => Helmet(root, colour, glyph),
            SymbolMotif.Trophy => () => Trophy(root, colour),
            SymbolMotif.Nitro => () => Nitro(root, colour),
            SymbolMotif.CheckeredFlag => () => CheckeredFlag(root, colour),
            SymbolMotif.Toolbox => () => Toolbox(root, colour),
            SymbolMotif.Ball => () => Ball(root, colour, glyph),
            SymbolMotif.Beacon => () => Beacon(root, colour),
            SymbolMotif.Boomerang => () => Boomerang(root, colour),
            SymbolMotif.Truck => () => Truck(root, colour),
            SymbolMotif.Bumper => () => Bumper(root, colour),
            SymbolMotif.Flipper => () => Flipper(root, colour),
            SymbolMotif.WizardHat => () => WizardHat(root, colour),
            SymbolMotif.Medal => () => Medal(root, colour),
            SymbolMotif.TiltSign => () => TiltSign(root, colour),
            SymbolMotif.Lure => () => Lure(root, colour),
            SymbolMotif.Hook => () => Hook(root, colour),
            SymbolMotif.Bobber => () => Bobber(root, colour),
            SymbolMotif.Net => () => Net(root, colour),
            SymbolMotif.FishingRod => () => FishingRod(root, colour),
            _ => () => Plaque(root, motif, colour, glyph),
        };
        // Runs the one chosen action at once, so the shapes are under root when Draw returns, and
        // an exception from a drawing method reaches the caller.
        draw();
    }

    /// <summary>
    /// Three layers, at orders 10, 11 and 13. They must keep that order, or the glow would veil the
    /// digit or the digit would hide its shine.
    /// </summary>
    private static void Seven(SceneObject root, Color colour)
    {
        // The glow takes the symbol's own colour at 0.45 alpha and is taller than wide, 150 by
        // 170, to follow the shape of the digit.
        SceneArt.Glow(root, new Vector2(150f, 170f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // The digit is fixed, so a glyph passed to Draw has no effect on this motif.
        SceneArt.Glyph(root, "Digit", "7", 190f, colour, new Vector3(0f, -4f, 0f), BaseOrder + 1);
        // Left of centre and high up, at (-22, 52), to agree with light from the top left.
        SceneArt.Shine(root, new Vector2(40f, 14f), new Vector3(-22f, 52f, 0f), BaseOrder + 3, 0.55f, 0f);
    }

    /// <summary>
    /// Takes no glyph: the star is the character "★", which is listed in OwnGlyphs and so must be
    /// in the font before this is baked.
    /// </summary>
    private static void Star(SceneObject root, Color colour)
    {
        // The glow is square, 180 by 180, matching the size the motifs are drawn to in a cell of
        // 200.
        SceneArt.Glow(root, new Vector2(180f, 180f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        SceneArt.Glyph(root, "Star", "★", 200f, colour, new Vector3(0f, 2f, 0f), BaseOrder + 1);
        // Two steps above the star, so the highlight lies on its face.
        SceneArt.Shine(root, new Vector2(30f, 14f), new Vector3(-16f, 28f, 0f), BaseOrder + 3);
        // Topmost, at order 14, and on the side away from the shine. With a size of 34 around 58
        // it reaches to about 75, inside the 90 that half of the motif's width allows.
        Sparkle(root, new Vector3(58f, 58f, 0f), 34f, BaseOrder + 4);
    }

    /// <summary>
    /// The glyph comes from the caller, so it is not covered by OwnGlyphs and must be among the
    /// glyphs given to SpriteBakes.Bake when this is baked. "Clover", for example, arrives from the
    /// table as "☘". An empty glyph has no fallback here and leaves only the glow and the sparkle.
    /// </summary>
    private static void BigGlyph(SceneObject root, Color colour, string glyph)
    {
        // The glow is lightened by 0.3 and the glyph below by 0.15, so the halo stays paler than
        // the sign and the two don't merge, even though both come from one colour.
        SceneArt.Glow(root, new Vector2(190f, 190f), SceneArt.Lighter(colour, 0.3f).WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        SceneArt.Glyph(root, "Glyph", glyph, 176f, SceneArt.Lighter(colour, 0.15f), Vector3.Zero, BaseOrder + 1);
        // The same corner twinkle as on the star, slightly smaller and nearer the centre.
        Sparkle(root, new Vector3(56f, 56f, 0f), 30f, BaseOrder + 4);
    }

    /// <summary>A four-pointed white twinkle.</summary>
    private static void Sparkle(SceneObject root, Vector3 at, float size, int order)
    {
        // Keeps the label so its outline can be changed below. The character must be in the font
        // when baked, which is why "✦" stands in OwnGlyphs.
        var label = SceneArt.Label(root, "Sparkle", "✦", size, Color.White, at, order);
        // A fixed width that doesn't follow size, so a much larger sparkle would have a relatively
        // thinner edge.
        label.OutlineWidth = 1.5f;
        // White at 0.4 alpha around a white glyph softens the edge into a faint halo, where a dark
        // outline would make the twinkle look like a solid shape.
        label.OutlineColor = Color.White.WithAlpha(0.4f);
    }
}
