/*
 * Builds the scene trees of the four Yaltor win panels and wires their parts into the screen
 * components that run them. Big, Mega and Ultra start from Panel, which lays out the shared parts
 * and fills the common YaltorWinScreen fields, then add their own effects; Jackpot sets up its own
 * stage and reuses Medallion and Sparks. The builders keep no state, so each call makes a new tree
 * and returns its root. Timing belongs to the screen components, which find what they need through
 * the fields assigned here.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The Yaltor big, mega, ultra and jackpot panels: a lacquer-and-gold medallion panel over a
/// jungle-night dim with the title, the amount beside a coin and COLLECT; the ultra panel adds the
/// three-word lettering, the mascot, fireworks and sprinklers, the jackpot panel two dragons.
/// </summary>
internal static class YaltorWinTemplates
{
    /// <summary>
    /// Base sorting order handed to the stage; parts add an offset to it. Cords and tassels sit at
    /// +19, behind the plate at +20, followed by title (+25), amount (+26), coin sprays (+30),
    /// fireworks (+32), sparks (+35) and the collect button at +40, which is 760, so coins pass
    /// behind the button.
    /// </summary>
    private const int Order = 720;

    public static SceneObject Big(Engine engine)
    {
        var (root, content, screen) = Panel<YaltorBigWinScreen>(YaltorBigWinScreen.TEMPLATE, "BIG WIN", SceneArt.Hex("#ffb347"));
        screen.coinSpray = YaltorMachineKit.CoinSpray(content, "CoinSpray", new Vector3(0f, 120f, 0f), 90f, 100f, 24f, Order + 30);
        // With PlayOnStart the spray needs no call from the screen to begin.
        screen.coinSpray.PlayOnStart = true;
        return root;
    }

    public static SceneObject Mega(Engine engine)
    {
        var (root, content, screen) = Panel<YaltorMegaWinScreen>(YaltorMegaWinScreen.TEMPLATE, "MEGA WIN", SceneArt.Hex("#ff6a3a"));
        // The inner spray rises from over the plate, the outer one from y -300, below the plate's
        // lower edge at -30 - 190 = -220.
        screen.innerCoinSpray = YaltorMachineKit.CoinSpray(content, "InnerSpray", new Vector3(0f, 120f, 0f), 90f, 70f, 20f, Order + 30);
        screen.outerCoinSpray = YaltorMachineKit.CoinSpray(content, "OuterSpray", new Vector3(0f, -300f, 0f), 90f, 160f, 30f, Order + 30);
        screen.innerCoinSpray.PlayOnStart = true;
        screen.outerCoinSpray.PlayOnStart = true;
        return root;
    }

    public static SceneObject Ultra(Engine engine)
    {
        // With an empty title Panel still creates the title object but puts no text in it, which
        // leaves it free as the parent of the three animated words.
        var (root, content, screen) = Panel<YaltorUltraWinScreen>(YaltorUltraWinScreen.TEMPLATE, string.Empty, SceneArt.Hex("#ff3a6a"));
        // Found by name among the direct children of content; if no child is called "Panel" the
        // field becomes null without an error.
        screen.backgroundPopup = content.Children.FirstOrDefault(c => c.Name == "Panel");
        // The words hang under the title object, so the title pulse scales the lettering as a
        // whole while the clip scales each word on its own, and neither overwrites the other's
        // scale.
        var lettering = new SceneObject("Lettering", screen.title!) { SortingOrder = Order + 25 };
        string[] words = ["GIANT", "YALTOR", "WIN"];
        var tracks = new List<LayerTrack>();
        for (var i = 0; i < words.Length; i++)
        {
            // The words stand at x -370, 0 and 370; the middle one is raised by 24 and set larger.
            var word = new SceneObject(words[i], lettering) { LocalPosition = new Vector3((i - 1) * 370f, i == 1 ? 24f : 0f, 0f) };
            YaltorMachineKit.Title(word, "Word", words[i], i == 1 ? 104f : 80f, Vector3.Zero, Order + 25);
            // The frame on which the word lands: 10, 25 and 40 for the three words.
            var land = 10 + (i * 15);
            // The track has the same name as the word's object, so rename both together. For the
            // second word, landing at 25, the scale stays 0 until frame 19, overshoots to 1.6 at
            // 23, settles to 1 at 25 and holds to 60. The offsets keep the keys in rising order,
            // as the earliest one after zero is frame 4.
            tracks.Add(new LayerTrack(words[i], [
                new LayerChannel(LayerProperty.Scale, [new LayerKey(0, new Vector4(0f, 0f, 1f, 1f)), new LayerKey(land - 6, new Vector4(0f, 0f, 1f, 1f)), new LayerKey(land - 2, new Vector4(1.6f, 1.6f, 1f, 1f), Ease: Ease.QuadIn), new LayerKey(land, new Vector4(1f, 1f, 1f, 1f), Ease: Ease.BackOut), new LayerKey(60, new Vector4(1f, 1f, 1f, 1f))]),
            ]));
        }

        var animation = lettering.Add(new LayerAnimation { Clip = new LayerClip("yaltor giant win", LayerClip.DefaultFrameRate, 60, tracks), Loop = false });
        lettering.Add(new AEAnimationEventNotifier());
        screen._yaltorGiantWinAnimation = animation;
        // These three indices repeat the landing frames computed in the loop above; change both
        // together or the hits no longer match the words.
        screen._giantTextHitFrameIndex = 10;
        screen._yaltorTextHitFrameIndex = 25;
        screen._winTextHitFrameIndex = 40;
        var mascot = new SceneObject("Mascot", content) { LocalPosition = new Vector3(-560f, -200f, -1f), SortingOrder = Order + 28 };
        YaltorMachineKit.Sprite(mascot, "Figure", YaltorMachineArt.MASCOT, YaltorMachineArt.MascotSize, Vector3.Zero, Order + 28);
        // The clip turns the child "Figure", so the mascot's own position and rotation stay free
        // for other code to change.
        screen._yaltorAnimation = mascot.Add(new LayerAnimation { Clip = Wave(), Loop = true });
        screen.outerCoinSpray = YaltorMachineKit.CoinSpray(content, "OuterSpray", new Vector3(0f, -320f, 0f), 90f, 150f, 34f, Order + 30);
        // The two sprinklers mirror each other: x -700 against 700, and 60 against 120, equally
        // far from the 90 the other sprays get.
        screen.leftSprinkler = YaltorMachineKit.CoinSpray(content, "LeftSprinkler", new Vector3(-700f, -360f, 0f), 60f, 30f, 16f, Order + 30);
        screen.rightSprinkler = YaltorMachineKit.CoinSpray(content, "RightSprinkler", new Vector3(700f, -360f, 0f), 120f, 30f, 16f, Order + 30);
        screen.fireworksTopLeft = Firework(content, "FireworksTopLeft", new Vector3(-560f, 300f, 0f), "#ff4a6a");
        screen.fireworksTopRight = Firework(content, "FireworksTopRight", new Vector3(560f, 300f, 0f), "#4ae0ff");
        screen.fireworksBottomLeft = Firework(content, "FireworksBottomLeft", new Vector3(-620f, -60f, 0f), "#ffd54a");
        screen.fireworksBottomRight = Firework(content, "FireworksBottomRight", new Vector3(620f, -60f, 0f), "#7aff6a");
        screen.textHitCoins = YaltorMachineKit.Burst(content, "TextHitCoins", Vector3.Zero, Color.White, Color.White, 600f, 30, Order + 31, YaltorMachineArt.COIN);
        for (var i = 0; i < words.Length; i++)
        {
            // One spot per word, in word order and at the title's height of 190. They are children
            // of content, so the title pulse does not move them.
            screen.textHitPlaceholders.Add(new SceneObject("TextHit" + i, content) { LocalPosition = new Vector3((i - 1) * 300f, 190f, 0f) });
        }

        screen.fireworksSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.FIREWORKS);
        screen.coinsShowerSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.COINS_SHOWER);
        screen.bigHitSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.BIG_HIT);
        return root;
    }

    public static SceneObject Jackpot(Engine engine)
    {
        // Built without Panel: this layout has no coin icon or tap button, and the amount is
        // centred at x 0 instead of being shifted to make room for a coin.
        var (root, content, dim) = SceneArt.DimStage(YaltorJackpotWinScreen.TEMPLATE, YaltorMachineArt.Gold, Order, 1.1f);
        var screen = root.Add(new YaltorJackpotWinScreen());
        Medallion(content, SceneArt.Hex("#ffd54a"));
        var glow = SceneArt.Feathered(content, "JackpotGlow", ShapeKind.Ellipse, new Vector2(900f, 300f), SceneArt.Hex("#fff3a0"), new Vector3(0f, 170f, 0f), Order + 21, 90f);
        screen._dummyJackpotSprite = glow;
        var text = new SceneObject("JackpotText", content) { LocalPosition = new Vector3(0f, 170f, 0f), SortingOrder = Order + 25 };
        YaltorMachineKit.Title(text, "Title", "JACKPOT", 150f, Vector3.Zero, Order + 25);
        screen.jackpotText = text;
        screen.amountText = YaltorMachineKit.Title(content, "Amount", "0", 110f, new Vector3(0f, -20f, 0f), Order + 26);
        screen.collectButton = YaltorMachineKit.RedButton(content, "CollectButton", "COLLECT", new Vector2(360f, 110f), new Vector3(0f, -230f, 0f), Order + 40);
        (screen.sparks, var spots) = Sparks(content);
        screen.sparkPlaceholders.AddRange(spots);
        // One pass builds each dragon, with side as the sign that mirrors it: the left parent
        // stands at x -600, the right one at 600.
        foreach (var side in new[] { -1f, 1f })
        {
            var parent = new SceneObject(side < 0f ? "LeftDragonParent" : "RightDragonParent", content) { LocalPosition = new Vector3(side * 600f, -40f, 0f), SortingOrder = Order + 22 };
            // The left dragon keeps scale 1 and the right one gets -1, so they face opposite ways.
            // The flip sits on this object while the breath clip scales the child "Figure"; a clip
            // on this object's own scale would undo the flip.
            var dragon = new SceneObject("Dragon", parent) { SortingOrder = Order + 22, LocalScale = new Vector3(-side, 1f, 1f) };
            YaltorMachineKit.Sprite(dragon, "Figure", YaltorMachineArt.DRAGON, YaltorMachineArt.DragonSize, Vector3.Zero, Order + 22);
            var animation = dragon.Add(new LayerAnimation { Clip = Breath(), Loop = false });
            // Attached to the parent and not the flipped dragon, so its offset needs its own sign:
            // +120 on the left and -120 on the right, both towards the centre.
            var fire = YaltorMachineKit.Burst(parent, "Fire", new Vector3(-side * 120f, 140f, 0f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#ff3a1a"), 420f, 40, Order + 23);
            if (side < 0f)
            {
                screen.leftDragon = animation;
                screen.leftDragonParent = parent;
                screen.leftFire = fire;
            }
            else
            {
                screen.rightDragon = animation;
                screen.rightDragonParent = parent;
                screen.rightFire = fire;
            }
        }

        screen.innerCoinSpray = YaltorMachineKit.CoinSpray(content, "InnerSpray", new Vector3(0f, 100f, 0f), 90f, 70f, 22f, Order + 30);
        screen.outerCoinSpray = YaltorMachineKit.CoinSpray(content, "OuterSpray", new Vector3(0f, -320f, 0f), 90f, 160f, 32f, Order + 30);
        screen.innerCoinSpray.PlayOnStart = true;
        screen.outerCoinSpray.PlayOnStart = true;
        YaltorMachineKit.ScreenOf(root, content, dim);
        return root;
    }

    /// <summary>
    /// Lays out what the big, mega and ultra panels share and returns the root, the content for
    /// extra parts and the typed screen, whose remaining fields the caller fills.
    /// </summary>
    private static (SceneObject Root, SceneObject Content, T Screen) Panel<T>(string name, string title, Color glow)
        where T : YaltorWinScreen, new()
    {
        var (root, content, dim) = SceneArt.DimStage(name, glow, Order, 1f);
        // The component joins the root before its fields are set. YaltorWinScreen.OnStart binds
        // the buttons, writes the amount and hides the collect button, so it must run only after
        // this method has filled them.
        var screen = root.Add(new T());
        var tap = root.Add(new UiButton());
        screen.tapButton = tap;
        Medallion(content, glow);
        var titleObject = new SceneObject("Title", content) { LocalPosition = new Vector3(0f, 190f, 0f), SortingOrder = Order + 25 };
        if (title.Length > 0)
        {
            YaltorMachineKit.Title(titleObject, "Lettering", title, 140f, Vector3.Zero, Order + 25);
        }

        screen.title = titleObject;
        // OnStart replaces the "0" with the win cut to whole units, so 1234.9 is shown as 1234.
        // The shift of 40 to the right balances the coin on the left.
        var amount = YaltorMachineKit.Title(content, "Amount", "0", 110f, new Vector3(40f, -20f, 0f), Order + 26);
        screen.amountText = amount;
        // The coin is a child of the amount, so its zero position is only a start: WriteAmount
        // sets x to minus half the text width minus 35, which is -185 for a text 300 wide, and
        // keeps y and z.
        screen.coinIcon = YaltorMachineKit.Sprite(amount.Object, "Coin", YaltorMachineArt.COIN, new Vector2(66f, 66f), Vector3.Zero, Order + 26).Object;
        screen.collectButton = YaltorMachineKit.RedButton(content, "CollectButton", "COLLECT", new Vector2(360f, 110f), new Vector3(0f, -230f, -1f), Order + 40);
        (screen.sparks, var spots) = Sparks(content);
        screen.sparkPlaceholders.AddRange(spots);
        YaltorMachineKit.ScreenOf(root, content, dim);
        return (root, content, screen);
    }

    // The medallion panel: a wide lacquer plate in a gold rim with jade corners and hanging tassels.
    private static void Medallion(SceneObject content, Color glow)
    {
        var panel = SceneArt.GoldPanel(content, new Vector2(1100f, 380f), SceneArt.Hex("#6a0c0c"), new Vector3(0f, -30f, 0f), YaltorMachineKit.Cream, YaltorMachineArt.DeepGold, Order + 20);
        // The glow colour enters the medallion only through this soft inner layer; the plate, jade
        // and tassels look the same on each panel.
        SceneArt.Feathered(panel, "Inner", ShapeKind.RoundedRectangle, new Vector2(900f, 260f), glow.WithAlpha(0.25f), Vector3.Zero, Order + 23, 60f).CornerRadius = 60f;
        foreach (var x in new[] { -560f, 560f })
        {
            SceneArt.Ball(panel, "Jade", new Vector2(110f, 110f), SceneArt.Lighter(YaltorMachineArt.Jade, 0.3f), YaltorMachineArt.DeepJade, new Vector3(x, 0f, 0f), Order + 24);
            SceneArt.Glyph(panel, "Star", "★", 60f, YaltorMachineArt.Gold, new Vector3(x, 0f, 0f), Order + 24);
            // The cord starts at y -60, just under the jade ball, and ends at -200, inside the
            // tassel that spans -185 to -255, so no gap shows between them.
            SceneArt.Line(panel, "Cord", new Vector2(x, -60f), new Vector2(x, -200f), 6f, YaltorMachineArt.Gold, Order + 19);
            SceneArt.Rounded(panel, "Tassel", new Vector2(30f, 70f), 12f, YaltorMachineArt.Lacquer, YaltorMachineArt.DeepLacquer, new Vector3(x, -220f, 0f), Order + 19);
        }
    }

    /// <summary>
    /// Returns one reusable spark and the spots it may jump to; YaltorWinPieces.Sparks moves the
    /// spark to a random spot before each play.
    /// </summary>
    private static (SceneObject Sparks, List<SceneObject> Spots) Sparks(SceneObject content)
    {
        var sparks = new SceneObject("Sparks", content) { SortingOrder = Order + 35 };
        var star = SceneArt.Glyph(sparks, "Star", "★", 90f, SceneArt.Hex("#fffbe0"), Vector3.Zero, Order + 35);
        // Scale zero hides the star until the clip first plays. The clip grows it to 1.2 at frame
        // 6 and ends at zero on frame 18, so it is hidden again during the pauses.
        star.Object.LocalScale = Vector3.Zero;
        sparks.Add(new LayerAnimation
        {
            Loop = false,
            Clip = new LayerClip("spark", LayerClip.DefaultFrameRate, 18, [
                new LayerTrack("Star", [new LayerChannel(LayerProperty.Scale, [new LayerKey(0, new Vector4(0f, 0f, 1f, 1f)), new LayerKey(6, new Vector4(1.2f, 1.2f, 1f, 1f)), new LayerKey(18, new Vector4(0f, 0f, 1f, 1f))])]),
            ]),
        });
        var spots = new List<SceneObject>();
        var at = new[] { new Vector2(-480f, 120f), new Vector2(460f, 130f), new Vector2(-300f, -140f), new Vector2(320f, -150f), new Vector2(0f, 300f), new Vector2(-520f, -40f), new Vector2(520f, -30f) };
        for (var i = 0; i < at.Length; i++)
        {
            spots.Add(new SceneObject("SparkSpot" + i, content) { LocalPosition = new Vector3(at[i], 0f) });
        }

        return (sparks, spots);
    }

    private static ParticleSystem Firework(SceneObject content, string name, Vector3 at, string colour) =>
        YaltorMachineKit.Burst(content, name, at, SceneArt.Hex("#ffffff"), SceneArt.Hex(colour), 520f, 90, Order + 32);

    /// <summary>
    /// The first and last keys are both -6, so the loop restarts without a jump.
    /// </summary>
    private static LayerClip Wave() => new("mascot wave", LayerClip.DefaultFrameRate, 40, [
        new LayerTrack("Figure", [new LayerChannel(LayerProperty.Rotation, [new LayerKey(0, new Vector4(-6f, 0f, 0f, 0f)), new LayerKey(20, new Vector4(6f, 0f, 0f, 0f), Ease: Ease.SineInOut), new LayerKey(40, new Vector4(-6f, 0f, 0f, 0f), Ease: Ease.SineInOut)])]),
    ]);

    /// <summary>
    /// The figure widens to 1.08 and flattens to 0.94 at frame 12, then returns to scale 1, so a
    /// single play leaves the dragon in its resting shape.
    /// </summary>
    private static LayerClip Breath() => new("dragon breath", LayerClip.DefaultFrameRate, 30, [
        new LayerTrack("Figure", [new LayerChannel(LayerProperty.Scale, [new LayerKey(0, new Vector4(1f, 1f, 1f, 1f)), new LayerKey(12, new Vector4(1.08f, 0.94f, 1f, 1f), Ease: Ease.SineOut), new LayerKey(30, new Vector4(1f, 1f, 1f, 1f), Ease: Ease.SineIn)])]),
    ]);
}
