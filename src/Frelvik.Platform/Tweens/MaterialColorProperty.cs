using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tweens;

/// <summary>A named material colour of an <see cref="IMaterialColorTarget"/>.</summary>
public sealed class MaterialColorProperty : ColorTweenProperty
{
    public MaterialColorProperty(string name, Color value, bool isRelative = false)
        : this(name, value, alphaOnly: false, isRelative)
    {
    }

    private MaterialColorProperty(string name, Color value, bool alphaOnly, bool isRelative)
        : base(value, alphaOnly, isRelative)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The material's colour name, such as "_TintColor".</summary>
    public string Name { get; }

    /// <summary>Moves only the alpha of the colour <paramref name="name"/>.</summary>
    public static MaterialColorProperty Fade(string name, float alpha, bool isRelative = false) =>
        new(name, new Color(0f, 0f, 0f, alpha), alphaOnly: true, isRelative);

    public override bool CanTween(object target) => target is IMaterialColorTarget;

    protected override Color Read(object target) => ((IMaterialColorTarget)target).GetMaterialColor(Name);

    protected override void Write(object target, Color value) => ((IMaterialColorTarget)target).SetMaterialColor(Name, value);
}
