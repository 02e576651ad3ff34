using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Machines.Screens.XOfAKind;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The Durmast five- or six-of-a-kind banner: pinned to a screen corner, it offers a share, stays
/// 6 s and slides away (500 units to the right by default), then completes and goes. A share that
/// succeeds slides it away at once; it slides once. Loop thread only.
/// </summary>
public sealed class DurmastSlotsXOfAKind : AbstractXOfAKindScreen
{
    private bool started;
    private bool shareBound;

    public UiButton? shareButton { get; set; }

    public float horizontalOffset { get; set; } = -500f;

    public float slideOutDuration { get; set; } = 0.25f;

    public Ease slideOutEase { get; set; } = Ease.BackIn;

    public string shareTag { get; set; } = string.Empty;

    public float displayDuration { get; set; } = 6f;

    /// <summary>Pins the banner to its corner of the screen camera (on the root; the slide moves <see cref="banner"/>).</summary>
    public CameraAnchor? cameraAnchor { get; set; }

    /// <summary>What slides out: the banner's panel, else its own object.</summary>
    public SceneObject? banner { get; set; }

    public bool animatedOut { get; private set; }

    /// <summary>Slides the banner out once; at the end it completes and is removed.</summary>
    public void AnimateOut()
    {
        if (animatedOut)
        {
            return;
        }

        animatedOut = true;
        var moving = banner ?? Object;
        var target = moving.Position - new Vector3(horizontalOffset, 0f, 0f);
        Engine.Tweens().Play(moving, slideOutDuration, new TweenConfig { Ease = slideOutEase, OnComplete = _ => SlidOut() }.Position(target));
    }

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        cameraAnchor?.Camera = Engine.MainCamera;
        cameraAnchor?.Refresh();
        if (shareButton is not null)
        {
            shareButton.Clicked += OnShare;
            shareBound = true;
        }

        StartRoutine(Display());
    }

    protected override void OnDestroyed()
    {
        if (shareBound && shareButton is not null)
        {
            shareButton.Clicked -= OnShare;
        }

        shareBound = false;
        Engine.Tweens().StopAll(banner ?? Object);
        base.OnDestroyed();
    }

    private IEnumerator Display()
    {
        GameAnalytics.Reporter?.reportEventWithStandardParameters(Reporter.FACEBOOK_SHARE_PROPOSED, [new KeyValuePair<string, string?>("placement", shareTag)]);
        yield return Wait.Seconds(displayDuration);
        AnimateOut();
    }

    private void OnShare(UiButton button)
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            return;
        }

        facebook.reportShareInteraction(shareTag, true);
        facebook.AutoShare(shareTag, AnimateOut, null);
    }

    private void SlidOut()
    {
        RaiseComplete();
        Object.Destroy();
    }
}
