using System.Globalization;

namespace Frelvik.Game.Store.Screens;

/// <summary>How the store screens write a price: "$4.99", or with the cents raised, "$4&lt;sup&gt;99&lt;/sup&gt;".</summary>
public static class StorePriceText
{
    /// <summary>"$" and the price in plain decimal notation with "." as point: 4.99 reads "$4.99", 5 reads "$5".</summary>
    public static string Plain(double price) => "$" + price.ToString(CultureInfo.InvariantCulture);

    /// <summary>"$", the whole part, then the digits after the point raised ("$4&lt;sup&gt;99&lt;/sup&gt;"); a whole price raises nothing ("$5&lt;sup&gt;&lt;/sup&gt;").</summary>
    public static string Raised(double price)
    {
        var text = price.ToString(CultureInfo.InvariantCulture);
        var point = text.IndexOf('.', StringComparison.Ordinal);
        var whole = point < 0 ? text : text[..point];
        var fraction = point < 0 ? string.Empty : text[(point + 1)..];
        return "$" + whole + "<sup>" + fraction + "</sup>";
    }
}
