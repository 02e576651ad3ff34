/*
 * Builds the smoke effect that Register puts under a cascade machine's asset tag, with the
 * variant's suffix on its name where it has one. The result is one scene object carrying a
 * particle system, with two child objects that carry one each. All three fire a single burst and
 * do not loop, so a built puff plays once and is then used up. Only the tint comes from the
 * machine's settings; sizes follow the symbol cell or are fixed.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Content;

public static partial class ReelTemplates
{
    /// <summary>
    /// Base of three consecutive layers: smoke at 45, sparks at 46, flash at 47. All lie above the
    /// 30 of a symbol's shine.
    /// </summary>
    private const int SMOKE_ORDER = 45;

    // A cascade machine's smoke puff: a flash, a ring of sparks in the machine's accent colour and a billow of
    // turning smoke that swells and thins out; the billow removes the whole puff when its last wisp is gone.
    private static SceneObject BuildSmokePuff(MachineSettings settings)
    {
        // The fallback covers a missing presentation or a null colour; an empty string is not
        // replaced and goes to Hex as it is.
        var accent = SceneArt.Hex(settings.presentation?.accentColour ?? "#B8E4FF");
        var root = new SceneObject(CascadeEffects.SmokePuffTemplate) { SortingOrder = SMOKE_ORDER, LocalPosition = new Vector3(0f, 0f, -0.5f) };
        // With an emission rate of 0, the burst of 26 is all the smoke there is, and it fits under
        // the cap of 32. This system sits on the root, so its end also ends the children: its
        // shortest life, 0.55 s, must not drop below the sparks' longest, also 0.55 s, or sparks
        // could be cut off.
        root.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.2f,
            EmissionRate = 0f,
            BurstOnPlay = 26,
            MaxParticles = 32,
            Lifetime = new FloatRange(0.55f, 0.95f),
            StartSpeed = new FloatRange(40f, 150f),
            StartSize = new FloatRange(MachineSymbolArt.CELL_SIZE * 0.28f, MachineSymbolArt.CELL_SIZE * 0.5f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 0.55f), new CurveKey(0.35f, 1.15f), new CurveKey(1f, 1.6f)]),
            StartRotation = new FloatRange(0f, 360f),
            Spin = new FloatRange(-120f, 120f),
            StartColor = new ColorRange(Color.FromBytes(240, 242, 250, 190), SceneArt.Lighter(accent, 0.55f).WithAlpha(0.75f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0.9f)), new GradientKey(0.45f, Color.White.WithAlpha(0.55f)), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Circle,
            ShapeRadius = MachineSymbolArt.CELL_SIZE * 0.28f,
            Force = new Vector2(0f, 70f),
            Drag = 2.2f,
            DestroyWhenDead = true,
        });
        // Has no DestroyWhenDead of its own, since it goes with the root.
        new SceneObject("Sparks", root) { SortingOrder = SMOKE_ORDER + 1 }.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.15f,
            EmissionRate = 0f,
            BurstOnPlay = 20,
            MaxParticles = 24,
            Lifetime = new FloatRange(0.3f, 0.55f),
            StartSpeed = new FloatRange(200f, 420f),
            StartSize = new FloatRange(14f, 26f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.2f)]),
            StartColor = new ColorRange(Color.White, SceneArt.Lighter(accent, 0.2f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(MachineSymbolArt.CELL_SIZE * 0.8f),
            EmitFromEdge = true,
            Drag = 3f,
        });
        // A single unmoving particle; constant ranges give it the same size and 0.22 s life in
        // each puff.
        new SceneObject("Flash", root) { SortingOrder = SMOKE_ORDER + 2 }.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.1f,
            EmissionRate = 0f,
            BurstOnPlay = 1,
            MaxParticles = 1,
            Lifetime = FloatRange.Constant(0.22f),
            StartSpeed = FloatRange.Constant(0f),
            StartSize = FloatRange.Constant(MachineSymbolArt.CELL_SIZE * 1.1f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 0.6f), new CurveKey(1f, 1.3f)]),
            StartColor = ColorRange.Constant(SceneArt.Lighter(accent, 0.6f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0.9f)), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        return root;
    }
}
