using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Platform.Ads;

/// <summary>
/// A stand-in ad on screen, in front of the game: a dimmer that takes every touch and a card of one of
/// the build's machines. The interstitial is the machine's face with a Play Now button; the video is the
/// machine's reels spinning under a countdown ring. Its close button closes it once. Loop thread only.
/// </summary>
public sealed partial class StandInAdView
{
    private const int Order = 32000;
    private static readonly Color Gold = Color.FromBytes(255, 214, 72);
    private static readonly Color DeepGold = Color.FromBytes(176, 104, 12);
    private static readonly Color Velvet = Color.FromBytes(70, 12, 110);
    private static readonly Color Night = Color.FromBytes(16, 6, 40);

    private readonly SceneObject root;
    private readonly Action onClose;
    private TextLabel? countdown;
    private ShapeView? ring;
    private Reels? reels;

    private StandInAdView(SceneObject root, Action onClose)
    {
        this.root = root;
        this.onClose = onClose;
    }

    /// <summary>Raised once when the ad has closed.</summary>
    public event Action? Closed;

    /// <summary>The ad is on screen.</summary>
    public bool IsOpen => root.IsAlive;

    /// <summary>The ad's own objects (tests read what it draws).</summary>
    public SceneObject Root => root;

    /// <summary>The close button (tests and scripts press it).</summary>
    public UiButton? CloseButton { get; private set; }

    /// <summary>The interstitial's Play Now button; null on a video.</summary>
    public UiButton? PlayButton { get; private set; }

    /// <summary>The seconds the video's countdown shows; 0 on an interstitial.</summary>
    public int RemainingSeconds { get; private set; }

    /// <summary>Closes the ad (its close button does the same); the network hears it once.</summary>
    public void Close()
    {
        if (!root.IsAlive)
        {
            return;
        }

        root.Destroy();
        onClose();
        Closed?.Invoke();
    }

    /// <summary>
    /// An interstitial of <paramref name="creative"/>: the machine's tall face on the left; its title, three
    /// of its symbols and Play Now on the right. A press of Play Now reports the click and closes it.
    /// </summary>
    public static StandInAdView Interstitial(AdCreative? creative, Action onClick, Action onClose)
    {
        var (root, card) = Frame("StandInInterstitial", new Vector2(1180f, 760f));
        var view = new StandInAdView(root, onClose);
        Face(card, creative, new Vector2(300f, 600f), new Vector3(-360f, 0f, 0f));
        var title = (creative?.Title ?? "Frelvik Slots").ToUpperInvariant();
        Label(card, "NewSlot", "NEW SLOT", 40f, Color.White.WithAlpha(0.85f), new Vector3(170f, 250f, 0f), Order + 8);
        Label(card, "Title", title, title.Length > 14 ? 64f : 80f, Gold, new Vector3(170f, 160f, 0f), Order + 8);
        Symbols(card, creative, new Vector3(170f, -10f, 0f));
        Label(card, "Tagline", "SPIN FOR FREE NOW!", 36f, Color.White, new Vector3(170f, -150f, 0f), Order + 8);
        view.PlayButton = Pill(card, "PlayNow", "PLAY NOW", new Vector3(170f, -265f, 0f));
        view.PlayButton.Clicked += _ =>
        {
            onClick();
            view.Close();
        };
        Label(card, "Sponsored", "Ad", 24f, Color.White.WithAlpha(0.7f), new Vector3(-550f, 352f, 0f), Order + 9);
        view.CloseButton = view.CloseAt(card, new Vector3(560f, 350f, 0f));
        return view;
    }

