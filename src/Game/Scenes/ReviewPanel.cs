/*
 * Builds the dialog that goes back over a hand's passes and tricks, and returns the HandReview
 * that drives it. Build lays out the frame and the buttons, while Passes and Trick fill one page
 * apiece and store the controls they make in the review's arrays. Title, caption, pass lines and
 * card images start empty here, to be filled through those references. The arrays follow seat
 * numbers, so code that reads them must use the same order.
 */
using Quorix.Game.Coaching;
using Quorix.Game.Panels;
using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Scenes;

/// <summary>The review dialog: a title, the page's caption, the passes page and the trick page in one place, the coach's line, and the buttons that turn the pages.</summary>
public static class ReviewPanel
{
    const float Width = 860, Height = 640;

    public static HandReview Build(Scene scene, TableView gm, Coach coach)
    {
        var box = UiKit.Dialog(scene, "ReviewPanel", Width, Height, out var root).SceneObject;
        // Made before the pages and buttons, because Passes, Trick and the click handlers take it.
        // It sits on the root, not on the box.
        var review = root.AddComponent(new HandReview { view = gm });
        review.title = UiKit.Label(scene, box, "", 0, 16, Width, 48, 34f);
        review.caption = UiKit.Label(scene, box, "", 30, 70, Width - 60, 30, 20f, colour: UiKit.Gold);
        review.passesPage = Passes(scene, box, review);
        review.trickPage = Trick(scene, box, review);
        review.coach = CoachPanels.Mark(scene, box, coach, 30, 520, Width - 60);
        review.previous = UiKit.Button(scene, box, "ReviewPrevious", "←", 230, 566, 80, 52, () => review.Turn(-1), 28f);
        review.pageNumber = UiKit.Label(scene, box, "", 320, 578, 100, 30, 20f, colour: UiKit.Soft);
        review.next = UiKit.Button(scene, box, "ReviewNext", "→", 430, 566, 80, 52, () => review.Turn(1), 28f);
        UiKit.Button(scene, box, "ReviewClose", "Close", 560, 566, 160, 52, review.Close);
        // The dialog starts hidden; deactivating the root takes the dimmer and the box with it.
        root.SetActive(false);
        return review;
    }

    /// <summary>
    /// Both pages get this same rectangle, so they would overlap if shown together. It ends at 110
    /// + 400 = 510, just above the coach's line at 520.
    /// </summary>
    static Panel Page(Scene scene, SceneObject box, string name) =>
        UiKit.Panel(scene, name, box, 30, 110, Width - 60, 400, new Colour(0f, 0f, 0f, 0.18f), border: false);

    // A row per seat passing: its words on the left, its three cards on the right.
    static SceneObject Passes(Scene scene, SceneObject box, HandReview review)
    {
        var page = Page(scene, box, "ReviewPasses").SceneObject;
        review.passLines = new TextLabel[Seats.Count];
        review.passCards = new UiImage[Seats.Count * 3];
        for (int s = 0; s < Seats.Count; s++)
        {
            // Rows are 98 apart for cards 90 high: the fourth row starts at 302 and its cards end
            // at 304 + 90 = 394, inside the page's 400.
            float y = 8 + s * 98;
            review.passLines[s] = UiKit.Label(scene, page, "", 30, y + 30, 330, 30, 22f, TextAlign.Left);
            for (int place = 0; place < 3; place++)
            {
                var card = scene.CreateObject("ReviewPassCard", page).AddComponent(new UiImage());
                card.SetRect(400 + place * 74, y + 2, 64, 90);
                // Three entries to a seat in one flat array: the middle card of seat 2 is at 2 * 3
                // + 1 = 7.
                review.passCards[s * 3 + place] = card;
            }
        }
        return page;
    }

    // The trick as it lay: North at the top, West left, East right, South at the bottom, each named.
    static SceneObject Trick(Scene scene, SceneObject box, HandReview review)
    {
        var page = Page(scene, box, "ReviewTrick").SceneObject;
        // Indexed by seat number, so the entries must keep the order of the Seat values: bottom,
        // right, top, left.
        var places = new (float X, float Y)[] { (367, 290), (527, 150), (367, 10), (207, 150) };
        var names = new (float X, float Y)[] { (447, 340), (607, 200), (447, 60), (47, 200) };
        review.trickCards = new UiImage[Seats.Count];
        review.trickPlaces = new Panel[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
        {
            var frame = UiKit.Panel(scene, "ReviewPlace" + (Seat)s, page, places[s].X, places[s].Y, 66, 90, new Colour(0f, 0f, 0f, 0.25f), border: false);
            frame.CornerRadius = 6f;
            review.trickPlaces[s] = frame;
            var card = scene.CreateObject("ReviewTrickCard", frame.SceneObject).AddComponent(new UiImage());
            card.SetRect(3, 3, 60, 84);
            review.trickCards[s] = card;
            var seat = (Seat)s;
            // West's name is right-aligned to end at 47 + 150 = 197, ten short of its frame; the
            // others start 14 past the right edge of theirs.
            UiKit.Label(scene, page, seat == Seat.South ? "You" : seat.ToString(), names[s].X, names[s].Y, 150, 30, 20f,
                seat == Seat.West ? TextAlign.Right : TextAlign.Left, UiKit.Soft);
        }
        return page;
    }
}
