using System.Collections;
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.YaltorTrail;

public sealed partial class TrailManager
{
    public const float UNLOCK_WAIT_SECONDS = 1.2f;
    public const float JUMP_WAIT_SECONDS = 1.8f;
    public const float SQUASH_SECONDS = 0.2f;
    public const float JUMP_SECONDS = 0.75f;
    public const float DISTANCE_MARKER_THRESHOLD = 1000f;
    public static readonly Vector3 FriendShift = new(60f, -25f, 0f);

    /// <summary>
    /// Lays the map out once per trail stage: the chapter played last (back from a machine) or
    /// the highest available, with its neighbours; the played node coloured; the view stepped to
    /// the node; the marker placed, or set on the node before a newly unlocked one for its jump;
    /// then the first-time screen when due.
    /// </summary>
    public void setTrailChapters()
    {
        if (progress == null || ActiveChaptersObject == null)
        {
            return;
        }

        var persistent = persistentData ??= TrailPersistentData.FindOrCreate(Engine);
        wasPreviousStageMachine = persistent.previousStageIsMachine;
        persistent.previousStageIsMachine = false;
        var chapter = wasPreviousStageMachine && trailData.getChapter(persistent.lastPlayedChapterID) != null
            ? persistent.lastPlayedChapterID
            : progress.HighestAvailableChapter();
        loadChapters(progress.ChapterWindow(chapter));
        var node = wasPreviousStageMachine ? persistent.lastPlayedNodeID : progress.HighestAvailableNode(chapter);
        if (wasPreviousStageMachine)
        {
            getChapterObjectByID(chapter)?.chapterNodes.Where(n => n.nodeID == node).ToList().ForEach(n => n.changeColorToIndicateLastPlayed());
        }

        scrollComponent?.adjustViewAccordingToLastPlayedNode(node);
        if (lastReturn.WasThereANewStageUnlock)
        {
            tryRunStagesTransitionAnimation(lastReturn.UnlockedStage!.Value, lastReturn.UnlockedChapterID);
        }
        else
        {
            positionMarkerAtHighestNode();
        }

        runFirstTimeExperienceIfNeeded();
    }

    /// <summary>Builds two or three chapters: the middle one at the chapters' parent, the neighbours joined at its attachment points.</summary>
    public void loadChapters(int[] ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (ids.Length == 0)
        {
            return;
        }

        var middle = ids.Length == 3 ? ids[1] : ids[0] == 0 ? 0 : ids[1];
        middleChapterObject = CreateChapter(middle, fromScroll: false);
        foreach (var id in ids.Where(i => i != middle))
        {
            var chapter = CreateChapter(id, fromScroll: false);
            if (chapter == null || middleChapterObject == null)
            {
                continue;
            }

            if (id < middle)
            {
                chapter.Object.LocalPosition -= new Vector3(0f, MathF.Abs(chapter.getUpperAttachmentPointYValue() - middleChapterObject.getLowerAttachmentPointYValue()), 0f);
                previousChapterObject = chapter;
            }
            else
            {
                chapter.Object.LocalPosition += new Vector3(0f, MathF.Abs(chapter.getLowerAttachmentPointYValue() - middleChapterObject.getUpperAttachmentPointYValue()), 0f);
                nextChapterObject = chapter;
            }
        }

        SetDepths();
    }

    public bool checkIfFirstChapter(TrailChapter chapter) => chapter?.chapterID == 0;

    public bool checkIfLastChapter(TrailChapter chapter) => chapter?.chapterID == lastChapterID;

    /// <summary>The loaded chapter with that id (middle, then below, then above), or none.</summary>
    public TrailChapter? getChapterObjectByID(int id) => LoadedChapters().FirstOrDefault(c => c.chapterID == id);

