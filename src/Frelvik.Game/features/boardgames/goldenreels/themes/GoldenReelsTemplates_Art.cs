/*
 * Draws the fixed scenery and the effect objects of the golden scene out of plain shapes, labels
 * and particle systems. Experience builds the vault first, then a body and twelve symbols for each
 * drum through Drum, then the window frame and the two door leaves, all under the camera object.
 * Token, TokenBurst and Sand have no parent here and go to the displayer as its prefabs. Depth
 * comes from offsets added to Order: wall and treasure lowest, then drum bodies, symbols, frame,
 * doors, coin and particles, so a new shape needs an offset inside its own group's band. Sizes
 * hang on DRUM_SPACING, DRUM_RADIUS and DRUMS_CENTRE, but several are plain numbers that must be
 * changed along with them.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.BoardGames.GoldenReels.Themes;

public static partial class GoldenReelsTemplates
{
    /// <summary>A drum symbol's object is drawn at a quarter of its units, so its tokens stack a few units apart just over its tile.</summary>
    public const float SYMBOL_SCALE = 0.25f;

    /// <summary>How far below a token's point its coin is drawn, in the drum symbol's units.</summary>
    public const float TOKEN_ART_DROP = 540f;

    /// <summary>The tile and picture of a drum symbol, in the symbol's units (135 on screen).</summary>
    private const float ArtScale = 3f;

    /// <summary>
    /// Shared palette: most metal parts pair GoldLight with GoldDeep for a bevelled look, so a
    /// change to one of these colours shows on pillars, door, drums, coins and particles together.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldLight = SceneArt.Hex("#fff2a8");
    private static readonly Color GoldDeep = SceneArt.Hex("#9a5a08");
    private static readonly Color Stone = SceneArt.Hex("#4a3724");
    private static readonly Color StoneDeep = SceneArt.Hex("#140c06");

    /// <summary>
    /// Indexed by a strip's kind number in DrumSymbol, so the order of the entries is part of the
    /// data: moving one recolours another kind. An empty word means that no label is drawn under
    /// the picture.
    /// </summary>
    private static readonly (Color Colour, string Word)[] Kinds =
    [
        (SceneArt.Hex("#ffcc33"), "WILD"),
        (SceneArt.Hex("#e8245a"), string.Empty),
        (SceneArt.Hex("#22c46e"), string.Empty),
        (SceneArt.Hex("#3a7dff"), string.Empty),
        (SceneArt.Hex("#ffb300"), string.Empty),
    ];

    // The vault: stone wall with courses of blocks, gold pillars and torches, the title arch and heaps of treasure.
    private static void Vault(SceneObject camera)
    {
        var vault = new SceneObject("Vault", camera);
        SceneArt.Rounded(vault, "Wall", new Vector2(2400f, 1400f), 0f, Stone, StoneDeep, Vector3.Zero, Order);
        // Nine course lines run from y 520 down to -520 in steps of 130. Each row also draws the
        // upright joints of the band beneath its line, which is why a joint is centred 65 lower
        // and is 126 high, just short of the next course.
        for (var row = 0; row < 9; row++)
        {
            var y = 520f - (row * 130f);
            SceneArt.Shape(vault, "Course", ShapeKind.Rectangle, new Vector2(2400f, 4f), StoneDeep.WithAlpha(0.55f), new Vector3(0f, y, 0f), Order + 1);
            for (var col = 0; col < 12; col++)
            {
                // Odd rows shift by half a block so the joints are staggered like brickwork: row 0
                // starts at x -1100 and row 1 at -1000, both with joints 200 apart.
                var x = -1100f + (col * 200f) + (row % 2 == 0 ? 0f : 100f);
                SceneArt.Shape(vault, "Joint", ShapeKind.Rectangle, new Vector2(4f, 126f), StoneDeep.WithAlpha(0.45f), new Vector3(x, y - 65f, 0f), Order + 1);
            }
        }

        SceneArt.Feathered(vault, "Light", ShapeKind.Ellipse, new Vector2(1500f, 900f), SceneArt.Hex("#ffb347").WithAlpha(0.22f), new Vector3(0f, 0f, 0f), Order + 2, 260f);
        // Pillar, torch and treasure are each built twice from one description, with side as the
        // sign of x. Treasure also receives side itself, because it has to mirror its contents and
        // not only its place.
        foreach (var side in new[] { -1f, 1f })
        {
            Pillar(vault, side * 800f);
            Torch(vault, new Vector3(side * 690f, 230f, 0f));
            Treasure(vault, new Vector3(side * 760f, -430f, 0f), side);
        }

        var arch = new SceneObject("TitleArch", vault) { LocalPosition = new Vector3(0f, 420f, 0f) };
        SceneArt.Rounded(arch, "Lintel", new Vector2(1280f, 110f), 26f, GoldLight, GoldDeep, Vector3.Zero, Order + 8);
        SceneArt.Rounded(arch, "Inlay", new Vector2(1240f, 80f), 20f, SceneArt.Hex("#5a2a06"), SceneArt.Hex("#2a1002"), Vector3.Zero, Order + 9);
        var title = SceneArt.Label(arch, "Title", "GOLDEN REELS", 64f, Gold, new Vector3(0f, 2f, 0f), Order + 10);
        title.OutlineWidth = 5f;
        title.OutlineColor = SceneArt.Hex("#3a1800");
        foreach (var x in new[] { -560f, 560f })
        {
            SceneArt.Ball(arch, "Gem", new Vector2(46f, 46f), SceneArt.Hex("#ff7aa0"), SceneArt.Hex("#8a0830"), new Vector3(x, 0f, 0f), Order + 10);
        }
    }

    private static void Pillar(SceneObject vault, float x)
    {
        var pillar = new SceneObject("Pillar", vault) { LocalPosition = new Vector3(x, -20f, 0f) };
        SceneArt.Rounded(pillar, "Shaft", new Vector2(120f, 900f), 10f, GoldLight, GoldDeep, Vector3.Zero, Order + 4);
        // Five grooves at x -44, -22, 0, 22 and 44, which stay inside the shaft's half width of
        // 60.
        for (var i = -2; i <= 2; i++)
        {
            SceneArt.Shape(pillar, "Flute", ShapeKind.Rectangle, new Vector2(10f, 840f), GoldDeep.WithAlpha(0.5f), new Vector3(i * 22f, 0f, 0f), Order + 5);
        }

        SceneArt.Rounded(pillar, "Capital", new Vector2(170f, 60f), 10f, GoldLight, Gold, new Vector3(0f, 450f, 0f), Order + 6);
        SceneArt.Rounded(pillar, "Base", new Vector2(170f, 60f), 10f, Gold, GoldDeep, new Vector3(0f, -450f, 0f), Order + 6);
    }

    /// <summary>
    /// The pieces overlap upward so that no gap shows between them: the stick ends at y 20, the cup
    /// spans 3 to 37 and the flame starts at 25. Each is one layer above the piece below it.
    /// </summary>
    private static void Torch(SceneObject vault, Vector3 at)
    {
        var torch = new SceneObject("Torch", vault) { LocalPosition = at };
        SceneArt.Feathered(torch, "Glow", ShapeKind.Ellipse, new Vector2(300f, 340f), SceneArt.Hex("#ff9a2a").WithAlpha(0.35f), new Vector3(0f, 40f, 0f), Order + 6, 120f);
        SceneArt.Rounded(torch, "Stick", new Vector2(22f, 120f), 8f, SceneArt.Hex("#8a5a2a"), SceneArt.Hex("#3a2008"), new Vector3(0f, -40f, 0f), Order + 7);
        SceneArt.Rounded(torch, "Cup", new Vector2(60f, 34f), 10f, GoldLight, GoldDeep, new Vector3(0f, 20f, 0f), Order + 8);
        SceneArt.Ball(torch, "Flame", new Vector2(54f, 86f), SceneArt.Hex("#fff3a0"), SceneArt.Hex("#ff5a00"), new Vector3(0f, 68f, 0f), Order + 9);
        SceneArt.Sparkles(torch, "Embers", new Vector2(40f, 20f), SceneArt.Hex("#ffb347"), Order + 9);
    }

    // A heap of coins with a gem or two, leaning toward the middle.
    private static void Treasure(SceneObject vault, Vector3 at, float side)
    {
        var heap = new SceneObject("Treasure", vault) { LocalPosition = at };
        SceneArt.Ball(heap, "Mound", new Vector2(420f, 200f), Gold, GoldDeep, Vector3.Zero, Order + 10);
        for (var i = 0; i < 14; i++)
        {
            // The integer division i / 5 gives the coin's row and i % 5 its column, so 14 coins
            // make rows of five, five and four. Coins away from the middle column sit 18 lower per
            // step, which rounds the heap. With side 1, coin 0 lands at x 124, y 4, and coin 7 at
            // x 14, y 78.
            var x = ((i % 5) - 2) * 62f * -side + (i / 5 * 14f);
            var y = 40f + ((i / 5) * 38f) - (Math.Abs((i % 5) - 2) * 18f);
            SceneArt.Ball(heap, "Coin", new Vector2(66f, 30f), GoldLight, Gold, new Vector3(x, y, 0f), Order + 11);
            SceneArt.Outline(heap, "CoinRim", ShapeKind.Ellipse, new Vector2(66f, 30f), 3f, GoldDeep, new Vector3(x, y, 0f), Order + 12);
        }

        SceneArt.Ball(heap, "Ruby", new Vector2(50f, 40f), SceneArt.Hex("#ff6a8a"), SceneArt.Hex("#8a0820"), new Vector3(-side * 90f, 120f, 0f), Order + 13);
        SceneArt.Ball(heap, "Emerald", new Vector2(44f, 36f), SceneArt.Hex("#7affb0"), SceneArt.Hex("#0a6a30"), new Vector3(side * 60f, 104f, 0f), Order + 13);
        SceneArt.Sparkles(heap, "Glint", new Vector2(360f, 140f), GoldLight, Order + 14);
    }

    // A gold cylinder behind the drum's symbols: bright where it faces the viewer, dark toward its top and bottom.
    private static void DrumBody(SceneObject holder)
    {
        var body = new SceneObject("Body", holder);
        // The radius less 10 gives 290, the height of each half. The two halves meet at the drum's
        // centre with the same bright colour, so a change to one half's inner colour would show as
        // a seam across the middle row.
        var half = DRUM_RADIUS - 10f;
        SceneArt.Rounded(body, "Upper", new Vector2(DRUM_SPACING - 16f, half), 0f, SceneArt.Hex("#3a2204"), SceneArt.Hex("#d8a030"), new Vector3(0f, half / 2f, 0f), Order + 20);
        SceneArt.Rounded(body, "Lower", new Vector2(DRUM_SPACING - 16f, half), 0f, SceneArt.Hex("#d8a030"), SceneArt.Hex("#3a2204"), new Vector3(0f, -half / 2f, 0f), Order + 20);
        foreach (var x in new[] { -1f, 1f })
        {
            // The rims stand at x -99.5 and 99.5 and are 12 wide, so they end at 105.5, inside the
            // drum's half spacing of 107.5. Neighbouring drums therefore keep a gap of 4 between
            // their rims.
            SceneArt.Rounded(body, "Rim", new Vector2(12f, (2f * half) + 10f), 6f, GoldLight, GoldDeep, new Vector3(x * ((DRUM_SPACING / 2f) - 8f), 0f, 0f), Order + 21);
        }
    }

    // The gold window round the three rows, the stone above and below it dimming the drums' far turns.
    private static void WindowFrame(SceneObject camera)
    {
        var frame = new SceneObject("WindowFrame", camera) { LocalPosition = DRUMS_CENTRE + new Vector3(0f, 0f, -3f) };
        // Five drums at 215 make 1075, and the extra 40 leaves a margin of 20 at each end. The 5
        // here and the divider loop below are fixed numbers, so another reel count needs both
        // changed, along with the centring in Drum.
        var width = (5 * DRUM_SPACING) + 40f;
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(frame, "Dim", ShapeKind.Rectangle, new Vector2(width, 70f), StoneDeep.WithAlpha(0.9f), new Vector3(0f, side * 262f, 0f), Order + 40);
            // The bars are centred on 232, the same value as WINDOW_HALF_HEIGHT, so they cover the
            // edge where the drums are clipped. If that constant changes, this number and the
            // dimming strips at 262 have to move with it.
            SceneArt.Rounded(frame, "Bar", new Vector2(width + 40f, 22f), 10f, GoldLight, GoldDeep, new Vector3(0f, side * 232f, 0f), Order + 41);
            SceneArt.Rounded(frame, "Post", new Vector2(30f, 640f), 12f, GoldLight, GoldDeep, new Vector3(side * ((width / 2f) + 6f), 0f, 0f), Order + 41);
        }

        for (var i = 1; i < 5; i++)
        {
            // Dividers fall halfway between drum centres: i = 1 gives -322.5, midway between the
            // drums at -430 and -215, and i = 4 gives 322.5.
            SceneArt.Shape(frame, "Divider", ShapeKind.Rectangle, new Vector2(6f, 600f), GoldDeep.WithAlpha(0.85f), new Vector3((i - 2.5f) * DRUM_SPACING, 0f, 0f), Order + 41);
        }

        SceneArt.Shine(frame, new Vector2(width, 460f), Vector3.Zero, Order + 42, 0.08f);
    }

    // The vault door's two leaves meeting in the middle, the round bolt wheel on the right leaf's edge.
    private static (SceneObject Left, SceneObject Right) Door(SceneObject camera)
    {
        var leafSize = new Vector2(590f, 640f);
        // Each leaf is placed half its width from the centre, so together they span -590 to 590
        // and hide the frame, whose posts end at 578.5. Experience reads these positions as the
        // closed ones, so the leaves have to be returned shut.
        var left = new SceneObject("LeftDoor", camera) { LocalPosition = DRUMS_CENTRE + new Vector3(-leafSize.X / 2f, 0f, -6f) };
        var right = new SceneObject("RightDoor", camera) { LocalPosition = DRUMS_CENTRE + new Vector3(leafSize.X / 2f, 0f, -6f) };
        foreach (var (leaf, side) in new[] { (left, -1f), (right, 1f) })
        {
            SceneArt.Rounded(leaf, "Rim", leafSize, 18f, GoldLight, GoldDeep, Vector3.Zero, Order + 50);
            SceneArt.Rounded(leaf, "Plate", leafSize - new Vector2(30f, 30f), 12f, SceneArt.Hex("#c8922a"), SceneArt.Hex("#6a3a08"), Vector3.Zero, Order + 51);
            for (var i = 0; i < 4; i++)
            {
                var y = 240f - (i * 160f);
                SceneArt.Rounded(leaf, "Band", new Vector2(leafSize.X - 60f, 18f), 8f, Gold, GoldDeep, new Vector3(0f, y, 0f), Order + 52);
                foreach (var x in new[] { -240f, -120f, 0f, 120f, 240f })
                {
                    SceneArt.Ball(leaf, "Rivet", new Vector2(16f, 16f), GoldLight, GoldDeep, new Vector3(x, y, 0f), Order + 53);
                }
            }

            // The minus sign puts the seam on the inner edge of each leaf: at x 287 on the left
            // leaf and -287 on the right one, where the two meet.
            SceneArt.Rounded(leaf, "Seam", new Vector2(12f, leafSize.Y - 20f), 6f, GoldDeep, SceneArt.Hex("#3a1a02"), new Vector3(-side * ((leafSize.X / 2f) - 8f), 0f, 0f), Order + 52);
        }

        // The wheel is a child of the right leaf, so it travels with that leaf when the door
        // moves. Its offset of -295 cancels the leaf's own 295 and centres it on the closed door.
        var wheel = new SceneObject("Wheel", right) { LocalPosition = new Vector3(-leafSize.X / 2f, 0f, -0.5f) };
        SceneArt.Feathered(wheel, "Shadow", ShapeKind.Ellipse, new Vector2(300f, 300f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -10f, 0f), Order + 54, 30f);
        SceneArt.Ball(wheel, "Hub", new Vector2(250f, 250f), GoldLight, GoldDeep, Vector3.Zero, Order + 55);
        SceneArt.Ball(wheel, "Face", new Vector2(200f, 200f), SceneArt.Hex("#e8b040"), SceneArt.Hex("#7a4206"), Vector3.Zero, Order + 56);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            // Six spokes at steps of 60 degrees end 110 from the centre, past the face's radius of
            // 100 but within the hub's 125, so the knobs sit on the hub's ring. For i = 1 the tip
            // is about (55, 95).
            var tip = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 110f;
            SceneArt.Line(wheel, "Spoke", Vector2.Zero, tip, 16f, GoldDeep, Order + 57);
            SceneArt.Ball(wheel, "Knob", new Vector2(34f, 34f), GoldLight, Gold, new Vector3(tip, 0f), Order + 58);
        }

        SceneArt.Ball(wheel, "Centre", new Vector2(70f, 70f), GoldLight, Gold, Vector3.Zero, Order + 58);
        var tap = SceneArt.Label(wheel, "Tap", "TAP", 30f, SceneArt.Hex("#4a2200"), Vector3.Zero, Order + 59);
        tap.OutlineWidth = 0f;
        return (left, right);
    }

    // One drum symbol: the symbol object (scaled to a quarter) with its glow, tile and picture.
    private static SceneObject DrumSymbol(SceneObject stand, int kind, int position)
    {
        // The two scales multiply to 0.75, so the 186 tile takes up 139.5 and the 236 glow 177 of
        // a drum's 215 spacing. The flat outer scale matters to whatever is placed under the
        // symbol, since it is measured in quarter units too.
        var symbol = new SceneObject($"Symbol{position}", stand) { LocalScale = new Vector3(SYMBOL_SCALE, SYMBOL_SCALE, 1f) };
        var art = new SceneObject("Art", symbol) { LocalScale = new Vector3(ArtScale, ArtScale, 1f) };
        var halo = SceneArt.Feathered(art, "Glow", ShapeKind.RoundedRectangle, new Vector2(236f, 236f), Color.White, Vector3.Zero, Order + 29, 40f);
        halo.CornerRadius = 40f;
        SceneArt.Rounded(art, "Tile", new Vector2(186f, 186f), 26f, GoldLight, GoldDeep, Vector3.Zero, Order + 30);
        SceneArt.Rounded(art, "Face", new Vector2(166f, 166f), 20f, SceneArt.Hex("#4a2408"), SceneArt.Hex("#1a0a02"), Vector3.Zero, Order + 31);
        var picture = new SceneObject("Picture", art) { LocalScale = new Vector3(0.8f, 0.8f, 1f), SortingOrder = Order + 32 };
        // Clamping keeps a kind outside the table from throwing: 7 would take the last colour and
        // -1 the first. The motif below is chosen from the unclamped kind, so a value matching
        // neither named constant is drawn as a gem.
        var (colour, word) = Kinds[Math.Clamp(kind, 0, Kinds.Length - 1)];
        var motif = kind switch
        {
            GoldenReelsSideExperience.SYMBOL_WILD => SymbolMotif.Star,
            GoldenReelsSideExperience.SYMBOL_ITEM04 => SymbolMotif.Crown,
            _ => SymbolMotif.Gem,
        };
        SymbolMotifs.Draw(picture, motif, colour, string.Empty);
        foreach (var shape in picture.GetAllInChildren<Renderable>(includeInactive: true))
        {
            // Adding to each order, instead of assigning one, keeps the sequence that Draw gave
            // the shapes among themselves while lifting them all by the same amount. Inactive
            // shapes are included so that they are in the right layer if shown later.
            shape.Object.SortingOrder += Order + 22;
        }

        if (word.Length > 0)
        {
            var label = SceneArt.Label(art, "Word", word, 40f, Color.White, new Vector3(0f, -62f, 0f), Order + 60);
            label.OutlineWidth = 4f;
            label.OutlineColor = SceneArt.Hex("#7a2a00");
        }

        // The halo is the only shape handed to the glow component, so tile and picture are not in
        // its list. Emission starts at black, and a highlight is made by setting it to another
        // colour.
        var glow = symbol.Add(new GoldenReelsGlow { glows = [halo] });
        glow.Emission = Color.Black;
        return symbol;
    }

    // The multiplier coin seen edge-on, in its drum symbol's units.
    private static SceneObject Token()
    {
        var token = new SceneObject("StackedWild");
        // The coin is drawn well below the token's own point, so a stack of them rises over the wild's face.
        var art = new SceneObject("Art", token) { LocalPosition = new Vector3(0f, -TOKEN_ART_DROP, 0f), LocalScale = new Vector3(4f, 4f, 1f) };
        var halo = SceneArt.Feathered(art, "Glow", ShapeKind.Ellipse, new Vector2(96f, 40f), Color.White, Vector3.Zero, Order + 62, 12f);
        // The edge reaches from -16 to 10 and the face from -9 to 11, so 7 units of darker gold
        // stay visible under the face and read as the coin's thickness. Moving one without the
        // other flattens the coin.
        SceneArt.Ball(art, "Edge", new Vector2(80f, 26f), Gold, GoldDeep, new Vector3(0f, -3f, 0f), Order + 63);
        SceneArt.Ball(art, "Face", new Vector2(76f, 20f), GoldLight, Gold, new Vector3(0f, 1f, 0f), Order + 64);
        SceneArt.Outline(art, "Rim", ShapeKind.Ellipse, new Vector2(76f, 20f), 2f, GoldDeep, new Vector3(0f, 1f, 0f), Order + 65);
        var glow = token.Add(new GoldenReelsGlow { glows = [halo] });
        glow.Emission = Color.Black;
        // Returned switched off, like the burst and the sand, because it serves as a prefab; it
        // has to be activated before it can show.
        token.SetActive(false);
        return token;
    }

    private static SceneObject TokenBurst()
    {
        var burst = new SceneObject("StackedWildBurst") { SortingOrder = Order + 66 };
        // With an emission rate of 0, the particles come from the single burst of 26, which stays
        // under the cap of 40. The downward force bends their full-circle spread into a fall while
        // their colour fades to transparent.
        burst.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = true,
            EmissionRate = 0f,
            BurstOnPlay = 26,
            MaxParticles = 40,
            Duration = 0.8f,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(140f, 320f),
            Spread = 360f,
            StartSize = new FloatRange(8f, 20f),
            StartColor = new ColorRange(GoldLight, Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Force = new Vector2(0f, -300f),
        });
        burst.SetActive(false);
        return burst;
    }

    // Gold sand pouring off the top of a drum as the game ends; placed at this point over each drum.
    private static SceneObject Sand()
    {
        // Starts 260 above the drum's centre, near the top of the 300 radius, and the emitting box
        // is 30 narrower than the drum spacing so that sand does not begin over a neighbouring
        // drum.
        var sand = new SceneObject("SandParticles") { LocalPosition = new Vector3(0f, DRUM_RADIUS - 40f, -2f), SortingOrder = Order + 67 };
        // A rate of 60 over a duration of 1.6 gives about 96 grains, under the cap of 140; raising
        // either number far enough makes the cap cut the flow. Grains live up to 1.6 themselves,
        // so some may still be falling after emission has ended.
        sand.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = true,
            Duration = 1.6f,
            EmissionRate = 60f,
            MaxParticles = 140,
            Lifetime = new FloatRange(0.8f, 1.6f),
            StartSpeed = new FloatRange(30f, 90f),
            Direction = -90f,
            Spread = 40f,
            StartSize = new FloatRange(4f, 10f),
            StartColor = new ColorRange(Gold, SceneArt.Hex("#e0a030")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(DRUM_SPACING - 30f, 10f),
            Force = new Vector2(0f, -260f),
        });
        sand.SetActive(false);
        return sand;
    }
}
