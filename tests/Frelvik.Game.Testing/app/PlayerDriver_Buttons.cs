using System.Numerics;
using Frelvik.Game.Debug.Autoplay;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    private const int MAX_SWALLOWED_TAPS = 5;

    /// <summary>The active touch area of the object named <paramref name="name"/>, or null when no such object is active.</summary>
    public Collider? FindButton(string name) =>
        FindAll<Collider>().FirstOrDefault(c => c.IsActiveAndEnabled && c.Object.Name == name);

    /// <summary>Taps the button named <paramref name="name"/> once nothing covers it and it is enabled; waits for it to show first.</summary>
    public void Press(string name)
    {
        ScrollIntoView(name);
        TapButton(() => WaitForButton(name), name);
    }

    /// <summary>
    /// Taps the button named <paramref name="name"/> under <paramref name="within"/> (a screen whose
    /// button shares its name with one elsewhere, as a settings screen's pay-table button with the
    /// HUD's) once nothing covers it and it is enabled.
    /// </summary>
    public void Press(string name, SceneObject within) => Press(name, within, atRest: false);

    /// <summary>
    /// As <see cref="Press(string, SceneObject)"/>, and once the button has come to rest: a screen's
    /// panel that is still growing or sliding in carries its buttons along, and a press on one of
    /// them lifts off it, so nothing is clicked (a player taps a button where it stands).
    /// </summary>
    public void PressAtRest(string name, SceneObject within) => Press(name, within, atRest: true);

    private void Press(string name, SceneObject within, bool atRest)
    {
        ArgumentNullException.ThrowIfNull(within);
        Collider? Find() => within.GetAllInChildren<Collider>().FirstOrDefault(c => c.IsActiveAndEnabled && c.Object.Name == name);
        TapButton(() =>
        {
            Vector2? last = null;
            var waited = 0;
            RunUntil(
                () =>
                {
                    if (Find() is not { } b || !IsPressable(b) || CoverOf(b) is not null)
                    {
                        last = null;
                        return false;
                    }

                    if (!atRest)
                    {
                        return true;
                    }

                    // A button that never rests (one that bobs for ever) is tapped after a second.
                    var centre = WorldPointOf(b);
                    var still = last == centre || ++waited > RestFrames;
                    last = centre;
                    return still;
                },
                () => "the button '" + name + "' of '" + within.Name + "' to be pressable");
            return Find()!;
        }, name);
    }

    // The most frames a press under a screen waits for its button to come to rest.
    private const int RestFrames = 60;

    /// <summary>
    /// Taps the button <paramref name="wait"/> finds pressable and checks the press landed on it. A
    /// screen made in the frame before the tap (an input blocker the game put up that very frame)
    /// takes its depth only as the press arrives, so the button looked uncovered: when a touch area
    /// that answers nothing took the press, the driver waits for the button to be free again and taps
    /// again, as a player would. A press taken by another button fails, naming it.
    /// </summary>
    private void TapButton(Func<Collider> wait, string name)
    {
        for (var attempt = 1; ; attempt++)
        {
            var button = wait();
            var taken = TapAndSeeWhatIsHit(button);
            if (taken is null || taken == button)
            {
                return;
            }

            if (PlayerReach.Listens(taken) || attempt == MAX_SWALLOWED_TAPS)
            {
                Assert.Fail("The player driver's tap on the button '" + name + "' was taken by '" + PathOf(taken.Object) + "' (" + attempt + " taps); " + DescribeScene());
            }
        }
    }

    // The tap, and the touch area its press met (null when no press was seen).
    private Collider? TapAndSeeWhatIsHit(Collider target)
    {
        Collider? hit = null;
        var seen = false;
        void Saw(PointerEvent e)
        {
            if (!seen)
            {
                seen = true;
                hit = e.Collider;
            }
        }

        Engine.AnyPointerPressed += Saw;
        try
        {
            Tap(target);
        }
        finally
        {
            Engine.AnyPointerPressed -= Saw;
        }

        return seen ? hit : null;
    }

    // A button beyond the edge of its scroll area (a lobby tile past the window) is dragged into
    // view first, a swipe at a time, as a player would.
    private void ScrollIntoView(string name)
    {
        // A lobby makes its tiles as they scroll in: one not made yet lies further along the grid.
        for (var frame = 0; frame < 120 && FindButton(name) is null; frame++)
        {
            RunFrames(1);
        }

        // A daily bonus wheel over the lobby is played out first: swipes under it would move nothing.
        if (FindButton(name) is null && PlaysDailyBonus)
        {
            RunUntil(() => !DailyBonusWheelOpen(), "the daily bonus wheel to be played and closed");
        }

        // So is a missions view that showed by itself: swipes under it would move nothing either.
        if (FindButton(name) is null && ClosesDailyMissions)
        {
            RunUntil(() => !DailyMissionsViewOpen(), "the missions view to be closed");
        }

        for (var swipe = 0; swipe < 20 && FindButton(name) is null && FindAll<UiScrollArea>().Any(a => a.IsActiveAndEnabled); swipe++)
        {
            Swipe(Engine.Screen.Width * 0.4f);
        }

        RunUntil(() => FindButton(name) is not null, () => "the button '" + name + "' to be pressable (" + WhyNotPressable(name) + ")");
        for (var swipe = 0; swipe < 20 && FindButton(name) is { } button && button.Object.GetInParents<UiScrollArea>() is not null; swipe++)
        {
            // Done once its centre takes the touch; off the screen or clipped by the scroll area nothing does.
            if (CoverOf(button) != button)
            {
                return;
            }

            // A drag flings the content on, so the steps stay short enough not to overshoot the button.
            var width = Engine.Screen.Width;
            Swipe(Math.Clamp(ScreenPointOf(button).X - (width * 0.5f), -width * 0.25f, width * 0.25f));
        }
    }

    // One horizontal drag across the middle of the screen, moving the content by -step and stopping there.
    private void Swipe(float step)
    {
        var from = new Vector2(Engine.Screen.Width * 0.5f, Engine.Screen.Height * 0.5f);
        Host.Input.Press(from);
        RunFrames(1);
        for (var i = 1; i <= 8; i++)
        {
            Host.Input.MoveTo(from - new Vector2(step * i / 8f, 0f));
            RunFrames(1);
        }

        // The finger rests before it lifts, so the content stops where it was dragged instead of flinging on to an end.
        RunFrames(6);
        Host.Input.Release();
        RunFrames(30);
    }

    /// <summary>Presses the button named <paramref name="name"/>, keeps the finger down for <paramref name="seconds"/> of game time, then lifts it.</summary>
    public void Hold(string name, double seconds)
    {
        var button = WaitForButton(name);
        var at = ScreenPointOf(button);
        Host.Input.Press(at);
        RunFrames(Math.Max(1, (int)Math.Ceiling(seconds / Host.FrameSeconds)) + 1);
        Host.Input.Release();
        RunFrames(1);
    }

    /// <summary>
    /// Presses the touch area named <paramref name="name"/> under <paramref name="within"/> (one of many
    /// of that name, as a world spot's item art) once nothing covers it, keeps the finger down for
    /// <paramref name="seconds"/> of game time, then lifts it.
    /// </summary>
    public void Hold(string name, SceneObject within, double seconds)
    {
        ArgumentNullException.ThrowIfNull(within);
        Collider? Find() => within.GetAllInChildren<Collider>().FirstOrDefault(c => c.IsActiveAndEnabled && c.Object.Name == name);
        RunUntil(() => Find() is { } b && IsPressable(b) && CoverOf(b) is null, () => "the touch area '" + name + "' of '" + within.Name + "' to be pressable (" + (Find() is { } c ? "covered by '" + (CoverOf(c) is { } cover ? PathOf(cover.Object) : "nothing") + "'" : "none active") + ")");
        Host.Input.Press(ScreenPointOf(Find()!));
        RunFrames(Math.Max(1, (int)Math.Ceiling(seconds / Host.FrameSeconds)) + 1);
        Host.Input.Release();
        RunFrames(1);
    }

    /// <summary>
    /// Drags a finger across <paramref name="area"/> (a world's ground under its items) by
    /// <paramref name="by"/> screen pixels in eight steps: down on a point of the screen where the
    /// area is the first thing hit, a rest, then the lift. Fails when no such point shows.
    /// </summary>
    public void Drag(Collider area, Vector2 by)
    {
        ArgumentNullException.ThrowIfNull(area);
        var from = FreePointOf(area) ?? throw new Xunit.Sdk.XunitException("No point of the screen takes a touch on '" + PathOf(area.Object) + "'; " + DescribeScene());
        Host.Input.Press(from);
        RunFrames(1);
        for (var i = 1; i <= 8; i++)
        {
            Host.Input.MoveTo(from + (by * i / 8f));
            RunFrames(1);
        }

        RunFrames(6);
        Host.Input.Release();
        RunFrames(2);
    }

    // A screen point, on a grid over the screen's middle half, where the area is the first thing hit.
    private Vector2? FreePointOf(Collider area)
    {
        var size = new Vector2(Engine.Screen.Width, Engine.Screen.Height);
        for (var y = 1; y < 8; y++)
        {
            for (var x = 1; x < 8; x++)
            {
                var at = size * new Vector2(0.25f + (x / 16f), 0.25f + (y / 16f));
                if (Engine.HitTest(Engine.ScreenToWorld(at))?.Collider == area)
                {
                    return at;
                }
            }
        }

        return null;
    }

    /// <summary>Whether the button named <paramref name="name"/> is active, enabled and not covered: what a player could press now.</summary>
    public bool CanPress(string name) => FindButton(name) is { } button && IsPressable(button) && CoverOf(button) is null;

    /// <summary>What is hit first at the button's centre instead of the button itself, or null when the button is hit first.</summary>
    public Collider? CoverOf(Collider button) => PlayerReach.CoverOf(button);

    /// <summary>Waits until the button named <paramref name="name"/> is active, enabled and hit first at its centre; fails naming what covers it.</summary>
    private Collider WaitForButton(string name)
    {
        RunUntil(() => FindButton(name) is { } b && IsPressable(b) && CoverOf(b) is null, () => "the button '" + name + "' to be pressable (" + WhyNotPressable(name) + ")");
        return FindButton(name)!;
    }

    private string WhyNotPressable(string name)
    {
        if (FindButton(name) is not { } button)
        {
            var inactive = Engine.FindAll<Collider>(includeInactive: true).Count(c => c.Object.Name == name);
            return inactive == 0 ? "no object of that name has a touch area" : "its object is inactive";
        }

        if (!IsPressable(button))
        {
            return "it is disabled";
        }

        return CoverOf(button) is { } cover
            ? (cover == button ? "nothing takes a touch at its centre " + ScreenPointOf(button) : "covered by '" + PathOf(cover.Object) + "'")
            : "it is pressable";
    }

    /// <summary>Taps at the touch area's centre: down in one frame, up in the next.</summary>
    private void Tap(Collider target)
    {
        Host.Input.Tap(ScreenPointOf(target));
        RunFrames(2);
    }

    private static bool IsPressable(Collider collider) => PlayerReach.IsPressable(collider);

    private static Vector2 WorldPointOf(Collider collider) => PlayerReach.WorldPointOf(collider);

    // Where a button stands and how large: its centre and a point one unit off it, in the world.
    private static (Vector2 Centre, Vector2 Corner) PoseOf(Collider collider)
    {
        var corner = collider.Object.TransformPoint(new Vector3(collider.Offset + Vector2.One, 0f));
        return (WorldPointOf(collider), new Vector2(corner.X, corner.Y));
    }

    private Vector2 ScreenPointOf(Collider collider) => Engine.WorldToScreen(WorldPointOf(collider));

    private static string PathOf(SceneObject obj) => obj.Parent is { } parent ? PathOf(parent) + "/" + obj.Name : obj.Name;
}
