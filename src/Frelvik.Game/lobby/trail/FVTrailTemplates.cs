using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The trail lobby's built-in templates: "FVTrailLobby", the stage the "fv_trail" bundle's
/// "stage" places (camera, lobby and its settings, the map's scroll area and track, the HUD, the
/// pin and the manager), and "ChallengeNodeScreen" under the trail's tag.
/// </summary>
public static class FVTrailTemplates
{
    public const string LOBBY_TEMPLATE = "FVTrailLobby";
    public const string LOBBY_TAG = FVTrailContent.LOBBY_TAG;
    public const string CLICK_SOUND = "trail_click";
    public const string COIN_PARTICLES = "TrailCoinShootParticles";
    public const string COIN_FORCE_FIELD = "TrailCoinShootForceField";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(LOBBY_TEMPLATE, () => BuildLobby(engine));
        engine.Templates.Register(FVTrailMapChallengeScreen.SCREEN_NAME, FVTrailMapChallengeScreen.Build, LOBBY_TAG);
        engine.Templates.Register(COIN_PARTICLES, () =>
        {
            var particles = MachineHudTemplates.CoinParticles();
            particles.Name = COIN_PARTICLES;
            particles.Add(new ParticleToPosition());
            return particles;
        });
        engine.Templates.Register(COIN_FORCE_FIELD, () =>
        {
            var field = MachineHudTemplates.CoinForceField();
            field.Name = COIN_FORCE_FIELD;
            return field;
        });
    }

    /// <summary>The trail lobby's stage tree: the map with the lobby stage and its settings.</summary>
    public static SceneObject BuildLobby(Engine engine)
    {
        var root = new SceneObject("TrailLobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        root.Add(new LobbyStageSettings { lobbyTag = LOBBY_TAG, hasStageLoader = GameConfig.data?.HAS_STAGE_LOADER == true });
        var (gui, _) = BuildMap(engine, root);
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    /// <summary>The map under <paramref name="root"/>: the scroll area and its track, the pin, the distance marker, the HUD and the manager (on the root).</summary>
    public static (FVTrailGUI Gui, FVTrailManager Manager) BuildMap(Engine engine, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        var data = FVTrailContent.Build();
        FVTrailArt.Bake(engine, data.challenges.Select(c => c.machine).Distinct());
        var map = new SceneObject("Map", root) { SortingOrder = 0 };
        var track = new SceneObject("Track", map);
        var area = map.Add(new UiScrollArea { Content = track, ViewportSize = new Vector2(1920f, 1080f), Horizontal = true, Vertical = false, ContentSize = new Vector2(1920f, 1080f) });
        var marker = FVTrailMarkerScript.Build(track);
        var distance = FVTrailDistanceMarkerScript.Build(map);
        var gui = FVTrailGUI.Build(root, engine);
        var manager = root.Add(new FVTrailManager { trailData = data, track = track, scrollArea = area, playerMarker = marker, playerDistanceMarker = distance });
        root.Add(new FVBalanceTierComponent());
        return (gui, manager);
    }
}
