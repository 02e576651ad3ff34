using System.Globalization;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The plate laid over a visited casino (template "PlayerVisitScreen"): the visited player's name
/// (plain text), members and rank, and the back button, which closes the screen and then runs
/// <see cref="onBackPressed"/>. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikVisitScreen : Component
{
    public const string TEMPLATE = "PlayerVisitScreen";
    public const string RANK_FORMAT = "Rank #{0}";

    private bool backTaken;

    public UiButton? backButton { get; set; }

    public TextLabel? playerName { get; set; }

    public TextLabel? playerMembers { get; set; }

    public TextLabel? playerRank { get; set; }

    /// <summary>Set by the visitor lobby: what a back tap does once the screen closes.</summary>
    public Action? onBackPressed { get; set; }

    /// <summary>Fills the three texts from the visited player's row.</summary>
    public void SetupScreen(LeaderboardPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        playerName?.Text = player._name;
        playerMembers?.Text = player._members.ToString(CultureInfo.InvariantCulture);
        playerRank?.Text = string.Format(CultureInfo.InvariantCulture, RANK_FORMAT, player._rank);
    }

    /// <summary>The back tap: closes the screen (once) and runs <see cref="onBackPressed"/>.</summary>
    public void BackPressed()
    {
        if (backTaken)
        {
            return;
        }

        backTaken = true;
        if (Object.Get<Screen>() is { IsAlive: true } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }

        onBackPressed?.Invoke();
    }

    protected override void OnCreated() => backButton?.Clicked += OnBackClicked;

    protected override void OnDestroyed() => backButton?.Clicked -= OnBackClicked;

    private void OnBackClicked(UiButton _) => BackPressed();
}
