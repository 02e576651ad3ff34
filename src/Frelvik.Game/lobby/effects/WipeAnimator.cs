using System.Drawing;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Effects;

/// <summary>
/// Wipes the big theme picture behind the lobby from one machine to the next. Each texture spot is
/// seen by its own camera drawing into its render texture; the view shows "_tex0" (the previous
/// picture) whole and "_tex1" (the spot just filled) up to the "_progress" edge, which runs from
/// <see cref="MAX_WIPE"/> (none of it) to <see cref="MIN_WIPE"/> (all of it). The last machine asked
/// for wins: a request during a wipe ends the running one at once and wipes again. A spot's camera
/// draws only once the spot holds a picture, so before the first wipe no render texture is kept for
/// the empty one (a screen-sized texture that would only ever be clear).
/// </summary>
public sealed class WipeAnimator : Component
{
    public const string progressProperty = "_progress";
    public const string firstTextureProperty = "_tex0";
    public const string secondTextureProperty = "_tex1";
    public const float MIN_WIPE = 0.2f;
    public const float MAX_WIPE = 0.7f;
    public const float MIN_TIME_BETWEEN_SOUNDS = 0.2f;
    public const float WipeSeconds = 0.5f;

    /// <summary>Theme pictures kept alive: the one shown and the one it wipes over.</summary>
    public const int KeptThemes = 2;

    private readonly Queue<SceneObject> themeBackQueue = new();
    private Tween? currentSwipeAnimaton;
    private IWipeTheme? textureToAnimate;
    private bool toggleWipe;
    private float progress;
    private double timeOfLastSound = double.NegativeInfinity;
    private Action<IWipeTheme>? pendingStart;
    private bool spot1Filled;
    private bool spot2Filled;

    public SceneObject? textureSpot1 { get; set; }

    public SceneObject? textureSpot2 { get; set; }

    public string themeRenderTexture1 { get; set; } = "rt/wipe1";

    public string themeRenderTexture2 { get; set; } = "rt/wipe2";

    public string? wipeSound { get; set; }

    /// <summary>The drawn size of the wipe view in local units.</summary>
    public Vector2 Size { get; set; } = new(1920f, 1080f);

    /// <summary>The colour both pictures are drawn with (its alpha lets what is under the view show through).</summary>
    public Color Tint { get; set; } = Color.White;

    public bool isAnimating { get; private set; }

    /// <summary>Raised each time the wipe sound starts.</summary>
    public event Action? SoundPlayed;

    public IWipeTheme? currentTexture { get; private set; }

    /// <summary>The render texture shown whole ("_tex0"), empty before the first picture.</summary>
    public string Texture0 { get; private set; } = string.Empty;

    /// <summary>The render texture shown up to the edge ("_tex1").</summary>
    public string Texture1 { get; private set; } = string.Empty;

    /// <summary>Theme pictures alive, oldest first.</summary>
    public IReadOnlyCollection<SceneObject> Themes => themeBackQueue;

    public float progressProp
    {
        get => progress;
        set
        {
            progress = value;
            ApplyView();
        }
    }

    /// <summary>How much of "_tex1" shows, 0 to 1, from the left.</summary>
    public float Edge => Math.Clamp((MAX_WIPE - progress) / (MAX_WIPE - MIN_WIPE), 0f, 1f);

    private SpriteView? back;
    private SpriteView? front;

    protected override void OnCreated()
    {
        // The pictures draw at the view's own depth, the wiped one just above the other.
        back = new SceneObject(firstTextureProperty, Object) { SortingOrder = Object.SortingOrder }.Add(new SpriteView { Size = Size });
        front = new SceneObject(secondTextureProperty, Object) { SortingOrder = Object.SortingOrder + 1 }.Add(new SpriteView { Size = Size });
        DrawSpot(textureSpot1, false);
        DrawSpot(textureSpot2, false);
        progressProp = MIN_WIPE;
    }

