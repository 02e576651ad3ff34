using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Debug.Lobby;

/// <summary>
/// The machine's tag over its lobby tile while the lobby debug menu's tags are on: it starts clear
/// and fades in; <see cref="Toggle"/> fades it and everything below it in or out.
/// </summary>
public sealed class LobbyDebugMenuMachineTagScript : Component, ILobbyMachineTagLabel
{
    public const float FadeTime = 0.23f;

    public const float ShownAlpha = 0.77f;

    public TextLabel? machineTag { get; set; }

    /// <summary>The tag shown.</summary>
    public string MachineTag
    {
        get => machineTag?.Text ?? string.Empty;
        set => machineTag?.Text = value ?? string.Empty;
    }

    public void Toggle(bool shouldShow) => Tools.fadeOutRecursively(Object, FadeTime, shouldShow ? ShownAlpha : 0f);

    // Clear at first: the text white, it and the backing at tint alpha 0, which the fade raises.
    protected override void OnCreated()
    {
        if (machineTag != null)
        {
            machineTag.Color = Color.White;
            machineTag.Tint = machineTag.Tint.WithAlpha(0f);
        }

        if (Object.GetInChildren<ShapeView>(includeInactive: true) is { } backing)
        {
            backing.Tint = backing.Tint.WithAlpha(0f);
        }
    }

    protected override void OnStart() => Toggle(true);
}
