/*
 * Checks how ResourceManager picks the language and where it puts the videos of a bundle. The
 * language tests replace the device's language with a delegate, so no real device setting is read.
 * The video test fetches a published bundle through the content rig, then calls
 * ProcessDownloadedBundle directly to compare the local and the downloaded case. Installed
 * services are process-wide, so the class joins the GameStatics collection, whose tests do not run
 * in parallel with each other.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Tests.Content;

/// <summary>The device language maps to a code with "en" as fallback and switches the loaded language; bundles' videos are written to the media folder.</summary>
[Collection(GameStatics.Name)]
public sealed class LanguageAndVideoTests
{
    /// <summary>
    /// "Klingon" has no code, and Spanish is put on the unsupported list; both end at "en".
    /// </summary>
    [Theory]
    [InlineData("Japanese", "", "ja")]
    [InlineData("Portuguese", "", "pt-BR")]
    [InlineData("Chinese", "", "zh-CHS")]
    [InlineData("Klingon", "", "en")]
    [InlineData("Spanish", "Spanish", "en")]
    public void The_device_language_maps_to_its_code_or_english(string language, string unsupported, string code)
    {
        var resources = new ResourceManager(Path.GetTempPath()) { DeviceLanguageName = () => language };
        if (unsupported.Length > 0)
        {
            resources.unsupportedLanguages.Add(unsupported);
        }

        Assert.Equal(code, resources.getDeviceLanguageCode());
    }

    [Fact]
    public void A_device_language_change_loads_a_supported_language_once_and_translates_with_english_fallback()
    {
        // The delegate captures this variable, so assigning it later changes what the manager
        // reads on its next call.
        var language = "English";
        var resources = new ResourceManager(Path.GetTempPath()) { DeviceLanguageName = () => language };
        var localization = new LocalizationManager(new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["ja"] = new Dictionary<string, string> { ["Play"] = "プレイ", ["Empty"] = string.Empty },
        });
        using var services = GameServices.Scope().Install(ResourceManager.Slot, resources).Install(LocalizationManager.Slot, localization);
        var changes = 0;
        // A wrong sender adds 100 instead of 1, so one counter checks both the number of events
        // and their source.
        resources.onLanguageChange += (sender, _) => changes += sender == resources ? 1 : 100;

        // English is already loaded, so nothing changes; German has no table here, so English
        // stays and no event is raised.
        resources.setDeviceLanguage();
        Assert.Equal(0, changes);
        language = "German";
        resources.setDeviceLanguage();
        Assert.Equal(("en", 0), (localization.LoadedLanguage, changes));
        language = "Japanese";
        resources.setDeviceLanguage();
        // The repeated call finds Japanese already loaded and must not raise a second event.
        resources.setDeviceLanguage();

        Assert.Equal(("ja", 1), (localization.LoadedLanguage, changes));
        // "Collect" is missing from the table and comes back as its English key, while "Empty" has
        // an entry and returns it, even though it is blank.
        Assert.Equal(["プレイ", "Collect", string.Empty], new[] { "Play", "Collect", "Empty" }.Select(localization.GetTextValue));
    }

    [Fact]
    public void Videos_are_written_when_missing_or_after_a_download_and_never_outside_the_media_folder()
    {
        using var rig = AssetBundleManagerTests.Rig(("fv_goldentreasure", 1));
        var media = Path.Combine(rig.Server.Folder, "media");
        using var services = GameServices.Scope().Install(ResourceManager.Slot, new ResourceManager(Path.Combine(rig.Server.Folder, "resources"), media));
        rig.Publish("fv_goldentreasure", ("videos/intro.mp4.txt", "first"), ("notes.txt", "not a video"));
        Assert.True(rig.Fetch("fv_goldentreasure").Succeeded);
        // The name's "_2" ending is dropped when the folder is chosen, so this variant shares the
        // video of fv_goldentreasure.
        var target = ResourceManager.GetVideoFilePath("fv_goldentreasure_2", "intro");
        Assert.Equal(Path.Combine(media, "fv_goldentreasure", "intro.mp4"), target);
        Assert.Equal("first", File.ReadAllText(target!));

        var bundle = rig.Manager.GetLoadedBundle("fv_goldentreasure")!;
        // Marks the file so that an overwrite shows: a local load leaves an existing video alone,
        // a fresh download replaces it.
        File.WriteAllText(target!, "kept");
        ResourceManager.sharedManager.ProcessDownloadedBundle(bundle, "fv_goldentreasure", localDownload: true);
        Assert.Equal("kept", File.ReadAllText(target!));
        ResourceManager.sharedManager.ProcessDownloadedBundle(bundle, "fv_goldentreasure", localDownload: false);
        Assert.Equal("first", File.ReadAllText(target!));

        ResourceManager.sharedManager.ProcessDownloadedBundle(bundle, "../outside", localDownload: false);
        Assert.Null(ResourceManager.GetVideoFilePath("../outside", "intro"));
        // From the media folder, "../outside" would land in the server folder, which this search
        // covers, so a stray video would make a second match.
        Assert.Single(Directory.EnumerateFiles(rig.Server.Folder, "*.mp4", SearchOption.AllDirectories));
    }
}
