using System.Collections;
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Trail;

public sealed partial class FVTrailManager
{
    public const float UNLOCK_WAIT_SECONDS = 1.2f;
    public const float JUMP_WAIT_SECONDS = 1.8f;
    public const float SQUASH_SECONDS = 0.2f;
    public const float JUMP_SECONDS = 0.75f;
    public const string EXPLOSION_SOUND = "trail_unlock";

    /// <summary>
    /// Lays the map out: the focus chapter (the last played one back from a machine, else the
    /// furthest unlocked) with its neighbours, their node states, the view on the focus node, and
    /// the pin on the furthest unlocked node, or on the node before a newly unlocked one, ready to jump.
    /// </summary>
    public void setTrailChapters()
    {
        if (progress == null || track == null)
        {
            return;
        }

        var persistent = persistentData!;
        wasPreviousStageMachine = persistent.previousStageIsMachine;
        persistent.previousStageIsMachine = false;
        var focus = wasPreviousStageMachine && trailData.getChapter(persistent.lastPlayedChapterID) != null
            ? persistent.lastPlayedChapterID
            : progress.HighestAvailableChapter();
        var window = progress.ChapterWindow(focus);
        foreach (var id in window)
        {
            AddChapter(id, fromScroll: false);
        }

        // Three chapters: the middle one; two from chapter 0: chapter 0; two before the last: the last.
        middleChapterID = window.Length == 3 || (window.Length == 2 && window[0] != 0) ? window[1] : window.Length > 0 ? window[0] : -1;
        UpdateScrollExtent();

        var node = wasPreviousStageMachine && persistent.lastPlayedNodeID >= 0 ? persistent.lastPlayedNodeID : progress.HighestAvailableNode(focus);
        if (wasPreviousStageMachine)
        {
            getNodeFromNodeAndChapterIDs(node, focus)?.changeColorToIndicateLastPlayed();
        }

        if (getNodeFromNodeAndChapterIDs(node, focus) is { } focusNode)
        {
            ScrollTo(focusNode);
        }

        if (lastReturn.WasThereANewStageUnlock)
        {
            tryRunStagesTransitionAnimation();
        }
        else
        {
            positionMarkerAtHighestNode();
        }
    }

    /// <summary>The pin on the furthest unlocked node (hidden when its chapter is not on the map); nothing while the jump runs.</summary>
    public void positionMarkerAtHighestNode()
    {
        if (isAnimationRunning || progress == null || playerMarker == null)
        {
            return;
        }

        var chapter = progress.HighestAvailableChapter();
        if (getNodeFromNodeAndChapterIDs(progress.HighestAvailableNode(chapter), chapter) is not { } node)
        {
            playerMarker.Object.SetActive(false);
            return;
        }

        PlaceMarker(node);
    }

    /// <summary>The jump waits for the newly unlocked node when it is the furthest one: the pin starts on the node before it.</summary>
    public void tryRunStagesTransitionAnimation()
    {
        if (progress == null || lastReturn.UnlockedStage is not { } unlocked)
        {
            return;
        }

        var chapter = progress.HighestAvailableChapter();
        if (chapter != lastReturn.UnlockedChapterID || progress.HighestAvailableNode(chapter) != unlocked.nodeID)
        {
            positionMarkerAtHighestNode();
            return;
        }

        animationEndingNode = getNodeFromNodeAndChapterIDs(unlocked.nodeID, chapter);
        animationStartingNode = unlocked.nodeID > 0
            ? getNodeFromNodeAndChapterIDs(unlocked.nodeID - 1, chapter)
            : liveChapters.TryGetValue(chapter - 1, out var before) ? before.getNodeFromIDInChapter(before.getHighestNodeID()) : null;
        if (animationStartingNode != null && animationEndingNode != null)
        {
            PlaceMarker(animationStartingNode);
            animationEndingNode.lockNodeOnTrail();
            animationEndingNode.hideLevelText();
        }

        shouldRunStageOpeningSequence = true;
    }

    /// <summary>After the loading animation: the medals won pop in, then the pin's jump; input is blocked meanwhile.</summary>
    public void onLoadingaAnimationComplete()
    {
        AppEnvironmentHook.root?.unloadUnusedAssets();
        StartRoutine(onLoadingAnimationCompleteRoutine());
    }

    public IEnumerator onLoadingAnimationCompleteRoutine()
    {
        var screens = ScreenManager.Slot.ValueOrNull;
        if (persistentData is { } persistent && getNodeFromNodeAndChapterIDs(persistent.lastPlayedNodeID, persistent.lastPlayedChapterID) is { } played)
        {
            for (var i = 0; i < 3; i++)
            {
                if (lastReturn.MedalsWon[i])
                {
                    screens?.blockInput();
                    yield return StartRoutine(played.runMedalsAnimation(i));
                }
            }
        }

        if (shouldRunStageOpeningSequence && animationStartingNode != null && animationEndingNode != null)
        {
            screens?.blockInput();
            yield return StartRoutine(stageUnlockRoutine());
            yield break;
        }

        screens?.enableInput();
    }