    /// <summary>The window moves one chapter down: the one above goes, the one below becomes the middle, and the next one below comes in.</summary>
    public void generateChapterUnder()
    {
        if (previousChapterObject == null || middleChapterObject == null)
        {
            return;
        }

        DestroyChapter(nextChapterObject);
        nextChapterObject = middleChapterObject;
        middleChapterObject = previousChapterObject;
        previousChapterObject = null;
        if (middleChapterObject.chapterID != 0 && CreateChapter(middleChapterObject.chapterID - 1, fromScroll: true) is { } below)
        {
            below.Object.LocalPosition = middleChapterObject.Object.LocalPosition;
            below.Object.Position += new Vector3(0f, middleChapterObject.getLowerAttachmentPointYValue() - below.getUpperAttachmentPointYValue(), 0f);
            previousChapterObject = below;
        }

        SetDepths();
        positionMarkerAtHighestNode();
        if (previousChapterObject != null)
        {
            tryToAddFriendsForChapter(previousChapterObject);
        }
    }

    /// <summary>The mirror of <see cref="generateChapterUnder"/>: the window moves one chapter up.</summary>
    public void generateChapterAbove()
    {
        if (nextChapterObject == null || middleChapterObject == null)
        {
            return;
        }

        DestroyChapter(previousChapterObject);
        previousChapterObject = middleChapterObject;
        middleChapterObject = nextChapterObject;
        nextChapterObject = null;
        if (middleChapterObject.chapterID != lastChapterID && CreateChapter(middleChapterObject.chapterID + 1, fromScroll: true) is { } above)
        {
            above.Object.LocalPosition = middleChapterObject.Object.LocalPosition;
            above.Object.Position += new Vector3(0f, middleChapterObject.getUpperAttachmentPointYValue() - above.getLowerAttachmentPointYValue(), 0f);
            nextChapterObject = above;
        }

        SetDepths();
        positionMarkerAtHighestNode();
        if (nextChapterObject != null)
        {
            tryToAddFriendsForChapter(nextChapterObject);
        }
    }

    /// <summary>
    /// Node looks: unlocked nodes open with their stars, a collected chest hidden; on the full
    /// set-up the newly unlocked node waits for its jump and the stars this visit won on the played
    /// node stay hidden to pop in. A chapter built by scrolling colours the played node again.
    /// </summary>
    public void updateChapterNodesStates(TrailChapter chapter, bool fromScroll)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        if (progress == null)
        {
            return;
        }

        var persistent = persistentData;
        foreach (var node in chapter.chapterNodes)
        {
            if (!progress.IsNodeUnlocked(node.nodeID, chapter.chapterID))
            {
                continue;
            }

            if (!fromScroll && lastReturn.UnlockedStage is { } unlocked && lastReturn.UnlockedChapterID == chapter.chapterID && unlocked.nodeID == node.nodeID)
            {
                continue;
            }

            if (progress.NodeType(chapter.chapterID, node.nodeID) == eTrailNodeType.TREASURE_CHEST)
            {
                if (progress.WasTreasureCollected(node.nodeID, chapter.chapterID))
                {
                    node.Object.SetActive(false);
                }

                node.unlockNodeOnTrail();
                continue;
            }

            node.unlockNodeOnTrail();
            node.setStarsState(progress.Stars(node.nodeID, chapter.chapterID));
            if (!fromScroll && persistent is { } p && p.lastPlayedChapterID == chapter.chapterID && p.lastPlayedNodeID == node.nodeID)
            {
                for (var i = 0; i < 3; i++)
                {
                    if (lastReturn.Stars[i])
                    {
                        node.disableStar(i);
                    }
                }
            }
        }

