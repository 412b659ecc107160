using System.Globalization;
using System.Text;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The game's one access to persistent state: the key names and their typed, stored forms.</summary>
public static partial class LocalStore
{
    public const string LS_Map = nameof(LS_Map);
    public const string LS_First = nameof(LS_First);
    public const string LS_Rate = nameof(LS_Rate);
    public const string LS_HightScore = nameof(LS_HightScore);
    public const string LS_Diamond = nameof(LS_Diamond);
    public const string LS_Rank = nameof(LS_Rank);
    public const string LS_Score = nameof(LS_Score);
    public const string LS_Sound = nameof(LS_Sound);
    public const string LS_HandMode = nameof(LS_HandMode);
    public const string LS_DrawMode = nameof(LS_DrawMode);
    public const string LS_Revive = nameof(LS_Revive);
    public const string LS_CardMode = nameof(LS_CardMode);
    public const string LS_Continue = nameof(LS_Continue);
    public const string LS_Face_Count = nameof(LS_Face_Count);
    public const string LS_Win_Count = nameof(LS_Win_Count);
    public const string LS_Move_Count = nameof(LS_Move_Count);
    public const string LS_Time = nameof(LS_Time);
    public const string LS_Attendance = nameof(LS_Attendance);
    public const string LS_Claim = nameof(LS_Claim);
    public const string LS_Mission = nameof(LS_Mission);
    public const string LS_TotalTick = nameof(LS_TotalTick);
    public const string LS_Chest = nameof(LS_Chest);
    public const string LS_Hint = nameof(LS_Hint);
    public const string LS_Undo = nameof(LS_Undo);
    public const string LS_Daily_Gift = nameof(LS_Daily_Gift);
    public const string LS_BgMode = nameof(LS_BgMode);
    public const string LS_CbMode = nameof(LS_CbMode);
    public const string LS_CfMode = nameof(LS_CfMode);
    public const string LS_Win_Daily = nameof(LS_Win_Daily);
    public const string LS_Current_Background = nameof(LS_Current_Background);
    public const string LS_Language = nameof(LS_Language);
    public const string LS_SafeMoves = nameof(LS_SafeMoves);

    private const int RankLength = 5;

    private static IKeyValueStore? store;

