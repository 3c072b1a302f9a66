namespace Varnhold.Storage;

/// <summary>A page download as a frame-stepped task.</summary>
public static class WebPageHelper
{
    /// <summary>Calls back once the request has ended, successfully or not.</summary>
    public static IEnumerable<Wait> Download(string url, Action<WebReply> callback)
    {
        var request = Platform.Instance.Web.Get(url);
        yield return Wait.Until(() => request.IsCompleted);
        callback(request.Result);
    }
}
