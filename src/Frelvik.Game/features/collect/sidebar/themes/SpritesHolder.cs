using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// The parts of a theme effect template that a theme's animation controller animates: its sprites
/// and its particle systems, listed in the template. It does nothing itself.
/// </summary>
public sealed class SpritesHolder : Component
{
    public List<SpriteView> sprites { get; set; } = [];

    public List<ParticleSystem> particles { get; set; } = [];
}
