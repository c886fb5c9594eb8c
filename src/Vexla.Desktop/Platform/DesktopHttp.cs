using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>Real web requests, whose results are posted back to the host's main thread.</summary>
public sealed class DesktopHttp(Host host) : IHttp, IDisposable
{
    // Made on a worker: the first client of a run loads the whole web stack, which the game's start has no need to wait for.
    readonly Task<HttpClient> client = Task.Run(() => new HttpClient { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = 16 << 20 });

    public IDisposable Get(string url, Action<HttpResult> completed) => Begin(HttpMethod.Get, url, null, completed);

    public IDisposable PostForm(string url, IReadOnlyList<(string Name, string Value)> fields, Action<HttpResult> completed) =>
        Begin(HttpMethod.Post, url, new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value))), completed);

    public void Dispose() => client.GetAwaiter().GetResult().Dispose();

    Abort Begin(HttpMethod method, string url, HttpContent? content, Action<HttpResult> completed)
    {
        var abort = new Abort();
        _ = Task.Run(async () =>
        {
            var result = await Send(method, url, content, abort.Token);
            host.Post(() =>
            {
                if (!abort.Token.IsCancellationRequested)
                    completed(result);
            });
        });
        return abort;
    }

    async Task<HttpResult> Send(HttpMethod method, string url, HttpContent? content, CancellationToken aborted)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = content };
            using var response = await (await client).SendAsync(request, aborted);
            var body = await response.Content.ReadAsByteArrayAsync(aborted);
            return new HttpResult((int)response.StatusCode, body, response.ReasonPhrase ?? "");
        }
        catch (Exception e)
        {
            // A bad address, a refusal and a time-out all throw differently, and the caller must hear of each.
            return HttpResult.Failed(e.Message);
        }
    }

    sealed class Abort : IDisposable
    {
        readonly CancellationTokenSource source = new();

        public CancellationToken Token => source.Token;

        public void Dispose() => source.Cancel();
    }
}
