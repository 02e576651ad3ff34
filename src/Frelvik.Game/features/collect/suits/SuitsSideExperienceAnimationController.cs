using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Suits;

/// <summary>
/// The suits look of the machine's "SuitsSideExperienceAnimationController": the landed suit icons
/// are kept beside the reels through the line wins and pulse at the spin's end; a full set flies
/// them onto the win screen over the darkened machine, the player starts the wheel, and when it
/// stops the screen fades away and the prize is handed back. Every call ends exactly once.
/// </summary>
public sealed partial class SuitsSideExperienceAnimationController : Component
{
    public const float SUITS_TWEEN_DURATION = 1f;
    public const float SUITS_SYMBOLS_SCALE_DURATION = 0.3f;
    public const float SUITS_SYMBOLS_SCALE_UP = 0.15f;
    public const float WIN_WAIT = 0.6f;
    public const float BACKDROP_SECONDS = 2f;
    public const float BACKDROP_ALPHA = 0.7f;
    public const float WIN_SCREEN_START_SCALE = 0.2f;

    private bool startBound;
    private bool wheelBound;

    public SuitsSideExperienceResultData? m_ResultData { get; private set; }

    public long m_winAmount { get; private set; }

    public List<SceneObject> m_suitsSymbol { get; } = [];

    public Action<long>? m_onSideExperienceComplete { get; private set; }

    /// <summary>Where the four suits sit on the win screen, in the win screen's space.</summary>
    public List<Vector3> m_suitsWinScreenPositions { get; set; } = [];

    public SceneObject? m_winScreen { get; set; }

    public UiButton? m_startWinAnimationBtn { get; set; }

    public SuitsSideExperienceWheelAnimation? m_wheelAnimation { get; set; }

    public SoundClip? m_suitSymbolAppearSound { get; set; }

    public SoundClip? m_wonAllSuitsSound { get; set; }

    /// <summary>The wheel is turning or waiting for the player: the win is not handed back yet.</summary>
    public bool IsShowingWin { get; private set; }

