/*
 * Runs light shows by tinting bars that stay shown for the whole show, moving them between full
 * alpha and DimAlpha. The base checks LayoutProblem at creation; for each show it calls
 * BeforeShow, then PutToRest if a show was still running, and starts the drawn pattern. Each
 * pattern begins with Opening and ends with Closing, which clears the running flag the base tests.
 * SetBar and SetSweep turn one index into a bar on each of the four sides.
 */
using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>
/// The light bars around the prize-wheel machine's frame: once per result display a show lights
/// them in <see cref="m_LightsColor"/> with one of five patterns while the frame's background turns
/// to the show grey; at the end the bars are hidden and the background rests in a lighter grey.
/// Bar i is entry i of all four sides; the upper side's length n drives every loop.
/// </summary>
public sealed class NimbrelMachineLightsAnimator : LampShowAnimator
{
    public static readonly Color ShowGrey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color RestGrey = new(0.75f, 0.75f, 0.75f, 1f);
    /// <summary>
    /// Alpha of an unlit bar during a show; hiding is separate and done by ShowBars.
    /// </summary>
    public const float DimAlpha = 0.5f;

    /// <summary>
    /// SetBar and SetSweep supply their own alpha, so only the red, green and blue count here. The
    /// value is read at each step, so a change shows in a running pattern.
    /// </summary>
    public Color m_LightsColor { get; set; } = Color.White;

    public Renderable[] upperYellowBars { get; set; } = [];

    public Renderable[] lowerYellowBars { get; set; } = [];

    public Renderable[] leftYellowBars { get; set; } = [];

    public Renderable[] rightYellowBars { get; set; } = [];

    public Renderable? m_Bg { get; set; }

    private int n => upperYellowBars.Length;

    /// <summary>Sets a bar's or the background's colour (its tint).</summary>
    public static void SetColor(Renderable renderable, Color color) => renderable.Tint = color;

    /// <summary>
    /// A failed check keeps the base from starting shows, which is what the later m_Bg! and the
    /// indices below n rely on. Sides longer than n are accepted, and their surplus bars stay as
    /// the content has them.
    /// </summary>
    protected override string? LayoutProblem()
    {
        if (m_Bg is null)
        {
            return "the frame background m_Bg";
        }

        if (n < 4)
        {
            return $"upperYellowBars has {n} bars where at least 4";
        }

        // The upper side is in this list too, which is how its own null entries are found.
        foreach (var (name, side) in Sides())
        {
            if (side.Length < n || side.Take(n).Any(bar => bar is null))
            {
                return $"{name} has {side.Length} bars where {n}";
            }
        }

        return null;
    }

    /// <summary>
    /// The background's tint is not touched here, so the content's colour stands until the first
    /// show.
    /// </summary>
    protected override void OnLayoutReady() => ShowBars(false);

    protected override void BeforeShow()
    {
        SetColor(m_Bg!, ShowGrey);
        ShowBars(true);
    }

    protected override void PutToRest()
    {
        SetColor(m_Bg!, RestGrey);
        ShowBars(false);
        SetAll(DimAlpha);
    }

    public override IEnumerator runBlinkAnimation()
    {
        Opening();
        yield return Wait.Seconds(0.2);
        foreach (var (alpha, hold) in new[] { (1f, 0.6), (DimAlpha, 0.2), (1f, 0.6), (DimAlpha, 0.6) })
        {
            SetAll(alpha);
            yield return Wait.Seconds(hold);
        }

        Closing();
    }

    public override IEnumerator runUpperRightLowerLeftAnimation()
    {
        Opening();
        yield return Wait.Seconds(0.5);
        SetAll(DimAlpha);
        for (var sweep = 0; sweep < 2; sweep++)
        {
            for (var i = 0; i < n; i++)
            {
                SetSweep(i, 1f);
                yield return Wait.Seconds(0.025);
                SetSweep(i, DimAlpha);
            }

            yield return Wait.Seconds(0.2);
        }

        Closing();
    }

