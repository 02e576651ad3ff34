using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

// least form: the full tutorial points at the bet and spin buttons in turn as the player uses them
/// <summary>
/// The first-time tutorial on a machine ("FirstTimeExperience"): a hint panel that a tap on its
/// button closes; then the completion runs once and the object goes.
/// </summary>
public sealed class MachineFirstTimeExperience : Component, IMachineFirstTimeExperienceAnimator, IFirstTimeExperienceAnimator
{
    private Action? onComplete;
    private bool subscribed;

    public UiButton? closeButton { get; set; }

    public string machineTag { get; private set; } = string.Empty;

    public bool IsComplete { get; private set; }

    public void SetupAnimator(MachineGUI machineGUI, string machineTag, Action onComplete) => Setup(machineTag, onComplete);

    void IFirstTimeExperienceAnimator.SetupAnimator(IMachineHudControls? machineGUI, string machineTag, Action onComplete) => Setup(machineTag, onComplete);

    private void Setup(string machineTag, Action onComplete)
    {
        this.machineTag = machineTag ?? string.Empty;
        this.onComplete = onComplete;
        if (closeButton != null && !subscribed)
        {
            subscribed = true;
            closeButton.Clicked += OnClosed;
        }
    }

    /// <summary>Ends the tutorial: the completion runs once.</summary>
    public void Complete()
    {
        if (IsComplete)
        {
            return;
        }

        IsComplete = true;
        Unsubscribe();
        var action = onComplete;
        onComplete = null;
        action?.Invoke();
        Object.Destroy();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        if (subscribed && closeButton != null)
        {
            closeButton.Clicked -= OnClosed;
        }

        subscribed = false;
    }

    private void OnClosed(UiButton button) => Complete();
}
