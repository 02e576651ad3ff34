using System.Drawing;
using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Tiles;

/// <summary>
/// A chapter's download bar on its own screen: the dimmed bar and the "downloading" text bounce in,
/// then the bars and the text breathe while the fill rises from the bottom with the progress; at the
/// end both shrink away, the screen closes and <see cref="OnClose"/> runs.
/// </summary>
public sealed class LobbyChapterDownloadProgressBar : Component
{
    public const float POP_IN_SECONDS = 1f;
    public const float TEXT_POP_IN_DELAY = 0.5f;
    public const float SCALE_OUT_SECONDS = 1f;
    public const float PULSE_SCALE = 1.05f;

    private TweenFlow? popInFlow;

    public SceneObject? _barsGroup { get; set; }

    public SpriteView? _dimmedProgressBar { get; set; }

    /// <summary>The fill, clipped from its bottom to the progress.</summary>
    public SpriteView? _progressBar { get; set; }

    public TextLabel? _downloadingText { get; set; }

    /// <summary>Runs once the bar has shrunk away and its screen closed.</summary>
    public Action? OnClose { get; set; }

    public Screen? _screen { get; private set; }

    public TweenFlow? _scaleOutTweenFlow { get; private set; }

    public TweenFlow? _barsGroupsScaleTweenFlow { get; private set; }

    public TweenFlow? _downloadingTextScaleTweenFlow { get; private set; }

    protected override void OnStart() => _screen = Object.Get<Screen>();

    /// <summary>The fill's height becomes <paramref name="progress"/>, held to 0..1; the rest of its clip is kept.</summary>
    public void SetProgress(float progress)
    {
        if (_progressBar is null)
        {
            return;
        }

        var clip = _progressBar.Clip ?? new RectangleF(0f, 0f, 1f, 1f);
        clip.Height = float.IsNaN(progress) ? 0f : Math.Clamp(progress, 0f, 1f);
        _progressBar.Clip = clip;
    }

    public void StartDownloadSequence()
    {
        SetProgress(0f);
        var flow = new TweenFlow();
        if (_dimmedProgressBar is { } dimmed)
        {
            dimmed.Object.LocalScale = ScaleOf(0f);
            flow.Insert(0f, new Tween(dimmed.Object, POP_IN_SECONDS) { Ease = Ease.BounceOut }.Add(new ScaleProperty(Vector3.One)));
        }

        if (_downloadingText is { } text)
        {
            text.Object.LocalScale = ScaleOf(0f);
            flow.Insert(TEXT_POP_IN_DELAY, new Tween(text.Object, POP_IN_SECONDS) { Ease = Ease.BounceOut }.Add(new ScaleProperty(Vector3.One)));
        }

        popInFlow?.Destroy();
        popInFlow = flow;
        flow.OnComplete = _ =>
        {
            if (popInFlow == flow)
            {
                popInFlow = null;
                StartPulses();
            }
        };
        flow.Play();
    }

    public void FinishDownloadSequence() => ScaleOut(() =>
    {
        if (_screen is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }

        OnClose?.Invoke();
    });

    protected override void OnDestroyed()
    {
        StopFlows();
        _scaleOutTweenFlow?.Destroy();
        _scaleOutTweenFlow = null;
        StopTweensOf(_dimmedProgressBar?.Object);
        StopTweensOf(_downloadingText?.Object);
    }

    // The bars breathe over 2.5 s (up 1.5 s, down 1.5 s from second 1), the text over 2 s (up 1 s, down 1 s from second 1).
    private void StartPulses()
    {
        _barsGroupsScaleTweenFlow = Pulse(_barsGroup, 1.5f);
        _downloadingTextScaleTweenFlow = Pulse(_downloadingText?.Object, 1f);
    }

    private static TweenFlow? Pulse(SceneObject? target, float seconds)
    {
        if (target is null)
        {
            return null;
        }

        var flow = new TweenFlow { Iterations = Motion.Endless }
            .Insert(0f, new Tween(target, seconds) { Ease = Ease.Linear }.Add(new ScaleProperty(ScaleOf(PULSE_SCALE))))
            .Insert(1f, new Tween(target, seconds) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        flow.Play();
        return flow;
    }

    private void ScaleOut(Action onComplete)
    {
        StopFlows();
        _scaleOutTweenFlow?.Destroy();
        var flow = new TweenFlow();
        foreach (var part in new[] { _dimmedProgressBar?.Object, _downloadingText?.Object })
        {
            if (part is not null)
            {
                flow.Insert(0f, new Tween(part, SCALE_OUT_SECONDS) { Ease = Ease.SineIn }.Add(new ScaleProperty(ScaleOf(0f))));
            }
        }

        // The wait is the flow's own length, so an empty bar waits its second as well.
        flow.Insert(0f, new Tween(this, SCALE_OUT_SECONDS));
        _scaleOutTweenFlow = flow;
        flow.OnComplete = _ =>
        {
            if (_scaleOutTweenFlow == flow)
            {
                _scaleOutTweenFlow = null;
            }

            onComplete();
        };
        flow.Play();
    }

    // The pop-in goes too, so its end cannot start the pulses again over the scale-out.
    private void StopFlows()
    {
        popInFlow?.Destroy();
        popInFlow = null;
        _barsGroupsScaleTweenFlow?.Destroy();
        _barsGroupsScaleTweenFlow = null;
        _downloadingTextScaleTweenFlow?.Destroy();
        _downloadingTextScaleTweenFlow = null;
    }

    private void StopTweensOf(SceneObject? target)
    {
        if (target is not null)
        {
            Engine.Tweens().StopAll(target);
        }
    }

    private static Vector3 ScaleOf(float scale) => new(scale, scale, 1f);
}
