using System.Globalization;
using System.Text.Json.Serialization;

namespace Solitaire;

/// <summary>One promoted game; its members are stored in this order.</summary>
public sealed class AdsInfor
{
    [JsonConstructor]
    public AdsInfor()
    {
    }

    public AdsInfor(int id, string videoUrl, string gameUrl, string nameGame)
    {
        ID = id;
        this.videoUrl = videoUrl;
        GameUrl = gameUrl;
        NameGame = nameGame;
    }

    /// <summary>The game's number; it alone names the cache file.</summary>
    public int ID { get; set; }

    /// <summary>The page opened when the tile is tapped.</summary>
    public string? GameUrl { get; set; }

    public string? videoUrl { get; set; }

    /// <summary>The name shown on the tile.</summary>
    public string? NameGame { get; set; }

    /// <summary>
    /// The entries of a remote list, ID-video-page-name separated by ";", fields after the fourth ignored; null when
    /// any entry has fewer than four fields or an ID that is not an integer, for then the whole list is suspect.
    /// </summary>
    public static List<AdsInfor>? ParseList(string text)
    {
        var entries = new List<AdsInfor>();
        foreach (var part in text.Split(';'))
        {
            var fields = part.Split('-');
            if (fields.Length < 4 || !int.TryParse(fields[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                return null;
            entries.Add(new AdsInfor(id, fields[1], fields[2], fields[3]));
        }
        return entries;
    }
}
