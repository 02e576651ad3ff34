/*
 * Ties the shared paged lobby to the Garvenholt collect button: the base class's collect hooks are
 * passed on to it, and each does nothing while no button is set. The button passes a press on only
 * after DisplayCollect has shown it as ready.
 */
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>The Garvenholt lobby screen: the paged lobby with the Garvenholt tiles and the jumping-coin collect button.</summary>
public sealed class GarvenholtLobbyGUI : GarvenholtPagedLobbyGUI<GarvenholtLobbyMachineButton>
{
    public GarvenholtLobbyCollectButton? collectButton { get; set; }

    public GarvenholtLobbyPersistentData? _persistentData { get; private set; }

    protected override SceneObject? CollectObject => collectButton?.Object;

    protected override void DisplayCollect(bool canCollect, string collectTimeString) => collectButton?.Display(canCollect, collectTimeString);

    protected override void EnableCollect(bool enabled) => collectButton?.setEnabled(enabled);

    /// <summary>
    /// Replaces the earlier handler instead of adding to it; null removes it.
    /// </summary>
    protected override void HookCollect(Action? onPress) => collectButton?.OnCollectPress = onPress;

    protected override void FindPersistentData() => _persistentData = GarvenholtLobbyPersistentData.FindOrCreate(Engine);
}
