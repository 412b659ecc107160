/*
 * Runs whole scenes without a window and checks that their label texts follow the language: read
 * from the store at start, switched in the settings, or taken from the desktop while nothing is
 * stored. Most tests go through Stray, which walks the labels and returns the texts that belong to
 * the other language, so an empty list means a consistent screen. Texts.Current and
 * GamePlay.Instance are static, so a test creates its host first and reads them afterwards. The
 * last test checks the table of texts itself and needs no host.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class LanguageTests
{
    /// <summary>The labels of the loaded scene and of the objects that outlive it; hidden ones too unless only the shown are asked for.</summary>
    private static List<TextLabel> Labels(HeadlessHost host, bool shownOnly = false) =>
        host.Scene.Roots.Concat(host.Runtime.Persistent.Roots)
            .SelectMany(root => root.GetComponentsInChildren<TextLabel>())
            .Where(label => !shownOnly || label.Owner.ActiveInHierarchy)
            .ToList();

    /// <summary>
    /// Covers CJK punctuation, kana and ideographs, then the full-width forms, so a single
    /// full-width colon is enough. In "步数: 0" the first two characters match; the ASCII colon and
    /// digit do not.
    /// </summary>
    private static bool HasChinese(string text) => text.Any(c => c is >= '\u3000' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF');

    /// <summary>
    /// Texts of the other language left on the screen: Chinese characters in English, and in Chinese any text
    /// with Latin letters that is not the Chinese text of a table entry (a few of those hold letters: "Ctrl+Z").
    /// </summary>
    /// <remarks>Hidden labels take the language when they are shown, so after a switch only the shown ones are looked at.</remarks>
    private static List<string> Stray(HeadlessHost host, Language language, bool shownOnly = false)
    {
        // Whole texts are compared, so a Chinese label holding Latin letters passes only if it
        // equals an entry exactly; the same letters inside a composed text are reported.
        var chinese = Texts.All.Select(t => t.Chinese).ToHashSet();
        // The English text of the entry Texts.Chinese is let through in English because it may
        // itself be written in Chinese characters. A text of digits alone passes in both
        // languages.
        return Labels(host, shownOnly).Select(l => l.Text)
            .Where(text => language == Language.English
                ? HasChinese(text) && text != Texts.Chinese.English
                : text.Any(char.IsAsciiLetter) && !chinese.Contains(text))
            .ToList();
    }

    private static MainView Home(HeadlessHost host) => host.Scene.Roots[0].GetComponent<MainView>()!;

    /// <summary>
    /// Leaves the settings open, so a caller can go on tapping inside them.
    /// </summary>
    private static void ChooseInSettings(HeadlessHost host, PopupSetting settings, Button open, Language language)
    {
        // The toggle's centre is taken only after the half second, when the panel has slid to its
        // final place; a point computed earlier could miss it.
        host.Tap(PopupHost.Centre(open));
        host.StepSeconds(0.5);
        host.Tap(PopupHost.Centre(language == Language.English ? settings.toggleEnglish : settings.toggleChinese));
        host.Step();
    }

    [Theory]
    [InlineData(SceneNames.Loading)]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.GamePlayIndex)]
    public void Every_label_of_a_screen_is_in_the_stored_language_from_its_first_frame(int scene)
    {
        // Both rounds run in one test, so the second host has to replace the language the first
        // one left in Texts.Current.
        foreach (var language in new[] { Language.Chinese, Language.English })
        {
            var store = MemoryStore.AfterTutorial();
            store.SetInt(LocalStore.LS_Language, (int)language);
            var host = GameHost.Create(store: store).Load(scene);
            host.StepSeconds(1);

            Assert.Equal(language, Texts.Current);
            // No switch has happened here, so hidden labels must be right as well and are
            // included.
            Assert.Empty(Stray(host, language));
        }
    }

    [Fact]
    public void The_language_chosen_in_the_settings_repaints_the_home_screen_at_once_is_stored_and_holds_at_the_next_start()
    {
        var store = MemoryStore.AfterTutorial();
        var host = GameHost.Create(store: store).Load(SceneNames.Home);
        host.Step();
        var home = Home(host);

        ChooseInSettings(host, home.PopupSetting, home.btnSetting, Language.English);

        Assert.Equal(Language.English, Texts.Current);
        // The default of -1 is no language, so a key that was never written fails the check.
        Assert.Equal((int)Language.English, store.GetInt(LocalStore.LS_Language, -1));
        Assert.Empty(Stray(host, Language.English, shownOnly: true));
        Assert.Equal(Texts.BestScore.English, home.Container.Find("BestCaption")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal((true, false), (home.PopupSetting.toggleEnglish.IsOn, home.PopupSetting.toggleChinese.IsOn));
        // A popup hidden during the switch shows the new language when it opens.
        host.Tap(PopupHost.Centre(home.PopupSetting.btnHowToPlay));
        host.Step();
        Assert.Empty(Stray(host, Language.English, shownOnly: true));
        // Names one label outright, because Stray would also accept a button with no text at all.
        Assert.Equal("Next", home.PopupTutorial.btnNext.Owner.GetComponentsInChildren<TextLabel>()[0].Text);

        // A second host over the same store acts as a restart: only what was stored carries over.
        var next = GameHost.Create(store: store).Load(SceneNames.Home);
        next.Step();
        Assert.Equal(Language.English, Texts.Current);
        Assert.Equal(Texts.BestScore.English, Home(next).Container.Find("BestCaption")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void The_move_counter_is_rebuilt_in_the_new_language_during_a_match()
    {
        // The first check pins Chinese as the starting language, so the English texts below can
        // only come from the switch.
        var host = TableSetup.Game(new[] { "KS" }, stock: "2C 3C");
        var game = GamePlay.Instance;
        Assert.Equal("步数: 0", game.txtMove.Text);

        ChooseInSettings(host, game.popupSetting, game.btnSetting, Language.English);

        // The counter joins a translated word to a number, so a switch has to compose it again
        // from the current count, in both of its labels.
        Assert.Equal(("Moves: 0", "Moves: 0"), (game.txtMove.Text, game.txtMove2.Text));
        Assert.Equal("Score", game.lbScore.Text);
        Assert.Empty(Stray(host, Language.English, shownOnly: true));

        // The settings are still open from the first switch, so the toggle can be tapped without
        // opening them or waiting.
        host.Tap(PopupHost.Centre(game.popupSetting.toggleChinese));
        Assert.Equal("步数: 0", game.txtMove.Text);
        Assert.Equal(Language.Chinese, LocalStore.GetLanguage());
    }

    /// <summary>
    /// 0 is Chinese and 1 is English; 2 and -1 lie outside the two and fall back to Chinese, as
    /// does the null row, which writes no key.
    /// </summary>
    [Theory]
    [InlineData(null, Language.Chinese)]
    [InlineData(0, Language.Chinese)]
    [InlineData(1, Language.English)]
    [InlineData(2, Language.Chinese)]
    [InlineData(-1, Language.Chinese)]
    public void A_missing_or_damaged_stored_language_reads_as_Chinese(int? stored, Language expected)
    {
        var store = new MemoryStore();
        if (stored is { } value)
            store.SetInt(LocalStore.LS_Language, value);
        // No scene is loaded: creating the host is enough for Texts.Current to give the stored
        // language.
        GameHost.Create(store: store);

        Assert.Equal(expected, Texts.Current);
    }

    /// <summary>
    /// The first two rows store nothing and get the desktop's language; in the last two the stored
    /// one wins over a different desktop.
    /// </summary>
    [Theory]
    [InlineData(null, Language.English, Language.English)]
    [InlineData(null, Language.Chinese, Language.Chinese)]
    [InlineData(0, Language.English, Language.Chinese)]
    [InlineData(1, Language.Chinese, Language.English)]
    public void The_desktop_language_serves_until_the_player_has_chosen_one(int? stored, Language desktop, Language expected)
    {
        var store = new MemoryStore();
        if (stored is { } value)
            store.SetInt(LocalStore.LS_Language, value);
        var host = GameHost.Create(store: store, desktopLanguage: desktop).Load(SceneNames.Home);
        host.Step();

        Assert.Equal(expected, Texts.Current);
        Assert.Empty(Stray(host, expected));
        // The desktop language is used without being stored, so the key exists only where the test
        // wrote it.
        Assert.Equal(stored != null, store.HasKey(LocalStore.LS_Language));
    }

    [Fact]
    public void Every_text_of_the_table_has_both_languages()
    {
        // The last argument is the failure message and names the entry at fault by its English
        // text.
        Assert.All(Texts.All, t => Assert.False(string.IsNullOrWhiteSpace(t.Chinese) || string.IsNullOrWhiteSpace(t.English), t.English));
        Assert.All(Texts.All.Where(t => t != Texts.Chinese), t => Assert.False(HasChinese(t.English), t.English));
    }
}
