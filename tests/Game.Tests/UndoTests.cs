/*
 * Plays whole games through a fixture and checks that undo gives back an earlier table. The tests
 * bring Seated to one of South's decisions, take a snapshot, act, undo, and compare the live table
 * with the snapshot. Snapshots are second games continued from the text the running game keeps in
 * the shared store. ToDecision and Undo both run until a decision is open and then step one more
 * frame, and each snapshot is taken after such a step.
 */
using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>Taking back the player's decisions: the table as it was, the same answers to the same card, never across hands.</summary>
public class UndoTests
{
    /// <summary>
    /// Holds one running game and the store it saves into. Both must belong together, because
    /// Snapshot rebuilds the table from Store.Text and not from F.
    /// </summary>
    sealed class Seated
    {
        public readonly GameFixture F;
        public readonly TextStore Store = new();

        public Seated(ulong seed, bool ta2ree3, bool forced, ComputerLevel level) =>
            F = new GameFixture(seed, KeptGames.Prefs(ta2ree3, forced, level), savedGame: Store);

        public TableDirector Table => F.Table;

        public PlayerChoices Choices => F.Choices;

        public TableView View => F.View;

        /// <summary>Runs to the player's next decision: their turn, nothing of theirs placed yet.</summary>
        public void ToDecision()
        {
            // Waits for the current decision to close first. Without this the next wait would end
            // at once on the decision that was just answered, before the other seats had moved.
            F.RunUntil(() => !KeptGames.AtDecision(F.Game), 600, "the decision to be taken");
            F.RunUntil(() => KeptGames.AtDecision(F.Game), 3000, "the player's next decision");
            F.Step();
        }

        public void Undo()
        {
            // Goes through the key, so the input path is tested along with the undo itself.
            F.Host.PressKey(Key.Undo);
            F.RunUntil(() => KeptGames.AtDecision(F.Game), 600, "the decision taken back");
            F.Step();
        }

        public void Play(PlayingCard card) => View.CardFor(card)!.PlayCard();

        /// <summary>
        /// The three cards go down before the button is clicked, with a frame between for the game
        /// to take them in.
        /// </summary>
        public void Pass(Three three)
        {
            Play(three.Left);
            Play(three.Middle);
            Play(three.Right);
            F.Step();
            F.Game.PassButton.Click();
        }

        /// <summary>The table now, as a second scene continued from the game kept sees it.</summary>
        public GameFixture Snapshot() => KeptGames.Continued(Store.Text!);
    }

    [Theory]
    [InlineData(31UL, true, true, ComputerLevel.Standard)]
    [InlineData(32UL, true, true, ComputerLevel.Expert)]
    [InlineData(33UL, false, false, ComputerLevel.Expert)]
    public void Undo_puts_the_table_back_and_the_same_card_again_brings_the_same_answers(ulong seed, bool ta2ree3, bool forced, ComputerLevel level)
    {
        var t = new Seated(seed, ta2ree3, forced, level);
        var south = new RandomSouth(t.F.Game, (int)seed);
        // To the fifth card of the second hand: mid-game, with scores, and cards both before and after the player's.
        t.F.PlayUntil(south, () => t.Table.Record.HandNumber == 2 && t.Table.Record.TricksTaken == 4 && t.Choices.MayPlay, 30_000);
        t.F.Step();
        var before = t.Snapshot();
        KeptGames.AssertSameTable(before, t.F);

        // Chosen by rule and kept in a variable, so the identical card can be played again after
        // the undo.
        var card = t.Table.Record.Playable(Seat.South).Lowest;
        t.Play(card);
        t.ToDecision();
        var after = t.Snapshot();

        // The first half compares with the table before the card, the second half replays the card
        // and compares with the table after it. The replay matches only if the computer seats
        // choose as they did the first time.
        t.Undo();
        KeptGames.AssertSameTable(before, t.F);
        Assert.True(t.Table.UndoUsed);

        t.Play(card);
        t.ToDecision();
        KeptGames.AssertSameTable(after, t.F);

        // Another card after the undo is answered as in a game that never saw the first one.
        t.Undo();
        // With a single playable card there is no other to try, and the test ends here with the
        // checks above already made.
        var other = t.Table.Record.Playable(Seat.South).Without(card).Lowest;
        if (other.IsNone)
            return;
        t.Play(other);
        t.ToDecision();
        // This is the same game object as before, not a copy. Playing on it changes what before
        // shows, so it must come after the last comparison with before.
        var fresh = before;
        fresh.View.CardFor(other)!.PlayCard();
        fresh.RunUntil(() => !KeptGames.AtDecision(fresh.Game), 600, "the card to go");
        fresh.RunUntil(() => KeptGames.AtDecision(fresh.Game), 3000, "the next decision");
        fresh.Step();
        KeptGames.AssertSameTable(fresh, t.F);
    }

