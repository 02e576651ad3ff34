/*
 * Gives the shared character respin look its dragon version: templates, depths, win clip and
 * sounds, plus an entry of its own. The blue dragon takes the first-character role and the red one
 * the second, both in the templates and in the order of the sounds. EntryRoutine hides the dragon
 * and frame, swaps them in while a white panel is opaque, then fades that panel away, with Fade
 * driving both halves.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>
/// The double-dragon machine's respin look: a blue or red dragon enters the first reel behind a
/// white flash, inside a lightning frame, and roars for the line wins through that reel.
/// </summary>
public sealed class DoubleDragonRespinAnimator : CharacterRespinAnimator
{
    public const string BLUE_DRAGON_TEMPLATE = "DD_BigBlueDragon";
    public const string RED_DRAGON_TEMPLATE = "DD_BigRedDragon";
    public const string WIN_CLIP = "Big";
    public const float FLASH_SECONDS = 0.5f;

    public static readonly Vector3 FRAME_POSITION = new(0f, 0f, 4.3f);
    /// <summary>
    /// The dragon moves through three depths: 4.7 on the reel, 4.4 in the frame and 4.2 in front.
    /// The frame at 4.3 lies between the last two, so changing one value can put the dragon on the
    /// wrong side of it.
    /// </summary>
    public static readonly Vector3 DRAGON_POSITION_ON_REEL = new(0f, 0f, 4.7f);
    public static readonly Vector3 DRAGON_POSITION_IN_FRAME = new(0f, 0f, 4.4f);
    public static readonly Vector3 DRAGON_POSITION_FRONT = new(0f, 0f, 4.2f);

    public SceneObject? m_BigFrameLightningPrefab;
    public SceneObject? m_WhitePanelPrefab;
    public SoundClip? m_RedDragonSound;
    public SoundClip? m_BlueDragonSound;

    /// <summary>The entry's flash while it shows.</summary>
    public SceneObject? Flash { get; private set; }

    public override SceneObject? FramePrefab => m_BigFrameLightningPrefab;

    public override string FirstCharacterTemplate => BLUE_DRAGON_TEMPLATE;

    public override string SecondCharacterTemplate => RED_DRAGON_TEMPLATE;

    public override Vector3 FramePosition => FRAME_POSITION;

    public override Vector3 PositionOnReel => DRAGON_POSITION_ON_REEL;

    public override Vector3 PositionInFrame => DRAGON_POSITION_IN_FRAME;

    public override Vector3 PositionFront => DRAGON_POSITION_FRONT;

    public override string WinClip => WIN_CLIP;

    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.DOUBLE_DRAGON_RESPIN;

    protected override bool StepsForwardForWin => true;

    // Hidden, the dragon and frame appear at the height of a white flash over the reels.
    protected override IEnumerator EntryRoutine()
    {
        m_CharacterObject?.SetActive(false);
        m_CharacterFrame?.SetActive(false);
        if (m_WhitePanelPrefab is null)
        {
            Engine.Log.Error($"{MachineTag}: the respin look has no white panel; the dragon enters without a flash");
        }
        else
        {
            Flash = Engine.Instantiate(m_WhitePanelPrefab, Object);
            // Made transparent before the fade starts, so the panel does not show at full white
            // first.
            RespinFades.SetAlpha(Flash, 0f);
            Fade(Flash, 1f, Ease.CircIn);
            // The wait equals the fade's length, so the reel is covered and the dragon shown only
            // once the white is complete.
            yield return Wait.Seconds(FLASH_SECONDS);
        }

        CoverFirstReel();
        m_CharacterObject?.SetActive(true);
        m_CharacterFrame?.SetActive(true);
        if (Flash is not null)
        {
            Fade(Flash, 0f, Ease.CircOut);
            yield return Wait.Seconds(FLASH_SECONDS);
            // The panel may have been destroyed during the wait, so it is checked before being
            // destroyed here.
            if (Flash.IsAlive)
            {
                Flash.Destroy();
            }

            Flash = null;
        }
    }

    protected override void OnOpeningPopup() => SoundManager.instance?.playEffect(m_RespinAwardSound);

    protected override void PlayWinSound(bool duringRun)
    {
        // Wins outside the run stay silent; during it the blue sound is passed first, matching the
        // template order.
        if (duringRun)
        {
            PlayCharacterSound(m_BlueDragonSound, m_RedDragonSound);
        }
    }

    private static void Fade(SceneObject flash, float alpha, Ease ease)
    {
        var fade = RespinFades.FadeTo(flash, alpha, FLASH_SECONDS);
        // The easing is set on each tween before Play, so the whole fade follows it; entries of
        // other kinds keep their own motion.
        foreach (var part in fade.Entries)
        {
            if (part.Motion is Tween tween)
            {
                tween.Ease = ease;
            }
        }

        fade.Play();
    }
}
