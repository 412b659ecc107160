namespace Solitaire.Tests.state;

/// <summary>Tests that give the game's static state (such as the one store behind <see cref="LocalStore"/>) a fresh value run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StoredStateCollection
{
    public const string Name = "Stored state";
}
