using System.Numerics;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The backdrop's theme wipe: behind the grid, the big theme picture of the tile nearest the
/// screen's centre, wiped to the next one as scrolling or a tab change brings another tile there.
/// Each of the two theme spots sits far outside the lobby's view, on its own layer, seen by its own
/// camera drawing into its named render texture; the wipe view shows those textures.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const string THEME_WIPE_OBJECT = "ThemeWipe";
    public const string THEME_TEXTURE_1 = "rt/lobby_theme_1";
    public const string THEME_TEXTURE_2 = "rt/lobby_theme_2";
    public const string THEME_WIPE_SOUND = "lobby_theme_wipe";

    /// <summary>The layer the theme pictures are drawn on; only the spots' cameras draw it.</summary>
    public const int THEME_LAYER = 15;

    /// <summary>How much of the theme picture shows over the lobby's own backdrop.</summary>
    public const float THEME_ALPHA = 0.7f;

    /// <summary>Where the first theme spot sits, far above the lobby's view; the second is beside it.</summary>
    public static readonly Vector3 ThemeSpotOrigin = new(0f, 20000f, 0f);

    private const float LobbyThemeSpotSpacing = 4000f;

    /// <summary>The wipe behind the grid; none: the backdrop keeps its own look.</summary>
    public WipeAnimator? themeWipe { get; set; }

    /// <summary>The tile whose theme is shown or being wiped to.</summary>
    public IWipeTheme? ThemeTile => themeWipe?.currentTexture;

    private static void ThemeWipe(SceneObject root, FVLobbyGUI gui)
    {
        RegisterWipeSound(root.Engine);
        var spot1 = ThemeSpot(root, "ThemeSpot1", ThemeSpotOrigin, THEME_TEXTURE_1);
        var spot2 = ThemeSpot(root, "ThemeSpot2", ThemeSpotOrigin + new Vector3(LobbyThemeSpotSpacing, 0f, 0f), THEME_TEXTURE_2);
        var view = new SceneObject(THEME_WIPE_OBJECT, root) { SortingOrder = -190 };
        gui.themeWipe = view.Add(new WipeAnimator
        {
            textureSpot1 = spot1,
            textureSpot2 = spot2,
            themeRenderTexture1 = THEME_TEXTURE_1,
            themeRenderTexture2 = THEME_TEXTURE_2,
            wipeSound = THEME_WIPE_SOUND,
            Tint = Color.White.WithAlpha(THEME_ALPHA),
        });
    }

    private static SceneObject ThemeSpot(SceneObject root, string name, Vector3 at, string texture)
    {
        var spot = new SceneObject(name, root) { LocalPosition = at, Layer = THEME_LAYER };
        spot.Add(new Camera
        {
            NativeResolution = new Vector2(1920f, 1080f),
            ScaleMode = CameraScaleMode.FitInside,
            CullingMask = 1 << THEME_LAYER,
            Depth = 100,
            ClearColor = Color.Clear,
            TargetTexture = texture,
        });
        return spot;
    }

    private static void RegisterWipeSound(Engine engine)
    {
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        if (!library.Contains(THEME_WIPE_SOUND) && library.TryGet(SoundKeys.CascadePuff, out var clip))
        {
            library.Register(clip.Named(THEME_WIPE_SOUND));
        }
    }

    /// <summary>Wipes to the theme of the tile nearest the screen's centre when that tile is another machine.</summary>
    private void FollowThemeTile()
    {
        if (themeWipe == null || !created)
        {
            return;
        }

        var centre = themeWipe.Object.Position.X;
        FVLobbyMachineButton? nearest = null;
        var best = float.MaxValue;
        foreach (var tiles in machineButtonsDictionary.Values)
        {
            foreach (var tile in tiles)
            {
                if (!tile.Object.ActiveInHierarchy || !tile.Object.IsAlive)
                {
                    continue;
                }

                var at = tile.Object.Position;
                // Of a column's two tiles the upper one counts, so the pair shows one theme.
                var distance = MathF.Abs(at.X - centre) - (at.Y * 0.001f);
                if (distance < best)
                {
                    best = distance;
                    nearest = tile;
                }
            }
        }

        if (nearest != null && nearest.machineName != themeWipe.currentTexture?.machineName)
        {
            themeWipe.animate(nearest, null);
        }
    }
}
