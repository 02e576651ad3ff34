namespace Frelvik.Game.Presentation.Lines;

/// <summary>Why a square of fire balls is drawn; it picks the fire-ball template and how many balls run.</summary>
public enum FireLineDrawEvent
{
    /// <summary>Four balls chasing each other round a reel that builds up to a scatter win.</summary>
    FIRE_LINE_DRAW_SCATTER_BUILDUP = 0,

    /// <summary>One ball running once round a winning square.</summary>
    FIRE_LINE_DRAW_SPECIAL_WIN = 1,
}
