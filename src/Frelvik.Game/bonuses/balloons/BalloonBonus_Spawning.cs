using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>The two spawn routines: small balloons every 0.1–0.9 s, and now and then a giant one while rewards are left.</summary>
public sealed partial class BalloonBonus
{
    public const int timerIntervalMin = 1;

    public const int timerIntervalMax = 10;

    /// <summary>Spawn columns are drawn from 0 to this value.</summary>
    public const int SPAWN_COLUMNS = 1023;

    /// <summary>Layer units per spawn column: the 1,024 columns span the play area's width.</summary>
    public const float COLUMN_WIDTH = 1.8f;

    public const float BALLOON_SPAWN_Y = -100f;

    public const float GIANT_BALLOON_SPAWN_Y = -200f;

    /// <summary>Where a balloon of spawn column <paramref name="column"/> (0–1023) starts, in the balloon layer's units.</summary>
    public static Vector2 SpawnPoint(int column, float y) => new(column * COLUMN_WIDTH, y);

    private IEnumerator SpawnBalloonRoutine()
    {
        while (timerRunning)
        {
            SpawnBalloon();
            timerInterval = Engine.Random.Next(timerIntervalMin, timerIntervalMax);
            yield return Wait.Seconds(timerInterval / 10f);
        }
    }

    private IEnumerator SpawnGiantBalloonRoutine()
    {
        while (timerRunning)
        {
            if (Engine.Random.Next(0, 100) >= 91 && SmallScores.Count > 0)
            {
                SpawnGiantBalloon();
            }

            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The colour of a new small balloon: a bonus balloon for 91–99 of 0–99 while rewards are left, else blue, green or red alike.</summary>
    private BalloonColorType DrawColor()
    {
        var r = Engine.Random.Next(0, 100);
        if (r <= 90 || SmallScores.Count == 0)
        {
            return (BalloonColorType)(Engine.Random.Next(1, 4) - 1);
        }

        return BalloonColorType.Bonus;
    }

    private void SpawnBalloon()
    {
        if (balloonPrefab is null || BalloonLayer is null)
        {
            return;
        }

        var balloon = NewBalloon();
        balloon.SetColorType(DrawColor());
        Balloons.Add(balloon);
        Place(balloon.Object, SpawnPoint(Engine.Random.Next(0, SPAWN_COLUMNS + 1), BALLOON_SPAWN_Y));
    }

    private void SpawnGiantBalloon()
    {
        if (giantBalloonPrefab is null || BalloonLayer is null)
        {
            return;
        }

        var copy = Engine.Instantiate(giantBalloonPrefab, BalloonLayer);
        if (copy.Get<GiantBalloon>() is not { } giant)
        {
            copy.Destroy();
            return;
        }

        giant.onGiantBalloonPress += onGiantBalloonPress;
        giant.onGiantBalloonCollided += onGiantBalloonCollided;
        GiantBalloons.Add(giant);
        Place(copy, SpawnPoint(Engine.Random.Next(0, SPAWN_COLUMNS + 1), GIANT_BALLOON_SPAWN_Y));
    }

    // A small balloon from the template, listened to, under the layer and not yet active.
    private Balloon NewBalloon()
    {
        var copy = Engine.Instantiate(balloonPrefab!, BalloonLayer);
        copy.SetActive(false);
        var balloon = copy.Get<Balloon>() ?? copy.Add(new Balloon());
        balloon.onBalloonPress += onBalloonPress;
        balloon.onBalloonCollided += onBalloonCollided;
        return balloon;
    }

    private void Place(SceneObject obj, Vector2 local)
    {
        obj.LocalPosition = new Vector3(local, 0f);
        obj.SetActive(true);
    }
}
