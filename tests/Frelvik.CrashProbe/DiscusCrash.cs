using Frelvik.Game.Bonuses.DiscusThrow;
using Frelvik.Platform.Hosting;

namespace Frelvik.CrashProbe;

/// <summary>
/// The discus rounds of the bonus crash test: after the spin that won the bonus is on disk the child
/// plays the real discus game on its engine with the won score, pressing go and tapping its discs
/// where they show. At "Discus" it is killed in the middle of the game, a few values revealed; at
/// "DiscusPaid" the game is played to its end and its hand-back credited before the kill.
/// </summary>
public static class DiscusCrash
{
    public const string Playing = "Discus";
    public const string Paid = "DiscusPaid";
    public const int HitsBeforeKill = 3;

    public static bool IsDiscus(string? point) => point is Playing or Paid;

    /// <summary>Plays the discus for <paramref name="score"/>; calls <paramref name="handBack"/> with what it hands back (at "DiscusPaid"). Says how many discs were hit.</summary>
    public static int Play(HeadlessHost host, long score, string point, Action<long> handBack)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(handBack);
        DiscusTemplates.Register(host.Engine);
        var root = host.Engine.Instantiate(host.Engine.Templates.Get(DiscusTemplates.TEMPLATE, DiscusTemplates.TAG)!, null);
        var bonus = root.Get<DiscusBonus>()!;
        bonus.StartBonus(score, handBack);
        host.RunFrames(2);
        bonus.startGame();
        for (var frame = 0; frame < 60 * 300 && !bonus.HasEnded; frame++)
        {
            if (point == Playing && bonus.Hits >= Math.Min(HitsBeforeKill, Math.Max(1, bonus.bonusResults.Count - 1)))
            {
                break;
            }

            foreach (var disc in bonus.Object.GetAllInChildren<Discus>().Where(d => d.discIsFired && !d.IsGone && d.Object.Position.Z < 1500f))
            {
                if (bonus.ShownPointOf(disc.Object.Position) is { } shown)
                {
                    bonus.TouchAt(shown);
                }
            }

            host.RunFrames(1);
        }

        return bonus.Hits;
    }
}
