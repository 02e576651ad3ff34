using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Turns the end of an animation clip into a callback: the clip's event "OnAnimationEnded"
/// (on the object's animator) calls <see cref="OnAnimationEnded"/>, which runs
/// <see cref="onAnimationEnded"/> when code has set it.
/// </summary>
public sealed class AnimationFunctionEventListener : Component
{
    /// <summary>The name of the clip event this listens to.</summary>
    public const string EventName = nameof(OnAnimationEnded);

    /// <summary>Run at the end of the clip; nothing when unset.</summary>
    public Action? onAnimationEnded { get; set; }

    public void OnAnimationEnded() => onAnimationEnded.InvokeSafe();

    protected override void OnCreated() => Object.Get<Animator>()?.AddEventHandler(EventName, OnAnimationEnded);
}
