/*
 * Draws a race leaderboard and its win screen from plain data handed in by the caller; it does not
 * sort rows or credit prizes. Build creates the labels, row container and calculating veil that
 * the other methods write to, so a board must come from Build. ShowEntries moves row objects
 * between a pool and the shown list, MakeRow creates missing ones and Fill writes an entry into a
 * row. OnUpdate drives the tooltip's fade and the prize count-up from elapsed times that
 * ShowTooltip and ShowWin reset. Collect closes the win screen and hands control back through
 * onCollect.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Races;

/// <summary>One row the board shows: place, name, score, picture and whether it is the player.</summary>
public readonly record struct RaceBoardEntry(int Place, string Name, long Score, Picture? Picture, bool IsPlayer, long Prize);

/// <summary>
/// A race leaderboard beside the reels: title, prize pool, time left, the group's rows around the
/// player (rows reused from a pool, none made per refresh), a calculating look while the results are
/// worked out, and the win screen that counts the prize up. Both race clients' displayers drive it.
/// </summary>
public sealed class RaceBoard : Component
{
    /// <summary>
    /// Five rows of 80 fit the face: the first is centred at y 128 and the fifth at −192, ending at
    /// −227 above the status line. ShowEntries does not cap its input, and a sixth row at −272
    /// would overlap the timer band.
    /// </summary>
    public const int VISIBLE_ROWS = 5;
    public const float ROW_HEIGHT = 80f;
    public const float COUNT_UP_SECONDS = 1.5f;
    public const float TOOLTIP_IN_SECONDS = 0.3f;
    public const float TOOLTIP_HOLD_SECONDS = 3f;

    /// <summary>
    /// Base of the board's layers: rows reach Order + 8, the grey veil is Order + 9, the
    /// calculating veil starts at Order + 10 and the tooltip at Order + 12. A new part has to fit
    /// between these.
    /// </summary>
    private const int Order = 380;
    /// <summary>
    /// High enough to put the win screen above the board and above the unlock overlay, which starts
    /// at 420.
    /// </summary>
    private const int ScreenOrder = 950;

    private static readonly Color Gold = SceneArt.Hex("#ffd34d");
    private static readonly Color GoldDeep = SceneArt.Hex("#a8660a");
    private static readonly Color Night = SceneArt.Hex("#120a2a");
    private static readonly Color Violet = SceneArt.Hex("#5b2a9e");
    private static readonly Color VioletDeep = SceneArt.Hex("#2a0f52");
    private static readonly Color Mint = SceneArt.Hex("#7dffb5");

    /// <summary>
    /// Holds the hidden rows ready for reuse. A row object is either here or in shown, so the two
    /// counts together equal rowsMade.
    /// </summary>
    private readonly Queue<SceneObject> pool = new();
    private readonly List<SceneObject> shown = [];
    private SceneObject? rowsRoot;
    private SceneObject? calculating;
    private SceneObject? winScreen;
    private SceneObject? greyVeil;
    private SceneObject? tooltip;
    private float tooltipElapsed;
    /// <summary>
    /// Doubles as the switch for the count-up: while it is null, OnUpdate leaves the prize alone.
    /// </summary>
    private TextLabel? winAmount;
    private long winTarget;
    private float winElapsed;

    public TextLabel? title { get; private set; }

    public TextLabel? timer { get; private set; }

    public TextLabel? prizePool { get; private set; }

    public TextLabel? status { get; private set; }

    /// <summary>Row objects made so far (the pool grows only when more rows are shown at once).</summary>
    public int rowsMade { get; private set; }

    /// <summary>The rows shown now, top first.</summary>
    public IReadOnlyList<RaceBoardEntry> entries { get; private set; } = [];

    public bool isCalculating => calculating is { ActiveSelf: true };

    /// <summary>
    /// IsAlive is checked as well as null, since the screen object can be destroyed without going
    /// through Collect.
    /// </summary>
    public bool isWinScreenOpen => winScreen is { IsAlive: true };

    /// <summary>The amount the open win screen shows now (it counts up to the prize).</summary>
    public string? winAmountText => winAmount?.Text;

    /// <summary>Called when the player collects the prize on the win screen.</summary>
    public Action? onCollect { get; set; }

    /// <summary>The board at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static RaceBoard Build(SceneObject parent, string heading, Vector3 at)
    {
        var root = new SceneObject("RaceLeaderboard", parent) { LocalPosition = at, SortingOrder = Order };
        var board = root.Add(new RaceBoard());
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, new Vector2(350f, 700f), Gold.WithAlpha(0.25f), Vector3.Zero, Order, 30f).CornerRadius = 46f;
        SceneArt.Rounded(root, "Rim", new Vector2(320f, 670f), 36f, Gold, GoldDeep, Vector3.Zero, Order + 1);
        SceneArt.Rounded(root, "Face", new Vector2(300f, 650f), 30f, Violet, VioletDeep, Vector3.Zero, Order + 2);
        SceneArt.Shine(root, new Vector2(260f, 40f), new Vector3(0f, 300f, -1f), Order + 3, 0.25f, 0f);
        SceneArt.Coin(new SceneObject("Trophy", root) { LocalPosition = new Vector3(-112f, 272f, -1f), LocalScale = new Vector3(0.55f) }, 40f, 34f, 22f, Gold, GoldDeep, Order + 4);
        board.title = SceneArt.Label(root, "Title", heading, 40f, Gold, new Vector3(28f, 272f, -1f), Order + 4);
        board.title.OutlineWidth = 4f;
        board.title.OutlineColor = Night;
        // Applies the size rule to the first heading too; the label was made at 40, and a heading
        // of more than 8 characters drops to 30.
        board.SetTitle(heading);
        SceneArt.Rounded(root, "PrizeBand", new Vector2(270f, 60f), 20f, SceneArt.Hex("#2b124f"), Night, new Vector3(0f, 204f, -1f), Order + 3);
        SceneArt.Label(root, "PrizeCaption", "PRIZE POOL", 18f, Mint, new Vector3(0f, 222f, -2f), Order + 4);
        board.prizePool = SceneArt.Label(root, "PrizePool", "0", 30f, Color.White, new Vector3(0f, 196f, -2f), Order + 4);
        board.rowsRoot = new SceneObject("Rows", root) { LocalPosition = new Vector3(0f, 128f, -1f), SortingOrder = Order + 4 };
        SceneArt.Rounded(root, "TimerBand", new Vector2(220f, 56f), 28f, Gold, GoldDeep, new Vector3(0f, -290f, -1f), Order + 3);
        board.timer = SceneArt.Label(root, "Timer", "--:--", 34f, Night, new Vector3(0f, -290f, -2f), Order + 4);
        board.status = SceneArt.Label(root, "Status", string.Empty, 22f, Gold, new Vector3(0f, -246f, -2f), Order + 4);
        // The veil is 470 high and centred at −20, so it spans y 215 to −255: it hides the rows
        // and the status line but leaves the timer band, whose top is at −262, in view.
        board.calculating = new SceneObject("Calculating", root) { LocalPosition = new Vector3(0f, -20f, -3f), SortingOrder = Order + 10 };
        SceneArt.Rounded(board.calculating, "Veil", new Vector2(300f, 470f), 24f, Night.WithAlpha(0.85f), Night.WithAlpha(0.9f), Vector3.Zero, Order + 10);
        SceneArt.Label(board.calculating, "Text", "CALCULATING\nRESULTS...", 32f, Gold, Vector3.Zero, Order + 11);
        board.calculating.SetActive(false);
        return board;
    }

    /// <summary>Whether the board is greyed (the player's bet lies outside the race's range).</summary>
    public bool isGreyed { get; private set; }

    /// <summary>The bet tooltip's text while it shows (fading in, held 3 s, fading out), or none.</summary>
    public string? tooltipText => tooltip is { IsAlive: true } tip ? tip.GetInChildren<TextLabel>()?.Text : null;

    /// <summary>
    /// Greys the board or brings its colours back: "_GrayScale" 1 or 0 on every material under it
    /// (pictures draw through the grey shader), and a grey veil over its face while greyed.
    /// </summary>
    public void SetGreyed(bool grey)
    {
        isGreyed = grey;
        foreach (var node in Walk(Object))
        {
            foreach (var drawn in node.Components.OfType<Renderable>())
            {
                // Only sprites without a shader or with the default one are switched, so a sprite
                // with a special shader keeps it. The grey shader stays on afterwards, because an
                // amount of 0 is what brings the colours back.
                if (drawn is SpriteView sprite && sprite.Material.Shader is null or Shaders.Default)
                {
                    sprite.Material.Shader = Shaders.GrayScale;
                }

                drawn.Material.SetFloat(Shaders.GrayScaleAmount, grey ? 1f : 0f);
            }
        }

        // Made on the first call, whether greying or not, and then only switched on and off, so
        // repeated calls do not stack veils.
        greyVeil ??= SceneArt.Rounded(Object, "GreyVeil", new Vector2(320f, 670f), 36f, SceneArt.Hex("#6b6b6b").WithAlpha(0.55f), SceneArt.Hex("#3a3a3a").WithAlpha(0.6f), new Vector3(0f, 0f, -4f), Order + 9).Object;
        greyVeil.SetActive(grey);
    }

    /// <summary>A short tooltip over the board's prize band: fades in over 0.3 s, stays 3 s, fades out over 0.3 s.</summary>
    public void ShowTooltip(string text)
    {
        // One tooltip exists at a time: a new text replaces the old one at once and starts its
        // timing again from 0.
        tooltip?.Destroy();
        var tip = new SceneObject("BetTooltip", Object) { LocalPosition = new Vector3(0f, 204f, -6f), SortingOrder = Order + 12 };
        var back = SceneArt.Rounded(tip, "Back", new Vector2(300f, 64f), 24f, Gold, GoldDeep, Vector3.Zero, Order + 12);
        var label = SceneArt.Label(tip, "Text", text, 21f, Night, new Vector3(0f, 0f, -1f), Order + 13);
        tooltip = tip;
        // Both parts start invisible; UpdateTooltip raises their alpha from the next update on,
        // which avoids a flash at full strength.
        back.Tint = back.Tint with { A = 0f };
        label.Tint = label.Tint with { A = 0f };
        tooltipElapsed = 0f;
    }

    /// <summary>
    /// Yields the node itself, then its descendants depth first. The sequence is lazy, so the tree
    /// should not gain or lose nodes while a caller is looping over it.
    /// </summary>
    private static IEnumerable<SceneObject> Walk(SceneObject root) => root.Children.SelectMany(Walk).Prepend(root);

    /// <summary>Shows the rows, reusing row objects from the pool.</summary>
    public void ShowEntries(IReadOnlyList<RaceBoardEntry> rows, long pool)
    {
        ArgumentNullException.ThrowIfNull(rows);
        // All shown rows go back before any is taken out, so a refresh reuses them: going from 5
        // rows to 3 returns five, takes three and leaves two hidden in the pool.
        foreach (var row in shown)
        {
            row.SetActive(false);
            this.pool.Enqueue(row);
        }

        shown.Clear();
        // A copy, so later changes to the caller's list do not alter what entries reports.
        entries = [.. rows];
        for (var i = 0; i < rows.Count; i++)
        {
            // The parameter pool is the prize amount and hides the field of that name, hence
            // this.pool for the row queue.
            var row = this.pool.Count > 0 ? this.pool.Dequeue() : MakeRow();
            row.SetActive(true);
            // Rows are stacked downwards in the order given, so the caller must pass them top
            // first; the third row sits at −160.
            row.LocalPosition = new Vector3(0f, -i * ROW_HEIGHT, 0f);
            Fill(row, rows[i]);
            shown.Add(row);
        }

        prizePool!.Text = pool.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void SetTime(string text) => timer!.Text = text;

    /// <summary>The board's heading, smaller when long so it stays clear of the trophy.</summary>
    public void SetTitle(string text)
    {
        title!.Text = text;
        title.FontSize = text.Length > 8 ? 30f : 40f;
    }

    public void SetStatus(string text) => status!.Text = text;

    public void SetCalculating(bool on) => calculating!.SetActive(on);

    /// <summary>The win screen over the machine: the place and the prize, counted up from 0.</summary>
    public void ShowWin(string place, long prize)
    {
        // A screen still open is replaced without calling onCollect.
        winScreen?.Destroy();
        var (root, content, dim) = SceneArt.DimStage("RaceWinScreen", Gold, ScreenOrder);
        dim.Color = dim.Color.WithAlpha(0.78f);
        root.LocalPosition = new Vector3(0f, 0f, -60f);
        SceneArt.GoldPanel(content, new Vector2(720f, 520f), VioletDeep, Vector3.Zero, Gold, GoldDeep, ScreenOrder + 2);
        var heading = SceneArt.Label(content, "Heading", "RACE WON!", 84f, Gold, new Vector3(0f, 170f, -2f), ScreenOrder + 5);
        heading.OutlineWidth = 6f;
        heading.OutlineColor = Night;
        SceneArt.Label(content, "Place", "You finished " + place, 40f, Color.White, new Vector3(0f, 80f, -2f), ScreenOrder + 5);
        SceneArt.Coin(new SceneObject("Coin", content) { LocalPosition = new Vector3(-210f, -20f, -2f) }, 46f, 40f, 26f, Gold, GoldDeep, ScreenOrder + 5);
        winAmount = SceneArt.Label(content, "Amount", "0", 76f, Gold, new Vector3(30f, -20f, -2f), ScreenOrder + 5);
        winAmount.OutlineWidth = 5f;
        winAmount.OutlineColor = Night;
        SceneArt.Sparkles(content, "Sparkles", new Vector2(700f, 500f), Gold, ScreenOrder + 6);
        var collect = SceneArt.PillButton(content, "Collect", "COLLECT", new Vector2(300f, 90f), new Vector3(0f, -170f, -2f), Mint, SceneArt.Hex("#1f8a4c"), Gold, GoldDeep, ScreenOrder + 5);
        // The button goes through the same Collect that other code can call, so both ways of
        // closing behave alike.
        collect.Clicked += _ => Collect();
        // The count-up restarts from 0 for this prize, and OnUpdate reaches the full amount after
        // COUNT_UP_SECONDS.
        winTarget = prize;
        winElapsed = 0f;
        winScreen = root;
    }

    /// <summary>Closes the win screen (its amount is credited already); the collect's coins are the caller's.</summary>
    public void Collect()
    {
        // With no live screen this does nothing, so a second click or call cannot invoke onCollect
        // twice for one win.
        if (winScreen is not { IsAlive: true } screen)
        {
            return;
        }

        // The fields are cleared before the callback runs, so a handler that calls ShowWin at once
        // keeps its new screen and amount label.
        winScreen = null;
        winAmount = null;
        screen.Destroy();
        onCollect?.Invoke();
    }

    protected override void OnUpdate()
    {
        // Runs before the early return below, because the tooltip must fade even when no win
        // screen is open.
        UpdateTooltip();
        if (winAmount == null)
        {
            return;
        }

        winElapsed += Engine.Time.DeltaTime;
        var share = Math.Clamp(winElapsed / COUNT_UP_SECONDS, 0f, 1f);
        // A prize of 1,000,000 shows 500,000 after 0.75 s. The product is taken in double because
        // float loses whole units above about 16.7 million, and at the end the exact target is
        // used instead of a product.
        var shownAmount = share >= 1f ? winTarget : (long)(winTarget * (double)share);
        winAmount.Text = shownAmount.ToString("N0", CultureInfo.InvariantCulture);
    }

    private void UpdateTooltip()
    {
        if (tooltip is not { IsAlive: true } tip)
        {
            return;
        }

        tooltipElapsed += Engine.Time.DeltaTime;
        // The whole life is 0.3 + 3 + 0.3 = 3.6 s.
        if (tooltipElapsed >= TOOLTIP_IN_SECONDS + TOOLTIP_HOLD_SECONDS + TOOLTIP_IN_SECONDS)
        {
            tip.Destroy();
            tooltip = null;
            return;
        }

        // Alpha rises, holds at 1 and falls in a straight line: 0.5 at 0.15 s, 1 from 0.3 s to 3.3
        // s, and 0.5 again at 3.45 s.
        var alpha = tooltipElapsed < TOOLTIP_IN_SECONDS ? tooltipElapsed / TOOLTIP_IN_SECONDS
            : tooltipElapsed < TOOLTIP_IN_SECONDS + TOOLTIP_HOLD_SECONDS ? 1f
            : 1f - ((tooltipElapsed - TOOLTIP_IN_SECONDS - TOOLTIP_HOLD_SECONDS) / TOOLTIP_IN_SECONDS);
        foreach (var drawn in Walk(tip).SelectMany(o => o.Components.OfType<Renderable>()))
        {
            drawn.Tint = drawn.Tint with { A = Math.Clamp(alpha, 0f, 1f) };
        }
    }

    protected override void OnDestroyed()
    {
        // The win screen is not created under the board's object, so it has to be destroyed here
        // or it could outlive the board.
        winScreen?.Destroy();
        winScreen = null;
    }

    /// <summary>
    /// Builds one row with placeholder contents. The child names are the keys by which Fill finds
    /// the parts, so a name changed here must change there too.
    /// </summary>
    private SceneObject MakeRow()
    {
        rowsMade++;
        var row = new SceneObject("Row", rowsRoot) { SortingOrder = Order + 5 };
        SceneArt.Rounded(row, "Back", new Vector2(276f, ROW_HEIGHT - 10f), 22f, SceneArt.Hex("#3d1c72"), SceneArt.Hex("#24104a"), Vector3.Zero, Order + 5);
        // The gold back has the same size and place as the violet one and starts hidden; Fill
        // shows it for the player's own row.
        SceneArt.Rounded(row, "Mine", new Vector2(276f, ROW_HEIGHT - 10f), 22f, Gold, GoldDeep, Vector3.Zero, Order + 5).Object.SetActive(false);
        SceneArt.Ball(row, "PlaceBall", new Vector2(44f), Mint, SceneArt.Hex("#1f8a4c"), new Vector3(-112f, 0f, -1f), Order + 6);
        SceneArt.Label(row, "Place", "1", 24f, Night, new Vector3(-112f, 0f, -2f), Order + 7);
        SceneArt.Ball(row, "Frame", new Vector2(64f), Gold, GoldDeep, new Vector3(-58f, 0f, -1f), Order + 6);
        SceneArt.Shape(row, "Silhouette", ShapeKind.Ellipse, new Vector2(56f), SceneArt.Hex("#7a5fb0"), new Vector3(-58f, 0f, -2f), Order + 7);
        // Starts disabled, so the silhouette one layer below stands in until an entry brings a
        // picture.
        new SceneObject("Picture", row) { LocalPosition = new Vector3(-58f, 0f, -3f), SortingOrder = Order + 8 }.Add(new SpriteView { Size = new Vector2(56f), Enabled = false });
        SceneArt.Label(row, "Name", string.Empty, 22f, Color.White, new Vector3(24f, 14f, -2f), Order + 7);
        SceneArt.Label(row, "Score", "0", 26f, Gold, new Vector3(24f, -14f, -2f), Order + 7);
        SceneArt.Label(row, "Prize", string.Empty, 17f, Mint, new Vector3(108f, -16f, -2f), Order + 7);
        return row;
    }

    /// <summary>
    /// Writes every part that differs between entries, including the off states, because a reused
    /// row still carries the texts, colours and picture of its last entry.
    /// </summary>
    private static void Fill(SceneObject row, RaceBoardEntry entry)
    {
        // First throws when no child has the name, so a mismatch with MakeRow fails at the first
        // refresh.
        TextLabel Text(string name) => row.Children.First(c => c.Name == name).Get<TextLabel>()!;
        Text("Place").Text = entry.Place.ToString(CultureInfo.InvariantCulture);
        Text("Name").Text = entry.IsPlayer ? "YOU" : entry.Name;
        // The short form rounds down, so a score is not overstated: 1,239,999 shows as 1.23M and
        // 2,500,000,000 as 2.5B.
        Text("Score").Text = ShortAmount(entry.Score);
        // A prize of 0 or less leaves the label blank instead of showing a 0.
        Text("Prize").Text = entry.Prize > 0 ? ShortAmount(entry.Prize) : string.Empty;
        // The player's row has a gold back, on which white or gold text would be hard to read, so
        // name and score turn dark there.
        Text("Name").Color = entry.IsPlayer ? Night : Color.White;
        Text("Score").Color = entry.IsPlayer ? Night : Gold;
        row.Children.First(c => c.Name == "Mine").SetActive(entry.IsPlayer);
        var picture = row.Children.First(c => c.Name == "Picture").Get<SpriteView>()!;
        // Without a picture the view is switched off and its sprite name emptied, so the previous
        // entry's face does not stay on a reused row.
        picture.Enabled = entry.Picture != null;
        picture.Sprite = entry.Picture?.Name ?? string.Empty;
    }

    /// <summary>A prize in short form: 1.99M below 2 million, 999,999 in full below a million.</summary>
    public static string ShortAmount(long amount) => amount switch
    {
        >= 1_000_000_000 => (Math.Floor(amount / 10_000_000d) / 100d).ToString("0.##", CultureInfo.InvariantCulture) + "B",
        >= 1_000_000 => (Math.Floor(amount / 10_000d) / 100d).ToString("0.##", CultureInfo.InvariantCulture) + "M",
        _ => amount.ToString("N0", CultureInfo.InvariantCulture),
    };
}
