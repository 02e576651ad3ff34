/*
 * Builds the countdown pill as one tree of shapes and labels; nothing here counts time. Build
 * makes both states at once, a clock with the time and a calendar with the days, and leaves just
 * the clock and the time switched on. Showing days is then a matter of switching objects and
 * setting text, not of building again.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Tiles.Art;

/// <summary>
/// The built-in "TimedUnlockIndication": a gold pill across the bottom of a featured tile with a
/// clock ("sprite") or a calendar mark ("sprite_days"), the days text ("days") and the
/// hours:minutes:seconds left ("time").
/// </summary>
public static class TimedUnlockIndicationArt
{
    private static readonly Vector2 Size = new(250f, 56f);

    public static SceneObject Build()
    {
        // The pill's centre is 44 above the tile's lower edge; with half its height at 28, it ends
        // 16 above that edge.
        var root = new SceneObject(FVLobbyMachineLockLayer.TIMED_UNLOCK_TEMPLATE) { LocalPosition = new Vector3(0f, -LobbyTileArt.SingleSize.Y / 2f + 44f, 0f) };
        const int order = 12;
        SceneArt.Rounded(root, "Pill", Size, Size.Y / 2f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#c98a12"), order: order);
        // Eight less each way leaves a gold rim 4 wide, and a radius of 24 keeps the ends round.
        SceneArt.Rounded(root, "Inner", Size - new Vector2(8f, 8f), (Size.Y - 8f) / 2f, SceneArt.Hex("#3b1c5a"), SceneArt.Hex("#1d0b33"), order: order + 1);
        var clock = new SceneObject("sprite", root) { LocalPosition = new Vector3(-Size.X / 2f + 30f, 0f, 0f) };
        SceneArt.Shape(clock, "Face", ShapeKind.Ellipse, new Vector2(34f, 34f), SceneArt.Hex("#ffd54a"), order: order + 2);
        SceneArt.Line(clock, "Hour", Vector2.Zero, new Vector2(0f, 10f), 3f, SceneArt.Hex("#3b1c5a"), order + 3);
        SceneArt.Line(clock, "Minute", Vector2.Zero, new Vector2(8f, 0f), 3f, SceneArt.Hex("#3b1c5a"), order + 3);
        // Takes the clock's place and orders, so the two marks would overlap if both were on.
        var calendar = new SceneObject("sprite_days", root) { LocalPosition = clock.LocalPosition };
        SceneArt.Rounded(calendar, "Sheet", new Vector2(32f, 32f), 6f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#d9d2e9"), order: order + 2);
        SceneArt.Rounded(calendar, "Band", new Vector2(32f, 10f), 4f, SceneArt.Hex("#ff5a6e"), SceneArt.Hex("#c0243a"), new Vector3(0f, 11f, 0f), order + 3);
        calendar.SetActive(false);
        var days = SceneArt.Label(root, "days", string.Empty, 22f, SceneArt.Hex("#ffe27a"), new Vector3(-38f, 0f, 0f), order + 3);
        days.Object.SetActive(false);
        SceneArt.Label(root, "time", "0:00:00", 26f, Color.White, new Vector3(20f, 0f, 0f), order + 3);
        return root;
    }
}
