using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.Vault;

/// <summary>The treasure box: while the pointer is held it jumps to the pointer's x, kept between its bounds.</summary>
public sealed class TreasureBoxController : Component
{
    public SceneObject? leftBound { get; set; }

    public SceneObject? rightBound { get; set; }

    protected override void OnUpdate()
    {
        if (Engine.Input.IsPointerHeld)
        {
            MoveTo(Engine.ScreenToWorld(Engine.Input.PointerPosition).X);
        }
    }

    /// <summary>Sets the box's world x to <paramref name="x"/>, or to the nearer bound when it is not strictly between them.</summary>
    public void MoveTo(float x)
    {
        var left = leftBound?.Position.X ?? float.NegativeInfinity;
        var right = rightBound?.Position.X ?? float.PositiveInfinity;
        if (!(x > left && x < right))
        {
            x = x > left ? right : left;
        }

        Object.Position = new Vector3(x, Object.Position.Y, Object.Position.Z);
    }
}

/// <summary>The catch-all below the vault: whatever enters it is destroyed.</summary>
public sealed class VaultCoinDestroyer : Component, ITriggerHandler2D
{
    public void OnTriggerEnter2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);
        overlap.Other.Destroy();
    }
}
