/*
 * Stores each report as JSON with its time and, where the session proves it, its account, then
 * trims the table to the newest ids.
 */
namespace Varnhold.Server;

/// <summary>Keeps the latest bug reports for whoever runs the server. A failed log-in can be reported too.</summary>
internal sealed class BugReports(Backend backend)
{
    private const int ReportsKept = 200;

    public object Keep(Invocation call)
    {
        var body = call.Body;
        // A missing or outdated id code doesn't turn the report away; it is stored without an
        // account.
        int? account =
            body.Has("IdCode") && backend.Sessions.IsCurrent(body.Int("Id"), body.Text("IdCode"))
                ? body.Int("Id")
                : null;
        // Leaves the session's id code out of the stored report.
        var report = body
            .Keys.Except(["Id", "IdCode", "FunctionName"])
            .ToDictionary(key => key, key => body.Element.GetProperty(key));
        var time = backend.Options.Time.GetUtcNow().ToUnixTimeSeconds();
        // After id 250 is inserted, ids up to 50 go and 51 to 250 stay.
        backend.Database.Execute(
            $"""
            INSERT INTO bug_reports (time, account, report) VALUES ({time}, {account}, {Json.Write(report)});
            DELETE FROM bug_reports WHERE id <= last_insert_rowid() - {ReportsKept}
            """
        );
        return new { };
    }
}
