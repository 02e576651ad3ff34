using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.FortuneFrenzy;

/// <summary>Darkens a bill as it shrinks: every frame its sprite is tinted (s, s, s), s its local x scale.</summary>
public sealed class RedovadIradodBillColorAdjust : Component
{
    public SpriteView? m_Sprite { get; private set; }

    protected override void OnCreated() => m_Sprite = Object.Get<SpriteView>();

    protected override void OnUpdate()
    {
        if (m_Sprite is { IsAlive: true } sprite)
        {
            var s = Object.LocalScale.X;
            sprite.Tint = new Color(s, s, s, 1f);
        }
    }
}
