using System.Numerics;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast;

// The page ring: which pages live (the shown one and two on each side), where they sit, how a
// drag, a flick or a page button moves the ring, and how the banners fade with their distance
// from the screen's centre. Positions are measured against multiples of the page length with the
// sign dropped: the host rests at a multiple of it and stays at or left of zero while dragged.
public sealed partial class DurmastSlotsLobbyGUI
{
    public const float PAGE_LENGTH = 880f;
    public const float HALF_SCREEN_IN_UNITS = 512f;
    public const string ENABLED_INDICATOR_SPRITE = "indicator_on";
    public const string DISABLED_INDICATOR_SPRITE = "indicator_off";
    public const float SNAP_SPEED = 3000f;
    public const float STEP_SPEED = 3500f;
    public const float FLICK_SECONDS = 0.2f;
    private static readonly int[] SlotOrder = [2, 0, 1, 3, 4];
    public const float CURRENT_PAGE_BANNER_ALPHA = 1f;
    public const float OTHER_PAGE_BANNER_ALPHA = 0.2f;

    /// <summary>The page templates, at least two.</summary>
    public List<SceneObject> m_Pages { get; set; } = [];

    /// <summary>The indicator dots (each with a sprite); may be fewer than the pages.</summary>
    public List<SpriteView> m_PageIndicator { get; set; } = [];

    /// <summary>The object the drag area moves.</summary>
    public SceneObject? DurmastSlotsMachineButtonsHost { get; set; }

    /// <summary>The host's child under which the live pages hang.</summary>
    public SceneObject? buttonsWrapper { get; set; }

    public SceneObject? centerOfScreenPoint { get; set; }

    public DurmastPageDragArea? scrollArea { get; set; }

    public UiButton? _nextPageButton { get; set; }

    public UiButton? _prevPageButton { get; set; }

    public string? m_SwipeSoundEffect { get; set; }

    /// <summary>The live page of each template, or null.</summary>
    public SceneObject?[] m_PageInstances { get; private set; } = [];

    public int m_CurrentPage { get; private set; }

    public int m_numOfPages { get; private set; }

    public float initialXValueOfContainer { get; private set; }

    public bool m_isAnimated { get; private set; }

    public Tween? m_currentTween { get; private set; }

    public bool shouldUpdateButtonsAlpha { get; private set; }

    /// <summary>The least sideways travel, in screen units, that counts as a flick.</summary>
    public float unitsToCountAsSwipe { get; set; } = 5f;

    public bool registerSwipeTime { get; private set; }

    public float swipeTime { get; private set; }

    public Vector3 startPos { get; private set; }

    public Vector3 endPos { get; private set; }

    public int startSwipePage { get; private set; }

    /// <summary>The tiles of one live page.</summary>
    public static IReadOnlyList<DurmastSlotsMachineButton> ButtonsOf(SceneObject page) =>
        page.GetAllInChildren<DurmastSlotsMachineButton>(includeInactive: true);

    /// <summary>The live page whose template index is <paramref name="index"/>, or null.</summary>
    public SceneObject? PageInstance(int index) => index >= 0 && index < m_PageInstances.Length ? m_PageInstances[index] : null;

