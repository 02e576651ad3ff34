using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>
/// Bobs the local height of an object that other code walks through a scene (a camera between
/// waypoints) on a sine wave, with a footstep at the bottom of each wave; standing still, it rests
/// at <see cref="midpoint"/>. The local x and z are kept as they are.
/// </summary>
public sealed class HeadBobber : Component
{
    private const float TwoPi = MathF.PI * 2f;

    public string footstepClip { get; set; } = string.Empty;

    /// <summary>Phase step per frame, in radians.</summary>
    public float bobbingSpeed { get; set; } = 0.18f;

    /// <summary>Height of the bob at a frame's movement of one unit or more.</summary>
    public float bobbingAmount { get; set; } = 0.2f;

    /// <summary>The resting local height.</summary>
    public float midpoint { get; set; }

    /// <summary>The phase, in [0, 2π].</summary>
    public float timer { get; private set; }

    public System.Numerics.Vector3 lastTransformPoint { get; private set; }

    public bool isMoving { get; private set; }

    public float lastTranslateChange { get; private set; }

    /// <summary>Footsteps sounded so far.</summary>
    public int Footsteps { get; private set; }

    protected override void OnStart() => lastTransformPoint = Object.Position;

    protected override void OnUpdate()
    {
        var position = Object.Position;
        var distance = System.Numerics.Vector3.Distance(lastTransformPoint, position);
        var local = Object.LocalPosition;
        if (distance != 0f)
        {
            isMoving = true;
            var wave = MathF.Sin(timer);
            timer += bobbingSpeed;
            if (timer > TwoPi)
            {
                timer -= TwoPi;
            }

            if (wave != 0f)
            {
                var offset = wave * bobbingAmount * Math.Clamp(distance, 0f, 1f);
                Object.LocalPosition = local with { Y = midpoint + offset };
                if (offset < 0f && lastTranslateChange > 0f)
                {
                    Footsteps++;
                    MazeSounds.Play(this, footstepClip);
                }

                lastTranslateChange = offset;
                lastTransformPoint = Object.Position;
                return;
            }
        }
        else
        {
            timer = 0f;
            isMoving = false;
        }

        Object.LocalPosition = local with { Y = midpoint };
        lastTransformPoint = Object.Position;
    }
}
