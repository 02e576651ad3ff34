using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Services;

/// <summary>The player's video-ads segment as the server last told it; <see cref="UNKNOWN_SEGMENT"/> until then.</summary>
public sealed class GlobalAdsDefinitions
{
    public const int UNKNOWN_SEGMENT = -1;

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
}
