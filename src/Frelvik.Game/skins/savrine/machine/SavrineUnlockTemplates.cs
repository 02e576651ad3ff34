/*
 * Builds the twins' unlock screen as a new object tree on each call. The sprites are baked first,
 * then the shared strip template lays out the parts, a Savrine machine button is put into the tile
 * holder, and the screen component on the root receives them all.
 */
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Savrine.Machines;

/// <summary>The Savrine twins' "StageUnlockScreen": the big screen in the palace's colours with its machine button and the unlock flow.</summary>
public static class SavrineUnlockTemplates
{
    public static SceneObject Screen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SavrineLobbyArt.Bake(engine);
        var twins = SavrineSkin.Twins.Select(t => t.Tag).ToList();
        var parts = StripUnlockTemplates.Screen(engine, AbstarctStageUnlockScreen.TEMPLATE, SavrineLobbyArt.PREFIX, SavrineLobbyArt.Palette, twins);
        // The tile starts with the first twin's tag; with no twins it gets an empty tag instead of
        // an exception from First.
        var tile = SavrineLobbyTemplates.Tile(engine, parts.TileHolder, twins.FirstOrDefault() ?? string.Empty, "NEW", System.Numerics.Vector3.Zero);
        StripUnlockTemplates.Lift(tile.Object, StripUnlockTemplates.ORDER + 26);
        parts.Root.Add(new SavrineSlotsStageUnlockScreen
        {
            closeButton = parts.Close,
            playNowButton = parts.Play,
            playButtonEnabled = parts.PlayOn,
            playButtonDisabled = parts.PlayOff,
            themeSprite = parts.Theme,
            savrineSlotsLobbyMachineButton = tile,
        });
        parts.Root.Add(new StageUnlock());
        return parts.Root;
    }
}
