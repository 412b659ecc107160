/*
 * Pins down how LocalStore turns settings, scores, ranks and the diamond balance into stored
 * values and back. Tests write through LocalStore and look at the raw entry in a MemoryStore, or
 * plant a raw entry and read it through LocalStore. The stored forms matter as much as the round
 * trip, since values saved earlier must stay readable. Damaged or wrongly typed entries must give
 * a default instead of an exception.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.state;

public class LocalStoreTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with an
    /// empty store.
    /// </summary>
    private readonly MemoryStore store = new();

    /// <summary>
    /// LocalStore.Store is static, so it has to be pointed at this instance's store before the test
    /// body runs.
    /// </summary>
    public LocalStoreTests() => LocalStore.Store = store;

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        Assert.True(LocalStore.IsFirst());
        Assert.Equal(0, LocalStore.HighScore());
        Assert.Equal(0, LocalStore.Score());
        Assert.Equal(0, LocalStore.GetDiamond());
        Assert.Equal([0, 0, 0, 0, 0], LocalStore.GetTopRank());
        Assert.True(LocalStore.GetSound());
        Assert.False(LocalStore.GetHandMode());
        Assert.False(LocalStore.GetDrawMode());
        Assert.False(LocalStore.GetContinue());
        Assert.Equal(0, LocalStore.GetInt(LocalStore.LS_Hint, 0));
        Assert.Equal(0, LocalStore.GetInt(LocalStore.LS_Undo, 0));
        // Reading a default must not write it.
        Assert.Empty(store.Values);
    }

    [Fact]
    public void Every_key_constant_holds_its_own_name()
    {
        // GetFields returns public fields, and GetValue(null) reads them without an instance. The
        // fixed count makes adding or removing a key a deliberate change here too.
        var keys = typeof(LocalStore).GetFields().Where(field => field.Name.StartsWith("LS_")).ToList();

        Assert.Equal(32, keys.Count);
        Assert.All(keys, key => Assert.Equal(key.Name, key.GetValue(null)));
    }

    [Theory]
    [InlineData(100, "HXGK")]
    [InlineData(0, "q")]
    [InlineData(350, null)]
    [InlineData(-25, null)]
    [InlineData(int.MaxValue, null)]
    [InlineData(int.MinValue, null)]
    public void The_diamond_balance_is_stored_as_base58_of_its_decimal_text(int diamond, string? stored)
    {
        LocalStore.SetDiamond(diamond);

        var text = (string)store.Values[LocalStore.LS_Diamond];
        Assert.All(text, letter => Assert.Contains(letter, Base58.Alphabet));
        // A null expectation skips only the exact text; the alphabet and the round trip are still
        // checked.
        if (stored != null)
            Assert.Equal(stored, text);
        Assert.Equal(diamond, LocalStore.GetDiamond());
    }

    [Theory]
    [InlineData(5_000_000_000, "5000000000")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(0, "0")]
    public void Scores_beyond_32_bits_are_stored_as_decimal_text(long score, string stored)
    {
        LocalStore.SetHightScore(score);
        LocalStore.SetScore(score);

        // Both scores are stored as text under separate keys, so 5,000,000,000, too big for an
        // int, survives.
        Assert.Equal(stored, store.Values[LocalStore.LS_HightScore]);
        Assert.Equal(stored, store.Values[LocalStore.LS_Score]);
        Assert.Equal(score, LocalStore.HighScore());
        Assert.Equal(score, LocalStore.Score());
    }

    /// <summary>
    /// The list is filled with zeros to five, sorted downwards and cut to five. Of 3 9 1 9 7 2 the
    /// 1 is dropped and both nines stay; null counts as an empty list.
    /// </summary>
    public static TheoryData<long[]?, string, long[]> Ranks => new()
    {
        { [3, 9, 1, 9, 7, 2], "9-9-7-3-2", [9, 9, 7, 3, 2] },
        { [], "0-0-0-0-0", [0, 0, 0, 0, 0] },
        { null, "0-0-0-0-0", [0, 0, 0, 0, 0] },
        { [4, 8], "8-4-0-0-0", [8, 4, 0, 0, 0] },
        { [12, 5, 30, 7, 1], "30-12-7-5-1", [30, 12, 7, 5, 1] },
        // A negative score ranks below the zeros that fill the list.
        { [-40, 6], "6-0-0-0--40", [6, 0, 0, 0, -40] },
        { [-1, -2, -3, -4, -5], "-1--2--3--4--5", [-1, -2, -3, -4, -5] },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void SaveRank_stores_the_five_best_and_GetTopRank_reads_them_back(long[]? scores, string stored, long[] read)
    {
        LocalStore.SaveRank(scores);

        Assert.Equal(stored, store.Values[LocalStore.LS_Rank]);
        Assert.Equal(read, LocalStore.GetTopRank());
    }

    /// <summary>
    /// Reading neither sorts, fills nor cuts, so one stored value gives one and six give six. A
    /// hyphen at the start of a number is its sign and one after a digit separates: "-3-2" is -3
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData("5-4-3", new long[] { 5, 4, 3 })]
    [InlineData("7", new long[] { 7 })]
    [InlineData("9-8-7-6-5-4", new long[] { 9, 8, 7, 6, 5, 4 })]
    [InlineData("-3-2", new long[] { -3, 2 })]
    public void GetTopRank_returns_every_stored_value(string stored, long[] expected)
    {
        store.SetString(LocalStore.LS_Rank, stored);

        Assert.Equal(expected, LocalStore.GetTopRank());
    }

    /// <summary>
    /// One bad piece discards the whole list, be it empty, not a number, written with a space
    /// inside or too big for a long. "5---4" has one hyphen more than a separator and a sign can
    /// use.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5-x-3")]
    [InlineData("5-4-")]
    [InlineData("5---4")]
    [InlineData("1 000-2")]
    [InlineData("99999999999999999999-1")]
    public void A_damaged_rank_list_reads_as_five_zeros_and_stays_stored(string stored)
    {
        store.SetString(LocalStore.LS_Rank, stored);

        Assert.Equal([0, 0, 0, 0, 0], LocalStore.GetTopRank());
        // The read falls back to zeros without overwriting the stored text.
        Assert.Equal(stored, store.Values[LocalStore.LS_Rank]);
    }

    /// <summary>
    /// Reading can fail at the letters, at the bytes as UTF-8 or at the text as an int, and each
    /// failure must end in 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0OIl")]            // letters outside the alphabet
    [InlineData("JxF12TrwUP45BMd")] // "Hello World"
    [InlineData("1")]               // a zero byte
    [InlineData("LUu")]             // bytes that are not UTF-8
    [InlineData("n")]               // "-"
    [InlineData("3zKLx3hJBiB463")]  // "5000000000", beyond 32 bits
    public void A_damaged_diamond_balance_reads_as_0(string stored)
    {
        store.SetString(LocalStore.LS_Diamond, stored);

        Assert.Equal(0, LocalStore.GetDiamond());
    }

    [Fact]
    public void The_longest_balance_fits_the_letter_limit_and_a_longer_text_reads_as_0_without_decoding()
    {
        // "-2147483648" has 11 characters, the longest decimal text of an int, so its encoding is
        // the one to hold against the limit.
        LocalStore.SetDiamond(int.MinValue);
        Assert.True(((string)store.Values[LocalStore.LS_Diamond]).Length <= LocalStore.MaxDiamondLetters);
        Assert.Equal(int.MinValue, LocalStore.GetDiamond());

        // Leading "1"s decode to zero bytes, so this is damaged either way; decoded, a million letters took minutes.
        store.SetString(LocalStore.LS_Diamond, new string('1', 1_000_000) + "4L");
        Assert.Equal(0, LocalStore.GetDiamond());
    }

    /// <summary>
    /// Grouping commas are refused, and 9223372036854775808 is one more than a long can hold.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12a")]
    [InlineData("1,000")]
    [InlineData("9223372036854775808")]
    [InlineData("--1")]
    public void A_damaged_score_reads_as_0(string stored)
    {
        store.SetString(LocalStore.LS_HightScore, stored);
        store.SetString(LocalStore.LS_Score, stored);

        Assert.Equal(0, LocalStore.HighScore());
        Assert.Equal(0, LocalStore.Score());
    }

    [Fact]
    public void A_value_stored_with_another_type_reads_as_the_default()
    {
        store.SetInt(LocalStore.LS_Diamond, 100);
        store.SetInt(LocalStore.LS_HightScore, 100);
        // Read as a number this would turn the sound off, so the True below shows that the default
        // was used.
        store.SetString(LocalStore.LS_Sound, "1");

        Assert.Equal(0, LocalStore.GetDiamond());
        Assert.Equal(0, LocalStore.HighScore());
        Assert.True(LocalStore.GetSound());
    }

    /// <summary>
    /// With nothing stored the value counts as 0, which is why a fresh install has sound.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_0_means_sound_on(int? stored, bool on)
    {
        if (stored is int value)
            store.SetInt(LocalStore.LS_Sound, value);

        Assert.Equal(on, LocalStore.GetSound());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_sound_setting_is_stored_inverted(bool on, int stored)
    {
        LocalStore.SetSound(on);

        Assert.Equal(stored, store.Values[LocalStore.LS_Sound]);
        Assert.Equal(on, LocalStore.GetSound());
    }

    /// <summary>
    /// Unlike the sound setting, where any other number switches it off, here a 2 still counts as
    /// the first run.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Only_a_stored_1_ends_the_first_run(int? stored, bool first)
    {
        // A null case leaves the key absent, which tests the default.
        if (stored is int value)
            store.SetInt(LocalStore.LS_First, value);

        Assert.Equal(first, LocalStore.IsFirst());
    }

    [Fact]
    public void ChangeFirst_ends_the_first_run()
    {
        LocalStore.ChangeFirst();

        Assert.Equal(1, store.Values[LocalStore.LS_First]);
        Assert.False(LocalStore.IsFirst());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(-1, true)]
    public void Hand_draw_and_continue_flags_take_any_non_zero_as_true(int stored, bool expected)
    {
        store.SetInt(LocalStore.LS_HandMode, stored);
        store.SetInt(LocalStore.LS_DrawMode, stored);
        store.SetInt(LocalStore.LS_Continue, stored);

        // Comparing tuples checks the three flags in one assertion, each read from its own key.
        Assert.Equal((expected, expected, expected), (LocalStore.GetHandMode(), LocalStore.GetDrawMode(), LocalStore.GetContinue()));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SetContinue_stores_1_or_0(bool value, int stored)
    {
        LocalStore.SetContinue(value);

        Assert.Equal(stored, store.Values[LocalStore.LS_Continue]);
    }

    [Fact]
    public void Pass_through_operations_reach_the_platform_store_with_their_types()
    {
        LocalStore.SetInt(LocalStore.LS_Hint, 5);
        LocalStore.SetFloat("f", 0.5f);
        LocalStore.SetString(LocalStore.LS_Map, "map");

        Assert.Equal((5, 0.5f, "map"), (LocalStore.GetInt(LocalStore.LS_Hint, 0), LocalStore.GetFloat("f", 0), LocalStore.GetString(LocalStore.LS_Map, "")));
        // An absent key gives back the default passed in, so these differ from the values stored
        // above.
        Assert.Equal((3, 1.5f, "none"), (LocalStore.GetInt("absent", 3), LocalStore.GetFloat("absent", 1.5f), LocalStore.GetString("absent", "none")));
        // Setting values does not flush the store by itself.
        Assert.Equal(0, store.Flushes);
    }
}
