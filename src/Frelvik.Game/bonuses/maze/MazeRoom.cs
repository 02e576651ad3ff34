using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>
/// One room of the maze: its paths (to its chest, out to the left and to the right), the points the
/// next room or the exit is attached at, and its chest, chosen by the value it holds.
/// </summary>
public class MazeRoom : Component
{
    /// <summary>Values up to this take the small chest.</summary>
    public const int SMALL_CHEST_TOP = 124;

    /// <summary>Values from this take the large chest.</summary>
    public const int LARGE_CHEST_FROM = 300;

    public Animator? animator { get; set; }

    public List<SceneObject> WaypointsToLeft { get; set; } = [];

    public List<SceneObject> waypointsToRight { get; set; } = [];

    public List<SceneObject> waypointsToChest { get; set; } = [];

    public SceneObject? leftRoomInstantiation { get; set; }

    public SceneObject? rightRoomInstantiation { get; set; }

    /// <summary>Animator trigger of a room without a chest.</summary>
    public string interactionTrigger { get; set; } = string.Empty;

    /// <summary>The three chest templates, small to large.</summary>
    public List<string> mazeChests { get; set; } = [];

    /// <summary>Request tag the chest templates are registered under.</summary>
    public string chestTemplateTag { get; set; } = string.Empty;

    public SceneObject? chestMountPoint { get; set; }

    public MazeChest? mazeChest { get; private set; }

    public event Action? onTouchChest;

    public event Action? OnChestAnimationEnd;

    /// <summary>Which of the three chests a value takes: 0 up to 124, 1 from 125 to 299, 2 from 300.</summary>
    public static int ChestIndexFor(int score) => score <= SMALL_CHEST_TOP ? 0 : score < LARGE_CHEST_FROM ? 1 : 2;

    /// <summary>Puts the chest for <paramref name="score"/> on the room's mount (none without chest templates).</summary>
    public void SetRoomChest(int score)
    {
        if (mazeChests.Count == 0 || mazeChest is not null)
        {
            return;
        }

        var name = mazeChests[Math.Min(ChestIndexFor(score), mazeChests.Count - 1)];
        var made = Engine.Templates.Instantiate(name, chestTemplateTag);
        if (made is null)
        {
            LogManager.sharedManager.LogError("maze: the chest template '" + name + "' is missing; the room opens without one");
            return;
        }

        var mount = chestMountPoint ?? Object;
        made.SetParent(mount, false);
        made.LocalPosition = System.Numerics.Vector3.Zero;
        made.LocalEulerAngles = System.Numerics.Vector3.Zero;
        made.SetLayerRecursively(Object.Layer);
        mazeChest = made.Get<MazeChest>();
    }

    /// <summary>Opens the room's chest showing <paramref name="score"/>; a room without one plays its own animation and ends 1 s later.</summary>
    public virtual void OpenChest(int score)
    {
        if (mazeChest is null)
        {
            if (interactionTrigger.Length > 0)
            {
                animator?.SetTrigger(interactionTrigger);
            }

            StartRoutine(Maze3D.After(1.0, RaiseChestAnimationEnd));
            return;
        }

        mazeChest.onTouchChest += RaiseChestAnimationEnd;
        mazeChest.Display(score);
    }

    /// <summary>Turns every camera-facing piece of the room towards <paramref name="camera"/>.</summary>
    public void UpdateLookParticleLookAt(SceneObject? camera)
    {
        foreach (var look in Object.GetAllInChildren<MazeLookAtCamera>(includeInactive: true))
        {
            look.lookAt = camera;
        }
    }

    /// <summary>The room's touch control.</summary>
    public void onChestTouch() => onTouchChest?.Invoke();

    protected void RaiseChestAnimationEnd() => OnChestAnimationEnd?.Invoke();
}
