namespace Frelvik.Game.Store.Catalogue;

/// <summary>What a package strip and its tiles read of a pack: its place in the strip, its size and its reward lines.</summary>
public interface IBundledPackData
{
    string Id { get; }

    /// <summary>1: a small tile; 2: a big tile.</summary>
    int BlockSize { get; }

    DateTime StartDate { get; }

    /// <summary>Rank among the packs that share a position, lower first.</summary>
    int Order { get; }

    /// <summary>0-based slot in the strip.</summary>
    int Position { get; }

    string Title { get; }

    string Description { get; }

    List<RewardedItemStruct> ItemsStructs { get; }
}
