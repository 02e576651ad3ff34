/*
 * Builds a casino section on a test rig and checks the state it controls: the tint of the sprites
 * below it, its id in the casino's list of open sections, and its obstacle in the walk graph.
 * Opening and closing act on the tint, the fade layer and the list, while setting
 * IsSectionAvailable acts on the obstacle, and the tests hold these two paths apart. The Section
 * helper places the root away from the origin, so local and world positions give different
 * numbers.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>
/// A section tints the sprites its tint reaches (floor sprites only when marked), opens and closes
/// its look and its entry in the casino's open list without touching its availability, and offers
/// its spawn point or its wandering centre.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoSectionTests
{
    public static TheoryData<string, string?, bool, bool, bool> Sprites => new()
    {
        // case, sorting layer (none: no extension), follows the section, under an inactive object, tinted
        { "plain sprite", null, false, false, true },
        { "default layer", CasinoSpriteExtension.DEFAULT_LAYER, false, false, true },
        { "floor sprite", CasinoSpriteExtension.PAVEMENT_LAYER, false, false, false },
        { "floor sprite marked to follow", CasinoSpriteExtension.PAVEMENT_LAYER, true, false, true },
        { "under an inactive object", null, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void The_locked_tint_reaches_every_active_sprite_off_the_floor_layer_and_marked_floor_sprites(
        string name, string? layer, bool follows, bool underInactive, bool tinted)
    {
        using var rig = new CasinoWorldRig();
        var section = Section(rig, "bar_room");
        var holder = new SceneObject("Holder", section.Object);
        // Just the holder is switched off; the sprite's own object stays active in itself, so the
        // tint has to respect inactive parents.
        holder.SetActive(!underInactive);
        var sprite = new SceneObject(name, holder).Add<SpriteView>();
        // With no layer given the sprite gets no extension at all, which must count as being off
        // the floor.
        if (layer is not null)
        {
            sprite.Object.Add(new CasinoSpriteExtension { sortingLayerName = layer, isEffectedBySectionFade = follows });
        }

        section.darkenSectionRecursive(CasinoSection.LockedColor);

        // LockedColor is grey at 96 / 255, about 0.376 per channel, and a sprite the tint does not
        // reach keeps its white.
        Assert.Equal(tinted ? new Color(96f / 255f, 96f / 255f, 96f / 255f) : Color.White, sprite.Tint);
    }

    /// <summary>
    /// Opening adds the id when it is absent and does not add it twice; closing takes out this
    /// section's id, leaves "reception" in place and does nothing to a list without it.
    /// </summary>
    [Theory]
    [InlineData(true, false, new string[0], new[] { "bar_room" })]
    [InlineData(true, false, new[] { "bar_room" }, new[] { "bar_room" })]
    [InlineData(false, true, new[] { "reception", "bar_room" }, new[] { "reception" })]
    [InlineData(false, true, new[] { "reception" }, new[] { "reception" })]
    public void Opening_and_closing_change_the_look_and_the_open_list_once_and_never_the_availability(
        bool open, bool availableBefore, string[] listed, string[] listedAfter)
    {
        using var rig = new CasinoWorldRig();
        var section = Section(rig, "bar_room");
        // The wall starts with the tint of the opposite state, so the final check proves that the
        // call changed it.
        var wall = new SceneObject("Wall", section.Object).Add(new SpriteView { Tint = open ? CasinoSection.LockedColor : Color.White });
        section.IsSectionAvailable = availableBefore;
        var obstacle = section.Obstacle!;
        // Taken after IsSectionAvailable was set, because that setter may itself apply or remove
        // the obstacle. From here on the counts must not move.
        var walkGraphCalls = (obstacle.ApplyCount, obstacle.RemoveCount);
        // Switched on by hand because the helper leaves it off; opening and closing must both
        // switch it off again.
        section.FadeLayer!.SetActive(true);
        rig.Casino.m_AvailableSectionsIDs.AddRange(listed);

        if (open)
        {
            section.enableSection();
        }
        else
        {
            section.disableSection();
        }

        Assert.Equal(listedAfter, rig.Casino.m_AvailableSectionsIDs);
        Assert.Equal(availableBefore, section.IsSectionAvailable);
        Assert.Equal(walkGraphCalls, (obstacle.ApplyCount, obstacle.RemoveCount));
        Assert.False(section.FadeLayer.ActiveSelf);
        Assert.Equal(open ? Color.White : CasinoSection.LockedColor, wall.Tint);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Availability_puts_the_obstacle_into_the_walk_graph_or_takes_it_out_and_a_section_without_one_only_keeps_the_flag(bool available, bool applied)
    {
        using var rig = new CasinoWorldRig();
        var section = Section(rig, "bar_room");
        // Starting from the opposite value makes the next assignment a real change in both rows.
        section.IsSectionAvailable = !available;

        section.IsSectionAvailable = available;

        Assert.Equal(applied, section.Obstacle!.IsApplied);
        // Without an obstacle the setter has nothing to apply or remove, and it must still store
        // the flag without throwing.
        section.Obstacle = null;
        section.IsSectionAvailable = !available;
        Assert.Equal(!available, section.IsSectionAvailable);
    }

    [Fact]
    public void Guests_appear_at_the_spawn_point_or_without_one_at_the_wandering_centre()
    {
        using var rig = new CasinoWorldRig();
        var section = Section(rig, "bar_room");
        section.wanderingCenter = new Vector3(40f, 50f, 5f);
        // The wandering centre comes back exactly as set, although the section stands at (100,
        // 200, 0): it is not treated as an offset from the section.
        Assert.Equal(new Vector3(40f, 50f, 5f), section.GetSpawnPoint());

        section.SpawnPoint = new SceneObject("Spawn", section.Object) { LocalPosition = new Vector3(7f, 8f, 0f) };
        // The spawn point is given in world space: the section's (100, 200, 0) plus the local (7,
        // 8, 0).
        Assert.Equal(new Vector3(107f, 208f, 0f), section.GetSpawnPoint());
    }

    [Fact]
    public void A_sections_placements_are_its_active_spots_its_own_object_included()
    {
        using var rig = new CasinoWorldRig();
        var section = Section(rig, "bar_room");
        var own = section.Object.Add(new CasinoViewPlacement { placementTag = "bar_sign" });
        var bar = rig.Spot("bar", section.Object);
        var hidden = new SceneObject("Hidden", section.Object);
        rig.Spot("statue", hidden);
        hidden.SetActive(false);

        // The section's own placement comes before those of its children, and the "statue" spot
        // drops out because its parent is inactive.
        Assert.Equal([own, bar], section.getAllPlacementsForSection());
    }

    /// <summary>
    /// Builds a section with a fade layer that starts switched off and an obstacle on a child
    /// object, so tests can use both without null checks. The rig must already exist when this is
    /// called.
    /// </summary>
    private static CasinoSection Section(CasinoWorldRig rig, string id)
    {
        var root = new SceneObject(id) { LocalPosition = new Vector3(100f, 200f, 0f) };
        var fade = new SceneObject("Fade", root);
        fade.SetActive(false);
        var obstacle = new SceneObject("Obstacle", root).Add<GraphObstacle>();
        return root.Add(new CasinoSection { m_SectionID = id, FadeLayer = fade, Obstacle = obstacle });
    }
}
