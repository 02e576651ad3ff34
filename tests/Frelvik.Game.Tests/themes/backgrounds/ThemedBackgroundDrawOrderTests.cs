using System.Text.Json.Nodes;
using Frelvik.Game.Themes.Backgrounds;

namespace Frelvik.Game.Tests.Themes.Backgrounds;

/// <summary>
/// The machines' stage backgrounds as their content writes them: in free spins the table shows a
/// backdrop that covers the whole screen, so every part a themed look swaps, shows or plays (the
/// board, a top bar, snow, mist, fires, signs) must be drawn above the table, or the look changes
/// only where nobody can see it.
/// </summary>
public sealed class ThemedBackgroundDrawOrderTests
{
    public static TheoryData<string> ThemedMachines()
    {
        var looks = typeof(ThemedBackgroundChanger).Assembly.GetTypes().Where(t => t.Namespace == typeof(ThemedBackgroundChanger).Namespace).Select(t => t.Name).ToHashSet();
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "src"), "stage.template.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (Look(Background(file)) is { } look && looks.Contains(look["type"]!.GetValue<string>()))
            {
                data.Add(Path.GetFileName(Path.GetDirectoryName(file)!));
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ThemedMachines))]
    public void Every_part_the_free_spins_look_changes_is_drawn_above_the_backdrop_it_puts_on_the_table(string machine)
    {
        var background = Background(Path.Combine(AppContext.BaseDirectory, "content", "src", machine, "stage.template.json"))!;
        var parts = (background["children"] as JsonArray ?? []).OfType<JsonObject>().ToDictionary(c => c["name"]!.GetValue<string>(), c => c, StringComparer.Ordinal);
        Assert.True(parts.TryGetValue("bg_table", out var table), machine + " has no bg_table");
        var tableOrder = Order(table);
        var changed = Look(background)!.Select(f => (f.Value as JsonObject)?["ref"]?.GetValue<string>()).OfType<string>()
            .Select(r => r.Split('/')[^1]).Append("bg_board").Where(n => n != "bg_table" && parts.ContainsKey(n)).Distinct();

        Assert.All(changed, name => Assert.True(Order(parts[name]) > tableOrder, $"{machine}: {name} is drawn at {Order(parts[name])}, under the table at {tableOrder}"));
    }

    private static JsonObject? Background(string file) =>
        (JsonNode.Parse(File.ReadAllText(file))?["children"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => c["name"]?.GetValue<string>() == "Background");

    private static JsonObject? Look(JsonObject? background) =>
        (background?["components"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => c["type"]?.GetValue<string>()?.EndsWith("Changer", StringComparison.Ordinal) == true);

    private static int Order(JsonObject part) => part["sortingOrder"]?.GetValue<int>() ?? 0;
}
