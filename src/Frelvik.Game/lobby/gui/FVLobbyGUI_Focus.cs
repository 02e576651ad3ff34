using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The spotlight on one machine tile that a guided tour of the lobby points with: the screen
/// darkens but for a hole 2.5 times the tile, closing in from far outside, and a click area of the
/// tile's own size takes the player's tap. Lifting it widens the hole off the screen.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const string DARK_FOCUS_TEMPLATE = "LobbyDarkFocusAnimation";
    public const float TILE_FOCUS_STARTING_SCALE = 15f;
    public const float TILE_FOCUS_SECONDS = 2f;
    public const float FOCUS_LIFT_SCALE = 100f;
    public const float FOCUS_LIFT_SECONDS = 0.5f;

    /// <summary>The darkening focus template (a <see cref="DarkFocusAnimation"/> over a <see cref="CasinoFrelvikDarkenMesh"/>).</summary>
    public SceneObject? m_darkFocusAnimation { get; set; }

    /// <summary>
    /// Darkens the lobby around the first tile of <paramref name="stage"/>: the hole closes in from
    /// 15 times its size over 2 s onto the tile's box; a tap on the tile then runs
    /// <paramref name="onTileClicked"/>. <paramref name="onComplete"/> follows the closing after
    /// <paramref name="invokeOnCompleteAfterDelay"/> seconds, never when that is negative. The focus
    /// goes under <paramref name="parent"/> (this screen when none). Null, logged, when the stage
    /// has no tile on the grid or there is no template.
    /// </summary>
    public DarkFocusAnimation? FocusOnMachineButton(string stage, Action? onTileClicked, Action? onComplete = null, float invokeOnCompleteAfterDelay = -1f, SceneObject? parent = null)
    {
        var tile = machineButtonsDictionary.GetValueOrDefault(stage)?.FirstOrDefault(t => t.IsAlive);
        if (tile == null || m_darkFocusAnimation == null)
        {
            LogManager.Slot.ValueOrNull?.LogError($"FVLobbyGUI: no {(tile == null ? "tile of " + stage : "focus template")} to focus on");
            return null;
        }

        var focus = Engine.Instantiate(m_darkFocusAnimation, parent ?? Object).Get<DarkFocusAnimation>();
        if (focus == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("FVLobbyGUI: the focus template has no DarkFocusAnimation");
            return null;
        }

        focus.FocusOnTarget(TileCentre(tile), new Vector3(TileSize(tile), 1f), new Vector3(TILE_FOCUS_STARTING_SCALE), TILE_FOCUS_SECONDS, onComplete, invokeOnCompleteAfterDelay, true, onTileClicked);
        return focus;
    }

    /// <summary>Lifts a focus: the hole widens off the screen over half a second, then the focus is destroyed and <paramref name="onLifted"/> runs.</summary>
    public static void LiftFocus(DarkFocusAnimation focus, Action? onLifted)
    {
        ArgumentNullException.ThrowIfNull(focus);
        focus.ScaleOut(FOCUS_LIFT_SECONDS, new Vector3(FOCUS_LIFT_SCALE, FOCUS_LIFT_SCALE, 1f), () =>
        {
            if (focus.IsAlive)
            {
                focus.Object.Destroy();
            }

            onLifted?.Invoke();
        });
    }

    // The tile's box as it stands on the screen: the collider's size under the grid's scale.
    private static Vector2 TileSize(FVLobbyMachineButton tile)
    {
        var size = tile.Object.Get<BoxCollider>()?.Size ?? Vector2.Zero;
        var scale = tile.Object.LossyScale;
        return new Vector2(size.X * scale.X, size.Y * scale.Y);
    }

    private static Vector3 TileCentre(FVLobbyMachineButton tile)
    {
        var offset = tile.Object.Get<BoxCollider>()?.Offset ?? Vector2.Zero;
        return tile.Object.TransformPoint(new Vector3(offset, 0f));
    }

    // The darkening over the whole lobby, a click area child and the spotlight on it.
    private static void RegisterFocusTemplate(Engine engine, string lobbyTag, FVLobbyGUI gui)
    {
        var sprite = CasinoFrelvikDarkenMesh.EnsureWindowSprite(engine);
        engine.Templates.Register(DARK_FOCUS_TEMPLATE, () =>
        {
            var root = new SceneObject(DARK_FOCUS_TEMPLATE) { SortingOrder = 400 };
            root.Add(new MeshView { Texture = sprite, Tint = Color.FromBytes(6, 2, 18, 0) });
            var action = new SceneObject("ActionButton", root) { SortingOrder = 401 };
            action.Add(new BoxCollider());
            action.Add(new UiButton());
            action.SetActive(false);
            root.Add(new CasinoFrelvikDarkenMesh { actionButton = action });
            root.Add(new DarkFocusAnimation());
            return root;
        }, lobbyTag);
        gui.m_darkFocusAnimation = engine.Templates.Get(DARK_FOCUS_TEMPLATE, lobbyTag);
    }
}
