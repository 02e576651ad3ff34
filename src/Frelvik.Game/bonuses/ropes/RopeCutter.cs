using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Ropes;

/// <summary>
/// Follows the held pointer with a trail and cuts the rope links (solid, tagged "rope2D", hinged,
/// under a rope's holder) that leave its trigger while it is held: the link's hinge lets go, the
/// link turns into a trigger (so it is never cut again) and hides, and a rope drawn as one line is
/// split there. Cuts are at least 0.2 s apart; they may be limited in all and per rope (a refused
/// sweep starts the pause too). The trail stays hidden for the first 0.05 s of a press, so no
/// streak joins the last place to the new one. Sits on an object with a 2D trigger, a trail and a
/// sound source. Main thread only.
/// </summary>
public sealed class RopeCutter : Component, ITriggerExitHandler2D
{
    public const string ROPE_TAG = "rope2D";
    public const float CUT_PAUSE = 0.2f;
    public const float TRAIL_DELAY = 0.05f;
    public const float FX_LIFE = 1f;
    public const float DEPTH = -1f;

    /// <summary>Read the first touch instead of the left mouse button.</summary>
    public bool useTouch { get; set; }

    public SoundClip? cutSound { get; set; }

    /// <summary>The effect copied at a cut link, removed after 1 s.</summary>
    public SceneObject? cutFX { get; set; }

    public bool limitCutCount { get; set; }

    public int maxCutCount { get; set; } = 5;

    public bool limitCutPerObject { get; set; }

    public int maxCutPerObject { get; set; } = 2;

    public bool newMatPerChunk { get; set; } = true;

    /// <summary>Whether the pointer is down.</summary>
    public bool cutting { get; private set; }

    public bool cut { get; private set; } = true;

    public int cutCount { get; private set; }

    public double lastCutTime { get; private set; } = double.NegativeInfinity;

    public double dragEndTime { get; private set; } = double.NegativeInfinity;

    /// <summary>The trail's length in time as it was set up.</summary>
    public float trailRendTime { get; private set; }

    /// <summary>Per rope (the link's holder): the cuts made so far, less one.</summary>
    public Dictionary<SceneObject, int> ropeHash { get; } = [];

    public TrailView? Trail { get; private set; }

    public SoundSource? Source { get; private set; }

    protected override void OnStart()
    {
        Source = Object.Get<SoundSource>();
        Trail = Object.Get<TrailView>();
        trailRendTime = Trail?.Time ?? 0f;
        if (!limitCutCount)
        {
            maxCutCount = cutCount + 1;
        }
    }

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var down = useTouch ? input.TouchCount > 0 : input.IsPointerHeld;
        var now = Engine.Time.Time;
        if (!down)
        {
            cutting = false;
            Trail?.Time = 0f;
            dragEndTime = now;
            return;
        }

        var world = Engine.ScreenToWorld(input.PointerPosition);
        Object.Position = new Vector3(world, DEPTH);
        cutting = true;
        if (now - dragEndTime > TRAIL_DELAY)
        {
            Trail?.Time = trailRendTime;
        }
    }

    public void OnTriggerExit2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);
        var now = Engine.Time.Time;
        var link = overlap.Other;
        if (now - lastCutTime <= CUT_PAUSE || overlap.OtherCollider.IsTrigger || cutCount >= maxCutCount || !cutting)
        {
            return;
        }

        if (link.Parent is not { } rope || link.Tag != ROPE_TAG || link.Get<HingeJoint2D>() is not { } hinge)
        {
            return;
        }

        if (limitCutPerObject)
        {
            if (!ropeHash.TryGetValue(rope, out var made))
            {
                ropeHash[rope] = 0;
            }
            else if (made < maxCutPerObject - 1)
            {
                ropeHash[rope] = made + 1;
            }
            else
            {
                cut = false;
                lastCutTime = now;
                return;
            }
        }

        cut = true;
        if (Source is { IsPlaying: false } source && cutSound is not null)
        {
            source.Clip = cutSound;
            source.Play();
        }

        hinge.Enabled = false;
        overlap.OtherCollider.IsTrigger = true;
        link.Get<Renderable>()?.Enabled = false;
        if (cutFX is not null)
        {
            var fx = Engine.Instantiate(cutFX, link.Position);
            fx.LocalEulerAngles = Vector3.Zero;
            fx.SetActive(true);
            fx.Destroy(FX_LIFE);
        }

        rope.Get<UseLineRenderer>()?.Split(link.Name, newMatPerChunk);
        if (limitCutCount)
        {
            cutCount++;
        }

        lastCutTime = now;
    }
}
