/*
 * Checks the Base58 codec in both directions on known pairs, on text it must refuse, and on a
 * round trip through all 256 byte values.
 */
using System.Text;

namespace Solitaire.Tests.state;

public class Base58Tests
{
    /// <summary>
    /// Each leading zero byte becomes one "1", so 00 00 28... starts with "11". The byte 30 is 48,
    /// the letter at index 48, "q".
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("00", "1")]
    [InlineData("0000287fb4cd", "11233QC4")]
    [InlineData("48656c6c6f20576f726c64", "JxF12TrwUP45BMd")] // "Hello World"
    [InlineData("313030", "HXGK")]                           // "100"
    [InlineData("30", "q")]                                  // "0"
    public void Encodes_and_decodes_known_texts(string hex, string text)
    {
        var bytes = Convert.FromHexString(hex);

        Assert.Equal(text, Base58.Encode(bytes));
        Assert.Equal(bytes, Base58.Decode(text));
    }

    /// <summary>
    /// One bad letter voids the whole text: "HXGK+" gives null, not the bytes of "HXGK".
    /// </summary>
    [Theory]
    [InlineData("0OIl")]
    [InlineData("HX GK")]
    [InlineData("HXGK+")]
    public void Text_with_a_letter_outside_the_alphabet_decodes_to_nothing(string text)
    {
        Assert.Null(Base58.Decode(text));
    }

    [Fact]
    public void Every_byte_value_survives_a_round_trip()
    {
        var bytes = Enumerable.Range(0, 256).Select(b => (byte)b).ToArray();

        Assert.Equal(bytes, Base58.Decode(Base58.Encode(bytes)));
        Assert.Equal("HXGK", Base58.Encode(Encoding.UTF8.GetBytes("100")));
    }
}
