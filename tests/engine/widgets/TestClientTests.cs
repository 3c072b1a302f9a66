/*
 * Checks the test client itself: it throws a DriverException for a logged error that was not
 * announced, for an announced one that never came, and for a click on something that only another
 * client shows.
 */
using Varnhold.Tests.Support;

namespace Varnhold.Engine.Tests;

public sealed class TestClientTests
{
    [Fact]
    public void Only_expected_errors_pass_and_they_must_come()
    {
        var client = new TestClient().ExpectError("foreseen");
        Log.Error("A foreseen fault.");
        client.Step();
        Log.Error("A surprise.");
        Assert.Contains("A surprise.", Assert.Throws<DriverException>(() => client.Step()).Message);
        client.Dispose();

        // That an error is missing can only be known at the end, so Dispose is what throws.
        Assert.Throws<DriverException>(new TestClient().ExpectError("never").Dispose);
    }

    [Fact]
    public void A_client_cannot_click_what_another_shows()
    {
        using var first = new TestClient(enter: false);
        using var second = new TestClient(enter: false);
        first.Do(() => first.Show(new SceneObject("Play").Size(100).With(new Button())));

        first.Click("Play");

        Assert.Throws<DriverException>(() => second.Click("Play"));
    }
}
