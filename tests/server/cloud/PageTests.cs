/*
 * Checks the web pages that stand in for outside services, and the sign-in that runs through them.
 * Signing in on the authorize page registers an unknown name or checks the password of a known
 * one, then redirects with a code, which the caller redeems for a token. Limits on new names,
 * wrong passwords and held codes count by address, so the tests call from several loopback
 * addresses. Waiting is done by moving the server's clock.
 */
using System.Text.RegularExpressions;

namespace Varnhold.Server.Tests;

public sealed class PageTests : IDisposable
{
    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_stand_in_pages_have_the_forms_that_the_client_reads()
    {
        // Each path is paired with a fragment that its page must contain. Some fragments include
        // the markup around a value, so a change of layout alone can break them.
        var caller = _world.NewCaller();
        (string Path, string Text)[] pages =
        [
            ("//country_code/", "ZZ"),
            ("/country/203.0.113.9/country_code/", "ZZ"),
            ("/json/?fields=countryCode", """{"countryCode":"ZZ"}"""),
            ("/ip", ": 127.0.0.1<"),
            ("/store?id=varnhold&hl=en", "Current Version</dt><dd>"),
            ("/store?id=varnhold&hl=zh-TW", "目前版本</dt><dd>"),
            ("/privacy-policy", "<h1>Privacy"),
            ("/terms-of-service", "<h1>Terms"),
            ("/contact", "<h1>Contact"),
            (Caller.AuthorizePath("google"), "This is not Google"),
        ];

        Assert.All(pages, page => Assert.Contains(page.Text, caller.Get(page.Path).Text));
        Assert.Equal(HttpStatusCode.NotFound, caller.Get("/varnhold.db").Status);
    }

    [Fact]
    public void The_sign_in_page_needs_the_password_and_leads_only_back_to_this_machine()
    {
        var caller = _world.NewCaller();
        var path = Caller.AuthorizePath("facebook");
        // This first sign-in registers the name with its password. The next post writes it in
        // lower case and is told of another password, so case does not separate names.
        caller.Authorize("facebook", "Ann", "hunter22");

        Assert.Contains("another password", caller.Post(path, ("name", "ann"), ("password", "guessed")).Text);
        Assert.Null(caller.Post(path, ("name", "<b>"), ("password", "hunter22")).Location);
        // Denying needs no name or password, and the redirect hands the state back. The same
        // denial with a return address on another host must give no redirect at all.
        Assert.Equal("?error=access_denied&state=s1", caller.Post(path, ("action", "deny")).Location!.Query);
        Assert.Null(
            caller.Post(Caller.AuthorizePath("facebook", "http://example.invalid/"), ("action", "deny")).Location
        );
    }

