using System.Globalization;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace StandInServer;

/// <summary>
/// The stand-in training server: the endpoints the app reaches, over real HTTP on one port, with
/// its state in memory, a log of every request and faults that tests switch on.
/// </summary>
public sealed partial class StandIn : IAsyncDisposable
{
    private const string FieldsItem = "standin.fields";
    private const string SignatureItem = "standin.signature";

    private readonly WebApplication web;
    private readonly TimeProvider clock;

    private StandIn(WebApplication web, StandInData data, TimeProvider clock)
    {
        this.web = web;
        this.clock = clock;
        Data = data;
        Faults = new Faults(clock);
    }

    public StandInData Data { get; }

    public RequestLog Log { get; } = new();

    public Faults Faults { get; }

    /// <summary>The address the app uses as its server base, such as http://127.0.0.1:41234.</summary>
    public string BaseAddress { get; private set; } = "";

    /// <summary>Starts on 127.0.0.1; port 0 takes a free one. Faults that last for a time run on <paramref name="clock"/>.</summary>
    public static async Task<StandIn> StartAsync(StandInData data, int port = 0, TimeProvider? clock = null, bool console = false)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture));
        var web = builder.Build();
        var standIn = new StandIn(web, data, clock ?? TimeProvider.System);
        if (console) standIn.Log.Added += entry => Console.WriteLine(entry.ToString());
        web.Use(standIn.ServeAsync);
        standIn.MapEndpoints(web);
        foreach (var (path, document) in DemoDocuments.All) standIn.ServeFile(path, document);
        await web.StartAsync();
        standIn.BaseAddress = web.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        return standIn;
    }

    public async ValueTask DisposeAsync()
    {
        await web.StopAsync();
        await web.DisposeAsync();
    }

    /// <summary>Reads the fields, applies a fault when one is set, runs the endpoint and logs the exchange.</summary>
    private async Task ServeAsync(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        var fields = await RequestFields.ReadAsync(request);
        context.Items[FieldsItem] = fields;
        void Record(int status) => Log.Add(new LoggedRequest(clock.GetUtcNow(), request.Method, request.Path.Value ?? "", request.QueryString.Value ?? "",
            fields, context.Items.TryGetValue(SignatureItem, out var held) ? (bool?)held : null, status));

        // None of the server's addresses ends in "/", so such a path is none of them, whatever route it would match.
        if (request.Path.Value is { Length: > 1 } path && path.EndsWith('/'))
        {
            context.Response.StatusCode = 404;
            await context.Response.WriteAsJsonAsync(new Dictionary<string, string> { ["status"] = "404", ["error"] = "Not found" });
            Record(404);
            return;
        }

        if (Faults.Take(request.Path.Value ?? "") is { } fault)
        {
            if (fault.Delay > TimeSpan.Zero) await Task.Delay(fault.Delay);
            if (fault.Drop || fault.DownUntil is not null)
            {
                Record(0);
                context.Abort();
                return;
            }
            if (fault.Status is { } status)
            {
                context.Response.StatusCode = status;
                if (fault.HtmlBody is { } html)
                {
                    context.Response.ContentType = "text/html";
                    await context.Response.WriteAsync(html);
                }
                else if (fault.Body is { } json)
                {
                    context.Response.ContentType = "application/json";
                    await context.Response.WriteAsync(json);
                }
                else if (status is not (204 or 304))
                    await context.Response.WriteAsJsonAsync(new Dictionary<string, string> { ["status"] = status.ToString(CultureInfo.InvariantCulture), ["error"] = "Injected fault" });
                Record(status);
                return;
            }
            context.Items[FaultItem] = fault;
        }
        await next(context);
        Record(context.Response.StatusCode);
    }

    private static IReadOnlyList<KeyValuePair<string, string>> FieldsOf(HttpContext context) => (IReadOnlyList<KeyValuePair<string, string>>)context.Items[FieldsItem]!;
}
