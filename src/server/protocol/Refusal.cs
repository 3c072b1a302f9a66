using System.Diagnostics.CodeAnalysis;

namespace Varnhold.Server;

/// <summary>A request that will not be carried out. It undoes the open transaction and becomes the answer.</summary>
internal sealed class Refusal(ResponseCode code, string? detail = null) : Exception(detail ?? code.ToString())
{
    public ResponseCode Code => code;

    public static void Unless([DoesNotReturnIf(false)] bool condition, ResponseCode code)
    {
        if (!condition)
            throw new Refusal(code);
    }
}
