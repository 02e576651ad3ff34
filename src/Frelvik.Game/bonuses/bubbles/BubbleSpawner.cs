using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Bubbles;

/// <summary>
/// Makes the bubbles: a fill routine of rounds that raise the spawn point and drop a handful each,
/// then one new random bubble for every one popped. Main thread only.
/// </summary>
public sealed class BubbleSpawner : Component
{
    public const int wallDelimiter = 20;
    public const int COLUMN_WIDTH = 70;
    public const float ROUND_DELAY = 0.2f;

    /// <summary>The running spawner; one bubble game runs at a time.</summary>
    public static BubbleSpawner? instance { get; private set; }

    /// <summary>The nine templates: 0–3 small, 4 medium, 5 large, 6 gem, 7 sand clock, 8 bomb.</summary>
    public List<SceneObject> prefList { get; set; } = [];

    public SceneObject? boundLeft { get; set; }

    public SceneObject? boundRight { get; set; }

    public SceneObject? spawnPoint { get; set; }

    public float bubbleSizeIncrease { get; set; } = 0.4f;

    public int bubbleAutomaticRounds { get; set; } = 19;

    public int bubbleMoveUpIncrenement { get; set; } = 50;

    public int bubbleSpawnCurrentHeight { get; private set; }

    public Action<BubbleHandler, int>? actionControllerPopBubble { get; set; }

    public Action<BubbleHandler>? actionOnBubbleCreated { get; set; }

    public Action? actionTimePause { get; set; }

    public Action? actionTimeResume { get; set; }

    public Routine? spawnRoutine { get; private set; }

    public int posX { get; private set; }

    protected override void OnCreated() => instance = this;

    /// <summary>Starts the fill routine (kept in <see cref="spawnRoutine"/>).</summary>
    public Routine StartFilling() => spawnRoutine = StartRoutine(Spawn());

    private IEnumerator Spawn()
    {
        for (var round = 0; round < bubbleAutomaticRounds; round++)
        {
            if (spawnPoint != null)
            {
                spawnPoint.LocalPosition += new Vector3(0f, bubbleMoveUpIncrenement, 0f);
            }

            bubbleSpawnCurrentHeight += bubbleMoveUpIncrenement;
            var count = Engine.Random.Next(5, 10);
            for (var i = 0; i < count; i++)
            {
                CreateRandomBubble();
            }

            yield return Wait.Seconds(ROUND_DELAY);
        }

        spawnRoutine = null;
    }

    /// <summary>0 (r above 30), 2 (r below 9) or 1 for a uniform r in [0, 100): the size draw.</summary>
    public int generateBiasedChoice() => BiasedChoiceOf(Engine.Random.Next(0, 100));

    public static int BiasedChoiceOf(int r) => r > 30 ? 0 : r < 9 ? 2 : 1;

    /// <summary>50 (gem), −1 (sand clock), −2 (bomb) or 1 (plain) for a uniform r in [0, 100).</summary>
    public int getRandomSpecialItem() => SpecialItemOf(Engine.Random.Next(0, 100));

    public static int SpecialItemOf(int r) => r switch
    {
        0 => (int)BUBBLE_TYPE.GEM,
        1 => (int)BUBBLE_TYPE.FREEZE_TIME,
        >= 2 and <= 4 => (int)BUBBLE_TYPE.BOMB,
        _ => 1,
    };

    /// <summary>The column a drawn x falls in: truncated, then down to a multiple of 70 towards zero.</summary>
    public static int ColumnOf(float x) => (int)x / COLUMN_WIDTH * COLUMN_WIDTH;

    /// <summary>Makes one random bubble at the spawn point's height, in a random column between the walls.</summary>
    public BubbleHandler? CreateRandomBubble()
    {
        var left = (boundLeft?.Position.X ?? -400f) + wallDelimiter;
        var right = (boundRight?.Position.X ?? 400f) - wallDelimiter;
        posX = ColumnOf(Engine.Random.Range(left, right));
        var increase = bubbleSizeIncrease;
        int index;
        var size = generateBiasedChoice();
        if (size == 0)
        {
            index = getRandomSpecialItem() switch
            {
                (int)BUBBLE_TYPE.GEM => 6,
                (int)BUBBLE_TYPE.FREEZE_TIME => 7,
                (int)BUBBLE_TYPE.BOMB => 8,
                _ => Engine.Random.Next(0, 4),
            };
        }
        else if (size == 1)
        {
            index = 4;
            increase *= 0.5f;
        }
        else
        {
            index = 5;
            increase *= 0.25f;
        }

        var y = spawnPoint?.Position.Y ?? Object.Position.Y;
        return CreateBubble(index, new Vector3(posX, y, Object.Position.Z), increase);
    }

    /// <summary>Makes a bubble from template <paramref name="index"/> at <paramref name="at"/>, grown by <paramref name="increase"/>, wired to the game.</summary>
    public BubbleHandler? CreateBubble(int index, Vector3 at, float increase = 0f)
    {
        if (index < 0 || index >= prefList.Count || prefList[index] is not { } template)
        {
            LogManager.sharedManager.LogError("bubble template " + index + " is missing; no bubble made");
            return null;
        }

        var made = Engine.Instantiate(template, at, Object);
        made.SetActive(true);
        made.LocalScale += new Vector3(increase, increase, 0f);
        var bubble = made.Get<BubbleHandler>() ?? made.Add(new BubbleHandler());
        BubbleBonusController.instance?.bubbleList.Add(bubble);
        bubble.actionTimePause = actionTimePause;
        bubble.actionTimeResume = actionTimeResume;
        bubble.actionControllerPopBubble = actionControllerPopBubble;
        actionOnBubbleCreated?.Invoke(bubble);
        return bubble;
    }

    protected override void OnDestroyed()
    {
        StopRoutine(spawnRoutine);
        spawnRoutine = null;
        if (spawnPoint is { IsAlive: true })
        {
            spawnPoint.LocalPosition -= new Vector3(0f, bubbleSpawnCurrentHeight, 0f);
        }

        bubbleSpawnCurrentHeight = 0;
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroyed();
    }
}
