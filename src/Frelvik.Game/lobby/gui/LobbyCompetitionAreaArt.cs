/*
 * Builds the race panel as a tree of scene objects and hands the parts that change at run time to
 * a LobbyCompetitionArea component. Build makes the root, adds the component, draws the backing
 * shapes, then calls one helper for each remaining part; a helper groups its shapes under a child
 * object and returns the object, label or button the component keeps. Depth comes from the order
 * argument: contents take order + 4 to + 6, the idle veil + 8, and the state marks and notice lie
 * above it. Clear runs last, once the component's fields are filled.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>The race panel's built-in look: a violet plate in a gold rim with a checkered flag, the timer pill, machine chips, the info button and the state marks.</summary>
public static class LobbyCompetitionAreaArt
{
    public const string OBJECT_NAME = "CompetitionArea";
    /// <summary>
    /// Outer size of the rim, centred on the root, so the edges lie at x ±320 and y ±130. The
    /// plate, glow, veil, top shine and notice are worked out from it, but the flag, title, badge,
    /// timer, chips and marks use fixed positions and must be moved by hand if it changes.
    /// </summary>
    public static readonly Vector2 Size = new(640f, 260f);

    private static readonly Color Violet = SceneArt.Hex("#5a23a8");
    private static readonly Color DeepViolet = SceneArt.Hex("#1e0842");
    private static readonly Color Live = SceneArt.Hex("#4cff7a");
    private static readonly Color Alarm = SceneArt.Hex("#ff4a5a");

    /// <summary>Builds the panel under <paramref name="parent"/> at <paramref name="position"/>, drawn from <paramref name="order"/> up.</summary>
    public static LobbyCompetitionArea Build(SceneObject parent, Vector3 position, int order = 0)
    {
        var root = new SceneObject(OBJECT_NAME, parent) { LocalPosition = position, SortingOrder = order };
        var area = root.Add(new LobbyCompetitionArea());
        // 30 units larger than the rim on each axis, so 15 units of glow show on every side. The
        // corner radius is set afterwards on the ShapeView, which must exist on the returned
        // object or the next line throws.
        area.activeGlow = SceneArt.Feathered(root, "ActiveGlow", ShapeKind.RoundedRectangle, Size + new Vector2(30f, 30f), FVLobbyGUIArt.Gold.WithAlpha(0.55f), Vector3.Zero, order, 26f).Object;
        area.activeGlow.Get<ShapeView>()!.CornerRadius = 48f;
        SceneArt.Rounded(root, "Rim", Size, 40f, SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, Vector3.Zero, order + 1);
        // 14 units smaller than the rim, which leaves a 7 unit gold border on each side (626 by
        // 246 inside 640 by 260).
        SceneArt.Rounded(root, "Plate", Size - new Vector2(14f, 14f), 34f, Violet, DeepViolet, Vector3.Zero, order + 2);
        SceneArt.Shine(root, new Vector2(Size.X - 120f, 16f), new Vector3(0f, (Size.Y / 2f) - 26f, 0f), order + 3, 0.25f, 0f);
        Flag(root, new Vector3(-262f, 72f, 0f), order + 4);
        var title = SceneArt.Label(root, "Title", "RACE", 36f, FVLobbyGUIArt.Gold, new Vector3(-104f, 74f, 0f), order + 4);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#3a1000");
        area.stateText = title;
        area.liveBadge = LiveBadge(root, new Vector3(84f, 74f, 0f), order + 4);
        area.timeText = TimerPill(root, new Vector3(40f, 10f, 0f), order + 4);
        // Chips are 176 wide and stepped by 190, leaving 14 units between them: indexes 0, 1 and 2
        // land at x -190, 0 and 190. An index of 3 would be centred at 380, outside the panel's
        // edge at 320, so a higher MAX_MACHINE_CHIPS needs a new step.
        for (var i = 0; i < LobbyCompetitionArea.MAX_MACHINE_CHIPS; i++)
        {
            area.machineChips.Add(Chip(root, i, new Vector3(-190f + (i * 190f), -72f, 0f), order + 4));
        }

        area.infoButton = InfoButton(root, new Vector3(262f, 74f, 0f), order + 4);
        // Same size and corner radius as the plate, so it dims the contents but leaves the gold
        // rim bright. The parts beneath reach order + 6 at most; one drawn at + 8 or higher would
        // no longer be clearly under the veil.
        area.idleVeil = SceneArt.Rounded(root, "IdleVeil", Size - new Vector2(14f, 14f), 34f, SceneArt.Hex("#0c0618").WithAlpha(0.55f), SceneArt.Hex("#0c0618").WithAlpha(0.7f), Vector3.Zero, order + 8).Object;
        area.offlineMark = OfflineMark(root, new Vector3(-250f, 10f, 0f), order + 9);
        // Shares the chips' height, y -72, and a higher order, so the ribbon lies across the chip
        // row when visible.
        area.overRibbon = OverRibbon(root, new Vector3(0f, -72f, 0f), order + 9);
        (area.noticeHolder, area.noticeText) = Notice(root, new Vector3(0f, -(Size.Y / 2f) - 44f, 0f), order + 10);
        // Must stay after the assignments above, so that the component is cleared with its parts
        // already in place.
        area.Clear();
        return area;
    }

    // A waving checkered flag on a gold pole.
    private static void Flag(SceneObject parent, Vector3 at, int order)
    {
        // The cloth's left edge meets the pole: the first column is centred at x -30 and is 13
        // wide, reaching -36.5, while the pole's right side is at -36. Moving the pole or resizing
        // the cells opens a gap unless both change.
        var flag = new SceneObject("Flag", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(flag, "Pole", new Vector2(8f, 84f), 4f, FVLobbyGUIArt.Gold, FVLobbyGUIArt.DeepGold, new Vector3(-40f, -6f, 0f), order);
        SceneArt.Ball(flag, "Knob", new Vector2(16f, 16f), SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, new Vector3(-40f, 38f, 0f), order + 1);
        const int columns = 5;
        const int rows = 4;
        const float cell = 13f;
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                // The offset depends only on the column, so the four cells of a column move
                // together and the rows bend as one cloth: columns 0 to 4 shift by about 0, 3.1,
                // 3.9, 1.7 and -1.8.
                var wave = MathF.Sin(c * 0.9f) * 4f;
                // An even sum is dark, so neighbours in a row or column always differ: cell (0, 0)
                // is dark, (1, 0) and (0, 1) are white.
                var dark = (c + r) % 2 == 0;
                SceneArt.Shape(flag, "Cell", ShapeKind.Rectangle, new Vector2(cell, cell), dark ? SceneArt.Hex("#161020") : Color.White, new Vector3(-30f + (c * cell), 26f - (r * cell) + wave, 0f), order + 1);
            }
        }
    }

    private static SceneObject LiveBadge(SceneObject parent, Vector3 at, int order)
    {
        // Glow and dot share x -34 to read as one lamp, and the text is moved 12 to the right to
        // make room for them.
        var badge = new SceneObject("LiveBadge", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(badge, "Pill", new Vector2(110f, 40f), 20f, SceneArt.Hex("#1f9a45"), SceneArt.Hex("#0b4a1e"), Vector3.Zero, order);
        SceneArt.Glow(badge, new Vector2(34f, 34f), Live, new Vector3(-34f, 0f, 0f), order + 1);
        SceneArt.Ball(badge, "Dot", new Vector2(14f, 14f), SceneArt.Hex("#d8ffe0"), Live, new Vector3(-34f, 0f, 0f), order + 2);
        SceneArt.Label(badge, "Text", "LIVE", 24f, Color.White, new Vector3(12f, 1f, 0f), order + 2);
        return badge;
    }

    private static TextLabel TimerPill(SceneObject parent, Vector3 at, int order)
    {
        // Only the label is returned, since the rest of the pill stays as drawn; it is empty until
        // a time is set.
        var pill = new SceneObject("Timer", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(pill, "Well", new Vector2(420f, 62f), 31f, SceneArt.Hex("#12052a"), SceneArt.Hex("#2a0f52"), Vector3.Zero, order);
        SceneArt.Outline(pill, "Edge", ShapeKind.RoundedRectangle, new Vector2(420f, 62f), 2f, FVLobbyGUIArt.Gold.WithAlpha(0.6f), Vector3.Zero, order + 1, 31f);
        SceneArt.Ball(pill, "Clock", new Vector2(40f, 40f), SceneArt.Hex("#fff6d0"), FVLobbyGUIArt.Gold, new Vector3(-176f, 0f, 0f), order + 1);
        // Both hands are drawn from the origin and their objects then moved to the clock's centre,
        // so the end points stay relative to the pivot. If the clock moves from x -176, both hands
        // must follow.
        SceneArt.Line(pill, "Hour", new Vector2(0f, 0f), new Vector2(0f, 11f), 3f, SceneArt.Hex("#5a2a00"), order + 2).Object.LocalPosition = new Vector3(-176f, 0f, 0f);
        SceneArt.Line(pill, "Minute", new Vector2(0f, 0f), new Vector2(9f, -5f), 3f, SceneArt.Hex("#5a2a00"), order + 2).Object.LocalPosition = new Vector3(-176f, 0f, 0f);
        var text = SceneArt.Label(pill, "TimeLeft", string.Empty, 34f, Color.White, new Vector3(18f, 1f, 0f), order + 2);
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#12052a");
        return text;
    }

    private static (SceneObject, TextLabel) Chip(SceneObject parent, int index, Vector3 at, int order)
    {
        var chip = new SceneObject("MachineChip" + index, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(chip, "Rim", new Vector2(176f, 54f), 27f, SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, Vector3.Zero, order);
        SceneArt.Rounded(chip, "Face", new Vector2(166f, 44f), 22f, SceneArt.Hex("#ff9a1a"), SceneArt.Hex("#b0400a"), Vector3.Zero, order + 1);
        var label = SceneArt.Label(chip, "Name", string.Empty, 20f, Color.White, new Vector3(0f, 1f, 0f), order + 2);
        // The name arrives at run time with unknown length, so the text gets a box 148 wide, 9
        // units in from each side of the 166 wide face.
        label.Box = new Vector2(148f, 30f);
        label.AutoSize = true;
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#5a1a00");
        return (chip, label);
    }

    private static UiButton InfoButton(SceneObject parent, Vector3 at, int order)
    {
        var button = new SceneObject("InfoButton", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Ball(button, "Rim", new Vector2(56f, 56f), SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, Vector3.Zero, order);
        SceneArt.Ball(button, "Face", new Vector2(46f, 46f), SceneArt.Hex("#8a4de0"), SceneArt.Hex("#2e0b58"), Vector3.Zero, order + 1);
        SceneArt.Label(button, "Mark", "i", 30f, Color.White, new Vector3(0f, 1f, 0f), order + 2);
        // Radius 28 is half the 56 unit rim, so the press area matches the drawn circle; resize
        // them together.
        button.Add(new CircleCollider { Radius = 28f });
        return button.Add(new UiButton());
    }

    private static SceneObject OfflineMark(SceneObject parent, Vector3 at, int order)
    {
        var mark = new SceneObject("OfflineMark", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Ball(mark, "Disc", new Vector2(64f, 64f), SceneArt.Hex("#ff9aa2"), Alarm, Vector3.Zero, order);
        SceneArt.Label(mark, "Bang", "!", 44f, Color.White, new Vector3(0f, 2f, 0f), order + 1);
        return mark;
    }

    private static SceneObject OverRibbon(SceneObject parent, Vector3 at, int order)
    {
        var ribbon = new SceneObject("OverRibbon", parent) { LocalPosition = at, SortingOrder = order };
        // The tilt is on the parent, so the band, edge and text turn together.
        ribbon.LocalEulerAngles = new Vector3(0f, 0f, 3f);
        SceneArt.Rounded(ribbon, "Band", new Vector2(520f, 70f), 12f, SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#9a0f24"), Vector3.Zero, order);
        SceneArt.Outline(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(520f, 70f), 3f, FVLobbyGUIArt.Gold, Vector3.Zero, order + 1, 12f);
        var text = SceneArt.Label(ribbon, "Text", "RACE OVER", 40f, Color.White, new Vector3(0f, 1f, 0f), order + 2);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#4a0010");
        return ribbon;
    }

    private static (SceneObject, TextLabel) Notice(SceneObject parent, Vector3 at, int order)
    {
        var holder = new SceneObject("Notice", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(holder, "Bubble", new Vector2(420f, 56f), 28f, SceneArt.Hex("#fff6d0"), SceneArt.Hex("#ffd54a"), Vector3.Zero, order);
        // A square turned 45 degrees makes the pointer. Its centre is on the bubble's top edge and
        // its half diagonal is about 15.6, so with the bubble centred at y -174 the tip reaches
        // about -130, the panel's bottom edge.
        SceneArt.Shape(holder, "Tail", ShapeKind.Rectangle, new Vector2(22f, 22f), SceneArt.Hex("#fff6d0"), new Vector3(0f, 28f, 0f), order).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var text = SceneArt.Label(holder, "Text", string.Empty, 26f, SceneArt.Hex("#3a1a00"), new Vector3(0f, 1f, 0f), order + 1);
        // Starts hidden; the holder is returned with the label because showing the notice and
        // changing its words are separate steps.
        holder.SetActive(false);
        return (holder, text);
    }
}
