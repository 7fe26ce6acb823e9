using Quorix.Platform;
using Quorix.Rules;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The hint in the real window, asked for with H as a player would: while passing it raises the
/// three cards the computer seats' rule would pass from South's hand, and on each of South's turns
/// of the first hand the card their rule would play. What the rules choose is worked out here from
/// what the trace has reported (South's hand, read by walking the keyboard's focus over it, and the
/// cards played); the hint's own trace line and a picture before and after the key must agree.
/// </summary>
[Collection("Driven")]
public sealed class HintWindowTests
{
    [DrivenWindowFact]
    public void The_hint_raises_the_cards_the_computer_seats_rule_would_pass_and_play()
    {
        using var temp = new TempFolder();
        string config = KeyPlayer.QuickGameConfig(temp);
        using var server = new XServer();
        using var game = new GameRun(server, ["--config-dir", config, "--offline", "--seed", "6"]);
        var player = KeyPlayer.AtMenu(server, game);
        player.Play();
        player.WaitNew(l => l.Event == "passing", "the passing");

        var dealt = Walk(player, 13);
        var hand = TracedHand.Sorted(dealt);
        var before = HandPicture.Settled(player);
        var hinted = Hint(player);
        var (a, b, c) = PassChoice.Choose(hand, new Draw(new GameRandom((ulong)TracedHand.Number(player.Lines))));
        Assert.Equal([hand[a], hand[b], hand[c]], hinted);
        HandPicture.CheckRaised(before, HandPicture.Settled(player), hand.Length, [a, b, c]);
        foreach (var card in hinted)
        {
            FocusOn(player, card.ToString());
            player.Press("Return", "Enter");
        }
        FocusOn(player, "GiftButton");
        player.Press("Return", "Enter");
        player.WaitNew(l => l.Event == "passed", "the cards passed");

        CardSet held = default;
        for (int turn = 0; turn < 13; turn++)
        {
            player.WaitNew(l => l.What == "glow South on", "South's turn");
            if (turn == 0)
                held = Walk(player, 13);
            var lines = player.Lines;
            var left = TracedHand.Sorted(held.Except(TracedHand.PlayedBySouth(lines)));
            var expected = TracedHand.RuleCard(lines, held);
            // Pictured while the fan is wide enough to tell its cards apart.
            before = left.Length >= 4 ? HandPicture.Settled(player) : null;
            var hint = Assert.Single(Hint(player));
            Assert.True(expected == hint, $"turn {turn + 1}: the hint raised {hint}, the rule plays {expected}\n{game}");
            if (before != null)
                HandPicture.CheckRaised(before, HandPicture.Settled(player), left.Length, [Array.IndexOf(left, hint)]);
            // The hint selected the card as a first tap would: Enter on it plays it.
            FocusOn(player, hint.ToString());
            player.Press("Return", "Enter");
            var played = player.WaitNew(l => l.Event == "played" && l.Details[0] == "South", "South's card played");
            Assert.Equal(hint.ToString(), played.Details[1]);
        }
    }

    /// <summary>Presses H and reads the cards the hint raised off its trace line.</summary>
    static PlayingCard[] Hint(KeyPlayer player)
    {
        player.Catch(player.Lines.Count);
        player.Press("h", "H");
        return player.WaitNew(l => l.Event == "hint", "the hint").Details.Select(TracedHand.Card).ToArray();
    }

    /// <summary>
    /// Walks the keyboard's focus round South's hand of <paramref name="count"/> cards with Right and
    /// gives the cards it met, which must come in the hand's order (lowest order key first) from
    /// wherever the walk began.
    /// </summary>
    static CardSet Walk(KeyPlayer player, int count)
    {
        var met = new List<PlayingCard>();
        for (int i = 0; met.Count < count; i++)
        {
            Assert.True(i < count + 4, $"the focus met only {string.Join(' ', met)}");
            if (Right(player) is [_, var name, "hand", _])
                met.Add(TracedHand.Card(name));
        }
        var sorted = TracedHand.Sorted(CardSet.Of([.. met]));
        int start = Array.IndexOf(sorted, met[0]);
        Assert.True(met.SequenceEqual(sorted.Skip(start).Concat(sorted.Take(start))), $"the hand is not in order: {string.Join(' ', met)}");
        return CardSet.Of([.. met]);
    }

    /// <summary>Moves the keyboard's focus with Right until it is on the named card or control.</summary>
    static void FocusOn(KeyPlayer player, string name)
    {
        for (int i = 0; Name(player.Lines.Last(l => l.Event == "focus")) != name; i++)
        {
            Assert.True(i < 20, $"the focus never came to {name}");
            Right(player);
        }
    }

    /// <summary>Presses Right and gives what the focus moved to: "card NAME hand|area playable|refused", or a control's name.</summary>
    static string[] Right(KeyPlayer player)
    {
        var lines = player.Lines;
        string? from = lines.LastOrDefault(l => l.Event == "focus") is TraceLine last ? Name(last) : null;
        player.Catch(lines.Count);
        player.Press("Right", "Right");
        return player.WaitNew(l => l.Event == "focus" && Name(l) != from, "the focus to move").Details;
    }

    static string Name(TraceLine focus) => focus.Details[0] == "card" ? focus.Details[1] : focus.Details[0];

    sealed class Draw(GameRandom source) : IRandomRange
    {
        public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    }
}
