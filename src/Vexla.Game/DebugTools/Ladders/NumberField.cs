using System.Globalization;
using Vexla.Game.Widgets.Development;

namespace Vexla.Game.DebugTools.Ladders;

/// <summary>A field bound to a whole number: the number changes only to text that reads as one, and as its range allows.</summary>
sealed class NumberField
{
    readonly Func<int, bool> allowed;

    public NumberField(string name, int initial, Func<int, bool>? allowed = null)
    {
        this.allowed = allowed ?? (_ => true);
        Value = initial;
        Field = DebugLayout.Field().Named(name);
        Field.Text = initial.ToString(CultureInfo.InvariantCulture);
    }

    public TextField Field { get; }
    public int Value { get; private set; }

    /// <summary>Takes the field's text, when it is a number in range; otherwise the value stays.</summary>
    public void Update()
    {
        if (Field.Text.Length > 0 && int.TryParse(Field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            && allowed(value))
        {
            Value = value;
        }
    }
}
