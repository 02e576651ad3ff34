using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.CoinPicks;

/// <summary>What the coin-value presentations share: the floating "+value" over a picked item and the running score's count-up, one at a time.</summary>
internal static class CoinPickAnimation
{
    public static readonly Vector3 FloatFrom = new(0f, 0f, -1f);
    public static readonly Vector3 FloatTo = new(0f, 100f, -1f);

    /// <summary>Floats "+<paramref name="value"/>" from the item up by 100 over <paramref name="seconds"/> and hides it.</summary>
    public static SceneObject? FloatValue(Engine engine, SceneObject? prefab, SceneObject item, long value, float seconds)
    {
        if (prefab == null)
        {
            return null;
        }

        var text = engine.Instantiate(prefab, item);
        text.SetActive(true);
        text.LocalPosition = FloatFrom;
        foreach (var label in text.GetAllInChildren<TextLabel>(includeInactive: true))
        {
            label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", value);
        }

        new Tween(text, seconds) { OnComplete = _ => text.SetActive(false) }.Add(new LocalPositionProperty(FloatTo)).Play();
        return text;
    }

    public static string Format(long value) => Tools.getNumericFormatString(value);

    public static void Play(string? clip, string tag)
    {
        if (clip is { Length: > 0 })
        {
            SoundManager.instance?.playEffect(clip, tag);
        }
    }
}
