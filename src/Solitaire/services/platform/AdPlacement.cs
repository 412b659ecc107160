namespace Solitaire;

/// <summary>The placement a rewarded video was shown at, as the mediation SDK reports it.</summary>
public sealed record AdPlacement(string Name);
