/*
 * Checks the censor with the word lists that ship with the build, where CensorTests supplies its
 * own. The component is added to a scene object and one frame is run, after which it is the shared
 * manager with both lists filled.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Censoring;

/// <summary>The filter's object installs itself and reads the build's lists.</summary>
[Collection(GameStatics.Name)]
public sealed class CensorBuildListsTests
{
    [Theory]
    [InlineData("What a shitty day", "What a ****ty day")]
    [InlineData("Pass the glass to the classic bassist", "Pass the glass to the classic bassist")]
    [InlineData("Scunthorpe is a town, you bastard", "Scunthorpe is a town, you *******")]
    [InlineData("A cocktail on the peacock terrace", "A cocktail on the peacock terrace")]
    public void The_build_lists_censor_profanities_and_keep_innocent_words(string text, string expected)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        var censor = new SceneObject("Censor").Add<Censor>();
        host.RunFrames(1);

        Assert.Same(censor, Censor.sharedManager);
        Assert.NotEmpty(censor.CensoredWords);
        // Entries have to be lower case, because a capitalised entry matches no text at all, as
        // CensorTests shows; one slipped into the lists would silently censor nothing.
        Assert.All(censor.CensoredWords.Concat(censor.OKWords), word => Assert.Equal(word.ToLowerInvariant(), word));
        Assert.Equal(expected, censor.CensorText(text));
    }
}
