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
        label.Object.Parent?.FindChild(label.Object.Name + "Shadow")?.Get<TextLabel>()?.Text = text;
    }
}
