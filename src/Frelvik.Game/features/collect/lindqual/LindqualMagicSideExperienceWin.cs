/*
 * Carries one record's three display flags from the director to the displayer, unchanged after
 * construction, with an amount of 0.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>What the feature displayer shows for one record: mirror, frame and bar; it pays nothing.</summary>
public sealed class LindqualMagicSideExperienceWin(bool shouldDisplayMirror, bool shouldDisplayExperience, bool shouldDisplayBar) : IWin, ISideExperienceWin
{
    public bool m_ShouldDisplayMirror { get; } = shouldDisplayMirror;

    public bool m_ShouldDisplayExperience { get; } = shouldDisplayExperience;

    public bool m_ShouldDisplayBar { get; } = shouldDisplayBar;

    /// <summary>
    /// Null until the director's addExperienceDataToWin assigns the spin's records; that call
    /// replaces the whole list and does not append.
    /// </summary>
    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.LINDQUAL_MAGIC_WIN;

    public long getWinAmount() => 0;
}
