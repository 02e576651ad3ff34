using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

/// <summary>A number shown in a text: writing <see cref="intProp"/> or <see cref="floatProp"/> writes it grouped, without decimals.</summary>
public sealed class NumberPropertyTweener
{
    private int intVal;
    private float floatVal;

    public NumberPropertyTweener(TextLabel text, int start)
    {
        textMeshPro = text;
        intProp = start;
    }

    public NumberPropertyTweener(TextLabel text, float start)
    {
        textMeshPro = text;
        floatProp = start;
    }

    public TextLabel textMeshPro { get; }

    public int intProp
    {
        get => intVal;
        set
        {
            intVal = value;
            textMeshPro.Text = Tools.getNumericFormatString(value);
        }
    }

    public float floatProp
    {
        get => floatVal;
        set
        {
            floatVal = value;
            textMeshPro.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>A tween of one of the two properties; begin and completion run the actions when given.</summary>
    public Tween CreatePropertyTweenByType(TweenProperty property, float duration, Ease ease, Action? onComplete, Action? onBegin)
    {
        var tween = new Tween(this, duration) { Ease = ease }.Add(property);
        if (onBegin != null)
        {
            tween.OnBegin = _ => onBegin();
        }

        if (onComplete != null)
        {
            tween.OnComplete = _ => onComplete();
        }

        return tween;
    }
}
