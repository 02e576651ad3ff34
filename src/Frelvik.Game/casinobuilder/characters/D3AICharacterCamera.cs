using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// Keeps a character's 3D model (<see cref="targetCharacter"/>) out of every other camera. The 2D
/// cameras never draw solids, and all 3D cameras of a frame see one scene, so each character's
/// model and camera stand in a studio of their own: when the camera wakes it moves its parent (the
/// studio holding model and camera) to a free stall far below the casino floor, a stall apart
/// further than any character camera sees; the stall is freed when it is destroyed.
/// </summary>
public sealed class D3AICharacterCamera : Component
{
    /// <summary>How far apart two stalls stand (world units).</summary>
    public const float STALL_SPACING = 500f;

    /// <summary>Where the first stall stands.</summary>
    public static readonly Vector3 FirstStall = new(0f, -200000f, 0f);

    [ThreadStatic]
    private static HashSet<int>? taken;

    private int stall = -1;

    /// <summary>The character's model objects.</summary>
    public SceneObject[] targetCharacter { get; set; } = [];

    /// <summary>The stall this rig stands in; −1 before it woke.</summary>
    public int Stall => stall;

    protected override void OnCreated()
    {
        taken ??= [];
        stall = 0;
        while (!taken.Add(stall))
        {
            stall++;
        }

        var studio = Object.Parent ?? Object;
        studio.Position = FirstStall + new Vector3(stall * STALL_SPACING, 0f, 0f);
    }

    protected override void OnDestroyed()
    {
        if (stall >= 0)
        {
            taken?.Remove(stall);
            stall = -1;
        }
    }
}
