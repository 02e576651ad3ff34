/*
 * Plays light shows by switching lamp objects on and off. The base class checks LayoutProblem at
 * creation, lets one show start per display, draws a pattern and runs it as a routine. Each
 * pattern works on the two equally long rows that Rows joins, waits between its steps and clears
 * isPreviousAnimationRunning as its last act. A show stopped midway leaves that flag true, which
 * is how the base knows to call PutToRest before the next pattern.
 */
using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>
/// The rows of yellow and purple lamps above and below the instant-jackpot machine's reels: once
/// per result display one of five patterns switches them on and off, the purple lamps continuing
/// the yellow rows (upper row U = upper yellow then upper purple, lower row L alike, both of length
/// m). The lamps' state at load is the content's; after a pattern all of them are off.
/// </summary>
public sealed class NimbrelInstantJackpotEntryPointsAnimator : LampShowAnimator
{
    public SceneObject[] upperYellowBars { get; set; } = [];

    public SceneObject[] lowerYellowBars { get; set; } = [];

    public SceneObject[] upperPurpleBars { get; set; } = [];

    public SceneObject[] lowerPurpleBars { get; set; } = [];

    /// <summary>
    /// The base logs the returned text followed by "is missing", so each fragment ends where those
    /// words fit. Passing these checks is what lets the other methods index the lower arrays by the
    /// upper lengths.
    /// </summary>
    protected override string? LayoutProblem()
    {
        var m = upperYellowBars.Length + upperPurpleBars.Length;
        if (m < 4)
        {
            return $"the lamp rows have {m} lamps where at least 4";
        }

        // Only a shorter lower group is refused; surplus lower lamps are accepted and no pattern
        // switches them.
        if (lowerYellowBars.Length < upperYellowBars.Length)
        {
            return $"lowerYellowBars has {lowerYellowBars.Length} lamps where {upperYellowBars.Length}";
        }

        if (lowerPurpleBars.Length < upperPurpleBars.Length)
        {
            return $"lowerPurpleBars has {lowerPurpleBars.Length} lamps where {upperPurpleBars.Length}";
        }

        var all = upperYellowBars.Concat(lowerYellowBars).Concat(upperPurpleBars).Concat(lowerPurpleBars);
        return all.Any(lamp => lamp is null) ? "a lamp of the rows" : null;
    }

    protected override void PutToRest()
    {
        for (var i = 0; i < upperPurpleBars.Length; i++)
        {
            upperPurpleBars[i].SetActive(false);
            lowerPurpleBars[i].SetActive(false);
        }

        for (var i = 0; i < upperYellowBars.Length; i++)
        {
            upperYellowBars[i].SetActive(false);
            lowerYellowBars[i].SetActive(false);
        }
    }

    public override IEnumerator runBlinkAnimation()
    {
        // The last step is off, so no clean-up has to follow the loop.
        foreach (var (on, hold) in new[] { (true, 0.6), (false, 0.2), (true, 0.6), (false, 0.6) })
        {
            var (upper, lower) = Rows();
            Switch(upper, on);
            Switch(lower, on);
            yield return Wait.Seconds(hold);
        }

        isPreviousAnimationRunning = false;
    }

    public override IEnumerator runUpperRightLowerLeftAnimation()
    {
        var (upper, lower) = Rows();
        var m = upper.Length;
        // The second pass swaps the rows and so both directions: with m = 4, step 0 lights upper 0
        // and lower 3, then in the second pass lower 0 and upper 3.
        foreach (var (forward, backward) in new[] { (upper, lower), (lower, upper) })
        {
            for (var i = 0; i < m; i++)
            {
                SceneObject[] pair = [forward[i], backward[m - 1 - i]];
                Switch(pair, true);
                yield return Wait.Seconds(0.025);
                Switch(pair, false);
            }

            yield return Wait.Seconds(0.2);
        }

        isPreviousAnimationRunning = false;
    }

    public override IEnumerator runRunningRightLightsAnimation()
    {
        var (upper, lower) = Rows();
        var m = upper.Length;
        // The head runs four past the last index so that the train's tail, four behind it, still
        // reaches lamp m − 1: with m = 4, head 4 lights lamps 2 and 0, head 7 only lamp 3.
        for (var head = 0; head <= m + 3; head++)
        {
            var lamps = Train(head, m).SelectMany(k => new[] { upper[k], lower[k] }).ToArray();
            Switch(lamps, true);
            yield return Wait.Seconds(0.05);
            Switch(lamps, false);
        }

        isPreviousAnimationRunning = false;
    }

    public override IEnumerator runSporadicBlinkAnimation()
    {
        var (upper, lower) = Rows();
        var m = upper.Length;
        for (var phase = 0; phase < 6; phase++)
        {
            for (var j = 0; j < m; j++)
            {
                var on = j % 2 == phase % 2;
                upper[j].SetActive(on);
                lower[j].SetActive(on);
            }

            yield return Wait.Seconds(0.2);
        }

        // Phase 5 leaves the odd lamps lit, so both rows are switched off here.
        Switch(upper, false);
        Switch(lower, false);
        isPreviousAnimationRunning = false;
    }

    public override IEnumerator runCrossLightAnimation()
    {
        var (upper, lower) = Rows();
        var m = upper.Length;
        for (var sweep = 0; sweep < 2; sweep++)
        {
            for (var i = 0; i < m; i++)
            {
                // With m = 5, i = 0 gives lamps 0 and 4 of each row; i = 2 names lamp 2 twice,
                // which only repeats the same switch.
                SceneObject[] lamps = [upper[i], upper[m - 1 - i], lower[i], lower[m - 1 - i]];
                Switch(lamps, true);
                yield return Wait.Seconds(0.025);
                Switch(lamps, false);
            }

            yield return Wait.Seconds(0.2);
        }

        isPreviousAnimationRunning = false;
    }

    // The joined rows, built when a pattern starts; L takes the same indices of the lower arrays as U of the upper.
    private (SceneObject[] Upper, SceneObject[] Lower) Rows()
    {
        var upper = upperYellowBars.Concat(upperPurpleBars).ToArray();
        // Cutting each lower group to its upper partner's length keeps index k paired across the
        // rows, also past the join of yellow and purple.
        var lower = lowerYellowBars.Take(upperYellowBars.Length).Concat(lowerPurpleBars.Take(upperPurpleBars.Length)).ToArray();
        return (upper, lower);
    }

    private static void Switch(IEnumerable<SceneObject> lamps, bool on)
    {
        foreach (var lamp in lamps)
        {
            lamp.SetActive(on);
        }
    }
}
