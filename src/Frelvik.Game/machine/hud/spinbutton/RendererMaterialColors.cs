using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Hud.SpinButtons;

/// <summary>The named colours of a renderer's own material, for tweens that fade a colour such as "_TintColor".</summary>
public sealed class RendererMaterialColors(Renderable renderer) : IMaterialColorTarget
{
    public Color GetMaterialColor(string name) => renderer.Material.GetColor(name);

    public void SetMaterialColor(string name, Color color) => renderer.Material.SetColor(name, color);
}
