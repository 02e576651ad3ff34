using System.Collections;
using Frelvik.Platform.Animation;

namespace Frelvik.Game.UI.Effects;

/// <summary>Put on an animator state, it tells code whether the state is playing and lets a routine wait for it to end.</summary>
public sealed class AnimatorStateEvents : AnimatorStateBehaviour
{
    /// <summary>True between the state's enter and its exit.</summary>
    public bool m_Running { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorState state, int layerIndex) => m_Running = true;

    public override void OnStateExit(Animator animator, AnimatorState state, int layerIndex) => m_Running = false;

    /// <summary>Waits one frame, then frame by frame while the state runs; ends at the first check that finds it over.</summary>
    public IEnumerator WaitForCompletion()
    {
        do
        {
            yield return null;
        }
        while (m_Running);
    }
}