    /// <summary>The platform store behind every operation; set when a run begins (<see cref="GameApplication.Begin"/>).</summary>
    public static IKeyValueStore Store
    {
        get => store ?? throw new InvalidOperationException("LocalStore is used before the bootstrap gave it a store.");
        set => store = value;
    }

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string df) => Store.GetString(key, df);

    /// <summary>A counter that cannot go below zero (hints, undos, seconds, moves); a damaged negative value reads as 0.</summary>
    public static int GetCount(string key) => Math.Max(0, GetInt(key, 0));

    /// <summary>True until the tutorial has been completed, that is unless <see cref="LS_First"/> holds exactly 1.</summary>
    public static bool IsFirst() => GetInt(LS_First, 0) != 1;

    public static void ChangeFirst() => SetInt(LS_First, 1);

    /// <summary>The best score; stored text that does not parse reads as 0.</summary>
    public static long HighScore() => ReadLong(LS_HightScore);

    public static void SetHightScore(long hightScore) => WriteLong(LS_HightScore, hightScore);

    /// <summary>The score of the match in progress; stored text that does not parse reads as 0.</summary>
    public static long Score() => ReadLong(LS_Score);

    public static void SetScore(long Score) => WriteLong(LS_Score, Score);

    /// <summary>The longest text a balance encodes to: the eleven bytes of "-2147483648" take fifteen letters.</summary>
    public const int MaxDiamondLetters = 15;

    /// <summary>The diamond balance; absent, empty or damaged text reads as 0.</summary>
    public static int GetDiamond()
    {
        var text = GetString(LS_Diamond, "");
        // Decoding takes time growing with the square of the length: a longer text is damaged and not decoded at all.
        if (text.Length == 0 || text.Length > MaxDiamondLetters)
            return 0;
        var bytes = Base58.Decode(text);
        // Bytes that are not UTF-8 decode to replacement characters, which do not parse.
        return bytes != null && int.TryParse(Encoding.UTF8.GetString(bytes), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var diamond)
            ? diamond
            : 0;
    }

    public static void SetDiamond(int diamond) =>
        SetString(LS_Diamond, Base58.Encode(Encoding.UTF8.GetBytes(diamond.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The stored top scores, best first, as many as are stored; absent or damaged text reads as five zeros.</summary>
    public static List<long> GetTopRank()
    {
        // A negative score follows its separator with its own "-", so splitting leaves an empty part before it.
        // Absent and empty text split into one empty part, which does not parse.
        var parts = GetString(LS_Rank, "").Split('-');
        var rank = new List<long>(parts.Length);
        for (int i = 0; i < parts.Length; i++)
        {
            bool negative = parts[i].Length == 0 && i + 1 < parts.Length;
            if (negative)
                i++;
            if (!TryParseLong((negative ? "-" : "") + parts[i], out var value))
                return new List<long>(new long[RankLength]);
            rank.Add(value);
        }
        return rank;
    }

    /// <summary>Stores the five best of <paramref name="listData"/>, best first; a shorter list is filled up with zeros.</summary>
    public static void SaveRank(IEnumerable<long>? listData)
    {
        var scores = new List<long>(listData ?? []);
        while (scores.Count < RankLength)
            scores.Add(0);
        var best = scores.OrderByDescending(score => score).Take(RankLength);
        SetString(LS_Rank, string.Join("-", best.Select(score => score.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>True when sound is on: only a stored 0 (or no value) means on.</summary>
    public static bool GetSound() => GetInt(LS_Sound, 0) == 0;

    /// <summary>Stores the sound setting inverted: 0 for on, 1 for off.</summary>
    public static void SetSound(bool isopen) => SetInt(LS_Sound, isopen ? 0 : 1);

    public static bool GetHandMode() => GetInt(LS_HandMode, 0) != 0;

    public static bool GetDrawMode() => GetInt(LS_DrawMode, 0) != 0;

    public static bool GetSafeMoves() => GetInt(LS_SafeMoves, 0) != 0;

    /// <summary>The language of the texts: the stored choice, else <paramref name="absent"/>; an unknown value reads as Chinese.</summary>
    public static Language GetLanguage(Language absent = Language.Chinese)
    {
        if (!HasKey(LS_Language))
            return absent;
        return GetInt(LS_Language, 0) == (int)Language.English ? Language.English : Language.Chinese;
    }

    public static void SetLanguage(Language language) => SetInt(LS_Language, (int)language);

    public static bool GetContinue() => GetInt(LS_Continue, 0) != 0;

    public static void SetContinue(bool value) => SetInt(LS_Continue, value ? 1 : 0);

    /// <summary>Writes the table: the twelve piles' ids then the stock's, "|" between fields, and each column's face count.</summary>
    public static void SaveMap(CardContainer[] cardContainers, List<CardItem> listCardHide)
    {
        var text = new StringBuilder();
        for (var k = 0; k < cardContainers.Length; k++)
        {
            text.Append(GetStringInList(cardContainers[k].listCards)).Append('|');
            if (k <= 6)
                SetInt(LS_Face_Count + k, cardContainers[k].GetFace());
        }
        text.Append(GetStringInList(listCardHide));
        SetString(LS_Map, text.ToString());
    }

    public static string GetStringInList(List<CardItem> cardItems) =>
        string.Join("_", cardItems.Select(item => item.Card.CardId.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The saved table's text, or null when no table was ever saved.</summary>
    public static string? LoadMap() => Store.HasKey(LS_Map) ? GetString(LS_Map, "") : null;

    private static long ReadLong(string key) => TryParseLong(GetString(key, "0"), out var value) ? value : 0;

    private static void WriteLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    private static bool TryParseLong(string text, out long value) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
