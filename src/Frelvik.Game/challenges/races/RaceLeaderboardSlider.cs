using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// Plays the layer switches of a <see cref="RaceLeaderboardLayers"/> on the leaderboard's three layer
/// objects: the arriving layer moves right and the leaving one left, each by its width + 15 over
/// <see cref="RaceLeaderboardLayers.SlideSeconds"/>, linear, from where it stands; a collapse moves the
/// leaving layer first. The model hears that the switch ended when the leaving layer's move ends, and
/// gets a <see cref="RaceLeaderboardLayers.Step"/> each frame for the switches waiting on a slide.
/// </summary>
public sealed class RaceLeaderboardSlider : Component
{
    private readonly Dictionary<RaceLeaderboardLayer, (SceneObject layer, float width)> layers = [];
    private readonly List<Move> moves = [];

    public RaceLeaderboardLayers model { get; } = new();

    /// <summary>The distance a layer of <paramref name="width"/> slides.</summary>
    public static float SlideDistance(float width) => width + RaceLeaderboardLayers.SlideGap;

    /// <summary>Binds the layer objects and their sprites' widths; the minimized tab starts one slide left of its shown place.</summary>
    public void Bind(SceneObject minimized, float minimizedWidth, SceneObject semi, float semiWidth, SceneObject full, float fullWidth)
    {
        layers[RaceLeaderboardLayer.Minimized] = (minimized, minimizedWidth);
        layers[RaceLeaderboardLayer.Semi] = (semi, semiWidth);
        layers[RaceLeaderboardLayer.Full] = (full, fullWidth);
        model.slideStarted -= Play;
        model.slideStarted += Play;
    }

    /// <summary>The machine's initial state: the tab moves into place at once, then opens to the semi board.</summary>
    public void SetInitialState()
    {
        if (layers.TryGetValue(RaceLeaderboardLayer.Minimized, out var tab))
        {
            tab.layer.LocalPosition += new Vector3(SlideDistance(tab.width), 0f, 0f);
        }
        model.onMinimizedStateExpandClick();
    }

    /// <summary>Whether a layer object is moving now.</summary>
    public bool isMoving => moves.Count > 0;

    protected override void OnUpdate()
    {
        var delta = Engine.Time.DeltaTime;
        for (var i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            var run = delta;
            if (move.Delay > 0f)
            {
                move.Delay -= delta;
                if (move.Delay > 0f)
                {
                    continue;
                }
                run = -move.Delay;
                move.Delay = 0f;
            }
            move.Elapsed = Math.Min(RaceLeaderboardLayers.SlideSeconds, move.Elapsed + run);
            move.Target.LocalPosition = Vector3.Lerp(move.From, move.To, move.Elapsed / RaceLeaderboardLayers.SlideSeconds);
        }
        var endedLeaving = false;
        for (var i = moves.Count - 1; i >= 0; i--)
        {
            if (moves[i].Elapsed >= RaceLeaderboardLayers.SlideSeconds)
            {
                endedLeaving |= moves[i].Leaving;
                moves.RemoveAt(i);
            }
        }
        if (endedLeaving)
        {
            model.CompleteSlide();
        }
        model.Step();
    }

    protected override void OnDestroyed()
    {
        model.slideStarted -= Play;
        moves.Clear();
    }

    private void Play(RaceLeaderboardSlide slide)
    {
        // A layer still arriving from the last switch lands at once, so no two moves pull one layer.
        foreach (var move in moves)
        {
            move.Target.LocalPosition = move.To;
        }
        moves.Clear();
        if (!layers.TryGetValue(slide.To, out var to) || !layers.TryGetValue(slide.From, out var from))
        {
            model.CompleteSlide();
            return;
        }
        moves.Add(Move.Of(from.layer, -SlideDistance(from.width), 0f, leaving: true));
        moves.Add(Move.Of(to.layer, SlideDistance(to.width), slide.Sequential ? RaceLeaderboardLayers.SlideSeconds : 0f, leaving: false));
    }

    private sealed class Move
    {
        public required SceneObject Target { get; init; }
        public Vector3 From { get; set; }
        public Vector3 To { get; set; }
        public float Delay { get; set; }
        public float Elapsed { get; set; }
        public bool Leaving { get; init; }

        public static Move Of(SceneObject target, float dx, float delay, bool leaving) => new()
        {
            Target = target,
            From = target.LocalPosition,
            To = target.LocalPosition + new Vector3(dx, 0f, 0f),
            Delay = delay,
            Leaving = leaving,
        };
    }
}
