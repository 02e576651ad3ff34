using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Effects;

/// <summary>A marker that keeps a motion-graphics animation's data referenced by its template, so it travels with the template's bundle.</summary>
public sealed class AfterrEffectCash : Component
{
    public LayerClip? animationData { get; set; }
}
