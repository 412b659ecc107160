namespace Solitaire;

/// <summary>The mediation SDK's report of one shown ad; <see cref="Revenue"/> is in US dollars, when known.</summary>
public sealed record ImpressionData(string AdNetwork, string AdUnit, string InstanceName, double? Revenue);
