using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>
/// The maze with its camera: the drawn values (one chest a room, and a prize room when the draw
/// completes the maze), the rooms made one at a time as the player turns left or right, and the
/// camera's walk from waypoint to waypoint. The choices only decide where the next room goes.
/// </summary>
public sealed partial class Maze3D : Component
{
    public const string CAMERA_NAME = "MazeCamera";
    public const string OPEN_DOOR_TRIGGER = "OpenDoor";
    public const string CANT_DISPLAY = "cant display bonus";
    public const int LONGEST_STRIP = 3;
    public const float TURN_SECONDS = 0.8f;

    private Action? onEnd;
    private bool awaitingChoice;
    private bool ended;

    /// <summary>The camera's transform: the walks move and turn it.</summary>
    public SceneObject? mazeCamera { get; set; }

    /// <summary>The room the player stands in (the first is part of the maze's template).</summary>
    public MazeRoom? mazeRoom { get; set; }

    public string mazeRoomObject { get; set; } = string.Empty;

    public string mazePrizeRoomObject { get; set; } = string.Empty;

    public string mazeEndObject { get; set; } = string.Empty;

    /// <summary>Request tag the room, prize-room, exit and chest templates are registered under.</summary>
    public string templateTag { get; set; } = string.Empty;

    public Animator? startingDoorAnimator { get; set; }

    public string openDoorClip { get; set; } = string.Empty;

    public string backgroundMusicClip { get; set; } = string.Empty;

    /// <summary>Units a second the camera walks.</summary>
    public float movementSpeed { get; set; } = 5f;

    /// <summary>The values still to show; the front one belongs to the current room.</summary>
    public List<int> Scores { get; } = [];

    public bool hasWonPrize { get; private set; }

    public int minScoreValue { get; } = 25;

    public bool canOpenChest { get; private set; }

    /// <summary>The picture the camera draws into (given by the screen).</summary>
    public string m_TargetTexture { get; set; } = string.Empty;

    public List<SceneObject> currentWaypoints { get; private set; } = [];

    public int waypointIndex { get; private set; } = -1;

    public Tween? previousRotateTween { get; private set; }

    /// <summary>Rooms made so far after the first, in order (the exit is not one).</summary>
    public List<MazeRoom> Rooms { get; } = [];

    /// <summary>The exit, once the last corridor has been chosen.</summary>
    public MazeEnd? Exit { get; private set; }

    /// <summary>Whether the camera is walking a path now.</summary>
    public bool IsWalking { get; private set; }

    /// <summary>A room's chest has been opened and the player may choose a corridor.</summary>
    public event Action? OnRoomInteractionEnd;

    private Action? onWayPointEnd;

    /// <summary>Draws the values for <paramref name="winAmount"/> and starts the opening: the first door, then the walk to the first chest.</summary>
    public void Display(int winAmount, Action? onEnd)
    {
        if (this.onEnd is not null || ended)
        {
            LogManager.sharedManager.LogError("maze: shown a second time; the second draw is ignored");
            return;
        }

        if (backgroundMusicClip.Length > 0)
        {
            SoundManager.instance?.crossInBackgroundMusic(backgroundMusicClip, templateTag);
        }

        this.onEnd = onEnd ?? (() => { });
        Scores.Clear();
        if (winAmount % minScoreValue != 0)
        {
            // No strip takes such a score: one chest holds all of it, then the next corridor leads out.
            LogManager.sharedManager.Log(CANT_DISPLAY);
            Scores.Add(winAmount);
        }
        else
        {
            var generator = (LimitedLengthBonusResultsGeneratorWithCompletionReward?)BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLengthWithCompletionReward, Engine.Random);
            var strip = generator?.GenerateBonusResults(winAmount, LONGEST_STRIP, minScoreValue) ?? [];
            Scores.AddRange(strip.Select(e => e.EntryValue).Order());
            hasWonPrize = Scores.Count == LONGEST_STRIP + 1;
            LogManager.sharedManager.Log("scores:" + Scores.Count);
            if (Scores.Count == 0)
            {
                LogManager.sharedManager.LogError("maze: no values drawn for a score of " + winAmount + "; one chest holds it");
                Scores.Add(winAmount);
            }
        }

