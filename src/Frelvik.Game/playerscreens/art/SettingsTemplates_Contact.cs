/*
 * Builds the contact form and its confirmation window as scene trees, on top of the dimmer, panel
 * and ribbon that Frame supplies. ContactUs lays out its inputs and hints through Field and Hint,
 * then hands every control to one ContactUsScreen component on the root, next to the Screen that
 * Frame put there. Visible parts hang under the body, which is the object Frame gives the Screen
 * to animate. All orders are offsets from the shared Order, so a new part must be fitted between
 * the existing steps.
 */
using System.Numerics;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.PlayerScreens.Art;

public static partial class SettingsTemplates
{
    /// <summary>The longest message the built-in form takes.</summary>
    public const int MESSAGE_MAX_LENGTH = 500;

    /// <summary>
    /// Shared by the three fields so that their edges line up; it leaves 160 units on each side of
    /// the panel, which is 1240 wide.
    /// </summary>
    private const float FieldWidth = 920f;

    // The contact form: name, e-mail and message fields with their hints, the counter, send and close.
    private static SceneObject ContactUs(Engine engine)
    {
        var (root, body) = Frame(ContactUsScreen.TEMPLATE_NAME, "CONTACT US", new Vector2(1240f, 900f), SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#0b1033"), SceneArt.Hex("#60a5fa"));
        var intro = Text(body, "Intro", "Tell us what happened and we will get back to you as soon as we can.", 26f, new Vector3(0f, 330f, 0f), Order + 10, SceneArt.Hex("#bfdbfe"));
        intro.Box = new Vector2(1000f, 40f);
        var name = Field(body, "Name", "YOUR NAME", new Vector3(0f, 215f, 0f), new Vector2(FieldWidth, 76f), multiline: false);
        name.MaxLength = 100;
        // The hint goes right under its field: the field's lower edge is at 215 - 38 = 177 and the
        // hint's box starts at 175. Moving a field means moving its hint too.
        var nameHint = Hint(body, "NameInstructions", "Please enter your name", new Vector3(0f, 160f, 0f));
        var email = Field(body, "Email", "E-MAIL", new Vector3(0f, 70f, 0f), new Vector2(FieldWidth, 76f), multiline: false);
        email.MaxLength = 254;
        var emailHint = Hint(body, "EmailInstructions", "Please enter a valid e-mail address", new Vector3(0f, 15f, 0f));
        var message = Field(body, "Message", "MESSAGE", new Vector3(0f, -125f, 0f), new Vector2(FieldWidth, 220f), multiline: true);
        message.MaxLength = MESSAGE_MAX_LENGTH;
        // Shifted left because the counter shares this row: the hint's box ends at x = 80 and the
        // counter's begins at 290.
        var messageHint = Hint(body, "MessageInstructions", "Please write your message", new Vector3(-200f, -258f, 0f));
        // The starting text has the form of counterFormatString below. Its 500 is written out, so
        // it has to change together with MESSAGE_MAX_LENGTH.
        var counter = Text(body, "CharacterCounter", "0/500", 22f, new Vector3(390f, -262f, 0f), Order + 10, SceneArt.Hex("#bfdbfe"));
        counter.Box = new Vector2(200f, 60f);
        var send = Pill(body, "SendFormButton", "SEND", new Vector2(360f, 100f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), new Vector3(0f, -350f, 0f), Order + 10);
        var close = CloseCross(body, new Vector3(590f, 420f, 0f), Order + 20);
        // Added last, once all the controls it refers to exist. The confirmation is looked up by
        // name while the form is being built, so this relies on Register having added that
        // template by then.
        root.Add(new ContactUsScreen
        {
            supportButton = send,
            closeButton = close,
            characterCounter = counter,
            textinputName = name,
            textinputEmail = email,
            textinputContent = message,
            nameInstructions = nameHint,
            emailInsturctions = emailHint,
            messageInstructions = messageHint,
            graphicsLayer = body,
            shouldColorInvalidText = true,
            shouldShowConfirmationOnSend = true,
            confirmationScreen = engine.Templates.Get(ContactUsScreen.CONFIRMATION_TEMPLATE_NAME),
            useCounterFormatString = true,
            counterFormatString = "{0}/{1}",
            useWrappingClipping = true,
            screenMoveCoeff = 40,
        });
        return root;
    }

    /// <summary>
    /// Needs no engine, as it looks up no other template. The okay pill and the cross both go to
    /// ContactUsConfirmationScreen, which shares the root with the Screen from Frame.
    /// </summary>
    private static SceneObject Confirmation()
    {
        var (root, body) = Frame(ContactUsScreen.CONFIRMATION_TEMPLATE_NAME, "THANK YOU!", new Vector2(860f, 480f), SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#0b1033"), SceneArt.Hex("#60a5fa"));
        var text = Text(body, "Message", "Your message was sent.\nOur support team will get back to you soon.", 32f, new Vector3(0f, 40f, 0f), Order + 10);
        text.Box = new Vector2(740f, 140f);
        var ok = Pill(body, "OkButton", "OKAY", new Vector2(300f, 96f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), new Vector3(0f, -140f, 0f), Order + 10);
        var close = CloseCross(body, new Vector3(400f, 210f, 0f), Order + 20);
        root.Add(new ContactUsConfirmationScreen { okButton = ok, closeButton = close });
        return root;
    }

    // A field with its caption above: a lit well with a gold rim beneath the idle well (its unselected background, hidden while typing).
    private static UiTextInput Field(SceneObject parent, string name, string caption, Vector3 at, Vector2 size, bool multiline)
    {
        // The caption hangs on the parent, not on the field. Its centre lies half its 220 width in
        // from the field's left edge, so the two edges meet: a field 920 wide at x = 0 puts the
        // centre at -460 + 110 = -350.
        var title = Text(parent, name + "Caption", caption, 22f, at + new Vector3((-size.X / 2f) + 110f, (size.Y / 2f) + 18f, 0f), Order + 10, Gold);
        title.Alignment = TextAlignment.Left;
        title.Box = new Vector2(220f, 30f);
        var field = new SceneObject(name + "Field", parent) { LocalPosition = at, SortingOrder = Order + 10 };
        SceneArt.Rounded(field, "FocusWell", size, 18f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#e0f2fe"), Vector3.Zero, Order + 10);
        SceneArt.Outline(field, "FocusRim", ShapeKind.RoundedRectangle, size, 4f, Gold, Vector3.Zero, Order + 11, 18f);
        // Same size and corners as the lit well and stacked above it and its rim, so it hides both
        // until it is switched off. The text is one order higher still and stays visible in either
        // state.
        var idle = SceneArt.Rounded(field, "IdleWell", size, 18f, SceneArt.Hex("#f1f5f9"), SceneArt.Hex("#cbd5e1"), Vector3.Zero, Order + 12);
        var label = SceneArt.Label(field, "Text", string.Empty, 32f, SceneArt.Hex("#0f172a"), Vector3.Zero, Order + 13, "default");
        label.Alignment = TextAlignment.Left;
        // Keeps the text 24 units from the sides and 10 from the top and bottom of the well.
        label.Box = new Vector2(size.X - 48f, size.Y - 20f);
        label.WordWrap = multiline;
        field.Add(new BoxCollider { Size = size });
        return field.Add(new UiTextInput { Label = label, Multiline = multiline, UnselectedBackground = idle.Object });
    }

    // A field's hint, hidden until the field is marked or a neighbour asks for it.
    private static SceneObject Hint(SceneObject parent, string name, string text, Vector3 at)
    {
        // Order + 14 is one above the highest layer of a field, so a hint is not covered by one.
        var hint = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 14 };
        var label = Text(hint, "Text", text, 22f, Vector3.Zero, Order + 14, SceneArt.Hex("#fde68a"));
        label.Box = new Vector2(560f, 30f);
        // Returned inactive and as the whole node rather than its label, so the screen can show or
        // hide the hint with one switch.
        hint.SetActive(false);
        return hint;
    }
}
