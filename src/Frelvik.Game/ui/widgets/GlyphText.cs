using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Text of a lit glyph label, whose drop shadow is a sibling label named after it with "Shadow".</summary>
public static class GlyphText
{
    /// <summary>Sets <paramref name="text"/> on <paramref name="label"/> and on its shadow, when it has one.</summary>
    public static void Set(TextLabel? label, string text)
    {
        if (label == null)
        {
            return;
        }

        label.Text = text;
        Shadow(label)?.Get<TextLabel>()?.Text = text;
    }

    /// <summary>Shows or hides <paramref name="label"/> together with its shadow, when it has one.</summary>
    public static void SetActive(TextLabel? label, bool active)
    {
        if (label == null)
        {
            return;
        }

        label.Object.SetActive(active);
        Shadow(label)?.SetActive(active);
    }

    private static Platform.Core.SceneObject? Shadow(TextLabel label) => label.Object.Parent?.FindChild(label.Object.Name + "Shadow");
}
