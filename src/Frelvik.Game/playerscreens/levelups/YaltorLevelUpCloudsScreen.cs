using System.Collections;
using System.Numerics;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// The Yaltor cloud level-up screen: the clouds hold still for 0.4 s, then part; a tap while they
/// move only speeds them up 3.5 times, a tap after they have finished (or after the speed-up)
/// closes the screen. A level without a bet unlock, or a machine that hides the new bet, drops the
/// bet line and moves the rewards down.
/// </summary>
public sealed class YaltorLevelUpCloudsScreen : AbstarctLevelUpScreen
{
    public const float HOLD_SECONDS = 0.4f;
    public const float FAST_SPEED = 3.5f;

    private YaltorLevelUpCloudsAnimatorFunctions? functions;
    private bool closing;

    public float Y_REWARDS_OFFSET { get; set; } = 50f;

    public Animator? cloudAnimator { get; set; }

    public SceneObject? levelTextObject { get; set; }

    public SceneObject? newBetTextObject { get; set; }

    public SceneObject? coinsTextObject { get; set; }

    public SceneObject? betUnlockObject { get; set; }

    public SceneObject? rewardsContainer { get; set; }

    public UiButton? collectButton { get; set; }

    public UiButton? closeButton { get; set; }

    public UiButton? screenButton { get; set; }

    public bool animationFinished { get; private set; }

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        newLevel = level;
        bonusAmount = bonus;
        onCloseCallback = onClose;
        LevelUpTexts.Write(coinsTextObject, LevelUpTexts.Grouped(bonus));
        LevelUpTexts.Write(levelTextObject, LevelUpTexts.Plain(level));
        LevelUpTexts.Write(newBetTextObject, string.Empty);
        collectButton?.Clicked += OnTapped;
        closeButton?.Clicked += OnTapped;
        screenButton?.Clicked += OnTapped;
        if (!LevelComponent.hasBetUnlock(level) || disableNewBetUnlocked)
        {
            betUnlockObject?.SetActive(false);
            rewardsContainer?.Position -= new Vector3(0f, Y_REWARDS_OFFSET, 0f);
            return;
        }

        betUnlockObject?.SetActive(true);
        LevelUpTexts.Write(newBetTextObject, LevelUpTexts.Grouped(LevelComponent.getMaxBetForLevel(level)));
    }

    /// <summary>The collect step: closes once the clouds are done, else speeds them up and arms the close.</summary>
    public void collect()
    {
        if (closing)
        {
            return;
        }

        if (!animationFinished)
        {
            cloudAnimator?.Speed = FAST_SPEED;
            animationFinished = true;
            return;
        }

        closing = true;
        collectButton?.Enabled = false;
        closeButton?.Enabled = false;
        screenButton?.Enabled = false;
        CloseThroughScreen();
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Frelvik.Game.UI.Screens.Screen>();
        functions = Object.GetInChildren<YaltorLevelUpCloudsAnimatorFunctions>(includeInactive: true);
        functions?.OnAnimationEndAction += Finished;
        cloudAnimator?.Speed = 0f;
    }

    protected override void OnStart() => StartRoutine(Release());

    protected override void OnDestroyed()
    {
        functions?.OnAnimationEndAction -= Finished;
        collectButton?.Clicked -= OnTapped;
        closeButton?.Clicked -= OnTapped;
        screenButton?.Clicked -= OnTapped;
    }

    private IEnumerator Release()
    {
        yield return Wait.Seconds(HOLD_SECONDS);
        cloudAnimator?.Speed = 1f;
    }

    private void Finished() => animationFinished = true;

    private void OnTapped(UiButton _) => collect();
}
