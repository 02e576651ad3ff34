using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// A colour of the target, blended from start to end by the eased progress (clamped to [0, 1], so
/// overshooting eases do not leave the colour range). In alpha-only mode the end keeps the red,
/// green and blue the target has when the tween begins and only the alpha moves.
/// </summary>
public abstract class ColorTweenProperty : TweenProperty
{
    private Color start;
    private Color end;

    protected ColorTweenProperty(Color value, bool alphaOnly, bool isRelative)
        : base(isRelative)
    {
        Value = value;
        AlphaOnly = alphaOnly;
    }

    /// <summary>The end colour (the start of a "from" tween), or the offset when relative; only its alpha counts in alpha-only mode.</summary>
    public Color Value { get; }

    public bool AlphaOnly { get; }

    protected internal override void Prepare(object target, bool isFrom)
    {
        var current = Read(target);
        var given = AlphaOnly
            ? current with { A = IsRelative ? current.A + Value.A : Value.A }
            : IsRelative ? new Color(current.R + Value.R, current.G + Value.G, current.B + Value.B, current.A + Value.A) : Value;
        start = isFrom ? given : current;
        end = isFrom ? current : given;
    }

    protected internal override void Tick(object target, in TweenProgress progress) =>
        Write(target, progress.Eased >= 1f ? end : Color.Lerp(start, end, progress.Eased));

    protected abstract Color Read(object target);

    protected abstract void Write(object target, Color value);
}
