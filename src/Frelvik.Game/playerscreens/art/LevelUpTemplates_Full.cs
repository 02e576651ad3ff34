/*
 * Draws the two full-screen level-up looks as object trees. Both put a dimming layer and a body
 * side by side under the root, so the Screen component can fade the one while it scales or slides
 * the other. The component that fills in the values is added last, when its labels and buttons
 * exist. BuildDefault hands over the labels themselves, while BuildFrelvik hands over holder
 * objects, which makes the order of labels inside a holder matter.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.PlayerScreens.Art;

public static partial class LevelUpTemplates
{
    /// <summary>The default full screen: a violet panel, the level on a star, the counting bonus, the new maximum bet and COLLECT.</summary>
    public static SceneObject BuildDefault()
    {
        var root = new SceneObject(AbstarctLevelUpScreen.TEMPLATE) { SortingOrder = Order };
        // The 0.8 here is repeated as fadeAmount on the Screen below; change the two together.
        var dim = Dim(root, Order, 0.8f);
        // Turns the whole dimming layer into a button, passed on as screenButton beside COLLECT.
        var tap = dim.Object.Add(new UiButton());
        dim.Object.Name = "ScreenButton";
        var body = new SceneObject("Body", root) { SortingOrder = Order + 1 };
        SceneArt.Rays(body, 18, 760f, 60f, 60f, SceneArt.Hex("#c084fc"), 0.14f, 0.14f, Order + 1);
        Panel(body, "Panel", new Vector2(900f, 560f), SceneArt.Hex("#4c1d95"), SceneArt.Hex("#160533"), new Vector3(0f, -20f, 0f), Order + 2, SceneArt.Hex("#c084fc"));
        Ribbon(body, "LEVEL UP!", new Vector2(640f, 120f), SceneArt.Hex("#c084fc"), SceneArt.Hex("#6b21a8"), new Vector3(0f, 250f, 0f), Order + 8);
        // The star's own layers end at Order + 13, so the caption and number at Order + 20 lie on
        // top of its bare face.
        Star(body, new Vector3(0f, 100f, 0f), Order + 8, points: false);
        Text(body, "LevelCaption", "LEVEL", 24f, new Vector3(0f, 140f, 0f), Order + 20, SceneArt.Hex("#7c2d12"));
        var level = Word(body, "Level", "1", 64f, new Vector3(0f, 88f, 0f), Order + 20, SceneArt.Hex("#7c2d12"));
        // The gradient is dropped so that the flat brown set next, the same as the caption's,
        // colours the number on the golden face.
        level.Gradient = null;
        level.Color = SceneArt.Hex("#7c2d12");
        level.OutlineColor = SceneArt.Hex("#fff6c8");
        // Narrower than the star's face, which is 128 across, so longer level numbers have to fit
        // within 110.
        level.Box = new Vector2(110f, 70f);
        level.AutoSize = true;
        Text(body, "BonusCaption", "LEVEL BONUS", 30f, new Vector3(0f, -8f, 0f), Order + 12, SceneArt.Hex("#e9d5ff"));
        SceneArt.Rounded(body, "AmountWell", new Vector2(680f, 120f), 50f, SceneArt.Hex("#0b0218"), SceneArt.Hex("#2a0a4a"), new Vector3(0f, -80f, 0f), Order + 10);
        Coin(body, "AmountCoin", 80f, new Vector3(-270f, -80f, 0f), Order + 12);
        var bonus = Word(body, "Bonus", "0", 84f, new Vector3(30f, -80f, 0f), Order + 12);
        // Centred on x = 30, the box spans -230 to 290, inside the well's -340 to 340 and to the
        // right of the coin's centre at -270.
        bonus.Box = new Vector2(520f, 100f);
        bonus.AutoSize = true;
        // Starts empty, so the line shows nothing until a text is written to it; no object has to
        // be hidden.
        var bet = Text(body, "NewMaxBet", string.Empty, 32f, new Vector3(0f, -166f, 0f), Order + 12, SceneArt.Hex("#86efac"));
        bet.Box = new Vector2(760f, 44f);
        bet.AutoSize = true;
        var close = Pill(body, "CloseButton", "COLLECT", new Vector2(380f, 104f), SceneArt.Hex("#7ee04a"), SceneArt.Hex("#1f7a12"), new Vector3(0f, -286f, 0f), Order + 20);
        // At 26 sparkles a second, each living at most 1.3 seconds, about 34 are alive at once,
        // under the cap of 90.
        var sparkles = Sparkles(body, Order + 30);
        // Only the body scales in; the dimming layer is its sibling and keeps its full size. The
        // opening sound is found by the name that RegisterSounds adds.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.3f, scalesIn = true, scaleTime = 0.35f, objectToAnimate = body, fadesOut = true, timeToFade = 0.25f, onOpenSound = LEVEL_UP_SOUND });
        root.Add(new LevelUpScreen { screenButton = tap, closeButton = close, levelText = level, bonusText = bonus, betUnlockedText = bet, particleEffect = sparkles });
        return root;
    }

    /// <summary>The product's plain full screen: a teal card, "LEVEL" and the number, the bonus, the bet line when unlocked, OK.</summary>
    public static SceneObject BuildFrelvik()
    {
        var root = new SceneObject(AbstarctLevelUpScreen.TEMPLATE) { SortingOrder = Order };
        // Must match the Screen's fadeAmount of 0.78 below. Unlike the default look, this layer
        // gets no button, so OK and the cross are the ways to close that are wired here.
        var dim = Dim(root, Order, 0.78f);
        var body = new SceneObject("Body", root) { SortingOrder = Order + 1 };
        SceneArt.Feathered(body, "Aura", ShapeKind.Ellipse, new Vector2(1300f, 900f), SceneArt.Hex("#2dd4bf").WithAlpha(0.22f), Vector3.Zero, Order + 1, 260f);
        Panel(body, "Card", new Vector2(820f, 600f), SceneArt.Hex("#115e59"), SceneArt.Hex("#042f2e"), Vector3.Zero, Order + 2, SceneArt.Hex("#5eead4"));
        var levelHolder = new SceneObject("LevelText", body) { LocalPosition = new Vector3(0f, 128f, 0f), SortingOrder = Order + 10 };
        // Placed under the body and not under the level holder, so that the number remains the
        // holder's first label.
        Text(body, "LevelCaption", "YOU REACHED LEVEL", 36f, new Vector3(0f, 248f, 0f), Order + 10, SceneArt.Hex("#ccfbf1"));
        SceneArt.Ball(levelHolder, "Rim", new Vector2(170f, 170f), Cream, Bronze, Vector3.Zero, Order + 10);
        SceneArt.Ball(levelHolder, "Face", new Vector2(146f, 146f), SceneArt.Hex("#5eead4"), SceneArt.Hex("#0f766e"), Vector3.Zero, Order + 11);
        var level = Word(levelHolder, "Number", "1", 78f, Vector3.Zero, Order + 13);
        level.Box = new Vector2(130f, 90f);
        level.AutoSize = true;
        Text(body, "BonusCaption", "BONUS COINS", 30f, new Vector3(0f, 26f, 0f), Order + 10, SceneArt.Hex("#99f6e4"));
        // The screen writes the first label of each holder: the number comes before any other label.
        var bonusHolder = new SceneObject("BonusText", body) { LocalPosition = new Vector3(0f, -46f, 0f), SortingOrder = Order + 10 };
        var bonus = Word(bonusHolder, "Amount", "0", 76f, new Vector3(30f, 0f, 0f), Order + 13);
        bonus.Box = new Vector2(460f, 90f);
        bonus.AutoSize = true;
        // Made after the number yet drawn behind it: the sorting order, Order + 10 against Order +
        // 13, decides the layers, and creation order decides which label comes first.
        SceneArt.Rounded(bonusHolder, "Well", new Vector2(620f, 110f), 48f, SceneArt.Hex("#021c1b"), SceneArt.Hex("#0b3b38"), Vector3.Zero, Order + 10);
        Coin(bonusHolder, "Coin", 74f, new Vector3(-240f, 0f, 0f), Order + 11);
        // The parts inside are placed relative to this holder, so the amount at x = 110 lies at
        // (110, -138) in the body.
        var betHolder = new SceneObject("BetUnlockedText", body) { LocalPosition = new Vector3(0f, -138f, 0f), SortingOrder = Order + 10 };
        var bet = Word(betHolder, "Amount", "0", 36f, new Vector3(110f, 0f, 0f), Order + 12, SceneArt.Hex("#fff7ed"));
        bet.Box = new Vector2(260f, 44f);
        bet.AutoSize = true;
        SceneArt.Rounded(betHolder, "Tag", new Vector2(560f, 56f), 28f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), Vector3.Zero, Order + 10);
        // Has to be added after the amount; in front of it, this caption would be the holder's
        // first label and the bet would be written over "NEW MAX BET".
        Text(betHolder, "Caption", "NEW MAX BET", 26f, new Vector3(-140f, 0f, 0f), Order + 12, SceneArt.Hex("#451a03"));
        // Switching off the holder hides tag, caption and amount together, so the placeholder "0"
        // is not seen unless the holder is switched on.
        betHolder.SetActive(false);
        var ok = Pill(body, "OkButton", "OK", new Vector2(300f, 100f), SceneArt.Hex("#fbbf24"), SceneArt.Hex("#b45309"), new Vector3(0f, -238f, 0f), Order + 20);
        var close = CloseCross(body, new Vector3(390f, 280f, 0f), Order + 20);
        // No opening sound is set here, because the sound name goes to the screen component's
        // m_soundEffect below.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.78f, fadeDuration = 0.3f, slidesIn = true, slideInMovement = new Vector3(0f, -900f, 0f), objectToAnimate = body, fadesOut = true, timeToFade = 0.25f });
        // Receives the three holders and not their labels, so a holder's first label is part of
        // the contract with this component.
        root.Add(new FrelvikLevelUpScreen
        {
            okButton = ok,
            closeButton = close,
            m_soundEffect = LEVEL_UP_SOUND,
            levelTextObject = levelHolder,
            bonusTextObject = bonusHolder,
            betUnlockedTextObject = betHolder,
        });
        return root;
    }

    // Golden sparkles around the panel, looping while the screen shows.
    private static ParticleSystem Sparkles(SceneObject parent, int order) =>
        new SceneObject("Sparkles", parent) { SortingOrder = order }.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 26f,
            MaxParticles = 90,
            Lifetime = new FloatRange(0.6f, 1.3f),
            StartSpeed = new FloatRange(60f, 220f),
            Spread = 360f,
            Shape = EmissionShape.Circle,
            ShapeRadius = 420f,
            EmitFromEdge = true,
            StartSize = new FloatRange(10f, 26f),
            StartColor = new ColorRange(Cream, Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Gold.WithAlpha(0f))),
        });
}
