/*
 * Answers each HTTP request by matching its method and path to a service or a fixed page.
 * AnswerAsync has RouteAsync choose the reply, turns exceptions into replies and writes the
 * result. Services that need a body mostly get a function that reads it, so they can refuse a
 * request first. The request's features must already hold a RequestBody when a route reads one.
 */
using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>Everything that the HTTP port serves.</summary>
internal sealed class Routes
{
    private readonly IdentityService _identity;
    private readonly FunctionService _functions;
    private readonly SignInService _signIn;
    private readonly Action<Exception> _onFault;

    public Routes(Backend backend, RealtimeHost realtime, Ports ports)
    {
        var time = backend.Options.Time;
        // The identity, sign-in and function services share this one Logins, so that they work on
        // the same log-ins.
        var logins = new Logins(backend.Database, backend.Signer, time);
        var credentials = new Credentials(backend.Signer, time);
        _onFault = backend.Options.OnFault;
        _identity = new IdentityService(backend.Rules, backend.Signer, logins, credentials);
        _signIn = new SignInService(logins, time);
        _functions = new FunctionService(credentials, new FunctionTable(backend, logins, realtime, ports), _onFault);
    }

    /// <summary>
    /// Nothing is written after a body misses its deadline, because RequestBody has by then aborted
    /// the connection.
    /// </summary>
    public async Task AnswerAsync(HttpContext context)
    {
        WebReply reply;
        try
        {
            reply = await RouteAsync(context.Request);
        }
        catch (ServiceError error)
        {
            reply = error.Reply;
        }
        catch (BadHttpRequestException bad)
        {
            // BadHttpRequestException is itself an IOException, so this catch must stay above the
            // next, or an oversized body would end without its 413.
            reply = WebReply.Text(bad.Message, bad.StatusCode);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            // The client went away in the middle of its request.
            return;
        }
        catch (Exception fault)
        {
            // The details go only to the fault handler; the client gets a general 500.
            _onFault(fault);
            reply = new ServiceError(500, "ServiceException", "The server failed.").Reply;
        }
        // Outside the try, so a failure while writing goes to the caller instead of starting a
        // second reply.
        await reply.WriteAsync(context.Response);
    }

    // Each route reads the body only once it has checked all that it can without it, so what is refused is not read.
    private static Task<byte[]> BodyOf(HttpRequest request) => RequestBody.Of(request).ReadAsync();

    /// <summary>
    /// A body that is not a form gives an empty collection, so missing fields are left to the
    /// service to judge.
    /// </summary>
    private static Task<IFormCollection> FormOf(HttpRequest request) => RequestBody.Of(request).ReadFormAsync();

    /// <summary>
    /// Empty segments are dropped, so "/oauth//x/token/" matches as "/oauth/x/token". Arms are
    /// tried from the top: "/json/country_code" gets the plain text, not the JSON. The token route
    /// checks its provider in the guard, so an unknown one falls through to the 404 before the form
    /// is read.
    /// </summary>
    private async Task<WebReply> RouteAsync(HttpRequest request) =>
        (request.Method, (request.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries)) switch
        {
            ("POST", []) => await _identity.AnswerAsync(
                request.Headers["X-Amz-Target"].ToString(),
                () => BodyOf(request)
            ),
            ("POST", ["2015-03-31", "functions", var name, "invocations"]) => await _functions.InvokeAsync(
                request,
                name,
                () => BodyOf(request)
            ),

            ("GET", ["oauth", var provider, "authorize"]) => _signIn.Ask(provider, request.Query),
            ("POST", ["oauth", var provider, "authorize"]) => await _signIn.DecideAsync(
                provider,
                request.Query,
                () => FormOf(request),
                request.HttpContext.Connection.RemoteIpAddress
            ),
            ("POST", ["oauth", var provider, "token"])
                when AuthorizationRequest.ProviderAt(provider) is not ProviderType.None => _signIn.Redeem(
                provider,
                await FormOf(request)
            ),

            ("GET", ["health"]) => WebReply.Text(StandInPages.Health),
            ("GET", [.., "country_code"]) => WebReply.Text(StandInPages.Country),
            ("GET", ["json", ..] or ["country", "json", ..]) => WebReply.Json(
                new { countryCode = StandInPages.Country }
            ),
            ("GET", ["ip"]) => StandInPages.AddressEcho(request.HttpContext.Connection.RemoteIpAddress),
            ("GET", [] or ["store"]) => StandInPages.Store(request.Query["hl"].ToString()),
            ("GET", ["privacy-policy"]) => StandInPages.Privacy,
            ("GET", ["terms-of-service"]) => StandInPages.Terms,
            ("GET", ["contact"]) => StandInPages.Contact,
            _ => WebReply.Text("There is no such page.", StatusCodes.Status404NotFound),
        };
}
