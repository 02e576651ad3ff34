using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;

namespace Frelvik.Game.Tests.Content;

/// <summary>Text components translate their English text and follow language changes while enabled; the font follows the script.</summary>
[Collection(GameStatics.Name)]
public sealed class LocalisedTextTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();
    private readonly ResourceManager resources;
    private string language = "English";

    public LocalisedTextTests()
    {
        resources = new ResourceManager(Path.GetTempPath()) { DeviceLanguageName = () => language };
        services.Install(ResourceManager.Slot, resources).Install(LocalizationManager.Slot, new LocalizationManager(new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["ja"] = new Dictionary<string, string> { ["Spin"] = "スピン", ["Blank"] = string.Empty },
            ["ar"] = new Dictionary<string, string> { ["Spin"] = "دوران" },
        }));
    }

    [Fact]
    public void Texts_translate_when_created_and_on_each_change_only_while_enabled()
    {
        var (shown, _) = Label("Spin");
        var (blank, _) = Label("Blank");
        var (hidden, hiddenText) = Label("Spin");
        host.RunFrames(1);
        hidden.Object.SetActive(false);

        Switch("Japanese");

        Assert.Equal(("スピン", "Spin"), (shown.Text, hidden.Text));
        Assert.Equal("Blank", blank.Text);
        hiddenText.SetText("Spin");
        Assert.Equal("スピン", hidden.Text);
        Switch("English");
        Assert.Equal("Spin", shown.Text);
    }

    [Theory]
    [InlineData("Japanese", GameFonts.CJK_FONT, 0f)]
    [InlineData("Arabic", "arabic", 5f)]
    [InlineData("English", "latin", 0f)]
    public void The_font_follows_the_loaded_language(string deviceLanguage, string font, float moved)
    {
        var obj = new SceneObject("label");
        var label = obj.Add(new TextLabel { Text = "Spin", Font = FontLibrary.DefaultFont });
        obj.Add(new LocalisedTextMeshProFont { LatinFont = "latin", irregularLanguages = [new IrregularLanguageTMPFontData("ar", "arabic") { xAxisOffset = 5 }] });
        Switch("Japanese");
        host.RunFrames(1);

        Switch(deviceLanguage);

        Assert.Equal(font, label.Font);
        Assert.Equal(moved, obj.LocalPosition.X);
    }

    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
    }

    private (TextLabel Label, LocalisedText Text) Label(string english)
    {
        var obj = new SceneObject("label " + english);
        var label = obj.Add(new TextLabel { Text = english });
        return (label, obj.Add<LocalisedText>());
    }

    private void Switch(string deviceLanguage)
    {
        language = deviceLanguage;
        resources.setDeviceLanguage();
    }
}
