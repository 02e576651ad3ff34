using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Art;

/// <summary>Shows <see cref="OnLook"/> while the toggle on its object is on (also when it was set without notice) and <see cref="OffLook"/> while it is off.</summary>
public sealed class ToggleLook : Component
{
    private bool? shown;

    public SceneObject? OnLook { get; set; }

    public SceneObject? OffLook { get; set; }

    protected override void OnLateUpdate()
    {
        var on = Object.Get<UiToggle>()?.IsOn ?? false;
        if (shown == on)
        {
            return;
        }

        shown = on;
        OnLook?.SetActive(on);
        OffLook?.SetActive(!on);
    }
}
