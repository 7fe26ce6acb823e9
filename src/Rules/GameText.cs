/*
 * Turns a game record into one JSON object and back. Write stores the starting facts and the moves
 * as short word lines, and Read parses them and hands them to GameRecord.Replay, which builds the
 * record by playing them through. The work falls into pairs that must change together: Words with
 * MoveOf, Set with SetOf, and Code with CardOf. The class keeps no state between calls, and text
 * that fails a check surfaces as a FormatException.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quorix.Rules;

/// <summary>
/// A game written out as text and read back: where it started (the rules, the seats people sit in,
/// the ending score, the first mark) and its moves, one word list each ("deal 3825104623", "draw East",
/// "pass North 10D QS KH", "play South 2C"). Reading checks every word and replays every move, so
/// a text that is not a game the rules allow reads as nothing rather than as a different game.
/// </summary>
public static class GameText
{
    /// <summary>
    /// Read accepts this number alone, so raising it makes texts written with the old one
    /// unreadable. A property that Read can do without, as it can "people", needs no new number.
    /// </summary>
    const int Version = 1;

    /// <summary>
    /// Writes a single object at the writer's current position and neither flushes nor disposes the
    /// writer, which stays the caller's job. Property names must match those Read asks for.
    /// </summary>
    public static void Write(GameRecord game, Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("version", Version);
        json.WriteBoolean("ta2ree3", game.Rules.Ta2ree3);
        json.WriteBoolean("forced", game.Rules.ForcedQuorix);
        json.WriteStartArray("people");
        // Seats go out by name in numeric order, so the same set gives the same text.
        for (int s = 0; s < Seats.Count; s++)
            if (game.People.Contains((Seat)s))
                json.WriteStringValue(((Seat)s).ToString());
        json.WriteEndArray();
        json.WriteNumber("endingScore", game.EndingScore);
        json.WriteString("firstMark", game.FirstMark.ToString());
        json.WriteStartArray("moves");
        foreach (var move in game.Moves)
            json.WriteStringValue(Words(move));
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The game of the text; a <see cref="FormatException"/> when it is not one.</summary>
    public static GameRecord Read(JsonElement text)
    {
        try
        {
            // Checked before any other property, so that a text of another version is refused for
            // that reason and not for a property it lacks.
            if (text.GetProperty("version").GetInt32() != Version)
                throw new FormatException("a game of another version");
            var rules = new RuleOptions(text.GetProperty("ta2ree3").GetBoolean(), text.GetProperty("forced").GetBoolean());
            var people = PeopleOf(text);
            int ending = text.GetProperty("endingScore").GetInt32();
            var mark = SeatNamed(text.GetProperty("firstMark").GetString());
            var moves = new List<Move>();
            foreach (var move in text.GetProperty("moves").EnumerateArray())
                moves.Add(MoveOf(move.GetString()));
            // Replay gives null when a move is refused. The FormatException thrown here passes the
            // catch filter below unchanged.
            return GameRecord.Replay(rules, people, ending, mark, moves) ?? throw new FormatException("a move the rules refuse");
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or OverflowException)
        {
            // A missing property, a value of the wrong JSON kind and a deal number too large for
            // uint arrive as three different exceptions; callers see one type, with the cause kept
            // inside.
            throw new FormatException("not a game: " + e.Message, e);
        }
    }

    // Games kept before the seats were written down had the one person at South.
    static SeatSet PeopleOf(JsonElement text)
    {
        if (!text.TryGetProperty("people", out var list))
            return SeatSet.Of(Seat.South);
        // A list that is present but empty gives no people, unlike a missing list, which gives
        // South.
        var people = SeatSet.None;
        foreach (var name in list.EnumerateArray())
            people = people.With(SeatNamed(name.GetString()));
        return people;
    }

    /// <summary>
    /// A numbered deal is stored as its number alone; one with Number -1 must spell out its hands,
    /// in the order South, East, North, West that MoveOf reads back.
    /// </summary>
    static string Words(Move move) => move.Kind switch
    {
        MoveKind.Deal when move.Number >= 0 => string.Create(CultureInfo.InvariantCulture, $"deal {move.Number}"),
        MoveKind.Deal => $"deal {Set(move.Hands.South)} / {Set(move.Hands.East)} / {Set(move.Hands.North)} / {Set(move.Hands.West)}",
        MoveKind.Draw => $"draw {move.Seat}",
        MoveKind.Pass => $"pass {move.Seat} {Code(move.Cards.Left)} {Code(move.Cards.Middle)} {Code(move.Cards.Right)}",
        _ => $"play {move.Seat} {Code(move.Card)}",
    };

    static Move MoveOf(string? line)
    {
        var words = (line ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            throw new FormatException("an empty move");
        switch (words[0])
        {
            // Two words mean a numbered deal. A laid-out deal has spaces around its slashes, so
            // even with empty hands it splits into more.
            case "deal" when words.Length == 2:
                return Move.Deal(uint.Parse(words[1], NumberStyles.None, CultureInfo.InvariantCulture));
            case "deal":
                var hands = string.Join(' ', words.Skip(1)).Split('/');
                if (hands.Length != Seats.Count)
                    throw new FormatException("a deal of other than four hands");
                return Move.Deal(new SeatSets(SetOf(hands[0]), SetOf(hands[1]), SetOf(hands[2]), SetOf(hands[3])));
            case "draw" when words.Length == 2:
                return Move.Draw(SeatNamed(words[1]));
            case "pass" when words.Length == 5:
                return Move.Pass(SeatNamed(words[1]), new Three(CardOf(words[2]), CardOf(words[3]), CardOf(words[4])));
            case "play" when words.Length == 3:
                return Move.Play(SeatNamed(words[1]), CardOf(words[2]));
            default:
                throw new FormatException("no move: " + line);
        }
    }

    /// <summary>
    /// TryParse also takes numbers and padded names. Comparing with ToString refuses "1" for a
    /// named seat, and IsDefined refuses "99", which would print as itself.
    /// </summary>
    static Seat SeatNamed(string? name) =>
        Enum.TryParse<Seat>(name, ignoreCase: false, out var seat) && Enum.IsDefined(seat) && name == seat.ToString()
            ? seat
            : throw new FormatException("no seat: " + name);

    static string Set(CardSet cards)
    {
        var text = new StringBuilder();
        foreach (var c in cards)
            text.Append(text.Length == 0 ? "" : " ").Append(Code(c));
        return text.ToString();
    }

    /// <summary>
    /// Blank text gives the empty set, so an empty hand between two slashes survives the round
    /// trip.
    /// </summary>
    static CardSet SetOf(string codes)
    {
        var set = CardSet.Empty;
        foreach (var code in codes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            set = set.With(CardOf(code));
        return set;
    }

    /// <summary>A card as rank and suit letter: "10D", "QS", "2C".</summary>
    public static string Code(PlayingCard c) => c.Number switch
    {
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "A",
        var n => n.ToString(CultureInfo.InvariantCulture),
    } + "CDSH"[(int)c.Suit / 100 - 1];

    static PlayingCard CardOf(string code)
    {
        // An empty code would otherwise fail at code[^1] with an exception that Read does not
        // convert.
        if (code.Length < 2)
            throw new FormatException("no card: " + code);
        var suit = code[^1] switch
        {
            'C' => Suit.Clubs,
            'D' => Suit.Diamonds,
            'S' => Suit.Spades,
            'H' => Suit.Hearts,
            _ => throw new FormatException("no card: " + code),
        };
        // "10D" leaves "10" once the suit letter is cut off. Numbers run from 2 to 10 only, so a
        // jack must be "JD": "11D" is refused, as are signs and lower-case letters.
        int number = code[..^1] switch
        {
            "J" => Rank.Jack,
            "Q" => Rank.Queen,
            "K" => Rank.King,
            "A" => Rank.Ace,
            var n when int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v >= 2 && v <= 10 => v,
            _ => throw new FormatException("no card: " + code),
        };
        return new PlayingCard(suit, number);
    }
}
