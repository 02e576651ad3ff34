using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    /// <summary>The scene's reflection settings (the default environment until a scene sets a custom map).</summary>
    public SceneReflection Reflection { get; } = new();
}
