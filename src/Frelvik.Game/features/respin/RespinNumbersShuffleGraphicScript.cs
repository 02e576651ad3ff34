/*
 * Plays the number shuffle as a routine and clears it away afterwards. startNumberSequence draws
 * its whole sequence before the first wait, then shows one number per step and ends on the
 * caller's number. The fades it starts run beside the routine. starTurn holds the star's endless
 * turn so that the landing, endNumbersRoutine or the component's destruction can end it. The text
 * stays up after the sequence until endNumbersRoutine is called.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// A number shuffle under a spinning star: <see cref="numberOfNumbersToChange"/> numbers from 1 to
/// 3, never the same twice in a row, 0.1 s apart, then the number to land on.
/// </summary>
public sealed class RespinNumbersShuffleGraphicScript : Component
{
    public const float STEP_SECONDS = 0.1f;
    public const float FADE_SECONDS = 0.3f;
    public const float STAR_TURN_SECONDS = 20f;

    private Tween? starTurn;

    public SceneObject? spinningStarObject { get; set; }

    public int numberOfNumbersToChange { get; set; } = 19;

    public TextLabel? numberTextField { get; set; }

    /// <summary>Every number shown by the last sequence, in order, the landing one last.</summary>
    public List<int> ShownNumbers { get; } = [];

    /// <summary><paramref name="count"/> numbers from 1 to 3, each unlike the one before it.</summary>
    public static List<int> BuildSequence(IRandomSource random, int count)
    {
        ArgumentNullException.ThrowIfNull(random);
        // A negative count would make the list constructor throw; clamped to 0, it gives an empty
        // list, since the loop never runs.
        var numbers = new List<int>(Math.Max(0, count));
        for (var i = 0; i < count; i++)
        {
            var next = random.Next(1, 4);
            // A repeat moves on one or two places round the ring 1, 2, 3. After a 3, (2 + 1) % 3 +
            // 1 gives 1 and (2 + 2) % 3 + 1 gives 2, so 3 cannot return.
            if (i > 0 && next == numbers[i - 1])
            {
                // One of the two other numbers, evenly.
                next = ((numbers[i - 1] - 1 + random.Next(1, 3)) % 3) + 1;
            }

            numbers.Add(next);
        }

        return numbers;
    }

    public IEnumerator startNumberSequence(int lastNumberToShow)
    {
        ShownNumbers.Clear();
        var numbers = BuildSequence(Engine.Random, numberOfNumbersToChange);
        if (numbers.Count > 0)
        {
            Show(numbers[0]);
        }

        if (numberTextField is not null)
        {
            RespinFades.ColorTo(numberTextField, Color.White, FADE_SECONDS).Play();
        }

        if (spinningStarObject is not null)
        {
            RespinFades.FadeTo(spinningStarObject, 0.5f, FADE_SECONDS).Play();
        }

        yield return Wait.Seconds(FADE_SECONDS);
        if (spinningStarObject is not null)
        {
            starTurn = new Tween(spinningStarObject, STAR_TURN_SECONDS) { Ease = Ease.Linear, Iterations = Motion.Endless }
                .Add(new RotationProperty(new Vector3(0f, 0f, -360f), isRelative: true));
            starTurn.Play();
        }

        // Starts at 1 because the first number is already up during the fade. With 19 numbers the
        // landing one comes after 0.3 + 18 * 0.1 + 0.1 = 2.2 s.
        for (var i = 1; i < numbers.Count; i++)
        {
            yield return Wait.Seconds(STEP_SECONDS);
            Show(numbers[i]);
        }

        yield return Wait.Seconds(STEP_SECONDS);
        Show(lastNumberToShow);
        StopStar();
        yield return Wait.Seconds(0.2f);
    }

    public void endNumbersRoutine()
    {
        StopStar();
        if (numberTextField is not null)
        {
            RespinFades.ColorTo(numberTextField, Color.White with { A = 0f }, 0.2f).Play();
        }
    }

    protected override void OnDestroyed()
    {
        // The turn has no end of its own, so it must be ended with the component.
        starTurn?.Destroy();
        starTurn = null;
    }

    private void Show(int number)
    {
        ShownNumbers.Add(number);
        numberTextField?.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Ends the turn at once while the star is still fading out. A second call finds starTurn empty
    /// and only starts the fade again.
    /// </summary>
    private void StopStar()
    {
        if (spinningStarObject is not null)
        {
            RespinFades.FadeTo(spinningStarObject, 0f, FADE_SECONDS).Play();
        }

        starTurn?.Destroy();
        starTurn = null;
    }
}
