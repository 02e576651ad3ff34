using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.FireMaking;

/// <summary>
/// A bonus played with a left and a right button. It holds no rules of its own: the
/// <see cref="ITwoButtonsBonusLogics"/> on its object gets the score and the buttons, and when it
/// reports the end the screen closes and the start score is handed back. Main thread only.
/// </summary>
public sealed class TwoButtonsBonus : AbstractBonus
{
    public UiButton? leftButton { get; set; }

    public UiButton? rightButton { get; set; }

    public ITwoButtonsBonusLogics? logics { get; private set; }

    public Screen? screen { get; private set; }

    public long scoreAmount { get; private set; }

    public long finalWinAmount { get; private set; }

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        scoreAmount = score;
        screen = BonusScreenClose.ScreenOf(this);
        VivoruvaCrusoeBonusLogics.SetButton(leftButton, false);
        VivoruvaCrusoeBonusLogics.SetButton(rightButton, false);
        logics = Object.Get<ITwoButtonsBonusLogics>() ?? Object.GetInChildren<ITwoButtonsBonusLogics>(includeInactive: true);
        if (logics is null)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: a two-button bonus without its rules; the score goes back at once");
            OnBonusEnd();
            return;
        }

        logics.setup(BonusScreenClose.StripScore(score), leftButton, rightButton, OnBonusEnd);
        logics.startBonus();
    }

    private void OnBonusEnd() => BonusScreenClose.Close(this, screen, () => EndBonus(finalWinAmount));
}
