/*
 * Builds the suspects bar and the props that its component works with: the note, the cross and the
 * police car. Bar draws the case, lights and portraits first, then adds a CluedoSuspectsBar
 * holding references to them, to the two camera anchors and to the clips. The case and the
 * portraits hang on separate left anchors with the same offset, while the note has a centre anchor
 * of its own. Layers count up from BarOrder, ending with the car's wheels. Portraits follow the
 * order of Suspects, and each is paired with its identifier for the component.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.Detective.Themes;

public static partial class DetectiveTemplates
{
    /// <summary>How far right of the screen's left edge the bar's centre stands.</summary>
    public const float BAR_EDGE_OFFSET = 132f;

    /// <summary>How far apart the portraits stand, top to bottom.</summary>
    public const float PORTRAIT_STEP = 160f;

    /// <summary>
    /// Base of the bar's layers, which run from 700 to 757 at the car's hubs. The screens start at
    /// 800, so they cover the bar; keep new offsets below 100.
    /// </summary>
    private const int BarOrder = 700;

    /// <summary>
    /// The suspects bar: a mahogany case down the screen's left edge with a brass title plate, the
    /// four portraits, a red and a blue police light on top, and the note that a victim's fall
    /// brings up in the middle of the screen; with it the cross and the police car it places.
    /// </summary>
    public static SceneObject Bar(SceneObject parent, SoundLibrary? library = null)
    {
        // With the left edge at -960, the bar's centre starts at x -828. The anchors below use the
        // same offset from the edge.
        var bar = new SceneObject("SuspectsBar", parent) { LocalPosition = new Vector3(-960f + BAR_EDGE_OFFSET, 0f, 0f), SortingOrder = BarOrder };
        var background = new SceneObject("Case", bar) { SortingOrder = BarOrder };
        // The anchor is kept because the component takes it as backgroundCamera. It must use the
        // same offset as the portraits' anchor, or the faces would stand off the case.
        var caseAnchor = background.Add(new CameraAnchor { Anchor = ScreenAnchor.Left, Offset = new Vector2(BAR_EDGE_OFFSET, 0f) });
        SceneArt.Feathered(background, "Shadow", ShapeKind.RoundedRectangle, new Vector2(250f, 760f), Color.Black.WithAlpha(0.6f), new Vector3(8f, -12f, 0f), BarOrder, 24f).CornerRadius = 30f;
        // The outer 236 × 740 and inner 216 × 720 leave a gilt rim 10 units wide. Half the width
        // is 118, so the case stands 14 units clear of the screen edge.
        SceneArt.Rimmed(background, new Vector2(236f, 740f), 28f, SceneArt.Hex("#ffe29a"), BrassDeep, new Vector2(216f, 720f), 22f, SceneArt.Hex("#5a2a1a"), SceneArt.Hex("#1e0c08"), BarOrder + 1, "Case");
        // Five faint streaks at x -80, -40, 0, 40 and 80, inside the inner panel's half-width of
        // 108.
        for (var i = 0; i < 5; i++)
        {
            SceneArt.Shape(background, "Grain" + i, ShapeKind.Rectangle, new Vector2(3f, 680f), SceneArt.Hex("#7a3b22").WithAlpha(0.25f), new Vector3(-80f + (i * 40f), 0f, 0f), BarOrder + 3);
        }

        var plate = new SceneObject("TitlePlate", background) { LocalPosition = new Vector3(0f, 322f, 0f), SortingOrder = BarOrder + 4 };
        SceneArt.Rounded(plate, "Plate", new Vector2(196f, 44f), 10f, Gaslight, Brass, Vector3.Zero, BarOrder + 4);
        var title = SceneArt.Label(plate, "Title", "SUSPECTS", 26f, SceneArt.Hex("#3b2206"), Vector3.Zero, BarOrder + 5);
        // The box is a little smaller than the 196 × 44 plate, so text sized to it keeps a margin
        // inside the brass.
        title.Box = new Vector2(184f, 40f);
        title.AutoSize = true;

        // The case's top is at 370 and the light base is 26 high, so a centre at 386 stands it 3
        // units above the case.
        var lights = new SceneObject("Lights", background) { LocalPosition = new Vector3(0f, 386f, 0f), SortingOrder = BarOrder + 4 };
        SceneArt.Rounded(lights, "Base", new Vector2(170f, 26f), 10f, SceneArt.Hex("#cfd8dc"), SceneArt.Hex("#37474f"), Vector3.Zero, BarOrder + 4);
        SceneArt.Rounded(lights, "RedDome", new Vector2(70f, 34f), 14f, SceneArt.Hex("#ff8a80"), BloodDeep, new Vector3(-44f, 18f, 0f), BarOrder + 5);
        SceneArt.Rounded(lights, "BlueDome", new Vector2(70f, 34f), 14f, SceneArt.Hex("#82b1ff"), SceneArt.Hex("#0d2a6b"), new Vector3(44f, 18f, 0f), BarOrder + 5);
        var red = SceneArt.Feathered(lights, "RedLight", ShapeKind.Ellipse, new Vector2(150f, 110f), SceneArt.Hex("#ff1744"), new Vector3(-44f, 18f, -0.5f), BarOrder + 6, 46f);
        var blue = SceneArt.Feathered(lights, "BlueLight", ShapeKind.Ellipse, new Vector2(150f, 110f), SceneArt.Hex("#2979ff"), new Vector3(44f, 18f, -0.5f), BarOrder + 6, 46f);
        // Additive blending makes the glows brighten what is behind them. Each light has its own
        // material, so a change to one does not reach the other.
        red.SharedMaterial = new Material("Siren") { Blend = BlendMode.Additive };
        blue.SharedMaterial = new Material("Siren") { Blend = BlendMode.Additive };
        // Red starts fully transparent and blue does not, so the pair begins with one light out
        // instead of both lit together.
        red.Tint = red.Tint.WithAlpha(0f);

        var portraits = new SceneObject("Portraits", bar) { SortingOrder = BarOrder + 8 };
        var portraitsAnchor = portraits.Add(new CameraAnchor { Anchor = ScreenAnchor.Left, Offset = new Vector2(BAR_EDGE_OFFSET, 0f) });
        var suspects = new List<CluedoSuspectsBar.SuspectProperty>();
        for (var i = 0; i < Suspects.Count; i++)
        {
            // Gives y 230, 70, -90 and -250. At scale 0.56 a frame is 140 high, so there are 20
            // units between neighbours, the first one's top meets the title plate's lower edge at
            // 300, and the last ends at -320, inside the case. A fifth suspect would fall off the
            // bottom.
            var y = 230f - (i * PORTRAIT_STEP);
            var portrait = Portrait(portraits, "Portrait_" + Suspects[i], Suspects[i], new Vector3(0f, y, 0f), 0.56f, BarOrder + 8);
            // The label sits across the frame's lower edge, 70 below the portrait's centre, so it
            // needs an order above the portrait's top layer at BarOrder + 20.
            var name = SceneArt.Label(portraits, "Name_" + Suspects[i], Title(Suspects[i]), 20f, Paper, new Vector3(0f, y - 72f, 0f), BarOrder + 22);
            name.OutlineWidth = 2f;
            name.OutlineColor = Ink;
            // This identifier is the same string the choose and game-over screens store, which
            // lets one suspect be matched across all three.
            suspects.Add(new CluedoSuspectsBar.SuspectProperty { identifier = Suspects[i], sprite = portrait });
        }

        var note = Note(bar);
        // The cross and the car are created while this initialiser is evaluated, so they are
        // already children of the bar when the component is added. Without a library both clips
        // are null.
        bar.Add(new CluedoSuspectsBar
        {
            m_KillSoundEffect = library?.Get(KILL_SOUND),
            m_Scream = library?.Get(SCREAM_SOUND),
            m_XSign = CrossTemplate(bar),
            m_CopCar = CopCar(bar),
            suspectsCamera = portraitsAnchor,
            backgroundCamera = caseAnchor,
            m_Note = note,
            m_redLight = red,
            m_blueLight = blue,
            suspects = suspects,
        });
        return bar;
    }

    // The cross a victim's portrait gets, kept hidden in the bar as its original.
    private static SceneObject CrossTemplate(SceneObject bar)
    {
        // Order + 30 puts the mark over both the portrait and its name label at + 22.
        var cross = Cross(bar, "CrossMark", 120f, BarOrder + 30);
        cross.SetActive(false);
        return cross;
    }

    // The note that a victim's fall brings up over the reels: a torn page with the news in red.
    private static SceneObject Note(SceneObject bar)
    {
        // The anchor belongs to the holder and the tilt and offset to the note, so the note can be
        // moved or turned without working against the anchor.
        var holder = new SceneObject("NoteHolder", bar) { SortingOrder = BarOrder + 40 };
        holder.Add(new CameraAnchor { Anchor = ScreenAnchor.Center });
        var note = new SceneObject("Note", holder) { LocalPosition = new Vector3(0f, 40f, -2f), SortingOrder = BarOrder + 40, LocalEulerAngles = new Vector3(0f, 0f, -4f) };
        SceneArt.Feathered(note, "Shadow", ShapeKind.Rectangle, new Vector2(620f, 300f), Color.Black.WithAlpha(0.6f), new Vector3(14f, -18f, 0f), BarOrder + 40, 24f);
        var page = SceneArt.Shape(note, "Page", ShapeKind.Rectangle, new Vector2(600f, 280f), Paper, Vector3.Zero, BarOrder + 41);
        page.GradientBottom = SceneArt.Hex("#d9c69c");
        for (var i = 0; i < 4; i++)
        {
            // The sum comes to -20 - 26 × i, so the lines lie at y -20, -46, -72 and -98, all on
            // the lower half of the page, which ends at -140.
            SceneArt.Shape(note, "Rule" + i, ShapeKind.Rectangle, new Vector2(520f, 3f), SceneArt.Hex("#b8a27a").WithAlpha(0.6f), new Vector3(0f, -60f - (i * 26f) + 40f, 0f), BarOrder + 42);
        }

        var headline = SceneArt.Label(note, "Headline", "ANOTHER VICTIM!", 64f, Blood, new Vector3(0f, 56f, 0f), BarOrder + 43);
        headline.OutlineWidth = 3f;
        headline.OutlineColor = BloodDeep;
        SceneArt.Label(note, "Line", "THE CULPRIT STRIKES AGAIN...", 30f, Ink, new Vector3(0f, -30f, 0f), BarOrder + 43);
        SceneArt.Shape(note, "Pin", ShapeKind.Ellipse, new Vector2(26f, 26f), Blood, new Vector3(0f, 124f, 0f), BarOrder + 44).GradientBottom = BloodDeep;
        SceneArt.Feathered(note, "Splash", ShapeKind.Ellipse, new Vector2(90f, 60f), Blood.WithAlpha(0.7f), new Vector3(230f, -90f, 0f), BarOrder + 42, 10f);
        return note;
    }

    // The police car parked at the spin button: a black-and-white saloon with its light bar.
    private static SceneObject CopCar(SceneObject bar)
    {
        // The car has no camera anchor: it starts at the bar's origin and is positioned through
        // the reference the component receives.
        var car = new SceneObject("PoliceCar", bar) { SortingOrder = BarOrder + 50 };
        // The body is raised by 130 and scaled to 0.8, so the tyres' lowest point is about 72
        // units above the car's origin. Whatever point the car is placed at therefore stays clear
        // below the wheels.
        var body = new SceneObject("Body", car) { LocalPosition = new Vector3(0f, 130f, 0f), LocalScale = new Vector3(0.8f, 0.8f, 1f), SortingOrder = BarOrder + 50 };
        SceneArt.Feathered(body, "Shadow", ShapeKind.Ellipse, new Vector2(300f, 40f), Color.Black.WithAlpha(0.6f), new Vector3(0f, -62f, 0f), BarOrder + 50, 14f);
        SceneArt.Rounded(body, "Cabin", new Vector2(150f, 70f), 26f, SceneArt.Hex("#eceff1"), SceneArt.Hex("#90a4ae"), new Vector3(-6f, 30f, 0f), BarOrder + 51);
        SceneArt.Rounded(body, "WindowBack", new Vector2(56f, 40f), 10f, SceneArt.Hex("#90caf9"), SceneArt.Hex("#1e3a5f"), new Vector3(-40f, 32f, 0f), BarOrder + 52);
        SceneArt.Rounded(body, "WindowFront", new Vector2(56f, 40f), 10f, SceneArt.Hex("#90caf9"), SceneArt.Hex("#1e3a5f"), new Vector3(28f, 32f, 0f), BarOrder + 52);
        SceneArt.Rounded(body, "Hull", new Vector2(280f, 64f), 24f, SceneArt.Hex("#263238"), Ink, new Vector3(0f, -12f, 0f), BarOrder + 53);
        SceneArt.Rounded(body, "Door", new Vector2(110f, 40f), 8f, SceneArt.Hex("#fafafa"), SceneArt.Hex("#b0bec5"), new Vector3(-6f, -10f, 0f), BarOrder + 54);
        SceneArt.Label(body, "Word", "POLICE", 22f, Ink, new Vector3(-6f, -10f, 0f), BarOrder + 55);
        // The horizontal gradient runs the two colours along the bar, giving a red end and a blue
        // end from a single shape.
        SceneArt.Rounded(body, "LightBar", new Vector2(70f, 16f), 6f, SceneArt.Hex("#ff5252"), SceneArt.Hex("#2962ff"), new Vector3(-6f, 72f, 0f), BarOrder + 52).Gradient = ShapeGradient.Horizontal;
        SceneArt.Feathered(body, "Beam", ShapeKind.Ellipse, new Vector2(110f, 60f), SceneArt.Hex("#ff1744").WithAlpha(0.5f), new Vector3(-6f, 78f, 0f), BarOrder + 51, 24f);
        SceneArt.Feathered(body, "Headlight", ShapeKind.Ellipse, new Vector2(40f, 24f), Gaslight.WithAlpha(0.9f), new Vector3(136f, -8f, 0f), BarOrder + 55, 8f);
        // Wheels take the highest layers, so they overlap the hull's lower edge; the same height
        // for both keeps the car level.
        foreach (var x in new[] { -84f, 84f })
        {
            SceneArt.Ball(body, "Tyre", new Vector2(58f, 58f), SceneArt.Hex("#424242"), Ink, new Vector3(x, -44f, 0f), BarOrder + 56);
            SceneArt.Ball(body, "Hub", new Vector2(24f, 24f), SceneArt.Hex("#e0e0e0"), SceneArt.Hex("#616161"), new Vector3(x, -44f, 0f), BarOrder + 57);
        }

        car.SetActive(false);
        return car;
    }
}
