using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Meters;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>How many of a dice's six faces the player has, as a bar and as "4/6".</summary>
public sealed class DiceCollectProgress(float width) : View
{
    readonly ProgressBar progressBar = new(Tone.Green) { MaxValue = DiceData.FaceCount };
    readonly Label progressText = Theme.Number("", TextSize.Tiny);

    public string Text => progressText.Text;

    public void UpdateProgress(int faces)
    {
        progressBar.SetProgress(faces, 0.4f);
        progressText.Text = faces.ToString(CultureInfo.InvariantCulture) + "/" + DiceData.FaceCount.ToString(CultureInfo.InvariantCulture);
    }

    protected override Node Build() => Layout.Box(width, 26, progressBar.Fill(), progressText);
}
