using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>A row of page dots centred on this object; the current page's dot is lit.</summary>
public sealed class PageIndicator : Component
{
    private readonly List<ShapeView> indicators = [];

    public float DotWidth { get; set; } = 36f;

    public IReadOnlyList<ShapeView> Indicators => indicators;

    /// <summary>One dot per page for pages 0 … <paramref name="numOfPages"/> (callers pass the last page's index).</summary>
    public void init(int numOfPages)
    {
        foreach (var dot in indicators)
        {
            dot.Object.Destroy();
        }

        indicators.Clear();
        for (var i = 0; i <= numOfPages; i++)
        {
            var holder = new SceneObject("Indicator" + i, Object) { LocalPosition = new Vector3((-DotWidth * numOfPages * 0.5f) + (DotWidth * i), 0, 0) };
            indicators.Add(holder.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(DotWidth * 0.6f, DotWidth * 0.6f) }));
        }

        moveToPage(0);
    }

    public void moveToPage(int pageIndex)
    {
        for (var i = 0; i < indicators.Count; i++)
        {
            indicators[i].Color = i == pageIndex ? Color.White : new Color(0.1f, 0.05f, 0.15f, 0.8f);
        }
    }
}
