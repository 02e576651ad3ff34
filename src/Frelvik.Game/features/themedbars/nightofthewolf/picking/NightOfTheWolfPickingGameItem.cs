using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;

/// <summary>One wolf of the picking game: a dim wolf shown when the game starts, the revealed wolf with its multiplier, a keep-picking hint and a blink.</summary>
public sealed class NightOfTheWolfPickingGameItem : Component
{
    public const float REVEAL_SECONDS = 1f;
    public const float TEXT_GROW_SECONDS = 0.5f;
    public const float TEXT_RISE_SECONDS = 0.5f;
    public const float TEXT_RISE = 75f;
    public const float BLINK_SECONDS = 0.15f;

    private readonly List<(Renderable Drawn, float Alpha)> shownParts = [];
    private readonly List<(Renderable Drawn, float Alpha)> fadedParts = [];

    /// <summary>The revealed wolf, transparent at first; every piece drawn under it fades in to its own alpha.</summary>
    public SceneObject? shownRenderer { get; set; }

    /// <summary>The dim wolf shown when the game starts, transparent at first.</summary>
    public SceneObject? fadedWolf { get; set; }

    public TextLabel? multiplierText { get; set; }

    public TextLabel? keepPickingText { get; set; }

    /// <summary>Holds the texts; scaled to 0 at first.</summary>
    public SceneObject? textWrapper { get; set; }

    public SceneObject? eyeBlink { get; set; }

    /// <summary>The multiplier shown on the wolf ("x" and the value), empty before it is revealed.</summary>
    public string ShownMultiplier => multiplierText?.Text ?? string.Empty;

    /// <summary>Reveals the wolf with "x" and <paramref name="multiplier"/>; unless <paramref name="shouldKeepPicking"/> its keep-picking hint hides.</summary>
    public void showWolf(int multiplier, bool shouldKeepPicking)
    {
        if (!shouldKeepPicking)
        {
            keepPickingText?.Object.SetActive(false);
        }

        multiplierText?.Text = "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        StartRoutine(ShowSteps());
    }

    public void blink() => StartRoutine(BlinkSteps());

    public void revealFadedWolf() => FadeIn(fadedParts);

    public TextLabel? getKeepPickingText() => keepPickingText;

    protected override void OnCreated()
    {
        textWrapper?.LocalScale = Vector3.Zero;
        eyeBlink?.SetActive(false);
        Hide(shownRenderer, shownParts);
        Hide(fadedWolf, fadedParts);
    }

    private static void Hide(SceneObject? group, List<(Renderable Drawn, float Alpha)> parts)
    {
        foreach (var drawn in group?.GetAllInChildren<Renderable>(includeInactive: true) ?? [])
        {
            parts.Add((drawn, drawn.Tint.A));
            GoKitExtensions.SetTransparancy(drawn, 0f);
        }
    }

    private static void FadeIn(List<(Renderable Drawn, float Alpha)> parts)
    {
        foreach (var (drawn, alpha) in parts.Where(p => p.Drawn.IsAlive))
        {
            drawn.Fade(REVEAL_SECONDS, alpha, Ease.SineIn).Play();
        }
    }

    private IEnumerator ShowSteps()
    {
        FadeIn(shownParts);
        if (textWrapper is { } wrapper)
        {
            new Tween(wrapper, TEXT_GROW_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)).Play();
        }

        yield return Wait.Seconds(TEXT_GROW_SECONDS);
        if (textWrapper is { IsAlive: true } rising)
        {
            new Tween(rising, TEXT_RISE_SECONDS).Add(new LocalPositionProperty(new Vector3(0f, TEXT_RISE, 0f), isRelative: true)).Play();
        }

        yield return Wait.Seconds(TEXT_RISE_SECONDS);
    }

    private IEnumerator BlinkSteps()
    {
        eyeBlink?.SetActive(true);
        yield return Wait.Seconds(BLINK_SECONDS);
        eyeBlink?.SetActive(false);
    }
}
