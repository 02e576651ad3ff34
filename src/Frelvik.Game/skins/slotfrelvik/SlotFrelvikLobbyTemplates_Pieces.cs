/*
 * Assembles the lobby's movable pieces: the machine tile, two popups and the stage curtain.
 * MachineButton, LockedNotice and StageLoader bake the art themselves, as they can be asked for
 * without the screen; DownloadFailedPopup relies on its caller having done so. Both popups put
 * their content under a child named "Body" that starts at zero scale, and PopAnimator drives that
 * child through ScaleBody. Triggers start the clips, and events at their ends tell the popup
 * component that showing or hiding is over.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.SlotFrelvik;

public static partial class SlotFrelvikLobbyTemplates
{
    /// <summary>
    /// Length of both pop clips. The scale curves divide by it and the end events fire at it, so
    /// one change keeps all of them in step.
    /// </summary>
    public const float POP_SECONDS = 0.3f;

    /// <summary>The curtain's parts are laid out for a 640-unit-high view and scaled to the 1080 of the screen.</summary>
    public const float CURTAIN_SCALE = 1080f / 640f;

    /// <summary>A machine tile: frame and spinner, banner looks, lock, VIP badge and veil, download group and play button.</summary>
    public static SceneObject MachineButton(Engine engine, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SlotFrelvikLobbyArt.Bake(engine);
        var tile = new SceneObject("MachineButton", parent) { SortingOrder = 10 };
        var size = SlotFrelvikLobbyArt.TileSize;
        // Starts with the frame of a one-slot tile; the tile component gets this view as its
        // banner placeholder.
        var frame = Sprite(tile, "Frame", SlotFrelvikLobbyMachineButton.FrameSpriteOf(string.Empty, SlotFrelvikMachineBlockSize.BlockSizeOne), size, Vector3.Zero, 10);
        var enabled = Sprite(tile, "Enabled", string.Empty, size, Vector3.Zero, 11);
        // Only the view is switched off here; the object stays active.
        enabled.Enabled = false;
        var disabled = Sprite(tile, "Disabled", string.Empty, size, Vector3.Zero, 11);
        disabled.Enabled = false;
        disabled.Tint = new Color(0.7f, 0.7f, 0.75f, 1f);
        // A child of the disabled look, so it goes on and off with that object. Order 13 puts it
        // over the banner (11) and the spinner (12), but under the padlock (15).
        var veil = Sprite(disabled.Object, "Veil", SlotFrelvikLobbyArt.LOCK_VEIL, size, Vector3.Zero, 13);
        var spinner = Sprite(tile, "Spinner", SlotFrelvikLobbyArt.SPINNER, new Vector2(90f, 90f), new Vector3(0f, 30f, 0f), 12);

        var locked = new SceneObject("Locked", tile) { SortingOrder = 14 };
        Sprite(locked, "Padlock", SlotFrelvikLobbyArt.LOCK, new Vector2(110f, 130f), new Vector3(0f, 20f, 0f), 15);
        // Padlock, VIP lock and VIP badge start switched off; the tile component receives them and
        // so can show the ones that apply.
        locked.SetActive(false);
        var vipLock = new SceneObject("VipLock", tile) { SortingOrder = 14 };
        var vipVeil = Sprite(vipLock, "Veil", SlotFrelvikLobbyArt.VIP_VEIL, size, Vector3.Zero, 14);
        Sprite(vipLock, "Badge", SlotFrelvikLobbyArt.VIP_BADGE, new Vector2(220f, 104f), new Vector3(0f, 20f, 0f), 15);
        vipLock.SetActive(false);
        var vipBadge = new SceneObject("VipBadge", tile) { SortingOrder = 16 };
        Sprite(vipBadge, "Badge", SlotFrelvikLobbyArt.VIP_BADGE, new Vector2(150f, 70f), Vector3.Zero, 16);
        vipBadge.SetActive(false);

        // The group is 110 high and centred 60 below the tile's middle. Its orders 17 to 19 lie
        // above the lock and badge layers.
        var group = new SceneObject("Download", tile) { LocalPosition = new Vector3(0f, -60f, 0f), SortingOrder = 17 };
        SceneArt.Rounded(group, "Back", new Vector2(340f, 110f), 20f, SlotFrelvikLobbyArt.DeepVelvet.WithAlpha(0.85f), Color.Black.WithAlpha(0.85f), Vector3.Zero, 17);
        var caption = Sprite(group, "Caption", SlotFrelvikLobbyArt.DOWNLOADING, new Vector2(300f, 50f), new Vector3(0f, 22f, 0f), 18);
        Sprite(group, "BarFrame", SlotFrelvikLobbyArt.BAR_FRAME, new Vector2(300f, 34f), new Vector3(0f, -24f, 0f), 18);
        // Has the centre of the bar frame and is 4 units smaller on each side; its size must stay
        // equal to the FullSize given to the progress bar below.
        var fill = SceneArt.Rounded(group, "BarFill", new Vector2(292f, 26f), 13f, SceneArt.Hex("#7dff5a"), SceneArt.Hex("#12a04a"), new Vector3(0f, -24f, 0f), 19);
        var bar = fill.Object.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(292f, 26f) });
        // The name comes from the GUI's constant, so code that looks the child up by that constant
        // keeps finding it. Order 20 draws it over the download group, which it overlaps.
        var play = new SceneObject(SlotFrelvikLobbyGUI.PLAY_BUTTON_CHILD, tile) { LocalPosition = new Vector3(0f, -20f, 0f), SortingOrder = 20 };
        Sprite(play, "Face", SlotFrelvikLobbyArt.PLAY, new Vector2(200f, 80f), Vector3.Zero, 20);
        play.SetActive(false);

        tile.Add(new BoxCollider { Size = size });
        var button = tile.Add(new UiButton());
        // Made before the tile component, which takes it as one of its references.
        var progress = tile.Add(new SlotFrelvikLobbyStageDownloadProgress
        {
            _stageDownloadGroup = group,
            _downloadingTextSprite = caption,
            _downloadProgressSprite = bar,
            endOfDownloadPlayButton = play,
            endOfDownloadSoundEffect = "chime_big",
        });
        // Ties the parts together. The component gets both the one-slot and the tall size, along
        // with the views built at tile size; a new view that must fit tall tiles belongs in
        // sizedViews too.
        tile.Add(new SlotFrelvikLobbyMachineButton
        {
            button = button,
            bannerPlaceHolder = frame,
            bannerLoading = spinner.Object,
            enabledState = enabled.Object,
            disabledState = disabled.Object,
            lockedIcon = locked,
            m_VipBadge = vipBadge,
            m_VipIdication = vipLock,
            stageDownloadProgress = progress,
            frameSize = size,
            tallFrameSize = SlotFrelvikLobbyArt.TallTileSize,
            sizedViews = [frame, veil, vipVeil],
        });
        return tile;
    }

    /// <summary>A one-line notice whose animator pops it up ("PopOutTrigger") and away ("PopInTrigger"), each clip reporting its end.</summary>
    public static SceneObject LockedNotice(Engine engine, string text, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SlotFrelvikLobbyArt.Bake(engine);
        var root = new SceneObject("SlotFrelvikLockedNotice", parent) { LocalPosition = CameraCentre + new Vector3(0f, 0f, -20f), SortingOrder = 300 };
        // Zero width and height keep the notice unseen until the show clip scales it up. ScaleBody
        // finds this child by its name, so renaming it would leave the popup invisible.
        var body = new SceneObject("Body", root) { SortingOrder = 300, LocalScale = new Vector3(0f, 0f, 1f) };
        Sprite(body, "Panel", SlotFrelvikLobbyArt.PANEL, new Vector2(700f, 200f), Vector3.Zero, 300);
        var label = SceneArt.Label(body, "Text", text, 46f, SlotFrelvikLobbyArt.Gold, Vector3.Zero, 302);
        label.OutlineWidth = 3f;
        label.OutlineColor = SlotFrelvikLobbyArt.DeepVelvet;
        // Leaves 30 units at the sides and 40 above and below inside the 700 by 200 panel;
        // AutoSize is there for texts that don't fit at size 46.
        label.Box = new Vector2(640f, 120f);
        label.AutoSize = true;
        // The animator goes on the root, because its clips look for "Body" among the children of
        // the object they are given.
        root.Add(PopAnimator(SlotFrelvikLobbyMachineLockedPopup.POP_OUT_TRIGGER, SlotFrelvikLobbyMachineLockedPopup.POP_IN_TRIGGER,
            SlotFrelvikLobbyMachineLockedPopup.POP_OUT_COMPLETED_EVENT, SlotFrelvikLobbyMachineLockedPopup.POP_IN_COMPLETED_EVENT));
        root.Add(new SlotFrelvikLobbyMachineLockedPopup { _textMesh = label });
        return root;
    }

    // The download failure: the same pop clips around the lobby core's failure notice.
    private static SceneObject DownloadFailedPopup(Engine engine, SceneObject parent)
    {
        var root = new SceneObject("DownloadFailedPopup", parent) { LocalPosition = CameraCentre + new Vector3(0f, 0f, -20f), SortingOrder = 300 };
        var body = new SceneObject("Body", root) { SortingOrder = 300, LocalScale = new Vector3(0f, 0f, 1f) };
        // The panel picture must be baked by now; BuildScreen does that before it calls here.
        Sprite(body, "Panel", SlotFrelvikLobbyArt.PANEL, new Vector2(700f, 360f), Vector3.Zero, 300);
        var title = SceneArt.Label(body, "Title", "DOWNLOAD FAILED", 50f, SlotFrelvikLobbyArt.Gold, new Vector3(0f, 60f, 0f), 302);
        title.OutlineWidth = 3f;
        title.OutlineColor = SlotFrelvikLobbyArt.DeepVelvet;
        var text = SceneArt.Label(body, "Description", "PLEASE CHECK YOUR CONNECTION", 30f, Color.White, new Vector3(0f, -40f, 0f), 302);
        // Uses the trigger and event names of this popup's own component, so the shared clips
        // report to the right listener.
        root.Add(PopAnimator(LobbyDownloadFailedPopup.POP_OUT_TRIGGER, LobbyDownloadFailedPopup.POP_IN_TRIGGER,
            LobbyDownloadFailedPopup.POP_OUT_COMPLETED_EVENT, LobbyDownloadFailedPopup.POP_IN_COMPLETED_EVENT));
        root.Add(new LobbyDownloadFailedPopup { titleTextObject = title.Object, descriptionTexObject = text.Object });
        _ = engine;
        return root;
    }

    // Hidden until "pop out" grows the body in (back out), "pop in" shrinks it away; each clip's end is an event.
    private static Animator PopAnimator(string showTrigger, string hideTrigger, string shownEvent, string hiddenEvent)
    {
        var animator = new Animator();
        var layer = animator.AddLayer("Pop");
        layer.DefaultState = "Hidden";
        // States run one way, Hidden to Shown to Gone. No transition leaves Gone, so one animator
        // shows and hides its popup once.
        layer.AddState("Hidden").To("Shown").When(AnimatorCondition.Trigger(showTrigger));
        // The scale is worked out from the clip's time alone, so a skipped frame doesn't change
        // where the motion ends.
        var show = new AnimatorClip("Show", POP_SECONDS) { Sample = (root, time) => ScaleBody(root, Back(time / POP_SECONDS)) };
        show.AddEvent(POP_SECONDS, shownEvent);
        layer.AddState("Shown", show).To("Gone").When(AnimatorCondition.Trigger(hideTrigger));
        // Shrinks evenly from 1 to 0: at 0.15 s of 0.3 s the scale is 0.5. The clamp keeps it from
        // turning negative past the end.
        var hide = new AnimatorClip("Hide", POP_SECONDS) { Sample = (root, time) => ScaleBody(root, 1f - Math.Clamp(time / POP_SECONDS, 0f, 1f)) };
        hide.AddEvent(POP_SECONDS, hiddenEvent);
        layer.AddState("Gone", hide);
        return animator;
    }

    /// <summary>
    /// Eases from 0 to 1 with an overshoot. After the shift t runs from -1 to 0: the start gives 1
    /// + (-2.7 + 1.7) = 0, halfway gives 1 + 0.25 * 0.35 = 1.0875, and the end gives 1. The peak is
    /// about 1.1. The two factors must differ by 1, or the motion wouldn't start at zero.
    /// </summary>
    private static float Back(float t)
    {
        t = Math.Clamp(t, 0f, 1f) - 1f;
        return 1f + (t * t * ((2.7f * t) + 1.7f));
    }

    /// <summary>
    /// Scales the child and not the root, so the root's own scale stays free; without a "Body"
    /// child nothing happens.
    /// </summary>
    private static void ScaleBody(SceneObject root, float scale)
    {
        if (root.FindChild("Body") is { } body)
        {
            body.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>The curtain: a dark layer over the screen and a bottom bar with a flavour text, following the camera.</summary>
    public static SceneObject StageLoader(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SlotFrelvikLobbyArt.Bake(engine);
        // With the scale of 1.6875, the bar's width of 1138 becomes about 1920, and its hidden y
        // of -445 becomes about -751, which puts its top edge below the screen's bottom at -540.
        // Order 1900 lies above the popups' 300.
        var root = new SceneObject("SlotFrelvikStageLoader") { LocalPosition = new Vector3(0f, 0f, -80f), LocalScale = new Vector3(CURTAIN_SCALE, CURTAIN_SCALE, 1f), SortingOrder = 1900 };
        // Far larger than the view, so the curtain's collider lies under the pointer wherever it
        // is on the screen.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        root.Add(new CameraAnchor { Anchor = ScreenAnchor.Center });
        // Starts fully clear; the loader's AnimateIn fades it to half alpha and AnimateOut brings
        // it back to zero.
        var dark = SceneArt.Shape(root, "DarkLayer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0f), order: 1900);
        // Starts at the position AnimateOut returns to, so the first slide begins out of sight.
        var bar = new SceneObject("BottomBar", root) { LocalPosition = SlotFrelvikStageLoader.BarHidden, SortingOrder = 1901 };
        bar.Add(new SpriteView { Sprite = SlotFrelvikLobbyArt.CURTAIN_BAR, Size = new Vector2(1138f, 140f) });
        // The first text only fills the label until the loader's OnStart draws one at random.
        var flavour = SceneArt.Label(bar, "FlavorText", SlotFrelvikStageLoader.FLAVOR_TEXT_ARRAY[0], 30f, SceneArt.Hex("#fff1a8"), new Vector3(0f, 26f, 0f), 1903);
        flavour.OutlineWidth = 2f;
        flavour.OutlineColor = SlotFrelvikLobbyArt.DeepVelvet;
        root.Add(new SlotFrelvikStageLoader { m_FlavorTextObject = flavour.Object, m_BottomBarObject = bar, m_DarkLayerObject = dark.Object });
        return root;
    }
}
