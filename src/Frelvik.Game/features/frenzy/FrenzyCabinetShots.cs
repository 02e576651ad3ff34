using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The cabinet form's camera work and fan, posed by the clips of its animator: each clip with a
/// shot moves the camera from wherever it stood when the clip began to that shot (eased), so the
/// animator pans and zooms between the reels, the wheel stage's big and small wheel and the
/// money-catch stage; the shot "Reels" brings it back to where it stood before the bonus and
/// hands the camera back. The fan drifts at rest and turns up to speed while the fan layer spins.
/// </summary>
public sealed class FrenzyCabinetShots : Component
{
    /// <summary>The camera moved; null for the engine's main camera.</summary>
    public Camera? m_Camera;

    /// <summary>The anchor the wheel stage is placed under, and the money-catch stage's.</summary>
    public SceneObject? m_WheelStage;
    public SceneObject? m_MoneyCatchStage;

    /// <summary>The fan's blades, turned about z.</summary>
    public SceneObject? m_FanBlades;

    /// <summary>Where the big and the small wheel sit on the wheel stage, and how close the camera goes to each.</summary>
    public Vector2 m_BigWheelOffset = new(-300f, -20f);
    public Vector2 m_SmallWheelOffset = new(440f, 40f);
    public float m_BigWheelZoom = 1.3f;
    public float m_SmallWheelZoom = 1.9f;

    /// <summary>The fan's speeds (degrees a second) at rest and spinning, and how fast it changes speed.</summary>
    public float m_FanRestSpeed = 30f;
    public float m_FanSpinSpeed = 900f;
    public float m_FanAcceleration = 900f;

    private Vector3 restPosition;
    private float restZoom = 1f;
    private Vector3 fromPosition;
    private float fromZoom = 1f;
    private FrenzyCabinetShot? moving;
    private float lastProgress;
    private float fanAngle;
    private float fanSpeed;

    /// <summary>Whether the camera is away from the reels (between the first shot and the end of the way back).</summary>
    public bool HoldsCamera { get; private set; }

    /// <summary>The fan's current speed, degrees a second.</summary>
    public float FanSpeed => fanSpeed;

    /// <summary>Moves the camera towards <paramref name="shot"/>; <paramref name="progress"/> runs 0 → 1 over the clip.</summary>
    public void PoseCamera(FrenzyCabinetShot shot, float progress)
    {
        if ((m_Camera ?? Engine.MainCamera) is not { } camera)
        {
            return;
        }

        progress = Math.Clamp(progress, 0f, 1f);
        if (moving != shot || progress < lastProgress)
        {
            if (!HoldsCamera)
            {
                if (shot == FrenzyCabinetShot.Reels)
                {
                    return;
                }

                restPosition = camera.Object.Position;
                restZoom = camera.Zoom;
                HoldsCamera = true;
            }

            fromPosition = camera.Object.Position;
            fromZoom = camera.Zoom;
            moving = shot;
        }

        lastProgress = progress;
        var (position, zoom) = Target(shot);
        var eased = Easing.Evaluate(Ease.SineInOut, progress);
        camera.Object.Position = Vector3.Lerp(fromPosition, position, eased);
        camera.Zoom = fromZoom + ((zoom - fromZoom) * eased);
        if (shot == FrenzyCabinetShot.Reels && progress >= 1f)
        {
            HoldsCamera = false;
            moving = null;
        }
    }

    /// <summary>One frame of the fan: towards its spinning or its rest speed.</summary>
    public void PoseFan(bool spinning)
    {
        var dt = Engine.Time.DeltaTime;
        var target = spinning ? m_FanSpinSpeed : m_FanRestSpeed;
        var change = m_FanAcceleration * dt;
        fanSpeed = fanSpeed < target ? MathF.Min(target, fanSpeed + change) : MathF.Max(target, fanSpeed - change);
        fanAngle = (fanAngle + (fanSpeed * dt)) % 360f;
        m_FanBlades?.LocalEulerAngles = new Vector3(0f, 0f, -fanAngle);
    }

    private (Vector3 Position, float Zoom) Target(FrenzyCabinetShot shot)
    {
        var wheel = m_WheelStage?.Position ?? restPosition;
        var z = restPosition.Z;
        return shot switch
        {
            FrenzyCabinetShot.WheelStage => (new Vector3(wheel.X, wheel.Y, z), restZoom),
            FrenzyCabinetShot.BigWheel => (new Vector3(wheel.X + m_BigWheelOffset.X, wheel.Y + m_BigWheelOffset.Y, z), restZoom * m_BigWheelZoom),
            FrenzyCabinetShot.SmallWheel => (new Vector3(wheel.X + m_SmallWheelOffset.X, wheel.Y + m_SmallWheelOffset.Y, z), restZoom * m_SmallWheelZoom),
            FrenzyCabinetShot.MoneyCatch when m_MoneyCatchStage is { } stage => (new Vector3(stage.Position.X, stage.Position.Y, z), restZoom),
            _ => (restPosition, restZoom),
        };
    }
}
