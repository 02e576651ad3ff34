using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.ThemedBars.HotRoad.Themes;

/// <summary>The gauge's tooltip fades as one: after every update each piece under it takes the alpha of its panel.</summary>
public sealed class HotRoadToolTipFade : Component
{
    public Renderable? panel { get; set; }

    protected override void OnLateUpdate()
    {
        if (panel is null)
        {
            return;
        }

        var alpha = panel.Tint.A;
        foreach (var piece in Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            if (piece != panel)
            {
                piece.Tint = piece.Tint.WithAlpha(alpha);
            }
        }
    }
}