    // Three of the machine's symbols on lit plates; drawn gems when it gives none.
    private static void Symbols(SceneObject card, AdCreative? creative, Vector3 at)
    {
        var row = new SceneObject("Symbols", card) { LocalPosition = at, SortingOrder = Order + 6 };
        var symbols = creative?.SymbolSprites ?? [];
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 170f;
            var plate = Shape(row, "Plate" + i, ShapeKind.RoundedRectangle, new Vector2(150f, 150f), Color.FromBytes(250, 246, 236), new Vector3(x, 0f, 0f), Order + 6);
            plate.CornerRadius = 20f;
            plate.GradientBottom = Color.FromBytes(214, 204, 186);
            var symbol = new SceneObject("Symbol" + i, row) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = Order + 7 };
            if (symbols.Count > 0)
            {
                symbol.Add(new SpriteView { Sprite = symbols[(i * 3) % symbols.Count], Size = new Vector2(130f, 130f) });
            }
            else
            {
                var gem = Shape(symbol, "Gem", ShapeKind.Ellipse, new Vector2(100f, 100f), Reels.GemColour(i), Vector3.Zero, Order + 7);
                gem.GradientBottom = Reels.GemColour(i).WithAlpha(0.6f);
            }
        }
    }

    /// <summary>A rewarded video of <paramref name="creative"/>: its reels spin under a countdown from <paramref name="seconds"/>.</summary>
    public static StandInAdView Video(AdCreative? creative, double seconds, Action onClose)
    {
        var (root, card) = Frame("StandInVideo", new Vector2(1180f, 760f));
        var view = new StandInAdView(root, onClose);
        Label(card, "Title", (creative?.Title ?? "Frelvik Slots").ToUpperInvariant(), 54f, Gold, new Vector3(0f, 300f, 0f), Order + 8);
        view.reels = Reels.Build(card, creative, new Vector3(0f, -10f, 0f));
        var clock = new SceneObject("Countdown", card) { LocalPosition = new Vector3(-500f, 300f, 0f), SortingOrder = Order + 8 };
        Shape(clock, "Disc", ShapeKind.Ellipse, new Vector2(96f, 96f), Night.WithAlpha(0.9f), Vector3.Zero, Order + 8);
        view.ring = Shape(clock, "Ring", ShapeKind.Ellipse, new Vector2(96f, 96f), Gold, Vector3.Zero, Order + 9);
        view.ring.Filled = false;
        view.ring.LineWidth = 6f;
        view.countdown = Label(clock, "Seconds", string.Empty, 44f, Color.White, Vector3.Zero, Order + 10);
        Label(card, "Reward", "WATCH TO THE END FOR YOUR REWARD", 30f, Color.White, new Vector3(0f, -320f, 0f), Order + 8);
        view.CloseButton = view.CloseAt(card, new Vector3(560f, 350f, 0f));
        view.SetRemaining(seconds);
        return view;
    }

    /// <summary>Shows the video's remaining time (whole seconds, rounded up) and moves its reels a frame on.</summary>
    public void SetRemaining(double seconds)
    {
        RemainingSeconds = (int)Math.Ceiling(Math.Max(0, seconds));
        if (countdown != null)
        {
            countdown.Text = RemainingSeconds.ToString(CultureInfo.InvariantCulture);
        }

        if (ring != null)
        {
            ring.Color = RemainingSeconds == 0 ? Color.FromBytes(120, 230, 90) : Gold;
        }

        reels?.Advance(Engine.Current.Time.UnscaledDeltaTime, stopped: RemainingSeconds == 0);
    }

    private UiButton CloseAt(SceneObject card, Vector3 at)
    {
        var button = new SceneObject("CloseButton", card) { LocalPosition = at, SortingOrder = Order + 20 };
        Shape(button, "Ball", ShapeKind.Ellipse, new Vector2(72f, 72f), Color.FromBytes(30, 30, 40).WithAlpha(0.85f), Vector3.Zero, Order + 20);
        var ringShape = Shape(button, "Ring", ShapeKind.Ellipse, new Vector2(72f, 72f), Color.White.WithAlpha(0.8f), Vector3.Zero, Order + 21);
        ringShape.Filled = false;
        ringShape.LineWidth = 3f;
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = Shape(button, "Cross", ShapeKind.RoundedRectangle, new Vector2(38f, 7f), Color.White, Vector3.Zero, Order + 22);
            bar.CornerRadius = 3.5f;
            bar.Object.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }

        button.Add(new CircleCollider { Radius = 40f });
        var ui = button.Add(new UiButton());
        ui.Clicked += _ => Close();
        return ui;
    }

    private static (SceneObject Root, SceneObject Card) Frame(string name, Vector2 size)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, -950f), SortingOrder = Order };
        var dim = Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(7680f, 4320f), Color.Black.WithAlpha(0.82f), Vector3.Zero, Order);
        dim.Object.Add<ViewFill>();
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var card = new SceneObject("Card", root) { SortingOrder = Order + 1 };
        var glow = Shape(card, "Glow", ShapeKind.Ellipse, size * 1.25f, Color.FromBytes(255, 170, 40).WithAlpha(0.18f), Vector3.Zero, Order + 1);
        glow.Feather = 200f;
        var rim = Shape(card, "Rim", ShapeKind.RoundedRectangle, size + new Vector2(24f, 24f), Gold, Vector3.Zero, Order + 2);
        rim.CornerRadius = 40f;
        rim.GradientBottom = DeepGold;
        var back = Shape(card, "Back", ShapeKind.RoundedRectangle, size, Velvet, Vector3.Zero, Order + 3);
        back.CornerRadius = 32f;
        back.GradientBottom = Night;
        return (root, card);
    }

    // The machine's tall face sprite in a gold frame, or a drawn marquee of its title when it has none.
    private static void Face(SceneObject card, AdCreative? creative, Vector2 size, Vector3 at)
    {
        var face = new SceneObject("Face", card) { LocalPosition = at, SortingOrder = Order + 5 };
        var glow = Shape(face, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(60f, 60f), Color.FromBytes(255, 200, 60).WithAlpha(0.35f), Vector3.Zero, Order + 4);
        glow.Feather = 30f;
        var frame = Shape(face, "Frame", ShapeKind.RoundedRectangle, size + new Vector2(16f, 16f), Gold, Vector3.Zero, Order + 4);
        frame.CornerRadius = 24f;
        frame.GradientBottom = DeepGold;
        if (creative?.FaceSprite is { Length: > 0 } sprite)
        {
            face.Add(new SpriteView { Sprite = sprite, Size = size });
            return;
        }

        var back = Shape(face, "Back", ShapeKind.RoundedRectangle, size, Color.FromBytes(200, 40, 90), Vector3.Zero, Order + 5);
        back.CornerRadius = 18f;
        back.GradientBottom = Velvet;
        Label(face, "Title", (creative?.Title ?? "Frelvik Slots").ToUpperInvariant(), 44f, Gold, Vector3.Zero, Order + 6);
    }

    private static UiButton Pill(SceneObject parent, string name, string text, Vector3 at)
    {
        var pill = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 10 };
        var size = new Vector2(420f, 96f);
        var rim = Shape(pill, "Rim", ShapeKind.RoundedRectangle, size + new Vector2(10f, 10f), Color.FromBytes(255, 246, 200), Vector3.Zero, Order + 10);
        rim.CornerRadius = 53f;
        var face = Shape(pill, "Face", ShapeKind.RoundedRectangle, size, Color.FromBytes(140, 240, 74), Vector3.Zero, Order + 11);
        face.CornerRadius = 48f;
        face.GradientBottom = Color.FromBytes(46, 154, 24);
        Label(pill, "Text", text, 46f, Color.White, new Vector3(0f, 2f, 0f), Order + 12);
        pill.Add(new BoxCollider { Size = size });
        return pill.Add(new UiButton());
    }

    private static ShapeView Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color color, Vector3 at, int order)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        return obj.Add(new ShapeView { Kind = kind, Size = size, Color = color });
    }

    private static TextLabel Label(SceneObject parent, string name, string text, float size, Color color, Vector3 at, int order)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        return obj.Add(new TextLabel { Text = text, FontSize = size, Color = color, Font = "bold" });
    }
}
