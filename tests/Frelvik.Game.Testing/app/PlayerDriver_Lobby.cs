using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Taps the favourite toggle on the lobby tile of <paramref name="machineTag"/>, swiping the grid to the tile first.</summary>
    public void PressFavorite(string machineTag)
    {
        ScrollIntoView(machineTag);
        Collider? Toggle() => FindAll<FVLobbyMachineButton>()
            .FirstOrDefault(t => t.machineName == machineTag && t.IsActiveAndEnabled)?.favoriteButton?.Object.Get<Collider>();
        RunUntil(
            () => Toggle() is { } toggle && IsPressable(toggle) && CoverOf(toggle) is null,
            () => "the favourite toggle of '" + machineTag + "' to be pressable" + (Toggle() is { } t && CoverOf(t) is { } cover ? " (covered by '" + PathOf(cover.Object) + "')" : string.Empty));
        Tap(Toggle()!);
    }
}