        StartRoutine(OpeningSequence());
    }

    /// <summary>Takes the corridor on that side: into the next room, or out through the exit when no value is left.</summary>
    public void Move(bool isLeft)
    {
        if (!awaitingChoice || IsWalking || mazeRoom is null)
        {
            // Only a shown choice is taken: a second press, or one before the chest opened, would skip a value.
            return;
        }

        awaitingChoice = false;
        if (Scores.Count > 0)
        {
            Scores.RemoveAt(0);
        }

        var from = mazeRoom;
        var side = isLeft ? from.WaypointsToLeft : from.waypointsToRight;
        if (Scores.Count == 0)
        {
            FollowWayPoints([.. side], endAnimation);
            if (Engine.Templates.Instantiate(mazeEndObject, templateTag) is { } exitObject)
            {
                linkMazeObject(isLeft, exitObject, from);
                Exit = exitObject.Get<MazeEnd>();
                Exit?.setTransformForFlare(mazeCamera);
            }
            else
            {
                LogManager.sharedManager.LogError("maze: the exit template '" + mazeEndObject + "' is missing; the walk ends all the same");
            }

            return;
        }

        var path = new List<SceneObject>(side);
        var isPrize = IsPrizeNext;
        var template = isPrize ? mazePrizeRoomObject : mazeRoomObject;
        var next = Engine.Templates.Instantiate(template, templateTag)?.Get<MazeRoom>();
        if (next is null)
        {
            LogManager.sharedManager.LogError("maze: the room template '" + template + "' is missing; the maze ends here");
            FollowWayPoints(path, () => onEnd?.Invoke());
            return;
        }

        linkMazeObject(isLeft, next.Object, from);
        mazeRoom = next;
        Rooms.Add(next);
        setMazeRoom(next);
        path.AddRange(next.waypointsToChest);
        FollowWayPoints(path, () =>
        {
            canOpenChest = true;
            if (isPrize)
            {
                onTouchChest();
            }
        });
    }

    /// <summary>A touch on the picture: opens the current room's chest when it may be opened.</summary>
    public void onTouchChest()
    {
        if (!canOpenChest || mazeRoom is null)
        {
            return;
        }

        canOpenChest = false;
        mazeRoom.OpenChest(Scores.Count > 0 ? Scores[0] : 0);
    }

    private bool IsPrizeNext => hasWonPrize && Scores.Count == 1;

    protected override void OnCreated() => MazeArt.Ensure(Engine);

    protected override void OnStart()
    {
        if (mazeCamera?.GetInChildren<PerspectiveCamera>(includeInactive: true) is { } camera && m_TargetTexture.Length > 0)
        {
            camera.TargetTexture = m_TargetTexture;
        }

        if (mazeRoom is not null)
        {
            setMazeRoom(mazeRoom);
        }
    }

    protected override void OnDisabled()
    {
        // The picture goes with the maze: nothing draws into it any more.
        foreach (var camera in Object.GetAllInChildren<PerspectiveCamera>(includeInactive: true).Where(c => c.Object.Name == CAMERA_NAME))
        {
            camera.ReleaseTarget();
        }
    }

    private IEnumerator OpeningSequence()
    {
        yield return Wait.Seconds(0.5);
        MazeSounds.Play(this, openDoorClip);
        startingDoorAnimator?.SetTrigger(OPEN_DOOR_TRIGGER);
        yield return Wait.Seconds(1.0);
        if (mazeRoom is null)
        {
            LogManager.sharedManager.LogError("maze: the template has no first room; the maze ends");
            endAnimation();
            yield break;
        }

        FollowWayPoints([.. mazeRoom.waypointsToChest], () => canOpenChest = true);
    }

    private void setMazeRoom(MazeRoom room)
    {
        room.OnChestAnimationEnd -= onChestAnimationEnd;
        room.OnChestAnimationEnd += onChestAnimationEnd;
        room.onTouchChest -= onTouchChest;
        room.onTouchChest += onTouchChest;
        room.UpdateLookParticleLookAt(mazeCamera);
        if (Scores.Count > 0)
        {
            room.SetRoomChest(Scores[0]);
        }
    }

    private void onChestAnimationEnd()
    {
        if (ended)
        {
            return;
        }

        if (IsPrizeNext)
        {
            if (mazeRoom is not null)
            {
                FollowWayPoints([.. mazeRoom.WaypointsToLeft], endAnimation);
            }

            return;
        }

        awaitingChoice = true;
        OnRoomInteractionEnd?.Invoke();
    }

    // The next room or the exit takes the current room's heading, turned 45° to its side, at that side's exit point.
    private void linkMazeObject(bool isLeft, SceneObject placed, MazeRoom from)
    {
        placed.SetParent(Object, false);
        var heading = from.Object.LocalEulerAngles;
        placed.LocalEulerAngles = heading with { Y = EulerMath.Normalize(heading.Y + (isLeft ? -45f : 45f)) };
        var point = isLeft ? from.leftRoomInstantiation : from.rightRoomInstantiation;
        placed.LocalPosition = point is null ? from.Object.LocalPosition : Object.InverseTransformPoint(point.Position);
        placed.SetLayerRecursively(Object.Layer);
    }

    private void endAnimation()
    {
        if (ended)
        {
            return;
        }

        if (hasWonPrize)
        {
            StartRoutine(After(3.0, Finish));
        }
        else
        {
            Finish();
        }
    }

    internal static IEnumerator After(double seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private void Finish()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        onEnd?.Invoke();
    }
}
