using System.Collections;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino lobby's furnishing: a placement tapped in the world opens the item select screen
/// (each selection previewed on the placement, a cancel puts back what stood there, a confirm
/// marks the world changed); a story sequence's choice of a placement's item, without cancel and
/// with a build after a delay; the "new item" badges of the placements and the emblem button, kept
/// under <see cref="CasinoBadgeRecord.KEY"/>. The routines it starts (a delayed build) belong to
/// <c>owner</c> and end with it. Loop thread only.
/// </summary>
public sealed partial class CasinoLobbyFurnishing
{
    private readonly ICasinoFurnishingHost host;
    private readonly Component owner;
    private CasinoFrelvikContextScreen? openScreen;

    public CasinoLobbyFurnishing(ICasinoFurnishingHost host, Component owner)
    {
        this.host = host ?? throw new ArgumentNullException(nameof(host));
        this.owner = owner ?? throw new ArgumentNullException(nameof(owner));
    }

    /// <summary>The tag of the placement last tapped.</summary>
    public string selectedPlacement { get; private set; } = string.Empty;

    /// <summary>The item select screen open now; none when no choice is under way.</summary>
    public CasinoFrelvikContextScreen? OpenScreen => openScreen is { IsAlive: true } open ? open : null;

    /// <summary>
    /// A placed item was selected in the world: its placement becomes the selected one, its badge
    /// (when above 0) becomes 0 and the record is saved, and the item choice opens for it. While
    /// a choice is open another one does not start.
    /// </summary>
    public void OnItemSelected(CasinoViewItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.Placement is not { } placement)
        {
            Error("A selected casino item belongs to no placement; nothing opens");
            return;
        }

        if (OpenScreen is not null)
        {
            Warn("The item choice is open already; the placement " + placement.PlacementTag + " waits for it to close");
            return;
        }

        selectedPlacement = placement.PlacementTag;
        if (placement.AvailableItemsCount > 0)
        {
            placement.AvailableItemsCount = 0;
            saveBadgeData();
        }

