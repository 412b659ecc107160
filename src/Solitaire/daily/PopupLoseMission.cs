namespace Solitaire;

/// <summary>The popup of a lost daily match: its replay deals the same day and mission again, or home.</summary>
public sealed class PopupLoseMission : PopupLose;
