/*
 * Opens the exit door once. A caller hands over the player through setTransformForFlare, which
 * also puts the light out; OnUpdate then measures the distance and, the first time it is under the
 * limit, plays the sound, triggers the door and switches the light on.
 */
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>The maze's exit: its door opens when the player comes within <see cref="OPEN_DISTANCE"/> units, and the light behind it shows.</summary>
public sealed class MazeEnd : Component
{
    public const float OPEN_DISTANCE = 13f;

    public FlareIntensifier? flareIntensifier { get; set; }

    public Animator? DoorAnimator { get; set; }

    public string doorClip { get; set; } = string.Empty;

    public SceneObject? playerTransform { get; private set; }

    public bool didOpenDoor { get; private set; }

    public void setTransformForFlare(SceneObject? t)
    {
        playerTransform = t;
        if (flareIntensifier is not null)
        {
            flareIntensifier.intensifyFor = t;
            flareIntensifier.Object.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        // At exactly 13 units the door stays shut, as it does while the player is missing or no
        // longer alive.
        if (didOpenDoor || playerTransform is not { IsAlive: true } player || Vector3.Distance(player.Position, Object.Position) >= OPEN_DISTANCE)
        {
            return;
        }

        didOpenDoor = true;
        MazeSounds.Play(this, doorClip);
        DoorAnimator?.SetTrigger(Maze3D.OPEN_DOOR_TRIGGER);
        flareIntensifier?.Object.SetActive(true);
    }
}
