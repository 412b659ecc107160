/*
 * Plays a nearly finished game with the keyboard and compares the spoken lines with the exact list
 * expected. ShortGame stores the language and the read-aloud option, builds the table and returns
 * the recorder that the test SDKs hold; Play then sends the keys that lead to the win. The
 * remaining tests check the switch in the settings popup and the names spoken as the focus moves.
 * Since the whole list is compared, an extra, missing or reordered line fails a test.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;
using Xunit.Abstractions;

namespace Solitaire.Tests.services;

/// <summary>What the read-aloud option says, heard through a recorder in place of the speech command.</summary>
public class NarratorTests(ITestOutputHelper output)
{
    private static GamePlay Game => GamePlay.Instance;

    private static TableFocus Focus => Game.Owner.GetComponent<TableFocus>()!;

    /// <summary>
    /// Ranks run from the ace up, so the last card is the foundation's top: Suit('H', 11) ends in
    /// JH, leaving the queen as the next heart to fit.
    /// </summary>
    private static string Suit(char suit, int count) => string.Join(' ', "A23456789TJQK".Take(count).Select(rank => $"{rank}{suit}"));

    /// <summary>Three kings and a queen short of a win: the king of hearts in the stock, the queen of hearts on the face-down king of diamonds.</summary>
    private static (HeadlessHost Host, RecordingSpeech Speech) ShortGame(Language language, bool readAloud = true)
    {
        // The options go into the store before the table is created with it.
        var store = MemoryStore.AfterTutorial();
        store.SetInt(LocalStore.LS_Language, (int)language);
        store.SetInt(Narrator.LS_ReadAloud, readAloud ? 1 : 0);
        var sdks = new TestSdks();
        // The foundations hold 13 + 13 + 12 + 11 = 49 cards; KD, QH and KH complete the deck of
        // 52.
        var host = TableSetup.Game(["_KD QH"], [Suit('S', 13), Suit('C', 13), Suit('D', 12), Suit('H', 11)], stock: "KH", store: store, sdks: sdks);
        Game.ChangeHint(3);
        return (host, sdks.Speech);
    }

    /// <summary>A hint; the king drawn and carried to a foundation that refuses it; then F on the queen, the king of diamonds and the king of hearts.</summary>
    private static void Play(HeadlessHost host)
    {
        // Sends one key at a time and waits until the table takes input again, so a key is not
        // lost to a card in flight.
        void Keys(params Key[] keys)
        {
            foreach (var key in keys)
            {
                host.Key(key);
                // Cards in flight lock the table; a held card locks it until it is put down.
                host.StepUntil(() => !Game.Islock || Game.IsHeldByKeys);
            }
        }
        // Tab brings the focus to the stock, which is read out, and H asks for the hint.
        Keys(Key.Tab, Key.H);
        // Enter draws the king, Left goes to the waste, Enter lifts the card, Left goes on to
        // foundation 4, and the last Enter tries to drop it. A jack is on top there, so the king
        // is refused.
        Keys(Key.Enter, Key.Left, Key.Enter, Key.Left, Key.Enter);
        host.StepSeconds(2.5);
        // Setting the pile directly adds no line to the expected lists, unlike moving there by
        // key.
        Focus.Pile = 0;
        Keys(Key.F);
        // The queen's move turned the king of diamonds face up, so the same key on the same column
        // now sends that card.
        Keys(Key.F);
        // The king of hearts goes last because foundation 4 takes it only once the queen is there.
        Focus.Pile = 11;
        Keys(Key.F);
    }

    public static TheoryData<Language, string[]> Lines => new()
    {
        {
            Language.English,
            [
                "en: Stock, 1 left",
                "en: Hint: Queen of Hearts to Foundation 4",
                "en: Drew King of Hearts",
                "en: Waste, King of Hearts",
                "en: Holding King of Hearts",
                "en: Foundation 4, Jack of Hearts",
                "en: " + Texts.IllegalDrop.English,
                "en: Queen of Hearts to Foundation 4",
                "en: King of Diamonds to Foundation 3",
                "en: King of Hearts to Foundation 4",
                "en: You win! Score 30",
                "en: Next Game",
            ]
        },
        {
            Language.Chinese,
            [
                "zh: 牌堆，剩1张",
                "zh: 提示：红桃Q放到收牌区4",
                "zh: 翻出红桃K",
                "zh: 翻牌区，红桃K",
                "zh: 拿起红桃K",
                "zh: 收牌区4，红桃J",
                "zh: " + Texts.IllegalDrop.Chinese,
                "zh: 红桃Q放到收牌区4",
                "zh: 方块K放到收牌区3",
                "zh: 红桃K放到收牌区4",
                "zh: 你赢了！得分30",
                "zh: 下一局",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_short_game_is_read_aloud_in_the_games_language(Language language, string[] expected)
    {
        var (host, speech) = ShortGame(language);
        Play(host);
        foreach (var line in speech.Lines)
            output.WriteLine(line);
        Assert.True(Game.popupWin.Owner.ActiveSelf);
        // The last line is the win popup's first button, where the focus went.
        Assert.Equal(expected, speech.Lines);
    }

    [Fact]
    public void Off_by_default_nothing_is_said()
    {
        // The same keys are played through to the win, so the empty recorder is not just the
        // result of a game in which nothing happened.
        var (host, speech) = ShortGame(Language.English, readAloud: false);
        Play(host);
        Assert.True(Game.popupWin.Owner.ActiveSelf);
        Assert.Empty(speech.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_settings_switch_turns_reading_on_and_stays_off_without_a_speech_service(bool available)
    {
        var sdks = new TestSdks();
        // Availability is set before the host is created. Without a service the click must leave
        // the switch off, change the caption to the unavailable text and say nothing.
        sdks.Speech.IsAvailable = available;
        var host = GameHost.Create(store: MemoryStore.AfterTutorial(), sdks: sdks).Load(SceneNames.Home);
        host.Step();
        var setting = host.Scene.Roots[0].GetComponentsInChildren<PopupSetting>().Single();
        setting.Show();
        host.StepSeconds(0.6);
        Assert.False(setting.toggleReadAloud.IsOn);

        setting.toggleReadAloud.Click();

        Assert.Equal(available, setting.toggleReadAloud.IsOn);
        Assert.Equal(available, Narrator.ReadAloud);
        Assert.Equal(available ? Texts.ReadAloudCaption : Texts.ReadAloudUnavailable, setting.readAloudCaption.Text);
        // This test picks no language, and the confirmation is expected in Chinese.
        Assert.Equal(available ? ["zh: " + Texts.ReadAloudOn.Chinese] : [], sdks.Speech.Lines);
    }

    [Fact]
    public void The_focus_on_a_button_or_switch_says_its_name_and_a_switch_its_state()
    {
        var (host, speech) = ShortGame(Language.English);
        // The three Tabs reach the stock, Home and Settings. Enter opens the popup, whose focus
        // lands on Close; the next Tab reaches the sound switch, and the last Enter flips it,
        // which reads out its new state.
        host.Key(Key.Tab);
        host.Key(Key.Tab);
        host.Key(Key.Tab);
        host.Key(Key.Enter);
        host.StepSeconds(0.6);
        host.Key(Key.Tab);
        host.Key(Key.Enter);

        Assert.Equal(["en: Stock, 1 left", "en: Home", "en: Settings", "en: Close", "en: Sound, on", "en: Sound, off"], speech.Lines);
    }
}
