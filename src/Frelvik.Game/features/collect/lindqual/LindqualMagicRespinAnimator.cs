using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Respins.DragonRacer;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// The looking-glass machine's respin look: Alice (a run started by "NORMAL_1_RESPIN") or the
/// grinning cat (any other respin symbol) steps into a lightning frame on the first reel, takes
/// that reel's line wins and calls out on each of them during the run.
/// </summary>
public sealed class LindqualMagicRespinAnimator : CharacterRespinAnimator
{
    public const string ALICE_TEMPLATE = "fv_lindqualmagic_BigAlice";
    public const string CAT_TEMPLATE = "fv_lindqualmagic_BigCheshireCat";
    public const string ENTRY_CLIP = "Big";
    public const string WIN_CLIP = "WinBig";

    /// <summary>Seconds the entry clip shows before the first reel is covered, and after.</summary>
    public const float ENTRY_SECONDS = 2f;

    public static readonly Vector3 FRAME_POSITION = new(0f, 0f, 4.2f);
    public static readonly Vector3 LINDQUAL_CHARECTER_POSITION_ON_REEL = new(0f, 0f, 4.7f);
    public static readonly Vector3 LINDQUAL_CHARECTER_POSITION_IN_FRAME = new(0f, 0f, 4.4f);
    public static readonly Vector3 LINDQUAL_CHARECTER_POSITION_FRONT = new(0f, 0f, 4.2f);
    public static readonly Vector3 LINDQUAL_LIGHTNING_POSITION = new(0f, 0f, 4.0f);

    public SceneObject? m_BigFrameLightningPrefab;
    public SoundClip? m_CheshireCatSound;
    public SoundClip? m_AliceSound;

    public override SceneObject? FramePrefab => m_BigFrameLightningPrefab;

    public override string FirstCharacterTemplate => ALICE_TEMPLATE;

    public override string SecondCharacterTemplate => CAT_TEMPLATE;

    public override Vector3 FramePosition => FRAME_POSITION;

    public override Vector3 PositionOnReel => LINDQUAL_CHARECTER_POSITION_ON_REEL;

    public override Vector3 PositionInFrame => LINDQUAL_CHARECTER_POSITION_IN_FRAME;

    public override Vector3 PositionFront => LINDQUAL_CHARECTER_POSITION_FRONT;

    public override string WinClip => WIN_CLIP;

    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.LINDQUAL_RESPIN;

    /// <summary>The run's character is Alice.</summary>
    public bool m_IsCurrentlyAliceCharecter => m_IsFirstCharacter;

    protected override bool StepsForwardForWin => true;

    // The character's "Big" clip shows in the frame, then the first reel hands it its wins.
    protected override IEnumerator EntryRoutine()
    {
        if (!PlayCharacterClip(ENTRY_CLIP) && m_CharacterObject is not null)
        {
            Engine.Log.Error($"{MachineTag}: the character has no clip '{ENTRY_CLIP}'; it enters still");
        }

        yield return Wait.Seconds(ENTRY_SECONDS);
        CoverFirstReel();
        yield return Wait.Seconds(ENTRY_SECONDS);
    }

    protected override void OnOpeningPopup() => SoundManager.instance?.playEffect(m_RespinAwardSound);

    // Only the wins during the run call out; the character's wins after it play silently.
    protected override void PlayWinSound(bool duringRun)
    {
        if (duringRun)
        {
            PlayCharacterSound(m_AliceSound, m_CheshireCatSound);
        }
    }
}
