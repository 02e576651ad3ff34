/*
 * Builds the screens that award free spins: two that show the number won and two that let the
 * player pick an orb. The award screens run from Stage through their art to ScreenOf and then add
 * a component wired to the pieces. The pick screens share PickStage for everything but the orbs,
 * which Gem draws and returns as buttons for the caller to wire. BuildScatterScene wraps the
 * richer award screen in a scene object.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class CelebrationTemplates
{
    /// <summary>
    /// The glow and face colours are shared by the two award screens; the pick screens use their
    /// own purple set.
    /// </summary>
    private static readonly Color ScatterGlow = SceneArt.Hex("#38bdf8");
    private static readonly Color ScatterFace = SceneArt.Hex("#1e3a8a");

    /// <summary>The plain free-spins screen: the number, "FREE SPINS" and a start button that closes.</summary>
    public static SceneObject BuildGenericScatter()
    {
        var (root, content, dim) = Stage(ScatterWinScreenFactory.TEMPLATE, ScatterGlow);
        Panel(content, new Vector2(940f, 560f), ScatterFace, Vector3.Zero);
        Ribbon(content, "Ribbon", "FREE SPINS", new Vector2(700f, 120f), new Vector3(0f, 270f, 0f), SceneArt.Hex("#7dd3fc"), SceneArt.Hex("#1d4ed8"));
        // The screen takes this holder object rather than the label, so the number is a child
        // centred on it, and the holder alone carries the position.
        var number = new SceneObject("FreeSpinsText", content) { LocalPosition = new Vector3(0f, 40f, 0f) };
        Amount(number, "Number", "0", 230f, Vector3.Zero, new Vector2(700f, 240f));
        var close = Button(content, "CloseButton", "START", new Vector2(360f, 110f), new Vector3(0f, -200f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"));
        ScreenOf(root, content, dim);
        root.Add(new WinScatterScreen { m_CloseButton = close, TextFreeSpinsObject = number, ShouldAutoCloseOnAutoSpin = true });
        return root;
    }

    // The product's free-spins screen: "YOU WON", the number and "FREE SPINS" pop in over a stretching ribbon, then the spin button.
    private static SceneObject BuildScatter()
    {
        var (root, content, dim) = Stage(ScatterWinScreenFactory.TEMPLATE, ScatterGlow, 1.1f);
        Panel(content, new Vector2(1040f, 680f), ScatterFace, new Vector3(0f, -30f, 0f));
        Sparkles(content, "Sparkles", new Vector2(1100f, 640f), SceneArt.Hex("#a5f3fc"), Order + 11);
        // Only the first value Ribbon returns is kept, because the screen needs just that piece to
        // stretch.
        var (ribbon, _) = Ribbon(content, "Ribbon", "CONGRATULATIONS!", new Vector2(760f, 118f), new Vector3(0f, 305f, 0f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#d97706"));
        // The words sit in holders of their own, so the screen can pop each one in about its own
        // centre.
        var youWon = new SceneObject("YouWonTitle", content) { LocalPosition = new Vector3(0f, 188f, 0f) };
        Title(youWon, "Label", "YOU WON", 84f, SceneArt.Hex("#e0f2fe"), Vector3.Zero, SceneArt.Hex("#0c1e5b"));
        var number = Amount(content, "FreeSpinsText", "0", 240f, new Vector3(0f, 36f, 0f), new Vector2(720f, 240f));
        var free = new SceneObject("FreeTitle", content) { LocalPosition = new Vector3(0f, -120f, 0f) };
        Title(free, "Label", "FREE SPINS", 104f, SceneArt.Hex("#7dd3fc"), Vector3.Zero, SceneArt.Hex("#0c1e5b"));
        var close = Button(content, "CloseButton", "SPIN!", new Vector2(380f, 116f), new Vector3(0f, -272f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"));
        ScreenOf(root, content, dim);
        // The one button is wired twice: its object as spinButton and its component as
        // m_CloseButton. Replacing the button means updating both.
        root.Add(new FVWinScatterScreen
        {
            youWonTitle = youWon,
            freeTitle = free,
            ribbon = ribbon,
            m_TextFreeSpins = number,
            spinButton = close.Object,
            m_CloseButton = close,
            ShouldAutoCloseOnAutoSpin = true,
        });
        return root;
    }

    // Scenes mode: the scene of the free-spins screen, whose screen object carries the screen's name.
    private static SceneObject BuildScatterScene()
    {
        var scene = new SceneObject(ScatterWinScreenFactory.SCENE);
        // The screen keeps its local placement under the scene, as if it had been built there; its
        // root still carries the template name.
        BuildScatter().SetParent(scene, keepWorldPosition: false);
        return scene;
    }

    // A pick of one of three mystery packages.
    private static SceneObject BuildSelection()
    {
        var (root, content) = PickStage(SelectionScatterWinScreen.TEMPLATE);
        // The number of tones decides how many orbs there are, but the spacing below assumes
        // three.
        Color[] tones = [SceneArt.Hex("#38bdf8"), SceneArt.Hex("#a855f7"), SceneArt.Hex("#f59e0b")];
        var buttons = new UiButton?[tones.Length];
        // The orbs stand at x = -300, 0 and 300 and are named PickButton1 to PickButton3. A fourth
        // would land at 600, beyond the panel's half width of 550.
        for (var i = 0; i < tones.Length; i++)
        {
            buttons[i] = Gem(content, "PickButton" + (i + 1), tones[i], new Vector3((i - 1) * 300f, -40f, 0f));
        }

        root.Add(new SelectionScatterWinScreen { m_Buttons = buttons });
        return root;
    }

    // A pick of one of four coloured packages.
    private static SceneObject BuildRudavOdazu()
    {
        var (root, content) = PickStage(RudavOdazuScatterWinScreen.TEMPLATE);
        // Four orbs are 240 apart and centred on zero. Their touch areas are 210 wide, so
        // neighbours keep 30 between them, although the 300-wide glows overlap.
        var red = Gem(content, "RedButton", SceneArt.Hex("#ef4444"), new Vector3(-360f, -40f, 0f));
        var orange = Gem(content, "OrangeButton", SceneArt.Hex("#f97316"), new Vector3(-120f, -40f, 0f));
        var purple = Gem(content, "PurpleButton", SceneArt.Hex("#a855f7"), new Vector3(120f, -40f, 0f));
        var green = Gem(content, "GreenButton", SceneArt.Hex("#22c55e"), new Vector3(360f, -40f, 0f));
        // Each button goes to a field for its own colour, so here the wiring does not depend on
        // the order of the orbs.
        root.Add(new RudavOdazuScatterWinScreen { m_RedBtn = red, m_OrangeBtn = orange, m_PurpleBtn = purple, m_GreenBtn = green });
        return root;
    }

    /// <summary>
    /// Makes the shared setting of the pick screens: panel, sparkles, ribbon, prompt and hint.
    /// ScreenOf has already run when it returns, so a caller adds only its orbs to Content and its
    /// screen component to Root, and must not call ScreenOf again.
    /// </summary>
    private static (SceneObject Root, SceneObject Content) PickStage(string name)
    {
        var (root, content, dim) = Stage(name, SceneArt.Hex("#c084fc"), 1.1f);
        Panel(content, new Vector2(1100f, 620f), SceneArt.Hex("#3b0764"), Vector3.Zero);
        Sparkles(content, "Sparkles", new Vector2(1160f, 660f), SceneArt.Hex("#f5d0fe"), Order + 11);
        Ribbon(content, "Ribbon", "FREE SPINS", new Vector2(700f, 118f), new Vector3(0f, 300f, 0f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#d97706"));
        Title(content, "Prompt", "PICK ONE TO REVEAL YOUR FREE SPINS", 44f, SceneArt.Hex("#f5d0fe"), new Vector3(0f, 170f, 0f), SceneArt.Hex("#1e0535"));
        Title(content, "Hint", "TAP AN ORB", 40f, Cream, new Vector3(0f, -250f, 0f), SceneArt.Hex("#1e0535"));
        ScreenOf(root, content, dim);
        return (root, content);
    }

    // A glossy orb on a glowing plinth with a question mark: one package to pick.
    private static UiButton Gem(SceneObject parent, string name, Color tone, Vector3 at)
    {
        // The orders used here are the same for each orb, so orbs are kept apart by position
        // alone.
        var gem = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 20 };
        SceneArt.Feathered(gem, "Glow", ShapeKind.Ellipse, new Vector2(300f, 300f), tone.WithAlpha(0.5f), Vector3.Zero, Order + 20, 90f);
        SceneArt.Rounded(gem, "Plinth", new Vector2(200f, 40f), 20f, Cream, DeepGold, new Vector3(0f, -112f, 0f), Order + 21);
        // The rim is a larger ball behind the face; 206 against 184 leaves a gold edge 11 wide all
        // round.
        SceneArt.Ball(gem, "Rim", new Vector2(206f, 206f), Cream, DeepGold, Vector3.Zero, Order + 22);
        SceneArt.Ball(gem, "Face", new Vector2(184f, 184f), SceneArt.Lighter(tone, 0.35f), SceneArt.Darker(tone, 0.45f), Vector3.Zero, Order + 23);
        SceneArt.Shape(gem, "Facet", ShapeKind.Ellipse, new Vector2(70f, 40f), Color.White.WithAlpha(0.4f), new Vector3(-34f, 46f, 0f), Order + 24);
        var mark = SceneArt.Label(gem, "Mark", "?", 110f, Color.White, new Vector3(0f, -6f, 0f), Order + 25);
        mark.OutlineWidth = 6f;
        // The outline is the orb's own tone darkened, which keeps the white mark distinct from the
        // pale highlight behind it.
        mark.OutlineColor = SceneArt.Darker(tone, 0.6f);
        // The area is taller than the orb so that it takes in most of the plinth: it reaches down
        // to y = -125, while the plinth spans -92 to -132.
        gem.Add(new BoxCollider { Size = new Vector2(210f, 250f) });
        return gem.Add(new UiButton());
    }
}
