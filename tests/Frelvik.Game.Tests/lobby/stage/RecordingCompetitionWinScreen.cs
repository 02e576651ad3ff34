using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>A competition win screen that keeps what it was made with; the test presses its buttons.</summary>
internal sealed class RecordingCompetitionWinScreen : Component, ICompetitionWinScreen
{
    public string? Title { get; private set; }

    public string Text { get; private set; } = string.Empty;

    public string Reward { get; private set; } = string.Empty;

    public Action? OnClose { get; set; }

    public Action? OnCollect { get; set; }

    public Action? OnCollectShare { get; set; }

    public Vector3 CollectButtonPosition => new(321f, -40f, 0f);

    public void Create(string? title, string text, string reward) => (Title, Text, Reward) = (title, text, reward);
}
