using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Layout;

/// <summary>
/// Keeps <see cref="m_AnchorObject"/> on the right edge of the clip of the sprite on its object:
/// local x = edge × bounds width − half the width + <see cref="clipOffset"/>, moved only when the edge changes.
/// </summary>
public sealed class ClippedSpriteObjectAnchor : Component
{
    public SpriteView? m_ClippedSprite { get; private set; }

    public SceneObject? m_AnchorObject { get; set; }

    public float clipOffset { get; set; }

    public float m_LastClip { get; private set; } = -1f;

    public void AdjustAnchor()
    {
        m_ClippedSprite ??= Object.Get<SpriteView>();
        if (m_ClippedSprite == null || m_AnchorObject == null)
        {
            return;
        }

        var edge = m_ClippedSprite.Clip?.Right ?? 1f;
        if (edge == m_LastClip)
        {
            return;
        }

        var width = m_ClippedSprite.Bounds.Width;
        m_AnchorObject.LocalPosition = m_AnchorObject.LocalPosition with { X = (edge * width) - (width / 2) + clipOffset };
        m_LastClip = edge;
    }

    protected override void OnStart() => AdjustAnchor();

    protected override void OnUpdate() => AdjustAnchor();
}
