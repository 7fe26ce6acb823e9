/*
 * Runs the wait between asking for a new game and loading its scene: MainMenu starts the routine,
 * which polls the advert and hands control back through PlaySinglePlayer, where the pending game
 * is taken up.
 */
using Quorix.Game.Services;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>Gives the advert up to 40 short steps to finish loading, with a progress bar, then starts the game scene.</summary>
public sealed class LoadingScreen : Component
{
    const float STEP = 0.01f;

    public AdManager? adManager;
    public MainMenu mainMenu = null!;
    public SceneObject loadingPanel = null!;
    public SliderControl sliderControl = null!;

    public void StartLoadingScreen() => StartRoutine(Loading());

    IEnumerator<Wait?> Loading()
    {
        adManager = Scene.FindOne<AdManager>();
        if (adManager == null)
        {
            mainMenu.PlaySinglePlayer();
            yield break;
        }
        sliderControl.SetSliderValue(0f);
        for (int i = 0; i < 40; i++)
        {
            if (adManager.InterstitialIsReady())
                break;
            loadingPanel.SetActive(true);
            yield return Wait.Seconds(STEP);
            // Set after the wait, so the bar trails the steps: the last pass, i = 39, shows 0.975,
            // and 1 is set only after the loop.
            sliderControl.SetSliderValue(i / 40f);
        }
        sliderControl.SetSliderValue(1f);
        yield return Wait.Seconds(STEP);
        loadingPanel.SetActive(false);
        mainMenu.PlaySinglePlayer();
    }
}
