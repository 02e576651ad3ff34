using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The drawn layers of the sibling race's leaderboard: the minimized tab (a trophy strip), the semi board
/// (prize pool, title, timer and a short list) and the full board (title, description, timer, prize
/// pool, bet range and a long list). Each layer is built one slide (its width + 15) left of where it is
/// shown, so a <see cref="RaceLeaderboardSlider"/> brings it into view by moving it right.
/// </summary>
public sealed class RaceLeaderboardLayerArt
{
    public const float MINIMIZED_WIDTH = 90f;
    public const float SEMI_WIDTH = 260f;
    public const float FULL_WIDTH = 420f;

    private const int Order = 380;

    private static readonly Color Gold = SceneArt.Hex("#ffd34d");
    private static readonly Color GoldDeep = SceneArt.Hex("#a8660a");
    private static readonly Color Night = SceneArt.Hex("#0e1a33");
    private static readonly Color Teal = SceneArt.Hex("#1c6f8f");
    private static readonly Color TealDeep = SceneArt.Hex("#0b2f4a");
    private static readonly Color Mint = SceneArt.Hex("#7dffb5");

    private RaceLeaderboardLayerArt(SceneObject root) => this.root = root;

    public SceneObject root { get; }
    public SceneObject minimizedState { get; private set; } = null!;
    public SceneObject semiMinimizedState { get; private set; } = null!;
    public SceneObject fullyOpenedState { get; private set; } = null!;
    public SceneObject semiStateScrollableContent { get; private set; } = null!;
    public SceneObject fullStateScrollableContent { get; private set; } = null!;
    public TextLabel semiTimerObjectText { get; private set; } = null!;
    public TextLabel semiMinimizedPrizePoolText { get; private set; } = null!;
    public TextLabel semiDynamicTitle { get; private set; } = null!;
    public TextLabel fullTimerObjectText { get; private set; } = null!;
    public TextLabel fullPrizePoolText { get; private set; } = null!;
    public TextLabel fullDynamicTitle { get; private set; } = null!;
    public TextLabel fullDescription { get; private set; } = null!;
    public TextLabel minBetText { get; private set; } = null!;
    public TextLabel maxBetText { get; private set; } = null!;

    /// <summary>The layers under <paramref name="parent"/>, each left of its shown place, bound to a slider on the root.</summary>
    public static (RaceLeaderboardLayerArt art, RaceLeaderboardSlider slider) Build(SceneObject parent)
    {
        var art = new RaceLeaderboardLayerArt(new SceneObject("RaceLeaderboardLayers", parent) { SortingOrder = Order });
        art.minimizedState = Layer(art.root, "MinimizedState", MINIMIZED_WIDTH, 220f);
        SceneArt.Coin(new SceneObject("Trophy", art.minimizedState) { LocalPosition = new Vector3(0f, 40f, -2f), LocalScale = new Vector3(0.5f) }, 40f, 34f, 22f, Gold, GoldDeep, Order + 4);
        SceneArt.Label(art.minimizedState, "Caption", "RACE", 22f, Gold, new Vector3(0f, -40f, -2f), Order + 4);

        art.semiMinimizedState = Layer(art.root, "SemiMinimizedState", SEMI_WIDTH, 560f);
        art.semiMinimizedPrizePoolText = Band(art.semiMinimizedState, "PrizePool", "PRIZE POOL", new Vector3(0f, 215f, -1f), SEMI_WIDTH - 30f);
        art.semiDynamicTitle = SceneArt.Label(art.semiMinimizedState, "Title", "RACE", 30f, Gold, new Vector3(0f, 160f, -2f), Order + 4);
        art.semiStateScrollableContent = new SceneObject("SemiContent", art.semiMinimizedState) { LocalPosition = new Vector3(0f, 100f, -1f), SortingOrder = Order + 4 };
        art.semiTimerObjectText = Timer(art.semiMinimizedState, new Vector3(0f, -235f, -1f));

        art.fullyOpenedState = Layer(art.root, "FullyOpenedState", FULL_WIDTH, 760f);
        art.fullDynamicTitle = SceneArt.Label(art.fullyOpenedState, "Title", "RACE", 40f, Gold, new Vector3(0f, 330f, -2f), Order + 4);
        art.fullDescription = SceneArt.Label(art.fullyOpenedState, "Description", string.Empty, 20f, Color.White, new Vector3(0f, 286f, -2f), Order + 4);
        art.fullPrizePoolText = Band(art.fullyOpenedState, "PrizePool", "PRIZE POOL", new Vector3(0f, 230f, -1f), FULL_WIDTH - 60f);
        art.minBetText = SceneArt.Label(art.fullyOpenedState, "MinBet", "0", 20f, Mint, new Vector3(-100f, 180f, -2f), Order + 4);
        art.maxBetText = SceneArt.Label(art.fullyOpenedState, "MaxBet", "0", 20f, Mint, new Vector3(100f, 180f, -2f), Order + 4);
        art.fullStateScrollableContent = new SceneObject("FullContent", art.fullyOpenedState) { LocalPosition = new Vector3(0f, 120f, -1f), SortingOrder = Order + 4 };
        art.fullTimerObjectText = Timer(art.fullyOpenedState, new Vector3(0f, -335f, -1f));

        var slider = art.root.Add(new RaceLeaderboardSlider());
        slider.Bind(art.minimizedState, MINIMIZED_WIDTH, art.semiMinimizedState, SEMI_WIDTH, art.fullyOpenedState, FULL_WIDTH);
        return (art, slider);
    }

    private static SceneObject Layer(SceneObject root, string name, float width, float height)
    {
        var layer = new SceneObject(name, root) { LocalPosition = new Vector3(-RaceLeaderboardSlider.SlideDistance(width), 0f, 0f), SortingOrder = Order };
        SceneArt.Feathered(layer, "Glow", ShapeKind.RoundedRectangle, new Vector2(width + 30f, height + 30f), Gold.WithAlpha(0.22f), Vector3.Zero, Order, 24f).CornerRadius = 34f;
        SceneArt.Rounded(layer, "Rim", new Vector2(width, height), 26f, Gold, GoldDeep, Vector3.Zero, Order + 1);
        SceneArt.Rounded(layer, "Face", new Vector2(width - 16f, height - 16f), 20f, Teal, TealDeep, new Vector3(0f, 0f, -0.5f), Order + 2);
        SceneArt.Shine(layer, new Vector2(width - 40f, 30f), new Vector3(0f, height / 2f - 30f, -1f), Order + 3, 0.22f, 0f);
        return layer;
    }

    private static TextLabel Band(SceneObject layer, string name, string caption, Vector3 at, float width)
    {
        SceneArt.Rounded(layer, name + "Band", new Vector2(width, 58f), 18f, SceneArt.Hex("#143a5c"), Night, at, Order + 3);
        SceneArt.Label(layer, name + "Caption", caption, 16f, Mint, at + new Vector3(0f, 16f, -1f), Order + 4);
        return SceneArt.Label(layer, name, "0", 28f, Color.White, at + new Vector3(0f, -8f, -1f), Order + 4);
    }

    private static TextLabel Timer(SceneObject layer, Vector3 at)
    {
        SceneArt.Rounded(layer, "TimerBand", new Vector2(200f, 52f), 26f, Gold, GoldDeep, at, Order + 3);
        return SceneArt.Label(layer, "Timer", "--:--", 30f, Night, at + new Vector3(0f, 0f, -1f), Order + 4);
    }
}
