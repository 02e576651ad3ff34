/*
 * Animates a set of glow quads by hand, without an animator. Play records where the quads rest and
 * starts the clock, OnUpdate advances it, and Apply works out the look from the recorded values,
 * so frame steps never add up errors.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>A puff of glowing smoke: on <see cref="Play"/> each camera-facing quad among its children swells, drifts up and fades over <see cref="Seconds"/>.</summary>
public sealed class MazePoof : Component
{
    private readonly List<(BillboardView Quad, Vector3 From, Vector2 Size)> puffs = [];
    /// <summary>
    /// Negative means idle; Play sets it to 0 and the end of the puff sets it back.
    /// </summary>
    private float age = -1f;

    public float Seconds { get; set; } = 0.9f;

    public bool IsPlaying => age >= 0f && age < Seconds;

    public void Play()
    {
        puffs.Clear();
        // Inactive quads have to be included, because OnCreated has hidden them.
        foreach (var quad in Object.GetAllInChildren<BillboardView>(includeInactive: true))
        {
            puffs.Add((quad, quad.Object.LocalPosition, quad.Size));
            quad.Object.SetActive(true);
        }

        age = 0f;
        Apply();
    }

    protected override void OnCreated()
    {
        foreach (var quad in Object.GetAllInChildren<BillboardView>(includeInactive: true))
        {
            quad.Object.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (age < 0f)
        {
            return;
        }

        age += Engine.Time.DeltaTime;
        Apply();
        if (age >= Seconds)
        {
            age = -1f;
            // Puts back the resting place and size, which the next Play records afresh; brightness
            // needs no reset, as Apply starts it at 1.
            foreach (var (quad, from, size) in puffs)
            {
                quad.Object.SetActive(false);
                quad.Object.LocalPosition = from;
                quad.Size = size;
            }
        }
    }

    private void Apply()
    {
        var t = Math.Clamp(age / Seconds, 0f, 1f);
        foreach (var (quad, from, size) in puffs)
        {
            // Halfway through, a quad at x = 0.3 stands at 0.42, is 0.3 higher, has 1.1 times its
            // size and a brightness of 0.75.
            quad.Object.LocalPosition = from + new Vector3(from.X * t * 0.8f, 0.6f * t, from.Z * t * 0.8f);
            quad.Size = size * (0.4f + (1.4f * t));
            quad.Brightness = 1f - (t * t);
        }
    }
}
