using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Vault;

/// <summary>
/// Drops one to three items every half second over the vault while the game's countdown runs;
/// each item's value is drawn by <see cref="generateBiasedChoice(int)"/> (out of 101: 50 ones, 27 twos,
/// 12 fives, 7 tens and 5 sacks of 25).
/// </summary>
public sealed class VaultCoinsAndSackSpwaner : Component
{
    public const float SPAWN_INTERVAL = 0.5f;

    public static VaultCoinsAndSackSpwaner? instance { get; private set; }

    public SceneObject? leftBound { get; set; }

    public SceneObject? rightBound { get; set; }

    /// <summary>The lower edge of the spawn band (the spawner's own y is the upper edge).</summary>
    public SceneObject? yBound { get; set; }

    /// <summary>The falling-item template, kept inactive, carrying a <see cref="VaultCoinController"/>.</summary>
    public SceneObject? coin { get; set; }

    public IReadOnlyList<int> coinsScores { get; } = [1, 2, 5, 10, 25];

    public Vector3 spawnPosition { get; private set; }

    /// <summary>Every item spawned so far, in spawn order (destroyed ones included).</summary>
    public List<VaultCoinController> Spawned { get; } = [];

    protected override void OnCreated() => instance = this;

    public void BeginSpawn() => StartRoutine(Spawn());

    public IEnumerator Spawn()
    {
        while (VaultController.instance is { time: > 0 })
        {
            var count = Engine.Random.Next(1, 4);
            for (var i = 0; i < count; i++)
            {
                SpawnOne();
            }

            yield return Wait.Seconds(SPAWN_INTERVAL);
        }
    }

    /// <summary>Index into <see cref="coinsScores"/> from a draw of 0 to 100.</summary>
    public static int generateBiasedChoice(int r) => r switch
    {
        > 50 => 0,
        >= 24 => 1,
        >= 12 => 2,
        >= 5 => 3,
        _ => 4,
    };

    public int generateBiasedChoice() => generateBiasedChoice(Engine.Random.Next(0, 101));

    private void SpawnOne()
    {
        if (coin is not { } template)
        {
            return;
        }

        var left = leftBound?.Position.X ?? Object.Position.X;
        var right = rightBound?.Position.X ?? Object.Position.X;
        var low = yBound?.Position.Y ?? Object.Position.Y;
        var x = Engine.Random.Range(Math.Min(left, right), Math.Max(left, right));
        var y = Engine.Random.Range(Math.Min(low, Object.Position.Y), Math.Max(low, Object.Position.Y));
        spawnPosition = new Vector3(x, y, Object.Position.Z - 0.2f);
        var item = Engine.Instantiate(template, template.Parent);
        item.Position = spawnPosition;
        item.LocalEulerAngles = Vector3.Zero;
        item.SetActive(true);
        var controller = item.Get<VaultCoinController>() ?? item.Add(new VaultCoinController());
        controller.SetScore(coinsScores[generateBiasedChoice()]);
        Spawned.Add(controller);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
