using System.Text;

namespace Vexla.Game.Platform;

/// <summary>How a web request ended: with an answer, or with <see cref="Error"/> and status 0.</summary>
public sealed record HttpResult(int StatusCode, byte[] Body, string Message = "", string? Error = null)
{
    public bool IsSuccess => StatusCode is >= 200 and < 300;
    public string State => Error == null ? "Finished" : "Error";
    public string Text => Encoding.UTF8.GetString(Body);

    public static HttpResult Failed(string error) => new(0, [], Error: error);
}

/// <summary>Web requests. Each completes once, on the main thread, unless its handle is disposed first, which aborts it.</summary>
public interface IHttp
{
    IDisposable Get(string url, Action<HttpResult> completed);

    /// <summary>Posts a URL-encoded form, its fields in the given order.</summary>
    IDisposable PostForm(string url, IReadOnlyList<(string Name, string Value)> fields, Action<HttpResult> completed);
}
