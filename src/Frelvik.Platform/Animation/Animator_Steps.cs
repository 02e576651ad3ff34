/*
 * Drives a layer from its first entry into a state through each later frame. Step enters a
 * starting state if there is none, has Advance move the clip, then hands the first transition that
 * holds to Enter. Both Advance and Enter fire clip events through FireEvents, and the play state
 * they share is `plays[layer]`, which must already be sized to the layers. Handlers may call Play
 * in the middle of this, so the code compares the layer's state after callbacks and drops the rest
 * of its work if it changed.
 */
namespace Frelvik.Platform.Animation;

/// <summary>Advancing a layer: time, events, sampling, then one transition.</summary>
public sealed partial class Animator
{
    private void Step(int layer, float dt)
    {
        var state = plays[layer].State;
        if (state is null)
        {
            var definition = LayerAt(layer);
            // A default name that matches no state falls back to the first state, just as null
            // does.
            state = (definition.DefaultState is { } name ? definition.FindState(name) : null)
                ?? (definition.States.Count > 0 ? definition.States[0] : null);
            if (state is null)
            {
                return;
            }

            Enter(layer, state);
            if (plays[layer].State != state)
            {
                return;
            }
        }

        if (state.Clip is { Duration: > 0f } clip && !Advance(layer, state, clip, dt * state.Speed))
        {
            // An event handler moved the layer to another state.
            return;
        }

        foreach (var transition in state.Transitions)
        {
            if (Holds(transition, plays[layer]))
            {
                // Cleared before Enter, so a trigger that a handler sets again during the entry
                // survives for a later step.
                ConsumeTriggers(transition);
                var target = LayerAt(layer).FindState(transition.Target)
                    ?? throw new InvalidOperationException($"Transition from '{state.Name}' leads to the unknown state '{transition.Target}'.");
                Enter(layer, target);
                return;
            }
        }
    }

    /// <summary>Moves the layer's clip on; false when an event handler changed the layer's state meanwhile.</summary>
    private bool Advance(int layer, AnimatorState state, AnimatorClip clip, float advance)
    {
        var from = plays[layer].Time;
        var to = from + advance;
        // Events at the starting time already fired on entry or in the previous step, so the start
        // is excluded until a loop wraps.
        var fromIncluded = false;
        if (clip.Loop)
        {
            // With a 1 s clip at 0.9 and an advance of 1.3, this fires (0.9, 1] and [0, 1],
            // leaving [0, 0.2] for the call below.
            while (to >= clip.Duration)
            {
                if (!FireEvents(layer, state, clip, from, clip.Duration, fromIncluded))
                {
                    return false;
                }

                to -= clip.Duration;
                from = 0f;
                fromIncluded = true;
            }
        }
        else
        {
            // Once the clip is held at its end, from equals to, so its last events do not fire
            // again.
            to = MathF.Min(to, clip.Duration);
        }

        if (!FireEvents(layer, state, clip, from, to, fromIncluded))
        {
            return false;
        }

        // FireEvents left Time at the last event fired, so the real time is written afterwards.
        plays[layer].Time = to;
        plays[layer].Passes = clip.Loop ? plays[layer].Passes + (advance / clip.Duration) : to / clip.Duration;
        clip.Sample?.Invoke(Object, to);
        return true;
    }

    private void Enter(int layer, AnimatorState state)
    {
        if (plays[layer].State is { } previous)
        {
            StateExited?.Invoke(layer, previous);
            NotifyBehaviours(previous, layer, entered: false);
        }

        var clip = state.Clip;
        // A state without length counts as one full pass, so exit times up to 1 hold at once.
        plays[layer] = new LayerPlay { State = state, Time = 0f, Passes = clip is { Duration: > 0f } ? 0f : 1f };
        StateEntered?.Invoke(layer, state);
        NotifyBehaviours(state, layer, entered: true);
        if (plays[layer].State == state && clip is not null && FireEvents(layer, state, clip, 0f, 0f, fromIncluded: true))
        {
            clip.Sample?.Invoke(Object, 0f);
        }
    }

    /// <summary>Fires the clip's events in (from, to], or [from, to] when <paramref name="fromIncluded"/>; false when the layer left the state.</summary>
    private bool FireEvents(int layer, AnimatorState state, AnimatorClip clip, float from, float to, bool fromIncluded)
    {
        foreach (var e in clip.Events)
        {
            if ((e.Time > from || (fromIncluded && e.Time == from)) && e.Time <= to)
            {
                // Handlers see the layer at the moment of their event.
                plays[layer].Time = e.Time;
                Raise(e);
                if (plays[layer].State != state)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
