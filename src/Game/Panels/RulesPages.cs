/*
 * Keeps one page of the panel active; opening and turning both go through Show, which also sets
 * the buttons and the page number.
 */
using Quorix.Platform;

namespace Quorix.Game.Panels;

/// <summary>The how-to-play panel's pages: one shows at a time, turned with the two buttons.</summary>
public sealed class RulesPages : Component
{
    public SceneObject[] pages = null!;
    public Button previous = null!, next = null!;
    public TextLabel pageNumber = null!;

    int page;

    public override void OnEnable() => Show(0);

    /// <summary>
    /// Stops at either end: with 5 pages, turning by 1 from index 4 stays at 4.
    /// </summary>
    public void Turn(int by) => Show(Math.Clamp(page + by, 0, pages.Length - 1));

    void Show(int index)
    {
        page = index;
        for (int i = 0; i < pages.Length; i++)
            pages[i].SetActive(i == page);
        previous.Interactable = page > 0;
        next.Interactable = page < pages.Length - 1;
        pageNumber.Text = $"{page + 1} of {pages.Length}";
    }
}
