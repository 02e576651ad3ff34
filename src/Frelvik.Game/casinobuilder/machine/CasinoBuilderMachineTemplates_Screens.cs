/*
 * Builds the two full-screen templates of the casino builder on machines: the task popup and the
 * premium-coin screen. The factories set up in Register call BuildPopup and BuildWinScreen, and
 * each returns the root of a finished tree. Both follow the same order: bake the pictures, make a
 * dimmed stage, hang the parts under its content, add the Screen through ScreenOf, then add the
 * screen's own component with references to the parts. Row makes one colour's task line and hands
 * back the three parts that the popup component needs to reach.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Machines;

public static partial class CasinoBuilderMachineTemplates
{
    /// <summary>
    /// Height of the first task row's centre in the popup; the others follow downwards by RowPitch.
    /// </summary>
    private const float RowTop = 118f;
    private const float RowPitch = 96f;

    // The popup: the panel with its heading, four task rows (gem, task number, bar with progress),
    // the info page in the rows' place when asked, the close and info buttons and the testers' toggle.
    private static SceneObject BuildPopup(Engine engine)
    {
        // Baking comes first because the panel, icon, gems and bars below all use the baked
        // pictures and their sizes.
        CasinoBuilderMachineArt.Bake(engine);
        var gold = CasinoBuilderMachineArt.Gold;
        var (root, content, dim) = SceneArt.DimStage(FVCasinoBuilderMachinePopupScreen.PREFAB_NAME, SceneArt.Hex("#b07aff"), PopupOrder, 0.6f);
        root.Name = FVCasinoBuilderMachinePopupScreen.PREFAB_NAME;
        new SceneObject("Panel", content) { SortingOrder = PopupOrder + 2 }.Add(new SpriteView { Sprite = CasinoBuilderMachineArt.POPUP_PANEL, Size = CasinoBuilderMachineArt.PopupSize });
        // The heading line lies 84 units under the panel's upper edge. Icon, heading, subheading
        // and close button are placed from it, so they follow a change of panel height; the rows
        // and lower buttons have fixed heights and do not.
        var top = (CasinoBuilderMachineArt.PopupSize.Y / 2f) - 84f;
        var builderIcon = new SceneObject("HeadingIcon", content) { LocalPosition = new Vector3(-330f, top, -2f), SortingOrder = PopupOrder + 6, LocalScale = new Vector3(0.8f, 0.8f, 1f) };
        builderIcon.Add(new SpriteView { Sprite = CasinoBuilderMachineArt.ICON, Size = CasinoBuilderMachineArt.IconSize });
        var heading = Text(content, "Heading", "CASINO BUILDER", 56f, gold, new Vector3(20f, top + 12f, -2f), PopupOrder + 6, 5f);
        heading.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe88a"), gold, CasinoBuilderMachineArt.DeepGold);
        Text(content, "Subheading", "COLLECT DIAMONDS ON EVERY SPIN", 24f, SceneArt.Hex("#e8dcff"), new Vector3(20f, top - 34f, -2f), PopupOrder + 6, 2f);

        // Parent of the task rows, the info button and KEEP SPINNING, so that switching this one
        // object takes them all away for the info page. Heading, close button and testers' toggle
        // hang under content and are not affected.
        var bars = new SceneObject("Bars", content);
        // Keeps each row's changing parts by colour, so the wiring below does not depend on the
        // order of the rows.
        var rows = new Dictionary<eCasinoBuilderDiamondTypes, (SpriteView Fill, TextLabel Task, TextLabel Progress)>();
        // RowOrder decides which colour stands where: indexes 0 to 3 give heights 118, 22, -74 and
        // -170. It must hold all four colours, or the lookups by colour below throw.
        for (var i = 0; i < CasinoBuilderMachineArt.RowOrder.Length; i++)
        {
            var colour = CasinoBuilderMachineArt.RowOrder[i];
            rows[colour] = Row(bars, colour, RowTop - (i * RowPitch));
        }

        // A sibling of Bars in the same place; the popup component gets both objects, as
        // infoScreenObject and casinoBuilderGraphicObject.
        var info = new SceneObject("InfoPage", content);
        var lines = new[]
        {
            "EVERY SPIN MAY DROP A DIAMOND.",
            "FILL A COLOUR'S TASK TO EARN",
            "A PREMIUM COIN AND BANK YOUR BETS",
            "FOR COIN REWARDS IN THE CASINO.",
        };
        // Lines stand 62 units apart, at 110, 48, -14 and -76. BACK is centred at -230, so a fifth
        // line at -138 would still clear it but a sixth at -200 would run into it.
        for (var i = 0; i < lines.Length; i++)
        {
            Text(info, "Line" + i, lines[i], 32f, Color.White, new Vector3(0f, 110f - (i * 62f), -2f), PopupOrder + 6, 3f);
        }

        // Belongs to the info page, so it comes and goes with it; the popup component knows it as
        // infoCloseButton, apart from the closeButton.
        var back = SceneArt.PillButton(info, "InfoBack", "BACK", new Vector2(220f, 74f), new Vector3(0f, -230f, -2f), SceneArt.Hex("#8ad8ff"), SceneArt.Hex("#1a5aa8"), gold, CasinoBuilderMachineArt.DeepGold, PopupOrder + 6);
        var close = CloseButton(content, new Vector3(430f, top + 40f, -3f), PopupOrder + 10);
        var infoButton = InfoButton(bars, new Vector3(-400f, -262f, -3f), PopupOrder + 10);
        var keep = SceneArt.PillButton(bars, "KeepSpinning", "KEEP SPINNING", new Vector2(320f, 80f), new Vector3(0f, -262f, -2f), SceneArt.Hex("#7dffb5"), SceneArt.Hex("#1f8a4c"), gold, CasinoBuilderMachineArt.DeepGold, PopupOrder + 8);
        // The label comes from the popup class itself, asked for the off state, so its wording is
        // kept in one place. The pill's label is found again through its children for debugText.
        var debug = SceneArt.PillButton(content, "DebugToggle", FVCasinoBuilderMachinePopupScreen.DebugLabel(false), new Vector2(220f, 56f), new Vector3(330f, -262f, -2f), SceneArt.Hex("#c0c0c8"), SceneArt.Hex("#50505a"), gold, CasinoBuilderMachineArt.DeepGold, PopupOrder + 8);
        ScreenOf(root, dim, content);
        root.Add(new FVCasinoBuilderMachinePopupScreen
        {
            infoButton = infoButton,
            infoCloseButton = back,
            closeButton = close,
            casinoBuilderGraphicObject = bars,
            infoScreenObject = info,
            debugButton = debug,
            debugText = debug.Object.GetInChildren<TextLabel>(),
            redBar = rows[eCasinoBuilderDiamondTypes.RED].Fill,
            blueBar = rows[eCasinoBuilderDiamondTypes.BLUE].Fill,
            greenBar = rows[eCasinoBuilderDiamondTypes.GREEN].Fill,
            yellowBar = rows[eCasinoBuilderDiamondTypes.YELLOW].Fill,
            redTask = rows[eCasinoBuilderDiamondTypes.RED].Task,
            blueTask = rows[eCasinoBuilderDiamondTypes.BLUE].Task,
            greenTask = rows[eCasinoBuilderDiamondTypes.GREEN].Task,
            yellowTask = rows[eCasinoBuilderDiamondTypes.YELLOW].Task,
            redText = rows[eCasinoBuilderDiamondTypes.RED].Progress,
            blueText = rows[eCasinoBuilderDiamondTypes.BLUE].Progress,
            greenText = rows[eCasinoBuilderDiamondTypes.GREEN].Progress,
            yellowText = rows[eCasinoBuilderDiamondTypes.YELLOW].Progress,
        });
        // Through the pressed button: a closure over this template's popup would stay on the template in every copy.
        keep.Clicked += button => button.Object.GetInParents<FVCasinoBuilderMachinePopupScreen>()?.onClose();
        return root;
    }

    // One task row: the colour's gem, its task number and its bar with the progress over it.
    private static (SpriteView Fill, TextLabel Task, TextLabel Progress) Row(SceneObject parent, eCasinoBuilderDiamondTypes colour, float y)
    {
        // Layers within a row go up from the track at PopupOrder + 5 through the fill at + 6 to
        // the progress text at + 8, so the numbers stay readable over a full bar.
        var row = new SceneObject("Row" + colour, parent) { LocalPosition = new Vector3(0f, y, -2f), SortingOrder = PopupOrder + 4 };
        var gem = new SceneObject("Gem", row) { LocalPosition = new Vector3(-360f, 0f, 0f), SortingOrder = PopupOrder + 6 };
        gem.Add(new SpriteView { Sprite = CasinoBuilderMachineArt.Gem(colour), Size = CasinoBuilderMachineArt.GemSize * 0.72f });
        // Only the lighter of the colour's two shades is used, which ties the task number to its
        // gem.
        var (light, _) = CasinoBuilderMachineArt.Shades(colour);
        var task = Text(row, "Task", "TASK 1", 30f, light, new Vector3(-225f, 0f, 0f), PopupOrder + 6, 3f);
        new SceneObject("Track", row) { LocalPosition = new Vector3(105f, 0f, 0f), SortingOrder = PopupOrder + 5 }
            .Add(new SpriteView { Sprite = CasinoBuilderMachineArt.TASK_TRACK, Size = CasinoBuilderMachineArt.TaskTrackSize });
        // Shares the track's centre at x 105 so that the two line up; move them together. The clip
        // starts with zero width, so the bar shows empty until the popup component widens it.
        var fill = new SceneObject("Fill", row) { LocalPosition = new Vector3(105f, 0f, 0f), SortingOrder = PopupOrder + 6 }
            .Add(new SpriteView { Sprite = CasinoBuilderMachineArt.TaskFill(colour), Size = CasinoBuilderMachineArt.TaskFillSize, Clip = new System.Drawing.RectangleF(0f, 0f, 0f, 1f) });
        var progress = Text(row, "Progress", "0/0", 28f, Color.White, new Vector3(105f, 1f, -1f), PopupOrder + 8, 3f);
        return (fill, task, progress);
    }

    // The premium-coin screen: a blue panel with rays, the coin, "+1 PREMIUM COIN" and a collect button.
    private static SceneObject BuildWinScreen(Engine engine, SoundClip? sound)
    {
        // The win screen may be the first template built, so it bakes the pictures itself and does
        // not count on the popup having done so.
        CasinoBuilderMachineArt.Bake(engine);
        var gold = CasinoBuilderMachineArt.Gold;
        var (root, content, dim) = SceneArt.DimStage(FVCasinoBuilderChallengeWinScreen.PREFAB_NAME, gold, WinOrder);
        root.Name = FVCasinoBuilderChallengeWinScreen.PREFAB_NAME;
        // Set apart in depth as well as by its higher sorting base, since a task can be completed
        // while other things are on the screen.
        root.LocalPosition = new Vector3(0f, 0f, -60f);
        new SceneObject("Panel", content) { SortingOrder = WinOrder + 2 }.Add(new SpriteView { Sprite = CasinoBuilderMachineArt.COIN_PANEL, Size = CasinoBuilderMachineArt.CoinPanelSize });
        var heading = Text(content, "Heading", "TASK COMPLETE!", 64f, gold, new Vector3(0f, 200f, -2f), WinOrder + 6, 6f);
        heading.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe88a"), gold, CasinoBuilderMachineArt.DeepGold);
        new SceneObject("Coin", content) { LocalPosition = new Vector3(0f, 30f, -2f), SortingOrder = WinOrder + 5 }
            .Add(new SpriteView { Sprite = CasinoBuilderMachineArt.PREMIUM_COIN, Size = CasinoBuilderMachineArt.CoinSize });
        Text(content, "Amount", "+1 PREMIUM COIN", 44f, Color.White, new Vector3(0f, -120f, -2f), WinOrder + 6, 4f);
        // Sorted one layer below the collect button at WinOrder + 8, so the sparkles pass over the
        // panel, coin and text but not over the button.
        SceneArt.Sparkles(content, "Sparkles", new Vector2(720f, 520f), gold, WinOrder + 7);
        // The only button built here, and it is handed over as closeButton: collecting and closing
        // are the same tap.
        var collect = SceneArt.PillButton(content, "Collect", "COLLECT", new Vector2(300f, 88f), new Vector3(0f, -210f, -2f), SceneArt.Hex("#7dffb5"), SceneArt.Hex("#1f8a4c"), gold, CasinoBuilderMachineArt.DeepGold, WinOrder + 8);
        ScreenOf(root, dim, content);
        // The sound may be null when no clip was found under the win sound's name; it is passed on
        // as it is.
        root.Add(new FVCasinoBuilderChallengeWinScreen { closeButton = collect, winScreenSound = sound });
        return root;
    }
}
