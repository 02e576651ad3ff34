/*
 * Builds the big, mega and ultra win screens as scene trees in code and registers one builder for
 * each under the screen type's TEMPLATE key. A builder calls FamilyBase for the shared layers,
 * adds its own title frame, words and score frame, and finally attaches a screen component that
 * Family has filled with the shared pieces. The screens differ in glow colour, title layout and
 * auto-close delay. Draw order is given as offsets from Order, so a new layer has to be fitted
 * between the offsets already in use.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class BigWinTemplates
{
    /// <summary>Seconds after the intro at which the product's screens close themselves in auto-spin.</summary>
    public const float BIG_AUTO_CLOSE_SECONDS = 4f;
    public const float MEGA_AUTO_CLOSE_SECONDS = 4f;
    /// <summary>
    /// One second shorter than the other two; the value reaches the screen through Family as
    /// autoSpinCloseDelay.
    /// </summary>
    public const float ULTRA_AUTO_CLOSE_SECONDS = 3f;

    /// <summary>The seven letters that fly into the ultra title.</summary>
    public const string ULTRA_LETTERS = "FRELVIK";

    /// <summary>
    /// Hands over the builders as delegates rather than finished scenes; each call of a builder
    /// makes a new tree.
    /// </summary>
    private static void RegisterFamily(Engine engine)
    {
        engine.Templates.Register(FVWinBigScreen.TEMPLATE, FamilyBig);
        engine.Templates.Register(FVWinMegaScreen.TEMPLATE, FamilyMega);
        engine.Templates.Register(FVWinUltraScreen.TEMPLATE, FamilyUltra);
    }

    // What every screen of the family has: dim, tap area, halo, the two spark layers (the back one
    // under a holder that grows in), coins and the close button.
    private static (SceneObject Root, Screen Screen, SceneObject Back, SceneObject Front, SceneObject Coins, UiButton Background, UiButton Close) FamilyBase(string name, Color glow)
    {
        var (root, screen) = ScreenRoot(name);
        var background = Background(root);
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(1600f, 1050f), glow.WithAlpha(0.32f), Vector3.Zero, Order + 2, 320f);
        // Scale set on this holder carries down to the rays and leaves their own scale free.
        var holder = new SceneObject("SparksBackHolder", root) { SortingOrder = Order + 3 };
        var back = Rays(holder, "SparksBack", glow, 32, 1150f, 74f, Order + 3);
        var front = Sparks(root, "SparksFront", SceneArt.Lighter(glow, 0.4f), 600f, Order + 4);
        // Coins get a higher order than the words (+10) and the close button (+12), so they fall
        // in front of both.
        var coins = Coins(root, "CoinsParticles", Order + 14);
        // The score frames end at about y -205 (big and mega: -95 - 110) or -220 (ultra: -115 -
        // 105), so -350 keeps the button clear below them.
        var close = CloseButton(root, new Vector3(0f, -350f, 0f), Order + 12);
        return (root, screen, back, front, coins, background, close);
    }

    // Hands a family screen the pieces FamilyBase made; it closes itself in auto-spin after the given delay.
    private static T Family<T>(T screen, SceneObject back, SceneObject front, SceneObject coins, UiButton background, UiButton close, float autoCloseSeconds)
        where T : FVWinScreen
    {
        // Fills the instance it was given and returns that same instance, so a caller can wrap it
        // in root.Add and the component is attached with its references already set.
        screen.bgSparksFront = front;
        screen.bgSparksBack = back;
        screen.coinsParticles = coins;
        screen.backgroundButton = background;
        screen.closeButton = close;
        screen.shouldAutoCloseOnAutoSpin = true;
        screen.autoSpinCloseDelay = autoCloseSeconds;
        return screen;
    }

    /// <summary>
    /// The title is two separate words, so the screen can move BIG and WIN! independently.
    /// </summary>
    private static SceneObject FamilyBig()
    {
        var (root, _, back, front, coins, background, close) = FamilyBase(FVWinBigScreen.TEMPLATE, SceneArt.Hex("#ffb020"));
        var frame = Frame(root, "BigWinFrame", new Vector2(1040f, 250f), SceneArt.Hex("#ff8a1f"), SceneArt.Hex("#a11d00"), new Vector3(0f, 245f, 0f), Order + 6);
        // Placed at the same point as the frame, so word positions below are offsets from the
        // frame's centre.
        var pulse = TitlePulse(root, new Vector3(0f, 245f, 0f));
        // The screen gets the parent of the object Word returns, so everything layered in that
        // word moves together. This relies on Word nesting its label: one placed straight under
        // pulse would make titleBig and titleWin the same object.
        var big = Word(pulse, "TitleBig", "BIG", 180f, new Vector3(-250f, 0f, 0f), Order + 10).Object.Parent!;
        var win = Word(pulse, "TitleWin", "WIN!", 180f, new Vector3(215f, 0f, 0f), Order + 10).Object.Parent!;
        var score = ScoreFrame(root, "BigWinScoreFrame", new Vector2(1080f, 220f), new Vector3(0f, -95f, 0f));
        // Parented to the score frame, so it moves with it; the 1000 by 180 box leaves 40 units at
        // each side and 20 above and below inside the 1080 by 220 frame.
        var amount = Amount(score, new Vector2(1000f, 180f), Order + 10);
        root.Add(Family(new FVWinBigScreen
        {
            titleBig = big,
            titleWin = win,
            bigWinFrame = frame,
            bigWinScoreFrame = score,
            m_textBigWinAmount = amount,
        }, back, front, coins, background, close, BIG_AUTO_CLOSE_SECONDS));
        return root;
    }

    /// <summary>
    /// Differs from the big screen in having one title word, centred on the frame at offset zero,
    /// and a title colour passed explicitly.
    /// </summary>
    private static SceneObject FamilyMega()
    {
        var (root, _, back, front, coins, background, close) = FamilyBase(FVWinMegaScreen.TEMPLATE, SceneArt.Hex("#e23dff"));
        var frame = Frame(root, "MegaWinFrame", new Vector2(1120f, 260f), SceneArt.Hex("#d946ef"), SceneArt.Hex("#5b0a7a"), new Vector3(0f, 245f, 0f), Order + 6);
        var pulse = TitlePulse(root, new Vector3(0f, 245f, 0f));
        var title = Word(pulse, "TitleMegaWin", "MEGA WIN!", 180f, Vector3.Zero, Order + 10, SceneArt.Hex("#ffd54a")).Object.Parent!;
        var score = ScoreFrame(root, "MegaWinScoreFrame", new Vector2(1100f, 220f), new Vector3(0f, -95f, 0f));
        var amount = Amount(score, new Vector2(1020f, 180f), Order + 10);
        root.Add(Family(new FVWinMegaScreen
        {
            titleMegaWin = title,
            megaWinFrame = frame,
            megaWinScoreFrame = score,
            m_textMegaWinAmount = amount,
        }, back, front, coins, background, close, MEGA_AUTO_CLOSE_SECONDS));
        return root;
    }

    /// <summary>
    /// The row of letters takes the top at y 330, so the title sits lower than on the other two
    /// screens (175 instead of 245) and the score frame moves down to -115.
    /// </summary>
    private static SceneObject FamilyUltra()
    {
        var (root, _, back, front, coins, background, close) = FamilyBase(FVWinUltraScreen.TEMPLATE, SceneArt.Hex("#38d9ff"));
        var lettersHolder = new SceneObject("TitleLetters", root) { LocalPosition = new Vector3(0f, 330f, 0f), SortingOrder = Order + 11 };
        var letters = new List<SceneObject>();
        // Makes one label per character, so changing ULTRA_LETTERS changes the number of objects;
        // names count from 1, giving Letter1 for index 0 and Letter7 for index 6.
        for (var i = 0; i < ULTRA_LETTERS.Length; i++)
        {
            // All letters start stacked on the holder's centre; spreading them into a row is left
            // to the screen that receives the list.
            var letter = SceneArt.Label(lettersHolder, "Letter" + (i + 1), ULTRA_LETTERS[i].ToString(), 110f, Color.White, Vector3.Zero, Order + 11);
            letter.Gradient = new TextGradient(SceneArt.Hex("#ffffff"), SceneArt.Hex("#e0fbff"), SceneArt.Hex("#38d9ff"), SceneArt.Hex("#1565c0"));
            letter.OutlineWidth = 6f;
            letter.OutlineColor = SceneArt.Hex("#062a5a");
            // Added in reading order, so entry i of titleFrelvikLetters shows character i of
            // ULTRA_LETTERS.
            letters.Add(letter.Object);
        }

        var titleFrame = Frame(root, "TitleWinFrame", new Vector2(1100f, 230f), SceneArt.Hex("#22b8f0"), SceneArt.Hex("#0b3a8a"), new Vector3(0f, 175f, 0f), Order + 6);
        var pulse = TitlePulse(root, new Vector3(0f, 175f, 0f));
        var title = Word(pulse, "TitleWin", "ULTRA WIN!", 170f, Vector3.Zero, Order + 10, SceneArt.Hex("#ffd54a")).Object.Parent!;
        var score = ScoreFrame(root, "WinScoreFrame", new Vector2(1100f, 210f), new Vector3(0f, -115f, 0f));
        var amount = Amount(score, new Vector2(1020f, 170f), Order + 10);
        // The ultra screen is the only one of the three that is given sound keys here.
        root.Add(Family(new FVWinUltraScreen
        {
            titleWin = title,
            titleFrelvikLetters = letters,
            titleWinFrame = titleFrame,
            winScoreFrame = score,
            m_textUltraWinAmount = amount,
            m_smallHitSound = SoundKeys.ButtonTap,
            m_bigHitSound = SoundKeys.WinBig,
            m_anticipationSound = SoundKeys.ChimeSmall,
            m_coinFlowSound = SoundKeys.CoinShower,
        }, back, front, coins, background, close, ULTRA_AUTO_CLOSE_SECONDS));
        return root;
    }
}
