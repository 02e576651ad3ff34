using Frelvik.Game.App.Content;
using Frelvik.Game.Features.Collect;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Collect;

/// <summary>The lobby entry's block count: its default, the built-in tiles' values and its place among the content kinds.</summary>
public sealed class BlockSizeTests
{
    [Fact]
    public void An_entry_without_its_own_value_takes_one_block_and_content_may_name_the_kind()
    {
        Assert.Equal(1, new BlockSize().blockSize);
        Assert.True(ContentKinds.Catalog().Contains(nameof(BlockSize)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_built_in_tile_carries_the_blocks_it_was_built_for(int blocks)
    {
        using var host = new HeadlessHost();

        var tile = LobbyTileBuilder.Build(new SceneObject("Grid"), "fv_wonderbar", blocks);

        Assert.Equal(blocks, tile.GetInChildren<BlockSize>()!.blockSize);
    }
}
