/*
 * Builds the login stage's whole scene tree in code and hands back its root, ready for a stage
 * component that does the switching. Build lays down the camera, backdrop and title, then the
 * offer card, the download screen and the progress bar, taking the pieces it needs later from the
 * helper methods. Those pieces are passed as references to a FacebookLoginStage on the root, which
 * from then on shows, hides, moves and fills them. The starting positions and active flags set
 * here are therefore half of an agreement with that stage, and changing one side means checking
 * the other. The helpers keep no state; they share four colours and layer their shapes by the
 * sorting order they are given.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The built-in look of the Facebook login stage: the casino's night sky with a sunburst, the gold
/// title over a shelf of coins, the offer card (the gift with its amount, the offer text, the
/// connect button with or without the gift ribbon, Later), the download screen's turning ring of
/// lights and the progress bar along the bottom.
/// </summary>
internal static class FacebookLoginStageView
{
    /// <summary>
    /// Shared by the helpers below, so a change here recolours the title, coins, rims, ring and bar
    /// frame together.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffcc40");
    private static readonly Color DeepGold = SceneArt.Hex("#d67814");
    private static readonly Color FacebookBlue = SceneArt.Hex("#4f7de8");
    private static readonly Color FacebookDeep = SceneArt.Hex("#1f3f9c");

    /// <summary>
    /// Each call makes a new tree. Most local objects exist just to be placed, but those named in
    /// the stage's initializer at the end are live handles, so replacing one means updating its
    /// assignment there too.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("FacebookLoginStage");
        // Layout numbers are in units of this 1920 by 1080 frame around its centre, so x runs from
        // -960 to 960 and y from -540 to 540.
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        Backdrop(root);
        Title(root);

        var enter = new SceneObject("EnterScreen", root);
        var card = SceneArt.GoldPanel(enter, new Vector2(1060f, 560f), SceneArt.Hex("#3a0f6e"), new Vector3(0f, -130f, 0f), Gold, DeepGold, 10);
        // Takes nearly the same place on the card as the perks made below (y 165 against 178). The
        // two are alternatives: updateLoginScreen switches one on and the other off.
        var gift = new SceneObject("GiftReward", card) { LocalPosition = new Vector3(0f, 165f, 0f) };
        GiftBox(gift, new Vector3(-250f, 0f, 0f), 20);
        // The figure is overwritten when the gift offer is drawn, with the configured reward in
        // the same grouped format, so it has no bearing on what is paid.
        var amount = SceneArt.Label(gift, "Amount", "10,000", 86f, Gold, new Vector3(70f, 16f, 0f), 20);
        amount.OutlineWidth = 5f;
        amount.OutlineColor = SceneArt.Hex("#5a2600");
        SceneArt.Label(gift, "Coins", "FREE COINS", 40f, SceneArt.Hex("#fff2c8"), new Vector3(70f, -52f, 0f), 20);
        var perks = Perks(card, new Vector3(0f, 178f, 0f), 20);
        var textHolder = new SceneObject("ConnectText", card) { LocalPosition = new Vector3(0f, 48f, 0f) };
        // Starts empty because updateLoginScreen sets both the words and the size: 260 * 0.13 =
        // 33.8 for the plain offer, 340 * 0.13 = 44.2 for the gift, replacing the 48 given here.
        // The stage receives this label's own object, not the holder, since OnCreated asks that
        // object for its TextLabel.
        var text = SceneArt.Label(textHolder, "Text", string.Empty, 48f, Color.White, Vector3.Zero, 20);
        text.Box = new Vector2(960f, 70f);
        text.AutoSize = true;
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#1a0033");

        // Sits at y -55, the very spot the Facebook group drops into once the stage's first setup
        // hides this button.
        var apple = SceneArt.PillButton(card, "AppleConnectButton", "SIGN IN", new Vector2(440f, 84f), new Vector3(0f, -55f, 0f),
            SceneArt.Hex("#3a3a3a"), SceneArt.Hex("#0c0c0c"), SceneArt.Hex("#9a9a9a"), SceneArt.Hex("#2a2a2a"), 20);
        // Starts raised by the distance the stage will lower it: -55 - (-80) = 25 here, and setup
        // adds -80 to reach -55. Using the stage's constant keeps the final place fixed if the
        // offset changes.
        var wrapper = new SceneObject("FacebookWrapper", card) { LocalPosition = new Vector3(0f, -55f - FacebookLoginStage.yOffsetForAppleNotViable, 0f) };
        // Both connect buttons lie at the wrapper's centre, one over the other; updateLoginScreen
        // hides one and listens to the other.
        var ribbon = ConnectButton(wrapper, "ConnectRibbonButton", true);
        var clean = ConnectButton(wrapper, "ConnectCleanButton", false);
        var later = SceneArt.PillButton(card, "LaterButton", "LATER", new Vector2(260f, 64f), new Vector3(0f, -195f, 0f),
            SceneArt.Hex("#8a5bd6"), SceneArt.Hex("#4a2290"), SceneArt.Hex("#c9a8ff"), SceneArt.Hex("#3a1a70"), 20);

        var download = new SceneObject("DownloadScreen", root);
        // Must start inactive: showDownloadScreen returns early when this screen is already
        // active, so the offer would stay up and the ring would not be started.
        download.SetActive(false);
        var ringHolder = new SceneObject("Loading", download) { LocalPosition = new Vector3(0f, -110f, 0f) };
        var ring = LightRing(ringHolder, 90f, 16);
        var loadingText = SceneArt.Label(download, "LoadingText", "GETTING YOUR CASINO READY...", 46f, SceneArt.Hex("#fff2c8"), new Vector3(0f, -270f, 0f), 20);
        loadingText.OutlineWidth = 3f;
        loadingText.OutlineColor = SceneArt.Hex("#1a0033");

        // Hung on the root rather than on either screen, so it stays visible when the stage swaps
        // the offer for the download screen.
        var bar = ProgressBar(root);

        // The initializer fills the references before Add receives the component, so they are in
        // place when OnCreated looks up the Later button and the offer label.
        root.Add(new FacebookLoginStage
        {
            m_ConnectRibbonButtonObj = ribbon.Object,
            m_ConnectCleanButtonObj = clean.Object,
            m_LaterButtonObj = later.Object,
            m_ConnectTextObj = text.Object,
            m_TextGiftReward = gift,
            m_GiftAmountText = amount,
            m_ConnectedBeforeArt = perks,
            appleConnectButton = apple.Object,
            facebookWrapper = wrapper,
            m_EnterScreen = enter,
            m_DownloadScreen = download,
            m_SplitedSpriteAnimationItem = ring,
            m_StageDownloadLayer = bar,
        });
        // Added with its lists empty, so this built-in look asks for no extra templates, sounds or
        // scenes.
        root.Add<FacebookLoginStageSettings>();
        return root;
    }

    private static void Backdrop(SceneObject root)
    {
        // Far larger than the camera's frame and furthest back at z 100; the burst, glow and
        // twinkles follow at 90, 80 and 50 with rising sorting orders.
        var background = new SceneObject("Background", root) { LocalPosition = new Vector3(0, 0, 100) };
        background.Add(new ShapeView { Size = new Vector2(4000, 2400), Color = SceneArt.Hex("#4a1180"), GradientBottom = SceneArt.Hex("#0a0220") });
        background.Add<ViewFill>();
        var burst = new SceneObject("Sunburst", root) { LocalPosition = new Vector3(0f, 200f, 90f), SortingOrder = 1 };
        SceneArt.Rays(burst, 24, 1400f, 120f, 60f, SceneArt.Hex("#c070ff"), 0.1f, 0.05f, 1);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(1500f, 760f), SceneArt.Hex("#b050f0").WithAlpha(0.35f), new Vector3(0f, 120f, 80f), 2, 220f);
        // Fixed twinkles, not particles: the stage draws nothing from the game's random source, so the
        // run after it plays the same whatever the player took to answer.
        for (var i = 0; i < 28; i++)
        {
            // Multiplying the index and wrapping it scatters the points evenly enough to look
            // random while staying inside -900 to 900 and -430 to 430. For i = 5, x is 1835 % 1800
            // - 900 = -865, y is 1055 % 860 - 430 = -235, the size is 8 and the opacity 0.75.
            var x = ((i * 367f) % 1800f) - 900f;
            var y = ((i * 211f) % 860f) - 430f;
            var size = 5f + (i % 4 * 3f);
            SceneArt.Feathered(root, "Twinkle" + i, ShapeKind.Ellipse, new Vector2(size, size), Color.White.WithAlpha(0.35f + (i % 3 * 0.2f)), new Vector3(x, y, 50f), 3, size);
        }
        // A shelf of coin stacks on each side of the card, the casino's riches.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var stack = 0; stack < 3; stack++)
            {
                // Centres fall at 650, 760 and 870 on either side, clear of the card's half width
                // of 530, and the stacks shrink outwards from 5 coins to 4 and 3.
                var x = side * (650f + (stack * 110f));
                var height = 5 - stack;
                for (var i = 0; i < height; i++)
                {
                    // Coins rise 26 units apart, each one sorting order above the last so it
                    // covers the one below; the 0.45 vertical scale flattens them as if seen lying
                    // down.
                    var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(x, -330f + (i * 26f), 0f) };
                    SceneArt.Coin(coin, 96f, 84f, 46f, Gold, DeepGold, 4 + i);
                    coin.LocalScale = new Vector3(1f, 0.45f, 1f);
                }

                // Left unflattened, so it faces the viewer on top of the pile. For the innermost
                // stack it stands at -330 + 130 + 8 = -192 with order 9, over the last flat coin
                // at -226 with order 8.
                var top = new SceneObject("TopCoin", root) { LocalPosition = new Vector3(x, -330f + (height * 26f) + 8f, 0f) };
                SceneArt.Coin(top, 96f, 84f, 46f, Gold, DeepGold, 4 + height);
            }
        }
    }

    private static void Title(SceneObject root)
    {
        var title = new SceneObject("Title", root) { LocalPosition = new Vector3(0f, 330f, 0f) };
        SceneArt.Feathered(title, "Halo", ShapeKind.Ellipse, new Vector2(900f, 260f), Gold.WithAlpha(0.25f), Vector3.Zero, 5, 90f);
        var shadow = SceneArt.Label(title, "Shadow", "FRELVIK", 170f, SceneArt.Hex("#1a0030").WithAlpha(0.8f), new Vector3(8f, -8f, 0f), 6);
        shadow.Font = "bold";
        var name = SceneArt.Label(title, "Name", "FRELVIK", 170f, Gold, Vector3.Zero, 7);
        name.OutlineWidth = 6f;
        name.OutlineColor = SceneArt.Hex("#7a3a00");
        name.Gradient = new TextGradient(SceneArt.Hex("#fff6c0"), SceneArt.Hex("#fff6c0"), SceneArt.Hex("#f0a020"), SceneArt.Hex("#f0a020"));
        SceneArt.Label(title, "Subtitle", "CASINO  SLOTS", 48f, SceneArt.Hex("#fde8be"), new Vector3(0f, -118f, 0f), 7);
        // Runs for -1 and 1, mirroring the rule and its end diamond about the subtitle; the
        // diamond is a square inside a holder turned by 45 degrees.
        for (var i = -1; i <= 1; i += 2)
        {
            SceneArt.Line(title, "Rule", new Vector2(i * 200f, -118f), new Vector2(i * 420f, -118f), 4f, DeepGold, 7);
            var star = new SceneObject("Star", title) { LocalPosition = new Vector3(i * 450f, -118f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f) };
            SceneArt.Shape(star, "Diamond", ShapeKind.Rectangle, new Vector2(18f, 18f), Gold, Vector3.Zero, 8);
        }
    }

    // The wrapped gift: a red box with a gold ribbon both ways and a bow on the lid.
    private static void GiftBox(SceneObject parent, Vector3 at, int order)
    {
        // Uses sorting orders from order to order + 6, so a caller placing something over the gift
        // must go above that.
        var box = new SceneObject("Gift", parent) { LocalPosition = at };
        SceneArt.Glow(box, new Vector2(260f, 260f), Gold.WithAlpha(0.8f), Vector3.Zero, order);
        SceneArt.Rounded(box, "Box", new Vector2(150f, 110f), 12f, SceneArt.Hex("#f0405a"), SceneArt.Hex("#a01030"), new Vector3(0f, -22f, 0f), order + 1);
        SceneArt.Rounded(box, "Lid", new Vector2(172f, 42f), 10f, SceneArt.Hex("#ff5a70"), SceneArt.Hex("#c0203c"), new Vector3(0f, 50f, 0f), order + 2);
        // Reaches from y 75, just over the lid's top at 71, down to the box's bottom at -77, so it
        // crosses lid and box in one piece.
        SceneArt.Rounded(box, "RibbonDown", new Vector2(30f, 152f), 4f, SceneArt.Hex("#ffe07a"), SceneArt.Hex("#d09010"), new Vector3(0f, -1f, 0f), order + 3);
        SceneArt.Rounded(box, "RibbonAcross", new Vector2(150f, 24f), 4f, SceneArt.Hex("#ffe07a"), SceneArt.Hex("#d09010"), new Vector3(0f, -22f, 0f), order + 3);
        for (var side = -1; side <= 1; side += 2)
        {
            var loop = new SceneObject("Bow", box) { LocalPosition = new Vector3(side * 30f, 86f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * 25f) };
            SceneArt.Ball(loop, "Loop", new Vector2(64f, 40f), SceneArt.Hex("#ffe890"), SceneArt.Hex("#d09010"), Vector3.Zero, order + 4);
        }

        // Drawn one order above the two loops to cover the place where they meet.
        SceneArt.Ball(box, "Knot", new Vector2(30f, 30f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#c08010"), new Vector3(0f, 80f, 0f), order + 5);
        SceneArt.Shine(box, new Vector2(40f, 90f), new Vector3(-45f, -10f, 0f), order + 6, 0.35f);
    }

    // What a connect brings, for the plain offer: bonuses (a coin stack), friends (two players) and the saved progress (a star).
    private static SceneObject Perks(SceneObject parent, Vector3 at, int order)
    {
        var perks = new SceneObject("ConnectedBeforeArt", parent) { LocalPosition = at };
        string[] captions = ["BONUSES", "FRIENDS", "PROGRESS"];
        for (var i = 0; i < captions.Length; i++)
        {
            var perk = new SceneObject("Perk" + i, perks) { LocalPosition = new Vector3((i - 1) * 260f, 0f, 0f) };
            SceneArt.Glow(perk, new Vector2(180f, 180f), Gold.WithAlpha(0.6f), new Vector3(0f, 14f, 0f), order);
            SceneArt.Ball(perk, "Disc", new Vector2(116f, 116f), SceneArt.Hex("#6a34c0"), SceneArt.Hex("#2a0c60"), new Vector3(0f, 14f, 0f), order + 1);
            SceneArt.Outline(perk, "Rim", ShapeKind.Ellipse, new Vector2(116f, 116f), 5f, Gold, new Vector3(0f, 14f, 0f), order + 2);
            var icon = new SceneObject("Icon", perk) { LocalPosition = new Vector3(0f, 14f, 0f) };
            // Icons are chosen by position in the captions array, so reordering the captions means
            // reordering the cases; a fourth caption would get the star too.
            switch (i)
            {
                case 0:
                    SceneArt.Coin(icon, 70f, 60f, 36f, Gold, DeepGold, order + 3);
                    break;
                case 1:
                    for (var side = -1; side <= 1; side += 2)
                    {
                        var friend = new SceneObject("Friend", icon) { LocalPosition = new Vector3(side * 20f, side < 0 ? 4f : -2f, 0f) };
                        var tone = side < 0 ? SceneArt.Hex("#8ec5ff") : SceneArt.Hex("#ffd0a0");
                        SceneArt.Ball(friend, "Head", new Vector2(30f, 30f), tone, SceneArt.Darker(tone, 0.3f), new Vector3(0f, 14f, 0f), order + 3);
                        SceneArt.Rounded(friend, "Body", new Vector2(46f, 34f), 16f, tone, SceneArt.Darker(tone, 0.35f), new Vector3(0f, -16f, 0f), order + 3);
                    }

                    break;
                default:
                    SceneArt.Stroke(icon, "Star", StarPoints(34f, 15f), 6f, Gold, order + 3);
                    break;
            }

            var caption = SceneArt.Label(perk, "Caption", captions[i], 28f, SceneArt.Hex("#fff2c8"), new Vector3(0f, -72f, 0f), order + 3);
            caption.OutlineWidth = 2f;
            caption.OutlineColor = SceneArt.Hex("#1a0033");
        }

        // Starts hidden because the gift starts visible; the stage's plain offer turns it on.
        perks.SetActive(false);
        return perks;
    }

    // A closed five-pointed star's outline, tip up.
    private static List<Vector2> StarPoints(float outer, float inner)
    {
        var points = new List<Vector2>();
        // Eleven points for ten corners: the last lies a full turn after the first, on the same
        // outer radius, and closes the stroke. Even steps take the tips and odd ones the notches,
        // 36 degrees apart; with radii 34 and 15 the first two points are (0, 34) and about (-8.8,
        // 12.1).
        for (var i = 0; i <= 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            points.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius));
        }

        return points;
    }

    // The blue connect pill with the network's round badge; the ribbon kind carries a "FREE GIFT" tag on its corner.
    private static UiButton ConnectButton(SceneObject parent, string name, bool withRibbon)
    {
        var size = new Vector2(520f, 96f);
        // The caption's leading spaces push the word to the right, away from the badge, whose
        // centre is at -260 + 64 = -196.
        var button = SceneArt.PillButton(parent, name, "      CONNECT", size, Vector3.Zero, FacebookBlue, FacebookDeep, SceneArt.Hex("#a8c4ff"), SceneArt.Hex("#15306f"), 20);
        var badge = new SceneObject("Badge", button.Object) { LocalPosition = new Vector3(-size.X / 2f + 64f, 0f, 0f) };
        SceneArt.Ball(badge, "Disc", new Vector2(66f, 66f), Color.White, SceneArt.Hex("#dfe8ff"), Vector3.Zero, 26);
        SceneArt.Label(badge, "Mark", "f", 58f, FacebookDeep, new Vector3(2f, -2f, 0f), 27);
        if (withRibbon)
        {
            // Centred at (230, 40), just inside the pill's top right corner; orders 28 and 29 keep
            // it above the badge's 26 and 27.
            var tag = new SceneObject("Ribbon", button.Object) { LocalPosition = new Vector3(size.X / 2f - 30f, size.Y / 2f - 8f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -14f) };
            SceneArt.Rounded(tag, "Band", new Vector2(170f, 44f), 10f, SceneArt.Hex("#ff4a5c"), SceneArt.Hex("#b0102c"), Vector3.Zero, 28);
            var caption = SceneArt.Label(tag, "Caption", "FREE GIFT", 26f, Color.White, Vector3.Zero, 29);
            caption.OutlineWidth = 2f;
            caption.OutlineColor = SceneArt.Hex("#6a0010");
        }

        return button;
    }

    // The ring of lights of the download screen, brightest at its head.
    private static LoginLoadingAnimation LightRing(SceneObject parent, float radius, int lights)
    {
        var ring = new SceneObject("Ring", parent);
        // Hung on the parent, not on the ring, so the glow is not part of the object that carries
        // the animation.
        SceneArt.Feathered(parent, "Halo", ShapeKind.Ellipse, new Vector2(radius * 3f, radius * 3f), Gold.WithAlpha(0.2f), Vector3.Zero, 18, radius);
        for (var i = 0; i < lights; i++)
        {
            var angle = i * MathF.Tau / lights;
            // Size and opacity grow with the index, which makes the tail: with 16 lights, from 14
            // units at 0.3 opacity to 35 at about 0.96. The last light ends up next to the first,
            // so the brightest meets the faintest.
            var size = 14f + (i * 1.4f);
            var light = new SceneObject("Light" + i, ring) { LocalPosition = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f) };
            // The cast to float matters: whole-number division would give 0 for each light and
            // lose the colour blend.
            SceneArt.Ball(light, "Bulb", new Vector2(size, size), Color.Lerp(DeepGold, Gold, i / (float)lights).WithAlpha(0.3f + (0.7f * i / lights)), DeepGold, Vector3.Zero, 20);
        }

        // The stage calls Play on this component when it shows the download screen.
        return ring.Add(new LoginLoadingAnimation());
    }

    private static LoginProgressBar ProgressBar(SceneObject root)
    {
        // Shared by the frame, the track and the component's FillWidth, so the three stay in step
        // when it changes; the frame adds 8 units on each side.
        const float Width = 900f;
        var holder = new SceneObject("ProgressBar", root) { LocalPosition = new Vector3(0f, -470f, 0f) };
        SceneArt.Rounded(holder, "Frame", new Vector2(Width + 16f, 44f), 22f, Gold, DeepGold, Vector3.Zero, 30);
        SceneArt.Rounded(holder, "Track", new Vector2(Width, 30f), 15f, SceneArt.Hex("#1a0638"), SceneArt.Hex("#2a0c50"), Vector3.Zero, 31);
        // Begins as a 30 by 30 dot, as wide as its two rounded ends need; the component gets it,
        // along with the percent label, to show progress.
        var fill = SceneArt.Rounded(holder, "Fill", new Vector2(30f, 30f), 15f, SceneArt.Hex("#8ef06a"), SceneArt.Hex("#2e9a2a"), Vector3.Zero, 32);
        var percent = SceneArt.Label(holder, "Percent", "0%", 26f, Color.White, Vector3.Zero, 33);
        percent.OutlineWidth = 2f;
        percent.OutlineColor = SceneArt.Hex("#10002a");
        return holder.Add(new LoginProgressBar { Fill = fill, Percent = percent, FillWidth = Width });
    }
}
