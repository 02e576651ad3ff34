using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Runs code on given frames of the motion-graphics animation on the same object: every time a
/// frame is entered (on each loop too), its registered callbacks run in registration order.
/// Registrations last for the component's lifetime.
/// </summary>
public sealed class AEAnimationEventNotifier : Component
{
    public LayerAnimation? _aeAnimation { get; private set; }

    public Dictionary<int, List<Action>> _actionsDictionary { get; } = [];

    public void RegisterActionWithFrame(int frameIndex, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!_actionsDictionary.TryGetValue(frameIndex, out var actions))
        {
            actions = [];
            _actionsDictionary[frameIndex] = actions;
        }

        actions.Add(action);
    }

    public void OnEnteredFrame(int frameIndex)
    {
        if (_actionsDictionary.TryGetValue(frameIndex, out var actions))
        {
            // A callback may register more for this frame; those run from the next entry on.
            foreach (var action in actions.ToArray())
            {
                action();
            }
        }
    }

    protected override void OnCreated()
    {
        _aeAnimation = Object.Get<LayerAnimation>();
        if (_aeAnimation is null)
        {
            Engine.Log.Error($"'{Name}' has no motion-graphics animation to follow.");
            return;
        }

        _aeAnimation.FrameEntered += Entered;
    }

    protected override void OnDestroyed()
    {
        if (_aeAnimation is not null)
        {
            _aeAnimation.FrameEntered -= Entered;
        }
    }

    private void Entered(LayerAnimation animation, int frame) => OnEnteredFrame(frame);
}
