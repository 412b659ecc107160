/*
 * Pairs the notices for saving that fails and saving that works again.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText SavingFails = new("进度无法保存", "Progress cannot be saved");
    public static readonly GameText SavingWorks = new("进度已恢复保存", "Progress is being saved again");
}
