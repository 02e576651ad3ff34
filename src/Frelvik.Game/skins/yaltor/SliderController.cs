using System.Collections;
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// A knob dragged along a track with tick points, on the knob's object (with its collider). A drag
/// that passes within 20 units of a tick reports that tick once through <see cref="onSetSlider"/>;
/// a release snaps the knob to the nearer tick (the right-hand one on a tie). The green progress
/// sprite is clipped to the knob. Arrow hints play at start and every 6 s while the knob rests.
/// After <see cref="Disable"/> drags and releases do nothing. Loop thread only.
/// </summary>
public sealed class SliderController : Component, IPointerHandler
{
    public const float TICK_REACH = 20f;
    public const float HINT_SECONDS = 6f;

    private bool enabled = true;
    private int lastChosenIndex;

    public SpriteView? greenProgress { get; set; }

    public SceneObject? sliderButton { get; set; }

    public ParticleSystem? arrowsLeft { get; set; }

    public ParticleSystem? arrowsRight { get; set; }

    public SceneObject? leftBoundryForButton { get; set; }

    public SceneObject? rightBoundryForButton { get; set; }

    /// <summary>The ticks, left to right.</summary>
    public List<SceneObject> tickPointsForSlider { get; set; } = [];

    /// <summary>Raised with the chosen tick's index.</summary>
    public event Action<int>? onSetSlider;

    public float fromBoundryToBoundry { get; private set; }

    public float lastButtonPositionX { get; private set; }

    public int LastChosenIndex => lastChosenIndex;

    public bool IsEnabled => enabled;

    public bool dragging { get; private set; }

    private SceneObject Knob => sliderButton ?? Object;

    private float LeftX => leftBoundryForButton?.LocalPosition.X ?? 0f;

    private float RightX => rightBoundryForButton?.LocalPosition.X ?? 0f;

    public void Disable() => enabled = false;

    /// <summary>Drags the knob to <paramref name="x"/> (track space), as a pointer drag would.</summary>
    public void DragTo(float x)
    {
        dragging = true;
        if (!enabled || x <= LeftX || x >= RightX)
        {
            return;
        }

        var at = Knob.LocalPosition;
        Knob.LocalPosition = new Vector3(x, at.Y, at.Z);
        clipGreenProgressAccordingToCurrentPosition(x);
        lastButtonPositionX = x;
        for (var i = 0; i < tickPointsForSlider.Count; i++)
        {
            var tick = tickPointsForSlider[i].LocalPosition.X;
            if (i != lastChosenIndex && tick - TICK_REACH <= x && x <= tick + TICK_REACH)
            {
                lastChosenIndex = i;
                onSetSlider?.Invoke(i);
            }
        }
    }

    /// <summary>Lets go of the knob, as a pointer release would.</summary>
    public void Release()
    {
        dragging = false;
        if (!enabled)
        {
            return;
        }

        arrowsLeft?.Stop();
        arrowsRight?.Stop();
        setSliderToClosestTickPoint();
    }

    public void setSliderToClosestTickPoint()
    {
        var x = lastButtonPositionX;
        for (var i = 0; i + 1 < tickPointsForSlider.Count; i++)
        {
            var left = tickPointsForSlider[i].LocalPosition.X;
            var right = tickPointsForSlider[i + 1].LocalPosition.X;
            if (x > left && x < right)
            {
                var index = x - left < right - x ? i : i + 1;
                var at = Knob.LocalPosition;
                lastButtonPositionX = tickPointsForSlider[index].LocalPosition.X;
                Knob.LocalPosition = new Vector3(lastButtonPositionX, at.Y, at.Z);
                notify(index);
                return;
            }
        }
    }

    public void notify(int chosenIndex)
    {
        if (chosenIndex != lastChosenIndex)
        {
            lastChosenIndex = chosenIndex;
            onSetSlider?.Invoke(chosenIndex);
        }

        clipGreenProgressAccordingToCurrentPosition(Knob.LocalPosition.X);
    }

    public void clipGreenProgressAccordingToCurrentPosition(float x)
    {
        if (greenProgress != null && fromBoundryToBoundry > 0f)
        {
            greenProgress.Clip = new RectangleF(0f, 0f, Math.Clamp((x - LeftX) / fromBoundryToBoundry, 0f, 1f), 1f);
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerDrag(PointerEvent e)
    {
        var parent = Knob.Parent;
        var local = parent == null ? new Vector3(e.WorldPosition, 0f) : parent.InverseTransformPoint(new Vector3(e.WorldPosition, Knob.Position.Z));
        DragTo(local.X);
    }

    public void OnPointerUp(PointerEvent e) => Release();

    public void OnPointerClick(PointerEvent e)
    {
    }

    protected override void OnStart()
    {
        fromBoundryToBoundry = RightX - LeftX;
        lastButtonPositionX = Knob.LocalPosition.X;
        setSliderToClosestTickPoint();
        clipGreenProgressAccordingToCurrentPosition(Knob.LocalPosition.X);
        StartRoutine(Hints());
    }

    private IEnumerator Hints()
    {
        while (Object.IsAlive)
        {
            if (!dragging && enabled)
            {
                arrowsLeft?.Play();
                arrowsRight?.Play();
            }

            yield return Wait.Seconds(HINT_SECONDS);
        }
    }
}
