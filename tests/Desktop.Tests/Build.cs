namespace Quorix.Desktop.Tests;

/// <summary>Which build of the game a window test starts: the Linux one beside the tests, or the Windows one under Wine.</summary>
public enum Build { Linux, Windows }