    public override IEnumerator runRunningRightLightsAnimation()
    {
        Opening();
        yield return Wait.Seconds(0.5);
        SetAll(DimAlpha);
        // The head goes on to n + 3 so that the train's tail reaches the last bar: with n = 6,
        // head 9 lights only bar 5.
        for (var head = 0; head <= n + 3; head++)
        {
            var train = Train(head, n).ToArray();
            SetBars(train, 1f);
            yield return Wait.Seconds(0.05);
            SetBars(train, DimAlpha);
        }

        Closing();
    }

    public override IEnumerator runSporadicBlinkAnimation()
    {
        Opening();
        yield return Wait.Seconds(0.5);
        for (var phase = 0; phase < 6; phase++)
        {
            for (var i = 0; i < n; i++)
            {
                // Even bars light in phases 0, 2 and 4, odd bars in phases 1, 3 and 5.
                SetBar(i, i % 2 == phase % 2 ? 1f : DimAlpha);
            }

            yield return Wait.Seconds(0.2);
        }

        SetAll(DimAlpha);
        Closing();
    }

    public override IEnumerator runCrossLightAnimation()
    {
        Opening();
        yield return Wait.Seconds(0.5);
        SetAll(DimAlpha);
        for (var sweep = 0; sweep < 2; sweep++)
        {
            for (var i = 0; i < n; i++)
            {
                // With n = 4 the pairs are 0 and 3, 1 and 2, 2 and 1, 3 and 0: the lights cross
                // and each pair lights twice per sweep.
                int[] pair = [i, n - 1 - i];
                SetBars(pair, 1f);
                yield return Wait.Seconds(0.025);
                SetBars(pair, DimAlpha);
            }

            yield return Wait.Seconds(0.2);
        }

        Closing();
    }

    /// <summary>
    /// Sets the grey and shows the bars again after BeforeShow, because PutToRest undoes both in
    /// between when a running show was stopped.
    /// </summary>
    private void Opening()
    {
        SetColor(m_Bg!, ShowGrey);
        ShowBars(true);
        SetAll(1f);
    }

    /// <summary>
    /// Clearing the flag tells the base that there is no routine to stop at the next show. Alpha is
    /// left as it is, since Opening sets it anew.
    /// </summary>
    private void Closing()
    {
        isPreviousAnimationRunning = false;
        SetColor(m_Bg!, RestGrey);
        ShowBars(false);
    }

    private IEnumerable<(string Name, Renderable[] Side)> Sides() =>
        [(nameof(upperYellowBars), upperYellowBars), (nameof(lowerYellowBars), lowerYellowBars), (nameof(leftYellowBars), leftYellowBars), (nameof(rightYellowBars), rightYellowBars)];

    private void ShowBars(bool shown)
    {
        foreach (var (_, side) in Sides())
        {
            for (var i = 0; i < n; i++)
            {
                side[i].Object.SetActive(shown);
            }
        }
    }

    private void SetAll(float alpha)
    {
        for (var i = 0; i < n; i++)
        {
            SetBar(i, alpha);
        }
    }

    private void SetBars(IEnumerable<int> bars, float alpha)
    {
        foreach (var i in bars)
        {
            SetBar(i, alpha);
        }
    }

    // Bar i on all four sides.
    private void SetBar(int i, float alpha)
    {
        var color = m_LightsColor.WithAlpha(alpha);
        SetColor(upperYellowBars[i], color);
        SetColor(lowerYellowBars[i], color);
        SetColor(leftYellowBars[i], color);
        SetColor(rightYellowBars[i], color);
    }

    // One light runs along the upper and right sides in index order, one along the lower and left in reverse.
    private void SetSweep(int i, float alpha)
    {
        // With n = 4, i = 0 tints upper and right bar 0 with lower and left bar 3; the pattern
        // calls this again with DimAlpha and the same i to put out those four.
        var color = m_LightsColor.WithAlpha(alpha);
        SetColor(upperYellowBars[i], color);
        SetColor(rightYellowBars[i], color);
        SetColor(lowerYellowBars[n - 1 - i], color);
        SetColor(leftYellowBars[n - 1 - i], color);
    }
}
