/*
 * Polls the table slot each frame and, when its first card is a queen of spades or ten of diamonds
 * within half a unit, plays a sound and emits seven particles, with a flag holding back repeats.
 */
using Quorix.Game.Services;
using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>Marks a Quorix card landing on its table spot with a burst of particles and a sound, once per arrival.</summary>
public sealed class TableEffects : Component
{
    public AudioManager? audioManager;
    public Card? card;
    public CardSlot tableSlot = null!;
    public ParticleEmitter? diamondBurst;
    public ParticleEmitter? spadeBurst;
    public bool particlesEmitted;

    public override void Awake()
    {
        audioManager = Scene.FindOne<AudioManager>();
        tableSlot = GetComponent<CardSlot>()!;
    }

    public override void Update() => EmitParticles();

    public void EmitParticles()
    {
        // SlotCheck has to come first: it also sets the card and clears the flag, so testing a set
        // flag first would skip the reset and silence later arrivals.
        if (SlotCheck() && !particlesEmitted)
            QuorixPlayed(card!);
    }

    public bool SlotCheck()
    {
        if (tableSlot.cardList.Count > 0)
        {
            card = tableSlot.cardList[0];
            var c = card.Transform.Position;
            var s = Transform.Position;
            if (MathF.Abs(c.X - s.X) < 0.5f && MathF.Abs(c.Y - s.Y) < 0.5f)
                return true;
        }
        // An empty slot, or a card 0.5 or more off on either axis, rearms the effect.
        particlesEmitted = false;
        return false;
    }

    public void QuorixPlayed(Card c)
    {
        // Other cards leave the flag unset and are simply checked again next frame.
        if (c.Value.IsQueenOfSpades)
        {
            PlaySound(Constants.AudioTracks.WHIP_CRACK);
            spadeBurst?.Emit(7);
            particlesEmitted = true;
        }
        else if (c.Value.IsTenOfDiamonds)
        {
            PlaySound(Constants.AudioTracks.SLAP);
            diamondBurst?.Emit(7);
            particlesEmitted = true;
        }
    }

    public void PlaySound(string s) => audioManager?.Play(s);
}
