using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// The default look of a respin run: a banner pops in over the held first reel with the popup of
/// the respins won, the popup shows the respins left (and the last spin) as respins start, and the
/// banner shrinks away when the run ends. At the end of a sticky run it turns the held symbols,
/// places the win symbols over their cells and keeps the run's win for the end screen.
/// </summary>
public sealed partial class RespinAnimationController : Component, IRespinAnimator
{
    public const string ANTICIPATION_SOUND = "anticipation_sound";
    public const string TRANSITION_SOUND_TAG = "respinTransitionEffect";
    public const float OPENING_WAIT = 1f;
    public const float POPUP_WAIT = 1.5f;
    public const float GIVE_BACK_DELAY = 0.2f;
    public const float DESTROY_DELAY = 2f;

    /// <summary>The opening banner; carries a <see cref="RespinAnimationRunner"/> and a <see cref="SoundHolder"/>.</summary>
    public SceneObject? startingRespinAnimationPrefab { get; set; }

    /// <summary>The popup; carries a <see cref="RespinPopup"/>.</summary>
    public SceneObject? respinPopUpPrefab { get; set; }

    /// <summary>Placed over each winning cell when a sticky run ends.</summary>
    public SceneObject? symbolToChangeToOnFinish { get; set; }

    public string? nameOfStickyTransitionAnimation { get; set; }

    /// <summary>The end screen; carries a <see cref="RespinEndScreen"/>.</summary>
    public SceneObject? RespinEndScreenPrefab { get; set; }

    public SoundClip? transitionSoundEffect { get; set; }

    public SoundClip? respinBackgroundMusic { get; set; }

    public SoundClip? anticipationSound { get; private set; }

    public MachineSettings? m_machineSettings { get; private set; }

    public ReelSystem? reelSystem { get; private set; }

    public RespinPopup? respinPopup { get; private set; }

    public SceneObject? respinAnimationObject { get; private set; }

    public RespinAnimationRunner? animationRunner { get; private set; }

    public Action? onStickyCompletion { get; private set; }

    public long experienceWinAmount { get; private set; }

    public bool shouldEndRespinWithSticky { get; private set; }

    /// <summary>The open end screen, if any.</summary>
    public RespinEndScreen? EndScreen { get; private set; }

    // The template parts already reported missing, each logged once per look.
    private readonly HashSet<string> missingParts = [];

    public IEnumerator delayBeforeGivingBackControl(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion)
    {
        yield return Wait.Seconds(GIVE_BACK_DELAY);
        onCompletion?.Invoke();
    }

    public IEnumerator runEndExperienceAnimation(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion)
    {
        yield return CloseBanner();
        onCompletion?.Invoke();
    }

    public IEnumerator runFirstRunOfExperience(RespinSideExperienceWin win, Action? onCompletion, int spinsLeft)
    {
        if (SoundManager.instance is { } sounds && respinBackgroundMusic is not null)
        {
            sounds.stopSpinSound(2f);
            sounds.changeBackgroundMusic(respinBackgroundMusic);
            sounds.playSpinSound(1f);
        }

        OpenBanner();
        yield return Wait.Seconds(OPENING_WAIT);
        yield return runWonRespinPopup(spinsLeft);
        yield return Wait.Seconds(POPUP_WAIT);
        onCompletion?.Invoke();
    }

    public void showWinPopUpIfNeeded(Action? onCompletion)
    {
        var due = experienceWinAmount > 0 && shouldEndRespinWithSticky;
        var amount = experienceWinAmount;
        shouldEndRespinWithSticky = false;
        experienceWinAmount = 0;
        if (!due || RespinEndScreenPrefab is null)
        {
            if (due)
            {
                LogManager.sharedManager.LogError($"{m_machineSettings?.machineTag}: the respin look has no end screen; the run's win of {amount} is not shown");
            }

            onCompletion?.Invoke();
            return;
        }

        var screenObject = Engine.Instantiate(RespinEndScreenPrefab);
        screenObject.SetActive(true);
        var screen = screenObject.Get<RespinEndScreen>() ?? screenObject.GetInChildren<RespinEndScreen>();
        if (screen is null)
        {
            LogManager.sharedManager.LogError($"{m_machineSettings?.machineTag}: the respin end screen has no {nameof(RespinEndScreen)}; the run's win is not shown");
            screenObject.Destroy();
            onCompletion?.Invoke();
            return;
        }

        EndScreen = screen;
        if (onCompletion is not null)
        {
            screen.onWinClose += onCompletion;
        }

        screen.runScreenAnimation(amount);
    }

