/*
 * Drives the staff's models with clips computed from time instead of stored keyframes. Make wires
 * the states and transitions; while a clip plays, its sampler turns the time into a Posture, and
 * Pose writes that onto the limbs CasinoCharacterRig built, found by name. The posture functions
 * keep no state, so the clip and its time alone decide the pose.
 */
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The staff's animator: "Idle" (a slow breath), "Walk" while the flag "Walking" is on (legs and
/// arms swing, a little bounce), and the one-off moves the planner and the stories fire by
/// trigger: "Clapping" (hands clap four times), "Waving" (the right hand waves) and "Jumping" (a
/// happy hop); each one-off goes back to standing when it ends.
/// </summary>
public static class CasinoCharacterMotion
{
    public const string IDLE = "Idle";
    public const string WALK = "Walk";
    public const string WAVING = "Waving";
    public const string JUMPING = "Jumping";

    /// <summary>
    /// Length of a full stride of both legs. Walk divides by the same value, so its sine closes
    /// exactly when the clip loops.
    /// </summary>
    private const float StepSeconds = 0.6f;
    private const float ClapSeconds = 1.6f;
    private const float WaveSeconds = 1.6f;
    private const float HopSeconds = 0.8f;

    /// <summary>The animator of one character (on its model object).</summary>
    public static Animator Make()
    {
        var animator = new Animator();
        var layer = animator.AddLayer("Base");
        layer.DefaultState = IDLE;
        // The 2.4 seconds must match the divisor in Idle, or the breath would jump at each loop.
        var idle = layer.AddState(IDLE, new AnimatorClip(IDLE, 2.4f, loop: true) { Sample = static (model, t) => Pose(model, t, Idle) });
        var walk = layer.AddState(WALK, new AnimatorClip(WALK, StepSeconds, loop: true) { Sample = static (model, t) => Pose(model, t, Walk) });
        idle.To(WALK).When(AnimatorCondition.Bool(D3AICharacter.WALKING, true));
        walk.To(IDLE).When(AnimatorCondition.Bool(D3AICharacter.WALKING, false));
        OneOff(layer, D3AICharacter.CLAPPING, ClapSeconds, Clap, idle, walk);
        OneOff(layer, WAVING, WaveSeconds, Wave, idle, walk);
        OneOff(layer, JUMPING, HopSeconds, Hop, idle, walk);
        return animator;
    }

    private static void OneOff(AnimatorLayer layer, string trigger, float seconds, Func<float, Posture> pose, params AnimatorState[] from)
    {
        var state = layer.AddState(trigger, new AnimatorClip(trigger, seconds) { Sample = (model, t) => Pose(model, t, pose) });
        // Leads to IDLE even when the move began in a walk; if WALKING is still on, idle's own
        // transition then goes on to WALK.
        state.To(IDLE).AfterExitTime(1f);
        foreach (var source in from)
        {
            source.To(trigger).When(AnimatorCondition.Trigger(trigger));
        }
    }

    /// <summary>
    /// Angles are in degrees; Lift is a height in model units. Pose negates RightArmIn, so equal
    /// inward values move the arms as mirror images.
    /// </summary>
    private readonly record struct Posture(float LegSwing, float LeftArm, float RightArm, float LeftArmIn, float RightArmIn, float Lift, float HeadTilt);

    private static Posture Idle(float t)
    {
        var breath = MathF.Sin(t / 2.4f * MathF.Tau);
        return new(0f, 4f * breath, -4f * breath, -4f, -4f, 0.012f * breath, 2f * breath);
    }

    private static Posture Walk(float t)
    {
        var swing = MathF.Sin(t / StepSeconds * MathF.Tau);
        // Peaks twice per stride, as the legs pass each other: at 0 s the legs are together and
        // the lift is 0.05, at 0.15 s they are swung 28 degrees and the lift is 0.
        var bounce = MathF.Abs(MathF.Cos(t / StepSeconds * MathF.Tau));
        return new(28f * swing, -24f * swing, 24f * swing, -6f, -6f, 0.05f * bounce, 0f);
    }

    private static Posture Clap(float t)
    {
        // Ramps up over the first 0.2 s and down over the last, so the arms start and end at rest:
        // 0.1 s gives 0.5, 0.8 s is clamped to 1, 1.6 s gives 0.
        var raise = Math.Clamp(MathF.Min(t, ClapSeconds - t) / 0.2f, 0f, 1f);
        var beat = 0.5f + (0.5f * MathF.Cos(t / ClapSeconds * 4f * MathF.Tau));
        var inward = raise * (18f + (22f * beat));
        return new(0f, -75f * raise, -75f * raise, inward, inward, 0.02f * beat * raise, -6f * raise);
    }

    private static Posture Wave(float t)
    {
        var raise = Math.Clamp(MathF.Min(t, WaveSeconds - t) / 0.25f, 0f, 1f);
        var wag = MathF.Sin(t / WaveSeconds * 5f * MathF.Tau);
        // Pose flips the sign, so at full raise the right arm's z angle swings between 130 and 170
        // degrees, which holds the arm up.
        return new(0f, 4f, 0f, -4f, -(150f + (20f * wag)) * raise, 0f, 8f * raise);
    }

    private static Posture Hop(float t)
    {
        var u = Math.Clamp(t / HopSeconds, 0f, 1f);
        var lift = MathF.Sin(u * MathF.PI);
        return new(-10f * lift, -20f * lift, -20f * lift, -60f * lift, -60f * lift, 0.35f * lift, -8f * lift);
    }

    private static void Pose(SceneObject model, float t, Func<float, Posture> of)
    {
        var p = of(t);
        if (model.FindChild(CasinoCharacterRig.BODY) is not { } body)
        {
            return;
        }

        body.LocalPosition = new Vector3(0f, p.Lift, 0f);
        // Both legs, both arms and the head are written on each sample, so nothing of the previous
        // state's pose lingers.
        Turn(body, CasinoCharacterRig.LEG_LEFT, new Vector3(p.LegSwing, 0f, 0f));
        Turn(body, CasinoCharacterRig.LEG_RIGHT, new Vector3(-p.LegSwing, 0f, 0f));
        Turn(body, CasinoCharacterRig.ARM_LEFT, new Vector3(p.LeftArm, 0f, p.LeftArmIn));
        Turn(body, CasinoCharacterRig.ARM_RIGHT, new Vector3(p.RightArm, 0f, -p.RightArmIn));
        Turn(body, CasinoCharacterRig.HEAD, new Vector3(0f, 0f, p.HeadTilt));
    }

    private static void Turn(SceneObject body, string limb, Vector3 euler)
    {
        if (body.FindChild(limb) is { } part)
        {
            part.LocalEulerAngles = euler;
        }
    }
}
