namespace Vexla.Game.Networking;

/// <summary>A message that reads but cannot be true, or answers nothing that was asked: it is dropped like one that does not read.</summary>
public sealed class BadMessageException(string reason) : Exception(reason);
