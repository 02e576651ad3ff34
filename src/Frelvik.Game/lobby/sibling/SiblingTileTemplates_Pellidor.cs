/*
 * Builds two object trees for the Pellidor skin of the lobby: the machine tile and the collect
 * button. Each builder first has SiblingTileArt build its art, then hangs child objects under one
 * root, and last adds a controller component that is handed the children and components it works
 * on. The lock and the download group leave here hidden and the lock's labels empty. Sorting
 * orders rise with the layering, so a new child needs a number that fits between its neighbours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Sibling;

public static partial class SiblingTileTemplates
{
    /// <summary>
    /// Layers the tile by sorting order: theme at 1, title at 10, lock at 12 and 13, download
    /// overlay at 14 to 17, so the overlay lies over the lock when both show.
    /// </summary>
    private static SceneObject PellidorTile(Engine engine)
    {
        SiblingTileArt.Build(engine);
        var size = SiblingTileArt.ThemeSize;
        var root = new SceneObject(PELLIDOR_TILE) { SortingOrder = 1 };
        new SceneObject("Theme", root) { SortingOrder = 1 }.Add(new SpriteView { Sprite = SiblingTileArt.PELLIDOR_THEME, Size = size });
        // The collider takes the theme's size and shares its object with the button, so the whole
        // tile is the press area.
        root.Add(new BoxCollider { Size = size });
        var button = root.Add(new UiButton { PressScale = 0.95f });
        // Placed from the theme's size, 52 units in from the edge at -size.Y / 2; the box is 48
        // narrower than the tile, which leaves 24 on each side.
        Title(root, "PELLIDOR", 32f, SceneArt.Hex("#fff0f8"), new Vector3(0f, -size.Y / 2f + 52f, 0f), 10, new Vector2(size.X - 48f, 42f));

        var lockObject = new SceneObject("Lock", root) { SortingOrder = 12, LocalPosition = new Vector3(0f, -20f, 0f) };
        lockObject.Add(new SpriteView { Sprite = SiblingTileArt.PELLIDOR_LOCK, Size = new Vector2(240f, 96f) });
        // Label positions are local to the lock: y 18 here lands at -20 + 18 = -2 on the tile and
        // the level's -16 at -36, so moving the lock moves both.
        var text = new SceneObject("Text", lockObject) { SortingOrder = 13, LocalPosition = new Vector3(30f, 18f, 0f) };
        text.Add(new TextLabel { Text = string.Empty, Font = "bold", FontSize = 16f, Color = SceneArt.Hex("#e9d4ff"), Box = new Vector2(150f, 24f), AutoSize = true });
        var levelNum = new SceneObject("Level", lockObject) { SortingOrder = 13, LocalPosition = new Vector3(28f, -16f, 0f) };
        levelNum.Add(new TextLabel { Text = string.Empty, Font = "bold", FontSize = 34f, Color = SceneArt.Hex("#ffe07a"), OutlineWidth = 2f, OutlineColor = SceneArt.Hex("#3a1a00") });
        var lockLayer = lockObject.Add(new PellidorSlotsLobbyLockLayer { _text = text, _levelNum = levelNum });
        // Switching off the holder hides its sprite and both labels at once, so one flag covers
        // the whole lock.
        lockObject.SetActive(false);

        // The download controller sits on this outer object, which stays active; only the inner
        // group is hidden. On the group itself it would be deactivated together with the visuals.
        var display = new SceneObject("Download", root) { SortingOrder = 14 };
        var group = new SceneObject("Group", display) { SortingOrder = 14 };
        // Add returns the component, not the object, so mask and progress are sprite views while
        // group and downloading are scene objects.
        var mask = new SceneObject("Mask", group) { SortingOrder = 14 }.Add(new SpriteView { Sprite = SiblingTileArt.PELLIDOR_MASK, Size = size });
        // Frame and fill share this position and BarSize, which keeps the fill exactly on its
        // frame.
        var barAt = new Vector3(0f, -40f, 0f);
        new SceneObject("Frame", group) { SortingOrder = 15, LocalPosition = barAt }.Add(new SpriteView { Sprite = SiblingTileArt.DURMAST_BAR_FRAME, Size = SiblingTileArt.BarSize });
        var progress = new SceneObject("Progress", group) { SortingOrder = 16, LocalPosition = barAt }.Add(new SpriteView { Sprite = SiblingTileArt.PELLIDOR_PROGRESS, Size = SiblingTileArt.BarSize });
        var downloading = new SceneObject("Downloading", group) { SortingOrder = 17, LocalPosition = new Vector3(0f, 10f, 0f) };
        downloading.Add(new TextLabel { Text = "DOWNLOADING", Font = "bold", FontSize = 24f, Color = Color.White, OutlineWidth = 2f, OutlineColor = SceneArt.Hex("#3a0626") });
        group.SetActive(false);
        var stageDownload = display.Add(new PellidorSlotsLobbyStageDownload { _stageDownloadGroup = group, _downloadingTextObject = downloading, _downloadProgressSprite = progress, _downloadMask = mask });

        // Comes last because it needs the button, the lock layer and the download controller made
        // above.
        root.Add(new PellidorSlotsLobbyMachineButton { button = button, machineLockLayer = lockLayer, stageDownloadLayer = stageDownload });
        return root;
    }

    /// <summary>
    /// Layers the button around the gong at 20: glow behind it at 19, shade over it at 21, plate,
    /// rim and labels at 22 to 24, sparkles on top at 25.
    /// </summary>
    private static SceneObject PellidorCollect(Engine engine)
    {
        SiblingTileArt.Build(engine);
        var root = new SceneObject(PELLIDOR_COLLECT) { SortingOrder = 20 };
        var buttonObject = new SceneObject("Button", root) { SortingOrder = 20 };
        buttonObject.Add(new BoxCollider { Size = SiblingTileArt.GongSize });
        var button = buttonObject.Add(new UiButton { PressScale = 1f });
        var gong = new SceneObject("Gong", buttonObject) { SortingOrder = 20 };
        // Starts on the resting sprite, the same one the controller receives as CollectedSprite.
        gong.Add(new SpriteView { Sprite = SiblingTileArt.PELLIDOR_GONG_RESTING, Size = SiblingTileArt.GongSize });
        var enabledGlow = SceneArt.Feathered(buttonObject, "ReadyGlow", ShapeKind.Ellipse, new Vector2(260f, 260f), SceneArt.Hex("#fff2b0").WithAlpha(0.35f), new Vector3(0f, -8f, 0f), 19, 60f).Object;
        var disabledShade = SceneArt.Shape(buttonObject, "RestingShade", ShapeKind.Ellipse, new Vector2(150f, 150f), Color.Black.WithAlpha(0.25f), new Vector3(0f, -8f, 0f), 21).Object;
        // Shared by the plate, its rim and both labels. The corner radius of 26 is half the
        // plate's height of 52, which makes the ends half circles; the rim has to keep the same
        // size and radius to follow the edge.
        var plate = new Vector3(0f, -118f, 0f);
        SceneArt.Rounded(buttonObject, "Plate", new Vector2(200f, 52f), 26f, SceneArt.Hex("#6a1a48"), SceneArt.Hex("#24061a"), plate, 22);
        SceneArt.Outline(buttonObject, "PlateRim", ShapeKind.RoundedRectangle, new Vector2(200f, 52f), 3f, SceneArt.Hex("#ffd35a"), plate, 23, 26f);
        var collectText = new SceneObject("CollectText", buttonObject) { SortingOrder = 24, LocalPosition = plate };
        collectText.Add(new TextLabel { Text = "COLLECT!", Font = "bold", FontSize = 28f, Color = SceneArt.Hex("#ffe07a"), OutlineWidth = 2f, OutlineColor = SceneArt.Hex("#3a1a00") });
        // Has the same position and sorting order as the collect text, so the two would overlap if
        // shown together; being separate objects, they can be switched independently.
        var timer = new SceneObject("Timer", buttonObject) { SortingOrder = 24, LocalPosition = plate };
        var time = timer.Add(new TextLabel { Text = "00:00:00", Font = "bold", FontSize = 28f, Color = Color.White, OutlineWidth = 2f, OutlineColor = SceneArt.Hex("#24061a") });
        // Stays quiet until something plays it. The particles leave the edge of a circle of radius
        // 80, just outside the resting shade (150 / 2 = 75) around the same centre.
        var sparkles = new SceneObject("Sparkles", buttonObject) { SortingOrder = 25, LocalPosition = new Vector3(0f, -8f, 0f) }.Add(new ParticleSystem
        {
            PlayOnStart = false,
            EmissionRate = 14f,
            Lifetime = new FloatRange(0.6f, 1.1f),
            StartSpeed = new FloatRange(30f, 80f),
            StartSize = new FloatRange(8f, 18f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 80f,
            EmitFromEdge = true,
            StartColor = ColorRange.Constant(SceneArt.Hex("#fff2b0")),
        });
        root.Add(new PellidorSlotsLobbyCollectButton
        {
            button = button,
            timeText = time,
            collectSprite = gong,
            collectedSpriteEnabled = enabledGlow,
            collectedSpriteDisabled = disabledShade,
            collectTextObject = collectText,
            timerObject = timer,
            onCollectReadySystem = sparkles,
            gongSound = GONG_SOUND,
            CollectSprite = SiblingTileArt.PELLIDOR_GONG_READY,
            CollectedSprite = SiblingTileArt.PELLIDOR_GONG_RESTING,
        });
        return root;
    }
}
