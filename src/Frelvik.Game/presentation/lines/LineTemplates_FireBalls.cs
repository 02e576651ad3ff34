/*
 * Builds the scene object behind the three fire-ball templates, which differ in name and in
 * whether they smoke. Flames and movement sit on the root and the glowing head is its child, so
 * moving the root carries the whole ball along.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Lines;

public static partial class LineTemplates
{
    // A fire ball: a white-hot head in a stream of flames turning from yellow through orange to
    // red as they die; the build-up kind trails dark smoke as well.
    private static SceneObject BuildFireBall(string name, bool withSmoke)
    {
        var root = new SceneObject(name);
        root.Add(new ParticleSystem
        {
            MaxParticles = 400,
            EmissionRate = 220f,
            Lifetime = new FloatRange(0.25f, 0.5f),
            StartSpeed = new FloatRange(20f, 70f),
            StartSize = new FloatRange(26f, 46f),
            SizeOverLife = Shrinking(),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.FromBytes(255, 236, 170, 220)),
                new GradientKey(0.2f, Color.FromBytes(255, 170, 40, 190)),
                new GradientKey(0.55f, Color.FromBytes(240, 80, 15, 120)),
                new GradientKey(1f, Color.FromBytes(140, 20, 10, 0))),
            Force = new System.Numerics.Vector2(0f, 40f),
            Drag = 1.5f,
            SharedMaterial = Glow(),
        });
        // Smoke lives 0.6 to 1.1 seconds against 0.25 to 0.5 for the flames, so it lingers after
        // they die. It is not given the additive Glow material, which can only brighten and would
        // lose the dark puffs.
        if (withSmoke)
        {
            var smoke = new SceneObject("Smoke", root) { LocalPosition = new System.Numerics.Vector3(0f, 0f, 1f) };
            smoke.Add(new ParticleSystem
            {
                MaxParticles = 200,
                EmissionRate = 60f,
                Lifetime = new FloatRange(0.6f, 1.1f),
                StartSpeed = new FloatRange(10f, 30f),
                StartSize = new FloatRange(24f, 40f),
                ColorOverLife = new ColorGradient(
                    new GradientKey(0f, Color.FromBytes(60, 50, 45, 0)),
                    new GradientKey(0.25f, Color.FromBytes(70, 60, 55, 140)),
                    new GradientKey(1f, Color.FromBytes(40, 40, 40, 0))),
                Force = new System.Numerics.Vector2(0f, 60f),
            });
        }

        Head(root, 28f, Color.FromBytes(255, 200, 110));
        // Has to be on the root: LineDrawer.StartBall looks it up on the instance to set corners,
        // speed and repetitions, and destroys a ball that lacks it.
        root.Add<FireBallMovement>();
        return root;
    }
}
