using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// One story character, on the root of its template: a 3D model (<see cref="D3Character"/>) that
/// its own <see cref="camera"/> renders into a 256 × 256 picture, a flat sprite
/// (<see cref="D2Character"/>) that shows the picture in the casino world, and the pivot that walks
/// (<see cref="D2CharacterPivot"/> with its pathfinding agent). Each frame it sorts the sprite by
/// the pivot's depth, turns the model toward where it walks or looks, sets the "Walking" flag and
/// runs its one-shot arrival or failure callback. The casino world's ground is its (x, y) plane
/// with y up the screen; the facing sectors read it as the ground's (x, z). Loop thread only.
/// </summary>
public sealed partial class D3AICharacter : Component
{
    /// <summary>The size of the picture the character's camera renders.</summary>
    public const int TEXTURE_SIZE = 256;

    /// <summary>The animator flag set while the character walks.</summary>
    public const string WALKING = "Walking";

    private static int pictures;
    private string pictureName = string.Empty;

    /// <summary>The 3D model; its local rotation about the vertical gives the facing.</summary>
    public SceneObject? D3Character { get; set; }

    /// <summary>The flat sprite object that shows the model's picture.</summary>
    public SceneObject? D2Character { get; set; }

    /// <summary>The point that walks through the world (holds the agent).</summary>
    public SceneObject? D2CharacterPivot { get; set; }

    /// <summary>Renders the model into the character's picture.</summary>
    public PerspectiveCamera? camera { get; set; }

    /// <summary>The model's angle (degrees) when it faces sector 0.</summary>
    public float rotationOffset { get; set; }

    /// <summary>The model's animator, found among the children of <see cref="D3Character"/> when the character wakes.</summary>
    public Animator? animator { get; private set; }

    /// <summary>The walking agent on <see cref="D2CharacterPivot"/>, taken when the character wakes.</summary>
    public IPathfindingAgent? agent { get; private set; }

    /// <summary>The renderer of <see cref="D2Character"/>, taken when the character wakes.</summary>
    public Renderable? D2Renderer { get; private set; }

    /// <summary>Run once when the agent arrives (cleared before it runs).</summary>
    public Action? OnReachedDestination { get; set; }

    /// <summary>Run once when the agent cannot path (cleared after it runs).</summary>
    public Action? OnExecutionFailure { get; set; }

    /// <summary>The world point the standing character faces.</summary>
    public Vector3 lookPosition { get; set; }

    /// <summary>The facing sector of the last update (0 to 7).</summary>
    public int FacingSector { get; private set; }

    /// <summary>The name of the picture the camera renders into.</summary>
    public string PictureName => pictureName;

    /// <summary>The world position of the walking pivot.</summary>
    public Vector3 AIPosition => D2CharacterPivot?.Position ?? Object.Position;

    /// <summary>
    /// The facing sector (0 to 7) of a ground direction (x, _, z): sector 0 spans −22.5° to 22.5°
    /// around +x and the sectors grow toward +z.
    /// </summary>
    public static int calculateDirection(Vector3 direction)
    {
        var angle = MathF.Atan2(direction.Z, direction.X) * (180f / MathF.PI);
        var sector = (int)MathF.Floor((((angle + 360f + 22.5f) % 360f) + 360f) % 360f / 45f);
        return Math.Clamp(sector, 0, 7);
    }

    /// <summary>A world vector of the casino (ground in x, y; y up the screen) as the ground direction (x, 0, z) the sectors read.</summary>
    public static Vector3 GroundDirection(Vector3 world) => new(world.X, 0f, world.Y);

    /// <summary>Puts the pivot at <paramref name="position"/> at once; the agent keeps its path.</summary>
    public void TransportToPosition(Vector3 position)
    {
        if (D2CharacterPivot is { } pivot)
        {
            pivot.Position = position;
        }
    }

    /// <summary>Sends the agent to <paramref name="position"/>, replacing the earlier callbacks with these.</summary>
    public void GoToLocation(Vector3 position, Action? reached, Action? failed)
    {
        agent?.SetDestination(position);
        OnReachedDestination = reached;
        OnExecutionFailure = failed;
        if (agent is null)
        {
            CharacterLog.Error("Character '" + Name + "' has no walking agent and cannot walk");
        }
    }

    public void LookAtLocation(Vector3 position) => lookPosition = position;

    public void PlayAnimationTrigger(string trigger) => animator?.SetTrigger(trigger);

    public void PlayAnimationBool(string flag, bool value) => animator?.SetBool(flag, value);

    protected override void OnCreated()
    {
        D2Renderer = D2Character?.Get<Renderable>();
        animator = D3Character?.GetInChildren<Animator>(includeInactive: true);
        agent = D2CharacterPivot?.Get<IPathfindingAgent>();
        if (camera is { } eye)
        {
            pictureName = "casino-character-" + Interlocked.Increment(ref pictures);
            eye.TargetTexture = pictureName;
            eye.TargetSize = new System.Drawing.Size(TEXTURE_SIZE, TEXTURE_SIZE);
            ShowPicture();
        }
    }

    protected override void OnStart() => StartPlanning();

    protected override void OnEnabled()
    {
        // Hiding stops the character's routines (and drops its plan); its planning loop runs again once it is shown.
        if (planningLoop is not null)
        {
            StartPlanning();
        }
    }

    protected override void OnDisabled() => StopPlanExecution();

    protected override void OnUpdate()
    {
        var pivot = D2CharacterPivot ?? Object;
        if (D2Character is { } sprite)
        {
            sprite.SortingOrder = -(int)MathF.Truncate(pivot.Position.Z * 10f);
        }

        animator?.SetBool(WALKING, false);
        var sector = 0;
        if (agent is null || agent.reachedDestination)
        {
            var from = D2Character?.Position ?? pivot.Position;
            sector = calculateDirection(GroundDirection(lookPosition - from));
        }
        else if (!agent.failedPathingToDestination && !agent.pathPending)
        {
            animator?.SetBool(WALKING, true);
            sector = calculateDirection(GroundDirection(agent.currentDirection));
        }

        FacingSector = sector;
        if (D3Character is { } model)
        {
            model.LocalEulerAngles = new Vector3(0f, rotationOffset - (45f * sector), 0f);
        }

        if (agent is null)
        {
            return;
        }

        if (OnReachedDestination is { } reached && agent.reachedDestination)
        {
            OnReachedDestination = null;
            reached();
            return;
        }

        if (agent.failedPathingToDestination && OnExecutionFailure is { } failed)
        {
            failed();
            OnExecutionFailure = null;
        }
    }

    protected override void OnDestroyed()
    {
        StopPlanExecution();
        ReleaseHook();
        camera?.ReleaseTarget();
    }
}
