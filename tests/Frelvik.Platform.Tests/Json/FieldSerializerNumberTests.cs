/*
 * Reads numbers over a record with known starting values, then writes the record and reads it back
 * to check that the float survives the round trip.
 */
using Frelvik.Platform.Json;

namespace Frelvik.Platform.Tests.Json;

/// <summary>Float and double members read back as their own types.</summary>
public sealed class FieldSerializerNumberTests
{
    /// <summary>
    /// 1e39 is above the largest float, about 3.4e38, so Period keeps its starting 7 while the
    /// double takes 1e300, and the read still returns true.
    /// </summary>
    [Theory]
    [InlineData("""{"Period":14400,"Ratio":0.25}""", 14400f, 0.25)]
    [InlineData("""{"Period":0.5,"Ratio":-3}""", 0.5f, -3.0)]
    [InlineData("""{"Period":1e39,"Ratio":1e300}""", 7f, 1e300)]
    public void Float_and_double_members_read_their_numbers(string json, float period, double ratio)
    {
        var record = new Clocked();

        var read = FieldSerializer.FromJsonOverwrite(json, record, out _, []);

        Assert.True(read);
        Assert.Equal((period, ratio), (record.Period, record.Ratio));
        Assert.Equal(record.Period, FieldSerializer.FromJson<Clocked>(FieldSerializer.ToJson(record), out _)!.Period);
    }

    private sealed class Clocked
    {
        public float Period { get; set; } = 7f;

        public double Ratio { get; set; }
    }
}
