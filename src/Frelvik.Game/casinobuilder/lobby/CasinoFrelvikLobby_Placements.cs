using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino lobby's placement editing, emblem and badges, offered to the HUD, the tutorial and
/// the story graphs: each operation hands over to the stage's <see cref="CasinoLobbyFurnishing"/>,
/// which works on the world view and the HUD through <see cref="FurnishingHost"/>.
/// </summary>
public partial class CasinoFrelvikLobby
{
    private CasinoLobbyFurnishing? furnishing;

    /// <summary>The stage's furnishing, made on first use.</summary>
    public CasinoLobbyFurnishing Furnishing => furnishing ??= new CasinoLobbyFurnishing(new FurnishingHost(this), this);

    /// <summary>The player's choice of the item for <paramref name="placement"/> (cancel allowed); <paramref name="confirm"/> gets the confirmed item.</summary>
    public CasinoFrelvikContextScreen? OpenPlacementItemSelectScreen(CasinoViewPlacement placement, Action<ItemDefinition>? confirm) =>
        Furnishing.OpenPlacementItemSelectScreen(placement, confirm);

    /// <summary>A story's choice and build of the item of the placement tagged <paramref name="placement"/>, built <paramref name="buildDelay"/> seconds after the confirmation.</summary>
    public void onItemSelectionFromSequence(string placement, float buildDelay, Action? completion) =>
        Furnishing.onItemSelectionFromSequence(placement, buildDelay, completion);

    /// <summary>The choice without cancel, with the build after <paramref name="buildDelay"/> seconds.</summary>
    public CasinoFrelvikContextScreen? OpenChallengePlacementItemSelectScreen(CasinoViewPlacement placement, float buildDelay, Action<ItemDefinition>? confirm) =>
        Furnishing.OpenChallengePlacementItemSelectScreen(placement, buildDelay, confirm);

    /// <summary>A crate gave the item <paramref name="itemId"/>: its placements' badges (or the emblem's) count up.</summary>
    public void OnGetNewItem(string itemId) => Furnishing.OnGetNewItem(itemId);

    public void changePlacementBadgeCount(string itemId, int change) => Furnishing.changePlacementBadgeCount(itemId, change);

    public void saveBadgeData() => Furnishing.saveBadgeData();

    public void loadBadgeData() => Furnishing.loadBadgeData();

    /// <summary>Opens the emblem design screen; from the tutorial, the tutorial hears when it closes.</summary>
    public void OnEmblemPress(bool fromTutorial) =>
        Furnishing.OnEmblemPress(fromTutorial, fromTutorial ? () => m_LobbyTutorial?.onEmblemScreenClosed() : null);

    /// <summary>Puts <paramref name="item"/> on <paramref name="placement"/>, reloads the world and clears its selection.</summary>
    public void OnItemSelectInContext(ItemDefinition item, string placement) => Furnishing.OnItemSelectInContext(item, placement);

    public void placeMachineView(string itemId, string placement) => Furnishing.placeMachineView(itemId, placement);

    /// <summary>Buys <paramref name="item"/> with premium coins (item and charge in one commit); false, with the premium store opened, when the coins do not reach.</summary>
    public bool OnPurchaseFromContextScreen(ItemDefinition item) => Furnishing.OnPurchaseFromContextScreen(item);

    public void OnReplace(ItemDefinition? item) => CasinoLobbyFurnishing.OnReplace(item);

    partial void SetUpBadges()
    {
        loadBadgeData();
        if (m_LobbyGUI is { } gui)
        {
            // The HUD is a part of the stage and ends with it.
            gui.onGetNewItem += OnGetNewItem;
        }
    }

    partial void OnPlacementItemSelected(CasinoViewItem item)
    {
        Furnishing.OnItemSelected(item);
        selectedPlacement = Furnishing.selectedPlacement;
    }

    partial void OnEmblemEdit(bool fromTutorial) => OnEmblemPress(fromTutorial);

    /// <summary>The stage as its furnishing sees it: the world view, the HUD and the lobby core's store.</summary>
    private sealed class FurnishingHost(CasinoFrelvikLobby lobby) : ICasinoFurnishingHost
    {
        private CasinoModule? emptyModule;

        public IPlayer? Player => lobby.m_Player;

        public SceneObject? ContextScreenPrefab => lobby.m_ContextScreenPrefab ??= BuiltInContextScreen();

        public SceneObject? ScreenParent => lobby.m_LobbyGUI?.Object;

        public CasinoModule Module => lobby.m_CasinoModule ?? (emptyModule ??= new CasinoModule());

        public IReadOnlyList<CasinoViewPlacement> Placements => lobby.m_CasinoView?.Placements ?? [];

        private CasinoView? View => lobby.m_CasinoView;

        public CasinoViewPlacement? GetPlacementByName(string placementTag) => View?.GetPlacementByName(placementTag);

        public void MarkViewChanged()
        {
            if (View is { } view)
            {
                view.viewChanged = true;
            }
        }

        public void SaveWorld() => lobby.SaveCasino();

        public void ReloadWorld() => View?.LoadModule(Module);

        public void ClearSelection() => View?.SelectPlacement(null, true);

        public void SetWorldClicksEnable(bool enable) => lobby.setWorldClicksEnable(enable);

        public void SetWorldEmblemBadgeCount(int count) => View?.saveEmblemBadgeCount(count);

        public string PrepareBadgeDataJson() => View?.prepareBadgeDataJson() ?? "{}";

        public void InitPlacementBadges() => View?.InitPlacementBadges();

        public void ShowWorldEmblem(PlayerEmblem emblem) => View?.SetEmblemSprites(emblem);

        public void HideUIForScreen(bool hide) => lobby.m_LobbyGUI?.hideUIForScreen(hide, null);

        // With a new item the count rises by 1 and the badge shows; otherwise it becomes 0 and hides.
        public void UpdateEmblemBadge(bool newItem, Action<int> count)
        {
            if (lobby.m_LobbyGUI is not { m_EmblemBadge: not null } gui)
            {
                return;
            }

            var value = newItem ? gui.m_EmblemBadgeCount + 1 : 0;
            gui.setEmblemBadgeCount(value);
            count(value);
        }

        public void ReloadHudEmblem() => lobby.m_LobbyGUI?.OnEmblemChanged();

        public void ShowPremiumBalance(long balance) => lobby.m_LobbyGUI?.setPremiumBalance(balance);

        public void OpenPremiumStore() => lobby.OnOpenPremiumStore();

        // The stage template names no screen: the built-in one of the casino's content.
        private static SceneObject? BuiltInContextScreen() => ResourceManager.Slot.ValueOrNull is { } resources
            ? resources.LoadPrefab(CasinoFrelvikContextScreen.PREFAB_NAME, CasinoFrelvikContextScreenTemplate.TAG)
            : Engine.Current.Templates.Get(CasinoFrelvikContextScreen.PREFAB_NAME, CasinoFrelvikContextScreenTemplate.TAG);
    }
}
