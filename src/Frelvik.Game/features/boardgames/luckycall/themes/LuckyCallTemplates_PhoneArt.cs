/*
 * Builds the art of the second telephone scene: backgrounds, two mascots, speech bubbles, a red
 * desk telephone, particles and a golden check with two buttons. BuildPhoneScene is the entry; it
 * fills the root it receives through the other builders and returns it. Nothing here animates.
 * Several parts are left off to the side, transparent, inactive or at scale zero, and
 * BuildFvScreen hands them to the screen component by path, so names and nesting must stay in step
 * with those lookups. Draw order comes from offsets added to FvOrder.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.LuckyCall.Themes;

public static partial class LuckyCallTemplates
{
    /// <summary>
    /// The mascot's tie and receiver use the same reds as the desk telephone, so the two phones
    /// match.
    /// </summary>
    private static readonly Color PhoneRed = SceneArt.Hex("#ff3b5c");
    private static readonly Color PhoneRedDeep = SceneArt.Hex("#8a0a24");
    private static readonly Color Skin = SceneArt.Hex("#ffcf9e");
    private static readonly Color SkinDeep = SceneArt.Hex("#d98b4a");
    private static readonly Color Suit = SceneArt.Hex("#2f7df6");
    private static readonly Color SuitDeep = SceneArt.Hex("#123a8a");

    // The scene from back to front: the full and half backgrounds, the mascots, the bubbles, the
    // phone (raised by the screen's code from below), the dark layer, the check and its buttons.
    private static SceneObject BuildPhoneScene(SceneObject root)
    {
        // The hit area lies on the root and is as large as the backdrop, so it spans the whole
        // scene.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var full = new SceneObject("BackgroundFull", root) { SortingOrder = FvOrder };
        // The shape sits on BackgroundFull itself and not on a child, because BuildFvScreen asks
        // that very object for its Renderable.
        full.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(2400f, 1400f), Color = SceneArt.Hex("#3b0a66"), GradientBottom = SceneArt.Hex("#12021f") });
        var rays = new SceneObject("Rays", full) { SortingOrder = FvOrder };
        SceneArt.Rays(rays, 28, 1300f, 70f, 24f, Gold, 0.1f, 0.06f, FvOrder);
        // Does not play on its own, like the other sparkles of this scene; BuildFvScreen passes
        // the particle systems to the screen component.
        SceneArt.Sparkles(root, "BackgroundSparks", new Vector2(1800f, 900f), Gold, FvOrder + 1, playOnStart: false);

        // Starts far to the left: 900 wide around x -1400, it spans -1850 to -950, while the
        // backdrop begins at -1200. The gold edge at local x 450 lies exactly on the panel's right
        // side.
        var half = new SceneObject("BackgroundHalf", root) { LocalPosition = new Vector3(-1400f, 0f, 0f), SortingOrder = FvOrder + 1 };
        SceneArt.Shape(half, "Panel", ShapeKind.Rectangle, new Vector2(900f, 1400f), Velvet.WithAlpha(0.92f), Vector3.Zero, FvOrder + 1);
        SceneArt.Shape(half, "Edge", ShapeKind.Rectangle, new Vector2(14f, 1400f), Gold, new Vector3(450f, 0f, 0f), FvOrder + 2);
        SceneArt.Feathered(half, "Spot", ShapeKind.Ellipse, new Vector2(700f, 700f), SceneArt.Hex("#d67bff").WithAlpha(0.35f), new Vector3(150f, 0f, 0f), FvOrder + 2, 200f);

        // Both mascots start at the rim of the 2400 by 1400 backdrop: this one 100 beyond its left
        // edge, the shouting one centred on its bottom edge at y -700.
        var calling = BuildMascot(root, "PomlaCalling", new Vector3(-1300f, -120f, 0f), shouting: false);
        calling.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        BuildMascot(root, "PomlaShouting", new Vector3(-206f, -700f, 0f), shouting: true).LocalScale = new Vector3(0.9f, 0.9f, 1f);

        var conversation = new SceneObject("Conversation", root) { LocalPosition = new Vector3(170f, 250f, 0f), SortingOrder = FvOrder + 20 };
        // The bubbles get no position of their own, so they lie on top of each other at the
        // conversation's origin. Their number follows FV_MESSAGES: a fifth text would add Bubble4,
        // but the message sounds come from a separate array of four.
        for (var k = 0; k < FV_MESSAGES.Length; k++)
        {
            BuildBubble(conversation, "Bubble" + k, FV_MESSAGES[k]);
        }

        // The overload with one argument builds the red telephone below; the one that also takes a
        // position builds the golden phone of the other look.
        BuildTelephone(root);
        SceneArt.Sparkles(root, "CoinShower", new Vector2(1600f, 200f), SceneArt.Hex("#ffd54a"), FvOrder + 34, playOnStart: false).Object.LocalPosition = new Vector3(0f, 500f, 0f);
        for (var k = 1; k <= 3; k++)
        {
            // Counts from 1 because the screen looks up GoldSparks1 to GoldSparks3. The x values
            // come out as -260, 0 and 260, and the remainder sets y to 120, -40 and 120, so the
            // middle one sits lower.
            SceneArt.Sparkles(root, "GoldSparks" + k, new Vector2(420f, 420f), SceneArt.Hex("#fff2a8"), FvOrder + 24, playOnStart: false).Object.LocalPosition = new Vector3(-520f + (k * 260f), (k % 2 * 160f) - 40f, 0f);
        }

        // Fully transparent as built. At offset 30 it lies over the backgrounds, mascots and
        // bubbles, but under the answer button at 33, the coin shower at 34 and the check from 40
        // up.
        SceneArt.Shape(root, "DarkLayer", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0f), Vector3.Zero, FvOrder + 30);
        BuildCheck(root);
        // Also transparent as built. Its offset of 60 tops the others written in this scene, the
        // highest being 56, and its z of -30 goes past the check's -20, so the flash covers
        // everything.
        SceneArt.Shape(root, "WhiteFlash", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.White.WithAlpha(0f), new Vector3(0f, 0f, -30f), FvOrder + 60);
        return root;
    }

    // A round mascot in a blue suit: on the phone while calling, arms up and mouth open while shouting.
    private static SceneObject BuildMascot(SceneObject parent, string name, Vector3 at, bool shouting)
    {
        var mascot = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = FvOrder + 10 };
        // With alpha 0 this tiny ellipse shows nothing; it gives the mascot's own object a shape,
        // since the visible parts are all children.
        mascot.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(10f, 10f), Color = Color.White.WithAlpha(0f) });
        SceneArt.Feathered(mascot, "Glow", ShapeKind.Ellipse, new Vector2(620f, 620f), Gold.WithAlpha(shouting ? 0.45f : 0.2f), new Vector3(0f, 40f, 0f), FvOrder + 10, 160f);
        SceneArt.Rounded(mascot, "Body", new Vector2(300f, 320f), 140f, Suit, SuitDeep, new Vector3(0f, -170f, 0f), FvOrder + 11);
        // A square turned by 45 degrees, which makes the tie a diamond.
        SceneArt.Rounded(mascot, "Tie", new Vector2(56f, 56f), 8f, PhoneRed, PhoneRedDeep, new Vector3(0f, -110f, 0f), FvOrder + 12).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = new SceneObject("Arm" + (side < 0 ? "L" : "R"), mascot) { LocalPosition = new Vector3(side * 150f, -120f, 0f), SortingOrder = FvOrder + 11 };
            // The arm object is the shoulder joint and sleeve and hand hang below it, so turning
            // it swings the whole arm. At 140 degrees the hand moves from 180 below the joint to
            // about 138 above it; at 20 degrees it stays about 169 below.
            arm.LocalEulerAngles = new Vector3(0f, 0f, shouting ? side * 140f : side * -20f);
            SceneArt.Rounded(arm, "Sleeve", new Vector2(70f, 190f), 35f, Suit, SuitDeep, new Vector3(0f, -80f, 0f), FvOrder + 11);
            SceneArt.Ball(arm, "Hand", new Vector2(80f, 80f), Skin, SkinDeep, new Vector3(0f, -180f, 0f), FvOrder + 12);
        }

        SceneArt.Ball(mascot, "Head", new Vector2(300f, 290f), Skin, SkinDeep, new Vector3(0f, 80f, 0f), FvOrder + 13);
        SceneArt.Rounded(mascot, "Hair", new Vector2(280f, 90f), 45f, SceneArt.Hex("#ffb13b"), SceneArt.Hex("#b35a00"), new Vector3(0f, 205f, 0f), FvOrder + 14);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(mascot, "Eye" + side, new Vector2(64f, shouting ? 40f : 70f), Color.White, SceneArt.Hex("#c8d6e5"), new Vector3(side * 62f, 100f, 0f), FvOrder + 15);
            // Both pupils move 6 to the right instead of mirroring, to x -56 and 68, so the mascot
            // looks to one side and not cross-eyed.
            SceneArt.Shape(mascot, "Pupil" + side, ShapeKind.Ellipse, new Vector2(28f, shouting ? 22f : 34f), SceneArt.Hex("#1b1030"), new Vector3((side * 62f) + 6f, 96f, 0f), FvOrder + 16);
            SceneArt.Feathered(mascot, "Cheek" + side, ShapeKind.Ellipse, new Vector2(60f, 34f), SceneArt.Hex("#ff6f91").WithAlpha(0.6f), new Vector3(side * 95f, 40f, 0f), FvOrder + 15, 14f);
        }

        if (shouting)
        {
            SceneArt.Ball(mascot, "Mouth", new Vector2(120f, 110f), SceneArt.Hex("#8a0a24"), SceneArt.Hex("#3a0010"), new Vector3(0f, 10f, 0f), FvOrder + 16);
            SceneArt.Shape(mascot, "Tongue", ShapeKind.Ellipse, new Vector2(70f, 36f), SceneArt.Hex("#ff7b9c"), new Vector3(0f, -22f, 0f), FvOrder + 17);
        }
        else
        {
            SceneArt.Stroke(mascot, "Smile", SceneArt.Arc(new Vector2(0f, 40f), new Vector2(90f, 60f), 200f, 340f, 10), 9f, SceneArt.Hex("#8a0a24"), FvOrder + 16);
            // Placed at x 150, the edge of the 300 wide head, and turned by 70 degrees so that the
            // grip stands nearly upright beside the face.
            var handset = new SceneObject("Receiver", mascot) { LocalPosition = new Vector3(150f, 90f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 70f), SortingOrder = FvOrder + 17 };
            SceneArt.Rounded(handset, "Grip", new Vector2(200f, 44f), 22f, PhoneRed, PhoneRedDeep, Vector3.Zero, FvOrder + 17);
            SceneArt.Ball(handset, "Ear", new Vector2(70f, 60f), PhoneRed, PhoneRedDeep, new Vector3(-95f, -8f, 0f), FvOrder + 18);
            SceneArt.Ball(handset, "Mouthpiece", new Vector2(70f, 60f), PhoneRed, PhoneRedDeep, new Vector3(95f, -8f, 0f), FvOrder + 18);
        }

        return mascot;
    }

    /// <summary>
    /// A speech bubble with a tail of two shrinking ellipses towards the lower left. The tail is
    /// drawn one step below the cloud, which hides the part where they overlap. The text box of 470
    /// by 180 keeps 25 free at the sides and 20 above and below inside the 520 by 220 cloud.
    /// </summary>
    private static void BuildBubble(SceneObject parent, string name, string text)
    {
        var bubble = new SceneObject(name, parent) { SortingOrder = FvOrder + 20 };
        SceneArt.Shape(bubble, "Tail", ShapeKind.Ellipse, new Vector2(60f, 44f), Cream, new Vector3(-230f, -110f, 0f), FvOrder + 20);
        SceneArt.Shape(bubble, "TailTip", ShapeKind.Ellipse, new Vector2(30f, 24f), Cream, new Vector3(-275f, -145f, 0f), FvOrder + 20);
        SceneArt.Rounded(bubble, "Cloud", new Vector2(520f, 220f), 100f, Color.White, Cream, Vector3.Zero, FvOrder + 21);
        SceneArt.Outline(bubble, "Rim", ShapeKind.RoundedRectangle, new Vector2(520f, 220f), 6f, GoldDeep, Vector3.Zero, FvOrder + 22, 100f);
        var label = SceneArt.Label(bubble, "Text", text, 48f, VelvetDeep, Vector3.Zero, FvOrder + 23);
        label.Box = new Vector2(470f, 180f);
        label.AutoSize = true;
        label.WordWrap = true;
    }

    // The red desk telephone: the phone screen moves as a whole; the base holds the dial, the handset the wiggling headset.
    private static void BuildTelephone(SceneObject root)
    {
        // Parent of the base, handset, sparks and answer button, so moving this one object carries
        // them all.
        var screen = new SceneObject("PhoneScreen", root) { LocalPosition = new Vector3(0f, -60f, 0f), SortingOrder = FvOrder + 25 };
        SceneArt.Feathered(screen, "Glow", ShapeKind.Ellipse, new Vector2(760f, 640f), Gold.WithAlpha(0.35f), new Vector3(0f, 20f, 0f), FvOrder + 25, 200f);
        var ringSparks = SceneArt.Sparkles(screen, "RingSparks", new Vector2(520f, 380f), SceneArt.Hex("#fff2a8"), FvOrder + 26, playOnStart: false);
        // Without looping, each play gives a single burst of 24 sparks.
        ringSparks.Looping = false;
        ringSparks.BurstOnPlay = 24;

        var phoneBase = new SceneObject("PhoneBase", screen) { SortingOrder = FvOrder + 26 };
        SceneArt.Rounded(phoneBase, "Foot", new Vector2(440f, 90f), 40f, PhoneRedDeep, SceneArt.Hex("#4a0010"), new Vector3(0f, -150f, 0f), FvOrder + 26);
        SceneArt.Rounded(phoneBase, "Body", new Vector2(400f, 250f), 90f, PhoneRed, PhoneRedDeep, new Vector3(0f, -40f, 0f), FvOrder + 27);
        SceneArt.Shine(phoneBase, new Vector2(220f, 60f), new Vector3(-70f, 40f, 0f), FvOrder + 28, 0.45f, -10f);
        SceneArt.Ball(phoneBase, "Dial", new Vector2(170f, 170f), Cream, SceneArt.Hex("#c9a04a"), new Vector3(0f, -50f, 0f), FvOrder + 28);
        for (var i = 0; i < 10; i++)
        {
            // Ten holes from 60 to 330 degrees leave the usual gap at the lower right. The ring is
            // centred on the dial at y -50, and radius 58 plus a hole's 12 makes 70, inside the
            // dial's 85.
            var a = ((i * 30f) + 60f) * MathF.PI / 180f;
            SceneArt.Shape(phoneBase, "Hole" + i, ShapeKind.Ellipse, new Vector2(24f, 24f), SceneArt.Hex("#6d4a12"), new Vector3(MathF.Cos(a) * 58f, -50f + (MathF.Sin(a) * 58f), 0f), FvOrder + 29);
        }

        SceneArt.Ball(phoneBase, "Hub", new Vector2(50f, 50f), Gold, GoldDeep, new Vector3(0f, -50f, 0f), FvOrder + 29);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(phoneBase, "Cradle" + side, new Vector2(60f, 70f), 20f, PhoneRedDeep, SceneArt.Hex("#4a0010"), new Vector3(side * 150f, 95f, 0f), FvOrder + 27);
            for (var k = 0; k < 3; k++)
            {
                // The waves belong to the base, so a wiggling headset does not drag them along.
                // The left angles 145 to 175 mirror the right ones, 5 to 35; each step outward is
                // larger, thinner and fainter.
                SceneArt.Stroke(phoneBase, $"Wave{side}{k}", SceneArt.Arc(new Vector2(side * 40f, 60f), new Vector2(290f + (k * 50f), 200f + (k * 40f)), side < 0 ? 145f : 5f, side < 0 ? 175f : 35f, 8), 11f - (k * 2f), Gold.WithAlpha(0.9f - (k * 0.25f)), FvOrder + 26);
            }
        }

        // The outer object holds the resting place on the cradle, and the headset starts at its
        // origin. The screen gets the inner one, so it can be moved around zero without knowing
        // where the cradle is.
        var handset = new SceneObject("Handset", screen) { LocalPosition = new Vector3(0f, 125f, 0f), SortingOrder = FvOrder + 30 };
        var headset = new SceneObject("Headset", handset) { SortingOrder = FvOrder + 30 };
        SceneArt.Rounded(headset, "Grip", new Vector2(380f, 60f), 30f, PhoneRed, PhoneRedDeep, Vector3.Zero, FvOrder + 30);
        SceneArt.Ball(headset, "Ear", new Vector2(130f, 100f), SceneArt.Hex("#ff6f86"), PhoneRedDeep, new Vector3(-175f, -14f, 0f), FvOrder + 31);
        SceneArt.Ball(headset, "Mouth", new Vector2(130f, 100f), SceneArt.Hex("#ff6f86"), PhoneRedDeep, new Vector3(175f, -14f, 0f), FvOrder + 31);
        SceneArt.Shine(headset, new Vector2(200f, 18f), new Vector3(-20f, 14f, 0f), FvOrder + 32, 0.5f, 0f);

        var answer = SceneArt.PillButton(screen, "AnswerButton", "ANSWER", new Vector2(320f, 100f), new Vector3(0f, -270f, 0f), Green, GreenDeep, Cream, GoldDeep, FvOrder + 33);
        // A child of the button, so it follows the button's movement and scale; 95 down puts it
        // below the button's lower edge at 50.
        SceneArt.Label(answer.Object, "Hint", "INCOMING CALL...", 38f, SceneArt.Hex("#8de8ff"), new Vector3(0f, -95f, 0f), FvOrder + 33);
    }

    // The golden check: "LUCKY CALL" banner, my avatar and name, the win, a signature; the two buttons below it.
    private static void BuildCheck(SceneObject root)
    {
        // The container holds the place in the scene while the check inside starts at its origin,
        // and only the check is handed to the screen. Offset 40 puts it in front of the dark layer
        // at 30.
        var container = new SceneObject("CheckContainer", root) { LocalPosition = new Vector3(0f, 60f, -20f), SortingOrder = FvOrder + 40 };
        var check = new SceneObject("GoldenCheck", container) { SortingOrder = FvOrder + 40 };
        check.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1000f, 470f), CornerRadius = 30f, Color = SceneArt.Hex("#ffe88a"), GradientBottom = SceneArt.Hex("#d9962a") });
        SceneArt.Outline(check, "Rim", ShapeKind.RoundedRectangle, new Vector2(1000f, 470f), 10f, GoldDeep, Vector3.Zero, FvOrder + 41, 30f);
        SceneArt.Outline(check, "Inner", ShapeKind.RoundedRectangle, new Vector2(950f, 420f), 3f, SceneArt.Hex("#fff6d0").WithAlpha(0.9f), Vector3.Zero, FvOrder + 41, 22f);
        SceneArt.Shine(check, new Vector2(520f, 40f), new Vector3(-180f, 180f, 0f), FvOrder + 41, 0.4f, 0f);
        var title = SceneArt.Glyph(check, "Title", "LUCKY CALL CHECK", 52f, SceneArt.Hex("#7a3a00"), new Vector3(90f, 170f, 0f), FvOrder + 42);
        title.OutlineWidth = 3f;
        SceneArt.Label(check, "PayTo", "PAY TO THE ORDER OF", 26f, SceneArt.Hex("#7a3a00"), new Vector3(80f, 100f, 0f), FvOrder + 42);

        var avatar = new SceneObject("Avatar", check) { LocalPosition = new Vector3(-350f, 40f, 0f), SortingOrder = FvOrder + 42 };
        SceneArt.Ball(avatar, "Rim", new Vector2(200f, 200f), Cream, GoldDeep, Vector3.Zero, FvOrder + 42);
        var picture = new SceneObject("Picture", avatar) { SortingOrder = FvOrder + 43 };
        SceneArt.Ball(picture, "Face", new Vector2(176f, 176f), SceneArt.Hex("#7fd3ff"), SceneArt.Hex("#1b5a8a"), Vector3.Zero, FvOrder + 43);
        SceneArt.Ball(picture, "Head", new Vector2(74f, 74f), Cream, SceneArt.Hex("#c9a04a"), new Vector3(0f, 22f, 0f), FvOrder + 44);
        SceneArt.Rounded(picture, "Shoulders", new Vector2(124f, 58f), 29f, Cream, SceneArt.Hex("#c9a04a"), new Vector3(0f, -48f, 0f), FvOrder + 44);
        // Has the same size as the drawn face and a higher order, so once active it covers face,
        // head and shoulders without removing them. It starts inactive, which leaves the drawn
        // figure showing; the badge at 46 stays on top of either.
        var facebook = new SceneObject("FacebookPicture", avatar) { SortingOrder = FvOrder + 45 };
        facebook.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(176f, 176f), Color = SceneArt.Hex("#1877f2") });
        facebook.SetActive(false);
        SceneArt.Ball(avatar, "Badge", new Vector2(64f, 64f), Gold, GoldDeep, new Vector3(70f, -70f, 0f), FvOrder + 46);

        var name = SceneArt.Label(check, "PlayerName", FVLuckyCallScreen.DEFAULT_NAME, 50f, SceneArt.Hex("#3a1a00"), new Vector3(80f, 45f, 0f), FvOrder + 42);
        // Centred at x 80 and 560 wide, the box runs from -200 to 360, just the length of the line
        // drawn under the name, so change the two together.
        name.Box = new Vector2(560f, 64f);
        name.AutoSize = true;
        SceneArt.Line(check, "NameLine", new Vector2(-200f, 10f), new Vector2(360f, 10f), 3f, SceneArt.Hex("#7a3a00").WithAlpha(0.6f), FvOrder + 42);

        var amountBox = new SceneObject("AmountBox", check) { LocalPosition = new Vector3(80f, -75f, 0f), SortingOrder = FvOrder + 42 };
        SceneArt.Rounded(amountBox, "Plate", new Vector2(600f, 130f), 24f, SceneArt.Hex("#5a1a8a"), VelvetDeep, Vector3.Zero, FvOrder + 42);
        SceneArt.Ball(amountBox, "Coin", new Vector2(90f, 90f), Gold, GoldDeep, new Vector3(-250f, 0f, 0f), FvOrder + 43);
        // Hangs on the check and not on AmountBox, as the screen's path expects. It is shifted 30
        // right of the plate's centre to make room for the coin: the coin ends at x -125 and the
        // text box starts at -130.
        var amountObject = new SceneObject("WinAmount", check) { LocalPosition = new Vector3(110f, -75f, 0f), SortingOrder = FvOrder + 44 };
        var amount = amountObject.Add(new TextLabel { Text = "0", FontSize = 92f, Color = Color.White, Font = "bold", WordWrap = false });
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        amount.Box = new Vector2(480f, 110f);
        amount.AutoSize = true;
        SceneArt.Label(check, "Signature", "Frelvik", 40f, SceneArt.Hex("#1b3a8a"), new Vector3(330f, -180f, 0f), FvOrder + 42, "regular");

        // The buttons belong to the root, so they do not move with the check. Its lower edge is at
        // y -175 and their tops at -225. Side by side they span -390 to -30 and 20 to 440, which
        // leaves a gap of 50.
        var collect = SceneArt.PillButton(root, "CollectButton", "COLLECT", new Vector2(360f, 110f), new Vector3(-210f, -280f, -20f), Green, GreenDeep, Cream, GoldDeep, FvOrder + 50);
        // At scale zero both buttons are invisible as built and have to be scaled up before they
        // can be seen.
        collect.Object.LocalScale = Vector3.Zero;
        var share = SceneArt.PillButton(root, "CollectAndShareButton", "COLLECT & SHARE", new Vector2(420f, 110f), new Vector3(230f, -280f, -20f), SceneArt.Hex("#4f8dff"), SceneArt.Hex("#1b4fb8"), Cream, GoldDeep, FvOrder + 50);
        share.Object.LocalScale = Vector3.Zero;
        // A child of the share button near its upper left corner, so it stays hidden with it at
        // scale zero.
        var tick = new SceneObject("ShareTick", share.Object) { LocalPosition = new Vector3(-230f, 40f, 0f), SortingOrder = FvOrder + 55 };
        SceneArt.Ball(tick, "Badge", new Vector2(64f, 64f), Color.White, SceneArt.Hex("#c8d6e5"), Vector3.Zero, FvOrder + 55);
        SceneArt.Stroke(tick, "Mark", [new Vector2(-16f, 0f), new Vector2(-4f, -14f), new Vector2(18f, 14f)], 8f, SceneArt.Hex("#1877f2"), FvOrder + 56);
        // An empty marker at the collect button's position; if that button moves, these numbers
        // must follow.
        new SceneObject("CoinShootSource", root) { LocalPosition = new Vector3(-210f, -280f, -20f) };
    }
}
