using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.VideoPoker;

/// <summary>
/// The video-poker lobby's timed-collect button: the collect text and the collect sprite while the
/// reward is ready, the countdown while it is not; it raises <see cref="OnCollectPress"/> on the
/// press down (not the release), once per ready state, so a second touch before the lobby answers
/// counts nothing. Loop thread only.
/// </summary>
public sealed class VideoPokerLobbyCollectButton : Component
{
    public const int UNINITIALIZED_STATE = 0;
    public const int CAN_COLLECT_STATE = 1;
    public const int TIMER_STATE = 2;

    public UiButton? button { get; set; }

    public TextLabel? timeText { get; set; }

    public SceneObject? collectTextObject { get; set; }

    public SceneObject? timerObject { get; set; }

    public SceneObject? collectSpriteObject { get; set; }

    public SpriteView? collectSprite { get; set; }

    /// <summary>The sprite shown while the reward is ready.</summary>
    public string CollectSprite { get; set; } = string.Empty;

    /// <summary>The sprite shown while the countdown runs.</summary>
    public string CollectedSprite { get; set; } = string.Empty;

    /// <summary>The coin shown while the reward is ready.</summary>
    public SceneObject? m_coin { get; set; }

    public Action? OnCollectPress { get; set; }

    public int previousState { get; private set; } = UNINITIALIZED_STATE;

    // A press counts once per ready state: Display(true) after the lobby answered arms it again.
    private bool pressTaken;

    /// <summary>Shows the ready state or the countdown <paramref name="newTimeString"/>.</summary>
    public void Display(bool canCollect, string newTimeString)
    {
        if ((previousState == CAN_COLLECT_STATE && !canCollect) || (previousState is UNINITIALIZED_STATE or TIMER_STATE && canCollect))
        {
            onStateChange(canCollect);
        }

        if (canCollect)
        {
            if (previousState != CAN_COLLECT_STATE)
            {
                pressTaken = false;
            }

            timerObject?.SetActive(false);
            collectTextObject?.SetActive(true);
            previousState = CAN_COLLECT_STATE;
            Object.SetActive(true);
            collectSpriteObject?.SetActive(true);
            return;
        }

        previousState = TIMER_STATE;
        timerObject?.SetActive(true);
        collectTextObject?.SetActive(false);
        timeText?.Text = newTimeString ?? string.Empty;
        collectSprite?.Sprite = CollectedSprite;
    }

    /// <summary>The ready look (coin and <see cref="CollectSprite"/>) or the waiting one (no coin, <see cref="CollectedSprite"/>).</summary>
    public void onStateChange(bool canCollect)
    {
        m_coin?.SetActive(canCollect);
        collectSprite?.Sprite = canCollect ? CollectSprite : CollectedSprite;
    }

    public void setEnabled(bool isEnabled) => button?.Enabled = isEnabled;

    protected override void OnCreated() => button ??= Object.Get<UiButton>();

    protected override void OnStart()
    {
        if (button is { } own)
        {
            own.Pressed += Press;
        }
    }

    protected override void OnDestroyed()
    {
        if (button is { } own)
        {
            own.Pressed -= Press;
        }
    }

    private void Press(UiButton pressed)
    {
        if (previousState != CAN_COLLECT_STATE || pressTaken)
        {
            return;
        }

        pressTaken = true;
        OnCollectPress?.Invoke();
    }
}
