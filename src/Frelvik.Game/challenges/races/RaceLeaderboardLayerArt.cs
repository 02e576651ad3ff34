/*
 * Builds the scene objects of a race leaderboard in one pass and keeps references to the parts
 * that change later. Build is the way in: it makes a clipped root, runs BuildMinimized, BuildSemi
 * and BuildFull, then binds the three finished layers to a slider on that root. Helpers such as
 * Layer, List, Touch and Band make the pieces, and the Build methods store the ones that must stay
 * reachable in properties. Buttons leave here without click handlers and texts with placeholders,
 * and several parts start inactive or transparent, so the caller must wire, fill and show them.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The drawn layers of the sibling race's leaderboard: the minimized tab (a trophy strip with its
/// expand, race-ended and no-connection buttons), the semi board (prize pool, title, timer, a short
/// list and its expand and collapse buttons) and the full board (title, description, timer, prize
/// pool, bet range, three tabs over a long list, the top three and the prizes, an info screen, the
/// collapse and close buttons). The root stands at the screen's left edge; each layer is built one
/// slide (its width + 15) left of where it is shown, out of view, so a <see cref="RaceLeaderboardSlider"/>
/// brings it in by moving it right.
/// </summary>
public sealed class RaceLeaderboardLayerArt
{
    /// <summary>
    /// The widths feed both Layer, which places a hidden layer, and the slider's Bind, which moves
    /// it, so the two stay in step when a width changes here. Inner positions do not follow: the
    /// semi board's collapse button at x 100 and the full board's at 176 are plain numbers laid out
    /// for 260 and 420.
    /// </summary>
    public const float MINIMIZED_WIDTH = 90f;
    public const float SEMI_WIDTH = 260f;
    public const float FULL_WIDTH = 420f;

    /// <summary>Gap between the screen's left edge and a shown layer; a hidden layer's right edge stands 11 units past the edge, its glow with it.</summary>
    public const float EDGE_GAP = 4f;

    /// <summary>The number of prize ranks the prize view has texts for.</summary>
    public const int PRIZE_TEXTS = 5;

    /// <summary>
    /// Base of the draw order used throughout, from Order - 1 for the screen-wide touch area to
    /// Order + 20 for the bet tooltip. A new part needs an offset that fits between its neighbours;
    /// for example, the info screen takes +12 to +14 to cover the grey veil at +11.
    /// </summary>
    public const int Order = 380;

    /// <summary>
    /// Gold with GoldDeep and Teal with TealDeep serve as the two colours of a fill. Night is also
    /// the outline of gold titles and the text colour on gold.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffd34d");
    private static readonly Color GoldDeep = SceneArt.Hex("#a8660a");
    private static readonly Color Night = SceneArt.Hex("#0e1a33");
    private static readonly Color Teal = SceneArt.Hex("#1c6f8f");
    private static readonly Color TealDeep = SceneArt.Hex("#0b2f4a");
    private static readonly Color Mint = SceneArt.Hex("#7dffb5");

    /// <summary>
    /// Sets the root alone; the properties marked null! hold null until the Build methods have run.
    /// Being private, it leaves Build as the way for other types to get an instance, and Build
    /// returns it with those properties filled.
    /// </summary>
    private RaceLeaderboardLayerArt(SceneObject root) => this.root = root;

    public SceneObject root { get; }
    public SceneObject minimizedState { get; private set; } = null!;
    public SceneObject semiMinimizedState { get; private set; } = null!;
    public SceneObject fullyOpenedState { get; private set; } = null!;
    public SceneObject semiStateScrollableContent { get; private set; } = null!;
    public SceneObject fullStateScrollableContent { get; private set; } = null!;
    public UiScrollArea semiStateScrollableArea { get; private set; } = null!;
    public UiScrollArea fullStateScrollableArea { get; private set; } = null!;
    public TextLabel semiTimerObjectText { get; private set; } = null!;
    public TextLabel semiMinimizedPrizePoolText { get; private set; } = null!;
    public TextLabel semiDynamicTitle { get; private set; } = null!;
    public TextLabel fullTimerObjectText { get; private set; } = null!;
    public TextLabel fullPrizePoolText { get; private set; } = null!;
    public TextLabel fullDynamicTitle { get; private set; } = null!;
    public TextLabel fullDescription { get; private set; } = null!;
    public TextLabel minBetText { get; private set; } = null!;
    public TextLabel maxBetText { get; private set; } = null!;

    /// <summary>The minimized tab's picture: with or without connection.</summary>
    public SpriteView minimizedSprite { get; private set; } = null!;

    /// <summary>
    /// These three buttons share one place, size and draw order on the tab, so just one should be
    /// active at a time. The expand button is the one left active after building.
    /// </summary>
    public UiButton minimizedStateExpandButton { get; private set; } = null!;
    public UiButton minimizedStateRaceEndedButton { get; private set; } = null!;
    public UiButton disconnectedButton { get; private set; } = null!;
    public UiButton semiMinimizedStateExpandButton { get; private set; } = null!;
    public UiButton semiMinimizedStateCollapseButton { get; private set; } = null!;
    /// <summary>
    /// The collapse and close buttons of the full board stand on the same spot, so a caller shows
    /// one or the other. Collapse is active at first.
    /// </summary>
    public UiButton fullyOpenedStateCollapseButton { get; private set; } = null!;
    public UiButton fullyCloseButton { get; private set; } = null!;
    public UiButton rankButton { get; private set; } = null!;
    public UiButton prizesButton { get; private set; } = null!;
    public UiButton topThreeButton { get; private set; } = null!;
    public UiButton infoButton { get; private set; } = null!;
    public UiButton infoCloseButton { get; private set; } = null!;

    /// <summary>A touch area over the whole screen behind the lobby view: a tap outside the board closes it.</summary>
    public UiButton screenButton { get; private set; } = null!;

    public SceneObject infoScreen { get; private set; } = null!;
    public SceneObject topThreeArea { get; private set; } = null!;
    public SceneObject prizeArea { get; private set; } = null!;

    /// <summary>The full list's viewport (shown on the ranks tab).</summary>
    public SceneObject fullListArea { get; private set; } = null!;

    /// <summary>
    /// Index 0 is first place, 1 second and 2 third, whatever their left-to-right order on the
    /// podium.
    /// </summary>
    public RaceLeaderboardRow[] topThreePlayers { get; private set; } = [];
    /// <summary>
    /// Index k holds the prize text of place k + 1; the array has PRIZE_TEXTS entries once built.
    /// </summary>
    public TextLabel[] prizeAreaRankings { get; private set; } = [];

    /// <summary>The bet tooltip above the semi board.</summary>
    public SpriteView bettingRangeObject { get; private set; } = null!;

    /// <summary>Where a layer of <paramref name="width"/> stands when shown: its left edge <see cref="EDGE_GAP"/> from the screen's.</summary>
    public static float ShownX(float width) => (width / 2f) + EDGE_GAP;

    /// <summary>The layers under <paramref name="parent"/>, each left of its shown place, bound to a slider on the root.</summary>
    public static (RaceLeaderboardLayerArt art, RaceLeaderboardSlider slider) Build(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Nothing left of the screen's edge is drawn: the hidden layers (and their glows) wait there.
        var art = new RaceLeaderboardLayerArt(new SceneObject("RaceLeaderboardLayers", parent) { SortingOrder = Order, LocalClip = new ClipRect(new Vector2(0f, -4000f), new Vector2(8000f, 4000f)) });
        // Sits one step below the layers in draw order and behind them in z, so a shown board lies
        // in front of it.
        art.screenButton = Touch(art.root, "ScreenButton", new Vector2(6000f, 6000f), new Vector3(0f, 0f, 2f), Order - 1);
        // Inactive from the start because its 6000 by 6000 area would otherwise take touches
        // across the whole screen.
        art.screenButton.Object.SetActive(false);
        art.BuildMinimized();
        art.BuildSemi();
        art.BuildFull();
        art.bettingRangeObject = RaceLeaderboardSprites.View(art.root, "BettingRange", RaceLeaderboardSprites.BET_IN_RANGE, RaceLeaderboardSprites.Tooltip, new Vector3(ShownX(SEMI_WIDTH) + 40f, 318f, -8f), Order + 20);
        // The tooltip is built active but fully transparent, so showing it means raising the
        // tint's alpha, not activating the object. Its y of 318 puts its centre 38 above the semi
        // board's top edge at 280.
        art.bettingRangeObject.Tint = art.bettingRangeObject.Tint with { A = 0f };

        // Must come after the three layer builds: Bind takes the layer objects, which are null
        // before them. Each is passed with the same width it was built with.
        var slider = art.root.Add(new RaceLeaderboardSlider());
        slider.Bind(art.minimizedState, MINIMIZED_WIDTH, art.semiMinimizedState, SEMI_WIDTH, art.fullyOpenedState, FULL_WIDTH);
        return (art, slider);
    }

    private void BuildMinimized()
    {
        minimizedState = Layer(root, "MinimizedState", MINIMIZED_WIDTH, 220f, rimmed: false);
        minimizedSprite = RaceLeaderboardSprites.View(minimizedState, "TabPicture", RaceLeaderboardSprites.MINIMIZED_AVAILABLE_CONNECTION_SPRITE_NAME, RaceLeaderboardSprites.Minimized, new Vector3(0f, 0f, -1f), Order + 2);
        minimizedStateExpandButton = Touch(minimizedState, "ExpandButton", RaceLeaderboardSprites.Minimized, new Vector3(0f, 0f, -3f), Order + 6);
        minimizedStateRaceEndedButton = Touch(minimizedState, "RaceEndedButton", RaceLeaderboardSprites.Minimized, new Vector3(0f, 0f, -3f), Order + 6);
        // The flag is a child of the race-ended button, so it appears and disappears with that
        // button and needs no switching of its own.
        Flag(minimizedStateRaceEndedButton.Object, new Vector3(0f, -54f, -1f));
        minimizedStateRaceEndedButton.Object.SetActive(false);
        disconnectedButton = Touch(minimizedState, "DisconnectedButton", RaceLeaderboardSprites.Minimized, new Vector3(0f, 0f, -3f), Order + 6);
        disconnectedButton.Object.SetActive(false);
    }

    private void BuildSemi()
    {
        semiMinimizedState = Layer(root, "SemiMinimizedState", SEMI_WIDTH, 560f, rimmed: true);
        // The band is shortened and shifted left to leave room for the collapse button: 260 - 82 =
        // 178 wide around x -16 ends at 73, and the button's 50-wide ring around x 100 begins at
        // 75.
        semiMinimizedPrizePoolText = Band(semiMinimizedState, "PrizePool", "PRIZE POOL", new Vector3(-16f, 232f, -1f), SEMI_WIDTH - 82f);
        semiMinimizedStateCollapseButton = RoundButton(semiMinimizedState, "CollapseButton", new Vector3(100f, 232f, -2f), chevronRight: false);
        semiDynamicTitle = SceneArt.Label(semiMinimizedState, "Title", "RACE", 28f, Gold, new Vector3(0f, 180f, -2f), Order + 4);
        semiDynamicTitle.OutlineWidth = 3f;
        semiDynamicTitle.OutlineColor = Night;
        (semiStateScrollableArea, semiStateScrollableContent) = List(semiMinimizedState, "SemiList", new Vector2(236f, 330f), new Vector3(0f, -5f, -1f), 110f);
        // Shifted left for the same reason as the prize band: 170 wide around x -28 ends at 57,
        // clear of the expand button's touch area, which begins at 92 - 28 = 64.
        semiTimerObjectText = Timer(semiMinimizedState, new Vector3(-28f, -238f, -1f), 170f);
        semiMinimizedStateExpandButton = RoundButton(semiMinimizedState, "ExpandButton", new Vector3(92f, -238f, -2f), chevronRight: true);
    }

    private void BuildFull()
    {
        fullyOpenedState = Layer(root, "FullyOpenedState", FULL_WIDTH, 760f, rimmed: true);
        fullDynamicTitle = SceneArt.Label(fullyOpenedState, "Title", "RACE", 40f, Gold, new Vector3(-10f, 334f, -2f), Order + 4);
        fullDynamicTitle.OutlineWidth = 4f;
        fullDynamicTitle.OutlineColor = Night;
        fullyOpenedStateCollapseButton = RoundButton(fullyOpenedState, "CollapseButton", new Vector3(176f, 334f, -2f), chevronRight: false);
        fullyCloseButton = CloseButton(fullyOpenedState, new Vector3(176f, 334f, -2f));
        // Without this, both buttons on that spot would be active and overlap.
        fullyCloseButton.Object.SetActive(false);
        fullDescription = SceneArt.Label(fullyOpenedState, "Description", string.Empty, 20f, Color.White, new Vector3(0f, 292f, -2f), Order + 4);
        fullPrizePoolText = Band(fullyOpenedState, "PrizePool", "PRIZE POOL", new Vector3(0f, 240f, -1f), FULL_WIDTH - 60f);
        SceneArt.Label(fullyOpenedState, "MinBetCaption", "MIN BET", 15f, Mint, new Vector3(-100f, 196f, -2f), Order + 4);
        SceneArt.Label(fullyOpenedState, "MaxBetCaption", "MAX BET", 15f, Mint, new Vector3(100f, 196f, -2f), Order + 4);
        minBetText = SceneArt.Label(fullyOpenedState, "MinBet", "0", 22f, Color.White, new Vector3(-100f, 176f, -2f), Order + 4);
        maxBetText = SceneArt.Label(fullyOpenedState, "MaxBet", "0", 22f, Color.White, new Vector3(100f, 176f, -2f), Order + 4);
        // The rank tab starts with a different picture state from the other two because its view,
        // the full list, is the one left visible; BuildTopThree and BuildPrizes switch their areas
        // off. Whoever changes the view has to keep pictures and areas in agreement.
        rankButton = TabButton(fullyOpenedState, "RankButton", RaceLeaderboardSprites.RANK_DISABLE, new Vector3(-128f, 130f, -2f));
        topThreeButton = TabButton(fullyOpenedState, "TopThreeButton", RaceLeaderboardSprites.TOP_THREE_ENABLE, new Vector3(0f, 130f, -2f));
        prizesButton = TabButton(fullyOpenedState, "PrizesButton", RaceLeaderboardSprites.PRIZES_ENABLE, new Vector3(128f, 130f, -2f));
        // The well is 410 high around y -105, so it spans 100 to -310, between the tabs and the
        // timer. The list, the top three and the prizes are centred on the same y and take turns
        // in it.
        SceneArt.Rounded(fullyOpenedState, "ListWell", new Vector2(FULL_WIDTH - 24f, 410f), 18f, TealDeep, Night, new Vector3(0f, -105f, -0.8f), Order + 3);
        (fullStateScrollableArea, fullStateScrollableContent) = List(fullyOpenedState, "FullList", new Vector2(FULL_WIDTH - 30f, 400f), new Vector3(0f, -105f, -1f), 160f);
        // This is the node that carries the scroll area, its collider and the content, so
        // deactivating it hides the rows and stops their scrolling together.
        fullListArea = fullStateScrollableArea.Object;
        BuildTopThree();
        BuildPrizes();
        fullTimerObjectText = Timer(fullyOpenedState, new Vector3(0f, -338f, -1f), 200f);
        infoButton = InfoButton(fullyOpenedState, new Vector3(-166f, -338f, -2f));
        BuildInfo();
    }

    private void BuildTopThree()
    {
        topThreeArea = new SceneObject("TopThreeArea", fullyOpenedState) { LocalPosition = new Vector3(0f, -105f, -1.5f), SortingOrder = Order + 4 };
        // The three blocks differ in height but share a base line: -150 - 45, -130 - 65 and -165 -
        // 30 all give -195. To change a height, move the centre by half the difference.
        SceneArt.Rounded(topThreeArea, "PodiumSecond", new Vector2(110f, 90f), 12f, SceneArt.Hex("#c9d3df"), SceneArt.Hex("#6f7c8e"), new Vector3(-125f, -150f, 0f), Order + 4);
        SceneArt.Rounded(topThreeArea, "PodiumFirst", new Vector2(110f, 130f), 12f, Gold, GoldDeep, new Vector3(0f, -130f, 0f), Order + 4);
        SceneArt.Rounded(topThreeArea, "PodiumThird", new Vector2(110f, 60f), 12f, SceneArt.Hex("#f0a56a"), SceneArt.Hex("#8a4a1c"), new Vector3(125f, -165f, 0f), Order + 4);
        // Listed by rank, not from left to right: first in the centre, second on the left, third
        // on the right. The index becomes the rank below, so the order must match the blocks
        // above.
        Vector3[] seats = [new(0f, 70f, -1f), new(-125f, 30f, -1f), new(125f, 10f, -1f)];
        topThreePlayers = [.. seats.Select((at, k) => RaceLeaderboardRow.BuildPodium(topThreeArea, "TopThree" + (k + 1), k + 1, at, Order + 5))];
        topThreeArea.SetActive(false);
    }

    private void BuildPrizes()
    {
        prizeArea = new SceneObject("PrizeArea", fullyOpenedState) { LocalPosition = new Vector3(0f, -105f, -1.5f), SortingOrder = Order + 4 };
        string[] places = ["1ST", "2ND", "3RD", "4TH", "5TH"];
        // Sized by PRIZE_TEXTS, while the captions come from the list above. The constant may not
        // exceed that list's length, or places[k] throws.
        prizeAreaRankings = new TextLabel[PRIZE_TEXTS];
        for (var k = 0; k < PRIZE_TEXTS; k++)
        {
            // Strips are 62 high and 74 apart, which leaves gaps of 12: their centres are 150, 76,
            // 2, -72 and -146. A sixth at -220 would reach down to -251, past the well's lower
            // edge at -205 in this area's coordinates.
            var at = new Vector3(0f, 150f - (k * 74f), 0f);
            // The first three places get medal colours of their own; fourth and fifth fall through
            // to the shared blue-grey pair.
            var (top, bottom) = k switch
            {
                0 => (Gold, GoldDeep),
                1 => (SceneArt.Hex("#eef2f7"), SceneArt.Hex("#8a96a8")),
                2 => (SceneArt.Hex("#f0a56a"), SceneArt.Hex("#8a4a1c")),
                _ => (SceneArt.Hex("#7fa6c8"), SceneArt.Hex("#2c4a66")),
            };
            SceneArt.Rounded(prizeArea, "Strip" + k, new Vector2(360f, 62f), 18f, SceneArt.Hex("#1d4f73"), SceneArt.Hex("#0f2b45"), at, Order + 4);
            SceneArt.Ball(prizeArea, "Medal" + k, new Vector2(48f, 48f), top, bottom, at + new Vector3(-140f, 0f, -0.5f), Order + 5);
            SceneArt.Label(prizeArea, "Place" + k, places[k], 16f, Night, at + new Vector3(-140f, 0f, -1f), Order + 6);
            SceneArt.Coin(new SceneObject("Coin" + k, prizeArea) { LocalPosition = at + new Vector3(-70f, 0f, -0.5f), LocalScale = new Vector3(0.42f) }, 40f, 34f, 22f, Gold, GoldDeep, Order + 5);
            // The dashes stand until a caller sets the prize; only this label of the strip is
            // kept, as the rest does not change.
            prizeAreaRankings[k] = SceneArt.Label(prizeArea, "Prize" + k, "-----", 28f, Gold, at + new Vector3(50f, 0f, -1f), Order + 6);
        }

        prizeArea.SetActive(false);
    }

    private void BuildInfo()
    {
        // Covers 300 to -300 around y -40, so 260 to -340 on the board. It hides the bet range,
        // tabs and list, while the title and the collapse or close button at y 334 stay clear.
        infoScreen = new SceneObject("InfoScreen", fullyOpenedState) { LocalPosition = new Vector3(0f, -40f, -6f), SortingOrder = Order + 12 };
        SceneArt.Rounded(infoScreen, "Rim", new Vector2(FULL_WIDTH - 20f, 600f), 24f, Gold, GoldDeep, Vector3.Zero, Order + 12);
        SceneArt.Rounded(infoScreen, "Face", new Vector2(FULL_WIDTH - 36f, 584f), 20f, Teal, TealDeep, new Vector3(0f, 0f, -0.5f), Order + 13);
        SceneArt.Label(infoScreen, "Heading", "HOW TO RACE", 32f, Gold, new Vector3(0f, 240f, -1f), Order + 14);
        string[] lines =
        [
            "Spin on race machines with a bet",
            "inside the race's bet range.",
            "Every counted spin raises your score.",
            "Climb the group before the timer",
            "runs out: the top places share",
            "the prize pool!",
        ];
        // Lines step down by 40 from y 170, so the sixth lands at -30. More lines would run
        // towards the coin at -150.
        for (var i = 0; i < lines.Length; i++)
        {
            SceneArt.Label(infoScreen, "Line" + i, lines[i], 20f, Color.White, new Vector3(0f, 170f - (i * 40f), -1f), Order + 14);
        }

        SceneArt.Coin(new SceneObject("Trophy", infoScreen) { LocalPosition = new Vector3(0f, -150f, -1f), LocalScale = new Vector3(1.1f) }, 40f, 34f, 22f, Gold, GoldDeep, Order + 14);
        infoCloseButton = SceneArt.PillButton(infoScreen, "CloseInfo", "GOT IT", new Vector2(200f, 64f), new Vector3(0f, -245f, -1f), Mint, SceneArt.Hex("#1f8a4c"), Gold, GoldDeep, Order + 14);
        infoScreen.SetActive(false);
    }

    private static SceneObject Layer(SceneObject root, string name, float width, float height, bool rimmed)
    {
        // Starts at the shown place and steps back one slide, so sliding right by that distance
        // ends exactly at ShownX. For width 90, shown is 49 and the slide 105, which gives -56 and
        // a right edge at -11.
        var layer = new SceneObject(name, root) { LocalPosition = new Vector3(ShownX(width) - RaceLeaderboardSlider.SlideDistance(width), 0f, 0f), SortingOrder = Order };
        // The glow stays within the slide's 15-unit gap, so a hidden layer's glow does not reach into view.
        SceneArt.Feathered(layer, "Glow", ShapeKind.RoundedRectangle, new Vector2(width + 6f, height + 6f), Gold.WithAlpha(0.3f), Vector3.Zero, Order, 10f).CornerRadius = 28f;
        // The minimized tab stops here with just its glow, because its picture serves as its body.
        // It therefore has no rim, face, shine or grey veil.
        if (!rimmed)
        {
            return layer;
        }

        // The face is 16 smaller in both directions, so 8 units of this rim show on each side.
        SceneArt.Rounded(layer, "Rim", new Vector2(width, height), 26f, Gold, GoldDeep, Vector3.Zero, Order + 1);
        SceneArt.Rounded(layer, "Face", new Vector2(width - 16f, height - 16f), 20f, Teal, TealDeep, new Vector3(0f, 0f, -0.5f), Order + 2);
        SceneArt.Shine(layer, new Vector2(width - 40f, 30f), new Vector3(0f, height / 2f - 30f, -1f), Order + 3, 0.22f, 0f);

        // Shapes keep their colours under "_GrayScale": a grey veil over the board shows it greyed.
        SceneArt.Rounded(layer, "GreyVeil", new Vector2(width, height), 26f, SceneArt.Hex("#6b6b6b").WithAlpha(0.55f), SceneArt.Hex("#3a3a3a").WithAlpha(0.6f), new Vector3(0f, 0f, -7f), Order + 11).Object.SetActive(false);
        return layer;
    }

    private static (UiScrollArea area, SceneObject content) List(SceneObject layer, string name, Vector2 viewport, Vector3 at, float firstRowY)
    {
        var holder = new SceneObject(name, layer) { LocalPosition = at, SortingOrder = Order + 4 };
        // The first row's y is measured from the viewport's centre: in the semi list, 110 under a
        // top edge at 165 puts it 55 below that edge.
        var content = new SceneObject(name + "Content", holder) { LocalPosition = new Vector3(0f, firstRowY, 0f), SortingOrder = Order + 4 };
        // The content size starts equal to the viewport, which leaves no distance to scroll. It
        // has to be enlarged when the rows take more height than the viewport, or clamping keeps
        // the later ones out of reach.
        var area = holder.Add(new UiScrollArea { Content = content, ViewportSize = viewport, ContentSize = viewport, Horizontal = false, Vertical = true, Bounds = ScrollBounds.Clamped });
        // Gives the list a touch surface of the viewport's size, including the space between rows.
        holder.Add(new BoxCollider { Size = viewport });
        return (area, content);
    }

    /// <summary>
    /// Makes an invisible button: a node with a collider and no picture. The other button helpers
    /// attach their shapes to its Object, so one SetActive on that node switches picture and touch
    /// area together.
    /// </summary>
    private static UiButton Touch(SceneObject parent, string name, Vector2 size, Vector3 at, int order)
    {
        var node = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        node.Add(new BoxCollider { Size = size });
        return node.Add(new UiButton());
    }

    private static UiButton RoundButton(SceneObject parent, string name, Vector3 at, bool chevronRight)
    {
        // The touch area is 56 wide against a ring of 50, which leaves 3 units of tolerance on
        // each side.
        var button = Touch(parent, name, new Vector2(56f, 56f), at, Order + 5);
        SceneArt.Ball(button.Object, "Rim", new Vector2(50f, 50f), Color.White, GoldDeep, Vector3.Zero, Order + 5);
        SceneArt.Ball(button.Object, "Face", new Vector2(40f, 40f), Gold, GoldDeep, new Vector3(0f, 0f, -0.2f), Order + 6);
        // The sign of x picks the direction. With -4 the stroke runs (-4, 10), (4, 0), (-4, -10),
        // a chevron pointing right; with 4 it is mirrored and points left.
        var x = chevronRight ? -4f : 4f;
        SceneArt.Stroke(button.Object, "Chevron", [new Vector2(x, 10f), new Vector2(-x, 0f), new Vector2(x, -10f)], 5f, Night, Order + 7).Object.LocalPosition = new Vector3(0f, 0f, -0.4f);
        return button;
    }

    private static UiButton CloseButton(SceneObject parent, Vector3 at)
    {
        var button = Touch(parent, "CloseButton", new Vector2(56f, 56f), at, Order + 5);
        SceneArt.Ball(button.Object, "Rim", new Vector2(50f, 50f), Color.White, SceneArt.Hex("#9b1020"), Vector3.Zero, Order + 5);
        SceneArt.Ball(button.Object, "Face", new Vector2(40f, 40f), SceneArt.Hex("#ff7a7a"), SceneArt.Hex("#9b1020"), new Vector3(0f, 0f, -0.2f), Order + 6);
        SceneArt.Line(button.Object, "CrossA", new Vector2(-8f, 8f), new Vector2(8f, -8f), 5f, Color.White, Order + 7).Object.LocalPosition = new Vector3(0f, 0f, -0.4f);
        SceneArt.Line(button.Object, "CrossB", new Vector2(-8f, -8f), new Vector2(8f, 8f), 5f, Color.White, Order + 7).Object.LocalPosition = new Vector3(0f, 0f, -0.4f);
        return button;
    }

    private static UiButton InfoButton(SceneObject parent, Vector3 at)
    {
        var button = Touch(parent, "InfoButton", new Vector2(56f, 56f), at, Order + 5);
        SceneArt.Ball(button.Object, "Rim", new Vector2(48f, 48f), Color.White, TealDeep, Vector3.Zero, Order + 5);
        SceneArt.Ball(button.Object, "Face", new Vector2(38f, 38f), SceneArt.Hex("#5fb7d8"), TealDeep, new Vector3(0f, 0f, -0.2f), Order + 6);
        SceneArt.Label(button.Object, "I", "i", 28f, Color.White, new Vector3(0f, 0f, -0.4f), Order + 7);
        return button;
    }

    private static UiButton TabButton(SceneObject parent, string name, string sprite, Vector3 at)
    {
        var button = Touch(parent, name, RaceLeaderboardSprites.Tab, at, Order + 5);
        // The picture is a child of the button's node, so changing a tab's look means changing
        // this child and not the button.
        RaceLeaderboardSprites.View(button.Object, "Picture", sprite, RaceLeaderboardSprites.Tab, Vector3.Zero, Order + 5);
        return button;
    }

    // A small chequered finish flag on a pole: the race is over, tap for its results.
    private static void Flag(SceneObject parent, Vector3 at)
    {
        var flag = new SceneObject("FinishFlag", parent) { LocalPosition = at, SortingOrder = Order + 7 };
        SceneArt.Shape(flag, "Pole", ShapeKind.Rectangle, new Vector2(4f, 44f), Color.White, new Vector3(-16f, 0f, 0f), Order + 7);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Row plus column decides the colour, so neighbours always differ: (0,0) is dark,
                // (0,1) and (1,0) are white, (1,1) is dark again.
                var dark = (row + col) % 2 == 0;
                // The first column's left edge is -10 - 4 = -14, exactly the pole's right edge at
                // -16 + 2, so the cloth touches the pole without a gap.
                SceneArt.Shape(flag, $"Check{row}{col}", ShapeKind.Rectangle, new Vector2(8f, 8f), dark ? Night : Color.White, new Vector3(-10f + (col * 8f), 16f - (row * 8f), -0.1f), Order + 8);
            }
        }
    }

    /// <summary>
    /// Draws a band with a fixed caption above a changing value and returns only the value's label.
    /// The band and caption names are built from the given name, so it should differ between bands
    /// on one layer.
    /// </summary>
    private static TextLabel Band(SceneObject layer, string name, string caption, Vector3 at, float width)
    {
        SceneArt.Rounded(layer, name + "Band", new Vector2(width, 58f), 18f, SceneArt.Hex("#143a5c"), Night, at, Order + 3);
        SceneArt.Label(layer, name + "Caption", caption, 15f, Mint, at + new Vector3(0f, 16f, -1f), Order + 4);
        return SceneArt.Label(layer, name, "0", 26f, Color.White, at + new Vector3(0f, -8f, -1f), Order + 4);
    }

    private static TextLabel Timer(SceneObject layer, Vector3 at, float width)
    {
        // The corner radius of 26 is half the height of 52, which makes the ends fully round;
        // change the two together.
        SceneArt.Rounded(layer, "TimerBand", new Vector2(width, 52f), 26f, Gold, GoldDeep, at, Order + 3);
        // Returns the label for the caller to update; it reads as dashes until the first time is
        // set.
        return SceneArt.Label(layer, "Timer", "--:--", 30f, Night, at + new Vector3(0f, 0f, -1f), Order + 4);
    }
}
