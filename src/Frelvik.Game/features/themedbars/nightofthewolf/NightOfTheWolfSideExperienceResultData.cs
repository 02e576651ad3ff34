using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf;

/// <summary>
/// The moon bar's record of a spin (or of the machine's opening): the bar after the spin's moons
/// (its coins and its moon count, 100 or more on the spin that fills it), whether the spin ends the
/// wolf wilds' free spins, and on a filling spin its base reward, picks and multiplier.
/// </summary>
public sealed class NightOfTheWolfSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.NIGHT_OF_THE_WOLF;

    public bool isLastFreeSpin { get; set; }

    /// <summary>The coins in the bar.</summary>
    public float collectValue { get; set; }

    /// <summary>Moons in the bar.</summary>
    public int barProgression { get; set; }

    /// <summary>The filled bar's base reward; 0 on every other spin.</summary>
    public long spinReward { get; set; }

    public int numberOfPicks { get; set; }

    public int pickingMultiplier { get; set; }

    public bool shouldDisableBar { get; set; }

    /// <summary>The coins a filling spin pays: the base reward times the multiplier, 0 otherwise.</summary>
    public long Reward => spinReward * pickingMultiplier;
}
