using System.Numerics;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The built-in templates of the screens the casino HUD opens, under the HUD's resource tag: the
/// storage screen and the crate open screen (<see cref="CasinoFrelvikStorageTemplates"/>), the trophies screen
/// and the task dialog (<see cref="TrophiesScreenTemplates"/>), the character dialog box, the find screen and the task reward screen; and the
/// timer bubble (untagged, as the world asks for it).
/// </summary>
public static class CasinoFrelvikScreenTemplates
{
    public static readonly Vector2 PanelSize = new(860f, 600f);

    /// <summary>Registers every template (a later call replaces them).</summary>
    public static void Register(Engine engine, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        MoreGamesArt.Build(engine);
        CasinoFrelvikLobbyGUIArt.Build(engine);
        CasinoFrelvikStorageTemplates.Register(engine, lobbyTag);
        TrophiesScreenTemplates.Register(engine, lobbyTag);
        engine.Templates.Register(CasinoDialogMessage.TEMPLATE, CasinoDialogMessageTemplate.Build, lobbyTag);
        CasinoFrelvikFindScreenTemplate.Register(engine, lobbyTag);
        engine.Templates.Register(FVCasinoBuilderTaskRewardScreen.TEMPLATE, CasinoTaskRewardTemplates.RewardScreen, lobbyTag);
        engine.Templates.Register(CasinoFrelvikTimerBubble.TEMPLATE, CasinoTaskRewardTemplates.TimerBubble);
    }

    // A dimmed full-screen backdrop that takes the touches, and a framed panel with a title ribbon.
    internal static (SceneObject Root, SceneObject Panel) FramedPanel(string name, string title) => Panel(name, title);

    internal static UiButton PanelCloseButton(SceneObject panel) => CloseButton(panel);

    private static (SceneObject Root, SceneObject Panel) Panel(string name, string title)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, -20f) };
        var dim = new SceneObject("Dim", root) { SortingOrder = 300 };
        dim.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Color.Black.WithAlpha(0.6f) });
        dim.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        var panel = new SceneObject("Panel", root) { SortingOrder = 301 };
        SceneArt.Rounded(panel, "Shadow", PanelSize, 48f, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0.55f), new Vector3(0f, -10f, 0f), 301);
        SceneArt.Rounded(panel, "Rim", PanelSize, 48f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, 302);
        SceneArt.Rounded(panel, "RimInner", PanelSize - new Vector2(14f, 14f), 42f, SceneArt.Hex("#c98a1a"), SceneArt.Hex("#ffe38a"), Vector3.Zero, 303);
        SceneArt.Rounded(panel, "Body", PanelSize - new Vector2(26f, 26f), 36f, SceneArt.Hex("#6b2aa8"), SceneArt.Hex("#24083f"), Vector3.Zero, 304);
        var ribbon = new Vector3(0f, (PanelSize.Y / 2f) - 6f, 0f);
        SceneArt.Rounded(panel, "RibbonRim", new Vector2(420f, 88f), 44f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, ribbon, 305);
        SceneArt.Rounded(panel, "Ribbon", new Vector2(400f, 70f), 35f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#9c0f3a"), ribbon, 306);
        var text = SceneArt.Glyph(panel, "Title", title, 48f, CasinoFrelvikLobbyGUIArt.Gold, ribbon, 307);
        text.Box = new Vector2(360f, 64f);
        text.AutoSize = true;
        return (root, panel);
    }

    private static UiButton CloseButton(SceneObject panel)
    {
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3((PanelSize.X / 2f) - 20f, (PanelSize.Y / 2f) - 20f, 0f), SortingOrder = 320 };
        close.Add(new SpriteView { Sprite = MoreGamesArt.CLOSE, Size = MoreGamesArt.CloseSize });
        close.Add(new CircleCollider { Radius = MoreGamesArt.CloseSize.X / 2f });
        return close.Add(new UiButton());
    }
}
