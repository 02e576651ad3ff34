/*
 * Builds the scene trees for two challenge pop-ups: the instructions screen and the details
 * screen. Both builders bake the art, then get a dimmed stage with a ribboned panel from Panel,
 * hang their labels, picture and buttons under its content object, and put the behaviour
 * components on last, because those take references to the finished pieces. Texts start empty, so
 * the components given the labels have to fill them. Sorting orders count up from the shared
 * ORDER, so a new piece needs an offset that fits between its neighbours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Screens;

public static partial class ChallengeScreenTemplates
{
    /// <summary>The instructions screen: the "NEW CHALLENGE" ribbon, the title, the symbol or the kind's picture beside the instructions, GO.</summary>
    public static SceneObject BuildOpen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Baking comes before Panel and Picture, which refer to their sprites only by name.
        ChallengeScreenArt.Bake(engine);
        var (root, content, dim) = Panel(ChallengeOpenScreen.PREFAB_NAME, new Vector2(1000f, 600f), SceneArt.Hex("#0f3f7a"), ChallengeScreenArt.OPEN_HEADER);
        var title = SceneArt.Label(content, "Title", string.Empty, 50f, ChallengeScreenArt.Gold, new Vector3(0f, 170f, -2f), ORDER + 6);
        title.OutlineWidth = 5f;
        title.OutlineColor = ChallengeScreenArt.Night;
        title.Box = new Vector2(860f, 70f);
        title.AutoSize = true;
        // Picture hands back two places in one frame: the sprite view for a kind's picture and an
        // empty object under which a symbol can be put. The screen component below receives both.
        var picture = Picture(content, new Vector3(-290f, -20f, -2f), out var symbolLocation);
        var instructions = SceneArt.Label(content, "Instructions", string.Empty, 44f, Color.White, new Vector3(130f, -20f, -2f), ORDER + 6);
        instructions.Box = new Vector2(560f, 230f);
        instructions.WordWrap = true;
        instructions.AutoSize = true;
        instructions.OutlineWidth = 4f;
        instructions.OutlineColor = ChallengeScreenArt.Night;
        // At y -300 the button is centred on the lower edge of the 600-high panel, so half of it
        // hangs below.
        var go = SceneArt.PillButton(content, "Go", "GO!", new Vector2(320f, 100f), new Vector3(0f, -300f, -3f), SceneArt.Hex("#7dff5c"), SceneArt.Hex("#1f8a2c"), ChallengeScreenArt.Gold, ChallengeScreenArt.DeepGold, ORDER + 8);
        // The dim layer fades while content scales, so whatever should grow in with the panel must
        // be a child of content, not of root.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.35f });
        BackKeyButton.On(root, go);
        root.Add(new ChallengeOpenScreen
        {
            instructionsTextObject = instructions.Object,
            m_GoButton = go,
            challengeSymbolLocation = symbolLocation,
            challengeTypeSprite = picture,
            m_ShouldDisplayTitle = true,
            m_TitleText = title,
        });
        return root;
    }

    /// <summary>The description screen a side-bar tap opens: the details panel under the "YOUR CHALLENGE" ribbon, closed by its X or GOT IT.</summary>
    public static SceneObject BuildDescription(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ChallengeScreenArt.Bake(engine);
        var (root, content, dim) = Panel(DESCRIPTION_SCREEN, new Vector2(1000f, 520f), ChallengeScreenArt.Royal, ChallengeScreenArt.DETAILS_HEADER);
        // The returned display is not needed here, as Details has already added it to its own
        // panel object under content.
        Details(content, new Vector3(0f, 10f, -2f), ORDER + 6);
        var ok = SceneArt.PillButton(content, "GotIt", "GOT IT", new Vector2(300f, 96f), new Vector3(0f, -262f, -3f), SceneArt.Hex("#7dff5c"), SceneArt.Hex("#1f8a2c"), ChallengeScreenArt.Gold, ChallengeScreenArt.DeepGold, ORDER + 8);
        // The panel reaches 500 to the right and 260 up, so (478, 238) puts the X 22 inside both
        // edges, over the top right corner.
        var close = SceneArt.PillButton(content, "Close", "X", new Vector2(76f, 76f), new Vector3(478f, 238f, -3f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#9a1d1d"), ChallengeScreenArt.Gold, ChallengeScreenArt.DeepGold, ORDER + 8);
        // The screen is kept in a variable because both dismiss scripts below must name it as the
        // one to close.
        var screen = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.35f });
        root.Add(new ScreenDismissBackgroundScript { dismissButton = ok, screenToClose = screen });
        // A dismiss script holds one button, so the X needs a second script; it sits on content
        // while GOT IT's sits on root, and both close the same screen.
        content.Add(new ScreenDismissBackgroundScript { dismissButton = close, screenToClose = screen });
        BackKeyButton.On(root, close);
        return root;
    }

    // The details panel: the kind's picture (or the symbol) at the left, the header and the description beside it.
    private static ChallengeDetailsDisplay Details(SceneObject parent, Vector3 at, int order)
    {
        var panel = new SceneObject("ChallengeDetails", parent) { LocalPosition = at, SortingOrder = order };
        // Picture sorts from ORDER, not from this method's order argument, so a different order
        // moves the panel and its labels but not the picture.
        var picture = Picture(panel, new Vector3(-300f, 0f, 0f), out var symbolLocation);
        var header = SceneArt.Label(panel, "Header", string.Empty, 46f, ChallengeScreenArt.Gold, new Vector3(110f, 56f, -1f), order + 2);
        header.OutlineWidth = 4f;
        header.OutlineColor = ChallengeScreenArt.Night;
        header.Box = new Vector2(600f, 60f);
        header.AutoSize = true;
        var description = SceneArt.Label(panel, "Description", string.Empty, 34f, Color.White, new Vector3(110f, -32f, -1f), order + 2);
        description.Box = new Vector2(600f, 120f);
        description.WordWrap = true;
        description.AutoSize = true;
        description.OutlineWidth = 3f;
        description.OutlineColor = ChallengeScreenArt.Night;
        return panel.Add(new ChallengeDetailsDisplay
        {
            headerText = header,
            descriptionText = description,
            symbolLocation = symbolLocation,
            descriptionSprite = picture,
            description = ChallengeDescriptions.Build(),
        });
    }

    // The round frame a kind's picture or the symbol to collect stands in.
    private static SpriteView Picture(SceneObject parent, Vector3 at, out SceneObject symbolLocation)
    {
        var frame = new SceneObject("PictureFrame", parent) { LocalPosition = at };
        SceneArt.Glow(frame, new Vector2(240f, 240f), ChallengeScreenArt.Gold.WithAlpha(0.45f), Vector3.Zero, ORDER + 5);
        // The symbol's place sorts one above the kind's picture and lies further along negative z,
        // so the two can share the frame's centre.
        symbolLocation = new SceneObject("SymbolLocation", frame) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = ORDER + 7 };
        // The sprite name is the enum member's own name, so renaming that member also changes
        // which sprite is asked for. It is only the starting picture; callers pass the returned
        // view on to the component that shows the challenge.
        return new SceneObject("KindPicture", frame) { LocalPosition = new Vector3(0f, 0f, -0.5f), SortingOrder = ORDER + 6 }
            .Add(new SpriteView { Sprite = nameof(eChallengeType.WINNING_SPINS_CHALLENGE), Size = ChallengeScreenArt.IconSize });
    }

    // A dimmed stage with a gold-rimmed panel and its ribbon on top.
    private static (SceneObject Root, SceneObject Content, ShapeView Dim) Panel(string name, Vector2 size, Color face, string ribbon)
    {
        var (root, content, dim) = SceneArt.DimStage(name, SceneArt.Hex("#6fb8ff"), ORDER, 0.8f);
        root.LocalPosition = new Vector3(0f, 0f, -70f);
        SceneArt.GoldPanel(content, size, face, Vector3.Zero, SceneArt.Hex("#fff1a8"), ChallengeScreenArt.DeepGold, ORDER + 2);
        // The ribbon's height follows the panel: half of 600 plus 10 gives y 310, half of 520 plus
        // 10 gives 270. ORDER + 10 is above the panel at ORDER + 2 and the buttons at ORDER + 8.
        new SceneObject("Ribbon", content) { LocalPosition = new Vector3(0f, (size.Y / 2f) + 10f, -3f), SortingOrder = ORDER + 10 }
            .Add(new SpriteView { Sprite = ribbon, Size = ChallengeScreenArt.HeaderSize * 0.9f });
        // Callers need all three: root for components and as the result, content as parent for the
        // pieces, and dim as the Screen's fade layer.
        return (root, content, dim);
    }
}
