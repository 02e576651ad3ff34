using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>What the skins' level-up screens share: their numbers' two forms and the label found on a template object.</summary>
public static class LevelUpTexts
{
    /// <summary>Group-separated, no decimals.</summary>
    public static string Grouped(long value) => Tools.getNumericFormatString(value);

    /// <summary>The plain decimal digits.</summary>
    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The label on the object itself (or, failing that, below it).</summary>
    public static TextLabel? LabelOf(SceneObject? holder) => holder?.Get<TextLabel>() ?? holder?.GetInChildren<TextLabel>(includeInactive: true);

    public static void Write(SceneObject? holder, string text)
    {
        if (LabelOf(holder) is { } label)
        {
            label.Text = text;
        }
    }
}
