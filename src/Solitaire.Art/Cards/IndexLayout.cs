namespace Solitaire.Art.Cards;

/// <summary>How a face set arranges its corner index and its body.</summary>
internal enum IndexLayout
{
    /// <summary>Rank over suit in two opposite corners, pips, double-headed court figures.</summary>
    Classic,

    /// <summary>A big rank and suit across the top, one large suit sign or a court bust below.</summary>
    Large,

    /// <summary>Like <see cref="Large"/>, with the rank knocked out of a chip in the suit's colour.</summary>
    Chip,
}
