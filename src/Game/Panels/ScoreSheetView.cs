using System.Globalization;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// The score sheet on its panel: the rules of the game above, then a row per hand with its deal
/// number, each seat's points that hand and its running total, and a button that reviews it. The
/// newest hands show first when it opens; a long game scrolls with the two arrows.
/// </summary>
public sealed class ScoreSheetView : Component
{
    public ScoreSheet sheet = null!;
    public TextLabel variant = null!;
    public TextLabel[] handNumbers = null!;
    public TextLabel[] deals = null!;
    public Button[] reviews = null!;
    public HandReview review = null!;

    /// <summary>The seats' cells, row by row: [row * 4 + seat].</summary>
    public TextLabel[] cells = null!;
    public Button up = null!, down = null!;

    int first;
    int shownVersion = -1, shownFirst = -1;

    public int VisibleRows => handNumbers.Length;

    public override void OnEnable()
    {
        // Opened, it shows the latest hands.
        first = Math.Max(0, sheet.rows.Count - VisibleRows);
        variant.Text = sheet.Variant;
        shownVersion = -1;
        Refresh();
    }

    public void Scroll(int rows)
    {
        first = Math.Clamp(first + rows, 0, Math.Max(0, sheet.rows.Count - VisibleRows));
        Refresh();
    }

    public override void Update() => Refresh();

    /// <summary>Reviews the hand shown in the given row.</summary>
    public void Review(int row)
    {
        if (first + row < sheet.rows.Count)
            review.Open(sheet.rows[first + row].Number);
    }

    void Refresh()
    {
        if (shownVersion == sheet.version && shownFirst == first)
            return;
        shownVersion = sheet.version;
        shownFirst = first;
        var rows = sheet.rows;
        for (int r = 0; r < VisibleRows; r++)
        {
            int i = first + r;
            bool shown = i < rows.Count;
            handNumbers[r].Text = shown ? rows[i].Number.ToString(CultureInfo.InvariantCulture) : "";
            deals[r].Text = shown && rows[i].DealNumber >= 0 ? rows[i].DealNumber.ToString(CultureInfo.InvariantCulture) : "";
            reviews[r].SceneObject.SetActive(shown);
            for (int s = 0; s < Seats.Count; s++)
                cells[r * Seats.Count + s].Text = shown
                    ? string.Create(CultureInfo.InvariantCulture, $"+{rows[i].Points[(Seat)s]}   {rows[i].Scores[(Seat)s]}")
                    : "";
        }
        up.Interactable = first > 0;
        down.Interactable = first + VisibleRows < rows.Count;
    }
}
