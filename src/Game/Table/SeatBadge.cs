using System.Globalization;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>
/// A seat's badge on the table: its name, its points this hand beside its game total, a glow while
/// it is the seat to play, and, when it takes a trick, a flash with the points it took ("+13").
/// </summary>
public sealed class SeatBadge : Component
{
    public const float FLASH_SECONDS = 1.6f;

    static readonly Colour glow = new(0.98f, 0.8f, 0.3f, 0.85f);
    static readonly Colour flash = new(0.55f, 0.42f, 0.12f, 0.95f);

    public Player player = null!;
    public TableView view = null!;
    public Panel panel = null!;
    public TextLabel handPoints = null!;
    public TextLabel taken = null!;
    public Colour fill;

    float flashLeft;
    bool glowing;
    int shownHand = int.MinValue;

    public override void Awake()
    {
        fill = panel.Fill;
        view.Events.TrickTaken += Taken;
        view.Events.Restored += () => flashLeft = 0f;
    }

    void Taken(TakenTrick trick)
    {
        if (trick.Taker != player.seat)
            return;
        flashLeft = FLASH_SECONDS;
        taken.Text = "+" + trick.Points.ToString(CultureInfo.InvariantCulture);
        Engine.Trace?.Write($"taken {player.seat} {taken.Text}");
    }

    /// <summary>The seat is to play: its turn, with its card not yet down and no trick being gathered; for the player, also to pass.</summary>
    public bool ToPlay => player.seat == view.Table.Player && view.Choices.MayPass || view.Table.OnTurn(player.seat);

    public override void Update()
    {
        bool now = ToPlay;
        panel.Glow = now ? glow : Colour.Clear;
        if (now != glowing)
        {
            glowing = now;
            Engine.Trace?.Write($"glow {player.seat} {(now ? "on" : "off")}");
        }
        int hand = view.Table.ShownScores[player.seat] - view.Record.HandStart[player.seat];
        if (hand != shownHand)
        {
            shownHand = hand;
            handPoints.Text = "+" + Math.Max(0, hand).ToString(CultureInfo.InvariantCulture);
        }
        if (flashLeft > 0f)
            flashLeft = MathF.Max(0f, flashLeft - view.Table.Clock.DeltaTime);
        float t = flashLeft / FLASH_SECONDS;
        panel.Fill = Lerp(fill, flash, t);
        taken.Color = taken.Color.WithAlpha(MathF.Min(1f, t * 2f));
    }

    static Colour Lerp(Colour a, Colour b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
