namespace Vexla.Protocol.Config;

/// <summary>A table of game settings that the server can replace as a whole.</summary>
public abstract class Config
{
    /// <summary>Compared at login with the version the server holds.</summary>
    public abstract int Version { get; set; }
}
