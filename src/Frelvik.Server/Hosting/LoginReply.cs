namespace Frelvik.Server.Hosting;

/// <summary>What "login.php" answers every player: let in, or refused with a message and the label of its one button.</summary>
public sealed record LoginReply(bool IsValid, string Text, string ButtonText)
{
    /// <summary>Every player may play (the default).</summary>
    public static LoginReply Accept { get; } = new(true, string.Empty, string.Empty);

    /// <summary>Every player is turned away with <paramref name="text"/> and a button labelled <paramref name="buttonText"/>.</summary>
    public static LoginReply Refuse(string text, string buttonText) => new(false, text ?? string.Empty, buttonText ?? string.Empty);
}
