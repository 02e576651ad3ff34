/*
 * Builds the editor's object tree in code. Build makes the window, portrait, fields, gender marks
 * and buttons, and then attaches a PlayerCardEditScreen whose properties point at the finished
 * widgets. Field and Gender make the repeated groups and return the parts that the screen drives.
 * Draw order is written as an offset from one base value, so moving the whole editor forward or
 * back means changing only that base.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class PlayerCardEditScreen
{
    /// <summary>
    /// Base of the draw order; the offsets added to it below decide what covers what inside the
    /// panel.
    /// </summary>
    private const int Order = 1500;
    private static readonly Vector2 PanelSize = new(1000f, 660f);

    /// <summary>
    /// The built-in "PlayerCardEditScreen": the portrait with its change badge, the status, name,
    /// home town and age inputs (each with its placeholder over it), the three gender marks and the
    /// save and close buttons, on a gold-rimmed panel.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var art = PlayerCardArt.Sheet(engine);
        var (root, panel) = SocialArt.Window(TEMPLATE_NAME, "EDIT PROFILE", PanelSize, -5f, Order);
        var pic = new SceneObject("profile_pic", panel) { LocalPosition = new Vector3(-320f, 60f, 0f), SortingOrder = Order + 10 };
        SceneArt.Glow(pic, new Vector2(280f, 280f), SocialArt.Gold.WithAlpha(0.3f), Vector3.Zero, Order + 10);
        SceneArt.Ball(pic, "Backing", new Vector2(214f, 214f), SceneArt.Hex("#3b1470"), SocialArt.Ink, Vector3.Zero, Order + 11);
        // Stock avatar and photo share one place and one layer. The photo starts disabled, and the
        // screen hands both to SetAvatarSprite, which fills in the picture.
        var stock = new SceneObject("profilePic_sprite", pic) { SortingOrder = Order + 12 }
            .Add(new SpriteView { Collection = AvatarArt.Sheet(engine), Sprite = SocialPlayerManager.AvatarSpriteName(1), Size = new Vector2(200f, 200f) });
        var photo = new SceneObject("FB_profilePic_sprite", pic) { SortingOrder = Order + 12 }.Add(new SpriteView { Size = new Vector2(190f, 190f), Enabled = false });
        SceneArt.Outline(pic, "Frame", ShapeKind.Ellipse, new Vector2(218f, 218f), 10f, SocialArt.Gold, Vector3.Zero, Order + 14);
        var change = new SceneObject("Change", pic) { LocalPosition = new Vector3(0f, -130f, 0f) };
        SceneArt.Rounded(change, "Band", new Vector2(230f, 48f), 22f, SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#a0105a"), Vector3.Zero, Order + 15);
        SceneArt.Label(change, "Text", "CHANGE AVATAR", 24f, Color.White, Vector3.Zero, Order + 16).OutlineWidth = 2f;
        // Reaches 150 units above and below the portrait's centre, and the change band spans 106
        // to 154 below it, so one button serves both.
        pic.Add(new BoxCollider { Size = new Vector2(230f, 300f) });
        var picButton = pic.Add(new UiButton());

        // Centre of the wide fields, which run from -130 to 470. The age field is centred 200
        // further left and 200 wide, so its left edge is also at -130.
        var x = 170f;
        var (status, statusHint) = Field(panel, "textinputBubble", "STATUS", new Vector3(x, 190f, 0f), new Vector2(600f, 66f));
        var (name, nameHint) = Field(panel, "textinputName", "NAME", new Vector3(x, 80f, 0f), new Vector2(600f, 66f));
        var (town, townHint) = Field(panel, "textinputHometown", "HOME TOWN", new Vector3(x, -30f, 0f), new Vector2(600f, 66f));
        var (age, ageHint) = Field(panel, "textinputAge", "AGE", new Vector3(x - 200f, -140f, 0f), new Vector2(200f, 66f));
        // The gender centres are 140 apart, exactly the width of their colliders, so neighbouring
        // press areas meet without overlapping.
        var male = Gender(panel, art, "male_radioBtn", "MALE", new Vector3(x - 10f, -140f, 0f));
        var female = Gender(panel, art, "female_radioBtn", "FEMALE", new Vector3(x + 130f, -140f, 0f));
        var other = Gender(panel, art, "other_radioBtn", "OTHER", new Vector3(x + 270f, -140f, 0f));

        // Sprite and collider hang on this holder, which is the object the screen shakes, so
        // picture and press area move together.
        var saveHolder = new SceneObject("save_btn", panel) { LocalPosition = new Vector3(0f, -250f, 0f), SortingOrder = Order + 20 };
        new SceneObject("Sprite", saveHolder) { SortingOrder = Order + 20 }.Add(new SpriteView { Collection = art, Sprite = "save_btn", Size = new Vector2(280f, 92f) });
        saveHolder.Add(new BoxCollider { Size = new Vector2(280f, 92f) });
        var save = saveHolder.Add(new UiButton());
        var close = SocialArt.CloseButton(panel, new Vector3((PanelSize.X / 2f) - 30f, (PanelSize.Y / 2f) - 30f, 0f), Order + 30);
        // The references are set in the initializer, before the component is attached, so they are
        // in place when OnCreated reads them. Close looks for its Screen on this same root.
        root.Add(new PlayerCardEditScreen
        {
            textinputBubble = status, textinputName = name, textinputHometown = town, textinputAge = age,
            bubbleInstructionsText = statusHint, nameInstructionsText = nameHint, hometownInstructionsText = townHint, ageInstructionsText = ageHint,
            male_radioBtn = male, female_radioBtn = female, other_radioBtn = other,
            profilePic_sprite = stock, FB_profilePic_sprite = photo, profilePic_button = picButton,
            save_btn = save, close_btn = close,
        });
        BackKeyButton.On(root, close);
        return root;
    }

    // An input with its caption and the placeholder laid over it.
    private static (UiTextInput Input, TextLabel Placeholder) Field(SceneObject parent, string name, string caption, Vector3 at, Vector2 size)
    {
        // The caption box is 160 wide, so shifting its centre 80 right of the field's left edge
        // lines the two left edges up.
        var title = SocialArt.Text(parent, name + "Caption", caption, 22f, SocialArt.Gold, at + new Vector3((-size.X / 2f) + 80f, (size.Y / 2f) + 16f, 0f), new Vector2(160f, 28f), Order + 10);
        title.Alignment = TextAlignment.Left;
        var field = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 10 };
        SceneArt.Rounded(field, "FocusWell", size, 20f, SceneArt.Hex("#2e0b58"), SocialArt.Ink, Vector3.Zero, Order + 10);
        SceneArt.Outline(field, "FocusRim", ShapeKind.RoundedRectangle, size, 4f, SocialArt.Gold, Vector3.Zero, Order + 11, 20f);
        // Lies over the focus well and rim and hides them while it is shown. It becomes
        // UnselectedBackground, the surface that the screen tints red, and its own rim is a child
        // so that both go together.
        var idle = SceneArt.Rounded(field, "IdleWell", size, 20f, SocialArt.Ink, SocialArt.Ink, Vector3.Zero, Order + 12);
        SceneArt.Outline(idle.Object, "IdleRim", ShapeKind.RoundedRectangle, size, 2.5f, SocialArt.Gold.WithAlpha(0.6f), Vector3.Zero, Order + 12, 20f);
        var label = SceneArt.Label(field, "Text", string.Empty, 30f, Color.White, Vector3.Zero, Order + 13, "default");
        label.Alignment = TextAlignment.Left;
        label.Box = new Vector2(size.X - 40f, size.Y - 16f);
        label.RichText = false;
        // Shares the typed text's box one layer above it, which is why the screen must hide it
        // once there is text. The colour repeats PlaceholderColour, which Placeholder sets again
        // whenever it writes the label.
        var hint = SceneArt.Label(field, name + "Instructions", string.Empty, 28f, new Color(0.75f, 0.7f, 0.9f, 1f), Vector3.Zero, Order + 14, "default");
        hint.Alignment = TextAlignment.Left;
        hint.Box = new Vector2(size.X - 40f, size.Y - 16f);
        hint.AutoSize = true;
        hint.RichText = false;
        field.Add(new BoxCollider { Size = size });
        return (field.Add(new UiTextInput { Label = label, UnselectedBackground = idle.Object }), hint);
    }

    private static UiButton Gender(SceneObject parent, SpriteCollection art, string name, string caption, Vector3 at)
    {
        var holder = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 15 };
        // Starts unselected; SetGender swaps the sprite, and with an unknown gender all three stay
        // like this.
        new SceneObject("Mark", holder) { LocalPosition = new Vector3(-40f, 0f, 0f), SortingOrder = Order + 15 }
            .Add(new SpriteView { Collection = art, Sprite = SELECTION, Size = new Vector2(56f, 56f) });
        SocialArt.Text(holder, "Caption", caption, 22f, Color.White, new Vector3(22f, 0f, 0f), new Vector2(90f, 30f), Order + 16);
        // Covers the mark and the caption, which together span about -68 to 67, so pressing the
        // word works as well as pressing the mark.
        holder.Add(new BoxCollider { Size = new Vector2(140f, 66f) });
        return holder.Add(new UiButton());
    }
}
