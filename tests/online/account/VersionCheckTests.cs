/*
 * Checks the version gate in three stages: comparing version numbers, finding the published
 * version after its label in a page's markup, and the complete check of a served store page
 * against the device's version. Page scanning is also run on random fragments and extreme nesting,
 * because the markup comes from outside the client.
 */
using CsCheck;

namespace Varnhold.Online.Tests;

public sealed class VersionCheckTests
{
    private const string Label = "Current Version";

    /// <summary>
    /// Missing parts count as zero, so 1.2 equals 1.2.0. The last case rules out comparing by
    /// subtraction: 2147483647 minus -5 wraps to -2147483644 and would reverse the order.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", 1)]
    [InlineData("2.0", "1.0.0", 1)]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.2", "1.2.1", -1)]
    [InlineData("2147483647", "-5", 1)]
    public void Versions_compare_number_by_number(string left, string right, int order) =>
        Assert.Equal(order, Math.Sign(VersionData.Create(left).Compare(VersionData.Create(right))));

    /// <summary>
    /// With chooseNext the version is read from the text after the label, otherwise from the
    /// label's own text. A label inside a script is ignored, so the 9 there is not taken, and a
    /// label followed by "Varies" does not end the search.
    /// </summary>
    [Theory]
    [InlineData("<div>Current Version</div><div>1.4.0</div>", true)]
    [InlineData("<!doctype html><meta a=b><div class=x>Current Version<br><span> 1.4.0 </span></div>", true)]
    [InlineData(
        "<script>if (a<b) x='<p>Current Version</p><p>9</p>'</script></b><p>Current Version</p><i/><p>1.4.0</p>",
        true
    )]
    [InlineData("<p>Current Version</p><p>Varies</p><p>Current Version</p><p>1.4.0</p>", true)]
    [InlineData("<p>Current Version 1.4.0</p>", false)]
    public void The_version_is_found_by_its_label(string page, bool chooseNext)
    {
        using var client = new OnlineClient();

        Assert.Equal("1.4.0", VersionCheck.FindVersion(page, Label, chooseNext)?.GetCodeString());
    }

    [Fact]
    public void No_page_can_crash_the_scan()
    {
        string[] pieces =
        [
            "<",
            ">",
            "</",
            "/>",
            "<script>",
            "</script>",
            "<style",
            "<p>",
            "</p>",
            "\\",
            " ",
            Label,
            "1.2",
        ];
        // The results are ignored; the property is only that no combination throws.
        Gen.OneOf(pieces).Array[0, 30].Sample(page => Scan(string.Concat(page)), iter: 2000, threads: 1);
        // Recursing once per open tag could overflow the stack here, which .NET cannot catch.
        Assert.Null(Scan(string.Concat(Enumerable.Repeat("<div>", 200_000))));

        static VersionData? Scan(string page)
        {
            using var scope = new ClientScope();
            using var visit = scope.Enter();
            return VersionCheck.FindVersion(page, Label, chooseNext: true);
        }
    }

    /// <summary>
    /// An unreadable version lets the player through and logs an error, so a changed page does not
    /// lock players out.
    /// </summary>
    [Theory]
    [InlineData("1.0", true)]
    [InlineData("0.9.9.9", true)]
    [InlineData("1.0.1", false)]
    [InlineData("soon", true)]
    public void Only_a_newer_version_in_the_store_holds_the_player_back(string published, bool current)
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        client.Scope.Set(Platform.Instance with { Device = new() { ApplicationVersion = "1.0.0" } });
        cloud.Pages["/store"] = $"<div>{Label}</div><div>{published}</div>";
        if (published == "soon")
            client.ExpectError("no find");
        var check = new VersionCheck();
        client.Show(new SceneObject("Login").With(check));

        Assert.Equal(current, client.Await<bool>(done => check.AutoChekcVersion("any", done)));
    }
}
