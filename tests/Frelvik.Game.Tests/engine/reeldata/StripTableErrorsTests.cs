/*
 * Looks up strips under keys the table does not list and expects null plus exactly one logged
 * error.
 */
using Frelvik.Game.SpinEngine.ReelData;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public class StripTableErrorsTests
{
    /// <summary>
    /// The key is appended unchanged, so the expected text keeps its capital letter or trailing
    /// space.
    /// </summary>
    private const string NotDefined = "Constant reel is not defined in the constant reels definition for machine tag: ";

    [Theory]
    [InlineData("Vivivivoslots")]
    [InlineData("vivivivoslots ")]
    [InlineData("vivivivoslots_scatter5")]
    [InlineData("vaderizazavdurmastslotsfeaturereel2")]
    [InlineData("")]
    public void An_unlisted_key_logs_the_error_with_the_key_and_gives_null(string key)
    {
        using var log = new LogCapture();

        // The lookup runs before the log is read; comparing the whole list rules out additional
        // errors.
        Assert.Null(ConstantReelsDefinitions.getConstantReelsDefinitions(key, log.Log));
        Assert.Equal([NotDefined + key], log.Errors);
    }

    [Fact]
    public void A_null_key_logs_the_error_with_nothing_after_it()
    {
        using var log = new LogCapture();

        Assert.Null(ConstantReelsDefinitions.getConstantReelsDefinitions(null, log.Log));
        Assert.Equal([NotDefined], log.Errors);
    }
}
