using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// Draws every occurrence of <see cref="stringToResize"/> in the text on its object at
/// <see cref="sizeToResizeTo"/> pixels (a size tag around it) whenever the text changes.
/// The text present at the first frame is left until it changes or <see cref="TextChanged"/> is called.
/// </summary>
public sealed class TextFormatter : Component
{
    public TextLabel? myTextMeshObject { get; private set; }

    public string originalText { get; private set; } = string.Empty;

    public string stringToResize { get; set; } = string.Empty;

    public int sizeToResizeTo { get; set; }

    public string previousText { get; private set; } = string.Empty;

    public void TextChanged() => formatText();

    public void formatText()
    {
        var label = myTextMeshObject;
        if (label == null || label.Text == originalText || stringToResize.Length == 0)
        {
            return;
        }

        var tag = "<size=" + sizeToResizeTo.ToString(CultureInfo.InvariantCulture) + ">";
        originalText = label.Text.Replace(stringToResize, tag + stringToResize + "</size>", StringComparison.Ordinal);
        label.Text = originalText;
    }

    protected override void OnCreated() => myTextMeshObject = Object.Get<TextLabel>();

    protected override void OnUpdate()
    {
        var current = myTextMeshObject?.Text ?? string.Empty;
        if (previousText.Length == 0)
        {
            previousText = current;
        }

        if (current != previousText)
        {
            previousText = current;
            formatText();
        }
    }
}