    /// <summary>
    /// The starting point is the pass of the second hand, so an earlier hand exists that undo could
    /// wrongly reach into.
    /// </summary>
    [Fact]
    public void Undo_goes_back_card_by_card_to_the_pass_and_no_further()
    {
        var t = new Seated(34, true, true, ComputerLevel.Standard);
        var south = new RandomSouth(t.F.Game, 34);
        t.F.PlayUntil(south, () => t.Table.Record.HandNumber == 2 && t.Choices.MayPass, 30_000);
        t.F.Step();
        int hand = t.Table.Record.HandNumber;
        var scores = t.Table.Record.Scores;
        var atPass = t.Snapshot();
        // Three tricks taken and South to play again means four decisions lie behind: the pass and
        // one card in each trick.
        t.F.PlayUntil(south, () => t.Table.Record.TricksTaken == 3 && t.Choices.MayPlay, 10_000);
        t.F.Step();
        Assert.True(t.Table.CanUndo);

        int undos = 0;
        // The limit of 10 ends the loop if CanUndo never turns false, and the count below then
        // fails.
        while (t.Table.CanUndo && undos < 10)
        {
            t.Undo();
            undos++;
        }
        // Three cards, then the pass.
        Assert.Equal(4, undos);
        KeptGames.AssertSameTable(atPass, t.F);
        Assert.Equal(hand, t.Table.Record.HandNumber);
        Assert.Equal(scores, t.Table.Record.Scores);

        // Nothing left in this hand to take back: the key does nothing.
        t.F.Host.PressKey(Key.Undo);
        t.F.Step(3);
        KeptGames.AssertSameTable(atPass, t.F);
        Assert.False(t.F.Game.Ui.Undo.button.Interactable);
    }

    [Fact]
    public void The_undo_button_takes_back_a_pass_and_the_cards_come_home()
    {
        var t = new Seated(35, true, true, ComputerLevel.Standard);
        t.F.RunToPassing();
        t.F.Step();
        var atPass = t.Snapshot();
        var hand = t.Table.Record.HandCards(Seat.South, new PlayingCard[13]).ToArray();
        // Positions 0, 5 and 12 are three different cards spread over a full hand of 13, so the
        // cards must return to separate places.
        t.Pass(new Three(hand[0], hand[5], hand[12]));
        // The next decision after the pass is South's first card, so the undo has to cross
        // everything that happened in between.
        t.ToDecision();
        Assert.True(t.Table.Record.HasPassed(Seat.South));
        t.F.Step();
        Assert.True(t.F.Game.Ui.Undo.button.Interactable);

        // Clicks the button instead of calling Undo, which would press the key.
        t.F.Game.Ui.Undo.button.Click();
        t.F.RunUntil(() => KeptGames.AtDecision(t.F.Game), 600, "passing again");
        t.F.Step();
        KeptGames.AssertSameTable(atPass, t.F);
        Assert.True(t.Choices.ChoosingPass);
    }
}
