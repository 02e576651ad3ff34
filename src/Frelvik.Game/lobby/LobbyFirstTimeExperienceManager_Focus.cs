using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The walk to a machine: after the lobby's intro, on the all tab, the lobby darkens but for the
/// machine's tile (scrolled to first when it is not made yet), the arrow and the bubble fade in
/// two seconds later, and a tap on the tile opens the machine and ends the walk.
/// </summary>
public sealed partial class LobbyFirstTimeExperienceManager
{
    public const float ARROW_OFFSET_WIDTHS = 1.05f;
    public const float BUBBLE_OFFSET_WIDTHS = 0.625f;
    public const float ARROW_SWING = -20f;
    public const float ARROW_SWING_SECONDS = 1f;

    /// <summary>Seconds the grid takes to scroll to a tile not made yet.</summary>
    public const float SCROLL_TO_TILE_SECONDS = 0.5f;

    /// <summary>The focus on the tile once it was made.</summary>
    public DarkFocusAnimation? m_darkFocusInstance { get; private set; }

    /// <summary>The tile the walk leads to.</summary>
    public FVLobbyMachineButton? m_focusedTile { get; private set; }

    private Tween? arrowSwing;

    private IEnumerator FocusRoutine(string machineName)
    {
        var gui = m_fvLobbyGUI;
        if (gui == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("LobbyFirstTimeExperienceManager: started without a lobby GUI; no walk");
            EndWithoutWalk();
            yield break;
        }

        yield return gui.WaitForLobbyIntroAnimationRoutine(0f);
        if (gui.CurrentTabType != eTabType.ALL && gui.allTabButton != null)
        {
            gui.onTabClick(gui.allTabButton);
        }

        m_blockTouchCollider?.SetActive(false);
        ReleaseInput();
        var tile = FindTile(machineName);
        if (tile == null && IsListed(gui, machineName))
        {
            // The grid makes only the tiles on the screen: scroll the machine's column in first.
            var scrolled = false;
            gui.ScrollToMachine(machineName, SCROLL_TO_TILE_SECONDS, () => scrolled = true);
            while (!scrolled && gui.IsAlive)
            {
                yield return null;
            }

            tile = FindTile(machineName);
        }

        m_focusedTile = tile;
        m_darkFocusInstance = tile == null ? null : gui.FocusOnMachineButton(machineName, onFocusedTileClicked, null, -1f, Object);
        if (m_darkFocusInstance == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("LobbyFirstTimeExperienceManager: no tile of '" + machineName + "' to walk the player to; no walk");
            EndWithoutWalk();
            yield break;
        }

        WatchScreens();
        yield return Wait.Seconds(TWEEN_DURATION);
        ShowArrowAndBubble(tile!, m_darkFocusInstance.Object.Position.Z);
    }

    // The tile's tap: the arrow stops, the tile is pressed as if touched, and the walk's objects go.
    private void onFocusedTileClicked()
    {
        arrowSwing?.Destroy();
        arrowSwing = null;
        var tile = m_focusedTile;
        m_focusedTile = null;
        Object.Destroy();
        if (tile is { IsAlive: true })
        {
            tile.OnMachinePress();
        }
    }

    private void ShowArrowAndBubble(FVLobbyMachineButton tile, float focusZ)
    {
        if (!tile.IsAlive)
        {
            return;
        }

        var width = (tile.Object.Get<BoxCollider>()?.Size.X ?? 0f) * tile.Object.LossyScale.X;
        var offset = tile.Object.Get<BoxCollider>()?.Offset ?? Vector2.Zero;
        var centre = tile.Object.TransformPoint(new Vector3(offset, 0f));
        if (m_enterMachineInfo != null)
        {
            m_enterMachineInfo.SetActive(true);
            m_enterMachineInfo.Position = new Vector3(centre.X, centre.Y + (BUBBLE_OFFSET_WIDTHS * width), focusZ - 2f);
            FadeIn(m_enterMachineInfo, null);
        }

        if (m_arrowSprite != null)
        {
            var arrow = m_arrowSprite;
            arrow.SetActive(true);
            arrow.Position = new Vector3(centre.X + (ARROW_OFFSET_WIDTHS * width), centre.Y, focusZ - 2f);
            FadeIn(arrow, () =>
            {
                if (!arrow.IsAlive)
                {
                    return;
                }

                arrowSwing = new Tween(arrow, ARROW_SWING_SECONDS) { Ease = Ease.Linear, LoopMode = LoopMode.PingPong, Iterations = Motion.Endless };
                arrowSwing.Add(new LocalPositionProperty(new Vector3(ARROW_SWING, 0f, 0f), isRelative: true));
                arrowSwing.Play();
            });
        }
    }

    private static void FadeIn(SceneObject target, Action? onComplete)
    {
        var renderables = target.GetAllInChildren<Renderable>(true).ToList();
        if (renderables.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }

        for (var i = 0; i < renderables.Count; i++)
        {
            var fade = new Tween(renderables[i], FADE_IN_TWEEN_DURATION) { Ease = Ease.Linear };
            fade.Add(ColorProperty.Fade(1f));
            if (i == 0)
            {
                fade.OnComplete = _ => onComplete?.Invoke();
            }

            fade.Play();
        }
    }

    private FVLobbyMachineButton? FindTile(string machineName) =>
        m_machineButtonsContainer?.GetAllInChildren<FVLobbyMachineButton>().FirstOrDefault(t => t.IsAlive && t.machineName == machineName);

    private static bool IsListed(FVLobbyGUI gui, string machineName) =>
        !string.IsNullOrEmpty(machineName) && gui.tabProvider?.getMachinesListForTab(eTabType.ALL, null).Contains(machineName) == true;

    // No walk after all: touches come back and the walk's objects go; the flag stays unset.
    private void EndWithoutWalk()
    {
        m_blockTouchCollider?.SetActive(false);
        ReleaseInput();
        Object.Destroy();
    }
}
