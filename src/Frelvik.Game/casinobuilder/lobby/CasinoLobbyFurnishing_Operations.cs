using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

public sealed partial class CasinoLobbyFurnishing
{
    /// <summary>
    /// Opens the emblem design screen: first the HUD's emblem badge goes to 0 (the world keeps 0)
    /// and the record is saved. An applied design stores the background and main picture in the
    /// casino data (the frame is not stored; a kind with no picture keeps its old one), saves,
    /// tells the emblem's watchers and shows it in the world and on the HUD. From the tutorial,
    /// <paramref name="onClosedForTutorial"/> runs when the screen goes (at once when it cannot
    /// open) and the current emblem is shown again right away.
    /// </summary>
    public CasinoFrelvikEmblemDesignScreen? OnEmblemPress(bool fromTutorial, Action? onClosedForTutorial = null)
    {
        host.UpdateEmblemBadge(false, host.SetWorldEmblemBadgeCount);
        saveBadgeData();
        var screen = CasinoFrelvikEmblemDesignScreen.Create(ApplyEmblem);
        if (fromTutorial)
        {
            if (screen is null)
            {
                onClosedForTutorial?.Invoke();
            }
            else if (onClosedForTutorial is not null)
            {
                screen.onClosed += onClosedForTutorial;
            }

            ShowEmblem();
        }

        return screen;
    }

    /// <summary>
    /// Buys <paramref name="item"/> with premium coins: the item and the charge in one commit, the
    /// HUD's premium balance moved to the new value; true then. Too few premium coins open the
    /// premium store instead; a refused or failed purchase (logged) changes nothing. False in both.
    /// </summary>
    public bool OnPurchaseFromContextScreen(ItemDefinition item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (host.Player is not { } player)
        {
            Error("No player to buy the item " + item.id + " for");
            return false;
        }

        switch (CasinoItemPurchase.Buy(player, item))
        {
            case eCasinoItemPurchaseResult.BOUGHT:
                host.ShowPremiumBalance(player.getPremiumBalance());
                return true;
            case eCasinoItemPurchaseResult.NOT_ENOUGH_PREMIUM:
                host.OpenPremiumStore();
                return false;
            default:
                return false;
        }
    }

    /// <summary>Puts <paramref name="item"/> on the placement tagged <paramref name="placementTag"/> in the module, reloads the world and clears its selection.</summary>
    public void OnItemSelectInContext(ItemDefinition item, string placementTag)
    {
        ArgumentNullException.ThrowIfNull(item);
        SetModuleItem(placementTag, item.casinoViewDisplayAttribute.item);
        host.MarkViewChanged();
        host.ReloadWorld();
        host.ClearSelection();
    }

    /// <summary>As <see cref="OnItemSelectInContext"/> for the item <paramref name="itemId"/>, with the casino data saved before the reload.</summary>
    public void placeMachineView(string itemId, string placementTag)
    {
        if (ItemManager.GetItemForId(itemId) is not { } item)
        {
            Error("The item " + itemId + " to place at " + placementTag + " is not in the item catalogue");
            return;
        }

        SetModuleItem(placementTag, item.casinoViewDisplayAttribute.item);
        host.MarkViewChanged();
        if (CasinoData.HasInstance)
        {
            CasinoData.instance.module = host.Module;
            CasinoData.instance.Save();
        }

        host.ReloadWorld();
        host.ClearSelection();
        Error("OnPlaceItem");
    }

    /// <summary>Only logs: replacing an item from a story graph does nothing.</summary>
    public static void OnReplace(ItemDefinition? item) => Error("OnReplace");

    private void ApplyEmblem(string? backgroundId, string? mainId, string? frameId)
    {
        if (!CasinoData.HasInstance)
        {
            Error("No casino data to keep the new emblem in");
            return;
        }

        var data = CasinoData.instance;
        var emblem = data.playerEmblem;
        if (!string.IsNullOrEmpty(backgroundId))
        {
            emblem.backgroundItemId = backgroundId;
        }

        if (!string.IsNullOrEmpty(mainId))
        {
            emblem.mainItemId = mainId;
        }

        data.Save();
        emblem.CallDataChanged();
        ShowEmblem();
    }

    private void ShowEmblem()
    {
        if (CasinoData.HasInstance)
        {
            host.ShowWorldEmblem(CasinoData.instance.playerEmblem);
        }

        host.ReloadHudEmblem();
    }

    // The module's record for the placement takes the item (a new record, shown, when it had none).
    private void SetModuleItem(string placementTag, string item)
    {
        var placements = host.Module.placements;
        var index = placements.FindIndex(record => string.Equals(record.name, placementTag, StringComparison.Ordinal));
        if (index < 0)
        {
            placements.Add(new Placement(placementTag, item, true));
        }
        else
        {
            placements[index] = placements[index] with { item = item };
        }
    }
}