        OpenPlacementItemSelectScreen(placement, null);
    }

    /// <summary>
    /// The player's choice of the item for <paramref name="placement"/>, cancel allowed: the HUD's
    /// side panels slide out while the screen is open; a selection previews the item, a cancel
    /// loads the item the placement had before, a confirm marks the world changed, plays the
    /// placement's click and hands the item to <paramref name="confirm"/>.
    /// </summary>
    public CasinoFrelvikContextScreen? OpenPlacementItemSelectScreen(CasinoViewPlacement placement, Action<ItemDefinition>? confirm)
    {
        ArgumentNullException.ThrowIfNull(placement);
        host.HideUIForScreen(true);
        var remembered = placement.CurrentItem;
        if (MakeScreen() is not { } screen)
        {
            host.HideUIForScreen(false);
            return null;
        }

        screen.OnItemSelect += (item, _) => Preview(placement, item);
        screen.OnConfirmation += item =>
        {
            host.MarkViewChanged();
            host.SaveWorld();
            placement.OnClicked();
            confirm?.Invoke(item);
        };
        screen.OnCancel += _ => placement.LoadItem(remembered);
        screen.OnContextScreenClose += () => host.HideUIForScreen(false);
        screen.startItemPositioning(placement.PlacementTag, true, remembered, null);
        return screen;
    }

    /// <summary>
    /// A story sequence asks the player to choose and build the item of the placement tagged
    /// <paramref name="placementTag"/>: once confirmed, the world's clicks go off, then
    /// <paramref name="completion"/> runs, and the placement builds after <paramref name="buildDelay"/>
    /// seconds (at once for 0). When no choice can be offered (no such placement, no screen, no
    /// fitting item) the failure is logged and <paramref name="completion"/> still runs, so the
    /// sequence goes on.
    /// </summary>
    public void onItemSelectionFromSequence(string placementTag, float buildDelay, Action? completion)
    {
        var confirmed = false;
        void Confirmed(ItemDefinition item)
        {
            confirmed = true;
            host.SetWorldClicksEnable(false);
            completion?.Invoke();
        }

        if (host.GetPlacementByName(placementTag) is not { } placement)
        {
            Error("A story asks for the item of the placement " + placementTag + ", which the world lacks; the story goes on");
            completion?.Invoke();
            return;
        }

        void ClosedWithoutChoice()
        {
            if (!confirmed)
            {
                Error("The item choice of the placement " + placementTag + " closed without a choice; the story goes on");
                completion?.Invoke();
            }
        }

        if (OpenChallengeScreen(placement, buildDelay, Confirmed, ClosedWithoutChoice) is null)
        {
            completion?.Invoke();
        }
    }

    /// <summary>
    /// The choice inside a story: no cancel, the HUD left as it is; a selection previews the item,
    /// a confirm marks the world changed, hands the item to <paramref name="confirm"/> and builds
    /// the placement after <paramref name="buildDelay"/> seconds (at once for 0 or less). The
    /// current item shown to the screen is the casino module's.
    /// </summary>
    public CasinoFrelvikContextScreen? OpenChallengePlacementItemSelectScreen(CasinoViewPlacement placement, float buildDelay, Action<ItemDefinition>? confirm) =>
        OpenChallengeScreen(placement, buildDelay, confirm, null);

    // The story's screen; onClose hears the close before the row is filled (a row with no item closes at once).
    private CasinoFrelvikContextScreen? OpenChallengeScreen(CasinoViewPlacement placement, float buildDelay, Action<ItemDefinition>? confirm, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(placement);
        var current = ModuleItem(placement.PlacementTag);
        if (MakeScreen() is not { } screen)
        {
            return null;
        }

        screen.OnItemSelect += (item, _) => Preview(placement, item);
        screen.OnConfirmation += item =>
        {
            host.MarkViewChanged();
            host.SaveWorld();
            confirm?.Invoke(item);
            if (buildDelay <= 0f)
            {
                placement.OnBuild();
            }
            else
            {
                owner.StartRoutine(BuildAfter(placement, buildDelay));
            }
        };
        if (onClose is not null)
        {
            screen.OnContextScreenClose += onClose;
        }

        screen.startItemPositioning(placement.PlacementTag, false, current, null);
        return screen;
    }

    private static void Error(string message) => LogManager.Slot.ValueOrNull?.LogError(message);

    private static void Warn(string message) => LogManager.Slot.ValueOrNull?.LogWarnning(message);

    private static void Preview(CasinoViewPlacement placement, ItemDefinition item)
    {
        placement.LoadItem(item.casinoViewDisplayAttribute.item);
        placement.OnSelect();
    }

    private static IEnumerator BuildAfter(CasinoViewPlacement placement, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (placement.IsAlive)
        {
            placement.OnBuild();
        }
    }

    // One screen from the stage's template, none (logged) when the stage has none.
    private CasinoFrelvikContextScreen? MakeScreen()
    {
        if (host.ContextScreenPrefab is not { } prefab)
        {
            Error("The casino lobby has no item select screen template; the item choice cannot open");
            return null;
        }

        var parent = host.ScreenParent is { IsAlive: true } space ? space : null;
        var made = owner.Engine.Instantiate(prefab, parent);
        if (parent != null)
        {
            made.SetLayerRecursively(parent.Layer);
        }

        var screen = made.Get<CasinoFrelvikContextScreen>();
        if (screen is null)
        {
            Error("The item select screen template carries no item select screen; the item choice cannot open");
            made.Destroy();
            return null;
        }

        openScreen = screen;
        return screen;
    }

    private string ModuleItem(string placementTag)
    {
        var index = host.Module.placements.FindIndex(record => string.Equals(record.name, placementTag, StringComparison.Ordinal));
        return index < 0 ? string.Empty : host.Module.placements[index].item;
    }
}
