/*
 * Lays out the club window in code and hands its pieces to an EditClubScreen component. Build
 * places the inputs, privacy choice, notices and save button in a left column and the picture grid
 * on the right; Input, Radio and Notice each make one kind of piece and return the parts the
 * screen later changes. The result is only the initial look: Construct must run afterwards to
 * attach the click handlers, set the input limits, fill the grid and switch between the create and
 * edit looks.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class EditClubScreen
{
    /// <summary>
    /// Base sorting order; pieces add offsets to it, from the picture well at 8 up to the close
    /// button at 40, so a new piece needs an offset that fits between its neighbours.
    /// </summary>
    private const int Order = 1400;
    private static readonly Vector2 PanelSize = new(1260f, 780f);
    private static readonly Vector2 NameSize = new(600f, 78f);
    private static readonly Vector2 MotoSize = new(600f, 120f);

    /// <summary>
    /// The built-in "EditClubScreen": the gold-rimmed window with the name and motto inputs (their
    /// placeholder lines inside, red edges when marked), the public and private radio buttons, the notices,
    /// the save button with its price under the sprite "CREATE_btn" or "save_btn", the picture grid in its
    /// well on the right and the close button.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ui = ClubScreensArt.Ui(engine);
        var (root, panel) = SocialArt.Window(TEMPLATE_NAME, "MY CLUB", PanelSize, -44f, Order);
        // Centre of the left column: the 600 wide inputs span -550 to 50, which clears the picture
        // well starting at 110.
        const float left = -250f;
        var (name, nameState, nameHint, nameHintText) = Input(panel, "ClubName", "CLUB NAME", "Enter your club's name", new Vector3(left, 230f, 0f), NameSize, false);
        var (moto, motoState, motoHint, motoHintText) = Input(panel, "ClubMoto", "CLUB MOTTO", "Tell players what your club is about", new Vector3(left, 55f, 0f), MotoSize, true);

        // The 180 wide box centred at -460 starts at -550, level with the left edge of the inputs.
        var privacy = SocialArt.Text(panel, "PrivacyCaption", "PRIVACY", 28f, SocialArt.Gold, new Vector3(left - 210f, -60f, 0f), new Vector2(180f, 36f), Order + 10);
        privacy.Alignment = TextAlignment.Left;
        // Public starts pressed to agree with selectedPrivacy's initial value; create mode never
        // calls SetPrivacy during Construct, so the two must be kept in step here.
        var (publicButton, publicSprite) = Radio(panel, ui, "public_radioBtn", "PUBLIC", new Vector3(left - 180f, -120f, 0f), SELECTION_PRESS_SPRITE);
        var (privateButton, privateSprite) = Radio(panel, ui, "private_radioBtn", "PRIVATE", new Vector3(left + 90f, -120f, 0f), SELECTION_SPRITE);

        // Both notices share one spot. A short balance disables the save button in create mode and
        // edit mode hides this notice, so the two are not meant to show together.
        var notEnough = Notice(panel, "NotEnoughCoins", "NOT ENOUGH COINS", new Vector3(left, -190f, 0f));
        var taken = Notice(panel, "NameAlreadyTaken", "NAME ALREADY TAKEN", new Vector3(left, -190f, 0f));

        var save = new SceneObject("save_btn", panel) { LocalPosition = new Vector3(left, -290f, 0f), SortingOrder = Order + 20 };
        SceneArt.Feathered(save, "Glow", ShapeKind.RoundedRectangle, new Vector2(380f, 150f), SceneArt.Hex("#5ff08a").WithAlpha(0.35f), Vector3.Zero, Order + 19, 26f).CornerRadius = 60f;
        var saveSprite = save.Add(new SpriteView { Collection = ui, Sprite = CREATE_SPRITE, Size = new Vector2(320f, 110f) });
        // Raised by 16 to leave room for the price line; ConstructEdit hides the price and moves
        // the caption back to the centre.
        var caption = SceneArt.Label(save, "Caption", "CREATE", 34f, Color.White, new Vector3(0f, 16f, 0f), Order + 22);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = SceneArt.Hex("#06401a");
        var price = SocialArt.Text(save, "Price", "0 coins", 26f, SocialArt.Gold, new Vector3(0f, -22f, 0f), new Vector2(260f, 32f), Order + 22);
        save.Add(new BoxCollider { Size = new Vector2(320f, 110f) });
        var saveButton = save.Add(new UiButton());

        SocialArt.Text(panel, "PictureCaption", "CLUB PICTURE", 30f, SocialArt.Gold, new Vector3(330f, 300f, 0f), new Vector2(400f, 40f), Order + 10);
        SocialArt.Well(panel, "PictureWell", new Vector2(440f, 540f), new Vector3(330f, 0f, 0f), Order + 8);
        // 20 smaller than the well in both directions, leaving a margin of 10 on each side.
        var grid = FVSocialClubAvatarsScroller.Build(engine, panel, new Vector2(420f, 520f), new Vector3(330f, 0f, 0f), Order + 12);

        var close = SocialArt.CloseButton(panel, new Vector3((PanelSize.X / 2f) - 30f, (PanelSize.Y / 2f) - 30f, 0f), Order + 40);
        // The screen skips pieces that are null, so a property left out here fails silently
        // instead of throwing.
        root.Add(new EditClubScreen
        {
            textinputClubName = name,
            textinputClubMoto = moto,
            clubNameUnselectedState = nameState,
            clubMotoUnselectedState = motoState,
            ClubNameInstructions = nameHint,
            ClubMotoInstructions = motoHint,
            ClubNameInstructionsText = nameHintText,
            ClubMotoInstructionsText = motoHintText,
            public_radioBtn = publicButton,
            private_radioBtn = privateButton,
            public_radioSprite = publicSprite,
            private_radioSprite = privateSprite,
            NotEnoughCoins = notEnough,
            NameAlreadyTaken = taken,
            save_btn = saveButton,
            save_btn_sprite = saveSprite,
            save_btn_text = price,
            save_btn_caption = caption,
            close_btn = close,
            clubAvatarsScroller = grid,
        });
        BackKeyButton.On(root, close);
        return root;
    }

    // An input in its well: caption above, the red-edged unselected state, the typed text and the placeholder line (plain text: it shows the club's own name and motto).
    private static (UiTextInput Input, Renderable State, SceneObject Hint, TextLabel HintText) Input(SceneObject panel, string name, string caption, string hint, Vector3 at, Vector2 size, bool multiline)
    {
        // The 240 wide box is centred 120 in from the field's left edge, so the caption starts
        // flush with the field.
        var title = SocialArt.Text(panel, name + "Caption", caption, 28f, SocialArt.Gold, at + new Vector3((-size.X / 2f) + 120f, (size.Y / 2f) + 24f, 0f), new Vector2(240f, 36f), Order + 10);
        title.Alignment = TextAlignment.Left;
        var field = new SceneObject("textinput" + name, panel) { LocalPosition = at, SortingOrder = Order + 10 };
        // The focus look stays in place underneath; the idle pieces cover it and hang under one
        // object, so hiding that object reveals it.
        SceneArt.Rounded(field, "FocusWell", size, 20f, SceneArt.Hex("#3a1670"), SocialArt.Ink, Vector3.Zero, Order + 10);
        SceneArt.Outline(field, "FocusRim", ShapeKind.RoundedRectangle, size, 4f, SocialArt.Gold, Vector3.Zero, Order + 11, 20f);
        var idle = new SceneObject("UnselectedState", field) { SortingOrder = Order + 11 };
        SceneArt.Rounded(idle, "IdleWell", size, 20f, SocialArt.Ink, SceneArt.Hex("#24094a"), Vector3.Zero, Order + 11);
        SceneArt.Outline(idle, "IdleRim", ShapeKind.RoundedRectangle, size, 2.5f, SocialArt.Gold.WithAlpha(0.7f), Vector3.Zero, Order + 12, 20f);
        // Drawn white so that Tint alone decides its colour, and 10 larger than the field so it
        // sits 5 outside on each side.
        var state = SceneArt.Outline(idle, "ErrorEdge", ShapeKind.RoundedRectangle, size + new Vector2(10f, 10f), 5f, Color.White, Vector3.Zero, Order + 12, 24f);
        // Zero alpha keeps the edge unseen until the screen assigns a whole new Tint, such as
        // ErrorColor after a failed check.
        state.Tint = Color.Black with { A = 0f };
        var label = SceneArt.Label(field, "Text", string.Empty, 30f, Color.White, Vector3.Zero, Order + 14, "default");
        label.Alignment = TextAlignment.Left;
        // Leaves 22 at each side and 8 above and below; the hint uses the same box so both texts
        // line up.
        label.Box = new Vector2(size.X - 44f, size.Y - 16f);
        label.WordWrap = multiline;
        // Typed characters must appear as they are, not be read as markup.
        label.RichText = false;
        // A child of the field, not of the idle object, because the screen switches the hint on
        // and off separately from the selection look.
        var hintObject = new SceneObject(name + "Instructions", field) { SortingOrder = Order + 13 };
        var hintText = SceneArt.Label(hintObject, name + "InstructionsText", hint, 26f, SocialArt.Lilac, Vector3.Zero, Order + 13, "default");
        hintText.Alignment = TextAlignment.Left;
        hintText.Box = new Vector2(size.X - 44f, size.Y - 16f);
        hintText.WordWrap = multiline;
        hintText.RichText = false;
        field.Add(new BoxCollider { Size = size });
        var input = field.Add(new UiTextInput { Label = label, Multiline = multiline, UnselectedBackground = idle });
        return (input, state, hintObject, hintText);
    }

    /// <summary>
    /// Makes one independent button; nothing here links the pair, and SetPrivacy keeps exactly one
    /// pressed by setting both sprites.
    /// </summary>
    private static (UiButton Button, SpriteView Sprite) Radio(SceneObject panel, SpriteCollection ui, string name, string caption, Vector3 at, string sprite)
    {
        var radio = new SceneObject(name, panel) { LocalPosition = at, SortingOrder = Order + 12 };
        var mark = new SceneObject("Mark", radio) { LocalPosition = new Vector3(-60f, 0f, 0f), SortingOrder = Order + 12 };
        var view = mark.Add(new SpriteView { Collection = ui, Sprite = sprite, Size = new Vector2(58f, 58f) });
        var text = SocialArt.Text(radio, "Caption", caption, 30f, Color.White, new Vector3(50f, 0f, 0f), new Vector2(140f, 40f), Order + 13);
        text.Alignment = TextAlignment.Left;
        // Spans -120 to 120, covering mark and caption; the two radios stand 270 apart, so their
        // areas leave a gap of 30.
        radio.Add(new BoxCollider { Size = new Vector2(240f, 70f) });
        return (radio.Add(new UiButton()), view);
    }

    private static SceneObject Notice(SceneObject panel, string name, string text, Vector3 at)
    {
        var notice = new SceneObject(name, panel) { LocalPosition = at, SortingOrder = Order + 14 };
        SceneArt.Rounded(notice, "Plate", new Vector2(420f, 48f), 24f, SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#8a0a1e"), Vector3.Zero, Order + 14);
        SocialArt.Text(notice, "Text", text, 26f, Color.White, Vector3.Zero, new Vector2(390f, 36f), Order + 15);
        // Must start hidden: Construct does not touch NameAlreadyTaken, which appears only when
        // the server reports the name as taken.
        notice.SetActive(false);
        return notice;
    }
}
