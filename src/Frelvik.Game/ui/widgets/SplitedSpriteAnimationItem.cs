using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// Pictures cut into <see cref="m_FullSpritePartsAmount"/> parts slide in from the start line to
/// the middle line, rest, and slide out to the end line, one part after another, then the next
/// picture (the collection's sprites by name, F at a time) enters in the next group of slots.
/// Parts move only in y; the three lines are the local y of their objects.
/// </summary>
public sealed partial class SplitedSpriteAnimationItem : Component
{
    private Routine? m_PlayCoroutine;
    private Action? m_OnComplete;

    public List<SpriteView> m_AllAnimatedParts { get; set; } = [];

    public int m_FullSpritePartsAmount { get; set; } = 1;

    public Ease m_AnimationStartType { get; set; } = Ease.QuadOut;

    public Ease m_AnimationEndType { get; set; } = Ease.QuadIn;

    public float m_DelayBetweenParts { get; set; }

    public float m_StartAnimationDuration { get; set; } = 1f;

    public float m_StartAnimationDelay { get; set; } = 1f;

    public float m_MiddleStateDelay { get; set; } = 1f;

    public float m_EndAnimationDuration { get; set; } = 1f;

    public float m_EndAnimationDelay { get; set; } = 1f;

    public SceneObject? m_StartPosition { get; set; }

    public SceneObject? m_MiddlePosition { get; set; }

    public SceneObject? m_EndPosition { get; set; }

    public eStartPointType m_StartPointType { get; set; }

    public bool m_IsStop { get; private set; }

    public bool m_IsInitialized { get; private set; }

    public void Play()
    {
        m_IsInitialized = true;
        Stop(null, false);
        m_PlayCoroutine = StartRoutine(Run());
    }

    /// <summary>Ends now (parts stop where they are), or, completing the cycle, after the next entry.</summary>
    public void Stop(Action? onComplete, bool isCompleteAnimationCycle)
    {
        m_OnComplete = onComplete;
        if (!m_IsInitialized)
        {
            onComplete?.Invoke();
            return;
        }

        if (isCompleteAnimationCycle)
        {
            m_IsStop = true;
            return;
        }

        StopRoutine(m_PlayCoroutine);
        m_PlayCoroutine = null;
        StopParts();
        onComplete?.Invoke();
    }

    private void StopParts()
    {
        foreach (var part in m_AllAnimatedParts)
        {
            Engine.Tweens().StopAll(part.Object);
        }
    }
}
