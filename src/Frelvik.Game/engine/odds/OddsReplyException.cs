namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>An odds reply that cannot be read; the odds service logs it and returns to its defaults.</summary>
internal sealed class OddsReplyException(string message) : Exception(message);
