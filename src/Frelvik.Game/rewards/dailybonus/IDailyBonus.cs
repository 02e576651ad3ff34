using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>A lobby's daily bonus screen made by the lobby GUI: built for the player, then shown with what runs when it closes.</summary>
public interface IDailyBonus
{
    void Construct(IPlayer player, object? lobbyGui);

    void Show(Action? onScreenClose);
}
