namespace Varnhold.UI;

/// <summary>Plays a screen's own sounds; the controls click by themselves.</summary>
internal static class UISound
{
    /// <param name="name">A clip in the audio folder, such as "Reward".</param>
    public static void Play(string name)
    {
        var audio = AudioManager.Instance;
        audio.PlaySingle(AssetLoader.Load<AudioClip>(AssetPathDefine.AUDIO + name), audio.Volume, is3dSound: false);
    }
}
