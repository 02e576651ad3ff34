using System.Globalization;
using System.Text;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// The listed pay-table screen of the machines whose pays the pictured five-reel line layout cannot
/// hold (ways, three-reel, six-reel and match-any machines): one line per paying symbol,
/// "NORMAL_1  3x 50  4x 100  5x 500" (multiples of the bet per line), in one label; a tap anywhere
/// closes it and its object goes.
/// </summary>
public sealed class InfoScreen : Component, IInfoScreen
{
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
        payValuesText = Describe(payTable);
        if (payValuesLabel != null)
        {
            payValuesLabel.Text = payValuesText;
        }
    }

    /// <summary>The lines of <paramref name="payTable"/>: each symbol with a bet-multiplier row, its non-zero pays by match count.</summary>
    public static string Describe(IPayTable payTable)
    {
        ArgumentNullException.ThrowIfNull(payTable);
        var text = new StringBuilder();
        foreach (var symbol in Enum.GetValues<OddsData.SYMBOLS>())
        {
            var row = payTable.getPaytableValues(symbol).FirstOrDefault(v => v.type == PayTableValue.PayTableValueType.BET_MULTIPLIER);
            var pays = row?.values.Select((value, index) => (Matches: index + 1, Value: value)).Where(p => p.Value > 0).ToList();
            if (pays is not { Count: > 0 })
            {
                continue;
            }

            if (text.Length > 0)
            {
                text.Append('\n');
            }

            text.Append(symbol.ToString());
            foreach (var (matches, value) in pays)
            {
                text.Append(CultureInfo.InvariantCulture, $"  {matches}x {value}");
            }
        }

        return text.ToString();
    }

    public void Close()
    {
        Unsubscribe();
        var handler = onScreenClose;
        onScreenClose = null;
        handler?.Invoke();
        Object.Destroy();
    }

    protected override void OnCreated()
    {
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
