using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens.Scatter.HotRoad;

/// <summary>
/// The hot-road machine's scatter screen, a car race: after the title has played the player picks
/// one of the hot rods; it races off showing the extra free spins the scatter's reward drew (the
/// others race too, with faded decoys), and the summary shows base, "+" extra and total. The pick
/// decides nothing: the spin engine drew the extra spins before the screen opened. Only the first
/// pick after the title counts; it waits for the tap in auto-spin too. Main thread.
/// </summary>
public sealed class HotRoadScatterSelectionScreen : Component, IScatterWinScreen
{
    public const string TEMPLATE = "HotRoadScatterSelectionScreen";
    public const string TITLE_IN_STATE = "HotRoadTitleAnimation";
    public const string TITLE_OUT_STATE = "HotRoadTitleOutAnimation";
    public const float TITLE_DELAY = 0.15f;
    public const float TITLE_TIME = 1f;
    public const float SELECTION_WAIT = 1.7f;
    public const float PICKED_START_DELAY = 0.01f;
    public const float SUMMARY_DELAY = 0.5f;
    public const float FADED_ALPHA = 0.5f;

    private bool titleStarted;
    private bool ended;

    public HotRoadRacingCar[] m_RacingCars { get; set; } = [];

    public Action? m_onComplete { get; private set; }

    public Screen? m_Screen { get; private set; }

    public Animator? m_TitleAnimator { get; set; }

    /// <summary>The summary's template: an object with a <see cref="Screen"/> and a <see cref="HotRoadScatterSummaryScreen"/>.</summary>
    public SceneObject? m_SummaryScreenPrefab { get; set; }

    public int m_AdditionalFreeSpinsWon { get; private set; }

    public int m_BaseFreeSpins { get; private set; }

    public SoundClip? m_TitleInSoundEffect { get; set; }

    public SoundClip? m_CarSelectionSoundEffect { get; set; }

    public SoundClip? m_BonusSoundEffect { get; set; }

    public SoundClip? m_EngineSoundEffect { get; set; }

    public SoundClip? m_WinSoundEffect { get; set; }

    public SoundSource? m_EngineLoop { get; private set; }

    public bool IsAutoSpin { get; set; }

    /// <summary>The car picked, -1 before a pick.</summary>
    public int PickedCar { get; private set; } = -1;

    /// <summary>The summary on screen, once the race is over.</summary>
    public HotRoadScatterSummaryScreen? Summary { get; private set; }

    public void Construct(MachineSettings? machineSettings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        m_TitleAnimator?.Speed = 0f;
        SoundManager.instance?.crossInBackgroundMusic(m_BonusSoundEffect);
        m_EngineLoop = SoundManager.instance?.PlayEffectLooped(m_EngineSoundEffect);
        var record = (win.SideExperienceResultData ?? [])
            .Where(r => r.type == SideExperienceDataType.HOT_ROAD_DATA)
            .OfType<HotRoadExperienceResultData>()
            .FirstOrDefault(r => r.WinPosition == SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY);
        if (record is not null)
        {
            m_AdditionalFreeSpinsWon = record.FreeSpinWon;
            m_BaseFreeSpins = record.BaseFreeSpins;
        }
        else
        {
            // A scatter the bar did not collect (one during free spins with spins still owed) has
            // no record: the race shows the scatter's own free spins with no extra.
            m_BaseFreeSpins = (int)Math.Clamp(win.getWinAmount(), 0, int.MaxValue);
        }

        m_Screen = Object.Get<Screen>();
        m_onComplete = onComplete;
        for (var i = 0; i < m_RacingCars.Length; i++)
        {
            m_RacingCars[i]?.Setup(i);

            // a car takes no tap until the title has played
            m_RacingCars[i]?.m_CarButton?.Enabled = false;
        }

        if (m_Screen is { slidesIn: true, objectToAnimate: not null } screen)
        {
            screen.onFinishSlideIn += StartTitle;
        }
    }

    protected override void OnStart()
    {
        if (m_Screen is not { slidesIn: true, objectToAnimate: not null })
        {
            StartTitle();
        }
    }