    protected override void OnStart()
    {
        m_startWinAnimationBtn ??= Object.GetInChildren<UiButton>(includeInactive: true);
        if (m_startWinAnimationBtn is { } button)
        {
            button.Object.SetActive(false);
            button.Enabled = false;
            if (!startBound)
            {
                button.Clicked += OnStartClicked;
                startBound = true;
            }
        }

        if (m_wheelAnimation is { } wheel && !wheelBound)
        {
            wheel.OnComplete += onWheelAnimationComplete;
            wheelBound = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (startBound && m_startWinAnimationBtn is { } button)
        {
            button.Clicked -= OnStartClicked;
        }

        if (wheelBound && m_wheelAnimation is { } wheel)
        {
            wheel.OnComplete -= onWheelAnimationComplete;
        }
    }

    /// <summary>Plays the suits win of one display position and ends it through <paramref name="onWinEnd"/>.</summary>
    public void RunSuitsAnimation(SuitsSideExperienceResultData resultData, List<SuitsSideExperienceSymbolData> symbolDataCollection, Action<long> onWinEnd, long winAmount, SideExperienceWinPosition winPosition)
    {
        ArgumentNullException.ThrowIfNull(resultData);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        m_onSideExperienceComplete = onWinEnd;
        m_ResultData = resultData;
        m_winAmount = winAmount;
        switch (winPosition)
        {
            case SideExperienceWinPosition.AT_SPIN_START:
                init();
                invokeOnSideExperienceCompleted(0);
                break;
            case SideExperienceWinPosition.BEFORE_LINE_DISPLAY:
                KeepLandedIcons(symbolDataCollection ?? []);
                invokeOnSideExperienceCompleted(0);
                break;
            case SideExperienceWinPosition.AFTER_LINE_DISPLAY:
                var routine = StartRoutine(onSpinEnd(resultData.DidGetAllSuits));
                if (!routine.IsRunning && m_onSideExperienceComplete is not null && !IsShowingWin)
                {
                    // The routine could not run (an inactive controller): the win still ends, with its prize.
                    invokeOnSideExperienceCompleted(resultData.DidGetAllSuits ? m_winAmount : 0);
                }

                break;
            default:
                invokeOnSideExperienceCompleted(0);
                break;
        }
    }

    /// <summary>A fresh spin: nothing to hand back, the win screen clear and small, the wheel empty, the icons gone.</summary>
    public void init()
    {
        m_winAmount = 0;
        IsShowingWin = false;
        if (m_winScreen is { } screen)
        {
            foreach (var node in Tools.getChildrenOfTransRecursive(screen))
            {
                foreach (var drawn in node.Components.OfType<Renderable>())
                {
                    Clear(drawn);
                }
            }

            screen.LocalScale = new Vector3(WIN_SCREEN_START_SCALE, WIN_SCREEN_START_SCALE, 1f);
        }

        foreach (var drawn in m_startWinAnimationBtn?.Object.Components.OfType<Renderable>() ?? [])
        {
            Clear(drawn);
        }

        m_wheelAnimation?.ClearWheelItems();
        foreach (var icon in m_suitsSymbol)
        {
            icon.Destroy();
        }

        m_suitsSymbol.Clear();
    }

    /// <summary>Hands <paramref name="amount"/> back once; later calls of the same win do nothing.</summary>
    public void invokeOnSideExperienceCompleted(long amount)
    {
        var action = m_onSideExperienceComplete;
        m_onSideExperienceComplete = null;
        action?.Invoke(amount);
    }

    // Before the lines: each landed icon leaves its symbol for the reels' parent, so the lines and the next spin do not take it away.
    private void KeepLandedIcons(List<SuitsSideExperienceSymbolData> records)
    {
        foreach (var record in records)
        {
            record.FallingSuitSymbol?.Destroy();
            record.FallingSuitSymbol = null;
            if (record.SuitSymbol is not { IsAlive: true } icon)
            {
                continue;
            }

            var holder = record.Reel?.Object.Parent ?? record.Reel?.Object;
            if (holder is not null)
            {
                icon.SetParent(holder, true);
            }

            m_suitsSymbol.Add(icon);
        }
    }

    /// <summary>The spin's end: pulse the icons; a full set goes onto the win screen with the wheel ready.</summary>
    public IEnumerator onSpinEnd(bool didCollectAllSuits)
    {
        var depth = (m_winScreen?.Position.Z ?? 0f) - 2f;
        startSuitsSymbolsScaleAnimation();
        if (!didCollectAllSuits)
        {
            invokeOnSideExperienceCompleted(0);
            yield break;
        }

        IsShowingWin = true;
        yield return Wait.Seconds(WIN_WAIT);
        SoundManager.instance?.stopSpinSound();
        SoundManager.instance?.playEffect(m_wonAllSuitsSound);
        m_wheelAnimation?.Init(m_ResultData?.FinalReward, m_ResultData?.Rewards ?? []);
        for (var i = 0; i < m_suitsSymbol.Count; i++)
        {
            var icon = m_suitsSymbol[i];
            if (!icon.IsAlive)
            {
                continue;
            }

            icon.Position = new Vector3(icon.Position.X, icon.Position.Y, depth);
            m_wheelAnimation?.PlayBlackBackgroundAnimation(BACKDROP_SECONDS, BACKDROP_ALPHA);
            if (m_winScreen is not { } screen)
            {
                continue;
            }

            icon.SetParent(screen, true);
            var place = i < m_suitsWinScreenPositions.Count ? m_suitsWinScreenPositions[i] : Vector3.Zero;
            var target = screen.TransformPoint(new Vector3(place.X, place.Y, 0f));
            new Tween(icon, SUITS_TWEEN_DURATION).Add(new PositionProperty(new Vector3(target.X, target.Y, depth))).Play();
            new Tween(icon, SUITS_TWEEN_DURATION).Add(new ScaleProperty(Vector3.One)).Play();
        }

        yield return Wait.Seconds(SUITS_TWEEN_DURATION);
        if (m_winScreen is { } shown)
        {
            Tools.fadeOutRecursively(shown, SUITS_TWEEN_DURATION, 1f, ShowStartButton);
        }
        else
        {
            ShowStartButton();
        }
    }

    /// <summary>Each kept icon grows by 0.15 and back, 0.3 s each way, with the appear sound.</summary>
    public void startSuitsSymbolsScaleAnimation()
    {
        if (m_suitsSymbol.Count > 0)
        {
            SoundManager.instance?.playEffect(m_suitSymbolAppearSound);
        }

        foreach (var icon in m_suitsSymbol.Where(i => i.IsAlive))
        {
            var scale = icon.LocalScale;
            var up = new Vector3(scale.X + SUITS_SYMBOLS_SCALE_UP, scale.Y + SUITS_SYMBOLS_SCALE_UP, scale.Z);
            new TweenChain()
                .Append(new Tween(icon, SUITS_SYMBOLS_SCALE_DURATION).Add(new ScaleProperty(up)))
                .Append(new Tween(icon, SUITS_SYMBOLS_SCALE_DURATION).Add(new ScaleProperty(scale)))
                .Play();
        }
    }

    // The win screen grows to full size and the start button fades in, ready.
    private void ShowStartButton()
    {
        if (m_winScreen is { IsAlive: true } screen)
        {
            new Tween(screen, SUITS_TWEEN_DURATION).Add(new ScaleProperty(Vector3.One)).Play();
        }

        if (m_startWinAnimationBtn is not { IsAlive: true } button)
        {
            // Without a button the wheel starts on its own, so the win still ends.
            startWheelAnimation();
            return;
        }

        button.Object.SetActive(true);
        Tools.fadeOutRecursively(button.Object, SUITS_TWEEN_DURATION, 1f);
        button.Enabled = true;
    }

    private void OnStartClicked(UiButton button) => startWheelAnimation();

    /// <summary>The start button's press: it disables and fades away, and the wheel turns.</summary>
    public void startWheelAnimation()
    {
        if (m_startWinAnimationBtn is { IsAlive: true } button)
        {
            button.Enabled = false;
            var gone = button.Object;
            Tools.fadeOutRecursively(gone, SUITS_TWEEN_DURATION, 0f, () =>
            {
                if (gone.IsAlive)
                {
                    gone.SetActive(false);
                }
            });
        }

        if (m_wheelAnimation is { IsAlive: true } wheel)
        {
            wheel.StartRoutine(wheel.PlayAnimation());
        }
        else
        {
            onWheelAnimationComplete();
        }
    }

    // The wheel has stopped: the backdrop and the win screen fade away, the spin sound returns and the prize is handed back.
    private void onWheelAnimationComplete()
    {
        m_wheelAnimation?.PlayBlackBackgroundAnimation(SUITS_TWEEN_DURATION, 0f);
        var amount = m_winAmount;
        void Finish()
        {
            IsShowingWin = false;
            SoundManager.instance?.crossInSpinSound();
            invokeOnSideExperienceCompleted(amount);
        }

        if (m_winScreen is { IsAlive: true } screen)
        {
            Tools.fadeOutRecursively(screen, SUITS_TWEEN_DURATION, 0f, Finish);
        }
        else
        {
            Finish();
        }
    }

    // Transparent white: the fades bring the alpha back over the drawn colours.
    private static void Clear(Renderable drawn) => drawn.Tint = Color.White.WithAlpha(0f);
}
