/*
 * Turns a pointer press into a burst balloon and its payment. OnUpdate passes the press to
 * TouchAt, which presses one balloon; that balloon raises its event, and the handlers here,
 * attached at spawning, do the rest. SmallScores holds the rewards still to be paid: each paying
 * pop removes one, and a pop that finds it empty ends the bonus. Balloons and GiantBalloons must
 * lose a balloon once it is popped or gone.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>Touches and pops: each balloon reacts to its first touch, pays one reward, and after the last reward a pop shows the bomb.</summary>
public sealed partial class BalloonBonus
{
    /// <summary>The burst push of a giant balloon's inner balloons: (a·c, b·c) with these ranges.</summary>
    private const int BurstAMin = -30, BurstAMax = 30, BurstBMin = -5, BurstBMax = 5, BurstCMin = 2000, BurstCMax = 3000;

    /// <summary>A touch at world point <paramref name="world"/>: the giant balloon there, else the small one, is pressed.</summary>
    public void TouchAt(Vector2 world)
    {
        Balloon? small = null;
        GiantBalloon? giant = null;
        // A ray of zero length tests a single point. The loop goes through each hit because a
        // giant may come after a small balloon, and ??= keeps the first match of either kind.
        foreach (var hit in Engine.Physics2D.RaycastAll(world, Vector2.Zero, 0f))
        {
            small ??= Balloons.Find(b => b.IsAlive && b.Object == hit.Object);
            giant ??= GiantBalloons.Find(g => g.IsAlive && g.Object == hit.Object);
        }

        if (giant != null)
        {
            giant.PressGiantBalloon();
        }
        else
        {
            small?.PressBalloon();
        }
    }

    protected override void OnUpdate()
    {
        if (Engine.Input.WasPointerPressed)
        {
            TouchAt(Engine.ScreenToWorld(Engine.Input.PointerPosition));
        }
    }

    private void onBalloonPress(Balloon balloon)
    {
        // Read before Pop, since the prize must appear where the balloon was.
        var at = balloon.Object.Position;
        if (SmallScores.Count == 0)
        {
            var bomb = NewPrize(PrizeColorType.Lose, at);
            bomb?.Explode();
            // Taken off the list before DisableAll, which would otherwise go over this balloon as
            // well.
            Balloons.Remove(balloon);
            balloon.Pop();
            Play(collectBalloon);
            Play(prizeBomb);
            DisableAll();
            End();
            return;
        }

        int index;
        PrizeColorType kind;
        // With rewards 20, 50, 30 a bonus balloon takes index 1 and pays 50, while a coloured one
        // draws an index from 0 to 2. The list cannot be empty here, so Max and the draw are
        // valid.
        switch (balloon.BalloonColor)
        {
            case BalloonColorType.Bonus:
                kind = PrizeColorType.Diamond;
                Play(prizeDiamond);
                index = SmallScores.IndexOf(SmallScores.Max());
                break;
            case BalloonColorType.Blue or BalloonColorType.Green or BalloonColorType.Red:
                kind = PrizeColorType.Coin;
                Play(prizeCoin);
                index = Engine.Random.Next(0, SmallScores.Count);
                break;
            default:
                // An opaque balloon leaves before the score, the rewards or the lists change.
                return;
        }

        var reward = SmallScores[index];
        var prize = NewPrize(kind, at);
        addToScore(reward);
        prize?.ShowWin(reward, ScoreBar?.Position ?? at);
        SmallScores.RemoveAt(index);
        Balloons.Remove(balloon);
        balloon.Pop();
        Play(collectBalloon);
    }

    /// <summary>
    /// A balloon lost at the sky leaves SmallScores alone, so its reward remains for a later pop.
    /// </summary>
    private void onBalloonCollided(Balloon balloon) => Balloons.Remove(balloon);

    private void onGiantBalloonCollided(GiantBalloon giant) => GiantBalloons.Remove(giant);

    /// <summary>Releases the small balloons drawn inside the giant one, pushed apart, then bursts it.</summary>
    private void onGiantBalloonPress(GiantBalloon giant)
    {
        if (balloonPrefab != null && BalloonLayer != null)
        {
            foreach (var inner in giant.Object.GetAllInChildren<Balloon>())
            {
                // The inner drawings have no body or collider, so each is replaced by a full copy
                // of the small template. This must happen before giant.Pop hides them.
                var balloon = NewBalloon();
                balloon.SetColorType(inner.BalloonColor);
                Balloons.Add(balloon);
                // World pose, because the drawing's parent is the giant and the copy's is the
                // balloon layer.
                balloon.Object.Position = inner.Object.Position;
                balloon.Object.EulerAngles = inner.Object.EulerAngles;
                balloon.Object.SetActive(true);
                var a = Engine.Random.Next(BurstAMin, BurstAMax);
                var b = Engine.Random.Next(BurstBMin, BurstBMax);
                var c = Engine.Random.Next(BurstCMin, BurstCMax);
                // The push is mainly sideways: a = 12, b = -2, c = 2500 gives (30000, -5000).
                balloon.Object.Get<RigidBody2D>()?.AddForce(new Vector2(a * c, b * c));
            }
        }

        Play(collectBalloon);
        giant.Pop();
        GiantBalloons.Remove(giant);
    }

    private Prize? NewPrize(PrizeColorType kind, Vector3 worldPosition)
    {
        if (prizePrefab is null || BalloonLayer is null)
        {
            return null;
        }

        var copy = Engine.Instantiate(prizePrefab, BalloonLayer);
        // Placed in world space, as the layer's origin is off centre, and before activation.
        // Callers accept null, so a reward counts even without a prize to show.
        copy.Position = worldPosition;
        copy.SetActive(true);
        var prize = copy.Get<Prize>();
        prize?.SetColorType(kind);
        return prize;
    }
}
