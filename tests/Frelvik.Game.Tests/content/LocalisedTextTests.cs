/*
 * Checks the components that react to the loaded language: translated labels, fonts, layout
 * adjustments, and the red label of a bet that is not allowed. The constructor installs a
 * ResourceManager, a LocalizationManager with three small tables and a log. Tests build labels on
 * the headless host and call Switch, which changes the pretended device language and lets the
 * managers notify the components. Several checks follow with no frame in between, because the
 * reaction must be immediate.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using System.Numerics;

namespace Frelvik.Game.Tests.Content;

/// <summary>Text components translate their English text and follow language changes while enabled; the font and material follow the script.</summary>
[Collection(GameStatics.Name)]
public sealed class LocalisedTextTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();
    private readonly ResourceManager resources;
    /// <summary>
    /// Read by the ResourceManager's delegate on each call; change it through Switch, since
    /// assigning it alone notifies nobody.
    /// </summary>
    private string language = "English";

    public LocalisedTextTests()
    {
        resources = new ResourceManager(Path.GetTempPath()) { DeviceLanguageName = () => language };
        // The keys are the English texts, so English needs no table. "Blank" has an empty
        // translation on purpose, and the Spanish one is long enough to need scaling.
        services.Install(ResourceManager.Slot, resources).Install(LocalizationManager.Slot, new LocalizationManager(new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["ja"] = new Dictionary<string, string> { ["Spin"] = "スピン", ["Blank"] = string.Empty },
            ["ar"] = new Dictionary<string, string> { ["Spin"] = "دوران" },
            ["es"] = new Dictionary<string, string> { ["Win"] = "Premio muy grande de la noche" },
        }));
        services.Install(LogManager.Slot, log);
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the log exists when the constructor
    /// installs it. It has no engine, and its clock is fixed.
    /// </summary>
    private readonly LogManager log = new(null, () => DateTime.MinValue);

    [Fact]
    public void Texts_translate_when_created_and_on_each_change_only_while_enabled()
    {
        var (shown, _) = Label("Spin");
        var (blank, _) = Label("Blank");
        var (hidden, hiddenText) = Label("Spin");
        host.RunFrames(1);
        // Inactive from here on, this text must miss the coming switch.
        hidden.Object.SetActive(false);

        Switch("Japanese");

        Assert.Equal(("スピン", "Spin"), (shown.Text, hidden.Text));
        // An empty translation does not wipe the label; the English text stays.
        Assert.Equal("Blank", blank.Text);
        // A direct SetText translates even while the object is inactive; only the automatic update
        // is held back.
        hiddenText.SetText("Spin");
        Assert.Equal("スピン", hidden.Text);
        Switch("English");
        Assert.Equal("Spin", shown.Text);
    }

    [Fact]
    public void The_rich_text_variant_translates_its_own_label_and_warns_once_the_label_is_gone()
    {
        var obj = new SceneObject("rich");
        var label = obj.Add(new TextLabel { Text = "Spin", RichText = true });
        var text = obj.Add<LocalisedITextComponent>();
        Switch("Japanese");
        // The component keeps the English text as startValue, the key it needs for later
        // languages, while the label shows the translation.
        Assert.Equal(("スピン", "Spin"), (label.Text, text.startValue));
        Assert.Same(obj, ((ILocalisedText)text).gameObject);

        // Only the label goes; the component stays on its object, and the frame lets the removal
        // take effect before SetText is tried.
        host.Engine.Destroy(label);
        host.RunFrames(1);
        text.SetText("Spin");

        var entry = Assert.Single(log.getRecentLogs(), e => e.type == LogType.Warning);
        Assert.EndsWith("Could not translate no text component found", entry.message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_text_is_fitted_to_the_box_again_at_once(bool richVariant)
    {
        var obj = new SceneObject("fitted");
        var label = obj.Add(new TextLabel { Text = "Win", FontSize = 32 });
        var scaled = obj.Add(new ScaledText { BoxSize = new Vector2(120, 60) });
        LocalisedTextBase text = richVariant ? obj.Add<LocalisedITextComponent>() : obj.Add<LocalisedText>();
        Switch("Spanish");

        // Takes the English key, not the Spanish text. No frame follows, so the fitting must
        // happen inside this call.
        text.SetText("Win");

        Assert.Equal("Premio muy grande de la noche", label.Text);
        Assert.Same(scaled, text.scaledText);
        // The scale may be at most the box width over the text's width: a text measuring 240 would
        // have to shrink to 0.5. The lower bound rules out a scale of zero.
        Assert.InRange(obj.LocalScale.X, 0.01f, 120f / label.MeasuredBounds.Width + 0.001f);
    }

    /// <summary>
    /// The move is 5 in every row because an offset applied for Arabic is not taken back on leaving
    /// it: Arabic to Japanese still ends at 5. Font, material and reading direction do change with
    /// each switch.
    /// </summary>
    [Theory]
    [InlineData("Arabic", "Japanese", GameFonts.CJK_FONT, "cjk", 5f, false)]
    [InlineData("Japanese", "Arabic", "arabic", "arabic", 5f, true)]     // the irregular entry moves the text and turns it right to left
    [InlineData("Arabic", "English", "latin", "latin", 5f, false)]       // back to Latin: left to right again
    public void The_font_and_material_follow_the_loaded_language(string start, string deviceLanguage, string font, string material, float moved, bool rightToLeft)
    {
        var materials = new[] { "latin", "cjk", "arabic" }.ToDictionary(n => n, n => new Material(n));
        var obj = new SceneObject("label");
        var label = obj.Add(new TextLabel { Text = "Spin", Font = FontLibrary.DefaultFont });
        obj.Add(new LocalisedTextMeshProFont
        {
            LatinFont = "latin", LatinMaterial = materials["latin"], CJKMaterial = materials["cjk"],
            irregularLanguages = [new IrregularLanguageTMPFontData("ar", "arabic", materials["arabic"]) { xAxisOffset = 5 }],
        });
        // The component starts under this first language, so the second switch tests the change
        // and not the initial set-up.
        Switch(start);
        host.RunFrames(1);

        Switch(deviceLanguage);

        Assert.Equal((font, material, rightToLeft), (label.Font, label.SharedMaterial!.Name, label.RightToLeft));
        Assert.Equal(moved, obj.LocalPosition.X);
    }

    [Fact]
    public void A_font_component_disabled_at_the_switch_keeps_the_CJK_font_until_it_starts_again()
    {
        var obj = new SceneObject("label");
        var label = obj.Add(new TextLabel { Text = "Spin" });
        var fonts = obj.Add(new LocalisedTextMeshProFont { LatinFont = "latin" });
        Switch("Japanese");
        host.RunFrames(1);
        // Disabled, it misses the switch to English, so the label is left with the font it was
        // given for Japanese instead of "latin".
        fonts.Enabled = false;

        Switch("English");

        Assert.Equal(GameFonts.CJK_FONT, label.Font);
    }

    [Fact]
    public void An_irregular_language_without_offsets_leaves_the_position_and_reads_right_to_left()
    {
        var obj = new SceneObject("label") { LocalPosition = new Vector3(3, 4, 0) };
        var label = obj.Add(new TextLabel { Text = "Spin", FontSize = 20 });
        // No offset is set, so the position must survive. Size and colour have their own switches:
        // 20 becomes 28, and with no colour given the text turns black.
        obj.Add(new LocalisedTextMeshProFont
        {
            irregularLanguages = [new IrregularLanguageTMPFontData("ar", "arabic") { shouldChangeFontSize = true, newFontSize = 28, shouldChangeColor = true }],
        });
        Switch("Arabic");
        host.RunFrames(1);

        Assert.Equal((new Vector3(3, 4, 0), true, 28f, Color.Black), (obj.LocalPosition, label.RightToLeft, label.FontSize, label.Color));
    }

    [Theory]
    [InlineData("English", true, true, true, 0f)]     // English: neither
    [InlineData("Arabic", true, true, false, 7f)]     // both switches: hidden and still moved
    [InlineData("Arabic", false, true, true, 7f)]
    [InlineData("Arabic", true, false, false, 0f)]
    public void The_layout_adjuster_acts_once_for_a_language_other_than_English(string deviceLanguage, bool disable, bool adjust, bool active, float x)
    {
        // The language is set before the component is added, because the adjuster decides on being
        // added; no frame runs in this test.
        Switch(deviceLanguage);
        var obj = new SceneObject("badge");
        obj.Add(new ForeignLanguageAdjuster { shouldDisable = disable, shouldAdjustTransform = adjust, adjustmentVector = new Vector3(7, 0, 0) });

        // A second foreign language must change nothing: a repeated move would give 14 instead of
        // 7, and the English row would be hidden.
        Switch("Japanese");

        Assert.Equal((active, x), (obj.ActiveSelf, obj.LocalPosition.X));
    }

    [Fact]
    public void A_bet_label_turns_red_while_its_bet_is_not_allowed_and_gets_its_gradient_back()
    {
        var gold = new TextGradient(Color.Yellow, Color.Yellow, Color.FromBytes(200, 120, 0), Color.FromBytes(200, 120, 0));
        var obj = new SceneObject("bet");
        var label = obj.Add(new TextLabel { Text = "1,000", Gradient = gold, OutlineColor = Color.Blue });
        ILabelFontChanger changer = obj.Add<RedGradTMPLabelFontChanger>();

        changer.ChangeColorToDisabledBet();
        // Copied before the revert, which overwrites both values on the label.
        var disabled = (label.Gradient, label.OutlineColor);
        changer.RevertColorToEnabledBet();

        Assert.Equal((TextGradient.Uniform(Color.Red), Color.Red), disabled);
        // Only the gradient is remembered. The outline ends up white, not the blue it started
        // with.
        Assert.Equal((gold, Color.White), (label.Gradient, label.OutlineColor));
    }

    /// <summary>
    /// The host goes first, so the services are still installed while its objects are shut down.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// The label is added before LocalisedText, which works on the label of its own object and
    /// takes the English text from it.
    /// </summary>
    private (TextLabel Label, LocalisedText Text) Label(string english)
    {
        var obj = new SceneObject("label " + english);
        var label = obj.Add(new TextLabel { Text = english });
        return (label, obj.Add<LocalisedText>());
    }

    /// <summary>
    /// The order matters: setDeviceLanguage reads the field through the delegate, so the new name
    /// must be in place before the call.
    /// </summary>
    private void Switch(string deviceLanguage)
    {
        language = deviceLanguage;
        resources.setDeviceLanguage();
    }
}
