using System.Numerics;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// A room or area of the casino world (on the section's root object in the world template), opened
/// one by one by the story. A locked section is drawn darkened, usually under a fade layer. Its open
/// state lives in two places: the saved list of open ids (<see cref="CasinoData.m_AvailableSectionsIDs"/>,
/// changed by <see cref="enableSection"/> and <see cref="disableSection"/>) and
/// <see cref="IsSectionAvailable"/> (set by the world view when it shows the sections), which
/// decides the walk graph's obstacle and the guests' spawn points. Loop thread only.
/// </summary>
public sealed partial class CasinoSection : Component
{
    /// <summary>A locked section's tint, (96, 96, 96) on the 0–255 scale.</summary>
    public static readonly Color LockedColor = new(96f / 255f, 96f / 255f, 96f / 255f, 1f);

    /// <summary>An open section's tint.</summary>
    public static readonly Color OpenColor = Color.White;

    private bool m_IsSectionAvailable;

    /// <summary>The section's id, as stored in the open list.</summary>
    public string m_SectionID { get; set; } = string.Empty;

    /// <summary>The overlay shown over the locked section (authored, optional).</summary>
    public SceneObject? FadeLayer { get; set; }

    /// <summary>Where guests appear in this section (authored, optional).</summary>
    public SceneObject? SpawnPoint { get; set; }

    /// <summary>The camera's local position (x, y) that centres this section.</summary>
    public Vector2 cameraCenterPoint { get; set; }

    /// <summary>Radius of the characters' wandering area in the section.</summary>
    public float wanderingRadius { get; set; }

    /// <summary>Centre of the wandering area (world position).</summary>
    public Vector3 wanderingCenter { get; set; }

    public string SectionID => m_SectionID;

    public Vector2 CameraCenterPoint => cameraCenterPoint;

    public float WanderingRadius => wanderingRadius;

    public Vector3 WanderingCenter => wanderingCenter;

    /// <summary>Whether the section counts as open in the world; setting it applies or removes the walk-graph obstacle.</summary>
    public bool IsSectionAvailable
    {
        get => m_IsSectionAvailable;
        set
        {
            m_IsSectionAvailable = value;
            ApplyObstacle(value);
        }
    }

    /// <summary>Where guests appear: the spawn point's world position, else the wandering centre.</summary>
    public Vector3 GetSpawnPoint() => SpawnPoint is { IsAlive: true } point ? point.Position : wanderingCenter;

    /// <summary>The spots among the section's active objects, its own included, in hierarchy order.</summary>
    public List<CasinoViewPlacement> getAllPlacementsForSection() => Object.GetAllInChildren<CasinoViewPlacement>();

    /// <summary>Tints every sprite of the section the tint reaches (see <see cref="darkenItemRecursive"/>).</summary>
    public void darkenSectionRecursive(Color color) => darkenItemRecursive(Object, color);

    /// <summary>
    /// Sets the colour of every sprite at or below <paramref name="transformToRun"/> that the tint
    /// reaches: sprites off the "Pavement" layer, and "Pavement" ones marked to follow the section
    /// (<see cref="CasinoSpriteExtension"/>). Inactive objects and all below them are passed over.
    /// </summary>
    public static void darkenItemRecursive(SceneObject transformToRun, Color colorToChangeTo)
    {
        ArgumentNullException.ThrowIfNull(transformToRun);
        if (!transformToRun.ActiveInHierarchy)
        {
            return;
        }

        if (CasinoSpriteExtension.TakesSectionTint(transformToRun))
        {
            transformToRun.Get<SpriteView>()!.Tint = colorToChangeTo;
        }

        foreach (var child in transformToRun.Children)
        {
            darkenItemRecursive(child, colorToChangeTo);
        }
    }

    /// <summary>
    /// Opens the section's look and lists it: sprites white, fade layer hidden, the id appended to
    /// the open list when missing (not saved here). <see cref="IsSectionAvailable"/> stays as it is
    /// until the world view next shows the sections.
    /// </summary>
    public void enableSection()
    {
        darkenSectionRecursive(OpenColor);
        setDarkenLayerState(false);
        var open = CasinoData.instance.m_AvailableSectionsIDs;
        if (!open.Contains(m_SectionID))
        {
            open.Add(m_SectionID);
        }
    }

    /// <summary>
    /// Darkens the section and takes it off the open list (not saved here); the fade layer is hidden
    /// (only the world view shows it). <see cref="IsSectionAvailable"/> stays as it is.
    /// </summary>
    public void disableSection()
    {
        darkenSectionRecursive(LockedColor);
        setDarkenLayerState(false);
        CasinoData.instance.m_AvailableSectionsIDs.RemoveAll(id => id == m_SectionID);
    }

    /// <summary>Shows or hides the fade layer, when the section has one.</summary>
    public void setDarkenLayerState(bool enabled) => FadeLayer?.SetActive(enabled);
}
