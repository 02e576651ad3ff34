using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Frelvik.Server.Http;

namespace Frelvik.Server.Economy;

/// <summary>
/// The "getAppSettings.php" reply of one economy, rendered once: everything but the player's own
/// loyalty points and the once-per-reset flag is kept as UTF-8, so a reply is those pieces copied
/// around the two values, byte for byte what the reply object would write.
/// </summary>
internal sealed class RenderedAppSettings
{
    private const string JsonContentType = "application/json; charset=utf-8";

    private static readonly byte[] Quote = "\""u8.ToArray();
    private static readonly byte[] ResetFlag = ",\"should_reset_loyalty_pts\":\"1\""u8.ToArray();

    // {"success":true, the tables…,"loyaltySystemDefinitions":{"last_loyalty_pts_amount":
    private readonly byte[] head;

    // ,"loyalty_tiers_definitions":[…] and ,"previous_reset_date":"…" when there is a reset
    private readonly byte[] middle;

    // },"ClubDefinitions":{…}}
    private readonly byte[] tail;

    private RenderedAppSettings(byte[] head, byte[] middle, byte[] tail)
    {
        this.head = head;
        this.middle = middle;
        this.tail = tail;
    }

    /// <summary>The rendered reply; null when a table takes a name the reply sets itself (the reply object is written then).</summary>
    public static RenderedAppSettings? Of(IReadOnlyList<(string Key, PreRenderedJson Value)> tables, PreRenderedJson loyaltyTiers, string? resetDate, PreRenderedJson clubs)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(loyaltyTiers);
        ArgumentNullException.ThrowIfNull(clubs);
        if (tables.Any(t => t.Key is "success" or "loyaltySystemDefinitions" or "ClubDefinitions"))
        {
            return null;
        }

        var head = Render(json =>
        {
            json.WriteStartObject();
            json.WriteBoolean("success", true);
            foreach (var (key, value) in tables)
            {
                json.WritePropertyName(key);
                json.WriteRawValue(value.Utf8, skipInputValidation: true);
            }

            json.WritePropertyName("loyaltySystemDefinitions");
            json.WriteStartObject();
            json.WritePropertyName("last_loyalty_pts_amount");
        });
        var middle = new List<byte>();
        middle.AddRange(",\"loyalty_tiers_definitions\":"u8.ToArray());
        middle.AddRange(loyaltyTiers.Utf8.ToArray());
        if (resetDate is not null)
        {
            // The member rendered on its own, its opening brace dropped.
            var member = Render(json =>
            {
                json.WriteStartObject();
                json.WriteString("previous_reset_date", resetDate);
            });
            middle.Add((byte)',');
            middle.AddRange(member.AsSpan(1).ToArray());
        }

        var tail = new List<byte>();
        tail.AddRange("},\"ClubDefinitions\":"u8.ToArray());
        tail.AddRange(clubs.Utf8.ToArray());
        tail.Add((byte)'}');
        return new RenderedAppSettings(head, [.. middle], [.. tail]);
    }

    /// <summary>The reply for a player with <paramref name="loyaltyPoints"/>, told to reset when <paramref name="resetFlag"/>.</summary>
    public IResult Reply(long loyaltyPoints, bool resetFlag) => new Result(this, loyaltyPoints, resetFlag);

    /// <summary>The reply's bytes (for checks against the reply object).</summary>
    public byte[] Bytes(long loyaltyPoints, bool resetFlag)
    {
        var points = Encoding.ASCII.GetBytes(loyaltyPoints.ToString(CultureInfo.InvariantCulture));
        return [.. head, .. Quote, .. points, .. Quote, .. middle, .. (resetFlag ? ResetFlag : []), .. tail];
    }

    private static byte[] Render(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            write(json);
            json.Flush();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private sealed class Result(RenderedAppSettings rendered, long points, bool resetFlag) : IResult
    {
        public Task ExecuteAsync(HttpContext httpContext)
        {
            ArgumentNullException.ThrowIfNull(httpContext);
            Span<byte> digits = stackalloc byte[24];
            points.TryFormat(digits, out var written, provider: CultureInfo.InvariantCulture);
            var response = httpContext.Response;
            response.StatusCode = StatusCodes.Status200OK;
            response.ContentType = JsonContentType;
            response.ContentLength = rendered.head.Length + written + 2 + rendered.middle.Length + (resetFlag ? ResetFlag.Length : 0) + rendered.tail.Length;
            var body = response.BodyWriter;
            body.Write(rendered.head);
            body.Write(Quote);
            body.Write(digits[..written]);
            body.Write(Quote);
            body.Write(rendered.middle);
            if (resetFlag)
            {
                body.Write(ResetFlag);
            }

            body.Write(rendered.tail);
            return FlushAsync(response);
        }

        private static async Task FlushAsync(HttpResponse response) => await response.BodyWriter.FlushAsync();
    }
}
