// Writes every text of the game's table, in both languages, for the font subset to cover.
foreach (var text in Solitaire.Texts.All)
    Console.WriteLine(text.Chinese + text.English);
