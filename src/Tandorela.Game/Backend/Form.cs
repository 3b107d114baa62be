using System.Net.Http.Headers;
using System.Text;

namespace Tandorela.Game.Backend;

/// <summary>The body of a request: text fields in order and, for an upload, files.</summary>
public sealed class Form
{
    private const string UrlEncoded = "application/x-www-form-urlencoded";
    private const string Binary = "application/octet-stream";

    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly List<(string Name, byte[] Bytes, string FileName)> files = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public Form AddField(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    public Form AddFile(string name, byte[] bytes, string fileName)
    {
        files.Add((name, bytes, fileName));
        return this;
    }

    internal HttpContent ToContent(bool multipart)
    {
        if (!multipart)
        {
            return new FormUrlEncodedContent(fields) { Headers = { ContentType = new MediaTypeHeaderValue(UrlEncoded) } };
        }

        var parts = new MultipartFormDataContent { HeaderEncodingSelector = static (_, _) => Encoding.UTF8 };
        foreach (var (name, value) in fields)
        {
            parts.Add(new StringContent(value), Quoted(name));
        }

        foreach (var (name, bytes, fileName) in files)
        {
            var file = new ByteArrayContent(bytes);
            file.Headers.ContentType = new MediaTypeHeaderValue(Binary);
            file.Headers.TryAddWithoutValidation(
                "Content-Disposition", $"form-data; name={Quoted(name)}; filename={Quoted(fileName)}");
            parts.Add(file);
        }

        return parts;
    }

    /// <summary>
    /// A file is named after the player, whose name may hold anything. It goes as UTF-8, as a browser sends it, so that a
    /// server reads the same name back; only what would end the quotes or the line is escaped.
    /// </summary>
    private static string Quoted(string name) => '"' + name
        .Replace("\"", "%22", StringComparison.Ordinal)
        .Replace("\r", "%0D", StringComparison.Ordinal)
        .Replace("\n", "%0A", StringComparison.Ordinal) + '"';
}
