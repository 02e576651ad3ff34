/*
 * Links the events of a win panel's animator to the panel's code, from OnCreated until
 * OnDestroyed. The animator has to be on the same object by the time OnCreated runs, otherwise no
 * handler is added.
 */
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Savrine.Machines;

/// <summary>
/// Beside a Savrine win panel's animator: its events "OnShowWinAmount" (the count may start) and
/// "PlaySoundEffect" reach the panel through here.
/// </summary>
public sealed class SavrineWinsAnimatorFunctions : Component
{
    /// <summary>
    /// SavrineMachineTemplates puts these same constants on the clip, so event and handler names
    /// stay equal.
    /// </summary>
    public const string SHOW_WIN_AMOUNT_EVENT = "OnShowWinAmount";
    public const string SOUND_EVENT = "PlaySoundEffect";

    private Animator? animator;

    public Action? onShowWinAmount { get; set; }

    public SoundClip? m_SoundEffect { get; set; }

    /// <summary>
    /// SavrineWinPanel.Prepare sets the delegate to StartCount; until then the event does nothing.
    /// </summary>
    public void OnShowWinAmount() => onShowWinAmount?.Invoke();

    public void PlaySoundEffect()
    {
        // Without a clip the event passes silently; the win sound itself is started by
        // SavrineWinPanel.Begin.
        if (m_SoundEffect != null)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(m_SoundEffect);
        }
    }

    protected override void OnCreated()
    {
        animator = Object.Get<Animator>();
        animator?.AddEventHandler(SHOW_WIN_AMOUNT_EVENT, OnShowWinAmount);
        animator?.AddEventHandler(SOUND_EVENT, PlaySoundEffect);
    }

    protected override void OnDestroyed()
    {
        animator?.RemoveEventHandler(SHOW_WIN_AMOUNT_EVENT, OnShowWinAmount);
        animator?.RemoveEventHandler(SOUND_EVENT, PlaySoundEffect);
    }
}