    /// <summary>The pick: every car stops listening (one pick only) and the picked car's race starts.</summary>
    public void onCarSelected(int index)
    {
        foreach (var car in m_RacingCars)
        {
            car?.OnCarSelected -= onCarSelected;

            // the race has its pick: no car takes a tap any more
            car?.m_CarButton?.Enabled = false;
        }

        PickedCar = index;
        StartRoutine(playCarSelectionAnimation(index));
    }

    /// <summary>Closes the race; when closed the spin sound comes back and the scatter goes on.</summary>
    public void endExperience()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        if (m_Screen is { } screen)
        {
            screen.Close(Finish);
            return;
        }

        Finish();
        Object.Destroy();
    }

    /// <summary>The title plays, then the cars can be picked.</summary>
    public IEnumerator playTitleInAnimation()
    {
        yield return Wait.Seconds(TITLE_DELAY);
        Play(m_TitleAnimator, TITLE_IN_STATE);
        PlaySound(m_TitleInSoundEffect);
        yield return Wait.Seconds(TITLE_TIME);
        foreach (var car in m_RacingCars)
        {
            car?.OnCarSelected += onCarSelected;
            car?.m_CarButton?.Enabled = true;
        }
    }

    /// <summary>The picked car's flourish, then every car races: the picked one with the real extra spins, the others with faded decoys.</summary>
    public IEnumerator playCarSelectionAnimation(int index)
    {
        PlaySound(m_CarSelectionSoundEffect);
        Play(m_TitleAnimator, TITLE_OUT_STATE);
        var picked = index >= 0 && index < m_RacingCars.Length ? m_RacingCars[index] : null;
        picked?.playSelectionAnimation(null);
        yield return Wait.Seconds(SELECTION_WAIT);
        if (picked is null)
        {
            StartRoutine(endExperienceCoroutine());
        }
        else
        {
            picked.ShowFreeSpinsWonText(m_AdditionalFreeSpinsWon);
            picked.playCarAnimation(PICKED_START_DELAY, () => StartRoutine(endExperienceCoroutine()));
        }

        foreach (var car in m_RacingCars)
        {
            if (car is null || car == picked)
            {
                continue;
            }

            car.playCarAnimation(Engine.Random.Range(0.1f, 0.7f), null);
            car.ShowFreeSpinsWonTextFaded(Engine.Random.Next(1, 10), FADED_ALPHA);
        }
    }

    /// <summary>The race is over: the engines stop, the win sounds, and the summary opens; either of its buttons ends the race.</summary>
    public IEnumerator endExperienceCoroutine()
    {
        SoundManager.instance?.StopEffectLooped(m_EngineLoop);
        m_EngineLoop = null;
        PlaySound(m_WinSoundEffect);
        yield return Wait.Seconds(SUMMARY_DELAY);
        SoundManager.instance?.crossInBackgroundMusic(null);
        var summary = m_SummaryScreenPrefab is { } prefab ? Engine.Instantiate(prefab, Object) : null;
        Summary = summary?.GetInChildren<HotRoadScatterSummaryScreen>(includeInactive: true);
        if (Summary is null)
        {
            TemplateSideExperience.Error(Engine, $"The hot-road race has no summary screen in its template \"{TEMPLATE}\"; it ends at once");
            summary?.Destroy();
            endExperience();
            yield break;
        }

        summary!.SetActive(true);
        Summary.m_CollectButton?.Clicked += _ => endExperience();
        Summary.m_OkButton?.Clicked += _ => endExperience();
        Summary.runSummary(m_AdditionalFreeSpinsWon, m_BaseFreeSpins, m_AdditionalFreeSpinsWon + m_BaseFreeSpins);
    }

    protected override void OnDestroyed()
    {
        if (m_EngineLoop is not null)
        {
            SoundManager.instance?.StopEffectLooped(m_EngineLoop);
            m_EngineLoop = null;
        }

        Finish();
    }

    private void StartTitle()
    {
        if (titleStarted)
        {
            return;
        }

        titleStarted = true;
        StartRoutine(playTitleInAnimation());
    }

    private void Finish()
    {
        var complete = m_onComplete;
        m_onComplete = null;
        if (complete is null)
        {
            return;
        }

        SoundManager.instance?.crossInSpinSound();
        complete();
    }

    private static void Play(Animator? animator, string state)
    {
        if (animator is not null)
        {
            animator.Speed = 1f;
            animator.Play(state);
        }
    }

    private static void PlaySound(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