        if (fromScroll && wasPreviousStageMachine && persistent is { } played && played.lastPlayedChapterID == chapter.chapterID)
        {
            chapter.getNodeFromIDInChapter(played.lastPlayedNodeID)?.changeColorToIndicateLastPlayed();
        }
    }

    /// <summary>The marker on the highest available node (the node before a collected chest); hidden when that chapter is not loaded; nothing during a jump.</summary>
    public void positionMarkerAtHighestNode()
    {
        if (isAnimationRunning || progress == null || playerMarker == null)
        {
            return;
        }

        var chapterID = progress.HighestAvailableChapter();
        var nodeID = progress.HighestAvailableNode(chapterID);
        if (getChapterObjectByID(chapterID) is not { } chapter)
        {
            playerMarker.Object.SetActive(false);
            return;
        }

        if (chapter.getNodeFromIDInChapter(nodeID) is not { } node)
        {
            return;
        }

        var target = progress.NodeType(chapterID, nodeID) == eTrailNodeType.TREASURE_CHEST && progress.WasTreasureCollected(nodeID, chapterID)
            ? getPreviousNode(nodeID, chapterID)
            : node;
        if (target != null)
        {
            PlaceMarker(target);
        }
    }

    /// <summary>When the new stage is the highest available node the marker waits on the node before it, and the jump runs after the loading animation.</summary>
    public void tryRunStagesTransitionAnimation(StageInChapterData stage, int chapterID)
    {
        if (progress == null)
        {
            return;
        }

        var highest = progress.HighestAvailableChapter();
        if (highest != chapterID || progress.HighestAvailableNode(highest) != stage.nodeID)
        {
            positionMarkerAtHighestNode();
            return;
        }

        animationStartingNode = getPreviousNode(stage.nodeID, chapterID);
        animationEndingNode = getNodeFromNodeAndChapterIDs(stage.nodeID, chapterID);
        if (animationStartingNode != null && animationEndingNode != null)
        {
            PlaceMarker(animationStartingNode);
            animationEndingNode.disableText();
        }

        shouldRunStageOpeningSequence = true;
    }

    public void onLoadingaAnimationComplete()
    {
        AppEnvironmentHook.root?.unloadUnusedAssets();
        StartRoutine(loadingCompleteRoutine());
    }

    /// <summary>The stars this visit won pop in one after another, then the pending jump; a jump whose nodes are not loaded is dropped and input comes back.</summary>
    public IEnumerator loadingCompleteRoutine()
    {
        var screens = ScreenManager.Slot.ValueOrNull;
        if (persistentData is { } p && getNodeFromNodeAndChapterIDs(p.lastPlayedNodeID, p.lastPlayedChapterID) is { } played)
        {
            for (var i = 0; i < 3; i++)
            {
                if (lastReturn.Stars[i])
                {
                    screens?.blockInput();
                    yield return StartRoutine(played.runstarsAnimation(i));
                }
            }
        }

        if (shouldRunStageOpeningSequence && animationStartingNode != null && animationEndingNode != null)
        {
            screens?.blockInput();
            yield return StartRoutine(stageUnlockRoutine(false));
            yield break;
        }

        screens?.enableInput();
    }

    /// <summary>
    /// The jump: the view goes to the end node; unless only the marker moves, a regular node
    /// bursts open with its sound and its label fades in after 1.2 s; the marker squashes and
    /// jumps on an arc 100 above the higher node; 1.8 s later the node opens (a chest opens itself).
    /// </summary>
    public IEnumerator stageUnlockRoutine(bool shouldOnlyRunCursor)
    {
        if (animationStartingNode is not { } from || animationEndingNode is not { } to)
        {
            ScreenManager.Slot.ValueOrNull?.enableInput();
            yield break;
        }

        isAnimationRunning = true;
        if (scrollComponent != null)
        {
            yield return StartRoutine(scrollComponent.focusOnNodePositionRoutine(to.Object.Position, to.getChapterID()));
        }

        var regular = progress?.NodeType(to.getChapterID(), to.nodeID) != eTrailNodeType.TREASURE_CHEST;
        if (!shouldOnlyRunCursor)
        {
            if (regular)
            {
                to.runExplosionAnimation();
                SoundManager.Slot.ValueOrNull?.playEffect(stageExplosionSound, lobbyTag);
            }

            yield return Wait.Seconds(UNLOCK_WAIT_SECONDS);
            if (regular)
            {
                StartRoutine(to.fadeLevelTextIn());
            }
        }

        StartRoutine(MarkerJump(from, to));
        yield return Wait.Seconds(JUMP_WAIT_SECONDS);
        if (!shouldOnlyRunCursor)
        {
            to.unlockNodeOnTrail();
            if (to.nodeType == eTrailNodeType.TREASURE_CHEST)
            {
                to.raiseNodeClick();
            }
        }

        if (playerMarker is { } marker)
        {
            marker.currentMarkerNode = to;
            if (!marker.isHovering)
            {
                marker.startHoverAnimation();
            }
        }

        ScreenManager.Slot.ValueOrNull?.enableInput();
        isAnimationRunning = false;
    }

    public IEnumerator runFocusOnNodeRoutine(TrailNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        ScreenManager.Slot.ValueOrNull?.blockInput();
        if (scrollComponent != null)
        {
            yield return StartRoutine(scrollComponent.focusOnNodePositionRoutine(node.Object.Position, node.getChapterID()));
        }

        ScreenManager.Slot.ValueOrNull?.enableInput();
    }

    /// <summary>Scrolls to the highest available node; when its chapter is not loaded, the trail opens again around it.</summary>
    public void tryToScrollToNextChallenge()
    {
        if (progress == null)
        {
            return;
        }

        var chapterID = progress.HighestAvailableChapter();
        var nodeID = progress.HighestAvailableNode(chapterID);
        if (getChapterObjectByID(chapterID) is { } chapter)
        {
            if (chapter.getNodeFromIDInChapter(nodeID) is { } node)
            {
                StartRoutine(runFocusOnNodeRoutine(node));
            }
        }
        else if (player != null)
        {
            onStageOpen?.Invoke(lobbyTag, player, (object?)sourceLobby ?? this);
        }
    }

    public void onDistanceMarkerClick() => tryToScrollToNextChallenge();

    /// <summary>The node before: in the same chapter, or the chapter below's last one for node 0 (none in chapter 0 or when not loaded).</summary>
    public TrailNode? getPreviousNode(int nodeID, int chapterID)
    {
        if (nodeID == 0)
        {
            return chapterID == 0 || getChapterObjectByID(chapterID - 1) is not { } below ? null : below.getNodeFromIDInChapter(below.getHighestNodeID());
        }

        return getNodeFromNodeAndChapterIDs(nodeID - 1, chapterID);
    }

    /// <summary>The node after: the next id, or node 0 of the chapter above for the chapter's last node (none past the window).</summary>
    public TrailNode? getNextNodeFromNodeAndChapter(TrailNode node, TrailChapter chapter)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(chapter);
        if (node.nodeID != chapter.getHighestNodeID())
        {
            return chapter.getNodeFromIDInChapter(node.nodeID + 1);
        }

        if (chapter == middleChapterObject)
        {
            return nextChapterObject?.getNodeFromIDInChapter(0);
        }

        return chapter == previousChapterObject ? middleChapterObject?.getNodeFromIDInChapter(0) : null;
    }

    public TrailNode? getNodeFromNodeAndChapterIDs(int nodeID, int chapterID) => getChapterObjectByID(chapterID)?.getNodeFromIDInChapter(nodeID);

    /// <summary>A friend's marker on the node of its highest challenge (the node before, for a chest), at most three a node; later when its chapter is not loaded.</summary>
    public void positionFriendInTrail(TrailFriend friend)
    {
        ArgumentNullException.ThrowIfNull(friend);
        if (trailData.getStageByID(friend.highestChallenge) is not { } stage || trailData.getChapterForStage(stage) is not { } data
            || getChapterObjectByID(data.chapterID) is not { } chapter || chapter.getNodeFromIDInChapter(stage.nodeID) is not { } found)
        {
            return;
        }

        var node = stage.nodeType == eTrailNodeType.TREASURE_CHEST ? getPreviousNode(stage.nodeID, data.chapterID) : found;
        if (node == null || node.friendsOnNode.Count >= TrailNode.MAX_FRIENDS || friendMarkerPrefab == null)
        {
            return;
        }

        var marker = friendMarkerPrefab();
        if (marker.Get<TrailFriendMarkerScript>() is { } script)
        {
            script.setName(friend.name);
            script.setPicture(friend.image);
            script.setYaltorNodeForFriend(node);
        }

        node.setFriendOnNode(marker);
        marker.SetParent(chapter.Object, true);
        marker.LocalPosition += FriendShift;
    }

    public void tryToAddFriendsForChapter(TrailChapter chapter)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        foreach (var friend in friends)
        {
            if (trailData.getStageByID(friend.highestChallenge) is { } stage && trailData.getChapterForStage(stage)?.chapterID == chapter.chapterID)
            {
                positionFriendInTrail(friend);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (scrollComponent?.anchorPoint is not { } anchor || playerDistanceMarker == null || playerMarker == null)
        {
            return;
        }

        var gap = anchor.Position.Y - playerMarker.Object.Position.Y;
        var far = MathF.Abs(gap) > DISTANCE_MARKER_THRESHOLD && playerMarker.Object.ActiveSelf;
        playerDistanceMarker.Object.SetActive(far);
        if (!far)
        {
            return;
        }

        if (gap > 0f)
        {
            playerDistanceMarker.pointArrowObjectDown();
            playerDistanceMarker.positionMarkerAtLowerCorner();
        }
        else
        {
            playerDistanceMarker.pointArrowObjectUp();
            playerDistanceMarker.positionMarkerAtUpperCorner();
        }
    }

    private IEnumerable<TrailChapter> LoadedChapters()
    {
        foreach (var chapter in new[] { middleChapterObject, previousChapterObject, nextChapterObject })
        {
            if (chapter != null)
            {
                yield return chapter;
            }
        }
    }

    private TrailChapter? CreateChapter(int id, bool fromScroll)
    {
        if (trailData.getChapter(id) is not { } data || ActiveChaptersObject == null)
        {
            return null;
        }

        var chapter = TrailChapter.Build(ActiveChaptersObject, data, s => trailData.getChallenge(s.associatedChallengeID)?.machine ?? string.Empty);
        chapter.Object.LocalPosition = Vector3.Zero;
        chapter.onChapterNodeClick += onNodeClick;
        updateChapterNodesStates(chapter, fromScroll);
        return chapter;
    }

    private void DestroyChapter(TrailChapter? chapter)
    {
        if (chapter == null)
        {
            return;
        }

        chapter.onChapterNodeClick -= onNodeClick;
        if (playerMarker?.currentMarkerNode is { } on && chapter.chapterNodes.Contains(on))
        {
            playerMarker.currentMarkerNode = null;
        }

        chapter.Object.Destroy();
    }

    private void SetDepths()
    {
        void Z(TrailChapter? chapter, float z)
        {
            if (chapter != null)
            {
                chapter.Object.LocalPosition = chapter.Object.LocalPosition with { Z = z };
            }
        }

        Z(middleChapterObject, m_ChapterZOrder);
        Z(previousChapterObject, 2f * m_ChapterZOrder);
        Z(nextChapterObject, 0f);
    }

    private void PlaceMarker(TrailNode node)
    {
        if (playerMarker is not { } marker)
        {
            return;
        }

        marker.Object.Position = node.Object.Position + playerMarkerOffset;
        marker.currentMarkerNode = node;
        marker.Object.SetActive(true);
        if (!marker.isHovering)
        {
            marker.startHoverAnimation();
        }
    }

    // The marker's squash, its arc from node to node (a quadratic curve whose middle point stands
    // 100 above the higher node, at depth −1) and its landing.
    private IEnumerator MarkerJump(TrailNode from, TrailNode to)
    {
        if (playerMarker is not { } marker)
        {
            yield break;
        }

        marker.stopHoverAnimation();
        var figure = marker.Object;
        var a = from.Object.Position + playerMarkerOffset;
        var b = to.Object.Position + playerMarkerOffset;
        var apex = new Vector3((a.X + b.X) / 2f, MathF.Max(a.Y, b.Y) + markerJumpAnimationHeightAddition, -1f);
        yield return StartRoutine(Squash(figure, 0.95f));
        yield return StartRoutine(Squash(figure, 1.05f));
        var elapsed = 0f;
        while (elapsed < JUMP_SECONDS)
        {
            var t = elapsed / JUMP_SECONDS;
            figure.Position = ((1 - t) * (1 - t) * a) + (2 * (1 - t) * t * apex) + (t * t * b);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        figure.Position = b;
        yield return StartRoutine(Squash(figure, 0.95f));
        yield return StartRoutine(Squash(figure, 1f));
    }

    private IEnumerator Squash(SceneObject figure, float y)
    {
        var start = figure.LocalScale.Y;
        var elapsed = 0f;
        while (elapsed < SQUASH_SECONDS)
        {
            figure.LocalScale = new Vector3(1f, start + ((y - start) * elapsed / SQUASH_SECONDS), 1f);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        figure.LocalScale = new Vector3(1f, y, 1f);
    }
}
