using System.Numerics;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.SpinButtons;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>The HUD tree: a top bar (back, level, balances, store, pay table, settings), the jackpot banner, and a bottom bar (lines, bet, total bet, win, max bet, gamble, quick spin and the spin button).</summary>
public static partial class MachineHudTemplates
{
    private const float TopY = 478f;
    private const float BottomY = -462f;

    /// <summary>How far the jackpot bar stands in front of the HUD's plane and the machine's art (whose sorting orders may be higher).</summary>
    public const float JACKPOT_BAR_DEPTH = 1f;

    // The bottom bar's bet row: the bet box with its buttons either side, then the total bet.
    private const float BET_BOX_X = -520f;
    private const float BET_BUTTON_SPREAD = 180f;
    private const float BET_BUTTON_SIZE = 84f;
    private const float TOTAL_BET_BOX_X = -130f;
    private const float TOTAL_BET_BOX_WIDTH = 320f;

    // The balance tier's bar (with its gems pill on the right, its bet tooltip rising 120 out of it)
    // stands on the right, above the quick-spin toggle and the spin button, beside the reels' cabinet:
    // under the reels' bottom-left corner it covered the cabinet and the lamps machines set round it.
    private static readonly Vector3 TierBarAt = new(660f, BottomY + 282f, 0f);

    // The bottom-bar message's strip, ribbon and text: above the machine's art, below the HUD's buttons.
    private const int MESSAGE_ORDER = 10;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8620c");
    private static readonly Color Ink = SceneArt.Hex("#f6efff");
    private static readonly Color Muted = SceneArt.Hex("#c9b4ec");

    private static SceneObject Build(bool vertical)
    {
        MachineHudArt.Build(Engine.Current);
        var root = new SceneObject(vertical ? HUD_VERTICAL : HUD);
        // The premium pill shows the player's gems as the lobby's does, none too (hidden at 0 it read
        // as an empty placeholder beside the balance).
        var hud = vertical ? root.Add(new MachineGUIVertical { disableBalanceOnZero = false }) : root.Add(new MachineGUI { disableBalanceOnZero = false });
        var (topBar, bottomBar) = BarContainers(root);
        hud.m_TopAnchor = topBar;
        hud.m_BottomAnchor = bottomBar;
        Bars(topBar, bottomBar);
        TopBar(topBar, hud);
        Jackpot(root, hud);
        BottomBar(bottomBar, hud);
        hud.balanceTierComponentUI = TierTemplates.BuildBar(bottomBar, TierBarAt, 20);
        SpinArea(bottomBar, hud, vertical);
        if (!vertical)
        {
            ProductSkin(hud);
        }

        Extension(root, hud, topBar, bottomBar);
        Panels(root, hud, topBar, bottomBar);
        return root;
    }

