using System.Globalization;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>
/// The Nimbrel big-win screen: the win counts up over 1 s from the moment it is shown, and COLLECT
/// closes it through its <see cref="Screen"/>'s close animation; the machine goes on once that
/// animation has ended. Further presses of COLLECT do nothing.
/// </summary>
public sealed class NimbrelBigWinScreen : Component, IBigWinScreen
{
    public const string WIN_SOUND = "bigwin_sound";
    public const float COUNT_SECONDS = 1f;

    private float m_CurrentWin;
    private bool collected;
    private bool bound;

    public UiButton? m_CollectBtn { get; set; }

    public SceneObject? m_WinTextObject { get; set; }

    public TextLabel? m_WinText { get; private set; }

    public Action? m_OnComplete { get; private set; }

    public string m_ResourceRequestTag { get; private set; } = string.Empty;

    public float m_WinAmount { get; private set; }

    /// <summary>The shown win; setting it writes it with group separators and no decimals.</summary>
    public float Win
    {
        get => m_CurrentWin;
        set
        {
            m_CurrentWin = value;
            m_WinText?.Text = ((long)Math.Round(value)).ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreated() => m_WinText = m_WinTextObject?.Get<TextLabel>();

    protected override void OnStart()
    {
        if (m_CollectBtn is { } button && !bound)
        {
            bound = true;
            button.Clicked += OnCollect;
        }

        if (SoundManager.Slot.ValueOrNull is { } sound)
        {
            sound.stopSpinSound();
            sound.playEffect(WIN_SOUND, m_ResourceRequestTag);
        }
    }

    protected override void OnDestroyed()
    {
        if (bound && m_CollectBtn is { } button)
        {
            button.Clicked -= OnCollect;
        }

        SoundManager.Slot.ValueOrNull?.playSpinSound();
    }

    public void Construct(BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin)
    {
        m_WinAmount = winAmount;
        m_ResourceRequestTag = resourceRequestTag ?? string.Empty;
    }

    /// <summary>Keeps the completion and starts the count (nothing else would start it).</summary>
    public void Show(Action? onScreenClose)
    {
        m_OnComplete = onScreenClose;
        showWinAmount();
    }

    public void showWinAmount()
    {
        Engine.Tweens().StopAll(this);
        new Tween(this, COUNT_SECONDS) { OnComplete = _ => Win = m_WinAmount }.Add(new FloatProperty(nameof(Win), m_WinAmount)).Play();
    }

    private void OnCollect(UiButton button)
    {
        if (collected)
        {
            return;
        }

        collected = true;
        Engine.Tweens().StopAll(this);
        Win = m_WinAmount;
        var done = m_OnComplete;
        m_OnComplete = null;
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close(() => done?.Invoke());
            return;
        }

        Object.Destroy();
        done?.Invoke();
    }
}