    /// <summary>Builds the window of pages about <paramref name="currentPage"/>, drops the others and brings the host back to rest.</summary>
    public void loadPages(int currentPage)
    {
        var n = m_Pages.Count;
        if (n < 2 || DurmastSlotsMachineButtonsHost is not { } host || buttonsWrapper is not { } wrapper)
        {
            return;
        }

        var x = host.LocalPosition.X;
        var hostX = initialXValueOfContainer;
        var wrapperX = wrapper.LocalPosition.X;
        if (x > initialXValueOfContainer)
        {
            hostX = x - PAGE_LENGTH;
            wrapperX += PAGE_LENGTH;
        }
        else if (x < initialXValueOfContainer)
        {
            hostX = x + PAGE_LENGTH;
            wrapperX -= PAGE_LENGTH;
        }

        var wanted = new bool[n];
        // The shown page takes the middle slot first; any other page met twice in the window
        // (fewer than five pages) stays at its first slot, and its second stays empty.
        foreach (var slot in SlotOrder)
        {
            var e = Wrap(currentPage + slot - 2, n);
            if (wanted[e])
            {
                continue;
            }

            wanted[e] = true;
            if (m_PageInstances[e] is { } live)
            {
                // With fewer than five pages a live page may have been left at a slot the ring has
                // since passed: it is brought to its slot, so the shown page always stands in the middle.
                live.LocalPosition = new Vector3((slot * PAGE_LENGTH) - wrapperX, 0f, 0f);
                continue;
            }

            var page = Engine.Instantiate(m_Pages[e], wrapper);
            page.SetActive(true);
            page.LocalPosition = new Vector3((slot * PAGE_LENGTH) - wrapperX, 0f, 0f);
            m_PageInstances[e] = page;
            BuildPage(page);
        }

        for (var i = 0; i < n; i++)
        {
            if (!wanted[i] && m_PageInstances[i] is { } gone)
            {
                foreach (var button in ButtonsOf(gone))
                {
                    if (machineButtonsDictionary.TryGetValue(button.machineName, out var list))
                    {
                        list.Remove(button);
                    }
                }

                if (m_featuredMachineButton is { } featured && ButtonsOf(gone).Contains(featured))
                {
                    m_featuredMachineButton = null;
                    m_featuredSprite = null;
                }

                gone.Destroy();
                m_PageInstances[i] = null;
            }
        }

        host.LocalPosition = new Vector3(hostX, 0f, 0f);
        wrapper.LocalPosition = wrapper.LocalPosition with { X = wrapperX };
        for (var i = 0; i < n; i++)
        {
            if (m_PageInstances[i] is { } page)
            {
                var alpha = i == m_CurrentPage ? CURRENT_PAGE_BANNER_ALPHA : OTHER_PAGE_BANNER_ALPHA;
                foreach (var button in ButtonsOf(page))
                {
                    button.adjustBannerAlpha(alpha);
                }
            }
        }

        updateIndicatorState();
    }

    // A new page feeds the tile registry, the locks, the featured slot and any running download.
    private void BuildPage(SceneObject page)
    {
        var buttons = ButtonsOf(page);
        SetupMachineButtons(buttons);
        setupMachinesUsingRequirements(listOfRequirements);
        UpdateLockStates();
        UpdateFeatureMachineButton(page);
        UpdateMoreGamesButton(page);
        UpdateFeaturedMachine();
        foreach (var button in buttons)
        {
            if (stageDownloadInfoDict.TryGetValue(button.machineName, out var download))
            {
                button.setStageDownloadStatus(true);
                button.setStageDownloadProgress(download.downloadProgress);
            }
        }

        onPageLoad?.Invoke();
    }

    private static int Wrap(int index, int n) => index < 0 ? index + n : index >= n ? index - n : index;

    /// <summary>Each banner fades by its page's distance from the screen's centre: full on it, 0.2 a page away or further.</summary>
    public void adjustButtonsAlpha()
    {
        var centre = centerOfScreenPoint?.Position.X ?? 0f;
        foreach (var page in m_PageInstances)
        {
            if (page is null)
            {
                continue;
            }

            var d = Math.Abs(centre - (page.Position.X + HALF_SCREEN_IN_UNITS));
            var value = 1f - (d / PAGE_LENGTH);
            if (d > PAGE_LENGTH || value < OTHER_PAGE_BANNER_ALPHA || value > 1f)
            {
                value = OTHER_PAGE_BANNER_ALPHA;
            }

            foreach (var button in ButtonsOf(page))
            {
                button.adjustBannerAlpha(value);
            }
        }
    }

    /// <summary>Every dot off, the current page's dot (the page modulo the dots) on.</summary>
    public void updateIndicatorState()
    {
        if (m_PageIndicator.Count == 0)
        {
            return;
        }

        foreach (var dot in m_PageIndicator)
        {
            dot.Sprite = DISABLED_INDICATOR_SPRITE;
        }

        m_PageIndicator[m_CurrentPage % m_PageIndicator.Count].Sprite = ENABLED_INDICATOR_SPRITE;
    }

    /// <summary>While dragged, the shown page is the one nearest the centre (a tie keeps the current page).</summary>
    public void onScrollingAreaScroll(DurmastPageDragArea area)
    {
        var centre = centerOfScreenPoint?.Position.X ?? 0f;
        for (var i = 0; i < m_PageInstances.Length; i++)
        {
            if (m_PageInstances[i] is { } page && PageInstance(m_CurrentPage) is { } current
                && Math.Abs(page.Position.X + HALF_SCREEN_IN_UNITS - centre) < Math.Abs(current.Position.X + HALF_SCREEN_IN_UNITS - centre))
            {
                m_CurrentPage = i;
            }

            adjustButtonsAlpha();
        }
    }

