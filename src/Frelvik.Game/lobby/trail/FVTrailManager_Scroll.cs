namespace Frelvik.Game.Lobbies.Trail;

public sealed partial class FVTrailManager
{
    private int middleChapterID = -1;
    private FVTrailDistanceMarkerScript? distanceMarker;

    /// <summary>The badge that points back to the pin; its tap scrolls to the furthest unlocked node.</summary>
    public FVTrailDistanceMarkerScript? playerDistanceMarker
    {
        get => distanceMarker;
        set
        {
            distanceMarker?.onDistanceMarkerClick -= onDistanceMarkerClick;
            distanceMarker = value;
            distanceMarker?.onDistanceMarkerClick += onDistanceMarkerClick;
        }
    }

    /// <summary>The chapter the view is in, and its neighbours on the map (none beyond the trail's ends).</summary>
    public FVTrailChapter? middleChapterObject => liveChapters.GetValueOrDefault(middleChapterID);

    public FVTrailChapter? previousChapterObject => liveChapters.GetValueOrDefault(middleChapterID - 1);

    public FVTrailChapter? nextChapterObject => liveChapters.GetValueOrDefault(middleChapterID + 1);

    /// <summary>The id of the trail's last chapter.</summary>
    public int lastChapterID => trailData.chapters.Length - 1;

    /// <summary>
    /// The view passed the middle chapter's right edge: the chapter before it goes, the next one
    /// becomes the middle and the one after it is built (none after the last chapter); then the pin is placed.
    /// </summary>
    public void generateChapterAbove()
    {
        if (nextChapterObject is null)
        {
            return;
        }

        RemoveChapter(middleChapterID - 1);
        middleChapterID++;
        if (middleChapterID != lastChapterID)
        {
            AddChapter(middleChapterID + 1, fromScroll: true);
        }

        positionMarkerAtHighestNode();
    }

    /// <summary>The view passed the middle chapter's left edge: the mirror of <see cref="generateChapterAbove"/>, none before chapter 0.</summary>
    public void generateChapterUnder()
    {
        if (previousChapterObject is null)
        {
            return;
        }

        RemoveChapter(middleChapterID + 1);
        middleChapterID--;
        if (middleChapterID != 0)
        {
            AddChapter(middleChapterID - 1, fromScroll: true);
        }

        positionMarkerAtHighestNode();
    }

    /// <summary>The distance marker's tap: to the furthest unlocked node.</summary>
    public void onDistanceMarkerClick() => tryToScrollToNextChallenge();

    /// <summary>
    /// Every frame: the chapter window follows the view (a fling across several chapters shifts it
    /// once per chapter passed), and the distance marker shows while the pin's place lies more than
    /// <see cref="DISTANCE_MARKER_THRESHOLD"/> from the view's centre, at the corner toward it.
    /// </summary>
    protected override void OnUpdate()
    {
        if (scrollArea == null || progress == null)
        {
            return;
        }

        var anchor = scrollArea.Object.Position.X;
        for (var guard = 0; guard < trailData.chapters.Length && middleChapterObject is { } middle; guard++)
        {
            if (anchor > middle.getChapterRightBound() && nextChapterObject != null)
            {
                generateChapterAbove();
            }
            else if (anchor < middle.getChapterLeftBound() && previousChapterObject != null)
            {
                generateChapterUnder();
            }
            else
            {
                break;
            }
        }

        UpdateDistanceMarker(anchor);
    }

    private void UpdateDistanceMarker(float anchor)
    {
        if (distanceMarker is not { } badge || PinTrackX() is not { } pinX)
        {
            return;
        }

        // The pin's place on the track seen from the view: the track point at the view's centre is the scroll.
        var offset = pinX - scrollArea!.Scroll.X - (anchor - scrollArea.Object.Position.X);
        if (MathF.Abs(offset) <= DISTANCE_MARKER_THRESHOLD)
        {
            badge.Object.SetActive(false);
            return;
        }

        if (offset > 0f)
        {
            badge.pointArrowObjectUp();
            badge.positionMarkerAtUpperCorner();
        }
        else
        {
            badge.pointArrowObjectDown();
            badge.positionMarkerAtLowerCorner();
        }

        badge.Object.SetActive(true);
    }

    // Where the pin stands on the track: by its object while it is shown (during the jump too),
    // else where the furthest unlocked node lies on its chapter, built or not.
    private float? PinTrackX()
    {
        if (playerMarker is { } marker && marker.Object.ActiveSelf)
        {
            return marker.Object.LocalPosition.X;
        }

        var chapter = progress!.HighestAvailableChapter();
        if (trailData.getChapter(chapter) is not { } data)
        {
            return null;
        }

        var node = progress.HighestAvailableNode(chapter);
        var index = Array.FindIndex(data.chapterStages, s => s.nodeID == node);
        return index < 0 ? null : (chapter * FVTrailChapter.WIDTH) + FVTrailChapter.NodePosition(index, data.chapterStages.Length).X;
    }
}
