using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tandorela.Game.Tests.Backend;

/// <summary>A server that keeps the very bytes of each request, and answers with the very bytes that it is given.</summary>
internal sealed class ScriptedServer : IDisposable
{
    private const string LengthHeader = "Content-Length: ";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public ScriptedServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/";
        _ = Task.Run(ServeAsync);
    }

    public string Url { get; }

    /// <summary>Null keeps the connection open without a word, until the client gives up.</summary>
    public byte[]? Answer { get; set; } = Http("{}");

    /// <summary>Answers to give, one a request, before <see cref="Answer"/> again.</summary>
    public Queue<byte[]> Answers { get; set; } = [];

    /// <summary>The request line, the headers, an empty line and the body.</summary>
    public List<string> LastRequest { get; private set; } = [];

    public int RequestCount { get; private set; }

    public static byte[] Http(string body, string status = "200 OK", int missing = 0) =>
        Http(Encoding.UTF8.GetBytes(body), status, missing);

    public static byte[] Http(byte[] body, string status = "200 OK", int missing = 0) =>
    [
        .. Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n{LengthHeader}{body.Length + missing}\r\n\r\n"),
        .. body,
    ];

    public void Dispose() => listener.Dispose();

    private async Task ServeAsync()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
            var (lines, body) = (new List<string>(), Array.Empty<char>());
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
            {
                lines.Add(line);
                if (line.StartsWith(LengthHeader, StringComparison.Ordinal))
                {
                    body = new char[int.Parse(line[LengthHeader.Length..], CultureInfo.InvariantCulture)];
                }
            }

            if (body.Length > 0)
            {
                await reader.ReadBlockAsync(body);
            }

            RequestCount++;
            LastRequest = [.. lines, "", new string(body)];
            if ((Answers.TryDequeue(out var next) ? next : Answer) is { } answer)
            {
                await reader.BaseStream.WriteAsync(answer);
            }
            else
            {
                await reader.BaseStream.CopyToAsync(Stream.Null);
            }
        }
    }
}
