using Frelvik.Game.Kernel.Stages;

namespace Frelvik.Game.Skins.Yaltor.VideoPoker;

/// <summary>
/// The video-poker lobby's lists of templates, sounds, text assets and scenes its content must
/// carry. Every list answers: the ones the lobby does not declare (extra sounds, excluded templates
/// and sounds) are empty rather than an error. The computed lists are new on every read.
/// </summary>
public sealed class VideoPokerLobbyStageSettings : AbstractStageSetting
{
    private static readonly string[] FixedPrefabs =
    [
        "CoinStoreScreen", "HorizontalOffersCoinStoreScreen", "OneClickCoinStoreScreen", "ContactUs", "Dialog", "MoreGamesScreen",
        "SalePromoScreen", "InterstitialScreen", "IconSlider", "SinglePackScreen", "URLPromotionScreen", "InformationPromotionScreen",
        "EmailPromotionScreen", "FPSCounter",
    ];

    public string lobbyTag { get; set; } = string.Empty;

    public bool hasStageLoader { get; set; }

    public bool usesCustomScreens { get; set; }

    public bool hasFacebookConnect { get; set; }

    public bool hasSpecialLobbySettingsScreen { get; set; }

    public bool hasWhatsNewScreen { get; set; }

    public bool hasDailyBonus { get; set; }

    public bool loadsBannersFromServer { get; set; }

    public List<string> _extraPrefabs { get; set; } = [];

    public List<string> _requiredScenes { get; set; } = [];

    public List<string> _requiredSounds { get; set; } = ["collect_sound"];

    public List<string> _requiredTextAssets { get; set; } = [];

    public override IReadOnlyList<string> requiredPrefabs
    {
        get
        {
            var names = new List<string>(FixedPrefabs);
            if (!usesCustomScreens)
            {
                names.Add("RateWindow");
            }

            if (hasStageLoader)
            {
                names.Add("StageLoader");
            }

            if (hasFacebookConnect)
            {
                names.Add("FacebookConnectRewardScreen");
            }

            names.Add(hasSpecialLobbySettingsScreen ? "LobbySettingsScreen" : "SettingsScreen");
            if (hasWhatsNewScreen)
            {
                names.Add("WhatsNewScreen");
            }

            if (hasDailyBonus)
            {
                names.Add("DailyBonusScreen");
            }

            return names;
        }
    }

    public override IReadOnlyList<string> requiredSounds => [.. _requiredSounds];

    public override IReadOnlyList<string> requiredTextAssets => [.. _requiredTextAssets];

    public override IReadOnlyList<string> extraPrefabs => [.. _extraPrefabs];

    public override IReadOnlyList<string> requiredScenes => [.. _requiredScenes];

    // The base throws for lists a stage does not declare; this lobby declares none of these and says so.
    public override IReadOnlyList<string> extraSounds => [];

    public override IReadOnlyList<string> excludedRequiredPrefabs => [];

    public override IReadOnlyList<string> excludedRequiredSounds => [];
}
