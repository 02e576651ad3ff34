using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Effects;

/// <summary>A sprite that follows another's colour: after every update of each frame it takes the colour of <see cref="inheritFrom"/>.</summary>
public sealed class SpriteColorInherit : Component
{
    public SpriteView? inheritFrom { get; set; }

    /// <summary>The object's own sprite, looked up when it starts (absent: nothing follows).</summary>
    public SpriteView? mySprite { get; private set; }

    protected override void OnStart()
    {
        mySprite = Object.Get<SpriteView>();
        if (inheritFrom is null || mySprite is null)
        {
            Engine.Log.Error($"'{Name}' needs a sprite and one to copy its colour from; it does nothing.");
        }
    }

    protected override void OnLateUpdate()
    {
        if (inheritFrom is not null && mySprite is not null)
        {
            mySprite.Tint = inheritFrom.Tint;
        }
    }
}
