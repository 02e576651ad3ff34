using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The HUD's slides: panels away for story sequences, cut-scene bars in, side panels away for screens.</summary>
public sealed partial class CasinoFrelvikLobbyGUI
{
    /// <summary>How far the top bars rise and the side anchors move out when the HUD hides.</summary>
    public const float HIDE_OFFSET = 300f;

    /// <summary>How far each cut-scene bar moves in.</summary>
    public const float CUT_SCENE_OFFSET = 80f;

    /// <summary>How far the side panels slide out for a screen.</summary>
    public const float SCREEN_PANEL_OFFSET = 400f;

    /// <summary>Seconds of every slide.</summary>
    public const float SLIDE_SECONDS = 0.5f;

    /// <summary>Slides the top bars up and the side anchors out by <see cref="HIDE_OFFSET"/>; nothing when already hidden.</summary>
    public void HideGUI()
    {
        if (isGUIHidden)
        {
            return;
        }

        isGUIHidden = true;
        PlayHideFlow(1f);
    }

    /// <summary>The opposite slides of <see cref="HideGUI"/>; nothing when already shown.</summary>
    public void ShowGUI()
    {
        if (!isGUIHidden)
        {
            return;
        }

        isGUIHidden = false;
        PlayHideFlow(-1f);
    }

    /// <summary>
    /// Brings the cut-scene bars in (top down, bottom up by <see cref="CUT_SCENE_OFFSET"/>, sine-in,
    /// from the flow's start) or out (the opposite, sine-out, from 0.5 s); <paramref name="onComplete"/>
    /// runs when the flow ends, or at once when the bars already are as asked and no flow runs.
    /// </summary>
    public void EnableCutSceneLayers(bool enable, Action? onComplete)
    {
        if (isCutSceanLayerOn != enable)
        {
            sequenceFlow?.CompleteNow();
            var flow = new TweenFlow();
            isCutSceanLayerOn = enable;
            var sign = enable ? 1f : -1f;
            var at = enable ? 0f : SLIDE_SECONDS;
            var ease = enable ? Ease.SineIn : Ease.SineOut;
            Insert(flow, at, TopCutSceneBlack, new Vector3(0f, -CUT_SCENE_OFFSET * sign, 0f), ease);
            Insert(flow, at, BottomCutSceneBlack, new Vector3(0f, CUT_SCENE_OFFSET * sign, 0f), ease);
            sequenceFlow = flow;
        }

        if (sequenceFlow is { } running)
        {
            running.OnComplete = _ =>
            {
                if (sequenceFlow == running)
                {
                    sequenceFlow = null;
                }

                onComplete?.Invoke();
            };
            if (running.State == MotionState.Idle)
            {
                running.Play();
            }

            return;
        }

        onComplete?.Invoke();
    }

    /// <summary>
    /// Slides the left panel by −400 and the right by +400 in x when hiding (back-in), the opposite
    /// when showing (back-out), over 0.5 s; <paramref name="onComplete"/> runs when they end.
    /// </summary>
    public void hideUIForScreen(bool hide, Action? onComplete)
    {
        var sign = hide ? 1f : -1f;
        var ease = hide ? Ease.BackIn : Ease.BackOut;
        var flow = new TweenFlow { OnComplete = _ => onComplete?.Invoke() };
        Insert(flow, 0f, leftUIGraphicsNode, new Vector3(-SCREEN_PANEL_OFFSET * sign, 0f, 0f), ease);
        Insert(flow, 0f, rightUIGraphicsNode, new Vector3(SCREEN_PANEL_OFFSET * sign, 0f, 0f), ease);
        flow.Play();
    }

    // sign 1 hides, −1 shows; a flow still running is completed first so its moves land.
    private void PlayHideFlow(float sign)
    {
        currentHideAnimationTween?.CompleteNow();
        var flow = new TweenFlow();
        var up = new Vector3(0f, HIDE_OFFSET * sign, 0f);
        Insert(flow, 0f, TopUIBarLeft, up, Ease.Linear);
        Insert(flow, 0f, TopUIBarRight, up, Ease.Linear);
        Insert(flow, 0f, LeftUAnchor, new Vector3(-HIDE_OFFSET * sign, 0f, 0f), Ease.Linear);
        Insert(flow, 0f, RightUIAnchor, new Vector3(HIDE_OFFSET * sign, 0f, 0f), Ease.Linear);
        currentHideAnimationTween = flow;
        flow.Play();
    }

    private static void Insert(TweenFlow flow, float at, SceneObject? target, Vector3 by, Ease ease)
    {
        if (target != null)
        {
            flow.Insert(at, new Tween(target, SLIDE_SECONDS) { Ease = ease }.Add(new LocalPositionProperty(by, isRelative: true)));
        }
    }
}
