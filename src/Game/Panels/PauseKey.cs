using Quorix.Game.Direction;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Panels;

/// <summary>Escape closes the last-trick view, or pauses the game; pressed again it closes the open panel, the one on top first, or resumes.</summary>
public sealed class PauseKey : Component
{
    PauseMenu menu = null!;
    TableView? view;
    LastTrickView? lastTrick;

    public override void Start()
    {
        menu = GetComponent<PauseMenu>()!;
        view = Scene.FindOne<TableView>();
        lastTrick = Scene.FindOne<LastTrickView>();
    }

    public override void Update()
    {
        // The panels opened over others close first, also over the end-of-game panel, which itself
        // holds the game: Escape leaves it alone.
        bool review = menu.reviewMenu != null && menu.reviewMenu.ActiveSelf;
        bool sheet = menu.sheetMenu != null && menu.sheetMenu.ActiveSelf;
        bool rules = menu.rulesMenu != null && menu.rulesMenu.ActiveSelf;
        bool over = view != null && view.Table.Stage == TableState.GameOver;
        if ((over && !sheet && !rules && !review) || !Engine.TakeKey(Key.Escape))
            return;
        if (lastTrick != null && lastTrick.view.ActiveSelf && !menu.IsPaused)
            lastTrick.view.SetActive(false);
        else if (review)
            menu.reviewMenu!.SetActive(false);
        else if (rules)
            menu.rulesMenu!.SetActive(false);
        else if (sheet)
            menu.sheetMenu!.SetActive(false);
        else if (menu.quitMenu.ActiveSelf)
            menu.quitMenu.SetActive(false);
        else if (menu.settingsMenu.ActiveSelf)
            menu.settingsMenu.SetActive(false);
        else if (menu.IsPaused)
            menu.Resume();
        else
            menu.Pause();
    }
}
