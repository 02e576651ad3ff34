using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>Shows the share toggle's tick while the toggle is on.</summary>
public sealed class DurmastShareToggleLook : Component
{
    public UiToggle? toggle { get; set; }

    public SceneObject? tick { get; set; }

    protected override void OnUpdate()
    {
        if (toggle is not null && tick is not null && tick.ActiveSelf != toggle.IsOn)
        {
            tick.SetActive(toggle.IsOn);
        }
    }
}
