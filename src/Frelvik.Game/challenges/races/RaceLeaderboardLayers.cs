namespace Frelvik.Game.Challenges.Races;

/// <summary>The three layers of the sibling race's leaderboard on a machine.</summary>
public enum RaceLeaderboardLayer
{
    Minimized,
    Semi,
    Full,
}

/// <summary>
/// One layer switch: <see cref="To"/> slides right into view and <see cref="From"/> slides left out of
/// it, each by its sprite's width + 15 over <see cref="RaceLeaderboardLayers.SlideSeconds"/>; a collapse
/// runs the two one after the other (<see cref="From"/> first), an expand runs them together.
/// </summary>
public readonly record struct RaceLeaderboardSlide(RaceLeaderboardLayer To, RaceLeaderboardLayer From, bool Sequential);

/// <summary>
/// The layer state of the sibling race's leaderboard on a machine, apart from its art: which layer is in
/// front, whether a slide runs, the back key and the info screen, and the switches the spin, a race end
/// and a lost connection ask for. Those three wait while a slide runs and are carried out by
/// <see cref="Step"/> once it has ended (the leaderboard calls it once per frame). The leaderboard plays
/// the slides this model hands out and calls <see cref="CompleteSlide"/> when the leaving layer's slide
/// ends.
/// </summary>
public sealed class RaceLeaderboardLayers
{
    public const float SlideSeconds = 0.25f;

    /// <summary>Gap added to a layer's sprite width for the distance it slides.</summary>
    public const float SlideGap = 15f;

    private bool pendingSpinCollapse;
    private bool pendingCollapseToMinimized;

    /// <summary>The layer in front; the minimized tab when the leaderboard is made.</summary>
    public RaceLeaderboardLayer front { get; private set; } = RaceLeaderboardLayer.Minimized;

    public bool isSlidingAnimationRunning { get; private set; }

    /// <summary>The slide being played, none between slides.</summary>
    public RaceLeaderboardSlide? currentSlide { get; private set; }

    public bool isListeningToBackKey { get; private set; }

    public bool isInfoScreenShown { get; private set; }

    /// <summary>The rows of the last list build are waiting to be destroyed when the running slide ends.</summary>
    public bool rowsAwaitDestruction { get; private set; }

    public bool isCurrentStateMinimized => front == RaceLeaderboardLayer.Minimized;

    /// <summary>Raised when a switch starts, with the slide to play.</summary>
    public event Action<RaceLeaderboardSlide>? slideStarted;

    /// <summary>Raised when the rows waiting for a switch's end are to be destroyed.</summary>
    public event Action? destroyRows;

    /// <summary>Raised when a switch leaves a layer; the leaderboard rebuilds its texts and list for <see cref="front"/>.</summary>
    public event Action<RaceLeaderboardLayer>? frontChanged;

    /// <summary>The minimized tab's expand button (and the machine's initial state): minimized → semi.</summary>
    public bool onMinimizedStateExpandClick() => Switch(RaceLeaderboardLayer.Semi, RaceLeaderboardLayer.Minimized, collapse: false);

    /// <summary>The semi board's expand button: semi → full; the back key then collapses it.</summary>
    public bool onSemiStateExpandClick()
    {
        if (front != RaceLeaderboardLayer.Semi || isSlidingAnimationRunning)
        {
            return false;
        }
        isListeningToBackKey = true;
        return Switch(RaceLeaderboardLayer.Full, RaceLeaderboardLayer.Semi, collapse: false);
    }

    /// <summary>The semi board's collapse button: semi → minimized; its rows go when the slide ends.</summary>
    public bool onSemiStateCollapseClick()
    {
        if (front != RaceLeaderboardLayer.Semi || isSlidingAnimationRunning)
        {
            return false;
        }
        rowsAwaitDestruction = true;
        return Switch(RaceLeaderboardLayer.Minimized, RaceLeaderboardLayer.Semi, collapse: true);
    }

    /// <summary>The full board's collapse button: full → semi.</summary>
    public bool onFullyOpenedStateCollapseClick() => Switch(RaceLeaderboardLayer.Semi, RaceLeaderboardLayer.Full, collapse: true);

    /// <summary>The lobby view shows the full board alone: it is put in front without a switch (its own slide moves it).</summary>
    public void PutInFront(RaceLeaderboardLayer layer) => front = layer;

    public void onInfoClick() => isInfoScreenShown = true;

    public void onCloseInfoClick() => isInfoScreenShown = false;

    /// <summary>A list build replaced the rows; the old ones go when the running slide ends (or at once by the caller).</summary>
    public void MarkRowsReplaced() => rowsAwaitDestruction = true;

    /// <summary>The spin button: once no slide runs, the full board collapses to semi.</summary>
    public void onSpinPressed()
    {
        pendingSpinCollapse = true;
        Step();
    }

    /// <summary>A race end or a lost connection: once no slide runs, the front layer collapses to the minimized tab.</summary>
    public void CollapseToMinimized()
    {
        if (isCurrentStateMinimized && !isSlidingAnimationRunning)
        {
            return;
        }
        pendingCollapseToMinimized = true;
        Step();
    }

    /// <summary>The back key on a machine: collapses the full board when no slide runs; true when it acted.</summary>
    public bool onBackButtonPress()
    {
        if (isSlidingAnimationRunning || front != RaceLeaderboardLayer.Full)
        {
            return false;
        }
        return onFullyOpenedStateCollapseClick();
    }

    /// <summary>Carries out a waiting spin or minimize switch once no slide runs.</summary>
    public void Step()
    {
        if (isSlidingAnimationRunning)
        {
            return;
        }
        if (pendingSpinCollapse)
        {
            pendingSpinCollapse = false;
            if (front == RaceLeaderboardLayer.Full)
            {
                onFullyOpenedStateCollapseClick();
                return;
            }
        }
        if (pendingCollapseToMinimized)
        {
            pendingCollapseToMinimized = false;
            if (!isCurrentStateMinimized)
            {
                Switch(RaceLeaderboardLayer.Minimized, front, collapse: true);
            }
        }
    }

    /// <summary>
    /// The leaving layer's slide ended: when a board was left for another board or for the tab, the
    /// waiting rows go, and leaving the full board stops the back key; the info screen closes.
    /// </summary>
    public void CompleteSlide()
    {
        if (currentSlide is not { } slide)
        {
            return;
        }
        bool dropsRows = (slide.To, slide.From) is
            (RaceLeaderboardLayer.Semi, RaceLeaderboardLayer.Full) or
            (RaceLeaderboardLayer.Full, RaceLeaderboardLayer.Semi) or
            (RaceLeaderboardLayer.Minimized, RaceLeaderboardLayer.Semi) or
            (RaceLeaderboardLayer.Minimized, RaceLeaderboardLayer.Full);
        if (dropsRows)
        {
            if (rowsAwaitDestruction)
            {
                rowsAwaitDestruction = false;
                destroyRows?.Invoke();
            }
            if (slide.From == RaceLeaderboardLayer.Full)
            {
                isListeningToBackKey = false;
            }
        }
        isInfoScreenShown = false;
        isSlidingAnimationRunning = false;
        currentSlide = null;
        Step();
    }

    private bool Switch(RaceLeaderboardLayer to, RaceLeaderboardLayer from, bool collapse)
    {
        if (front != from || isSlidingAnimationRunning || to == from)
        {
            return false;
        }
        front = to;
        isSlidingAnimationRunning = true;
        var slide = new RaceLeaderboardSlide(to, from, collapse);
        currentSlide = slide;
        frontChanged?.Invoke(to);
        slideStarted?.Invoke(slide);
        return true;
    }
}
