using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>Shows a stored on/off rule on its pair of toggles: the chosen one first on, then the other off.</summary>
public static class OnOffToggles
{
    public static void Show(Toggle on, Toggle off, bool isOn)
    {
        if (isOn)
        {
            on.IsOn = true;
            off.IsOn = false;
        }
        else
        {
            off.IsOn = true;
            on.IsOn = false;
        }
    }
}
