using System.Collections;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Data;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's trophies screen (template "ChallengesInbox"): in the tasks tab the current
/// chapter's open tasks, then once more the tasks done since it was last opened, which pop their
/// complete mark and leave 0.3 s after the screen has slid in; in the ranks tab the members
/// leaderboard, where another casino's row visits it. One tab at a time; every refill removes the
/// rows of both. Loop thread only.
/// </summary>
public sealed partial class TrophiesScreen : Component, IBackButtonListener
{
    public const string TEMPLATE = "ChallengesInbox";
    public const string CLOSE_EVENT = "CASINO_FRELVIK_OFFICE_CLOSE_PRESSED";

    /// <summary>Seconds after the slide-in before the done rows play their leaving animation.</summary>
    public const float COMPLETED_ROWS_DELAY = 0.3f;

    private bool wired;

    /// <summary>Raised once when the screen starts closing (or is destroyed unclosed).</summary>
    public event Action<TrophiesScreen>? Closed;

    /// <summary>The task row template (with a <see cref="ChallengeRowDisplay"/>).</summary>
    public Func<SceneObject>? ChallegeDisplayRow { get; set; }

    /// <summary>The leaderboard row template (with a <see cref="LeaderboardUserDisplay"/>).</summary>
    public Func<SceneObject>? LeaderboardUserDisplayRow { get; set; }

    /// <summary>The parent of every row: the scroll area's content.</summary>
    public SceneObject? m_MessageContainer { get; set; }

    public UiButton? m_CloseButton { get; set; }

    public UiButton? m_StoryButton { get; set; }

    public UiButton? m_CasinoRankButton { get; set; }

    public UiButton? m_ComingSoonPlay { get; set; }

    public UiScrollArea? m_ScrollableArea { get; set; }

    public SceneObject? comingSoonLayer { get; set; }

    /// <summary>The coming-soon layer's "play"; set by the HUD.</summary>
    public Action? onComingSoonPlay { get; set; }

    /// <summary>The chapter's picture.</summary>
    public SpriteView? m_EventSprite { get; set; }

    /// <summary>Shown when the atlas has no picture named by the chapter.</summary>
    public string defaultEventSprite { get; set; } = string.Empty;

    public TextLabel? m_Title { get; set; }

    public Action<LeaderboardPlayer>? m_OnVisit { get; private set; }

    public Action<CasinoChallengeNode>? m_OnChallengeClicked { get; private set; }

    public List<LeaderboardUserDisplay> m_LeaderboardUsers { get; } = [];

    public List<ChallengeRowDisplay> m_ChallengeDisplays { get; } = [];

    public List<ChallengeRowDisplay> m_CompletedChallengeDisplays { get; } = [];

    public float messageOffset { get; set; } = 100f;

    public int messagesInScreen { get; set; } = 4;

    /// <summary>The screen beside it; taken when the object is created.</summary>
    public Screen? M_Screen { get; private set; }

    public Action? m_OnStoryClicked { get; private set; }

    public Action? m_OnCasinoRankClicked { get; private set; }

    public List<string> m_LastCompletedMachineChallenges { get; private set; } = [];

    public eTrophiesContext m_CurrentContext { get; private set; } = eTrophiesContext.CHALLENGES;

