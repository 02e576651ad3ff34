using Frelvik.Game.Players.Data;

namespace Frelvik.Game.CasinoBuilder.Story;

/// <summary>
/// Picks the current story chapter from the casino data's chapter list and hands out its next
/// task and its available tasks. A chapter stays current until it is complete; then the first
/// chapter (in stored order) whose required chapters are all complete and that is not complete
/// itself takes over. With none left the last chosen chapter stays. Made by the casino lobby each
/// time it receives the player. Loop thread only.
/// </summary>
public sealed class CasinoStoryManager
{
    private readonly Func<List<CasinoChallengesChapter>> m_chapters;

    /// <summary>A manager over the chapters of <see cref="CasinoData.instance"/>.</summary>
    public CasinoStoryManager()
        : this(() => CasinoData.instance.CasinoChallengesChaptersList)
    {
    }

    /// <summary>A manager over the chapter list <paramref name="chapters"/> gives (read anew at each call).</summary>
    public CasinoStoryManager(Func<List<CasinoChallengesChapter>> chapters)
    {
        ArgumentNullException.ThrowIfNull(chapters);
        m_chapters = chapters;
    }

    /// <summary>The chapter chosen last; none before the first choice.</summary>
    public CasinoChallengesChapter? m_CurrentChapter { get; private set; }

    /// <summary>The ids of the completed chapters, in stored order.</summary>
    public List<string> getCompletedChapters() => [.. m_chapters().Where(c => c.isChapterComplete()).Select(c => c.ChapterID)];

    /// <summary>The current chapter (see the type's summary), or none.</summary>
    public CasinoChallengesChapter? getCurrentChapter()
    {
        if (m_CurrentChapter != null && !m_CurrentChapter.isChapterComplete())
        {
            return m_CurrentChapter;
        }

        var completed = getCompletedChapters();
        if (m_CurrentChapter != null)
        {
            completed.Add(m_CurrentChapter.ChapterID);
        }

        foreach (var chapter in m_chapters())
        {
            if (chapter.IsChapterAvailable(completed) && !chapter.isChapterComplete())
            {
                m_CurrentChapter = chapter;
                return chapter;
            }
        }

        return m_CurrentChapter;
    }

    /// <summary>The current chapter's first available, unfinished task, or none.</summary>
    public CasinoChallengeNode? getNextCasinoChallenge() => getCurrentChapter()?.getNextCasinoChallenge();

    /// <summary>The current chapter's available, unfinished tasks, or none without a current chapter.</summary>
    public List<CasinoChallengeNode>? getAvailableChallenges() => getCurrentChapter()?.AvailableChallenges;

    /// <summary>The current chapter's most recently completed task, or none.</summary>
    public CasinoChallengeNode? getNextCasinoPlayableMachine() => getCurrentChapter()?.getNextCasinoPlayableMachine();

    /// <summary>
    /// The tasks <see cref="getAvailableChallenges"/> answers now, leaving the chosen chapter as it
    /// was: a question about a state that may not last (a completion not yet committed) moves nothing.
    /// </summary>
    public List<CasinoChallengeNode>? peekAvailableChallenges()
    {
        var chosen = m_CurrentChapter;
        try
        {
            return getAvailableChallenges();
        }
        finally
        {
            m_CurrentChapter = chosen;
        }
    }
}
