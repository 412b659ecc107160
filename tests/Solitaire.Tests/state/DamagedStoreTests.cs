/*
 * Puts one kind of damage under each stored key, starts the home scene on that store, moves on to
 * the game scene, plays random actions, replays and plays again. The run passes if no exception
 * escapes and the 52 cards are all still there at the end. Both random sources are seeded with 15,
 * so a failing case can be repeated.
 */
using System.Numerics;
using System.Reflection;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.state;

/// <summary>Every stored key damaged in one way at a time, then the home and game scenes played: nothing may escape.</summary>
public class DamagedStoreTests
{
    private static GamePlay Game => GamePlay.Instance;

    /// <summary>
    /// The same damage hits keys of different types, so an integer entry is also a wrong type for a
    /// key read as text, such as the diamond balance.
    /// </summary>
    private static readonly Dictionary<string, Action<MemoryStore, string>> Kinds = new()
    {
        ["empty"] = (store, key) => store.SetString(key, ""),
        ["huge number"] = (store, key) => store.SetInt(key, int.MaxValue),
        ["huge text"] = (store, key) => store.SetString(key, new string('9', 200_000)),
        ["negative"] = (store, key) => store.SetInt(key, int.MinValue),
        ["negative text"] = (store, key) => store.SetString(key, "-1"),
        ["non-numeric"] = (store, key) => store.SetString(key, "x|_-|9_"),
        ["wrong type"] = (store, key) => store.SetFloat(key, float.NaN),
        ["long Base58"] = (store, key) => store.SetString(key, new string('z', 100_000)),
    };

    /// <summary>
    /// The seeded mix has no entry in Kinds, so the test must handle it before indexing the
    /// dictionary.
    /// </summary>
    public static TheoryData<string> KindNames => new(Kinds.Keys.Append("seeded mix"));

    // Every key the game stores: the constants, and the face count of each column.
    private static IEnumerable<string> StoredKeys() =>
        typeof(LocalStore).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.StartsWith("LS_"))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enumerable.Range(0, 7).Select(k => LocalStore.LS_Face_Count + k));

    [Theory]
    [MemberData(nameof(KindNames))]
    public void The_home_and_game_scenes_start_and_play_on_a_store_damaged_in_every_key(string kind)
    {
        // This one generator picks the damage in the mix and then the actions in both rounds of
        // play. An added key or draw therefore shifts every later choice.
        var random = new Random(15);
        var store = new MemoryStore();
        foreach (var key in StoredKeys())
        {
            var damage = kind == "seeded mix" ? Kinds.Values.ElementAt(random.Next(Kinds.Count)) : Kinds[kind];
            damage(store, key);
        }

        var host = GameHost.Create(store: store, random: new SeededRandom(15)).Load(SceneNames.Home);
        host.StepSeconds(1);
        // Set before the load, so the flag is in place when the game scene starts.
        GameManager.Instance.IsContinueGame = true;
        host.Runtime.LoadSceneAsync(SceneNames.GamePlay);
        // The load is asynchronous, so the scene name is checked first; playing and unlocked then
        // mean that input can begin.
        host.StepUntil(() => host.Scene.Name == SceneNames.GamePlay && Game.IsPlaying && !Game.Islock, 600);
        Play(host, random);
        Game.OnReplay();
        host.StepUntil(() => Game.IsPlaying && !Game.Islock, 600);
        Play(host, random);

        // Comparing the sorted ids with 0 to 51 catches a lost card as well as a duplicated one.
        var ids = Game.CardContainers.SelectMany(p => p.listCards).Concat(Game.CardHide.listCards).Select(v => v.Card.CardId);
        Assert.Equal(Enumerable.Range(0, 52), ids.Order());
    }

    // Taps on random face-up cards, draws, undos and hints, each given time to settle.
    private static void Play(HeadlessHost host, Random random)
    {
        for (var action = 0; action < 30 && Game.IsPlaying; action++)
        {
            switch (random.Next(4))
            {
                case 0:
                    Game.CardHide.Onclicked();
                    break;
                case 1:
                    Game.OnReturn();
                    break;
                case 2:
                    Game.OnHint();
                    break;
                default:
                    var faceUp = Game.CardContainers.SelectMany(p => p.listCards).Where(v => v.IsFace).ToList();
                    // With no face-up card the action is skipped, since indexing the empty list
                    // would throw.
                    if (faceUp.Count > 0)
                    {
                        var view = faceUp[random.Next(faceUp.Count)].Owner;
                        // Aims 0.12 inside the card's upper edge, not at its centre, which a card
                        // lying over it may cover. A card of height 1 at Y 2 is tapped at 2.38.
                        host.Tap(new Vector2(view.Position.X, view.Position.Y + view.Size.Y / 2f - 0.12f));
                    }
                    break;
            }
            host.StepUntil(() => !Game.Islock, 600);
            host.Step(3);
        }
    }
}
