using System.Numerics;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// The paged lobby's curtain while a stage is replaced: a dark layer and a bottom bar with a
/// flavour text slide in, the app root replaces the stage, and two frames later the curtain slides
/// away, removes itself and raises <see cref="CoveringStageLoader.onLoadingAnimationComplete"/>. It covers the way into
/// a machine and the way back. Loop thread only.
/// </summary>
public sealed class SlotFrelvikStageLoader : CoveringStageLoader
{
    public const float DARK_ALPHA = 0.5f;
    public const float DARK_SECONDS = 0.7f;
    public const float BAR_SECONDS = 0.5f;
    public static readonly Vector3 BarShown = new(0f, -318f, -1f);
    public static readonly Vector3 BarHidden = new(0f, -445f, -1f);

    public static readonly IReadOnlyList<string> FLAVOR_TEXT_ARRAY =
    [
        "STRETCHING UP...", "WARMING UP...", "ADDING STARDUST...", "ROLLING CARPETS...", "SHINING COINS...", "ALIGNING REELS...", "PREPARE FOR GREATNESS!",
    ];

    public SceneObject? m_FlavorTextObject { get; set; }

    public TextLabel? m_FlavorText { get; private set; }

    public SceneObject? m_BottomBarObject { get; set; }

    public SceneObject? m_DarkLayerObject { get; set; }

    public ShapeView? m_DarkLayer { get; private set; }

    /// <summary>Draws the flavour text; a source of its own, so the looks never move the game's draws.</summary>
    public Random? flavorRandom { get; set; }

    protected override void OnCreated()
    {
        m_FlavorText = m_FlavorTextObject?.Get<TextLabel>();
        m_DarkLayer = m_DarkLayerObject?.Get<ShapeView>();
    }

    protected override void OnStart()
    {
        // A source of its own (seeded from the frame count): a look never moves the game's draws.
        var random = flavorRandom ?? new Random(unchecked((int)Engine.Time.FrameCount));
        m_FlavorText?.Text = FLAVOR_TEXT_ARRAY[random.Next(FLAVOR_TEXT_ARRAY.Count)];
    }

    /// <summary>The dark layer to half alpha in 0.7 s and the bar up in 0.5 s, together (cubic out).</summary>
    public void AnimateIn(Action onComplete) => Slide(DARK_ALPHA, BarShown, Ease.CubicOut, onComplete);

    /// <summary>The dark layer clears in 0.7 s and the bar drops in 0.5 s, together (cubic in).</summary>
    public void AnimateOut(Action onComplete) => Slide(0f, BarHidden, Ease.CubicIn, onComplete);

    private void Slide(float alpha, Vector3 bar, Ease ease, Action onComplete)
    {
        var flow = new TweenFlow { OnComplete = _ => onComplete() };
        if (m_DarkLayer is { } dark)
        {
            flow.Insert(0f, new Tween(dark, DARK_SECONDS) { Ease = ease }.Add(ColorProperty.Fade(alpha)));
        }

        if (m_BottomBarObject is { } barObject)
        {
            flow.Insert(0f, new Tween(barObject, BAR_SECONDS) { Ease = ease }.Add(new LocalPositionProperty(bar)));
        }

        if (flow.Entries.Count == 0)
        {
            onComplete();
            return;
        }

        flow.Play();
    }

    protected override void Cover(Action covered) => AnimateIn(covered);

    protected override void Uncover(Action uncovered) => AnimateOut(uncovered);
}
