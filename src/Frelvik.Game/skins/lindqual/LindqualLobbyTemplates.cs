/*
 * Builds the Lindqual lobby's object tree in code and hands its builders to the shared strip lobby
 * registration. Build wraps BuildScreen in the common stage and ties a LindqualSlotsLobby to the
 * GUI that comes back. BuildScreen bakes the art, lets StripLobbyTemplates.Screen lay out the
 * strip and the bars, with Tile as the callback for machine buttons, then fills the GUI's own
 * properties with the store, collect, Facebook and free-coins pieces. Sprites are found by names
 * that begin with LindqualLobbyArt.PREFIX, so those names and the baked art must stay in step.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Lindqual;

/// <summary>
/// The Lindqual lobby stage, built in: "stage" under <see cref="LindqualSkin.LOBBY_STAGE"/>, a
/// lobby over a northern fjord under the aurora with the strip of the twins' machine buttons (and
/// coming-soon buttons, which carry no machine), the bars with both stores, the collect button
/// that fades in with its row of frost marks, the Facebook panel and the free-coins button; and
/// "coinToShoot" under the same tag.
/// </summary>
public static class LindqualLobbyTemplates
{
    public const string STAGE_TEMPLATE_NAME = StripLobbyTemplates.STAGE_TEMPLATE_NAME;

    /// <summary>How many buttons the strip holds (the twins first, then coming-soon ones).</summary>
    public const int STRIP_BUTTONS = 7;

    /// <summary>
    /// The number of frost marks over the collect button. CollectButton centres their row with i -
    /// 2, which fits five marks, so another count needs another offset there.
    /// </summary>
    public const int PROGRESS_FILLS = 5;
    private static readonly Color TitleColor = SceneArt.Hex("#f4fbff");
    private static readonly Color TitleOutline = SceneArt.Hex("#0a2448");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The bake and the build are passed as functions, so StripLobbyTemplates.Register decides
        // when each one runs.
        StripLobbyTemplates.Register<LindqualSlotsMachineButton>(engine, LindqualSkin.LOBBY_STAGE, LindqualLobbyArt.PREFIX, () => LindqualLobbyArt.Bake(engine), () => Build(engine));
    }

    /// <summary>A new lobby stage tree: the screen, its extension and the lobby core that drives it.</summary>
    public static SceneObject Build(Engine engine) =>
        StripLobbyTemplates.Stage("LindqualLobby", LindqualSkin.LOBBY_STAGE, root => BuildScreen(engine, root), gui => new LindqualSlotsLobby { m_GUI = gui });

    /// <summary>The screen alone under <paramref name="root"/> (the test scene builds this).</summary>
    public static LindqualSlotsLobbyGUI BuildScreen(Engine engine, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        // Baked here as well as through Register's callback, because this method is public and can
        // be called without Register; the sprite names used below need their art.
        LindqualLobbyArt.Bake(engine);
        const string prefix = LindqualLobbyArt.PREFIX;
        var palette = LindqualLobbyArt.Palette;
        // The tags fill the strip from its start: with STRIP_BUTTONS at 7, three twins would leave
        // four coming-soon places.
        var twins = LindqualSkin.Twins.Select(t => t.Tag).ToList();
        var (gui, _, bars) = StripLobbyTemplates.Screen<LindqualSlotsLobbyGUI, LindqualSlotsMachineButton, LindqualSlotsMachineButtonsHost>(
            root, prefix, palette, palette.SkyTop, STRIP_BUTTONS, twins, (host, machine, title, at) => Tile(engine, host, machine, title, at));
        // LindqualSlotsLobbyGUI hooks this button's presses in BindOwn and switches it in
        // SetUIStatus, so it must be stored in the property as well as placed on the bar.
        gui.premiumCoinsStoreButton = SceneArt.PillButton(bars.Top, "PremiumStore", "+", new Vector2(64f, 64f), new Vector3(452f, 0f, -1f), SceneArt.Hex("#8ff0ff"), SceneArt.Hex("#1668a8"), palette.RimLight, palette.RimDark, 36);
        gui.m_FreeCoinsEnabledSpriteName = prefix + LindqualSlotsLobbyGUI.FREE_COINS_ENABLED;
        gui.m_FreeCoinsDisabledSpriteName = prefix + LindqualSlotsLobbyGUI.FREE_COINS_DISABLED;
        gui.collectButton = CollectButton(bars.Bottom);
        gui.m_FacecookConnectComponent = StripFacebookPanelLook.Build<LindqualFBGuiComponent>(bars.Bottom, SceneArt.Hex("#8ff0ff"), SceneArt.Hex("#1668a8"), SceneArt.Hex("#0a2448"));
        var free = new SceneObject("FreeCoins", bars.Bottom) { LocalPosition = new Vector3(-380f, 0f, 0f), SortingOrder = 33 };
        // Reads the sprite name set above, so that assignment has to come first. The disabled
        // picture goes with Enabled = false below: the offer starts switched off in both looks and
        // presses.
        gui.m_VideoPromotionSprite = free.Add(new SpriteView { Sprite = gui.m_FreeCoinsDisabledSpriteName, Size = LindqualLobbyArt.FreeCoinsSize });
        free.Add(new BoxCollider { Size = LindqualLobbyArt.FreeCoinsSize });
        gui.m_VideoPromotionBtn = free.Add(new UiButton { Enabled = false });
        return gui;
    }

    /// <summary>A Lindqual machine button under <paramref name="host"/> (the unlock screen carries one too).</summary>
    public static LindqualSlotsMachineButton Tile(Engine engine, SceneObject host, string machineName, string title, Vector3 at)
    {
        var parts = StripLobbyPieces.Tile(engine, host, LindqualLobbyArt.PREFIX, machineName, title, at, TitleColor, TitleOutline);
        var layer = parts.LockObject.Add(new LindqualSlotsLobbyMachineLockLayer { textComponent = parts.Requirement, m_lockedToolTipText = parts.Tooltip, lockType = eLobbyLockType.LEVEL });
        parts.TooltipNumber.Object.SetActive(false);
        // The layer drives the group's "BarFrame" child as its progress object; if there is no
        // such child it takes the whole group, so progressObject is set either way.
        var download = parts.DownloadGroup.Add(new LindqualSlotsLobbyStageDownloadLayer
        {
            progressObject = parts.DownloadGroup.FindChild("BarFrame") ?? parts.DownloadGroup,
            progressBarRenderer = parts.Bar,
            downloadText = parts.Percent,
        });
        // Added after the lock and download layers because it holds references to both.
        return parts.Root.Add(new LindqualSlotsMachineButton
        {
            button = parts.Button,
            machineName = machineName,
            m_themeSprite = parts.Face,
            machineLockLayer = layer,
            stageDownloadLayer = download,
            highRollerIndic = parts.HighRoller,
        });
    }

    /// <summary>
    /// Builds the collect button in two levels. The pressable plate, coin, word and sparkles sit
    /// under "CollectFace", while the well, countdown and marks sit on "Collect" itself.
    /// LindqualSlotsCollectButton deactivates only the face, so the countdown and marks stay
    /// visible while the timer runs.
    /// </summary>
    private static LindqualSlotsCollectButton CollectButton(SceneObject bottom)
    {
        var palette = LindqualLobbyArt.Palette;
        var collect = new SceneObject("Collect", bottom) { LocalPosition = new Vector3(0f, 10f, 0f), SortingOrder = 40 };
        var well = SceneArt.Rounded(collect, "Well", new Vector2(430f, 104f), 50f, palette.PanelBottom, SceneArt.Darker(palette.PanelBottom, 0.5f), Vector3.Zero, 39);
        well.Object.SortingOrder = 39;
        var face = new SceneObject("CollectFace", collect) { SortingOrder = 40 };
        face.Add(new BoxCollider { Size = new Vector2(420f, 100f) });
        // Starts disabled; onStateChange(true) is what enables it.
        var button = face.Add(new UiButton { Enabled = false });
        var body = face.Add(new SpriteView { Sprite = LindqualLobbyArt.PREFIX + StripLobbyArt.PLATE, Size = new Vector2(420f, 100f) });
        StripLobbyPieces.Sprite(face, "Coin", LindqualLobbyArt.PREFIX + StripLobbyArt.COIN, new Vector2(72f, 72f), new Vector3(-150f, 0f, 0f), 43);
        var word = SceneArt.Label(face, "CollectText", "COLLECT", 44f, Color.White, new Vector3(30f, 0f, 0f), 44);
        word.OutlineWidth = 3f;
        word.OutlineColor = palette.AccentDark;
        // A child of "Collect", not of the face, and drawn at 46, above the face's pieces.
        var time = SceneArt.Label(collect, "TimeText", "00:00:00", 40f, SceneArt.Hex("#dff6ff"), Vector3.Zero, 46);
        time.OutlineWidth = 3f;
        time.OutlineColor = Color.Black;
        var fills = new List<SpriteView>();
        for (var i = 0; i < PROGRESS_FILLS; i++)
        {
            // Marks stand 46 apart around the centre: i = 0 gives x = -92, i = 2 gives 0 and i = 4
            // gives 92.
            var at = new Vector3((i - 2) * 46f, 72f, 0f);
            // A darkened gem at 44 lies under the fill at 45 on the same spot, so a place stays
            // marked when its fill is not shown.
            StripLobbyPieces.Sprite(collect, "FillWell" + i, LindqualLobbyArt.PREFIX + StripLobbyArt.GEM, new Vector2(36f, 36f), at, 44).Tint = Color.Black.WithAlpha(0.55f);
            fills.Add(StripLobbyPieces.Sprite(collect, "Fill" + i, LindqualLobbyArt.PREFIX + StripLobbyArt.FILL, new Vector2(36f, 36f), at, 45));
        }

        // Kept quiet at start, since the button is built before it is known whether collecting is
        // possible.
        var sparkles = SceneArt.Sparkles(face, "Sparkles", new Vector2(420f, 100f), SceneArt.Hex("#dff6ff"), 47, playOnStart: false);
        return collect.Add(new LindqualSlotsCollectButton
        {
            m_CollectButton = button,
            m_CollectSpriteRenderer = body,
            timeText = time,
            progressFills = fills,
            collectParticleSystems = [sparkles],
        });
    }
}
