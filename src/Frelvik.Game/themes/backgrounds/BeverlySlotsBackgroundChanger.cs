using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// The boulevard look: backdrop and reel board swap when set, and four lamps run a show for free
/// spins, pattern one then pattern two, over and over. Stopping the show lets the pattern it waits
/// for play to its end, which leaves every lamp off.
/// </summary>
public sealed class BeverlySlotsBackgroundChanger : ReelsBackgroundChanger
{
    public const float SLOW = 1f;
    public const float FAST = 0.3f;

    /// <summary>One component per lamp; lamps 0 to 3 are the first four, switched by showing their objects.</summary>
    public Component[] lampsArray { get; set; } = [];

    public Routine? lampsRoutine { get; private set; }

    /// <summary>Starts the show afresh, stopping one that runs.</summary>
    public void runLamps()
    {
        stopLamps();
        lampsRoutine = StartRoutine(Show());
    }

    public void stopLamps()
    {
        lampsRoutine?.Stop();
        lampsRoutine = null;
    }

    protected override void ChangeExtras() => runLamps();

    protected override void RestoreExtras() => stopLamps();

    private IEnumerator Show()
    {
        while (true)
        {
            yield return StartRoutine(PatternOne());
            yield return StartRoutine(PatternTwo());
        }
    }

    private IEnumerator PatternOne()
    {
        for (var round = 0; round < 2; round++)
        {
            Lamps(true, false, false, true);
            yield return Wait.Seconds(SLOW);
            Lamps(false, true, true, false);
            yield return Wait.Seconds(SLOW);
        }

        Lamps(false, false, false, false);
        for (var round = 0; round < 2; round++)
        {
            foreach (var step in Sweep(up: true))
            {
                yield return step;
            }
        }

        for (var round = 0; round < 2; round++)
        {
            foreach (var step in Sweep(up: false))
            {
                yield return step;
            }
        }
    }

    // One lamp after another, 0 to 3 or 3 to 0, then all off.
    private IEnumerable<object> Sweep(bool up)
    {
        for (var i = 0; i < 4; i++)
        {
            var lamp = up ? i : 3 - i;
            Lamps(lamp == 0, lamp == 1, lamp == 2, lamp == 3);
            yield return Wait.Seconds(FAST);
        }

        Lamps(false, false, false, false);
    }

    private IEnumerator PatternTwo()
    {
        for (var round = 0; round < 2; round++)
        {
            foreach (var (first, second) in new[] { (0, 1), (0, 2), (0, 3), (3, 2), (3, 1), (3, 0) })
            {
                Lamps(first == 0 || second == 0, first == 1 || second == 1, first == 2 || second == 2, first == 3 || second == 3);
                yield return Wait.Seconds(FAST);
                Lamps(false, false, false, false);
                yield return Wait.Seconds(FAST);
            }

            Lamps(false, false, false, false);
        }
    }

    private void Lamps(params bool[] on)
    {
        for (var i = 0; i < on.Length && i < lampsArray.Length; i++)
        {
            Scenery.Show(lampsArray[i], on[i]);
        }
    }
}
