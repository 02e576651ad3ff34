using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Bubbles;

/// <summary>Presses a random bubble no higher than 750 every 0.2 s of game time, for the controller on the same object.</summary>
public sealed class BubbleBonusAutoPlay : Component
{
    public const float VISIBLE_HEIGHT = 750f;

    public float m_TapDelay { get; set; } = 0.2f;

    public BubbleBonusController? m_BonusController { get; private set; }

    /// <summary>The controller's live list itself, not a copy.</summary>
    public List<BubbleHandler>? m_Bubbles { get; private set; }

    public List<BubbleHandler> m_VisibleBubbles { get; } = [];

    public float m_TimeSinceLastTap { get; private set; }

    protected override void OnCreated()
    {
        m_BonusController = Object.Get<BubbleBonusController>();
        m_Bubbles = m_BonusController?.bubbleList;
    }

    protected override void OnUpdate()
    {
        m_TimeSinceLastTap += Engine.Time.DeltaTime;
        if (m_TimeSinceLastTap < m_TapDelay)
        {
            return;
        }

        m_TimeSinceLastTap = 0f;
        m_VisibleBubbles.Clear();
        foreach (var bubble in m_Bubbles ?? [])
        {
            if (bubble.IsAlive && bubble.Object.Position.Y <= VISIBLE_HEIGHT)
            {
                m_VisibleBubbles.Add(bubble);
            }
        }

        if (m_VisibleBubbles.Count > 0)
        {
            m_VisibleBubbles[Engine.Random.Next(0, m_VisibleBubbles.Count)].bubbleClick();
        }
    }
}
