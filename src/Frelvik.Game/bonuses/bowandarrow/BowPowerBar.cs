using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.BowAndArrow;

/// <summary>
/// The power bar: its zones are box colliders and <see cref="Evaluate"/> names the one under the
/// needle by the needle's height alone (red first, then yellow, green, dark green; none is black).
/// </summary>
public sealed class BowPowerBar : Component
{
    public SceneObject? powerBarNiddle { get; set; }

    public BoxCollider2D? redArea { get; set; }

    public List<BoxCollider2D> yellowArea { get; set; } = [];

    public List<BoxCollider2D> greenArea { get; set; } = [];

    public List<BoxCollider2D> darkGreenArea { get; set; } = [];

    public BowAndArrowBonus.HitArea Evaluate()
    {
        if (powerBarNiddle is not { } needle)
        {
            return BowAndArrowBonus.HitArea.BLACK;
        }

        var y = needle.Position.Y;
        if (redArea != null && isInArea(y, redArea))
        {
            return BowAndArrowBonus.HitArea.RED;
        }

        if (yellowArea.Exists(z => isInArea(y, z)))
        {
            return BowAndArrowBonus.HitArea.YELLOW;
        }

        if (greenArea.Exists(z => isInArea(y, z)))
        {
            return BowAndArrowBonus.HitArea.GREEN;
        }

        return darkGreenArea.Exists(z => isInArea(y, z)) ? BowAndArrowBonus.HitArea.DARK_GREEN : BowAndArrowBonus.HitArea.BLACK;
    }

    /// <summary>Whether world height <paramref name="y"/> lies within the zone's bounds, both edges included.</summary>
    public static bool isInArea(float y, BoxCollider2D area)
    {
        var (low, high) = VerticalBounds(area);
        return low <= y && y <= high;
    }

    /// <summary>The world heights of the zone's lower and upper edges.</summary>
    public static (float Low, float High) VerticalBounds(BoxCollider2D area)
    {
        var owner = area.Object;
        var scale = MathF.Abs(owner.LossyScale.Y);
        var centre = owner.TransformPoint(new System.Numerics.Vector3(area.Offset, 0f)).Y;
        var extent = area.Size.Y * 0.5f * scale;
        return (centre - extent, centre + extent);
    }
}
