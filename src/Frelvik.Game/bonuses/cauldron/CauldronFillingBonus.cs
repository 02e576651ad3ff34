using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.DragComponents;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Cauldron;

/// <summary>
/// Cauldron filling: ingredients drop from four points and the player slides the cauldron under
/// them. The bonus score is split into a strip when the game starts; each caught ingredient pays
/// the strip's next value (a rising "+N") and the cauldron fills in three stages. After the last
/// value the cauldron glides to the middle and glows, the win sound plays, the screen closes and
/// the started score is handed back, whole. Misses cost only time; there is no timer. Catches after
/// the last value change nothing. Main thread only.
/// </summary>
public sealed class CauldronFillingBonus : AbstractBonus
{
    public const int MIN_STRIP_LENGTH = 14;
    public const float MIN_DROP_WAIT = 0.3f;
    public const float MAX_DROP_WAIT = 1.7f;
    public const float DROP_Z_OFFSET = 1.3f;
    public const float GLIDE_SECONDS = 1.5f;
    public const float END_PAUSE_SECONDS = 2f;
    public const string ITEM_SPRITE = "item";
    public const string CAULDRON_SPRITE = "cauldron";

    private Motion? endSequence;

    public enum Phase
    {
        Instructions = 0,
        Dropping = 1,
        Ending = 2,
    }

    /// <summary>The reward strip, in payment order.</summary>
    public List<BonusResultEntry> bonusResults { get; private set; } = [];

    /// <summary>The next reward to pay.</summary>
    public int resultsIndex { get; private set; }

    /// <summary>The rewards paid so far.</summary>
    public int score { get; private set; }

    /// <summary>The score given to the game, handed back whole at the end.</summary>
    public long finalWinAmount { get; private set; }

    public bool generateIngredients { get; set; }

    /// <summary>Every ingredient dropped so far (some already caught, missed or destroyed).</summary>
    public List<SceneObject> generatedItems { get; } = [];

    public Phase phase { get; private set; } = Phase.Instructions;

    public Screen? screen { get; private set; }

    /// <summary>The strip's longest length.</summary>
    public int maxIngredientsToCollect { get; set; } = 20;

    public TextLabel? scoreTextObject { get; set; }

    public UiButton? goButton { get; set; }

    public SceneObject? instructionScreen { get; set; }

    /// <summary>The ingredient's template, kept inactive: a dynamic 2D body with a circle collider and a sprite.</summary>
    public SceneObject? ingredient { get; set; }

    /// <summary>The cauldron the player drags (with its <see cref="Dragging"/> and <see cref="DragLimit"/>).</summary>
    public SceneObject? cauldron { get; set; }

    public SceneObject? leftMostPos { get; set; }

    public SceneObject? leftPos { get; set; }

    public SceneObject? rightPos { get; set; }

    public SceneObject? rightMostPos { get; set; }

    /// <summary>The rising "+N" template, kept inactive.</summary>
    public SceneObject? pointsTemplate { get; set; }

    /// <summary>The sprite that shows how full the cauldron is.</summary>
    public SpriteView? cauldraonSwitchingLayer { get; set; }

    public ParticleSystem? cauldronGlow { get; set; }

    public float scoreYOffset { get; set; }

    public string backGroundMusic { get; set; } = string.Empty;

    public string winBonusSound { get; set; } = string.Empty;

    public string catchIngredientSound { get; set; } = string.Empty;

    public List<string> hitSounds { get; set; } = [];

    /// <summary>The game's own log of what it paid, in order (a caught value each).</summary>
    public List<int> paid { get; } = [];

    /// <summary>The hit sounds played, in order.</summary>
    public List<string> hitSoundsPlayed { get; } = [];

    protected override void OnCreated()
    {
        goButton?.Clicked += OnGo;
    }

    protected override void OnStart() => screen = Object.Get<Screen>();

