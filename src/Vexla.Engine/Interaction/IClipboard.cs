/*
 * Clipboard access as one string property, with an in-memory implementation.
 */
namespace Vexla.Engine.Interaction;

public interface IClipboard
{
    string Text { get; set; }
}

sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
