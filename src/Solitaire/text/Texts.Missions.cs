/*
 * Holds the wording of the 31 daily missions and lists it in mission order. Missions puts Mission1
 * at index 0 and Mission31 at index 30, so a text inserted or moved in that list shifts the ones
 * after it against MissionType. The list is built from the fields at each read, while the GameText
 * objects in it stay the same ones. The strings only describe a mission; the test for its
 * completion is not made here, so wording and test have to be changed together.
 */
namespace Solitaire;

public static partial class Texts
{
    /// <summary>
    /// The strings carry size and colour tags, so they need a label that reads such markup;
    /// elsewhere the tags would show as letters. This one names the suit in words and so needs no
    /// colour tag.
    /// </summary>
    public static readonly GameText Mission1 = new("<size=60%>移动 7 梅花 到底座", "<size=60%>Move 7 of clubs to a foundation");
    /// <summary>
    /// Mission2, Mission9, Mission10, Mission24, Mission25 and Mission31 have the same words. They
    /// are still separate objects, and GameText compares by reference, so a mission can be told by
    /// its place in the list but not by its wording.
    /// </summary>
    public static readonly GameText Mission2 = new("<size=60%>完成游戏.", "<size=60%>Win the game.");
    public static readonly GameText Mission3 = new("<size=60%>在不到100步的时间内解决游戏", "<size=60%>Win in 100 moves or fewer");
    /// <summary>
    /// The words and the rank are at 60% and the suit sign alone at 100%, which keeps the small
    /// symbol readable. The colour tag is closed after the sign, the size tag is not, as nothing
    /// follows it.
    /// </summary>
    public static readonly GameText Mission4 = new("<size=60%>揭开 10 <size=100%><color=\"red\">♥</color>", "<size=60%>Uncover the 10 <size=100%><color=\"red\">♥</color>");
    /// <summary>
    /// Words follow the sign here, so a second 60% tag brings the size back down; without it they
    /// would be drawn at the sign's 100%.
    /// </summary>
    public static readonly GameText Mission5 = new("<size=60%>移动 9 <size=100%><color=\"red\">♥</color><size=60%> 到底座",
        "<size=60%>Move the 9 <size=100%><color=\"red\">♥</color><size=60%> to a foundation");
    /// <summary>
    /// Spades and clubs are marked black and hearts and diamonds red, so a text copied for another
    /// suit needs its colour changed along with its sign.
    /// </summary>
    public static readonly GameText Mission6 = new("<size=60%>移动 7 <size=100%><color=\"black\">♠</color><size=60%> 到底座",
        "<size=60%>Move the 7 <size=100%><color=\"black\">♠</color><size=60%> to a foundation");
    public static readonly GameText Mission7 = new("<size=60%>移动 7 <size=100%><color=\"red\">♦</color><size=60%> 到底座",
        "<size=60%>Move the 7 <size=100%><color=\"red\">♦</color><size=60%> to a foundation");
    public static readonly GameText Mission8 = new("<size=60%>用不到120步的动作解决游戏", "<size=60%>Win in 120 moves or fewer");
    public static readonly GameText Mission9 = new("<size=60%>完成游戏.", "<size=60%>Win the game.");
    public static readonly GameText Mission10 = new("<size=60%>完成游戏.", "<size=60%>Win the game.");
    public static readonly GameText Mission11 = new("<size=60%>将任意3移动到底座", "<size=60%>Move any 3 cards to foundations");
    public static readonly GameText Mission12 = new("<size=60%>将任意5移动到底座.", "<size=60%>Move any 5 cards to foundations.");
    public static readonly GameText Mission13 = new("<size=60%>将所有国王移至画面", "<size=60%>Show all four kings face up");
    public static readonly GameText Mission14 = new("<size=60%>将所有10移到画面", "<size=60%>Show all four 10s face up");
    public static readonly GameText Mission15 = new("<size=60%>移动 5 <size=100%><color=\"red\">♥</color><size=60%> 到底座",
        "<size=60%>Move the 5 <size=100%><color=\"red\">♥</color><size=60%> to a foundation");
    public static readonly GameText Mission16 = new("<size=60%>移动 5 <size=100%><color=\"black\">♠</color><size=60%> 到底座",
        "<size=60%>Move the 5 <size=100%><color=\"black\">♠</color><size=60%> to a foundation");
    public static readonly GameText Mission17 = new("<size=60%>移动 5 <size=100%><color=\"red\">♦</color><size=60%> 到底座",
        "<size=60%>Move the 5 <size=100%><color=\"red\">♦</color><size=60%> to a foundation");
    public static readonly GameText Mission18 = new("<size=60%>移动 5 <size=100%><color=\"black\">♣</color><size=60%> 到底座",
        "<size=60%>Move the 5 <size=100%><color=\"black\">♣</color><size=60%> to a foundation");
    /// <summary>
    /// The limit is part of both strings, with no placeholder to fill, so a new limit has to be
    /// written into each language.
    /// </summary>
    public static readonly GameText Mission19 = new("<size=60%>在不到5分钟的时间内解决游戏", "<size=60%>Win in under 5 minutes");
    public static readonly GameText Mission20 = new("<size=60%>揭开 9 <size=100%><color=\"black\">♠</color>", "<size=60%>Uncover the 9 <size=100%><color=\"black\">♠</color>");
    /// <summary>
    /// Differs from Mission14 only in the count: two of the tens are enough here, all four are
    /// asked for there.
    /// </summary>
    public static readonly GameText Mission21 = new("<size=60%>将任意两个10移到画面", "<size=60%>Show any two 10s face up");
    public static readonly GameText Mission22 = new("<size=60%>将任意三个7移到画面", "<size=60%>Show any three 7s face up");
    public static readonly GameText Mission23 = new("<size=60%>将任意两个国王移到画面中", "<size=60%>Show any two kings face up");
    public static readonly GameText Mission24 = new("<size=60%>完成游戏.", "<size=60%>Win the game.");
    public static readonly GameText Mission25 = new("<size=60%>完成游戏.", "<size=60%>Win the game.");
    public static readonly GameText Mission26 = new("<size=60%>将任意两个9移到画面中", "<size=60%>Show any two 9s face up");
    public static readonly GameText Mission27 = new("<size=60%>将任意两个8移到画面中", "<size=60%>Show any two 8s face up");
    public static readonly GameText Mission28 = new("<size=60%>将任意两个5移动到画面", "<size=60%>Show any two 5s face up");
    public static readonly GameText Mission29 = new("<size=60%>将任意两个6移到画面", "<size=60%>Show any two 6s face up");
    /// <summary>
    /// The 6 is a rank, and one card of it is enough.
    /// </summary>
    public static readonly GameText Mission30 = new("<size=60%>将任意6移动到底座", "<size=60%>Move any 6 to a foundation");
    public static readonly GameText Mission31 = new("<size=60%>完成游戏.", "<size=60%>Win the game.");

    /// <summary>The missions' texts in the order of <see cref="MissionType"/>.</summary>
    public static IReadOnlyList<GameText> Missions =>
    [
        Mission1, Mission2, Mission3, Mission4, Mission5, Mission6, Mission7, Mission8, Mission9, Mission10,
        Mission11, Mission12, Mission13, Mission14, Mission15, Mission16, Mission17, Mission18, Mission19, Mission20,
        Mission21, Mission22, Mission23, Mission24, Mission25, Mission26, Mission27, Mission28, Mission29, Mission30, Mission31,
    ];
}
