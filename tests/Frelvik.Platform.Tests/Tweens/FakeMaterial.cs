using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

/// <summary>A material with named colours, standing in for a renderer's material.</summary>
internal sealed class FakeMaterial : IMaterialColorTarget
{
    public Dictionary<string, Color> Colors { get; } = [];

    public Color GetMaterialColor(string name) => Colors[name];

    public void SetMaterialColor(string name, Color color) => Colors[name] = color;
}
