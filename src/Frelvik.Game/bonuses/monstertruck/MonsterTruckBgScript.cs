/*
 * Stacks three road parts one height apart at start, then shifts them down in each fixed step and
 * wraps any that pass the lower bound. The steps rely on the height and bound set at start, and on
 * the running game's state.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>The road: three parts stacked one above the other scroll down each fixed step while the game drives; a part that has left below jumps back to the top.</summary>
public sealed class MonsterTruckBgScript : Component
{
    public SceneObject[] m_BgParts { get; set; } = [];

    public float m_Speed { get; set; }

    public float m_Height { get; private set; }

    public float m_LowerBound { get; private set; }

    public float m_UpperYPos { get; private set; }

    protected override void OnStart()
    {
        m_Speed = MonsterTruckBonusScript.m_Instance?.m_Speed ?? m_Speed;
        if (m_BgParts.Length < 3)
        {
            Frelvik.Game.Kernel.Logging.LogManager.sharedManager.LogError("monster truck: the road needs three parts; it stays still");
            return;
        }

        // The first part's height spaces all three, so they must be equally tall to meet without
        // gaps.
        var h = m_BgParts[0].Get<SpriteView>()?.Size.Y ?? 0f;
        m_Height = h;
        var middle = m_BgParts[1].LocalPosition;
        m_BgParts[0].LocalPosition = new Vector3(middle.X, middle.Y + h, middle.Z);
        m_BgParts[2].LocalPosition = m_BgParts[2].LocalPosition with { Y = middle.Y + (2 * h) };
        m_LowerBound = middle.Y - h;
        m_UpperYPos = middle.Y + (2 * h);
    }

    protected override void OnFixedUpdate()
    {
        if (m_BgParts.Length < 3 || MonsterTruckBonusScript.m_Instance is not { m_IsGameStarted: true, m_IsGameOver: false })
        {
            return;
        }

        foreach (var part in m_BgParts)
        {
            var y = part.LocalPosition.Y;
            // With height 1000, middle 0 and speed 12, a part at -1008 becomes 1992, then 1980
            // after the move. Adding three heights keeps the 8 units of overshoot, so the parts
            // stay 1000 apart.
            if (y <= m_LowerBound)
            {
                y += 3 * m_Height;
            }

            part.LocalPosition = part.LocalPosition with { Y = y - m_Speed };
        }
    }
}
