/*
 * Checks how a reel full of one feature's column item turns into a single tall sprite and back
 * into separate cells. Rig builds the machine with the mirror or the all-ways feature switched on,
 * Load deals a grid and repopulates the middle reel, and PictureOn reads the picture from the
 * reel's side experience parts. The number of added cells given to Load decides the case: 12
 * leaves a reel that still has to scroll, 0 changes the cells in place. The assertions then
 * compare the picture with the cells, whose own sprites must be hidden exactly while a picture
 * stands.
 */
using Frelvik.Game.Features.Catalog;
using Frelvik.Game.Features.Wilds;
using Frelvik.Game.Features.Wilds.AllWays;
using Frelvik.Game.Features.Wilds.Mirror;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Tests.Presentation.Reels;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The mirror reels' tall wild and the all-ways wild's column drawn as one picture over the reel's
/// cells: on the real reels of a 3 × 5 rig whose third reel shows the column item in every cell, a
/// column sprite in the atlas, and the reel parts made by the game's tables.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ColumnPictureTests
{
    /// <summary>
    /// Zero-based index of the third reel, and the only one Load repopulates, so pictures are
    /// looked for there.
    /// </summary>
    private const int Middle = 2;
    private static readonly string[] Plain = ["NORMAL_1", "NORMAL_2", "NORMAL_3"];

    /// <summary>
    /// Item and Rig compare these names with "mirror" and take anything else as the all-ways wild,
    /// so a third name would silently run the all-ways case.
    /// </summary>
    public static TheoryData<string> Features => ["mirror", "allways"];

    private static string Item(string feature) => feature == "mirror" ? MirrorReelsSideExperience.TallWildIdentifier : "ALLWAYSWILD";

    /// <summary>
    /// The item's symbol kind and the feature flag go in through the callback, before Build. The
    /// column sprite can only be registered afterwards, because the atlas belongs to the built
    /// rig's host, and it must be there before the first Load asks for a picture.
    /// </summary>
    private static ReelRig Rig(string feature, bool columnSprite = true)
    {
        var item = Item(feature);
        var rig = new ReelRig(
            d =>
            {
                d.heightConfiguration.addedSymbols.Add(ReelRig.Kind(item));
                if (feature == "mirror")
                {
                    d.sideExperiencesConfiguration.mirrorReelsConfiguration.hasMirrorReelsExperience = true;
                }
                else
                {
                    d.sideExperiencesConfiguration.hasAllWaysWildSideExperience = true;
                }
            },
            new CatalogReelSideExperienceTables()).Build();
        if (columnSprite)
        {
            // One pixel wide and three high at four bytes a pixel, hence 12 bytes.
            rig.Host.Engine.Atlas.Register("sprite_" + item + MachineSymbolArt.COLUMN_SUFFIX, ReelRig.Tag, 1, 3, new byte[12]);
        }

        return rig;
    }

    /// <summary>
    /// The spin has to be loaded first, since populateStrip fills the reel from it. The default of
    /// 12 added cells matches the 12 that ReelRig.Land is given later; a test that changes one must
    /// change the other.
    /// </summary>
    private static void Load(ReelRig rig, string[] middle, int added = 12)
    {
        rig.System.loadSpin(ReelSystemStripTests.Spin(rig, rig.Grid(Plain, Plain, middle, Plain, Plain)));
        rig.System.populateStrip(Middle, added);
    }

    /// <summary>
    /// Gives the first picture held by either kind of reel part, or null when the reel has no such
    /// part or its part holds none.
    /// </summary>
    private static SceneObject? PictureOn(Reel reel) => reel.onReelSideExperiences.Select(p => p switch
    {
        ReelMirrorReelsSideExperience mirror => mirror.ColumnPicture,
        ReelAllWaysWildSideExperience allWays => allWays.ColumnPicture,
        _ => null,
    }).FirstOrDefault(p => p is not null);

    [Theory]
    [MemberData(nameof(Features))]
    public void A_reel_filled_with_the_column_item_shows_one_picture_over_its_cells_instead_of_its_own_sprites(string feature)
    {
        using var rig = Rig(feature);
        var item = Item(feature);
        var reel = rig.System.reelsList[Middle];

        Load(rig, [item, item, item]);

        var picture = PictureOn(reel);
        Assert.NotNull(picture);
        var sprite = picture.Get<SpriteView>()!;
        Assert.Equal("sprite_" + item + MachineSymbolArt.COLUMN_SUFFIX, sprite.Sprite);
        // Three cells at one cell distance each, centred on the middle cell, so the picture covers
        // the window exactly.
        Assert.Equal(3 * reel.yDistanceBetweenSymbols, sprite.Size.Y, 3);
        Assert.Equal(reel.symbolList[1].getSymbolPosition().Y, picture.Position.Y, 3);
        Assert.True(picture.Position.Z < reel.symbolList[1].getSymbolPosition().Z);
        Assert.Contains(picture, reel.resultTallSymbols);
        Assert.All(reel.symbolList, cell =>
        {
            // The cell's own sprite is switched off, while graphicsNode points at the shared
            // picture, so whatever works through graphicsNode reaches the one sprite from all
            // three cells.
            Assert.False(cell.sprite!.Object.ActiveSelf);
            Assert.Same(sprite, cell.graphicsNode);
            Assert.False(cell.shouldAnimate);
        });
        Assert.Null(PictureOn(rig.System.reelsList[0]));
        Assert.Empty(rig.Errors);
    }

    // the middle reel's cells → whether they are one picture
    [Theory]
    [InlineData("mirror", "column column NORMAL_1", false)]
    [InlineData("allways", "NORMAL_1 column column", false)]
    [InlineData("allways", "NORMAL_1 NORMAL_2 NORMAL_3", false)]
    [InlineData("mirror", "column column column", true)]
    public void Only_a_reel_whose_every_window_cell_shows_the_item_becomes_one_picture(string feature, string cells, bool picture)
    {
        using var rig = Rig(feature);
        var reel = rig.System.reelsList[Middle];

        // InlineData takes constants only, so the word "column" stands for the feature's item: for
        // mirror, "column column NORMAL_1" becomes the tall wild twice and then NORMAL_1.
        Load(rig, [.. cells.Split(' ').Select(c => c == "column" ? Item(feature) : c)]);

        Assert.Equal(picture, PictureOn(reel) is not null);
        Assert.All(reel.symbolList, cell => Assert.Equal(!picture, cell.sprite!.Object.ActiveSelf));
    }

    [Theory]
    [MemberData(nameof(Features))]
    public void The_next_spin_shows_the_cells_own_sprites_again_while_the_old_picture_scrolls_away_with_the_old_cells(string feature)
    {
        using var rig = Rig(feature);
        var item = Item(feature);
        var reel = rig.System.reelsList[Middle];
        Load(rig, [item, item, item]);
        // Kept before the second Load, after which the reel part no longer gives this picture out.
        var old = PictureOn(reel)!;
        ReelRig.Land(reel, 12);
        var oldY = old.Position.Y;
        Assert.Equal(reel.symbolList[1].getSymbolPosition().Y, oldY, 3);

        Load(rig, Plain);

        Assert.Null(PictureOn(reel));
        Assert.All(reel.symbolList, cell =>
        {
            Assert.True(cell.sprite!.Object.ActiveSelf);
            Assert.Same(cell.sprite, cell.graphicsNode);
            Assert.True(cell.shouldAnimate);
        });
        Assert.True(old.IsAlive);
        Assert.Equal(oldY, old.Position.Y, 3);
        // Nothing has scrolled since the second Load, so the new middle cell still waits more than
        // one cell above the old picture, which has kept its resting place.
        Assert.True(reel.symbolList[1].getSymbolPosition().Y > oldY + reel.yDistanceBetweenSymbols);
    }

    [Theory]
    [MemberData(nameof(Features))]
    public void A_reel_that_stands_still_keeps_its_one_picture_and_one_that_loses_the_column_in_place_drops_it(string feature)
    {
        using var rig = Rig(feature);
        var item = Item(feature);
        var reel = rig.System.reelsList[Middle];
        Load(rig, [item, item, item], added: 0);
        var first = PictureOn(reel)!;

        Load(rig, [item, item, item], added: 0);
        Assert.Same(first, PictureOn(reel));
        // Counted from the scene root, so a second picture that no reel part holds would be found
        // too. Objects already asked to be destroyed are left out, as they may stay in the tree
        // for a while.
        Assert.Single(rig.Root.GetAllInChildren<SpriteView>(), s => s.Object.Name == ColumnPicture.PICTURE_NAME && !s.Object.IsDestroyRequested);

        Load(rig, Plain, added: 0);
        Assert.Null(PictureOn(reel));
        Assert.DoesNotContain(first, reel.resultTallSymbols);
        // No frame runs after the Load, so a destroy that is only requested counts as much as one
        // already carried out.
        Assert.True(first.IsDestroyRequested || !first.IsAlive);
        Assert.All(reel.symbolList, cell => Assert.True(cell.sprite!.Object.ActiveSelf));
    }

    [Fact]
    public void Without_a_column_picture_the_column_stays_cell_by_cell_and_says_so_once()
    {
        // The column itself is complete in this test, which leaves the missing sprite as the only
        // reason for no picture.
        using var rig = Rig("allways", columnSprite: false);
        var reel = rig.System.reelsList[Middle];

        Load(rig, ["ALLWAYSWILD", "ALLWAYSWILD", "ALLWAYSWILD"], added: 0);
        Load(rig, ["ALLWAYSWILD", "ALLWAYSWILD", "ALLWAYSWILD"], added: 0);

        Assert.Null(PictureOn(reel));
        Assert.All(reel.symbolList, cell => Assert.True(cell.sprite!.Object.ActiveSelf));
        // Two loads with the same gap must give one log line, so a machine without the sprite does
        // not repeat the message with each spin.
        Assert.Single(rig.Lines, l => l.Message.Contains("is drawn cell by cell", StringComparison.Ordinal));
    }
}
