/*
 * Lays out the trail itself: frame, clipped window, scenery, podiums, marker, hub and golden
 * chest. Experience is the entry point: it bakes the pictures, builds the pieces in window or root
 * coordinates, then adds a displayer holding references to the ones that change during play.
 * Foreground and background are separate objects inside the window so that they can move apart,
 * while the marker hangs on the window and isn't carried by either. Rewards and gold tops are
 * built hidden. Sorting orders, not the order of creation, decide what covers what.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.Medusa.Themes;

public static partial class MedusaTemplates
{
    /// <summary>The window the trail shows through, in the template's units.</summary>
    public static readonly Vector2 Window = new(1500f, 250f);

    /// <summary>Where tile 0 and the marker stand, from the window's centre.</summary>
    public const float START_X = -600f;

    /// <summary>
    /// Height of the podiums' origin in the window; the path, the marker and the chest take their
    /// heights from it, so they move with it.
    /// </summary>
    private const float PodiumY = -60f;

    /// <summary>
    /// The trail over the reels: a marble frieze framed in gold meander; through its window the
    /// 50 podiums stand along a temple colonnade (the foreground), ruined columns and olive hills
    /// behind (the background), the golden chest past the last podium; the hero's medallion stands
    /// on the reached podium and the reward hub shines at the frieze's right end.
    /// </summary>
    public static SceneObject Experience(Engine engine)
    {
        // Comes first because the builders below name baked sprites such as "medusatrail_shatter0"
        // and "medusatrail_chest_shut".
        BakeRewards(engine);
        var root = new SceneObject(MedusaSideExperienceDisplayer.TEMPLATE) { SortingOrder = Order };
        // 1860 by 294. The extra 360 of width gives the 1500-wide window a margin of 60 on the
        // left and 300 on the right, where the hub stands, since the window is shifted 120 to the
        // left.
        var frame = new Vector2(Window.X + 360f, Window.Y + 44f);
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, frame + new Vector2(60f, 50f), Gold.WithAlpha(0.18f), Vector3.Zero, Order, 30f).CornerRadius = 30f;
        SceneArt.Rounded(root, "Frame", frame, 24f, SceneArt.Lighter(Gold, 0.2f), GoldDeep, Vector3.Zero, Order + 1);
        SceneArt.Rounded(root, "Marble", frame - new Vector2(16f, 16f), 18f, Marble, MarbleShade, Vector3.Zero, Order + 2);

        // The clip cuts the children to the window's rectangle, which lets the path and scenery be
        // far longer than what is seen.
        var window = new SceneObject("Window", root) { LocalPosition = new Vector3(-120f, 0f, 0f), LocalClip = ClipRect.Centred(Vector2.Zero, Window), SortingOrder = Order + 3 };
        SceneArt.Shape(window, "Sky", ShapeKind.Rectangle, Window, SceneArt.Hex("#7fb7e6"), Vector3.Zero, Order + 3).GradientBottom = SceneArt.Hex("#f7d9a8");
        var background = new SceneObject("TrailBackground", window) { LocalPosition = new Vector3(0f, 0f, -2f), SortingOrder = Order + 4 };
        Scenery(background);
        var foreground = new SceneObject("TrailForeground", window) { LocalPosition = new Vector3(0f, 0f, -2.2f), SortingOrder = Order + 6 };
        // With 50 tiles the path is 8400 wide and centred at x 3300, so it runs from -900, beyond
        // the window's left edge at -750, to 7500, past the chest.
        SceneArt.Rounded(foreground, "Path", new Vector2((MedusaSideExperience.TRAIL_LENGTH * 150f) + 900f, 46f), 10f, SceneArt.Hex("#e8dcc4"), SceneArt.Hex("#a89878"),
            new Vector3(START_X + (MedusaSideExperience.TRAIL_LENGTH * 75f) + 150f, PodiumY - 40f, 0f), Order + 6);
        var podiums = new List<SceneObject>();
        // Podiums are added in tile order, so a podium's index in the list is its tile number.
        for (var tile = 0; tile < MedusaSideExperience.TRAIL_LENGTH; tile++)
        {
            podiums.Add(Podium(foreground, tile));
        }

        // 49 is the index of the last of the 50 podiums, so it has to agree with TRAIL_LENGTH.
        // That podium stands at x 6750 and the chest 350 further on, at 7100.
        Chest(foreground, new Vector3(START_X + (49 * 150f) + 350f, PodiumY + 40f, 0f));
        var (marker, picture, placeholder) = Marker(window);

        foreach (var side in new[] { -1f, 1f })
        {
            // Shades both ends of the window. Each strip is centred 20 inside the edge (x ±730),
            // so its outer part is clipped and only the inner side fades out softly.
            SceneArt.Feathered(window, "Vignette", ShapeKind.Rectangle, new Vector2(80f, Window.Y), Night.WithAlpha(0.35f), new Vector3(side * ((Window.X / 2f) - 20f), 0f, -3f), Order + 20, 30f);
        }

        Meander(root, frame, Order + 21);
        // The hub's centre falls at x 800: its rim of 176 spans 712 to 888, between the window's
        // right edge (630) and the frame's (930).
        var hub = Hub(root, new Vector3((frame.X / 2f) - 130f, 0f, -3f));
        // Shares the window's x of -120 and sits at y 141, over the frame's top edge.
        var title = SceneArt.Label(root, "Title", "MEDUSA'S TRAIL", 30f, SceneArt.Hex("#5a3a00"), new Vector3(-120f, (frame.Y / 2f) - 6f, -3f), Order + 26);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#fff3c4");
        // Created after the title but sorted one below it, so it lies behind the letters and
        // covers the gold keys at Order + 21.
        SceneArt.Rounded(root, "TitlePlate", new Vector2(340f, 44f), 20f, SceneArt.Lighter(Gold, 0.3f), GoldDeep, new Vector3(-120f, (frame.Y / 2f) - 6f, -2.5f), Order + 25);

        // The overlay builders run inside this initializer: each adds an inactive object under the
        // root and returns it, so the displayer holds direct references and needs no search by
        // name.
        var displayer = root.Add(new MedusaSideExperienceDisplayer
        {
            playerMarker = marker,
            trailForeGround = foreground,
            trailBackground = background,
            rewardHub = hub,
            ObjectToFlyToBalance = FlyingReward(root),
            petrificationAnimationObject = Petrification(root),
            chestWinScreen = ChestScreen(root),
            floatingTextPrefab = FloatingText(root),
            wildAnimatedObject = StoneWild(root),
            medusaAnimatedObject = MedusaGlare(root),
            userPicture = picture,
            playerImagePlaceHolder = placeholder,
        });
        // Keeps the tile order, so podiumObjects[n] is the podium of tile n.
        displayer.podiumObjects.AddRange(podiums);
        return root;
    }

    // One marble podium: a fluted drum with its gold top (lit once reached) and the hidden reward over it.
    private static SceneObject Podium(SceneObject foreground, int tile)
    {
        // Tiles stand 150 apart: tile 0 at x -600, under the marker, and tile 9 at x 750, the
        // window's right edge. Later ones come into view only when the foreground moves left.
        var podium = new SceneObject("Podium" + tile, foreground) { LocalPosition = new Vector3(START_X + (tile * 150f), PodiumY, 0f), SortingOrder = Order + 7 };
        SceneArt.Rounded(podium, "Drum", new Vector2(96f, 56f), 6f, Marble, MarbleShade, new Vector3(0f, -18f, 0f), Order + 7);
        // Five grooves at x -36, -18, 0, 18 and 36, inside the drum's half width of 48.
        for (var flute = -2; flute <= 2; flute++)
        {
            SceneArt.Shape(podium, "Flute", ShapeKind.Rectangle, new Vector2(4f, 46f), MarbleShade.WithAlpha(0.7f), new Vector3(flute * 18f, -18f, 0f), Order + 8);
        }

        SceneArt.Ball(podium, "Top", new Vector2(112f, 30f), SceneArt.Lighter(Marble, 0.3f), MarbleShade, new Vector3(0f, 10f, 0f), Order + 9);
        var gold = SceneArt.Ball(podium, "GoldTile", new Vector2(100f, 24f), SceneArt.Lighter(Gold, 0.3f), GoldDeep, new Vector3(0f, 11f, 0f), Order + 10);
        // The gold top stays active but fully transparent, so lighting the podium means raising
        // its alpha.
        gold.Tint = Color.White.WithAlpha(0f);
        // Tiles count from 0 and their labels from 1: tile 0 shows 1 and tile 49 shows 50.
        var number = SceneArt.Label(podium, "Number", (tile + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 20f, SceneArt.Hex("#7a6a50"), new Vector3(0f, -24f, 0f), Order + 11);
        number.OutlineWidth = 0f;
        var picture = new SceneObject("Reward", podium) { LocalPosition = new Vector3(0f, 62f, -0.1f), SortingOrder = Order + 12 };
        var reward = picture.Add(new SpriteView { Size = new Vector2(84f, 84f) });
        // The reward is hidden by switching off its object, unlike the gold top, and it has no
        // sprite yet; showing it takes both a sprite and an active object.
        picture.SetActive(false);
        // Gives the podium's two changing pieces to the component, so users of the podium needn't
        // know its child names.
        podium.Add(new MedusaPodiumObject { rewardSprite = reward, goldTile = gold });
        return podium;
    }

    // The golden chest beyond the last podium, on its own plinth.
    private static void Chest(SceneObject foreground, Vector3 at)
    {
        var chest = new SceneObject("Chest", foreground) { LocalPosition = at, SortingOrder = Order + 7 };
        SceneArt.Glow(chest, new Vector2(260f, 200f), Gold.WithAlpha(0.55f), Vector3.Zero, Order + 7);
        // Starting at Order + 8, the chest's layers reach Order + 15, above its glow at Order + 7.
        GoldenChest(chest, 0.9f, Order + 8, open: false);
        SceneArt.Label(chest, "Caption", "CHEST", 22f, SceneArt.Hex("#5a3a00"), new Vector3(0f, -88f, 0f), Order + 14);
    }

    // The hero's medallion: the player's picture (or a gold helmet in its place) in a gold ring with a laurel pennant.
    private static (SceneObject Marker, SpriteView Picture, SceneObject Placeholder) Marker(SceneObject window)
    {
        // Stands at tile 0's x and 78 above the podium's origin. As a child of the window it keeps
        // its place when the foreground moves under it.
        var marker = new SceneObject("PlayerMarker", window) { LocalPosition = new Vector3(START_X, PodiumY + 78f, -2.5f), SortingOrder = Order + 15 };
        SceneArt.Feathered(marker, "Halo", ShapeKind.Ellipse, new Vector2(110f, 110f), SceneArt.Hex("#fff3c4").WithAlpha(0.6f), Vector3.Zero, Order + 15, 24f);
        SceneArt.Ball(marker, "Ring", new Vector2(84f, 84f), SceneArt.Lighter(Gold, 0.3f), GoldDeep, Vector3.Zero, Order + 16);
        SceneArt.Ball(marker, "Face", new Vector2(70f, 70f), Aegean, Night, Vector3.Zero, Order + 17);
        var pictureObject = new SceneObject("UserPicture", marker) { SortingOrder = Order + 18 };
        var picture = pictureObject.Add(new SpriteView { Size = new Vector2(66f, 66f) });
        // The picture starts inactive and without a sprite while the helmet is active, so the
        // marker shows the helmet until the two are swapped.
        pictureObject.SetActive(false);
        var placeholder = new SceneObject("Placeholder", marker) { SortingOrder = Order + 18 };
        Helmet(placeholder, Order + 18);
        // A square turned 45° makes a diamond. It sorts behind the ring, so only its lower tip,
        // from y -42 to about -60, sticks out and points at the podium.
        SceneArt.Shape(marker, "Pointer", ShapeKind.Rectangle, new Vector2(20f, 20f), GoldDeep, new Vector3(0f, -46f, 0f), Order + 15).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        return (marker, picture, placeholder);
    }

    // A Greek hoplite helmet with its red crest.
    private static void Helmet(SceneObject parent, int order)
    {
        // Uses order to order + 2: the crest lies behind the bowl, and the dark slit and brow in
        // front of it.
        SceneArt.Ball(parent, "Crest", new Vector2(58f, 26f), SceneArt.Hex("#ef5350"), SceneArt.Hex("#8e1b1b"), new Vector3(0f, 22f, 0f), order);
        SceneArt.Ball(parent, "Bowl", new Vector2(46f, 46f), SceneArt.Lighter(Gold, 0.35f), GoldDeep, new Vector3(0f, 2f, 0f), order + 1);
        SceneArt.Shape(parent, "Slit", ShapeKind.Rectangle, new Vector2(8f, 26f), Night, new Vector3(0f, -6f, 0f), order + 2);
        SceneArt.Shape(parent, "Brow", ShapeKind.Rectangle, new Vector2(34f, 6f), Night, new Vector3(0f, 6f, 0f), order + 2);
    }

    // The reward hub: a gold medallion at the frieze's end where each reached reward shows.
    private static SpriteView Hub(SceneObject root, Vector3 at)
    {
        var hub = new SceneObject("RewardHub", root) { LocalPosition = at, SortingOrder = Order + 22 };
        SceneArt.Glow(hub, new Vector2(200f, 200f), Gold.WithAlpha(0.45f), Vector3.Zero, Order + 22);
        SceneArt.Ball(hub, "Rim", new Vector2(176f, 176f), SceneArt.Lighter(Gold, 0.25f), GoldDeep, Vector3.Zero, Order + 23);
        SceneArt.Ball(hub, "Face", new Vector2(150f, 150f), SceneArt.Hex("#1d3c5a"), Night, Vector3.Zero, Order + 24);
        SceneArt.Outline(hub, "Meander", ShapeKind.Ellipse, new Vector2(160f, 160f), 4f, SceneArt.Hex("#fff3c4"), Vector3.Zero, Order + 25);
        // A faint question mark fills the hub while no reward shows; it stays in place, and the
        // reward is drawn over it.
        var idle = SceneArt.Label(hub, "Idle", "?", 80f, Gold.WithAlpha(0.35f), Vector3.Zero, Order + 25);
        idle.OutlineWidth = 0f;
        var shown = new SceneObject("Reward", hub) { LocalPosition = new Vector3(0f, 0f, -0.5f), SortingOrder = Order + 40 };
        var sprite = shown.Add(new SpriteView { Size = new Vector2(130f, 130f) });
        // The reward view is active but transparent and has no sprite, so a caller must set the
        // sprite and raise the alpha to show it.
        sprite.Tint = Color.White.WithAlpha(0f);
        return sprite;
    }

    // Ruined columns, olive trees and hills behind the colonnade.
    private static void Scenery(SceneObject background)
    {
        // Hills and sea span x -1000 to 3800, much less than the path's 7500, so the background
        // can't move as far as the foreground: after 3050 to the left its right end would enter
        // the window.
        SceneArt.Ball(background, "Hills", new Vector2(4800f, 180f), SceneArt.Hex("#9fbf7a"), SceneArt.Hex("#5e7f45"), new Vector3(1400f, -120f, 0f), Order + 4);
        SceneArt.Shape(background, "Sea", ShapeKind.Rectangle, new Vector2(4800f, 26f), SceneArt.Hex("#2f7fb5"), new Vector3(1400f, -34f, 0.1f), Order + 4);
        // 24 places, 160 apart, from x -700 to 2980.
        for (var i = 0; i < 24; i++)
        {
            var x = -700f + (i * 160f);
            // Every third place (i = 2, 5, 8 …) holds an olive tree, which makes 8 trees among 16
            // columns.
            if (i % 3 == 2)
            {
                var olive = new SceneObject("Olive" + i, background) { LocalPosition = new Vector3(x, -20f, 0f), SortingOrder = Order + 5 };
                SceneArt.Shape(olive, "Trunk", ShapeKind.Rectangle, new Vector2(10f, 50f), SceneArt.Hex("#6d4c41"), new Vector3(0f, -10f, 0f), Order + 5);
                SceneArt.Ball(olive, "Crown", new Vector2(80f, 56f), SceneArt.Hex("#8fae6a"), SceneArt.Hex("#4a6b34"), new Vector3(0f, 30f, 0f), Order + 5);
                continue;
            }

            // Gives uneven column heights from 120 to 179 without random numbers, so the ruins
            // look the same on each build: i = 0 gives 120, i = 1 gives 157, i = 3 gives 171 and i
            // = 4 gives 148.
            var height = 120f + ((i * 37) % 60);
            // The shaft is drawn round the object's centre, so raising the object by half its
            // height puts each foot at y -40 whatever the height.
            var column = new SceneObject("Column" + i, background) { LocalPosition = new Vector3(x, -40f + (height / 2f), 0f), SortingOrder = Order + 5 };
            SceneArt.Rounded(column, "Shaft", new Vector2(30f, height), 4f, SceneArt.Hex("#efe7d8").WithAlpha(0.85f), SceneArt.Hex("#c9bda6").WithAlpha(0.85f), Vector3.Zero, Order + 5);
            SceneArt.Rounded(column, "Capital", new Vector2(46f, 12f), 3f, SceneArt.Hex("#f6f0e4"), SceneArt.Hex("#c9bda6"), new Vector3(0f, height / 2f, 0f), Order + 5);
        }
    }

    // The gold key pattern along the frieze's top and bottom edges.
    private static void Meander(SceneObject root, Vector2 frame, int order)
    {
        // Whole keys only: 1860 / 40 is 46.5, cut to 46, which leaves 20 units free at the right
        // end.
        var count = (int)(frame.X / 40f);
        // Places the two rows 4 inside the edges, at y 143 and -143 for the frame of 294.
        foreach (var y in new[] { (frame.Y / 2f) - 4f, (-frame.Y / 2f) + 4f })
        {
            for (var i = 0; i < count; i++)
            {
                // Centre of key i, half a step in from the left edge: the first is at x -910 and
                // the last at 890.
                var x = (-frame.X / 2f) + 20f + (i * 40f);
                // One open stroke turns up, right, down and back inwards. It spans x - 12 to x +
                // 8, so a gap of 20 separates it from the next key.
                SceneArt.Stroke(root, "Key", [new(x - 12f, y - 5f), new(x - 12f, y + 5f), new(x + 8f, y + 5f), new(x + 8f, y - 2f), new(x - 2f, y - 2f)], 3f, SceneArt.Hex("#fff3c4"), order);
            }
        }
    }

    /// <summary>The golden chest, its lid shut or thrown open on heaped coins.</summary>
    public static void GoldenChest(SceneObject parent, float scale, int order, bool open)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Its own object carries the scale, so the parent keeps its own. The layers take order to
        // order + 7.
        var chest = new SceneObject(open ? "ChestOpen" : "ChestShut", parent) { LocalScale = new Vector3(scale, scale, 1f), SortingOrder = order };
        if (open)
        {
            SceneArt.Feathered(chest, "Shine", ShapeKind.Ellipse, new Vector2(200f, 120f), SceneArt.Hex("#fff3c4").WithAlpha(0.8f), new Vector3(0f, 40f, 0f), order, 40f);
            SceneArt.Rounded(chest, "LidOpen", new Vector2(170f, 60f), 18f, SceneArt.Hex("#2e7d4f"), SerpentDeep, new Vector3(0f, 78f, 0f), order + 1);
            // The coins sort behind the body (order + 3), so their lower half is hidden and they
            // seem to rise out of the chest.
            SceneArt.Ball(chest, "Heap", new Vector2(150f, 60f), SceneArt.Lighter(Gold, 0.35f), GoldDeep, new Vector3(0f, 30f, 0f), order + 2);
        }
        else
        {
            // The closed lid reaches from y -1 to 69 and sorts behind the body, whose top at y 30
            // hides its lower half.
            SceneArt.Ball(chest, "Lid", new Vector2(170f, 70f), SceneArt.Hex("#2e7d4f"), SerpentDeep, new Vector3(0f, 34f, 0f), order + 1);
        }

        // Body, bands and lock are the same for both states, so going from the shut to the open
        // picture changes only what is above them.
        SceneArt.Rounded(chest, "Body", new Vector2(170f, 92f), 10f, SceneArt.Hex("#2e7d4f"), SerpentDeep, new Vector3(0f, -16f, 0f), order + 3);
        foreach (var x in new[] { -62f, 0f, 62f })
        {
            SceneArt.Rounded(chest, "Band", new Vector2(16f, 96f), 4f, SceneArt.Lighter(Gold, 0.2f), GoldDeep, new Vector3(x, -14f, 0f), order + 4);
        }

        SceneArt.Rounded(chest, "Lock", new Vector2(34f, 38f), 8f, SceneArt.Lighter(Gold, 0.35f), GoldDeep, new Vector3(0f, 4f, 0f), order + 5);
        SceneArt.Ball(chest, "Keyhole", new Vector2(8f, 12f), Night, Color.Black, new Vector3(0f, 2f, 0f), order + 6);
        SceneArt.Shine(chest, new Vector2(60f, 12f), new Vector3(-40f, 24f, 0f), order + 7, 0.4f, 10f);
    }

    /// <summary>
    /// A single burst that doesn't loop: 90 × 0.8 is about 72 coins, under the limit of 120. The
    /// downward force bends their flight back, and the fade to zero alpha over each coin's life
    /// lets it vanish softly; active decides whether the burst plays on start.
    /// </summary>
    private static ParticleSystem CoinBurst(SceneObject parent, string name, int order, bool active) =>
        parent.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = active,
            Duration = 0.8f,
            EmissionRate = 90f,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.8f, 1.6f),
            StartSpeed = new FloatRange(240f, 620f),
            Direction = 90f,
            Spread = 70f,
            Force = new Vector2(0f, -700f),
            StartSize = new FloatRange(16f, 30f),
            StartColor = new ColorRange(Gold, SceneArt.Hex("#fff3c4")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
}
