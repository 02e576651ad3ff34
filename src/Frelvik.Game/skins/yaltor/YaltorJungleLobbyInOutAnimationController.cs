/*
 * Plays the jungle lobby's scenery in and out as two timed coroutines, using the fade, pop and
 * cookie helpers of the base class. SetInitialState hides what Enter later reveals, so it has to
 * come before Enter. Each coroutine starts its effects without waiting on them one by one, then
 * waits once and reports through the optional completion callback. A new decoration belongs in the
 * hide, fade-in and fade-out lists alike.
 */
using System.Collections;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The jungle lobby's entrance (background 1 s, tiles pop at 1 s, vines, parrots, signs, crocodile,
/// butterfly, frog and the fortune cookie at 1.2 s, done at 1.7 s) and exit (all out in 0.5 s).
/// </summary>
public sealed class YaltorJungleLobbyInOutAnimationController : YaltorLobbyInOutAnimationBase
{
    public Renderable? moreGames { get; set; }

    public Renderable? leftVine { get; set; }

    public Renderable? rightVine { get; set; }

    public Renderable? parrot1 { get; set; }

    public Renderable? parrot2 { get; set; }

    public Renderable? crocodile { get; set; }

    public Renderable? butterfly { get; set; }

    public Renderable? frog { get; set; }

    /// <summary>May be absent.</summary>
    public Renderable? comingSoonSign { get; set; }

    public Renderable? comingSoonText { get; set; }

    public Renderable? previousChapterSign { get; set; }

    public Renderable? previousChapterText { get; set; }

    public Renderable? nextChapterSign { get; set; }

    public Renderable? nextChapterText { get; set; }

    protected override void SetInitialState()
    {
        HideButtons();
        Hide(moreGames, mascot, parrot1, parrot2, leftVine, rightVine, crocodile, butterfly, frog, comingSoonSign, comingSoonText,
            previousChapterSign, previousChapterText, nextChapterSign, nextChapterText, fortuneCookie);
        fortuneCookieParticles?.Stop();
    }

    protected override IEnumerator Enter(Action? completion)
    {
        BackgroundFadeIn();
        yield return Seconds(1f);
        PopOutButtons();
        // This short pause lets the tiles start popping before the scenery fades in over them.
        yield return Seconds(0.2f);
        FadeInAll(DECOR_SECONDS, leftVine, rightVine, comingSoonSign, comingSoonText, previousChapterSign, previousChapterText, nextChapterSign, nextChapterText,
            moreGames, mascot, parrot1, parrot2, frog, crocodile, butterfly);
        CookieIn();
        yield return Seconds(DECOR_SECONDS);
        completion?.Invoke();
    }

    protected override IEnumerator Exit(Action? completion)
    {
        // Nothing yields between here and the wait, so signs, tiles, scenery and cookie all leave
        // together.
        FadeOutAll(DECOR_SECONDS, comingSoonSign, comingSoonText, previousChapterSign, previousChapterText, nextChapterSign, nextChapterText);
        PopInButtons();
        FadeOutAll(DECOR_SECONDS, moreGames, mascot, parrot1, parrot2, crocodile, butterfly, frog, leftVine, rightVine);
        CookieOut();
        yield return Seconds(DECOR_SECONDS);
        // The menu goes inactive only after the fades have had their time, and before completion
        // runs, so the callback finds it already off.
        menuObject?.SetActive(false);
        completion?.Invoke();
    }
}
