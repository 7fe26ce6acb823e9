namespace Quorix.Game.Computers;

/// <summary>
/// How the computer seats decide, stored as <c>computerLevel</c>: by the standard rules (0), as
/// experts (1), as beginners (2) or as masters (3). The first two keep the numbers they had before
/// the others existed.
/// </summary>
public enum ComputerLevel
{
    Standard = 0,
    Expert = 1,
    Beginner = 2,
    Master = 3,
}
