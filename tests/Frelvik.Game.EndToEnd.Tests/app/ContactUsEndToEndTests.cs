using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.UI.Screens;
using Microsoft.Data.Sqlite;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The contact form played as a player against the in-process server: the settings open from the
/// lobby or the machine, SUPPORT opens the form, each field is tapped and typed into, SEND posts the
/// form and the server keeps it as a row of "support_forms", and the form closes into its thank-you.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ContactUsEndToEndTests
{
    private const string Name = "Ada Lovelace";
    private const string Email = "ada@example.casino";

    // Long enough to wrap over several lines, so the form is lifted while the message is typed.
    private const string Message = "The coins I won on the golden lines did not arrive after the big win, and the balance went back down when I opened the lobby again.";

    [Theory]
    [InlineData("lobby")]
    [InlineData("machine")]
    public void A_form_typed_and_sent_from_the_settings_is_stored_and_thanked_for(string from)
    {
        using var game = new DriverGame();
        if (from == "machine")
        {
            game.OpenMachine("fv_goldenlines");
        }

        game.Driver.Press("SettingsButton");
        game.Driver.Press("SupportButton");
        game.Driver.RunUntil(() => Form(game) is { screen: { isClosing: false } } form && ScreenManager.sharedManager.OpenScreens.Contains(form.screen), "the contact form");
        // The form slides in; the player types once it stands still.
        game.Driver.RunFrames(60);

        TypeInto(game, "NameField", Name);
        TypeInto(game, "EmailField", Email);
        TypeInto(game, "MessageField", Message);
        var form = Form(game)!;
        Assert.True(form.textinputContent!.IsSelected);
        Assert.True(form.textinputContent.LineCount > 1);

        game.Driver.Press("SendFormButton");
        game.Driver.RunUntil(() => !form.IsAlive, "the form to close after the send");
        game.Driver.RunUntil(() => game.Driver.Engine.FindAll<ContactUsConfirmationScreen>().Exists(c => c.IsAlive), "the thank-you screen");

        Assert.Equal([(Name, Email, Message)], StoredForms(game.Server));
        Assert.Contains(game.Rig.Analytics.Reported, r => r.EventTag == "CONTACT_US_INTERACTION" && r.Parameters.GetValueOrDefault("decision") == "contact us");
    }

    private static ContactUsScreen? Form(DriverGame game) => game.Driver.Engine.FindAll<ContactUsScreen>().FirstOrDefault(f => f.IsAlive && f.Object.ActiveInHierarchy);

    private static void TypeInto(DriverGame game, string field, string text)
    {
        game.Driver.Press(field);
        game.Driver.Host.Input.Type(text);
        game.Driver.RunFrames(2);
    }

    private static List<(string Name, string Email, string Message)> StoredForms(InProcessServer server)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(server.Folder, "server.db"), Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, email, message FROM support_forms ORDER BY form_id;";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string, string)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        }

        return rows;
    }
}
