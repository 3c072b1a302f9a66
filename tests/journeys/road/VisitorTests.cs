/*
 * Shows that VisitorSecrets opens the device's own password only to a server on localhost, while
 * another server gets a place apart to write and delete in.
 */
using Varnhold.Game;

namespace Varnhold.Journeys.Tests;

public sealed class VisitorTests
{
    [Theory]
    [InlineData("http://192.0.2.7:7350", false)]
    [InlineData("http://localhost:8000", true)]
    public void Only_a_server_on_this_machine_can_learn_or_clear_the_home_password(string server, bool isHome)
    {
        var device = new MemorySecretStore { Secrets = { ["Password"] = "home" } };
        var secrets = VisitorSecrets.For(new Uri(server), device);

        Assert.Equal(isHome ? "home" : null, secrets.Read("Password"));
        secrets.Write("Password", "away");
        // The added slash must still lead to the same server's secrets.
        Assert.Equal("away", VisitorSecrets.For(new Uri($"{server}/"), device).Read("Password"));
        secrets.Delete("Password");

        Assert.Equal(isHome ? null : "home", device.Read("Password"));
    }
}
