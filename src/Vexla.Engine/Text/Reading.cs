namespace Vexla.Engine.Text;

/// <summary>The way the app's language is read, which the rows that follow it take. One per host.</summary>
public sealed class Reading
{
    /// <summary>Whether the language is read from the right.</summary>
    public bool RightToLeft { get; set; }

    public static Reading Current => Host.Current.State<Reading>();
}
