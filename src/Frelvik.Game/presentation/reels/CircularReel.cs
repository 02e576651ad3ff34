using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>
/// A drum: a ring of symbol objects round a horizontal axis, turned by <see cref="RotationX"/>.
/// Symbol <c>i</c> stands <see cref="StepDegrees"/> × i below the drum's top angle (30 degrees above
/// its face) less the turn, so a turn to −<see cref="StepDegrees"/> × k shows symbol k at the top
/// row and k + 1, k + 2 under it. Our renderer draws flat, so the drum itself is not tilted: each
/// symbol's stand is placed by its angle instead (height <c>radius · sin</c>, squashed by and
/// shaded with <c>cos</c>, nearer the viewer the more it faces it) and a symbol on the far side is
/// hidden. A symbol object that has a stand of its own between it and the drum keeps its local
/// position free for the symbol's own moves. Main thread.
/// </summary>
public sealed class CircularReel : Component
{
    /// <summary>The angle above the drum's face of the top window row, in degrees.</summary>
    public const float TOP_ANGLE = 30f;

    /// <summary>Below this facing (cosine of the angle) a symbol is on the far side and hidden.</summary>
    public const float HIDDEN_FACING = 0.05f;

    /// <summary>The shade of a symbol seen edge-on; one facing the viewer is unshaded.</summary>
    public const float EDGE_SHADE = 0.3f;

    private readonly MaterialPropertyBlock shadeBlock = new();

    public float m_RotationX;
    public float m_RotationY;

    /// <summary>Not used.</summary>
    public float m_RotationZ;

    /// <summary>The drum's symbol objects, in strip order; set by the content.</summary>
    public SceneObject?[] m_Symbols = [];

    /// <summary>The distance of the symbols' faces from the axis, in the drum's units.</summary>
    public float Radius { get; set; } = 150f;

    /// <summary>The number of symbol objects.</summary>
    public int Size => m_Symbols.Length;

    /// <summary>The angle between neighbouring symbols: a full turn over <see cref="Size"/>.</summary>
    public float StepDegrees => Size == 0 ? 0f : 360f / Size;

    /// <summary>The turn in degrees, absolute: writing the same value twice gives the same drum.</summary>
    public float RotationX
    {
        get => m_RotationX;
        set
        {
            m_RotationX = value;
            Arrange();
        }
    }

    /// <summary>A turn of the drum's world rotation about its current up axis, in degrees.</summary>
    public float RotationY
    {
        get => m_RotationY;
        set
        {
            m_RotationY = value;
            var up = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Object.Rotation));
            Object.EulerAngles = EulerMath.ToEuler(Quaternion.CreateFromAxisAngle(up, value * (MathF.PI / 180f)));
        }
    }

    /// <summary>The symbol object at <paramref name="index"/> wrapped into 0 .. Size − 1 (−1 is the last); null on an empty drum.</summary>
    public SceneObject? getSymbolObject(int index) => Size == 0 ? null : m_Symbols[((index % Size) + Size) % Size];

    /// <summary>The angle above the face at which symbol <paramref name="index"/> stands at the current turn, in (−180, 180].</summary>
    public float AngleOf(int index)
    {
        var angle = (TOP_ANGLE - (StepDegrees * index) - m_RotationX) % 360f;
        if (angle > 180f)
        {
            angle -= 360f;
        }
        else if (angle <= -180f)
        {
            angle += 360f;
        }

        return angle;
    }

    /// <summary>Stands every symbol at its angle: height, squash, depth, shade and the far side hidden.</summary>
    public void Arrange()
    {
        for (var i = 0; i < Size; i++)
        {
            if (m_Symbols[i] is not { IsAlive: true } symbol)
            {
                continue;
            }

            var radians = AngleOf(i) * (MathF.PI / 180f);
            var facing = MathF.Cos(radians);
            var stand = symbol.Parent is { } parent && !ReferenceEquals(parent, Object) ? parent : symbol;
            var visible = facing > HIDDEN_FACING;
            if (stand.ActiveSelf != visible)
            {
                stand.SetActive(visible);
            }

            if (!visible)
            {
                continue;
            }

            stand.LocalPosition = new Vector3(stand.LocalPosition.X, Radius * MathF.Sin(radians), -facing);
            var scale = stand.LocalScale;
            stand.LocalScale = new Vector3(scale.X, facing, scale.Z);
            Shade(stand, EDGE_SHADE + ((1f - EDGE_SHADE) * facing));
        }
    }

    private void Shade(SceneObject stand, float shade)
    {
        var colour = new Color(shade, shade, shade, 1f);
        foreach (var renderer in stand.GetAllInChildren<Renderable>(includeInactive: true))
        {
            renderer.GetPropertyBlock(shadeBlock);
            shadeBlock.SetColor(Material.TintColorProperty, colour);
            renderer.SetPropertyBlock(shadeBlock);
        }
    }

    /// <summary>A drum that goes stops every tween still turning it.</summary>
    protected override void OnDestroyed() => Engine.Tweens().StopAll(this);
}
