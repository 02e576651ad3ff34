using Frelvik.Game.Bonuses;
using Frelvik.Game.SpinEngine.Bonus;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>A bonus game that records each call the launcher makes, with whether instructions were asked for, and keeps its raw hand-back so a test can call it at will.</summary>
internal sealed class RecordingBonus : AbstractBonus
{
    public List<string> Calls { get; } = [];

    public Action<long>? HandBack { get; private set; }

    public override void SetResourceRequestTag(string tag)
    {
        Calls.Add($"instructions {ShouldShowInstructions}");
        Calls.Add($"tag {tag}");
        base.SetResourceRequestTag(tag);
    }

    public override void SetBonusDenominator(int denominator)
    {
        Calls.Add($"denominator {denominator}");
        base.SetBonusDenominator(denominator);
    }

    public override void SetupBonus(IBonusResultData? data)
    {
        Calls.Add($"setup {data?.GetType().Name ?? "none"}");
        base.SetupBonus(data);
    }

    public override void StartBonus(long score, Action<long>? onBonusEnd)
    {
        Calls.Add($"start {score}");
        HandBack = onBonusEnd;
    }
}
