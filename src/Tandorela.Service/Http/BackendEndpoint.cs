using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Tandorela.Service.Methods;
using Tandorela.Service.Rules;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Http;

/// <summary>
/// Answers HTTP requests. Only a refusal by the rules is an error envelope with status 200: the game erases its stored
/// account when a login is refused, so every other failure has an error status.
/// </summary>
internal sealed class BackendEndpoint(LocalService service, ServiceOptions options)
{
    // Pictures need no credentials, so they are read beside the store's transactions, and only a few at once.
    private const int MostPictureReads = 4;

    private readonly SemaphoreSlim pictureReads = new(MostPictureReads);

    public async Task HandleAsync(HttpContext context)
    {
        try
        {
            await (HttpMethods.IsGet(context.Request.Method) ? SendPictureAsync(context) : CallAsync(context));
        }
        catch (Refusal refusal)
        {
            await SendErrorAsync(context, StatusCodes.Status200OK, refusal.Message);
        }
        catch (BadHttpRequestException mistake)
        {
            await SendErrorAsync(context, mistake.StatusCode, mistake.Message);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested || HasHungUp(context))
        {
            // The client has gone, and whatever it asked for has not been done.
            context.Abort();
        }
        catch (Exception failure)
        {
            options.OnFault(failure);
            await SendFailureAsync(context);
        }
    }

    private static bool Carries(HttpContext context, string header, string secret) => CryptographicOperations.FixedTimeEquals(
        Encoding.UTF8.GetBytes(context.Request.Headers[header].ToString()), Encoding.UTF8.GetBytes(secret));

    private static Task SendFailureAsync(HttpContext context) =>
        SendErrorAsync(context, StatusCodes.Status500InternalServerError, "The service has failed.");

    private static Task SendErrorAsync(HttpContext context, int status, string text)
    {
        context.Response.StatusCode = status;
        return SendAsync(context, DB_Base_Model<object>.Refusal(text));
    }

    private static Task SendAsync(HttpContext context, DB_Base_Model<object> envelope) =>
        SendAsync(context, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(WireJson.Write(envelope)));

    private static async Task SendAsync(HttpContext context, string contentType, byte[] body)
    {
        context.Response.ContentType = contentType;
        context.Response.ContentLength = body.Length;
        context.Response.Headers.XContentTypeOptions = "nosniff";
        await context.Response.Body.WriteAsync(body);
    }

    private async Task CallAsync(HttpContext context)
    {
        if (!Carries(context, BackendProtocol.AuthorizationHeader, options.Credentials.Authorization)
            || !Carries(context, BackendProtocol.TokenHeader, options.Credentials.Token))
        {
            throw new BadHttpRequestException("The credentials are wrong.", StatusCodes.Status401Unauthorized);
        }

        if (!HttpMethods.IsPost(context.Request.Method))
        {
            throw new BadHttpRequestException("Methods are called with POST.", StatusCodes.Status405MethodNotAllowed);
        }

        var request = await RequestReader.ReadAsync(context.Request);
        switch (service.Filter(request))
        {
            case RequestFate.Serve:
                await SendAsync(context, DB_Base_Model<object>.Success(Serve(request, context)));
                break;
            case RequestFate.Refuse:
                throw new Refusal("That cannot be done right now.");
            case RequestFate.Drop:
                context.Abort();
                break;
            case RequestFate.LoseAnswer:
                Serve(request, context);
                await SendFailureAsync(context);
                break;
            case RequestFate.DropAfterActing:
                try
                {
                    Serve(request, context);
                }
                catch (Refusal)
                {
                    // Refused is acted on too, and that answer is lost as well.
                }

                context.Abort();
                break;
            case RequestFate.Stall:
                await Task.Delay(Timeout.Infinite, context.RequestAborted).ContinueWith(_ => { }, TaskScheduler.Default);
                Serve(request, context);
                break;
            default:
                await SendFailureAsync(context);
                break;
        }
    }

    /// <summary>
    /// Whether the client has closed or reset its side of the connection. It is asked of the socket itself, since the server
    /// may not yet have read the end of a connection that was closed while this process stood still.
    /// </summary>
    private static bool HasHungUp(HttpContext context)
    {
        if (context.RequestAborted.IsCancellationRequested)
        {
            return true;
        }

        try
        {
            // The game sends nothing more while it waits, so a readable socket with nothing to read has reached its end.
            return context.Features.Get<IConnectionSocketFeature>()?.Socket is { } socket
                && socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>
    /// Does what the call asks in one transaction. A call whose client has hung up by the time it would commit is rolled back,
    /// so that one held up past the client's time limit cannot land after the game has settled it as not done.
    /// </summary>
    /// <exception cref="OperationCanceledException">The client has hung up; nothing has changed.</exception>
    private object Serve(BackendRequest request, HttpContext context)
    {
        var method = MethodTable.Find(request.Method)
            ?? throw new BadHttpRequestException("There is no such method.", StatusCodes.Status404NotFound);

        // The address at which this client reached us is one at which it can reach the other servers too.
        var host = context.Connection.LocalIpAddress ?? IPAddress.Loopback;
        var hostText = (host.IsIPv4MappedToIPv6 ? host.MapToIPv4() : host).ToString();
        Call CallOn(Transaction db) => new(request, db, hostText, service.Ports, service.Writers);

        // Megabytes of a picture are written on their own, so that no call waits for them; the record then takes its name.
        if (request is { Method: BackendMethods.SetPlayerData, Picture: { } picture })
        {
            request = request with { KeptPicture = service.Store.Aside(db => PlayerMethods.KeepPicture(CallOn(db), picture)) };
        }

        if (MethodTable.OnlyReads(request.Method))
        {
            // A list read beside the transactions holds up nobody; only a season that is over waits for one.
            if (service.Store.Read(db => db.Seasons.IsOver))
            {
                service.Store.Run(db => db.Seasons.CatchUp());
            }

            return service.Store.Read(db => method(CallOn(db)));
        }

        var player = 0;
        return service.Store.Run(
            db =>
            {
                db.Seasons.CatchUp();
                var answer = method(CallOn(db));
                player = AppliedCall.ChangesABalance(request) ? AppliedCall.PlayerOf(request, db) : 0;
                return answer;
            },
            isWanted: () => !HasHungUp(context),
            committed: _ =>
            {
                if (AppliedCall.ChangesABalance(request))
                {
                    service.Note(new AppliedCall(request, player));
                }
            });
    }

    private async Task SendPictureAsync(HttpContext context)
    {
        var path = RequestReader.CleanPath(context.Request);
        var name = path[(path.LastIndexOf('/') + 1)..];
        byte[]? picture;
        await pictureReads.WaitAsync(context.RequestAborted);
        try
        {
            picture = path[..^name.Length] switch
            {
                BackendProtocol.ProfileImagePath => service.Store.Read(db => new ProfilePictures(db).Find(name)),
                BackendProtocol.NewsImagePath => service.Content.NewsPicture(name),
                _ => null,
            };
        }
        finally
        {
            pictureReads.Release();
        }

        await (picture is null
            ? throw new BadHttpRequestException("There is no such picture.", StatusCodes.Status404NotFound)
            : SendAsync(context, "image/" + Path.GetExtension(name)[1..], picture));
    }
}