    private static void Bars(SceneObject topBar, SceneObject bottomBar)
    {
        var top = Node(topBar, "TopBar", new Vector2(0f, TopY), -10);
        SceneArt.Rounded(top, "Plate", new Vector2(1940f, 132f), 0f, SceneArt.Hex("#4a1c7c"), SceneArt.Hex("#1d0838"), Vector3.Zero, 0);
        SceneArt.Shape(top, "Sheen", ShapeKind.Rectangle, new Vector2(1940f, 40f), Color.White.WithAlpha(0.07f), new Vector3(0f, 40f, 0f), 1);
        SceneArt.Rounded(top, "Trim", new Vector2(1940f, 8f), 0f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, -66f, 0f), 2);
        var bottom = Node(bottomBar, "BottomBar", new Vector2(0f, BottomY), -10);
        SceneArt.Rounded(bottom, "Plate", new Vector2(1940f, 164f), 0f, SceneArt.Hex("#2a0c4c"), SceneArt.Hex("#12031f"), Vector3.Zero, 0);
        SceneArt.Shape(bottom, "Sheen", ShapeKind.Rectangle, new Vector2(1940f, 50f), Color.White.WithAlpha(0.06f), new Vector3(0f, 56f, 0f), 1);
        SceneArt.Rounded(bottom, "Trim", new Vector2(1940f, 8f), 0f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, 82f, 0f), 2);
    }

    private static void TopBar(SceneObject root, MachineGUI hud)
    {
        hud.moreGamesButton = Button(root, "MoreGamesButton", new Vector2(-892f, TopY), MachineGUI.SPRITE_MORE_GAMES_ON, MachineGUI.SPRITE_MORE_GAMES_OFF, new Vector2(88f, 88f), round: true);
        var star = Node(root, "LevelStar", new Vector2(-790f, TopY), 12);
        SceneArt.Glow(star, new Vector2(150f, 150f), Gold.WithAlpha(0.5f), Vector3.Zero, 0);
        SceneArt.Ball(star, "Badge", new Vector2(104f, 104f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), Vector3.Zero, 1);
        SceneArt.Ball(star, "BadgeFace", new Vector2(80f, 80f), SceneArt.Hex("#6a2aa8"), SceneArt.Hex("#250a45"), Vector3.Zero, 2);
        Caption(star, "LevelCaption", "LEVEL", 16f, new Vector2(0f, 26f)).Color = Gold;
        hud.levelLabelObject = Value(star, "Level", "1", 40f, new Vector2(0f, -6f), new Vector2(72f, 46f)).Object;
        var track = Panel(root, "XpTrack", new Vector2(-590f, TopY), new Vector2(260f, 40f));
        var fill = SceneArt.Rounded(track, "XpFill", new Vector2(248f, 28f), 14f, SceneArt.Hex("#8cf5ff"), SceneArt.Hex("#1d7fd6"), Vector3.Zero, 3);
        fill.Object.SortingOrder = 13;
        var bar = track.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(248f, 28f) });
        hud.scoreProgressBar = bar;
        hud.scoreLabelObject = Value(track, "Score", "0%", 24f, Vector2.Zero, new Vector2(200f, 30f)).Object;
        hud.balanceLabelObject = Balance(root, "Balance", new Vector2(-190f, TopY), new Vector2(420f, 72f), coin: true, out var coin);
        hud.balanceCoinObject = coin;
        hud.premiumBalanceLabelObject = Balance(root, "PremiumBalance", new Vector2(210f, TopY), new Vector2(280f, 72f), coin: false, out _);
        hud.openStoreButton = Button(root, "StoreButton", new Vector2(450f, TopY), MachineGUI.SPRITE_BUY_ON, MachineGUI.SPRITE_BUY_OFF, new Vector2(190f, 84f));
        hud.payTableButton = Button(root, "PayTableButton", new Vector2(790f, TopY), MachineGUI.SPRITE_INFO_ON, MachineGUI.SPRITE_INFO_OFF, new Vector2(88f, 88f), round: true);
        hud.settingsButton = Button(root, "SettingsButton", new Vector2(892f, TopY), MachineGUI.SPRITE_SETTINGS_ON, MachineGUI.SPRITE_SETTINGS_OFF, new Vector2(88f, 88f), round: true);
    }

    private static void Jackpot(SceneObject root, MachineGUI hud)
    {
        var bar = Node(root, "JackpotBar", new Vector2(0f, 368f), 8);
        // Nearer than the machine's art, so that when it peeks it stands over the reels' title plate.
        bar.LocalPosition = bar.LocalPosition with { Z = -JACKPOT_BAR_DEPTH };
        SceneArt.Feathered(bar, "Glow", ShapeKind.RoundedRectangle, new Vector2(560f, 96f), Gold.WithAlpha(0.35f), Vector3.Zero, 0, 26f).CornerRadius = 40f;
        SceneArt.Rimmed(bar, new Vector2(540f, 90f), 30f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector2(522f, 72f), 22f, SceneArt.Hex("#b3123a"), SceneArt.Hex("#4a0418"), 1);
        SceneArt.Shine(bar, new Vector2(420f, 22f), new Vector3(0f, 20f, 0f), 3, 0.25f, 0f);
        Caption(bar, "JackpotCaption", "GRAND JACKPOT", 20f, new Vector2(0f, 22f)).Color = Gold;
        hud.jackpotBar = bar;
        hud.jackpotLabelObject = Value(bar, "Jackpot", "0", 40f, new Vector2(0f, -10f), new Vector2(480f, 46f)).Object;
    }

    private static void BottomBar(SceneObject root, MachineGUI hud)
    {
        var lines = Box(root, "LinesBox", new Vector2(-836f, BottomY), new Vector2(150f, 110f), "LINES");
        hud.LineLabel = Value(lines, "Lines", "0", 40f, new Vector2(0f, -16f), new Vector2(120f, 50f));
        hud.m_LinesCaptionLabel = lines.FindChild("Caption")?.Get<TextLabel>();
        var bet = Box(root, "BetBox", new Vector2(BET_BOX_X, BottomY), new Vector2(250f, 110f), "BET");
        hud.BetAmountBox = bet;
        var betText = Value(bet, "Bet", "0", 40f, new Vector2(0f, -16f), new Vector2(220f, 50f));
        betText.Object.Add(new RedGradTMPLabelFontChanger { originalOutlineColor = betText.OutlineColor });
        hud.betLabelObject = betText.Object;
        // The bet's buttons belong to its box: when the average bet stands in for the bet they go with it.
        hud.betDownButton = Button(bet, "BetDown", new Vector2(-BET_BUTTON_SPREAD, 0f), MachineGUI.SPRITE_MINUS_ON, MachineGUI.SPRITE_MINUS_OFF, new Vector2(BET_BUTTON_SIZE, BET_BUTTON_SIZE), round: true);
        hud.betUpButton = Button(bet, "BetUp", new Vector2(BET_BUTTON_SPREAD, 0f), MachineGUI.SPRITE_PLUS_ON, MachineGUI.SPRITE_PLUS_OFF, new Vector2(BET_BUTTON_SIZE, BET_BUTTON_SIZE), round: true);
        hud.betUpButtonSprite = hud.betUpButton.Object.GetInChildren<SpriteView>(includeInactive: true);
        var lockIcon = Node(hud.betUpButton.Object, "BetLock", new Vector2(28f, 28f), 20);
        SceneArt.Ball(lockIcon, "Lock", new Vector2(34f, 34f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a8620c"), Vector3.Zero, 0);
        SceneArt.Label(lockIcon, "LockMark", "!", 24f, SceneArt.Hex("#5a2200"), Vector3.Zero, 1);
        lockIcon.SetActive(false);
        hud.betLockObject = lockIcon;
        var total = Box(root, "TotalBetBox", new Vector2(TOTAL_BET_BOX_X, BottomY), new Vector2(TOTAL_BET_BOX_WIDTH, 110f), MachineGUI.TOTAL_BET);
        hud.TotalBetAmountBox = total;
        hud.m_TotalBetLabelObject = total.FindChild("Caption");
        var totalText = Value(total, "TotalBet", "0", 44f, new Vector2(0f, -16f), new Vector2(290f, 52f));
        totalText.Object.Add(new RedGradTMPLabelFontChanger { originalOutlineColor = totalText.OutlineColor });
        hud.totalBetLabelObject = totalText.Object;
        var win = Box(root, "WinBox", new Vector2(260f, BottomY), new Vector2(340f, 110f), "WIN");
        hud.winLabelObject = Value(win, "Win", "0", 48f, new Vector2(0f, -16f), new Vector2(310f, 56f)).Object;
        hud.winLabelObject.Get<TextLabel>()!.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fffbe0"), Gold, SceneArt.Hex("#ff9a1a"));
        hud.maxBetButton = Button(root, "MaxBetButton", new Vector2(545f, BottomY), MachineGUI.SPRITE_MAX_BET_ON, MachineGUI.SPRITE_MAX_BET_OFF, new Vector2(200f, 90f), sprite: new Vector2(210f, 96f));
        // Unlit (grey, like every disabled button) until a spin end offers a win to gamble.
        var gamble = Button(root, "GambleButton", new Vector2(-790f, BottomY + 150f), MachineGUI.SPRITE_GAMBLE, MachineGUI.SPRITE_GAMBLE_OFF, new Vector2(190f, 80f), sprite: new Vector2(190f, 87f));
        hud.gambleButton = gamble.Object.Add(new GambleButton { UIButton = gamble });
        // The strip runs its message on a dark ribbon drawn over the machine's art along the reels' foot
        // (the lamps and markers round the reels) and under the HUD's own pieces (the balance tier with
        // its bet tooltip, the gamble and quick-spin buttons, from sorting order 15).
        var strip = Node(root, "MessageStrip", new Vector2(0f, BottomY + 100f), MESSAGE_ORDER);
        strip.LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(1300f, 44f));
        var ribbon = SceneArt.Rounded(strip, "Ribbon", new Vector2(1300f, 44f), 22f, SceneArt.Hex("#2a0c4c").WithAlpha(0.92f), SceneArt.Hex("#12031f").WithAlpha(0.92f), Vector3.Zero, MESSAGE_ORDER + 1);
        ribbon.Object.SetActive(false);
        hud.m_messageRibbon = ribbon.Object;
        hud.m_messageLabelObject = Node(strip, "Message", Vector2.Zero, MESSAGE_ORDER + 2);
        var message = hud.m_messageLabelObject.Add(new TextLabel { Text = string.Empty, FontSize = 30f, Font = "bold", Color = Gold, WordWrap = false, OutlineWidth = 2f, OutlineColor = SceneArt.Hex("#3a1000") });
        message.Box = new Vector2(2000f, 44f);
    }

    private static void SpinArea(SceneObject root, MachineGUI hud, bool vertical)
    {
        var reels = Node(root, "ReelsSpinArea", new Vector2(0f, 10f), -20);
        reels.LocalPosition = reels.LocalPosition with { Z = 5f };
        reels.Add(new BoxCollider { Size = new Vector2(1400f, 640f) });
        hud.reelsSpinButton = reels.Add(new UiButton { PressScaleEnabled = false });
        var at = new Vector2(812f, BottomY + 62f);
        // The halo stands beside the button: the press tint recolours what is under the button.
        SceneArt.Glow(Node(root, "SpinGlow", at, 39), new Vector2(330f, 330f), SceneArt.Hex("#7dff8a").WithAlpha(0.45f), Vector3.Zero, 39);
        var spinObject = Node(root, "SpinButton", at, 40);
        spinObject.Add(new CircleCollider { Radius = 118f });
        var spinUi = spinObject.Add(new UiButton());
        Sprite(spinObject, SpinButton.ENABLED_SPRITE, new Vector2(250f, 250f));
        spinObject.Add(new ExtendedButton { enabledSpriteName = SpinButton.ENABLED_SPRITE, disabledSpriteName = SpinButton.DISABLED_SPRITE });
        var head = Value(spinObject.FindChild("Sprite")!, "SpinCaption", SpinButton.SPIN, 62f, new Vector2(0f, 14f), new Vector2(200f, 70f));
        head.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff4b8"), Gold);
        head.OutlineWidth = 4f;
        head.OutlineColor = SceneArt.Hex("#0b4a14");
        var hint = Caption(spinObject, "HoldHint", "Hold For Auto", 20f, new Vector2(0f, -44f));
        hint.Color = SceneArt.Hex("#eaffea");
        hint.OutlineWidth = 2f;
        hint.OutlineColor = SceneArt.Hex("#0b4a14");
        spinObject.Add(new ButtonColorTween { m_disabledColor = new Color(0.85f, 0.85f, 0.85f, 1f) });
        var particles = Ring(spinObject);
        hint.Text = vertical ? string.Empty : hint.Text;
        SpinButton spin = vertical
            ? spinObject.Add(new SpinButtonVertical { UIButton = spinUi, headRichText = head, autoSpinRichText = hint, AutoSpinParticles = particles })
            : spinObject.Add(new FVSpinButton { UIButton = spinUi, headRichText = head, autoSpinRichText = hint, AutoSpinParticles = particles, stopTextYOffset = -14f, btn_quick = QuickToggle(root, at + new Vector2(-170f, 102f)) });
        hud.spinButton = spin;
        FreeSpins(root, hud, at);
        if (hud is MachineGUIVertical verticalHud)
        {
            verticalHud.AutoSpinBtn = AutoSpin(root, at + new Vector2(-170f, 102f));
        }
    }
}
