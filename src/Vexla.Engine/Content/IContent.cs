namespace Vexla.Engine.Content;

/// <summary>The files bundled with the app, by paths such as "Art/Icons/coin.svg". No path leads outside them.</summary>
public interface IContent
{
    IEnumerable<string> Paths { get; }

    Stream? Open(string path);
}
