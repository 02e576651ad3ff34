using System.Drawing;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// The house sliding ad on screen (the component of the "IconSlider" template): the ad's picture, one
/// picture pixel to a world unit, waiting just outside the view's right edge at mid-height; it slides in
/// until its right side meets the edge and back out, each with an exponential ease-out. A press opens the
/// ad's link, slides it out in 1 s and raises <see cref="onClicked"/>. Once slid out it is released.
/// </summary>
public sealed class AdSlider : Component
{
    private Vector3 from;
    private Vector3 to;
    private float moveSeconds;
    private float moved;
    private bool moving;
    private bool releaseWhenDone;

    /// <summary>The icon's button (on <see cref="s_icon"/>).</summary>
    public UiButton? btn_icon { get; set; }

    /// <summary>The icon: its sprite and touch area become the picture's.</summary>
    public SceneObject? s_icon { get; set; }

    /// <summary>The frame drawn around the picture; sized to it when the ad loads.</summary>
    public ShapeView? frame { get; set; }

    public AdData? adData { get; private set; }

    public bool isHidden { get; private set; } = true;

    /// <summary>The icon was pressed.</summary>
    public event Action? onClicked;

    /// <summary>The world position of the view's right edge at mid-height, read when the ad loads.</summary>
    public Vector3 o_rightEdgeOfView { get; private set; }

    /// <summary>The icon's bounds (its picture's size), read when the ad loads.</summary>
    public RectangleF o_BGBounds { get; private set; }

    /// <summary>Shows <paramref name="texture"/> for <paramref name="data"/> just outside the view's right edge.</summary>
    public void loadAd(Picture texture, AdData data, Action? onImageClicked)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(data);
        onClicked += onImageClicked;
        adData = data;
        var size = new Vector2(texture.Width, texture.Height);
        if (s_icon != null)
        {
            var collider = s_icon.Get<BoxCollider>() ?? s_icon.Add(new BoxCollider());
            collider.Size = size;
            var sprite = s_icon.Get<SpriteView>() ?? s_icon.Add(new SpriteView());
            sprite.Sprite = texture.Name;
            sprite.Size = size;
            sprite.Enabled = true;
        }

        if (frame != null)
        {
            frame.Size = size + new Vector2(16f, 16f);
        }

        var view = Engine.MainCamera?.VisibleWorld ?? new RectangleF(-960f, -540f, 1920f, 1080f);
        o_rightEdgeOfView = new Vector3(view.Right, (view.Top + view.Bottom) / 2f, Object.Position.Z);
        o_BGBounds = new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        Object.Position = new Vector3(o_rightEdgeOfView.X + (size.X / 2f), o_rightEdgeOfView.Y, Object.Position.Z);
        if (btn_icon != null)
        {
            btn_icon.Clicked -= OnIconPressed;
            btn_icon.Clicked += OnIconPressed;
        }
    }

    /// <summary>Slides in over <paramref name="duration"/> seconds until the picture's right side is on the view's edge; nothing when shown already.</summary>
    public void ShowSlider(float duration)
    {
        if (!isHidden)
        {
            return;
        }

        isHidden = false;
        MoveTo(o_rightEdgeOfView.X - (o_BGBounds.Width / 2f), duration, release: false);
    }

    /// <summary>Slides out over <paramref name="duration"/> seconds; when out, its button stops and the slider is released. Nothing when hidden already.</summary>
    public void hideSlider(float duration)
    {
        if (isHidden)
        {
            return;
        }

        isHidden = true;
        MoveTo(o_rightEdgeOfView.X + (o_BGBounds.Width / 2f), duration, release: true);
    }

    protected override void OnUpdate()
    {
        if (!moving)
        {
            return;
        }

        moved += Engine.Time.DeltaTime;
        var t = moveSeconds <= 0f ? 1f : Math.Clamp(moved / moveSeconds, 0f, 1f);
        Object.Position = Vector3.Lerp(from, to, Easing.Evaluate(Ease.ExpoOut, t));
        if (t < 1f)
        {
            return;
        }

        moving = false;
        if (releaseWhenDone)
        {
            btn_icon?.Object.SetActive(false);
            Object.Destroy();
        }
    }

    private void MoveTo(float x, float duration, bool release)
    {
        from = Object.Position;
        to = new Vector3(x, from.Y, from.Z);
        moveSeconds = duration;
        moved = 0f;
        moving = true;
        releaseWhenDone = release;
    }

    private void OnIconPressed(UiButton _)
    {
        Tools.openUrl(adData?.AdURL);
        hideSlider(1f);
        onClicked?.Invoke();
    }
}
