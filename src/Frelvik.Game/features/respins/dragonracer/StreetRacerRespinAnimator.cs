using System.Collections;
using System.Numerics;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>
/// The street-racer machine's respin look: a male or female racer pulls up on the first reel in
/// front of a flame frame with the roar of a sports car, then takes the reel's line wins.
/// </summary>
public sealed class StreetRacerRespinAnimator : CharacterRespinAnimator
{
    public const string MALE_RACER_TEMPLATE = "fv_streetracer_BigMale";
    public const string FEMALE_RACER_TEMPLATE = "fv_streetracer_BigFemale";
    public const string WIN_CLIP = "WinBig";
    public const string ENTRY_CLIP = "Big";
    public const float ENTRY_SHOW_SECONDS = 4f;
    public const float ENTRY_SETTLE_SECONDS = 2f;

    public static readonly Vector3 FRAME_POSITION = new(0f, 0f, 4.2f);
    public static readonly Vector3 STREET_RACER_POSITION_ON_REEL = new(0f, 0f, 4.7f);
    public static readonly Vector3 STREET_RACER_POSITION_IN_FRAME = new(0f, 0f, 4.4f);
    public static readonly Vector3 STREET_RACER_POSITION_FRONT = new(0f, 0f, 4.1f);

    /// <summary>Where the sticky items' beams start on the first reel.</summary>
    public static readonly Vector3 STREET_RACER_LIGHTNING_POSITION = new(0f, 0f, 4.0f);

    public SceneObject? m_BigFrameFlamePrefab;
    public SoundClip? m_MaleRacerSound;
    public SoundClip? m_FemaleRacerSound;
    public SoundClip? m_SportsCarRacingSound;

    public override SceneObject? FramePrefab => m_BigFrameFlamePrefab;

    public override string FirstCharacterTemplate => MALE_RACER_TEMPLATE;

    public override string SecondCharacterTemplate => FEMALE_RACER_TEMPLATE;

    public override Vector3 FramePosition => FRAME_POSITION;

    public override Vector3 PositionOnReel => STREET_RACER_POSITION_ON_REEL;

    public override Vector3 PositionInFrame => STREET_RACER_POSITION_IN_FRAME;

    public override Vector3 PositionFront => STREET_RACER_POSITION_FRONT;

    public override string WinClip => WIN_CLIP;

    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.STREET_RACER_RESPIN;

    protected override bool StepsForwardForWin => false;

    // The racer shows off in front of the frame, then takes its place inside it over the hidden reel.
    protected override IEnumerator EntryRoutine()
    {
        PlaceCharacter(STREET_RACER_POSITION_FRONT);
        PlayCharacterClip(ENTRY_CLIP);

        SoundManager.instance?.playEffect(m_SportsCarRacingSound);
        SoundManager.instance?.playEffect(m_RespinAwardSound);
        yield return Wait.Seconds(ENTRY_SHOW_SECONDS);
        PlaceCharacter(STREET_RACER_POSITION_IN_FRAME);
        CoverFirstReel();
        yield return Wait.Seconds(ENTRY_SETTLE_SECONDS);
    }

    protected override void OnOpeningPopup()
    {
    }

    protected override void PlayWinSound(bool duringRun) => PlayCharacterSound(m_MaleRacerSound, m_FemaleRacerSound);
}
