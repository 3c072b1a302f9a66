using System.Text;

namespace Varnhold.Engine;

/// <summary>Plain web requests. The task never faults: a failure is a reply with an error.</summary>
public interface IWeb
{
    /// <param name="progress">Told the share received so far, from another thread.</param>
    Task<WebReply> Get(string address, Action<float>? progress = null);
}

public sealed record WebReply(byte[] Bytes, string? Error = null)
{
    public string Text => Encoding.UTF8.GetString(Bytes);

    public static WebReply Failed(string error) => new([], error);
}
