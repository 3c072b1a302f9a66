namespace Varnhold.Engine;

/// <summary>Copied text. The window puts one in the scope that is shared with the system.</summary>
public class Clipboard
{
    public static Clipboard Instance => ClientScope.Current.Get<Clipboard>();

    public virtual string Text { get; set; } = "";
}
