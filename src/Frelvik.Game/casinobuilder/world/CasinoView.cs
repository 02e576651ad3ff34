using System.Numerics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The root of the casino world ("CasinoWorld"): holds the world's spots and sections, loads the
/// casino's module into the spots and takes it back, turns long presses on placed items into a
/// selection, keeps the spots' "new items" badge counts, wires the coin pile and moves the world
/// camera for story sequences. The latest created view is <see cref="instance"/>. Loop thread only.
/// </summary>
public sealed partial class CasinoView : Component, ICasinoViewItemHost
{
    /// <summary>The local settings key under which the lobby keeps the badge JSON.</summary>
    public static string CASINO_ITEMS_BADGE_KEY = "CASINO_BADGES";

    /// <summary>Where the live view is kept (the latest created one).</summary>
    public static readonly ServiceSlot<CasinoView> Slot = new("CasinoView.instance");

    /// <summary>The world's ground (the camera's background control) was clicked.</summary>
    public event Action? OnGroundClick;

    /// <summary>A long press selected a placed item; raised before the placement changes.</summary>
    public event Action<CasinoViewItem>? OnItemSelected;

    /// <summary>A release that still found the item's control pressed (touch input never raises it).</summary>
    public event Action<CasinoViewItem>? OnItemClicked;

    /// <summary>The selected placement changed; with the new one (none included).</summary>
    public event Action<CasinoViewPlacement?>? OnPlacementSelected;

    /// <summary>The selected placement changed; with the old one (none included).</summary>
    public event Action<CasinoViewPlacement?>? OnPlacementDeselected;

    /// <summary>The world's coin pile was clicked, with the pile's object.</summary>
    public event Action<SceneObject>? OnCoinCollectClick;

    /// <summary>The coin pile has been wired up (on the view's first frame).</summary>
    public event Action? OnCollectComponentAvailable;

    /// <summary>The world's sections in their authored order.</summary>
    public List<CasinoSection> m_Sections { get; set; } = [];

    /// <summary>The module last loaded.</summary>
    public CasinoModule? module { get; private set; }

    /// <summary>The long-press indicator (authored).</summary>
    public SpriteView? selectionRoutineSprite { get; set; }

    /// <summary>Whether world items may be selected; also read by the characters' tap interaction.</summary>
    public bool currentClickState { get; private set; } = true;

    /// <summary>True once the casino has been edited since it was loaded; set by the editing operations, read by the lobby before it saves.</summary>
    public bool viewChanged { get; set; }

    /// <summary>The live view; null while none was created.</summary>
    public static CasinoView? instance => Slot.ValueOrNull;

    /// <summary>The world's placements, in the order found when the view was created.</summary>
    public CasinoViewPlacement[] Placements { get; set; } = [];

    public CasinoViewPlacement? SelectedPlacement => selectedPlacement;

    public CasinoModule? Module => module;

    /// <summary>The world camera: the first drag camera among the view's descendants.</summary>
    public DragabbleCamera? Camera => camera;

    SceneObject ICasinoViewItemHost.ViewObject => Object;

    /// <summary>The first placement whose tag is <paramref name="placementName"/> (exact); none when there is none.</summary>
    public CasinoViewPlacement? GetPlacementByName(string placementName) =>
        Array.Find(Placements, p => string.Equals(p.PlacementTag, placementName, StringComparison.Ordinal));

    /// <summary>The first section whose id is <paramref name="sectionId"/>; none when there is none.</summary>
    public CasinoSection? getSectionById(string sectionId) =>
        m_Sections.Find(s => string.Equals(s.SectionID, sectionId, StringComparison.Ordinal));

    /// <summary>
    /// The section of the last open id of <paramref name="player"/>'s casino (none when that id is unknown);
    /// the first section when no section is open yet; none in a world without sections.
    /// </summary>
    public CasinoSection? getLatestSection(CasinoData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var open = player.m_AvailableSectionsIDs;
        if (open.Count > 0)
        {
            return getSectionById(open[^1]);
        }

        return m_Sections.Count > 0 ? m_Sections[0] : null;
    }

    /// <summary>A new list with the spawn point of every available section, in section order.</summary>
    public List<Vector3> getAvailableSpawnPoints() => [.. m_Sections.Where(s => s.IsSectionAvailable).Select(s => s.GetSpawnPoint())];

    /// <summary>
    /// Keeps <paramref name="casinoModule"/> and loads every placement from its record (none: the
    /// spot's default item), in order; then applies the local casino's emblem.
    /// </summary>
    public void LoadModule(CasinoModule casinoModule)
    {
        ArgumentNullException.ThrowIfNull(casinoModule);
        module = casinoModule;
        foreach (var placement in Placements)
        {
            placement.Init(this, casinoModule.GetPlacementByName(placement.PlacementTag));
        }

        if (CasinoData.HasInstance)
        {
            SetEmblemSprites(CasinoData.instance.playerEmblem);
        }
    }

    /// <summary>A new module with, for every placement in order, its tag, current item and shown state.</summary>
    public CasinoModule GetModule()
    {
        var result = new CasinoModule();
        foreach (var placement in Placements)
        {
            result.SetItemForPlacement(placement.PlacementTag, placement.CurrentItem, placement.PlacementActive);
        }

        return result;
    }

    /// <summary>
    /// For each section in order: available exactly when <paramref name="availableSectionIDs"/> lists
    /// its id; an unavailable one is tinted <see cref="CasinoSection.LockedColor"/> and shows its fade layer. Open
    /// sections are left as they are (a section is lightened when it is enabled).
    /// </summary>
    public void showSections(IReadOnlyCollection<string> availableSectionIDs)
    {
        ArgumentNullException.ThrowIfNull(availableSectionIDs);
        foreach (var section in m_Sections)
        {
            var available = availableSectionIDs.Contains(section.SectionID);
            section.IsSectionAvailable = available;
            if (!available)
            {
                CasinoSection.darkenItemRecursive(section.Object, CasinoSection.LockedColor);
                section.setDarkenLayerState(true);
            }
        }
    }

    /// <summary>Applies <paramref name="emblem"/> to every emblem world view under the view, inactive ones included.</summary>
    public void SetEmblemSprites(PlayerEmblem emblem)
    {
        ArgumentNullException.ThrowIfNull(emblem);
        CasinoFrelvikEmblemWorldView.ApplyToAll(emblem, Object.GetAllInChildren<CasinoFrelvikEmblemWorldView>(includeInactive: true));
    }

    /// <summary>Shows <paramref name="challenge"/>'s timed-task bubble over the placement of that name; nothing when there is none.</summary>
    public void ShowTimerBubbleOverPlacement(string placementName, CasinoChallengeNode challenge, Action<CasinoChallengeNode>? onChallengeClicked) =>
        GetPlacementByName(placementName)?.ShowTimerBubble(challenge, onChallengeClicked);

    /// <summary>
    /// Sets <see cref="currentClickState"/> and whether every item under the view (inactive ones
    /// included) may be selected. Items loaded later start selectable.
    /// </summary>
    public void setWorldClicksEnable(bool enabled)
    {
        currentClickState = enabled;
        foreach (var item in Object.GetAllInChildren<CasinoViewItem>(includeInactive: true))
        {
            item.canBeSelected = enabled;
        }
    }
}
