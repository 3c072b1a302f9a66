namespace Varnhold.Engine;

/// <summary>The ears for positional sounds. Of several, the one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    public static AudioListener? Current => Running is [.., var latest] ? latest : null;

    private static List<AudioListener> Running => ClientScope.Current.Get<List<AudioListener>>();

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
