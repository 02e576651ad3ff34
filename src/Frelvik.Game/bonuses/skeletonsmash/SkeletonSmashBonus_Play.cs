/*
 * Runs the game from a crushed skeleton to the payout. skeletonDestroyed takes the next code from
 * winItemsDataList and flies its item to the panel; PayInto then carries a paid item to the score
 * and asks the spawner for a new skeleton. The closing item sets isFinished and goes through
 * AfterClosingItem, endGame, CountUp and finishGame instead. Steps are chained by tween callbacks
 * and routines, so state may change between them and is checked again where it matters.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SkeletonSmash;

public sealed partial class SkeletonSmashBonus
{
    /// <summary>
    /// The length of one flight. A paid item makes two, to the panel and to the score, so its hole
    /// is refilled about 4 seconds after the reveal.
    /// </summary>
    public const float ITEM_FLIGHT_SECONDS = 2f;
    public const float COUNT_UP_SECONDS = 1.5f;
    public const float FINISH_SECONDS = 3f;

    private bool endStarted;

    /// <summary>The items revealed so far, by code, in order.</summary>
    public List<int> Revealed { get; } = [];

    /// <summary>
    /// A crushed skeleton reveals the next item: it grows out of the hole towards the panel; a paid
    /// item then flies into the score and a new skeleton comes up in that hole, the closing item
    /// ends the game. Once the closing item is out, a crush reveals nothing.
    /// </summary>
    public void skeletonDestroyed(int holeIndex, SkeletonController skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        // Undoes the subscription made in itemGenerated. It comes before the early return so that
        // a skeleton crushed after the end is detached too.
        hammer?.hammerStartSlam -= skeleton.crush;
        if (isFinished || resultsIndex >= winItemsDataList.Count)
        {
            return;
        }

        var code = winItemsDataList[resultsIndex];
        var last = resultsIndex == winItemsDataList.Count - 1;
        resultsIndex++;
        Revealed.Add(code);
        // Parent and respawn point are taken now because the skeleton destroys itself a second
        // later, while the item is still flying.
        var parent = skeleton.Object.Parent ?? Object;
        // The skeleton has already sunk by half its height, so the item starts another half lower:
        // crushed at y 80 with height 200, it lies at -20 and the item starts at -120.
        var from = skeleton.Object.LocalPosition - new Vector3(0f, skeleton.spriteHeight / 2f, 0f);
        var item = code < itemTemplates.Count ? Engine.Instantiate(itemTemplates[code], parent) : new SceneObject("Item", parent);
        item.LocalPosition = from;
        item.LocalScale = Vector3.Zero;
        item.SetActive(true);
        var panel = LocalOf(parent, instructionScreen);
        var respawnAt = skeleton.originalPosition;

        if (last)
        {
            isFinished = true;
            // Skeletons already crushed are left to finish their own routine; their later call
            // here stops at the isFinished test.
            foreach (var other in generatedItems.Where(s => s.IsAlive && !s.crushed))
            {
                other.Stop();
            }

            hammer?.LeaveScreen();
        }

        Engine.Tweens().Play(new Tween(item, ITEM_FLIGHT_SECONDS) { Ease = Ease.QuartInOut }.Add(new LocalPositionProperty(panel)));
        Engine.Tweens().Play(new Tween(item, ITEM_FLIGHT_SECONDS)
        {
            OnComplete = _ =>
            {
                if (last)
                {
                    SoundManager.instance?.playEffect(snakeSound, resourceRequestTag);
                    StartRoutine(AfterClosingItem(item));
                    return;
                }

                // The position tween has the same length and may still be running; stopping it
                // keeps it from pulling against the next flight.
                Engine.Tweens().StopAll(item);
                PayInto(item, parent, code, holeIndex, respawnAt);
            },
        }.Add(new ScaleProperty(new Vector3(1.5f, 1.5f, 1f))));

        if (!last && code < items.Count)
        {
            FloatingValue(parent, from, items[code]);
        }
    }

    /// <summary>
    /// Item positions are local to the skeleton's parent, so the target's world position is
    /// converted; without a target the item flies to the parent's origin.
    /// </summary>
    private static Vector3 LocalOf(SceneObject parent, SceneObject? target) =>
        target == null ? Vector3.Zero : parent.InverseTransformPoint(target.Position);

    private void FloatingValue(SceneObject parent, Vector3 at, int value)
    {
        if (scoreTextObject is not { } template)
        {
            return;
        }

        // Cloning the score label gives the floating value the same look; it rises 200 units and
        // is destroyed on arrival.
        var text = Engine.Instantiate(template.Object, parent);
        text.LocalPosition = at;
        text.LocalScale = Vector3.One;
        text.Get<TextLabel>()?.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
        Engine.Tweens().Play(new Tween(text, ITEM_FLIGHT_SECONDS) { OnComplete = _ => text.Destroy() }.Add(new LocalPositionProperty(new Vector3(0f, 200f, -10f), isRelative: true)));
    }

    // A paid item flies from the panel into the score; there it counts and its hole gets a new skeleton.
    private void PayInto(SceneObject item, SceneObject parent, int code, int holeIndex, Vector3 respawnAt)
    {
        var target = LocalOf(parent, scoreTextObject?.Object);
        Engine.Tweens().Play(new Tween(item, ITEM_FLIGHT_SECONDS) { Ease = Ease.QuartInOut }.Add(new LocalPositionProperty(target)));
        Engine.Tweens().Play(new Tween(item, ITEM_FLIGHT_SECONDS)
        {
            OnComplete = _ =>
            {
                // The score grows on landing, not on the crush, so an item in flight when the
                // snake appears still counts but brings no new skeleton.
                score += code < items.Count ? items[code] : 0;
                Engine.Tweens().StopAll(item);
                item.Destroy();
                if (!isFinished)
                {
                    skeletonSpawner?.SpawnItem(holeIndex, respawnAt);
                }
            },
        }.Add(new ScaleProperty(Vector3.Zero)));
    }

    private IEnumerator AfterClosingItem(SceneObject item)
    {
        yield return Wait.Seconds(2f);
        if (item.IsAlive)
        {
            item.Destroy();
        }

        endGame();
    }

    /// <summary>The final panel: the win counts up to the started score, then the game closes and hands it back. Runs once.</summary>
    public void endGame()
    {
        if (endStarted)
        {
            return;
        }

        endStarted = true;
        instructions?.SetActive(false);
        goButton?.Object.SetActive(false);
        darkenLayer?.SetActive(true);
        showFinalScore();
        instructionScreen?.SetActive(true);
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
        SoundManager.instance?.playEffect(winBonusSound, resourceRequestTag);
        if (instructionScreen is { } panel)
        {
            // startGame shrank the panel to nothing, so it grows back first and the count begins
            // once it is readable.
            Engine.Tweens().Play(new Tween(panel, 0.3f) { OnComplete = _ => StartRoutine(CountUp()) }.Add(new ScaleProperty(Vector3.One)));
        }
        else
        {
            StartRoutine(CountUp());
        }
    }

    private IEnumerator CountUp()
    {
        var from = finalWinProp;
        for (var t = 0f; t < COUNT_UP_SECONDS; t += Engine.Time.DeltaTime)
        {
            // Linear in time: from 0 to a win of 150, the label shows 75 after 0.75 seconds.
            finalWinProp = from + ((finalWinAmount - from) * (t / COUNT_UP_SECONDS));
            yield return Wait.NextFrame;
        }

        // The loop ends before the full value is reached, so the exact amount is set here.
        finalWinProp = finalWinAmount;
        StartRoutine(finishGame());
    }

    public IEnumerator finishGame()
    {
        yield return Wait.Seconds(FINISH_SECONDS);
        // The started score is paid, not the sum of the items, which can be lower: 30 reveals a
        // single coin of 25. It is read before closing begins.
        var paid = startScore;
        if (screen != null)
        {
            screen.Close();
            EndBonus(paid);
        }
        else
        {
            EndBonus(paid);
            Object.Destroy();
        }
    }
}
