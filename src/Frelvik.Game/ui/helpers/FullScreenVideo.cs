using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Video;

namespace Frelvik.Game.UI.Helpers;

/// <summary>
/// A video played over everything, as <c>Tools.PlayVideo</c> shows it: a black backdrop over the
/// main camera's whole view, the clip fitted inside that view with its aspect kept, and a touch
/// area over the view that swallows every press. Any press cancels the clip. The clip starts in
/// the start phase after the object was made, so whoever opened it can listen for
/// <see cref="Finished"/> first; a clip that cannot play ends there at once. It finishes once
/// (the clip's end, a press, or its object destroyed from outside) and removes its object.
/// </summary>
public sealed class FullScreenVideo : Component
{
    public const string OBJECT_NAME = "FullScreenVideo";

    /// <summary>Nearer than any screen or dialog of the game, so it is drawn and hit first.</summary>
    public const float DEPTH = -1000f;

    public const int SORTING_ORDER = 30000;

    private VideoPlayer? player;
    private ShapeView? backdrop;
    private BoxCollider? touchArea;

    /// <summary>Raised once when the clip ended, failed or was cancelled.</summary>
    public event Action<FullScreenVideo>? Finished;

    /// <summary>The player of the clip.</summary>
    public VideoPlayer? Player => player;

    /// <summary>True once the clip is over, whichever way.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>True when a press (or <see cref="Cancel"/>) ended the clip before its end.</summary>
    public bool WasCancelled { get; private set; }

    /// <summary>Makes the full-screen object for the file at <paramref name="path"/> (none or empty: it ends as soon as it starts).</summary>
    public static FullScreenVideo Open(string? path)
    {
        var root = new SceneObject(OBJECT_NAME) { SortingOrder = SORTING_ORDER };
        var backdrop = root.Add(new ShapeView { Kind = ShapeKind.Rectangle, Color = Color.Black });
        var touchArea = root.Add(new BoxCollider());
        var clip = new SceneObject("Clip", root) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = SORTING_ORDER + 1 };
        var player = clip.Add(new VideoPlayer { Path = path ?? string.Empty, KeepAspect = true });
        var video = root.Add(new FullScreenVideo { player = player, backdrop = backdrop, touchArea = touchArea });
        video.FitToView();
        return video;
    }

    /// <summary>Stops the clip and finishes now; nothing once finished.</summary>
    public void Cancel()
    {
        if (IsFinished)
        {
            return;
        }

        WasCancelled = true;
        player?.Stop();
        Finish();
    }

    protected override void OnCreated() => Engine.AnyPointerPressed += OnAnyPress;

    protected override void OnStart()
    {
        if (IsFinished || player is null)
        {
            return;
        }

        player.Ended += OnEnded;
        player.Play();
    }

    protected override void OnLateUpdate() => FitToView();

    protected override void OnDestroyed()
    {
        Engine.AnyPointerPressed -= OnAnyPress;
        player?.Ended -= OnEnded;

        // Removed from outside (a stage that closes): whatever waits for the clip goes on.
        Finish();
    }

    private void OnAnyPress(PointerEvent press) => Cancel();

    private void OnEnded(VideoPlayer ended) => Finish();

    private void Finish()
    {
        if (IsFinished)
        {
            return;
        }

        IsFinished = true;
        Engine.AnyPointerPressed -= OnAnyPress;
        if (Object.IsAlive)
        {
            Object.Destroy();
        }

        Finished?.Invoke(this);
    }

    // Covers the main camera's view (the screen when there is none) wherever that camera looks.
    private void FitToView()
    {
        var view = Engine.MainCamera?.VisibleWorld ?? new System.Drawing.RectangleF(-Engine.Screen.Width / 2f, -Engine.Screen.Height / 2f, Engine.Screen.Width, Engine.Screen.Height);
        var size = new Vector2(view.Width, view.Height);
        Object.Position = new Vector3(view.X + (size.X / 2f), view.Y + (size.Y / 2f), DEPTH);
        backdrop?.Size = size;
        touchArea?.Size = size;
        player?.Size = size;
    }
}
