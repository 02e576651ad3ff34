/*
 * Builds and plays the timelines that bring the summary's items in and take them out again. The
 * items must be hidden first, since the appearance only animates scale and alpha up to their full
 * values. When the appearance flow completes it calls StartEnding, which makes the collect button
 * listen and starts the auto-close count. Close plays the disappearance, which replaces the
 * appearance flow.
 */
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.FreeSpinsSummary;

public sealed partial class FVFreeSpinsSummaryScreen
{
    // Every item starts hidden: at scale 0 and transparent (white where the item is tinted).
    private void Prepare()
    {
        // Construct and OnCreated both call this, so the first one hides the items; a second pass
        // could blank items already shown.
        if (prepared)
        {
            return;
        }

        prepared = true;
        Hide(youWonTitle, white: true);
        Hide(freeSpinsNumText?.Object, white: false);
        Hide(winAmountText?.Object, white: true);
        Hide(winCoin, white: true);
        Hide(inTitle, white: false);
        Hide(collectButton, white: false);
    }

    private void PlayAppearance()
    {
        var flow = new TweenFlow();
        Show(flow, APPEARANCE_START, youWonTitle);
        Show(flow, 0.5f, winAmountText?.Object);
        Show(flow, 0.5f, winCoin);
        Show(flow, 0.6f, inTitle);
        Show(flow, 0.6f, freeSpinsNumText?.Object);
        if (collectButton != null)
        {
            // Growth runs from 0.7 to 0.86 s and the settling tween ends last, at 0.88 s, leaving
            // the button at scale 1.
            flow.Insert(0.7f, ScaleTo(collectButton, new Vector3(1.2f, 1.2f, 1f), 0.16f));
            flow.Insert(0.7f, FadeTo(collectButton, 1f, 0.16f));
            flow.Insert(0.8f, ScaleTo(collectButton, Vector3.One, 0.08f));
        }

        // The flow ends with its last part: the collect button settling at 0.88 s.
        flow.Insert(0.8f, new Tween(this, 0.08f));
        // Without a collect button the last item is in at 0.8 s, but the extra tween still holds
        // this back to 0.88 s.
        flow.OnComplete = _ => StartEnding();
        mainFlow = flow;
        flow.Play();
    }

    private void PlayDisappearance()
    {
        // A close during the appearance would otherwise leave two flows driving the same scales
        // and alphas.
        mainFlow?.Destroy();
        var flow = new TweenFlow();
        Hide(flow, 0f, youWonTitle);
        Hide(flow, 0.1f, winAmountText?.Object);
        Hide(flow, 0.1f, winCoin);
        Hide(flow, 0.2f, inTitle);
        Hide(flow, 0.2f, freeSpinsNumText?.Object);
        // The last item is gone at 0.3 + 0.2 = 0.5 s, within the 0.8 s Close allows before
        // destroying an object without a live screen.
        Hide(flow, 0.3f, collectButton);
        m_DissapearanceTweenFlow = flow;
        flow.Play();
    }

    private static void Show(TweenFlow flow, float at, SceneObject? item)
    {
        // Start times are absolute, so a missing item leaves the others' timing unchanged.
        if (item == null)
        {
            return;
        }

        flow.Insert(at, ScaleTo(item, Vector3.One, SHOW_ITEM_DURATION));
        flow.Insert(at, FadeTo(item, 1f, SHOW_ITEM_DURATION));
    }

    private static void Hide(TweenFlow flow, float at, SceneObject? item)
    {
        if (item == null)
        {
            return;
        }

        flow.Insert(at, ScaleTo(item, Vector3.Zero, HIDE_ITEM_DURATION));
        flow.Insert(at, FadeTo(item, 0f, HIDE_ITEM_DURATION));
    }

    private static void Hide(SceneObject? item, bool white)
    {
        if (item == null)
        {
            return;
        }

        item.LocalScale = Vector3.Zero;
        foreach (var drawn in item.GetAllInChildren<Renderable>())
        {
            // Later fades change alpha alone, so the colour set here is the one the item appears
            // in.
            drawn.Tint = (white ? Color.White : drawn.Tint) with { A = 0f };
        }
    }

    private static Tween ScaleTo(SceneObject item, Vector3 scale, float duration) =>
        new Tween(item, duration) { Ease = Ease.Linear }.Add(new ScaleProperty(scale));

    // One tween per renderable of the item, side by side, so a drawn group fades as one.
    private static TweenFlow FadeTo(SceneObject item, float alpha, float duration)
    {
        // Renderables are gathered now; one added to the item afterwards is not faded.
        var fade = new TweenFlow();
        foreach (var drawn in item.GetAllInChildren<Renderable>())
        {
            fade.Insert(0f, new Tween(drawn, duration) { Ease = Ease.Linear }.Add(new TintAlphaProperty(alpha)));
        }

        return fade;
    }
}
