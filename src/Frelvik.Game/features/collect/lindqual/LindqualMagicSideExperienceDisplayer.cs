/*
 * Turns each mirrored-spins win into scene changes: the win's three flags choose between sliding
 * the collect bar, fading the middle reel's frame and fading the looking-glass overlay. ForMachine
 * finds or builds the component and gives it the machine tag, under which the free-spins sound is
 * later loaded. DisplaySideExperience starts the fades through Show and reports the win's end
 * without waiting for them. m_MirrorIsVisible carries over from win to win, so a run of mirrored
 * spins starts the overlay and the music once.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// The mirrored spins on the machine's scene: the looking-glass overlay fades in for the first
/// mirrored spin (with the free-spins music) and out after the last, the middle reel's frame
/// shows through free spins, and the collect bar slides away while the reels are mirrored or free.
/// Each win ends at once with 0. Main thread.
/// </summary>
public sealed class LindqualMagicSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The machine's look placed under the machine when its scene carries no displayer.</summary>
    public const string TEMPLATE = "LindqualMagicExperience";

    public const string SCATTER_SPIN_SOUND = "scatter_spin_sound";
    public const string BASE_COLOR = "_BaseColor";
    public const float FRAME_HIDE_SECONDS = 0.75f;
    public const float FRAME_SHOW_SECONDS = 0.2f;
    public const float MIRROR_FADE_SECONDS = 0.5f;

    public Renderable? mirrorSprite;
    public Renderable? MiddleReelMaskSprite;
    public Renderable? MiddleReelMaskBackgroundSprite;
    public LindqualMagicSideBarDisplayer? lindqualMagicSideBarDisplayer;

    public string m_MachineTag { get; private set; } = string.Empty;

    /// <summary>
    /// Set when the overlay starts to fade in and cleared when it starts to fade out, so it tells
    /// the state aimed at, not the current alpha.
    /// </summary>
    public bool m_MirrorIsVisible { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer on the machine's scene, set up for its tag; a bare one (logged) when the scene has none.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine ?? new SceneObject("LindqualMagic");
        var tag = context.Settings.machineTag ?? string.Empty;
        // The scene's own displayer wins, even an inactive one; only without it is the template
        // placed under the machine. A missing template, or one that holds no displayer, leaves
        // null for the fallback below.
        var found = machine.GetInChildren<LindqualMagicSideExperienceDisplayer>(includeInactive: true)
            ?? (machine.Engine.Templates.Get(TEMPLATE, tag) is { } template
                ? machine.Engine.Instantiate(template, machine).GetInChildren<LindqualMagicSideExperienceDisplayer>(includeInactive: true)
                : null);
        if (found is null)
        {
            TemplateSideExperience.Error(machine.Engine, $"{context.Settings.machineTag}: no mirrored-spins displayer on the machine; its wins end at once");
            // The bare displayer has no sprites and no bar, so its fades are skipped while wins
            // still run to their end.
            found = machine.Add(new LindqualMagicSideExperienceDisplayer());
        }

        found.Setup(tag);
        return found;
    }

    public void Setup(string machineTag) => m_MachineTag = machineTag ?? string.Empty;

    public bool hasSideExperienceToDisplay(IWin win) => win is LindqualMagicSideExperienceWin;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is LindqualMagicSideExperienceWin shown)
        {
            Show(shown);
        }

        // Called for a win of another kind too, so the caller is not left waiting; the 0 matches
        // the win's own amount.
        onWinEnd(0);
    }

    protected override void OnCreated()
    {
        // Both start transparent, as the first fade to 1 must begin from 0.
        SetAlpha(mirrorSprite, 0f);
        SetAlpha(MiddleReelMaskBackgroundSprite, 0f);
    }

    /// <summary>
    /// Reads the flags as (mirror, experience, bar). Without experience, (false, false, true) hides
    /// the frame and shows the bar, and (false, false, false) does the reverse. With it, (false,
    /// true, true) ends the mirrored look and (true, true, true) starts it.
    /// </summary>
    private void Show(LindqualMagicSideExperienceWin win)
    {
        if (!win.m_ShouldDisplayExperience)
        {
            if (win.m_ShouldDisplayBar)
            {
                hideFrame();
            }
            else
            {
                displayFrame();
            }

            lindqualMagicSideBarDisplayer?.showBarAnimation(win.m_ShouldDisplayBar);
            return;
        }

        if (!win.m_ShouldDisplayMirror)
        {
            lindqualMagicSideBarDisplayer?.showBarAnimation(true);
            Fade(mirrorSprite, 0f, MIRROR_FADE_SECONDS);
            // Cleared so that the next run of mirrored spins fades in and starts its music again.
            m_MirrorIsVisible = false;
            return;
        }

        // Each mirrored spin brings such a win: of ten in a row, the first passes here and the
        // other nine return, which keeps the music from restarting.
        if (m_MirrorIsVisible)
        {
            return;
        }

        // The bar leaves although the win's bar flag is true in the mirror-on record; this branch
        // does not read that flag.
        lindqualMagicSideBarDisplayer?.showBarAnimation(false);
        m_MirrorIsVisible = true;
        Fade(mirrorSprite, 1f, MIRROR_FADE_SECONDS);
        if (SoundManager.instance is { } sound)
        {
            sound.LoadSpinSound(m_MachineTag, SCATTER_SPIN_SOUND);
            sound.playSpinSound();
        }
    }

    private void hideFrame()
    {
        if (MiddleReelMaskSprite is { IsAlive: true } frame)
        {
            // The frame fades through its shader colour, its background through the plain fade;
            // both take the same time so that they move together.
            frame.FadeShader(BASE_COLOR, FRAME_HIDE_SECONDS, 0f).Play();
        }

        Fade(MiddleReelMaskBackgroundSprite, 0f, FRAME_HIDE_SECONDS);
    }

    private void displayFrame()
    {
        if (MiddleReelMaskSprite is { IsAlive: true } frame)
        {
            frame.FadeShader(BASE_COLOR, FRAME_SHOW_SECONDS, 1f).Play();
        }

        Fade(MiddleReelMaskBackgroundSprite, 1f, FRAME_SHOW_SECONDS);
    }

    private static void Fade(Renderable? target, float alpha, float seconds)
    {
        // A sprite that is unset or already destroyed is passed over.
        if (target is { IsAlive: true })
        {
            target.Fade(seconds, alpha, Ease.SineIn).Play();
        }
    }

    private static void SetAlpha(Renderable? target, float alpha)
    {
        if (target is { IsAlive: true })
        {
            target.Tint = target.Tint with { A = alpha };
        }
    }
}