    protected override void PlayBonus(long scoreAmount)
    {
        SoundManager.instance?.crossInBackgroundMusic(backGroundMusic, resourceRequestTag);
        finalWinAmount = scoreAmount;
        LogManager.sharedManager.Log("bonus final win amount: " + scoreAmount.ToString(CultureInfo.InvariantCulture));

        // The strip is split from the score kept within 32 bits; the hand-back stays the whole score.
        var split = (int)Math.Clamp(scoreAmount, 0, int.MaxValue);
        bonusResults = split > 0
            ? (BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLength, Engine.Random) is LimitedLengthBonusResultsGenerator generator
                ? GenerateWith(generator, split)
                : [])
            : [];
        if (bonusResults.Count == 0)
        {
            LogManager.sharedManager.LogWarnning("cauldron: no rewards to pay for score " + scoreAmount.ToString(CultureInfo.InvariantCulture) + "; the first catch ends the game");
        }
    }

    private List<BonusResultEntry> GenerateWith(LimitedLengthBonusResultsGenerator generator, int split)
    {
        generator.isMinLengthStripRequest = true;
        generator.MinimumLengthStrip = MIN_STRIP_LENGTH;
        return generator.GenerateBonusResults(split, Math.Max(1, maxIngredientsToCollect), bonusDenominator);
    }

    protected override void OnUpdate()
    {
        scoreTextObject?.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the score text now (the frame's step does the same).</summary>
    public void update() => scoreTextObject?.Text = score.ToString(CultureInfo.InvariantCulture);

    private void OnGo(UiButton button) => startGame();

    /// <summary>The go button: the instructions go and the ingredients start dropping. Acts once.</summary>
    public void startGame()
    {
        if (phase != Phase.Instructions)
        {
            return;
        }

        phase = Phase.Dropping;
        goButton?.Clicked -= OnGo;
        goButton?.Enabled = false;
        instructionScreen?.SetActive(false);
        generateIngredients = true;
        StartRoutine(ingredientsGenerationRoutine());
    }

    /// <summary>Starts the dropping routine without switching dropping on.</summary>
    public void startIngredientsGeneration() => StartRoutine(ingredientsGenerationRoutine());

    public IEnumerator ingredientsGenerationRoutine()
    {
        while (generateIngredients)
        {
            generateItem();
            yield return Wait.Seconds(Engine.Random.Range(MIN_DROP_WAIT, MAX_DROP_WAIT));
        }
    }

    /// <summary>Drops one ingredient from one of the four points, drawn evenly, its picture the point's.</summary>
    public SceneObject? generateItem()
    {
        if (ingredient is null)
        {
            return null;
        }

        var k = Engine.Random.Next(1, 5);
        var marker = k switch
        {
            1 => leftMostPos,
            2 => leftPos,
            3 => rightPos,
            _ => rightMostPos,
        };
        var item = Engine.Instantiate(ingredient, ingredient.Parent ?? Object);
        var at = marker?.Position ?? ingredient.Position;
        item.Position = new Vector3(at.X, at.Y, at.Z - DROP_Z_OFFSET);
        item.GetInChildren<SpriteView>(includeInactive: true)?.Sprite = ITEM_SPRITE + k.ToString(CultureInfo.InvariantCulture);
        item.SetActive(true);
        generatedItems.Add(item);
        return item;
    }

    /// <summary>The filling picture after <paramref name="catches"/> catches of a strip of <paramref name="length"/>: null leaves it as it is.</summary>
    public static string? FillingSpriteFor(int catches, int length)
    {
        if (catches == length)
        {
            return CAULDRON_SPRITE + "3";
        }

        if (catches >= length / 2)
        {
            return CAULDRON_SPRITE + "2";
        }

        return catches >= length / 4 ? CAULDRON_SPRITE + "1" : null;
    }

    /// <summary>An ingredient fell into the cauldron: the next reward is paid, and the last one ends the game.</summary>
    public void CollisionDetected()
    {
        // Catches after the last value (two in one step, or one during the end) change nothing.
        if (phase != Phase.Dropping)
        {
            return;
        }

        var n = bonusResults.Count;
        if (n == 0)
        {
            endGame();
            return;
        }

        if (FillingSpriteFor(resultsIndex + 1, n) is { } sprite)
        {
            cauldraonSwitchingLayer?.Sprite = sprite;
        }

        SoundManager.instance?.playEffect(catchIngredientSound, resourceRequestTag);
        var value = bonusResults[resultsIndex].EntryValue;
        showPointsAnimation(value);
        score += value;
        paid.Add(value);
        if (resultsIndex == n - 1)
        {
            endGame();
        }
        else
        {
            resultsIndex++;
        }
    }

    /// <summary>Something struck the cauldron's outside: one of the first three hit sounds.</summary>
    public void reactToSideHit()
    {
        var count = Math.Min(3, hitSounds.Count);
        if (count > 0)
        {
            var sound = hitSounds[Engine.Random.Next(0, count)];
            hitSoundsPlayed.Add(sound);
            SoundManager.instance?.playEffect(sound, resourceRequestTag);
        }
    }

    /// <summary>Shows "+<paramref name="value"/>" rising from the cauldron.</summary>
    public SceneObject? showPointsAnimation(int value)
    {
        if (pointsTemplate is null || cauldron is null)
        {
            return null;
        }

        var points = Engine.Instantiate(pointsTemplate, pointsTemplate.Parent ?? Object);
        var at = cauldron.Position;
        points.Position = new Vector3(at.X, at.Y + scoreYOffset, pointsTemplate.Position.Z);
        points.LocalEulerAngles = Vector3.Zero;
        var script = points.Get<CauldronFillingPointsScript>() ?? points.Add(new CauldronFillingPointsScript());
        script.SetText("+" + value.ToString(CultureInfo.InvariantCulture));
        points.SetActive(true);
        return points;
    }

    /// <summary>The end: dropping stops, ingredients in the air go, the cauldron glides to the middle and glows, and the screen closes.</summary>
    public void endGame()
    {
        if (phase == Phase.Ending)
        {
            return;
        }

        phase = Phase.Ending;
        generateIngredients = false;
        foreach (var item in generatedItems)
        {
            if (item.IsAlive)
            {
                item.Destroy();
            }
        }

        if (cauldron is { } pot)
        {
            pot.Get<Dragging>()?.Enabled = false;
            pot.Get<DragLimit>()?.Enabled = false;
        }

        var chain = new TweenChain();
        if (cauldron is { } moved)
        {
            // To the middle of its parent, at the depth it is drawn at.
            chain.Append(new Tween(moved, GLIDE_SECONDS)
            {
                OnBegin = _ => cauldronGlow?.Play(),
                OnComplete = _ => Glided(),
            }.Add(new LocalPositionProperty(new Vector3(0f, 0f, moved.LocalPosition.Z))));
        }
        else
        {
            Glided();
        }

        chain.AppendDelay(END_PAUSE_SECONDS);
        chain.OnComplete = _ => Finish();
        endSequence = chain;
        Engine.Tweens().Play(chain);
    }

    private void Glided()
    {
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
        SoundManager.instance?.playEffect(winBonusSound, resourceRequestTag);
    }

    private void Finish()
    {
        endSequence = null;
        var win = finalWinAmount;
        if ((screen ?? Object.Get<Screen>()) is { } closing)
        {
            closing.Close();
            EndBonus(win);
        }
        else
        {
            EndBonus(win);
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        endSequence?.Destroy();
        goButton?.Clicked -= OnGo;
        base.OnDestroyed();
    }
}