    public void setReelSystemForFrame(ReelSystem? reelSystem) => this.reelSystem = reelSystem;

    public IEnumerator animateLastRespin(int spinsLeft)
    {
        if (respinPopup is not { IsAlive: true } popup)
        {
            yield break;
        }

        yield return popup.runLastSpinAnimation();
        popup.Object.Destroy(DESTROY_DELAY);
        respinPopup = null;
        PlayAnticipation();
    }

    public IEnumerator runRespinsLeftPopup(int respins)
    {
        if (respinPopup is not { IsAlive: true } popup)
        {
            yield break;
        }

        popup.numOfSpinsLeft = respins - 1;
        yield return popup.runSpinsLeftAnimation();
        PlayAnticipation();
    }

    public void SetMachineSettings(MachineSettings machineSettings, SceneObject? machine)
    {
        m_machineSettings = machineSettings;
        anticipationSound = ResourceManager.sharedManager.LoadSound(ANTICIPATION_SOUND, machineSettings?.machineTag ?? string.Empty, false);
    }

    public void OnSpinStart()
    {
    }

    protected override void OnDestroyed()
    {
        // A pending sticky completion still hands control back.
        var pending = onStickyCompletion;
        onStickyCompletion = null;
        pending?.Invoke();
    }

    private IEnumerator runWonRespinPopup(int spinsLeft)
    {
        if (respinPopUpPrefab is null)
        {
            MissingPart("the popup");
            yield break;
        }

        if (respinPopup is { IsAlive: true } old)
        {
            old.Object.Destroy();
        }

        var popupObject = Engine.Instantiate(respinPopUpPrefab, Object);
        popupObject.SetActive(true);
        var reels = reelSystem?.reelsList;
        if (reels is { Count: > 2 } && reels[0].symbolList.Count > 0 && reels[2].symbolList.Count >= reels[0].symbolList.Count)
        {
            popupObject.Position = reels[2].symbolList[reels[0].symbolList.Count - 1].Object.Position;
        }

        respinPopup = popupObject.Get<RespinPopup>();
        if (respinPopup is null)
        {
            MissingPart("the popup's RespinPopup");
            yield break;
        }

        respinPopup.numOfSpinsLeft = spinsLeft;
        yield return respinPopup.runFirstSpinAnimation();
    }

    private void OpenBanner()
    {
        if (startingRespinAnimationPrefab is null)
        {
            MissingPart("the opening banner");
            return;
        }

        if (respinAnimationObject is { IsAlive: true } old)
        {
            old.Destroy();
        }

        respinAnimationObject = Engine.Instantiate(startingRespinAnimationPrefab, Object);
        respinAnimationObject.SetActive(true);
        if (respinAnimationObject.Get<SoundHolder>() is { sound: { } sound })
        {
            SoundManager.instance?.playEffect(sound);
        }

        animationRunner = respinAnimationObject.Get<RespinAnimationRunner>();
        if (animationRunner is not null)
        {
            animationRunner.reelSystem = reelSystem;
            StartRoutine(animationRunner.runOpeningAnimation());
        }
        else
        {
            MissingPart("the banner's RespinAnimationRunner");
        }
    }

    // A part the look lacks is played around; the machine and the part are logged once.
    private void MissingPart(string part)
    {
        if (missingParts.Add(part))
        {
            LogManager.sharedManager.LogError($"{m_machineSettings?.machineTag}: the respin look has no {part}; the run plays without it");
        }
    }

    // The banner's closing to its end, then its destruction a little later; nothing when no banner is up.
    private IEnumerator CloseBanner()
    {
        if (animationRunner is { IsAlive: true } runner)
        {
            yield return runner.runClosingAnimation();
        }

        respinAnimationObject?.Destroy(DESTROY_DELAY);
        respinAnimationObject = null;
        animationRunner = null;
    }

    private void PlayAnticipation()
    {
        if (anticipationSound is not null)
        {
            SoundManager.instance?.playEffect(anticipationSound);
        }
    }
}
