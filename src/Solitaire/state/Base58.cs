using System.Numerics;
using System.Text;

namespace Solitaire;

/// <summary>Base58 text of bytes with the Bitcoin alphabet, in which the diamond balance is stored.</summary>
public static class Base58
{
    public const string Alphabet = "123456789ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz";

    public static string Encode(ReadOnlySpan<byte> bytes)
    {
        int zeros = 0;
        while (zeros < bytes.Length && bytes[zeros] == 0)
            zeros++;
        var value = new BigInteger(bytes, isUnsigned: true, isBigEndian: true);
        var digits = new StringBuilder();
        while (value > 0)
        {
            value = BigInteger.DivRem(value, 58, out var digit);
            digits.Insert(0, Alphabet[(int)digit]);
        }
        // Each leading zero byte is one leading "1".
        return new string(Alphabet[0], zeros) + digits;
    }

    /// <summary>The bytes of <paramref name="text"/>, or null when it holds a letter outside the alphabet.</summary>
    public static byte[]? Decode(string text)
    {
        int zeros = 0;
        while (zeros < text.Length && text[zeros] == Alphabet[0])
            zeros++;
        var value = BigInteger.Zero;
        foreach (var letter in text)
        {
            int digit = Alphabet.IndexOf(letter);
            if (digit < 0)
                return null;
            value = value * 58 + digit;
        }
        var rest = value.IsZero ? [] : value.ToByteArray(isUnsigned: true, isBigEndian: true);
        var bytes = new byte[zeros + rest.Length];
        rest.CopyTo(bytes, zeros);
        return bytes;
    }
}
