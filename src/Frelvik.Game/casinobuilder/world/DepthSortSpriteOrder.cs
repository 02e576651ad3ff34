using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The casino world's depth order: what stands further up the screen is drawn behind what stands
/// further down. In the casino world an object's world z grows as it stands further up the screen
/// (the world template gives standing things a depth from their height), so the rule reads it:
/// order = −trunc(offset + 10 × z), offset from the object's <see cref="FixedTransformOffset"/>
/// (else 0). The platform draws far to near and then by sorting order, and hit-tests near to far
/// and then by the higher order, so among pieces at one depth the order decides, and pieces of one
/// depth keep their hierarchy order between them. Applied once to a newly placed object (a task
/// bubble, the coin pile), never per frame; the world's authored pieces keep their authored orders.
/// Loop thread only.
/// </summary>
public static class DepthSortSpriteOrder
{
    /// <summary>The object tag that exempts an object from the rule.</summary>
    public const string TRANSFORM_IGNORE = "transformFixerIgnore";

    /// <summary>Sorting orders per unit of depth.</summary>
    private const float UnitsToOrder = 10f;

    /// <summary>The order of a piece at world depth <paramref name="z"/>: −trunc(offset + 10 × z).</summary>
    public static int OrderFor(float z, float offset = 0f) => -(int)MathF.Truncate(offset + (UnitsToOrder * z));

    /// <summary>
    /// Sets the sorting order of every drawn object at or below <paramref name="transform"/> by the
    /// rule, in four passes: the collection (toolkit) sprites, then the plain texture sprites, both
    /// with inactive objects; then the other drawn pieces (meshes, shapes, texts) with inactive
    /// objects; then the particle systems of active objects only. An object tagged
    /// <see cref="TRANSFORM_IGNORE"/> keeps its order unless its <see cref="FixedTransformOffset"/>
    /// inherits: it then takes trunc(offset + its parent's order), the parent being the direct
    /// parent (which must draw something) for all but the plain texture sprites, which take the
    /// nearest ancestor that is one. A parent that draws nothing is logged and the object keeps its
    /// order; the rest of the tree is still sorted. Nothing happens for null.
    /// </summary>
    public static void SortElements(SceneObject? transform)
    {
        if (transform is null)
        {
            return;
        }

        var sorted = new HashSet<SceneObject>();
        foreach (var sprite in transform.GetAllInChildren<SpriteView>(includeInactive: true))
        {
            if (sprite.Collection is not null && sorted.Add(sprite.Object))
            {
                Apply(sprite.Object, ParentOf.DirectParent);
            }
        }

        sorted.Clear();
        foreach (var sprite in transform.GetAllInChildren<SpriteView>(includeInactive: true))
        {
            if (sprite.Collection is null && sorted.Add(sprite.Object))
            {
                Apply(sprite.Object, ParentOf.NearestTextureSprite);
            }
        }

        sorted.Clear();
        foreach (var drawn in transform.GetAllInChildren<Renderable>(includeInactive: true))
        {
            if (drawn is not SpriteView and not ParticleSystem && sorted.Add(drawn.Object))
            {
                Apply(drawn.Object, ParentOf.DirectParent);
            }
        }

        sorted.Clear();
        foreach (var particles in transform.GetAllInChildren<ParticleSystem>(includeInactive: false))
        {
            if (particles.Object.ActiveInHierarchy && sorted.Add(particles.Object))
            {
                Apply(particles.Object, ParentOf.DirectParent);
            }
        }
    }

    private enum ParentOf
    {
        DirectParent,
        NearestTextureSprite,
    }

    private static void Apply(SceneObject obj, ParentOf parentOf)
    {
        var fixer = obj.Get<FixedTransformOffset>();
        var offset = fixer?.offset ?? 0f;
        if (obj.Tag != TRANSFORM_IGNORE)
        {
            obj.SortingOrder = OrderFor(obj.Position.Z, offset);
            return;
        }

        if (fixer is not { inheritParentOrderLayer: true })
        {
            return;
        }

        var parent = parentOf == ParentOf.DirectParent ? DrawingParent(obj) : NearestTextureSprite(obj);
        if (parent is null)
        {
            if (parentOf == ParentOf.DirectParent)
            {
                obj.Engine.Log.Error($"'{obj.Name}' takes its parent's depth order, but its parent draws nothing; its order stays {obj.SortingOrder}.");
            }

            return;
        }

        obj.SortingOrder = (int)MathF.Truncate(offset + parent.SortingOrder);
    }

    private static SceneObject? DrawingParent(SceneObject obj) =>
        obj.Parent is { } parent && parent.Get<Renderable>() is not null ? parent : null;

    private static SceneObject? NearestTextureSprite(SceneObject obj)
    {
        for (var ancestor = obj.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            foreach (var sprite in ancestor.GetAll<SpriteView>())
            {
                if (sprite.Collection is null)
                {
                    return ancestor;
                }
            }
        }

        return null;
    }
}
