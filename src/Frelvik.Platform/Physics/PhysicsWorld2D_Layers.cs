using nkast.Aether.Physics2D.Dynamics;

namespace Frelvik.Platform.Physics;

/// <summary>
/// Collision layers: each collider is on its object's <c>Layer</c> (0–31), and a pair of layers
/// either meets or ignores each other. Ignored pairs neither block one another nor report contacts
/// or trigger overlaps. Every pair meets until told otherwise; a change applies from the next step,
/// also to pairs already touching (they part without an event).
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private const int LayerCount = 32;
    private readonly uint[] meets = CreateMeetsAll();

    /// <summary>Makes colliders of the two layers ignore each other (or meet again).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (!IsLayer(layerA) || !IsLayer(layerB))
        {
            engine.Log.Error($"Physics2D: layers {layerA} and {layerB} must both be from 0 to {LayerCount - 1}; the collision matrix is unchanged.");
            return;
        }

        if (GetIgnoreLayerCollision(layerA, layerB) == ignore)
        {
            return;
        }

        if (ignore)
        {
            meets[layerA] &= ~(1u << layerB);
            meets[layerB] &= ~(1u << layerA);
        }
        else
        {
            meets[layerA] |= 1u << layerB;
            meets[layerB] |= 1u << layerA;
        }

        foreach (var collider in colliders)
        {
            collider.Refilter();
        }
    }

    /// <summary>Whether colliders of the two layers ignore each other; layers out of range never meet anything.</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        !IsLayer(layerA) || !IsLayer(layerB) || (meets[layerA] & (1u << layerB)) == 0;

    internal bool LayersMeet(Collider2D a, Collider2D b) => !GetIgnoreLayerCollision(a.Object.Layer, b.Object.Layer);

    private static bool IsLayer(int layer) => layer is >= 0 and < LayerCount;

    private static uint[] CreateMeetsAll()
    {
        var all = new uint[LayerCount];
        Array.Fill(all, uint.MaxValue);
        return all;
    }

    /// <summary>Puts a fixture in its layer's category, meeting the layers that layer meets.</summary>
    internal void ApplyLayer(Fixture fixture, int layer)
    {
        if (!IsLayer(layer))
        {
            fixture.CollisionCategories = Category.None;
            fixture.CollidesWith = Category.None;
            return;
        }

        fixture.CollisionCategories = (Category)(int)(1u << layer);
        fixture.CollidesWith = (Category)(int)meets[layer];
    }
}
