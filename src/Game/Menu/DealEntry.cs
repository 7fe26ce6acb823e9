using System.Globalization;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>
/// "Play a deal…": the player types a deal's number (the digits keys, Backspace to take one back)
/// and plays it with Enter or the Play button; the same number gives the same cards on every
/// machine. Escape closes it, as the menu's other panels.
/// </summary>
public sealed class DealEntry : Component
{
    const int MaxDigits = 10;

    public MainMenu mainMenu = null!;
    public TextLabel number = null!;
    public Button play = null!;

    string digits = "";

    public override void OnEnable()
    {
        digits = "";
        Show();
    }

    public override void Update()
    {
        for (var key = Key.Digit0; key <= Key.Digit9; key++)
            if (Engine.TakeKey(key) && digits.Length < MaxDigits)
            {
                digits += (char)('0' + (key - Key.Digit0));
                Show();
            }
        if (Engine.TakeKey(Key.Backspace) && digits.Length > 0)
        {
            digits = digits[..^1];
            Show();
        }
        if (Engine.TakeKey(Key.Enter))
            Play();
    }

    /// <summary>The number typed, when it is one a deal may have.</summary>
    uint? Typed => uint.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out uint n) ? n : null;

    void Show()
    {
        number.Text = digits.Length == 0 ? "_" : digits;
        play.Interactable = Typed != null;
    }

    public void Play()
    {
        if (Typed is not uint deal)
            return;
        SceneObject.SetActive(false);
        mainMenu.NewGame(deal);
    }
}
