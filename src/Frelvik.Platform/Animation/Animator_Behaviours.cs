namespace Frelvik.Platform.Animation;

/// <summary>The animator's own instances of its states' behaviours.</summary>
public sealed partial class Animator
{
    private Dictionary<AnimatorState, AnimatorStateBehaviour[]> behaviours = [];

    /// <summary>The first behaviour of type <typeparamref name="T"/> on any state of any layer (made now if needed), or null.</summary>
    public T? GetBehaviour<T>()
        where T : AnimatorStateBehaviour => GetBehaviours<T>().FirstOrDefault();

    /// <summary>Every behaviour of type <typeparamref name="T"/> on the states of every layer, in layer and state order.</summary>
    public IReadOnlyList<T> GetBehaviours<T>()
        where T : AnimatorStateBehaviour =>
        [.. Layers.SelectMany(l => l.States).SelectMany(BehavioursOf).OfType<T>()];

    /// <summary>This animator's instances of the behaviours <paramref name="state"/> names, made on first use.</summary>
    public IReadOnlyList<AnimatorStateBehaviour> BehavioursOf(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!behaviours.TryGetValue(state, out var made))
        {
            made = [.. state.BehaviourFactories.Select(make => make())];
            behaviours[state] = made;
        }

        return made;
    }

    private void NotifyBehaviours(AnimatorState state, int layer, bool entered)
    {
        if (state.BehaviourFactories.Count == 0)
        {
            return;
        }

        foreach (var behaviour in BehavioursOf(state))
        {
            try
            {
                if (entered)
                {
                    behaviour.OnStateEnter(this, state, layer);
                }
                else
                {
                    behaviour.OnStateExit(this, state, layer);
                }
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex, $"State behaviour {behaviour.GetType().Name} of '{state.Name}' on '{Name}'");
            }
        }
    }
}