    /// <summary>The view goes to the new node, it lights up, its label fades in, the pin jumps onto it and its challenge opens.</summary>
    public IEnumerator stageUnlockRoutine()
    {
        if (animationStartingNode is not { } from || animationEndingNode is not { } to)
        {
            ScreenManager.Slot.ValueOrNull?.enableInput();
            yield break;
        }

        isAnimationRunning = true;
        yield return StartRoutine(focusOnNodePositionRoutine(to));
        var regular = getFVTrailNodeType(to) == eFVTrailNodeType.REGULAR;
        if (regular)
        {
            to.unlockNodeOnTrail();
            to.setMedals(0);
            SoundManager.Slot.ValueOrNull?.playEffect(EXPLOSION_SOUND, lobbyTag);
        }

        yield return Wait.Seconds(UNLOCK_WAIT_SECONDS);
        if (regular)
        {
            StartRoutine(to.fadeLevelTextIn());
        }

        StartRoutine(MarkerJump(from, to));
        yield return Wait.Seconds(JUMP_WAIT_SECONDS);
        to.unlockNodeOnTrail();
        playerMarker?.currentMarkerNode = to;
        if (playerMarker is { isHovering: false } marker)
        {
            marker.startHover();
        }

        ScreenManager.Slot.ValueOrNull?.enableInput();
        isAnimationRunning = false;
        shouldRunStageOpeningSequence = false;
        if (regular)
        {
            to.raiseNodeClick();
        }
    }

    /// <summary>The view slides to the node's chapter position over 0.6 s.</summary>
    public IEnumerator focusOnNodePositionRoutine(FVTrailNode node)
    {
        if (scrollArea == null || node == null)
        {
            yield break;
        }

        var from = scrollArea.Scroll;
        var to = ScrollFor(node);
        const float seconds = 0.6f;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            var t = elapsed / seconds;
            scrollArea.Scroll = Vector2.Lerp(from, to, t * t * (3f - (2f * t)));
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        scrollArea.Scroll = to;
    }

    /// <summary>Scrolls to the furthest unlocked node; when its chapter is not on the map, the trail opens again around it.</summary>
    public void tryToScrollToNextChallenge()
    {
        if (progress == null)
        {
            return;
        }

        var chapter = progress.HighestAvailableChapter();
        if (getNodeFromNodeAndChapterIDs(progress.HighestAvailableNode(chapter), chapter) is { } node)
        {
            StartRoutine(runFocusOnNodeRoutine(node));
        }
        else if (player != null)
        {
            onStageOpen?.Invoke(lobbyTag, player, (object?)lobby ?? this);
        }
    }

    public IEnumerator runFocusOnNodeRoutine(FVTrailNode node)
    {
        ScreenManager.Slot.ValueOrNull?.blockInput();
        yield return StartRoutine(focusOnNodePositionRoutine(node));
        ScreenManager.Slot.ValueOrNull?.enableInput();
    }

