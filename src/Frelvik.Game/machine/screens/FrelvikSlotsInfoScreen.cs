using System.Globalization;
using System.Text;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// The product's pay-table screen of a five-reel line machine: a fixed layout dressed with the
/// machine's own symbol art, and for each of the eight ordinary symbols a value box listing what a
/// line of five, four, three (and, where it pays, two) of them pays in multiples of the line bet.
/// Sprites sit under objects named after what they show ("wild", "bonus", "scatter", "jackpot", any
/// name holding "item"; "tall_wild" for the pieces of a tall wild); a special the machine lacks
/// hides its object, a symbol that pays nothing hides its slot. The close button closes the screen,
/// and so does the back key while it is the top screen (its templates come in the machines' bundles).
/// </summary>
public sealed class FrelvikSlotsInfoScreen : Component, IInfoScreen, IBackButtonListener
{
    /// <summary>The pay-table index of the five-symbol line.</summary>
    public const int PAYTABLE_MAX_POSSIBLE_MATCHES_ARRAY_POSITION = 4;

    public const string VALUES_OBJECT = "values";

    private const int SLOTS = 8;
    private static readonly string[] Specials = ["wild", "bonus", "scatter", "jackpot"];

    private bool subscribed;

    /// <summary>The value box with four lines.</summary>
    public SceneObject? descriptionFourLinesPrefab { get; set; }

    /// <summary>The value box with three lines.</summary>
    public SceneObject? descriptionThreeLinesPrefab { get; set; }

    /// <summary>One slot per ordinary symbol, NORMAL_1 … NORMAL_8.</summary>
    public SceneObject[] itemsArray { get; set; } = [];

    /// <summary>The art group of a machine with a tall wild.</summary>
    public SceneObject? tall_wild { get; set; }

    /// <summary>The art group of a machine with an ordinary wild.</summary>
    public SceneObject? wild { get; set; }

    public UiButton? closeButton { get; set; }

    /// <summary>Raised once when the screen closes.</summary>
    public event Action? onScreenClose;

    public void setSymbolSprites(SymbolSpriteCollection? sprites)
    {
        if (sprites is null)
        {
            return;
        }

        if (sprites.Contains("wild_01") || sprites.Contains("wild_02"))
        {
            wild?.SetActive(false);
            tall_wild?.SetActive(true);
        }

        var piece = 1;
        foreach (var view in Object.GetAllInChildren<SpriteView>())
        {
            var holder = view.Object.Parent;
            var name = holder?.Name ?? string.Empty;
            if (name == "tall_wild" && tall_wild is { ActiveSelf: true })
            {
                view.Sprite = sprites.SpriteName("wild_0" + piece.ToString(CultureInfo.InvariantCulture));
                piece++;
            }
            else if (name.Contains("item", StringComparison.Ordinal) || Specials.Contains(name))
            {
                // A special this machine does not have would show an empty frame: its object goes.
                if (!sprites.Contains(name) && Specials.Contains(name))
                {
                    holder!.SetActive(false);
                    continue;
                }

                view.Sprite = sprites.SpriteName(name);
            }
        }
    }

    public void setPayValues(IPayTable paytable)
    {
        ArgumentNullException.ThrowIfNull(paytable);
        for (var i = 0; i < Math.Min(SLOTS, itemsArray.Length); i++)
        {
            var symbol = (OddsData.SYMBOLS)i;
            var slot = itemsArray[i];
            var count = getNumberOfPayingLinesForSymbol(symbol, paytable);
            if (count == 0)
            {
                // Nothing to tell for a symbol that never pays (or that the machine does not use).
                slot.SetActive(false);
                continue;
            }

            var template = count == 3 ? descriptionThreeLinesPrefab : descriptionFourLinesPrefab;
            if (count is not (3 or 4))
            {
                // Listed from five down in the four-line box, so whatever it pays is still shown.
                LogManager.sharedManager.LogError("There was an invalid number of paying lines for symbol: " + OddsData.KindName(symbol));
            }

            if (template is null)
            {
                continue;
            }

            var box = Engine.Instantiate(template, slot);
            if (getValuesObject(box) is { } values)
            {
                values.Text = ValuesText(symbol, paytable, count == 3 ? 3 : 4);
            }
        }
    }

    /// <summary>How many of the line lengths one to five pay the symbol something.</summary>
    public static int getNumberOfPayingLinesForSymbol(OddsData.SYMBOLS symbol, IPayTable paytable)
    {
        ArgumentNullException.ThrowIfNull(paytable);
        var count = 0;
        for (var index = PAYTABLE_MAX_POSSIBLE_MATCHES_ARRAY_POSITION; index >= 0; index--)
        {
            if (paytable.getPayTableValue(symbol, PayTableValue.PayTableValueType.BET_MULTIPLIER, index) > 0)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The text named "values" among the descendants of <paramref name="parent"/>, or none.</summary>
    public static TextLabel? getValuesObject(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.GetAllInChildren<TextLabel>(includeInactive: true).FirstOrDefault(label => label.Object.Name == VALUES_OBJECT);
    }

    /// <summary>Closes the screen once: its screen component's close when it has one, else the object goes.</summary>
    public void Close()
    {
        Unsubscribe();
        var handler = onScreenClose;
        onScreenClose = null;
        handler?.Invoke();
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    /// <summary>The back key closes the screen as its close button does.</summary>
    public void onBackButtonPress() => Close();

    protected override void OnCreated()
    {
        if (closeButton != null)
        {
            subscribed = true;
            closeButton.Clicked += OnClosePressed;
        }
    }

    protected override void OnDestroyed() => Unsubscribe();

    // The pays of five symbols down to the shortest line of the box, one a line, as plain digits.
    private static string ValuesText(OddsData.SYMBOLS symbol, IPayTable paytable, int lines)
    {
        var text = new StringBuilder();
        text.Append(paytable.getPayTableValue(symbol, PayTableValue.PayTableValueType.BET_MULTIPLIER, PAYTABLE_MAX_POSSIBLE_MATCHES_ARRAY_POSITION).ToString(CultureInfo.InvariantCulture));
        for (var index = PAYTABLE_MAX_POSSIBLE_MATCHES_ARRAY_POSITION - 1; index >= 5 - lines; index--)
        {
            text.Append('\n').Append(paytable.getPayTableValue(symbol, PayTableValue.PayTableValueType.BET_MULTIPLIER, index).ToString(CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    private void Unsubscribe()
    {
        if (subscribed && closeButton != null)
        {
            closeButton.Clicked -= OnClosePressed;
        }

        subscribed = false;
    }

    private void OnClosePressed(UiButton button) => Close();
}
