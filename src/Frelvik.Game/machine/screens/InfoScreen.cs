using System.Globalization;
using System.Numerics;
using System.Text;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// The listed pay-table screen of the machines whose pays the pictured five-reel line layout cannot
/// hold (ways, three-reel, six-reel and match-any machines): one line per paying symbol,
/// "NORMAL_1  3x 50  4x 100  5x 500" (multiples of the bet per line), in one label; a tap anywhere
/// closes it and its object goes, and so does the back key while it is the top screen (a template
/// without a screen component is given one, so that it stands on the screen stack). Given the
/// machine's symbol sprites, a line whose symbol has a picture shows that picture before its pays
/// in place of the symbol's kind name. The lines start at one left edge, so the pictures stand in
/// one column, and the block of pictures and lines stands where the template centres the label.
/// </summary>
public sealed class InfoScreen : Component, IInfoScreen, IBackButtonListener
{
    /// <summary>A symbol's picture is this share of its line's height.</summary>
    public const float PICTURE_HEIGHT_OF_LINE = 1.15f;

    /// <summary>Local units between a symbol's picture and its pays.</summary>
    public const float PICTURE_GAP = 14f;

    /// <summary>
    /// The height the rows may fill, between the screen's title and its hint: a short list is set
    /// larger (at most <see cref="MAX_TEXT_SCALE"/> times the template's size), so its pictures are
    /// not small marks in the middle of an empty panel.
    /// </summary>
    public const float ROWS_ROOM = 560f;

    /// <summary>The most the rows' text grows over the template's size.</summary>
    public const float MAX_TEXT_SCALE = 1.5f;

    // The template's text size, the base the rows grow from (set once, so a second call grows nothing more).
    private float? baseFontSize;

    // The template's x of the label, the middle the rows' block is centred on.
    private float? middleX;

    private bool subscribed;

    public TextLabel? payValuesLabel { get; set; }

    /// <summary>The button covering the screen.</summary>
    public UiButton? screenButton { get; set; }

    public SymbolSpriteCollection? symbolSprites { get; private set; }

    /// <summary>The text shown, one line per symbol.</summary>
    public string payValuesText { get; private set; } = string.Empty;

    /// <summary>Raised once when the screen closes.</summary>
    public event Action? onScreenClose;

    public void setSymbolSprites(SymbolSpriteCollection? sprites) => symbolSprites = sprites;

    public void setPayValues(IPayTable payTable)
    {
        ArgumentNullException.ThrowIfNull(payTable);
        var rows = Rows(payTable);
        var pictures = rows.Select(r => PictureOf(r.Symbol)).ToList();
        payValuesText = string.Join('\n', rows.Select((r, i) => pictures[i] is null ? r.Symbol + r.Pays : r.Pays.TrimStart()));
        if (payValuesLabel != null)
        {
            payValuesLabel.Text = payValuesText;
            payValuesLabel.Alignment = TextAlignment.Left;
            FitRows(payValuesLabel);
            CentreBlock(payValuesLabel, pictures);
            PlacePictures(payValuesLabel, pictures);
        }
    }

    /// <summary>The lines of <paramref name="payTable"/>: each symbol with a bet-multiplier row, its non-zero pays by match count.</summary>
    public static string Describe(IPayTable payTable) => string.Join('\n', Rows(payTable).Select(r => r.Symbol + r.Pays));

    private static List<(OddsData.SYMBOLS Symbol, string Pays)> Rows(IPayTable payTable)
    {
        ArgumentNullException.ThrowIfNull(payTable);
        var rows = new List<(OddsData.SYMBOLS, string)>();
        foreach (var symbol in Enum.GetValues<OddsData.SYMBOLS>())
        {
            var row = payTable.getPaytableValues(symbol).FirstOrDefault(v => v.type == PayTableValue.PayTableValueType.BET_MULTIPLIER);
            var pays = row?.values.Select((value, index) => (Matches: index + 1, Value: value)).Where(p => p.Value > 0).ToList();
            if (pays is not { Count: > 0 })
            {
                continue;
            }

            var text = new StringBuilder();
            foreach (var (matches, value) in pays)
            {
                text.Append(CultureInfo.InvariantCulture, $"  {matches}x {value}");
            }

            rows.Add((symbol, text.ToString()));
        }

        return rows;
    }