    /// <summary>Shows <paramref name="wipeTo"/>'s picture; <paramref name="onAnimationStart"/> runs as its wipe starts.</summary>
    public void animate(IWipeTheme wipeTo, Action<IWipeTheme>? onAnimationStart)
    {
        ArgumentNullException.ThrowIfNull(wipeTo);
        if (ReferenceEquals(wipeTo, currentTexture))
        {
            return;
        }

        if (isAnimating && currentSwipeAnimaton is not null)
        {
            textureToAnimate = wipeTo;
            pendingStart = onAnimationStart;
            // Completing runs the wipe's end, which starts the pending one.
            currentSwipeAnimaton.CompleteNow();
            return;
        }

        currentTexture = wipeTo;
        var theme = wipeTo.createBigThemePrefab();
        if (theme is null)
        {
            Engine.Log.Error("WipeAnimator: " + wipeTo.machineName + " has no theme picture; the shown one stays");
            return;
        }

        themeBackQueue.Enqueue(theme);
        if (themeBackQueue.Count > KeptThemes)
        {
            themeBackQueue.Dequeue().Destroy();
        }

        var wasToggled = toggleWipe;
        toggleWipe = !toggleWipe;
        var spot = wasToggled ? textureSpot1 : textureSpot2;
        (Texture0, Texture1) = wasToggled ? (themeRenderTexture2, themeRenderTexture1) : (themeRenderTexture1, themeRenderTexture2);
        theme.Position = Vector3.Zero;
        theme.SetParent(spot);
        theme.LocalPosition = Vector3.Zero;
        if (spot != null)
        {
            // On its holder's layer only the holder's camera draws the picture.
            Tools.SetLayerRecursively(theme, spot.Layer);
            DrawSpot(spot, true);
        }

        spot1Filled |= wasToggled;
        spot2Filled |= !wasToggled;
        progressProp = MAX_WIPE;
        if (themeBackQueue.Count > 1)
        {
            PlaySound();
            isAnimating = true;
            currentSwipeAnimaton = new Tween(this, WipeSeconds) { Ease = Ease.Linear };
            currentSwipeAnimaton.Add(new FloatProperty(nameof(progressProp), MIN_WIPE));
            currentSwipeAnimaton.OnComplete = _ => WipeEnded(onAnimationStart);
            currentSwipeAnimaton.Play();
        }
        else
        {
            progressProp = MIN_WIPE;
        }

        onAnimationStart?.Invoke(wipeTo);
    }

    private void WipeEnded(Action<IWipeTheme>? onAnimationStart)
    {
        isAnimating = false;
        currentSwipeAnimaton = null;
        if (textureToAnimate is { } next)
        {
            textureToAnimate = null;
            var start = pendingStart ?? onAnimationStart;
            pendingStart = null;
            animate(next, start);
        }
    }

    /// <summary>Whether the view draws <paramref name="texture"/>: not before its spot holds a picture (it would be clear).</summary>
    private bool Shows(string texture)
    {
        if (texture.Length == 0)
        {
            return false;
        }

        if (texture == themeRenderTexture1 && textureSpot1 is not null)
        {
            return spot1Filled;
        }

        return texture != themeRenderTexture2 || textureSpot2 is null || spot2Filled;
    }

    private static void DrawSpot(SceneObject? spot, bool draws)
    {
        if (spot?.Get<Camera>() is { } camera)
        {
            camera.Enabled = draws;
        }
    }

    private void PlaySound()
    {
        var now = Engine.Time.Time;
        if (string.IsNullOrEmpty(wipeSound) || now - timeOfLastSound <= MIN_TIME_BETWEEN_SOUNDS)
        {
            return;
        }

        timeOfLastSound = now;
        SoundManager.Slot.ValueOrNull?.playEffect(wipeSound);
        SoundPlayed?.Invoke();
    }

    private void ApplyView()
    {
        if (back is null || front is null)
        {
            return;
        }

        back.Size = Size;
        front.Size = Size;
        back.Tint = Tint;
        front.Tint = Tint;
        back.Sprite = Texture0;
        front.Sprite = Texture1;
        back.Object.SetActive(Shows(Texture0));
        front.Object.SetActive(Shows(Texture1));
        front.Clip = new RectangleF(0f, 0f, Edge, 1f);
    }
}