    /// <summary>The chapter the tasks tab last showed; null before or when it was given none.</summary>
    public CasinoChallengesChapter? Chapter { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>
    /// Switches to the tasks tab and keeps the tab callbacks and the machine tasks just done; with
    /// a chapter, keeps the task tap and fills the tab. The visit is the ranks tab's own.
    /// </summary>
    public void SetupScreen(
        CasinoChallengesChapter? chapter,
        List<CasinoChallengeNode>? lastChallengesComplete,
        List<string>? lastCompletedMachineChallenges,
        Action<CasinoChallengeNode>? onChallengeClicked,
        Action<LeaderboardPlayer>? onVisit,
        Action? onCasinoRankClicked,
        Action? onStoryClicked)
    {
        m_CurrentContext = eTrophiesContext.CHALLENGES;
        m_OnStoryClicked = onStoryClicked;
        m_OnCasinoRankClicked = onCasinoRankClicked;
        m_LastCompletedMachineChallenges = lastCompletedMachineChallenges ?? [];
        if (chapter != null)
        {
            m_OnChallengeClicked = onChallengeClicked;
            UpdateChallengesScreen(chapter, lastChallengesComplete);
        }
    }

    /// <summary>
    /// The tasks tab: the chapter's title and picture, a row per open task, then a done row per
    /// task just completed; the coming-soon layer and no rows when the chapter has no open task.
    /// </summary>
    public void UpdateChallengesScreen(CasinoChallengesChapter? chapter, List<CasinoChallengeNode>? lastChallengesComplete)
    {
        m_CurrentContext = eTrophiesContext.CHALLENGES;
        RemoveAllRows();
        comingSoonLayer?.SetActive(false);
        Chapter = chapter;
        if (chapter == null)
        {
            return;
        }

        m_Title?.Text = chapter.Title;
        ShowChapterPicture(chapter.ChapterID);
        var open = chapter.AvailableChallenges;
        if (open.Count == 0)
        {
            comingSoonLayer?.SetActive(true);
            return;
        }

        foreach (var challenge in open)
        {
            AddChallenge(challenge, false);
        }

        foreach (var challenge in lastChallengesComplete ?? [])
        {
            AddChallenge(challenge, true);
        }

        ArrangeMessages(m_ChallengeDisplays.Select(row => row.Object).ToList());
    }

    /// <summary>The ranks tab: removes every row, lists the reply's casinos (the player's own marked) and keeps the visit.</summary>
    public void DisplayLeaderboard(CasinoLeaderboardReply? reply, Action<LeaderboardPlayer>? onVisit)
    {
        m_CurrentContext = eTrophiesContext.RANK;
        RemoveAllRows();
        comingSoonLayer?.SetActive(false);
        populateBoard(reply);
        m_OnVisit = onVisit;
    }

    /// <summary>The first task row (the lobby tutorial points at it); null when the tab has none.</summary>
    public ChallengeRowDisplay? getFirstChallengeRow() => m_ChallengeDisplays.FirstOrDefault();

    /// <summary>The close and back buttons: reports the close and closes the screen.</summary>
    public void OnCloseClicked()
    {
        if (IsClosed)
        {
            return;
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters(CLOSE_EVENT);
        Close();
    }

    public void onBackButtonPress() => OnCloseClicked();

    /// <summary>Closes the screen once: raises <see cref="Closed"/>, then slides out (or goes at once without a screen).</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        Closed?.Invoke(this);
        if (M_Screen is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    /// <summary>
    /// Puts row i at (0, −<see cref="messageOffset"/> × i); more rows than fit scroll over
    /// <see cref="messageOffset"/> × their count, fewer reset the scroll and lock it.
    /// </summary>
    public void ArrangeMessages(IReadOnlyList<SceneObject> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].LocalPosition = new Vector3(0f, -messageOffset * i, 0f);
        }

        if (m_ScrollableArea is not { } area)
        {
            return;
        }

        if (rows.Count > messagesInScreen)
        {
            area.Enabled = true;
            area.ContentSize = area.ContentSize with { Y = messageOffset * rows.Count };
        }
        else
        {
            area.Scroll = Vector2.Zero;
            area.ContentSize = area.ContentSize with { Y = 0f };
            area.Enabled = false;
        }
    }

    protected override void OnCreated()
    {
        M_Screen = Object.Get<Screen>();
        if (M_Screen != null)
        {
            M_Screen.onFinishSlideIn += SlideInFinished;
        }

        Wire();
    }

    protected override void OnStart()
    {
        // Without a slide-in there is nothing to wait for: the done rows leave after the delay from now.
        if (M_Screen is not { slidesIn: true })
        {
            SlideInFinished();
        }
    }

    protected override void OnDestroyed()
    {
        if (wired)
        {
            Unbind(m_CloseButton, CloseButtonClicked);
            Unbind(m_StoryButton, StoryClicked);
            Unbind(m_CasinoRankButton, RankClicked);
            Unbind(m_ComingSoonPlay, ComingSoonClicked);
        }

        if (!IsClosed)
        {
            IsClosed = true;
            Closed?.Invoke(this);
        }
    }

    private void SlideInFinished()
    {
        if (IsAlive)
        {
            StartRoutine(CompletedRowsRoutine());
        }
    }

    // After the delay every done row pops its mark and fades; each then leaves the list, the open rows keep their places.
    private IEnumerator CompletedRowsRoutine()
    {
        yield return Wait.Seconds(COMPLETED_ROWS_DELAY);
        foreach (var row in m_CompletedChallengeDisplays)
        {
            if (row.IsAlive)
            {
                row.PlayCompleteAndExitAnimation(RowLeft);
            }
        }

        m_CompletedChallengeDisplays.Clear();
    }

    private void RowLeft(ChallengeRowDisplay row)
    {
        if (!IsAlive)
        {
            return;
        }

        m_ChallengeDisplays.Remove(row);
        row.Object.Destroy();
    }

    private void ShowChapterPicture(string chapterId)
    {
        if (m_EventSprite is not { } picture)
        {
            return;
        }

        if (!string.IsNullOrEmpty(chapterId) && Engine.Atlas.TryGet(chapterId, out _))
        {
            picture.Sprite = chapterId;
        }
        else if (defaultEventSprite.Length > 0)
        {
            picture.Sprite = defaultEventSprite;
        }
    }

    private void Wire()
    {
        if (wired)
        {
            return;
        }

        wired = true;
        Bind(m_CloseButton, CloseButtonClicked);
        Bind(m_StoryButton, StoryClicked);
        Bind(m_CasinoRankButton, RankClicked);
        Bind(m_ComingSoonPlay, ComingSoonClicked);
    }

    private static void Bind(UiButton? button, Action<UiButton> handler) => button?.Clicked += handler;

    private static void Unbind(UiButton? button, Action<UiButton> handler) => button?.Clicked -= handler;

    private void CloseButtonClicked(UiButton _) => OnCloseClicked();

    private void StoryClicked(UiButton _)
    {
        if (!IsClosed && m_CurrentContext != eTrophiesContext.CHALLENGES)
        {
            m_OnStoryClicked?.Invoke();
        }
    }

    private void RankClicked(UiButton _)
    {
        if (!IsClosed && m_CurrentContext != eTrophiesContext.RANK)
        {
            m_OnCasinoRankClicked?.Invoke();
        }
    }

    private void ComingSoonClicked(UiButton _)
    {
        if (IsClosed)
        {
            return;
        }

        OnCloseClicked();
        onComingSoonPlay?.Invoke();
    }
}
