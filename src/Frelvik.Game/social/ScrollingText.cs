using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>
/// A one-line text inside a clipped window (<see cref="mask"/>) of <see cref="MaskWidth"/>: when the
/// text is wider than the window minus 1 it slides from showing its left end to showing its right
/// end in 7 s, rests 1 s, slides back in 7 s and rests 1 s, endlessly; otherwise it rests centred.
/// </summary>
public sealed class ScrollingText : Component
{
    private float elapsed;

    /// <summary>The text that scrolls (a child of <see cref="mask"/>).</summary>
    public TextLabel? text { get; set; }

    /// <summary>The clipped window.</summary>
    public SceneObject? mask { get; set; }

    /// <summary>The window's width.</summary>
    public float MaskWidth { get; set; } = 300f;

    /// <summary>The y and depth of the text's rest position.</summary>
    public Vector3 startPos { get; set; }

    /// <summary>How far the text overflows the shown width; 0 or less while it rests.</summary>
    public float Overflow { get; private set; }

    /// <summary>The motion runs.</summary>
    public bool IsScrolling => Overflow > 0f;

    /// <summary>Measures the text again and starts or stops the motion.</summary>
    public void UpdateScrollText()
    {
        elapsed = 0f;
        if (text == null)
        {
            Overflow = 0f;
            return;
        }

        Overflow = ScrollingTextMotion.Overflow(text.FirstLineWidth, MaskWidth);
        Place();
    }

    protected override void OnCreated() => mask?.LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(MaskWidth, 400f));

    protected override void OnEnabled() => UpdateScrollText();

    protected override void OnUpdate()
    {
        if (!IsScrolling)
        {
            return;
        }

        elapsed = (elapsed + Engine.Time.DeltaTime) % ScrollingTextMotion.CycleSeconds;
        Place();
    }

    private void Place() => text?.Object.LocalPosition = new Vector3(ScrollingTextMotion.X(Overflow, elapsed), startPos.Y, startPos.Z);
}
