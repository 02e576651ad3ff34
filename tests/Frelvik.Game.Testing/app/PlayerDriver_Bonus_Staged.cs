using Frelvik.Game.Bonuses.FireMaking;
using Frelvik.Game.Bonuses.GameShow;
using Frelvik.Game.Bonuses.RockPaperScissorsDuel;
using Frelvik.Game.Bonuses.Scrolls;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Weapons the driver chose in rock-paper-scissors duels so far.</summary>
    public int WeaponsChosen { get; private set; }

    /// <summary>
    /// Plays a running fire-making, rock-paper-scissors, ancient-scrolls or game-show bonus as a
    /// player does, one tap at a time: it closes their start panels, presses the lit fire button,
    /// picks rock, paper and scissors in turn, opens the first closed scroll, and at the show
    /// plays on, always to the next door, then collects; stop-to-match, the dynamite game, the prize
    /// wheels and high voltage, also when a machine opens them as its own bonus. Says whether it tapped.
    /// </summary>
    private bool PlayStagedShows() => PlayFire() || PlayDuel() || PlayScrolls() || PlayShow() || PlayChanceBonus() || PlayWheelGame();

    /// <summary>Presses the play button of the selection chip that stopped on <paramref name="bonusName"/>, once it shows; says whether it did.</summary>
    public bool PressChipOf(string bonusName)
    {
        var chip = FindAll<Frelvik.Game.Bonuses.Chip>().FirstOrDefault(c => c.IsAlive && c.HasStopped && c.WinBonusIndex < c.Bonuses.Count
            && c.Bonuses[c.WinBonusIndex].BonusName == bonusName && c.m_PlayButton is { IsActiveAndEnabled: true });
        return chip?.m_PlayButton is { } play && TapButton(play);
    }

    private bool PlayFire()
    {
        var logic = FindAll<VivoruvaCrusoeBonusLogics>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.IsEnding);
        if (logic is null)
        {
            return false;
        }

        if (logic.instructions is { ActiveInHierarchy: true } && logic.instructionsButton is { IsActiveAndEnabled: true } start)
        {
            return TapButton(start);
        }

        return logic.rightButton is { IsActiveAndEnabled: true } right ? TapButton(right)
            : logic.leftButton is { IsActiveAndEnabled: true } left && TapButton(left);
    }

    private bool PlayDuel()
    {
        var duel = FindAll<RockPaperScissors>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.HasEnded);
        if (duel is null)
        {
            return false;
        }

        var close = duel.Object.GetAllInChildren<UiButton>().FirstOrDefault(b => b.Object.Name == "CloseButton" && b.IsActiveAndEnabled);
        if (close is not null)
        {
            return TapButton(close);
        }

        if (!duel.AwaitsWeapon)
        {
            return false;
        }

        var weapon = duel.buttons[WeaponsChosen++ % duel.buttons.Count];
        return weapon.myButton is { } button && TapButton(button);
    }

    private bool PlayScrolls()
    {
        var game = FindAll<AncientScrollsBonus>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.HasEndStarted);
        if (game is null)
        {
            return false;
        }

        if (game.popup is { ActiveInHierarchy: true } && game.okButton is { IsActiveAndEnabled: true } ok)
        {
            return TapButton(ok);
        }

        var closed = game.scrolls.Select(s => s.Object.Get<UiButton>()).FirstOrDefault(b => b is { IsActiveAndEnabled: true });
        return closed is not null && TapButton(closed);
    }

    private bool PlayShow()
    {
        var show = FindAll<YaltorGameShowBonus>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.HasEnded);
        if (show is null)
        {
            return false;
        }

        var button = show.AwaitsWelcome ? show.m_WelcomePlayBtn
            : show.AwaitsChoice ? show.m_NextDoorBtn
            : show.AwaitsCollect ? show.m_EndRewardCollectBtn
            : null;
        return button is { IsActiveAndEnabled: true } && TapButton(button);
    }
}
