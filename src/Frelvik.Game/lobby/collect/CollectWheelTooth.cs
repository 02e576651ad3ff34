using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Collect;

/// <summary>Bends the wheel's needle by its animator's "Blend": 0 at rest, 1 pushed aside by a passing slice border.</summary>
public sealed class CollectWheelTooth : Component
{
    public const float BENT_DEGREES = 22f;

    public Animator? Animator { get; set; }

    protected override void OnLateUpdate()
    {
        if (Animator != null)
        {
            Object.LocalEulerAngles = new Vector3(0f, 0f, Animator.GetFloat(DurmastSlotsCollectBonus.BLEND) * BENT_DEGREES);
        }
    }
}
