using Frelvik.Game.Players.Record;

namespace Frelvik.Game.UI.Rating;

/// <summary>A rating window the stages open when the rating prompt asks: told the player and the stage's tag when it opens.</summary>
public interface IRateUsWindow
{
    /// <summary>Run when the player asks to write to support from the window (after it closed).</summary>
    Action? onContactUs { get; set; }

    void init(IPlayer player, string resourceRequestTag);
}
