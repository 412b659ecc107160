/*
 * Lays out the statistics popup from fixed offsets and hands its labels and buttons to the
 * PopupStatistics it returns. Build works downwards: column headers, one line per entry of
 * PopupStatistics.Rows, the daily block under the last of them, and the reset button measured from
 * the panel's lower edge. Row supplies the shading and name for table and daily lines alike, while
 * BuildQuestion adds the reset question, hidden at first. The values start as placeholders, since
 * no statistics are read here.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the statistics popup: a table of the rows with one column per draw mode and the total, the daily block, and the reset with its question.</summary>
public static class StatisticsBuilder
{
    private static readonly Vector2 WideButton = new(2.0f, 0.62f);
    private static readonly Vector2 QuestionPanel = new(4.6f, 3.4f);

    private const float LabelX = -1.35f;
    private const float LabelWidth = 2.0f;
    /// <summary>
    /// Columns stand at x = -0.05, 0.95 and 1.95; a width just under the step leaves 0.05 between
    /// neighbouring values.
    /// </summary>
    private const float ColumnX = -0.05f;
    private const float ColumnStep = 1.0f;
    private const float ColumnWidth = 0.95f;
    private const float HeaderY = 2.45f;
    private const float FirstRowY = 2.0f;
    private const float RowStep = 0.38f;
    private const float FontSize = 0.2f;

    // Every other row is shaded so that a value can be followed across to its name.
    private static readonly Color Stripe = new(1f, 1f, 1f, 0.12f);

    public static PopupStatistics Build(SceneObject parent)
    {
        var panel = PopupBuilders.LargePanel;
        var (popup, container) = PopupBuilders.Frame<PopupStatistics>("PopupStatistics", parent, "UI/PanelLarge", panel, Texts.StatisticsTitle);
        popup.btnExit = PopupBuilders.CloseButton(container, panel);

        var headers = new[] { Texts.StatsDrawOne, Texts.StatsDrawThree, Texts.StatsTotal };
        for (var c = 0; c < headers.Length; c++)
            SceneKit.Label("Header" + c, container, headers[c], 0.2f, ColumnX + ColumnStep * c, HeaderY, ColumnWidth, PopupBuilders.Caption);

        // Cells is indexed [row][column], rows in the order of PopupStatistics.Rows and columns in
        // the order of headers, so reordering either array changes which label a value belongs in.
        popup.Cells = new TextLabel[PopupStatistics.Rows.Length][];
        for (var r = 0; r < PopupStatistics.Rows.Length; r++)
        {
            var row = Row(container, "Row" + r, FirstRowY - RowStep * r, PopupStatistics.Rows[r].Name, r % 2 == 0);
            popup.Cells[r] = new TextLabel[headers.Length];
            for (var c = 0; c < headers.Length; c++)
                popup.Cells[r][c] = SceneKit.Label("Value" + c, row, PopupStatistics.NoValue, FontSize, ColumnX + ColumnStep * c, 0f,
                    ColumnWidth, PopupBuilders.Ink);
        }

        // The daily block hangs from the table's end: each further entry in Rows pushes it down by
        // 0.38 while the reset button stays put, so the room between them shrinks.
        var dailyY = FirstRowY - RowStep * PopupStatistics.Rows.Length - 0.2f;
        // Shifting the label by 0.2 and widening it by 0.4 keeps its left edge in line with the
        // row names.
        SceneKit.Label("DailyTitle", container, Texts.StatsDaily, 0.24f, LabelX + 0.2f, dailyY, LabelWidth + 0.4f, PopupBuilders.Ink,
            TextAlignment.Left);
        var days = Row(container, "Days", dailyY - 0.42f, Texts.StatsDaysCompleted, true);
        // Centred on the middle column and three columns wide, because a daily count has no split
        // by draw mode.
        popup.txtDays = SceneKit.Label("Value", days, "0", FontSize, ColumnX + ColumnStep, 0f, ColumnWidth * 3, PopupBuilders.Ink);
        var months = Row(container, "Months", dailyY - 0.42f - RowStep, Texts.StatsMonthsCompleted, false);
        popup.txtMonths = SceneKit.Label("Value", months, "0", FontSize, ColumnX + ColumnStep, 0f, ColumnWidth * 3, PopupBuilders.Ink);

        popup.btnReset = SceneKit.Button("btnReset", container, "UI/ButtonWideBlue", 0f, -panel.Y / 2f + 0.6f, WideButton, Texts.StatsReset);
        BuildQuestion(popup, popup.Owner);
        return popup;
    }

    // A row: its shading, when striped, and its name on the left; the values go in as its children.
    private static SceneObject Row(SceneObject container, string name, float y, GameText text, bool striped)
    {
        var row = SceneKit.Node(name, container, 0f, y);
        if (striped)
            SceneKit.Picture("Stripe", row, "UI/Blocker", size: new Vector2(4.7f, RowStep)).Color = Stripe;
        SceneKit.Label("Name", row, text, FontSize, LabelX, 0f, LabelWidth, PopupBuilders.Ink, TextAlignment.Left);
        return row;
    }

    private static void BuildQuestion(PopupStatistics popup, SceneObject root)
    {
        var confirm = SceneKit.Node("Confirm", root);
        PopupBuilders.Blocker(confirm);
        var box = SceneKit.Node("Box", confirm);
        SceneKit.Picture("Panel", box, "UI/PanelSmall", size: QuestionPanel);
        // The question stands in the header band, where the other popups have their titles.
        SceneKit.Label("Question", box, Texts.StatsResetQuestion, 0.36f, 0f, QuestionPanel.Y / 2f - 0.55f, 4.2f);
        SceneKit.Label("Note", box, Texts.StatsResetNote, 0.26f, 0f, 0.2f, 4.2f, PopupBuilders.Caption);
        popup.btnConfirm = SceneKit.Button("btnConfirm", box, "UI/ButtonWideGreen", -1.1f, -0.9f, WideButton, Texts.StatsReset);
        popup.btnCancel = SceneKit.Button("btnCancel", box, "UI/ButtonWideBlue", 1.1f, -0.9f, WideButton, Texts.StatsCancel);
        // ConfirmBox is the panel with its texts and buttons; Confirm also holds the blocker, so
        // switching Confirm shows or hides the whole question.
        popup.ConfirmBox = box;
        confirm.SetActive(false);
        popup.Confirm = confirm;
    }
}
