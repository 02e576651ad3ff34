using System.Collections;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.StickyLines.Themes;

/// <summary>
/// The alien machine's respins-left counter: a respins popup with its sound, in its first-spin
/// look when the record starts the run, its last-spin look with one respin left (even on the
/// run's first record), else its spins-left look; the completion follows 0.3 seconds after the
/// look, once. Without a popup (logged) the completion comes at once.
/// </summary>
public sealed class YaltorAlienRespinIndication : Component, IRespinsLeftIndicationAnimator
{
    public const float END_WAIT = 0.3f;

    /// <summary>The popup's depth before the component: in front of the reels it counts for.</summary>
    public const float POPUP_Z = -1f;

    private Action? pendingCompletion;

    /// <summary>The template of the popup; it carries a <see cref="RespinPopup"/>.</summary>
    public SceneObject? m_RespinPopupPrefab { get; set; }

    public SoundClip? m_RespinsPopupSoundEffect { get; set; }

    /// <summary>The popup on show, while it is.</summary>
    public RespinPopup? ShownPopup { get; private set; }

    public void RunRespinIndicationAnimation(RespinsLeftResultData respinsData, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(respinsData);
        ArgumentNullException.ThrowIfNull(onComplete);
        Complete();
        var called = false;
        Action done = () =>
        {
            if (!called)
            {
                called = true;
                onComplete();
            }
        };
        pendingCompletion = done;
        StartRoutine(Popup(respinsData, done));
    }

    protected override void OnDestroyed() => Complete();

    private IEnumerator Popup(RespinsLeftResultData respinsData, Action done)
    {
        SoundManager.instance?.playEffect(m_RespinsPopupSoundEffect);
        var popupObject = m_RespinPopupPrefab is null ? null : Engine.Instantiate(m_RespinPopupPrefab, Object);
        if (popupObject?.Get<RespinPopup>() is not { } popup)
        {
            Engine.Log.Error("Alien respins counter: no respins popup in its template; the count is not shown");
            popupObject?.Destroy();
            Complete(done);
            yield break;
        }

        popupObject.SetActive(true);
        popupObject.LocalPosition = popupObject.LocalPosition with { Z = POPUP_Z };
        ShownPopup = popup;
        popup.numOfSpinsLeft = respinsData.NumOfRespinsLeft;
        if (respinsData.NumOfRespinsLeft == 1)
        {
            yield return popup.runLastSpinAnimation();
        }
        else if (respinsData.IsFirstRespin)
        {
            yield return popup.runFirstSpinAnimation();
        }
        else
        {
            yield return popup.runSpinsLeftAnimation();
        }

        yield return Wait.Seconds(END_WAIT);
        ShownPopup = null;
        popupObject.Destroy();
        Complete(done);
    }

    // Ends the call on show (or a given one); a later call's completion is left to that call.
    private void Complete(Action? done = null)
    {
        var pending = done ?? pendingCompletion;
        if (ReferenceEquals(pending, pendingCompletion))
        {
            pendingCompletion = null;
        }

        pending?.Invoke();
    }
}
