using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>
/// The lists the reel-set choice by collected items works from: thresholds, reel tags, collected
/// item names and the wild versions each threshold unlocks. They are the machine's settings
/// themselves; the server sends nothing for them, so parsing and debug changes do nothing.
/// </summary>
public sealed class SelectConstReelByItemSideExperienceOdds : ISideExperienceOdds, ISideExperienceOddsDebug
{
    public SelectConstReelByItemSideExperienceOdds(SelectConstReelValues? values)
    {
        values ??= new SelectConstReelValues();
        defaultThresholdsToChangeReelTag = values.ThresholdsToChangeReelTag ?? [];
        defaultReelTags = values.ReelTags ?? [];
        defaultItemsToCollectNames = values.ItemsToCollectNames ?? [];
        defaultItemsToAnimateEndOfFreeSpinNames = values.ItemsToAnimateEndOfFreeSpinNames ?? [];
        LoadDefaultOdds();
    }

    public int[] thresholdsToChangeReelTag { get; private set; } = [];

    public string[] reelTags { get; private set; } = [];

    public string[] itemsToCollectNames { get; private set; } = [];

    public string[] ItemsToAnimateEndOfFreeSpinNames { get; private set; } = [];

    public int[] defaultThresholdsToChangeReelTag { get; }

    public string[] defaultReelTags { get; }

    public string[] defaultItemsToCollectNames { get; }

    public string[] defaultItemsToAnimateEndOfFreeSpinNames { get; }

    /// <summary>Puts the machine's lists back as the current ones.</summary>
    public void LoadDefaultOdds()
    {
        thresholdsToChangeReelTag = defaultThresholdsToChangeReelTag;
        reelTags = defaultReelTags;
        itemsToCollectNames = defaultItemsToCollectNames;
        ItemsToAnimateEndOfFreeSpinNames = defaultItemsToAnimateEndOfFreeSpinNames;
    }

    public void Parse(JsonObject item)
    {
    }

    public void SetOddsToDebug()
    {
    }

    public void ResetOddsToOriginal()
    {
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.SELECT_CONST_REEL);

    public SideExperienceDataType getDataType() => SideExperienceDataType.SELECT_CONST_REEL;

    public string? getOddsIdentifier() => null;
}
