/*
 * Builds the mission card shown for a group, in a narrow regular and a wide special layout, with
 * its milestone markers and reward tooltip. BuildTile draws the card from back to front and
 * gathers the pieces that change at run time in one BundledDailyMissionReferences. It adds that
 * object to the root and then the mission component that goes with the group. Play button,
 * download bar, collect button and completed sign share one spot, and all but the play button
 * start switched off. Marker and Tooltip also return their parts hidden.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.DailyMissions;

internal static partial class DailyMissionsArt
{
    /// <summary>
    /// Both layouts have the same height, so cards side by side line up and their bottom buttons
    /// sit level; positions given as shares of the height rely on it.
    /// </summary>
    public static readonly Vector2 RegularTileSize = new(272f, 590f);
    public static readonly Vector2 SpecialTileSize = new(620f, 590f);

    /// <summary>The milestone markers a tile carries (a mission has up to three).</summary>
    public const int MARKERS = 3;

    /// <summary>
    /// A mission tile of a group ("bigTripleDailyMissionREGULAR", "…SPECIAL"): the card, the picture of the mission's kind (the bullseye until a mission is set),
    /// title and description, the milestone row, the play button (sprite "play" or "download"), the
    /// download bar, the collect button, the reward count, the completed sign and the reward
    /// tooltip; the special one has its countdown.
    /// </summary>
    public static SceneObject BuildTile(string groupId)
    {
        // Any id other than the special group's gets the regular layout, while the colours come
        // from Of with the id as given.
        var special = groupId == BundledPackDailyMissionData.SPECIAL_GROUP;
        var palette = Of(groupId);
        var size = special ? SpecialTileSize : RegularTileSize;
        var order = Order + 20;
        // The root's name is the prefix joined with the group id, so each group has a tile name of
        // its own.
        var root = new SceneObject(DailyMissionsViewsManager.REQUIRED_PREFAB_ITEM_PREFIX_NAME + groupId);
        var refs = new BundledDailyMissionReferences { m_BlockSize = 2 };

        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, size, new Color(0f, 0f, 0f, 0.4f), new Vector3(0f, -12f, 1f), order, 20f).CornerRadius = 34f;
        SceneArt.Rimmed(root, size, 34f, RimLight, RimDark, size - new Vector2(14f, 14f), 28f, palette.Top, palette.Bottom, order + 1);
        var remote = new SceneObject("RemoteBackground", root) { LocalPosition = new Vector3(0f, size.Y * 0.2f, -0.5f), SortingOrder = order + 3 };
        refs.m_RemoteBackground = remote.Add(new SpriteView { Size = new Vector2(size.X - 30f, size.Y * 0.45f) });
        // The view has no sprite yet, so it stays off; m_RemoteBackground keeps hold of it for
        // later.
        remote.SetActive(false);
        SceneArt.Feathered(root, "Light", ShapeKind.Ellipse, new Vector2(size.X * 0.9f, 260f), palette.Glow.WithAlpha(0.35f), new Vector3(0f, size.Y * 0.22f, -0.6f), order + 3, 80f);
        SceneArt.Shape(root, "Gloss", ShapeKind.RoundedRectangle, new Vector2(size.X - 40f, 36f), Color.White.WithAlpha(0.14f), new Vector3(0f, (size.Y / 2f) - 36f, -0.7f), order + 4).CornerRadius = 18f;

        // The special card puts the picture at the left with the text beside it, at (-173.6,
        // 106.2). The regular one has no room for that and centres it above the text, at (0,
        // 159.3).
        var emblemAt = special ? new Vector3(-size.X * 0.28f, size.Y * 0.18f, -1f) : new Vector3(0f, size.Y * 0.27f, -1f);
        var emblem = new SceneObject("Emblem", root) { LocalPosition = emblemAt };
        var emblemSize = special ? 200f : 150f;
        Emblem(emblem, emblemSize, palette, order + 5);
        // The component is given the drawn emblem's size and order, plus the group id; the size
        // comes from one variable so the two cannot drift apart.
        refs.m_Emblem = emblem.Add(new DailyMissionEmblem { m_Size = emblemSize, m_Order = order + 5, m_GroupId = groupId });

        // On the special card the text column is 372 wide around x 86.8, so it ends at 272.8,
        // inside the half width of 310. The regular card centres a column of 236.
        var textX = special ? size.X * 0.14f : 0f;
        var textWidth = special ? size.X * 0.6f : size.X - 36f;
        var title = SceneArt.Label(root, "Title", string.Empty, special ? 44f : 34f, Color.White, new Vector3(textX, special ? size.Y * 0.27f : size.Y * 0.08f, -1f), order + 15);
        title.Box = new Vector2(textWidth, 48f);
        title.AutoSize = true;
        title.OutlineWidth = 4f;
        title.OutlineColor = Night;
        var description = SceneArt.Label(root, "Description", string.Empty, 24f, SceneArt.Lighter(palette.Accent, 0.4f), new Vector3(textX, special ? size.Y * 0.14f : -size.Y * 0.02f, -1f), order + 15, "regular");
        description.Box = new Vector2(textWidth, 70f);
        description.WordWrap = true;
        description.AutoSize = true;
        refs.m_TitleText = title;
        refs.m_DescriptionText = description;

        var rowY = special ? -size.Y * 0.08f : -size.Y * 0.16f;
        var row = new SceneObject("Milestones", root) { LocalPosition = new Vector3(0f, rowY, -1.5f) };
        SceneArt.Rounded(row, "Well", new Vector2(size.X - 24f, 84f), 26f, Night.WithAlpha(0.55f), Night.WithAlpha(0.8f), new Vector3(0f, 0f, 0.5f), order + 6);
        for (var i = 0; i < MARKERS; i++)
        {
            // Markers are added in index order, so Items[0] is Milestone0. They all sit at the
            // middle of the row and hidden; nothing in this method spreads them out.
            refs.Items.Add(Marker(row, i, palette, order + 8));
        }

        // With a height of 590 this is -233, that is 62 above the lower edge. The four pieces that
        // take turns at the bottom all use it, so moving it moves them together.
        var buttonY = -(size.Y / 2f) + 62f;
        // The offset from the row differs because the rows do: the regular prize lands at -170.4,
        // with its lower edge at -195.4, just above the collect button's top at -197. A taller
        // prize plate or button would make them touch.
        var prize = new SceneObject("Prize", root) { LocalPosition = new Vector3(0f, special ? rowY - 84f : rowY - 76f, -1.5f) };
        SceneArt.Rimmed(prize, new Vector2(special ? 300f : 210f, 50f), 25f, RimLight, RimDark, new Vector2(special ? 290f : 200f, 40f), 20f, Night, SceneArt.Darker(Night, 0.4f), order + 10);
        var prizeCoin = new SceneObject("Coin", prize) { LocalPosition = new Vector3(special ? -118f : -76f, 0f, -0.3f) };
        SceneArt.Coin(prizeCoin, 40f, 33f, 22f, RimLight, RimDark, order + 11);
        var prizeText = SceneArt.Label(prize, "Amount", "0", 28f, RimLight, new Vector3(14f, 0f, -0.3f), order + 14);
        prizeText.OutlineWidth = 3f;
        prizeText.OutlineColor = Night;
        refs.m_PrizeText = prizeText;
        var play = new SceneObject("PlayButton", root) { LocalPosition = new Vector3(0f, buttonY, -2f), SortingOrder = order + 20 };
        refs.m_PlayIcon = play.Add(new SpriteView { Sprite = BundledDailyMission.PLAY_SPRITE, Size = PlaySize });
        // The touch area equals the picture's size, so a change of PlaySize changes both.
        play.Add(new BoxCollider { Size = PlaySize });
        refs.m_Button = play.Add(new UiButton());

        var download = new SceneObject("DownloadBar", root) { LocalPosition = new Vector3(0f, buttonY, -2f) };
        SceneArt.Rounded(download, "Track", new Vector2(200f, 34f), 17f, Night, SceneArt.Darker(Night, 0.4f), Vector3.Zero, order + 20);
        var fill = SceneArt.Rounded(download, "Fill", new Vector2(192f, 26f), 13f, SceneArt.Hex("#7fd0ff"), SceneArt.Hex("#1a4fb0"), new Vector3(0f, 0f, -0.1f), order + 21);
        SceneArt.Label(download, "Caption", "DOWNLOADING", 18f, Color.White, new Vector3(0f, 0f, -0.2f), order + 22).OutlineWidth = 2f;
        // FullSize must match the size of the fill drawn above, 192 by 26, since it tells the bar
        // what full means. The track is 200 by 34, which leaves a border of 4 around it.
        refs.m_DownloadProgressBar = download.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(192f, 26f) });
        download.SetActive(false);

        var collect = SceneArt.PillButton(root, "CollectButton", "COLLECT", new Vector2(special ? 260f : 200f, 72f), new Vector3(0f, buttonY, -2.5f),
            SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d07a08"), RimLight, RimDark, order + 24);
        // The sparks hang under the button's own object, so switching the button off below hides
        // them with it.
        SceneArt.Sparkles(collect.Object, "Sparks", new Vector2(220f, 90f), RimLight, order + 30).EmissionRate = 10f;
        collect.Object.SetActive(false);
        refs.collectButton = collect;

        // Order + 40 and z -4 place the text in front of the markers, buttons and sign; the
        // tooltip at order + 50 is the one part above it.
        var reward = SceneArt.Label(root, "RewardText", string.Empty, special ? 64f : 46f, Color.White, new Vector3(0f, rowY + 80f, -4f), order + 40);
        reward.OutlineWidth = 6f;
        reward.OutlineColor = SceneArt.Hex("#6b3a00");
        reward.Gradient = new TextGradient(SceneArt.Hex("#fff6c2"), SceneArt.Hex("#fff6c2"), RimLight, RimLight);
        reward.Object.SetActive(false);
        refs.rewardText = reward;

        var sign = new SceneObject("CompletedSign", root) { LocalPosition = new Vector3(0f, buttonY, -2.6f) };
        SceneArt.Rimmed(sign, new Vector2(special ? 300f : 236f, 70f), 35f, SceneArt.Hex("#eafff2"), SceneArt.Hex("#1f8a4c"), new Vector2(special ? 290f : 226f, 60f), 30f,
            SceneArt.Hex("#6cf59f"), SceneArt.Hex("#158a45"), order + 24);
        var check = new SceneObject("Check", sign) { LocalPosition = new Vector3(special ? -118f : -82f, 0f, -0.5f) };
        Check(check, 44f, order + 26);
        var done = SceneArt.Label(sign, "Text", "COLLECTED", 22f, Color.White, new Vector3(special ? 14f : 22f, 0f, -0.5f), order + 27);
        done.OutlineWidth = 3f;
        done.OutlineColor = SceneArt.Hex("#0b4a22");
        sign.SetActive(false);
        refs.m_CompletedSign = sign;

        // The regular card gets no timer, so its m_Timer keeps its default value and code that
        // reads it must allow for that.
        if (special)
        {
            var timer = new SceneObject("Timer", root) { LocalPosition = new Vector3(size.X * 0.14f, (size.Y / 2f) - 52f, -2f) };
            SceneArt.Rimmed(timer, new Vector2(250f, 56f), 28f, RimLight, RimDark, new Vector2(240f, 46f), 23f, Night, SceneArt.Darker(Night, 0.4f), order + 12);
            var clock = new SceneObject("Clock", timer) { LocalPosition = new Vector3(-92f, 0f, -0.5f) };
            Clock(clock, 38f, order + 13);
            var text = SceneArt.Label(timer, "Time", "00:00:00", 30f, Color.White, new Vector3(18f, 0f, -0.5f), order + 14);
            refs.m_Timer = timer.Add(new DailyMissionsTimer { m_Text = text });
            timer.SetActive(false);
        }

        refs.m_PopupItem = Tooltip(root, order + 50);
        // The references go on the root before the mission component, so they are already there
        // when it is added.
        root.Add(refs);
        var tile = special ? root.Add<BundledTimedDailyMission>() : root.Add<BundledDailyMission>();
        // The width left for the markers keeps 100 free in all: 172 on the regular card and 520 on
        // the special one.
        tile.m_MilestonesWidth = size.X - 100f;
        return root;
    }

    // One milestone marker: a bar with its count and, at its right end, the gift (open) or the tick (reached).
    private static BundledDailyMissionMilestoneItem Marker(SceneObject row, int index, Palette palette, int order)
    {
        var holder = new SceneObject("Milestone" + index, row) { LocalPosition = new Vector3(0f, 0f, -0.5f) };
        var track = SceneArt.Rounded(holder, "Track", new Vector2(200f, 34f), 17f, SceneArt.Hex("#0a0620"), SceneArt.Hex("#241a4a"), Vector3.Zero, order);
        // The fill has a holder of its own, which carries the ProgressBar, so the bar is separate
        // from the track and the count.
        var fillHolder = new SceneObject("Bar", holder) { LocalPosition = new Vector3(0f, 0f, -0.1f) };
        var fill = SceneArt.Rounded(fillHolder, "Fill", new Vector2(192f, 26f), 13f, SceneArt.Hex("#9dff7a"), SceneArt.Hex("#2aa43c"), Vector3.Zero, order + 1);
        var bar = fillHolder.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(192f, 26f) });
        var count = SceneArt.Label(holder, "Count", "0/0", 22f, Color.White, new Vector3(-12f, 0f, -0.3f), order + 3);
        count.Box = new Vector2(120f, 28f);
        count.AutoSize = true;
        count.OutlineWidth = 3f;
        count.OutlineColor = Night;
        // Joins the bar and its count in one item, so both are updated through it; the number
        // format is passed as a method and is applied to the values when they are shown.
        var progress = holder.Add(new ProgressBarItem { m_ProgressBar = bar, m_ProgressText = count, m_ProgressFillDuration = 0.8f, m_NumberFormat = Tools.convetToThreeDigitWithEnding });
        // Gift and tick both stand at x 100, the right end of the 200 wide track. The tick starts
        // off, so an open milestone shows the gift; reaching it means swapping the two.
        var gift = new SceneObject("RewardIcon", holder) { LocalPosition = new Vector3(100f, 4f, -0.6f) };
        Gift(gift, 62f, palette, order + 5);
        gift.Add(new BoxCollider { Size = new Vector2(66f, 66f) });
        var giftButton = gift.Add(new UiButton());
        var done = new SceneObject("CompleteIcon", holder) { LocalPosition = new Vector3(100f, 0f, -0.6f) };
        Check(done, 56f, order + 5);
        done.SetActive(false);
        // The whole marker starts hidden because a mission may have fewer milestones than the tile
        // has markers.
        holder.SetActive(false);
        return holder.Add(new BundledDailyMissionMilestoneItem
        {
            m_Track = track,
            m_Progress = progress,
            m_RewardIcon = gift,
            m_RewardButton = giftButton,
            m_CompleteIcon = done,
        });
    }

    // The reward bubble a tapped gift shows: a dark rounded note with a coin and the amount.
    private static PopupItemWithFade Tooltip(SceneObject root, int order)
    {
        // The bubble starts at a fixed place above the card's middle, with an empty text. A z of
        // -8 keeps it in front of the other parts, the nearest of which is the reward text at -4.
        var bubble = new SceneObject("RewardTooltip", root) { LocalPosition = new Vector3(0f, 80f, -8f) };
        var back = SceneArt.Rounded(bubble, "Back", new Vector2(210f, 70f), 24f, SceneArt.Hex("#2b1660"), Night, Vector3.Zero, order);
        SceneArt.Outline(bubble, "Edge", ShapeKind.RoundedRectangle, new Vector2(210f, 70f), 3f, RimLight, new Vector3(0f, 0f, -0.1f), order + 1, 24f);
        var coin = new SceneObject("Coin", bubble) { LocalPosition = new Vector3(-70f, 0f, -0.2f) };
        SceneArt.Coin(coin, 44f, 36f, 24f, RimLight, RimDark, order + 2);
        var text = SceneArt.Label(bubble, "Text", string.Empty, 30f, RimLight, new Vector3(20f, 0f, -0.2f), order + 4);
        text.OutlineWidth = 3f;
        text.OutlineColor = Night;
        bubble.SetActive(false);
        // The bubble is already off when the component is added, so the tile comes up without an
        // empty note on it.
        return bubble.Add(new PopupItemWithFade { m_Background = back, m_Text = text });
    }
}
