/*
 * Names the sprite paths that the daily challenge's builders, its win celebration and the mission
 * bar of the game scene load, with the cups of the twelve months addressed by number.
 */
using System.Globalization;

namespace Solitaire;

/// <summary>The paths of the daily challenge's pictures.</summary>
public static class CalendarPictures
{
    public const string DayCell = "UI/DayCell";
    public const string DayHighlight = "UI/DayHighlight";
    public const string Check = "UI/Check";
    public const string Rays = "UI/Rays";
    public const string Medal = "UI/Medal";
    public const string MissionLost = "UI/MissionLost";
    public const string MissionBar = "UI/MissionBar";
    public const string Star = "UI/Star";
    public const string ButtonDaily = "UI/ButtonDaily";
    public const string ButtonPrevious = "UI/ButtonPrevious";
    public const string ButtonNext = "UI/ButtonNext";

    /// <summary>
    /// The month goes in unpadded: 3 gives "UI/CupOff/3" and 12 gives "UI/CupOff/12".
    /// </summary>
    public static string CupOff(int month) => "UI/CupOff/" + month.ToString(CultureInfo.InvariantCulture);

    public static string CupOn(int month) => "UI/CupOn/" + month.ToString(CultureInfo.InvariantCulture);
}
