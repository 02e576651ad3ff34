namespace Frelvik.Platform.Animation;

/// <summary>
/// Code attached to a state of an animator: the animator calls it when a layer enters that state
/// and when it leaves it, right after <see cref="Animator.StateEntered"/> and
/// <see cref="Animator.StateExited"/>. A state names the behaviour's type
/// (<see cref="AnimatorState.AddBehaviour{T}"/>); each animator makes its own instance of it when
/// first needed (a clone makes new ones), so a behaviour may keep state of its own. A hook that
/// throws is logged and the animator goes on.
/// </summary>
public abstract class AnimatorStateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorState state, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorState state, int layerIndex)
    {
    }
}
