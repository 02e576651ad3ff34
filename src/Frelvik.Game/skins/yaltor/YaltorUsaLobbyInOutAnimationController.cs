/*
 * Stages the USA lobby's decoration through three overrides of the base class: SetInitialState
 * hides the pieces, Enter brings them in and Exit takes them out. Both routines start their fades
 * without waiting for them and keep time only with Seconds, so completion follows from the waits
 * and not from the tweens. The fortune cookie has its own calls instead of the shared fades.
 */
using System.Collections;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The USA lobby's entrance (background 1 s, tiles at 1 s, street lights, helicopter, firefly,
/// signs, more games and the fortune cookie at 1.2 s, done at 2.2 s) and exit (out, then after 1 s
/// the menu hides).
/// </summary>
public sealed class YaltorUsaLobbyInOutAnimationController : YaltorLobbyInOutAnimationBase
{
    public Renderable? helicopter { get; set; }

    public Renderable? firefly { get; set; }

    public Renderable? leftStreetLight { get; set; }

    public Renderable? rightStreetLight { get; set; }

    public Renderable? moreGamesSprite { get; set; }

    public Renderable? moreGamesGlow { get; set; }

    public Renderable? moreGamesText { get; set; }

    /// <summary>May be absent.</summary>
    public Renderable? comingSoonSign { get; set; }

    public Renderable? comingSoonText { get; set; }

    public Renderable? previousChapterSign { get; set; }

    public Renderable? previousChapterText { get; set; }

    /// <summary>May be absent.</summary>
    public Renderable? nextChapterSign { get; set; }

    public Renderable? nextChapterText { get; set; }

    public ParticleSystem? torchParticles { get; set; }

    protected override void SetInitialState()
    {
        HideButtons();
        // Holds the same pieces as FadeInAll in Enter, plus the cookie, which CookieIn brings in.
        // A new piece belongs in this list, in that one and in one of the FadeOutAll lists in
        // Exit.
        Hide(mascot, helicopter, firefly, leftStreetLight, rightStreetLight, moreGamesSprite, moreGamesGlow, moreGamesText, comingSoonSign, comingSoonText,
            previousChapterSign, previousChapterText, nextChapterSign, nextChapterText, fortuneCookie);
        fortuneCookieParticles?.Stop();
    }

    protected override IEnumerator Enter(Action? completion)
    {
        BackgroundFadeIn();
        yield return Seconds(1f);
        PopOutButtons();
        yield return Seconds(0.2f);
        FadeInAll(DECOR_SECONDS, leftStreetLight, rightStreetLight, helicopter, firefly, comingSoonSign, comingSoonText, previousChapterSign, previousChapterText,
            nextChapterSign, nextChapterText, moreGamesSprite, moreGamesGlow, moreGamesText, mascot);
        CookieIn();
        // A fixed second, whatever DECOR_SECONDS is: a longer fade would still be running when
        // completion is called.
        yield return Seconds(1f);
        completion?.Invoke();
    }

    protected override IEnumerator Exit(Action? completion)
    {
        FadeOutAll(DECOR_SECONDS, comingSoonSign, comingSoonText, previousChapterSign, previousChapterText, nextChapterSign, nextChapterText);
        PopInButtons();
        FadeOutAll(DECOR_SECONDS, mascot, helicopter, firefly, leftStreetLight, rightStreetLight, moreGamesSprite, moreGamesGlow, moreGamesText);
        CookieOut();
        torchParticles?.Stop();
        yield return Seconds(1f);
        // Done after the wait so the fades can be seen, and before completion, which therefore
        // finds the menu already inactive.
        menuObject?.SetActive(false);
        completion?.Invoke();
    }
}
