/*
 * Keeps a record of each request, then either passes it to the desktop client or leaves it
 * pending. For a pending one the record itself is the handle the game gets, so disposing it marks
 * it aborted and Complete then does nothing.
 */
using Vexla.Desktop.Platform;
using Vexla.Game.Platform;

namespace Vexla.Testing.Platform;

/// <summary>Records web requests. Those to loopback really go out; any other waits for the test to complete it.</summary>
public sealed class RecordingHttp : IHttp
{
    public List<RecordedRequest> Requests { get; } = [];

    static DesktopHttp Real => Host.Current.Get<DesktopHttp>();

    public IDisposable Get(string url, Action<HttpResult> completed)
    {
        Requests.Add(new RecordedRequest(url, [], completed));
        // A loopback caller gets the real client's handle instead, so aborting that request leaves
        // the record's IsAborted false.
        return IsLoopback(url) ? Real.Get(url, completed) : Requests[^1];
    }

    public IDisposable PostForm(string url, IReadOnlyList<(string Name, string Value)> fields, Action<HttpResult> completed)
    {
        Requests.Add(new RecordedRequest(url, fields, completed));
        return IsLoopback(url) ? Real.PostForm(url, fields, completed) : Requests[^1];
    }

    /// <summary>
    /// Text that doesn't parse as an absolute address counts as not loopback, so its request waits
    /// for the test.
    /// </summary>
    static bool IsLoopback(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback;
}

/// <summary>A request that the game made.</summary>
public sealed class RecordedRequest(string url, IReadOnlyList<(string Name, string Value)> fields, Action<HttpResult> completed)
    : IDisposable
{
    public string Url => url;
    public IReadOnlyList<(string Name, string Value)> Fields => fields;
    public bool IsAborted { get; private set; }

    /// <summary>
    /// Throws unless exactly one field has the name, so it also throws for a Get, which has no
    /// fields.
    /// </summary>
    public string this[string name] => fields.Single(entry => entry.Name == name).Value;

    public void Complete(int statusCode, byte[]? body = null)
    {
        // Status 0 stands for no answer at all; Complete(200) gives a success with an empty body.
        if (!IsAborted)
            completed(statusCode == 0 ? HttpResult.Failed("No answer") : new HttpResult(statusCode, body ?? []));
    }

    public void Dispose() => IsAborted = true;
}
