using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;

/// <summary>The sliced big wolf that leads into the picking game: its slices, which the moon bar slides away one by one.</summary>
public sealed class NightOfTheWolfBonusPicture : Component
{
    public SceneObject[] Layers { get; set; } = [];

    public SceneObject[] getLayers() => Layers;
}
