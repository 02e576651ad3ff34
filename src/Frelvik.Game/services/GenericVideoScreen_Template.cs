/*
 * Builds the rewarded-video offer's screen entirely in code, from drawn shapes and labels. Build
 * makes the root, the dimmer and the panel, and lets one helper draw each part of the panel. The
 * helpers for the reward, the play button and the close button return the component they made, and
 * Build hands these to the GenericVideoScreen on the root. The offering code must still call
 * setup, which fills in the reward and wires the buttons.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services;

public sealed partial class GenericVideoScreen
{
    /// <summary>
    /// Base of the sorting orders: the dimmer is drawn at 1400 and the panel's parts at offsets
    /// from 1 to 12 above it. A new part needs an offset that fits between its neighbours.
    /// </summary>
    private const int Order = 1400;
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8620c");

    /// <summary>
    /// The built-in "FVGenericVideoScreen": a dimmer that takes every touch, a gold-rimmed purple
    /// panel with its ribbon, a screen with a play mark, the coin reward on a plate, the green
    /// WATCH button and a close button on the panel's corner.
    /// </summary>
    public static SceneObject Build()
    {
        // The root carries the name from GlobalAdsDefinitions, so the two stay the same when the
        // constant changes.
        var root = new SceneObject(GlobalAdsDefinitions.VIDEO_SCREEN_NAME) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black, order: Order);
        dim.Object.Add<ViewFill>();
        // The collider sits on the root and is far larger than the 3840 by 2160 dimmer, so that
        // touches beside the buttons land on this screen and not on what is behind it.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        // The panel is an object of its own so that the opening animation can scale it with all
        // its parts, while the dimmer and the root's collider keep their size.
        var panel = new SceneObject("Panel", root) { SortingOrder = Order + 1 };
        SceneArt.Feathered(panel, "Halo", ShapeKind.RoundedRectangle, new Vector2(900f, 720f), Gold.WithAlpha(0.14f), Vector3.Zero, Order + 1, 60f).CornerRadius = 80f;
        SceneArt.Rounded(panel, "Rim", new Vector2(760f, 600f), 54f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, Order + 2);
        // The face is 32 units smaller than the rim both ways, which leaves a gold border of 16 on
        // each side. Change both sizes together to keep it even.
        SceneArt.Rounded(panel, "Face", new Vector2(728f, 568f), 44f, SceneArt.Hex("#6a2bb0"), SceneArt.Hex("#1d0838"), Vector3.Zero, Order + 3);
        SceneArt.Shine(panel, new Vector2(520f, 26f), new Vector3(-80f, 250f, 0f), Order + 4, 0.18f, 0f);
        Ribbon(panel);
        Television(panel);
        var reward = RewardPlate(panel);
        var play = PlayButton(panel);
        var close = CloseButton(panel);
        // The Screen must be on the same object as GenericVideoScreen, whose OnCreated looks it up
        // there, so it is added first. If none were found, CloseScreen would destroy the object
        // instead of closing the Screen.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.35f });
        // The label and buttons are set in the initializer, before the component joins the root.
        // setup skips a null one silently, so a part left out here would simply not respond.
        root.Add(new GenericVideoScreen { rewardText = reward, playButton = play, closeButton = close });
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>
    /// The ribbon is centred on the panel's top edge: the rim is 600 high, so its top lies at 300,
    /// and the 96-high band reaches from 252 to 348.
    /// </summary>
    private static void Ribbon(SceneObject panel)
    {
        var ribbon = new SceneObject("Ribbon", panel) { LocalPosition = new Vector3(0f, 300f, 0f) };
        SceneArt.Rounded(ribbon, "Tail", new Vector2(600f, 70f), 18f, SceneArt.Hex("#c01860"), SceneArt.Hex("#6a0030"), new Vector3(0f, -8f, 0f), Order + 5);
        SceneArt.Rounded(ribbon, "Band", new Vector2(520f, 96f), 30f, SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#a0105a"), Vector3.Zero, Order + 6);
        SceneArt.Outline(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(520f, 96f), 4f, SceneArt.Hex("#ffe08a"), Vector3.Zero, Order + 7, 30f);
        var title = SceneArt.Label(ribbon, "Title", "FREE COINS!", 56f, Color.White, new Vector3(0f, 2f, 0f), Order + 8);
        title.OutlineWidth = 3.5f;
        title.OutlineColor = SceneArt.Hex("#5a0030");
        title.Gradient = new TextGradient(Color.White, Color.White, Gold, SceneArt.Hex("#ff9a1a"));
    }

    /// <summary>
    /// The bezel covers heights 15 to 205 on the panel. The caption hangs on the panel, not on the
    /// screen object, so its -22 is measured from the panel's centre and puts it just below the
    /// bezel.
    /// </summary>
    private static void Television(SceneObject panel)
    {
        var tv = new SceneObject("Screen", panel) { LocalPosition = new Vector3(0f, 110f, 0f) };
        SceneArt.Rounded(tv, "Bezel", new Vector2(300f, 190f), 26f, SceneArt.Hex("#3a3f58"), SceneArt.Hex("#0e1020"), Vector3.Zero, Order + 5);
        SceneArt.Rounded(tv, "Glass", new Vector2(262f, 154f), 16f, SceneArt.Hex("#3fc6ff"), SceneArt.Hex("#1a3a9a"), Vector3.Zero, Order + 6);
        SceneArt.Shine(tv, new Vector2(200f, 18f), new Vector3(-20f, 50f, 0f), Order + 7, 0.35f);
        SceneArt.Ball(tv, "PlayDisc", new Vector2(96f, 96f), SceneArt.Hex("#ffffff"), SceneArt.Hex("#c8d8ff"), Vector3.Zero, Order + 8);
        PlayMark(tv, new Vector3(6f, 0f, 0f), 22f, SceneArt.Hex("#2a3ab0"), Order + 9);
        var caption = SceneArt.Label(panel, "Caption", "WATCH A VIDEO AND WIN", 32f, SceneArt.Hex("#fff3b0"), new Vector3(0f, -22f, 0f), Order + 5);
        caption.OutlineWidth = 2f;
        caption.OutlineColor = SceneArt.Hex("#2e0b58");
    }

    private static TextLabel RewardPlate(SceneObject panel)
    {
        var plate = new SceneObject("Reward", panel) { LocalPosition = new Vector3(0f, -95f, 0f) };
        // The corner radius of 43 is half the height of 86, which gives fully round ends; the
        // outline repeats the same size and radius to follow them.
        SceneArt.Rounded(plate, "Plate", new Vector2(460f, 86f), 43f, SceneArt.Hex("#12042a"), SceneArt.Hex("#2e0b58"), Vector3.Zero, Order + 5);
        SceneArt.Outline(plate, "Edge", ShapeKind.RoundedRectangle, new Vector2(460f, 86f), 4f, Gold, Vector3.Zero, Order + 6, 43f);
        var coin = new SceneObject("Coin", plate) { LocalPosition = new Vector3(-180f, 0f, 0f) };
        SceneArt.Coin(coin, 70f, 56f, 34f, SceneArt.Hex("#fff1a8"), DeepGold, Order + 7);
        // The "0" shows only until setup writes the formatted reward through rewardText, which is
        // why this label is returned.
        var amount = SceneArt.Label(plate, "RewardText", "0", 54f, Color.White, new Vector3(30f, 0f, 0f), Order + 8);
        amount.OutlineWidth = 3f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fffbe0"), Gold, SceneArt.Hex("#ff9a1a"));
        return amount;
    }

    /// <summary>
    /// The button spans heights -260 to -160, below the reward plate, which ends at -138, and above
    /// the lower edge of the face at -284.
    /// </summary>
    private static UiButton PlayButton(SceneObject panel)
    {
        var button = new SceneObject("PlayButton", panel) { LocalPosition = new Vector3(0f, -210f, 0f), SortingOrder = Order + 5 };
        SceneArt.Shape(button, "Shadow", ShapeKind.RoundedRectangle, new Vector2(330f, 100f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -8f, 0f), Order + 5).CornerRadius = 50f;
        SceneArt.Rounded(button, "Rim", new Vector2(330f, 100f), 50f, SceneArt.Hex("#e8ffb0"), SceneArt.Hex("#2e7a10"), Vector3.Zero, Order + 6);
        SceneArt.Rounded(button, "Face", new Vector2(310f, 80f), 40f, SceneArt.Hex("#8ef04a"), SceneArt.Hex("#2f9a14"), Vector3.Zero, Order + 7);
        SceneArt.Shine(button, new Vector2(220f, 16f), new Vector3(0f, 22f, 0f), Order + 8, 0.45f, 0f);
        PlayMark(button, new Vector3(-108f, 0f, 0f), 15f, Color.White, Order + 9);
        var label = SceneArt.Label(button, "Label", "WATCH", 48f, Color.White, new Vector3(26f, 0f, 0f), Order + 9);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#1f5a08");
        // The touch area matches the rim, 330 by 100, so a resized rim needs a resized collider.
        // The shadow's 8 units below the rim are not part of it.
        button.Add(new BoxCollider { Size = new Vector2(330f, 100f) });
        return button.Add(new UiButton());
    }

    private static UiButton CloseButton(SceneObject panel)
    {
        // The rim's corner is at (380, 300), so the button sits 30 inside and 38 below it. Its
        // offsets start at 10, above the highest offset of 9 used by the other parts, which keeps
        // it on top.
        var button = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3(350f, 262f, 0f), SortingOrder = Order + 10 };
        SceneArt.Ball(button, "Rim", new Vector2(82f, 82f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, Order + 10);
        SceneArt.Ball(button, "Face", new Vector2(66f, 66f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#a0101e"), Vector3.Zero, Order + 11);
        SceneArt.Label(button, "X", "X", 40f, Color.White, new Vector3(0f, 1f, 0f), Order + 12).OutlineWidth = 2.5f;
        // The radius is half the 82-unit rim, so the touch area is the drawn disc.
        button.Add(new CircleCollider { Radius = 41f });
        return button.Add(new UiButton());
    }

    // A filled play triangle drawn as a thick closed stroke.
    private static void PlayMark(SceneObject parent, Vector3 centre, float half, Color color, int order)
    {
        var mark = new SceneObject("PlayMark", parent) { LocalPosition = centre };
        // The first point is repeated at the end to close the triangle. With half = 22 the corners
        // are (-15.4, 22), (22, 0) and (-15.4, -22), and the stroke is 19.8 wide.
        var points = new[] { new Vector2(-half * 0.7f, half), new Vector2(half, 0f), new Vector2(-half * 0.7f, -half), new Vector2(-half * 0.7f, half) };
        SceneArt.Stroke(mark, "Fill", points, half * 0.9f, color, order);
        // The ellipse covers the middle, where the stroke along the three sides could leave a gap;
        // it shares the stroke's colour and order so that the two look like one shape.
        SceneArt.Shape(mark, "Core", ShapeKind.Ellipse, new Vector2(half * 0.9f, half * 0.9f), color, Vector3.Zero, order);
    }
}
