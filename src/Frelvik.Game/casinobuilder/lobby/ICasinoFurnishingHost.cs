using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// What the casino lobby's furnishing (<see cref="CasinoLobbyFurnishing"/>) needs of the stage: the
/// world view's placements, change flag, selection and badge document, the HUD's side panels,
/// emblem badge, emblem view and premium balance, and the lobby's own switches and store. The
/// casino lobby implements it over its world view and HUD; tests give a recording one.
/// </summary>
public interface ICasinoFurnishingHost
{
    /// <summary>The player whose premium coins buy items; none before the player is set.</summary>
    IPlayer? Player { get; }

    /// <summary>The context screen template; none when the stage has none.</summary>
    SceneObject? ContextScreenPrefab { get; }

    /// <summary>Where the item select screen is put (the HUD, so it is drawn over the world as the HUD is); none: the scene's root.</summary>
    SceneObject? ScreenParent { get; }

    /// <summary>The casino layout the world shows (the lobby's module).</summary>
    CasinoModule Module { get; }

    /// <summary>The world's placements, in world order.</summary>
    IReadOnlyList<CasinoViewPlacement> Placements { get; }

    /// <summary>The world placement of that tag; none when the world has none.</summary>
    CasinoViewPlacement? GetPlacementByName(string placementTag);

    /// <summary>Marks the world edited, so the next casino save stores its module.</summary>
    void MarkViewChanged();

    /// <summary>Stores the world's layout now when it is marked edited (a confirmed choice is kept though the casino is never left).</summary>
    void SaveWorld();

    /// <summary>Loads <see cref="Module"/> into the world again.</summary>
    void ReloadWorld();

    /// <summary>Clears the world's selected placement.</summary>
    void ClearSelection();

    /// <summary>Switches the world's placement and collect clicks.</summary>
    void SetWorldClicksEnable(bool enable);

    /// <summary>Sets the emblem badge count the world writes into its badge document.</summary>
    void SetWorldEmblemBadgeCount(int count);

    /// <summary>The world's badge document (emblem count, then each placement's count in world order).</summary>
    string PrepareBadgeDataJson();

    /// <summary>Computes the placements' first badges from the inventory (no record stored yet).</summary>
    void InitPlacementBadges();

    /// <summary>Shows <paramref name="emblem"/> on the world's emblem signs.</summary>
    void ShowWorldEmblem(PlayerEmblem emblem);

    /// <summary>The HUD slides its side panels out (<paramref name="hide"/>) or back in.</summary>
    void HideUIForScreen(bool hide);

    /// <summary>
    /// The HUD's emblem badge: a new item counts it up and shows it, otherwise it becomes 0 and
    /// hides; <paramref name="count"/> gets the new count (not called when the HUD has no badge).
    /// </summary>
    void UpdateEmblemBadge(bool newItem, Action<int> count);

    /// <summary>The HUD's emblem view loads the player's emblem again.</summary>
    void ReloadHudEmblem();

    /// <summary>The HUD's premium balance moves to <paramref name="balance"/>.</summary>
    void ShowPremiumBalance(long balance);

    /// <summary>Opens the lobby core's premium coin store.</summary>
    void OpenPremiumStore();
}
