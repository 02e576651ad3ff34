using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// One display record of the mirrored-spins feature; the director raises a win from it at
/// <see cref="m_WinPos"/>. The five kinds the feature adds are made by the factory methods below.
/// </summary>
public sealed class LindqualMagicSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.LINDQUAL_MAGIC_EXPERIENCE;

    /// <summary>The reels drawn flipped; null except in the mirror-on record.</summary>
    public List<int>? m_ReelsToMirror { get; init; }

    /// <summary>The reel that shows its mirror sprites; -1 when none.</summary>
    public int m_MirroredReel { get; init; } = -1;

    public bool m_ShouldDisplayMirror { get; init; }

    public bool m_ShouldDisplayExperience { get; init; }

    public bool m_ShouldDisplayBar { get; init; }

    /// <summary>The scatter screen of this spin shows its mirrored-spins caption.</summary>
    public bool m_DisplayMirroredScreen { get; init; }

    public SideExperienceWinPosition m_WinPos { get; init; } = SideExperienceWinPosition.AT_SPIN_START;

    /// <summary>A: the bar filled while the mirrored spins were off.</summary>
    public static LindqualMagicSideExperienceResultData BarFull() =>
        new() { m_ShouldDisplayBar = true, m_DisplayMirroredScreen = true };

    /// <summary>B: a mirrored spin, its grid mirrored.</summary>
    public static LindqualMagicSideExperienceResultData MirrorOn(IEnumerable<int> reelsToMirror, int mirroredReel) =>
        new()
        {
            m_ReelsToMirror = [.. reelsToMirror ?? []],
            m_MirroredReel = mirroredReel,
            m_ShouldDisplayMirror = true,
            m_ShouldDisplayExperience = true,
            m_ShouldDisplayBar = true,
        };

    /// <summary>C: the first spin after the mirrored spins.</summary>
    public static LindqualMagicSideExperienceResultData MirrorOff() =>
        new() { m_ShouldDisplayExperience = true, m_ShouldDisplayBar = true };

    /// <summary>D: a plain spin, the bar shown.</summary>
    public static LindqualMagicSideExperienceResultData Bar() =>
        new() { m_ShouldDisplayBar = true, m_WinPos = SideExperienceWinPosition.BEFORE_SPIN_END };

    /// <summary>E: a scatter spin, the bar hidden for the free spins.</summary>
    public static LindqualMagicSideExperienceResultData Scatter() =>
        new() { m_WinPos = SideExperienceWinPosition.BEFORE_SPIN_END };
}