    // The pin's squash, its arc from node to node (a quadratic curve whose middle point stands
    // 100 above the higher node) and its landing.
    private IEnumerator MarkerJump(FVTrailNode from, FVTrailNode to)
    {
        if (playerMarker is not { } marker)
        {
            yield break;
        }

        marker.stopHover();
        var pin = marker.Object;
        var a = from.Object.LocalPosition + from.Object.Parent!.LocalPosition + markerBufferVector;
        var b = to.Object.LocalPosition + to.Object.Parent!.LocalPosition + markerBufferVector;
        var apex = new Vector3((a.X + b.X) / 2f, Math.Max(a.Y, b.Y) + markerJumpAnimationHeightAddition, -1f);
        yield return StartRoutine(Scale(pin, 0.95f));
        yield return StartRoutine(Scale(pin, 1.05f));
        var elapsed = 0f;
        while (elapsed < JUMP_SECONDS)
        {
            var t = elapsed / JUMP_SECONDS;
            pin.LocalPosition = ((1 - t) * (1 - t) * a) + (2 * (1 - t) * t * apex) + (t * t * b);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        pin.LocalPosition = b;
        yield return StartRoutine(Scale(pin, 0.95f));
        yield return StartRoutine(Scale(pin, 1f));
    }

    private IEnumerator Scale(SceneObject pin, float y)
    {
        var start = pin.LocalScale.Y;
        var elapsed = 0f;
        while (elapsed < SQUASH_SECONDS)
        {
            pin.LocalScale = new Vector3(1f, start + ((y - start) * elapsed / SQUASH_SECONDS), 1f);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        pin.LocalScale = new Vector3(1f, y, 1f);
    }

    private void PlaceMarker(FVTrailNode node)
    {
        if (playerMarker is not { } marker)
        {
            return;
        }

        marker.Object.LocalPosition = node.Object.LocalPosition + node.Object.Parent!.LocalPosition + markerBufferVector;
        marker.currentMarkerNode = node;
        marker.Object.SetActive(true);
        if (!marker.isHovering)
        {
            marker.startHover();
        }
    }

    private FVTrailChapter? AddChapter(int id, bool fromScroll)
    {
        if (liveChapters.TryGetValue(id, out var live))
        {
            return live;
        }

        if (trailData.getChapter(id) is not { } data || track == null || progress == null)
        {
            return null;
        }

        var chapter = FVTrailChapter.Build(track, data, MachinesOf(data));
        chapter.Object.LocalPosition = new Vector3(id * FVTrailChapter.WIDTH, 0f, 0f);
        liveChapters[id] = chapter;
        foreach (var node in chapter.chapterNodes)
        {
            node.onNodeClick += chapter.raiseNodeClick;
        }

        chapter.onChapterNodeClick += onNodeClick;
        updateChapterNodesStates(chapter, fromScroll);
        if (fromScroll && wasPreviousStageMachine && persistentData is { } p && p.lastPlayedChapterID == id)
        {
            chapter.getNodeFromIDInChapter(p.lastPlayedNodeID)?.changeColorToIndicateLastPlayed();
        }

        return chapter;
    }

    private void RemoveChapter(int id)
    {
        if (!liveChapters.Remove(id, out var chapter))
        {
            return;
        }

        chapter.onChapterNodeClick -= onNodeClick;
        if (playerMarker?.currentMarkerNode is { } pinned && chapter.chapterNodes.Contains(pinned))
        {
            playerMarker.currentMarkerNode = null;
        }

        chapter.Object.Destroy();
    }

    /// <summary>
    /// Unlocked nodes in colour with their medals; in a full update the newly unlocked node stays
    /// locked for its jump and the medals just won on the last played node stay hidden to pop in.
    /// </summary>
    public void updateChapterNodesStates(FVTrailChapter chapter, bool fromScroll)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        var persistent = persistentData;
        foreach (var node in chapter.chapterNodes)
        {
            node.lockNodeOnTrail();
            var stage = trailData.getStage(chapter.chapterID, node.nodeID);
            if (stage == null || progress?.IsNodeUnlocked(node.nodeID, chapter.chapterID) != true)
            {
                continue;
            }

            if (!fromScroll && lastReturn.UnlockedStage is { } unlocked && unlocked.Equals(stage) && lastReturn.UnlockedChapterID == chapter.chapterID)
            {
                continue;
            }

            node.unlockNodeOnTrail();
            if (stage.nodeType != eFVTrailNodeType.REGULAR)
            {
                continue;
            }

            node.setMedals(progress.MedalCount(stage));
            if (!fromScroll && persistent is { } p && p.lastPlayedChapterID == chapter.chapterID && p.lastPlayedNodeID == node.nodeID)
            {
                for (var i = 0; i < 3; i++)
                {
                    if (lastReturn.MedalsWon[i])
                    {
                        node.hideMedal(i);
                    }
                }
            }
        }
    }

    private List<string> MachinesOf(FVTrailChapterData data) =>
        [.. data.chapterStages.Select(s => s.associatedChallengesIDs.Length > 0 ? trailData.getChallenge(s.associatedChallengesIDs[0])?.machine ?? string.Empty : string.Empty)];

    private Vector2 ScrollFor(FVTrailNode node)
    {
        var x = (node.chapterID * FVTrailChapter.WIDTH) + node.Object.LocalPosition.X;
        var max = scrollArea?.MaxScroll.X ?? 0f;
        return new Vector2(Math.Clamp(x, 0f, Math.Max(0f, max)), 0f);
    }

    private void ScrollTo(FVTrailNode node)
    {
        if (scrollArea != null)
        {
            scrollArea.Scroll = ScrollFor(node);
        }
    }

    // The scroll area's content spans the whole trail, chapter k centred at k × 1920 on the track,
    // so scroll x puts that track point in the view's centre; only the chapter window is built.
    private void UpdateScrollExtent()
    {
        if (scrollArea == null || track == null)
        {
            return;
        }

        scrollArea.ContentSize = new Vector2(Math.Max(1, trailData.chapters.Length) * FVTrailChapter.WIDTH, 1080f);
        track.LocalPosition = Vector3.Zero;
    }
}
