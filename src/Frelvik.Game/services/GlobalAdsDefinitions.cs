using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Services;

/// <summary>The player's video-ads segment as the server last told it; <see cref="UNKNOWN_SEGMENT"/> until then.</summary>
public sealed class GlobalAdsDefinitions
{
    public const int UNKNOWN_SEGMENT = -1;
    public const string VIDEO_SCREEN_NAME = "FVGenericVideoScreen";
    public const string LOBBY_BUTTON_PLACEMENT = "lobby_button_placement";
    public const string ON_LOBBY_OPEN_NO_TUTORIAL_PLACEMENT = "on_lobby_open_no_tutorial";

    /// <summary>The rewarded-video offer's screen and the video placement of a spin short of coins.</summary>
    public const string SCREEN_PREFAB_NAME = VIDEO_SCREEN_NAME;
    public const string MACHINE_NO_MORE_COINS = "on_no_more_coins";

    // The least segment that may see a video at each placement; other placements never show one.
    private static readonly Dictionary<string, int> SegmentThresholds = new(StringComparer.Ordinal)
    {
        [LOBBY_BUTTON_PLACEMENT] = 2,
        [ON_LOBBY_OPEN_NO_TUTORIAL_PLACEMENT] = 5,
        ["on_no_more_coins"] = 5,
        ["daily_collect_double"] = 4,
        ["on_push_notification_reward"] = 5,
    };

    /// <summary>Applications offered the lobby button's video only, whatever the segment.</summary>
    public static readonly IReadOnlyList<string> appsToOverrideSegments = ["yaltorslots"];

    private static readonly ServiceSlot<GlobalAdsDefinitions> Slot = new("GlobalAdsDefinitions");

    private int segment = UNKNOWN_SEGMENT;

    public static int VideoAdsSegment
    {
        get => Slot.ValueOrNull?.segment ?? UNKNOWN_SEGMENT;
        set
        {
            if (Slot.ValueOrNull == null)
            {
                Slot.Install(new GlobalAdsDefinitions());
            }

            Slot.Value.segment = value;
        }
    }

    /// <summary>
    /// Whether the placement may offer a video: the player's video-ads segment reaches its threshold (a
    /// placement without one never does); the applications of <see cref="appsToOverrideSegments"/> offer
    /// the lobby button's video only.
    /// </summary>
    public static bool shouldShowVideoAdInPosition(string placement) =>
        GameConfig.data is { } config && appsToOverrideSegments.Contains(config.APP_ID, StringComparer.Ordinal)
            ? placement == LOBBY_BUTTON_PLACEMENT
            : SegmentThresholds.TryGetValue(placement, out var threshold) && VideoAdsSegment >= threshold;
}
