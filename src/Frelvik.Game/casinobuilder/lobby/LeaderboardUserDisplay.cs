using System.Globalization;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// One row of the members leaderboard: "#rank" and "name, members" (names as plain text: a name
/// from the server never styles the row), a tap that visits the casino, and the player's own row
/// on its own background without the tap. Loop thread only.
/// </summary>
public sealed class LeaderboardUserDisplay : Component
{
    private bool wired;

    public SceneObject? background { get; set; }

    public SceneObject? playerBackground { get; set; }

    public TextLabel? rankText { get; set; }

    public TextLabel? userText { get; set; }

    public UiButton? button { get; set; }

    public LeaderboardPlayer? _player { get; private set; }

    public Action<LeaderboardPlayer>? onVisit { get; set; }

    /// <summary>Shows the casino: "name, members" and "#rank"; an incomplete one (null) leaves the texts as authored and gives false.</summary>
    public bool setPlayer(LeaderboardPlayer? player)
    {
        Wire();
        if (player == null)
        {
            return false;
        }

        _player = player;
        if (userText != null)
        {
            userText.RichText = false;
            userText.Text = string.Format(CultureInfo.InvariantCulture, "{0}, {1}", player._name, player._members);
        }

        rankText?.Text = "#" + player._rank.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>The player's own casino: no tap, the own background in place of the normal one.</summary>
    public void markAsPlayer()
    {
        button?.Object.SetActive(false);
        background?.SetActive(false);
        playerBackground?.SetActive(true);
    }

    protected override void OnCreated() => Wire();

    protected override void OnDestroyed()
    {
        if (wired && button != null)
        {
            button.Clicked -= Clicked;
        }
    }

    private void Wire()
    {
        if (wired || button == null)
        {
            return;
        }

        wired = true;
        button.Clicked += Clicked;
    }

    private void Clicked(UiButton _)
    {
        if (_player is { } player)
        {
            onVisit?.Invoke(player);
        }
    }
}
