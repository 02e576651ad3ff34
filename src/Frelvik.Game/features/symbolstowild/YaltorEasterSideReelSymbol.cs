using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>
/// One card of the Easter side reel: its face (tinted grey while another card is lit) and the
/// glare laid over it while it is lit.
/// </summary>
public sealed class YaltorEasterSideReelSymbol : Component
{
    /// <summary>The colour the tint is written to on the card's face.</summary>
    public const string TINT_COLOR_VAR = "_TintColor";

    /// <summary>A card that is not lit.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private Color m_Tint = Grey;

    /// <summary>The card's face; every renderable under it takes the tint.</summary>
    public SceneObject? m_Sprite { get; set; }

    public Renderable? m_GlareSprite { get; set; }

    /// <summary>The tint the face is drawn with; the tween engine drives it by the name "tint".</summary>
    public Color tint
    {
        get => m_Tint;
        set
        {
            m_Tint = value;
            if (m_Sprite is { IsAlive: true } face)
            {
                foreach (var renderable in face.GetAllInChildren<Renderable>(includeInactive: true))
                {
                    renderable.Tint = value;
                }
            }
        }
    }

    public Renderable? glareSprite => m_GlareSprite;
}