    [Fact]
    public void One_machine_registers_ten_names_at_once_and_then_one_a_minute()
    {
        var (home, elsewhere) = (IPAddress.Parse("127.0.0.9"), IPAddress.Parse("127.0.0.10"));
        var path = Caller.AuthorizePath("facebook");
        HttpStatusCode SignIn(IPAddress from, string name) =>
            _world.NewCaller(from).Post(path, ("name", name), ("password", "hunter22"), ("action", "allow")).Status;

        Assert.All(
            Enumerable.Range(1, NewNames.Burst),
            index => Assert.Equal(HttpStatusCode.Found, SignIn(home, $"name{index}"))
        );
        Assert.Equal(HttpStatusCode.ServiceUnavailable, SignIn(home, "one_too_many"));
        // The name was registered above, so signing in to it takes no place and works while the
        // address has none left.
        Assert.Equal(HttpStatusCode.Found, SignIn(home, "name1"));
        Assert.Equal(HttpStatusCode.Found, SignIn(elsewhere, "from_elsewhere"));

        _world.Clock.Advance(NewNames.Interval);
        Assert.Equal(HttpStatusCode.Found, SignIn(home, "one_too_many"));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, SignIn(home, "and_another"));
    }

    [Fact]
    public void Wrong_passwords_make_the_name_and_the_address_wait_longer_and_longer()
    {
        var (owner, guesser) = (_world.NewCaller(), _world.NewCaller(from: IPAddress.Parse("127.0.0.2")));
        var path = Caller.AuthorizePath("google");
        // Shortens an answer to "wait" and the seconds named on the page, or else to the status
        // name. Found means signed in, and BadRequest a wrong password.
        string Try(Caller caller, string name, string password)
        {
            var answer = caller.Post(path, ("name", name), ("password", password), ("action", "allow"));
            return answer.Status == HttpStatusCode.TooManyRequests
                ? $"wait {Regex.Match(answer.Text, @"in (\d+) seconds").Groups[1].Value}"
                : answer.Status.ToString();
        }
        Assert.Equal("Found", Try(owner, "ann", "hunter22"));

        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal("BadRequest", Try(guesser, "ann", "guessed")));
        // Five wrong passwords are answered at once. After them even the right password has to
        // wait, so the answer doesn't reveal that it was right.
        Assert.Equal("wait 1", Try(guesser, "ann", "hunter22"));
        Assert.Equal("wait 1", Try(owner, "ann", "hunter22"));
        // The address waits whatever name it tries, while the next line shows that the name "bob"
        // is free from elsewhere. That line also registers him for the end of the test.
        Assert.Equal("wait 1", Try(guesser, "bob", "hunter22"));
        Assert.Equal("Found", Try(owner, "bob", "hunter22"));
        _world.Advance(1);
        Assert.Equal("BadRequest", Try(guesser, "ann", "guessed again"));
        // The three tries made during the first wait did not count. This is the sixth wrong
        // password, so the wait doubles from 1 second to 2.
        Assert.Equal("wait 2", Try(guesser, "ann", "hunter22"));
        _world.Advance(2);

        // The owner's right password frees the name, but the guesser's address stays on its count.
        Assert.Equal("Found", Try(owner, "ann", "hunter22"));
        Assert.Equal("BadRequest", Try(owner, "ann", "guessed"));
        Assert.Equal("BadRequest", Try(guesser, "bob", "guessed"));
        // Bob's name has just one wrong password, so this wait comes from the address. It is the
        // seventh there, which doubles 2 seconds to 4.
        Assert.Equal("wait 4", Try(guesser, "bob", "hunter22"));
    }

    [Fact]
    public void A_code_is_redeemed_once_by_whoever_asked_for_it()
    {
        var caller = _world.NewCaller();
        // Signs in anew for each code, so a refusal further down can't come from a code that was
        // already used.
        string NewCode() => caller.Authorize("google", "ann", "hunter22");
        var code = NewCode();

        Assert.Equal(HttpStatusCode.OK, caller.Redeem("google", code).Status);
        Assert.Equal(HttpStatusCode.BadRequest, caller.Redeem("google", code).Status);
        // The verifier differs from the one that the sign-in was started with, so holding the code
        // is not enough to redeem it.
        Assert.Equal(HttpStatusCode.BadRequest, caller.Redeem("google", NewCode(), verifier: "another").Status);
        Assert.Equal(HttpStatusCode.BadRequest, caller.Redeem("facebook", NewCode()).Status);
    }

    // Each code that is not redeemed is held for ten minutes, and one machine that keeps signing in would hold more and
    // more of them.
    [Fact]
    public void One_address_holds_only_its_latest_codes()
    {
        var (caller, other) = (_world.NewCaller(), _world.NewCaller(IPAddress.Parse("127.0.0.2")));
        // Taken before all the others, so it would be the first to go if the limit counted codes
        // of all addresses together.
        var elsewhere = other.Authorize("google", "bob", "hunter22");
        // Asks for one code more than is held, so only the first is dropped. ToList makes the
        // sign-ins happen once and now, since a lazy query would sign in again at each use below.
        var codes = Enumerable
            .Range(0, SignInService.MostCodesPerAddress + 1)
            .Select(_ => caller.Authorize("google", "ann", "hunter22"))
            .ToList();

        Assert.Equal(HttpStatusCode.BadRequest, caller.Redeem("google", codes[0]).Status);
        Assert.All(codes.Skip(1), code => Assert.Equal(HttpStatusCode.OK, caller.Redeem("google", code).Status));
        Assert.Equal(HttpStatusCode.OK, other.Redeem("google", elsewhere).Status);
    }
}
