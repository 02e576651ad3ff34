using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// Keeps a win amount inside its box: on a text whose box is the container, an amount too long
/// for the box (less <see cref="spaceBeforeMargin"/> kept free at its right end) lets the text area
/// grow to the right, by at most −<see cref="maxMargin"/> units, keeping its left edge. Checked
/// each frame; realigned when the amount is first seen and whenever it changes.
/// </summary>
public sealed class WinBoxTextAlignment : Component
{
    /// <summary>The most the text area may grow to the right, as a negative right margin.</summary>
    public float maxMargin = -80f;

    /// <summary>Free space kept at the right end of the box.</summary>
    public float spaceBeforeMargin = 20f;

    private TextLabel? tmp;
    private string previousText = string.Empty;
    private string currentText = string.Empty;
    private Vector2 containerSize;
    private Vector3 containerPosition;

    /// <summary>The container's margins now: left, top, right, bottom (a negative right margin grows the text area).</summary>
    public Vector4 Margins { get; private set; }

    /// <summary>The width the text takes on one line at its font size.</summary>
    public static float PreferredWidth(TextLabel text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var options = new TextLayoutOptions { Font = text.Font, FontSize = text.FontSize, WordWrap = false, RichText = text.RichText, Alignment = text.Alignment };
        return TextLayouter.Layout(text.Text, options, FontLibrary.Shared).Width;
    }

    /// <summary>The margins for a text of <paramref name="preferredWidth"/> in a container <paramref name="containerWidth"/> wide.</summary>
    public Vector4 MarginsFor(float preferredWidth, float containerWidth) =>
        preferredWidth > containerWidth - spaceBeforeMargin
            ? new Vector4(0f, 0f, MathF.Max(containerWidth - spaceBeforeMargin - preferredWidth, maxMargin), 0f)
            : Vector4.Zero;

    protected override void OnCreated()
    {
        tmp = Object.Get<TextLabel>();
        containerSize = tmp?.Box ?? Vector2.Zero;
        containerPosition = Object.LocalPosition;
    }

    protected override void OnLateUpdate()
    {
        if (tmp is null)
        {
            return;
        }

        currentText = tmp.Text;
        if (previousText.Length > 0 && currentText == previousText)
        {
            return;
        }

        previousText = currentText;
        Realign();
    }

    private void Realign()
    {
        Margins = MarginsFor(PreferredWidth(tmp!), containerSize.X);

        // The text area spans the box less the margins; a negative right margin extends it past the box's right end.
        var width = containerSize.X - Margins.X - Margins.Z;
        tmp!.Box = containerSize with { X = width };
        Object.LocalPosition = containerPosition + new Vector3((Margins.X - Margins.Z) / 2f, 0f, 0f);
    }
}
