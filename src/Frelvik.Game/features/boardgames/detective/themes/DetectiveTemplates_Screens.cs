/*
 * Builds the two full-screen panels of the detective game. ChooseScreen and GameOver both begin
 * with Stage, which lays down the dimmed backdrop, a collider that takes presses and a child named
 * Content. What sits under Content grows in with the Screen component; what hangs directly on the
 * root does not. Each screen ends by adding its own component with references to what was built:
 * buttons paired with suspect identifiers for the choice, and both outcomes' backgrounds, graphics
 * and portraits for the ending. Layers count up from ScreenOrder.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.Detective.Themes;

public static partial class DetectiveTemplates
{
    /// <summary>Where the cards of the choose-suspect screen stand, left to right.</summary>
    public const float CARD_STEP = 380f;

    /// <summary>
    /// Base of the screens' layers, above the bar's highest at 757, so an open screen covers the
    /// bar, its note and its car.
    /// </summary>
    private const int ScreenOrder = 800;

    /// <summary>
    /// The choose-suspect screen: the mansion's study dimmed behind a magnifier's glow, the
    /// question, and the four suspects on cards, each a button.
    /// </summary>
    public static SceneObject ChooseScreen(SceneObject parent)
    {
        var root = Stage(parent, "ChooseSuspectScreen", SceneArt.Hex("#7e57c2"));
        // The title, subtitle, hint and magnifier hang on the root, not on Content, so they keep
        // their size while the cards scale in.
        var title = SceneArt.Label(root, "Title", "WHO IS THE CULPRIT?", 84f, Gaslight, new Vector3(0f, 380f, -1f), ScreenOrder + 20);
        title.OutlineWidth = 6f;
        title.OutlineColor = Ink;
        var subtitle = SceneArt.Label(root, "Subtitle", "PICK YOUR SUSPECT", 40f, Paper, new Vector3(0f, 300f, -1f), ScreenOrder + 20);
        subtitle.OutlineWidth = 3f;
        subtitle.OutlineColor = Ink;
        Magnifier(root, new Vector3(640f, 360f, -1f), ScreenOrder + 21);

        var entries = new List<ChooseSuspectScreen.SuspectUIItemProperty>();
        for (var i = 0; i < Suspects.Count; i++)
        {
            // Centres the row whatever the count: four suspects give factors -1.5, -0.5, 0.5 and
            // 1.5, so x is -570, -190, 190 and 570, with 80 units between cards 300 wide. Dividing
            // by 2f matters, since a whole-number 3 / 2 would be 1 and push the row to the right.
            var at = new Vector3(((i - ((Suspects.Count - 1) / 2f)) * CARD_STEP), -40f, -1f);
            // Card returns the button itself, so a press can be traced to a suspect through this
            // pair and not through the card's name or position.
            entries.Add(new ChooseSuspectScreen.SuspectUIItemProperty { suspectIdentifier = Suspects[i], suspectUIItem = Card(root, i, Suspects[i], at) });
        }

        var hint = SceneArt.Label(root, "Hint", "THE CASE IS SOLVED WHEN EVERY OTHER SUSPECT HAS FALLEN", 28f, Paper.WithAlpha(0.85f), new Vector3(0f, -360f, -1f), ScreenOrder + 20);
        hint.OutlineWidth = 2f;
        hint.OutlineColor = Ink;
        // Only Content is scaled. The lookup depends on the name Stage gives that child, so the
        // two must change together.
        var screen = root.Add(new Screen { scalesIn = true, scaleTime = 0.35f, objectToAnimate = root.FindChild("Content") });
        root.Add(new ChooseSuspectScreen { screen = screen, suspects = [.. entries] });
        return root;
    }

    /// <summary>
    /// The game-over screen: "CASE CLOSED!" in gaslight gold with the caught suspect, the payout and
    /// COLLECT, or "THE CULPRIT ESCAPED!" in blood red with the fallen suspect crossed out and OK.
    /// </summary>
    public static SceneObject GameOver(SceneObject parent, SoundLibrary? library = null)
    {
        var root = Stage(parent, "CluedoGameOverScreen", Gaslight);
        // Stage has just created this child, which is why the result is taken as non-null.
        var content = root.FindChild("Content")!;
        // Win and lose are full panels of the same size in the same place. Whatever belongs to one
        // outcome hangs under its panel and is hidden with it, while the portraits and the button
        // sit beside them on Content and serve both.
        var win = new SceneObject("WinBackground", content) { SortingOrder = ScreenOrder + 10 };
        SceneArt.GoldPanel(win, new Vector2(900f, 760f), SceneArt.Hex("#3d2a10"), new Vector3(0f, 0f, 0f), SceneArt.Hex("#ffe29a"), BrassDeep, ScreenOrder + 10);
        var caught = SceneArt.Label(win, "Title", "CASE CLOSED!", 92f, Gaslight, new Vector3(0f, 300f, -1f), ScreenOrder + 20);
        caught.OutlineWidth = 6f;
        caught.OutlineColor = BrassDeep;
        SceneArt.Label(win, "Subtitle", "YOU CAUGHT THE CULPRIT!", 40f, Paper, new Vector3(0f, 220f, -1f), ScreenOrder + 20);
        // Order + 40 and z -3 lift the stamp above the portrait, whose layers and name plate end
        // at + 37, although the portrait belongs to Content and not to this panel.
        var stamp = new SceneObject("CaughtStamp", win) { LocalPosition = new Vector3(190f, 40f, -3f), LocalEulerAngles = new Vector3(0f, 0f, -14f), SortingOrder = ScreenOrder + 40 };
        SceneArt.Outline(stamp, "Rim", ShapeKind.RoundedRectangle, new Vector2(260f, 84f), 8f, Blood, Vector3.Zero, ScreenOrder + 40, 14f);
        SceneArt.Label(stamp, "Word", "CAUGHT", 58f, Blood, Vector3.Zero, ScreenOrder + 41);

        var lose = new SceneObject("LoseBackground", content) { SortingOrder = ScreenOrder + 10 };
        SceneArt.GoldPanel(lose, new Vector2(900f, 760f), SceneArt.Hex("#3a0d12"), Vector3.Zero, SceneArt.Hex("#e0a0a0"), BloodDeep, ScreenOrder + 10);
        var escaped = SceneArt.Label(lose, "Title", "THE CULPRIT ESCAPED!", 78f, SceneArt.Hex("#ff8a80"), new Vector3(0f, 300f, -1f), ScreenOrder + 20);
        escaped.OutlineWidth = 6f;
        escaped.OutlineColor = BloodDeep;
        SceneArt.Label(lose, "Subtitle", "YOUR SUSPECT WAS THE LAST VICTIM", 38f, Paper, new Vector3(0f, 220f, -1f), ScreenOrder + 20);
        // The cross belongs to the panel, not to a portrait, so one serves whichever suspect is
        // shown. Its position matches LoseSpritePos at (0, 70); move both together.
        var lostCross = Cross(lose, "Cross", 240f, ScreenOrder + 40);
        lostCross.LocalPosition = new Vector3(0f, 70f, -3f);
        SceneArt.Label(lose, "Footer", "BETTER LUCK ON THE NEXT CASE", 32f, Paper.WithAlpha(0.8f), new Vector3(0f, -190f, -1f), ScreenOrder + 20);

        // Marks for where the component can put the suspect's picture. Both equal the position the
        // portraits are built at, so either outcome shows the face in the same spot.
        var winSpot = new SceneObject("WinSpritePos", content) { LocalPosition = new Vector3(0f, 70f, -2f) };
        var loseSpot = new SceneObject("LoseSpritePos", content) { LocalPosition = new Vector3(0f, 70f, -2f) };
        var pictures = new List<CluedoGameOverScreen.SuspectSpriteProperty>();
        // A portrait is built for every suspect and left hidden, so the result only has to switch
        // on the one with the matching identifier.
        foreach (var suspect in Suspects)
        {
            var picture = Portrait(content, "Suspect_" + suspect, suspect, new Vector3(0f, 70f, -2f), 1f, ScreenOrder + 24);
            // A child of the portrait, so it is shown, hidden and moved with it. The frame ends
            // 125 below the centre and the plate begins at 130, which leaves a gap of 5.
            var plate = new SceneObject("Plate", picture) { LocalPosition = new Vector3(0f, -150f, 0f), SortingOrder = ScreenOrder + 36 };
            SceneArt.Rounded(plate, "Plate", new Vector2(190f, 40f), 10f, Gaslight, Brass, Vector3.Zero, ScreenOrder + 36);
            SceneArt.Label(plate, "Name", Title(suspect), 26f, SceneArt.Hex("#3b2206"), Vector3.Zero, ScreenOrder + 37);
            picture.SetActive(false);
            pictures.Add(new CluedoGameOverScreen.SuspectSpriteProperty { suspectIdentifier = suspect, suspectSprite = picture });
        }

        // Under the win panel, so the payout disappears with it on a loss.
        var amount = new SceneObject("WinAmount", win) { LocalPosition = new Vector3(0f, -178f, -1f), SortingOrder = ScreenOrder + 30 };
        SceneArt.Rounded(amount, "Box", new Vector2(560f, 96f), 30f, SceneArt.Hex("#1e130a"), Ink, Vector3.Zero, ScreenOrder + 30);
        var amountText = SceneArt.Label(amount, "Amount", "0", 70f, Gaslight, Vector3.Zero, ScreenOrder + 31);
        // The box is 40 narrower and 10 lower than the dark panel behind it, which keeps a long
        // payout off the border when the text is sized to fit.
        amountText.Box = new Vector2(520f, 86f);
        amountText.AutoSize = true;
        amountText.OutlineWidth = 4f;
        amountText.OutlineColor = BrassDeep;

        // One button serves both outcomes. The two pills are only its graphics, stacked at the
        // same place and order, so just one should be visible at a time. The collider has the
        // pills' size, 320 × 96, and must follow if they are resized.
        var button = new SceneObject("CaseButton", content) { LocalPosition = new Vector3(0f, -300f, -2f), SortingOrder = ScreenOrder + 50 };
        button.Add(new BoxCollider { Size = new Vector2(320f, 96f) });
        var press = button.Add(new UiButton());
        var collect = SceneArt.Pill(button, "CollectGraphics", "COLLECT", new Vector2(320f, 96f), Vector3.Zero, SceneArt.Hex("#7be07b"), SceneArt.Hex("#1b6b22"), SceneArt.Hex("#ffe29a"), BrassDeep, ScreenOrder + 50);
        var ok = SceneArt.Pill(button, "OkGraphics", "OK", new Vector2(320f, 96f), Vector3.Zero, SceneArt.Hex("#ef6c6c"), SceneArt.Hex("#7a1414"), SceneArt.Hex("#e0a0a0"), BloodDeep, ScreenOrder + 50);

        // Scaling Content brings in the panels, the portrait and the button together, while the
        // dimmed backdrop stays full size because it hangs on the root.
        root.Add(new Screen { scalesIn = true, scaleTime = 0.35f, objectToAnimate = content });
        root.Add(new CluedoGameOverScreen
        {
            winAmountObject = amount,
            m_Button = press,
            m_WinBackground = win,
            m_LoseBackground = lose,
            m_okButtonGraphics = ok,
            m_collectButtonGraphics = collect,
            suspects = [.. pictures],
            m_collectSound = library?.Get(COLLECT_SOUND),
            winSpritePos = winSpot,
            loseSpritePos = loseSpot,
        });
        return root;
    }

    // A screen's dimmed stage in front of the machine, swallowing presses, with its content group.
    private static SceneObject Stage(SceneObject parent, string name, Color glow)
    {
        // The stage's own z of -20 puts it ahead of the bar, which is built at z 0 under the same
        // root.
        var root = new SceneObject(name, parent) { LocalPosition = new Vector3(0f, 0f, -20f), SortingOrder = ScreenOrder };
        root.Add(new CameraAnchor { Anchor = ScreenAnchor.Center });
        // Takes presses that miss the buttons, so that they do not reach the machine behind the
        // screen.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        // Placed one unit further back than the content and on the lowest layer, so it darkens the
        // machine but not the screen's own parts.
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Ink.WithAlpha(0.86f), new Vector3(0f, 0f, 1f), ScreenOrder);
        // The name is looked up by both screens and by Card; renaming it here alone breaks them.
        // The halo and rays use layers + 1 and + 2, which leaves + 10 and up for panels and cards.
        var content = new SceneObject("Content", root) { SortingOrder = ScreenOrder + 1 };
        SceneArt.Feathered(content, "Halo", ShapeKind.Ellipse, new Vector2(1500f, 1000f), glow.WithAlpha(0.22f), Vector3.Zero, ScreenOrder + 1, 260f);
        SceneArt.Rays(content, 16, 900f, 70f, 34f, glow, 0.1f, 0.06f, ScreenOrder + 2);
        return root;
    }

    // One suspect's card on the choose-suspect screen: the portrait over a name plate, a button.
    private static UiButton Card(SceneObject root, int index, string suspect, Vector3 at)
    {
        // Names count from 1, so index 0 becomes Card1. The card goes under Content so that it
        // scales in with the screen.
        var card = new SceneObject("Card" + (index + 1), root.FindChild("Content")!) { LocalPosition = at, SortingOrder = ScreenOrder + 10 };
        SceneArt.GoldPanel(card, new Vector2(300f, 440f), Aubergine, Vector3.Zero, SceneArt.Hex("#ffe29a"), BrassDeep, ScreenOrder + 10);
        // At 1.15 the frame is 230 × 287.5, which fits the 300-wide panel. Its layers run from +
        // 14 to + 26, below the name plate at + 30.
        Portrait(card, "Portrait", suspect, new Vector3(0f, 40f, -1f), 1.15f, ScreenOrder + 14);
        var plate = new SceneObject("Plate", card) { LocalPosition = new Vector3(0f, -170f, -1f), SortingOrder = ScreenOrder + 30 };
        SceneArt.Rounded(plate, "Plate", new Vector2(240f, 54f), 14f, Gaslight, Brass, Vector3.Zero, ScreenOrder + 30);
        var name = SceneArt.Label(plate, "Name", Title(suspect), 32f, SceneArt.Hex("#3b2206"), Vector3.Zero, ScreenOrder + 31);
        name.Box = new Vector2(224f, 48f);
        name.AutoSize = true;
        // The collider matches the panel, so the whole card can be pressed and not just the
        // portrait. It goes on the same object as the button returned below.
        card.Add(new BoxCollider { Size = new Vector2(300f, 440f) });
        return card.Add(new UiButton());
    }

    // A brass magnifier, its lens catching the light.
    private static void Magnifier(SceneObject parent, Vector3 at, int order)
    {
        // The tilt is on the parent, so the handle, rim and lens turn as one and their own
        // positions can be given upright.
        var glass = new SceneObject("Magnifier", parent) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, 0f, -30f), SortingOrder = order };
        // The handle's upper end is at y -65, inside the rim's radius of 85, and one layer lower,
        // so the rim hides the join.
        SceneArt.Rounded(glass, "Handle", new Vector2(34f, 150f), 14f, SceneArt.Hex("#6d3b1f"), SceneArt.Hex("#2b140a"), new Vector3(0f, -140f, 0f), order);
        SceneArt.Ball(glass, "Rim", new Vector2(170f, 170f), SceneArt.Hex("#ffe29a"), BrassDeep, Vector3.Zero, order + 1);
        // A lens of 136 on a disc of 170 leaves a brass ring 17 units wide; the disc is solid, so
        // its colour shows through the half-clear glass.
        SceneArt.Ball(glass, "Lens", new Vector2(136f, 136f), SceneArt.Hex("#d8ecff").WithAlpha(0.55f), SceneArt.Hex("#3a5a7a").WithAlpha(0.55f), Vector3.Zero, order + 2);
        SceneArt.Shine(glass, new Vector2(60f, 20f), new Vector3(-24f, 32f, 0f), order + 3, 0.6f, 30f);
    }
}
