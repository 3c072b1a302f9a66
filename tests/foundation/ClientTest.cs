namespace Varnhold.Foundation.Tests;

/// <summary>Runs each test in a client of its own. An error that is logged and not expected fails the test.</summary>
public abstract class ClientTest : IDisposable
{
    private readonly ClientScope _scope = new();
    private readonly ClientScope.Visit _visit;
    private readonly List<string> _errors = [];

    protected ClientTest()
    {
        _visit = _scope.Enter();
        Log.Instance.Written += n =>
        {
            if (n.IsError)
                _errors.Add(n.Message);
        };
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("varnhold-").FullName;

    public void Dispose()
    {
        _scope.Dispose();
        _visit.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(_errors);
    }

    protected static void Until(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    GameLoop.Instance.Step(1 / 60f);
                    return condition();
                },
                TimeSpan.FromSeconds(60)
            )
        );

    protected void ExpectError(string part) =>
        Assert.NotEqual(0, _errors.RemoveAll(error => error.Contains(part, StringComparison.Ordinal)));

    protected void WriteFile(string name, string text)
    {
        var path = Path.Combine(Folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
