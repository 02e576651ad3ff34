namespace Frelvik.Game.Kernel.Config;

/// <summary>After how many events of one kind the rating prompt shows.</summary>
public sealed class RateUsEvent
{
    public eRateUsEvents EventKey { get; set; }

    public int EventsUntilPrompt { get; set; }
}
