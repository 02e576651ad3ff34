using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.FireMaking;

/// <summary>The rules of a two-button game: it takes the score and both buttons, and calls <c>onClose</c> once the game is over.</summary>
public interface ITwoButtonsBonusLogics
{
    void setup(int score, UiButton? leftButton, UiButton? rightButton, Action onClose);

    void startBonus();
}
