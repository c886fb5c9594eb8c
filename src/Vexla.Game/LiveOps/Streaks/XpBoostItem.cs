namespace Vexla.Game.LiveOps.Streaks;

/// <summary>One step of the XP boost: its multiplier on a flame badge, which glows while it is the player's step.</summary>
/// <param name="onButton">On the lobby's button, whose column stands at the screen's edge, the multiplier rides a plate of
/// its own on the bolt's lower corner, inside the button, rather than beside the bolt.</param>
public sealed class XpBoostItem(float size = 76, bool onButton = false) : View
{
    readonly Label multiplierText = Theme.Number("", onButton ? TextSize.Small : TextSize.Body);
    readonly Node particleEffect = Theme.Art("Effects/glow", 150).Pulsing(0.12f).Faded(0.8f).Floating().Hidden();
    readonly Node activeTooltip = Theme.Rounded(Tone.Yellow, 22).Fill().Floating().Node;
    readonly Node inactiveTooltip = Theme.Well(22).Fill().Floating().Node;
    readonly RoundedRect plate = Theme.Outlined(Tone.Yellow.Lip, 14);
    Node multiplierPlate = null!;

    public int Streak { get; private set; }
    public bool InModal { get; private set; }
    public string Text => multiplierText.Text;
    public bool IsCurrent { get; private set; }

    public void Initialize(int index, bool inModal)
    {
        (Streak, InModal) = (index, inModal);
        // On a modal's plate the multiplier sits at the plate's foot; beside a bare bolt it stands to the bolt's right.
        multiplierPlate.At(
            inModal ? new Vector2(0, -size * 0.3f) : onButton ? new Vector2(size * 0.26f, -size * 0.16f) : new Vector2(size * 0.9f, 0));
        plate.Enabled = onButton && !inModal;
        UpdateUI();
    }

    public void UpdateUI()
    {
        particleEffect.Hidden();
        if (XpBoostRules.Data.CurrentEventID > 0)
        {
            var multiplier = XpBoostRules.Format(XpBoostRules.GetXpMultiplierForStreak(Streak));
            multiplierText.Text = InModal ? "x" + multiplier : multiplier + "x";
        }
        UpdateVisuals(XpBoostRules.Streak);
    }

    /// <summary>Outside a modal only the step of the streak shows; in one every step shows, the current one lit.</summary>
    public void UpdateVisuals(int streak)
    {
        Node.Active = true;
        IsCurrent = streak == Streak;
        if (!IsCurrent)
        {
            StopParticleEffect();
            if (InModal)
                (inactiveTooltip.Active, activeTooltip.Active) = (true, false);
            else
                Node.Active = false;
            return;
        }
        PlayParticleEffect();
        (inactiveTooltip.Active, activeTooltip.Active) = (false, InModal);
    }

    public void PlayParticleEffect() => particleEffect.Active = true;

    public void StopParticleEffect() => particleEffect.Active = false;

    protected override Node Build() =>
        Layout.Box(size, size, particleEffect, activeTooltip.Hidden(), inactiveTooltip.Hidden(), Theme.Icon("boost", size * 0.8f).Faded(0.9f),
            multiplierPlate = Layout.Row(multiplierText.Within(size - 8)).Padded(6, 0).Tall(28).Having(plate).Node);

    protected override void OnEnable() => this.Listen(Events.XpBoostUpdate, UpdateUI);
}
