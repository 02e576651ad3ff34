using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Tasks;

/// <summary>
/// The screen a casino machine task shows on its machine when it reaches its target (template
/// "ChallengeCompleteScreen" of each task machine): the count reached, the task's title and the
/// words of its instruction after the count's place, with the premium coin it paid. Resume closes
/// it and lets the machine play on; exit closes it and leaves the machine. Either acts once. A
/// casino task has no leaderboard and no machine lock.
/// </summary>
public sealed class CasinoChallengeCompleteScreen : Component, IChallengeWinScreen
{
    public const string PREFAB_NAME = "ChallengeCompleteScreen";

    /// <summary>The count's place in an instruction text; the screen shows what follows it.</summary>
    public const string PLACEHOLDER = " {0} ";

    private bool closed;

    public SoundClip? winScreenSound { get; set; }

    public TextLabel? m_TargeText { get; set; }

    public TextLabel? m_TitleText { get; set; }

    public TextLabel? m_ChallengeText { get; set; }

    public UiButton? m_ExitButton { get; set; }

    /// <summary>The template's resume control; its click is the resume action.</summary>
    public UiButton? m_ResumeButton { get; set; }

    public SceneObject? m_ChallengeWinCurrencyPrefab { get; set; }

    public Screen? m_Screen { get; private set; }

    public Action? m_OnClose { get; private set; }

    public Action? m_OnCloseExit { get; private set; }

    public long m_Target { get; private set; }

    public int m_Accumulated { get; private set; }

    /// <summary>Kept for the interface; this screen never raises it (the premium coin is no balance count-up).</summary>
    public Action? onBalanceRefresh { get; set; }

    /// <summary>What the screen shows of an instruction: the part after " {0} " when it stands after the first letter, else all of it.</summary>
    public static string ChallengeText(string? info)
    {
        var text = info ?? string.Empty;
        var at = text.IndexOf(PLACEHOLDER, StringComparison.Ordinal);
        return at > 0 ? text[(at + PLACEHOLDER.Length)..] : text;
    }

    public void Create(ChallengeWin win, ChallengeConstructorData data, Action? onClose, Action? onCloseExit, SceneObject? machineObject)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(data);
        m_Accumulated = win.accumulated;
        m_Target = win.target;
        m_OnClose = onClose;
        m_OnCloseExit = onCloseExit;
        closed = false;
        // The displayer hands the count the bar showed before this spin; the spin's own count is the one reached.
        m_TargeText?.Text = Tools.getNumericFormatString(Math.Max(data.accumulated, win.accumulated));
        m_TitleText?.Text = data.title;
        if (m_ChallengeText != null)
        {
            m_ChallengeText.Text = ChallengeText(data.info);
        }

        m_ChallengeWinCurrencyPrefab?.SetActive(true);
        if (winScreenSound != null)
        {
            SoundManager.instance?.playEffect(winScreenSound);
        }
    }

    public void lockMachinePlay()
    {
    }

    public void setupLeaderboardForWinScreen(ChallengeConstructorData data, IPlayer? player, Action? onFBConnect)
    {
    }

    /// <summary>Resume: the screen closes and the machine plays on; a second press does nothing.</summary>
    public void Resume() => CloseThen(m_OnClose);

    /// <summary>Exit: the screen closes and the machine is left; a second press does nothing.</summary>
    public void Exit() => CloseThen(m_OnCloseExit);

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        m_ExitButton?.Clicked += ExitClicked;
        m_ResumeButton?.Clicked += ResumeClicked;
    }

    protected override void OnDestroyed()
    {
        m_ExitButton?.Clicked -= ExitClicked;
        m_ResumeButton?.Clicked -= ResumeClicked;
        var tweens = Engine.Tweens();
        tweens.StopAll(Object);
        tweens.StopAll(this);
    }

    private void ExitClicked(UiButton button) => Exit();

    private void ResumeClicked(UiButton button) => Resume();

    private void CloseThen(Action? then)
    {
        if (closed)
        {
            return;
        }

        closed = true;
        if (m_Screen != null)
        {
            m_Screen.Close();
        }
        else
        {
            Object.Destroy();
        }

        then?.Invoke();
    }
}
