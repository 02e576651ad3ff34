using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>
/// The goblet queen's sway: each frame the fourth value of <see cref="bufferedVector"/> becomes
/// sin(time × <see cref="speed"/>) × <see cref="displacementRange"/> and the whole vector the
/// material's "_Displacement_ST" (the ripple's tiling and offset of <see cref="Shaders.Displace"/>).
/// </summary>
public sealed class GoldenGobletQueenAnimation : Component
{
    public const string DisplacementProperty = Shaders.DisplacementST;

    /// <summary>The sprite's own material, taken when the component is created.</summary>
    public Material? material { get; set; }

    public Vector4 bufferedVector { get; set; } = Vector4.One;

    public float speed { get; set; } = 1f;

    public float displacementRange { get; set; } = 1f;

    protected override void OnCreated()
    {
        material ??= (Object.Get<SpriteView>() as Renderable ?? Object.Get<Renderable>())?.Material;
        if (material is null)
        {
            Engine.Log.Error($"GoldenGobletQueenAnimation on '{Object.Name}' has no sprite to sway.");
        }
        else if (material.Shader == Shaders.Default)
        {
            // A plain material would ignore the vector: it is given the ripple shader.
            material.Shader = Shaders.Displace;
        }
    }

    protected override void OnUpdate()
    {
        if (material is null)
        {
            return;
        }

        var vector = bufferedVector;
        vector.W = MathF.Sin((float)Engine.Time.Time * speed) * displacementRange;
        bufferedVector = vector;
        material.SetVector(DisplacementProperty, vector);
    }
}
