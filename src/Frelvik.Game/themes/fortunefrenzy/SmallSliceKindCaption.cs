using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.FortuneFrenzy;

/// <summary>
/// The art a small-wheel slice shows for its kind: the caption (say "RESPIN") stands on the slice
/// while its face wears <see cref="m_Material"/>, the material that marks that kind.
/// </summary>
public sealed class SmallSliceKindCaption : Component
{
    public Renderable? m_Face { get; set; }

    public Material? m_Material { get; set; }

    public SceneObject? m_Caption { get; set; }

    protected override void OnUpdate()
    {
        if (m_Caption != null && m_Face != null)
        {
            var shown = m_Material != null && ReferenceEquals(m_Face.SharedMaterial, m_Material);
            if (m_Caption.ActiveSelf != shown)
            {
                m_Caption.SetActive(shown);
            }
        }
    }
}
