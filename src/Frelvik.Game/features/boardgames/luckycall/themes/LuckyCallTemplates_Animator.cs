/*
 * Drives the first phone with a one-layer state machine that goes from Ringing to Answered to
 * Collected, each step on a trigger and with no way back. The clips are functions that look parts
 * up by path on each sample and skip a missing one, so they depend on the names given by the
 * builders.
 */
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.LuckyCall.Themes;

public static partial class LuckyCallTemplates
{
    // Ringing shakes the receiver and pulses the waves; "UserClick" lifts the receiver, swaps the
    // caller card for the prize card; "UserCollect" shrinks the prize card away.
    private static void AddAnimator(SceneObject call)
    {
        var animator = call.Add(new Animator());
        var layer = animator.AddLayer("Call");
        layer.AddState(RINGING_STATE, new AnimatorClip(RINGING_STATE, 0.5f, loop: true)
        {
            Sample = (o, t) =>
            {
                if (o.FindByPath("Telephone/Receiver") is { } receiver)
                {
                    // The sine has a period of 0.25 s, so the 0.5 s loop holds two full swings and
                    // restarts at zero without a jump.
                    receiver.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin(t * MathF.PI * 8f) * 6f);
                    receiver.LocalPosition = new Vector3(0f, 110f + (MathF.Abs(MathF.Sin(t * MathF.PI * 8f)) * 12f), 0f);
                }
            },
        }).To(ANSWERED_STATE).When(AnimatorCondition.Trigger(LuckyCallScreen.USER_CLICK_TRIGGER));
        layer.AddState(ANSWERED_STATE, new AnimatorClip(ANSWERED_STATE, 0.6f)
        {
            Sample = (o, t) =>
            {
                var k = Math.Min(1f, t / 0.6f);
                // The sine term runs the growth ahead of k without passing full size: k 0.5 gives
                // 0.575, k 0.9 about 0.94, and k 1 ends at 1.
                var pop = k * (1f + (MathF.Sin(k * MathF.PI) * 0.15f));
                o.FindByPath("Prize")?.LocalScale = new Vector3(pop, pop, 1f);
                o.FindByPath("Caller")?.LocalScale = new Vector3(1f - k, 1f - k, 1f);
                if (o.FindByPath("Telephone/Receiver") is { } receiver)
                {
                    receiver.LocalEulerAngles = new Vector3(0f, 0f, k * 18f);
                    receiver.LocalPosition = new Vector3(0f, 110f + (k * 30f), 0f);
                }
            },
        }).To(COLLECTED_STATE).When(AnimatorCondition.Trigger(LuckyCallScreen.USER_COLLECT_TRIGGER));
        layer.AddState(COLLECTED_STATE, new AnimatorClip(COLLECTED_STATE, 0.8f)
        {
            Sample = (o, t) =>
            {
                var k = Math.Min(1f, t / 0.8f);
                // Ends at 0.7 of full size, so the card is still drawn when the clip is over.
                o.FindByPath("Prize")?.LocalScale = new Vector3(1f - (k * 0.3f), 1f - (k * 0.3f), 1f);
            },
        });
        layer.DefaultState = RINGING_STATE;
    }
}
