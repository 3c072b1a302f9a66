namespace Varnhold.Foundation.Tests;

/// <summary>Gives each test a client of its own, and a folder to write in.</summary>
public abstract class ClientTest : IDisposable
{
    protected TestClient Client { get; } = new();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("varnhold-").FullName;

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        Client.Dispose();
    }

    protected void WriteFile(string name, string text)
    {
        var path = Path.Combine(Folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
