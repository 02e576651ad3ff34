using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.FirstTime;

/// <summary>
/// The coin-machine walk's built-in template, "FVFirstExperienceAnimationController" under
/// "fv_shared": the darkening (a focus with its screen and click area, hidden until it focuses),
/// the golden arrow that points right at the spin button (the arrow's object is its tip), a hint
/// bubble for each HUD stop and the
/// open and skip choices, all hidden until the walk shows them.
/// </summary>
public static class CoinWalkTemplates
{
    public const string TEMPLATE = FVLobbyFirstTimeExperienceSideExperienceDisplayer.FV_LOBBY_FIRST_EXPERIENCE_ANIMATION_CONTROLLER_PREFAB_NAME;
    public const string REQUEST_TAG = FVLobbyFirstTimeExperienceSideExperienceDisplayer.REQUEST_TAG;
    public const string FOCUS_NAME = "DarkFocus";
    public const string ARROW_NAME = "Arrow";
    public const string OPEN_NAME = "PlayerCardOpen";
    public const string SKIP_NAME = "PlayerCardSkip";

    /// <summary>The darkening's draw order; the walk's pieces come after it.</summary>
    private const int Order = 400;

    /// <summary>Depth of the choices, in front of the focused darkening.</summary>
    private const float ChoicesZ = -60f;

    private const float ArrowScale = 0.7f;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, () => Build(engine), REQUEST_TAG);
    }

    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CoinWalkArt.Build(engine);
        var root = new SceneObject(TEMPLATE);
        var focus = Focus(engine, root);
        var arrow = new SceneObject(ARROW_NAME, root) { SortingOrder = Order + 10 };
        // The arrow's picture points left: turned half round, its tip stands at the object's place.
        var arrowSprite = new SceneObject("Sprite", arrow) { LocalPosition = new Vector3(-LobbyFirstTimeArt.ArrowSize.X * ArrowScale / 2f, 0f, 0f), LocalScale = new Vector3(ArrowScale, ArrowScale, 1f), LocalEulerAngles = new Vector3(0f, 0f, 180f), SortingOrder = Order + 10 };
        arrowSprite.Add(new SpriteView { Sprite = LobbyFirstTimeArt.ARROW, Size = LobbyFirstTimeArt.ArrowSize, Tint = Color.White.WithAlpha(0f) });
        arrow.SetActive(false);
        var spin = Bubble(root, "SpinButtonInfo", CoinWalkArt.SPIN_BUBBLE, CoinWalkArt.Tail.Right, 0f, Vector2.Zero);
        spin.LocalScale = Vector3.One;
        Tint(spin, 0f);
        root.Add(new FVLobbyFirstTimeExperienceSideExperienceAnimationController
        {
            m_darkFocusAnimation = focus,
            m_arrowSprite = arrow,
            m_spinButtonInfo = spin,
            m_levelButtonInfo = Bubble(root, "LevelButtonInfo", CoinWalkArt.LEVEL_BUBBLE, CoinWalkArt.Tail.Up, -130f, new Vector2(0f, -40f)),
            m_totalBetButtonInfo = Bubble(root, "TotalBetButtonInfo", CoinWalkArt.TOTAL_BET_BUBBLE, CoinWalkArt.Tail.Down, 0f, Vector2.Zero),
            m_storeButtonInfo = Bubble(root, "StoreButtonInfo", CoinWalkArt.STORE_BUBBLE, CoinWalkArt.Tail.Up, 0f, Vector2.Zero),
            m_menuButtonInfo = Bubble(root, "MenuButtonInfo", CoinWalkArt.MENU_BUBBLE, CoinWalkArt.Tail.Up, -170f, new Vector2(0f, -20f)),
            m_playerCardButtonInfo = Bubble(root, "PlayerCardButtonInfo", CoinWalkArt.PLAYER_CARD_BUBBLE, CoinWalkArt.Tail.Up, CoinWalkArt.PLAYER_CARD_TAIL_X, Vector2.Zero),
            playerCardOpen = Choice(root, OPEN_NAME, CoinWalkArt.OPEN_BUTTON, new Vector3(-170f, -150f, ChoicesZ)),
            playerCardSkip = Choice(root, SKIP_NAME, CoinWalkArt.SKIP_BUTTON, new Vector3(170f, -150f, ChoicesZ)),
        });
        return root;
    }

    // The darkening over the whole screen with its click area, its focus and the screen it counts as.
    private static SceneObject Focus(Engine engine, SceneObject root)
    {
        var sprite = CasinoFrelvikDarkenMesh.EnsureWindowSprite(engine);
        var focus = new SceneObject(FOCUS_NAME, root) { SortingOrder = Order };
        focus.Add(new MeshView { Texture = sprite, Tint = Color.FromBytes(6, 2, 18, 0) });
        var action = new SceneObject("ActionButton", focus) { SortingOrder = Order + 1 };
        action.Add(new BoxCollider());
        action.Add(new UiButton { PressScaleEnabled = false });
        action.SetActive(false);
        focus.Add(new CasinoFrelvikDarkenMesh { actionButton = action });
        focus.Add(new DarkFocusAnimation());
        focus.Add(new Screen());
        focus.SetActive(false);
        return focus;
    }

    // A hidden bubble whose sprite stands so that its tail's tip meets the bubble object's own place (plus a nudge).
    private static SceneObject Bubble(SceneObject root, string name, string sprite, CoinWalkArt.Tail tail, float tailX, Vector2 nudge)
    {
        var bubble = new SceneObject(name, root) { SortingOrder = Order + 20, LocalScale = Vector3.Zero };
        var tip = CoinWalkArt.TailTip(tail, tailX);
        var art = new SceneObject("Sprite", bubble) { LocalPosition = new Vector3(nudge - tip, 0f), SortingOrder = Order + 20 };
        art.Add(new SpriteView { Sprite = sprite, Size = CoinWalkArt.BubbleSize });
        bubble.SetActive(false);
        return bubble;
    }

    private static UiButton Choice(SceneObject root, string name, string sprite, Vector3 at)
    {
        var choice = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 30 };
        choice.Add(new SpriteView { Sprite = sprite, Size = CoinWalkArt.ButtonSize, Tint = Color.White.WithAlpha(0f) });
        choice.Add(new BoxCollider { Size = CoinWalkArt.ButtonSize - new Vector2(16f, 20f) });
        var button = choice.Add(new UiButton());
        choice.SetActive(false);
        return button;
    }

    private static void Tint(SceneObject target, float alpha)
    {
        foreach (var sprite in target.GetAllInChildren<SpriteView>(true))
        {
            sprite.Tint = sprite.Tint.WithAlpha(alpha);
        }
    }
}
