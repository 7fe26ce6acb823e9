using System.Globalization;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Panels;

/// <summary>
/// The score sheet on its panel: the rules of the game above, then a row per hand with its deal
/// number, each seat's points that hand and its running total, and a button that reviews it. The
/// newest hands show first when it opens; a long game scrolls with the two arrows, the wheel,
/// Page Up and Page Down, Home and End.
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
    int shownRows = -1, shownFirst = -1;
    GameRecord? shownGame;

    public int VisibleRows => handNumbers.Length;

    public override void OnEnable()
    {
        // Opened, it shows the latest hands.
        first = Math.Max(0, sheet.RowCount - VisibleRows);
        variant.Text = sheet.Variant;
        shownRows = -1;
        Refresh();
    }

    public void Scroll(int rows)
    {
        first = Math.Clamp(first + rows, 0, Math.Max(0, sheet.RowCount - VisibleRows));
        Refresh();
    }

    public override void Update()
    {
        float wheel = Engine.Touch.Wheel;
        if (wheel != 0f)
            Scroll(wheel > 0f ? -1 : 1);
        if (Engine.TakeKey(Key.PageUp))
            Scroll(-VisibleRows);
        else if (Engine.TakeKey(Key.PageDown))
            Scroll(VisibleRows);
        else if (Engine.TakeKey(Key.Home))
            Scroll(-sheet.RowCount);
        else if (Engine.TakeKey(Key.End))
            Scroll(sheet.RowCount);
        Refresh();
    }

    /// <summary>Reviews the hand shown in the given row.</summary>
    public void Review(int row)
    {
        if (first + row < sheet.RowCount)
            review.Open(sheet.Row(first + row).Number);
    }

    void Refresh()
    {
        // Redrawn only when a row comes or goes, the game changes or the rows scroll.
        var game = sheet.view.Record;
        int count = sheet.RowCount;
        if (shownRows == count && (object?)shownGame == game && shownFirst == first)
            return;
        (shownRows, shownGame, shownFirst) = (count, game, first);
        for (int r = 0; r < VisibleRows; r++)
        {
            int i = first + r;
            bool shown = i < count;
            var row = shown ? sheet.Row(i) : default;
            handNumbers[r].Text = shown ? row.Number.ToString(CultureInfo.InvariantCulture) : "";
            deals[r].Text = shown && row.DealNumber >= 0 ? row.DealNumber.ToString(CultureInfo.InvariantCulture) : "";
            reviews[r].SceneObject.SetActive(shown);
            for (int s = 0; s < Seats.Count; s++)
                cells[r * Seats.Count + s].Text = shown
                    ? string.Create(CultureInfo.InvariantCulture, $"+{row.Points[(Seat)s]}   {row.Scores[(Seat)s]}")
                    : "";
        }
        up.Interactable = first > 0;
        down.Interactable = first + VisibleRows < count;
    }
}
