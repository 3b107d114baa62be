using System.Text.Json;
using Tandorela.Engine;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Backend;

/// <summary>The backend's HTTP client. It always yields an envelope: the backend's own, or one that says why none came.</summary>
public sealed class Api_Manager : IDataAsset
{
    internal const string TryAgain = "Please Try Again!";

    private const string NotJson = "API Serialize Error - 1";

    public static Api_Manager GetInstance => World.Current.Data<Api_Manager>();

    /// <summary>The host whose name the internet probe resolves.</summary>
    public static string InternetConnectURL => GameHost.Current.Backend.ProbeHost;

    /// <summary>Empty until the run mode has chosen a backend.</summary>
    public string ApiBaseUrl { get; set; } = "";

    /// <summary>
    /// Posts once. A call that has no answer within the backend's time limit ends as one whose connection dropped.
    /// </summary>
    /// <param name="FileUploadStatu">Whether the form is sent as multipart data.</param>
    public Task<DB_Base_Model<T>> PostAsync<T>(string MethodName, Form? formData = null, bool FileUploadStatu = false)
        where T : class
    {
        var (baseUrl, credentials, clients) = (ApiBaseUrl, GameHost.Current.Backend, HttpClients.Shared);
        return World.Current.Outside.Run(async (CancellationToken closing) =>
        {
            try
            {
                var address = new Uri(new Uri(baseUrl), MethodName);
                using var request = new HttpRequestMessage(HttpMethod.Post, address);

                // Even an empty form is attached: a request without content is silently sent again when its connection drops.
                request.Content = (formData ?? new Form()).ToContent(FileUploadStatu);
                request.Headers.TryAddWithoutValidation(BackendProtocol.AuthorizationHeader, credentials.Authorization);
                request.Headers.TryAddWithoutValidation(BackendProtocol.TokenHeader, credentials.Token);

                using var answer = await clients.For(address).SendAsync(request, closing);
                if (!answer.IsSuccessStatusCode)
                {
                    var status = (int)answer.StatusCode;
                    return DeserializeError<T>($"HTTP/{answer.Version} {status} {answer.ReasonPhrase}", acted: status is < 400 or >= 500);
                }

                var body = await answer.Content.ReadAsStringAsync(closing);
                return IsValidJson(body) ? Deserialize<T>(body) : DeserializeError<T>(NotJson, acted: true);
            }
            catch (Exception failure)
            {
                return DeserializeError<T>(failure.Message, acted: !NeverReached(failure));
            }
        }, credentials.TimeLimit);
    }

    /// <summary>Whether the request cannot have reached the backend: its name did not resolve, or no connection was made.</summary>
    private static bool NeverReached(Exception failure) =>
        failure is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError };

    /// <summary>Whether the text is one whole JSON object or array.</summary>
    private static bool IsValidJson(string strInput)
    {
        try
        {
            return JsonElement.Parse(strInput).ValueKind is JsonValueKind.Object or JsonValueKind.Array;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static DB_Base_Model<T> Deserialize<T>(string jsonText)
        where T : class =>
        WireJson.TryRead(jsonText, out DB_Base_Model<T>? envelope) ? envelope : DeserializeError<T>(TryAgain, acted: true);

    /// <summary>A text that would need escaping is too technical for a toast, and gives way to the fixed one.</summary>
    private static DB_Base_Model<T> DeserializeError<T>(string ErrorText, bool acted)
        where T : class => new()
        {
            IsClientMade = true,
            MayHaveActed = acted,
            ErrorText = ErrorText.Any(letter => letter is '"' or '\\' or < ' ') ? TryAgain : ErrorText,
        };
}
