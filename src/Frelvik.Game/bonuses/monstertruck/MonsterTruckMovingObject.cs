using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>Moves a car or ramp down the road each fixed step while the game drives; below <see cref="LOWER_BOUND"/> it is destroyed.</summary>
public sealed class MonsterTruckMovingObject : Component
{
    /// <summary>The local height, under the road layer, at which an object has left the screen.</summary>
    public const float LOWER_BOUND = -180f;

    public float m_Speed { get; set; }

    protected override void OnStart() => m_Speed = MonsterTruckBonusScript.m_Instance?.m_Speed ?? m_Speed;

    protected override void OnFixedUpdate()
    {
        if (MonsterTruckBonusScript.m_Instance is not { m_IsGameStarted: true, m_IsGameOver: false })
        {
            return;
        }

        if (Object.LocalPosition.Y > LOWER_BOUND)
        {
            Object.LocalPosition -= new Vector3(0f, m_Speed, 0f);
        }
        else
        {
            Object.Destroy();
        }
    }
}
