using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The multiplier strip: number slots alternate with gaps, the window shows three slots. The
/// multiplier layout shows the odd slots (a number in the middle window), the plain layout the even
/// ones (numbers top and bottom); a hidden slot shows its gap mark. A roll writes the new result at the strip's end, fills the visible
/// slots between with random numbers, moves the strip up over 3 s and then writes the result into the
/// top slots and puts the strip back, so a resting strip always shows the last result.
/// </summary>
public sealed partial class NimbrelWheelSideExperienceDisplayer
{
    /// <summary>Roll target of cases 1 and 2 (the window ends on slots n−3..n−1).</summary>
    public const float ROLL_TARGET_LONG = -3466f;

    /// <summary>Roll target of cases 3 and 4, one slot (160) short.</summary>
    public const float ROLL_TARGET_SHORT = -3306f;

    public const float ROLL_SECONDS = 3f;

    public static readonly int[] FillerNumbers = [2, 3, 5, 10, 40];

    /// <summary>The case of the last roll: 1 plain → plain, 2 multiplier → multiplier, 3 plain → multiplier, 4 multiplier → plain.</summary>
    public int lastRollCase { get; private set; }

    public int multiplierItem_0 { get; private set; }

    public int multiplierItem_1 { get; private set; }

    public int multiplierItem_2 { get; private set; }

    /// <summary>The roll's case for the strip as it stands and the new windows.</summary>
    public static int RollCase(bool currentPlain, bool newMultiplier) => (currentPlain, newMultiplier) switch
    {
        (true, false) => 1,
        (false, true) => 2,
        (true, true) => 3,
        _ => 4,
    };

    /// <summary>Shows [top, middle, bottom] in the window at rest.</summary>
    public void PopulateBottomThree(int[] windows)
    {
        ArgumentNullException.ThrowIfNull(windows);
        var (top, middle, bottom) = Windows(windows);
        multiplierItem_0 = top;
        multiplierItem_1 = middle;
        multiplierItem_2 = bottom;
        if (middle != 0)
        {
            SetSlot(1, middle);
            Show(0, false);
            Show(2, false);
            ShowFrom3(oddShown: true);
        }
        else
        {
            SetSlot(0, top);
            SetSlot(2, bottom);
            Show(1, false);
            ShowFrom3(oddShown: false);
        }

    }

    private IEnumerator PlayMultiplierSymbolStrip(int[] windows)
    {
        var (top, middle, bottom) = Windows(windows);
        var n = multiplierStripSymbols.Count;
        if (multiplierStrip is null || n < 5)
        {
            PopulateBottomThree(windows);
            yield break;
        }

        isStripRolling = true;
        var currentPlain = multiplierStripSymbols[n - 1].Object.ActiveSelf;
        var rollCase = RollCase(currentPlain, middle != 0);
        lastRollCase = rollCase;
        int first;
        switch (rollCase)
        {
            case 1:
                SetSlot(n - 1, bottom);
                SetSlot(n - 3, top);
                first = n - 5;
                break;
            case 2:
                SetSlot(n - 2, middle);
                first = n - 4;
                break;
            case 3:
                SetSlot(n - 3, middle);
                first = n - 5;
                break;
            default:
                SetSlot(n - 2, bottom);
                SetSlot(n - 4, top);
                first = n - 6;
                break;
        }

        var lowest = rollCase is 1 or 3 ? 2 : 1;
        for (var slot = first; slot > lowest; slot -= 2)
        {
            SetSlot(slot, FillerNumbers[Engine.Random.Next(0, FillerNumbers.Length)]);
        }

        var target = rollCase is 1 or 2 ? ROLL_TARGET_LONG : ROLL_TARGET_SHORT;
        var rest = multiplierStripStartTransform;
        var roll = new Tween(multiplierStrip, ROLL_SECONDS).Add(new LocalPositionProperty(new Vector3(rest.X, target, rest.Z)));
        if (multiplierStripEaseCurve is { } curve)
        {
            roll.Curve = curve;
        }
        else
        {
            roll.Ease = Ease.CubicInOut;
        }

        multiplierStripDownTween = roll;
        roll.Play();
        yield return Wait.Until(() => roll.State is MotionState.Complete or MotionState.Destroyed);
        multiplierStripDownTween = null;
        switch (rollCase)
        {
            case 3:
                Show(0, false);
                Show(2, false);
                Show(1, true);
                break;
            case 4:
                Show(0, true);
                Show(2, true);
                Show(1, false);
                break;
        }

        if (middle != 0)
        {
            SetSlot(1, middle);
        }
        else
        {
            SetSlot(2, bottom);
            SetSlot(0, top);
        }

        multiplierStrip.LocalPosition = rest;
        if (rollCase == 3)
        {
            ShowFrom3(oddShown: true);
        }
        else if (rollCase == 4)
        {
            ShowFrom3(oddShown: false);
        }

        multiplierItem_0 = top;
        multiplierItem_1 = middle;
        multiplierItem_2 = bottom;
        Play(MultiplierReelStopSound);
        isStripRolling = false;
    }

    // The multiplier's flight from the strip to the win label, which then adds the strip's coins.
    private IEnumerator AddMultiplierWinAmount()
    {
        if (extension?.getWinLabelText() == "0")
        {
            yield break;
        }

        var coins = resultData?.pendingAdditionalRewardAfterMultiply ?? 0;
        if (MultiplierFlying is not { } flying || extension is null)
        {
            onWinGain?.Invoke(coins);
            yield break;
        }

        flying.SetActive(true);
        var sprite = flying.GetInChildren<SpriteView>(includeInactive: true);
        sprite?.Sprite = (resultData?.pendingMultiplierReward ?? 0).ToString(CultureInfo.InvariantCulture);
        var end = extension.getWinTextPosition() - new Vector3(0f, 0f, 1f);
        var flight = CurvedFlight(flying, end, 0.5f);
        Play(MultiplierFlySound);
        FadeTree(flying, 2f, 0f);
        flight.Play();
        yield return Wait.Until(() => flight.State is MotionState.Complete or MotionState.Destroyed);
        flying.SetActive(false);
        flying.LocalPosition = new Vector3(759f, 386f, flying.LocalPosition.Z);
        Engine.Tweens().StopAll(flying);
        FadeTree(flying, 2f, 1f);
        onWinGain?.Invoke(coins);
    }

    private static (int Top, int Middle, int Bottom) Windows(int[] windows) =>
        (windows.Length > 0 ? windows[0] : 0, windows.Length > 1 ? windows[1] : 0, windows.Length > 2 ? windows[2] : 0);

    private void SetSlot(int slot, int number)
    {
        if (slot >= 0 && slot < multiplierStripSymbols.Count)
        {
            multiplierStripSymbols[slot].Sprite = number.ToString(CultureInfo.InvariantCulture);
        }
    }

    // A hidden slot is a gap of the strip: its mark shows in its place.
    private void Show(int slot, bool shown)
    {
        if (slot >= 0 && slot < multiplierStripSymbols.Count)
        {
            multiplierStripSymbols[slot].Object.SetActive(shown);
        }

        if (slot >= 0 && slot < multiplierStripGaps.Count)
        {
            multiplierStripGaps[slot].SetActive(!shown);
        }
    }

    private void ShowFrom3(bool oddShown)
    {
        for (var slot = 3; slot < multiplierStripSymbols.Count; slot++)
        {
            Show(slot, (slot % 2 == 1) == oddShown);
        }
    }
}
