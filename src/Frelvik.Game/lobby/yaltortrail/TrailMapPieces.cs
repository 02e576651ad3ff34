using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.YaltorTrail;

/// <summary>
/// What the sibling trail carries from one opening to the next in this run (memory only): the
/// node played last and whether the player comes back from a machine. On the root object
/// "TrailLobbyPersistentData", which outlives stage changes and which the product's trail uses too.
/// </summary>
public sealed class TrailPersistentData : Component
{
    public const string OBJECT_NAME = "TrailLobbyPersistentData";

    public int lastPlayedChapterID { get; set; } = -1;

    public int lastPlayedNodeID { get; set; } = -1;

    public bool previousStageIsMachine { get; set; }

    /// <summary>
    /// The run's record: found on the object, added to it when the object was made by the other
    /// trail and lacks this record, or made with the object when there is none.
    /// </summary>
    public static TrailPersistentData FindOrCreate(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var holder = engine.Find(OBJECT_NAME) ?? new SceneObject(OBJECT_NAME);
        return holder.Get<TrailPersistentData>() ?? holder.Add(new TrailPersistentData());
    }
}

/// <summary>The player's figure on the map: stands on <see cref="currentMarkerNode"/>, bobs 10 up and down (1 s each way, sine), and opens that node when tapped.</summary>
public sealed class TrailMarkerScript : Component
{
    public const float HOVER_HEIGHT = 10f;
    public const float HOVER_SECONDS = 1f;

    private float hoverTime;

    public UiButton? markerButton { get; set; }

    /// <summary>The look that bobs (the marker's object itself keeps the node's point).</summary>
    public SceneObject? look { get; set; }

    public TrailNode? currentMarkerNode { get; set; }

    public bool isHovering { get; private set; }

    public void startHoverAnimation()
    {
        isHovering = true;
        hoverTime = 0f;
    }

    public void stopHoverAnimation()
    {
        isHovering = false;
        look?.LocalPosition = Vector3.Zero;
    }

    protected override void OnStart() => markerButton?.Clicked += Tapped;

    protected override void OnDestroyed()
    {
        markerButton?.Clicked -= Tapped;
        stopHoverAnimation();
    }

    protected override void OnUpdate()
    {
        if (!isHovering || look == null)
        {
            return;
        }

        hoverTime += Engine.Time.DeltaTime;
        var phase = hoverTime / (2f * HOVER_SECONDS) % 1f;
        look.LocalPosition = new Vector3(0f, HOVER_HEIGHT * (0.5f - (0.5f * MathF.Cos(phase * MathF.Tau))), 0f);
    }

    private void Tapped(UiButton pressed) => currentMarkerNode?.raiseNodeClick();
}

/// <summary>The arrow badge that points at the player's figure when it is far off the view; a tap scrolls back to it.</summary>
public sealed class TrailDistanceMarkerScript : Component
{
    public const float ARROW_LIFT = 62f;

    private Vector3 arrowScale = Vector3.One;
    private float arrowHeight;

    public UiButton? button { get; set; }

    public SceneObject? arrowObject { get; set; }

    public SceneObject? upperCorner { get; set; }

    public SceneObject? lowerCorner { get; set; }

    public bool pointsUp { get; private set; } = true;

    public event Action? onDistanceMarkerClick;

    public void pointArrowObjectUp()
    {
        pointsUp = true;
        if (arrowObject is { } arrow)
        {
            arrow.LocalScale = arrowScale;
            arrow.LocalPosition = arrow.LocalPosition with { Y = arrowHeight + ARROW_LIFT };
        }
    }

    public void pointArrowObjectDown()
    {
        pointsUp = false;
        if (arrowObject is { } arrow)
        {
            arrow.LocalScale = arrowScale with { Y = -arrowScale.Y };
            arrow.LocalPosition = arrow.LocalPosition with { Y = arrowHeight - ARROW_LIFT };
        }
    }

    public void positionMarkerAtUpperCorner()
    {
        if (upperCorner != null)
        {
            Object.Position = upperCorner.Position;
        }
    }

