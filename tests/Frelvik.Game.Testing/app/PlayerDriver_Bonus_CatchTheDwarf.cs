using Frelvik.Game.Bonuses.CatchTheDwarf;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Dwarves drawn smaller than this (far up the field) are left for a nearer one.</summary>
    private const float DwarfTapScale = 0.3f;

    /// <summary>The dwarves the driver has tapped (a tap may miss a running one).</summary>
    public int DwarvesTapped { get; private set; }

    /// <summary>
    /// Plays a running dwarf-catching game as a player does: OK on the instructions, then taps the
    /// nearest dwarf still loose on the field, the ones standing still first, until the game ends.
    /// Says whether it tapped.
    /// </summary>
    private bool PlayCatchTheDwarf()
    {
        if (FindAll<CatchTheDwarfBonus>().FirstOrDefault(b => b.IsActiveAndEnabled && !b.m_isBonusEnded) is not { } game)
        {
            return false;
        }

        if (!game.IsPlaying)
        {
            return game.m_okButton is { IsActiveAndEnabled: true } ok && TapObject(ok.Object);
        }

        var dwarf = game.m_dwarves
            .Where(d => d.IsAlive && !d.IsCaught && !d.HasEscaped && d.m_dwarfButton is { IsActiveAndEnabled: true } && MathF.Abs(d.Object.LocalScale.Y) >= DwarfTapScale)
            .OrderBy(d => d.IsRunning)
            .ThenByDescending(d => MathF.Abs(d.Object.LocalScale.Y))
            .FirstOrDefault();
        if (dwarf is null)
        {
            return false;
        }

        DwarvesTapped++;
        return TapObject(dwarf.Object);
    }
}
