using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.DiscusThrow;

/// <summary>
/// One disc: once shot it flies towards negative z (at the camera) by its direction × speed every
/// frame, calls <see cref="onFlyBy"/> once when it first reaches <see cref="zToFireFlyBySound"/>,
/// and is gone either when tapped (<see cref="onDestroyed"/>) or when it meets the catch-all trigger
/// or passes <see cref="zToLeaveScreen"/> (<see cref="onLeftScreen"/>); either way only once.
/// </summary>
public sealed class Discus : Component, IProjectile, IClickableButton, ITriggerHandler3D
{
    public const string CATCH_ALL_TAG = "catchall";

    private bool gone;

    public Action<SceneObject>? onDestroyed { get; set; }

    public Action<SceneObject>? onLeftScreen { get; set; }

    public Action<SceneObject>? onFlyBy { get; set; }

    public bool discIsFired { get; private set; }

    public float speed { get; private set; }

    public float zToFireFlyBySound { get; private set; }

    public float zToLeaveScreen { get; set; } = float.NegativeInfinity;

    public bool flyByPlayed { get; private set; }

    public Vector3 directionVector { get; private set; }

    public bool IsGone => gone;

    public void Shoot(float speed, Vector3 direction, float whenToFireFlyBy)
    {
        this.speed = speed;
        directionVector = direction;
        zToFireFlyBySound = whenToFireFlyBy;
        discIsFired = true;
    }

    public void Clicked()
    {
        if (gone)
        {
            return;
        }

        Gone();
        onDestroyed?.Invoke(Object);
        Object.Destroy();
    }

    public void OnTriggerEnter3D(Collider3D other)
    {
        if (other.Object.Tag == CATCH_ALL_TAG)
        {
            LeaveScreen();
        }
    }

    protected override void OnUpdate()
    {
        if (!discIsFired || gone)
        {
            return;
        }

        Object.Position -= directionVector * speed * Engine.Time.DeltaTime;
        var z = Object.Position.Z;
        if (!flyByPlayed && z <= zToFireFlyBySound)
        {
            flyByPlayed = true;
            onFlyBy?.Invoke(Object);
        }

        // Past the catch-all (a fast disc can cross a thin trigger between two fixed steps).
        if (z <= zToLeaveScreen)
        {
            LeaveScreen();
        }
    }

    private void LeaveScreen()
    {
        if (gone)
        {
            return;
        }

        Gone();
        onLeftScreen?.Invoke(Object);
        Object.Destroy();
    }

    // A disc that is gone stops taking rays at once, so a second tap in the same frame reaches what is behind it.
    private void Gone()
    {
        gone = true;
        foreach (var collider in Object.GetAll<Collider3D>())
        {
            collider.Enabled = false;
        }
    }
}
