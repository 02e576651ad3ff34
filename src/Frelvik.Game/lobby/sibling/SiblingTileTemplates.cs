/*
 * Registers factories for the sibling lobby pieces, along with the sounds they name. A factory
 * first has SiblingTileArt bake its sprites, then builds a tree of scene objects and last adds the
 * component that drives it, handing over the children it needs. The Durmast tile also looks up the
 * download layer's template by name, so that name must be registered before the tile is built.
 * Parts that depend on a machine's state start hidden, which makes a new tile look like a plain
 * unlocked one.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The built-in sibling lobby pieces, drawn over the sprites of <see cref="SiblingTileArt"/>: the
/// Durmast tile and its download layer, the Pellidor tile and the Pellidor collect button, with
/// their sounds as copies of synthesized clips.
/// </summary>
public static partial class SiblingTileTemplates
{
    /// <summary>
    /// The template names double as the names of the root objects built from them.
    /// </summary>
    public const string DURMAST_TILE = "DurmastSlotsMachineButton";
    public const string DURMAST_DOWNLOAD_LAYER = "DurmastSlotsStageDownloadLayer";
    public const string PELLIDOR_TILE = "PellidorSlotsLobbyMachineButton";
    public const string PELLIDOR_COLLECT = "PellidorSlotsLobbyCollectButton";
    /// <summary>
    /// These names are registered as copies of built-in clips, so a piece can be given a different
    /// sound without touching the shared clip.
    /// </summary>
    public const string LOCKED_SOUND = "durmast_machine_locked";
    public const string TILE_PRESS_SOUND = "durmast_machine_press";
    public const string GONG_SOUND = "pellidor_collect_gong";
    public const string LOCK_CAPTION = "UNLOCKS AT LEVEL";

    /// <summary>Registers the templates and sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterSounds(engine);
        // The download layer is registered ahead of the Durmast tile, whose factory asks for it by
        // name.
        engine.Templates.Register(DURMAST_DOWNLOAD_LAYER, () => DurmastDownloadLayer(engine));
        engine.Templates.Register(DURMAST_TILE, () => DurmastTile(engine));
        engine.Templates.Register(PELLIDOR_TILE, () => PellidorTile(engine));
        engine.Templates.Register(PELLIDOR_COLLECT, () => PellidorCollect(engine));
    }

    /// <summary>Every sound name of the sibling pieces and the built-in clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        yield return (LOCKED_SOUND, SoundKeys.Deny);
        yield return (TILE_PRESS_SOUND, SoundKeys.ButtonTap);
        yield return (GONG_SOUND, SoundKeys.ChimeBig);
    }

    /// <summary>
    /// Adds each alias from SoundAliases to the clip library. A name already there is kept, so a
    /// clip registered earlier under that name wins and a repeated call changes nothing. An alias
    /// whose built-in clip cannot be found is skipped without an error.
    /// </summary>
    private static void RegisterSounds(Engine engine)
    {
        // The built-in clips have to be in the library first, since the loop copies from them.
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        foreach (var (name, builtIn) in SoundAliases())
        {
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                library.Register(clip.Named(name));
            }
        }
    }

    /// <summary>
    /// Builds the progress display: a dark backing, the bar frame, its fill, a caption and a
    /// percentage. The component receives the bar's object, the fill's view and the percentage
    /// label; the caption is fixed text and is not handed over.
    /// </summary>
    private static SceneObject DurmastDownloadLayer(Engine engine)
    {
        SiblingTileArt.Build(engine);
        var root = new SceneObject(DURMAST_DOWNLOAD_LAYER) { SortingOrder = 8, LocalPosition = new Vector3(0f, -40f, 0f) };
        // The backing grows with the bar: 220 + 40 by 34 + 76 gives 260 by 110, narrower than the
        // 280 wide banner. It is raised by 14 to take in the caption above the bar.
        SceneArt.Rounded(root, "Backing", SiblingTileArt.BarSize + new Vector2(40f, 76f), 22f, Color.Black.WithAlpha(0.6f), Color.Black.WithAlpha(0.75f), new Vector3(0f, 14f, 0f), 8);
        var progress = new SceneObject("Progress", root) { SortingOrder = 9 };
        progress.Add(new SpriteView { Sprite = SiblingTileArt.DURMAST_BAR_FRAME, Size = SiblingTileArt.BarSize });
        // The fill has the frame's size and position, so its baked margin lines up with the rim.
        // Its order of 10 puts it over the frame at 9 and under the percentage at 11.
        var fill = new SceneObject("Fill", progress) { SortingOrder = 10 }.Add(new SpriteView { Sprite = SiblingTileArt.DURMAST_BAR_FILL, Size = SiblingTileArt.BarSize });
        SceneArt.Label(root, "Caption", "DOWNLOADING", 20f, SceneArt.Hex("#bff0ff"), new Vector3(0f, 42f, 0f), 11).OutlineWidth = 1.5f;
        var percent = SceneArt.Label(root, "Percent", "0%", 22f, Color.White, Vector3.Zero, 11);
        percent.OutlineWidth = 2f;
        percent.OutlineColor = SceneArt.Hex("#062a3d");
        root.Add(new DurmastSlotsStageDownloadLayer { progressObject = progress, progressMaterial = fill, downloadText = percent });
        return root;
    }

    /// <summary>
    /// Builds the Durmast tile in layers by sorting order: banner 1, title 12, veil 13, jackpot
    /// from 14, lock from 16 and download mark 19. The veil therefore dims the picture and title
    /// but leaves the jackpot, lock and mark bright. A new part needs an order on the right side of
    /// 13.
    /// </summary>
    private static SceneObject DurmastTile(Engine engine)
    {
        SiblingTileArt.Build(engine);
        var size = SiblingTileArt.BannerSize;
        var root = new SceneObject(DURMAST_TILE) { SortingOrder = 1 };
        // The collider covers the whole banner, so the tile takes presses anywhere on it and not
        // only on the painted PLAY button.
        root.Add(new BoxCollider { Size = size });
        var button = root.Add(new UiButton { PressScale = 0.95f });
        new SceneObject("Banner", root) { SortingOrder = 1 }.Add(new SpriteView { Sprite = SiblingTileArt.DURMAST_BANNER, Size = size });
        // The title's y of -200 + 96 = -104 falls on the ribbon painted into the banner, which
        // spans -120 to -60. Moving the ribbon in the art means moving this too.
        Title(root, "DURMAST", 34f, SceneArt.Hex("#fff6d0"), new Vector3(0f, -size.Y / 2f + 96f, 0f), 12, new Vector2(size.X - 40f, 44f));
        // The veil is baked opaque and starts with a tint of alpha 0, so it is present but
        // invisible until its tint is raised.
        var fade = new SceneObject("FadeLayer", root) { SortingOrder = 13 }.Add(new SpriteView { Sprite = SiblingTileArt.DURMAST_FADE, Size = size, Tint = Color.White.WithAlpha(0f) });

        var jackpot = new SceneObject("Jackpot", root) { SortingOrder = 14, LocalPosition = new Vector3(0f, size.Y / 2f - 48f, 0f) };
        SceneArt.Rounded(jackpot, "Plate", new Vector2(size.X - 40f, 46f), 23f, SceneArt.Hex("#4a1a00"), SceneArt.Hex("#1a0800"), Vector3.Zero, 14);
        SceneArt.Outline(jackpot, "Rim", ShapeKind.RoundedRectangle, new Vector2(size.X - 40f, 46f), 2.5f, SceneArt.Hex("#ffd35a"), Vector3.Zero, 15, 23f);
        SceneArt.Label(jackpot, "Amount", "0", 26f, SceneArt.Hex("#ffe07a"), Vector3.Zero, 16).OutlineWidth = 1.5f;
        jackpot.SetActive(false);

        // The positions of the lock's parts are relative to this object. The padlock reaches down
        // to y -56 and the plate starts at -57, so the two sit one above the other without
        // overlapping.
        var lockObject = new SceneObject("Lock", root) { SortingOrder = 16, LocalPosition = new Vector3(0f, 70f, 0f) };
        var padlock = new SceneObject("Padlock", lockObject) { SortingOrder = 17 };
        padlock.Add(new SpriteView { Sprite = SiblingTileArt.DURMAST_PADLOCK, Size = SiblingTileArt.PadlockSize });
        SceneArt.Rounded(lockObject, "Plate", new Vector2(size.X - 50f, 78f), 18f, SceneArt.Hex("#062a3d").WithAlpha(0.92f), SceneArt.Hex("#01080f").WithAlpha(0.92f), new Vector3(0f, -96f, 0f), 17);
        SceneArt.Label(lockObject, "Caption", LOCK_CAPTION, 20f, SceneArt.Hex("#bff0ff"), new Vector3(0f, -80f, 0f), 18);
        var requirement = SceneArt.Label(lockObject, "Requirement", string.Empty, 30f, SceneArt.Hex("#ffe07a"), new Vector3(0f, -110f, 0f), 18);
        requirement.OutlineWidth = 2f;
        requirement.OutlineColor = SceneArt.Hex("#3a1a00");

        // A level and a balance together ("12 AND 1,000,000") shrink to stay on the plate.
        requirement.Box = new Vector2(size.X - 70f, 36f);
        // The box is 210 wide on a plate of 230, which keeps 10 units free at each side however
        // long the requirement is.
        requirement.AutoSize = true;
        // The layer's own lockObject is the padlock alone, not the whole overlay. The component
        // sits on the overlay, which is switched off as a unit on the next line.
        var layer = lockObject.Add(new DurmastSlotsMachineLockLayer { textComponent = requirement, lockObject = padlock, m_LockedSound = LOCKED_SOUND, lockType = eLobbyLockType.LEVEL });
        lockObject.SetActive(false);

        // The mark's centre is 46 in from the top right corner, at (94, 154). With a half size of
        // 36 that leaves 10 units to both edges. It stays active and is hidden by its transparent
        // tint, unlike the jackpot and lock, which are switched off.
        var mark = new SceneObject("DownloadMark", root) { SortingOrder = 19, LocalPosition = new Vector3(size.X / 2f - 46f, size.Y / 2f - 46f, 0f) };
        mark.Add(new SpriteView { Sprite = SiblingTileArt.DURMAST_DOWNLOAD_MARK, Size = SiblingTileArt.MarkSize, Tint = Color.White.WithAlpha(0f) });
        mark.Add<DurmastSlotsDownloadIndication>();

        // The tile's component comes last because it takes references to the parts built above.
        // The download layer is passed as a template and is not a child of the tile at this point.
        root.Add(new DurmastSlotsMachineButton
        {
            button = button,
            stageDownloadLayerPrefab = engine.Templates.Get(DURMAST_DOWNLOAD_LAYER),
            machineLockLayer = layer,
            progressiveJackpotObject = jackpot,
            fadeLayer = fade,
            _downloadIndication = mark,
            pressSound = TILE_PRESS_SOUND,
        });
        return root;
    }

    /// <summary>A title with its drop shadow, both fitted into <paramref name="box"/>.</summary>
    private static void Title(SceneObject root, string text, float size, Color color, Vector3 at, int order, Vector2 box)
    {
        SceneArt.Glyph(root, "Title", text, size, color, at, order);
        // Glyph's text and its shadow are separate children found by name. Both get the same box
        // and fitting, since shrinking only one would pull the shadow out of line with the text. A
        // child that is not found is passed over.
        foreach (var name in new[] { "Title", "TitleShadow" })
        {
            if (root.FindChild(name)?.Get<TextLabel>() is { } label)
            {
                label.Box = box;
                label.AutoSize = true;
            }
        }
    }
}
