using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private MaterialLibrary? materials;

    /// <summary>The game's named materials, shared by the renderers that draw with them.</summary>
    public MaterialLibrary Materials => materials ??= new MaterialLibrary(Log);
}
