using System.Collections;
using System.Numerics;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The slots-themed lobby's entrance (background and bamboo slides 1 s, tiles at 1 s, butterflies,
/// medals, the lantern and the cookie at 1.2 s, done then) and exit (out with the bamboo sliding
/// away; after 0.2 s the butterflies fade over 1 s and the menu hides).
/// </summary>
public sealed class YaltorSlotsLobbyInOutAnimationController : YaltorLobbyInOutAnimationBase
{
    public const float BAMBOO_SECONDS = 1f;

    private Vector3? leftRest;
    private Vector3? rightRest;

    public Renderable? moreGamesLantern { get; set; }

    public ParticleSystem? lanternSmoke { get; set; }

    public Renderable? moreGamesText { get; set; }

    public Renderable? moreGamesMirroredText { get; set; }

    public SpriteView? leftBamboo { get; set; }

    public SpriteView? rightBamboo { get; set; }

    public Renderable? butterfly1 { get; set; }

    public Renderable? butterfly2 { get; set; }

    public Renderable? medal1 { get; set; }

    public Renderable? medal2 { get; set; }

    public Renderable? nextChapterSign { get; set; }

    public Renderable? nextChapterText { get; set; }

    protected override void SetInitialState()
    {
        HideButtons();
        Hide(mascot, butterfly1, butterfly2, medal1, medal2, moreGamesLantern, moreGamesText, moreGamesMirroredText, nextChapterSign, fortuneCookie);
        fortuneCookieParticles?.Stop();
    }

    protected override IEnumerator Enter(Action? completion)
    {
        BackgroundFadeIn();
        Slide(leftBamboo, -1f, slideIn: true);
        Slide(rightBamboo, 1f, slideIn: true);
        yield return Seconds(1f);
        PopOutButtons();
        yield return Seconds(0.2f);
        butterfly1?.Object.SetActive(true);
        butterfly2?.Object.SetActive(true);
        FadeInAll(DECOR_SECONDS, medal1, medal2, moreGamesLantern, moreGamesText, moreGamesMirroredText, nextChapterSign, nextChapterText, mascot);
        CookieIn();
        completion?.Invoke();
    }

    protected override IEnumerator Exit(Action? completion)
    {
        FadeOutAll(DECOR_SECONDS, nextChapterSign, nextChapterText);
        PopInButtons();
        FadeOutAll(DECOR_SECONDS, mascot, medal1, medal2, moreGamesLantern, moreGamesText, moreGamesMirroredText);
        lanternSmoke?.Stop();
        CookieOut();
        Slide(leftBamboo, -1f, slideIn: false);
        Slide(rightBamboo, 1f, slideIn: false);
        yield return Seconds(0.2f);
        FadeOutAll(1f, butterfly1, butterfly2);
        menuObject?.SetActive(false);
        completion?.Invoke();
    }

    // A bamboo slides in from one width further out to where it rests, or out again by its width.
    private void Slide(SpriteView? bamboo, float side, bool slideIn)
    {
        if (bamboo == null)
        {
            return;
        }

        var target = bamboo.Object;
        var rest = side < 0f ? leftRest ??= target.LocalPosition : rightRest ??= target.LocalPosition;
        var outside = rest + new Vector3(side * bamboo.Size.X * target.LocalScale.X, 0f, 0f);
        target.SetActive(true);
        target.LocalPosition = slideIn ? outside : rest;
        new Tween(target, BAMBOO_SECONDS) { Ease = Ease.Linear }.Add(new PositionProperty(slideIn ? rest : outside)).Play();
    }
}
