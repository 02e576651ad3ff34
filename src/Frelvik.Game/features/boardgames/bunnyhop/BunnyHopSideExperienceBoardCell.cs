using Frelvik.Game.SpinEngine.Features.Configuration;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>One cell of the bunny-hop board: what it holds and its place from the start (0).</summary>
public sealed class BunnyHopSideExperienceBoardCell
{
    public eBunnyHopCellType CellType { get; set; }

    public int CellIndex { get; set; }
}
