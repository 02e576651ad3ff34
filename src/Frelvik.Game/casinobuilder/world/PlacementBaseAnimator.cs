using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The listener of a placed item animated by its own animation state machine (on the same object):
/// every event of the spot fires the trigger of the same meaning.
/// </summary>
public sealed class PlacementBaseAnimator : Component, ICasinoViewPlacementEventListener
{
    public const string BUILD_TRIGGER = "build";
    public const string REMOVE_TRIGGER = "remove";
    public const string SELECT_TRIGGER = "select";
    public const string IDLE_TRIGGER = "idle";
    public const string CLICK_TRIGGER = "click";

    private Animator? animator;

    /// <summary>The state machine on the same object, taken when the component is created.</summary>
    public Animator? Animator => animator ??= Object.Get<Animator>();

    public void OnBuild() => Animator?.SetTrigger(BUILD_TRIGGER);

    public void OnSelect() => Animator?.SetTrigger(SELECT_TRIGGER);

    public void OnRemove() => Animator?.SetTrigger(REMOVE_TRIGGER);

    public void OnDefault() => Animator?.SetTrigger(IDLE_TRIGGER);

    public void OnClicked() => Animator?.SetTrigger(CLICK_TRIGGER);

    protected override void OnCreated() => animator ??= Object.Get<Animator>();
}
