using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.ThemedBars.HotRoad.Themes;

/// <summary>
/// The gauge's tooltip fades as one: the gauge tweens the alpha of an invisible fader, and after
/// every update each piece under the tooltip takes that alpha as its tint's.
/// </summary>
public sealed class HotRoadToolTipFade : Component
{
    public ShapeView? fader { get; set; }

    protected override void OnLateUpdate()
    {
        if (fader is null)
        {
            return;
        }

        var alpha = fader.Color.A;
        foreach (var piece in Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            if (piece != fader)
            {
                piece.Tint = piece.Tint.WithAlpha(alpha);
            }
        }
    }
}
