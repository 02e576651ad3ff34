/*
 * Builds the object trees and bakes the pictures for two popup screens, a text input dialog and a
 * post card. Register hands the engine a factory for each screen; when a factory runs, it bakes
 * the sprites first, then asks Popup for a root with backdrop, frame and Screen, and fills that
 * in. The screen's own component goes on the root last, once the Screen and the parts it is wired
 * to exist. Buttons find their pictures by sprite name, so the names used for baking and for
 * building must agree.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Screens;

/// <summary>
/// The casino's small built-in screens under the casino's resource tag: the input dialog and the
/// post card, each on a popup frame, with their pictures baked once: the finish button (a sprite,
/// so its material can grey it) and the opening night post card among the item pictures.
/// </summary>
public static class CasinoFrelvikSmallScreenTemplates
{
    public const string SCREENS_GROUP = "casinofrelvikscreens";
    public const string FINISH_SPRITE = "casino_input_finish";
    public const string OK_SPRITE = "casino_postcard_ok";

    /// <summary>The built-in post card, among the casino's item pictures.</summary>
    public const string OPENING_NIGHT_POSTCARD = "postcard_opening_night";

    /// <summary>The post card's arrival chime (a copy of the built-in big chime).</summary>
    public const string POSTCARD_SOUND = "casino_postcard_sound";

    /// <summary>
    /// Base sorting order of both popups. The backdrop sits at the base, the frame mesh at +2,
    /// contents at +4 to +8 and buttons at +9, so a new part needs an offset that fits between
    /// these. The small orders in Pill and OpeningNight are separate: they only layer shapes within
    /// a baked picture.
    /// </summary>
    private const int Order = 400;

    private static readonly Vector2 ButtonSize = new(240f, 80f);
    /// <summary>
    /// Used both for baking the card and for the SpriteView that shows it, so the picture keeps its
    /// proportions; change it together with the fixed positions in OpeningNight and the 600 by 440
    /// frame.
    /// </summary>
    private static readonly Vector2 PostcardSize = new(560f, 360f);
    private static readonly Color Gold = SceneArt.Hex("#ffd45a");
    private static readonly Color Ink = SceneArt.Hex("#24083f");

    public static void Register(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The built-in clips come first because the alias below refers to one of them.
        BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        BuiltInSounds.Alias(AudioService.Of(engine).Clips, POSTCARD_SOUND, SoundKeys.ChimeBig);
        // Only the factories are passed on here; baking waits until one of them runs.
        engine.Templates.Register(CasinoFrelvikInputDialog.TEMPLATE, InputDialog, tag);
        engine.Templates.Register(CasinoFrelvikPostCardScreen.TEMPLATE, PostCard, tag);
    }

    /// <summary>Bakes the buttons and the built-in post card once.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Sprites are 16 units larger than the button each way, 256 by 96, which leaves 3 units of
        // clear margin around the 250 by 90 rim that Pill draws. The closing string holds the
        // letters of both captions; keep it in step with them.
        SpriteBakes.Bake(engine, SCREENS_GROUP, "CasinoSmallScreenBakes",
        [
            (FINISH_SPRITE, ButtonSize + new Vector2(16f, 16f), root => Pill(root, "FINISH", SceneArt.Hex("#6cf06a"), SceneArt.Hex("#0f6a18"))),
            (OK_SPRITE, ButtonSize + new Vector2(16f, 16f), root => Pill(root, "OK", SceneArt.Hex("#ffb43c"), SceneArt.Hex("#a8480a"))),
        ], "FINISHOK");
        // A separate bake because the group matters: the post card screen's setup shows a sprite
        // only if its group is PICTURES_GROUP.
        SpriteBakes.Bake(engine, CasinoFrelvikPostCardScreen.PICTURES_GROUP, "CasinoPostcardBakes",
            [(OPENING_NIGHT_POSTCARD, PostcardSize, OpeningNight)], "GREETINGS FROM FRELVIK Opening Night 7");
    }

    private static SceneObject InputDialog()
    {
        Bake(Engine.Current);
        var (root, _) = Popup(CasinoFrelvikInputDialog.TEMPLATE, 560u, 300u);
        var header = SceneArt.Label(root, "Header", string.Empty, 44f, Gold, new Vector3(0f, 130f, 0f), Order + 4);
        header.OutlineWidth = 3f;
        header.OutlineColor = Ink;
        // Header and instruction text comes from the caller of setup, so brackets in it are drawn
        // as plain characters.
        header.RichText = false;
        var instructions = SceneArt.Label(root, "Instructions", string.Empty, 28f, Color.White, new Vector3(0f, 62f, 0f), Order + 4, "default");
        instructions.Box = new Vector2(520f, 70f);
        instructions.WordWrap = true;
        instructions.RichText = false;

        var size = new Vector2(460f, 76f);
        var field = new SceneObject("NameInput", root) { LocalPosition = new Vector3(0f, -22f, 0f), SortingOrder = Order + 4 };
        SceneArt.Rounded(field, "FocusWell", size, 20f, SceneArt.Hex("#2e0b58"), Ink, Vector3.Zero, Order + 4);
        SceneArt.Outline(field, "FocusRim", ShapeKind.RoundedRectangle, size, 4f, Gold, Vector3.Zero, Order + 5, 20f);
        // Lies above the focus well and rim and hides them. Because it is the input's
        // UnselectedBackground, the brighter gold rim shows whenever this object is inactive.
        var idle = new SceneObject("IdleWell", field) { SortingOrder = Order + 6 };
        SceneArt.Rounded(idle, "Well", size, 20f, Ink, Ink, Vector3.Zero, Order + 6);
        SceneArt.Outline(idle, "Rim", ShapeKind.RoundedRectangle, size, 2.5f, Gold.WithAlpha(0.6f), Vector3.Zero, Order + 6, 20f);
        var typed = SceneArt.Label(field, "Text", string.Empty, 32f, Color.White, Vector3.Zero, Order + 7, "default");
        typed.Alignment = TextAlignment.Left;
        // Leaves 20 units at either side and 8 above and below: 420 by 60 inside the 460 by 76
        // well. The hint uses the same box, so both texts start at the same place.
        typed.Box = size - new Vector2(40f, 16f);
        typed.RichText = false;
        var hint = SceneArt.Label(field, "Hint", "Type a name…", 30f, new Color(0.75f, 0.7f, 0.9f, 1f), Vector3.Zero, Order + 8, "default");
        hint.Alignment = TextAlignment.Left;
        hint.Box = size - new Vector2(40f, 16f);
        field.Add(new BoxCollider { Size = size });
        var input = field.Add(new UiTextInput { Label = typed, UnselectedBackground = idle, MaxLength = CasinoFrelvikInputDialog.MAX_LENGTH });

        var finish = SpriteButton(root, "FinishButton", FINISH_SPRITE, new Vector3(0f, -118f, 0f));
        // The dialog takes its answer from the typed label and falls back to the input only
        // without one, so this must be the same label the input writes to.
        root.Add(new CasinoFrelvikInputDialog
        {
            textinputName = input,
            inputTextMesh = typed,
            nameInstructions = hint.Object,
            finishButton = finish,
            instructions = instructions,
            header = header,
        });
        return root;
    }

    private static SceneObject PostCard()
    {
        Bake(Engine.Current);
        var (root, frame) = Popup(CasinoFrelvikPostCardScreen.TEMPLATE, 600u, 440u);
        var screen = root.Get<Screen>()!;
        // Replaces the scale-in that Popup sets with a slide. The post card plays its sound from
        // the screen's slide-in event, so without the slide the chime would have nothing to start
        // it.
        screen.scalesIn = false;
        screen.slidesIn = true;
        screen.slideInMovement = new Vector3(0f, 900f, 0f);
        // Only the frame moves, while the backdrop, a child of the root, stays in place. The
        // picture and OK button are therefore parented to the frame, so that they travel with it.
        screen.objectToAnimate = frame;
        var picture = new SceneObject("Postcard", frame) { LocalPosition = new Vector3(0f, 30f, 0f), SortingOrder = Order + 4 };
        // Has no sprite until setup names one.
        var sprite = picture.Add(new SpriteView { Size = PostcardSize });
        var ok = SpriteButton(frame, "OkButton", OK_SPRITE, new Vector3(0f, -200f, 0f));
        root.Add(new CasinoFrelvikPostCardScreen { okButton = ok, postcardSprite = sprite, postcardSound = POSTCARD_SOUND });
        return root;
    }

    // A screen on a popup frame, scaling in over a dimmed backdrop that takes the taps behind it.
    private static (SceneObject Root, SceneObject Frame) Popup(string name, uint width, uint height)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var dim = new SceneObject("Dim", root) { SortingOrder = Order };
        dim.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(4000f, 4000f), Color = new Color(0f, 0f, 0f, 0.6f) });
        dim.Add(new BoxCollider { Size = new Vector2(4000f, 4000f) });
        var frame = new SceneObject("Frame", root);
        frame.Add(new CasinoFrelvikPopupScreenMesh { width = width, height = height, order = Order + 2 });
        // Both dialogs look up this Screen on their own object and close through it; without one
        // they destroy the object instead.
        root.Add(new Screen { scalesIn = true, scaleTime = 0.3f });
        return (root, frame);
    }

    private static UiButton SpriteButton(SceneObject parent, string name, string sprite, Vector3 at)
    {
        var button = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 9 };
        var face = new SceneObject("Face", button) { SortingOrder = Order + 9 };
        var view = face.Add(new SpriteView { Sprite = sprite, Size = ButtonSize + new Vector2(16f, 16f) });
        // The input dialog greys its finish button by setting the gray scale amount on this
        // material, which it finds as the first SpriteView below the button.
        view.Material.Shader = Shaders.GrayScale;
        // Covers the 240 by 80 pill body, so taps on the rim and the clear margin do not count.
        button.Add(new BoxCollider { Size = ButtonSize });
        return button.Add(new UiButton());
    }

    // A glossy pill with a gold rim; no glow, so the baked frame around it stays clear.
    private static void Pill(SceneObject root, string text, Color light, Color dark)
    {
        var size = ButtonSize;
        // Corner radii are half the height, 45 for the rim and 40 for the body, which makes the
        // ends fully round.
        SceneArt.Rimmed(root, size + new Vector2(10f, 10f), (size.Y + 10f) / 2f, SceneArt.Hex("#fff0b0"), SceneArt.Hex("#b07010"), size, size.Y / 2f, light, dark, 1);
        SceneArt.Shape(root, "Shine", ShapeKind.RoundedRectangle, new Vector2(size.X - 34f, size.Y * 0.34f), Color.White.WithAlpha(0.32f), new Vector3(0f, size.Y * 0.2f, 0f), 3).CornerRadius = size.Y * 0.17f;
        var caption = SceneArt.Label(root, "Label", text, size.Y * 0.46f, Color.White, Vector3.Zero, 4);
        caption.OutlineWidth = 4f;
        caption.OutlineColor = SceneArt.Darker(dark, 0.55f);
    }

    // A cream post card: a night casino front under its lights, a stamp and the greeting.
    private static void OpeningNight(SceneObject root)
    {
        SceneArt.Rounded(root, "Card", PostcardSize, 14f, SceneArt.Hex("#fff6df"), SceneArt.Hex("#f1dfb8"), Vector3.Zero, 0);
        SceneArt.Outline(root, "Edge", ShapeKind.RoundedRectangle, PostcardSize - new Vector2(24f, 24f), 3f, SceneArt.Hex("#c9a25a"), Vector3.Zero, 1, 10f);
        var sky = new Vector2(500f, 230f);
        SceneArt.Rounded(root, "Sky", sky, 8f, SceneArt.Hex("#2a1a6e"), SceneArt.Hex("#b0487a"), new Vector3(0f, 30f, 0f), 2);
        for (var i = 0; i < 14; i++)
        {
            // Scatters the stars by arithmetic, so each bake gives the same sky. Star 4 lands at x
            // = -230 + 140 + 7 = -83 and y = 110 + 148 % 30 = 138. Over the 14 stars x runs from
            // -230 to 232 and y from 110 to 138, inside the sky's edges at 250 and 145.
            var x = -230f + (i * 35f) + (i % 3 * 7f);
            var y = 110f + (i * 37 % 30);
            SceneArt.Shape(root, "Star" + i, ShapeKind.Ellipse, new Vector2(4f, 4f), Color.White.WithAlpha(0.8f), new Vector3(x, y, 0f), 3);
        }

        // The casino front: a wide hall, a domed middle and a marquee of bulbs.
        SceneArt.Rounded(root, "Hall", new Vector2(380f, 110f), 6f, SceneArt.Hex("#6a2a9a"), SceneArt.Hex("#3a1060"), new Vector3(0f, -20f, 0f), 4);
        // Ordered below the hall, which covers the lower part of the circle; only what rises above
        // y = 35 shows as a dome.
        SceneArt.Shape(root, "Dome", ShapeKind.Ellipse, new Vector2(150f, 150f), SceneArt.Hex("#e0a23a"), new Vector3(0f, 40f, 0f), 3);
        SceneArt.Rounded(root, "Door", new Vector2(70f, 70f), 30f, SceneArt.Hex("#ffe6a0"), SceneArt.Hex("#f0a040"), new Vector3(0f, -40f, 0f), 5);
        for (var w = 0; w < 6; w++)
        {
            // Three windows on either side, at -150, -110, -70 and 70, 110, 150, leaving the
            // middle free for the door.
            var x = w < 3 ? -150f + (w * 40f) : 70f + ((w - 3) * 40f);
            SceneArt.Rounded(root, "Window" + w, new Vector2(26f, 36f), 6f, SceneArt.Hex("#fff2b0"), SceneArt.Hex("#ffb040"), new Vector3(x, -18f, 0f), 5);
        }

        SceneArt.Rounded(root, "Marquee", new Vector2(300f, 40f), 10f, SceneArt.Hex("#c0182a"), SceneArt.Hex("#7a0a18"), new Vector3(0f, 48f, 0f), 6);
        for (var b = 0; b < 15; b++)
        {
            // Fifteen bulbs from x = -140 to 140 along the marquee's top edge, which lies at y =
            // 68.
            SceneArt.Glow(root, new Vector2(12f, 12f), Gold, new Vector3(-140f + (b * 20f), 70f, 0f), 7);
        }

        var title = SceneArt.Label(root, "Greeting", "GREETINGS FROM FRELVIK", 34f, SceneArt.Hex("#8a1020"), new Vector3(0f, -128f, 0f), 8);
        title.OutlineWidth = 2f;
        title.OutlineColor = SceneArt.Hex("#fff6df");
        SceneArt.Label(root, "Night", "Opening Night", 22f, SceneArt.Hex("#fff2b0"), new Vector3(0f, 48f, 0f), 8);
        // The stamp in the upper right corner.
        SceneArt.Rounded(root, "Stamp", new Vector2(62f, 74f), 4f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#e8e0d0"), new Vector3(230f, 130f, 0f), 9);
        // The stamp parts use the highest orders, 9 to 11, since the stamp overlaps the sky's
        // upper right corner and would otherwise be partly hidden.
        SceneArt.Outline(root, "StampEdge", ShapeKind.Rectangle, new Vector2(52f, 64f), 2f, SceneArt.Hex("#d02040"), new Vector3(230f, 130f, 0f), 10);
        var seven = SceneArt.Label(root, "StampSeven", "7", 44f, SceneArt.Hex("#d02040"), new Vector3(230f, 128f, 0f), 11);
        seven.OutlineWidth = 2f;
        seven.OutlineColor = SceneArt.Hex("#ffd45a");
    }
}
