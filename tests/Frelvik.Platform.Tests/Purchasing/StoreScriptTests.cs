/*
 * Parses comma-separated store scripts and checks the result as one line of text, so a row can
 * show steps, failures and settings side by side. Bad entries must give null and an error that
 * quotes them, and StepFor must go on answering past the last step.
 */
using Frelvik.Platform.Purchasing;

namespace Frelvik.Platform.Tests.Purchasing;

public sealed class StoreScriptTests
{
    /// <summary>
    /// A step without a delay gets 0.5 s, and a script with settings but no steps, as in the last
    /// row, still gets one approving step. "fail:42" keeps its number because no failure has that
    /// value.
    /// </summary>
    public static TheoryData<string, string> Scripts => new()
    {
        { "", "approve 0.5 | init - | unlisted - | unavailable - | prices -" },
        { "approve", "approve 0.5 | init - | unlisted - | unavailable - | prices -" },
        { "approve:2, cancel:0, fail:PaymentDeclined:1.5, fail:42", "approve 2; UserCancelled 0; PaymentDeclined 1.5; 42 0.5 | init - | unlisted - | unavailable - | prices -" },
        { "init-fail:AppNotKnown,unlist:a.coinpack3,unavailable:a.coinpack4,price:a.coinpackvip=12.50", "approve 0.5 | init AppNotKnown | unlisted a.coinpack3 | unavailable a.coinpack4 | prices a.coinpackvip=12.50" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_reads_into_its_steps_and_store_settings(string text, string expected)
    {
        var script = StoreScript.Parse(text, out var error);

        Assert.True(script is not null, error);
        // The invariant culture keeps 1.5 from being printed as "1,5" on a machine with other
        // settings.
        var steps = string.Join("; ", script.Steps.Select(s => $"{(s.Approves ? "approve" : s.Failure.ToString())} {s.Delay.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        string Set(IEnumerable<string> items) => items.Any() ? string.Join(" ", items) : "-";
        var prices = Set(script.Prices.Select(p => $"{p.Key}={p.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        Assert.Equal(expected, $"{steps} | init {script.InitFailure?.ToString() ?? "-"} | unlisted {Set(script.Unlisted)} | unavailable {Set(script.Unavailable)} | prices {prices}");
    }

    /// <summary>
    /// "init-fail:UserCancelled" is refused because that reason belongs to purchases, not to
    /// start-up.
    /// </summary>
    [Theory]
    [InlineData("approve:soon")]
    [InlineData("approve:-1")]
    [InlineData("approve:1:2")]
    [InlineData("fail")]
    [InlineData("fail:Broke")]
    [InlineData("init-fail:UserCancelled")]
    [InlineData("unlist:")]
    [InlineData("price:a.coinpack1")]
    [InlineData("price:a.coinpack1=cheap")]
    [InlineData("refund")]
    public void An_entry_that_means_nothing_is_refused_with_its_text(string text)
    {
        // The valid "approve" in front shows that one bad entry refuses the entire script.
        Assert.Null(StoreScript.Parse("approve," + text, out var error));
        Assert.Contains(text, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_last_step_answers_every_later_purchase()
    {
        var script = StoreScript.Parse("cancel,approve:1", out _)!;

        // Only indexes 0 and 1 have steps of their own; 2 and 3 reuse the last one.
        Assert.Equal([false, true, true, true], Enumerable.Range(0, 4).Select(i => script.StepFor(i).Approves));
    }
}