    public void onScrollingAreaStartScroll(DurmastPageDragArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        BeginSwipe(area.PressScreenPosition);
    }

    public void onScrollingAreaStopScroll(DurmastPageDragArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        EndSwipe(area.PointerScreenPosition);
    }

    /// <summary>A swipe starts at <paramref name="screen"/>: its time is measured from now.</summary>
    public void BeginSwipe(Vector2 screen)
    {
        registerSwipeTime = true;
        swipeTime = 0f;
        startPos = new Vector3(screen, 0f);
        startSwipePage = m_CurrentPage;
    }

    /// <summary>
    /// The finger lifts at <paramref name="screen"/>: a quick flick (the page unchanged, at most 0.2 s,
    /// more than <see cref="unitsToCountAsSwipe"/> sideways) steps a page; anything else snaps the
    /// host to the nearest page.
    /// </summary>
    public void EndSwipe(Vector2 screen)
    {
        registerSwipeTime = false;
        endPos = new Vector3(screen, 0f);
        if (startSwipePage == m_CurrentPage && swipeTime <= FLICK_SECONDS && Math.Abs(startPos.X - endPos.X) > unitsToCountAsSwipe)
        {
            PlaySound(m_SwipeSoundEffect);
            if (startPos.X > endPos.X)
            {
                onNextPagePressed();
            }
            else
            {
                onPrevPagePressed();
            }

            return;
        }

        Snap();
    }

    // Back to the nearest page boundary at 3000 units a second, then the window is rebuilt.
    private void Snap()
    {
        if (DurmastSlotsMachineButtonsHost is not { } host)
        {
            return;
        }

        var r = Math.Abs(host.LocalPosition.X % PAGE_LENGTH);
        var dx = r <= PAGE_LENGTH / 2f ? r : -(PAGE_LENGTH - r);
        MoveHost(host, dx, SNAP_SPEED, () => loadPages(m_CurrentPage));
    }

    public void onNextPagePressed() => Step(forward: true);

    public void onPrevPagePressed() => Step(forward: false);

    private void Step(bool forward)
    {
        if (DurmastSlotsMachineButtonsHost is not { } host || m_Pages.Count < 2)
        {
            return;
        }

        if (m_isAnimated)
        {
            m_currentTween?.CompleteNow();
            m_isAnimated = false;
        }

        m_isAnimated = true;
        var r = Math.Abs(host.LocalPosition.X % PAGE_LENGTH);
        var dx = forward
            ? (r <= PAGE_LENGTH / 2f ? r - PAGE_LENGTH : r - (2f * PAGE_LENGTH))
            : (r <= PAGE_LENGTH / 2f ? r : r - PAGE_LENGTH) + PAGE_LENGTH;
        scrollArea?.Enabled = false;
        shouldUpdateButtonsAlpha = true;
        MoveHost(host, dx, STEP_SPEED, () =>
        {
            scrollArea?.Enabled = true;
            m_isAnimated = true;
            shouldUpdateButtonsAlpha = false;
            var n = m_Pages.Count;
            m_CurrentPage = forward ? (m_CurrentPage == n - 1 ? 0 : m_CurrentPage + 1) : (m_CurrentPage == 0 ? n - 1 : m_CurrentPage - 1);
            loadPages(m_CurrentPage);
        });
    }

    private void MoveHost(SceneObject host, float dx, float speed, Action onComplete)
    {
        var tween = new Tween(host, Math.Abs(dx) / speed) { Ease = Ease.Linear };
        tween.Add(new LocalPositionProperty(new Vector3(dx, 0f, 0f), isRelative: true));
        tween.OnComplete = _ =>
        {
            if (ReferenceEquals(m_currentTween, tween))
            {
                m_currentTween = null;
            }

            onComplete();
        };
        m_currentTween = tween;
        tween.Play();
    }

    // The ring's per-frame work: the swipe's clock and, while a page steps, the banners' fade.
    private void StepRing(float dt)
    {
        if (registerSwipeTime)
        {
            swipeTime += dt;
        }

        if (shouldUpdateButtonsAlpha)
        {
            adjustButtonsAlpha();
        }
    }

    private static void PlaySound(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(sound);
        }
    }
}
