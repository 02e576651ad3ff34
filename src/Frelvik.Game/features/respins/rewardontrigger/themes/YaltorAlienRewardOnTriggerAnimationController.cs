using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;

/// <summary>
/// The alien machine's reward-on-trigger look. On a series' start a spaceship lands on the trigger
/// cell as the run's middle wild (a start while one stands only completes). On the reward the
/// spaceship takes off, the machine shakes and the player picks an alien that reveals the reward;
/// then a respins popup or the spaceship's win display follows. A respins reward keeps the
/// spaceship in place for the restarted run; any other hands it to its reel, which clears it with
/// the next spin. Every call completes exactly once.
/// </summary>
public sealed class YaltorAlienRewardOnTriggerAnimationController : Component, IRerwardOnTriggerAnimationController
{
    public const string BACKGROUND = "Background";
    /// <summary>The spaceship's depth over its cell: a little nearer than the cell, so it is drawn and hit first.</summary>
    public const float SPACESHIP_Z_OFFSET = -0.05f;

    /// <summary>How far nearer the camera the respins popup stands than its template says: in front of the spaceship it keeps on the reels.</summary>
    public const float POPUP_Z_OFFSET = -5f;
    public const float FLIGHT_WAIT = 1.5f;
    public const float SHAKE_SECONDS = 3f;
    public const float SHAKE_MAGNITUDE = 5f;
    public const float SHAKE_WAIT = 0.7f;
    public const float POPUP_WAIT = 0.3f;
    public const float WIN_WAIT = 2f;
    public const float WIN_LINGER = 4f;

    /// <summary>The spaceship middle wild; carries a <see cref="YaltorAlienMiddleWild"/>.</summary>
    public SceneObject? stickyWild { get; set; }

    public SceneObject? spaceShipFlyFBX { get; set; }

    public SceneObject? spaceShipWinFBX { get; set; }

    /// <summary>The pick-an-alien screen; carries a <see cref="YaltorAlienPickingScreen"/>.</summary>
    public SceneObject? pickingScreenPrefab { get; set; }

    /// <summary>The respins popup; carries a <see cref="RespinPopup"/>.</summary>
    public SceneObject? m_RespinPopupPrefab { get; set; }

    public SoundClip? m_WonRespinsSound { get; set; }

    public SoundClip? m_RespinsSpinSoundEffect { get; set; }

    public SoundClip? m_flyingEffect { get; set; }

    public SoundClip? m_WonSound { get; set; }

    public SoundClip? m_SpaceShipWinSoundEffect { get; set; }

    public SoundClip? m_RespinPopUpSoundEffect { get; set; }

    public SceneObject? m_MachineBackground { get; private set; }

    public YaltorAlienMiddleWild? spaceShip { get; private set; }

    public Reel? m_Reel { get; private set; }

    public bool spaceShipIsSet { get; private set; }

    private string machineName = string.Empty;

    /// <summary>The picking screen of the reward on show, if any.</summary>
    public YaltorAlienPickingScreen? PickingScreen { get; private set; }

    public void init(SceneObject machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        m_MachineBackground = machine.Children.FirstOrDefault(c => c.Name == BACKGROUND);
        machineName = machine.Name;
    }

