using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

public static partial class GoKitExtensions
{
    /// <summary>A count-up of the text to <paramref name="finalValue"/>, from 0 or from the number it shows.</summary>
    public static Tween CreatePropertyTween(this TextLabel text, int finalValue, float duration, bool shouldUseCurrentStartValue = false,
        Ease easeType = Ease.Linear, Action? onComplete = null, Action? onBegin = null)
    {
        var start = shouldUseCurrentStartValue ? ShownInt(text.Text, finalValue) : 0;
        var tweener = new NumberPropertyTweener(text, start);
        return tweener.CreatePropertyTweenByType(new IntProperty(nameof(NumberPropertyTweener.intProp), finalValue), duration, easeType, onComplete, onBegin);
    }

    // The number a text shows, as the count's start: one beyond the int range starts at its edge, and a
    // text that is no number starts at the end, so the count shows no figure it never had.
    private static int ShownInt(string shown, int finalValue)
    {
        if (long.TryParse(shown, NumberStyles.Number, CultureInfo.InvariantCulture, out var value))
        {
            return (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        }

        LogManager.sharedManager.LogError($"CreatePropertyTween: the text \"{shown}\" is no number; the count starts at its end, {finalValue}.");
        return finalValue;
    }

    /// <summary>The float count-up: each step shown rounded, grouped and without decimals.</summary>
    public static Tween CreatePropertyTween(this TextLabel text, float finalValue, float duration, bool shouldUseCurrentStartValue = false,
        Ease easeType = Ease.Linear, Action? onComplete = null, Action? onBegin = null)
    {
        var start = shouldUseCurrentStartValue ? float.Parse(text.Text, NumberStyles.Number, CultureInfo.InvariantCulture) : 0f;
        var tweener = new NumberPropertyTweener(text, start);
        return tweener.CreatePropertyTweenByType(new FloatProperty(nameof(NumberPropertyTweener.floatProp), finalValue), duration, easeType, onComplete, onBegin);
    }

    /// <summary>A tween of a named int property of a component with the ExpoInOut ease.</summary>
    public static Tween IntTWeenProperty(this object target, string propertyName, int targetValue, float duration) =>
        new Tween(target, duration) { Ease = Ease.ExpoInOut }.Add(new IntProperty(propertyName, targetValue));
}