    public void positionMarkerAtLowerCorner()
    {
        if (lowerCorner != null)
        {
            Object.Position = lowerCorner.Position;
        }
    }

    protected override void OnCreated()
    {
        if (arrowObject is { } arrow)
        {
            arrowScale = arrow.LocalScale;
            arrowHeight = arrow.LocalPosition.Y;
        }
    }

    protected override void OnStart() => button?.Clicked += Tapped;

    protected override void OnDestroyed() => button?.Clicked -= Tapped;

    private void Tapped(UiButton pressed) => onDistanceMarkerClick?.Invoke();
}

/// <summary>A friend on the map: picture, name tag (shown while the node spreads its friends) and a button that spreads them.</summary>
public sealed class TrailFriendMarkerScript : Component
{
    public const float NAME_FADE_SECONDS = 0.5f;

    public TextLabel? nameText { get; set; }

    public SpriteView? picture { get; set; }

    public UiButton? button { get; set; }

    public TrailNode? node { get; private set; }

    /// <summary>The name as plain text: markup characters are dropped, so a friend's name cannot style or hide the tag.</summary>
    public void setName(string? name)
    {
        if (!string.IsNullOrEmpty(name) && nameText != null)
        {
            nameText.Text = new string([.. name.Where(c => c is not ('<' or '>') && !char.IsControl(c))]);
        }
    }

    public void setPicture(Picture? texture)
    {
        if (texture != null && picture != null)
        {
            picture.Sprite = texture.Name;
        }
    }

    public void setYaltorNodeForFriend(TrailNode friendNode)
    {
        node = friendNode;
        shouldEnableButton(true);
    }

    public void shouldEnableButton(bool enable)
    {
        if (button != null)
        {
            button.Enabled = enable;
            button.Object.SetActive(enable);
        }
    }

    public void showFriendName() => StartRoutine(FadeName(1f));

    public void fadeFriendName() => StartRoutine(FadeName(0f));

    protected override void OnStart() => button?.Clicked += Tapped;

    protected override void OnDestroyed() => button?.Clicked -= Tapped;

    private void Tapped(UiButton pressed) => node?.onFriendClick();

    private IEnumerator FadeName(float to)
    {
        if (nameText is not { } label)
        {
            yield break;
        }

        var from = label.Color.A;
        var elapsed = 0f;
        while (elapsed < NAME_FADE_SECONDS)
        {
            label.Color = label.Color.WithAlpha(from + ((to - from) * elapsed / NAME_FADE_SECONDS));
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        label.Color = label.Color.WithAlpha(to);
    }
}

/// <summary>The trail's touch surface: scrolling is allowed for good once a press has begun on its own collider.</summary>
public sealed class TrailTouchRecognizer : Component
{
    public Vector3 touchPosition { get; private set; }

    public bool allowTouchScroll { get; private set; }

    public Collider? touchCollider { get; private set; }

    protected override void OnCreated() => touchCollider = Object.Get<Collider>();

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (!input.WasPointerPressed)
        {
            return;
        }

        touchPosition = new Vector3(input.PointerPosition, 0f);
        if (touchCollider != null && Engine.HitTestAll(Engine.ScreenToWorld(input.PointerPosition)).Exists(h => h.Collider == touchCollider))
        {
            allowTouchScroll = true;
        }
    }
}

/// <summary>The burst of a node unlocking: rings and sparks that grow and fade over <see cref="SECONDS"/>.</summary>
public sealed class NodeExplosion : Component
{
    public const float SECONDS = 0.8f;

    public List<ShapeView> rings { get; } = [];

    public void Play() => StartRoutine(Run());

    private IEnumerator Run()
    {
        var elapsed = 0f;
        while (elapsed < SECONDS)
        {
            var t = elapsed / SECONDS;
            for (var i = 0; i < rings.Count; i++)
            {
                var s = 0.3f + (t * (1.4f + (0.3f * i)));
                rings[i].Object.LocalScale = new Vector3(s, s, 1f);
                rings[i].Color = rings[i].Color.WithAlpha(1f - t);
            }

            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        Object.SetActive(false);
    }
}
