using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// The reward screens' fast-forward: <see cref="Create"/> lays an invisible skip area over the
/// screen; a tap on it runs the game five times faster until <see cref="OnSpeedDown"/> ends the
/// step and removes the area. One instance per engine (the newest created). The speed goes through
/// the <see cref="PauseManager"/> when one pauses this engine, so a fast-forward never lifts a
/// pause: while paused the scale stays 0 and the unpause gives back 5 or 1.
/// </summary>
public sealed class SpeedUp : Component
{
    public const float FastTimeScale = 5f;

    /// <summary>The skip area's size in world units, at least the camera's view.</summary>
    public static readonly Vector2 SkipAreaSize = new(2000f, 1000f);

    /// <summary>The skip area's depth: in front of the screens it speeds up.</summary>
    public const float SkipAreaZ = -55f;

    private static readonly ConditionalWeakTable<Engine, SpeedUp> Instances = [];

    /// <summary>Shown while sped up; may be unset.</summary>
    public SpriteView? label { get; set; }

    /// <summary>The skip area while one waits for a tap.</summary>
    public SceneObject? skipButton { get; private set; }

    /// <summary>The skip area's touch item.</summary>
    public UiButton? m_btn { get; private set; }

    /// <summary>True from a tap until <see cref="OnSpeedDown"/>.</summary>
    public bool IsSpedUp { get; private set; }

    /// <summary>The single instance of the calling thread's engine, or null.</summary>
    public static SpeedUp? Instance => Engine.CurrentOrNull is { } engine ? For(engine) : null;

    /// <summary>The single instance of <paramref name="engine"/>, or null.</summary>
    public static SpeedUp? For(Engine engine) =>
        Instances.TryGetValue(engine, out var speedUp) && speedUp.IsAlive ? speedUp : null;

    /// <summary>Lays a new skip area (an earlier one is removed) waiting for a tap.</summary>
    public void Create()
    {
        RemoveSkipArea();
        var area = new SceneObject("SpeedUpSkipArea");
        var camera = Engine.MainCamera;
        var centre = camera is null ? Vector3.Zero : camera.Object.Position;
        var view = camera?.NativeResolution ?? SkipAreaSize;
        area.LocalPosition = new Vector3(centre.X, centre.Y, SkipAreaZ);
        area.Add(new BoxCollider { Size = Vector2.Max(SkipAreaSize, view) });
        // No press effect: it would shrink the invisible area under the finger, and a lift near the edge would miss it.
        m_btn = area.Add(new UiButton { PressScale = 1f });
        m_btn.Clicked += Tapped;
        skipButton = area;
    }

    /// <summary>A tap on the skip area: the label shows and the game runs five times faster; further taps do nothing.</summary>
    public void OnSpeedUp()
    {
        label?.Object.SetActive(true);
        if (m_btn is not null)
        {
            m_btn.Enabled = false;
            m_btn.Clicked -= Tapped;
        }

        IsSpedUp = true;
        SetRunningScale(FastTimeScale);
    }

    /// <summary>Ends the fast-forward (time scale 1) and removes the skip area; the instance can <see cref="Create"/> again.</summary>
    public void OnSpeedDown()
    {
        label?.Object.SetActive(false);
        IsSpedUp = false;
        SetRunningScale(1f);
        RemoveSkipArea();
    }

    protected override void OnCreated() => Instances.AddOrUpdate(Engine, this);

    protected override void OnDestroyed()
    {
        if (IsSpedUp)
        {
            IsSpedUp = false;
            SetRunningScale(1f);
        }

        RemoveSkipArea();
        if (Instances.TryGetValue(Engine, out var current) && current == this)
        {
            Instances.Remove(Engine);
        }
    }

    private void Tapped(UiButton button) => OnSpeedUp();

    private void RemoveSkipArea()
    {
        if (m_btn is not null)
        {
            m_btn.Clicked -= Tapped;
            m_btn.Enabled = true;
            m_btn = null;
        }

        if (skipButton is { IsAlive: true })
        {
            skipButton.Destroy();
        }

        skipButton = null;
    }

    private void SetRunningScale(float scale)
    {
        if (PauseManager.Slot.ValueOrNull is { } pauses && pauses.Governs(Engine))
        {
            pauses.SetRunningTimeScale(scale);
        }
        else if (Engine.Time.TimeScale != 0f)
        {
            // A scale of 0 is someone's pause: it is theirs to lift.
            Engine.Time.TimeScale = scale;
        }
    }
}
