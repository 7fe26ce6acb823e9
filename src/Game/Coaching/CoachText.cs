using System.Globalization;
using System.Text;
using Quorix.Rules;

namespace Quorix.Game.Coaching;

/// <summary>The coach's words: a line for each decision it points out, the hand's total, and the "why" list's lines.</summary>
public static class CoachText
{
    /// <summary>"Trick 5: 9♠, about 4 points more than K♠"; for the pass, the three passed and the best three.</summary>
    public static string Line(in CoachNote note)
    {
        var d = note.Decision;
        string where = d.IsPass ? "Pass" : string.Create(CultureInfo.InvariantCulture, $"Trick {d.Trick}");
        return $"{where}: {Cards(d.Chosen)}, about {Points(note.Cost)} more than {Cards(note.Best)}";
    }

    /// <summary>What the hand's flagged choices cost in all: "Your choices cost about 6 points this hand".</summary>
    public static string Total(double cost) =>
        cost < CoachNote.Threshold ? "No choice cost you a point this hand" : $"Your choices cost about {Points(cost)} this hand";

    /// <summary>The sum of the costs of the choices pointed out.</summary>
    public static double Cost(IReadOnlyList<CoachNote> notes)
    {
        double cost = 0;
        foreach (var n in notes)
            if (n.Flagged)
                cost += n.Cost;
        return cost;
    }

    /// <summary>One line of the "why" list: the card or three and the points expected with it for the rest of the hand.</summary>
    public static string Option(in WeighedChoice choice) =>
        string.Create(CultureInfo.InvariantCulture, $"{Cards(choice.Cards)}   {choice.Points:0.0}");

    static string Points(double cost)
    {
        long n = (long)Math.Round(cost, MidpointRounding.AwayFromZero);
        return n == 1 ? "1 point" : string.Create(CultureInfo.InvariantCulture, $"{n} points");
    }

    public static string Cards(CardSet cards)
    {
        var s = new StringBuilder();
        foreach (var c in cards)
        {
            if (s.Length > 0)
                s.Append(' ');
            s.Append(c.ToString());
        }
        return s.ToString();
    }
}
