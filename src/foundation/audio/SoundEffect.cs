/*
 * Plays its clip from one of three callbacks, picked by Mode: OnStarted hooks up the click, while
 * OnEnabled and OnDisabled play at once.
 */
namespace Varnhold.Foundation;

/// <summary>An interface sound that plays when its object is clicked, shown or hidden.</summary>
public sealed class SoundEffect : Behaviour
{
    public enum PlayMode
    {
        Click,
        Enable,
        Disable,
    }

    public required AudioClip? AudioClip { get; init; }
    public PlayMode Mode { get; init; }
    public float Volume { get; init; } = 0.5f;
    public bool Is3dSound { get; init; }

    protected override void OnStarted()
    {
        if (Mode != PlayMode.Click)
            return;

        if (SceneObject.Get<Button>() is { } button)
            button.Clicked += Play;
        else
            SceneObject.Add(new UIButtonHandler { OnPointerUpCb = Play });
    }

    protected override void OnEnabled()
    {
        if (Mode == PlayMode.Enable)
            Play();
    }

    protected override void OnDisabled()
    {
        if (Mode == PlayMode.Disable)
            Play();
    }

    /// <summary>
    /// The source is AudioManager's, outside this object, which is being hidden in Disable mode. It
    /// is shared, so each sound replaces the clip set before it.
    /// </summary>
    private void Play() => AudioManager.Instance.PlaySingle(AudioClip, Volume, Is3dSound);
}