    public void runRewardAnimation(RewardOnTriggerSideExperienceResultData sideExperienceResultData, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(sideExperienceResultData);
        ArgumentNullException.ThrowIfNull(onComplete);
        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                onComplete();
            }
        }

        if (sideExperienceResultData.experienceTriggeredForFirstTime)
        {
            Land(sideExperienceResultData);
            Complete();
            return;
        }

        var routine = StartRoutine(RewardRoutine(sideExperienceResultData, Complete));
        if (!routine.IsRunning && !done)
        {
            Error("the reward display could not start; its win goes on at once");
            Complete();
        }
    }

    // The start of a series: the spaceship settles over the first trigger cell, unless one stands.
    private void Land(RewardOnTriggerSideExperienceResultData start)
    {
        if (spaceShipIsSet)
        {
            return;
        }

        SoundManager.instance?.playEffect(m_WonRespinsSound);
        SoundManager.instance?.crossInBackgroundMusic(m_RespinsSpinSoundEffect);
        var cell = start.Symbols.FirstOrDefault();
        if (cell?.Symbol is not { IsAlive: true } symbol)
        {
            Error("the series started without a trigger cell on the reels; no spaceship lands, the reward still plays");
            return;
        }

        if (stickyWild is null)
        {
            Error("no spaceship template; the series plays without one");
            return;
        }

        var ship = Engine.Instantiate(stickyWild, Object);
        ship.SetActive(true);
        ship.Position = symbol.getSymbolPosition() + new Vector3(0f, 0f, SPACESHIP_Z_OFFSET);
        // Drawn in reel units: sized to the reel under it (not to the symbol, which may be mid-animation).
        var inner = (cell.Reel is { IsAlive: true } reel ? reel.Object : symbol.Object.Parent ?? symbol.Object).LossyScale;
        var outer = Object.LossyScale;
        ship.LocalScale = new Vector3(Ratio(inner.X, outer.X), Ratio(inner.Y, outer.Y), 1f);
        spaceShip = ship.Get<YaltorAlienMiddleWild>() ?? ship.GetInChildren<YaltorAlienMiddleWild>(includeInactive: true);
        m_Reel = cell.Reel;
        spaceShipIsSet = true;
    }

    private IEnumerator RewardRoutine(RewardOnTriggerSideExperienceResultData record, Action onComplete)
    {
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(0.5f);
        SoundManager.instance?.playEffect(m_flyingEffect);
        if (spaceShip is { IsAlive: true } ship)
        {
            yield return ship.playSpaceShipAnimation();
        }

        var flight = spaceShipFlyFBX is null ? null : Engine.Instantiate(spaceShipFlyFBX, Object);
        flight?.SetActive(true);
        yield return Wait.Seconds(FLIGHT_WAIT);

        if (m_MachineBackground is { IsAlive: true } background)
        {
            new Tween(background, SHAKE_SECONDS).Add(new ShakeProperty(new Vector3(0f, SHAKE_MAGNITUDE, 0f))).Play();
        }

        yield return Wait.Seconds(SHAKE_WAIT);

        var picked = false;
        if (!OpenPickingScreen(record, () => picked = true))
        {
            picked = true;
        }

        HandOverSpaceShip(record.Reward);
        yield return Wait.Until(() => picked);

        PickingScreen = null;
        flight?.Destroy();
        if (record.Reward?.type == RewardType.RESPINS)
        {
            yield return RespinsPopup(record.Reward.Value);
            onComplete();
            yield break;
        }

        SoundManager.instance?.crossInSpinSound();
        SoundManager.instance?.playEffect(m_SpaceShipWinSoundEffect);
        var win = spaceShipWinFBX is null ? null : Engine.Instantiate(spaceShipWinFBX, Object);
        win?.SetActive(true);
        yield return Wait.Seconds(WIN_WAIT);
        onComplete();
        yield return Wait.Seconds(WIN_LINGER);
        win?.Destroy();
    }

    private bool OpenPickingScreen(RewardOnTriggerSideExperienceResultData record, Action picked)
    {
        if (pickingScreenPrefab is null)
        {
            Error("no picking screen template; the reward is shown without a pick");
            return false;
        }

        var screen = Engine.Instantiate(pickingScreenPrefab);
        SoundManager.instance?.playEffect(m_WonSound);
        screen.SetParent(Object, true);
        screen.SetActive(true);
        PickingScreen = screen.Get<YaltorAlienPickingScreen>() ?? screen.GetInChildren<YaltorAlienPickingScreen>(includeInactive: true);
        if (PickingScreen is null)
        {
            Error("the picking screen template has no picking screen; the reward is shown without a pick");
            screen.Destroy();
            return false;
        }

        PickingScreen.SetupScreen(record.Reward, record.RewardAmount, picked);
        return true;
    }

    // A reward that ends the run leaves the spaceship to its reel; respins keep it over the middle cell.
    private void HandOverSpaceShip(RewardItem? reward)
    {
        if (spaceShip is not { IsAlive: true } ship)
        {
            return;
        }

        if (reward?.type != RewardType.RESPINS)
        {
            if (m_Reel is { IsAlive: true } reel)
            {
                reel.addReelObject(ship.Object);
            }
            else
            {
                ship.Object.Destroy(WIN_WAIT + WIN_LINGER);
            }

            spaceShipIsSet = false;
        }

        ship.Reset();
        if (!spaceShipIsSet)
        {
            spaceShip = null;
        }
    }

    private IEnumerator RespinsPopup(int respins)
    {
        SoundManager.instance?.playEffect(m_RespinPopUpSoundEffect);
        SoundManager.instance?.crossInBackgroundMusic(m_RespinsSpinSoundEffect);
        if (m_RespinPopupPrefab is null)
        {
            Error("no respins popup template; the respins start without it");
            yield break;
        }

        var popup = Engine.Instantiate(m_RespinPopupPrefab, Object);
        popup.LocalPosition += new Vector3(0f, 0f, POPUP_Z_OFFSET);
        popup.SetActive(true);
        if (popup.Get<RespinPopup>() is { } shown)
        {
            shown.numOfSpinsLeft = respins;
            yield return shown.runFirstSpinAnimation();
        }

        yield return Wait.Seconds(POPUP_WAIT);
        popup.Destroy();
    }

    private static float Ratio(float inner, float outer) => inner == 0f || outer == 0f ? 1f : inner / outer;

    private void Error(string message) => TemplateSideExperience.Error(Engine, $"{machineName}: {RewardOnTriggerSideExperienceDisplayer.TEMPLATE}: {message}");
}