    // The rows' text as large as fills the room between the title and the hint, never below the
    // template's size nor above MAX_TEXT_SCALE times it.
    private void FitRows(TextLabel label)
    {
        baseFontSize ??= label.FontSize;
        label.FontSize = baseFontSize.Value;
        var height = label.Layout.Height;
        if (height > 0f)
        {
            label.FontSize = baseFontSize.Value * Math.Clamp(ROWS_ROOM / height, 1f, MAX_TEXT_SCALE);
        }
    }

    // The lines start at the label's x (left aligned) with their pictures before them: the label
    // moves so the block from the pictures' left to the widest line's end is centred where the
    // template put the label.
    private void CentreBlock(TextLabel label, List<string?> pictures)
    {
        var at = label.Object.LocalPosition;
        middleX ??= at.X;
        var lines = label.Layout.Lines;
        var lead = 0f;
        var right = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            right = Math.Max(right, lines[i].Left + lines[i].Width);
            if (i < pictures.Count && pictures[i] is not null)
            {
                lead = Math.Max(lead, (lines[i].Height * PICTURE_HEIGHT_OF_LINE) + PICTURE_GAP - lines[i].Left);
            }
        }

        label.Object.LocalPosition = at with { X = middleX.Value + ((lead - right) / 2f) };
    }

    // The machine's sprite of the symbol, when its sprites are known and hold one.
    private string? PictureOf(OddsData.SYMBOLS symbol) =>
        symbolSprites is { } sprites && PayTableSprites.NameOf(symbol) is { } name && sprites.Contains(name) ? sprites.SpriteName(name) : null;

    // A picture as tall as its line just left of the line's text, above the label; the pictures of
    // an earlier call go.
    private static void PlacePictures(TextLabel label, List<string?> pictures)
    {
        foreach (var old in label.Object.Children.Where(c => c.Name.StartsWith("Picture", StringComparison.Ordinal)).ToList())
        {
            old.SetActive(false);
            old.Destroy();
        }

        var lines = label.Layout.Lines;
        for (var i = 0; i < pictures.Count && i < lines.Count; i++)
        {
            if (pictures[i] is not { } sprite)
            {
                continue;
            }

            var line = lines[i];
            var size = line.Height * PICTURE_HEIGHT_OF_LINE;
            var picture = new SceneObject("Picture" + (i + 1).ToString(CultureInfo.InvariantCulture), label.Object)
            {
                LocalPosition = new Vector3(line.Left - PICTURE_GAP - (size / 2f), -(line.Top + (line.Height / 2f)), 0f),
                SortingOrder = label.Object.SortingOrder + 1,
            };
            picture.Add(new SpriteView { Sprite = sprite, Size = new Vector2(size, size) });
        }
    }

    public void Close()
    {
        Unsubscribe();
        var handler = onScreenClose;
        onScreenClose = null;
        handler?.Invoke();
        Object.Destroy();
    }

    /// <summary>The back key closes the screen as a tap on it does.</summary>
    public void onBackButtonPress() => Close();

    protected override void OnCreated()
    {
        // A template without a screen component would stand outside the screen stack: the back key
        // would pass it by to the machine, which finds its exit covered and asks to leave the game.
        if (Object.Get<Screen>() is null)
        {
            Object.Add(new Screen());
        }

        if (screenButton != null)
        {
            subscribed = true;
            screenButton.Clicked += OnTapped;
        }
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        if (subscribed && screenButton != null)
        {
            screenButton.Clicked -= OnTapped;
        }

        subscribed = false;
    }

    private void OnTapped(UiButton button) => Close();
}
