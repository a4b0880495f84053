using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Kestrelby.Game.Tests.Server;

/// <summary>
/// Takes the game server's place and answers whatever the test says, for replies that the real one never gives.
/// </summary>
internal sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication web;
    private readonly byte[] key = Encoding.ASCII.GetBytes("cipher");

    public ScriptedServer(string answer)
    {
        Answer = answer;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        web = builder.Build();
        web.Run(Serve);
        Task.Run(() => web.StartAsync()).Wait();
        ServerSettings.Current = new ServerSettings(web.Urls.First(), "sign", "cipher", "token", "secret");
    }

    public string Answer { get; set; }

    /// <summary>An answer of this status other than 200 comes with no body, as our own server's refusals do.</summary>
    public int Status { get; set; } = StatusCodes.Status200OK;

    public void Dispose() => Task.Run(() => web.DisposeAsync().AsTask()).Wait();

    private Task Serve(HttpContext http)
    {
        http.Response.StatusCode = Status;
        if (Status != StatusCodes.Status200OK)
            return Task.CompletedTask;

        if (http.Request.Headers["payload-session"] is not [{ } iv])
            return http.Response.WriteAsync(Answer);

        var cipherText = Encryption.EncryptString(Encoding.UTF8.GetBytes(Answer), key, Convert.FromBase64String(iv));
        http.Response.Headers.ContentEncoding = "gzip";
        return http.Response.Body.WriteAsync(Encryption.CompressWithGzip(Encoding.ASCII.GetBytes(cipherText))).AsTask();
    }
}
