namespace Frelvik.Game.Bonuses.Frenzy3D;

/// <summary>
/// The big wheel's pointer: each passing slice kicks it (once per slice, when the wheel's angle is
/// 0.3 of a slice short of the slice's edge) and the kick dies away by 0.95 for every 1/60 s of game
/// time, so the needle swings alike at any frame rate. The needle turns about its local y.
/// </summary>
public sealed class NeedleSwing
{
    public const float DECAY_PER_TICK = 0.95f;
    public const float TICK_SECONDS = 1f / 60f;
    public const float MAX_DEGREES = 75f;

    private bool previousWasHit;
    private long lastHitSlice = long.MinValue;

    /// <summary>How far the needle stands out, 0 to 1.</summary>
    public float Deflection { get; private set; }

    /// <summary>The needle's local Euler angles for the current deflection.</summary>
    public System.Numerics.Vector3 NeedleAngles => new(0f, -MAX_DEGREES * Math.Clamp(Deflection, 0f, 1f), 0f);

    /// <summary>A new turn: the needle at rest.</summary>
    public void Reset()
    {
        Deflection = 0f;
        previousWasHit = false;
        lastHitSlice = long.MinValue;
    }

    /// <summary>
    /// One update at the wheel's angle <paramref name="degrees"/> (slices of <paramref name="sliceDegrees"/>)
    /// after <paramref name="deltaSeconds"/> of game time; true when this update kicks the needle and
    /// its hit sound should play.
    /// </summary>
    public bool Update(float degrees, int sliceDegrees, float deltaSeconds)
    {
        var slices = (Normalise(degrees) / Math.Max(1, sliceDegrees)) + 0.3f;
        var fraction = slices - MathF.Floor(slices);
        var kick = Math.Clamp(MathF.Abs(fraction - 0.5f) - 0.25f, 0f, 1f) * 4f;
        var sound = false;
        if (kick > Deflection)
        {
            Deflection = kick;

            // The kick's slice: the edge it is nearest, so the rise before the edge and the fall after it are one kick.
            var slice = (long)MathF.Round(slices);
            sound = !previousWasHit && slice != lastHitSlice;
            if (sound)
            {
                lastHitSlice = slice;
            }

            previousWasHit = true;
        }
        else
        {
            previousWasHit = false;
        }

        Deflection *= MathF.Pow(DECAY_PER_TICK, Math.Max(0f, deltaSeconds) / TICK_SECONDS);
        return sound;
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Normalise(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>The slice under the pointer at <paramref name="degrees"/> on a wheel of <paramref name="count"/> slices of <paramref name="sliceDegrees"/>.</summary>
    public static int SliceAt(float degrees, int sliceDegrees, int count)
    {
        var whole = (int)MathF.Floor(Normalise(degrees) / Math.Max(1, sliceDegrees));
        return ((count - whole) % count + count) % count;
    }
}
