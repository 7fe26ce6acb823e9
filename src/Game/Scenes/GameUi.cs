using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The game scene's controls on the canvas: the seats' score badges, the pass button, the show-cards toggle and the end-of-game panel.</summary>
public sealed record GameUi(
    TextLabel ScoreS, TextLabel ScoreE, TextLabel ScoreN, TextLabel ScoreW,
    Button GiftButton, Toggle ShowCardsToggle, Panel EndGamePanel)
{
    static readonly Colour badgeFill = new(0.05f, 0.16f, 0.09f, 0.72f);

    public static GameUi Build(Scene scene, GameManager gm)
    {
        var scoreS = Badge(scene, "South", 250, 560);
        var scoreE = Badge(scene, "East", 1080, 600);
        var scoreN = Badge(scene, "North", 890, 26);
        var scoreW = Badge(scene, "West", 10, 170);

        var passObject = scene.CreateObject("GiftButton");
        var pass = passObject.AddComponent(new Button { Label = "Pass", FontSize = 28f });
        pass.SetRect(790, 497, 150, 50);
        pass.Clicked += gm.GiveGift;
        var hint = scene.CreateObject("GiftHint", passObject).AddComponent(new TextLabel
        {
            Text = "Choose three cards to pass",
            FontSize = 24f,
            Shadow = true,
        });
        hint.SetRect(-350, -75, 400, 30);

        var showObject = scene.CreateObject("ShowCardsToggle");
        var show = showObject.AddComponent(new Toggle { Label = "Show all cards", FontSize = 20f });
        show.SetRect(236, 22, 170, 28);
        show.Changed += _ => gm.ToggleShowCard();

        var endObject = scene.CreateObject("EndGamePanel");
        var end = endObject.AddComponent(new Panel { Fill = new Colour(0.06f, 0.1f, 0.07f, 0.92f), Border = new Colour(0.85f, 0.7f, 0.35f, 1f) });
        end.SetRect(340, 150, 600, 500);
        scene.CreateObject("EndGameTitle", endObject).AddComponent(new TextLabel { Text = "Game over", FontSize = 44f }).SetRect(0, 24, 600, 56);
        endObject.SetActive(false);

        return new GameUi(scoreS, scoreE, scoreN, scoreW, pass, show, end);
    }

    static TextLabel Badge(Scene scene, string seat, float x, float y)
    {
        var o = scene.CreateObject("Badge" + seat);
        o.AddComponent(new Panel { Fill = badgeFill, CornerRadius = 12f, Blocks = false }).SetRect(x, y, 180, 36);
        scene.CreateObject("Caption" + seat, o).AddComponent(new TextLabel { Text = seat, FontSize = 22f, Align = TextAlign.Left }).SetRect(14, 4, 110, 28);
        var score = scene.CreateObject("Score" + seat, o).AddComponent(new TextLabel { Text = "0", FontSize = 24f, Align = TextAlign.Right });
        score.SetRect(100, 3, 66, 30);
        return score;
    }
}
