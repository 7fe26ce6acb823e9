namespace Quorix.Sim;

/// <summary>The places a monkey session got to.</summary>
[Flags]
public enum Reached
{
    None = 0,
    Consent = 1,
    Settings = 2,
    Pause = 4,
    EndOfGame = 8,
    PlayAgain = 16,
    QuitToMenu = 32,
    BackToGame = 64,
    Relaunch = 128,
}
