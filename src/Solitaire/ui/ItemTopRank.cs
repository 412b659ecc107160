using Solitaire.Engine;

namespace Solitaire;

/// <summary>One row of the rank list: a score in compact form.</summary>
public sealed class ItemTopRank : Component
{
    public TextLabel txtScore = null!;

    public void SetData(long score) => txtScore.Text = Utils.FormatNumber1(score);
}
