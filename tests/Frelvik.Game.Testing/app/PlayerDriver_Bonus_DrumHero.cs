using Frelvik.Game.Bonuses.Drumhero;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>How far a drum's marker has grown before the driver hits it (1 is the beat).</summary>
    public const float DrumHeroHitAt = 0.6f;

    /// <summary>Drum hits the driver made so far.</summary>
    public int DrumHits { get; private set; }

    /// <summary>
    /// Plays a running drum game as a player does: START, then each drum once its marker has grown
    /// past <see cref="DrumHeroHitAt"/>, then the win screen's collect. Says whether it tapped.
    /// </summary>
    private bool PlayDrumHero()
    {
        if (FindAll<DrumHero>().FirstOrDefault(b => b.IsActiveAndEnabled) is not { } game)
        {
            return false;
        }

        if (game.introductionScreen is { IsAlive: true, ActiveInHierarchy: true } && game.startBtn is { IsActiveAndEnabled: true } start)
        {
            return TapButton(start);
        }

        if (game.shouldAllowDrumTouches)
        {
            foreach (var drum in game.drums)
            {
                if (drum is { isDrumEnabledToBeTapped: true, tapSprite: { } marker, drumItem: { } button } && marker.LocalScale.X >= DrumHeroHitAt && TapButton(button))
                {
                    DrumHits++;
                    return true;
                }
            }

            return false;
        }

        return game.AwaitsCollect && game.collectBtn is { IsActiveAndEnabled: true } collect && TapButton(collect);
    }
}
