using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Tiles;

/// <summary>The least machine tile: a click on its button raises <see cref="onMachinePress"/> with the machine's name.</summary>
public sealed class LobbyMachineButton : Component
{
    /// <summary>The tile's button; the one on the same object when not set.</summary>
    public UiButton? button { get; set; }

    public string machineName { get; set; } = string.Empty;

    public Action<string>? onMachinePress { get; set; }

    // Listening from creation, so a press in the lobby's first frame is not lost.
    protected override void OnCreated()
    {
        button ??= Object.Get<UiButton>();
        if (button != null)
        {
            button.Clicked += Press;
        }
    }

    protected override void OnDestroyed()
    {
        if (button != null)
        {
            button.Clicked -= Press;
        }
    }

    private void Press(UiButton pressed) => onMachinePress?.Invoke(machineName);
}
