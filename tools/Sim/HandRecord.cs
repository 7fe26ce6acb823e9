/*
 * Holds one hand's results in public fields for the caller to fill, then formats them by hand as
 * one line of JSON without a trailing newline.
 */
using System.Globalization;
using System.Text;
using Quorix.Game;

namespace Quorix.Sim;

/// <summary>What one hand of a simulated game produced, and its JSON line.</summary>
public sealed class HandRecord
{
    public int Game;
    public int Hand;
    /// <summary>
    /// Written out as -1 if no deal number is set.
    /// </summary>
    public long Deal = -1;
    public readonly int[] Points = new int[4];
    public readonly int[] Scores = new int[4];
    public string Leader = "";
    public readonly string[][] Passed = { new string[3], new string[3], new string[3], new string[3] };

    /// <summary>
    /// Keys in the row order of Passed: seats[i] labels Passed[i].
    /// </summary>
    static readonly string[] seats = { "S", "E", "N", "W" };

    public string ToJson()
    {
        var b = new StringBuilder();
        // Strings go in unescaped, so Leader and the passed cards must hold no quotes or
        // backslashes.
        b.Append(CultureInfo.InvariantCulture, $"{{\"game\":{Game},\"hand\":{Hand},\"deal\":{Deal},\"points\":[{string.Join(',', Points)}],\"scores\":[{string.Join(',', Scores)}],\"leader\":\"{Leader}\",\"passed\":{{");
        for (int i = 0; i < 4; i++)
        {
            if (i > 0)
                b.Append(',');
            b.Append('"').Append(seats[i]).Append("\":[");
            for (int k = 0; k < 3; k++)
            {
                if (k > 0)
                    b.Append(',');
                b.Append('"').Append(Passed[i][k]).Append('"');
            }
            b.Append(']');
        }
        b.Append("}}");
        return b.ToString();
    }
}
